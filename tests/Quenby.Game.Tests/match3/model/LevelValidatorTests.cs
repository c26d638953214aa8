using Match3;

namespace Quenby.Game.Tests;

public class LevelValidatorTests
{
    const string PlateLevel = "Data/Levels/level5";

    [Theory]
    [InlineData("\"SpawnChance\":0.2", "\"SpawnChance\":0", "below 0.01")]
    [InlineData("\"Id\":\"Match3_Piece_Blue\"", "\"Id\":\"Match3_Piece_Red\"", "twice")]
    [InlineData("\"Id\":\"Match3_Piece_Blue\"", "\"Id\":\"Match3_Piece_Mauve\"", "is no piece")]
    [InlineData("Match3_Element_Sugar", "Match3_Element_Salt", "not in the catalogue")]
    [InlineData("\"currentHP\":1", "\"currentHP\":0", "without hit points")]
    [InlineData("\"currentHP\":1", "\"currentHP\":9", "more hit points than stages")]
    [InlineData("\"endCoord\":{\"x\":8", "\"endCoord\":{\"x\":9", "do not cover")]
    public void A_level_that_would_crash_or_lock_the_board_is_refused_with_the_reason(string good, string bad, string reason)
    {
        var level = Json.Read<Level>(ContentFiles.ReadText(PlateLevel)!.Replace(good, bad));

        Assert.Contains(reason, string.Join("; ", LevelValidator.FindFaults(level, ComponentConfig.FromJson()!).Select(fault => fault.Why)));
    }

    [Fact]
    public void A_board_drawn_away_from_the_corner_keeps_its_cells_and_its_portal_when_cropped()
    {
        var (first, last) = (new Vector2Int(2, 1), new Vector2Int(3, 2));
        var tiles = from y in Enumerable.Range(0, 4)
                    from x in Enumerable.Range(0, 4)
                    let cell = new Vector2Int(x, y)
                    select new Tile(TileState.Enabled, cell, Tile.Down, false, cell == last, new TilePortal(true, first), false, []);

        var board = LevelValidator.ValidateBoard(new Board(4, 4, [new Segment(0, first, last, [])], [.. tiles]));

        Assert.Equal(4, board.ActiveTileCount);
        var entrance = Assert.Single(board.LevelTiles, tile => tile.IsPortalEntrance);
        Assert.Equal((new Vector2Int(1, 1), Vector2Int.Zero), (entrance.Position, entrance.TilePortal.LinkPosition));
    }
}
