using static Quenby.GameEventType;

namespace Quenby.Game.Tests;

/// <summary>A bought season with 40 points at level 4, and a clock that is wrong for one start and put right at the next.</summary>
public sealed class SeasonPassClockTests : IDisposable
{
    const string Bought = "Season_2026_11";

    readonly Play game = Play.From(Saves.AfterTutorial, new PlayOptions { Start = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero) }).EnterLobby();

    public void Dispose() => game.Dispose();

    static (string, bool, int, int, int) Season => (PlayerDataInfo.SeasonPassEventId, PlayerDataInfo.IfSeasonPremiumPass,
        PlayerDataInfo.SeasonPassTotalProgress, PlayerDataInfo.SeasonPassCurrentLevel, PlayerDataInfo.PlayerMaxLives);

    Play StartAt(TimeSpan by) => game.Quit().MoveClock(by).Restart().EnterLobby();

    bool HasLogged(string what) => game.Logged.Any(entry => entry.Message.Contains(Bought, StringComparison.Ordinal) && entry.Message.Contains(what, StringComparison.Ordinal));

    [Theory]
    [InlineData(3650, "Season_2036_11")]
    [InlineData(-365, "")]
    public void The_bought_season_comes_back_whole_with_the_clock_and_its_rewards_are_paid_once(int days, string other)
    {
        var wrong = TimeSpan.FromDays(days);
        game.OpenEvent(SEASON_PASS).Click("Activate").Click("Purchase").Click("PurchaseSheet/Buy").AcceptReward().Click("Close");
        game.EarnSeasonPoints(8);
        Assert.Equal((Bought, true, 40, 4, 8), Season);

        StartAt(wrong);
        Assert.Equal((other, false, 0, 0, 5), Season);
        StartAt(-wrong);
        Assert.Equal((Bought, true, 40, 4, 8), Season);
        Assert.True(HasLogged("set aside") && HasLogged("brought back"));

        var coins = game.Coins;
        StartAt(wrong);
        StartAt(-wrong);
        Assert.Equal((coins, (Bought, true, 40, 4, 8)), (game.Coins, Season));

        // What the jump paid is claimed in the pass, and the levels still ahead are the pass's to give.
        game.OpenEvent(SEASON_PASS);
        Assert.True(game.Sees("Level4/Free/Claimed") && game.Sees("Level4/Paid/Claimed") && !game.Sees("Level5/Free/Claimed"));
    }
}
