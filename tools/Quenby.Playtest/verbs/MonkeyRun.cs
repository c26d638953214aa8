/*
 * Divides the steps into sittings and deals these out to worker processes that run this same verb
 * with --worker. Each sitting has its own seed, the first seed plus the sitting's number, and
 * TrySit turns its outcome into the pass or fail that the parent counts.
 */
namespace Quenby.Playtest;

/// <summary>Lets the monkey loose on each named save in turn, in sittings that each end back in the lobby.</summary>
public static class MonkeyRun
{
    const int StepsPerSitting = 2000;
    const int StepsBetweenReturns = 250;

    [Verb("monkey", "[--steps N] [--seed S] [--jobs J]")]
    static bool Run(Arguments arguments)
    {
        var (steps, seed) = (arguments.Number("steps", 20_000), arguments.Number("seed", 1));
        // Rounds down to whole sittings, but makes at least one: 4500 steps give 2 sittings, and
        // 500 give 1 of full length.
        var sittings = Math.Max(1, steps / StepsPerSitting);
        var jobs = Math.Clamp(arguments.Number("jobs", Environment.ProcessorCount), 1, sittings);
        var share = arguments.Number("worker", -1);
        arguments.End();
        if (share >= 0)
        {
            for (var sitting = share; sitting < sittings; sitting += jobs)
                Workers.Report(TrySit(seed + sitting));
            return true;
        }

        var results = Workers.Gather<bool>(Enumerable.Range(0, jobs).Select(job => $"monkey --steps {steps} --seed {seed} --jobs {jobs} --worker {job}"));
        // Counted from the sittings planned, so that one which was never reported is a failure
        // too.
        var failed = sittings - results.Count(passed => passed);
        Console.WriteLine($"{sittings * StepsPerSitting} steps in {sittings} sittings, {failed} failed");
        return failed == 0;
    }

    /// <summary>The seed picks the save, the time zone and everything that the monkey does.</summary>
    public static void Sit(int seed, int steps = StepsPerSitting)
    {
        var save = Saves.Named.Values.ElementAt(seed % Saves.Named.Count);
        // The offset runs from -9 to 9 hours for seeds from 0 up: seed 1 gives -8, seed 28 gives
        // 0.
        using var game = Play.From(save, new PlayOptions { Seed = seed, UtcOffsetHours = seed % 19 - 9, FrameTime = 1 / 30f });
        var monkey = new Monkey(game, seed);
        try
        {
            for (var step = 1; step <= steps; step++)
            {
                monkey.Act();
                if (step % StepsBetweenReturns == 0)
                    monkey.ReturnToLobby();
            }
        }
        catch (PlayException failure)
        {
            game.ExpectError("");
            throw new PlayException($"{failure.Message}\nAfter: {monkey.Trail}");
        }
    }

    static bool TrySit(int seed)
    {
        try
        {
            Sit(seed);
            return true;
        }
        catch (PlayException failure)
        {
            // This many steps make exactly one sitting, whose seed is then the one given.
            Console.Error.WriteLine($"{failure.Message}\nRepeat it with: ./playtest monkey --steps {StepsPerSitting} --seed {seed}\n");
            return false;
        }
    }
}
