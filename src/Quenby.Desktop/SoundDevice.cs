using System.Buffers;
using Microsoft.Xna.Framework.Audio;
using SoundState = Quenby.Engine.SoundState;

namespace Quenby.Desktop;

/// <summary>Makes the sound card follow the mixer's voices.</summary>
sealed class SoundDevice : IDisposable
{
    const float SlowestPitch = 0.5f;
    const float FastestPitch = 2;

    /// <summary>About 3 dB, which a level's ending needs when all its power-ups go off over the music.</summary>
    const float Headroom = 0.7f;

    /// <summary>A longer sound is a tune, which is streamed from its file rather than kept.</summary>
    const float LongestKeptSeconds = 10;

    readonly Dictionary<SoundClip, SoundEffect> effects = [];
    readonly Dictionary<SoundSource, Voice> voices = [];
    readonly List<Voice> ringingOut = [];
    readonly HashSet<SoundClip> startedThisFrame = [];

    SoundDevice() { }

    /// <summary>Null where there is no sound card: the game then plays in silence.</summary>
    public static SoundDevice? Open()
    {
        try
        {
            SoundEffect.Initialize();
            return new SoundDevice();
        }
        catch (Exception exception) when (exception is NoAudioHardwareException or DllNotFoundException)
        {
            Log.Info($"Playing without sound: {exception.Message}");
            return null;
        }
    }

    public void Follow(IReadOnlyList<SoundSource> sources)
    {
        DropEnded();
        startedThisFrame.Clear();
        for (var i = 0; i < sources.Count; i++)
        {
            if (sources[i] is { Clip: { } clip } source)
                Follow(source, clip);
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values.Concat(ringingOut))
            voice.Dispose();
        foreach (var effect in effects.Values)
            effect.Dispose();
    }

    void Follow(SoundSource source, SoundClip clip)
    {
        var isNew = !voices.TryGetValue(source, out var voice);
        if (isNew)
            voices[source] = voice = VoiceOf(source, clip);
        voice.Tune?.TopUp();

        var instance = voice.Instance;
        instance.Volume = source.Gain * Headroom;
        instance.Pitch = MathF.Log2(Math.Clamp(source.Pitch, SlowestPitch, FastestPitch));

        // Copies of an effect that start together would only add up to one that is too loud.
        if (isNew && (source.Loop || startedThisFrame.Add(clip)))
            Start(instance);
        if (source.IsPaused || source.Pitch <= 0)
            instance.Pause();
        else if (instance.State == Microsoft.Xna.Framework.Audio.SoundState.Paused)
            instance.Resume();
    }

    static void Start(SoundEffectInstance instance)
    {
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            Log.Warning("A sound is left out: the sound card has no voice free.");
        }
    }

    void DropEnded()
    {
        foreach (var (source, voice) in voices)
        {
            if (source.PlayCount == voice.PlayCount && source.State is SoundState.Playing or SoundState.Paused)
                continue;
            voices.Remove(source);

            // The card runs a little behind the mixer's clock, so a sound that ended by itself is not cut off.
            if (source.State == SoundState.Finished && !source.Loop)
                ringingOut.Add(voice);
            else
                voice.Dispose();
        }

        for (var i = ringingOut.Count - 1; i >= 0; i--)
        {
            ringingOut[i].Tune?.TopUp();
            if (ringingOut[i].IsSounding)
                continue;
            ringingOut[i].Dispose();
            ringingOut.RemoveAt(i);
        }
    }

    Voice VoiceOf(SoundSource source, SoundClip clip)
    {
        if (clip.Length > LongestKeptSeconds)
        {
            var tune = new StreamedTune(clip, source.Loop);
            return new Voice(tune.Instance, source.PlayCount, tune);
        }
        var instance = EffectOf(clip).CreateInstance();
        instance.IsLooped = source.Loop;
        return new Voice(instance, source.PlayCount, Tune: null);
    }

    SoundEffect EffectOf(SoundClip clip)
    {
        if (!effects.TryGetValue(clip, out var effect))
            effects[clip] = effect = Load(clip);
        return effect;
    }

    /// <summary>
    /// The card keeps its own copy of the samples, so they pass through a lent array: a new one as big as a sound each time would soon
    /// make the collector stop the game for a whole frame or two.
    /// </summary>
    static SoundEffect Load(SoundClip clip)
    {
        using var samples = clip.OpenSamples();
        var length = (int)(samples.Length - samples.Position);
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            samples.ReadExactly(buffer, 0, length);
            return new SoundEffect(buffer, 0, length, SoundClip.SampleRate, AudioChannels.Stereo, 0, 0);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    readonly record struct Voice(SoundEffectInstance Instance, int PlayCount, StreamedTune? Tune) : IDisposable
    {
        public bool IsSounding => Tune is { } tune ? !tune.HasEnded : Instance.State == Microsoft.Xna.Framework.Audio.SoundState.Playing;

        public void Dispose()
        {
            if (Tune is { } tune)
                tune.Dispose();
            else
                Instance.Dispose();
        }
    }
}
