namespace Quenby.Engine;

/// <summary>A sound of a known length in seconds. Its samples are fetched only when a sound device plays it.</summary>
public sealed class SoundClip(string name, float length, Func<byte[]>? readSamples = null)
{
    public const int SampleRate = BakedSound.SampleRate;

    public string Name => name;
    public float Length => length;

    /// <summary>16-bit stereo frames.</summary>
    public byte[] ReadSamples() => readSamples?.Invoke() ?? [];

    public override string ToString() => name;
}
