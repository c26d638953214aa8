/*
 * Builds the tutorial's scene objects in code and fills the view's fields with them along the way.
 * View makes the root and its dimmer, then hangs the hidden hand and the speech canvas under it.
 * Whoever adds a part must also hand it to the view, which drives the parts through those fields.
 */
namespace Match3;

static class TutorialTemplates
{
    const string DimmerLayer = "TutorialDimmer";
    const int HandOrder = 8000;

    /// <summary>At this size the fingertip lies half a cell left of and above the hand's middle.</summary>
    const float HandScale = 1.28f;

    public static SceneObject View(Vector2 screenCentre, int canvasDepth)
    {
        var root = new SceneObject("Tutorial").Having(out Match3TutorialView view);
        // Starts at alpha 0, so the board is not darkened until the view's ShowBlocker fades it in
        // to blockerValue.
        view.blocker = root.CreateChild("Dimmer").At(screenCentre.X, screenCentre.Y).Add(new SpriteRenderer
        {
            Sprite = Sprite.White,
            Size = new Vector2(40),
            Color = Palette.Dim.WithAlpha(0),
            SortingLayer = DimmerLayer,
        });
        view.blockerValue = 0.72f;
        // The speech canvas doubles as parentCanvas, under which the view later puts the
        // introduction of an element.
        return root.With(
            Hand().Hidden().As(out view.tutorialHand),
            Ui.Canvas("Speech", CanvasMode.Overlay, canvasDepth).As(out view.parentCanvas)
                .With(Bubble().Hidden().As(out view.lamiSpeechBubble)));
    }

    public static SceneObject ContinueHint() => Kit.Title(Text.Key("General_TapToContinue"), 36).Pulsing();

    static SceneObject Hand()
    {
        var root = new SceneObject("Hand").Having(out Match3TutorialHand hand);
        hand.durationPerTile = 0.9f;
        hand.handSprite = BoardArt.Sprite(root, "Match3_Hand", HandOrder);
        hand.handSprite.SortingLayer = ComponentConfig.SORTING_LAYER_TUTORIAL;
        hand.handSprite.Object.Scaled(HandScale);
        return root;
    }

    /// <summary>
    /// Lami is built at LamiHeight because the bubble's Show divides by that same constant to find
    /// her scale; another height here would show her at the wrong size.
    /// </summary>
    static SceneObject Bubble() => Ui.Box("SpeechBubble").Having(out Match3TutorialSpeechBubble bubble).PoppingIn().With(
        Ui.Image(BoardHud.NormalBacking, 860, 150).As(out bubble.panel).With(
            Kit.Body("", 38, 760, 100).As(out bubble.displayText),
            ContinueHint().Scaled(0.85f).As(out bubble.continueHint)),
        Characters.Widget(out _, Match3TutorialSpeechBubble.LamiHeight, CharacterSkins.Lami, AIAnimationId.AI_CHATTING, faceRight: true)
            .As(out bubble.lami));
}
