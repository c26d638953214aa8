/*
 * Routes requests from windows and buttons to the controller that answers them. Features are
 * looked up by id in controllerMap, checked against the tutorial, counted for analytics, shown,
 * and only then allowed to move the tutorial on. Alerts, tooltips, rewards and the canvas have
 * controllers of their own, and calls to those do nothing while the controller is null, as it is
 * before setup and after disposal.
 */
namespace Quenby;

public abstract partial class SceneManager
{
    const string CollectionsId = "Collections", OutOfStarsId = "OutOfStars", ShopId = "Shop", TaskId = "Task";
    protected const string LobbyScene = "Lobby";

    protected long lastActiveUnixTimeStamp;
    /// <summary>
    /// One stamp serves every feature: SetLastOpenedUnixTimeStamp writes it and
    /// UpdateFeatureTimeSpentAction measures from it.
    /// </summary>
    protected long lastOpenedUnixTimeStamp;

    /// <summary>
    /// The saved progress number is read as an enum value and compared with less-than, so the
    /// numeric order of FeatureUnlocked is the order in which features unlock.
    /// </summary>
    static FeatureUnlocked TutorialStage => (FeatureUnlocked)PlayerDataInfo.PlayerCurrentTutorialFeatureUnlocked;

    /// <summary>Opens a feature, unless the scene does not have it or the tutorial still holds it back.</summary>
    public void DisplayViewHandler(string id)
    {
        // An unknown or held back id returns here, before anything is counted, so the counts below
        // cover only openings that go ahead.
        if (!controllerMap.TryGetValue(id, out var controller) || IsHeldBackByTutorial(id))
            return;
        if (id == CollectionsId)
            UpdateFeatureEntryCount(FeatureEntryMethod.FURNITURE_COLLECTION);
        else if (id == OutOfStarsId)
            UpdateFeatureEntryCount(FeatureEntryMethod.OUT_OF_STARS);
        else if (id == TaskId)
            UpdateFeatureEntryCount(FeatureEntryMethod.TASK_WINDOW);
        controller.DisplayUI();
        // The step is read after DisplayUI has run, so the check sees whichever step is current by
        // then.
        TriggerNextTutorialStep(IsAskedForByTutorial(id));
    }

    /// <summary>
    /// Whether the story's step points at the button that opens this window: only that window moves it on. Another, such as
    /// the settings opened just as a step begins, leaves the step where it stands.
    /// </summary>
    static bool IsAskedForByTutorial(string id)
    {
        var step = PlayerDataInfo.PlayerCurrentTutorialStepId;
        return id switch
        {
            TaskId => TutorialTargets.LobbyTask.Contains(step),
            CollectionsId => TutorialTargets.LobbyCollections.Contains(step) || TutorialTargets.TaskGoToCollections.Contains(step),
            _ => false,
        };
    }

    /// <summary>
    /// Differs from the overload without entryFrom in what it counts, which is Collections and Shop
    /// but not Task or OutOfStars, and in telling the shop where the player came from.
    /// </summary>
    public void DisplayViewHandler(string id, FeatureEntryMethod entryFrom)
    {
        // Explains a missing shop only once the store has reported a failure. While there is no
        // failure to report, an absent shop falls through to the lookup below and nothing opens.
        if (id == ShopId && !controllerMap.ContainsKey(id) && IAPManager.Get()?.InitializationFailure is { } failure)
        {
            DisplayShopCannotOpen(failure);
            return;
        }
        if (!controllerMap.TryGetValue(id, out var controller) || IsHeldBackByTutorial(id))
            return;
        if (id == CollectionsId)
            UpdateFeatureEntryCount(FeatureEntryMethod.FURNITURE_COLLECTION);
        else if (id == ShopId)
        {
            // At the MATCH3 stage the lobby refuses the shop, whether or not the tutorial is
            // otherwise complete. Returning here keeps the refused attempt out of the count and
            // leaves the shop's entry source unchanged.
            if (TutorialStage == FeatureUnlocked.MATCH3 && Scenes.Active.Name == LobbyScene)
                return;
            (controller as ShopController)?.SetEntryFrom(entryFrom);
            UpdateFeatureEntryCount(FeatureEntryMethod.SHOP);
        }
        controller.DisplayUI();
        TriggerNextTutorialStep(IsAskedForByTutorial(id));
    }

    /// <summary>The shop is only built once the store is set up, so without this its buttons would seem dead.</summary>
    void DisplayShopCannotOpen(InitializationFailureReason failure)
    {
        var notice = AlertConfirmationInfo.Notice(Localization.Get("General_Error_Heaer"), Localization.Get("Shop_CannotOpen_Desc"));
        // With no products available the notice names the catalogue file as the place of the
        // fault; other failures get the generic text.
        if (failure == InitializationFailureReason.NoProductsAvailable)
        {
            notice.MiddleDescriptionText = Localization.Get(LoadingFailure.ContentKey);
            notice.BottomDescriptionText = LoadingFailure.Lines([ContentFault.At(LocalStore.CataloguePath)]);
        }
        else
            notice.BottomDescriptionText = Localization.Get("General_Error_Generic");
        DisplayAlertHandler(notice);
    }

