namespace Quenby;

public enum CollectionSetMilestoneState { PENDING, COLLECTED }

/// <summary>A reward for owning a number of a set's items.</summary>
public sealed class CollectionSetMilestone(string id, int milestone)
{
    public CollectionSetMilestoneState Status;
    readonly string id = id;
    int milestone = milestone;
    readonly List<RewardItemInfo> setRewards = [];

    CollectionSetMilestone() : this("", 0) { }

    public string Id => id;
    public int Milestone => milestone;
    public List<RewardItemInfo> SetRewards => setRewards;

    /// <summary>Takes over the config's threshold and reward lines; saved rewards beyond the lines stay.</summary>
    public void UpdateMilestoneFromConfig(int itemCount, IEnumerable<RewardItemInfo> rewardLines)
    {
        milestone = itemCount;
        foreach (var (index, line) in rewardLines.Index())
        {
            if (index < setRewards.Count)
                UpdateSetReward(index, line.ItemId, line.Quantity);
            else
                AddSetReward(line.ItemId, line.Quantity);
        }
    }

    public void AddSetReward(string itemId, int quantity) => setRewards.Add(new RewardItemInfo(itemId, quantity));
    public void UpdateSetReward(int index, string itemId, int quantity) => setRewards[index] = new RewardItemInfo(itemId, quantity);
}
