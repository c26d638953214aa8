/*
 * Checks that times saved under a wrong clock do no lasting harm, first for the login calendar and
 * then for timers. The calendar cases move the clock away and back, then expect an unchanged day
 * count and a new day only after one real day more. The timer cases start a timer ahead of time,
 * return, and expect its full length from then on. Tables of delegates hold the ways to move the
 * clock and the timers, so that the same steps run for each.
 */
using static Quenby.GameEventType;

namespace Quenby.Game.Tests;

// A clock that ran ahead leaves its times in the save; back at the real date they must neither lock a feature nor pay again.
public sealed class FutureStampTests
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>Within the month of the running bank and the quarter of the running season.</summary>
    static readonly TimeSpan Ahead = TimeSpan.FromDays(2);

    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    public void A_day_claimed_with_the_clock_ahead_counts_as_today_and_the_calendar_opens_on_the_next(int daysAhead)
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        game.Quit().MoveClock(TimeSpan.FromDays(daysAhead)).Restart().EnterLobby();
        // Skipped days are not made up for: 30 days ahead adds one day to the count, just as 2 do.
        Assert.Equal(2, PlayerDataInfo.CumulativeDayCount);

        game.Quit().MoveClock(-TimeSpan.FromDays(daysAhead)).Restart();
        var opened = new List<string>();
        // Records the windows of this entry only, where the calendar must not open by itself
        // because today counts as claimed.
        Scenes.SceneLoaded += (scene, _) => opened.Add(scene.Name);
        game.EnterLobby();
        Assert.DoesNotContain(DailyLoginManager.SceneName, opened);
        var coins = game.Coins;
        game.OpenEvent(DAILY_LOGIN).Click("Close").Step(5);
        // Opens the calendar once more after a restart, so that the refusal is checked from the
        // save and not only from memory.
        game.Quit().Restart().EnterLobby().OpenEvent(DAILY_LOGIN).Click("Close").Step(5);
        Assert.Equal((coins, 2), (game.Coins, PlayerDataInfo.CumulativeDayCount));

        // One day past the real date is enough for day 3; the player need not wait until the date
        // that was claimed ahead.
        game.Quit().MoveClock(Day).Restart().EnterLobby();

        Assert.Equal((3, 3), (PlayerDataInfo.CumulativeDayCount, PlayerDataInfo.LastDailyRewardDayClaimed));
    }

    [Fact]
    public void A_clock_that_goes_ahead_to_a_day_claimed_there_before_takes_no_second_claim_of_it()
    {
        var ahead = TimeSpan.FromDays(3650);
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        game.Quit().MoveClock(ahead).Restart().EnterLobby();
        game.Quit().MoveClock(-ahead).Restart().EnterLobby();
        var coins = game.Coins;

        // The second trip reaches the same far day as the first. It must pay nothing, although the
        // clock stood back at the real date in between.
        game.Quit().MoveClock(ahead).Restart().EnterLobby();
        game.Quit().MoveClock(-ahead).Restart().EnterLobby();
        Assert.Equal((coins, 2), (game.Coins, PlayerDataInfo.CumulativeDayCount));

        game.Quit().MoveClock(Day).Restart().EnterLobby();
        Assert.Equal(3, PlayerDataInfo.CumulativeDayCount);
    }

    /// <summary>A move of the clock: between a quit and the next start, or with the game running through it.</summary>
    static readonly Dictionary<string, Func<Play, TimeSpan, Play>> ClockMoves = new()
    {
        ["between starts"] = (game, by) => game.Quit().MoveClock(by).Restart().EnterLobby(),
        ["while running"] = (game, by) => game.LookAway(by).Wait(2).CloseEventPopups(),
    };

    [Theory]
    [InlineData("between starts")]
    [InlineData("while running")]
    public void A_day_claimed_stays_claimed_after_two_steps_back_and_the_calendar_opens_on_the_next(string way)
    {
        var move = ClockMoves[way];
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();

        // The innermost move runs first: one day back, two more back, then three forward. The sum
        // is zero, so each trip ends at the right time and no new day is due.
        for (var trip = 1; trip <= 2; trip++)
            move(move(move(game, -Day), -2 * Day), 3 * Day);
        Assert.Equal((1, 1), (PlayerDataInfo.CumulativeDayCount, PlayerDataInfo.LastDailyRewardDayClaimed));

        move(game, Day);
        Assert.Equal((2, 2), (PlayerDataInfo.CumulativeDayCount, PlayerDataInfo.LastDailyRewardDayClaimed));
    }

    /// <summary>
    /// Random paths: one to three trips, each of one to four steps back, from ten minutes to three days, at a start or while the
    /// game runs, and then the right clock, which takes no second claim of the day that was claimed before the first.
    /// </summary>
    [Theory]
    [InlineData(1, 12)]
    [InlineData(40_001, 12)]
    public void A_day_claimed_stays_claimed_after_any_steps_back_over_random_paths(int firstSeed, int walks)
    {
        var failures = new List<string>();
        // Each walk is made from its seed alone, so a seed named in the failure message repeats
        // the same path. Failures are gathered rather than thrown, so that one run shows all the
        // walks that went wrong.
        for (var seed = firstSeed; seed < firstSeed + walks; seed++)
        {
            var path = StepsBack(new Random(seed));
            using var game = Play.From(Saves.AfterTutorial).EnterLobby();
            foreach (var (way, by) in path)
                ClockMoves[way](game, by);
            // The paths end at the right time on the day first claimed, so any count other than 1
            // is a failure.
            if (PlayerDataInfo.CumulativeDayCount != 1)
                failures.Add($"seed {seed}: {string.Join(" | ", path.Select(move => $"{move.Way} {move.By}"))}\n  paid {PlayerDataInfo.CumulativeDayCount - 1} more");
        }
        Assert.True(failures.Count == 0, $"{failures.Count} of {walks} walks paid a day twice:\n{string.Join('\n', failures)}");
    }

    /// <summary>
    /// Makes the list of moves for one walk. Each trip ends with a single move forward by the sum
    /// of its steps: 600 and 1440 minutes back are followed by 2040 forward. Time passed in play is
    /// not part of the sum.
    /// </summary>
    static List<(string Way, TimeSpan By)> StepsBack(Random random)
    {
        const int LongestStepMinutes = 3 * 24 * 60;
        const int ShortestStepMinutes = 10;
        var ways = ClockMoves.Keys.ToArray();
        var path = new List<(string, TimeSpan)>();
        // The upper bound of Next is exclusive, so this gives one to three trips, and the steps
        // below one to four. The 1 added to the longest step makes it reachable.
        for (var trip = random.Next(1, 4); trip > 0; trip--)
        {
            var behind = TimeSpan.Zero;
            for (var step = random.Next(1, 5); step > 0; step--)
            {
                var by = TimeSpan.FromMinutes(random.Next(ShortestStepMinutes, LongestStepMinutes + 1));
                path.Add((ways[random.Next(ways.Length)], -by));
                behind += by;
            }
            path.Add((ways[random.Next(ways.Length)], behind));
        }
        return path;
    }

    /// <param name="Pass">How its time passes: paid time counts only what the game's frames have seen while the clock read behind.</param>
    sealed record Timer(Action<Play> StampAhead, Func<Play, bool> HasRun, Func<Play, TimeSpan> Length, Func<Play, TimeSpan, Play> Pass);

    /// <summary>
    /// The lengths are functions because the refill time and the running bank can be read only
    /// while a game is up. The booster passes its time with the game running, where the other two
    /// may simply look away.
    /// </summary>
    static readonly Dictionary<string, Timer> Timers = new()
    {
        ["a life's refill"] = new(game => game.SpendLivesDownTo(2), game => game.Lives > 2, _ => TimeSpan.FromSeconds(PlayerDataInfo.PlayerTimeToRefillLife),
            (game, away) => game.LookAway(away)),
        ["the piggy bank's cooldown"] = new(
            game => game.FillPiggyBank(850).OpenEvent(PIGGY_BANK).Click("Free/Claim").AcceptReward(),
            ClaimsFromTheBank,
            game => TimeSpan.FromSeconds(game.PiggyBank.CooldownDurationS),
            (game, away) => game.LookAway(away)),
        ["an unlimited booster"] = new(
            _ => PlayerDataUtils.DispatchRewardsToPlayer([new RewardItemInfo("Booster_Chick_Unlimited", 1800)], "a test"),
            _ => !PlayerDataUtils.IfUnlimitedBoostersIsActive(BoosterType.TRIPLE_CHICK),
            _ => TimeSpan.FromSeconds(1800),
            (game, away) => game.LeaveRunning(away)),
    };

    /// <summary>
    /// Tests the cooldown by trying to claim, so it changes the game: it adds coins to the bank
    /// each time and, if the cooldown is over, takes the payout. Filling it first makes sure that a
    /// refusal comes from the cooldown and not from an empty bank.
    /// </summary>
    static bool ClaimsFromTheBank(Play game)
    {
        var coins = game.Coins;
        game.FillPiggyBank(300).OpenEvent(PIGGY_BANK).Click("Free/Claim").Step(5);
        var paid = game.Coins > coins;
        game.CloseEventPopups();
        return paid;
    }

    [Theory]
    [InlineData("a life's refill")]
    [InlineData("the piggy bank's cooldown")]
    [InlineData("an unlimited booster")]
    public void A_timer_started_with_the_clock_ahead_runs_from_now_once_the_clock_is_back(string timer)
    {
        var (stampAhead, hasRun, length, pass) = Timers[timer];
        using var game = Play.From(Saves.AfterTutorial, new PlayOptions { FrameTime = 0.1f }).EnterLobby();
        game.Quit().MoveClock(Ahead).Restart().EnterLobby();
        // Starts the timer two days ahead, so its saved time lies in the future once the clock is
        // back.
        stampAhead(game);

        game.Quit().MoveClock(-Ahead).Restart().EnterLobby();
        Assert.False(hasRun(game), "It ran out at once.");
        // Stops one minute before the end; the two minutes that follow then pass it by one. The
        // timer must neither end at once nor wait for the two days to go by.
        pass(game, length(game) - TimeSpan.FromMinutes(1));
        Assert.False(hasRun(game), "It ran out early.");

        pass(game, TimeSpan.FromMinutes(2)).Wait(2);

        Assert.True(hasRun(game));
    }
}
