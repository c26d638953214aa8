/*
 * Drives the shop through its windows and checks what a purchase leaves behind: coins, boosters,
 * lives, open store transactions and the offers still listed. A test starts a game from a prepared
 * save, enters the lobby, clicks objects by path and compares the balance with one read before the
 * purchase. Where payment comes late, DeferNext must be called before the Buy click and
 * ApproveDeferred after it. Crash, Quit and Restart then show whether the pack is paid exactly
 * once across starts. The dates and weekday of an offer are checked without windows, by asking
 * ShopController directly.
 */
namespace Quenby.Game.Tests;

public sealed class ShopTests
{
    /// <summary>
    /// Coins that coin_pack_1 pays. Tests add it to the balance read before the purchase, so they
    /// don't depend on what the prepared save holds.
    /// </summary>
    const int SmallestPack = 1000;

    [Fact]
    public void A_pack_shows_its_price_and_pays_once_and_a_cancel_pays_nothing()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var before = game.Coins;
        // The path looks for the price text inside the pack, so the click also proves that $0.99
        // is shown there. The wait leaves a wrong payment time to arrive before the balance is
        // compared.
        game.Click("TopHUD/Coins").Click("coin_pack_1/$0.99").Click("PurchaseSheet/Cancel").Wait(1);
        Assert.Equal(before, game.Coins);

        game.Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").AcceptReward();
        Assert.False(game.Sees<ShopView>());
        // A crash gives the game no orderly end, so the coins counted below must already have been
        // in the save.
        game.Crash().Restart().EnterLobby();

