namespace Quenby;

/// <summary>The boosters chosen for the next level. The choice outlives the popup in which it was made.</summary>
public static class LevelUsedCurrencyInfo
{
    static readonly OrderedDictionary<BoosterType, bool> boostersUsedStatusDict = [];

    static LevelUsedCurrencyInfo() => Statics.Track(typeof(LevelUsedCurrencyInfo), ResetBoostersUsed);

    public static void ResetBoostersUsed() => boostersUsedStatusDict.Clear();

    public static void SetBoosterUsedStatus(BoosterType type, bool ifUse) => boostersUsedStatusDict[type] = ifUse;

    public static bool IfBoosterUsed(BoosterType type) => boostersUsedStatusDict.GetValueOrDefault(type);

    public static List<BoosterType> GetBoostersUsedForLevelThatWillBeDeducted() => [.. boostersUsedStatusDict.Keys.Where(IfBoosterUsed)];

    /// <summary>The chosen boosters, then the unlimited ones.</summary>
    public static List<BoosterType> GetAllBoostersUsedForLevel() =>
        [.. GetBoostersUsedForLevelThatWillBeDeducted()
            .Union(Enum.GetValues<BoosterType>().Where(PlayerDataUtils.IfUnlimitedBoostersIsActive))];
}
