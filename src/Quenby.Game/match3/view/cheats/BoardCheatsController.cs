namespace Match3;

/// <summary>The hammer, the microwave and the glove: which one is selected, and what using it does.</summary>
public sealed partial class BoardCheatsController : FeatureController, IBoardCheats
{
    public const string Id = "Match3Cheats";

    static readonly CheatType[] Tools = [CheatType.HAMMER, CheatType.MICROWAVE, CheatType.GLOVE];

    readonly BoardCheatsUIController boardCheatsUIController;
    readonly int difficulty;

    /// <summary>The tools whose lesson is still to come, which can be neither bought nor used.</summary>
    readonly CheatType[] untaught;
    bool ifAllowCheatSelection, isTutorial;

    public BoardCheatsController(SceneManager manager, int difficulty, int level) : base(manager)
    {
        this.difficulty = difficulty;
        untaught = [.. Tools.Where(tool => !Lessons.IsGivenBy(level, tool))];
        boardCheatsUIController = new BoardCheatsUIController(this);
    }

    /// <summary>A popup of this feature opens over the board.</summary>
    public event Action? EnterNonMatch3UIEvent;
    public event Action? ExitNonMatch3UIEvent;
    public event Action? EnterCheatBoardModeEvent;
    public event Action? ExitCheatBoardModeEvent;

    /// <summary>The moment of impact: the tile aimed at, the tiles hit, and the tool.</summary>
    public event Action<GameTile, List<GameTile>, CheatType>? TriggerCheatEvent;

    public override string FeatureId => Id;
    public override bool IsReady => boardCheatsUIController.IsReady;
    public CheatType CurrentCheatType { get; private set; }

    /// <summary>Keeps the info panel open from the glove's selection until its use ends or is cancelled.</summary>
    public bool IsGloveBlock { get; private set; }

    /// <summary>Once the glove has reached for a piece, its swap can no longer be called off.</summary>
    bool IsGloveAtWork { get; set; }

    public override void DisplayUI()
    {
        boardCheatsUIController.DisplayView();
        boardCheatsUIController.UpdateCheatsViewBacking(difficulty);
        UpdateCheatsView();
    }

    public override void CloseUI() => boardCheatsUIController.CloseView();

    public override void Dispose()
    {
        base.Dispose();
        EnterCheatBoardModeEvent = ExitCheatBoardModeEvent = null;
        TriggerCheatEvent = null;
        boardCheatsUIController.Dispose();
    }

    public void SetIfAllowCheatSelection(bool allow)
    {
        ifAllowCheatSelection = allow;
        // Play may be resuming after a visit to the shop, whose bundles hold tools.
        if (allow) UpdateCheatsView();
    }

    public void SetCurrentCheatType(CheatType type) => (CurrentCheatType, IsGloveBlock) = (type, type == CheatType.GLOVE);

    public void UpdateCheatsView()
    {
        foreach (var tool in Tools) boardCheatsUIController.SetLocked(tool, untaught.Contains(tool));
        boardCheatsUIController.UpdateCheatsQuantity(PlayerDataInfo.PlayerHammer, PlayerDataInfo.PlayerGlove,
            PlayerDataInfo.PlayerMicrowave);
    }

    public void OnCheatSelected(CheatType type)
    {
        if (!isTutorial && (!ifAllowCheatSelection || IsGloveAtWork)) return;
        if (isTutorial) EnterCheatMode(type);
        else if (untaught.Contains(type)) ShowLocked(type);
        else if (PlayerDataInfo.GetCheatAmountByType(type) > 0) EnterCheatMode(type);
        else DisplayCheatsPurchase(type);
    }

    public void EnterCheatMode(CheatType type)
    {
        EnterCheatBoardModeEvent?.Invoke();
        SetCurrentCheatType(type);
        if (isTutorial) boardCheatsUIController.DisableAllButtons();
        else UpdateCheatInformationView(type);
    }

