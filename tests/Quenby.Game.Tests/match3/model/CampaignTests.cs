/*
 * Plays the campaign levels from start to end with a bot, after checking that exits, portals and
 * spawn points sit where the board can use them. A second test pits two kinds of player against
 * each other on one sketched board.
 */
using Match3;

namespace Quenby.Game.Tests;

public class CampaignTests
{
    /// <summary>
    /// The numbers run from 1 to the count of level files, so the files must be numbered without
    /// gaps.
    /// </summary>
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
        // A cell marked as a spawn point must also be one that the gravity search finds; any left
        // over are listed by position.
        Assert.Empty(bot.Board.AllTiles.Where(tile => tile.IsSpawnPoint).Except(bot.Board.Gravity.FindAllSpawnPoints()).Select(tile => tile.Position));

        // The result is ignored on purpose: losing is fine as long as play ends.
        bot.PlayLevel();
    }

    /// <summary>A Lami of blue on the left, three red on the right: only the red help the goals.</summary>
    [Theory]
    [InlineData(Player.Strong, "__M__RRYR/##Y######")]
    [InlineData(Player.Newcomer, "BBYBB___Y/##B######")]
    public void The_newcomer_plays_for_the_goals_where_the_strong_player_takes_the_biggest_match(Player player, string after)
    {
        // Three seeds show that the choice does not hang on chance.
        for (var seed = 1; seed <= 3; seed++)
        {
            using var level = new SketchedLevel("BBYBBRRYR/##B######", goals: "red 9");
            var bot = new LevelBot(level.Game, seed) { Player = player };

            Assert.True(bot.WaitForTurn());
            bot.Make(new MoveChooser(level.Board, new Random(seed)).Choose(player)!.Value);

            Assert.Equal(after, level.Settle().Picture);
        }
    }
}
