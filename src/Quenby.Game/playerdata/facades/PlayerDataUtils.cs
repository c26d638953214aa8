/*
 * Holds the one loaded save and forwards calls to the part of it that owns the value: profile,
 * alerts, tutorial, shop purchases or level attempts. Initialize has to run first, because the
 * forwarding methods reach the save through Data, which throws while none is loaded. The rules for
 * a value, such as when a streak ends, are kept in those parts, so this class only picks the part
 * and sometimes a fixed argument.
 */
namespace Quenby;

/// <summary>
/// Where the game changes the live save. A change neither saves nor notifies: the caller raises the matching
/// <see cref="PlayerDataEvents"/> event. Only the grant of an unlimited period raises one by itself.
/// </summary>
public static partial class PlayerDataUtils
{
    /// <summary>The count of lives or of a booster while its unlimited period runs.</summary>
    public const int UNLIMITED = -1;

    static PlayerData? data;

    /// <summary>
    /// Runs once, before the first use of a static method, property or field here. Reading the
    /// constant UNLIMITED does not trigger it.
    /// </summary>
    static PlayerDataUtils() => Statics.Track(typeof(PlayerDataUtils));

    public static bool Initialized => data != null;

    /// <summary>
    /// Turns a call made before Initialize or after Dispose into a clear error. It checks the save
    /// only, not its parts, which PlayerData.InitData creates.
    /// </summary>
    static PlayerData Data => data ?? throw new InvalidOperationException("No save is loaded.");

    /// <summary>
    /// Keeps the object itself, not a copy, so changes made here show to every other holder of it.
    /// </summary>
    public static void Initialize(PlayerData playerData) => data = playerData;
    public static void Dispose() => data = null;

    public static void SetPlayerName(string name) => Data.ProfileData.SetPlayerName(name);
    public static void SetPlayerGender(Gender gender) => Data.ProfileData.SetPlayerGender(gender);
    public static void SetPlayerLevel(int level) => Data.ProfileData.SetPlayerLevel(level);
    public static void IncrementPlayerLevel() => Data.ProfileData.IncrementPlayerLevel();
    public static void SetPlayerAsPreregisteredPlayer() => Data.ProfileData.SetPreregisteredPlayerStatus(true);
    public static void SetPlayerPreregistrationRewardClaimed() => Data.ProfileData.SetPreregisteredRewardClaimedStatus(true);
    public static void SetOpeningCutsceneCompleted() => Data.ProfileData.SetOpeningCutsceneCompleted();
    public static void UnlockGameFeature(GameFeatures gameFeature) => Data.ProfileData.UnlockGameFeature(gameFeature);
    /// <summary>
    /// Does nothing while no save is loaded, where the other setters throw.
    /// </summary>
    public static void SetSessionIdleTime(int value) => data?.ProfileData?.SetSessionIdleTime(value);

    public static void UpdateAlertInfoDataByType(PlayerAlertInfoData.AlertInfoDataType alertInfoDataType, bool ifShowAlert) =>
        Data.AlertInfoData.UpdateAlertInfoDataByType(alertInfoDataType, ifShowAlert);

    public static void SetCurrentTutorialProgression(string stepId, int featureUnlocked) => Data.TutorialData.SetCurrentTutorialProgression(stepId, featureUnlocked);
    public static void SetTutorialFinished() => Data.TutorialData.SetTutorialFinished();
    public static void SetCurrentTutorialStepFinishedStatus(bool value) => Data.TutorialData.SetCurrentTutorialStepFinishedStatus(value);
    public static void SetTutorialFirstRead() => Data.TutorialData.SetFirstRead();
    public static void SetShouldRevertBackMileStoneRewardsForTutorial(bool value) => Data.TutorialData.SetShouldRevertBackMileStoneRewards(value);
    public static void SetIfShouldTriggerSideTutorialAfterLevelComplete(bool value) => Data.TutorialData.SetIfShouldTriggerSideTutorialAfterLevelComplete(value);
    public static void SetTutorialSideTaskFirstTaskStepComplete() => Data.TutorialData.SetTutorialSideTaskFirstTaskStepComplete();
    public static bool GetForcedTutorialAutonomy() => Data.TutorialData.GetForcedTutorialAutonomy();
    public static void SetForcedTutorialAutonomy(bool value) => Data.TutorialData.SetForcedTutorialAutonomy(value);

    public static void SetLastStarsCountBeforeTriggeringSideTaskTutorialToCurrentStars() =>
        Data.TutorialData.SetLastStarsCountBeforeTriggeringSideTaskTutorialToCurrentStars();

    public static void IncrementShopItemPurchaseCount(string id) => Data.ShopPurchaseData.IncrementShopItemPurchaseCount(id);
    public static void MarkTransactionPaid(string transactionId, string productId, string? seasonId = null) =>
        Data.ShopPurchaseData.MarkTransactionPaid(transactionId, productId, seasonId);
    public static void OrderSeasonPass(string seasonId) => Data.ShopPurchaseData.OrderSeasonPass(seasonId);
    public static void CancelSeasonPassOrder() => Data.ShopPurchaseData.CancelSeasonPassOrder();
    /// <summary>
    /// The first attempt, 0 to 1, leaves a running streak alone; the second, 1 to 2, ends it and
    /// sets its count to 0.
    /// </summary>
    public static void IncrementLevelAttemptNumber() => Data.Match3Data.IncrementAttemptNumber();
    /// <summary>
    /// Call it on a win, before anything else changes the attempt number, which decides the streak:
    /// a win at attempt 1 takes a streak of 2 to 3, one at attempt 2 takes it to 0.
    /// </summary>
    public static void ResetLevelAttemptNumber() => Data.Match3Data.ResetAttemptNumber();
    /// <summary>
    /// The next win after this still counts 0 and only lets streaks start again; a first-attempt
    /// win after that counts 1.
    /// </summary>
    public static void ResetOngoingStreak() => Data.Match3Data.ResetOngoingStreak();
    /// <summary>
    /// Remembers one level at a time, replacing the last. Zero means no stake, so the level must
    /// not be 0. The count of lives is not changed here.
    /// </summary>
    public static void StakeLifeOnLevel(int level) => Data.Match3Data.StakeLife(level);

    /// <summary>The level with a life at stake ended in the game, or a new one begins.</summary>
    public static void SettleStakedLife() => Data.Match3Data.StakeLife(0);
}
