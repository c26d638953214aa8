using System.Globalization;

namespace Quenby.Playtest;

/// <summary>
/// A game in town, its clock moved along a path, and what each period should hold by the real time; with a second device
/// of the account between some of its moves, for a walk whose save the account shares.
/// </summary>
public sealed class ClockWalk : IDisposable
{
    const int Hour = 3600;
    const int Tolerance = TimerHelper.FUTURE_STAMP_TOLERANCE_SECONDS;
    static readonly PlayOptions Coarse = new() { FrameTime = 0.1f };

    readonly Play game;
    readonly PaidTimeModel model = new();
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
            game = Play.From(() => Saves.Veteran(level: 2, storySteps: 9), On("first")).SignInToAccount().EnterLobby();
        }
        else
            game = Play.From(() => Saves.Veteran(level: 2, storySteps: 9), Coarse).EnterLobby();
        foreach (var type in Enum.GetValues<BoosterType>())
            stocks[type.ToString()] = PlayerDataInfo.GetBoosterAmountByType(type);
    }

    public enum StepKind { Grant, Buy, Wait, AtStart, WhileRunning, OtherDevice }

    public sealed record Step(StepKind Kind, string Period, int Amount)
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

    /// <summary>
    /// Two to six moves of the clock, from a minute to two days, at a start or while the game runs, never ahead of the real
    /// time and right at the end, with grants and extensions of every kind of period between them.
    /// </summary>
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
            foreach (var period in PaidTimeModel.Periods)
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
        if (behind != TimeSpan.Zero)
            throw new PlayException($"The path leaves the clock {behind.TotalMinutes:0} min behind.");
        game.Wait(2);
    }

    void Take(Step step)
    {
        switch (step.Kind)
        {
            case StepKind.Grant:
                model.Grant(step.Period, step.Amount, RealNow);
                PlayerDataUtils.DispatchRewardsToPlayer([new RewardItemInfo(PaidTimeModel.ItemOf(step.Period), step.Amount)], "a test");
                game.Wait(1);
                break;
            case StepKind.Buy:
                model.Grant("lives", step.Amount, RealNow);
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
            game.TakeAccountSaveAtPlay();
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
        using var other = otherSignedIn ? Play.New(options).TakeAccountSaveAtPlay() : Play.From(Saves.New, options).SignInToAccount();
        otherSignedIn = true;
        if (staysInTown && !other.EnterLobby().Wait(30).Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess)
            throw other.Failure("The other device could not upload.");
        other.Quit();
        game.MoveClock(other.Calendar.Now - options.Start);
    }

    void Move(int minutes)
    {
        var by = TimeSpan.FromMinutes(minutes);
        game.MoveClock(by);
        behind -= by;
    }

    bool Runs(string period) => period == "lives"
        ? game.Lives == PlayerDataUtils.UNLIMITED
        : PlayerDataUtils.IfUnlimitedBoostersIsActive(Enum.Parse<BoosterType>(period));

    /// <summary>
    /// With the clock right, each period must still run five minutes before the end that the real time gives it, and be over,
    /// with its stock back, five minutes after.
    /// </summary>
    public void CheckPeriods()
    {
        var checks = model.All.SelectMany(end => new[] { (At: end.Value.End.AddSeconds(-Tolerance), end.Key, Runs: true), (At: end.Value.End.AddSeconds(Tolerance), end.Key, Runs: false) })
            .OrderBy(check => check.At);
        foreach (var (at, period, runs) in checks)
        {
            if (at > RealNow)
                game.LookAway(at - RealNow).Wait(2);
            var left = (model[period].End - RealNow).TotalMinutes;
            if (Runs(period) != runs)
                throw new PlayException($"{period} {(runs ? "had ended" : "still ran")} with {left:0.0} min left by the real time");
            if (!runs && period != "lives")
            {
                var stock = PlayerDataInfo.GetBoosterAmountByType(Enum.Parse<BoosterType>(period));
                if (stock != stocks[period])
                    throw new PlayException($"{period} came back with a stock of {stock}, not {stocks[period]}");
            }
        }
    }

    public void Dispose()
    {
        game.Dispose();
        devices?.Delete(recursive: true);
    }
}
