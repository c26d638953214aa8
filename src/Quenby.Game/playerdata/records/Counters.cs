/*
 * Adds to counts kept by key, where an absent key counts as 0.
 */
namespace Quenby;

/// <summary>Dictionaries used as tallies.</summary>
static class Counters
{
    public static void Increase<TKey>(this Dictionary<TKey, int> counts, TKey key, int amount = 1) where TKey : notnull =>
        counts[key] = Saturating.Add(counts.GetValueOrDefault(key), amount);

    public static void AddMissingKeys<TKey>(this Dictionary<TKey, int> counts) where TKey : struct, Enum
    {
        // TryAdd leaves counts that are already there untouched, so this can run again on a filled
        // dictionary.
        foreach (var key in Enum.GetValues<TKey>())
            counts.TryAdd(key, 0);
    }
}
