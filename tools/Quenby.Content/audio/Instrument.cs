namespace Quenby.Content;

/// <summary>A pitch in hertz that glides to <c>EndPitch</c> while the note is held for <c>Length</c> seconds.</summary>
readonly record struct Tone(float Pitch, float EndPitch, float Length)
{
    public float PitchAt(float time) => Pitch == EndPitch ? Pitch : Pitch * MathF.Pow(EndPitch / Pitch, Math.Min(time / Length, 1));
}

/// <summary>A way of turning a tone into samples.</summary>
abstract record Instrument
{
    protected const float Rate = BakedSound.SampleRate;

    public float Attack { get; init; } = 0.002f;

    /// <summary>Seconds in which a note dies away after it is let go.</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>Beats a second, and how deeply they cut into the loudness: a purr, a rattle or a flutter.</summary>
    public (float Speed, float Depth) Tremolo { get; init; }

    public float[] Play(Tone tone)
    {
        var samples = new float[(int)((tone.Length + Release) * Rate)];
        Fill(samples, tone);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            var fading = Math.Min((samples.Length - i) / Rate / Release, 1);
            var beat = 1 - Tremolo.Depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * Tremolo.Speed * time));
            samples[i] *= Math.Min(time / Attack, 1) * fading * fading * beat;
        }
        return samples;
    }

    protected abstract void Fill(float[] samples, Tone tone);
}

/// <summary>A sum of sine waves, each a multiple of the pitch with its own level and its own time to fall to a third.</summary>
sealed record Tonal(params (float Ratio, float Level, float Decay)[] Partials) : Instrument
{
    const float HighestPitch = 14000;
    const float VibratoSpeed = 5.3f;
    const float VibratoOnset = 0.4f;

    /// <summary>As a share of the pitch.</summary>
    public float Vibrato { get; init; }

    /// <summary>The whole harmonic series: a greater <paramref name="rolloff"/> is mellower, and upper partials die sooner.</summary>
    public static Tonal Harmonics(int count, float rolloff, float decay) =>
        new([.. Enumerable.Range(1, count).Select(n => ((float)n, 0.7f / MathF.Pow(n, rolloff), decay / n))]);

    /// <summary>Doubles each partial a little out of tune, like the paired reeds of an accordion.</summary>
    public Tonal Doubled(float detune) =>
        this with { Partials = [.. Partials.SelectMany(p => new[] { p with { Level = p.Level * 0.7f }, (p.Ratio * detune, p.Level * 0.35f, p.Decay) })] };

    protected override void Fill(float[] samples, Tone tone)
    {
        var phases = new double[samples.Length];
        for (var i = 1; i < phases.Length; i++)
        {
            var time = i / Rate;
            var waver = 1 + Vibrato * Math.Min(time / VibratoOnset, 1) * MathF.Sin(MathF.Tau * VibratoSpeed * time);
            phases[i] = phases[i - 1] + Math.Tau * tone.PitchAt(time) * waver / Rate;
        }
        foreach (var (ratio, level, decay) in Partials.Where(partial => partial.Ratio * Math.Max(tone.Pitch, tone.EndPitch) < HighestPitch))
        {
            var fall = Math.Exp(-1 / (decay * Rate));
            double loudness = level;
            for (var i = 0; i < samples.Length && loudness > 1e-5; i++, loudness *= fall)
                samples[i] += (float)(loudness * Math.Sin(phases[i] * ratio));
        }
    }
}

/// <summary>Noise in a band round the pitch; the greater <c>Focus</c>, the narrower the band.</summary>
sealed record Noise(float Focus, float Decay) : Instrument
{
    const float TypicalLevel = 0.4f;

    /// <summary>Whether the noise rises and falls over the note.</summary>
    public bool Swells { get; init; }

    /// <summary>Crackles a second; 0 for an even noise.</summary>
    public float Grains { get; init; }

    protected override void Fill(float[] samples, Tone tone)
    {
        var random = new Random((int)(tone.Pitch + tone.Length * 1000));
        float low = 0, band = 0, smooth = 0, grain = 1;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            if (Grains > 0)
                grain = random.NextSingle() < Grains / Rate ? 0.5f + 1.5f * random.NextSingle() : grain * 0.993f;
            var tuning = Math.Min(MathF.Tau * tone.PitchAt(time) / Rate, 0.9f);
            low += tuning * band;
            band += tuning * ((random.NextSingle() * 2 - 1) * grain - low - band / Focus);
            smooth += Math.Min(2 * tuning, 1) * (band - smooth);
            var swell = Swells ? MathF.Pow(MathF.Sin(MathF.PI * i / samples.Length), 2) : 1;
            samples[i] = smooth * TypicalLevel * MathF.Sqrt(6 / (tuning * Focus)) * swell * MathF.Exp(-time / Decay);
        }
    }
}
