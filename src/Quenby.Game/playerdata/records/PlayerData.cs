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

    /// <summary>Names a part that every save has held from the first, if this one lacks it: such a text is damaged, not a new game.</summary>
    public static string? MissingPart(PlayerData save) =>
        save.ProfileData == null ? nameof(ProfileData)
        : save.CurrencyData == null ? nameof(CurrencyData)
        : save.PlayerSaveMetadata == null ? nameof(PlayerSaveMetadata)
        : null;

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
    }
}
