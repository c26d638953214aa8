/*
 * Holds the state of one board cell and answers the rules' questions about it. UpdateTile copies
 * the level settings once, then sets the piece and builds the elements, unless the tile is
 * invisible. Most questions about effects and tools go through GetHighestLayerOrderElement, which
 * picks the piece or the first element, so the answer is that of whatever lies on top. That choice
 * relies on the order of the element list, which is sorted again whenever an element is added or
 * removed.
 */
namespace Quenby.Match3;

/// <summary>One cell in play: at most one piece, and elements with the highest layer first.</summary>
public sealed class Tile
{
    /// <summary>
    /// The layer from which an element that does not fall also keeps the tile out of gravity, in
    /// IfTileNotAffectedByGravity.
    /// </summary>
    public const int PieceLayerOrder = 2000;

    public Tile(int tileId, TileData tileData, PieceEntity? pieceEntity)
    {
        TileId = tileId;
        UpdateTile(tileData, pieceEntity);
    }

    /// <summary>A tile that is nowhere and only carries things.</summary>
    public Tile(PieceEntity? pieceEntity, List<ElementEntity>? elements)
    {
        (this.pieceEntity, this.elements) = (pieceEntity, elements);
        pieceEntity?.InitializeComponents();
    }

    public PieceEntity? pieceEntity { get; set; }
    public List<ElementEntity>? elements { get; set; }
    public bool ifInitialized { get; set; }
    public int TileId { get; set; }
    public int Priority { get; set; }
    public int SegmentNum { get; set; }
    public int Col { get; set; }
    public int Row { get; set; }
    public bool CanSpawnPiece { get; set; }
    public bool CanHavePieceAtTheStart { get; set; }
    public bool IfInvisibleTile { get; set; }
    public bool IfExitPoint { get; set; }
    public Vector2 TileDirection { get; set; }
    public List<TileSpawnConfig> TileSpawnRates { get; set; } = [];

    public Vector2Int Cell => new(Col, Row);

    /// <summary>The elements; none on an invisible tile.</summary>
    public IReadOnlyList<ElementEntity> Layers => (IReadOnlyList<ElementEntity>?)elements ?? [];

    /// <summary>After the first call this only replaces the piece.</summary>
    public void UpdateTile(TileData tileData, PieceEntity? pieceEntity)
    {
        // The settings must be copied first, since the next check reads IfInvisibleTile. An
        // invisible tile then returns with the piece and elements it already had, which are null
        // after construction.
        if (!ifInitialized)
            CopySettings(tileData);
        if (IfInvisibleTile)
            return;

        UpdateTilePieceEntity(pieceEntity);
        // Built only while the list is null, so later calls keep the elements in play and ignore
        // those in tileData.
        elements ??= tileData.elements.ConvertAll(config => new ElementEntity(config));
    }

    public void UpdateTilePieceEntity(PieceEntity? pieceEntity)
    {
        this.pieceEntity = pieceEntity;
        pieceEntity?.InitializeComponents();
        // A tile without a piece gets 1 as well, because Holds is false for null.
        Priority = Holds(PieceType.COMMON) ? 0 : 1;
    }

    public void ClearPiece() => pieceEntity = null;

    public void AddElementOnTile(ElementEntity elementEntity)
    {
        // A tile whose list is null takes no elements, and the same element is not added twice.
        if (elements is null || elements.Contains(elementEntity))
            return;

        elements.Add(elementEntity);
        SortElements();
    }

    public void RemoveElementFromTile(ElementEntity elementEntity)
    {
        if (elements?.Remove(elementEntity) == true)
            SortElements();
    }

    public bool Holds(PieceType pieceType) => pieceEntity?.GetPieceType() == pieceType;

    public bool IfTileIsEmpty() => !IfInvisibleTile && pieceEntity is null && Layers.Count == 0;

    public bool IfTileContainPiece() => pieceEntity is not null;

    /// <summary>
    /// With no piece the power-up type is null, which the pattern rejects just as it does NONE.
    /// </summary>
    public bool IfPieceIsPowerup() => pieceEntity?.GetPowerupType() is not (null or PowerUps.NONE);

