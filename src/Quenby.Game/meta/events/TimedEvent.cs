namespace Quenby;

/// <summary>Which column of the lobby a timed event's button stands in.</summary>
public enum EventButtonSide { Left, Right }

/// <summary>Where a timed event's button stands in the lobby: its column, and its place from the top of it.</summary>
public readonly record struct EventButtonPlace(EventButtonSide Side, int Index);

/// <summary>One kind of timed event, and everything that the scheduler, the dispatcher and the lobby name for it.</summary>
/// <param name="FeatureId">Its controller's feature id; null for a kind without one.</param>
/// <param name="Scene">The scene that it opens in, over the lobby or a level; null for a kind that cannot open.</param>
/// <param name="Button">Where its button stands in the lobby.</param>
public sealed record TimedEvent(GameEventType Kind, string? FeatureId, string? Scene, EventButtonPlace Button)
{
    /// <summary>The sprite of its button, from the running event's id.</summary>
    public Func<string, string> Icon { get; init; } = static id => $"{id}EventIcon";

    /// <summary>Whether its button shows the red dot, from the running event's id.</summary>
    public Func<string, bool> Badge { get; init; } = static _ => false;

    /// <summary>Whether its button says that the event is full in place of the time left, from the running event's id.</summary>
    public Func<string, bool> IsFull { get; init; } = static _ => false;

    /// <summary>Runs when the player taps its button, once the event has been asked to open.</summary>
    public Action? OnTapped { get; init; }

    /// <summary>
    /// The scheduler's key for opening it by itself. Keys are Unix seconds, so a small one is always due, and the smallest opens first.
    /// </summary>
    public long OpeningKey { get; init; }

    /// <summary>The sprite of what a won level earns it, which flies to its button in the lobby; null if it earns nothing.</summary>
    public string? Currency { get; init; }
}
