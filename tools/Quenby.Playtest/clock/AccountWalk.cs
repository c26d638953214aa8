namespace Quenby.Playtest;

/// <summary>
/// Two devices of one account on one cloud folder. A keeps the right clock; B's is off by one amount for the walk, up to two
/// days either way, and is sometimes stepped back a while. Both grant and extend paid periods; B signs in, takes the save at
/// sign-in or at Play, buys, wins levels and uploads. After every move A, started and at the account's save if the move left
/// it closed, holds each period as <see cref="PaidTimeModel"/> has it, and its paid clock stands no later than its own.
/// </summary>
public sealed class AccountWalk : IDisposable
{
    const int Tolerance = TimerHelper.FUTURE_STAMP_TOLERANCE_SECONDS;
    const int Hour = 3600;
    static readonly PlayOptions Coarse = new() { FrameTime = 0.1f };

    readonly Plan plan;
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quenby-account-");
    readonly PaidTimeModel model = new();
    /// <summary>
    /// The periods that B has granted or extended since A last took the account's save, and the furthest ahead and behind
    /// that B's clock read at a stamp.
    /// </summary>
    readonly Dictionary<string, (int Ahead, int Behind)> stampedOnB = [];
    readonly Play a;
    DateTimeOffset real;
    bool aRuns = true;
    /// <summary>A's last quit, when it wrote the latest time that its save had seen.</summary>
    DateTimeOffset aQuit;
    bool bSignedIn;
    int bStep;
    /// <summary>B's last quit: the real time, and what its clock read.</summary>
    (DateTimeOffset Real, DateTimeOffset Clock)? bQuit;
    /// <summary>The latest time that B's save has seen, on B's clock.</summary>
    DateTimeOffset bSeen = DateTimeOffset.MinValue;
    /// <summary>The seconds that B has spent closed while its clock read behind what its own save had seen, since A last took the save.</summary>
    double bClosedBehind;
    /// <summary>The real time between A's last write and B's taking the save, which the save cannot tell from a clock behind.</summary>
    double bTookAfter;

    /// <param name="OffsetSeconds">How far B's clock reads ahead of the real time, or behind it.</param>
    /// <param name="PlayedHours">The real time that the account's save has been played before the walk.</param>
    /// <param name="OwnGame">A game that B runs once before it first signs in: none, "right" at the right clock, or "own" at B's.</param>
    public sealed record Plan(int Seed, int OffsetSeconds, int PlayedHours, string OwnGame, Move[] Moves)
    {
        public override string ToString() =>
            $"B {OffsetSeconds:+0;-0} s, played {PlayedHours} h{(OwnGame == "" ? "" : $", B's own game at {(OwnGame == "right" ? "the right clock" : "its clock")}")}"
            + $" | {string.Join(" | ", Moves.Select(move => move.ToString()))}";
    }

    public abstract record Move;

    /// <summary>A move of A: a grant of a period, a while in town, or a while closed.</summary>
    public sealed record OnA(string What, string Period, int Seconds) : Move
    {
        public override string ToString() => What == "grant" ? $"A grant {Period} {Seconds}" : $"A {What} {Seconds} s";
    }

    /// <summary>
    /// A visit of B while A is closed: it starts, its clock first stepped back or put right, and takes the account's save; it
    /// may quit and stay closed a while; it grants, buys and wins; it stays a while and uploads, or quits at once; and A
    /// starts so long after.
    /// </summary>
    public sealed record OnB(int BackMinutes, int ClosedSeconds, (string Period, int Seconds)[] Grants, bool Buys, bool Wins, bool Uploads, int ThenSeconds) : Move
    {
        public override string ToString()
        {
            var parts = new List<string>();
            if (BackMinutes > 0)
                parts.Add($"back {BackMinutes} min");
            if (ClosedSeconds > 0)
                parts.Add($"closed {ClosedSeconds} s");
            parts.AddRange(Grants.Select(grant => $"grant {grant.Period} {grant.Seconds}"));
            if (Buys)
                parts.Add("buy");
            if (Wins)
                parts.Add("win");
            parts.Add(Uploads ? "uploads" : "quits");
            if (ThenSeconds > 0)
                parts.Add($"A after {ThenSeconds} s");
            return $"B: {string.Join(", ", parts)}";
        }
    }

