namespace Match3;

public sealed partial class BoardController
{
    readonly Subscriptions viewEvents = new();
    readonly Subscriptions subControllerEvents = new();

    public void AddView(IBoardDisplay view)
    {
        boardView = view;
        view.OnLoadAssetCompletedEvent += RegisterViewEvents;
        view.OnLoadAssetCompletedEvent += InitializeViewData;
        audioController.AddBoardView(view);
        view.Initialize(level, board, CalculateBoardOutline(board.Segments), gameTiles, entityInitialCount);
    }

    public void AddView(IShuffleNotice view)
    {
        noMovesShuffleTextView = view;
        view.RegisterShuffleCallback(StartShuffleTiles);
        view.RegisterNoMoreMoveCallback(NoMoreMove);
        view.Object.SetActive(false);
    }

    /// <summary>The in-level booster purchase window, the level-cleared and level-complete windows, the level-failed window and the tutorial's.</summary>
    public void AddView<TWindow>(TWindow window) where TWindow : IBoardWindow => features.AddWindow(window);

    public void AddView(BaseUIWindow tapToExecuteView) => levelClearedController.AddTapToExecuteView(tapToExecuteView);

    public void AddView(IBackgroundCatcher catcher) => backgroundClickCatcher = catcher;

    public void InitGameUI()
    {
        objectivesController.DisplayUI();
        settingsController.DisplayUI();
        cheatsController.DisplayUI();
        match3GameManager.UpdateTopHUDWindowStateHandler(WindowState.HIDE_ALL);
    }

    public void UnregisterEvents()
    {
        viewEvents.Clear();
        audioController.Dispose();

        // It outlives the scene, which may close before play has begun.
        eventSystemObject.IfAlive()?.SetActive(true);
    }

    public void UnregisterSubControllerEvents()
    {
        gravityController.GravityPathCompletedCallback = null;
        objectivesController.RegisterBannerCompleteMovementEvent(null);
        subControllerEvents.Clear();

        features.Dispose();
    }

    void RegisterViewEvents()
    {
        viewEvents.Add(() => boardView.TileSelected += ProcessTileSelect, () => boardView.TileSelected -= ProcessTileSelect);
        viewEvents.Add(() => boardView.TileExited += ProcessTileExit, () => boardView.TileExited -= ProcessTileExit);
        viewEvents.Add(() => boardView.TileDeselected += ProcessTileDeselect, () => boardView.TileDeselected -= ProcessTileDeselect);
        viewEvents.Add(() => backgroundClickCatcher.OnClicked += ProcessBackgroundClicked, () => backgroundClickCatcher.OnClicked -= ProcessBackgroundClicked);
        viewEvents.Add(() => GameBoardEntity.OnSwapCompleted += OnSwapCompleted, () => GameBoardEntity.OnSwapCompleted -= OnSwapCompleted);
        viewEvents.Add(() => GameBoardEntity.OnSwapReverseCompleted += OnSwapReverseCompleted, () => GameBoardEntity.OnSwapReverseCompleted -= OnSwapReverseCompleted);
        viewEvents.Add(() => GameBoardEntity.OnEntityDestroyedCompleted += OnEntityDestroyedCompleted, () => GameBoardEntity.OnEntityDestroyedCompleted -= OnEntityDestroyedCompleted);
        viewEvents.Add(() => GameBoardEntity.OnEntityMovementCompleted += OnEntityMovementCompleted, () => GameBoardEntity.OnEntityMovementCompleted -= OnEntityMovementCompleted);
        viewEvents.Add(() => GameBoardEntity.OnEntityPowerupCombined += OnEntityPowerupFormed, () => GameBoardEntity.OnEntityPowerupCombined -= OnEntityPowerupFormed);
        viewEvents.Add(() => GameBoardEntity.OnEntityPowerupActivated += OnPowerupActivated, () => GameBoardEntity.OnEntityPowerupActivated -= OnPowerupActivated);
        viewEvents.Add(() => GameBoardEntity.OnEntityStartAnimateDestroy += OnStartAnimateDestroy, () => GameBoardEntity.OnEntityStartAnimateDestroy -= OnStartAnimateDestroy);
        viewEvents.Add(() => GameBoardEntity.OnEntityFlightToObjectiveStart += OnFlightToObjectiveStart, () => GameBoardEntity.OnEntityFlightToObjectiveStart -= OnFlightToObjectiveStart);
        viewEvents.Add(() => GameBoardEntity.OnEntityFlightToObjectiveComplete += OnFlyToObjectiveCompleted, () => GameBoardEntity.OnEntityFlightToObjectiveComplete -= OnFlyToObjectiveCompleted);
        viewEvents.Add(() => ElementEntity.OnElementDestroyedStarted += elementController.OnElementDestroyStarted, () => ElementEntity.OnElementDestroyedStarted -= elementController.OnElementDestroyStarted);
        viewEvents.Add(() => ElementEntity.OnElementHpReduced += OnElementHpReduced, () => ElementEntity.OnElementHpReduced -= OnElementHpReduced);
        viewEvents.Add(() => PowerupEntity.OnPowerupTargetingCompleted += OnChickTargetingCompleted, () => PowerupEntity.OnPowerupTargetingCompleted -= OnChickTargetingCompleted);
        viewEvents.Add(() => PowerupEntity.OnPowerupCombined += OnPowerupCombineCompleted, () => PowerupEntity.OnPowerupCombined -= OnPowerupCombineCompleted);
        viewEvents.Add(() => PowerupEntity.OnBoosterSpawnCompleted += OnBoosterSpawnCompleted, () => PowerupEntity.OnBoosterSpawnCompleted -= OnBoosterSpawnCompleted);
        viewEvents.Add(() => PowerupEntity.PowerupActivationStartedEvent += OnPowerupActivationStarted, () => PowerupEntity.PowerupActivationStartedEvent -= OnPowerupActivationStarted);
        viewEvents.Add(() => PowerupEntity.RemovePowerupFromActivatingList += RemovePowerupFromActivatingList, () => PowerupEntity.RemovePowerupFromActivatingList -= RemovePowerupFromActivatingList);
        viewEvents.Add(() => PowerupEntityChick.OnChickFlyToTargetEvent += OnChickFlyToTargetStarted, () => PowerupEntityChick.OnChickFlyToTargetEvent -= OnChickFlyToTargetStarted);
        viewEvents.Add(() => PowerupEntityChick.OnChickFlyCompletedEvent += OnChickFlyCompleted, () => PowerupEntityChick.OnChickFlyCompletedEvent -= OnChickFlyCompleted);
        viewEvents.Add(() => boardView.OnLamiTrailHit += OnLamiTrailHit, () => boardView.OnLamiTrailHit -= OnLamiTrailHit);
        viewEvents.Add(() => boardView.OnSegmentMoveCompleted += OnSegmentChangeCompleted, () => boardView.OnSegmentMoveCompleted -= OnSegmentChangeCompleted);
    }

