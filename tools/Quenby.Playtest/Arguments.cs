/*
 * Parses a command line by elimination: each query removes the words it accepts, so what End still
 * finds was not understood. Bad input throws UsageException, which Main answers with the message,
 * the list of verbs and exit code 2.
 */
namespace Quenby.Playtest;

sealed class UsageException(string message) : Exception(message);

/// <summary>The words after the verb. Each is taken once: options first, then the plain words, then <see cref="End"/>.</summary>
sealed class Arguments(IEnumerable<string> words)
{
    readonly List<string> left = [.. words];

    public bool Flag(string name) => left.Remove($"--{name}");

    public string? Option(string name)
    {
        var at = left.IndexOf($"--{name}");
        if (at < 0)
            return null;
        var value = at + 1 < left.Count ? left[at + 1] : throw new UsageException($"--{name} needs a value.");
        left.RemoveRange(at, 2);
        return value;
    }

    public int Number(string name, int otherwise) => Option(name) is not { } text ? otherwise
        : int.TryParse(text, out var number) ? number : throw new UsageException($"--{name} takes a whole number.");

    /// <summary>
    /// "640x480" gives 640 by 480; a missing part, a third part or a zero throws, and an absent
    /// option gives the default.
    /// </summary>
    public Vector2Int Size(string name, Vector2Int otherwise) => Option(name)?.Split('x') switch
    {
        null => otherwise,
        [var x, var y] when int.TryParse(x, out var width) && int.TryParse(y, out var height) && width > 0 && height > 0 => new(width, height),
        _ => throw new UsageException($"--{name} takes WIDTHxHEIGHT."),
    };

    public string Word(string what)
    {
        // An option still in front makes this fail, which is why options must be taken before
        // plain words.
        var word = left is [var first, ..] && !first.StartsWith("--", StringComparison.Ordinal)
            ? first
            : throw new UsageException($"{what} is missing.");
        left.RemoveAt(0);
        return word;
    }

    public void End()
    {
        if (left.Count > 0)
            throw new UsageException($"\"{left[0]}\" is not understood.");
    }
}
