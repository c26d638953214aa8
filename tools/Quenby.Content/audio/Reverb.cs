/*
 * Adds a room's echo to stereo frames in place. AddTo mixes them down to mono and sends that
 * through Room once for each ear; Room sums the damped echo lines, then runs the sum through the
 * all-pass filters one after another. The echo is cut off where the frames end, so the caller must
 * leave room there for the tail.
 */
namespace Quenby.Content;

/// <summary>A small warm room: damped echoes side by side, smeared by all-pass filters.</summary>
static class Reverb
{
    const float Feedback = 0.78f;
    const float Brightness = 0.55f;
    const float Smear = 0.6f;
    /// <summary>
    /// In samples, added to each delay of the right ear, so that the two sides differ although both
    /// start from the same mono signal.
    /// </summary>
    const int RightEarDelay = 29;

    static readonly int[] EchoDelays = [1051, 1201, 1327, 1459, 1583, 1709];
    static readonly int[] SmearDelays = [211, 353, 547];

    public static void AddTo(Vector2[] frames, float amount)
    {
        var dry = Array.ConvertAll(frames, frame => (frame.X + frame.Y) / 2);
        var (left, right) = (Room(dry, 0), Room(dry, RightEarDelay));
        for (var i = 0; i < frames.Length; i++)
            frames[i] += new Vector2(left[i], right[i]) * amount;
    }

    static float[] Room(float[] dry, int extraDelay)
    {
        var wet = new float[dry.Length];
        foreach (var delay in EchoDelays)
            AddEcho(dry, wet, new float[delay + extraDelay]);
        foreach (var delay in SmearDelays)
            AllPass(wet, new float[delay + extraDelay]);
        return wet;
    }

    /// <summary>
    /// The line is a ring: line[at] holds what was stored line.Length samples ago, so it must be
    /// read before it is overwritten. Feedback has to stay below 1 for the echoes to die away.
    /// </summary>
    static void AddEcho(float[] dry, float[] wet, float[] line)
    {
        var damped = 0f;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
        {
            wet[i] += line[at] / 2;
            damped += Brightness * (line[at] - damped);
            line[at] = dry[i] + damped * Feedback;
        }
    }

    static void AllPass(float[] samples, float[] line)
    {
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
        {
            var fed = samples[i] + Smear * line[at];
            samples[i] = line[at] - Smear * fed;
            line[at] = fed;
        }
    }
}