        // An exact sum catches both a payment lost in the crash and one made twice.
        Assert.Equal(before + SmallestPack, game.Coins);
        // The event may be in any of the analytics files, so their texts are joined and searched
        // as one.
        Assert.Contains("shop_purchase_successful", string.Concat(Directory.GetFiles(Path.Combine(game.DataDirectory, "analytics")).Select(File.ReadAllText)));
    }

    [Fact]
    public void Coin_packs_read_by_rows_cheapest_first_and_the_sheet_says_what_one_holds()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        game.Click("TopHUD/Coins");
        // Pack n stands at index n - 1 of this list, which is why the reading order below adds 1
        // to each index.
        var packs = Enumerable.Range(1, 6).Select(number => game.Find($"coin_pack_{number}").Rect.OnScreen).ToList();
        var middle = packs.Average(pack => pack.Center.Y);
        // False sorts before true, so packs at or above the mean height come first, then each row
        // runs by X. With rows at Y 300 and 100 the mean is 200: 300 < 200 is false and that row
        // is read first.
        var read = packs.Index().OrderBy(pack => pack.Item.Center.Y < middle).ThenBy(pack => pack.Item.X).Select(pack => pack.Index + 1);
        Assert.Equal([1, 2, 3, 4, 5, 6], read);

        Assert.True(game.Sees("coin_pack_4/Jar of Coins"));
        // The lookup is itself the check that the sheet states 25,000 coins, so its result is not
        // used.
        game.Click("coin_pack_4/Price").Find("PurchaseSheet/25,000");
        game.Click("PurchaseSheet/Cancel");
    }

    [Fact]
    public void A_pack_bought_just_before_a_crash_is_paid_after_the_restart()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var before = game.Coins;
        ((LocalStore)Services.Store).DeferNext();
        // A deferred purchase brings no reward yet, so a few frames are stepped here where other
        // tests call AcceptReward.
        game.Click("TopHUD/Coins").Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").Step(5);
        // Saves while the payment is still pending. The approval and the crash follow with no
        // frame between them, so the save on disk knows nothing of the payment and the next start
        // has to make it.
        PlayerDataManager.SaveData();
        ((LocalStore)Services.Store).ApproveDeferred();

        game.Crash().Restart().EnterLobby().AcceptReward();
        Assert.Equal(before + SmallestPack, game.Coins);
        // A second start must find nothing left to pay; a transaction left open would add another
        // 1000 here.
        game.Restart().EnterLobby();
        Assert.Equal(before + SmallestPack, game.Coins);
    }

    /// <summary>
    /// A deferred payment approved as the game quits comes while no save is loaded any more: it waits, its transaction open,
    /// and the next start pays it once, with no error.
    /// </summary>
    [Fact]
    public void A_deferred_pack_approved_while_the_game_quits_is_paid_once_at_the_next_start()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var before = game.Coins;
        ((LocalStore)Services.Store).DeferNext();
        game.Click("TopHUD/Coins").Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").Step(5);
        // An upload asked for and not yet made holds the quit for some frames, in which the approval's offer comes.
        PlayerDataManager.BatchSaveRemote();
        ((LocalStore)Services.Store).ApproveDeferred();

        game.Quit().Restart().EnterLobby().AcceptReward();
        // The count of open transactions is compared with the coins because a payment without a
        // closed transaction could be offered again at a later start.
        Assert.Equal((before + SmallestPack, 0), (game.Coins, ((LocalStore)Services.Store).OpenTransactionCount));
        game.Restart().EnterLobby();
        Assert.Equal(before + SmallestPack, game.Coins);
    }

    [Fact]
    public void A_pack_that_was_saved_but_never_confirmed_is_not_paid_again()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        // The ledger is the local store's own file, apart from the player's save, so the test can
        // set one back without the other.
        var (before, ledger) = (game.Coins, Path.Combine(game.DataDirectory, "store-ledger.json"));
        ((LocalStore)Services.Store).DeferNext();
        game.Click("TopHUD/Coins").Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").Step(5);
        ((LocalStore)Services.Store).ApproveDeferred();
        // Copied after the approval and before the reward is accepted, while the transaction is
        // still open.
        var stillOpen = File.ReadAllText(ledger);
        game.AcceptReward().Crash();
        // Puts the store back to before the confirmation while the save keeps the payment. This is
        // the state left by a stop between saving and confirming.
        File.WriteAllText(ledger, stillOpen);

        // The wait gives the store time to offer the transaction again. AcceptReward is not
        // called, as no second reward is due.
        game.Restart().EnterLobby().Wait(1);

        // The repeated offer must be closed without payment: the coins rise by one pack and no
        // transaction stays open.
        Assert.Equal((before + SmallestPack, 0), (game.Coins, ((LocalStore)Services.Store).OpenTransactionCount));
    }

    [Fact]
    public void A_timed_offer_counts_down_and_is_neither_sold_nor_listed_after_its_end()
    {
        using var game = Play.From(Saves.AfterTutorial);
        // The end is moved in the loaded config before the lobby opens. The game's calendar starts
        // at noon, so the offer has about 20 seconds left.
        var offer = ConfigManager.GetShopItemConfigById("starter_pack")!;
        (offer.endDate, offer.endTime) = ("2027-01-12", "12:00:20");
        game.EnterLobby().Click("LobbyWindow/Shop").Find("starter_pack/Pill");

        // The shop stays open past the end, so the entry can still be clicked. The sale has to be
        // refused at the click, not just by leaving the offer out of the list.
        game.Wait(20).Click("starter_pack/Price").Step(5);
        Assert.False(game.Sees<PurchaseSheet>());

        // Closing and opening the shop again must drop the ended offer from the list.
        Assert.False(game.Click("ShopWindow/Close").Click("LobbyWindow/Shop").Sees("starter_pack"));
    }

    [Fact]
    public void A_one_time_offer_goes_and_the_shop_still_sells_after_a_level()
    {
        using var game = Play.From(() => Saves.Veteran(level: 2, storySteps: 9)).EnterLobby();
        game.Click("LobbyWindow/Shop").Click("first_purchase_pack/Price").Click("PurchaseSheet/Buy").AcceptReward();
        // These are whole values, not gains: 2500 coins in all, and lives set to the unlimited
        // marker.
        Assert.Equal((2500, PlayerDataUtils.UNLIMITED), (game.Coins, game.Lives));

        // Playing a level leaves the lobby and comes back, so the purchases below run in a lobby
        // entered after the first sale.
        game.WinNextLevel();
        // Read again because the level may have changed the coins since the first purchase.
        var before = game.Coins;
        game.Click("LobbyWindow/Shop").Click("ShopWindow/Close").Click("LobbyWindow/Shop");
        Assert.False(game.Sees("first_purchase_pack"));
        game.Click("starter_pack/Price").Click("PurchaseSheet/Buy").AcceptReward();

        Assert.Equal(before + 3000, game.Coins);
    }

    [Fact]
    public void A_pack_bought_at_the_top_of_the_coin_count_fills_it_rather_than_wrapping()
    {
        using var game = Play.From(() =>
        {
            Saves.AfterTutorial();
            // AddCurrency adds, so the difference brings the coins to 2,147,483,000, which is 647
            // below int.MaxValue. The starter pack's 3000 would carry a plain int sum past the top
            // to -2,147,481,296.
            PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 2_147_483_000 - PlayerDataInfo.PlayerCoins);
            // TRIPLE_CHICK is the booster counted by PlayerDoublePlanes. It and the hammer start
            // at the very top, so even one more would wrap.
            PlayerDataUtils.AddBooster(BoosterType.TRIPLE_CHICK, int.MaxValue - PlayerDataInfo.PlayerDoublePlanes);
            PlayerDataUtils.AddCheat(CheatType.HAMMER, int.MaxValue - PlayerDataInfo.PlayerHammer);
        }).EnterLobby();

        game.Click("LobbyWindow/Shop").Click("starter_pack/Price").Click("PurchaseSheet/Buy").AcceptReward();
        // The restart makes the comparison read the filled values back from the save, not from
        // memory.
        game.Crash().Restart().EnterLobby();

        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (game.Coins, PlayerDataInfo.PlayerDoublePlanes, PlayerDataInfo.PlayerHammer));
    }

    [Fact]
    public void A_tab_scrolls_to_its_section_and_dragging_moves_the_highlight()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().Click("LobbyWindow/Shop").Wait(0.5f);
        bool IsOn(string tab) => game.Find(tab).Require<Toggle>().IsOn;
        // The last coin pack can't be clicked yet, which shows that the later click on the tab
        // really scrolls.
        Assert.True(IsOn("FeaturedTab") && !game.CanClick("coin_pack_6/Price"));

        game.Click("CoinsTab").Wait(1);
        Assert.True(IsOn("CoinsTab") && game.CanClick("coin_pack_6/Price"));

        // Dragging 1300 units to the right brings back sections that lie left of the coins. No tab
        // is clicked, so the highlight has to follow the scroll position.
        game.Drag(new Vector2(200, 600), new Vector2(1500, 600), frames: 60);
        Assert.True(IsOn("PackagesTab") && !IsOn("CoinsTab"));
    }

    // Noon on Tuesday, 12 January 2027.
    [Theory]
    [InlineData("", "", "", 0, true)]
    [InlineData("", "", "", 2, true)]
    [InlineData("", "", "", 7, false)]
    [InlineData("2027-01-01", "", "", 0, false)]
    [InlineData("", "2027-01-12", "13:00", 0, true)]
    [InlineData("", "2027-01-12", "11:00", 0, false)]
    [InlineData("", "2027-02-01", "", 0, false)]
    [InlineData("2027-01-13", "2027-02-01", "00:00", 0, false)]
    public void An_offer_is_available_within_its_dates_and_on_its_weekday(string start, string end, string endTime, int weekday, bool available)
    {
        using var game = Bare.Start();
        // Weekday 0 asks for no particular day, 2 matches the Tuesday and 7 does not. An end at
        // 13:00 today is still ahead and one at 11:00 is past, while a later end date with an
        // empty end time makes the offer unavailable.
        var item = new ShopItemConfig { startDate = start, startTime = "00:00", endDate = end, endTime = endTime, recurringDay = weekday };

        Assert.Equal(available, ShopController.IsShopItemAvailable(item));
    }
}
