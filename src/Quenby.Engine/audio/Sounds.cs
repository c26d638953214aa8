namespace Quenby.Engine;

/// <summary>Every baked sound and tune, by name.</summary>
public static class Sounds
{
    const string Extension = ".wav";

    static readonly MountedValue<Dictionary<string, SoundClip>> clips =
        new(() => ContentFiles.List("Audio", Extension).Select(Open).ToDictionary(clip => clip.Name));

    public static IReadOnlyCollection<SoundClip> All => clips.Value.Values;

    /// <summary>A sound that may well not exist.</summary>
    public static SoundClip? Find(string? name) => name is null ? null : clips.Value.GetValueOrDefault(name);

    /// <summary>A sound that ought to exist: a missing one is logged as an error.</summary>
    public static SoundClip? Get(string name)
    {
        var clip = Find(name);
        if (clip is null)
            Log.Error($"There is no sound named \"{name}\".");
        return clip;
    }

    static SoundClip Open(string path)
    {
        var file = new FileInfo(ContentFiles.Locate(path + Extension)!);
        var frames = (file.Length - BakedSound.HeaderBytes) / BakedSound.FrameBytes;
        return new SoundClip(Path.GetFileName(path), (float)frames / BakedSound.SampleRate, () => OpenSamples(file));
    }

    static FileStream OpenSamples(FileInfo file)
    {
        var stream = file.OpenRead();
        stream.Position = BakedSound.HeaderBytes;
        return stream;
    }
}
