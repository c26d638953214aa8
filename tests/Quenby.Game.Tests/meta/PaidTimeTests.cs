using System.Globalization;
using System.Text.Json.Nodes;

namespace Quenby.Game.Tests;

/// <summary>
/// Paid time against a clock that is set back and put right again, by any path: what a period was given less the real time
/// that passed is what it holds once the clock is right, give or take five minutes.
/// </summary>
public sealed class PaidTimeTests
{
    const int Hour = 3600;

    /// <summary>The known paths. A start moves the clock between a quit and the next start; a run moves it while the game runs.</summary>
    [Theory]
    [InlineData("lives", "grant 3600 | wait 60 | start -1440 | start +1380 | start +60")]
    [InlineData("LAMI", "grant 3600 | wait 60 | start -1440 | start +1380 | start +60")]
    [InlineData("lives", "grant 3600 | wait 60 | run -1440 | wait 16 | run +1380 | wait 16 | run +60")]
    [InlineData("LAMI", "grant 3600 | wait 60 | run -1440 | wait 16 | run +1380 | wait 16 | run +60")]
    [InlineData("lives", "grant 3600 | wait 60 | start -1440 | wait 30 | run +1440")]
    [InlineData("LAMI", "grant 3600 | wait 60 | start -1440 | wait 30 | run +1440")]
    [InlineData("lives", "grant 3600 | wait 60 | start -1440 | grant 900 | start +1440")]
    [InlineData("TRIPLE_CHICK", "grant 3600 | wait 60 | start -1440 | grant 900 | start +1440")]
    [InlineData("lives", "grant 3600 | wait 60 | run -1440 | grant 900 | wait 10 | run +1440")]
    [InlineData("TRIPLE_CHICK", "grant 3600 | wait 60 | run -1440 | grant 900 | wait 10 | run +1440")]
    [InlineData("lives", "wait 60 | start -60 | buy | start +60")]
    [InlineData("lives", "wait 60 | run -60 | buy | wait 10 | run +60")]
    [InlineData("LAMI", "wait 60 | start -60 | grant 3600 | start +60")]
    [InlineData("LAMI", "wait 60 | run -60 | grant 3600 | wait 10 | run +60")]
    public void A_paid_period_holds_what_it_was_given_less_the_real_time_that_passed(string period, string path)
    {
        using var walk = new ClockWalk();
        walk.Run(ClockWalk.Parse(period, path));
        walk.CheckPeriods();
    }

    /// <summary>
    /// Random paths: two to six moves of the clock, from a minute to two days, at a start or while the game runs, never ahead of
    /// the real time and right at the end, with grants and extensions of every kind of period between them.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(70_001, 100)]
    public void A_paid_period_holds_what_it_was_given_less_the_real_time_that_passed_over_random_paths(int firstSeed, int walks)
    {
        EveryWalkHolds(firstSeed, walks, ClockWalk.Random, shared: false);
    }

    /// <summary>
    /// The random paths above, with a second device of the account between their moves, whose clock is off by up to two days
    /// either way: it takes the account's save at sign-in or at Play, quits at once or plays on and uploads, and the first
    /// device takes the save back at its next start. On the first device, right at the end, each period holds what it was
    /// given less the real time, as before.
    /// </summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(90_001, 40)]
    public void A_paid_period_holds_what_it_was_given_less_the_real_time_while_a_device_off_by_up_to_two_days_shares_the_save(int firstSeed, int walks)
    {
        EveryWalkHolds(firstSeed, walks, seed => ClockWalk.WithOtherDevice(seed, ClockWalk.Random(seed)), shared: true);
    }

    /// <summary>Walks the paths of these seeds; a failing walk is named by its seed and its moves, and the first thing that went wrong.</summary>
    static void EveryWalkHolds(int firstSeed, int walks, Func<int, Step[]> pathOf, bool shared)
    {
        var failures = new List<string>();
        for (var seed = firstSeed; seed < firstSeed + walks; seed++)
        {
            var steps = pathOf(seed);
            try
            {
                using var walk = new ClockWalk(shared);
                walk.Run(steps);
                walk.CheckPeriods();
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                failures.Add($"seed {seed}: {string.Join(" | ", steps)}\n  {failure.Message.Split('\n')[0]}");
            }
        }
        Assert.True(failures.Count == 0, $"{failures.Count} of {walks} walks lost or gained paid time:\n{string.Join('\n', failures)}");
    }

