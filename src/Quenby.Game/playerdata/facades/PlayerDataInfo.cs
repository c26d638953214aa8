/*
 * Answers from the one PlayerData last given to Initialize, going back to it at each read so that
 * a replaced record is seen the next time. Initialize must come before the first read of the save;
 * without it, or after Dispose, such a read throws InvalidOperationException. Most members pass on
 * a single value from one record, while a few combine values or turn a missing one into a default.
 */
namespace Quenby;

/// <summary>Where the game reads the live save. Keep nothing it answers: a cloud save can replace every record.</summary>
public static class PlayerDataInfo
{
    /// <summary>
    /// Null before Initialize and after Dispose. It refers to the caller's own object, so a change
    /// made to that object elsewhere shows here at once.
    /// </summary>
    static PlayerData? data;

    /// <summary>
    /// An explicit static constructor runs once, before the first use of the class, so the type
    /// reaches Statics.Track before a save can be set.
    /// </summary>
    static PlayerDataInfo() => Statics.Track(typeof(PlayerDataInfo));

    /// <summary>
    /// Tells whether a save is loaded without throwing. Check it first in code that may run before
    /// Initialize or after Dispose.
    /// </summary>
    public static bool Initialized => data != null;

    public static PlayerTaskData PlayerTaskData => Data.TaskData;
    /// <summary>
    /// This is the live catalogue, so collecting an item through it changes the save. A save
    /// without collections gets them from PlayerCollectionsData.InitData, which must therefore run
    /// before this is read.
    /// </summary>
    public static FurnitureCatalogue FurnitureCatalogue => Data.CollectionsData.FurnitureCatalogue;
    public static RecipeCatalogue RecipeCatalogue => Data.CollectionsData.RecipeCatalogue;
    public static PlayerAnalyticsData AnalyticsData => Data.AnalyticsData;
    public static PlayerMatch3Data Match3Data => Data.Match3Data;
    public static PlayerTutorialData PlayerTutorialData => Data.TutorialData;
    public static PlayerRestaurantData PlayerRestaurantData => Data.RestaurantData;
    public static PlayerAudioData PlayerAudioData => Data.AudioData;
    public static PlayerShopPurchaseData PlayerShopPurchaseData => Data.ShopPurchaseData;
    public static PlayerSaveMetadata PlayerSaveMetadata => Data.PlayerSaveMetadata;
    public static PlayerDailyLoginData DailyLoginData => Data.DailyLoginData;
    public static PlayerSeasonPassData SeasonPassData => Data.SeasonPassData;

    /// <summary>The number of the next level to play.</summary>
    public static int PlayerLevel => Data.ProfileData.Level;
    public static string PlayerName => Data.ProfileData.Name;
    public static Gender PlayerGender => Data.ProfileData.Gender;
    public static int SessionIdleTime => Data.ProfileData.GetSessionIdleTime();
    public static bool IfPlayerPreregistered => Data.ProfileData.IfPreregisteredPlayer;
    public static bool IfPlayerClaimedPreregistrationReward => Data.ProfileData.IfClaimedPreregistrationReward;
    public static bool IfPlayerCompletedOpeningCutscene => Data.ProfileData.IfOpeningCutsceneCompletedOrSkipped;
    public static int DaysOfPlay => Data.ProfileData.GetDayOfPlayCount();
    public static int ConsecDayStreak => Data.ProfileData.GetStreakCount();

    public static int PlayerCoins => Data.CurrencyData.Coins;
    public static int PlayerStars => Data.CurrencyData.Stars;
    public static int PlayerEventId => Data.CurrencyData.EventId;
    public static int PlayerEventCurrency => Data.CurrencyData.EventCurrency;

