/*
 * Turns a parsed sketch into the level's JSON in two phases. The constructor takes the screens in
 * order, gives each a corner on one shared grid, files its cells under their grid positions and
 * pairs its portals. Write then visits each position of the grid and derives the tile from those
 * maps, so they have to be complete before it runs. Holes are never filed, which makes them the
 * same as the space between screens.
 */
using System.Text.Json;

namespace Quenby.Content;

/// <summary>Lays a sketch's screens out on one grid, works out spawn points, exits and portals, and writes the level.</summary>
sealed class LevelWriter
{
    // Far enough apart that the next screen is out of sight in any window; a wider screen pushes the next one on by as much.
    const int ScreenStride = 15;
    const int Size = SketchScreen.Size;
    const int Disabled = 0, Enabled = 1, EnabledWithElements = 2, EnableBlank = 3;

    static readonly Point Down = new(0, 1), Nowhere = new(-1, -1);

    readonly LevelSketch sketch;
    /// <summary>
    /// The top left of each screen's square, at the same index as the screen.
    /// </summary>
    readonly List<Point> corners = [];
    readonly Dictionary<Point, Spot> spots = [];
    readonly Dictionary<Point, Point> portalLinks = [];

    public LevelWriter(LevelSketch sketch)
    {
        this.sketch = sketch;
        foreach (var (index, screen) in sketch.Screens.Index())
        {
            // A screen to the right of one with 9 columns moves on by 15, and by 17 after one with
            // 11, which leaves 6 free columns either way. A screen below keeps its column and
            // moves 15 rows down.
            corners.Add(index == 0 ? default : corners[^1] + (screen.IsBelowLast
                ? new Point(0, ScreenStride)
                : new Point(ScreenStride + sketch.Screens[index - 1].Columns - Size, 0)));
            // Done screen by screen, so portals never join two screens and the group numbers can
            // be used again on the next.
            LinkPortals(Place(screen, corners[^1]));
        }
    }

    public string Write(int number, bool isLast)
    {
        // Corners never move up, so the last one gives the height. The width needs the maximum,
        // since a screen of 9 columns may lie below one of 11.
        var (columns, rows) = (corners.Zip(sketch.Screens).Max(screen => screen.First.x + screen.Second.Columns), corners[^1].y + Size);
        // Chances are shares of the listed colours: red, red, blue gives 2/3 and 1/3 with a
        // colorLimit of 2. Tiles run row by row, so with 24 columns index 25 is x 1, y 1.
        return JsonSerializer.Serialize(new
        {
            levelNum = number,
            difficultyLevel = sketch.Difficulty,
            limit = sketch.Moves,
            colorLimit = sketch.Colours.Distinct().Count(),
            ifShowGravitationalArrows = spots.Values.Any(spot => spot.Direction != Down),
            ifCurrentLevelIsLastLevel = isLast,
            spawnRates = sketch.Colours.CountBy(colour => colour.Id)
                .Select(colour => new { Id = colour.Key, SpawnChance = (float)colour.Value / sketch.Colours.Count }),
            boards = new
            {
                maxRows = rows,
                maxCols = columns,
                segmentRangeList = sketch.Screens.Select(Segment),
                levelTiles = Enumerable.Range(0, columns * rows).Select(index => Tile(new Point(index % columns, index / columns))),
            },
        });
    }

    static object Entity(SketchThing thing, int hp) => new
    {
        boardEntityType = thing.Type,
        basicProperties = new { id = thing.Id, iconId = hp > 0 ? $"{thing.IconId}_1" : thing.IconId },
        hpComponent = new { hp, currentHP = hp },
    };

    /// <summary>
    /// The order of the arms counts. An "empty" cell that holds nothing is blank; one that holds
    /// something on any layer, or a cell with a thing on the middle layer, has elements. A cell
    /// with only a plate or ice is plainly enabled.
    /// </summary>
    static int State(SketchCell cell) => cell switch
    {
        { IsEmpty: true, Things: [] } => EnableBlank,
        _ when cell.IsEmpty || cell.Things.Exists(placed => placed.Thing.Layer == SketchThing.Middle) => EnabledWithElements,
        _ => Enabled,
    };