    public bool IfPieceIsPowerupType(PowerUps powerupType) => pieceEntity?.GetPowerupType() == powerupType;

    public bool IfTileContainElement(ElementEntity elementEntity) => IfTileContainElement(elementEntity.Id);

    public bool IfTileContainElement(string elementId) => Layers.Any(element => element.Id == elementId);

    public bool IfTileContainSpreadElement() => GetSpreadElement() is not null;

    public ElementEntity? GetSpreadElement() => elements?.Find(element => element.SpreadComponent is not null);

    public bool IfTileCanBlockSpread() =>
        IfInvisibleTile || pieceEntity is { CanBlockSpread: true } || Layers.Any(element => element.CanBlockSpread);

    /// <summary>
    /// The first element with a clearing component decides alone; those after it are not asked.
    /// </summary>
    public bool IfTileContainAnyRemovableElement() =>
        elements?.Find(element => element.ClearingComponent is not null)?.IfRemovable() == true;

    public ElementEntity? GetHighestPriorityElement() => Layers.Count > 0 ? Layers[0] : null;

    /// <summary>What lies on top. In the piece's own layer an element wins.</summary>
    public IPieceEntity? GetHighestLayerOrderElement()
    {
        var (piece, element) = (GetPieceEntity(), GetHighestPriorityElement());
        // Comparing with a null piece gives false, so an element on its own wins. With piece and
        // element both at 2000 the element wins too; with neither, the result is null.
        return element is null || piece?.LayerOrder > element.LayerOrder ? piece : element;
    }

    public bool IfTileCanBeTargetedByPlane() => GetHighestLayerOrderElement()?.CanBeTargetedByPlane() == true;

    public bool IfTileCanStopRockets() => GetHighestLayerOrderElement()?.IfStopRockets() == true;

    public bool IfTileCanBlockRainbow() => GetHighestLayerOrderElement()?.IfBlocksRainbow() == true;

    /// <summary>
    /// An empty tile refuses every tool, and so does any value other than the three listed.
    /// </summary>
    public bool IfTileAllowsCheat(PowerUps selectedCheat) => GetHighestLayerOrderElement() is { } top && selectedCheat switch
    {
        PowerUps.HAMMER => top.AllowHammer(),
        PowerUps.GLOVE => top.AllowGlove(),
        PowerUps.MICROWAVE => top.AllowMicrowave(),
        _ => false,
    };

    public bool IfTileNotAffectedByGravity() =>
        Layers.Any(element => !element.IfAffectedByGravity() && element.LayerOrder >= PieceLayerOrder);

    /// <summary>
    /// Hides the piece of an invisible tile, whereas the pieceEntity property returns it
    /// regardless.
    /// </summary>
    public PieceEntity? GetPieceEntity() => IfInvisibleTile ? null : pieceEntity;

    public List<ElementEntity>? GetElementEntityList() => elements;

    public override string ToString() => Cell.ToString();

    void CopySettings(TileData tileData)
    {
        (Col, Row) = (tileData.position.x, tileData.position.y);
        (TileDirection, CanSpawnPiece, IfExitPoint) = (tileData.direction, tileData.enterSquare, tileData.IfExitPoint);
        IfInvisibleTile = tileData.state == TileState.Disabled;
        // Only EnabledWithNoPiece clears this, so it is true for a Disabled tile as well;
        // IfInvisibleTile has to be checked separately.
        CanHavePieceAtTheStart = tileData.state != TileState.EnabledWithNoPiece;
        // New config objects are made, so replacing a tile's rate does not touch the level data.
        TileSpawnRates = tileData.SpawnRates.ConvertAll(rate => new TileSpawnConfig(rate.Id, rate.SpawnChance));
        ifInitialized = true;
    }

    /// <summary>
    /// Comparing second with first sorts downwards, 3000 before 1000, which puts the top element at
    /// index 0.
    /// </summary>
    void SortElements() => elements?.Sort((first, second) => second.LayerOrder.CompareTo(first.LayerOrder));
}
