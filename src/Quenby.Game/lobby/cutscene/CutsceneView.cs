/*
 * Runs the opening story and reports when it is over. Build joins each of six shots to the
 * timeline, with an event at time 0 that asks for that shot's texts by step id. Shots record the
 * labels and the player's figure that they create in a CutsceneStepObjectMapping, and FindMapping
 * hands that out to be filled. The skip button and the end of the timeline lead to the same
 * callback. A callback that is null is passed over silently, so both have to be set before
 * StartCutscene.
 */
namespace Quenby;

/// <summary>The widgets that one entry of the cutscene config fills.</summary>
public sealed class CutsceneStepObjectMapping(string stepId)
{
    /// <summary>
    /// Keyed by text id. Caption and Speech write through the indexer, so an id used twice in one
    /// step keeps only the later label.
    /// </summary>
    public readonly Dictionary<string, Label> localizedTextComponents = [];
    public SkeletonRenderer? skeletonComponent;
    public Image? imageComponent;
    public SpriteRenderer? spriteRendererComponent;
    public Label? textComponent;

    public string StepId => stepId;

    /// <summary>
    /// The image wins when both components are set, and nothing happens when neither is. A null
    /// sprite is passed on, not ignored.
    /// </summary>
    public void SetSprite(Sprite? sprite)
    {
        if (imageComponent != null)
            imageComponent.Sprite = sprite;
        else
            spriteRendererComponent?.Sprite = sprite;
    }
}

/// <summary>The opening story's window: a timeline of shots and a skip button.</summary>
public sealed partial class CutsceneView : BaseUIWindow
{
    public Action? onSkipButtonClickedAction;
    public Action<string>? onDialogueButtonClickedAction;

    readonly List<CutsceneStepObjectMapping> stepIdObjectMapping = [];
    Timeline timeline = null!;
    BaseButton skipCutsceneButton = null!;

    /// <summary>
    /// Ids are compared exactly, case included; an unknown step gives null.
    /// </summary>
    public CutsceneStepObjectMapping? FindMapping(string stepId) => stepIdObjectMapping.Find(mapping => mapping.StepId == stepId);

    public void StartCutscene() => timeline.Play();

    public void OnSkipButtonClicked() => onSkipButtonClickedAction?.Invoke();

    /// <summary>Asks for an element's texts afresh, as each shot does when it begins.</summary>
    public void SetLocalizedTextForCutsceneDialogueStep(string stepId) => onDialogueButtonClickedAction?.Invoke(stepId);

    protected override void OnWake()
    {
        skipCutsceneButton.SetText(Localization.Get(LocalizationTableIds.OPENING_CUTSCENE, "General_Btn_Skip"));
        Listening.OnClick(skipCutsceneButton, OnSkipButtonClicked);
        // A story that plays to its end takes the same path as a skip. The timeline and the button
        // are assigned in Build, so waking has to come after that.
        Listening.On(OnSkipButtonClicked, h => timeline.Finished += h, h => timeline.Finished -= h);
    }

    [Template(CutsceneUIController.ASSET_ID, AssetLabels.Cutscene)]
    static SceneObject Build()
    {
        var root = Ui.Canvas("", CanvasMode.Overlay, CanvasDepth.Windows).Having(out CutsceneView view).Having(out view.timeline);
        // The array is evaluated in full first, so all six shots exist before the first one joins
        // the timeline, and its order is the order of adding. The loop variable is fresh in each
        // pass, so each event asks for its own step.
        foreach (var shot in new[] { view.Parcel(), view.Ferry(), view.Diner(), view.Pantry(), view.Stove(), view.Feast() })
            view.timeline.Add(shot.Root.SetParent(root),
                shot.Clip.Event(0, () => view.SetLocalizedTextForCutsceneDialogueStep(shot.Clip.Name)));
        view.timeline.Curtain = Ui.Fill(Color.Hex(0x1C1020)).Named("Curtain").SetParent(root);
        return root.With(Kit.BlueButton("", out view.skipCutsceneButton, 210, 84).Named("Skip").Pinned(Anchor.TopRight, -36, -32));
    }

