using Match3;

namespace Quenby.Game.Tests;

public class CampaignTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, ContentFiles.ListTexts(Level.FilePath).Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_is_well_built_and_plays_to_its_end(int number)
    {
        using var game = Play.AtLevel(number, new PlayOptions { FrameTime = 1 / 30f });
        var bot = new LevelBot(game) { IsHasty = number % 2 == 0 };
        var board = LevelValidator.ValidateBoard(bot.Board.Level.Boards);

        foreach (var (index, tile) in board.LevelTiles.Index())
        {
            Assert.True(!tile.IsExitPoint || board.IsValidExit(index), $"The exit at {tile.Position}");
            Assert.True(!tile.IsPortal || (tile.IsPortalEntrance ? board.IsValidPortalIn(index) : board.IsValidPortalOut(index)), $"The portal at {tile.Position}");
        }
        Assert.Empty(bot.Board.AllTiles.Where(tile => tile.IsSpawnPoint).Except(bot.Board.Gravity.FindAllSpawnPoints()).Select(tile => tile.Position));

        bot.PlayLevel();
    }
}
