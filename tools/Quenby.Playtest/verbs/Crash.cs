using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quenby.Playtest;

/// <summary>
/// Kills a game that saves and buys without pause, again and again, and checks at each start that nothing was lost.
/// With --two-devices, or --devices N, that many games signed in to one account run side by side on one cloud and are killed
/// at random; the cloud copy must then hold every purchase that any of them uploaded, and the save that wins in the end must
/// hold every charged purchase, paid exactly once. With --play the games win levels and pay story steps instead, and each is
/// killed just after a moment of play that earned something: a win, its summary, Collect, a step paid, a season reward claimed;
/// each start must hold what the device was told it had earned before the kill, and no life at stake for a level that was won.
/// A claim may wait for its save as long as the game promises, by the game's own clock: until then it is offered again, and
/// after that it is held.
/// </summary>
static class Crash
{
    const int KillsPerFolder = 25;

    // A game that plays wins up to six levels between kills where the machine has cores to spare, and must not run out of
    // them in one folder.
    const int PlayKillsPerFolder = 8;
    const int EarlyKillOneIn = 5;
    static readonly TimeSpan LongestRun = TimeSpan.FromMilliseconds(1500);
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    const int MostDevices = 4;

    /// <summary>How long after a moment of play a kill may come, and how long a game plays if the moment never comes.</summary>
    static readonly TimeSpan LongestAfterMoment = TimeSpan.FromMilliseconds(2500);
    static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(45);

