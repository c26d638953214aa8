namespace Quenby.Engine;

public enum SoundState { Stopped, Playing, Paused, Finished }

/// <summary>Plays one clip at a time into a mixer group. It keeps its own time, so it ends when it should even with no sound device.</summary>
public sealed class SoundSource
{
    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;
    public MixerGroup Group { get; set; } = Mixer.Effects;

    public SoundState State { get; private set; }
    public bool IsPlaying => State == SoundState.Playing;
    public bool IsPaused => State == SoundState.Paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Rises at every <see cref="Play"/>, which tells the device to start over.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The loudness that reaches the device, from 0 to 1.</summary>
    public float Gain => Math.Clamp(Volume * Group.Gain, 0, 1);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        State = SoundState.Playing;
        PlayCount++;
        Mixer.Start(this, Clip);
    }

    public void Pause()
    {
        if (IsPlaying)
            State = SoundState.Paused;
    }

    public void Resume()
    {
        if (IsPaused)
            State = SoundState.Playing;
    }

    public void Stop()
    {
        State = SoundState.Stopped;
        Time = 0;
        Mixer.Remove(this);
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        Time += seconds * Math.Max(Pitch, 0);
        var length = Clip?.Length ?? 0;
        if (Loop && length > 0)
        {
            Time %= length;
        }
        else if (Time >= length)
        {
            State = SoundState.Finished;
            Mixer.Remove(this);
        }
    }
}
