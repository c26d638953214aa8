namespace Quenby.Engine;

/// <summary>Moves through a clip in either direction, posing it and raising each event that it passes.</summary>
sealed class Playhead
{
    int generation;
    bool atFirstStep;

    public Clip? Clip { get; private set; }

    /// <summary>Keeps growing past the clip's end.</summary>
    public float Time { get; set; }

    /// <summary>Abandons any events that the step in progress has still to raise.</summary>
    public void Set(Clip? clip, float time = 0)
    {
        (Clip, Time, atFirstStep) = (clip, time, true);
        generation++;
    }

    /// <summary>False when a handler gave the playhead something else to do.</summary>
    public bool Advance(float delta)
    {
        if (Clip is not { } clip)
            return false;
        var (from, to, inclusive, mine) = (Time, Time + delta, atFirstStep, generation);
        (Time, atFirstStep) = (to, false);
        var loops = clip.Loops && clip.Length > 0;
        clip.Sample(loops ? to - MathF.Floor(to / clip.Length) * clip.Length : Math.Clamp(to, 0, clip.Length));

        var direction = delta < 0 ? -1 : 1;
        var (firstLap, lastLap) = loops ? ((int)MathF.Floor(from / clip.Length), (int)MathF.Floor(to / clip.Length)) : (0, 0);
        var events = clip.Events;
        for (var lap = firstLap; lap != lastLap + direction; lap += direction)
        {
            for (var i = 0; i < events.Count && generation == mine; i++)
            {
                var (time, callback) = events[direction > 0 ? i : events.Count - 1 - i];
                var at = lap * clip.Length + time;
                if (((at - from) * direction > 0 || (inclusive && at == from)) && (to - at) * direction >= 0)
                    Log.Guard(callback);
            }
        }
        return generation == mine;
    }
}
