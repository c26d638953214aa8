/*
 * Splits a score file into logical lines of words, options and steps for ScoreReader. ReadAll
 * strips comments and joins continuation lines; the reader then takes the options it knows and
 * calls CheckAllTaken, which reports what is left. Errors carry the number of the line's first
 * row, even when the fault is in a continuation.
 */
using System.Globalization;

namespace Quenby.Content;

/// <summary>A line of a sound file: "word word option=value: step step", with any lines that continue it.</summary>
sealed class ScoreLine
{
    readonly SourceFile file;
    readonly int number;
    readonly Dictionary<string, string> options;

    ScoreLine(SourceFile file, int number, string text)
    {
        (this.file, this.number) = (file, number);
        var halves = text.Split(':', 2);
        var head = Split(halves[0]);
        Words = [.. head.Where(word => !word.Contains('='))];
        // An option given twice on a line makes ToDictionary throw.
        options = head.Where(word => word.Contains('=')).Select(word => word.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
        Steps = halves.Length > 1 ? [.. Split(halves[1])] : [];
    }

    public string[] Words { get; }
    public List<string> Steps { get; }

    public static List<ScoreLine> ReadAll(SourceFile file)
    {
        var lines = new List<ScoreLine>();
        foreach (var (index, raw) in file.Text.Split('\n').Index())
        {
            // Trim also removes the carriage return that Windows line ends leave behind after the
            // split.
            var text = raw.Split("//")[0].Trim();
            // A row starting with a bar line belongs to the line before it, and all of it becomes
            // steps. As the very first line it has nothing to join, so it stands alone and
            // ScoreReader rejects it as a header.
            if (text.StartsWith('|') && lines.Count > 0)
                lines[^1].Steps.AddRange(Split(text));
            else if (text != "")
                lines.Add(new ScoreLine(file, index + 1, text));
        }
        return lines;
    }

    /// <summary>Takes an option off the line; <see cref="CheckAllTaken"/> finds those that nobody wanted.</summary>
    public float Take(string option, float otherwise)
    {
        // Removing the option is what marks it as known, so a second Take of the same name returns
        // the fallback.
        if (!options.Remove(option, out var text))
            return otherwise;
        return float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw Error($"{option} takes a number.");
    }

    public void CheckAllTaken()
    {
        if (options.Count > 0)
            throw Error($"\"{options.Keys.First()}\" is no option here.");
    }

    public ContentException Error(string message) => file.Error(message, number);

    static string[] Split(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
