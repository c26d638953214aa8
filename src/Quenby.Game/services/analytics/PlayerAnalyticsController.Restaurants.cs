/*
 * Sends the events for tasks, collections and decorating. Callers pass in what happened, and the
 * methods add the player, and in many cases the level and current task, from the live save. That
 * state is read when Send builds the event, so it has to be in the condition to be reported by
 * then. The event for obtained items works out its own figures from the two catalogues through
 * PercentObtained. No method here changes an analytics counter.
 */
using static Quenby.EVENT_NAMES_REF;

namespace Quenby;

// Tasks, collections and decoration.
public static partial class PlayerAnalyticsController
{
    public static void LogTaskCompletedEvent(string taskId, string completionType, string? finalStepId) => Send(TASK_COMPLETED, () =>
    {
        // When no config is found, the task type is sent as null and the event still goes out.
        var task = ConfigManager.GetTaskConfigByTaskId(taskId);
        // A reward is named only if the step that ended carries the task's own id. For task "t5",
        // a final step "t5" reports the config's item and reward type; "t5_2" or null reports
        // "null" and NONE.
        var rewarding = finalStepId == taskId ? task : null;
        return
        [
            Player, ("TaskID", taskId), ("TaskType", task?.taskType), LevelNumber, ("ItemId", rewarding?.itemRewardId ?? "null"),
            ("ItemType", (rewarding?.taskRewardType ?? TaskRewardType.NONE).ToString()), ("CompletionType", completionType),
        ];
    });

    /// <summary>
    /// The task, stars and day number are those of the save at this moment, so the place of this
    /// call relative to any change of task progress decides which day is described.
    /// </summary>
    public static void LogTaskWindowDayEndCaimedEvent() => Send(TASK_DAY_END_REWARD_CLAIMED, () =>
        [Player, ("CurrentTaskId", CurrentTask?.id), LevelNumber, ("StarsSpent", Tasks.NumStarsSpent), ("IngameDayNumber", Tasks.CurrentDayNumber)]);

    /// <summary>
    /// The counts are read by position: default speed, double speed, skip. All three must be
    /// present, or the event cannot be built.
    /// </summary>
    public static void LogFastForwardEvent(string taskId, int[] speedCounts) => Send(TASK_FINISHED_NARRATIVE_FASTFORWARD, () =>
        [Player, ("CurrentTaskID", taskId), ("DefaultSpeed", speedCounts[0]), ("FastForward2x", speedCounts[1]), ("SkipButton", speedCounts[2]), LevelNumber]);

    public static void LogTaskWindowOpenedStatsEvent(int activeSideTasks) => Send(TASK_STATS_ON_WINDOW_OPEN, () =>
        [Player, ("NumberOfSideTasksActive", activeSideTasks), LevelNumber]);

    public static void LogCollectionItemPurchasedWithCoinsEvent(string itemType, string itemId, string obtainedFrom, int cost) =>
        Send(COLLECTION_ITEM_PURCHASED_USING_COINS, () =>
            [Player, LevelNumber, ("ItemType", itemType), ("ItemId", itemId), ("ObtainedFrom", obtainedFrom), ("CostOfItemPurchased", cost)]);

    /// <summary>
    /// The slot has no id of its own here; the text of its tile position stands for it.
    /// </summary>
    public static void LogFurnitureSwappedEvent(string previousFurnitureId, string newFurnitureId, string restaurantId, Vector3Int tilePosition) =>
        Send(FURNITURE_SWAPPED_IN_DECO_MODE, () =>
        [
            Player, ("RestaurantID", restaurantId), ("SlotID", tilePosition.ToString()),
            ("PrevFurnitureID", previousFurnitureId), ("NewFurnitureID", newFurnitureId),
        ]);

    /// <summary>
    /// The caller keeps these totals. Nothing is added up here, so each call reports exactly what
    /// it is given.
    /// </summary>
    public static void LogDecorationEndPurchaseStatsEvent(bool furnitureChanged, int goldBought, int goldSpent, int itemsBought) =>
        Send(DECORATION_END_PURCHASE_STATS, () =>
            [Player, ("GoldBought", goldBought), ("GoldSpent", goldSpent), ("FurnitureChange", furnitureChanged), ("ItemsBought", itemsBought)]);

