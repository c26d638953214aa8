/*
 * Hands over what a paid step gives, and undoes a step whose reward was not seen.
 * UpdatePlayerCollectionDataUponTaskComplete writes the reward into the save, DispatchRewards
 * shows it, and the popup's closing callback leads to FinishStep, which settles the mark that
 * MarkCompletion left in the save. If the game stops between the mark and FinishStep,
 * RecoverInterruptedCompletion finds the mark when the next controller is constructed, refunds the
 * stars and reverts the reward. The popup helpers at the end also serve the day's gift and the
 * tutorial.
 */
namespace Quenby;

// A step's item is saved as soon as the step is paid; the step only counts as finished once the player has seen the reward.
public sealed partial class TaskController
{
    /// <summary>
    /// Runs as part of completing the step, without waiting for the popup to be closed. A recipe or
    /// furniture id without a config matches no case, so nothing is collected, but OnCollectItem is
    /// still raised.
    /// </summary>
    static void UpdatePlayerCollectionDataUponTaskComplete(TaskItem item)
    {
        if (!item.IfRewardExists())
            return;
        switch (item.TaskRewardType)
        {
            case TaskRewardType.RESTAURANT:
                PlayerDataUtils.UnlockRestaurant(item.ItemRewardId);
                SetBooks(RestaurantIdOf(item), unlocked: true);
                PlayerDataEvents.OnRestaurantUnlocked(RestaurantIdOf(item));
                break;
            case TaskRewardType.RECIPE when ConfigManager.GetRecipeConfigById(item.ItemRewardId) is { } recipe:
                PlayerDataUtils.CollectCollectionItem(CollectionType.RECIPE, recipe.RestaurantId, recipe.Id);
                break;
            case TaskRewardType.FURNITURE when ConfigManager.GetFurnitureConfigById(item.ItemRewardId) is { } furniture:
                PlayerDataUtils.CollectCollectionItem(CollectionType.FURNITURE, furniture.RestaurantId, furniture.Id);
                PlayerDataEvents.OnRestaurantFurnitureCollected(ConfigManager.GetRestaurantIdByReferenceName(furniture.FurnitureSetName) ?? "", furniture.Id);
                break;
        }
        PlayerDataEvents.OnCollectItem();
    }

    /// <summary>
    /// Opens or shuts the restaurant's set in each collection type. The new marker follows the same
    /// flag, so locking a set also clears its marker.
    /// </summary>
    static void SetBooks(string restaurantId, bool unlocked)
    {
        foreach (var collection in Enum.GetValues<CollectionType>())
        {
            PlayerDataUtils.UpdateCollectionSetStatus(collection, restaurantId, unlocked ? CollectionSetState.UNLOCKED : CollectionSetState.LOCKED);
            PlayerDataUtils.UpdateCollectionSetNewStatus(collection, restaurantId, unlocked);
        }
    }

    /// <summary>Gives back the stars of a step whose reward was never seen, and takes back what it gave.</summary>
    static void RecoverInterruptedCompletion()
    {
        // A completed mark means that the last reward was seen. An id without a config also ends
        // the recovery, as there is no step to undo.
        if (Saved.PreviousTaskAnimationCompleted || ConfigManager.GetTaskConfigByTaskId(Saved.PreviousTaskAnimationTaskId) is not { } step)
            return;
        // The main progression is put back on this step before the constructor rebuilds the lists,
        // because GetMainTaskItemList compares the open steps with it.
        if (step.TaskType == TaskType.MAIN_TASK)
            TaskChain.MoveMainProgressionTo(step);
        var item = ItemOf(step);
        if (!item.IfRewardExists())
            return;
        Log.Info($"The task step {item.Id} was cut short: the game stopped before its reward was seen, while the step was acted out or "
            + $"the reward shown. The step is undone and the stars paid for it, {item.TaskRequirementsQuantity}, are given back.");
        // A negative amount is a refund: for a step of 3 stars, SpendStars(-3) lowers the
        // accumulated total by 3 and gives the 3 stars back to the player.
        SpendStars(-item.TaskRequirementsQuantity);
        TaskChain.RevertPlayerTaskDataUponTaskFailed(item);
        RevertPlayerCollectionDataUponTaskFailed(item);
        // Settles the mark so that the next start does not refund the same step again. The fail
        // count is left as it is, because MarkCompletion compares it with
        // InterruptionsBeforeForcing when the step is paid for again.
        PlayerDataUtils.SetPreviousTaskAnimationCompleted(item.Id, ifDontChangeFailCount: true);
    }

