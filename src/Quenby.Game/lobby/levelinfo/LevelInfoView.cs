/*
 * Builds the popup's object tree and gives the UI controller methods to fill it. Build creates the
 * goal and booster cells in order and stores them in two lists, and later calls find a cell by its
 * position there, so the order of Boosters ties together cells, indexes and types. SetLevel,
 * SetObjectives and SetPlayButton fill in the level, while the tip and the lesson bubble lie
 * hidden until they are asked for. A press on a booster leaves through OnBoosterSelectedEvent as
 * index and type.
 */
namespace Quenby;

/// <summary>The popup before a level: its number and grade, its goals, three boosters and Play.</summary>
public sealed class LevelInfoView : BaseUIWindow
{
    /// <summary>In the order of their cells.</summary>
    public static readonly BoosterType[] Boosters = [BoosterType.TRIPLE_CHICK, BoosterType.SHARK_LION, BoosterType.LAMI];

    /// <summary>
    /// SetObjectives walks the cells, not the goals: two goals fill cells 0 and 1 and switch off 2
    /// and 3, and a fifth goal would not be shown.
    /// </summary>
    const int ObjectiveCells = 4;
    const float BUFFER_HEIGHT_FOR_TIPS_MESSAGE = 100;
    const float TIPS_MESSAGE_DURATION = 2;
    const float PlainStageSize = 30;
    const float PanelWidth = 900;

    /// <summary>By difficulty; the names of the art and of the stage texts end in these.</summary>
    static readonly string[] Grades = ["Normal", "Hard", "SuperHard"];

    static readonly Vector3 bannerTextOffset = new(0, 54, 0);

    readonly List<ObjectivesHolderView> levelObjectiveItemHolders = [];
    readonly List<BoostersHolderView> boostersItemHolders = [];
    Label stageText = null!, levelText = null!, nameText = null!;
    /// <summary>
    /// The stage label's outline and size as Build made them, kept because SetLevel overwrites both
    /// for the plain grade and needs them for a banner.
    /// </summary>
    float stageOutline, stageSize;
    Image windowBacking = null!, bannerBacking = null!;
    SceneObject titleTextContainer = null!, tipMessage = null!, lessonMessage = null!;
    Label tipText = null!, lessonText = null!;
    SpeechBubble lessonBubble = null!;
    BaseButton playButton = null!;
    LostLifeView lostLife = null!;

    /// <summary>Gives the cell's index and its booster type.</summary>
    public event Action<int, int>? OnBoosterSelectedEvent;

    public LostLifeView LostLife => lostLife;

    /// <summary>
    /// Needs a type listed in Boosters: for another, IndexOf gives -1 and the list throws.
    /// </summary>
    public BoostersHolderView CellOf(BoosterType type) => boostersItemHolders[Array.IndexOf(Boosters, type)];

    /// <summary>
    /// Difficulty indexes Grades, so it must be 0, 1 or 2. With 2 the stage text is
    /// Match3_Stage_SuperHard and the art Kit_Panel_SuperHard and LevelInfo_Banner_SuperHard; with
    /// 0 the method returns before it touches the art or the offset.
    /// </summary>
    public void SetLevel(int number, int difficulty)
    {
        levelText.Text = Localization.Format(Localization.Get("General_Level_Number"), number);
        stageText.Key = $"Match3_Stage_{Grades[difficulty]}";
        nameText.Key = NameKeyOf(number);
        // The grade's name sits small on the cream panel above the level's own, unless a banner of the grade's colour carries it.
        var onBanner = difficulty != 0;
        stageText.Color = onBanner ? Color.White : Palette.Wood;
        stageText.Style.OutlineWidth = onBanner ? stageOutline : 0;
        stageText.Style.Size = onBanner ? stageSize : PlainStageSize;
        if (!onBanner)
            return;
        windowBacking.Sprite = Sprites.Get($"Kit_Panel_{Grades[difficulty]}");
        bannerBacking.Sprite = Sprites.Get($"LevelInfo_Banner_{Grades[difficulty]}");
        titleTextContainer.Offset = bannerTextOffset;
    }

    /// <summary>Every level has a name of its own, in every language.</summary>
    public static string NameKeyOf(int level) => $"Match3_Level_Name_{level}";

    public void SetPlayButton(string captionKey, Action onPlay)
    {
        playButton.buttonText?.Key = captionKey;
        playButton.SetOnClickAction(onPlay);
    }

