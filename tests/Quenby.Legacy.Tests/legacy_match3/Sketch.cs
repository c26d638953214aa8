/*
 * Turns a short text picture of a board into the level data that the engine loads. Build splits
 * the picture into rows and makes one cell for each character, then lets Edit change the finished
 * level before it is returned. BuildTiles goes on from there to bare model tiles, with no scene.
 * Both rely on the piece catalogue, which is read from disk once, when the type is first used.
 */
namespace Quenby.Match3.Tests;

/// <summary>
/// A level as a picture, rows split by '/'. Capitals are colours; p, h, v, b and r are plane, rockets, bomb and rainbow; t is toast
/// and l a lolly, which goes with the ice on it.
/// '?' is drawn at random, '-' is part of a pattern without moves or red or blue, '.' starts empty and '#' is no cell.
/// </summary>
sealed record Sketch(string Pieces)
{
    /// <summary>
    /// Static fields are set in textual order, so this has to stay above Catalogue, and Colors
    /// above PieceIds.
    /// </summary>
    public static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "legacy-content");

    static readonly ComponentConfig Catalogue =
        Json.Read<ComponentConfig>(File.ReadAllText($"{ContentRoot}/Data/Configs/TileComponents.json"));
    static readonly string[] Colors = ["Red", "Blue", "Yellow", "Green", "Cyan", "Pink"];
    static readonly Dictionary<char, string> PieceIds = new(Colors.Select(color => KeyValuePair.Create(color[0], color)))
    {
        ['p'] = "Plane", ['h'] = "Horizontal", ['v'] = "Vertical", ['b'] = "Bomb", ['r'] = "Rainbow", ['t'] = "Toast", ['l'] = "Lolly",
    };

    public (string Id, int Col, int Row)[] Elements { get; init; } = [];
    public (string Id, int Count)[] Goals { get; init; } = [("Red", 999)];
    public int Moves { get; init; } = 20;

    /// <summary>What the top cell of every column spawns.</summary>
    public string[] Spawns { get; init; } = Colors;

    public Action<LevelData>? Edit { get; init; }

    public static Sketch Random(int columns, int rows) =>
        new(string.Join('/', Enumerable.Repeat(new string('?', columns), rows))) { Spawns = Colors[..5] };

    public static ElementConfig Config(string id) => Catalogue.GetPieceConfigById(id)!;

    public static LevelObjective Goal(string id, int count, int batch = 0) => new()
    {
        ObjectiveConfig = Config(id),
        ObjectiveType = id switch { "Toast" => ObjectiveTypes.ReachBottom, "Syrup" => ObjectiveTypes.Spread, _ => ObjectiveTypes.Destroy },
        TotalCount = count,
        SegmentCurrentObjective = new(Config(id), batch),
    };

    public Tile[,] BuildTiles()
    {
        var level = Build();
        var tiles = new Tile[level.maxCols, level.maxRows];
        foreach (var (id, cell) in level.boards.levelTiles.Index())
            tiles[cell.position.x, cell.position.y] = new Tile(id, cell, Catalogue.GetPieceEntityById(cell.piece?.Id));
        return tiles;
    }

    public LevelData Build()
    {
        // The first row sets the width, so the others must be as long: a longer one would make
        // BuildTiles index past its array.
        var rows = Pieces.Split('/');
        var level = new LevelData
        {
            maxCols = rows[0].Length,
            maxRows = rows.Length,
            limit = Moves,
            colorLimit = Colors.Length,
            LevelObjectives = [.. Goals.Select(goal => Goal(goal.Id, goal.Count))],
            SegmentRangeList = [new(0, Vector2Int.Zero, new(rows[0].Length - 1, rows.Length - 1))],
        };
        level.boards.levelTiles = [.. rows.SelectMany((line, row) => line.Select((_, col) => Cell(rows, col, row)))];
        Edit?.Invoke(level);
        return level;
    }

    TileData Cell(string[] rows, int col, int row)
    {
        var mark = rows[row][col];
        // Steps of one along a row and two down a column, modulo four, keep equal colours from
        // touching: (1, 1) gives 2 + 3 % 4 = 5, Pink, between Cyan and Yellow. '?', '.' and '#'
        // have no entry and yield null.
        var id = mark == '-' ? Colors[2 + (col + 2 * row) % 4] : PieceIds.GetValueOrDefault(mark);
        // A cell below the top row lets pieces in only when the whole row above it is '#'; a lone
        // hole overhead is not enough.
        return new TileData
        {
            state = mark switch { '#' => TileState.Disabled, '.' => TileState.EnabledWithNoPiece, _ => TileState.Enabled },
            position = new(col, row),
            direction = -Vector2.UnitY,
            enterSquare = Spawns.Length > 0 && (row == 0 || rows[row - 1].All(above => above == '#')),
            IfExitPoint = row == rows.Length - 1 && Pieces.Contains('t'),
            piece = id is null ? null : Config(id),
            elements = [.. Elements.Where(element => (element.Col, element.Row) == (col, row)).Select(element => Config(element.Id))],
            SpawnRates = [.. Spawns.Select(spawn => new TileSpawnConfig(spawn, 1))],
        };
    }
}
