using Match3;

namespace Quenby;

// The services that lobby features ask of one another.
public sealed partial class LobbyManager
{
    Operation? levelInfoLoadSceneTask;

    /// <summary>The piece of furniture that the tutorial is about.</summary>
    public FurnitureEntity? TutorialFurniture => decorationManager?.TutorialTarget;

    /// <summary>What every road into a level says once the last level has been cleared.</summary>
    public static AlertConfirmationInfo MoreLevelsComingNotice() =>
        AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"), Localization.Get("Match3_MoreLevels_Desc"));

    /// <summary>The only road from the lobby into a level.</summary>
    public void OpenLevelInfo()
    {
        if (levelInfoLoadSceneTask is { IsDone: false } || Scenes.IsLoaded(LevelInfoManager.SceneName))
            return;
        if (!PlayerDataUtils.PlayerHasLives())
            DisplayOutOfLivesPurchaseWindow();
        else if (LevelLoadingManager.IsGameFinished())
            DisplayAlertHandler(MoreLevelsComingNotice());
        else if (LevelLoadingManager.LoadPlayableLevel(ComponentConfig.FromJson(), out var faults) == null)
        {
            var notice = AlertConfirmationInfo.Notice(Localization.Get("General_Error_Heaer"), Localization.Get(LoadingFailure.ContentKey));
            notice.BottomDescriptionText = LoadingFailure.Lines(faults);
            DisplayAlertHandler(notice);
        }
        else
        {
            levelInfoLoadSceneTask = Scenes.Load(LevelInfoManager.SceneName, LoadMode.Additive);
            UpdateFeatureEntryCount(FeatureEntryMethod.LEVEL_INFO);
        }
    }

    public void ToggleDecorModeHandler(bool toggle, FeatureEntryMethod entry)
    {
        decorationManager?.UpdateDecorModeStatus(toggle, entry);
        lobbyController?.UpdateLobbyButtonsVisibility(!toggle);
        lobbyAIManager?.DecorModeToggleHandler(toggle);
        if (PlayerDataInfo.IsTutorialCompleted)
            return;
        if (toggle)
            PlayerDataEvents.CloseTutorialView();
        else
            PlayerDataEvents.OnTutorialButtonClicked();
    }

    /// <summary>Why the restaurant's room cannot be decorated now, or null when it can.</summary>
    public string? WhyRestaurantCannotBeDecorated(string restaurantId) => decorationManager?.WhyRoomCannotBeDecorated(restaurantId);

    /// <summary>Opens decoration mode on the restaurant's room, or on the open room nearest the view if the town has none.</summary>
    public void DecorateRestaurant(string restaurantId, FeatureEntryMethod entry)
    {
        decorationManager?.AskForRoom(restaurantId);
        ToggleDecorModeHandler(true, entry);
    }

    /// <summary>Clears the screen for a task's workers. The callback is given the cell where the player's character reappears.</summary>
    public void ToggleTaskAIAppearance(string restaurantId, string taskId, string unlockedFurnitureId, Action<Vector2Int>? onEnd)
    {
        AllowWorldInput(false);
        lobbyController?.CloseUI();
        topHUDController?.CloseUI();
        lobbyAIManager?.ShowTaskAI(restaurantId, taskId, unlockedFurnitureId, onEnd + OnTaskAIEnded);
    }

    public override void UpdateTopHUDWindowStateHandler(WindowState windowState)
    {
        topHUDController?.SetTopHUDWindowState(windowState);
        inputManager?.windowState = windowState;
    }

    /// <summary>Puts the top bar beneath the other windows of a layer.</summary>
    public void SetTopHUDWindowCanvasOrder(CanvasOrder order)
    {
        if (topHUDController?.Window is not { } window)
            return;
        SetWindowCanvasOrderHandler(window, order);
        window.SendToBack();
    }

    public void DisplayTipsPopupMessageHandler(SceneObject anchor, string text) => tipsPopupMessageController?.DisplayUI(anchor, text);

    public void DisplayTipsPopupMessageOnCanvasHandler(CanvasOrder order, string text, Vector3 position) =>
        tipsPopupMessageController?.DisplayUI(order, text, position);

    /// <summary>Shows the tips bubble on a part of the world, which it follows while the camera moves.</summary>
    public void DisplayTipsPopupMessageInWorldHandler(string text, Rect area) => tipsPopupMessageController?.DisplayUI(text, area);

    public void CloseTipsPopupMessageHandler() => tipsPopupMessageController?.CloseUI();

    public void OpenPlayerDisplaySuccessHandler(AIAnimationId animation, string headerText, Action? onClosed) =>
        playerDisplaySuccessController?.DisplayUI(animation, headerText, onClosed);

    public void SetAlternateOutOfStarsWindowAsMainWindow() => outOfStarsController?.SetAlternateOutOfStarsWindowAsMainWindow();

    public void SetSortingOrderForTutorial() =>
        tutorialController?.SetTutorialElementSortingOrder(PlayerDataInfo.PlayerCurrentTutorialStepId);

    public void TriggerNextTutorialStepFromButton(bool shouldTrigger) => TriggerNextTutorialStep(shouldTrigger);

    public CollectionsController? GetCollectionsController() => collectionsController;

    public void AttemptCompleteTaskHandler(string taskId) =>
        taskController?.AttemptCompleteSelectedTaskInCollection(taskId, () => collectionsController?.CloseUI());

    public List<FurnitureEntity> GetFurnitureEntitiesInRestaurant() => decorationManager?.GetFurnitureEntities() ?? [];

    public void MoveCameraToPosition(Vector3 position, float orthographicSize, float duration, Action? onMoving, Action? onComplete) =>
        cameraManager.MoveCameraToPosition(position, orthographicSize, duration, onMoving, onComplete);

    public Dictionary<GameEventType, string> GetActiveEvents() => eventsManager?.GetActiveEvents() ?? [];

    public Dictionary<string, long> GetActiveEventsEndTime() => eventsManager?.GetActiveEventsEndTime() ?? [];

    static void AllowWorldInput(bool allowed)
    {
        RestaurantInputHandler.SetCameraInputAllowStatus(allowed);
        RestaurantInputHandler.SetFurnitureSelectionAllowStatus(allowed);
    }

    void OnTaskAIEnded(Vector2Int avatarCell)
    {
        AllowWorldInput(true);
        lobbyController?.DisplayUI();
        topHUDController?.DisplayUI();
        lobbyAIManager?.StartAIGeneration(avatarCell);
        TriggerNextTutorialStep(TutorialProgress.IsAt(FeatureUnlocked.SIDE_TASK));
    }
}
