/*
 * Checks how lives refill, are bought and become unlimited, and what they do when the clock jumps.
 * Most cases enter the lobby through one helper, spend lives down to a known number so that a
 * refill is running, pass time in one of several ways, and compare the count and the label in the
 * top bar. Time may pass in play, with the game in the background, with the game closed, or by
 * setting the clock, and the rules differ: a paid period uses up its time in play, while refills
 * follow the clock.
 */
namespace Quenby.Game.Tests;

public sealed class LivesTests
{
    /// <summary>
    /// A coarse step keeps long waits short: a minute of play is 600 frames.
    /// </summary>
    static readonly PlayOptions Coarse = new() { FrameTime = 0.1f };

    /// <summary>
    /// Read anew at each use, because the value belongs to the player data of the game then
    /// running.
    /// </summary>
    static int Period => PlayerDataInfo.PlayerTimeToRefillLife;

    static Play InLobby(int coins = 0) => Play.From(() => Saves.Veteran(level: 2, storySteps: 9, coins), Coarse).EnterLobby();

    static string TimerText(Play game) => game.Find("TopHUD/Lives/Amount").Require<Label>().Text;

    static void Grant(params RewardItemInfo[] rewards) => PlayerDataUtils.DispatchRewardsToPlayer(rewards, "a test");

    [Fact]
    public void Lives_return_with_time_and_a_restart_keeps_the_part_of_a_period_already_run()
    {
        using var game = InLobby().SpendLivesDownTo(1);
        // Stops 5 seconds short of the refill; the 6 seconds of play after it pass the mark by
        // about one.
        game.LookAway(TimeSpan.FromSeconds(Period - 5));
        Assert.Equal(1, game.Lives);
        game.Wait(6);
        Assert.Equal(2, game.Lives);

        // From 2 lives, two and a half periods bring two more and leave half a period begun. If
        // the restart dropped that half, the half period that follows would not bring the fifth
        // life.
        game.MoveClock(TimeSpan.FromSeconds(2.5 * Period)).Restart().EnterLobby();
        Assert.Equal(4, game.Lives);
        game.LookAway(TimeSpan.FromSeconds(0.5 * Period));
        Assert.Equal((5, "Full"), (game.Lives, TimerText(game)));
    }

    [Fact]
    public void With_no_lives_too_few_coins_open_the_shop_and_enough_buy_a_refill()
    {
        using var game = InLobby(coins: 100).SpendLivesDownTo(0);
        // With 100 coins the refill button leads to the shop. Buying the pack raises the coins to
        // 1100 but must not refill the lives by itself.
        game.Click("LobbyWindow/Play").Click("Refill").Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").AcceptReward();
        Assert.Equal(0, game.Lives);

        game.Click("Refill").Click("PlayNow").Until(game.Sees<LevelInfoView>);

        Assert.Equal((5, 1100 - PlayerDataInfo.PlayerCostToRefillLives), (game.Lives, game.Coins));
    }

    [Fact]
    public void The_lives_window_ends_just_below_its_button_whether_it_sells_a_refill_or_offers_play()
    {
        using var game = InLobby(coins: 1000).SpendLivesDownTo(0);
        game.Click("LobbyWindow/Play").Find("Refill");
        // Waits a second before measuring, so that the window has settled after its change of
        // buttons.
        var belowRefill = Gap(game.Wait(1), "Refill");

        game.Click("Refill").Find("PlayNow");

        Assert.Equal(belowRefill, Gap(game.Wait(1), "PlayNow"), 0.5);
    }

    /// <summary>
    /// The distance on screen between the button and the window's panel. Only its being equal in
    /// both states matters, within half a unit.
    /// </summary>
    static float Gap(Play game, string button) =>
        game.Find($"LivesPurchaseWindow/{button}").Rect.OnScreen.Y - game.Find("LivesPurchaseWindow/Panel").Rect.OnScreen.Y;