    CutsceneStepObjectMapping Map(string stepId)
    {
        // Each shot needs an id of its own: FindMapping stops at the first match, so a second
        // mapping under the same id would never be found.
        stepIdObjectMapping.Add(new CutsceneStepObjectMapping(stepId));
        return stepIdObjectMapping[^1];
    }

    /// <summary>A set, the clip that moves it, and the config entry that personalises it.</summary>
    sealed class Shot
    {
        readonly SceneObject set = Ui.Box("Set", 1920, 1080);
        readonly CutsceneStepObjectMapping mapping;

        public Shot(CutsceneStepObjectMapping mapping, float seconds)
        {
            this.mapping = mapping;
            // The step id names the clip too, and Build reads it back from Clip.Name to ask for
            // texts. Another name here would cut the shot off from its mapping.
            Clip = new Clip(mapping.StepId, seconds);
            Root = Ui.Full(mapping.StepId, Scenery.Stage(set));
        }

        public SceneObject Root { get; }
        public Clip Clip { get; }

        public Shot Showing(params ReadOnlySpan<SceneObject> layers)
        {
            set.With(layers);
            return this;
        }

        /// <summary>A slow zoom over the whole shot, towards or away from a point of the stage.</summary>
        public Shot Zoom(float from, float to, Vector2 focus = default)
        {
            // Scaling alone would push the focus out of place, so the set shifts by focus * (1 -
            // scale). With focus.X at 300 and a zoom from 1 to 1.2, X runs from 0 to -60, and the
            // point ends at 300 * 1.2 - 60 = 300, where it began. The default focus gives no
            // shift.
            Clip.Scale(set, (0, from), (Clip.Length, to))
                .X(set, (0, focus.X * (1 - from)), (Clip.Length, focus.X * (1 - to)))
                .Y(set, (0, focus.Y * (1 - from)), (Clip.Length, focus.Y * (1 - to)));
            return this;
        }

        public Shot Caption(string textId, float from = 0.5f)
        {
            // The plate hangs on Root and not on the set, so Zoom leaves it alone. With the
            // default start it rises from 0.5 to 0.95 seconds, and its label is blank until a text
            // is written to it.
            var plate = Ui.Row(0, Kit.Body("", 44, 1400, 70).As(out Label label)).Named("Caption").Padded(new Insets(40, 18, 40, 26))
                .Having(new Image { Sprite = Sprites.Get("Popup_Bubble") }).At(Anchor.Bottom).SetParent(Root);
            mapping.localizedTextComponents[textId] = label;
            Clip.Y(plate, (from, -90), (from + 0.45f, 84, Ease.OutBack));
            return this;
        }

        public Shot Speech(string textId, float x, float y, float from)
        {
            // The bubble belongs to the set, so it zooms with the scene, unlike a caption. It
            // stays inactive until the moment the pop sound plays.
            var bubble = SpeechBubble.Build(out _, Kit.Body("", 36, 470).As(out Label label)).At(x, y).PoppingIn(from: 0.2f).SetParent(set);
            mapping.localizedTextComponents[textId] = label;
            Clip.Active(bubble, (0, false), (from, true));
            return Sound(from, "SFX_Pop");
        }

        public Shot Sound(float time, string sound)
        {
            Clip.Event(time, () => AudioManager.Play(sound));
            return this;
        }

        /// <summary>
        /// The figure goes into the mapping so that the config entry can reach it; a second call in
        /// one shot would leave only the later figure there. Lami's is not recorded.
        /// </summary>
        public SceneObject Player(float height, bool faceRight, params (float Time, AIAnimationId Motion)[] cues) =>
            Acting(mapping.skeletonComponent = Characters.Figure(height, faceRight: faceRight), cues);

        public SceneObject Lami(float height, params (float Time, AIAnimationId Motion)[] cues) =>
            Acting(Characters.Figure(height, CharacterSkins.Lami), cues);

        SceneObject Acting(SkeletonRenderer figure, (float Time, AIAnimationId Motion)[] cues)
        {
            // The motion's own name is what Loop receives, so renaming a member of AIAnimationId
            // asks for a different animation.
            foreach (var (time, motion) in cues)
                Clip.Event(time, () => figure.Loop(motion.ToString()));
            return figure.Object;
        }
    }
}
