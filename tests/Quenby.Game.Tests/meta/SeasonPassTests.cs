/*
 * Follows the season pass through claims, purchase, deferred delivery and the change of season.
 * Tests act through the lobby and the pass's windows, then compare coins, lives and the saved pass
 * data; Store steers how the local store answers the next purchase. Rewards reached but not
 * claimed are paid when the next season takes over, so several tests restart or move the clock
 * before they count coins.
 */
using static Quenby.GameEventType;

namespace Quenby.Game.Tests;

public sealed class SeasonPassTests : IDisposable
{
    readonly Play game = Play.From(Saves.AfterTutorial).EnterLobby();

    /// <summary>
    /// The cast gives access to the local store's controls. An answer such as DeferNext or
    /// DeclineNext has to be set before Buy is clicked.
    /// </summary>
    static LocalStore Store => (LocalStore)Services.Store;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_reached_free_reward_is_paid_once_and_the_others_say_why_not()
    {
        var before = game.Coins;
        // The second click falls on a reward already claimed, and the one after the restart checks
        // that the claim was saved. Together the three clicks may add 100 coins.
        game.EarnSeasonPoints(5).OpenEvent(SEASON_PASS).Click("Level3/Free").AcceptReward().Click("Level3/Free");
        // Level 3 is reached, so what blocks this reward is the missing premium; Level6/Free below
        // is blocked by the level instead, and the two messages must differ.
        game.Click("Level3/Paid").Find(Localization.Get("SeasonPass_Any_Reward_UnableToClaim2"));
        game.Wait(0.3f).Click("Level6/Free").Find(Localization.Get("SeasonPass_Any_Reward_UnableToClaim1"));

        game.Restart().EnterLobby().OpenEvent(SEASON_PASS).Click("Level3/Free");

        Assert.Equal(before + 100, game.Coins);
        Assert.True(game.Sees("Level3/Free/Claimed") && game.Sees("0/10"));
    }

    [Fact]
    public void Premium_opens_the_paid_track_and_raises_the_lives_until_the_next_season_pays_what_was_left()
    {
        game.EarnSeasonPoints(1).OpenEvent(SEASON_PASS).Click("Activate").Click("Purchase").Click("PurchaseSheet/Buy").AcceptReward();
        // Read after the purchase, so that the sums below count claimed rewards alone.
        var before = game.Coins;
        game.Click("Level1/Paid").AcceptReward().Click("Close");
        Assert.Equal((8, before + 1000), (game.Lives, game.Coins));

        // Up to level 5, unseen: 100 coins on each of two free steps and 1000 on a paid one. Day 2 of the calendar has none.
        game.EarnSeasonPoints(9).Quit().MoveClock(TimeSpan.FromDays(30)).Restart().EnterLobby();
        // The 1000 claimed by hand on level 1, then 100 + 100 + 1000 paid unasked at the change of
        // season, make 2200.
        Assert.Equal(before + 2200, game.Coins);
        // Another start must not pay the leftovers again.
        game.Restart().EnterLobby();

        Assert.Equal((before + 2200, 5, false, 0), (game.Coins, PlayerDataInfo.PlayerMaxLives, PlayerDataInfo.IfSeasonPremiumPass, PlayerDataInfo.SeasonPassCurrentLevel));
    }

