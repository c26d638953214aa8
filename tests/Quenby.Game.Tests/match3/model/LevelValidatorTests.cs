/*
 * Feeds broken and sound levels to LevelValidator and checks the faults it names, each as a key
 * into the level's data and a reason in words. Most tests start from a shipped level file, spoil
 * its text or its JSON tree, read it back as a Level and pass it to FindFaults. Others crop a
 * board with ValidateBoard or run through the shipped levels.
 */
using System.Text.Json.Nodes;
using Match3;

namespace Quenby.Game.Tests;

public class LevelValidatorTests
{
    const string PlateLevel = "Data/Levels/level5";
    const string TwoScreenLevel = "Data/Levels/level21";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the configuration is set up before every
    /// one of them.
    /// </summary>
    public LevelValidatorTests() => ConfigManager.Initialize();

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
        // The replacement works on the raw text, so the good fragment must stand in the file
        // exactly as written. If it does not, the level stays sound and the case fails for want of
        // the reason.
        var level = Json.Read<Level>(ContentFiles.ReadText(PlateLevel)!.Replace(good, bad));

        // Only part of one reason is looked for, since a spoiled text may give rise to further
        // faults.
        Assert.Contains(reason, string.Join("; ", LevelValidator.FindFaults(level, ComponentConfig.FromJson()!).Select(fault => fault.Why)));
    }

    [Fact]
    public void A_board_drawn_away_from_the_corner_keeps_its_cells_and_its_portal_when_cropped()
    {
        var (first, last) = (new Vector2Int(2, 1), new Vector2Int(3, 2));
        // Every tile carries the same portal data, but only the one at the last cell is flagged as
        // an entrance, so just one portal should survive the crop.
        var tiles = from y in Enumerable.Range(0, 4)
                    from x in Enumerable.Range(0, 4)
                    let cell = new Vector2Int(x, y)
                    select new Tile(TileState.Enabled, cell, Tile.Down, false, cell == last, new TilePortal(true, first), false, []);

        var board = LevelValidator.ValidateBoard(new Board(4, 4, [new Segment(0, first, last, [])], [.. tiles]));

        Assert.Equal(4, board.ActiveTileCount);
        var entrance = Assert.Single(board.LevelTiles, tile => tile.IsPortalEntrance);
        // Cropping subtracts the first cell (2, 1) from positions and links alike: the entrance at
        // (3, 2) moves to (1, 1) and its link from (2, 1) to (0, 0).
        Assert.Equal((new Vector2Int(1, 1), Vector2Int.Zero), (entrance.Position, entrance.TilePortal.LinkPosition));
    }

    [Fact]
    public void Every_shipped_level_passes_the_checks()
    {
        var catalogue = ComponentConfig.FromJson()!;
        // Loading stops at the first number that has no level. The count below is therefore
        // needed: a gap in the numbering would otherwise shorten the list unnoticed.
        var levels = Enumerable.Range(1, int.MaxValue - 1).Select(LevelLoadingManager.LoadNewLevel).TakeWhile(level => level != null).ToList();

        Assert.Equal(100, levels.Count);
        Assert.All(levels, level => Assert.Empty(LevelValidator.FindFaults(level!, catalogue)));
    }

    // A screen of the board spans up to 11 columns and 9 rows, wider than the window shows of the board at 9 x 9.
    [Theory]
    [InlineData(1, 1, "segment 0 has no three cells in a line, across or down, with a fourth beside them, that can take pieces, so no match can ever be made")]
    [InlineData(3, 1, "segment 0 has no three cells in a line, across or down, with a fourth beside them, that can take pieces, so no match can ever be made")]
    [InlineData(4, 1, "")]
    [InlineData(9, 9, "")]
    [InlineData(11, 9, "")]
    [InlineData(11, 1, "")]
    [InlineData(12, 9, "segment 0 is 12 x 9, and must be from 1 x 1 to 11 x 9")]
    [InlineData(11, 10, "segment 0 is 11 x 10, and must be from 1 x 1 to 11 x 9")]
    public void A_segment_may_be_as_large_as_the_board_plays(int columns, int rows, string fault)
    {
        // The shipped level keeps its other settings, while its cells are replaced by a full
        // rectangle of plain ones that spawn pieces along the top row.
        var level = Level(PlateLevel, root =>
        {
            var tiles = new JsonArray();
            for (var y = 0; y < rows; y++)
                for (var x = 0; x < columns; x++)
                    tiles.Add(new JsonObject { ["state"] = 1, ["position"] = Cell(x, y), ["direction"] = Cell(0, 1), ["isSpawnPoint"] = y == 0 });
            var board = root["boards"]!;
            (board["maxCols"], board["maxRows"], board["levelTiles"]) = (columns, rows, tiles);
            // The end coordinate is inclusive, hence the minus one: 11 columns end at x = 10.
            board["segmentRangeList"]![0]!["endCoord"] = Cell(columns - 1, rows - 1);
        });

        // The joined text must equal the expected one, so a second, unexpected fault fails the
        // case too.
        Assert.Equal(fault, string.Join("; ", Faults(level).Select(found => found.Why)));
    }

    // A cell that starts empty or holding an element still takes the pieces that fall into it; a hole takes none.
    [Theory]
    [InlineData(0, 0, "boards.segmentRangeList[0]")]
    [InlineData(1, 0, "boards.segmentRangeList[1]")]
    [InlineData(1, 2, "")]
    [InlineData(1, 3, "")]
    public void A_segment_with_no_cell_that_can_take_a_piece_is_refused(int screen, int state, string key)
    {
        var level = Level(TwoScreenLevel, root =>
        {
            var segment = root["boards"]!["segmentRangeList"]![screen]!;
            var (start, end) = (segment["startCoord"]!, segment["endCoord"]!);
            foreach (var tile in root["boards"]!["levelTiles"]!.AsArray())
            {
                var (x, y) = ((int)tile!["position"]!["x"]!, (int)tile["position"]!["y"]!);
                // Both corners belong to the screen. Cells that are already holes are skipped,
                // because giving them state 2 or 3 would open them and change the shape of the
                // screen.
                if (x >= (int)start["x"]! && x <= (int)end["x"]! && y >= (int)start["y"]! && y <= (int)end["y"]! && (int)tile["state"]! != 0)
                    tile["state"] = state;
            }
        });

        var faults = Faults(level);

        Assert.Equal(key, string.Join("; ", faults.Select(found => found.Key)));
        // For states 2 and 3 the list is empty and this check passes by itself; the comparison of
        // keys above is what proves that nothing was refused.
        Assert.All(faults, found => Assert.Equal($"segment {screen} has no cell that can take a piece", found.Why));
    }

    // Drawn a row at a time: a digit is a cell of that state, a dot a hole, H a row shark. A cell that starts with a blocker still
    // takes pieces, and a power-up is a move of its own.
    [Theory]
    [InlineData("1", false)]
    [InlineData("11", false)]
    [InlineData("1.1.1/.1.1./1.1.1", false)]
    [InlineData("11.11/11.11/...../11.11", false)]
    [InlineData("11/11", false)]
    [InlineData("111", false)]
    [InlineData("1../1../1..", false)]
    [InlineData("..../.231/....", false)]
    [InlineData("1.1/3../2.1", false)]
    [InlineData("111./...1", false)]
    [InlineData("1111", true)]
    [InlineData("111/1..", true)]
    [InlineData("..1./.231/....", true)]
    [InlineData("1./1./11", true)]
    [InlineData("1.1/3../2.1/1..", true)]
    [InlineData("1H", true)]
    public void A_screen_where_no_three_cells_stand_in_a_line_is_refused(string drawing, bool playable)
    {
        var rows = drawing.Split('/');
        var level = Level(PlateLevel, root =>
        {
            // A digit is turned into its state by value, so 2 gives state 2, while H is a plain
            // cell with a shark on it. For example 111 over 1.. can be played, as the fourth cell
            // touches the line, but in 111. over ...1 it touches only at a corner.
            var tiles = new JsonArray();
            for (var y = 0; y < rows.Length; y++)
                for (var x = 0; x < rows[y].Length; x++)
                    tiles.Add(new JsonObject
                    {
                        ["state"] = rows[y][x] switch { '.' => 0, 'H' => 1, var digit => digit - '0' },
                        ["position"] = Cell(x, y), ["direction"] = Cell(0, 1), ["isSpawnPoint"] = y == 0 && rows[y][x] != '.',
                        ["entities"] = rows[y][x] != 'H' ? new JsonArray()
                            : new JsonArray(new JsonObject { ["basicProperties"] = new JsonObject { ["id"] = "Match3_Powerup_Shark_H" } }),
                    });
            // The width is taken from the first row, so the rows of a drawing must be equally
            // long.
            var board = root["boards"]!;
            (board["maxCols"], board["maxRows"], board["levelTiles"]) = (rows[0].Length, rows.Length, tiles);
            board["segmentRangeList"]![0]!["endCoord"] = Cell(rows[0].Length - 1, rows.Length - 1);
        });

        var faults = Faults(level);

        Assert.Equal(playable ? "" : "boards.segmentRangeList[0]", string.Join("; ", faults.Select(found => found.Key)));
    }

    /// <summary>
    /// Edits the parsed tree and then reads it back from text, so that the level passes through the
    /// same JSON reader as one taken straight from a file.
    /// </summary>
    static Level Level(string path, Action<JsonNode> edit)
    {
        var root = JsonNode.Parse(ContentFiles.ReadText(path)!)!;
        edit(root);
        return Json.Read<Level>(root.ToJsonString());
    }

    /// <summary>
    /// Builds a new object for every call, which is needed because a JsonNode can have only one
    /// parent and would throw if it were added to a second.
    /// </summary>
    static JsonObject Cell(int x, int y) => new() { ["x"] = x, ["y"] = y };

    static List<(string Key, string Why)> Faults(Level level) => LevelValidator.FindFaults(level, ComponentConfig.FromJson()!);
}
