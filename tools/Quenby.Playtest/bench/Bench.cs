/*
 * Measures the chosen parts, prints a line per figure and counts the misses, which decide whether
 * the verb passes. Run has two roles: with --worker it plays one stretch and reports its figures
 * as JSON lines; otherwise it measures a bare window as the baseline and lets Measure start such a
 * worker for each stretch. Print holds a figure against its bounds.
 */
namespace Quenby.Playtest;

/// <summary>Prints the game's speed and size beside a bare window's, and fails if a figure is over its limit. It needs a quiet machine.</summary>
static class Bench
{
    const string Startup = "start-up", Engine = "engine";

    [Verb("bench", "[--only start-up|opening|at-rest|combinations|restaurant|season-pass|round-trips|engine]")]
    static bool Run(Arguments arguments)
    {
        var (only, worked) = (arguments.Option("only"), arguments.Option("worker"));
        arguments.End();
        if (worked is not null)
        {
            foreach (var figure in PlayBench.Run(worked))
                Workers.Report(figure);
            return true;
        }

        string[] parts = [Startup, .. PlayBench.Stretches.Keys, Engine];
        if (only is not null)
            parts = parts.Contains(only) ? [only] : throw new UsageException($"The bench has no part \"{only}\".");

        // The sound is mixed as ever, but into nothing.
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        // Child processes inherit the variable above, so it has to be set before the measurements
        // start.
        var bare = StartupBench.RunBareWindow();
        Console.WriteLine($"{"",-72}{"game",11}{"bare",11}{"limit",11}");
        // The engine part counts as one miss at most, other parts as one per missed figure.
        var misses = parts.Sum(part => part == Engine ? EngineBench.Run() ? 0 : 1 : Measure(part).Count(figure => !Print(figure, bare)));
        Console.WriteLine(misses == 0 ? "bench: passed" : $"bench: {misses} FAILED");
        return misses == 0;
    }

    static List<Figure> Measure(string part) => part == Startup ? StartupBench.RunGame()
        : Workers.Gather<Figure>([$"bench --worker {part}"]) is { Count: > 0 } figures ? figures
        : throw new PlayException($"The stretch \"{part}\" could not be played.");

    static bool Print(Figure figure, List<Figure> bareFigures)
    {
        var bare = bareFigures.Find(other => figure.What.StartsWith(other.What, StringComparison.Ordinal))?.Value;
        // The stricter limit holds: a fixed 16 and twice a bare 7 give 14. If one is null the
        // other counts, and if both are, the comparison below is false, so the figure has no upper
        // limit.
        var limit = (figure.Limit, figure.TimesBare * bare) switch
        {
            ({ } fixedLimit, { } bareLimit) => Math.Min(fixedLimit, bareLimit),
            var (fixedLimit, bareLimit) => fixedLimit ?? bareLimit,
        };
        var missed = figure.Value > limit || figure.Value < figure.Least;
        var bounds = figure.Least is { } least ? $"{least:0.#}-{limit:0.#}".PadLeft(8) + $" {figure.Unit,-2}" : Cell(limit);
        Console.WriteLine($"{figure.What,-72}{Cell(figure.Value)}{Cell(bare)}{bounds}{(missed ? "  MISSED" : "")}".TrimEnd());
        return !missed;

        string Cell(double? value) => value is null ? $"{"",11}" : $"{value,8:0.##} {figure.Unit,-2}";
    }
}
