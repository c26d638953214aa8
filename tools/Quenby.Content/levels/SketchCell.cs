/*
 * Defines the words of a sketch: the things that it can place or ask for, and the cells that
 * phrases of those words describe. The built-in characters are phrases too and go through the same
 * constructor as a sketch's own definitions, so both obey the same rules. LevelSketch looks words
 * and characters up here, and LevelWriter turns the results into entities and tile states. Faults
 * are thrown as FormatException, which LevelSketch.Parse turns into an error with a line number.
 */
namespace Quenby.Content;

/// <summary>Something that a sketch can place or ask for.</summary>
sealed record SketchThing(string Id, string IconId, int Type, int Layer, int MaxHp = 0)
{
    /// <summary>
    /// Written to the level as boardEntityType, so the numbers are part of the file format.
    /// </summary>
    public const int Piece = 0, Powerup = 2, Element = 4;
    /// <summary>
    /// A cell holds at most one thing on each layer, and a thing on the middle one changes the
    /// tile's state.
    /// </summary>
    public const int Below = 0, Middle = 1, Above = 2;

    /// <summary>
    /// The keys are the words that sketches use; the ids that go into the level can differ from
    /// them. "crate" is written as Match3_Element_Boxes with the icon of Crate.
    /// </summary>
    public static readonly Dictionary<string, SketchThing> ByName = new()
    {
        ["red"] = PieceOf("Red"),
        ["blue"] = PieceOf("Blue"),
        ["yellow"] = PieceOf("Yellow"),
        ["green"] = PieceOf("Green"),
        ["cyan"] = PieceOf("Cyan"),
        ["pink"] = PieceOf("Pink"),
        ["chick"] = PowerupOf("Chick"),
        ["shark-h"] = PowerupOf("Shark_H"),
        ["shark-v"] = PowerupOf("Shark_V"),
        ["lion"] = PowerupOf("Lion"),
        ["lami"] = PowerupOf("Lami"),
        ["plate"] = ElementOf("Sugar", "Plate", Below, 3),
        ["marshmallow"] = ElementOf("Cherries", "Marshmallow", Below, 0),
        ["crate"] = ElementOf("Boxes", "Crate", Middle, 3),
        ["wrapper"] = ElementOf("Jelly", "Wrapper", Middle, 3),
        ["tart"] = ElementOf("Cookies", "Tart", Middle, 3),
        ["toast"] = ElementOf("Toast", "Toast", Middle, 0),
        ["ice"] = ElementOf("Ice", "Ice", Above, 3),
        ["rope"] = ElementOf("Rope", "Rope", Above, 2),
    };

    static SketchThing PieceOf(string name) => new($"Match3_Piece_{name}", $"Icon_Match3_Piece_{name}", Piece, Middle);

    static SketchThing PowerupOf(string name) => new($"Match3_Powerup_{name}", $"Icon_Match3_Powerup_{name}", Powerup, Middle);

    static SketchThing ElementOf(string id, string icon, int layer, int maxHp) =>
        new($"Match3_Element_{id}", $"Icon_Match3_Element_{icon}", Element, layer, maxHp);
}

/// <summary>What one character of a sketch stands for, such as "plate 2 + rope + exit".</summary>
sealed class SketchCell
{
    public static readonly SketchCell Hole = new("hole");

    /// <summary>The characters that every sketch knows.</summary>
    public static readonly Dictionary<char, SketchCell> Legend = new Dictionary<char, string>
    {
        ['.'] = "", [':'] = "dry", ['_'] = "empty", ['-'] = "empty + dry", ['#'] = "hole",
        ['X'] = "exit", ['@'] = "in", ['&'] = "out",
        ['R'] = "red", ['B'] = "blue", ['Y'] = "yellow", ['G'] = "green", ['C'] = "cyan", ['P'] = "pink",
        ['K'] = "chick", ['H'] = "shark-h", ['V'] = "shark-v", ['L'] = "lion", ['M'] = "lami",
        ['1'] = "crate", ['2'] = "crate 2", ['3'] = "crate 3",
        ['o'] = "plate", ['O'] = "plate 2", ['Q'] = "plate 3",
        ['i'] = "ice", ['j'] = "ice 2", ['k'] = "ice 3",
        ['r'] = "rope", ['s'] = "rope 2",
        ['t'] = "tart", ['u'] = "tart 2", ['v'] = "tart 3",
        ['m'] = "marshmallow + wrapper", ['n'] = "marshmallow + wrapper 2",
        ['T'] = "toast",
    }.ToDictionary(entry => entry.Key, entry => new SketchCell(entry.Value));

    /// <exception cref="FormatException">The description makes no sense.</exception>
    public SketchCell(string description)
    {
        // "plate 2 + rope + exit" adds a plate with 2 hit points and a rope with 1, then sets the
        // exit flag. Terms may come in any order, and blank ones drop out.
        foreach (var term in description.Split('+', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = term.Split(' ', 2);
            // A missing number means 1, which is one hit point for a thing and group 1 for a
            // portal. The flags ignore it.
            Add(words[0], words.Length > 1 ? int.Parse(words[1]) : 1);
        }
        // "plate + crate + ice" fits, with one thing on each layer. "crate + tart" is refused,
        // since both belong in the middle.
        if (Things.DistinctBy(placed => placed.Thing.Layer).Count() < Things.Count)
            throw new FormatException($"\"{description}\" puts two things on one layer.");
    }

    public List<(SketchThing Thing, int Hp)> Things { get; } = [];
    public bool IsHole { get; private set; }
    public bool IsEmpty { get; private set; }
    public bool IsExit { get; private set; }

    /// <summary>Never a spawn point.</summary>
    public bool IsDry { get; private set; }

    /// <summary>The number of the portal group that this cell enters, or 0.</summary>
    public int PortalIn { get; private set; }

    /// <summary>
    /// The number of the group whose things come out here, or 0. LevelWriter pairs it with
    /// entrances of the same number.
    /// </summary>
    public int PortalOut { get; private set; }

    void Add(string word, int number)
    {
        switch (word)
        {
            case "hole": IsHole = true; break;
            case "empty": IsEmpty = true; break;
            case "exit": IsExit = true; break;
            case "dry": IsDry = true; break;
            case "in": PortalIn = number; break;
            case "out": PortalOut = number; break;
            default:
                var thing = SketchThing.ByName.GetValueOrDefault(word) ?? throw new FormatException($"Nothing is called \"{word}\".");
                // A thing without hit points still has to accept 1, the number it gets when none
                // is written. So "toast" passes and "toast 2" fails, as does "crate 4", whose most
                // is 3.
                if (number < 1 || number > Math.Max(1, thing.MaxHp))
                    throw new FormatException($"A {word} cannot have {number} hit points.");
                // Brings the 1 of a thing without hit points back to 0, by which LevelWriter
                // chooses the plain icon.
                Things.Add((thing, Math.Min(number, thing.MaxHp)));
                break;
        }
    }
}
