/*
 * Offers one furniture trophy through the rewards popup when the UI is displayed, provided that
 * the player is pre-registered and has not claimed it yet. DisplayUI hands
 * OnPreregisteredRewardClaimed to the popup as its callback, and that method grants the trophy,
 * records the claim and disposes the controller. Listeners to either event must subscribe before
 * DisplayUI runs.
 */
namespace Quenby;

/// <summary>Gives a pre-registered player their trophy, once, when the lobby opens.</summary>
public sealed class PreregistrationController(SceneManager? manager) : FeatureController(manager)
{
    public const string FEATURE_ID = "Preregistration";
    public const string PREPREGISTRATION_REWARD_ID = "Furniture_SpecialEvent_EarlyBirdTrophy_Color_1";

    /// <summary>Raised after the reward has been claimed.</summary>
    public event Action? OnShowTutorialEvent;

    /// <summary>Raised before the reward is shown.</summary>
    public event Action? OnHideTutorialEvent;

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => true;

    /// <summary>
    /// Looked up in the config at each use. A missing entry throws, so the popup is never built
    /// around a null reward.
    /// </summary>
    static FurnitureConfig Trophy => ConfigManager.GetFurnitureConfigById(PREPREGISTRATION_REWARD_ID)
        ?? throw new InvalidDataException($"The furniture config has no {PREPREGISTRATION_REWARD_ID}.");

    public static List<RewardsPopupItemInfo> GetPreregistrationReward() => [new RewardsPopupItemInfo(Trophy)];

    public override void DisplayUI()
    {
        if (!PlayerDataInfo.IfPlayerPreregistered || PlayerDataInfo.IfPlayerClaimedPreregistrationReward)
            return;
        OnHideTutorialEvent?.Invoke();
        var header = LocalizationManager.GetLocalizedString("General", "General_Receive_Header");
        var description = LocalizationManager.GetLocalizedString("FurnitureName", Trophy.ItemName);
        manager?.DisplayRewardsPopupHandler(GetPreregistrationReward(), header, description, OnPreregisteredRewardClaimed);
    }

    public void OnPreregisteredRewardClaimed()
    {
        PlayerDataUtils.ClaimFurniture(PREPREGISTRATION_REWARD_ID);
        // DisplayUI tests this flag and returns early once it is set.
        PlayerDataUtils.SetPlayerPreregistrationRewardClaimed();
        OnShowTutorialEvent?.Invoke();
        // Comes last because Dispose clears both events, and the one raised above would otherwise
        // reach nobody.
        Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        OnShowTutorialEvent = OnHideTutorialEvent = null;
    }
}
