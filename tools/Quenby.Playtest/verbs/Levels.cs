/*
 * Deals the chosen levels out to worker processes that run this same verb, then sorts and prints
 * the rows they report. A worker takes its levels through Measure, which plays each one once per
 * seed with PlayOnce and adds the outcomes up in a Row. Plan holds the settings that parent and
 * workers must share, and travels between them as command-line text. When tuning, the levels are
 * played from a temporary copy with a higher limit, while the row keeps the real one.
 */
using System.Diagnostics;
using Match3;

namespace Quenby.Playtest;

/// <summary>Has the bot play levels many times over, in several processes, and prints a row for each level.</summary>
static class Levels
{
    // When tuning, the bot plays on past the limit to show how many moves it would have needed.
    const int TuningMoves = 80;

    static readonly int[] Percentiles = [10, 25, 40, 50, 60, 70, 80, 90, 100];

    [Verb("levels", "[--from A] [--to B] [--only A,B,C] [--runs N] [--seed S] [--jobs J] [--player strong|newcomer] [--hasty] [--tune]")]
    static bool Run(Arguments arguments)
    {
        var (from, to) = (arguments.Number("from", 1), arguments.Number("to", ContentFiles.ListTexts(Level.FilePath).Count));
        // --only wins over --from and --to. A range that ends before it starts gives no levels,
        // where a negative count would throw.
        var numbers = arguments.Option("only")?.Split(',').Select(int.Parse).ToList() ?? [.. Enumerable.Range(from, Math.Max(0, to - from + 1))];
        var plan = new Plan(arguments.Number("runs", 1), arguments.Number("seed", 1), PlayerOf(arguments.Option("player")),
            arguments.Flag("hasty"), arguments.Flag("tune"));
        var jobs = Math.Clamp(arguments.Number("jobs", Environment.ProcessorCount), 1, Math.Max(1, numbers.Count));
        var isWorker = arguments.Flag("worker");
        arguments.End();
        if (isWorker)
        {
            numbers.ForEach(number => Workers.Report(Measure(number, plan)));
            return true;
        }

        // Deals the levels out in turn: 1 to 7 among 3 jobs become 1,4,7 and 2,5 and 3,6, so that
        // neighbouring levels go to different workers.
        var shares = Enumerable.Range(0, jobs).Select(job => string.Join(',', numbers.Where((_, index) => index % jobs == job)));
        var rows = Workers.Gather<Row>(shares.Select(share => $"levels --worker --only {share} --runs {plan.Runs} --seed {plan.Seed} {plan.Flags}"))
            .OrderBy(row => row.Level).ToList();
        Print(rows, plan);
        // Lost levels do not fail the run; a stall, an error or a row that is missing does.
        return rows.Count == numbers.Count && rows.TrueForAll(row => row.Stalls + row.Errors == 0);
    }

    static Player PlayerOf(string? name) => name switch
    {
        null or "strong" => Player.Strong,
        "newcomer" => Player.Newcomer,
        _ => throw new UsageException("--player takes strong or newcomer."),
    };

    static Row Measure(int number, Plan plan)
    {
        var level = LevelLoadingManager.LoadNewLevel(number) ?? throw new UsageException($"There is no level {number}.");
        // The limit must be read before WithMoreMoves raises it on this same level object.
        var row = new Row(number, level.DifficultyLevel, level.Limit, []);
        var tuned = plan.IsTuning ? WithMoreMoves(number, level) : null;
        var watch = Stopwatch.StartNew();
        for (var seed = plan.Seed; seed < plan.Seed + plan.Runs; seed++)
        {
            try
            {
                PlayOnce(row, seed, plan, tuned);
            }
            catch (PlayException failure)
            {
                // A run that breaks off is counted and the next seed still gets its turn.
                _ = failure is StallException ? row.Stalls++ : row.Errors++;
                Console.Error.WriteLine($"{failure.Message}\nRepeat it with: ./playtest levels --only {number} --seed {seed} {plan.Flags}\n");
            }
        }
        tuned?.Delete(recursive: true);
        return row with { RealSeconds = watch.Elapsed.TotalSeconds };
    }

