namespace Quenby.Engine;

/// <summary>Plays shots one after another. A shot is an object that is active only while its clip runs.</summary>
public sealed class Timeline : Component
{
    readonly List<(SceneObject Set, Clip Clip)> shots = [];
    readonly Playhead playhead = new();
    int current;

    /// <summary>Raised once when the last shot has run out. That shot stays in its final pose.</summary>
    public event Action? Finished;

    /// <summary>Closed at the start and end of every shot, to hide the cut.</summary>
    public SceneObject? Curtain { get; set; }

    public float FadeSeconds { get; set; } = 0.4f;

    /// <summary>The name of the clip that is running.</summary>
    public string? Playing => playhead.Clip?.Name;

    public Timeline Add(SceneObject set, Clip clip)
    {
        shots.Add((set.SetActive(false), clip));
        return this;
    }

    /// <summary>Starts from the first shot.</summary>
    public void Play() => CutTo(0);

    protected internal override void OnAnimate()
    {
        if (playhead.Clip is not { } clip || !playhead.Advance(Clock.Delta))
            return;
        DrawCurtain(Math.Min(playhead.Time, clip.Length - playhead.Time));
        if (playhead.Time >= clip.Length)
            CutTo(current + 1);
    }

    void CutTo(int index)
    {
        if (index >= shots.Count)
        {
            playhead.Set(null);
            Log.GuardEach(Finished);
            return;
        }
        shots[current].Set.SetActive(false);
        current = index;
        var (set, clip) = shots[index];
        set.SetActive(true);
        playhead.Set(clip);
        clip.Sample(0);
        DrawCurtain(0);
    }

    void DrawCurtain(float secondsFromCut) => Curtain?.Alpha = Math.Clamp(1 - secondsFromCut / FadeSeconds, 0, 1);
}
