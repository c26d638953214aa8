using System.Diagnostics;
using System.Text.Json;

namespace Quenby.Playtest;

/// <summary>Kills a game that saves and buys without pause, again and again, and checks at each start that nothing was lost.</summary>
static class Crash
{
    const int KillsPerFolder = 25;
    const int EarlyKillOneIn = 5;
    static readonly TimeSpan LongestRun = TimeSpan.FromMilliseconds(1500);
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Verb("crash", "[--kills N] [--seed S] [--jobs J]")]
    static bool Run(Arguments arguments)
    {
        var (kills, seed) = (arguments.Number("kills", 200), arguments.Number("seed", 1));
        var jobs = Math.Max(1, arguments.Number("jobs", Environment.ProcessorCount / 2));
        var victimFolder = arguments.Option("victim");
        arguments.End();
        if (victimFolder != null)
            return CrashVictim.Run(victimFolder);

        var trials = Enumerable.Range(0, kills).Chunk(KillsPerFolder).Select(share => new Trial(share.Length, new Random(seed + share[0]))).ToList();
        Parallel.ForEach(trials, new ParallelOptions { MaxDegreeOfParallelism = jobs }, trial => trial.Run());

        var faults = trials.SelectMany(trial => trial.Faults).ToList();
        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine(
            $"{kills} kills, {trials.Sum(trial => trial.SavesCompleted)} saves, {trials.Sum(trial => trial.Charged.Count)} purchases " +
            $"({trials.Sum(trial => trial.LeftOpen.Count)} open at a kill): {faults.Count} faults");
        return faults.Count == 0;
    }

    /// <summary>One data folder and the books that are kept on it from outside.</summary>
    sealed class Trial(int kills, Random random)
    {
        readonly string folder = Directory.CreateTempSubdirectory("quenby-crash").FullName;
        TimeSpan startUpTime;
        int savedStars;

        public List<string> Faults { get; } = [];
        public HashSet<string> Charged { get; } = [];
        public HashSet<string> LeftOpen { get; } = [];
        public int SavesCompleted { get; private set; }

        public void Run()
        {
            for (var kill = 0; kill < kills && Faults.Count == 0; kill++)
            {
                var isEarly = kill > 0 && random.Next(EarlyKillOneIn) == 0;
                RunOnce(isEarly, (isEarly ? startUpTime : LongestRun) * random.NextDouble());
            }
            RunOnce(isEarly: false, TimeSpan.Zero);
            if (Faults.Count == 0)
                Directory.Delete(folder, recursive: true);
        }

        /// <param name="isEarly">Counts the delay from the start of the process, not from its arrival in the lobby.</param>
        void RunOnce(bool isEarly, TimeSpan delay)
        {
            using var victim = Workers.Start("crash", "--victim", folder);
            using var killer = new Timer(_ => victim.Kill(), null, isEarly ? delay : Patience, Timeout.InfiniteTimeSpan);
            var watch = Stopwatch.StartNew();
            var hasArrived = false;
            while (victim.StandardOutput.ReadLine()?.Split(' ', 2) is [var news, var detail])
            {
                Book(Enum.Parse<CrashVictim.News>(news), detail);
                if (news == nameof(CrashVictim.News.Arrived) && !isEarly)
                {
                    (hasArrived, startUpTime) = (true, watch.Elapsed);
                    killer.Change(delay, Timeout.InfiniteTimeSpan);
                }
            }
            victim.WaitForExit();
            Require(hasArrived || isEarly, "The game did not reach the lobby.");
            LeftOpen.UnionWith(OpenTransactions());
            Charged.UnionWith(LeftOpen);
        }

        void Book(CrashVictim.News news, string detail)
        {
            switch (news)
            {
                case CrashVictim.News.Loaded:
                    Require(int.Parse(detail) >= savedStars, $"{savedStars} stars were saved, but {detail} were loaded.");
                    break;
                case CrashVictim.News.Arrived:
                    var surplus = int.Parse(detail) - Charged.Count;
                    Require(surplus == 0, $"{Math.Abs(surplus)} purchases were {(surplus < 0 ? "never paid" : "paid twice")}.");
                    break;
                case CrashVictim.News.Saved:
                    savedStars = int.Parse(detail);
                    SavesCompleted++;
                    break;
                case CrashVictim.News.Delivered:
                    Charged.Add(detail);
                    break;
                default:
                    Require(false, detail);
                    break;
            }
        }

        // A kill can fall between the charge and the victim's word of it.
        List<string> OpenTransactions()
        {
            var path = Path.Combine(folder, "data", "store-ledger.json");
            if (!File.Exists(path))
                return [];
            using var ledger = JsonDocument.Parse(File.ReadAllText(path));
            return [.. ledger.RootElement.GetProperty("open").EnumerateArray().Select(transaction => transaction.GetProperty("id").GetString()!)];
        }

        void Require(bool holds, string fault)
        {
            if (!holds)
                Faults.Add($"{folder}: {fault}");
        }
    }
}
