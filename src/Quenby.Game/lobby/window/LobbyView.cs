/*
 * Lays out the lobby's buttons in code and turns taps into events, leaving the decisions to its
 * listeners. Build creates the tree and fills the private fields through out parameters, OnWake
 * connects the clicks, and LobbyUIController subscribes to the events and calls the setters for
 * dots, locks and the Play button. The event columns start empty; LobbyUIController puts pooled
 * buttons, made from BuildEventButton, into LeftHUD and RightHUD.
 */
namespace Quenby;

/// <summary>The lobby's buttons: features along the bottom, Play in the corner, events down both sides.</summary>
public sealed class LobbyView : BaseUIWindow
{
    const float Margin = 32;
    const float BelowTopBar = 160;
    /// <summary>
    /// Height of the bottom rows when hidden. They rest at Margin, so a slide covers 252 units,
    /// from -220 to 32.
    /// </summary>
    const float OffScreen = -220;

    /// <summary>By difficulty.</summary>
    static readonly string[] playButtonBackings = ["Lobby_Play_Normal", "Lobby_Play_Hard", "Lobby_Play_SuperHard"];

    /// <summary>
    /// Build assigns all of these, which is why they are declared non-null without a value; a new
    /// button here needs its own out parameter there.
    /// </summary>
    BaseButton taskButton = null!, collectionButton = null!, decorButton = null!, shopButton = null!, playButton = null!;
    SceneObject taskRedDotObject = null!, collectionRedDotObject = null!, leftHUD = null!, rightHUD = null!;
    Label playButtonText = null!;
    Image playButtonIcon = null!;
    Animator animator = null!;

    public event Action? OnPlayButtonClickedEvent;
    public event Action<SceneObject>? OnDecorButtonClickedEvent, OnCollectionButtonClickedEvent, OnTaskButtonClickedEvent;
    public event Action<string>? OnOpenWindowEvent;
    public event Action<string, FeatureEntryMethod>? OnOpenWindowEventWithFeatureEntry;

    public SceneObject LeftHUD => leftHUD;
    public SceneObject RightHUD => rightHUD;

    /// <summary>
    /// The difficulty is an index into playButtonBackings and must be 0, 1 or 2; 1 gives
    /// "Lobby_Play_Hard", and a value outside the range throws.
    /// </summary>
    public void SetPlayButton(string text, int difficulty) =>
        (playButtonText.Text, playButtonIcon.Sprite) = (text, Sprites.Get(playButtonBackings[difficulty]));

    /// <summary>Slides the bottom buttons in or away. They slide in by themselves whenever the window is shown.</summary>
    public void UpdateLobbyViewStatus(bool shown) => animator.SetTrigger(shown ? "Show" : "Hide");

    public void SetTaskRedDotActiveStatus(bool active) => taskRedDotObject.SetActive(active);

    public void SetCollectionRedDotActiveStatus(bool active) => collectionRedDotObject.SetActive(active);

    /// <summary>Greys and padlocks the buttons that are not unlocked. They still take taps.</summary>
    public void SetupLobbyUIForTutorial(bool decoration, bool collection, bool task, bool shop)
    {
        foreach (var (button, unlocked) in new[] { (decorButton, decoration), (collectionButton, collection), (taskButton, task), (shopButton, shop) })
        {
            button.UpdateImageInteractableStatus(unlocked);
            // Relies on Feature naming the padlock "Lock"; if the child is renamed or left out,
            // Find has nothing to return and this line fails.
            button.Object.Find("Lock")!.SetActive(!unlocked);
        }
    }

    protected override void OnWake()
    {
        // These lambdas look up the event when the tap comes, so handlers that are attached after
        // OnWake, or removed and attached again, still work.
        Listening.OnClick(playButton, () => OnPlayButtonClickedEvent?.Invoke());
        Listening.OnClick(decorButton, () => OnDecorButtonClickedEvent?.Invoke(decorButton.Object));
        // The shop raises the event that also carries where it was opened from, so the lobby is
        // named as the entry.
        Listening.OnClick(shopButton, () => OnOpenWindowEventWithFeatureEntry?.Invoke("Shop", FeatureEntryMethod.LOBBY));
        Listening.OnClick(taskButton, () =>
        {
            // Goes first with the button itself, so that the listener can place a tip beside it;
            // the request to open the window follows.
            OnTaskButtonClickedEvent?.Invoke(taskButton.Object);
            OnOpenWindowEvent?.Invoke("Task");
        });
        Listening.OnClick(collectionButton, () =>
        {
            OnCollectionButtonClickedEvent?.Invoke(collectionButton.Object);
            OnOpenWindowEvent?.Invoke("Collections");
        });
    }