    /// <summary>Swings the hammer or starts the microwave. The tool is spent at once, before it hits.</summary>
    public void ExecuteSelectedCheat(GameTile originTile, GameTile[,] gameTiles, float x, float y, Vector2Int segmentOffset)
    {
        var type = CurrentCheatType;
        if (type is not (CheatType.HAMMER or CheatType.MICROWAVE)) return;

        boardCheatsUIController.PlayTool(type, new Vector2(x, y), () => TriggerCheatEvent?.Invoke(originTile, type == CheatType.HAMMER
            ? ComputeTilesDestroyedByHammer(originTile)
            : ComputeTilesDestroyedByMicrowave(segmentOffset, originTile, gameTiles), type));
        if (!isTutorial) Spend(type);
    }

    /// <summary>Starts the glove, which starts the swap when it has hold of the piece.</summary>
    public void ExecuteSelectedCheat(Action<GameTile, GameTile, bool> swap, GameTile origin, GameTile target)
    {
        if (CurrentCheatType != CheatType.GLOVE || origin.TileView is not { } from || target.TileView is not { } to) return;
        IsGloveAtWork = true;
        boardCheatsUIController.PlayGlove(from.Object.Position.XY(), to.Object.Position.XY(), () => swap(origin, target, true));
    }

    public static List<GameTile> ComputeTilesDestroyedByHammer(GameTile originTile) => [originTile];

    public static List<GameTile> ComputeTilesDestroyedByMicrowave(Vector2Int segmentOffset, GameTile originTile, GameTile[,] gameTiles) =>
    [
        .. BoardController.ComputeTilesDestroyedBySharkH(segmentOffset, originTile, gameTiles),
        .. BoardController.ComputeTilesDestroyedBySharkV(segmentOffset, originTile, gameTiles),
        originTile,
    ];

    public bool IsCheatAnimating() => CurrentCheatType == CheatType.GLOVE && boardCheatsUIController.IsGloveAnimating();

    public void EndGloveCheat()
    {
        IsGloveBlock = IsGloveAtWork = false;
        Spend(CheatType.GLOVE);
    }

    public void HideGloveCheat() => IsGloveBlock = IsGloveAtWork;

    /// <summary>Puts the tool back unused.</summary>
    public void EndCheatMode()
    {
        if (IsGloveAtWork) return;
        ForceHideAllCheatUI();
        ExitCheatMode();
    }

    public void ExitCheatMode()
    {
        ExitCheatBoardModeEvent?.Invoke();
        SetCurrentCheatType(CheatType.NONE);
    }

    public void ForceHideAllCheatUI() => boardCheatsUIController.ForceHideSelectedCheatInfo();

    /// <summary>In a tutorial the tools cost nothing, and only a focused one can be picked.</summary>
    public void EnterTutorialMode()
    {
        isTutorial = true;
        boardCheatsUIController.DisableAllButtons();
    }

    public void ExitTutorialMode()
    {
        isTutorial = IsGloveAtWork = false;
        boardCheatsUIController.ResetButtonsToDefault();
        SetCurrentCheatType(CheatType.NONE);
    }

    public void FocusTutorialCheatIcon(CheatType type) => boardCheatsUIController.SetTutorialFocus(type);

    /// <summary>Lets the player cancel again, also when a blast has undone the swap that the glove began.</summary>
    public void ReleaseGlove() => IsGloveAtWork = false;

    /// <summary>Says beside the tool when it will be taught.</summary>
    void ShowLocked(CheatType type)
    {
        if (boardCheatsUIController.CellOf(type) is { } cell)
            manager?.DisplayTooltipsHandler(cell, [], TooltipOrientation.RIGHT_ARROW, Lessons.LockedText(Lessons.LevelOf(type)));
    }

    void Spend(CheatType type)
    {
        PlayerDataUtils.DeductCheat(type, 1);
        UpdateCheatsView();
        EndCheatMode();
    }
}
