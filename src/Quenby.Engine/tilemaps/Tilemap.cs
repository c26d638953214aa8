namespace Quenby.Engine;

/// <summary>Tiles on the <see cref="IsoGrid"/>. It belongs at the world's origin, unscaled.</summary>
public sealed class Tilemap : Visual
{
    readonly Dictionary<Vector3Int, Cell> cells = [];

    public string Name => Object.Name;

    /// <summary>A new list of the cells that hold a tile: x fastest, then y, then z.</summary>
    public List<Vector3Int> OccupiedCells() => [.. cells.Keys.OrderBy(cell => (cell.z, cell.y, cell.x))];

    public bool HasTile(Vector3Int cell) => cells.ContainsKey(cell);

    public MapTile? GetTile(Vector3Int cell) => cells.GetValueOrDefault(cell)?.Tile;

    /// <summary>The object that the tile in this cell has made.</summary>
    public SceneObject? GetObject(Vector3Int cell) => cells.GetValueOrDefault(cell)?.Instance;

    /// <summary>Replaces the cell, even with the same tile: its object is destroyed at once, its matrix and colour are reset.</summary>
    public void SetTile(Vector3Int cell, MapTile? tile)
    {
        if (cells.Remove(cell, out var old))
            old.Instance?.DestroyNow();
        if (tile is null)
            return;
        var instance = tile.Template?.Build();
        cells[cell] = new Cell(tile, instance);
        if (instance is null)
            return;
        instance.Name += "(Clone)";
        instance.LocalPosition = IsoGrid.CellToWorld(cell);
        instance.SetParent(Object);
    }

    public void Clear() => OccupiedCells().ForEach(cell => SetTile(cell, null));

    public TileMatrix GetMatrix(Vector3Int cell) => cells.GetValueOrDefault(cell)?.Matrix ?? TileMatrix.Identity;

    /// <summary>Turns the cell's sprite, but not its object.</summary>
    public void SetMatrix(Vector3Int cell, TileMatrix matrix) => cells.GetValueOrDefault(cell)?.Matrix = matrix;

    public Color GetColor(Vector3Int cell) => cells.GetValueOrDefault(cell)?.Color ?? Color.White;

    public void SetColor(Vector3Int cell, Color color) => cells.GetValueOrDefault(cell)?.Color = color;

    protected internal override void Draw(Painter painter)
    {
        foreach (var (position, cell) in cells)
        {
            if (cell.Tile.CellSprite is not { } sprite)
                continue;
            var at = IsoGrid.CellToWorld(position);
            painter.Sprite(sprite, new Matrix3x2(cell.Matrix.e00, 0, 0, cell.Matrix.e11, at.X, at.Y), cell.Color * Color);
        }
    }

    sealed class Cell(MapTile tile, SceneObject? instance)
    {
        public MapTile Tile => tile;
        public SceneObject? Instance => instance;
        public TileMatrix Matrix { get; set; } = TileMatrix.Identity;
        public Color Color { get; set; } = Color.White;
    }
}
