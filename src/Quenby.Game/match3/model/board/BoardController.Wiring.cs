/*
 * Connects the board's rules to the views and sub-controllers they react to, and disconnects them
 * again. The AddView overloads store each view or pass it on; when the board view reports that it
 * is built, RegisterViewEvents subscribes to the input and animation events that drive play. Two
 * sets of subscriptions keep separate lifetimes: viewEvents ends with UnregisterEvents, while
 * subControllerEvents, filled from the constructor and AddView, lasts until
 * UnregisterSubControllerEvents. The background catcher has to be added before the board view
 * finishes loading, since its event is hooked at that moment.
 */
namespace Match3;

public sealed partial class BoardController
{
    /// <summary>
    /// Many of these events are static on the entity types, so a handler left behind would keep
    /// this controller alive and let it react to a later level's entities.
    /// </summary>
    readonly Subscriptions viewEvents = new();
    /// <summary>
    /// Holds the two load handlers of the board view as well, so clearing viewEvents does not
    /// cancel them.
    /// </summary>
    readonly Subscriptions subControllerEvents = new();

    public void AddView(IBoardDisplay view)
    {
        boardView = view;
        // Subscribed before Initialize below, because the load event comes once and would be
        // missed if it were raised during that call. Handlers run in the order they were added, so
        // the events are wired before InitializeViewData runs.
        subControllerEvents.On(RegisterViewEvents, h => view.OnLoadAssetCompletedEvent += h, h => view.OnLoadAssetCompletedEvent -= h);
        subControllerEvents.On(InitializeViewData, h => view.OnLoadAssetCompletedEvent += h, h => view.OnLoadAssetCompletedEvent -= h);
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

    /// <summary>
    /// The in-level booster purchase window, the level-cleared and level-complete windows, the level-failed window and the tutorial's.
    /// </summary>
    public void AddView<TWindow>(TWindow window) where TWindow : IBoardWindow => features.AddWindow(window);

    /// <summary>
    /// A variable whose own type derives from BaseUIWindow and implements IBoardWindow binds to the
    /// generic overload above, as the closer match, and does not arrive here.
    /// </summary>
    public void AddView(BaseUIWindow tapToExecuteView) => levelClearedController.AddTapToExecuteView(tapToExecuteView);

    /// <summary>
    /// The add and remove lambdas in RegisterViewEvents read this field when they run, so a catcher
    /// swapped in after loading would leave the handler on the earlier one.
    /// </summary>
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
        // Sound ends together with the view events, though the sub-controllers stay wired until
        // UnregisterSubControllerEvents runs.
        audioController.Dispose();

        // It outlives the scene, which may close before play has begun.
        eventSystemObject.IfAlive()?.SetActive(true);
    }

    public void UnregisterSubControllerEvents()
    {
        // This callback and the banner's next to it are handed over directly, not through
        // subControllerEvents, so Clear does not reach them and each is withdrawn with null.
        gravityController.GravityPathCompletedCallback = null;
        objectivesController.RegisterBannerCompleteMovementEvent(null);
        // Handlers come off the level-cleared, cheat and settings controllers before the features
        // that supplied them are disposed.
        subControllerEvents.Clear();

        features.Dispose();
    }

