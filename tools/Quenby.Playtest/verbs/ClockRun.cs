/*
 * Shares seeded two-device walks among worker processes and sums up their failures. Without
 * --worker, Run starts the workers with its own command plus their number, gathers their reports
 * and gives the verdict; with it, Run only walks its share.
 */
using System.Diagnostics;

namespace Quenby.Playtest;

/// <summary>Walks paid time with two devices of one account, one at the right clock and one off, both acting.</summary>
public static class ClockRun
{
    /// <summary>One walk, as a worker reports it: null if it held.</summary>
    public sealed record Walked(int Seed, string? Failure);

    [Verb("clock", "[--walks N] [--seed S] [--jobs J]")]
    static bool Run(Arguments arguments)
    {
        var (walks, seed, share) = (arguments.Number("walks", 40), arguments.Number("seed", 1), arguments.Number("worker", -1));
        // The inner Max keeps Clamp's upper bound from falling below 1 when no walks are asked
        // for.
        var jobs = Math.Clamp(arguments.Number("jobs", 3), 1, Math.Max(1, walks));
        arguments.End();
        if (share >= 0)
        {
            // Worker 1 of 3 takes walks 1, 4, 7 and so on, so no two workers share a seed.
            for (var index = share; index < walks; index += jobs)
                Workers.Report(new Walked(seed + index, ClockWalks.Try(ClockWalks.Kind.TwoDevices, seed + index)));
            return true;
        }

        var watch = Stopwatch.StartNew();
        var results = Workers.Gather<Walked>(Enumerable.Range(0, jobs)
            .Select(job => $"clock --walks {walks} --seed {seed} --jobs {jobs} --worker {job}"));
        var failed = results.Where(walk => walk.Failure != null).OrderBy(walk => walk.Seed).ToList();
        foreach (var walk in failed)
            Console.WriteLine(walk.Failure);
        // Walks that a worker never reported fail the run as well.
        var missing = walks - results.Count;
        Console.WriteLine($"{results.Count} walks of two devices from seed {seed}, {failed.Count} failed"
            + $"{(missing > 0 ? $", {missing} not reported" : "")}, in {watch.Elapsed.TotalSeconds:0} s"
            + $"{(failed.Count > 0 ? $" (seeds {string.Join(' ', failed.Select(walk => walk.Seed))})" : "")}");
        return failed.Count == 0 && missing == 0;
    }
}