    void RegisterSubControllerEvents()
    {
        gravityController.GravityPathCompletedCallback = OnGravityDropCompleted;
        objectivesController.RegisterBannerCompleteMovementEvent(() => UpdateCurrentBoardMode(BoardState.TUTORIAL));
        subControllerEvents.Add(() => levelClearedController.TapToSkipEvent += ending.TapToSkipEnding, () => levelClearedController.TapToSkipEvent -= ending.TapToSkipEnding);
        subControllerEvents.Add(() => levelClearedController.UpdateObjectiveCoinsEvent += objectivesController.AnimateCoinsFlying, () => levelClearedController.UpdateObjectiveCoinsEvent -= objectivesController.AnimateCoinsFlying);
        subControllerEvents.Add(() => cheatsController.EnterNonMatch3UIEvent += OnOpenNonMatch3UI, () => cheatsController.EnterNonMatch3UIEvent -= OnOpenNonMatch3UI);
        subControllerEvents.Add(() => cheatsController.ExitNonMatch3UIEvent += OnCloseNonMatch3UI, () => cheatsController.ExitNonMatch3UIEvent -= OnCloseNonMatch3UI);
        subControllerEvents.Add(() => cheatsController.EnterCheatBoardModeEvent += EnterCheatMode, () => cheatsController.EnterCheatBoardModeEvent -= EnterCheatMode);
        subControllerEvents.Add(() => cheatsController.ExitCheatBoardModeEvent += ExitCheatMode, () => cheatsController.ExitCheatBoardModeEvent -= ExitCheatMode);
        subControllerEvents.Add(() => cheatsController.TriggerCheatEvent += cheatUse.TriggerCheat, () => cheatsController.TriggerCheatEvent -= cheatUse.TriggerCheat);
        subControllerEvents.Add(() => settingsController.EnterNonMatch3UIEvent += OnOpenNonMatch3UI, () => settingsController.EnterNonMatch3UIEvent -= OnOpenNonMatch3UI);
        subControllerEvents.Add(() => settingsController.ExitNonMatch3UIEvent += OnCloseNonMatch3UI, () => settingsController.ExitNonMatch3UIEvent -= OnCloseNonMatch3UI);
        subControllerEvents.Add(() => settingsController.OnExitGameEvent += levelFailedController.DisplayLevelRetry, () => settingsController.OnExitGameEvent -= levelFailedController.DisplayLevelRetry);
    }
}