    public AccountWalk(Plan plan)
    {
        this.plan = plan;
        a = Play.From(() => Saves.Veteran(level: 2, storySteps: 9), On("a", 0));
        a.PlayedFor(TimeSpan.FromHours(plan.PlayedHours)).SignInToAccount().EnterLobby();
        real = a.Calendar.Now;
    }

    /// <summary>
    /// Two to four visits of B, with moves of A between them; B's clock off by a few minutes, by up to an hour, or by up to two
    /// days, either way.
    /// </summary>
    public static Plan Random(int seed)
    {
        var random = new Random(seed);
        var offset = (random.Next(4) switch
        {
            0 => random.Next(1, Tolerance + 1),
            1 => random.Next(Tolerance + 1, Hour + 1),
            _ => random.Next(Hour + 1, 2 * 24 * Hour + 1),
        }) * (random.Next(2) == 0 ? 1 : -1);
        var own = random.Next(3) switch { 0 => "", 1 => "right", _ => "own" };
        var moves = new List<Move>();
        var visits = random.Next(2, 5);
        for (var visit = 0; visit < visits; visit++)
        {
            for (var each = random.Next(3); each > 0; each--)
                moves.Add(random.Next(3) switch
                {
                    0 => new OnA("grant", PaidTimeModel.Periods[random.Next(PaidTimeModel.Periods.Length)], random.Next(15, 121) * 60),
                    1 => new OnA("wait", "", random.Next(1, 60)),
                    _ => new OnA("away", "", random.Next(60, 2 * Hour)),
                });
            var grants = Enumerable.Range(0, random.Next(3))
                .Select(_ => (PaidTimeModel.Periods[random.Next(PaidTimeModel.Periods.Length)], random.Next(15, 121) * 60)).ToArray();
            moves.Add(new OnB(BackMinutes: visit > 0 && random.Next(3) == 0 ? random.Next(1, 61) : 0,
                ClosedSeconds: random.Next(2) == 0 ? random.Next(60, 2 * Hour) : 0, grants, Buys: random.Next(2) == 0 || grants.Length == 0,
                Wins: random.Next(4) == 0, Uploads: random.Next(2) == 0, ThenSeconds: random.Next(2) == 0 ? random.Next(10, Hour) : 0));
        }
        return new Plan(seed, offset, random.Next(2, 41), own, [.. moves]);
    }

    /// <summary>Takes every move, and checks A after each. A failure names the move.</summary>
    public void Run()
    {
        for (var index = 0; index < plan.Moves.Length; index++)
        {
            var move = plan.Moves[index];
            if (move is OnA onA)
                Take(onA);
            else
                Visit((OnB)move);
            if (Check() is { } wrong)
                throw new PlayException($"after move {index + 1} ({move}): {wrong}");
        }
    }

    PlayOptions On(string device, int aheadSeconds) => Coarse with
    {
        DataDirectory = Path.Combine(folder.FullName, device),
        CloudDirectory = Path.Combine(folder.FullName, "cloud"),
        Start = (real == default ? Coarse.Start : real).AddSeconds(aheadSeconds),
    };

    void Take(OnA move)
    {
        StartA();
        switch (move.What)
        {
            case "grant":
                model.Grant(move.Period, move.Seconds, a.Calendar.Now);
                PlayerDataUtils.DispatchRewardsToPlayer([new RewardItemInfo(PaidTimeModel.ItemOf(move.Period), move.Seconds)], "a test");
                a.Wait(1);
                break;
            case "wait":
                a.Wait(move.Seconds);
                break;
            default:
                QuitA();
                real = real.AddSeconds(move.Seconds);
                StartA();
                break;
        }
        real = a.Calendar.Now;
    }

    /// <summary>A, if closed, starts at the real time and takes the account's save at Play.</summary>
    void StartA()
    {
        if (aRuns)
            return;
        a.MoveClock(real - a.Calendar.Now).Restart().TakeAccountSaveAtPlay();
        aRuns = true;
        real = a.Calendar.Now;
        Arrived();
    }

    /// <summary>A quits, having uploaded what it played, as it does within the longest wait of a save.</summary>
    void QuitA()
    {
        if (!a.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess)
            throw a.Failure("A could not upload.");
        a.Quit();
        (aRuns, real, aQuit) = (false, a.Calendar.Now, a.Calendar.Now);
    }