    [Fact]
    public void The_pass_window_over_the_ladder_is_titled_for_the_pass_and_names_the_season_once()
    {
        var season = Localization.Get(LocalizationTableIds.SEASON_PASS, PlayerDataInfo.SeasonPassEventId + SeasonPassUIController.WINDOW_HEADER);
        var window = game.OpenEvent(SEASON_PASS).Click("Activate").Find<SeasonPassPurchaseView>().Object;

        Assert.Equal(Localization.Get("SeasonPass_Premium_Header"), Kit.TitleOf(window).Text);
        // The ladder underneath may show the season's name too, so labels outside the purchase
        // window are left out of the count.
        Assert.Single(game.FindAll(season), label => label.IsInside(window));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pass_cancelled_or_declined_at_the_store_leaves_no_order_for_a_later_delivery_to_be_taken_for(bool cancels)
    {
        game.OpenEvent(SEASON_PASS).Click("Activate").Click("Purchase");
        if (cancels)
            game.Click("PurchaseSheet/Cancel");
        else
        {
            Store.DeclineNext();
            game.Click("PurchaseSheet/Buy");
        }

        // A delivery that the save names no season for goes to the season that runs when it comes.
        game.Until(() => !game.Sees<PurchaseSheet>()).Step(5);
        // An id that no order used must find no season. A remembered order from the abandoned
        // purchase could otherwise claim this delivery for its own season.
        Assert.Null(PlayerDataInfo.PlayerShopPurchaseData.SeasonOfPass("an unordered delivery"));
        Assert.False(PlayerDataInfo.IfSeasonPremiumPass);
    }

    [Fact]
    public void A_pass_deferred_from_the_lives_window_arrives_at_the_next_opening_and_is_not_sold_again()
    {
        Store.DeferNext();
        // Both windows are closed before the store approves, so the delivery finds no open pass to
        // receive it and has to wait for the next opening.
        game.Click("TopHUD/Lives").Click("Activate").Click("Purchase").Click("PurchaseSheet/Buy").Click("SeasonPassCanvas/Close").Click("LivesPurchaseWindow/Close");
        Store.ApproveDeferred();
        Assert.False(game.Step(3).Sees<RewardsPopupView>() || PlayerDataInfo.IfSeasonPremiumPass);

        game.OpenEvent(SEASON_PASS).AcceptReward().Click("Close");
        Assert.Equal((8, 0), (PlayerDataInfo.PlayerMaxLives, Store.OpenTransactionCount));

        // This key asks the pass to open on its purchase window. For an owner the request must
        // lead nowhere, and the pass shows as activated.
        Preferences.SetInt(LivesController.OpeningSeasonPassKey, 1);
        game.OpenEvent(SEASON_PASS);
        Assert.True(game.Sees("Activated") && !game.Sees<SeasonPassPurchaseView>());
    }

    [Fact]
    public void A_season_that_ends_under_its_window_sells_nothing_and_makes_way_for_the_next()
    {
        var ended = PlayerDataInfo.SeasonPassEventId;
        // Both values are Unix seconds. The clock is then set one second short of the end and two
        // seconds pass, so the season runs out while the window is open.
        var secondsLeft = ConfigManager.GetSeasonPassConfigByEventId(ended)!.EndDate - TimerHelper.CurrentUnixTime();
        // The clock is set to a moment before the end, and the last seconds run out under the window.
        game.OpenEvent(SEASON_PASS).Click("Activate").MoveClock(TimeSpan.FromSeconds(secondsLeft - 1)).Wait(2).Click("Purchase").Step(5);
        Assert.False(game.Sees<PurchaseSheet>());

        game.Click("SeasonExpired/Ok").Step().CloseEventPopups();

        Assert.NotEqual(ended, PlayerDataInfo.SeasonPassEventId);
    }

    [Fact]
    public void With_no_season_left_and_the_old_one_unknown_the_bank_is_still_paid_and_the_lobby_is_free()
    {
        // The saved season has no configuration, and emptying the list leaves no successor either.
        // The 70 banked coins must therefore be paid from the save alone.
        PlayerDataUtils.InitializeNewSeasonPassData("Forgotten");
        PlayerDataUtils.SetSeasonPassBankCoins(70);
        ConfigManager.GetSeasonPassConfigs().UpdateSeasonPassConfigs([]);
        var before = game.Coins;

        // No time passes, but the return to the game makes it look at the seasons again.
        game.LookAway(TimeSpan.Zero).AcceptReward();

        // A single loaded scene shows that no event window was left over the lobby.
        Assert.Equal((before + 70, false, 1), (game.Coins, PlayerDataInfo.IfSeasonPassActive, Scenes.Loaded.Count));
    }
}