    /// <summary>
    /// Reverses the RESTAURANT case of UpdatePlayerCollectionDataUponTaskComplete: the restaurant
    /// is locked, its books are shut, and what it had put on offer is withdrawn. Main-task
    /// furniture goes to RevertRenovation, which acts only on wallpaper and floors.
    /// </summary>
    static void RevertPlayerCollectionDataUponTaskFailed(TaskItem item)
    {
        if (item.TaskRewardType == TaskRewardType.RESTAURANT)
        {
            PlayerDataUtils.LockRestaurant(item.ItemRewardId);
            SetBooks(RestaurantIdOf(item), unlocked: false);
            WithdrawOffers(RestaurantIdOf(item));
        }
        else if (item is { TaskType: TaskType.MAIN_TASK, TaskRewardType: TaskRewardType.FURNITURE })
            RevertRenovation(item);
        PlayerDataEvents.OnCollectItem();
    }

    /// <summary>What the opening put on offer goes back with the restaurant, or its tasks would ask for what cannot be had.</summary>
    static void WithdrawOffers(string restaurantId)
    {
        Withdraw(RecipeCatalogue.RECIPE_ID, PlayerDataInfo.RecipeCatalogue, restaurantId);
        Withdraw(FurnitureCatalogue.FURNITURE_ID, PlayerDataInfo.FurnitureCatalogue, restaurantId);
    }

    /// <summary>
    /// Locks those items of the restaurant's set that are on offer but not obtained. Items in
    /// another state stay as they are.
    /// </summary>
    static void Withdraw(string collectionId, CollectionCatalogue catalogue, string restaurantId)
    {
        foreach (var set in catalogue.Sets.Where(set => set.Id == restaurantId))
        {
            foreach (var offered in set.Items.Where(offered => offered.State == CollectionItemState.UNOBTAINED))
            {
                PlayerDataUtils.LockCollectionItem(collectionId, set.Id, offered.Id);
                // Only a task still in progress is locked along with its item, so one that is
                // completed keeps its status.
                if (offered.TaskType is TaskType.SIDE_TASK or TaskType.COLOR_SWAP
                    && PlayerDataUtils.GetTaskItemTaskStatus(offered.TaskId, offered.TaskType) == TaskStatus.IN_PROGRESS)
                    PlayerDataUtils.UpdateTaskDataStatus(offered.TaskType, offered.TaskId, TaskStatus.LOCKED);
            }
        }
    }

    /// <summary>The story's wallpaper and floor are what renew a room, so it is worn again without them.</summary>
    static void RevertRenovation(TaskItem item)
    {
        // Null when the furniture has no config, and then neither branch runs.
        var type = ConfigManager.GetFurnitureConfigById(item.ItemRewardId)?.FurnitureType.Id;
        if (type == FurnitureType.TYPE_WALLPAPER)
            PlayerDataUtils.LockRestaurantWall(RestaurantIdOf(item));
        else if (type == FurnitureType.TYPE_FLOOR)
            PlayerDataUtils.LockRestaurantFloor(RestaurantIdOf(item));
    }

    /// <summary>
    /// Reached from the callbacks of the reward popups. The mark is settled first, so the step is
    /// no longer open to recovery; a main step then moves the progression to its successor, and a
    /// step whose Next is null leaves the progression where it is.
    /// </summary>
    static void FinishStep(TaskItem item)
    {
        PlayerDataUtils.SetPreviousTaskAnimationCompleted(item.Id);
        LogCompleted(item);
        if (item.TaskType == TaskType.MAIN_TASK && item.Next() is { } next)
            TaskChain.MoveMainProgressionTo(next);

        // The save on disk still says that the step was cut short.
        PlayerDataManager.BatchSaveRemote();
    }

    static void OnRestaurantSeen(TaskItem item)
    {
        FinishStep(item);
        // The starter restaurant is part of the tutorial, so closing its popup moves the tutorial
        // on. Other restaurants only finish the step.
        if (item.ItemRewardId == RestaurantIds.RESTAURANT_STARTER)
            TriggerNextTutorialStep();
    }

