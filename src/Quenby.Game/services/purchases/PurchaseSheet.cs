/*
 * Builds a screen for one product and turns the player's choice into a task. Ask puts the sheet in
 * the persistent scene and returns its task at once; IAPManager hands that method to the store in
 * its configuration. The two buttons and Withdraw all end in Close, which removes the sheet and
 * completes the task.
 */
namespace Quenby;

/// <summary>The local store's own screen, above the whole game: approve or cancel one purchase in which no money moves.</summary>
public sealed class PurchaseSheet : Component
{
    const int AboveEverything = 30_000;

    readonly TaskCompletionSource<bool> answer = new();
    string productId = "";

    /// <summary>True if the player buys.</summary>
    public static Task<bool> Ask(StoreProduct product)
    {
        var sheet = Scenes.Persistent.Add(Build(product)).Require<PurchaseSheet>();
        sheet.productId = product.Id;
        return sheet.answer.Task;
    }

    /// <summary>Cancels the sheet open on this product, if any: what it offered is no longer for sale.</summary>
    public static void Withdraw(string productId)
    {
        // Whoever awaits the withdrawn sheet gets false, exactly as if the player had pressed
        // Cancel.
        foreach (var sheet in Scenes.FindAll<PurchaseSheet>())
        {
            if (sheet.productId == productId)
                sheet.Close(false);
        }
    }

    protected override void OnWake() => AudioManager.Play("SFX_WindowOpen");

    static SceneObject Build(StoreProduct product)
    {
        var (name, icon) = Describe(product);
        // Null for a product that is not a shop pack. The panel is then 660 high instead of 760,
        // and an inactive empty box fills the row's place in the column.
        var contents = ContentsOf(product);
        var canvas = Ui.Canvas(nameof(PurchaseSheet), CanvasMode.Overlay, AboveEverything, "Tutorial").Having(out PurchaseSheet sheet).With(
            Kit.Dimmer(out _),
            Kit.Panel(880, contents is null ? 660 : 760).At(0, -24).PoppingIn().With(
                Kit.Ribbon(Text.Key("Store_Title"), 680, Hue.Blue).At(Anchor.Top, 0, -8),
                Ui.Column(28,
                    Kit.Well(740, 210).With(Ui.Row(28,
                        Ui.Image(icon, 170, 170).Bobbing(5),
                        Ui.Column(4, Kit.Body(name, 48, 460, 84), Kit.Title(product.PriceText, 64, outline: Hue.Green)))),
                    contents ?? Ui.Box("NoContents", 0, 0).SetActive(false),
                    Kit.Body(Text.Key("Store_NoMoney"), 34, 720, 100),
                    Ui.Row(40,
                        Kit.Button(Hue.Red, Text.Key("Store_Cancel"), out var cancel).Named("Cancel"),
                        Kit.GreenButton(Text.Key("Store_Buy"), out var buy).Named("Buy"))).At(0, -20)));
        // Wired after the tree is built, since the sheet and both buttons come out of it as out
        // variables.
        cancel.button.Clicked.Wire(() => sheet.Close(false));
        buy.button.Clicked.Wire(() => sheet.Close(true));
        return canvas;
    }

    /// <summary>What a pack of the shop holds, coins first; other products show none.</summary>
    static SceneObject? ContentsOf(StoreProduct product)
    {
        // Two lookups: the product id finds the shop item, then that item's own id finds the
        // package, ignoring case. If either is missing there is no row.
        var shop = ConfigManager.GetShopConfigs();
        if (shop.ShopItemConfigs.Find(item => item.productId == product.Id) is not { } item
            || shop.GetAllShopPackageContents().Find(record => record.Id.Equals(item.id, StringComparison.OrdinalIgnoreCase)) is not { } pack)
            return null;

        var row = Ui.Row(22).Named("Contents");
        foreach (var (index, entry) in pack.PackageItemsList.Index())
        {
            // An entry whose item is not in the config is left out, and the rest of the pack is
            // still shown.
            if (ConfigManager.GetItemConfigById(entry.ItemId) is not { } config)
                continue;
            var line = new RewardsPopupItemInfo(config, entry.Quantity);
            // The entry at index 0 is formatted as a plain quantity, the later ones according to
            // their reward type.
            var amount = index == 0
                ? DisplayHelper.FormatQuantity(entry.Quantity)
                : DisplayHelper.GetQuantityTextDisplayedByRewardType(line.RewardItemType, $"{entry.Quantity}");
            row.With(Ui.Row(6, Ui.Image(line.IconId, 64, 64), Kit.Title(amount, 36)));
        }
        return row;
    }

    /// <summary>
    /// Tried in order: shop item, season pass, and the piggy bank for whatever is left. A new kind
    /// of product needs its own case before the last one.
    /// </summary>
    static (Text Name, string Icon) Describe(StoreProduct product) =>
        ConfigManager.GetShopConfigs().ShopItemConfigs.Find(item => item.productId == product.Id) is { } item ? (Text.Key(item.name), item.iconId)
        : product.Id == IAPManager.SEASON_PASS_PRODUCT_ID ? (Text.Key("Store_SeasonPass"), "Icon_SeasonPass_Premium")
        : (Text.Key("Store_PiggyBank"), "PiggyBank_Full");

    void Close(bool buys)
    {
        // The sheet goes first, because code awaiting the answer may run inside TrySetResult. A
        // second close leaves the first answer as it was.
        Object.SetActive(false).Destroy();
        answer.TrySetResult(buys);
    }
}
