using System.Diagnostics.CodeAnalysis;

namespace Quenby.Engine;

/// <summary>The game's one random source: the same seed and the same input give the same game.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The one random source, which everything else draws from.")]
public static class Rng
{
    static Random random = new(0);

    static Rng() => Statics.Track(typeof(Rng), () => Seed(0));

    /// <summary>A second stream for sparks and wobbles, so that a change of looks never changes play.</summary>
    public static Random Cosmetic { get; private set; } = new(0);

    /// <summary>From 0 up to, not including, 1.</summary>
    public static float Value => random.NextSingle();

    public static void Seed(int seed)
    {
        random = new Random(seed);
        Cosmetic = new Random(~seed);
    }

    /// <summary>The upper bound is excluded; an empty range gives its lower bound.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static float Range(this Random source, float min, float max) => min + (max - min) * source.NextSingle();

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
