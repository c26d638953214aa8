namespace Quenby.Match3;

/// <summary>Several of the rules' comparisons are not total orders, which the library's sort may throw at.</summary>
static class TolerantSort
{
    /// <summary>Puts each item before the first one that it precedes, so items that cannot be compared never keep a pair apart.</summary>
    public static List<T> SortedBy<T>(this IEnumerable<T> items, Comparison<T> comparison)
    {
        var sorted = new List<T>();
        foreach (var item in items)
        {
            var place = sorted.FindIndex(other => comparison(item, other) < 0);
            sorted.Insert(place < 0 ? sorted.Count : place, item);
        }

        return sorted;
    }
}
