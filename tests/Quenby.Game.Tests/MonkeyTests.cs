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
}
