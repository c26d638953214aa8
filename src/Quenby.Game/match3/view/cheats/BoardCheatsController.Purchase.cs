/*
 * Sells tools for coins and supplies the names, texts and icon ids shown for them.
 * DisplayCheatsPurchase binds the popup's two buttons to one tool and opens it. A click comes back
 * through the UI controller to AttemptPurchaseCheat, which takes payment, adds the tools, closes
 * the popup and selects the tool.
 */
namespace Match3;

public sealed partial class BoardCheatsController
{
    public const int ONE_QUANTITY = 1;
    public const int THREE_QUANTITY = 3;

    Action<CheatType, int>? onCheatPurchasedAction;

    /// <summary>
    /// Keeps the first letter and lowers the rest, so HAMMER becomes Hammer. The result goes into
    /// localization keys and icon ids, so renaming an enum member changes which texts and sprites
    /// are looked up.
    /// </summary>
    public static string GetCheatStringByCheatType(CheatType type)
    {
        var name = type.ToString();
        return name[0] + name[1..].ToLowerInvariant();
    }

    public static string GetCheatNameText(CheatType type) => Localized($"Match3_Cheat_{GetCheatStringByCheatType(type)}_Header");

    public static string GetCheatDescriptionText(CheatType type) => Localized($"Match3_Cheat_{GetCheatStringByCheatType(type)}_Desc");

    public static string GetCheatIconId(CheatType type) => $"Icon_Cheat_{GetCheatStringByCheatType(type)}";

    public void SetOnCheatPurchasedAction(Action<CheatType, int>? action) => onCheatPurchasedAction = action;

    public void AddCheatsPurchaseView(BoardCheatsPurchaseView view) => boardCheatsUIController.AddCheatsPurchaseView(view);

    public void UpdateCheatInformationView(CheatType type) =>
        boardCheatsUIController.DisplaySelectedCheatInfo(GetCheatIconId(type), GetCheatNameText(type), GetCheatDescriptionText(type), type);

    public void DisplayCheatsPurchase(CheatType type)
    {
        // Puts a tool already in hand back unused before the popup opens.
        if (CurrentCheatType != CheatType.NONE) EndCheatMode();
        // Assigned rather than added, so each opening replaces the tool that the buttons sold
        // before.
        boardCheatsUIController.onPurchaseOneCheatEvent = () => AttemptPurchaseOneCheat(type);
        boardCheatsUIController.onCheatPurchaseThreeEvent = () => AttemptPurchaseThreeCheats(type);
        boardCheatsUIController.DisplayCheatsPurchase(
            GetCheatNameText(type), GetCheatDescriptionText(type),
            Localized("Match3_Cheat_PurchaseOne"), PriceText(type, ONE_QUANTITY),
            Localized("Match3_Cheat_PurchaseThree"), PriceText(type, THREE_QUANTITY),
            GetCheatIconId(type));
        EnterNonMatch3UI();
    }

    public void AttemptPurchaseOneCheat(CheatType type) => AttemptPurchaseCheat(type, ONE_QUANTITY);

    public void AttemptPurchaseThreeCheats(CheatType type) => AttemptPurchaseCheat(type, THREE_QUANTITY);

    public void AttemptPurchaseCheat(CheatType type, int quantity)
    {
        var reason = quantity == ONE_QUANTITY ? "Purchased a cheat" : "Purchased cheats from multiple cheats option";
        // Payment comes first: when it fails, no tool is added and no purchase callback runs.
        if (!CoinPurchase.TryPay(this, ConfigManager.GetCostOfCheat(type, quantity), type.ToString(), reason)) return;

        PlayerDataUtils.AddCheat(type, quantity);
        PlayerDataEvents.PlayerCurrencyChange();
        boardCheatsUIController.HideCheatsPurchaseView();
        UpdateCheatsView();
        AudioManager.Play("SFX_ItemReward");
        onCheatPurchasedAction?.Invoke(type, quantity);
        // Must follow AddCheat, because OnCheatSelected opens this popup again when the player
        // owns none of the tool.
        OnCheatSelected(type);
    }

    public void EnterNonMatch3UI()
    {
        UpdateTopHUDStateHandler(WindowState.COINS);
        EnterNonMatch3UIEvent?.Invoke();
    }

    public void ExitNonMatch3UI()
    {
        UpdateTopHUDStateHandler(WindowState.HIDE_ALL);
        ExitNonMatch3UIEvent?.Invoke();
    }

    static string PriceText(CheatType type, int quantity) => DisplayHelper.FormatQuantity(ConfigManager.GetCostOfCheat(type, quantity));

    static string Localized(string key) => LocalizationManager.GetLocalizedString(LocalizationTableIds.MATCH3, key);
}
