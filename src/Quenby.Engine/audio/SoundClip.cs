namespace Quenby.Engine;

/// <summary>A sound of a known length in seconds. Its samples are fetched only when a sound device plays it.</summary>
public sealed class SoundClip(string name, float length, Func<Stream>? openSamples = null)
{
    public const int SampleRate = BakedSound.SampleRate;

    /// <summary>The bytes of one 16-bit stereo frame.</summary>
    public const int FrameBytes = BakedSound.FrameBytes;

    public string Name => name;
    public float Length => length;

    /// <summary>16-bit stereo frames.</summary>
    public byte[] ReadSamples()
    {
        using var samples = OpenSamples();
        var whole = GC.AllocateUninitializedArray<byte>((int)(samples.Length - samples.Position));
        samples.ReadExactly(whole);
        return whole;
    }

    /// <summary>The same frames, to be read a little at a time, from a seekable stream that starts at the first of them.</summary>
    public Stream OpenSamples() => openSamples?.Invoke() ?? Stream.Null;

    public override string ToString() => name;
}
