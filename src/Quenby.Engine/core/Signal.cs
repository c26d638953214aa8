namespace Quenby.Engine;

/// <summary>A widget's event. Listeners may change during a raise; the raise runs them as they stood.</summary>
public sealed class Signal
{
    Action? wired, listeners;

    /// <summary>Adds a listener that belongs to the template: <see cref="Clear"/> leaves it.</summary>
    public void Wire(Action listener) => wired += listener;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Raise() => (wired + listeners)?.Invoke();
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T>
{
    Action<T>? wired, listeners;

    /// <inheritdoc cref="Signal.Wire"/>
    public void Wire(Action<T> listener) => wired += listener;

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Raise(T value)
    {
        var added = listeners;
        wired?.Invoke(value);
        added?.Invoke(value);
    }
}