    [Fact]
    public void Unlimited_lives_count_down_add_up_survive_a_recharge_and_end_full()
    {
        using var game = InLobby();
        // The two grants add up to 20 seconds, and neither the single life between them nor the
        // recharge after them may cut that short. After 17 seconds it still runs; after 21 it is
        // over.
        Grant(new("Currency_Lives_Unlimited", 10), new("Currency_Lives", 1), new("Currency_Lives_Unlimited", 10));
        PlayerDataEvents.PlayerRechargeLives();
        var shown = TimerText(game);

        game.Wait(17);
        Assert.Equal(PlayerDataUtils.UNLIMITED, game.Lives);
        Assert.NotEqual(shown, TimerText(game));
        game.Wait(4);
        Assert.Equal(5, game.Lives);
    }

    [Fact]
    public void An_unlimited_period_that_ran_out_while_the_game_was_closed_ends_full()
    {
        using var game = InLobby().SpendLivesDownTo(2);
        Grant(new RewardItemInfo("Currency_Lives_Unlimited", 3600));

        // Twice the granted hour passes with the game closed. The end must bring full lives, not
        // the 2 held before the grant.
        game.Quit().MoveClock(TimeSpan.FromHours(2)).Restart().EnterLobby();

        Assert.Equal(5, game.Lives);
    }

    /// <summary>
    /// The clock goes back behind the grant and stays there: at a restart, by a little as another device's clock may differ, or
    /// by a day; or while the game runs. The hour that was paid for runs on for what it had left while the game runs, and then the
    /// lives are full.
    /// </summary>
    [Theory]
    [InlineData(-2, true)]
    [InlineData(-24 * 60, true)]
    [InlineData(-24 * 60, false)]
    public void An_unlimited_period_granted_ahead_of_the_clock_keeps_the_time_it_had_left(int minutes, bool restarts)
    {
        const int Hour = 3600;
        using var game = InLobby().SpendLivesDownTo(2);
        Grant(new RewardItemInfo("Currency_Lives_Unlimited", Hour));
        game.Wait(2);

        if (restarts)
            game.Quit().MoveClock(TimeSpan.FromMinutes(minutes)).Restart().EnterLobby();
        else
            game.MoveClock(TimeSpan.FromMinutes(minutes)).Wait(2);

        Assert.Equal(PlayerDataUtils.UNLIMITED, game.Lives);
        var left = PlayerDataInfo.PlayerUnlimitedLivesPeriod.Left;
        // Allows up to 30 seconds for what the restart and the waits use. An end time compared
        // only with the moved clock would show a day too much here.
        Assert.InRange(left, Hour - 30, Hour);
        // Runs to one minute before the end, then two minutes more, so the period is checked on
        // both sides of its last second.
        game.LeaveRunning(TimeSpan.FromSeconds(left - 60));
        Assert.Equal(PlayerDataUtils.UNLIMITED, game.Lives);
        game.LeaveRunning(TimeSpan.FromMinutes(2)).Wait(2);
        Assert.Equal((5, "Full"), (game.Lives, TimerText(game)));
    }