    /// <summary><see cref="PlayerDataUtils.UNLIMITED"/> while unlimited lives run.</summary>
    public static int PlayerLives => Data.CurrencyData.Lives;
    public static int PlayerMaxLives => Data.CurrencyData.MaxLives;
    public static int PlayerLastLives => Data.CurrencyData.LivesLastExit;
    public static int PlayerCostToRefillLives => Data.CurrencyData.CostToRefillLives;
    public static int PlayerTimeToRefillLife => Data.CurrencyData.TimeToRefillLife;
    public static long PlayerLastLivesCollectionTimeStamp => Data.CurrencyData.LastLivesCollectionTimeStamp;
    public static long PlayerLastUnlimitedLivesCollectedTimeStamp => Data.CurrencyData.LastUnlimitedLivesCollectedTimeStamp;

    /// <summary>The end of the running lives timer, whether it refills a life or counts down an unlimited period.</summary>
    public static long PlayerCurrentUnlimitedLivesTimerEndTimeStamp => Data.CurrencyData.CurrentTimerEndTimeStamp;

    /// <summary>The unlimited lives period on the paid clock; none while the lives are counted.</summary>
    public static PaidPeriod PlayerUnlimitedLivesPeriod => Data.CurrencyData.UnlimitedPeriod;

    public static long PlayerEndTimeForIncreaseMaxLivesLimit => Data.CurrencyData.EndTimeForIncreaseMaxLivesLimit;

    public static int PlayerDoublePlanes => Data.BoostersData.DoublePlanes.Amount;
    public static int PlayerRocketBombs => Data.BoostersData.RocketBomb.Amount;
    public static int PlayerRainbows => Data.BoostersData.Rainbow.Amount;
    public static List<BoosterTimeStampData> PlayerUnlimitedBoosterTimeStampDataList => Data.BoostersData.UnlimitedBoosterTimeStampDataList;
    /// <summary>
    /// Reads the cheat's own record directly, whereas GetCheatAmountByType searches by type and
    /// allows for finding none.
    /// </summary>
    public static int PlayerHammer => Data.CheatsData.Hammer.Amount;
    public static int PlayerMicrowave => Data.CheatsData.Microwave.Amount;
    public static int PlayerGlove => Data.CheatsData.Glove.Amount;

    public static bool IfShowChairPlacementAlert => Data.AlertInfoData.IfShowChairPlacementAlert;
    public static bool IfShowConfirmDecorModeAlert => Data.AlertInfoData.IfShowConfirmDecorModeAlert;

    public static bool IsTutorialCompleted => PlayerTutorialData.IsTutorialCompleted;
    /// <summary>
    /// UpdateSortingOrderForTutorialElements also sends this id to its listeners, so they get the
    /// step that is current when the event is raised.
    /// </summary>
    public static string PlayerCurrentTutorialStepId => PlayerTutorialData.CurrentTutorialStepId;
    public static int PlayerCurrentTutorialFeatureUnlocked => PlayerTutorialData.CurrentFeatureUnlocked;
    public static bool IsPlayerTutorialAutonomy => PlayerTutorialData.IsPlayerAutonomy;
    /// <summary>
    /// Both flags must be false: an unfinished tutorial with player autonomy on still gives false.
    /// Once the tutorial is completed, the autonomy flag is not even read.
    /// </summary>
    public static bool IfCanTriggerNextTutorialStep => !IsTutorialCompleted && !IsPlayerTutorialAutonomy;

    public static bool IfDailyLoginUnlocked => DailyLoginData.IfDailyLoginUnlocked;
    public static int CurrentDay => DailyLoginData.CurrentDay;
    public static int DayIteration => DailyLoginData.DayIteration;
    public static int LastDailyRewardDayClaimed => DailyLoginData.LastDailyRewardDayClaimed;
    public static long LastDailyLoginClaimedTime => DailyLoginData.LastDailyLoginClaimedTime;
    public static long LastDailyLoginClaimAheadTime => DailyLoginData.LastClaimAheadTime;
    public static bool IfNewDailyLoginMilestoneToClaim => DailyLoginData.IfNewMilestoneToClaim;
    public static int MilestoneIteration => DailyLoginData.MilestoneIteration;
    public static int CumulativeDayCount => DailyLoginData.CumulativeDayCount;
    public static List<int> MilestoneDaysClaimed => DailyLoginData.MilestoneDaysClaimedOnCurrentIteration;

