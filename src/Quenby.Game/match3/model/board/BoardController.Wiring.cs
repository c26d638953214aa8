namespace Match3;

public sealed partial class BoardController
{
    public void AddView(BoardView view)
    {
        boardView = view;
        view.OnLoadAssetCompletedEvent += RegisterViewEvents;
        view.OnLoadAssetCompletedEvent += InitializeViewData;
        audioController.AddBoardView(view);
        view.Initialize(level, board, CalculateBoardOutline(board.Segments), gameTiles, entityInitialCount);
    }

    public void AddView(NoMovesShuffleTextView view)
    {
        noMovesShuffleTextView = view;
        view.RegisterShuffleCallback(StartShuffleTiles);
        view.RegisterNoMoreMoveCallback(NoMoreMove);
        view.Object.SetActive(false);
    }

    public void AddView(BoardCheatsPurchaseView view) => cheatsController.AddCheatsPurchaseView(view);

    public void AddView(BoardLevelClearedView view) => levelClearedController.AddLevelClearedView(view);

    public void AddView(BoardLevelCompleteView view) => levelClearedController.AddLevelCompleteView(view, ProcessEndGame);

    public void AddView(BaseUIWindow tapToExecuteView) => levelClearedController.AddTapToExecuteView(tapToExecuteView);

    public void AddView(BoardLevelFailedView view) => levelFailedController.AddLevelCompleteView(view);

    public void AddView(Match3TutorialView view)
    {
        view.pieceColours = level.SpawnRates.ConvertAll(rate => rate.Id);
        tutorialController.AddView(view);
    }

    public void AddView(BackgroundClickCatcher catcher) => backgroundClickCatcher = catcher;

    public void InitGameUI()
    {
        objectivesController.DisplayUI();
        settingsController.DisplayUI();
        cheatsController.DisplayUI();
        match3GameManager.UpdateTopHUDWindowStateHandler(WindowState.HIDE_ALL);
    }

    public void UnregisterEvents()
    {
        TileView.TileSelected -= ProcessTileSelect;
        TileView.TileExited -= ProcessTileExit;
        TileView.TileDeselected -= ProcessTileDeselect;
        BackgroundClickCatcher.OnClicked -= ProcessBackgroundClicked;
        GameBoardEntity.OnSwapCompleted -= OnSwapCompleted;
        GameBoardEntity.OnSwapReverseCompleted -= OnSwapReverseCompleted;
        GameBoardEntity.OnEntityDestroyedCompleted -= OnEntityDestroyedCompleted;
        GameBoardEntity.OnEntityMovementCompleted -= OnEntityMovementCompleted;
        GameBoardEntity.OnEntityPowerupCombined -= OnEntityPowerupFormed;
        GameBoardEntity.OnEntityPowerupActivated -= OnPowerupActivated;
        GameBoardEntity.OnEntityStartAnimateDestroy -= OnStartAnimateDestroy;
        GameBoardEntity.OnEntityFlightToObjectiveStart -= OnFlightToObjectiveStart;
        GameBoardEntity.OnEntityFlightToObjectiveComplete -= OnFlyToObjectiveCompleted;
        ElementEntity.OnElementDestroyedStarted -= elementController.OnElementDestroyStarted;
        ElementEntity.OnElementHpReduced -= OnElementHpReduced;
        PowerupEntity.OnPowerupTargetingCompleted -= OnChickTargetingCompleted;
        PowerupEntity.OnPowerupCombined -= OnPowerupCombineCompleted;
        PowerupEntity.OnBoosterSpawnCompleted -= OnBoosterSpawnCompleted;
        PowerupEntity.PowerupActivationStartedEvent -= OnPowerupActivationStarted;
        PowerupEntity.RemovePowerupFromActivatingList -= RemovePowerupFromActivatingList;
        PowerupEntityChick.OnChickFlyToTargetEvent -= OnChickFlyToTargetStarted;
        PowerupEntityChick.OnChickFlyCompletedEvent -= OnChickFlyCompleted;
        BoardView.OnLamiTrailHit -= OnLamiTrailHit;
        BoardView.OnSegmentMoveCompleted -= OnSegmentChangeCompleted;
        audioController.Dispose();

        // It outlives the scene, which may close before play has begun.
        eventSystemObject.IfAlive()?.SetActive(true);
    }

