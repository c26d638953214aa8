namespace Match3;

/// <summary>The in-level settings: music, sound and the way out.</summary>
public sealed class BoardSettingsController : FeatureController, IBoardSettings
{
    public const string Id = "Match3Settings";

    readonly BoardSettingsUIController boardSettingsUIController;
    readonly AudioManager audioManager = AudioManager.Instance;
    bool ifMoveHasBeenMade;
    bool isQuitWaiting;

    public BoardSettingsController(SceneManager manager) : base(manager) => boardSettingsUIController = new BoardSettingsUIController(this);

    /// <summary>A popup of this feature opens over the board.</summary>
    public event Action? EnterNonMatch3UIEvent;
    public event Action? ExitNonMatch3UIEvent;

    /// <summary>A quit has been confirmed.</summary>
    public event Action? OnExitGameEvent;

    public override string FeatureId => Id;

    BoardController? Board => manager is Match3GameManager { IsBoardBuilt: true } level ? level.Board : null;
    public override bool IsReady => boardSettingsUIController.IsReady;

    public override void DisplayUI() => boardSettingsUIController.Display(!audioManager.IsBGMMuted(), !audioManager.IsSFXMuted());

    public override void CloseUI() => boardSettingsUIController.CloseView();

    public override void Dispose()
    {
        base.Dispose();
        boardSettingsUIController.Dispose();
    }

    public void UpdateMovedStatus(bool moved) => ifMoveHasBeenMade |= moved;

    public void OnToggleBGMValue(bool isOn) => audioManager.SetIsBGMMuted(!isOn);

    public void OnToggleSFXValue(bool isOn) => audioManager.SetIsSFXMuted(!isOn);

    /// <summary>
    /// A move made before the way out was asked for counts: while it is on its way the quit waits for the board to settle, and
    /// is dropped if the move met the goals or ended the level. Once the goals are met there is no way out to offer.
    /// </summary>
    public void OnQuitButtonClicked()
    {
        if (Disposed || Board is { AreGoalsMet: true }) return;
        if (Board is { IsMoveUnderWay: true })
            isQuitWaiting = true;
        else
            Quit();
    }

    public void OnBoardSettled()
    {
        if (!isQuitWaiting || Disposed || Board is not { } board)
            return;
        if (board.HasEnded)
            isQuitWaiting = false;
        // A shuffle comes to rest again in play.
        if (!isQuitWaiting || board.IsMoveUnderWay || board.GetCurrentBoardState() == BoardState.SHUFFLE)
            return;
        isQuitWaiting = false;
        Quit();
    }

    /// <summary>The first move takes a life, so only from then on is there anything to confirm.</summary>
    void Quit()
    {
        if (!ifMoveHasBeenMade || PlayerDataUtils.IfUnlimitedLivesIsActive())
        {
            ReturnToLobby();
        }
        else if (Board is { AcceptsQuitQuestion: true })
        {
            manager?.DisplayAlertHandler(QuitConfirmation());
            EnterNonMatch3UI();
        }
    }

    public void EnterNonMatch3UI() => EnterNonMatch3UIEvent?.Invoke();

    public void ExitNonMatch3UI() => ExitNonMatch3UIEvent?.Invoke();

    /// <summary>The player gave the level up, and was told what it costs.</summary>
    public void DisplayLevelRetry()
    {
        if (Board is { IsLeft: true })
            return;
        Board?.Leave();
        PlayerDataUtils.SettleStakedLife();
        OnExitGameEvent?.Invoke();
    }

    public void ReturnToLobby()
    {
        Board?.Leave();
        Dispose();
        SceneTransitionManager.TransitionTo("Lobby").Forget();
    }

    AlertConfirmationInfo QuitConfirmation() => new()
    {
        HeaderText = LocalizationManager.GetLocalizedString(LocalizationTableIds.MATCH3, "Match3_Lives_ExitConfirmation_Header"),
        BottomDescriptionText = LocalizationManager.GetLocalizedString(LocalizationTableIds.MATCH3, "Match3_Lives_ExitConfirmation_Desc"),
        LeftBtnText = LocalizationManager.GetLocalizedString(LocalizationTableIds.GENERAL, "General_Btn_Quit"),
        ShowCloseBtn = true,
        ShowLeftBtn = true,
        LeftBtnAutoCloseView = true,
        LeftBtnClickAction = DisplayLevelRetry,
        CloseBtnClickAction = ExitNonMatch3UI,
        Items = new() { ["Icon_Currency_Heart_Big"] = -1 },
        ShowMiddleText = true,
    };
}
