namespace Quenby.Game.Tests;

public sealed class PurchaseTests : IDisposable
{
    const string Pack = "com.quenby.game.coin_pack_1";
    const int PackCoins = 100;

    readonly Play game = Bare.Start();

    public PurchaseTests() => OpenStore();

    static IAPManager Purchases => IAPManager.Instance;
    static LocalStore Store => (LocalStore)Services.Store;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pack_is_paid_once_and_saved_even_if_another_listener_throws()
    {
        game.ExpectError("broken listener");
        Purchases.OnPurchaseCompleteEvent += _ => throw new InvalidOperationException("broken listener");
        Purchases.OnPurchaseCompleteEvent += Pay;
        Assert.Equal("$0.99", Purchases.GetProductPriceFromStore(Pack));

        Buy().Click("Buy").Step(5).Crash().Restart();
        Purchases.OnPurchaseCompleteEvent += Pay;
        OpenStore();

        Assert.Equal((PackCoins, 0), (game.Coins, Store.OpenTransactionCount));
    }

    [Fact]
    public void A_cancelled_or_declined_purchase_pays_nothing_and_says_why()
    {
        var reasons = new List<PurchaseFailureReason>();
        Purchases.OnPurchaseCompleteEvent += Pay;
        Purchases.OnPurchaseFailedEvent += (_, reason) => reasons.Add(reason);

        Buy().Click("Cancel");
        Store.DeclineNext();
        Buy().Click("Buy").Step(5);

        Assert.Equal([PurchaseFailureReason.UserCancelled, PurchaseFailureReason.PaymentDeclined], reasons);
        Assert.Equal((0, 0), (game.Coins, Store.OpenTransactionCount));
    }

    [Fact]
    public void A_purchase_that_nobody_paid_out_survives_a_crash_and_reaches_a_later_listener_once()
    {
        Buy().Click("Buy").Crash().Restart();
        OpenStore();

        Purchases.OnPurchaseCompleteEvent += Pay;
        Purchases.OnPurchaseCompleteEvent += Pay;
        game.Step(5);

        Assert.Equal((PackCoins, 0), (game.Coins, Store.OpenTransactionCount));
    }

    [Fact]
    public void A_deferred_purchase_is_not_charged_again_and_is_paid_when_approved()
    {
        Purchases.OnPurchaseCompleteEvent += Pay;
        Store.DeferNext();
        Buy().Click("Buy");

        Assert.False(Buy().Step(5).Sees<PurchaseSheet>());
        Assert.Equal((0, 1), (game.Coins, Store.OpenTransactionCount));

        Store.ApproveDeferred();
        Assert.Equal(PackCoins, game.Step(5).Coins);
    }

    [Fact]
    public void A_purchase_stays_open_but_is_not_paid_again_while_the_save_cannot_be_written()
    {
        var blocked = PlayerDataIOController.GetPath(PlayerDataManager.PLAYERDATA_FILE_NAME);
        game.ExpectError("PlayerSaveData");
        Purchases.OnPurchaseCompleteEvent += Pay;

        // The save could be written when the purchase began, and fails while the sheet is up.
        Buy().Find("Buy");
        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        game.Click("Buy").Step(5);
        Assert.Equal((PackCoins, 1), (game.Coins, Store.OpenTransactionCount));

        Directory.Delete(blocked);
        Buy().Step(5);
        Assert.Equal((PackCoins, 0), (game.Coins, Store.OpenTransactionCount));
    }

    [Fact]
    public void The_store_is_initialised_once_however_often_it_is_asked_and_again_after_a_failure()
    {
        game.Restart();
        var announcements = 0;
        Purchases.OnInitializedEvent += () => announcements++;
        Store.FailNext();
        OpenStore();
        Assert.Equal("", Purchases.GetProductPriceFromStore(Pack));

        Purchases.Initialize();
        OpenStore();
        OpenStore();

        Assert.Equal(1, announcements);
    }

    [Fact]
    public void The_early_bird_gift_marks_the_player_and_reaches_no_listener()
    {
        game.Restart();
        Settings.Current.earlyBird = true;
        Purchases.OnPurchaseCompleteEvent += Pay;

        OpenStore();
        game.Crash().Restart();

        Assert.Equal((true, 0, 0), (PlayerDataInfo.IfPlayerPreregistered, game.Coins, Store.OpenTransactionCount));
    }

    [Fact]
    public void Every_product_in_the_configs_has_a_price()
    {
        var offered = ConfigManager.GetShopConfigs().ShopItemConfigs.Select(item => item.productId)
            .Concat(ConfigManager.GetPiggyBankEventConfigs().PiggyBankEventConfigsList.SelectMany(bank => bank.claimIAP));

        Assert.DoesNotContain(offered.Append(IAPManager.SEASON_PASS_PRODUCT_ID), id => id != "" && Purchases.GetProductPriceFromStore(id) == "");
    }

    static void Pay(StoreProduct product)
    {
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, PackCoins);
        Purchases.Acknowledge(product);
    }

    void OpenStore()
    {
        Purchases.Initialize();
        game.Step(5);
    }

    Play Buy()
    {
        Purchases.BuyProductID(Pack);
        return game;
    }
}