    /// <summary>
    /// All four arguments are ints, in another order than the sent parameters, so a swapped pair
    /// compiles and reports wrong numbers. The saves are sent as a number, not as a flag.
    /// </summary>
    public static void LogDecoControlsStatsEvent(int resetAllCount, int flipCount, int moveCount, int successfulSave) =>
        Send(DECORATION_END_DECORATION_STATS, () =>
            [Player, ("SuccessfulSave", successfulSave), ("ResetAllCount", resetAllCount), ("FlipCount", flipCount), ("MoveCount", moveCount)]);

    public static void LogCollectionMilestoneClaimedEvent(bool isFurniture, string setId, int milestoneNumber, float barPercent) =>
        Send(COLLECTION_MILESTONE_CLAIMED, () =>
        [
            Player, ("IsFurniture", isFurniture), ("SetID", setId), ("MilestoneNumber", milestoneNumber),
            ("MilestoneBarPercentage", barPercent), ("CurrentTaskId", CurrentTask?.id), LevelNumber,
        ]);

    public static void LogCollectionEndPurchaseStatsEvent(int goldBought, int goldSpent, int itemsBought, bool isFurniture) =>
        Send(COLLECTION_END_PURCHASE_STATS, () =>
            [Player, ("IsFurniture", isFurniture), ("GoldBought", goldBought), ("GoldSpent", goldSpent), ("ItemsBought", itemsBought)]);

    /// <summary>
    /// The strings for type, collect-all data, started task and set id can be mixed up without a
    /// compile error, as they stand in another order than the sent parameters.
    /// </summary>
    public static void LogCollectionSetEndStatsEvent(
        string collectionType, string? collectAllData, bool startedMainTask, bool startedSideTask, string taskIdStarted, string setId) =>
        Send(COLLECTION_SET_END_STATS, () =>
        [
            Player, ("CollectAllClicked", collectAllData), ("StartedMaintask", startedMainTask), ("StartedSidetask", startedSideTask),
            ("TaskIdStarted", taskIdStarted), ("SetId", setId), ("CollectionType", collectionType),
        ]);

    public static void LogCollectibleRecievedEvent(string itemId, string itemType) => Send(COLLECTIBLE_RECEIVED, () =>
        [Player, LevelNumber, ("ItemId", itemId), ("ItemType", itemType)]);

    /// <summary>
    /// Each figure pairs a catalogue with one task type, and the catalogues use different types for
    /// the same heading. Side task furniture is counted as COLOR_SWAP but recipes as SIDE_TASK;
    /// gold furniture as COLOR_PURCHASE but gold recipes as PURCHASE.
    /// </summary>
    public static void LogCollectionItemsObtainedStatsEvent(bool windowOpened) => Send(COLLECTION_ITEMS_OBTAINED_STATS, () =>
    [
        Player, LevelNumber, ("CurrentTaskId", CurrentTask?.id), ("OnCollectionOpen", windowOpened),
        ("MainTaskFurnitureObtained", PercentObtained(Furniture, TaskType.MAIN_TASK)),
        ("MainTaskRecipeObtained", PercentObtained(Recipes, TaskType.MAIN_TASK)),
        ("SideTaskFurnitureObtained", PercentObtained(Furniture, TaskType.COLOR_SWAP)),
        ("SideTaskRecipeObtained", PercentObtained(Recipes, TaskType.SIDE_TASK)),
        ("GoldFurnitureObtained", PercentObtained(Furniture, TaskType.COLOR_PURCHASE)),
        ("GoldRecipeObtained", PercentObtained(Recipes, TaskType.PURCHASE)),
    ]);

    static float PercentObtained(CollectionCatalogue catalogue, TaskType taskType)
    {
        // The catalogue is asked once for each state and the answers are added, so a state added
        // to the enum enters the total without a change here.
        var total = Enum.GetValues<CollectionItemState>().Sum(Count);
        // With no items of the type the result is 0, where the float division would give NaN. The
        // cast comes before the division: 3 of 12 gives 0.25 and so 25, where whole numbers would
        // give 0.
        return total == 0 ? 0 : (float)Count(CollectionItemState.OBTAINED) / total * 100;

        int Count(CollectionItemState state) => catalogue.GetTotalItemCountByCollectionItemStateAndTaskType(state, taskType);
    }
}
