/*
 * Collects what the timed events give. TakeEventReward acts on an event window that is already
 * open; otherwise NextErrand asks EventWithReward whose lobby button to press, and a later pass
 * claims inside.
 */
namespace Quenby.Playtest;

// Whatever the timed events give away.
public sealed partial class StoryPlayer
{
    /// <summary>The highest first, since the ladder opens at the player's level.</summary>
    internal static int? SeasonLevelToClaim => PlayerDataInfo.SeasonPassFreeMilestonesData
        .FindLast(reward => reward.Id <= PlayerDataInfo.SeasonPassCurrentLevel && reward.Status != SeasonPassMilestoneStatus.CLAIMED)?.Id;

    /// <summary>
    /// Gives the place in the list, not the day: with milestones 2, 5 and 7, five days counted and
    /// day 2 claimed, it is 1. FindIndex's -1 and a missing config both become null.
    /// </summary>
    static int? CalendarChestToClaim =>
        ConfigManager.GetDailyLoginMilestoneConfigById(PlayerDataInfo.MilestoneIteration)?.MilestonesValues
            .FindIndex(day => day <= PlayerDataInfo.CumulativeDayCount && !PlayerDataUtils.IfCurrentDailyLoginMilestoneClaimed(day)) is >= 0 and var index ? index : null;

    /// <summary>A bank pays only its last milestone, so it is left to fill.</summary>
    bool IsPiggyBankRipe => game.PiggyBank is { } bank && bank.CanClaim() && (bank.PiggyBankFull() || !HasLevelsLeft);

    /// <summary>
    /// The login calendar is not among these, so its chest waits until its window is open.
    /// </summary>
    GameEventType? EventWithReward() =>
        IsPiggyBankRipe ? GameEventType.PIGGY_BANK
        : GameEventsDispatcher.RunningEventId(GameEventType.SEASON_PASS) != null && SeasonLevelToClaim != null ? GameEventType.SEASON_PASS
        : null;

    bool TakeEventReward()
    {
        if (game.Sees<PiggyBankView>() && IsPiggyBankRipe)
            game.Click("Free/Claim");
        else if (game.Sees<DailyLoginView>() && CalendarChestToClaim is { } chest)
            Try($"Milestone{chest}");
        else if (game.Sees<SeasonPassView>() && SeasonLevelToClaim is { } level)
        {
            // A level out of reach costs one turn of the wheel, and the next pass looks again.
            if (!game.Within(1, () => game.CanClick($"Level{level}/Free")))
                game.Wheel(Screen.Size / 2, 1);
            else
                game.Click($"Level{level}/Free");
        }
        else
            return false;
        return true;
    }
}
