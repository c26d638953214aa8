namespace Match3;

// Aids for level designers who wonder where the pieces will fall. The game itself calls none of them.
public sealed partial class BoardGravityController
{
    const float DebugLineWidth = 0.1f;
    const int DebugLineOrder = 90001;

    static readonly Color SpawnPathColor = Color.Hex(0x00FF00), SidePathColor = Color.Hex(0x0000FF);

    readonly List<SceneObject> lineRenderers = [];

    public static string DebugPath(BoardGravityPath? path) => path == null ? "null" : Highlighted(path.ToString());

    /// <summary>A line for each tile: its id, its status, what it holds and whether that is moving.</summary>
    public static string DebugPathFull(BoardGravityPath? path) => path == null
        ? "null"
        : Highlighted(string.Concat(path.GameTiles.Select(tile => $"{tile.TileId} - {tile.Status} - {tile.Occupant?.Id} - {tile.Occupant?.IsMoving}\n")));

    /// <summary>Replaces the lines drawn last time: green for paths that a spawn point feeds, blue for the others.</summary>
    public void DebugPathsByLine(IEnumerable<BoardGravityPath> paths, Vector2 offset = default)
    {
        lineRenderers.ForEach(line => line.Destroy());
        lineRenderers.Clear();
        foreach (var path in paths)
            foreach (var (from, to) in StepsOf(path))
                DrawLine(from + offset, to + offset, path.IsSpawnPath() ? SpawnPathColor : SidePathColor);
    }

    static string Highlighted(string text) => $"<color=yellow>{text}</color>";

    static IEnumerable<(Vector2 From, Vector2 To)> StepsOf(BoardGravityPath path)
    {
        if (path.GameTiles.Find(tile => tile.TileView == null) is { } unseen)
        {
            Log.Error($"{unseen.TileId} has no view");
            return [];
        }
        var centres = path.GameTiles.ConvertAll(tile => tile.TileView!.Object.Position.XY());
        var halfStep = BoardController.TransformGameToBoardPosition(path.Tail.Direction).XY() / 2;
        return centres is [var only] ? [(only - halfStep, only + halfStep)] : centres.Zip(centres.Skip(1));
    }

    void DrawLine(Vector2 from, Vector2 to, Color color)
    {
        var line = SceneObject.Create("LineObject")
            .Add(new LineRenderer { Sprite = Sprite.White, Color = color, Width = DebugLineWidth, SortingOrder = DebugLineOrder });
        line.Points.AddRange(from, to);
        lineRenderers.Add(line.Object);
    }
}
