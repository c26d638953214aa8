namespace Quenby;

/// <summary>The root of the save. A part may be absent until <see cref="InitData"/> has run.</summary>
public sealed class PlayerData
{
    public PlayerCurrencyData CurrencyData = null!;
    public PlayerRestaurantData RestaurantData = null!;
    public PlayerBoostersData BoostersData = null!;
    public PlayerCheatsData CheatsData = null!;
    public PlayerCollectionsData CollectionsData = null!;
    public PlayerProfileData ProfileData = null!;
    public PlayerAlertInfoData AlertInfoData = null!;
    public PlayerTaskData TaskData = null!;
    public PlayerAudioData AudioData = null!;
    public PlayerTutorialData TutorialData = null!;
    public PlayerShopPurchaseData ShopPurchaseData = null!;
    public PlayerSaveMetadata PlayerSaveMetadata = null!;
    public PlayerMatch3Data Match3Data = null!;
    public PlayerAnalyticsData AnalyticsData = null!;
    public PlayerPiggyBankData PiggyBankData = null!;
    public PlayerDailyLoginData DailyLoginData = null!;
    public PlayerSeasonPassData SeasonPassData = null!;

    // Every part that the game has written into every save from the first one. A part added in a later version goes here only
    // once no save from before it can be met, since such a save lacks it.
    static readonly (string Name, Func<PlayerData, object?> Of)[] partsOfPlayedSaves =
    [
        (nameof(RestaurantData), save => save.RestaurantData), (nameof(BoostersData), save => save.BoostersData),
        (nameof(CheatsData), save => save.CheatsData), (nameof(CollectionsData), save => save.CollectionsData),
        (nameof(AlertInfoData), save => save.AlertInfoData), (nameof(TaskData), save => save.TaskData),
        (nameof(AudioData), save => save.AudioData), (nameof(TutorialData), save => save.TutorialData),
        (nameof(ShopPurchaseData), save => save.ShopPurchaseData), (nameof(Match3Data), save => save.Match3Data),
        (nameof(AnalyticsData), save => save.AnalyticsData), (nameof(PiggyBankData), save => save.PiggyBankData),
        (nameof(DailyLoginData), save => save.DailyLoginData), (nameof(SeasonPassData), save => save.SeasonPassData),
    ];

    /// <summary>
    /// Names a part that this save lacks and a save like it always has, if it lacks one: such a text is damaged, not a new game.
    /// Every save has its profile, currencies and play time; one played past the first start has every part, and making a
    /// lacking one anew would quietly undo the story, the restaurants or the purchases.
    /// </summary>
    public static string? MissingPart(PlayerData save) =>
        save.ProfileData == null ? nameof(ProfileData)
        : save.CurrencyData == null ? nameof(CurrencyData)
        : save.PlayerSaveMetadata == null ? nameof(PlayerSaveMetadata)
        : IsPlayed(save.ProfileData) ? Array.Find(partsOfPlayedSaves, part => part.Of(save) == null).Name
        : null;

    static bool IsPlayed(PlayerProfileData profile) => profile.Level > 1 || !string.IsNullOrEmpty(profile.Name);

    /// <summary>Creates the absent parts and brings the present ones up to date with the configs.</summary>
    public void InitData()
    {
        PlayerCurrencyData.InitData(this);
        PlayerRestaurantData.InitData(this);
        PlayerBoostersData.InitData(this);
        PlayerCheatsData.InitData(this);
        PlayerCollectionsData.InitData(this);
        PlayerProfileData.InitData(this);
        PlayerAlertInfoData.InitData(this);
        PlayerTaskData.InitData(this);
        PlayerAudioData.InitData(this);
        PlayerTutorialData.InitData(this);
        PlayerShopPurchaseData.InitData(this);
        PlayerSaveMetadata.InitData(this);
        PlayerMatch3Data.InitData(this);
        PlayerAnalyticsData.InitData(this);
        PlayerPiggyBankData.InitData(this);
        PlayerDailyLoginData.InitData(this);
        PlayerSeasonPassData.InitData(this);
        ReadStoredTimes();
    }

    /// <summary>
    /// The latest time that this save has seen: the paid clock reads no earlier once it is loaded. For a save written before
    /// it kept that time, the grants of the periods that run count too.
    /// </summary>
    public long LatestPaidTimeSeen()
    {
        if (PlayerSaveMetadata.KeepsLatestPaidTime)
            return PlayerSaveMetadata.LatestPaidTimeSeen;
        var latest = Math.Max(PlayerSaveMetadata.LatestPaidTimeSeen, CurrencyData.UnlimitedPeriod.Start);
        foreach (var period in BoostersData.UnlimitedBoosterTimeStampDataList)
            latest = Math.Max(latest, period.LastCollectedTimeStamp);
        return latest;
    }

    /// <summary>
    /// Reads each time that the save holds as it is loaded, so that one written while the clock ran ahead is brought back
    /// to the moment the save came in, rather than to whenever it is first needed. Each is read the same way later too,
    /// for a clock put back while the game runs.
    /// </summary>
    void ReadStoredTimes()
    {
        CurrencyData.ReadStoredTimes();
        ProfileData.ReadStoredTimes();
        foreach (var bank in PiggyBankData.PiggyBank.Values)
            bank.ReadStoredTimes();
        DailyLoginData.ReadStoredTimes();
        AnalyticsData.ReadStoredTimes();
    }
}
