namespace Quenby.Engine;

/// <summary>What a routine waits for. A wait holds no state, so one can be kept and yielded again and again.</summary>
public sealed class Wait
{
    Wait() { }

    /// <summary>Resumes in this frame, after layout.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }
    internal bool InRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    /// <summary>Does not suspend the routine when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
