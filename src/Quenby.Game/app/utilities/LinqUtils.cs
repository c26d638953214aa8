/*
 * Extension methods that filter, compare, index and shuffle sequences, with Rng behind the random
 * ones. WhereNotNull, Randomize and SelectRandom are lazy: each enumeration reads the source
 * again, and the random two draw a new order. ForEachY acts at once and hands back the sequence
 * for chaining.
 */
namespace Quenby;

/// <summary>Sequence operations that the standard library lacks.</summary>
public static class LinqUtils
{
    /// <summary>
    /// True for an empty sequence.
    /// </summary>
    public static bool AllNull<T>(this IEnumerable<T?> seq) where T : class => seq.All(item => item == null);

    /// <summary>
    /// OfType drops nulls because null passes no type test.
    /// </summary>
    public static IEnumerable<T> WhereNotNull<T>(this IEnumerable<T?> seq) where T : class => seq.OfType<T>();

    /// <summary>
    /// Counts are compared first because Zip stops at the shorter list.
    /// </summary>
    public static bool MatchesPairwise<T>(this IReadOnlyList<T> first, IReadOnlyList<T> second, Func<T, T, bool> match) =>
        first.Count == second.Count && first.Zip(second, match).All(matches => matches);

    public static T TryGetElement<T>(this IEnumerable<T> seq, int index, T ifnull) => index < seq.Count() ? seq.ElementAt(index) : ifnull;

    public static T ElementAtOrDefault<T>(this IReadOnlyList<T> list, int index, T fallback) =>
        index >= 0 && index < list.Count ? list[index] : fallback;

    /// <summary>Walks a copy, so the action may change the sequence.</summary>
    public static IEnumerable<T> ForEachY<T>(this IEnumerable<T> seq, Action<T> action)
    {
        seq.ToList().ForEach(action);
        return seq;
    }

    public static T Addd<T>(this ICollection<T> list, T newItem)
    {
        list.Add(newItem);
        return newItem;
    }

    /// <summary>
    /// OrderBy computes one key per item before sorting, so the random keys stay fixed during the
    /// sort.
    /// </summary>
    public static IEnumerable<T> Randomize<T>(this IEnumerable<T> source) => source.OrderBy(_ => Rng.Range(0, int.MaxValue));

    public static T NextRandom<T>(this IEnumerable<T> source) => Rng.Pick(source as IReadOnlyList<T> ?? [.. source]);

    public static IEnumerable<T> SelectRandom<T>(this IEnumerable<T> source)
    {
        var remaining = source.ToList();
        while (remaining.Count > 0)
        {
            var item = remaining.NextRandom();
            // Takes out one equal item only, so duplicates in the source each come out.
            remaining.Remove(item);
            yield return item;
        }
    }
}

public static class EnumUtil
{
    public static T[] GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();
}