    public void SetObjectives(List<(Sprite? Icon, int Count)> objectives)
    {
        foreach (var (index, cell) in levelObjectiveItemHolders.Index())
        {
            cell.Object.SetActive(index < objectives.Count);
            if (index < objectives.Count)
                cell.Initialize(objectives[index].Icon, $"{objectives[index].Count}", false);
        }
    }

    public void ShowTipsMessagePopup(BoosterType type, string text)
    {
        tipText.Text = text;
        // Off and on again, so that a tip still showing for one booster starts afresh over the
        // next.
        tipMessage.SetActive(false).SetActive(true).Position = AboveCell(type);
    }

    /// <summary>
    /// Stays beside the popup while it is open, at the height of the boosters, so that it covers neither the goals nor another
    /// booster: on the right for the last booster, else on the left.
    /// </summary>
    public void ShowLesson(BoosterType type)
    {
        var onRight = Array.IndexOf(Boosters, type) == Boosters.Length - 1;
        // The arrow points back at the popup, so its side is the opposite of the bubble's.
        lessonBubble.Side = onRight ? TooltipOrientation.LEFT_ARROW : TooltipOrientation.RIGHT_ARROW;
        lessonText.Text = Localization.Format(Localization.Get("Match3_Booster_Lesson"), Localization.Get($"{BoostersController.KeyOf(type)}_Header"));
        // Half the panel's width from its centre: with the panel at X 0 the edge is 450 on the
        // right and -450 on the left.
        var edge = windowBacking.Object.Position.X + (onRight ? 1 : -1) * PanelWidth / 2;
        lessonMessage.SetActive(true).Position = new Vector3(edge, CellOf(type).Object.Position.Y, 0);
    }

    Vector3 AboveCell(BoosterType type) => CellOf(type).Object.Position + Vector3.UnitY * BUFFER_HEIGHT_FOR_TIPS_MESSAGE;

    public override void OnCloseButtonClicked()
    {
        // Asks for the remote save before the close handler runs, since closing may unload this
        // popup's scene.
        PlayerDataManager.BatchSaveRemote();
        base.OnCloseButtonClicked();
    }

    /// <summary>
    /// The callback fills the view's fields through out parameters and As. The stage label's style
    /// has to be copied after the panel is built and before SetLevel changes it.
    /// </summary>
    internal static SceneObject Build() => Kit.Popup<LevelInfoView>(CanvasOrder.UI_CAMERA_SPACE, view =>
    {
        view.ifBlockerCanCloseWindow = false;
        var panel = Kit.Panel(PanelWidth, 880).At(0, -40).As(out view.windowBacking).With(
            Ui.Box("Top").At(Anchor.Top).With(Ui.Box("Title").As(out view.titleTextContainer).With(
                Ui.Image(null, 620, 110).Named("Banner").At(0, -100).As(out view.bannerBacking),
                Kit.Title("", 38, 400, 56).Named("Stage").At(0, -100).As(out view.stageText),
                Kit.Ribbon("", 620).At(0, -8).As(out view.levelText)),
                Kit.Title("", 44, 740, 60).Named("Name").At(0, -158).As(out view.nameText)),
            Kit.Well(760, 200).At(0, 120).With(
                Caption("Match3_LevelInfo_Goal").At(Anchor.Top),
                Ui.Row(24, [.. Enumerable.Range(0, ObjectiveCells).Select(view.ObjectiveCell)]).Named("Goals").At(0, -8)),
            Kit.Well(760, 256).At(0, -148).With(
                Caption("Match3_LevelInfo_Boosters").At(Anchor.Top),
                Ui.Row(56, [.. Boosters.Select(view.BoosterCell)]).At(0, -6)),
            TutorialElement.Mark(Kit.GreenButton("", out view.playButton, 400, 132).Named("Play").At(0, -362),
                TutorialTargets.LevelInfoPlay),
            Kit.CloseButton(out view.closeButton).At(Anchor.TopRight, -24, -26));
        (view.stageOutline, view.stageSize) = (view.stageText.Style.OutlineWidth, view.stageText.Style.Size);
        (view.nameText.Color, view.nameText.Style.OutlineWidth) = (Palette.Ink, 0);
        return Ui.Full("Content", panel.PoppingIn(), LostLifeView.Build(out view.lostLife).At(-700, -60),
            Tip(out view.tipText).As(out view.tipMessage), view.Lesson().As(out view.lessonMessage));
    });

    static SceneObject Caption(string key) =>
        Ui.Row(0, Kit.Title(Text.Key(key), 30)).Padded(new Insets(30, 6))
            .Having(new Image { Sprite = Sprites.Get("Kit_Rounded"), Color = Palette.Wood });

