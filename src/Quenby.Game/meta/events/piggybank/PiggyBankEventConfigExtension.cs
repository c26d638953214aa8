namespace Quenby;

/// <summary>A piggy bank's config read together with the player's progress in it.</summary>
public static class PiggyBankEventConfigExtension
{
    /// <summary>The position of the highest milestone reached; -1 below the first.</summary>
    public static int GetReachedMilestoneIndex(this PiggyBankEventConfig config)
    {
        var coins = PlayerDataUtils.GetPiggyCoins(config.Id);
        return config.Milestones.TakeWhile(milestone => milestone <= coins).Count() - 1;
    }
}
