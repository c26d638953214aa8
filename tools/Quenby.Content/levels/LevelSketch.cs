/*
 * Parses a level's text line by line into screens of cells, gravity and goals. Parse hands each
 * line to Read, and the order of lines matters: a line can change the legend, the current screen
 * or that screen's gravity for the lines after it. The current screen is the last in the list. A
 * FormatException from a line becomes a content error at that line, while rules that need the
 * whole level wait for FindFault, which runs once at the end.
 */
namespace Quenby.Content;

/// <summary>One screen of a sketch: its rows of cells, each with its gravity, and its goals.</summary>
sealed class SketchScreen(bool isBelowLast)
{
    /// <summary>The rows of a screen's square, and its columns but where its own rows are wider, up to <see cref="MaxColumns"/>.</summary>
    public const int Size = 9;

    public const int MaxColumns = 11;

    public bool IsBelowLast => isBelowLast;
    /// <summary>
    /// Needs a first row, which FindFault makes sure of before a sketch is handed out. Rows of 7
    /// cells give 9 columns, rows of 11 give 11.
    /// </summary>
    public int Columns => Math.Max(Size, Rows[0].Length);
    public List<(SketchCell Cell, char Gravity)[]> Rows { get; } = [];

    /// <summary>Without a count, a goal asks for all that the screen places.</summary>
    public List<(SketchThing Thing, int? Count)> Goals { get; } = [];

    /// <summary>
    /// Applies to rows that bring no arrows of their own, from the line that sets it to the next
    /// such line. A new screen starts again with 'v'.
    /// </summary>
    public char Gravity { get; set; } = 'v';

    /// <summary>Every cell at the end of a fall is an exit.</summary>
    public bool HasExits { get; set; }

    /// <summary>
    /// Counts cells and not hit points: a crate with 3 hit points counts once.
    /// </summary>
    public int CountOf(SketchThing thing) => Rows.SelectMany(row => row).Count(spot => spot.Cell.Things.Exists(placed => placed.Thing == thing));
}

/// <summary>A level as its designer draws it. The format is described in docs/content.md.</summary>
sealed class LevelSketch
{
    const string Arrows = "v^<>";
    const int MaxGoals = 4;

    static readonly string[] Difficulties = ["normal", "hard", "very-hard"];

    /// <summary>
    /// A copy, so that symbols which one sketch defines or redefines do not reach the shared
    /// legend.
    /// </summary>
    readonly Dictionary<char, SketchCell> legend = new(SketchCell.Legend);

    LevelSketch(SourceFile file) => File = file;

    public SourceFile File { get; }
    public int Moves { get; private set; }
    public int Difficulty { get; private set; }

    /// <summary>A colour listed twice spawns twice as often.</summary>
    public List<SketchThing> Colours { get; } = [];

    /// <summary>
    /// Starts with one screen, so that lines before any "screen" line have a place to go.
    /// </summary>
    public List<SketchScreen> Screens { get; } = [new(isBelowLast: false)];

    SketchScreen Screen => Screens[^1];

    public static LevelSketch Parse(SourceFile file)
    {
        var sketch = new LevelSketch(file);
        foreach (var (index, line) in file.Text.Split('\n').Index())
        {
            try
            {
                sketch.Read(line.Split("//")[0].Trim());
            }
            catch (FormatException exception)
            {
                throw file.Error(exception.Message, index + 1);
            }
        }
        return sketch.FindFault() is { } fault ? throw file.Error(fault) : sketch;
    }

    static T Known<T>(Dictionary<string, T> known, string name) =>
        known.TryGetValue(name, out var value) ? value : throw new FormatException($"Nothing is called \"{name}\".");