    public void HideAllViewHandler()
    {
        // Iterates over a copy, because closing a window may run code that changes controllerMap,
        // which would break a live enumeration.
        foreach (var controller in controllerMap.Values.ToArray())
            controller.CloseUI();
    }

    /// <summary>
    /// A feature is free as soon as the stage equals it, since only a lower stage holds it back. A
    /// completed tutorial frees them all, whatever stage is saved.
    /// </summary>
    public bool ShouldDisableGivenFeatureForTutorial(FeatureUnlocked featureUnlocked) =>
        !PlayerDataInfo.IsTutorialCompleted && TutorialStage < featureUnlocked;

    public void TriggerNextTutorialStep(bool additionalArg = true)
    {
        if (additionalArg && PlayerDataInfo.IfCanTriggerNextTutorialStep)
            PlayerDataEvents.OnTutorialButtonClicked();
    }

    public void UpdateFeatureEntryCount(FeatureEntryMethod featureEntered) =>
        PlayerAnalyticsDataUtils.IncrementFeatureEntryCountFromFeatureType(featureEntered);

    public void SetLastOpenedUnixTimeStamp() => lastOpenedUnixTimeStamp = TimerHelper.CurrentUnixTime();

    /// <summary>
    /// Adds the time since the last stamp: opened at 1000 and reported at 1045 gives 45.
    /// SetLastOpenedUnixTimeStamp has to run first, because the field starts at zero and the
    /// difference would then be the whole Unix time. Reporting does not reset the stamp, so a
    /// second report counts from the same opening.
    /// </summary>
    public void UpdateFeatureTimeSpentAction(FeatureEntryMethod featureType) =>
        PlayerAnalyticsDataUtils.IncrementFeatureTimeSpentFromFeatureType(
            featureType, (int)(TimerHelper.CurrentUnixTime() - lastOpenedUnixTimeStamp));

    /// <summary>Overridden by the scenes that have a top bar.</summary>
    public virtual void UpdateTopHUDWindowStateHandler(WindowState windowState) { }

    public void DisplayAlertHandler(AlertConfirmationInfo alertInfo) => alertController?.DisplayUI(alertInfo);

    /// <summary>
    /// Opens a page in the browser or, once the system has failed to, tells the player so and where the page is, so that the
    /// button never seems dead. The answer comes in a later frame when the desktop's opener has to end first.
    /// </summary>
    public void OpenPageHandler(string host, string path, string shippedPage) => _ = OpenPage(Web.PageAddress(host, path, shippedPage));

    async Task OpenPage(Uri? page)
    {
        // A null page skips the attempt and goes straight to the notice, which then carries no
        // address line.
        if (page != null && await Application.OpenPage(page))
            return;
        var notice = AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"), Localization.Get("General_NoBrowser_Desc"));
        if (page != null)
        {
            // A shipped page is shown as a plain file path that the player can find on disk, a web
            // page as its full address.
            var where = page.IsFile ? page.LocalPath : page.AbsoluteUri;
            notice.BottomDescriptionText = Localization.Format(Localization.Get("General_PageAddress_Desc"), where);
        }
        DisplayAlertHandler(notice);
    }

    public void HideAlertHandler() => alertController?.CloseUI();

    public void UpdateAlertWindowMiddleText(string text) => alertController?.UpdateMiddleTextDescription(text);

    public void DisplayTooltipsHandler(
        SceneObject parent, List<RewardsPopupItemInfo> tooltipInfo, TooltipOrientation tooltipOrientation, string text = "")
    {
        tooltipController?.DisplayUI(parent, tooltipInfo, tooltipOrientation, text);
    }

    public void DisplayRewardsPopupHandler(
        List<RewardsPopupItemInfo> rewardsInfo, string headerText, string descText = "", Action? onSuccessCallback = null, bool callbackMustRun = false)
    {
        rewardsPopupController?.DisplayUI(rewardsInfo, headerText, onSuccessCallback, descText, callbackMustRun);
        // Logs one event for each recipe or furniture line as the popup is requested, without
        // waiting for the player to close it; other reward types are not logged here.
        foreach (var line in rewardsInfo.Where(line => line.RewardItemType is RewardType.RECIPE or RewardType.FURNITURE))
            PlayerAnalyticsController.LogCollectibleRecievedEvent(line.ItemId, line.RewardItemType.ToString());
    }

    public void AddWindowToCanvasHandler(SceneObject window) => canvasController?.AddWindowToCanvas(window);

    public void SetWindowCanvasOrderHandler(SceneObject window, CanvasOrder order) =>
        canvasController?.SetWindowToSpecificCanvasOrder(window, order);

    /// <summary>
    /// Only these two windows wait for a tutorial stage here; other ids pass, and the shop's own
    /// condition sits in the overload that takes entryFrom.
    /// </summary>
    bool IsHeldBackByTutorial(string id) => id switch
    {
        CollectionsId => ShouldDisableGivenFeatureForTutorial(FeatureUnlocked.COLLECTION_SYSTEM),
        TaskId => ShouldDisableGivenFeatureForTutorial(FeatureUnlocked.RESTAURANT),
        _ => false,
    };
}