    [Verb("crash", "[--kills N] [--seed S] [--jobs J] [--two-devices | --devices N] [--play]")]
    static bool Run(Arguments arguments)
    {
        var (kills, seed) = (arguments.Number("kills", 200), arguments.Number("seed", 1));
        var jobs = Math.Max(1, arguments.Number("jobs", Environment.ProcessorCount / 2));
        var victimFolder = arguments.Option("victim");
        var (cloud, settle, readCloud) = (arguments.Option("cloud"), arguments.Flag("settle"), arguments.Flag("read-cloud"));
        var deviceCount = arguments.Number("devices", arguments.Flag("two-devices") ? 2 : 1);
        var play = arguments.Flag("play");
        arguments.End();
        if (victimFolder != null)
            return CrashVictim.Run(victimFolder, cloud, settle, readCloud, play);
        if (deviceCount is < 1 or > MostDevices)
            throw new UsageException($"--devices takes 1 to {MostDevices}.");

        // Each shared trial runs its games at once.
        var trials = Enumerable.Range(0, kills).Chunk(play ? PlayKillsPerFolder : KillsPerFolder)
            .Select(share => new Trial(share.Length, new Random(seed + share[0]), deviceCount, play)).ToList();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs / deviceCount) };
        Parallel.ForEach(trials, parallel, trial => trial.Run());

        var faults = trials.SelectMany(trial => trial.Faults).ToList();
        faults.ForEach(Console.Error.WriteLine);
        if (play)
        {
            var aimed = trials.SelectMany(trial => trial.KilledAfter).GroupBy(moment => moment).OrderBy(group => group.Key)
                .Select(group => $"{group.Count()} after {group.Key}");
            Console.WriteLine($"{kills} kills{(deviceCount == 1 ? "" : $" on {deviceCount} devices")} in play ({string.Join(", ", aimed)}), "
                + $"{trials.Sum(trial => trial.Restarts)} restarts checked against what was earned "
                + $"({trials.Sum(trial => trial.RestartsAfterClaimsDue)} of them after a claim whose save was due): {faults.Count} faults");
            return faults.Count == 0;
        }
        var shared = deviceCount == 1 ? ""
            : $" on {deviceCount} devices, {trials.Sum(trial => trial.LostFromCloud)} of {trials.Sum(trial => trial.Uploaded.Count)} uploaded purchases "
            + "lost from the cloud copy";
        Console.WriteLine(
            $"{kills} kills{shared}, {trials.Sum(trial => trial.SavesCompleted)} saves, " +
            $"{trials.Sum(trial => trial.Uploads)} uploads, {trials.Sum(trial => trial.Charged.Count)} purchases " +
            $"({trials.Sum(trial => trial.LeftOpen.Count)} open at a kill): {faults.Count} faults");
        return faults.Count == 0;
    }

    /// <summary>One data folder, or several on one cloud folder, and the books that are kept on them from outside.</summary>
    sealed class Trial
    {
        readonly string folder = Directory.CreateTempSubdirectory("quenby-crash").FullName;
        readonly int kills;
        readonly Random random;
        readonly string[] devices;
        readonly string? cloud;
        readonly Lock books = new();
        readonly bool play;
        readonly Dictionary<string, (int Level, int Stars, bool IsStaked, int Claims, int ClaimsDue)> earned = [];
        TimeSpan startUpTime;
        int savedStars;
        string? settled;
        string? clouded;

        public Trial(int kills, Random random, int deviceCount, bool play)
        {
            (this.kills, this.random, this.play) = (kills, random, play);
            devices = deviceCount == 1 ? [folder]
                : [.. Enumerable.Range(0, deviceCount).Select(device => Path.Combine(folder, $"device-{device}"))];
            cloud = deviceCount == 1 ? null : Path.Combine(folder, "cloud");
        }

        public List<string> Faults { get; } = [];
        public HashSet<string> Charged { get; } = [];
        public HashSet<string> LeftOpen { get; } = [];
        public HashSet<string> Uploaded { get; } = [];
        public int LostFromCloud { get; private set; }
        public int SavesCompleted { get; private set; }
        public int Uploads { get; private set; }

        /// <summary>The moments of play after which a kill came.</summary>
        public List<CrashVictim.Moment> KilledAfter { get; } = [];

        public int Restarts { get; private set; }

        /// <summary>The restarts that must hold a claim, as it was made longer ago than a save may wait.</summary>
        public int RestartsAfterClaimsDue { get; private set; }

        bool IsShared => cloud != null;

        public void Run()
        {
            if (IsShared)
                RunShared();
            else
                RunAlone();
            if (Faults.Count == 0)
                Directory.Delete(folder, recursive: true);
        }

        void RunAlone()
        {
            for (var kill = 0; kill < kills && Faults.Count == 0; kill++)
                RunOnce(folder, Delay());
            RunOnce(folder, (false, TimeSpan.Zero));
        }

        // The devices sign in unhurt first; then they run side by side, each killed at its own moment; then a device of its own
        // reads the cloud copy; then each settles in turn, and the last to settle holds the account's save.
        void RunShared()
        {
            Array.ForEach(devices, Settle);
            for (var killed = 0; killed < kills && Faults.Count == 0; killed += devices.Length)
            {
                var delays = devices.Select(_ => Delay()).ToList();
                Parallel.For(0, devices.Length, device => RunOnce(devices[device], delays[device]));
            }
            if (play)
                return;
            if (Faults.Count == 0)
                CheckCloudCopy();
            Array.ForEach(devices, Settle);
            if (Faults.Count == 0)
                CheckSettledSave();
        }

        (bool IsEarly, TimeSpan Delay) Delay()
        {
            lock (books)
            {
                var isEarly = startUpTime > TimeSpan.Zero && random.Next(EarlyKillOneIn) == 0;
                return (isEarly, (isEarly ? startUpTime : LongestRun) * random.NextDouble());
            }
        }

        /// <param name="kill">IsEarly counts the delay from the start of the process, not from its arrival in the lobby.</param>
        void RunOnce(string device, (bool IsEarly, TimeSpan Delay) kill)
        {
            if (play)
            {
                Play(device);
                return;
            }
            using var victim = Workers.Start(["crash", "--victim", device, .. IsShared ? ["--cloud", cloud!] : Array.Empty<string>()]);
            using var killer = new Timer(_ => victim.Kill(), null, kill.IsEarly ? kill.Delay : Patience, Timeout.InfiniteTimeSpan);
            var watch = Stopwatch.StartNew();
            var hasArrived = false;
            foreach (var (news, detail) in Told(victim))
            {
                Book(news, detail);
                if (news == CrashVictim.News.Arrived && !kill.IsEarly)
                {
                    hasArrived = true;
                    lock (books)
                        startUpTime = watch.Elapsed;
                    killer.Change(kill.Delay, Timeout.InfiniteTimeSpan);
                }
            }
            victim.WaitForExit();
            lock (books)
            {
                Require(hasArrived || kill.IsEarly, $"{device}: the game did not reach the lobby.");
                LeftOpen.UnionWith(OpenTransactions(device));
                Charged.UnionWith(LeftOpen);
            }
        }

        /// <summary>Starts a game that plays and kills it a moment after it tells of the moment of play that this kill aims at.</summary>
        void Play(string device)
        {
            CrashVictim.Moment aim;
            TimeSpan after;
            lock (books)
                (aim, after) = (random.GetItems(Enum.GetValues<CrashVictim.Moment>(), 1)[0], LongestAfterMoment * random.NextDouble());
            using var victim = Workers.Start(["crash", "--victim", device, "--play", .. IsShared ? ["--cloud", cloud!] : Array.Empty<string>()]);
            using var killer = new Timer(_ => victim.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
            var (hasArrived, hasAimed) = (false, false);
            foreach (var (news, detail) in Told(victim))
            {
                BookPlay(device, news, detail);
                if (news == CrashVictim.News.Arrived)
                {
                    hasArrived = true;
                    killer.Change(LongestPlay, Timeout.InfiniteTimeSpan);
                }
                else if (news == CrashVictim.News.Earned && !hasAimed && detail.StartsWith($"{aim} ", StringComparison.Ordinal))
                {
                    hasAimed = true;
                    killer.Change(after, Timeout.InfiniteTimeSpan);
                }
            }
            victim.WaitForExit();
            lock (books)
            {
                Require(hasArrived, $"{device}: the game did not reach the lobby.");
                if (hasAimed)
                    KilledAfter.Add(aim);
            }
        }

        /// <summary>Books what a game that plays tells, and checks each start against what the device had earned before.</summary>
        void BookPlay(string device, CrashVictim.News news, string detail)
        {
            lock (books)
            {
                var before = earned.GetValueOrDefault(device);
                var words = detail.Split(' ');
                switch (news)
                {
                    case CrashVictim.News.Holds:
                        Restarts++;
                        var (level, stars, staked) = (Number(words[0]), Number(words[1]), Number(words[2]));
                        var (claims, offered) = (Number(words[3]), Number(words[4]));
                        Require(level >= before.Level, $"{device}: level {before.Level} was reached, but the game started at level {level}.");
                        Require(stars >= before.Stars, $"{device}: {before.Stars} stars were earned, but the game started with {stars}.");
                        Require(before.IsStaked || staked == 0, $"{device}: the level won was left with a life at stake on level {staked}.");
                        // A reward claimed just before a kill may still wait for its save; then it is offered again.
                        Require(claims + offered >= before.Claims,
                            $"{device}: {before.Claims} season rewards were claimed, but the game started with {claims} claimed and {offered} to claim.");
                        if (before.ClaimsDue > 0)
                            RestartsAfterClaimsDue++;
                        Require(claims >= before.ClaimsDue,
                            $"{device}: {before.ClaimsDue} season rewards were claimed longer ago than a save may wait, but the game started with {claims}.");
                        break;
                    case CrashVictim.News.Started:
                        earned[device] = before with { IsStaked = true };
                        break;
                    case CrashVictim.News.Earned:
                        earned[device] = before with
                        {
                            Level = Number(words[1]), Stars = Number(words[2]), Claims = Number(words[3]),
                            IsStaked = words[0] != nameof(CrashVictim.Moment.Won) && before.IsStaked,
                        };
                        break;
                    case CrashVictim.News.Due:
                        earned[device] = before with { ClaimsDue = Number(words[0]) };
                        break;
                    case CrashVictim.News.Failed:
                        Require(false, $"{device}: {detail}");
                        break;
                }
            }
        }

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

        void Settle(string device)
        {
            using var victim = Workers.Start("crash", "--victim", device, "--cloud", cloud!, "--settle");
            foreach (var (news, detail) in Told(victim))
                Book(news, detail);
            if (!victim.WaitForExit(Patience))
                victim.Kill();
            Require(victim.ExitCode == 0, $"{device}: the game did not settle.");
        }

        void CheckCloudCopy()
        {
            using (var reader = Workers.Start("crash", "--victim", Path.Combine(folder, "reader"), "--cloud", cloud!, "--read-cloud"))
            {
                foreach (var (news, detail) in Told(reader))
                    Book(news, detail);
                if (!reader.WaitForExit(Patience))
                    reader.Kill();
            }
            if (clouded == null)
            {
                Require(false, "The cloud copy could not be read.");
                return;
            }
            LostFromCloud = Uploaded.Except(clouded.Split(',')).Count();
            Require(LostFromCloud == 0, $"{LostFromCloud} of {Uploaded.Count} uploaded purchases are missing from the cloud copy.");
        }

        void CheckSettledSave()
        {
            if (settled?.Split(' ') is not [var packsText, var paidText])
            {
                Require(false, "The last device told nothing of its save.");
                return;
            }
            var paid = paidText.Split(',', StringSplitOptions.RemoveEmptyEntries);
            var missing = Charged.Except(paid).Count();
            Require(missing == 0, $"{missing} of {Charged.Count} charged purchases are missing from the save that won.");
            var surplus = int.Parse(packsText, CultureInfo.InvariantCulture) - Charged.Count;
            Require(surplus == 0,
                $"The save that won holds the coins of {Math.Abs(surplus)} purchases {(surplus < 0 ? "too few" : "too many")}.");
        }

        void Book(CrashVictim.News news, string detail)
        {
            lock (books)
            {
                switch (news)
                {
                    case CrashVictim.News.Loaded:
                        Require(IsShared || int.Parse(detail, CultureInfo.InvariantCulture) >= savedStars, $"{savedStars} stars were saved, but {detail} were loaded.");
                        break;
                    case CrashVictim.News.Arrived when !IsShared:
                        var surplus = int.Parse(detail, CultureInfo.InvariantCulture) - Charged.Count;
                        Require(surplus == 0, $"{Math.Abs(surplus)} purchases were {(surplus < 0 ? "never paid" : "paid twice")}.");
                        break;
                    case CrashVictim.News.Arrived:
                        break;
                    case CrashVictim.News.Saved:
                        savedStars = int.Parse(detail, CultureInfo.InvariantCulture);
                        SavesCompleted++;
                        break;
                    case CrashVictim.News.Uploaded:
                        Uploads++;
                        Uploaded.UnionWith(detail.Split(',', StringSplitOptions.RemoveEmptyEntries));
                        break;
                    case CrashVictim.News.Delivered:
                        Charged.Add(detail);
                        break;
                    case CrashVictim.News.Settled:
                        settled = detail;
                        break;
                    case CrashVictim.News.Clouded:
                        clouded = detail;
                        break;
                    case CrashVictim.News.Holds or CrashVictim.News.Started or CrashVictim.News.Earned or CrashVictim.News.Due:
                        break;
                    default:
                        Require(false, detail);
                        break;
                }
            }
        }

        /// <summary>
        /// What a game tells, line by line. A kill can cut its last line short, as a long list of purchases is written in more
        /// than one piece, so a line that its end did not reach is not taken.
        /// </summary>
        static IEnumerable<(CrashVictim.News News, string Detail)> Told(Process game)
        {
            var line = new StringBuilder();
            for (var next = game.StandardOutput.Read(); next != -1; next = game.StandardOutput.Read())
            {
                if (next != '\n')
                {
                    line.Append((char)next);
                    continue;
                }
                if (line.ToString().TrimEnd('\r').Split(' ', 2) is [var news, var detail])
                    yield return (Enum.Parse<CrashVictim.News>(news), detail);
                line.Clear();
            }
        }

        // A kill can fall between the charge and the victim's word of it.
        static List<string> OpenTransactions(string device)
        {
            var path = Path.Combine(device, "data", "store-ledger.json");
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
