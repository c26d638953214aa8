namespace Quenby.Game.Tests;

/// <summary>
/// An hour of unlimited lives bought on one of two devices of an account, on one cloud folder, whose clocks differ: on the
/// device at the right clock it holds the hour less the real time that passed, to the second.
/// </summary>
public sealed class PaidTimeAcrossDevicesTests : IDisposable
{
    const int Hour = 3600;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quenby-devices-");
    /// <summary>The real time, which the device at the right clock reads.</summary>
    DateTimeOffset real = new PlayOptions().Start;

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// A plays and quits; B, its clock behind, takes the account's save at sign-in or at Play, buys the hour and quits; then
    /// A takes the save at Play.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, "sign-in")]
    [InlineData(30 * 60, "Play")]
    [InlineData(2 * 24 * 3600, "sign-in")]
    [InlineData(2 * 24 * 3600, "Play")]
    public void An_hour_bought_on_a_device_whose_clock_reads_behind_runs_by_the_real_time_on_the_one_at_the_right_clock(int behindSeconds, string takenAt)
    {
        if (takenAt == "Play")
        {
            using var first = Play.From(Saves.New, Device("b", -behindSeconds)).SignInToAccount();
            Leave(first, -behindSeconds);
        }
        using (var a = Play.From(() => Saves.Veteran(level: 2, storySteps: 9), Device("a")).SignInToAccount().EnterLobby().Wait(10))
        {
            Assert.True(a.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
            Leave(a);
        }
        (DateTimeOffset From, DateTimeOffset To) bought;
        using (var b = takenAt == "Play" ? Play.New(Device("b", -behindSeconds)).TakeAccountSaveAtPlay() : Play.From(Saves.New, Device("b", -behindSeconds)).SignInToAccount())
        {
            bought = BuyHour(b.EnterLobby(), behindSeconds);
            AssertHolds(bought, b.Calendar.Now.AddSeconds(behindSeconds), "B");
            Leave(b, -behindSeconds);
        }

        using var back = Play.New(Device("a")).TakeAccountSaveAtPlay();
        AssertHolds(bought, back.Calendar.Now, "A");
    }

    /// <summary>
    /// A, on a save played for hours, buys the hour and quits. B runs a new game of its own at the right clock, and then its
    /// clock reads behind that run, as after a clock that ran fast is put right; it signs in and takes the account's save.
    /// B holds the hour less the real time, its paid clock not moved on by the hours that the save was played elsewhere; and
    /// A, taking the save back at Play, still does.
    /// </summary>
    [Theory]
    [InlineData(60, 2)]
    [InlineData(60, 20)]
    [InlineData(30 * 60, 2)]
    [InlineData(30 * 60, 20)]
    public void An_hour_bought_on_a_long_played_save_holds_on_a_device_whose_clock_reads_behind_its_own_last_run(int behindSeconds, int playedHours)
    {
        (DateTimeOffset From, DateTimeOffset To) bought;
        using (var a = Play.From(() => Saves.Veteran(level: 2, storySteps: 9), Device("a")))
        {
            a.PlayedFor(TimeSpan.FromHours(playedHours)).SignInToAccount().EnterLobby();
            bought = BuyHour(a);
            Leave(a);
        }
        using (var own = Play.From(Saves.New, Device("b")))
            Leave(own.Wait(2));

        using (var b = Play.From(Saves.New, Device("b", -behindSeconds)).SignInToAccount().EnterLobby())
        {
            var now = b.Calendar.Now.AddSeconds(behindSeconds);
            AssertHolds(bought, now, "B");
            Assert.InRange(PaidClock.Now - now.ToUnixTimeSeconds(), -2, 2);
            Leave(b, -behindSeconds);
        }

        using var back = Play.New(Device("a")).TakeAccountSaveAtPlay();
        AssertHolds(bought, back.Calendar.Now, "A");
    }

    /// <summary>Buys the hour and uploads; answers the real times between which it began.</summary>
    static (DateTimeOffset From, DateTimeOffset To) BuyHour(Play game, int behindSeconds = 0)
    {
        var from = game.Calendar.Now.AddSeconds(behindSeconds);
        game.Click("LobbyWindow/Shop").Click("starter_pack/Price").Click("PurchaseSheet/Buy").AcceptReward();
        var to = game.Calendar.Now.AddSeconds(behindSeconds);
        Assert.True(game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        return (from, to);
    }

    /// <summary>
    /// The hour less the real time since it began, at this real time; whole seconds are left, counted on either side of the
    /// second that it began in.
    /// </summary>
    static void AssertHolds((DateTimeOffset From, DateTimeOffset To) bought, DateTimeOffset now, string device)
    {
        var (least, most) = (Hour - (now - bought.From).TotalSeconds - 1, Hour - (now - bought.To).TotalSeconds + 1);
        var runs = PlayerDataInfo.PlayerLives == PlayerDataUtils.UNLIMITED;
        var left = PlayerDataInfo.PlayerUnlimitedLivesPeriod.Left;
        Assert.True(runs && left >= least && left <= most,
            $"On {device} the hour holds {(runs ? $"{left} s" : "nothing")}, where {least:0} to {most:0} s are due.");
    }

    /// <summary>Quits the game, whose clock reads this far ahead of the real time, and the real time goes on from there.</summary>
    void Leave(Play game, int aheadSeconds = 0)
    {
        game.Quit();
        real = game.Calendar.Now.AddSeconds(-aheadSeconds);
    }

    PlayOptions Device(string name, int aheadSeconds = 0) => new()
    {
        DataDirectory = Path.Combine(folder.FullName, name, "data"),
        CloudDirectory = Path.Combine(folder.FullName, "cloud"),
        Start = real.AddSeconds(aheadSeconds),
    };
}
