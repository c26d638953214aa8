/*
 * Checks how currencies, boosters, cheats, rewards, streaks and tasks change, by calling the
 * static functions of PlayerDataUtils on a running game and reading the outcome from
 * PlayerDataInfo or the game. That player data is static, so each test case starts a game of its
 * own in the field initializer and disposes of it at the end. Lives and boosters share one
 * convention that many cases turn on: a count of -1 means unlimited, so arithmetic that lands
 * there by accident would hand out a free period.
 */
using static Quenby.PlayerDataUtils;

namespace Quenby.Game.Tests;

public sealed class PlayerDataUtilsTests : IDisposable
{
    readonly Play game = Bare.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rewards_grant_items_and_furniture_and_skip_unknown_ids()
    {
        const string EventSet = RestaurantIds.RESTAURANT_SPECIAL_EVENT;
        const string Trophy = PreregistrationController.PREPREGISTRATION_REWARD_ID;
        var (gloves, period) = (PlayerDataInfo.PlayerGlove, 0);
        PlayerDataEvents.OnPlayerReceivedUnlimitedLivesEvent += seconds => period = seconds;

        // The unknown id stands first, so the grants after it show that it is passed over without
        // ending the batch. Gloves are compared with the count read beforehand, and the period
        // with the seconds that the event handed over.
        DispatchRewardsToPlayer([new("Nonsense", 1), new("Currency_Gold", 100), new("Cheat_Glove", 2), new("Currency_Lives_Unlimited", 900), new(Trophy, 1)], "a test");

        Assert.Equal((100, gloves + 2, 900), (game.Coins, PlayerDataInfo.PlayerGlove, period));
        Assert.Equal(CollectionItemState.OBTAINED, GetFurnitureCollectionItemState(EventSet, Trophy));
        Assert.True(PlayerDataInfo.IfRestaurantUnlocked(EventSet));
        // The one trophy is enough to unlock the event restaurant and to complete and reveal its
        // set.
        Assert.True(PlayerDataInfo.FurnitureCatalogue.GetSetById(EventSet) is { State: CollectionSetState.COMPLETED, IsVisible: true });
    }

    [Fact]
    public void Boosters_received_during_an_unlimited_period_join_the_stock_that_returns_after_it()
    {
        AddBooster(BoosterType.LAMI, 2);
        var stock = PlayerDataInfo.PlayerRainbows;
        UpdateLastAmountBeforeUnlimitedBoosterActivated(BoosterType.LAMI);
        // Taking one more than the stock leaves the unlimited mark: with 2 owned, 2 - 3 = -1. The
        // stock must be noted before this, as the count no longer tells it afterwards.
        DeductBooster(BoosterType.LAMI, stock + 1);

        DispatchRewardsToPlayer([new("Booster_Lami", 3)], "a test");

        Assert.True(IfUnlimitedBoostersIsActive(BoosterType.LAMI));
        // The reward goes to the noted amount, so 2 becomes 5 while the count itself stays
        // unlimited.
        Assert.Equal(stock + 3, PlayerDataInfo.GetUnlimitedBoosterDataByType(BoosterType.LAMI)!.LastAmountBeforeUnlimitedBoosterActivated);
    }

    // A plain grant of n to an unlimited booster leaves n - 1, which ends its period; rewards go round this.
    [Theory]
    [InlineData(1, -3, 0)]
    [InlineData(2, -3, -1)]
    [InlineData(-1, 3, 2)]
    public void A_booster_count_moves_by_the_amount_and_never_below_unlimited(int owned, int amount, int left)
    {
        // Adding the difference brings the count to the wanted start, whatever stock the game
        // began with.
        AddBooster(BoosterType.LAMI, owned - PlayerDataInfo.PlayerRainbows);

        // 1 - 3 = -2 would fall below unlimited and becomes 0; 2 - 3 = -1 is kept as unlimited; -1
        // + 3 = 2 counts the mark as a plain number.
        AddBooster(BoosterType.LAMI, amount);

        Assert.Equal(left, PlayerDataInfo.PlayerRainbows);
    }

    [Fact]
    public void Lives_granted_in_the_second_that_an_unlimited_period_starts_do_not_end_it()
    {
        // Lives go to -1 first, then the period gets its start and its end, both taken from the
        // game's clock.
        DeductCurrency(PlayerCurrencyType.LIFE, game.Lives + 1);
        UpdateLastUnlimitedLivesCollectedTimeStamp(TimerHelper.CurrentUnixTime());
        UpdateCurrentUnlimitedLivesTimerEndTimeStamp(TimerHelper.CurrentUnixTime() + 60);

        AddCurrency(PlayerCurrencyType.LIFE, 3);
        Assert.True(IfUnlimitedLivesIsActive());

        // The clock now reaches the end stamp, so the next grant counts as ordinary lives and
        // fills them.
        game.MoveClock(TimeSpan.FromSeconds(60));
        AddCurrency(PlayerCurrencyType.LIFE, 99);
        Assert.True(PlayerLivesFull());
    }

