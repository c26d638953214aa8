namespace Quenby.Match3;

/// <summary>A set that is read slot by slot, and in which a newcomer takes the slot that was freed last.</summary>
public sealed class SlotSet<T> : IEnumerable<T> where T : struct
{
    readonly List<T?> slots = [];
    readonly Stack<int> freed = new();

    public void Add(T item)
    {
        if (slots.Contains(item))
            return;

        if (freed.TryPop(out var slot))
            slots[slot] = item;
        else
            slots.Add(item);
    }

    public bool Remove(T item)
    {
        var slot = slots.IndexOf(item);
        if (slot < 0)
            return false;

        slots[slot] = null;
        freed.Push(slot);
        return true;
    }

    public IEnumerator<T> GetEnumerator() => slots.OfType<T>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