    /// <summary>
    /// An hour of unlimited lives and of a booster, granted a minute before a start a day behind, as an earlier version left it
    /// in the save: both periods moved back to that clock, with how far beside them, and no latest time seen. Loaded with the
    /// clock still behind or with the clock right, each still has the 59 minutes that it had.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_period_that_an_earlier_version_moved_back_keeps_what_it_had(bool stillBehind)
    {
        const long Day = 24 * 3600;
        using var game = Play.From(() => Saves.Veteran(level: 2, storySteps: 9), new PlayOptions { FrameTime = 0.1f }).EnterLobby();
        PlayerDataUtils.DispatchRewardsToPlayer([new("Currency_Lives_Unlimited", Hour), new("Booster_Lami_Unlimited", Hour)], "a test");
        game.Wait(60);
        PlayerDataManager.SaveData();
        var movedBack = Day - 60;
        var io = new PlayerDataIOController();
        var path = Path.Combine(game.DataDirectory, "PlayerSaveData.json");
        var save = JsonNode.Parse(io.DecryptData(File.ReadAllBytes(path)))!.AsObject();
        var currency = save["CurrencyData"]!.AsObject();
        foreach (var field in (string[])["lastUnlimitedLivesCollectedTimeStamp", "currentTimerEndTimeStamp", "lastLivesCollectionTimeStamp"])
            currency[field] = (long)currency[field]! - movedBack;
        currency["unlimitedLivesMovedBack"] = movedBack;
        foreach (var period in save["BoostersData"]!["unlimitedBoosterTimeStampDataList"]!.AsArray().Select(node => node!.AsObject())
            .Where(node => (long)node["CurrentTimerEndTimeStamp"]! > 0))
        {
            period["LastCollectedTimeStamp"] = (long)period["LastCollectedTimeStamp"]! - movedBack;
            period["CurrentTimerEndTimeStamp"] = (long)period["CurrentTimerEndTimeStamp"]! - movedBack;
            period["MovedBackSeconds"] = movedBack;
        }
        var metadata = save["PlayerSaveMetadata"]!.AsObject();
        metadata.Remove("latestPaidTimeSeen");
        metadata["lastSaveMS"] = (long)metadata["lastSaveMS"]! - movedBack * 1000;
        io.SaveData("PlayerSaveData", save.ToJsonString());
        game.Crash();

        if (stillBehind)
            game.MoveClock(-TimeSpan.FromSeconds(movedBack));
        game.Restart().EnterLobby();

        Assert.Equal(PlayerDataUtils.UNLIMITED, game.Lives);
        Assert.InRange(PlayerDataInfo.PlayerUnlimitedLivesPeriod.Left, Hour - 60 - 30, Hour - 60);
        Assert.InRange(PlayerDataInfo.GetUnlimitedBoosterDataByType(BoosterType.LAMI)!.Period.Left, Hour - 60 - 30, Hour - 60);
    }

    /// <summary>
    /// A save whose latest time lies past any date, as only an edit leaves it, or just short of that, so that the next write
    /// lifts it past: the paid clock takes none of what lies past, the log says so, and an hour bought then runs an hour.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(253_402_300_799 - int.MaxValue - 10)]
    public void A_latest_time_past_any_date_is_not_taken_and_an_hour_bought_runs_an_hour(long latest)
    {
        using var game = Play.From(() => Saves.Veteran(level: 2, storySteps: 9), new PlayOptions { FrameTime = 0.1f }).EnterLobby();
        PlayerDataManager.SaveData();
        var io = new PlayerDataIOController();
        var save = JsonNode.Parse(io.DecryptData(File.ReadAllBytes(Path.Combine(game.DataDirectory, "PlayerSaveData.json"))))!.AsObject();
        save["PlayerSaveMetadata"]!["latestPaidTimeSeen"] = latest;
        io.SaveData("PlayerSaveData", save.ToJsonString());
        game.Crash();

        game.Restart().EnterLobby();
        game.Click("LobbyWindow/Shop").Click("starter_pack/Price").Click("PurchaseSheet/Buy").AcceptReward();
        game.Wait(30).Quit().Restart().EnterLobby();

        Assert.Contains(game.Logged, entry => entry.Message.Contains("lies past any date", StringComparison.Ordinal));
        Assert.InRange(PlayerDataInfo.PlayerUnlimitedLivesPeriod.Left, Hour - 30 - 30, Hour - 30);
        game.LookAway(TimeSpan.FromMinutes(58)).Wait(2);
        Assert.Equal(PlayerDataUtils.UNLIMITED, game.Lives);
        game.LookAway(TimeSpan.FromMinutes(2)).Wait(2);
        Assert.Equal(PlayerDataInfo.PlayerMaxLives, game.Lives);
    }

    /// <summary>A game in town, its clock moved along a path, and what each period should hold by the real time.</summary>
    sealed class ClockWalk : IDisposable
    {
        const int Tolerance = 5 * 60;
        static readonly PlayOptions Coarse = new() { FrameTime = 0.1f };
        static readonly string[] Periods = ["lives", nameof(BoosterType.TRIPLE_CHICK), nameof(BoosterType.SHARK_LION), nameof(BoosterType.LAMI)];