    static void OnRecipeSeen(TaskItem item)
    {
        FinishStep(item);
        // The event reaches ShowFeatureUnlockedPopup, so the first recipe is followed by a second
        // popup that announces the collections. FinishStep has run by then, so stopping during
        // that popup undoes nothing.
        if (!Saved.IsFirstRecipeUnlocked)
            PlayerDataEvents.OnFirstCatalogueItemCollected(isFurniture: false);
    }

    static void OnFurnitureSeen(TaskItem item, FurnitureConfig furniture)
    {
        FinishStep(item);
        if (!Saved.IsFirstFurnitureUnlocked)
            PlayerDataEvents.OnFirstCatalogueItemCollected(isFurniture: true);
        HandleRewardReceivedForTutorial(furniture);
    }

    /// <summary>
    /// Decides whether newly seen furniture touches the tutorial. Main-task furniture of the
    /// starter restaurant does nothing here. A starter colour swap at SIDE_TASK_DECO counts as a
    /// tutorial click; one seen at another point falls through to the wallpaper and floor check,
    /// like furniture of other restaurants.
    /// </summary>
    static void HandleRewardReceivedForTutorial(FurnitureConfig furniture)
    {
        var isStarter = furniture.RestaurantId == RestaurantIds.RESTAURANT_STARTER;
        if (isStarter && furniture.FurnitureTaskType == TaskType.MAIN_TASK)
            return;
        if (isStarter && furniture.FurnitureTaskType == TaskType.COLOR_SWAP
            && PlayerDataInfo.IfCanTriggerNextTutorialStep && TutorialProgress.IsAt(FeatureUnlocked.SIDE_TASK_DECO))
        {
            // Takes back the request that SetIfShouldTriggerSideTutorialAfterLevelComplete may
            // have left, before the tutorial moves on.
            PlayerDataUtils.SetIfShouldTriggerSideTutorialAfterLevelComplete(false);
            PlayerDataEvents.OnTutorialButtonClicked();
        }
        else if (furniture.IsWallpaperOrFloor())
            PlayerDataEvents.OnWallOrFloorReceived();
    }

    static void TriggerNextTutorialStep()
    {
        if (!PlayerDataInfo.IsTutorialCompleted)
            PlayerDataEvents.TriggerNextStepForTutorial();
    }

    void DispatchRewards(TaskItem item)
    {
        if (!item.IfRewardExists())
        {
            // No popup opens for such a step, so FinishStep will not run and the completion has to
            // be logged here.
            LogCompleted(item);
            return;
        }
        switch (item.TaskRewardType)
        {
            case TaskRewardType.RESTAURANT:
                var nameId = ConfigManager.GetRestaurantNameIdById(item.ItemRewardId);
                // A restaurant without a name id is announced with an empty name, so that the
                // popup still opens and its callback can finish the step.
                AnnounceUnlock(nameId == null ? "" : LocalizationManager.GetLocalizedString(LocalizationTableIds.RESTAURANT_SET, nameId), () => OnRestaurantSeen(item));
                break;
            case TaskRewardType.RECIPE when ConfigManager.GetRecipeConfigById(item.ItemRewardId) is { } recipe:
                // The callback must run because it leads to FinishStep. Without it the save would
                // still count the step as cut short, and the next controller would refund it and
                // take the reward back.
                lobbyManager.DisplayCollectible(new RewardsPopupItemInfo(recipe), () => OnRecipeSeen(item), callbackMustRun: true);
                break;
            case TaskRewardType.FURNITURE when ConfigManager.GetFurnitureConfigById(item.ItemRewardId) is { } furniture:
                lobbyManager.DisplayCollectible(new RewardsPopupItemInfo(furniture), () => OnFurnitureSeen(item, furniture), callbackMustRun: true);
                break;
        }
    }

    /// <summary>
    /// Subscribed in the constructor to the first-item event. Closing the popup asks for the next
    /// tutorial step, which TriggerNextTutorialStep ignores once the tutorial is completed.
    /// </summary>
    void ShowFeatureUnlockedPopup(bool isFurniture) =>
        AnnounceUnlock(Localization.Get(isFurniture ? "General_Decoration_Header" : "General_Collections_Header"), TriggerNextTutorialStep);

    void AnnounceUnlock(string name, Action onClosed) => Celebrate(Localization.Format(Localization.Get("Task_GeneralUnlock_Header"), name), onClosed);

    void Celebrate(string text, Action onClosed) => lobbyManager.OpenPlayerDisplaySuccessHandler(AIAnimationId.SATISFIED, text, onClosed);
}