    /// <summary>Centres a screen's cells in its square, and returns them in reading order.</summary>
    List<Point> Place(SketchScreen screen, Point corner)
    {
        // Rows of 7 cells start 1 column in, and 6 rows start 1 row down, with the odd row left
        // over at the bottom.
        var start = corner + new Point((screen.Columns - screen.Rows[0].Length) / 2, (Size - screen.Rows.Count) / 2);
        var placed = new List<Point>();
        foreach (var (y, row) in screen.Rows.Index())
        {
            foreach (var (x, (cell, arrow)) in row.Index().Where(spot => !spot.Item.Cell.IsHole))
            {
                placed.Add(start + new Point(x, y));
                spots[placed[^1]] = new Spot(cell, arrow switch { '^' => new(0, -1), '<' => new(-1, 0), '>' => new(1, 0), _ => Down }, screen);
            }
        }
        return placed;
    }

    /// <summary>Within a group, the first entrance leads to the first exit, and so on.</summary>
    void LinkPortals(List<Point> cells)
    {
        // The sort is stable and the cells arrive in reading order, so cells of one group stay in
        // that order, which is what pairs them.
        var entrances = cells.Where(cell => spots[cell].Cell.PortalIn > 0).OrderBy(cell => spots[cell].Cell.PortalIn).ToList();
        var exits = cells.Where(cell => spots[cell].Cell.PortalOut > 0).OrderBy(cell => spots[cell].Cell.PortalOut).ToList();
        // Both lists are sorted by group, so entrances 1, 1, 2 need exits 1, 1, 2.
        if (!entrances.Select(cell => spots[cell].Cell.PortalIn).SequenceEqual(exits.Select(cell => spots[cell].Cell.PortalOut)))
            throw sketch.File.Error("Portal entrances and exits do not pair up.");
        foreach (var (entrance, exit) in entrances.Zip(exits))
            (portalLinks[entrance], portalLinks[exit]) = (exit, entrance);
    }

    /// <summary>
    /// The end coordinate is the last cell inside, so a first screen of 9 columns runs from 0, 0 to
    /// 8, 8.
    /// </summary>
    object Segment(SketchScreen screen, int index) => new
    {
        displayOrder = index,
        startCoord = corners[index],
        endCoord = corners[index] + new Point(screen.Columns - 1, Size - 1),
        segmentObjectives = screen.Goals.Select(goal => new
        {
            objectiveConfig = Entity(goal.Thing, goal.Thing.MaxHp),
            setCountTypes = goal.Count == null ? 1 : 0,
            totalCount = goal.Count ?? screen.CountOf(goal.Thing),
        }),
    };

    object Tile(Point position)
    {
        if (!spots.TryGetValue(position, out var spot))
            return new { state = Disabled, position, direction = Down };

        var cell = spot.Cell;
        // A cell is fed if it is a portal exit or if another cell's gravity points at it. An unfed
        // cell becomes a spawn point unless it is dry, so one straight below a hole spawns as the
        // top row does.
        var isFed = cell.PortalOut > 0 || spots.Any(other => other.Key + other.Value.Direction == position);
        // A fall ends where gravity points at no filed cell. Portal entrances are excepted, since
        // they pass things on to their exits.
        var isEnd = cell.PortalIn == 0 && !spots.ContainsKey(position + spot.Direction);
        return new
        {
            state = State(cell),
            position,
            direction = spot.Direction,
            isSpawnPoint = !isFed && !cell.IsDry,
            isPortal = portalLinks.ContainsKey(position),
            tilePortal = new { isPortalIn = cell.PortalIn > 0, linkPosition = portalLinks.GetValueOrDefault(position, Nowhere) },
            isExitPoint = cell.IsExit || isEnd && spot.Screen.HasExits,
            entities = cell.Things.Select(placed => Entity(placed.Thing, placed.Hp)),
        };
    }

    sealed record Spot(SketchCell Cell, Point Direction, SketchScreen Screen);

    /// <summary>
    /// The lower-case member names go into the JSON as they stand.
    /// </summary>
    readonly record struct Point(int x, int y)
    {
        public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y);
    }
}
