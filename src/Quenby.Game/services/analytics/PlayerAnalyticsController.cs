/*
 * Holds what the analytics events share, along with the events for login, tutorials, coins and
 * character creation. An event method hands Send a name and a function that builds the parameters,
 * and Send runs both the building and the logging under Log.Guard. The small properties read live
 * state on each use, so an event shows the moment of its sending. Login and game exit go through
 * SendPlayerStats, which reports the player's whole state without batching. At login the order is
 * count, report, clear.
 */
using System.Globalization;
using static Quenby.EVENT_NAMES_REF;
using static Quenby.PlayerDataInfo;

namespace Quenby;

/// <summary>
/// Builds the analytics events. Their names, and the names, order and kinds of their parameters, are the format that
/// the services expect. A failure is logged and never reaches the caller.
/// </summary>
public static partial class PlayerAnalyticsController
{
    /// <summary>
    /// Null while there is no authentication manager or no signed-in user. The event is still built
    /// then, with a null id.
    /// </summary>
    static string? PlayerId => AuthenticationManager.Existing?.CurrentUser?.UserId;
    static (string, object?) Player => ("PlayerID", PlayerId);
    static (string, object?) LevelNumber => ("LevelNumber", PlayerLevel);
    static long Now => TimerHelper.CurrentUnixTime();

    /// <summary>
    /// Found from the chapter, task and step numbers of the main-task progress. The result may be
    /// null, so the events read it with ?. and send null for its id.
    /// </summary>
    static TaskItemConfig? CurrentTask => ConfigManager.GetMainTaskConfigByChapterTaskStepIndex(
        Tasks.MainTaskCurrentChapter, Tasks.MainTaskCurrentTaskNumber, Tasks.MainTaskCurrentTaskStepNumber);

    static PlayerTaskData Tasks => PlayerDataInfo.PlayerTaskData;
    static FurnitureCatalogue Furniture => PlayerDataInfo.FurnitureCatalogue;
    static RecipeCatalogue Recipes => PlayerDataInfo.RecipeCatalogue;

    /// <summary>
    /// The creation date is the UTC day with its time set to midnight, and its text takes the form
    /// of the current culture.
    /// </summary>
    public static void LogCharacterCreationEvent(Gender gender, string playerName) => Send(CHARACTER_CREATION, () =>
    [
        Player, ("IsFemale", gender == Gender.FEMALE), ("PlayerName", playerName),
        ("CreationDate", Clock.UtcNow.Date.ToString(CultureInfo.CurrentCulture)),
    ]);

    public static void LogEventOnSuccessfulLogin(CloudUser? user)
    {
        // Without a user nothing is counted or cleared, so the session's counters carry on until a
        // login that has one.
        if (user == null)
            return;
        // Comes before the stats so that they include this login: the first one reports 1.
        Log.Guard(PlayerAnalyticsDataUtils.IncrementNumberOfLoginAmount);
        SendPlayerStats(user, "Login");
        // Cleared only after the stats are sent, since these values describe the session before
        // this login. The guard is a separate one, so a failed event does not keep the old counts
        // alive. Inside it, a step that throws skips those after it.
        Log.Guard(() =>
        {
            PlayerAnalyticsDataUtils.ResetLevelsClearedInThisSession();
            PlayerAnalyticsDataUtils.ResetFeatureSpecifcDataDicts();
            // Idle time and app time restart together, because the engagement time is the
            // difference between them.
            PlayerDataUtils.SetSessionIdleTime(0);
            PlayerAnalyticsDataUtils.SetTotalAppTime(0);
        });
    }

    public static void LogLoginEventOnGameExit(CloudUser? user)
    {
        // Clears nothing, so the counters are still there for the next login to report and reset.
        if (user != null)
            SendPlayerStats(user, "GameExit");
    }

    /// <summary>
    /// Size and direction are sent apart: a change of -150 gives 150 and false, and one of 150
    /// gives 150 and true. The total is read here, so the caller must have changed the balance
    /// already.
    /// </summary>
    public static void LogCoinsAmountChangedEvent(int change, string? itemId, string reason) => Send(COINS_AMOUNT_CHANGED, () =>
    [
        Player, LevelNumber, ("CurrentTaskId", CurrentTask?.id), ("CoinsAmountChanged", Math.Abs(change)), ("TotalCoinsAfterChange", PlayerCoins),
        ("IfCoinsBought", change > 0), ("ItemId", itemId), ("ReasonForChange", reason),
    ]);

    /// <summary>
    /// The finished flag belongs to the save's current tutorial step and is not looked up from
    /// stepId, so the two agree only while both mean the same step.
    /// </summary>
    public static void LogTutorialStepLoadedEvent(string? stepId) => Send(TUTORIAL_PROGRESS, () =>
    [
        Player, ("CurrentFeatureTutorialStep", stepId),
        ("CurrentFeatureTutorialStepFinished", PlayerDataInfo.PlayerTutorialData.IfCurrentTutorialStepIsCompleted),
        ("CurrentM3TutorialStep", ""), LevelNumber,
    ]);

    public static void LogTutorialFinishedEvent(string? stepId) => Send(TUTORIAL_FINISHED, () =>
        [Player, ("CurrentFeatureTutorialStep", stepId), ("CurrentM3TutorialStep", ""), ("LevelOnTutorialCompletion", PlayerLevel)]);

