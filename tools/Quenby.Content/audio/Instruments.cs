/*
 * Maps the track names used in score files to ready-made instruments. ScoreReader looks a name up
 * and puts the instance into its notes, and Synthesizer later calls Play on it. Tonal entries list
 * partials as ratio to the pitch, level and decay in seconds; Noise entries give focus and decay.
 * The instances are shared by jobs on several threads, which works because playing keeps its state
 * in local variables.
 */
namespace Quenby.Content;

/// <summary>The band that plays every sound and tune.</summary>
static class Instruments
{
    /// <summary>
    /// A decay in seconds, so long that it is hardly heard: after 4 seconds a level is still at
    /// exp(-4/1000), about 99.6%. Notes that use it end through their release or swell instead.
    /// </summary>
    const float Held = 1000;

    /// <summary>
    /// Names are case-sensitive and must be one word without a colon or equals sign, or ScoreLine
    /// would split them. "chords", "sound" and "tune" are taken, since ScoreReader tests for those
    /// first. In "marimba", the partial (4, 0.3f, 0.04f) sounds at 1760 Hz for a 440 Hz note and
    /// falls to about a third in 0.04 seconds.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Instrument> ByName = new Dictionary<string, Instrument>
    {
        // Struck and plucked
        ["marimba"] = new Tonal((1, 1, 0.2f), (4, 0.3f, 0.04f), (9.2f, 0.08f, 0.012f)) { Release = 0.6f },
        ["vibes"] = new Tonal((1, 0.9f, 0.8f), (4, 0.16f, 0.18f), (10, 0.03f, 0.03f)) { Release = 0.7f, Tremolo = (4.5f, 0.25f) },
        ["bell"] = new Tonal((1, 0.8f, 0.45f), (2, 0.22f, 0.25f), (3.01f, 0.1f, 0.12f), (5.4f, 0.07f, 0.04f)) { Release = 1.1f },
        ["glint"] = new Tonal((1, 0.8f, 0.11f), (2.76f, 0.14f, 0.035f)) { Release = 0.4f },
        ["pluck"] = Tonal.Harmonics(9, 1.35f, 0.42f) with { Release = 0.16f, Attack = 0.003f },
        ["harp"] = Tonal.Harmonics(6, 1.9f, 0.6f) with { Release = 0.9f, Attack = 0.004f },
        ["piano"] = Tonal.Harmonics(5, 2, 1.3f).Doubled(1.0015f) with { Release = 0.2f, Attack = 0.005f },
        ["bass"] = new Tonal((1, 0.9f, 0.55f), (2, 0.5f, 0.3f), (3, 0.22f, 0.16f), (4, 0.1f, 0.08f)) { Attack = 0.006f, Release = 0.08f },

        // Blown and bowed
        ["flute"] = new Tonal((1, 0.7f, 2.5f), (2, 0.16f, 2), (3, 0.06f, 1)) { Attack = 0.035f, Release = 0.09f, Vibrato = 0.005f },
        ["accordion"] = Tonal.Harmonics(8, 1.4f, 12).Doubled(1.005f) with { Attack = 0.04f, Release = 0.08f },
        ["horn"] = Tonal.Harmonics(8, 1.25f, 3) with { Attack = 0.025f, Vibrato = 0.004f },
        ["pad"] = Tonal.Harmonics(4, 2, Held).Doubled(1.004f) with { Attack = 0.35f, Release = 0.6f },

        // Things and creatures
        ["pop"] = new Tonal((1, 1, 0.045f), (2, 0.12f, 0.02f)) { Release = 0.08f },
        ["thud"] = new Tonal((1, 1, 0.11f), (2, 0.35f, 0.06f), (3, 0.15f, 0.03f)) { Release = 0.25f },
        ["wood"] = new Tonal((1, 0.8f, 0.028f), (2.57f, 0.45f, 0.014f), (4.2f, 0.2f, 0.007f)) { Attack = 0.0007f },
        ["china"] = new Tonal((1, 0.6f, 0.07f), (1.59f, 0.35f, 0.05f), (2.33f, 0.25f, 0.03f), (3.4f, 0.1f, 0.02f)) { Attack = 0.0005f, Release = 0.25f },
        ["metal"] = new Tonal((1, 0.6f, 0.16f), (2.4f, 0.35f, 0.1f), (3.9f, 0.2f, 0.06f), (6.3f, 0.1f, 0.03f)) { Attack = 0.0005f, Release = 0.4f },
        ["chirp"] = new Tonal((1, 0.7f, Held), (2, 0.1f, Held)) { Attack = 0.008f, Release = 0.025f },
        ["growl"] = Tonal.Harmonics(14, 0.9f, 4) with { Attack = 0.05f, Release = 0.15f, Tremolo = (31, 0.75f) },
        ["hum"] = Tonal.Harmonics(6, 1.5f, Held) with { Attack = 0.05f },

        // Noises
        ["air"] = new Noise(2.2f, Held) { Swells = true, Release = 0.04f },
        ["flutter"] = new Noise(1.6f, Held) { Swells = true, Tremolo = (15, 1) },
        ["tick"] = new Noise(1.5f, 0.012f) { Attack = 0.0005f, Release = 0.04f },
        ["shaker"] = new Noise(1.5f, 0.03f) { Attack = 0.012f, Release = 0.06f },
        ["puff"] = new Noise(1, 0.09f) { Attack = 0.004f, Release = 0.25f },
        ["rumble"] = new Noise(1, 0.3f) { Attack = 0.004f, Release = 0.6f },
        ["crunch"] = new Noise(1.3f, 0.12f) { Grains = 130 },
        ["sizzle"] = new Noise(1.2f, Held) { Grains = 420, Swells = true },
    };
}
