using Match3;
using Quenby.Content;

namespace Quenby.Playtest;

/// <summary>A game playing a level sketched on the spot, with '/' between the lines. Cells are counted from the sketch's corner.</summary>
sealed class SketchedLevel : IDisposable
{
    const int Number = 900;

    readonly DirectoryInfo content = Directory.CreateTempSubdirectory("quenby-sketch");

    /// <param name="refills">Without refills a board holds only what the sketch puts on it.</param>
    public SketchedLevel(string sketch, string goals = "yellow 999", int moves = 10, bool refills = false, Action? save = null)
    {
        var path = Path.Combine(content.FullName, "sketch.txt");
        File.WriteAllText(path, $"moves {moves}/colours RBYGCP/goals {goals}/{sketch}".Replace('/', '\n'));
        var json = new LevelWriter(LevelSketch.Parse(new SourceFile(path, path))).Write(Number, isLast: false);
        File.WriteAllText(
            Path.Combine(content.CreateSubdirectory(Level.FilePath).FullName, $"level{Number}.json"),
            refills ? json : json.Replace("\"isSpawnPoint\":true", "\"isSpawnPoint\":false"));

        Game = Play.AtLevel(Number, new PlayOptions { ExtraContent = [content.FullName] });
        GiveTools();
        save?.Invoke();
        Bot = new LevelBot(Game);
        Settle();
    }

    /// <summary>A new player holds no tools; a sketch is played with one of each in hand.</summary>
    static void GiveTools()
    {
        foreach (var tool in (CheatType[])[CheatType.HAMMER, CheatType.MICROWAVE, CheatType.GLOVE])
            PlayerDataUtils.AddCheat(tool, 1);
    }

    public Play Game { get; }
    public LevelBot Bot { get; }
    public BoardController Board => Bot.Board;
    public int MovesLeft => Board.GetMovesLeftCount();

    /// <summary>The piece layer in the sketch's own letters.</summary>
    public string Picture
    {
        get
        {
            var cells = Board.CurrentTiles.FindAll(tile => tile.IsEnabled());
            var (left, right) = (cells.Min(tile => tile.Position.x), cells.Max(tile => tile.Position.x));
            var rows = Board.CurrentTiles.Where(tile => tile.Position.x >= left && tile.Position.x <= right).GroupBy(tile => tile.Position.y);
            return string.Join('/', rows.Where(row => row.Any(cells.Contains)).Select(row => string.Concat(row.Select(BoardAudit.Letter))));
        }
    }

    public GameTile this[int x, int y]
    {
        get
        {
            var cells = Board.CurrentTiles.FindAll(tile => tile.IsEnabled());
            return Bot.Tile(cells.Min(tile => tile.Position.x) + x, cells.Min(tile => tile.Position.y) + y);
        }
    }

    /// <summary>Drags from one cell to another; to the same cell, taps it twice.</summary>
    public SketchedLevel Move(int x, int y, int toX, int toY)
    {
        Bot.Make(new Move(this[x, y], this[toX, toY]));
        return Settle();
    }

    public SketchedLevel Settle()
    {
        if (Bot.WaitForTurn() && BoardAudit.FindFault(Board) is { } fault)
            throw Game.Failure(fault);
        return this;
    }

    public void Dispose()
    {
        Game.Dispose();
        content.Delete(recursive: true);
    }
}
