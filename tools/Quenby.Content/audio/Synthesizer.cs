/*
 * Renders a score in a fixed order: mix the notes, add reverb, shape the end, then scale to the
 * wanted peak. Scaling comes last because reverb and the wrapped tail of a tune both change the
 * loudest level. Tunes become loops of exact length, while sounds are trimmed and faded out.
 */
namespace Quenby.Content;

/// <summary>Plays a score into stereo frames: X is left, Y is right.</summary>
static class Synthesizer
{
    const int Rate = BakedSound.SampleRate;
    const int ReverbTail = 2 * Rate;
    const int FadeOutFrames = Rate / 50;
    const float Inaudible = 0.003f;

    public static Vector2[] Play(Score score)
    {
        var frames = Mix(score.Notes);
        Reverb.AddTo(frames, score.Reverb);
        frames = score.LoopLength is { } length ? WrapRound(frames, (int)(length * Rate)) : CutSilence(frames);
        // Converts decibels to a factor: a peak of -9 gives 10^(-9/20), about 0.355, for the
        // loudest sample on either side.
        var gain = MathF.Pow(10, score.Peak / 20) / frames.Max(Level);
        return Array.ConvertAll(frames, frame => frame * gain);
    }

    static Vector2[] Mix(IReadOnlyList<Note> notes)
    {
        // Long enough for the note that rings longest, plus two seconds for the reverb. The list
        // must not be empty, which ScoreReader ensures.
        var frames = new Vector2[(int)(notes.Max(note => note.Start + note.Tone.Length + note.Instrument.Release) * Rate) + ReverbTail];
        // Notes with the same instrument and tone share one rendering; only start, gain and pan
        // differ.
        foreach (var alike in notes.GroupBy(note => (note.Instrument, note.Tone)))
        {
            var samples = alike.Key.Instrument.Play(alike.Key.Tone);
            foreach (var note in alike)
            {
                // Keeps the power equal across the stereo field: pan -1 gives left 1 and right 0,
                // pan 0 gives about 0.707 on both.
                var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                var gains = new Vector2(left, right) * note.Gain;
                var target = frames.AsSpan((int)(note.Start * Rate), samples.Length);
                for (var i = 0; i < samples.Length; i++)
                    target[i] += gains * samples[i];
            }
        }
        return frames;
    }

    // What rings on past the end is heard at the start, just as if the tune had been playing before: the loop has no seam.
    static Vector2[] WrapRound(Vector2[] frames, int length)
    {
        var loop = new Vector2[length];
        for (var i = 0; i < frames.Length; i++)
            loop[i % length] += frames[i];
        return loop;
    }

    static Vector2[] CutSilence(Vector2[] frames)
    {
        var floor = frames.Max(Level) * Inaudible;
        // Keeps one fade's length after the last audible frame, so the fade below falls on the
        // quiet rest rather than on the sound.
        var audible = frames[..Math.Min(Array.FindLastIndex(frames, frame => Level(frame) > floor) + FadeOutFrames, frames.Length)];
        for (var i = 0; i < FadeOutFrames; i++)
            audible[^(i + 1)] *= (float)i / FadeOutFrames;
        return audible;
    }

    static float Level(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
}
