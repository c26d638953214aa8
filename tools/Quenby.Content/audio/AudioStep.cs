/*
 * Plans one job for each score file, which writes a WAV for each score in it. ScoreReader parses
 * the file, Synthesizer plays each score into stereo frames, and ToWav packs those as 16-bit PCM.
 */
namespace Quenby.Content;

/// <summary>Plays the scores in Audio into WAV files.</summary>
sealed class AudioStep : BakeStep
{
    /// <summary>
    /// Part of each job's fingerprint. Raise it when the synthesizer, the instruments or ToWav
    /// change, or WAV files already baked stay as they are.
    /// </summary>
    public override string Version => "1";

    public override IEnumerable<BakeJob> Plan(Bakery bakery) => bakery.Sources("Audio", "*.score").Select(file => new BakeJob(file, output =>
        Parallel.ForEach(ScoreReader.ReadAll(file), score => output.Write($"Audio/{score.Name}.wav", ToWav(Synthesizer.Play(score))))));

    static byte[] ToWav(Vector2[] frames)
    {
        const int FormatBytes = 16;
        const short Pcm = 1, Channels = 2, Bits = 16;

        var bytes = new byte[BakedSound.HeaderBytes + frames.Length * BakedSound.FrameBytes];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        writer.Write(bytes.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(BakedSound.SampleRate);
        writer.Write(BakedSound.SampleRate * BakedSound.FrameBytes);
        writer.Write((short)BakedSound.FrameBytes);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(bytes.Length - BakedSound.HeaderBytes);
        foreach (var frame in frames)
        {
            // Nothing is clamped here. A score's loudest allowed peak, -3.5 dBFS, is about 0.668
            // and becomes roughly 21900 of 32767.
            writer.Write((short)MathF.Round(frame.X * short.MaxValue));
            writer.Write((short)MathF.Round(frame.Y * short.MaxValue));
        }
        return bytes;
    }
}
