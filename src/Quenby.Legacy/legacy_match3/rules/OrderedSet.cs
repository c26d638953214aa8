/*
 * Keeps its members as the keys of an OrderedDictionary whose values carry no meaning, so lookups
 * go by key while indexing and enumeration follow insertion order.
 */
namespace Quenby.Match3;

/// <summary>A set that keeps the order in which its members were added, also across removals.</summary>
public sealed class OrderedSet<T>() : IReadOnlyList<T> where T : notnull
{
    readonly OrderedDictionary<T, bool> members = [];

    public OrderedSet(IEnumerable<T> items) : this() => UnionWith(items);

    public int Count => members.Count;

    public T this[int index] => members.GetAt(index).Key;

    /// <summary>
    /// A member already present keeps its place: adding 1, 2, 1 leaves 1, 2, and the last call
    /// returns false.
    /// </summary>
    public bool Add(T item) => members.TryAdd(item, true);

    public bool Remove(T item) => members.Remove(item);

    public bool Contains(T item) => members.ContainsKey(item);

    public void Clear() => members.Clear();

    public void UnionWith(IEnumerable<T> items)
    {
        foreach (var item in items)
            Add(item);
    }

    public void ExceptWith(IEnumerable<T> items)
    {
        foreach (var item in items)
            Remove(item);
    }

    public IEnumerator<T> GetEnumerator() => members.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