    static SceneObject Tip(out Label text)
    {
        // The clip lasts 2.2 seconds: the tip grows from 0.3 to full size in 0.25, stays opaque
        // until 2 and fades out by 2.2, when it switches itself off. The text it is built with is
        // only a first filling, which ShowTipsMessagePopup replaces.
        const float Gone = TIPS_MESSAGE_DURATION + 0.2f;
        var tip = SpeechBubble.Build(out _, Kit.Body(Text.Key("Match3_Booster_Unlimited_Tip"), 32, 400).As(out text)).Named("Tip").Hidden();
        return tip.Playing(new Clip("Show", Gone)
            .Scale(tip, (0, 0.3f), (0.25f, 1, Ease.OutBack))
            .Alpha(tip, (TIPS_MESSAGE_DURATION, 1), (Gone, 0))
            .AtEnd(() => tip.SetActive(false)));
    }

    SceneObject Lesson() =>
        SpeechBubble.Build(out lessonBubble, Kit.Body("", 32, 380).As(out lessonText)).Named("Lesson").PoppingIn(0.4f, 0.25f).Hidden();

    /// <summary>
    /// The index only sets the pop-in timing, from 0.15 for cell 0 to 0.36 for cell 3, so that the
    /// goals arrive one after another. The cell starts hidden, and SetObjectives shows those in
    /// use.
    /// </summary>
    SceneObject ObjectiveCell(int index)
    {
        var cell = Ui.Box("Goal", 150, 150).Having(out ObjectivesHolderView holder).With(
            Ui.Image(null, 128, 128).As(out holder.itemImage),
            Kit.Title("", 46).Pinned(Anchor.BottomRight, 2, -4).As(out holder.bottomQuantityText));
        levelObjectiveItemHolders.Add(holder);
        return cell.PoppingIn(0.15f + 0.07f * index, 0.2f).Hidden();
    }

    /// <summary>
    /// Makes a card whose changing parts, such as amount, add, lock, tick and timer, are stored in
    /// its holder, so that they can be switched without a search. Index and type come from the same
    /// walk over Boosters, which keeps them in step with CellOf.
    /// </summary>
    SceneObject BoosterCell(BoosterType type, int index)
    {
        const float Size = 172, Badge = 66;
        var cell = Kit.Card(Size, Size).Named(type.ToString()).Having(out BoostersHolderView holder).With(
            Kit.Card(Size, Size, Hue.Green).Hidden().As(out holder.selectedBacking),
            Ui.Image(ConfigManager.GetBoosterIcon(type), 136, 136).At(0, 6).As(out holder.itemImage),
            Ui.Box("Stock").At(Anchor.BottomRight, -14, 16).As(out holder.normalTextContainerObject).With(
                Ui.Image("Kit_Round_Blue", Badge).As(out holder.quantityButtonObject).With(
                    Kit.Title("", 36, 54, 48, Hue.Blue).Named("Amount").At(0, 3).As(out holder.bottomQuantityText)),
                Ui.Image("Kit_Round_Gold", Badge).Named("Add").With(Ui.Image("Kit_Plus", 40).At(0, 2)).As(out holder.addButtonObject),
                Ui.Image("Kit_Round_Grey", Badge).Named("Lock").With(Ui.Image("Kit_Lock", 42).At(0, 2)).Hidden().As(out holder.lockedObject),
                Ui.Image("Kit_Round_Green", Badge + 6).Named("Chosen").With(Ui.Image("Kit_Tick_White", 46).At(0, 2)).PoppingIn().Hidden()
                    .As(out holder.selectedButtonObject)),
            Ui.Image("Kit_Pill", 196, 52).Named("Timer").At(Anchor.Bottom, 0, 6).Hidden().As(out holder.unlimitedTimerContainerObject).With(
                Ui.Image("Icon_Infinity", 56).At(Anchor.Left, 22),
                Kit.Body("", 26).Stretched(new Insets(50, 4, 10, 4)).As(out holder.unlimitedTimerTextComponent))).Pressable(out _)
                    .As(out holder.button);
        // The handler ignores the holder it receives and sends the index and type captured here,
        // so the listener need not work out which cell was pressed.
        Listening.On<Action<BoostersHolderView>>(_ => OnBoosterSelectedEvent?.Invoke(index, (int)type),
            h => holder.OnButtonSelected += h, h => holder.OnButtonSelected -= h);
        // Must be added in the order of Boosters, because CellOf looks the cell up by that
        // position.
        boostersItemHolders.Add(holder);
        return cell;
    }
}