    static (SketchThing, int?) ReadGoal(string goal) => goal.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var name] => (Known(SketchThing.ByName, name), null),
        [var name, var count] => (Known(SketchThing.ByName, name), int.Parse(count)),
        _ => throw new FormatException($"\"{goal}\" is not a goal."),
    };

    void Read(string line)
    {
        // The split stops at the first space, so "S = crate 2 + rope" gives the symbol S and a
        // description that SketchCell takes apart. Keywords are tried before rows, and a line that
        // fits no keyword is judged as a row of cells. Rows look their symbols up at once, so a
        // symbol has to be defined above its first use.
        switch (line.Split(' ', 2, StringSplitOptions.TrimEntries))
        {
            case [""]: break;
            case ["moves", var moves]: Moves = int.Parse(moves); break;
            case ["difficulty", var name] when Difficulties.Contains(name): Difficulty = Array.IndexOf(Difficulties, name); break;
            case ["colours", var letters]: Colours.AddRange(letters.Select(ReadColour)); break;
            case ["goals", var goals]: Screen.Goals.AddRange(goals.Split(',').Select(ReadGoal)); break;
            case ["gravity", [var arrow]] when Arrows.Contains(arrow): Screen.Gravity = arrow; break;
            case ["exits"]: Screen.HasExits = true; break;
            case ["screen", var side and ("right" or "below")]: Screens.Add(new SketchScreen(side == "below")); break;
            case [[var symbol], ['=', .. var description]]: legend[symbol] = new SketchCell(description); break;
            case [var cells]: ReadRow(cells, new string(Screen.Gravity, cells.Length)); break;
            case [var cells, var arrows]: ReadRow(cells, arrows); break;
        }
    }

    /// <summary>
    /// Looks the letter up in the legend, so a symbol of the sketch's own works too, provided that
    /// its cell holds exactly one thing and that is a piece.
    /// </summary>
    SketchThing ReadColour(char letter) => ReadCell(letter).Things is [({ Type: SketchThing.Piece } piece, _)]
        ? piece
        : throw new FormatException($"'{letter}' is not a colour.");

    SketchCell ReadCell(char symbol) => legend.GetValueOrDefault(symbol) ?? throw new FormatException($"'{symbol}' is not in the legend.");

    void ReadRow(string symbols, string arrows)
    {
        var row = symbols.Select(ReadCell).Zip(arrows).ToArray();
        // Zip stops at the shorter string, so only comparing the lengths reveals a missing or
        // surplus arrow. A hole has no gravity, and any character may stand for it.
        if (arrows.Length != symbols.Length || row.Any(spot => !spot.First.IsHole && !Arrows.Contains(spot.Second)))
            throw new FormatException($"Every cell needs one of {Arrows} for its gravity.");
        if (Screen.Rows.Count > 0 && Screen.Rows[0].Length != row.Length)
            throw new FormatException("The rows of a screen differ in length.");
        Screen.Rows.Add(row);
        if (row.Length > SketchScreen.MaxColumns || Screen.Rows.Count > SketchScreen.Size)
            throw new FormatException($"A screen is at most {SketchScreen.MaxColumns} cells wide and {SketchScreen.Size} high.");
    }

    string? FindFault()
    {
        if (Moves < 1 || Colours.Count == 0)
            return "A level needs moves and colours.";
        if (Screens.Exists(screen => screen.Rows.Count == 0 || screen.Goals.Count == 0))
            return "Every screen needs cells and goals.";
        // A thing asked for on several screens counts once.
        if (Screens.SelectMany(screen => screen.Goals).DistinctBy(goal => goal.Thing).Count() > MaxGoals)
            return $"The panel shows at most {MaxGoals} goals.";
        return Screens
            .SelectMany(screen => screen.Goals.Where(goal => !IsReachable(screen, goal.Thing, goal.Count)))
            .Select(goal => $"The goal {goal.Thing.Id} cannot be met.")
            .FirstOrDefault();
    }

    /// <summary>
    /// Elements come only from the drawing, so 12 crates cannot be asked of a screen that places
    /// 10; without a count, one must be there. Pieces and powerups need a count, since a comparison
    /// with null is false, and a piece must also be among the level's colours.
    /// </summary>
    bool IsReachable(SketchScreen screen, SketchThing thing, int? count) => thing.Type switch
    {
        SketchThing.Element => screen.CountOf(thing) >= (count ?? 1),
        SketchThing.Piece => count > 0 && Colours.Contains(thing),
        _ => count > 0,
    };
}