    /// <summary>
    /// An hour of unlimited lives or of a booster, granted a minute before the clock goes back, at a start or while the game
    /// runs, and then is put right: the period stands as it would without the trip, give or take the time spent meanwhile.
    /// </summary>
    [Theory]
    [InlineData("Currency_Lives_Unlimited", -24 * 60, true)]
    [InlineData("Currency_Lives_Unlimited", -60, true)]
    [InlineData("Currency_Lives_Unlimited", -10, false)]
    [InlineData("Currency_Lives_Unlimited", -24 * 60, false)]
    [InlineData("Booster_Lami_Unlimited", -24 * 60, true)]
    [InlineData("Booster_Lami_Unlimited", -60, true)]
    [InlineData("Booster_Lami_Unlimited", -10, false)]
    [InlineData("Booster_Lami_Unlimited", -24 * 60, false)]
    public void A_paid_period_keeps_what_it_had_left_through_a_trip_of_the_clock_back_and_right_again(string item, int minutes, bool restarts)
    {
        const int Hour = 3600;
        using var game = InLobby().SpendLivesDownTo(2);
        Grant(new RewardItemInfo(item, Hour));
        // Lives and boosters keep their periods in different places; these two helpers choose by
        // the item's name so that the steps below serve both.
        long Left() => item.StartsWith("Currency", StringComparison.Ordinal)
            ? PlayerDataInfo.PlayerUnlimitedLivesPeriod.Left
            : PlayerDataInfo.GetUnlimitedBoosterDataByType(BoosterType.LAMI)!.Period.Left;
        bool Runs() => item.StartsWith("Currency", StringComparison.Ordinal)
            ? game.Lives == PlayerDataUtils.UNLIMITED
            : PlayerDataUtils.IfUnlimitedBoostersIsActive(BoosterType.LAMI);
        game.Wait(60);
        var trip = TimeSpan.FromMinutes(minutes);

        if (restarts)
        {
            game.Quit().MoveClock(trip).Restart().EnterLobby().Wait(2);
            // The period must also run while the clock is wrong, not just come back once it is
            // right.
            Assert.True(Runs());
            game.Quit().MoveClock(-trip).Restart().EnterLobby().Wait(2);
        }
        else
        {
            game.MoveClock(trip).Wait(2);
            Assert.True(Runs());
            game.MoveClock(-trip).Wait(2);
        }

        Assert.True(Runs());
        // One minute was spent before the trip, so at most 3540 seconds may be left, and at least
        // 3510 after up to 30 for the restarts and waits. The length of the trip itself must not
        // be taken off or added.
        Assert.InRange(Left(), Hour - 60 - 30, Hour - 60);
    }

    /// <summary>The clock is set ahead while the game runs, as it may be by hand or by a device that finds the right time.</summary>
    [Theory]
    [InlineData(1.5)]
    [InlineData(72)]
    public void A_clock_set_ahead_while_the_game_runs_brings_the_lives_due_at_once_and_counts_down_to_the_next(double periods)
    {
        using var game = InLobby().SpendLivesDownTo(1);
        // Whole periods count, on top of the one life left: 1.5 periods give 2 lives, while 72
        // would give 73 and are cut to the maximum.
        var due = Math.Min(PlayerDataInfo.PlayerMaxLives, 1 + (int)periods);

        game.MoveClock(TimeSpan.FromSeconds(periods * Period)).Wait(2);

        Assert.Equal(due, game.Lives);
        // With full lives no refill is running, so there is no countdown left to check.
        if (due == PlayerDataInfo.PlayerMaxLives)
        {
            Assert.Equal("Full", TimerText(game));
            return;
        }
        // Despite its name, this stamp holds the end of the ordinary refill here. Of 1.5 periods
        // half was left over, so the next life is due in the other half, less a few seconds of
        // play.
        var left = PlayerDataInfo.PlayerCurrentUnlimitedLivesTimerEndTimeStamp - TimerHelper.CurrentUnixTime();
        Assert.InRange(left, Period / 2 - 5, Period / 2);
        // Rejects a label that shows nothing but a zero; one that starts with 0 and has further
        // digits passes.
        Assert.DoesNotMatch(@"^0\D*$", TimerText(game));
        game.Wait(Period / 2 + 2);
        Assert.Equal(due + 1, game.Lives);
    }

    // No config or season gives a maximum below one life, but a hand-edited save may hold one.
    [Fact]
    public void A_save_whose_max_lives_is_below_one_plays_with_the_lives_of_a_new_game()
    {
        // Puts a maximum of -3 into the save before the game starts, so the first start has to
        // cope with it.
        using var game = Play.From(() =>
        {
            Saves.Veteran(level: 2, storySteps: 9);
            PlayerDataUtils.UpdateMaxLivesLimit(-3);
        }, Coarse).EnterLobby().Wait(2);
        Assert.Equal((5, "Full"), (game.Lives, TimerText(game)));

        // Checks that the refill works with the replaced maximum too, first in the same run and
        // then across a restart, up to 5 and no further.
        game.SpendLivesDownTo(3).LookAway(TimeSpan.FromSeconds(Period + 1));
        Assert.Equal(4, game.Lives);
        game.MoveClock(TimeSpan.FromSeconds(Period)).Restart().EnterLobby().Wait(2);

        Assert.Equal((5, "Full"), (game.Lives, TimerText(game)));
        // The bad value must be handled without an error in the log, not merely survived.
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Error);
    }
}
