/*
 * Splits the walks between worker processes that run this same verb. Without --worker, Run writes
 * the lesson saves to a temporary folder, gathers what the workers report and sums it up; with it,
 * Run reads that folder and walks one share. No walk is handed over by name: parent and worker
 * each build the list with Walks, so the options that shape it must reach the worker unchanged.
 */
namespace Quenby.Playtest;

/// <summary>Walks every step of every lesson with rough input, then as a player who does what the hand shows.</summary>
public static class LessonsRun
{
    /// <summary>A walk of one step with one seed, as a worker reports it.</summary>
    public sealed record Walked(string Step, int Seed, bool Passed);

    [Verb("lessons", "[--walks N] [--seed S] [--only STEP] [--jobs J]")]
    static bool Run(Arguments arguments)
    {
        var (walks, seed, only) = (arguments.Number("walks", 5), arguments.Number("seed", 1), arguments.Option("only"));
        var (saves, share) = (arguments.Option("saves"), arguments.Number("worker", -1));
        var jobs = Math.Max(1, arguments.Number("jobs", Environment.ProcessorCount));
        arguments.End();
        if (share >= 0)
        {
            var kept = LessonSaves.Read(saves ?? throw new UsageException("A worker needs --saves."));
            var all = Walks(kept, only, walks, seed);
            // Takes every jobs-th walk from its own number on: of 8 walks among 3 jobs, worker 1
            // takes 1, 4 and 7, counted from 0.
            for (var index = share; index < all.Count; index += jobs)
                Workers.Report(TryWalk(kept, all[index].Step, all[index].Seed));
            return true;
        }

        var root = Directory.CreateTempSubdirectory("quenby-lessons-");
        try
        {
            var written = LessonSaves.Write(root.FullName, only);
            var count = Walks(written, only, walks, seed).Count;
            if (count == 0)
                throw new UsageException($"No lesson has a step {only}.");
            // Leaves no worker without a walk. It must come before the command lines are built,
            // since the workers step through the list by this number.
            jobs = Math.Min(jobs, count);
            var filter = only is null ? "" : $" --only {only}";
            var results = Workers.Gather<Walked>(Enumerable.Range(0, jobs)
                .Select(job => $"lessons --walks {walks} --seed {seed} --jobs {jobs} --worker {job} --saves {root.FullName}{filter}"));
            Summarise(results);
            // The count is compared too, so that a walk which no worker reported fails the run.
            return results.Count == count && results.TrueForAll(walk => walk.Passed);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>Every walk to make: each step, with the seeds from the one given.</summary>
    public static List<Walked> Walks(LessonSaves saves, string? only, int walks, int seed)
    {
        List<string> steps = [.. saves.Steps, .. LessonWalker.BoardSteps()];
        // With 5 walks from seed 1, each step gets the seeds 1 to 5. The outcome is not known yet,
        // so TryWalk makes a new record for it.
        return [.. steps.Where(step => only is null || step == only)
            .SelectMany(step => Enumerable.Range(seed, walks).Select(each => new Walked(step, each, false)))];
    }

    static Walked TryWalk(LessonSaves saves, string step, int seed)
    {
        try
        {
            LessonWalker.Walk(saves, step, seed);
            return new Walked(step, seed, true);
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine($"{step}, seed {seed}: {failure.Message}\nRepeat it with: ./playtest lessons --only {step} --seed {seed} --walks 1\n");
            return new Walked(step, seed, false);
        }
    }

    static void Summarise(List<Walked> results)
    {
        foreach (var failed in results.Where(walk => !walk.Passed).GroupBy(walk => walk.Step))
            Console.WriteLine($"{failed.Key}: {failed.Count()} failed (seeds {string.Join(' ', failed.Select(walk => walk.Seed))})");
        Console.WriteLine($"{results.Count} walks of {results.Select(walk => walk.Step).Distinct().Count()} steps, {results.Count(walk => !walk.Passed)} failed");
    }
}
