/*
 * Checks the daily login calendar by playing the game from a prepared save with a clock the test
 * controls. Each case starts a game, enters the lobby, moves time, and then compares coins with
 * the counters in the static player data. The counters show what was recorded and the coins what
 * was paid, so a day paid twice or silently skipped shows up in one of them. The game is disposed
 * at the end of each case.
 */
using System.Globalization;

namespace Quenby.Game.Tests;

public sealed class DailyLoginTests
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// The start is 23:59:00 local time, so the next local day is at most 60 seconds off in either
    /// zone, which is the limit given to the wait for the reward popup. Offsets on both sides of
    /// UTC put local midnight well away from UTC midnight.
    /// </summary>
    [Theory]
    [InlineData(-8)]
    [InlineData(9)]
    public void The_calendar_pays_once_a_local_day_and_opens_again_at_local_midnight(int offset)
    {
        var lateEvening = new DateTimeOffset(2027, 1, 12, 23, 59, 0, TimeSpan.FromHours(offset));
        using var game = Play.From(() => Saves.Veteran(12, 9), new PlayOptions { Start = lateEvening, UtcOffsetHours = offset, FrameTime = 0.05f }).EnterLobby();
        Assert.Equal(200, game.Coins);

        game.Restart().EnterLobby(closePopups: false).Wait(1);
        Assert.False(game.Sees<DailyLoginView>());
        // Opening the calendar by hand on a day already paid must leave both coins and day count
        // as they were.
        game.OpenEvent(GameEventType.DAILY_LOGIN).Wait(2).Click("Close");
        Assert.Equal((200, 1), (game.Coins, PlayerDataInfo.CumulativeDayCount));

        game.Until(game.Sees<RewardsPopupView>, seconds: 60);
        Assert.Equal((13, 2), (Clock.LocalNow.Day, PlayerDataInfo.CumulativeDayCount));

        // Going three days back makes the date differ from the last one paid, yet the count must
        // stay at 2.
        game.CloseEventPopups().LookAway(-3 * Day).OpenEvent(GameEventType.DAILY_LOGIN);
        Assert.Equal(2, PlayerDataInfo.CumulativeDayCount);
    }

    // The clocks go forward at midnight, back at midnight, and back in the small hours.
    [Theory]
    [InlineData("2027-09-04T23:59:30-04:00", "America/Santiago", 30)]
    [InlineData("2027-04-03T23:59:30-03:00", "America/Santiago", 3630)]
    [InlineData("2027-10-31T00:00:10+02:00", "Europe/Berlin", 25 * 3600 - 10)]
    public void A_change_of_summer_time_neither_adds_nor_loses_a_day(string start, string zone, int secondsToMidnight)
    {
        // The seconds to midnight follow the real length of the day. Where clocks go back at
        // midnight, 23:59:30 is followed by a repeated hour, giving 30 + 3600 = 3630. The autumn
        // day in Berlin has 25 hours, of which 10 seconds are gone.
        var options = new PlayOptions { Start = DateTimeOffset.Parse(start, CultureInfo.InvariantCulture), Zone = TimeZoneInfo.FindSystemTimeZoneById(zone), FrameTime = 0.05f };
        using var game = Play.From(() => Saves.Veteran(12, 9), options).EnterLobby();

        // Subtracting the current game time takes out what entering the lobby used up. The jump
        // lands 3 seconds before midnight and the wait uses 2, so the day must still be the first
        // one here and turn within the next 3 seconds.
        game.LookAway(options.Start.AddSeconds(secondsToMidnight - 3) - game.Calendar.Now).Wait(2);
        Assert.Equal((1, false), (PlayerDataInfo.CumulativeDayCount, game.Sees<DailyLoginView>()));

        game.Until(() => PlayerDataInfo.CumulativeDayCount == 2, seconds: 3);
    }

    [Fact]
    public void A_gift_tells_its_contents_until_it_is_reached_and_then_pays_once()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().LookAway(Day).AcceptReward().Click("Milestone0");
        Assert.True(game.Sees("Days to go: 1"));

        game.Click("Close").LookAway(Day).AcceptReward();
        var before = game.Coins;
        // Tries the gift again both in the same window and after reopening the calendar; only the
        // first click may add the 200 coins.
        game.Click("Milestone0").AcceptReward().Click("Milestone0").Click("Close").OpenEvent(GameEventType.DAILY_LOGIN).Click("Milestone0");

        Assert.Equal(before + 200, game.Coins);
    }

    [Fact]
    public void A_gift_with_nothing_inside_is_taken_without_a_popup_and_the_calendar_still_closes()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().LookAway(Day).AcceptReward().Click("Close");
        // Empties the gift of day 3 while the save stands on day 2, before the day that reaches
        // it.
        ConfigManager.GetDailyLoginMilestoneRewardsConfigs().RemoveAll(bundle => bundle.Id == "Track_1_Reward_3");
        game.LookAway(Day).AcceptReward();
        var before = game.Coins;

        game.Click("Milestone0").Step(5);
        Assert.False(game.Sees<RewardsPopupView>());
        game.Click("Close").Step(5);

        // The gift counts as claimed although no coins came, so it does not stay open for another
        // try.
        Assert.Equal((before, true, false), (game.Coins, PlayerDataUtils.IfCurrentDailyLoginMilestoneClaimed(3), game.Sees<DailyLoginView>()));
    }

    [Fact]
    public void The_calendar_shown_again_while_open_lays_out_each_day_once_and_still_closes()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        DailyLoginController? calendar = null;
        // The cast gives null for other windows, so the field stays empty until the first calendar
        // opens and then keeps that one.
        void Remember(BaseController opened) => calendar ??= opened as DailyLoginController;
        ViewsDisplayStatusHandler.OnWindowOpenAction += Remember;
        try
        {
            game.OpenEvent(GameEventType.DAILY_LOGIN);
            // Counts active icons only, so icons that a second layout switches off do not count as
            // duplicates.
            int IconsOfDayOne() => game.Find("Day").Find("Rewards")!.Children.Count(icon => icon.ActiveSelf);
            var icons = IconsOfDayOne();

            calendar!.DisplayUI();
            game.Wait(1);

            Assert.Equal((icons, true), (IconsOfDayOne(), game.Sees<DailyLoginView>()));
            game.Click("Close").Step(5);
            Assert.False(game.Sees<DailyLoginView>());
        }
        finally
        {
            // The event is static and outlives this game, so the handler must come off even when
            // an assertion fails.
            ViewsDisplayStatusHandler.OnWindowOpenAction -= Remember;
        }
    }

    [Theory]
    [InlineData(new[] { 3, 7, 14 }, 600 + 1200)]
    [InlineData(new[] { 3, 7, 14, 22, 30 }, 0)]
    public void A_finished_track_pays_what_was_left_before_the_new_week_begins(int[] taken, int left)
    {
        // Builds a save with all seven days of the week claimed and 31 days counted. With gifts 3,
        // 7 and 14 taken, two are left, worth 600 + 1200 = 1800 coins; with all five taken nothing
        // is owed.
        using var game = Play.From(() =>
        {
            Saves.Veteran(12, 9);
            PlayerDataUtils.UpdateDailyLoginCurrentDay(8);
            PlayerDataUtils.UpdateLastDailyRewardDayClaimed(7);
            Array.ForEach(taken, PlayerDataUtils.UpdateLastMilestoneDayClaimed);
            for (var day = 0; day < 31; day++)
                PlayerDataUtils.IncrementDailyLoginCumulativeDayCount();
        }).EnterLobby(closePopups: false);

        if (left > 0)
            game.Wait(3).Until(() => game.Sees($"x{DisplayHelper.FormatQuantity(left)}")).AcceptReward();
        game.Find("MultipleItemReceiveNotification/x100");

        // The new week's first day adds 100 to what was left, so the totals are 1900 and 100, and
        // the day count starts again at 1 in the second round.
        Assert.Equal((left + 100, 2, 2, 1), (game.Coins, PlayerDataInfo.DayIteration, PlayerDataInfo.MilestoneIteration, PlayerDataInfo.CumulativeDayCount));
    }
}
