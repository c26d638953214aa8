/*
 * Checks, without opening a level, which matches MatchFinder sees in a drawn board, which power-up
 * each one leaves and where. Find turns the drawing into tiles by way of Ids and Placed and hands
 * them to the finder as a grid. A separate test covers the table that draws new pieces by chance.
 */
using Match3;

namespace Quenby.Game.Tests;

public class MatchFinderTests
{
    static readonly ComponentConfig Catalogue = ComponentConfig.FromJson()!;

    // Each match as its power-up, its number of pieces and the cell where the power-up forms. 'r' is roped and 'i' is iced.
    [Theory]
    [InlineData("RR.R", "")]
    [InlineData("RRR", "NONE 3 (1, 0)")]
    [InlineData("RRRR", "SHARK_V 4 (1, 0)")]
    [InlineData("R/R/R/R", "SHARK_H 4 (0, 1)")]
    [InlineData("RR/RR", "CHICK 4 (0, 0)")]
    [InlineData("RRR/RRR", "CHICK 4 (0, 0)")]
    [InlineData("RRR/R../R..", "LION 5 (0, 0)")]
    [InlineData("..R/..R/RRR", "LION 5 (2, 2)")]
    [InlineData("RRR/.R./.R.", "LION 5 (1, 0)")]
    [InlineData(".R./RRR/.R.", "LION 5 (1, 1)")]
    [InlineData("RRRRR", "LAMI 5 (2, 0)")]
    [InlineData(".R./.R./RRR/.R./.R.", "LAMI 5 (1, 2)")]
    [InlineData("RRRRRRRR", "LAMI 5 (2, 0), NONE 3 (6, 0)")]
    [InlineData("RRR/BBB", "NONE 3 (1, 0), NONE 3 (1, 1)")]
    [InlineData("RrRR", "SHARK_V 4 (0, 0)")]
    [InlineData("RiRR", "")]
    public void A_pattern_leaves_its_power_up(string rows, string expected) => Assert.Equal(
        expected, string.Join(", ", Find(rows).Select(match => $"{match.PowerUp} {match.Pieces.Count} {match.CombineTarget!.Cell}")));

    [Fact]
    public void No_piece_ends_in_two_matches_however_tangled_the_board()
    {
        // The fixed seed makes a failure repeatable. Three letters in four are red, so lines cross
        // and touch and many pieces could belong to several patterns at once.
        var random = new Random(1);
        for (var board = 0; board < 2000; board++)
        {
            var rows = string.Join('/', Enumerable.Range(0, 7).Select(_ => random.GetString("RRRB", 7)));
            var pieces = Find(rows).SelectMany(match => match.Pieces).ToList();
            // A piece claimed twice makes the distinct count smaller, and the message then shows
            // the board that did it.
            Assert.True(pieces.Count == pieces.Distinct().Count(), rows);
        }
    }

    [Fact]
    public void The_colour_added_in_the_ending_is_one_that_did_not_spawn()
    {
        // The keys are running totals in hundredths: 0.01 gives 1, and 0.333 adds 33 to make 34. A
        // draw takes the first key that is not below it, so 1 is red and 2 is already yellow.
        var table = new SpawnTable([new("Match3_Piece_Red", 0.01f), new("Match3_Piece_Yellow", 0.333f)], Catalogue);
        Assert.Equal([1, 34], table.Keys);
        Assert.Equal([PieceColor.RED, PieceColor.YELLOW], new[] { 1, 2 }.Select(draw => table.SearchSpawnPiece(draw).Color));

        table.AddColorToSpawnRate();

        // The old chances are gone: three colours share alike, 3333 apiece, and the last share
        // belongs to the newcomer, blue.
        Assert.Equal([3333, 6666, 9999], table.Keys);
        Assert.Equal(PieceColor.BLUE, table.SearchSpawnPiece(9998).Color);
    }

    static List<MatchedPieces> Find(string picture)
    {
        var rows = picture.Split('/');
        // Tiles are listed row by row, the order in which the grid is cut up again, and the width
        // comes from the first row. Cells are enabled even where the drawing leaves them empty.
        var tiles = rows.SelectMany((row, y) => row.Select((letter, x) => new GameTile(
            new Tile(TileState.Enabled, new Vector2Int(x, y), Tile.Down, false, false, null, false, Ids(letter).Select(Placed)), Catalogue)));
        return new MatchFinder(Grids.ConvertListTo2DArray([.. tiles], rows.Length, rows[0].Length)!).FindValidMatches();
    }

    static BoardEntity Placed(string id) => new(id, "", default, hp: 1, currentHP: 1);

    /// <summary>
    /// A letter that is not listed, such as the dot, gives a cell with nothing in it, not a hole.
    /// </summary>
    static string[] Ids(char letter) => letter switch
    {
        'R' => ["Match3_Piece_Red"],
        'B' => ["Match3_Piece_Blue"],
        'r' => ["Match3_Piece_Red", ElementIds.Rope],
        'i' => ["Match3_Piece_Red", ElementIds.Ice],
        _ => [],
    };
}
