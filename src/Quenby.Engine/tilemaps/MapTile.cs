namespace Quenby.Engine;

/// <summary>What can be set in a tilemap's cell: a sprite, an object, or both.</summary>
public class MapTile
{
    public Sprite? Sprite { get; set; }

    /// <summary>The tilemap makes one instance of this for each cell that holds the tile.</summary>
    public Template? Template { get; set; }

    /// <summary>What the tilemap itself draws in the cell.</summary>
    public virtual Sprite? CellSprite => Sprite;
}