        readonly Play game;
        readonly Dictionary<string, DateTimeOffset> ends = [];
        readonly Dictionary<string, int> stocks = [];
        /// <summary>The folders of the two devices and their cloud, for a walk whose save an account shares.</summary>
        readonly DirectoryInfo? devices;
        bool otherSignedIn;
        TimeSpan behind;

        public ClockWalk(bool shared = false)
        {
            if (shared)
            {
                devices = Directory.CreateTempSubdirectory("quenby-walk-");
                game = SharedAccountTests.SignIn(Play.From(() => Saves.Veteran(level: 2, storySteps: 9), On("first"))).EnterLobby();
            }
            else
                game = Play.From(() => Saves.Veteran(level: 2, storySteps: 9), Coarse).EnterLobby();
            foreach (var type in Enum.GetValues<BoosterType>())
                stocks[type.ToString()] = PlayerDataInfo.GetBoosterAmountByType(type);
        }

        PlayOptions On(string device, TimeSpan? ahead = null) => Coarse with
        {
            DataDirectory = Path.Combine(devices!.FullName, device),
            CloudDirectory = Path.Combine(devices.FullName, "cloud"),
            Start = ahead is { } lead ? RealNow + lead : Coarse.Start,
        };

        DateTimeOffset RealNow => game.Calendar.Now + behind;

        public static Step[] Parse(string period, string path) =>
            [.. path.Split('|', StringSplitOptions.TrimEntries).Select(step => step.Split(' ')).Select(words => words[0] switch
            {
                "grant" => new Step(StepKind.Grant, period, int.Parse(words[1], CultureInfo.InvariantCulture)),
                "buy" => new Step(StepKind.Buy, "lives", Hour),
                "wait" => new Step(StepKind.Wait, "", int.Parse(words[1], CultureInfo.InvariantCulture)),
                "start" => new Step(StepKind.AtStart, "", int.Parse(words[1], CultureInfo.InvariantCulture)),
                _ => new Step(StepKind.WhileRunning, "", int.Parse(words[1], CultureInfo.InvariantCulture)),
            })];

        /// <summary>
        /// The path with the second device coming in after some of its moves, and after one at least, its clock off by one
        /// amount for the walk, up to two days either way.
        /// </summary>
        public static Step[] WithOtherDevice(int seed, Step[] path)
        {
            var random = new Random(seed + 1_000_000);
            var ahead = random.Next(-2 * 24 * 60, 2 * 24 * 60 + 1);
            var steps = new List<Step>();
            foreach (var step in path)
            {
                steps.Add(step);
                if (step.Kind is StepKind.AtStart or StepKind.WhileRunning && random.Next(2) == 0)
                    steps.Add(new Step(StepKind.OtherDevice, random.Next(2) == 0 ? "town" : "", ahead));
            }
            if (!steps.Exists(step => step.Kind == StepKind.OtherDevice))
                steps.Insert(steps.FindIndex(step => step.Kind is StepKind.AtStart or StepKind.WhileRunning) + 1, new Step(StepKind.OtherDevice, "", ahead));
            return [.. steps];
        }

        public static Step[] Random(int seed)
        {
            var random = new Random(seed);
            var steps = new List<Step>();
            var moves = random.Next(2, 7);
            var offsets = new int[moves];
            for (var i = 0; i < moves - 1; i++)
            {
                var previous = i == 0 ? 0 : offsets[i - 1];
                do
                    offsets[i] = -random.Next(1, 2 * 24 * 60 + 1);
                while (offsets[i] == previous);
            }
            for (var i = 0; i < moves; i++)
            {
                foreach (var period in Periods)
                {
                    if (random.Next(3) == 0)
                        steps.Add(new Step(StepKind.Grant, period, random.Next(15, 121) * 60));
                }
                steps.Add(new Step(StepKind.Wait, "", random.Next(1, 90)));
                var move = offsets[i] - (i == 0 ? 0 : offsets[i - 1]);
                steps.Add(new Step(random.Next(2) == 0 ? StepKind.AtStart : StepKind.WhileRunning, "", move));
                steps.Add(new Step(StepKind.Wait, "", random.Next(1, 30)));
            }
            return [.. steps];
        }

        public void Run(IEnumerable<Step> steps)
        {
            foreach (var step in steps)
                Take(step);
            Assert.Equal(TimeSpan.Zero, behind);
            game.Wait(2);
        }