    [Fact]
    public void Taking_back_more_than_is_owned_leaves_nothing_rather_than_unlimited()
    {
        // Each amount exceeds what is owned, the gold because a new game has no coins. A plain
        // deduction of one life too many would give -1, which reads as unlimited.
        DeductRewardsFromPlayer([new("Currency_Lives", game.Lives + 1), new("Booster_Lami", PlayerDataInfo.PlayerRainbows + 1), new("Currency_Gold", 5), new("Nonsense", 1)]);

        Assert.Equal((0, 0, 0), (game.Lives, PlayerDataInfo.PlayerRainbows, game.Coins));
    }

    [Fact]
    public void Balances_and_stocks_stop_at_the_integer_limit_rather_than_wrapping()
    {
        AddCurrency(PlayerCurrencyType.STARS, int.MaxValue);
        AddCurrency(PlayerCurrencyType.STARS, 5);
        AddCurrency(PlayerCurrencyType.EVENT, int.MaxValue);
        AddCurrency(PlayerCurrencyType.EVENT, int.MaxValue);
        AddCurrency(PlayerCurrencyType.LIFE, int.MaxValue);
        AddCurrency(PlayerCurrencyType.COINS, int.MaxValue);
        AddCurrency(PlayerCurrencyType.COINS, 10);
        AddCheat(CheatType.GLOVE, int.MaxValue);
        AddCheat(CheatType.GLOVE, int.MaxValue);
        AddBooster(BoosterType.SHARK_LION, int.MaxValue);
        AddBooster(BoosterType.SHARK_LION, int.MaxValue);

        // The restart makes the limits pass through the save as well. Lives alone stop lower, at
        // the configured maximum.
        game.Restart();
        Assert.Equal((int.MaxValue, int.MaxValue, ConfigManager.GetMaxLives(), int.MaxValue, int.MaxValue, int.MaxValue),
            (game.Stars, PlayerDataInfo.PlayerEventCurrency, game.Lives, game.Coins, PlayerDataInfo.PlayerGlove, PlayerDataInfo.PlayerRocketBombs));
    }

    [Fact]
    public void Chosen_boosters_are_taken_all_or_not_at_all()
    {
        AddBooster(BoosterType.TRIPLE_CHICK, 2 - PlayerDataInfo.PlayerDoublePlanes);
        AddBooster(BoosterType.LAMI, 1 - PlayerDataInfo.PlayerRainbows);

        Assert.True(DeductBoosters([BoosterType.TRIPLE_CHICK, BoosterType.LAMI, BoosterType.RETRY_SHARK]));
        // The first call left 1 and 0, so LAMI is short here, and the TRIPLE_CHICK that could be
        // paid must stay untouched.
        Assert.False(DeductBoosters([BoosterType.TRIPLE_CHICK, BoosterType.LAMI]));
        Assert.Equal((1, 0), (PlayerDataInfo.PlayerDoublePlanes, PlayerDataInfo.PlayerRainbows));
    }

    /// <summary>
    /// In WWLWW the second win makes the streak 1, the loss leaves the attempt number raised, the
    /// win after it is a second attempt and brings the streak to 0, and the last win makes it 1
    /// again.
    /// </summary>
    [Theory]
    [InlineData("W", 0)]
    [InlineData("WWW", 2)]
    [InlineData("WWLW", 0)]
    [InlineData("WWLWW", 1)]
    public void The_streak_counts_first_attempt_wins_that_follow_a_win(string attempts, int streak)
    {
        foreach (var attempt in attempts)
        {
            IncrementLevelAttemptNumber();
            if (attempt == 'W')
                ResetLevelAttemptNumber();
        }

        Assert.Equal(streak, PlayerDataInfo.Match3Data.StreakNumber);
    }

    /// <summary>
    /// Only the return is counted, not the days between: 50 hours away add one day of play, but the
    /// gap is too long to extend the streak.
    /// </summary>
    [Theory]
    [InlineData(23, 0, 0)]
    [InlineData(30, 1, 1)]
    [InlineData(50, 1, 0)]
    public void Coming_back_counts_a_day_and_the_day_after_extends_the_streak(int hours, int days, int streak)
    {
        game.MoveClock(TimeSpan.FromHours(hours));

        Assert.Equal((days, days, streak), (PlayerDataInfo.DaysOfPlay, PlayerDataInfo.DaysOfPlay, PlayerDataInfo.ConsecDayStreak));
    }

    [Fact]
    public void A_finished_step_of_a_side_task_leads_to_its_next_step()
    {
        // The lookup is made by the first step's id throughout: it answers nothing until that step
        // is completed, then the second step, and nothing again once both are done.
        var first = ConfigManager.GetSideTaskConfigs().First(step => step is { stepNumber: 1, totalSteps: 2 });
        Assert.Null(GetCurrentInProgressSubtaskStepFromSelectedTask(first.id, first.taskType));

        UpdateTaskDataStatus(first.taskType, first.id, TaskStatus.COMPLETED);
        Assert.Equal(first.nextTaskId, GetCurrentInProgressSubtaskStepFromSelectedTask(first.id, first.taskType)?.TaskId);

        UpdateTaskDataStatus(first.taskType, first.nextTaskId, TaskStatus.COMPLETED);
        Assert.Null(GetCurrentInProgressSubtaskStepFromSelectedTask(first.id, first.taskType));
    }
}