    /// <summary>
    /// Goes to the attribution service and not through Send, so it carries a name and no
    /// parameters.
    /// </summary>
    public static void LogSNGCompleteRegistration() => Log.Guard(() => Services.Attribution.LogEvent(SNG_COMPLETE_REGISTRATION));

    public static void LogTutorialFinishedEventAttribution() => Log.Guard(() => Services.Attribution.LogEvent(SNG_TUTORIAL_COMPLETE));

    /// <summary>
    /// The parameters come as a function so that reading state and building the array happen inside
    /// the guard. Given as a finished array, an exception from building it would reach the caller.
    /// Changes that a builder makes to counters therefore take place during the send.
    /// </summary>
    static void Send(string eventName, Func<(string, object?)[]> parameters) => Log.Guard(() => Analytics.LogAnalyticsEvent(eventName, parameters()));

    /// <summary>
    /// Takes the id from the given user, not from the authentication manager. Engagement time is
    /// app time less idle time: 600 seconds with 100 idle gives 500. The spread groups put their
    /// parameters in at that point, so moving one changes the order that is sent.
    /// </summary>
    static void SendPlayerStats(CloudUser user, string trigger) => Log.Guard(() => Analytics.LogAnalyticsEventWithoutBatching(PLAYER_STATS,
    [
        ("PlayerID", user.UserId), ("LoginTime", Now), ("NumberOfLogins", AnalyticsData.NumberOfLogins),
        ("TotalPurchaseAmount", AnalyticsData.TotalRealMoneySpent), ("CurrentRestaurant", CurrentTask?.restaurantId),
        ("CurrentCoins", PlayerCoins), ("CurrentStars", PlayerStars), ("DayOfPlay", DaysOfPlay), ("ConsecDayStreak", ConsecDayStreak),
        ("CurrentStoryTaskID", CurrentTask?.id), ("CurrentInGameDay", Tasks.CurrentDayNumber), LevelNumber,
        .. SetCounts("Furniture", Furniture),
        .. SetCounts("Recipe", Recipes),
        ("NoOfFurniture", Furniture.GetTotalItemCountByCollectionItemState(CollectionItemState.OBTAINED)),
        ("NoOfRecipe", Recipes.GetTotalItemCountByCollectionItemState(CollectionItemState.OBTAINED)),
        ("LevelsClearedInLastSession", Match3Data.LevelsClearedInThisSession),
        .. PerFeature("EntryCount", AnalyticsData.FeatureEntryCountDict),
        .. PerFeature("TimeSpent", AnalyticsData.FeatureTimeSpentDict),
        ("EngagementTime", AnalyticsData.TotalAppTimeSinceStartUp - SessionIdleTime), ("SessionIdleTime", SessionIdleTime),
        ("NumberOfLives", PlayerLastLives),
        ("NumberOfBoosters1", PlayerDoublePlanes), ("NumberOfBoosters2", PlayerRocketBombs), ("NumberOfBoosters3", PlayerRainbows),
        ("NumberOfHammer", PlayerHammer), ("NumberOfMicrowave", PlayerMicrowave), ("NumberOfGlove", PlayerGlove),
        ("TriggeredAt", trigger),
    ]));

    /// <summary>
    /// The kind becomes part of the names, as in CompletedRecipeSets. With 12 sets of which 5 are
    /// complete, the values are 5 and 7.
    /// </summary>
    static (string, object?)[] SetCounts(string kind, CollectionCatalogue catalogue) =>
    [
        ($"Completed{kind}Sets", catalogue.GetCompletedSetCount()),
        ($"Incomplete{kind}Sets", catalogue.Sets.Count - catalogue.GetCompletedSetCount()),
    ];

    /// <summary>
    /// Each name is the feature followed by the suffix, as in LobbyEntryCount. A feature without an
    /// entry reports 0, which is needed because login replaces both dictionaries with empty ones. A
    /// new FeatureEntryMethod is reported only once it has a line here.
    /// </summary>
    static (string, object?)[] PerFeature(string suffix, IReadOnlyDictionary<FeatureEntryMethod, int> totals) =>
    [
        ("Lobby" + suffix, totals.GetValueOrDefault(FeatureEntryMethod.LOBBY)),
        ("LevelInfo" + suffix, totals.GetValueOrDefault(FeatureEntryMethod.LEVEL_INFO)),
        ("FurnitureCollection" + suffix, totals.GetValueOrDefault(FeatureEntryMethod.FURNITURE_COLLECTION)),
        ("RecipeCollection" + suffix, totals.GetValueOrDefault(FeatureEntryMethod.RECIPE_COLLECTION)),
        ("Decoration" + suffix, totals.GetValueOrDefault(FeatureEntryMethod.DECO_MODE)),
        ("TaskWindow" + suffix, totals.GetValueOrDefault(FeatureEntryMethod.TASK_WINDOW)),
        ("Shop" + suffix, totals.GetValueOrDefault(FeatureEntryMethod.SHOP)),
        ("OutOfStars" + suffix, totals.GetValueOrDefault(FeatureEntryMethod.OUT_OF_STARS)),
    ];
}