    public static bool IfSeasonPassActive => SeasonPassData.IfSeasonPassActive;
    public static string SeasonPassEventId => SeasonPassData.SeasonId;
    public static int SeasonPassTotalProgress => SeasonPassData.TotalProgress;
    public static int SeasonPassCurrentLevel => SeasonPassData.CurrentLevel;
    public static int SeasonPassCoinBankAmount => SeasonPassData.CoinBankAmount;
    public static bool IfSeasonPremiumPass => SeasonPassData.IfPremiumPass;
    public static List<PlayerSeasonPassMilestoneData> SeasonPassFreeMilestonesData => SeasonPassData.FreeRewardsMilestoneData;
    public static List<PlayerSeasonPassMilestoneData> SeasonPassPaidMilestonesData => SeasonPassData.PaidRewardsMilestoneData;

    /// <summary>
    /// Reads of the save pass through here, so that a missing save fails at once with a clear
    /// message rather than as a null reference further on. Use this property, not the field, when
    /// adding a member.
    /// </summary>
    static PlayerData Data => data ?? throw new InvalidOperationException("No save is loaded.");

    /// <summary>
    /// Swaps the whole save without merging anything from the one before. Later reads here follow
    /// the new object, but code that kept a record or list from the old one goes on seeing the old
    /// one.
    /// </summary>
    public static void Initialize(PlayerData playerData) => data = playerData;
    /// <summary>
    /// Only lets go of the reference; the save object itself is neither changed nor written. Reads
    /// throw from then on until Initialize is called again, and a second call changes nothing.
    /// </summary>
    public static void Dispose() => data = null;

    /// <summary>
    /// Asks the level loader anew at each call, with the number of the next level to play: at
    /// PlayerLevel 12 it requests level 12, and after a win that raises the number it requests 13.
    /// The result can be null, so check it before use.
    /// </summary>
    public static Match3.Level? GetPlayerLevelData() => Match3.LevelLoadingManager.LoadNewLevel(PlayerLevel);

    public static int GetBoosterAmountByType(BoosterType type) => Data.BoostersData.GetBoosterAmountByType(type);
    public static int GetBoosterCostByType(BoosterType type) => Data.BoostersData.GetBoosterCostByType(type);
    public static string GetBoosterIconIdByType(BoosterType type) => Data.BoostersData.GetBoosterIconIdByType(type);
    /// <summary>
    /// Null is a possible answer, unlike with the amount, cost and icon lookups above, so callers
    /// must handle it.
    /// </summary>
    public static BoosterTimeStampData? GetUnlimitedBoosterDataByType(BoosterType type) => Data.BoostersData.GetUnlimitedBoosterDataByType(type);
    /// <summary>
    /// A type with no cheat record counts as 0, so the caller cannot tell a missing cheat from one
    /// that is used up.
    /// </summary>
    public static int GetCheatAmountByType(CheatType type) => Data.CheatsData.GetCheat(type)?.Amount ?? 0;

    /// <summary>
    /// The restaurant, its wall and its floor are three separate questions; a yes here does not
    /// answer the two below.
    /// </summary>
    public static bool IfRestaurantUnlocked(string restaurantId) => PlayerRestaurantData.IfRestaurantUnlocked(restaurantId);
    public static bool IfRestaurantWallUnlocked(string restaurantId) => PlayerRestaurantData.IfRestaurantWallUnlocked(restaurantId);
    public static bool IfRestaurantFloorUnlocked(string restaurantId) => PlayerRestaurantData.IfRestaurantFloorUnlocked(restaurantId);

    public static int GetPurchaseCountForShopItem(string id) => PlayerShopPurchaseData.GetShopItemPurchaseCount(id);
}