    /// <summary>
    /// A has taken the account's save: what B stamped since it last did may read more or less here, as
    /// <see cref="Allow(string, double)"/> says.
    /// </summary>
    void Arrived()
    {
        if (bQuit is not { } quit)
            return;
        var gap = (real - quit.Real).TotalSeconds;
        foreach (var (period, stamps) in stampedOnB)
            Allow(period, gap, stamps.Ahead, stamps.Behind);
        // A period that B's save holds as running, where B's clock is shown to be off, runs here from the arrival for what
        // it had left at B's last write, though B stamped nothing on it since.
        foreach (var (period, expected) in model.All.Where(each => !stampedOnB.ContainsKey(each.Key)))
        {
            expected.MayGain += gap;
            expected.Why.Add($"read from the arrival, gap {gap:0} s");
        }
        stampedOnB.Clear();
        // Any period in B's save ran on B's paid clock, which did not count that time.
        if (bClosedBehind > 0)
        {
            foreach (var (_, expected) in model.All)
            {
                expected.MayGain += bClosedBehind;
                expected.Why.Add($"B closed behind {bClosedBehind:0} s");
            }
            bClosedBehind = 0;
        }
    }

    /// <summary>
    /// What a period that B granted or extended may read here beyond the real time. It may gain what two clocks may differ
    /// by: as much as B's reads ahead, up to the 5 minutes, or those 5 minutes for a clock further off; and the time between
    /// B's last write and A's taking the save, since what B stamped can be read here only against B's latest time. Where
    /// B's clock reads behind A's by no more than the 5 minutes and the time between A's last write and B's taking the save,
    /// nothing tells the two clocks apart, and what B began may read short here by as much. (Every period may also gain the time that B spent closed with its clock behind what its
    /// save had seen, which B's paid clock did not count: see <see cref="Arrived"/>.)
    /// </summary>
    /// <param name="ahead">The furthest that B's clock read ahead of the real time at a stamp, stepped back or not; 0 if never.</param>
    /// <param name="behind">The furthest that it read behind at a stamp; 0 if never.</param>
    void Allow(string period, double gap, int ahead, int behind)
    {
        var expected = model[period];
        var clocks = Math.Max(ahead, behind) > Tolerance ? Tolerance : ahead;
        expected.MayGain += clocks + gap;
        expected.Why.Add($"B's clock {clocks} s, gap {gap:0} s");
        var shortBy = behind > 0 && behind <= Tolerance + bTookAfter ? behind : 0;
        if (shortBy > 0)
        {
            expected.MayLose += shortBy;
            expected.Why.Add($"B {shortBy} s behind");
        }
    }

    void Visit(OnB move)
    {
        QuitA();
        var b = StartB(move.BackMinutes);
        try
        {
            if (move.ClosedSeconds > 0)
            {
                QuitB(b);
                b.Dispose();
                b = StartB(back: bStep / 60, after: move.ClosedSeconds);
            }
            PlayOn(b, move);
            QuitB(b);
        }
        finally
        {
            b.Dispose();
        }
        real = real.AddSeconds(move.ThenSeconds);
        StartA();
    }

    void PlayOn(Play b, OnB move)
    {
        b.EnterLobby();
        foreach (var (period, seconds) in move.Grants)
        {
            StampOnB(period, seconds, b);
            PlayerDataUtils.DispatchRewardsToPlayer([new RewardItemInfo(PaidTimeModel.ItemOf(period), seconds)], "a test");
            b.Wait(1);
        }
        if (move.Buys)
        {
            StampOnB("lives", Hour, b);
            b.Click("LobbyWindow/Shop").Click("starter_pack/Price").Click("PurchaseSheet/Buy").AcceptReward();
            if (Scenes.Loaded.Count > 1)
                b.CloseEventPopups();
        }
        if (move.Wins)
            WinOnB(b);
        if (move.Uploads && !b.Wait(30).Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess)
            throw b.Failure("B could not upload.");
    }