    [Template(LobbyUIController.ASSET_ID, AssetLabels.Lobby)]
    static SceneObject Build() => Kit.Layer<LobbyView>(CanvasOrder.GENERIC_UI_WINDOW, view =>
    {
        // Offsets count from the pinned corner with y pointing up, so the event columns use a
        // negative y to hang below the top bar. Mark ties a button to the tutorial steps that
        // point at it; the shop has no such steps and is left unmarked.
        var buttons = Ui.Full("Buttons",
            Ui.Column(26).Named("LeftEvents").Pinned(Anchor.TopLeft, Margin, -BelowTopBar).As(out view.leftHUD),
            Ui.Column(26).Named("RightEvents").Pinned(Anchor.TopRight, -Margin + 18, -BelowTopBar).As(out view.rightHUD),
            Ui.Row(20,
                TutorialElement.Mark(Feature("Tasks", "Task", out view.taskButton), TutorialTargets.LobbyTask)
                    .With(Dot(out view.taskRedDotObject)),
                TutorialElement.Mark(Feature("Decor", "Decor", out view.decorButton), TutorialTargets.LobbyDecor),
                TutorialElement.Mark(Feature("Collections", "Collections", out view.collectionButton), TutorialTargets.LobbyCollections)
                    .With(Dot(out view.collectionRedDotObject))).Pinned(Anchor.BottomLeft, Margin, Margin).As(out var left),
            Ui.Row(20,
                Feature("Shop", "Shop", out view.shopButton),
                TutorialElement.Mark(PlayButton(view), TutorialTargets.LobbyPlay)).Aligned(Anchor.Bottom)
                    .Pinned(Anchor.BottomRight, -Margin, Margin).As(out var right));
        // The clip names must equal the triggers sent by UpdateLobbyViewStatus. On "Show" the left
        // row moves from 0 to 0.32 seconds and the right row from 0.08 to 0.4, so the right one
        // trails by 0.08; on "Hide" both leave together in 0.2. The event columns are in neither
        // clip and stay where they are.
        view.animator = buttons.Add(new Animator { InRealTime = true })
            .Add(new Clip("Show", 0.4f).Y(left, (0, OffScreen), (0.32f, Margin, Ease.OutBack))
                .Y(right, (0.08f, OffScreen), (0.4f, Margin, Ease.OutBack)))
            .Add(new Clip("Hide", 0.2f).Y(left, (0, Margin), (0.2f, OffScreen)).Y(right, (0, Margin), (0.2f, OffScreen)));
        return buttons;
    });

    /// <summary>
    /// Builds one feature button. The name serves as object name and text key, the icon as part of
    /// the sprite name: Feature("Tasks", "Task") uses "General_Lobby_Tasks" and "Icon_Lobby_Task".
    /// The padlock starts hidden and appears when SetupLobbyUIForTutorial finds the feature locked.
    /// </summary>
    static SceneObject Feature(string name, string icon, out BaseButton button)
    {
        var tray = Ui.Image("Lobby_Tray").Named(name).With(
            Ui.Image($"Icon_Lobby_{icon}", 124).At(0, 22).As(out Image picture),
            Kit.Plate(164, 44, Palette.Ink).At(Anchor.Bottom, 0, 20).With(Kit.Title(Text.Key($"General_Lobby_{name}"), 29, 148, 42)),
            Ui.Image("Kit_Lock", 54).Named("Lock").At(Anchor.TopRight, -22, -22).Hidden()).Pressable(out button);
        (button.buttonIcon, button.backingIcon) = (picture, tray.Get<Image>());
        return tray;
    }

    /// <summary>
    /// Starts hidden, so a button shows no dot until a refresh asks for one.
    /// </summary>
    static SceneObject Dot(out SceneObject dot) => Kit.RedDot().At(Anchor.TopRight, -18, -18).Hidden().As(out dot);

    /// <summary>
    /// The first backing and the empty number hold until SetPlayButton runs, which
    /// LobbyUIController does at each display.
    /// </summary>
    static SceneObject PlayButton(LobbyView view) => Ui.Image(playButtonBackings[0]).Named("Play").As(out view.playButtonIcon).With(
        Kit.Title(Text.Key("General_Lobby_Level"), 36, 200, 48).At(52, 48),
        Kit.Title("", 80, 220, 96).Named("Number").At(52, -8).As(out view.playButtonText)).Pressable(out view.playButton);

    /// <summary>
    /// One template serves all the timed events; it has no picture or text of its own, and
    /// SetupEventButton supplies them whenever a button is taken from the pool.
    /// </summary>
    [Template(LobbyUIController.ASSET_EVENT_BUTTON, AssetLabels.Lobby)]
    static SceneObject BuildEventButton()
    {
        var root = Ui.Box("", 150, 160).With(
            Ui.Image("Lobby_EventPlate").At(0, 10).As(out var plate).With(Ui.Image(null, 124, 124).At(0, 6).As(out Image icon)),
            Kit.Title("", 30, 170, 40).At(Anchor.Bottom, 0, 14),
            Dot(out var dot)).Pressable(out EventButtonView button);
        button.buttonIcon = icon;
        button.redDotNotification = root.Add(new UINotificationRedDot { redDotObject = dot });
        // The second clip takes its name from FeedbackTrigger, the same constant that OnArrived
        // passes to PlayButtonFeedback. It swells the plate, with the icon on it, to 1.2 at 0.07
        // seconds and back to 1 at 0.22; the text and the dot hang on the root and keep their
        // size.
        button.feedbackAnimator = root.Add<Animator>()
            .Add(new Clip("Idle"))
            .Add(new Clip(LobbyUIController.FeedbackTrigger, 0.22f).Scale(plate, (0, 1), (0.07f, 1.2f), (0.22f, 1)));
        return root;
    }
}
