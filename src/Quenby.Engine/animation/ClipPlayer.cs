namespace Quenby.Engine;

/// <summary>Plays one of its clips at a time, forwards or backwards, and leaves the last pose standing.</summary>
public sealed class ClipPlayer : Component
{
    readonly Dictionary<string, Clip> clips = [];
    readonly Playhead playhead = new();

    /// <summary>The clip to play at every activation, if any.</summary>
    public string? AutoPlay { get; set; }

    public bool InRealTime { get; set; }
    public float Speed { get; set; } = 1;
    public bool IsPlaying => playhead.Clip is not null;
    public float Time => playhead.Time;

    public Clip this[string name] => clips[name];

    public ClipPlayer Add(params ReadOnlySpan<Clip> added)
    {
        foreach (var clip in added)
            clips.Add(clip.Name, clip);
        return this;
    }

    /// <summary>Poses the clip now and raises its events from the next step on. Backwards play starts at the end unless a time is given.</summary>
    public void Play(string name, float speed = 1, float? time = null)
    {
        var clip = clips[name];
        Speed = speed;
        playhead.Set(clip, time ?? (speed < 0 ? clip.Length : 0));
        clip.Sample(playhead.Time);
    }

    public void Stop() => playhead.Set(null);

    protected override void OnActivated()
    {
        if (AutoPlay is not null)
            Play(AutoPlay);
    }

    protected override void OnDeactivated() => Stop();

    protected internal override void OnAnimate()
    {
        if (playhead.Clip is not { } clip || !playhead.Advance((InRealTime ? Clock.RealDelta : Clock.Delta) * Speed))
            return;
        if (!clip.Loops && (Speed < 0 ? playhead.Time <= 0 : playhead.Time >= clip.Length))
            Stop();
    }
}
