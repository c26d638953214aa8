namespace Quenby;

/// <summary>Where a milestone of the season pass stands, as the save keeps it.</summary>
public enum SeasonPassMilestoneStatus { LOCKED, UNLOCKED, CLAIMED }
