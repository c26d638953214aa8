namespace Quenby.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger in this frame, in screen pixels. It still counts in the frame in which it ends.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>
/// The mouse as one finger. The host reports what happens; each frame takes at most one press or release,
/// and a press stays where it began until it has moved out of a small dead zone.
/// </summary>
public static class Pointer
{
    const float DeadZone = 12;

    static readonly Queue<(bool Down, Vector2 Position)> changes = new();
    static readonly List<Touch> touches = [];
    static Vector2 cursor;
    static Vector2? secondFinger;
    static Touch? secondTouch;
    static bool reportedDown;
    static float pendingWheel;

    static Pointer() => Statics.Track(typeof(Pointer), () =>
    {
        changes.Clear();
        touches.Clear();
    });

    public static Vector2 Position { get; private set; }
    public static Vector2 Delta { get; private set; }
    public static Vector2 PressPosition { get; private set; }
    public static bool IsDown { get; private set; }
    public static bool WasPressed { get; private set; }
    public static bool WasReleased { get; private set; }

    /// <summary>The <see cref="Clock.RealTime"/> of the last press.</summary>
    public static double PressedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Whether the current or last press has left the dead zone.</summary>
    public static bool HasTravelled { get; private set; }

    /// <summary>Notches turned in this frame; up is positive.</summary>
    public static float Wheel { get; private set; }

    public static IReadOnlyList<Touch> Touches => touches;

    public static void ReportMove(Vector2 screen) => cursor = screen;

    public static void ReportButton(bool down)
    {
        if (down != reportedDown)
            changes.Enqueue((reportedDown = down, cursor));
    }

    public static void ReportWheel(float notches) => pendingWheel += notches;

    /// <summary>A second finger on the screen, or null when it lifts.</summary>
    public static void ReportSecondFinger(Vector2? screen) => secondFinger = screen;

    internal static void Sample()
    {
        var changed = changes.TryDequeue(out var change);
        var at = changed ? change.Position : cursor;
        (WasPressed, WasReleased) = (changed && change.Down, changed && !change.Down);
        (Wheel, pendingWheel) = (pendingWheel, 0);
        if (WasPressed)
            (PressPosition, Position, HasTravelled, PressedAt) = (at, at, false, Clock.RealTime);
        var touching = IsDown || WasPressed;
        IsDown = touching && !WasReleased;
        HasTravelled |= touching && Vector2.Distance(at, PressPosition) > DeadZone;
        if (touching && !HasTravelled)
            at = PressPosition;
        (Delta, Position) = (at - Position, at);

        touches.Clear();
        if (touching)
            touches.Add(new Touch(0, Position, Delta, PhaseOf(WasPressed, WasReleased, Delta)));
        SampleSecondFinger();
    }

    static void SampleSecondFinger()
    {
        var before = secondTouch is { Phase: not TouchPhase.Ended } last ? last.Position : (Vector2?)null;
        secondTouch = null;
        if ((secondFinger ?? before) is not { } at)
            return;
        var delta = at - (before ?? at);
        secondTouch = new Touch(1, at, delta, PhaseOf(before is null, secondFinger is null, delta));
        touches.Add(secondTouch.Value);
    }

    static TouchPhase PhaseOf(bool began, bool ended, Vector2 delta) =>
        began ? TouchPhase.Began : ended ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
}
