namespace Quenby;

/// <summary>One level of the ladder as the window shows it.</summary>
public sealed class SeasonPassMilestoneInfo(int id, List<RewardsPopupItemInfo> paidRewardsList, List<RewardsPopupItemInfo> freeRewardsList)
{
    /// <summary>The milestone's level.</summary>
    public int Id => id;

    public SeasonPassMilestoneStatus FreeMilestoneStatus { get; private set; }
    public SeasonPassMilestoneStatus PaidMilestoneStatus { get; private set; }

    /// <summary>Whether the level has been reached, with or without the premium pass.</summary>
    public bool IfMilestoneUnlocked => FreeMilestoneStatus != SeasonPassMilestoneStatus.LOCKED;

    public List<RewardsPopupItemInfo> RewardsOn(bool isFree) => isFree ? freeRewardsList : paidRewardsList;

    public SeasonPassMilestoneStatus StatusOn(bool isFree) => isFree ? FreeMilestoneStatus : PaidMilestoneStatus;

    public void UpdateStatus(bool isFree, SeasonPassMilestoneStatus status)
    {
        if (isFree)
            FreeMilestoneStatus = status;
        else
            PaidMilestoneStatus = status;
    }
}

/// <summary>Where the player stands on a season's ladder.</summary>
/// <param name="Current">The points earned towards the upcoming level, of which it takes <paramref name="Max"/>.</param>
public readonly record struct SeasonPassProgress(bool IsCompleted, int UpcomingLevel, int Current, int Max)
{
    public static SeasonPassProgress Of(SeasonPassConfig season, int level, int total)
    {
        var pointsAtLevel = ConfigManager.GetTotalSeasonPassAccumulatedPointsAtMilestoneLevel(season.Id, level);
        if (level == season.MaxLevel && total >= pointsAtLevel)
            return new SeasonPassProgress(true, level, total, total);
        var next = ConfigManager.GetSeasonPassMilestoneConfigByLevel(season.Id, level + 1);
        return new SeasonPassProgress(false, level + 1, level == 0 ? total : total - pointsAtLevel, next?.MilestonePoints ?? 0);
    }
}
