namespace Quenby.Engine;

/// <summary>Sources that are turned up and down together, through a named parameter of the mixer.</summary>
public sealed class MixerGroup
{
    public const float Silent = -80;

    public float Decibels { get; set; }
    public float Gain => Decibels <= Silent ? 0 : MathF.Pow(10, Decibels / 20);
}

/// <summary>What is sounding now. The host hands <see cref="Voices"/> to the sound device, if it has one.</summary>
public static class Mixer
{
    public const string MusicVolume = nameof(MusicVolume);
    public const string EffectsVolume = nameof(EffectsVolume);

    const int SoundsRemembered = 512;

    static readonly List<SoundSource> voices = [];
    static readonly Queue<string> played = [];

    static Mixer() => Statics.Track(typeof(Mixer), () =>
    {
        while (voices.Count > 0)
            voices[^1].Stop();
        ForgetPlayed();
        Music.Decibels = Effects.Decibels = 0;
    });

    public static MixerGroup Music { get; } = new();
    public static MixerGroup Effects { get; } = new();

    /// <summary>The sources that are playing or paused.</summary>
    public static IReadOnlyList<SoundSource> Voices => voices;

    /// <summary>The names of the clips started lately, oldest first.</summary>
    public static IReadOnlyCollection<string> Played => played;

    public static void ForgetPlayed() => played.Clear();

    public static void SetParameter(string name, float decibels) => GroupOf(name).Decibels = decibels;

    public static void Advance(float realSeconds)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            voices[i].Advance(realSeconds);
    }

    internal static void Start(SoundSource source, SoundClip clip)
    {
        voices.Add(source);
        if (played.Count == SoundsRemembered)
            played.Dequeue();
        played.Enqueue(clip.Name);
    }

    internal static void Remove(SoundSource source) => voices.Remove(source);

    static MixerGroup GroupOf(string parameter) => parameter switch
    {
        MusicVolume => Music,
        EffectsVolume => Effects,
        _ => throw new ArgumentException($"The mixer has no parameter \"{parameter}\".", nameof(parameter)),
    };
}
