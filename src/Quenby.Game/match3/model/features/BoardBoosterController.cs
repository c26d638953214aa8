namespace Match3;

/// <summary>Settles which boosters a level starts with.</summary>
public sealed class BoardBoosterController
{
    readonly List<BoosterType> unpaid = [];

    /// <summary>The chosen boosters and the unlimited ones, less any that <see cref="DeductBoosters"/> could not take.</summary>
    public List<BoosterType> GetBoosters() => [.. LevelUsedCurrencyInfo.GetAllBoostersUsedForLevel().Except(unpaid)];

    /// <summary>Takes the chosen boosters from the stock, all or none. True when there is anything to place.</summary>
    public bool DeductBoosters()
    {
        var owed = LevelUsedCurrencyInfo.GetBoostersUsedForLevelThatWillBeDeducted()
            .Where(booster => !PlayerDataUtils.IfUnlimitedBoostersIsActive(booster)).ToList();
        if (!PlayerDataUtils.DeductBoosters(owed)) unpaid.AddRange(owed);
        return GetBoosters().Count > 0;
    }
}