    /// <summary>A content folder in which the level allows more moves, for the board only credits moves that were bought.</summary>
    static DirectoryInfo WithMoreMoves(int number, Level level)
    {
        var content = Directory.CreateTempSubdirectory("quenby-tune");
        level.limit += TuningMoves;
        var folder = content.CreateSubdirectory(Level.FilePath).FullName;
        File.WriteAllText(Path.Combine(folder, Level.FilePrefix + number + Level.FileExtension), Json.Write(level));
        return content;
    }

    static void PlayOnce(Row row, int seed, Plan plan, DirectoryInfo? tuned)
    {
        var options = new PlayOptions { Seed = seed * 1000 + row.Level, ExtraContent = tuned is null ? [] : [tuned.FullName] };
        using var game = Play.AtLevel(row.Level, options);
        var bot = new LevelBot(game, seed) { IsHasty = plan.IsHasty, Player = plan.Player };
        var extra = plan.IsTuning ? TuningMoves : 0;
        if (bot.PlayUntilDecided())
        {
            // With a limit of 25, raised to 105 for tuning, a win with 70 moves left took 35. The
            // count is taken before PlayLevel plays on.
            row.MovesUsed.Add(row.Limit + extra - bot.Board.GetMovesLeftCount());
            if (!plan.IsTuning)
                bot.PlayLevel();
        }
        row.GameSeconds += (game.Calendar.Now - options.Start).TotalSeconds;
    }

    static void Print(List<Row> rows, Plan plan)
    {
        Console.WriteLine("level grade moves  wins  left stalls errors" + (plan.IsTuning ? $"  moves to win {string.Join(' ', Percentiles)} %" : ""));
        foreach (var row in rows)
        {
            // A win beyond the real limit, possible when tuning, counts as no win here.
            var left = row.MovesUsed.Where(used => used <= row.Limit).Select(used => row.Limit - used).ToList();
            // The rank is taken among all runs, not just the wins: for 50 % of 20 runs the index
            // is (1000 - 1) / 100 = 9, the tenth lowest count. If only 8 runs were won there is no
            // such entry, and the 0 that results is printed as a dash.
            var needed = Percentiles.Select(percent => row.MovesUsed.Order().ElementAtOrDefault((percent * plan.Runs - 1) / 100));
            Console.WriteLine(
                $"{row.Level,5} {row.Difficulty,5} {row.Limit,5} {100 * left.Count / plan.Runs,4}% {left.DefaultIfEmpty().Average(),5:0.0} {row.Stalls,6} {row.Errors,6}"
                + (plan.IsTuning ? "  " + string.Concat(needed.Select(moves => $"{(moves > 0 ? moves : "-"),4}")) : ""));
        }
        // The real seconds are summed over the levels, whichever worker played them, so the speed
        // is that of one process and not of the whole run.
        Console.WriteLine($"{rows.Count} levels, {plan.Runs} runs each by the {plan.Player.ToString().ToLowerInvariant()} player, at {rows.Sum(row => row.GameSeconds) / rows.Sum(row => row.RealSeconds):0} times real time a process: "
            + $"{rows.Sum(row => row.Stalls)} stalls, {rows.Sum(row => row.Errors)} errors");
    }

    sealed record Plan(int Runs, int Seed, Player Player, bool IsHasty, bool IsTuning)
    {
        /// <summary>
        /// Serves both the workers' command lines and the line that repeats a failure, so a new
        /// setting that changes play must be added here as well. The strong player is the default
        /// and needs no flag.
        /// </summary>
        public string Flags => (Player == Player.Newcomer ? "--player newcomer " : "") + (IsHasty ? "--hasty " : "") + (IsTuning ? "--tune" : "");
    }

    /// <summary>One level's results, with the moves that each win took.</summary>
    sealed record Row(int Level, int Difficulty, int Limit, List<int> MovesUsed)
    {
        public int Stalls { get; set; }
        public int Errors { get; set; }
        public double GameSeconds { get; set; }
        public double RealSeconds { get; init; }
    }
}
