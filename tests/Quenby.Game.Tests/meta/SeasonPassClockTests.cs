/*
 * Sets the clock years off and back, between two runs or under an open window, and checks which
 * season the player then holds. StartAt does the former, while a bare MoveClock changes the time
 * in a running game. Season gathers the values that must move together, so one comparison shows
 * whether a season came back whole or leaked into another.
 */
using static Quenby.GameEventType;

namespace Quenby.Game.Tests;

/// <summary>A bought season with 40 points at level 4, and a clock that is wrong for one start and put right at the next.</summary>
public sealed class SeasonPassClockTests : IDisposable
{
    const string Bought = "Season_2026_11";

    readonly Play game = Play.From(Saves.AfterTutorial, new PlayOptions { Start = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero) }).EnterLobby();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Season id, premium, points, level and the most lives. The last is 8 with premium and 5
    /// without, so it shows that the perk leaves and returns with its season.
    /// </summary>
    static (string, bool, int, int, int) Season => (PlayerDataInfo.SeasonPassEventId, PlayerDataInfo.IfSeasonPremiumPass,
        PlayerDataInfo.SeasonPassTotalProgress, PlayerDataInfo.SeasonPassCurrentLevel, PlayerDataInfo.PlayerMaxLives);

    /// <summary>
    /// Quitting first means that the game meets the new time at its start. A zero span makes this a
    /// plain restart.
    /// </summary>
    Play StartAt(TimeSpan by) => game.Quit().MoveClock(by).Restart().EnterLobby();

    /// <summary>
    /// Both texts must stand in one message, so a line about another season does not count.
    /// </summary>
    bool HasLogged(string what) => game.Logged.Any(entry => entry.Message.Contains(Bought, StringComparison.Ordinal) && entry.Message.Contains(what, StringComparison.Ordinal));

    [Theory]
    [InlineData(3650, "Season_2036_11")]
    [InlineData(-365, "")]
    public void The_bought_season_comes_back_whole_with_the_clock_and_its_rewards_are_paid_once(int days, string other)
    {
        var wrong = TimeSpan.FromDays(days);
        game.OpenEvent(SEASON_PASS).Click("Activate").Click("Purchase").Click("PurchaseSheet/Buy").AcceptReward().Click("Close");
        game.EarnSeasonPoints(8);
        Assert.Equal((Bought, true, 40, 4, 8), Season);

        StartAt(wrong);
        Assert.Equal((other, false, 0, 0, 5), Season);
        StartAt(-wrong);
        Assert.Equal((Bought, true, 40, 4, 8), Season);
        Assert.True(HasLogged("set aside") && HasLogged("brought back"));

        // Read after the first trip there and back, which may have paid rewards on leaving; the
        // second trip must add nothing.
        var coins = game.Coins;
        StartAt(wrong);
        StartAt(-wrong);
        Assert.Equal((coins, (Bought, true, 40, 4, 8)), (game.Coins, Season));

        // What the jump paid is claimed in the pass, and the levels still ahead are the pass's to give.
        game.OpenEvent(SEASON_PASS);
        Assert.True(game.Sees("Level4/Free/Claimed") && game.Sees("Level4/Paid/Claimed") && !game.Sees("Level5/Free/Claimed"));
    }

    [Fact]
    public void A_clock_put_back_under_the_open_pass_and_its_sheet_sells_only_the_season_that_runs_now()
    {
        var ahead = TimeSpan.FromDays(3650);
        StartAt(ahead);
        const string Left = "Season_2036_11";
        game.OpenEvent(SEASON_PASS).Click("Activate").Click("Purchase").Until(game.Sees<PurchaseSheet>);

        game.MoveClock(-ahead).Wait(1);
        Assert.False(game.Sees<PurchaseSheet>(), "The sheet still sells the pass of the season that the clock left.");
        // The text is worked out with the clock already back, so for the season left behind it
        // would show about ten years.
        Assert.False(game.Sees(TimeLeftIn(Left)), "A countdown still runs to the end of the season that the clock left.");

        game.CloseEventPopups().OpenEvent(SEASON_PASS).Click("Activate").Click("Purchase").Click("PurchaseSheet/Buy").AcceptReward();
        Assert.Equal((Bought, true), (PlayerDataInfo.SeasonPassEventId, PlayerDataInfo.IfSeasonPremiumPass));

        StartAt(TimeSpan.Zero);
        // A restart without a move of the clock shows that the purchase was saved under the season
        // running now.
        Assert.Equal((Bought, true, 0, 0, 8), Season);
        StartAt(ahead);
        // Back in the later season, premium is still off: the sheet that closed sold nothing.
        Assert.Equal((Left, false, 0, 0, 5), Season);
    }

    [Fact]
    public void A_clock_reading_that_flips_straight_back_leaves_the_open_pass_as_it_was()
    {
        var away = TimeSpan.FromDays(3650);
        // The wrong time lasts a single frame. The second that follows gives a late reaction time
        // to show, either in the window or in the log.
        game.OpenEvent(SEASON_PASS).Click("Activate").MoveClock(away).Step().MoveClock(-away).Wait(1);

        Assert.True(game.CanClick("Purchase"));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("The clock moved", StringComparison.Ordinal));
    }

    /// <summary>What the pass's window and its button in the lobby show of a season's time, were it running.</summary>
    static string TimeLeftIn(string season) =>
        EventWidgets.TimeLeftText(TimeSpan.FromSeconds(ConfigManager.GetSeasonPassConfigByEventId(season)!.EndDate - TimerHelper.CurrentUnixTime()));
}
