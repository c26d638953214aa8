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
        EveryWalkHolds(ClockWalks.Kind.OneDevice, firstSeed, walks);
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
        EveryWalkHolds(ClockWalks.Kind.SharedSave, firstSeed, walks);
    }

    /// <summary>
    /// Two devices of one account, both acting: the first at the right clock, the second off by up to two days either way,
    /// signing in after a game of its own or none, taking the save at sign-in or at Play, granting, buying, winning, staying
    /// closed, stepping its clock back, on a save played for tens of hours. After every move each period on the first device
    /// holds what it was given less the real time, within what the walk allows for the two clocks, and its paid clock stands
    /// no later than its own.
    /// </summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(90_001, 40)]
    public void A_paid_period_holds_what_it_was_given_less_the_real_time_while_both_devices_of_an_account_grant_and_buy(int firstSeed, int walks)
    {
        EveryWalkHolds(ClockWalks.Kind.TwoDevices, firstSeed, walks);
    }

    static void EveryWalkHolds(ClockWalks.Kind kind, int firstSeed, int walks)
    {
        var failures = ClockWalks.Failures(kind, firstSeed, walks);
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
}
