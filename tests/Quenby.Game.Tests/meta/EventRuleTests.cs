/*
 * Checks the arithmetic of the season pass and the piggy bank against small configs made here,
 * without entering the lobby. The constructor registers both configs, makes them the active events
 * and starts the season data; each case then sets the player's values, sends one event or asks one
 * question, and compares the result. The state lives in static managers, but xUnit builds a new
 * instance for each case, so each one begins with a newly started game and disposes it.
 */
using static Quenby.GameEventType;

namespace Quenby.Game.Tests;

/// <summary>A ladder of 0, 20, 30 and 50 points (100 in all) with a bonus bank of 50, and a bank with milestones at 100, 300 and 600.</summary>
public sealed class EventRuleTests : IDisposable
{
    const string Season = "RuleSeason";
    const string Bank = "RuleBank";
    const int BankLimit = 50;

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is up before the configs are
    /// put into its managers.
    /// </summary>
    readonly Play game = Bare.Start();
    readonly SeasonPassConfig season = new(Season, 0, long.MaxValue, isVisible: true, BankLimit, maxLevel: 3);
    readonly PiggyBankEventConfig bank = new(
        Bank, PiggyBankCategory.FreePaid, [100, 300, 600], [1000, 3000, 6000], 60, 0, long.MaxValue, 1.5f, ["a", "b", "c"], "", "", "", "", "", 3);

    public EventRuleTests()
    {
        // The points are per step, so the levels are reached at totals of 20, 50 and 100.
        season.UpdateMilestones([new(0, 0), new(1, 20), new(2, 30), new(3, 50)]);
        ConfigManager.GetSeasonPassConfigs().UpdateSeasonPassConfigs([season]);
        ConfigManager.GetPiggyBankEventConfigs().SetConfigs([bank]);
        GameEventsDispatcher.UpdateActiveEvents(new() { [SEASON_PASS] = Season, [PIGGY_BANK] = Bank });
        PlayerDataUtils.InitializeNewSeasonPassData(Season);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Difficulty 0 or 1 earns 5 points and 3 earns 15, so 45 becomes 60 and passes the 50 of level
    /// 2. At the top the total stays at 100 and points go to the bonus bank, where 40 + 15 is cut
    /// to 50. Difficulties 4 and -1 earn nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 5, 0, 0)]
    [InlineData(15, 0, 0, 1, 20, 1, 0)]
    [InlineData(45, 1, 0, 3, 60, 2, 0)]
    [InlineData(95, 2, 0, 2, 100, 3, 0)]
    [InlineData(100, 3, 40, 3, 100, 3, BankLimit)]
    [InlineData(100, 3, BankLimit, 3, 100, 3, BankLimit)]
    [InlineData(40, 1, 0, 4, 40, 1, 0)]
    [InlineData(40, 1, 0, -1, 40, 1, 0)]
    public void A_won_level_climbs_the_ladder_and_past_its_top_fills_the_bonus_bank(
        int total, int level, int bonus, int difficulty, int totalAfter, int levelAfter, int bonusAfter)
    {
        PlayerDataUtils.SetSeasonPassProgress(total);
        PlayerDataUtils.SetSeasonPassCurrentLevel(level);
        PlayerDataUtils.SetSeasonPassBankCoins(bonus);

        GameEventsDispatcher.OnClearMatch3Level(difficulty);

        Assert.Equal((totalAfter, levelAfter, bonusAfter),
            (PlayerDataInfo.SeasonPassTotalProgress, PlayerDataInfo.SeasonPassCurrentLevel, PlayerDataInfo.SeasonPassCoinBankAmount));
    }

    /// <summary>
    /// Progress is counted from the last level reached: a total of 35 at level 1 is 35 - 20 = 15 of
    /// the 30 needed. At the top the upcoming level stays 3 and the bar reads 100 of 100.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false, 1, 10, 20)]
    [InlineData(1, 35, false, 2, 15, 30)]
    [InlineData(3, 100, true, 3, 100, 100)]
    public void The_bar_shows_the_points_towards_the_next_level(int level, int total, bool completed, int upcoming, int current, int max) =>
        Assert.Equal(new SeasonPassProgress(completed, upcoming, current, max), SeasonPassProgress.Of(season, level, total));

    /// <summary>
    /// A milestone counts from its exact amount: 299 still pays 100, and 350 pays 300 rather than
    /// all 350. Below the first the index is -1 and nothing can be claimed.
    /// </summary>
    [Theory]
    [InlineData(99, -1, 0)]
    [InlineData(100, 0, 100)]
    [InlineData(299, 0, 100)]
    [InlineData(350, 1, 300)]
    [InlineData(600, 2, 600)]
    public void The_bank_pays_the_highest_milestone_reached(int coins, int reached, int claimable)
    {
        PlayerDataUtils.SetPiggyCoins(Bank, coins);

        Assert.Equal((reached, claimable), (bank.GetReachedMilestoneIndex(), bank.GetClaimableCoin()));
    }

    /// <summary>
    /// 7 coins times 1.5 is 10.5, rounded down to 10. From 595 that would make 605, so the bank
    /// stops at its last milestone, 600.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 10)]
    [InlineData(595, 7, 600)]
    public void Coins_won_fill_the_bank_by_its_multiplier_rounded_down_up_to_its_capacity(int before, int won, int after)
    {
        PlayerDataUtils.SetPiggyCoins(Bank, before);
        // The set is static, so it is emptied first; finding the bank in it afterwards then proves
        // that this win put it there.
        GameEventsDispatcher.ClearCurrencyToDispatchSet();

        GameEventsDispatcher.OnReceiveMatch3Coins(won);

        Assert.Equal((after, true), (bank.GetAccumulatedCoins(), GameEventsDispatcher.EventCurrencyAnimDispatchSet.Contains(PIGGY_BANK)));
    }
}
