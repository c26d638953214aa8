namespace Quenby.Engine;

/// <summary>An owner's subscriptions, each kept with its undoing, so that letting go undoes them all, newest first.</summary>
/// <remarks>Fill it at set-up: each entry costs a delegate, which has no place in a per-frame path.</remarks>
public sealed class Subscriptions : IDisposable
{
    readonly List<Action> undoings = [];

    public int Count => undoings.Count;

    /// <summary>Runs <paramref name="subscribe"/> now and keeps <paramref name="unsubscribe"/> for <see cref="Clear"/>.</summary>
    public void Add(Action subscribe, Action unsubscribe)
    {
        subscribe();
        undoings.Add(unsubscribe);
    }

    /// <summary>
    /// Adds <paramref name="handler"/> now and keeps its removal, naming it once:
    /// <c>bag.On(OnChanged, h => Hub.Changed += h, h => Hub.Changed -= h)</c>.
    /// </summary>
    public void On<T>(T handler, Action<T> add, Action<T> remove) where T : Delegate?
    {
        add(handler);
        undoings.Add(() => remove(handler));
    }

    /// <summary>Adds <paramref name="listener"/> to a widget's signal now and removes it at <see cref="Clear"/>.</summary>
    public void On(Signal signal, Action listener) => Add(() => signal.Add(listener), () => signal.Remove(listener));

    /// <inheritdoc cref="On(Signal, Action)"/>
    public void On<T>(Signal<T> signal, Action<T> listener) => Add(() => signal.Add(listener), () => signal.Remove(listener));

    /// <summary>Undoes every subscription, newest first, and forgets them; a second call does nothing.</summary>
    public void Clear()
    {
        for (var i = undoings.Count - 1; i >= 0; i--)
            undoings[i]();
        undoings.Clear();
    }

    public void Dispose() => Clear();
}
