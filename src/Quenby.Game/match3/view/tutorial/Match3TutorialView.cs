namespace Match3;

/// <summary>What a tutorial looks like: the dimmer, the hand, Lami's bubble and the introduction of an element.</summary>
public sealed class Match3TutorialView : Component, IBoardWindow
{
    const float ClearAlpha = 0.01f;

    public float blockerValue = 0.8f;
    public float blockerAppearDuration = 0.5f;
    public SpriteRenderer blocker = null!;
    public Match3TutorialSpeechBubble lamiSpeechBubble = null!;
    public Match3TutorialHand tutorialHand = null!;
    public SceneObject parentCanvas = null!;

    /// <summary>The pieces that the level drops, in which an introduction is shown.</summary>
    public List<string> pieceColours = [];

    Match3ElementTutorialAnimation? elementTutorialAnimation;
    Action? TransitionUnlockCallback;
    Routine? fade;
    bool isIntroducing;

    public void RegisterTransitionUnlockCallback(Action? callback) => TransitionUnlockCallback = callback;

    /// <summary>A dimmer that is not fully in rises again from clear, wherever a fade out had left it.</summary>
    public void ShowBlocker() => StartFade(blockerValue, blockerAppearDuration, TransitionUnlockCallback, fromClear: true);

    public void HideBlocker() => StartFade(ClearAlpha, blockerAppearDuration / 2, null, fromClear: false);

    public void ActivateHandPoint(Vector3 at) => tutorialHand.Point(at);

    public void ActivateHandSwap(Vector3 from, Vector3 to) => tutorialHand.Swap(from, to);

    public void DeactivateHand() => tutorialHand.Hide();

    public void ShowSpeechBubble(string text, Vector2 position, IReadOnlyCollection<Rect> cells, bool waitsForClick) =>
        lamiSpeechBubble.Show(text, position, cells, waitsForClick);

    public void HideSpeechBubble() => lamiSpeechBubble.Hide();

    public void InitElementTutorial(string elementId, string tutorialTextId) =>
        StartRoutine(LoadElementTutorial(elementId, tutorialTextId));

    /// <summary>An introduction that is still loading appears when it has loaded.</summary>
    public void ShowElementTutorial() => SetIntroducing(true);

    public void HideElementTutorial() => SetIntroducing(false);

    public void Hide() => Object.SetActive(false);

    public void CleanUp()
    {
        Hide();
        Object.Destroy();
    }

    void SetIntroducing(bool introducing)
    {
        isIntroducing = introducing;
        elementTutorialAnimation?.Object.SetActive(introducing);
    }

    void StartFade(float alpha, float duration, Action? onDone, bool fromClear)
    {
        StopRoutine(fade);
        fade = StartRoutine(Fade(alpha, duration, onDone, fromClear));
    }

    IEnumerator Fade(float to, float duration, Action? onDone, bool fromClear)
    {
        yield return null;
        var from = blocker.Color.a;
        if (fromClear && from != to)
            from = ClearAlpha;
        for (var elapsed = Clock.Delta; from != to && elapsed < duration; elapsed += Clock.Delta)
        {
            blocker.Color = blocker.Color.WithAlpha(float.Lerp(from, to, elapsed / duration));
            yield return null;
        }
        blocker.Color = blocker.Color.WithAlpha(to);
        onDone?.Invoke();
    }

    IEnumerator LoadElementTutorial(string elementId, string tutorialTextId)
    {
        var address = Match3TutorialConfig.IntroductionOf(elementId).Asset;
        if (address == "") yield break;
        yield return AssetManager.Instance.LoadAssetByAddress(address);

        elementTutorialAnimation =
            AssetManager.Instance.GetAsset(address)?.Build().Hidden().SetParent(parentCanvas).Get<Match3ElementTutorialAnimation>();
        elementTutorialAnimation?.UseColours(pieceColours);
        elementTutorialAnimation?.SetDescriptionText(LocalizationManager.GetLocalizedString(LocalizationTableIds.MATCH3_TUTORIAL,
            tutorialTextId));
        SetIntroducing(isIntroducing);
    }
}

/// <summary>Lami and what she has to say, on an overlay canvas.</summary>
public sealed class Match3TutorialSpeechBubble : Component
{
    /// <summary>The height that Lami is built at.</summary>
    public const float LamiHeight = 320;

    /// <summary>Room between the text and the bubble's edges, on each side and in all; and for the hint under the text.</summary>
    const float TextInset = 50, TextMargins = 50, HintRoom = 54, HintLift = 44;

    public Label displayText = null!;
    public SceneObject panel = null!, lami = null!, continueHint = null!;

    /// <summary>Stands as near the position as it can without covering a cell or a panel round the board; see <see cref="BubblePlacement"/>.</summary>
    public void Show(string text, Vector2 position, IReadOnlyCollection<Rect> cells, bool waitsForClick)
    {
        var hint = waitsForClick ? HintRoom : 0;
        var layout = BubblePlacement.Place(position, Screen.Size, cells, KeptInSight.OnScreen(), hint);
        Object.SetActive(true).ScreenPosition = layout.Panel.Center;
        var size = layout.Panel.Size;
        panel.At(0, 0).Rect.Size = size;
        var scale = layout.Lami.Height / LamiHeight;
        var lamiOffset = layout.Lami.Center - layout.Panel.Center;
        lami.At(lamiOffset.X, lamiOffset.Y).Scaled(layout.LamiOnLeft ? scale : -scale, scale);
        displayText.Object.At(0, hint / 2).Rect.Size = new Vector2(size.X - 2 * TextInset, size.Y - TextMargins - hint);
        displayText.Text = text;
        continueHint.SetActive(waitsForClick).At(0, HintLift - size.Y / 2);
    }

    public void Hide() => Object.SetActive(false);
}

/// <summary>The looping demonstration of a board element.</summary>
public sealed class Match3ElementTutorialAnimation : Component
{
    const string PiecePrefix = "Match3_Piece_";

    /// <summary>The colours shown until the level's own are known.</summary>
    public static readonly string[] Defaults = [PiecePrefix + "Red", PiecePrefix + "Blue", PiecePrefix + "Yellow", PiecePrefix + "Green"];

    public Label descText = null!;

    /// <summary>Every piece of the demonstration, with the slot of colour that it takes.</summary>
    public readonly List<(Image Image, int Slot)> pieces = [];

    public static string SpriteOf(string pieceId) => "Icon_" + pieceId;

    public void SetDescriptionText(string text) => descText.Text = text;

    /// <summary>Paints the pieces in the colours that the level drops, in their order, so the player sees only those.</summary>
    public void UseColours(IEnumerable<string> spawnIds)
    {
        var colours = spawnIds.Where(id => id.StartsWith(PiecePrefix, StringComparison.Ordinal)).Distinct().ToList();
        if (colours.Count == 0) return;
        foreach (var (image, slot) in pieces) image.Sprite = Sprites.Get(SpriteOf(colours[slot % colours.Count]));
    }
}
