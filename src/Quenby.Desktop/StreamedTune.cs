using Microsoft.Xna.Framework.Audio;

namespace Quenby.Desktop;

/// <summary>
/// A tune handed to the sound card as it is read from its file, a few seconds ahead, so that no whole tune is held in memory.
/// A looping tune reads on from its first frame after its last, so the loop has no seam.
/// </summary>
sealed class StreamedTune : IDisposable
{
    /// <summary>A second: the card library allocates a little for each buffer it queues and takes back, so they are not made shorter.</summary>
    const int BufferBytes = SoundClip.SampleRate * SoundClip.FrameBytes;

    /// <summary>At least two seconds queued: a frame that long, such as one that builds a scene, still does not starve the card.</summary>
    const int BuffersAhead = 3;

    readonly Stream samples;
    readonly long start;
    readonly bool loops;
    readonly byte[] buffer = new byte[BufferBytes];
    bool isRead;

    public StreamedTune(SoundClip clip, bool loops)
    {
        samples = clip.OpenSamples();
        start = samples.Position;
        this.loops = loops;
        TopUp();
    }

    public DynamicSoundEffectInstance Instance { get; } = new(SoundClip.SampleRate, AudioChannels.Stereo);

    /// <summary>Everything has been read and the card has played it.</summary>
    public bool HasEnded => isRead && Instance.PendingBufferCount == 0;

    /// <summary>Call once a frame.</summary>
    public void TopUp()
    {
        while (!isRead && Instance.PendingBufferCount < BuffersAhead)
        {
            var filled = Fill();
            if (filled > 0)
                Instance.SubmitBuffer(buffer, 0, filled);
            isRead = filled < buffer.Length;
        }
    }

    public void Dispose()
    {
        Instance.Dispose();
        samples.Dispose();
    }

    int Fill()
    {
        var filled = 0;
        while (filled < buffer.Length)
        {
            var read = samples.Read(buffer, filled, buffer.Length - filled);
            filled += read;
            if (read > 0)
                continue;
            if (!loops || samples.Position == start)
                break;
            samples.Position = start;
        }
        return filled - filled % SoundClip.FrameBytes;
    }
}