    /// <summary>
    /// B starts this long after its last quit, its clock off by the walk's amount less the step back, signing in the first
    /// time, after a game of its own if the walk has one, and taking the account's save.
    /// </summary>
    Play StartB(int back, int after = 0)
    {
        if (bQuit is { } quit)
        {
            // Its clock went on from where it was at the quit, and read behind what its save had seen for part of that; a
            // step back may have been taken at any time meanwhile, so it counts as taken at the quit.
            var behindAtQuit = (bSeen - quit.Clock).TotalSeconds + Math.Max(0, back * 60 - bStep);
            var closed = (real - quit.Real).TotalSeconds + after;
            bClosedBehind += Math.Clamp(behindAtQuit, 0, closed);
        }
        real = real.AddSeconds(after);
        bStep = back * 60;
        var options = On("b", plan.OffsetSeconds - bStep);
        Play b;
        if (bSignedIn)
            b = Play.New(options).TakeAccountSaveAtPlay();
        else
        {
            if (plan.OwnGame != "")
                RunOwnGame();
            b = Play.From(Saves.New, On("b", plan.OffsetSeconds)).SignInToAccount();
            bSignedIn = true;
        }
        Saw(b);
        bTookAfter = (real - aQuit).TotalSeconds;
        // A's latest time lifts B's paid clock if it lies no further ahead of B's than two clocks may differ by.
        if ((aQuit - b.Calendar.Now).TotalSeconds <= Tolerance && aQuit > bSeen)
            bSeen = aQuit;
        return b;
    }

    /// <summary>A new game of B's own, run once at the right clock or at its own, before it first signs in.</summary>
    void RunOwnGame()
    {
        var offset = plan.OwnGame == "right" ? 0 : plan.OffsetSeconds;
        using var own = Play.From(Saves.New, On("b", offset));
        own.Wait(2).Quit();
        real = own.Calendar.Now.AddSeconds(-offset);
        var clock = real.AddSeconds(plan.OffsetSeconds);
        bSeen = own.Calendar.Now > bSeen ? own.Calendar.Now : bSeen;
        bQuit = (real, clock);
    }

    void QuitB(Play b)
    {
        Saw(b);
        b.Quit();
        real = RealOnB(b);
        bQuit = (real, b.Calendar.Now);
        if (b.Calendar.Now > bSeen)
            bSeen = b.Calendar.Now;
    }

    void Saw(Play b)
    {
        if (b.Calendar.Now > bSeen)
            bSeen = b.Calendar.Now;
        real = RealOnB(b);
    }

    DateTimeOffset RealOnB(Play b) => b.Calendar.Now.AddSeconds(bStep - plan.OffsetSeconds);

    /// <summary>A grant on B, at the real time of B's clock, or as long before as it was made.</summary>
    void StampOnB(string period, double seconds, Play b, double secondsAgo = 0)
    {
        model.Grant(period, seconds, RealOnB(b).AddSeconds(-secondsAgo));
        var offset = plan.OffsetSeconds - bStep;
        var (ahead, behind) = stampedOnB.GetValueOrDefault(period);
        stampedOnB[period] = (Math.Max(ahead, offset), Math.Max(behind, -offset));
    }

    /// <summary>B wins the next level; whatever the win paid of paid time, as B's save tells before and after, is granted.</summary>
    void WinOnB(Play b)
    {
        var before = PaidTimeModel.Periods.ToDictionary(period => period, PaidTimeModel.Read);
        b.WinNextLevel();
        foreach (var period in PaidTimeModel.Periods)
        {
            var (was, now) = (before[period], PaidTimeModel.Read(period));
            if (now == was || !now.Runs)
                continue;
            var begun = now.Start != was.Start;
            var seconds = begun ? now.End - now.Start : now.End - was.End;
            if (seconds <= 0)
                continue;
            // A period that the win began has run on B's paid clock since.
            StampOnB(period, seconds, b, begun ? PaidClock.Now - now.Start : 0);
        }
    }

    /// <summary>A's periods against the model, and A's paid clock against its own; what is wrong, or null.</summary>
    string? Check()
    {
        StartA();
        a.Wait(1);
        real = a.Calendar.Now;
        var wrong = model.Check(real);
        var ahead = PaidClock.Now - TimerHelper.CurrentUnixTime();
        if (ahead > PaidTimeModel.Slack)
            wrong = $"{(wrong == null ? "" : wrong + "; ")}A's paid clock stands {ahead} s past its own";
        return wrong;
    }

    public void Dispose()
    {
        try
        {
            if (GameLoop.IsRunning)
                a.Quit();
            a.Dispose();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
