/*
 * A sorted dictionary maps each priority to a queue of its items, so its first entry holds the
 * smallest priority and that queue keeps arrival order. Peek and Dequeue rely on two rules that
 * the other methods keep: no stored queue is empty between calls, and Count equals the items in
 * all queues together.
 */
namespace Quenby;

/// <summary>Gives items back smallest priority first, and in order of arrival within one priority.</summary>
public sealed class PriorityQueue<TPriority, TItem>(IComparer<TPriority>? comparer = null) where TPriority : notnull
{
    readonly SortedDictionary<TPriority, Queue<TItem>> pq = new(comparer);

    public PriorityQueue(Comparison<TPriority>? comparison) : this(comparison == null ? null : Comparer<TPriority>.Create(comparison)) { }

    public int Count { get; private set; }

    public void Enqueue(TPriority priority, TItem item)
    {
        if (!pq.TryGetValue(priority, out var items))
            pq[priority] = items = new Queue<TItem>();
        items.Enqueue(item);
        Count++;
    }

    public (TPriority Priority, TItem Item) Peek()
    {
        var (priority, items) = Count > 0 ? pq.First() : throw new InvalidOperationException("No items to Peek:");
        return (priority, items.Peek());
    }

    public (TPriority Priority, TItem Item) Dequeue()
    {
        var (priority, items) = Count > 0 ? pq.First() : throw new InvalidOperationException("No items to Dequeue:");
        // The priority goes with its last item, or First would later find an empty queue; the
        // local variable still holds the queue for the final Dequeue.
        if (items.Count == 1)
            pq.Remove(priority);
        Count--;
        return (priority, items.Dequeue());
    }

    public void Clear()
    {
        Count = 0;
        pq.Clear();
    }

    public bool Contains(TItem item) => pq.Values.Any(items => items.Contains(item));
}
