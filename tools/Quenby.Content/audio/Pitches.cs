using System.Text.RegularExpressions;

namespace Quenby.Content;

/// <summary>Note and chord names as semitones, counted so that C4 is 48.</summary>
static partial class Pitches
{
    const string Letters = "C.D.EF.G.A.B";
    const int ConcertA = 57;

    static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["6"] = [0, 4, 7, 9], ["7"] = [0, 4, 7, 10], ["m7"] = [0, 3, 7, 10], ["maj7"] = [0, 4, 7, 11],
    };

    public static float Hertz(int semitone) => 440 * MathF.Pow(2, (semitone - ConcertA) / 12f);

    /// <summary>"C4", "F#5", "Bb3".</summary>
    public static int? OfNote(string name) => Split(name) is var (root, rest) && int.TryParse(rest, out var octave) ? root + 12 * octave : null;

    /// <summary>"C", "Am", "G7": the chord's notes upwards from its root in the lowest octave.</summary>
    public static int[]? OfChord(string name) =>
        Split(name) is var (root, rest) && ChordShapes.TryGetValue(rest, out var shape) ? [.. shape.Select(note => root + note)] : null;

    /// <summary>The root (1), third (3), fifth (5) or octave (8) of a chord, or all of it (x) folded into one octave.</summary>
    public static int[]? InChord(string degree, int[] chord) => degree switch
    {
        "1" => [chord[0]],
        "3" => [chord[1]],
        "5" => [chord[2]],
        "8" => [chord[0] + 12],
        "x" => [.. chord.Select(note => note % 12).Order()],
        _ => null,
    };

    static (int Root, string Suffix)? Split(string name) => Name().Match(name) is { Success: true, Groups: var parts }
        ? (Letters.IndexOf(parts[1].Value) + parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 }, parts[3].Value)
        : null;

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex Name();
}