        void Take(Step step)
        {
            switch (step.Kind)
            {
                case StepKind.Grant:
                    Grant(step.Period, step.Amount);
                    PlayerDataUtils.DispatchRewardsToPlayer([new RewardItemInfo(ItemOf(step.Period), step.Amount)], "a test");
                    game.Wait(1);
                    break;
                case StepKind.Buy:
                    Grant("lives", step.Amount);
                    game.Click("LobbyWindow/Shop").Click("starter_pack/Price").Click("PurchaseSheet/Buy").AcceptReward();
                    break;
                case StepKind.Wait:
                    game.Wait(step.Amount);
                    break;
                case StepKind.AtStart:
                    game.Quit();
                    Move(step.Amount);
                    Start();
                    break;
                case StepKind.OtherDevice:
                    game.Quit();
                    PlayOnOtherDevice(TimeSpan.FromMinutes(step.Amount), step.Period == "town");
                    Start();
                    break;
                case StepKind.WhileRunning:
                    Move(step.Amount);
                    game.Wait(2);
                    break;
            }
        }

        void Start()
        {
            game.Restart();
            if (devices != null)
                SharedAccountTests.TakeAccountSaveAtPlay(game);
            else
                game.EnterLobby();
        }

        /// <summary>
        /// The other device takes the account's save while this one is closed, and quits at once, or stays in town a while and
        /// uploads. It wins no level, whose rewards, and what reaching it unlocks, would give paid time and stock of their own.
        /// </summary>
        void PlayOnOtherDevice(TimeSpan ahead, bool staysInTown)
        {
            var options = On("other", ahead);
            using (var other = otherSignedIn ? SharedAccountTests.TakeAccountSaveAtPlay(Play.New(options)) : SharedAccountTests.SignIn(Play.From(Saves.New, options)))
            {
                otherSignedIn = true;
                if (staysInTown)
                    Assert.True(other.EnterLobby().Wait(30).Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
                other.Quit();
                game.MoveClock(other.Calendar.Now - options.Start);
            }
        }

        void Move(int minutes)
        {
            var by = TimeSpan.FromMinutes(minutes);
            game.MoveClock(by);
            behind -= by;
        }

        /// <summary>Added to a period that runs by the real time, or one begun now.</summary>
        void Grant(string period, int seconds)
        {
            var now = RealNow;
            var end = ends.TryGetValue(period, out var running) && running > now ? running : now;
            ends[period] = end.AddSeconds(seconds);
        }

        static string ItemOf(string period) => period switch
        {
            "lives" => "Currency_Lives_Unlimited",
            nameof(BoosterType.TRIPLE_CHICK) => "Booster_Chick_Unlimited",
            nameof(BoosterType.SHARK_LION) => "Booster_Lion_Unlimited",
            _ => "Booster_Lami_Unlimited",
        };

        bool Runs(string period) => period == "lives"
            ? game.Lives == PlayerDataUtils.UNLIMITED
            : PlayerDataUtils.IfUnlimitedBoostersIsActive(Enum.Parse<BoosterType>(period));

        /// <summary>
        /// With the clock right, each period must still run five minutes before the end that the real time gives it, and be over,
        /// with its stock back, five minutes after.
        /// </summary>
        public void CheckPeriods()
        {
            var checks = ends.SelectMany(end => new[] { (At: end.Value.AddSeconds(-Tolerance), end.Key, Runs: true), (At: end.Value.AddSeconds(Tolerance), end.Key, Runs: false) })
                .OrderBy(check => check.At);
            foreach (var (at, period, runs) in checks)
            {
                if (at > RealNow)
                    game.LookAway(at - RealNow).Wait(2);
                var left = (ends[period] - RealNow).TotalMinutes;
                Assert.True(Runs(period) == runs, $"{period} {(runs ? "had ended" : "still ran")} with {left:0.0} min left by the real time");
                if (!runs && period != "lives")
                {
                    var stock = PlayerDataInfo.GetBoosterAmountByType(Enum.Parse<BoosterType>(period));
                    Assert.True(stock == stocks[period], $"{period} came back with a stock of {stock}, not {stocks[period]}");
                }
            }
        }

        public void Dispose()
        {
            game.Dispose();
            devices?.Delete(recursive: true);
        }
    }

    enum StepKind { Grant, Buy, Wait, AtStart, WhileRunning, OtherDevice }

    sealed record Step(StepKind Kind, string Period, int Amount)
    {
        public override string ToString() => Kind switch
        {
            StepKind.Grant => $"grant {Period} {Amount}",
            StepKind.Buy => "buy",
            StepKind.Wait => $"wait {Amount}",
            StepKind.AtStart => $"start {Amount:+0;-0}",
            StepKind.OtherDevice => $"other {Amount:+0;-0}{(Period == "" ? "" : " " + Period)}",
            _ => $"run {Amount:+0;-0}",
        };
    }
}
