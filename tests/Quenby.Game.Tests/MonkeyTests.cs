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
