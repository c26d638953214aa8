/*
 * Stores one cell's authored state and settles what may share it. TryStackElement asks whether a
 * layer is free and names what is in the way; RemoveAffectedElements makes room by dropping what
 * clashes and leaves adding the newcomer to its caller. Both go by layer order and
 * LayerableProperty, the first by that of what is held, the second by that of the newcomer.
 */
namespace Quenby.Match3;

public enum TileState { Disabled, Enabled, EnabledWithElements, EnabledWithNoPiece }

/// <summary>One cell as it was authored.</summary>
public sealed class TileData
{
    public TileState state;
    public Vector2Int position;
    public Vector2 direction;
    public bool enterSquare;
    public bool isEnterTeleport;
    public Vector2Int teleportCoordinatesLinked = BoardGrid.NoCell;
    public Vector2Int teleportCoordinatesLinkedBack = BoardGrid.NoCell;
    public Rect guiRect;
    public bool IfExitPoint;
    public ElementConfig? piece;
    public ElementConfig? background;
    public List<ElementConfig> elements = [];
    public List<TileSpawnConfig> SpawnRates = [];

    /// <summary>The lists and records stay shared with the source.</summary>
    public TileData DeepCopy() => (TileData)MemberwiseClone();

    /// <summary>Whether something of this layer can be added without replacing anything.</summary>
    public bool TryStackElement(int layerOrderToCheck, out ElementConfig? elementToReplace)
    {
        elementToReplace = elements.Append(piece).WhereNotNull().FirstOrDefault(candidate =>
            candidate.PieceAttribute is { LayerableProperty: not LayerableType.Layerable } held && held.LayerOrder == layerOrderToCheck);
        // False can come with a null elementToReplace: an Unlayerable element at layer 2 blocks
        // layer 3 even when layer 3 itself is empty. The piece is not tested here.
        return elementToReplace is null && !elements.Exists(element =>
            element.PieceAttribute is { LayerableProperty: LayerableType.Unlayerable } held && held.LayerOrder < layerOrderToCheck);
    }

    /// <summary>Drops whatever cannot share the cell with the newcomer.</summary>
    public void RemoveAffectedElements(ElementConfig newElement, int newLayerOrder)
    {
        var added = newElement.PieceAttribute;
        var isPiece = added.PieceElementType == ElementConfig.ElementType.PIECE;
        var isPowerUp = isPiece && added.PieceType == PieceType.POWERUPS;
        var refusesPowerUps = !isPiece && !added.IfCanContainPowerUp;

        bool IsCrowdedOut(ElementConfig held) => added.LayerableProperty switch
        {
            LayerableType.Unlayerable => held.PieceAttribute.LayerOrder >= newLayerOrder,
            LayerableType.UnlayerableInLayerOrder => held.PieceAttribute.LayerOrder == newLayerOrder,
            _ => false,
        };

        // An Unlayerable newcomer at layer 2 drops elements at 2 and 3 and keeps one at 1;
        // UnlayerableInLayerOrder drops just those at 2. FindAll builds a new list, which leaves
        // the one shared through DeepCopy unchanged.
        elements = elements.FindAll(element => !IsCrowdedOut(element) && (!isPowerUp || element.PieceAttribute.IfCanContainPowerUp));
        if (piece is not null && (IsCrowdedOut(piece) || (refusesPowerUps && piece.PieceAttribute.PieceType == PieceType.POWERUPS)))
            piece = null;
    }
}