    public void UnregisterSubControllerEvents()
    {
        gravityController.GravityPathCompletedCallback = null;
        objectivesController.RegisterBannerCompleteMovementEvent(null);
        levelClearedController.TapToSkipEvent -= TapToSkipEnding;
        levelClearedController.UpdateObjectiveCoinsEvent -= objectivesController.AnimateCoinsFlying;
        cheatsController.EnterNonMatch3UIEvent -= OnOpenNonMatch3UI;
        cheatsController.ExitNonMatch3UIEvent -= OnCloseNonMatch3UI;
        cheatsController.EnterCheatBoardModeEvent -= EnterCheatMode;
        cheatsController.ExitCheatBoardModeEvent -= ExitCheatMode;
        cheatsController.TriggerCheatEvent -= TriggerCheat;
        settingsController.EnterNonMatch3UIEvent -= OnOpenNonMatch3UI;
        settingsController.ExitNonMatch3UIEvent -= OnCloseNonMatch3UI;
        settingsController.OnExitGameEvent -= levelFailedController.DisplayLevelRetry;

        FeatureController[] features = [objectivesController, cheatsController, settingsController, levelClearedController, levelFailedController];
        foreach (var feature in features)
            feature.Dispose();
    }

    void RegisterViewEvents()
    {
        TileView.TileSelected += ProcessTileSelect;
        TileView.TileExited += ProcessTileExit;
        TileView.TileDeselected += ProcessTileDeselect;
        BackgroundClickCatcher.OnClicked += ProcessBackgroundClicked;
        GameBoardEntity.OnSwapCompleted += OnSwapCompleted;
        GameBoardEntity.OnSwapReverseCompleted += OnSwapReverseCompleted;
        GameBoardEntity.OnEntityDestroyedCompleted += OnEntityDestroyedCompleted;
        GameBoardEntity.OnEntityMovementCompleted += OnEntityMovementCompleted;
        GameBoardEntity.OnEntityPowerupCombined += OnEntityPowerupFormed;
        GameBoardEntity.OnEntityPowerupActivated += OnPowerupActivated;
        GameBoardEntity.OnEntityStartAnimateDestroy += OnStartAnimateDestroy;
        GameBoardEntity.OnEntityFlightToObjectiveStart += OnFlightToObjectiveStart;
        GameBoardEntity.OnEntityFlightToObjectiveComplete += OnFlyToObjectiveCompleted;
        ElementEntity.OnElementDestroyedStarted += elementController.OnElementDestroyStarted;
        ElementEntity.OnElementHpReduced += OnElementHpReduced;
        PowerupEntity.OnPowerupTargetingCompleted += OnChickTargetingCompleted;
        PowerupEntity.OnPowerupCombined += OnPowerupCombineCompleted;
        PowerupEntity.OnBoosterSpawnCompleted += OnBoosterSpawnCompleted;
        PowerupEntity.PowerupActivationStartedEvent += OnPowerupActivationStarted;
        PowerupEntity.RemovePowerupFromActivatingList += RemovePowerupFromActivatingList;
        PowerupEntityChick.OnChickFlyToTargetEvent += OnChickFlyToTargetStarted;
        PowerupEntityChick.OnChickFlyCompletedEvent += OnChickFlyCompleted;
        BoardView.OnLamiTrailHit += OnLamiTrailHit;
        BoardView.OnSegmentMoveCompleted += OnSegmentChangeCompleted;
    }

    void RegisterSubControllerEvents()
    {
        gravityController.GravityPathCompletedCallback = OnGravityDropCompleted;
        objectivesController.RegisterBannerCompleteMovementEvent(() => UpdateCurrentBoardMode(BoardState.TUTORIAL));
        levelClearedController.TapToSkipEvent += TapToSkipEnding;
        levelClearedController.UpdateObjectiveCoinsEvent += objectivesController.AnimateCoinsFlying;
        cheatsController.EnterNonMatch3UIEvent += OnOpenNonMatch3UI;
        cheatsController.ExitNonMatch3UIEvent += OnCloseNonMatch3UI;
        cheatsController.EnterCheatBoardModeEvent += EnterCheatMode;
        cheatsController.ExitCheatBoardModeEvent += ExitCheatMode;
        cheatsController.TriggerCheatEvent += TriggerCheat;
        settingsController.EnterNonMatch3UIEvent += OnOpenNonMatch3UI;
        settingsController.ExitNonMatch3UIEvent += OnCloseNonMatch3UI;
        settingsController.OnExitGameEvent += levelFailedController.DisplayLevelRetry;
    }
}
