/*
 * Handles presses on the boosters offered before a level and turns each into a tip, a purchase
 * offer or a change of choice. OnBoosterSelected picks the route, and a purchase or a lesson also
 * ends in Choose, which informs the view and records the choice in LevelUsedCurrencyInfo. The view
 * connects itself through the Set...Action methods, each of which holds one callback, so a new one
 * replaces the last and null disconnects it. Unlimited periods arrive as an event that is listened
 * to from construction until Dispose.
 */
namespace Quenby;

/// <summary>Choosing and buying the boosters that are taken into a level.</summary>
public sealed partial class BoostersController : IDisposable
{
    const string PurchaseReason = "Purchased a Booster";

    /// <summary>The offer opens over the level's window; this keeps its ribbon clear of the level's.</summary>
    const float BelowTheLevelRibbon = 90;

    readonly SceneManager manager;
    readonly Subscriptions subscriptions = new();
    Action<int, bool>? boosterSelectedStateAction;
    Action? onBoostersPurchaseViewOpenAction, onBoostersPurchaseViewClosedAction;
    Action<BoosterType>? updateBoosterTimerViewStateAction, showTipsMessagePopupAction;

    public BoostersController(SceneManager manager)
    {
        this.manager = manager;
        subscriptions.On(SetUnlimitedBooster,
            h => PlayerDataEvents.OnPlayerReceivedUnlimitedBoosterEvent += h, h => PlayerDataEvents.OnPlayerReceivedUnlimitedBoosterEvent -= h);
    }

    /// <summary>
    /// The comparison is inclusive: 100 coins are enough for a price of 100.
    /// </summary>
    public static bool IfAbleToPurchaseBooster(int amount) => PlayerDataInfo.PlayerCoins >= amount;

    public void Dispose() => subscriptions.Clear();

    public void SetBoosterSelectedStateAction(Action<int, bool>? action) => boosterSelectedStateAction = action;

    public void SetOnBoostersPurchaseViewOpenAction(Action? action) => onBoostersPurchaseViewOpenAction = action;

    public void SetOnBoostersPurchaseViewClosedAction(Action? action) => onBoostersPurchaseViewClosedAction = action;

    public void SetUpdateBoosterTimerViewStateAction(Action<BoosterType>? action) => updateBoosterTimerViewStateAction = action;

    public void SetShowTipsMessagePopupAction(Action<BoosterType>? action) => showTipsMessagePopupAction = action;

    /// <summary>
    /// Pressing a booster that is in stock toggles it, since the new choice is the opposite of the
    /// recorded one.
    /// </summary>
    public void OnBoosterSelected(int index, int boosterType)
    {
        var type = (BoosterType)boosterType;
        // A cast from int accepts any number, so values that name no booster are dropped here,
        // before they reach the lookups by type.
        if (!Enum.IsDefined(type))
            return;
        // This must come before the stock test: an unlimited booster's amount is marked as -1,
        // which would otherwise open the purchase offer.
        if (!Lessons.IsGivenBy(PlayerDataInfo.PlayerLevel, type) || PlayerDataUtils.IfUnlimitedBoostersIsActive(type))
            showTipsMessagePopupAction?.Invoke(type);
        else if (PlayerDataInfo.GetBoosterAmountByType(type) <= 0)
            AlertPurchaseBooster(type, index);
        else
            Choose(type, index, !LevelUsedCurrencyInfo.IfBoosterUsed(type));
    }

    /// <summary>The popup before a booster's lesson level gives a player who has none a first one, and packs it for the level.</summary>
    public void GiveLesson(BoosterType type, int index)
    {
        // The -1 of an unlimited period would pass the stock test below, and adding a booster
        // would spoil that mark.
        if (PlayerDataUtils.IfUnlimitedBoostersIsActive(type))
            return;
        if (PlayerDataInfo.GetBoosterAmountByType(type) <= 0)
        {
            PlayerDataUtils.AddBooster(type, 1);
            PlayerDataEvents.PlayerCurrencyChange();
        }
        // Passes true rather than toggling, so a booster chosen earlier stays chosen.
        Choose(type, index, true);
    }

    /// <summary>The start of the keys of a booster's texts, after the last word of its type: "Match3_Booster_Lion".</summary>
    public static string KeyOf(BoosterType type)
    {
        // A type without an underscore is its own last word, so LAMI gives "Match3_Booster_Lami".
        var animal = type.ToString().Split('_')[^1];
        return $"Match3_Booster_{animal[0]}{animal[1..].ToLowerInvariant()}";
    }

    public void OnBoosterPurchaseViewClosed() => onBoostersPurchaseViewClosedAction?.Invoke();

    /// <summary>
    /// Only records the choice and leaves the stock alone; LevelUsedCurrencyInfo later lists the
    /// chosen boosters as those to be deducted.
    /// </summary>
    void Choose(BoosterType type, int index, bool chosen)
    {
        boosterSelectedStateAction?.Invoke(index, chosen);
        LevelUsedCurrencyInfo.SetBoosterUsedStatus(type, chosen);
    }

    void AlertPurchaseBooster(BoosterType type, int index)
    {
        var key = KeyOf(type);
        // Read once and captured by the button's action, so the price shown is the price charged.
        var cost = PlayerDataInfo.GetBoosterCostByType(type);
        manager.DisplayAlertHandler(new AlertConfirmationInfo
        {
            HeaderText = Localization.Get($"{key}_Header"),
            TopDescriptionText = Localization.Get($"{key}_Desc"),
            MiddleBtnText = DisplayHelper.FormatQuantity(cost),
            ShowCloseBtn = true,
            ShowMiddleBtn = true,
            ShowMiddleBtnIcon = true,
            MiddleBtnClickAction = () => PurchaseBooster(cost, type, index),
            CloseBtnClickAction = OnBoosterPurchaseViewClosed,
            Items = { [ConfigManager.GetBoosterIcon(type)] = 0 },
            TurnOnBacking = true,
            CostCurrencySpriteId = "Icon_Currency_Coin",
            Lowered = BelowTheLevelRibbon,
        });
        onBoostersPurchaseViewOpenAction?.Invoke();
    }

    /// <summary>
    /// Runs when the offer's button is pressed, so the balance is checked at that moment. A player
    /// who is short of coins is sent to the shop before anything is deducted, added or chosen.
    /// </summary>
    void PurchaseBooster(int cost, BoosterType type, int index)
    {
        if (!IfAbleToPurchaseBooster(cost))
        {
            manager.DisplayViewHandler("Shop", FeatureEntryMethod.LEVEL_INFO);
            return;
        }
        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.COINS, cost,
            callback: () => PlayerAnalyticsController.LogCoinsAmountChangedEvent(-cost, type.ToString(), PurchaseReason));
        PlayerDataUtils.AddBooster(type, 1);
        PlayerDataEvents.PlayerCurrencyChange();
        manager.HideAlertHandler();
        AudioManager.Play(RewardsPopupUIController.SFX_ITEM_REWARD);
        // The bought booster is packed for the level at once, without a second press.
        Choose(type, index, true);
        PlayerAnalyticsDataUtils.IncrementBoosterPurchasedCountFromBoosterType(type);
    }
}