    void RegisterViewEvents()
    {
        // The tile events declare their own delegate type, so the type argument tells On what to
        // convert the method to.
        viewEvents.On<TileInputEvent>(ProcessTileSelect, h => boardView.TileSelected += h, h => boardView.TileSelected -= h);
        viewEvents.On<TileInputEvent>(ProcessTileExit, h => boardView.TileExited += h, h => boardView.TileExited -= h);
        viewEvents.On<TileInputEvent>(ProcessTileDeselect, h => boardView.TileDeselected += h, h => boardView.TileDeselected -= h);
        viewEvents.On<ClickedEvent>(ProcessBackgroundClicked,
            h => backgroundClickCatcher.OnClicked += h, h => backgroundClickCatcher.OnClicked -= h);
        // The entity events from here down to the chick's are static: one subscription hears the
        // whole kind, so nothing has to be wired when an entity spawns.
        viewEvents.On(OnSwapCompleted, h => GameBoardEntity.OnSwapCompleted += h, h => GameBoardEntity.OnSwapCompleted -= h);
        viewEvents.On(OnSwapReverseCompleted,
            h => GameBoardEntity.OnSwapReverseCompleted += h, h => GameBoardEntity.OnSwapReverseCompleted -= h);
        viewEvents.On(OnEntityDestroyedCompleted,
            h => GameBoardEntity.OnEntityDestroyedCompleted += h, h => GameBoardEntity.OnEntityDestroyedCompleted -= h);
        viewEvents.On(OnEntityMovementCompleted,
            h => GameBoardEntity.OnEntityMovementCompleted += h, h => GameBoardEntity.OnEntityMovementCompleted -= h);
        viewEvents.On(OnEntityPowerupFormed,
            h => GameBoardEntity.OnEntityPowerupCombined += h, h => GameBoardEntity.OnEntityPowerupCombined -= h);
        viewEvents.On(OnPowerupActivated,
            h => GameBoardEntity.OnEntityPowerupActivated += h, h => GameBoardEntity.OnEntityPowerupActivated -= h);
        viewEvents.On(OnStartAnimateDestroy,
            h => GameBoardEntity.OnEntityStartAnimateDestroy += h, h => GameBoardEntity.OnEntityStartAnimateDestroy -= h);
        viewEvents.On(OnFlightToObjectiveStart,
            h => GameBoardEntity.OnEntityFlightToObjectiveStart += h, h => GameBoardEntity.OnEntityFlightToObjectiveStart -= h);
        viewEvents.On(OnFlyToObjectiveCompleted,
            h => GameBoardEntity.OnEntityFlightToObjectiveComplete += h, h => GameBoardEntity.OnEntityFlightToObjectiveComplete -= h);
        viewEvents.On(elementController.OnElementDestroyStarted,
            h => ElementEntity.OnElementDestroyedStarted += h, h => ElementEntity.OnElementDestroyedStarted -= h);
        viewEvents.On(OnElementHpReduced, h => ElementEntity.OnElementHpReduced += h, h => ElementEntity.OnElementHpReduced -= h);
        viewEvents.On(OnChickTargetingCompleted,
            h => PowerupEntity.OnPowerupTargetingCompleted += h, h => PowerupEntity.OnPowerupTargetingCompleted -= h);
        viewEvents.On(OnPowerupCombineCompleted, h => PowerupEntity.OnPowerupCombined += h, h => PowerupEntity.OnPowerupCombined -= h);
        viewEvents.On(OnBoosterSpawnCompleted,
            h => PowerupEntity.OnBoosterSpawnCompleted += h, h => PowerupEntity.OnBoosterSpawnCompleted -= h);
        viewEvents.On(OnPowerupActivationStarted,
            h => PowerupEntity.PowerupActivationStartedEvent += h, h => PowerupEntity.PowerupActivationStartedEvent -= h);
        viewEvents.On(RemovePowerupFromActivatingList,
            h => PowerupEntity.RemovePowerupFromActivatingList += h, h => PowerupEntity.RemovePowerupFromActivatingList -= h);
        viewEvents.On(OnChickFlyToTargetStarted,
            h => PowerupEntityChick.OnChickFlyToTargetEvent += h, h => PowerupEntityChick.OnChickFlyToTargetEvent -= h);
        viewEvents.On(OnChickFlyCompleted,
            h => PowerupEntityChick.OnChickFlyCompletedEvent += h, h => PowerupEntityChick.OnChickFlyCompletedEvent -= h);
        // The handler's bool decides whether the tile stays a target. With a second subscriber, an
        // ordinary raise would return only the last one's answer.
        viewEvents.On<BoardViewLamiEvent>(OnLamiTrailHit, h => boardView.OnLamiTrailHit += h, h => boardView.OnLamiTrailHit -= h);
        viewEvents.On<BoardViewGeneralEvent>(OnSegmentChangeCompleted,
            h => boardView.OnSegmentMoveCompleted += h, h => boardView.OnSegmentMoveCompleted -= h);
    }

    void RegisterSubControllerEvents()
    {
        var (cleared, cheats, settings) = (levelClearedController, cheatsController, settingsController);
        gravityController.GravityPathCompletedCallback = OnGravityDropCompleted;
        // The end of the banner's movement is what puts the board into TUTORIAL.
        objectivesController.RegisterBannerCompleteMovementEvent(() => UpdateCurrentBoardMode(BoardState.TUTORIAL));
        subControllerEvents.On(ending.TapToSkipEnding, h => cleared.TapToSkipEvent += h, h => cleared.TapToSkipEvent -= h);
        subControllerEvents.On(objectivesController.AnimateCoinsFlying,
            h => cleared.UpdateObjectiveCoinsEvent += h, h => cleared.UpdateObjectiveCoinsEvent -= h);
        // Cheats and settings share one pair of open and close handlers, so the board treats both
        // windows alike. Keep the pairs complete, or an opening would have no matching close.
        subControllerEvents.On(OnOpenNonMatch3UI, h => cheats.EnterNonMatch3UIEvent += h, h => cheats.EnterNonMatch3UIEvent -= h);
        subControllerEvents.On(OnCloseNonMatch3UI, h => cheats.ExitNonMatch3UIEvent += h, h => cheats.ExitNonMatch3UIEvent -= h);
        subControllerEvents.On(EnterCheatMode, h => cheats.EnterCheatBoardModeEvent += h, h => cheats.EnterCheatBoardModeEvent -= h);
        subControllerEvents.On(ExitCheatMode, h => cheats.ExitCheatBoardModeEvent += h, h => cheats.ExitCheatBoardModeEvent -= h);
        subControllerEvents.On(cheatUse.TriggerCheat, h => cheats.TriggerCheatEvent += h, h => cheats.TriggerCheatEvent -= h);
        subControllerEvents.On(OnOpenNonMatch3UI, h => settings.EnterNonMatch3UIEvent += h, h => settings.EnterNonMatch3UIEvent -= h);
        subControllerEvents.On(OnCloseNonMatch3UI, h => settings.ExitNonMatch3UIEvent += h, h => settings.ExitNonMatch3UIEvent -= h);
        // Leaving the game from the settings goes through the level-failed controller's retry
        // display.
        subControllerEvents.On(levelFailedController.DisplayLevelRetry,
            h => settings.OnExitGameEvent += h, h => settings.OnExitGameEvent -= h);
    }
}
