namespace Quenby.Tests;

public sealed class MonkeyTests
{
    /// <summary>Each seed starts from another of the named saves.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_logs_no_error_and_can_always_get_back_to_the_lobby(int seed) => MonkeyRun.Sit(seed, steps: 500);

    /// <summary>
    /// The monkey takes the game offline and then presses Google in the title's Save progress panel, and the game reports the
    /// sign-in that could not reach the network: that is the monkey's own doing.
    /// </summary>
    [Fact]
    public void A_Google_sign_in_pressed_while_the_monkey_keeps_the_game_offline_is_its_own_doing() => MonkeyRun.Sit(240112, steps: 500);

    /// <summary>The monkey takes the game offline and then presses Game Center, whose sign-in ends before it begins: its own doing too.</summary>
    [Fact]
    public void A_Game_Center_sign_in_pressed_while_the_monkey_keeps_the_game_offline_is_its_own_doing() => MonkeyRun.Sit(91959, steps: 40);

    /// <summary>
    /// What a player can do that reaches a service, with what comes before it: press a provider in the title's Save progress panel,
    /// buy a pack, or save to the account signed in.
    /// </summary>
    static readonly Dictionary<string, (Action<Play> Before, Action<Play> Act)> Reaches = new()
    {
        ["Google"] = (game => game.AwaitScene<HomeManager>().Click("SaveProgress"), game => game.Click("Google").Wait(3)),
        ["Facebook"] = (game => game.AwaitScene<HomeManager>().Click("SaveProgress"), game => game.Click("Facebook").Wait(3)),
        ["GameCenter"] = (game => game.AwaitScene<HomeManager>().Click("SaveProgress"), game => game.Click("GameCenter").Wait(3)),
        ["buy"] = (game => game.EnterLobby().Click("TopHUD/Coins"), game =>
        {
            if (game.Click("coin_pack_1/Price").Wait(0.5f).Sees("PurchaseSheet/Buy"))
                game.Click("PurchaseSheet/Buy");
            game.Wait(3);
        }),
        ["save"] = (game => game.AwaitScene<HomeManager>().Click("SaveProgress").Click("Google").AwaitSignIn(), game =>
        {
            PlayerDataManager.SaveNow();
            game.Wait(3);
        }),
    };

    public static TheoryData<string, string> FailuresAndReaches()
    {
        var rows = new TheoryData<string, string>();
        foreach (var failure in new[] { "none", "offline", "store declines", "store defers", "store approves", "cloud documents fail", "sign-in fails", "Google cancelled" })
            foreach (var reach in Reaches.Keys)
                rows.Add(failure, reach);
        return rows;
    }

    /// <summary>
    /// Each service that the monkey can reach, reached under each failure that it can cause: every error that the game logs is one
    /// that this failure lets pass, and with no failure the game logs none.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailuresAndReaches))]
    public void Each_service_reached_under_each_failure_logs_only_what_that_failure_explains(string failure, string reach)
    {
        using var game = Play.From(Saves.Finished);
        var (before, act) = Reaches[reach];
        before(game);
        string[] traces = [];
        if (failure != "none")
        {
            var (_, cause, _, its) = Monkey.Failures(new Random(0)).Single(each => each.What == failure);
            cause();
            traces = its;
        }
        if (failure == "offline")
            Settings.Current.offline = true;
        game.Excuses = entry => Array.Exists(traces, entry.Message.Contains);

        try
        {
            act(game);
            Assert.Empty(game.UnexpectedErrors);
        }
        finally
        {
            Settings.Current.offline = false;
        }
    }

    /// <summary>The monkey lets pass what its own service failures make the game log, and nothing that it did not cause.</summary>
    [Fact]
    public void An_unreachable_service_that_the_monkey_did_not_cause_fails_its_sitting()
    {
        using var game = Play.New();
        var monkey = new Monkey(game, seed: 0);

        Log.Error("Quenby.Platform.ServiceException: The service cannot be reached.");
        var failure = Record.Exception(monkey.Act);
        game.ExpectError("");

        Assert.Contains("The game logged errors", Assert.IsType<PlayException>(failure).Message);
    }
}
