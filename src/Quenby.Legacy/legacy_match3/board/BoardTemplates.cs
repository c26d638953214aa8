/*
 * Builds the scene objects of the match-3 board: the level view, its tile and selection marker,
 * and the pieces and elements. The level view refers to the tile and marker by the same address
 * constants under which their templates are declared. Pieces and elements share the tree made by
 * Item, a root with the animator and view, then Art, then Icon. Elements get their clips from
 * AddStates as they are built, while a piece's view receives AddStates as a delegate.
 */
namespace Quenby.Match3;

/// <summary>The board's objects. They wear the live game's art, which is drawn for cells one unit wide.</summary>
static class BoardTemplates
{
    const string TileAddress = "LegacyTile", MarkerAddress = "LegacySelection";
    const int ComboSounds = 8;
    const int MarkerOrder = 1500;
    /// <summary>
    /// One cell, measured inside a root that BoardItemView scales to 0.4 on activation. Dividing by
    /// 0.4 gives 2.5 tile widths, which the root's scale brings back to one.
    /// </summary>
    const float CellInItemUnits = BoardGrid.TILE_WIDTH / BoardItemView.Scale;

    /// <summary>Smaller than a cell, so that a piece touches only the tile it is on.</summary>
    const float TileTriggerSize = 0.7f;

    public static Template Piece { get; } = new(nameof(ElementConfig.ElementType.PIECE), BuildPiece);

    public static Template Element { get; } = new(nameof(ElementConfig.ElementType.ELEMENT), BuildElement);

    [Template(Match3LevelViewController.ASSET_MATCH3_LEVEL_VIEW, LegacyScene.Label)]
    static SceneObject LevelView()
    {
        // Made before the view, which sits on this object and also takes it as the parent of the
        // board.
        var root = new SceneObject("");
        return root.Having(new Match3LevelView
        {
            GameBoardParent = root,
            TileAssetRef = new(TileAddress),
            selectedTileObjectAssetRef = new(MarkerAddress),
            outlineShapeTemplate = new("Outline", () => new SceneObject("")
                .Having(new LineRenderer { Sprite = Sprites.Get("Match3_Frame"), Closed = true })),
            comboAudioClips = [.. Enumerable.Range(1, ComboSounds).Select(combo => Sounds.Get($"SFX_MatchCombo_{combo}"))],
        });
    }

    /// <summary>
    /// The hit box grows with the tile's scale, so 0.7 means 70% of a cell's width. It takes no
    /// pointer, which leaves presses to the pieces and elements.
    /// </summary>
    [Template(TileAddress, LegacyScene.Label)]
    static SceneObject Tile() => new SceneObject("") { Tag = PieceView.TileTag }
        .Scaled(BoardGrid.TILE_WIDTH)
        .Having(Masked("Match3_Tile", 0))
        .Having(new HitBox { Size = new Vector2(TileTriggerSize), TakesPointer = false });

    [Template(MarkerAddress, LegacyScene.Label)]
    static SceneObject Marker() => new SceneObject("").Scaled(BoardGrid.TILE_WIDTH).Having(Masked("Match3_Selection", MarkerOrder));

    static SceneObject BuildPiece()
    {
        // The sensor below watches this same box, so presses and triggers share one cell-sized
        // area.
        var box = new HitBox { Size = new Vector2(CellInItemUnits) };
        var view = new PieceView
        {
            originalAnimatorController = AddStates,
            eventPieceIcon = Masked(null, Match3.Tile.PieceLayerOrder + 1)
        };
        // The event icon hangs from the root, outside Art, so Art's enlargement does not apply to
        // it. Its sorting order is one above the piece's own.
        return Item(view, Match3.Tile.PieceLayerOrder).Having(box).Having(new TriggerSensor(box))
            .With(new SceneObject("EventPieceSprite").Having(view.eventPieceIcon));
    }

    // Its box lies behind the pieces', so that it takes the pointer only on a cell without one.
    static SceneObject BuildElement()
    {
        var view = new ElementView();
        var box = new SceneObject("Box") { Offset = Vector3.UnitZ }.Having(new HitBox { Size = new Vector2(CellInItemUnits) });
        var root = Item(view, 0).With(box);
        // Must follow Item, which assigns both the animator and the icon used here.
        AddStates(view.animator, view.icon.Object);
        return root;
    }

    /// <summary>
    /// Art carries the enlargement to cell size, so the clips can scale Icon around 1 without
    /// knowing how big a cell is.
    /// </summary>
    static SceneObject Item(BoardItemView view, int order) => new SceneObject("").Having(out view.animator).Having(view).With(
        new SceneObject("Art").Scaled(CellInItemUnits).With(new SceneObject("Icon").Having(view.icon = Masked(null, order))));

    static SpriteRenderer Masked(string? sprite, int order) =>
        new() { Sprite = sprite is null ? null : Sprites.Get(sprite), SortingOrder = order, MaskMode = MaskMode.Inside };

    /// <summary>
    /// The names "appear", "stop", "predestroy" and "destroy" are the triggers that BoardItemView
    /// sets, so rename both sides together. Keys are pairs of time and value: "stop" is 1.12 wide
    /// and 0.84 high at 0.07 seconds, and back to 1 at 0.2. The two destroy clips name no next clip
    /// and carry a behaviour instead.
    /// </summary>
    static void AddStates(Animator animator, SceneObject icon) => animator
        .Add(new Clip("idle"))
        .Add(new Clip("appear", 0.25f).Scale(icon, (0, 0), (0.25f, 1, Ease.OutBack)), next: "idle")
        .Add(new Clip("stop", 0.2f)
            .ScaleX(icon, (0, 1), (0.07f, 1.12f), (0.2f, 1))
            .ScaleY(icon, (0, 1), (0.07f, 0.84f), (0.2f, 1)), next: "idle")
        .Add(new Clip("tip", 1).Scale(icon, (0, 1), (0.25f, 1.15f), (0.5f, 1), (0.75f, 1.15f), (1, 1)), next: "idle")
        .Add(new Clip("tipMove", 1).Rotation(icon, (0, 0), (0.25f, 8), (0.75f, -8), (1, 0)), next: "idle")
        .Add(new Clip("predestroy", 0.3f).Scale(icon, (0, 1), (0.3f, 1.25f)), behaviour: new PiecePreDestroyAnimComplete())
        .Add(new Clip("destroy", 0.18f).Scale(icon, (0, 1), (0.06f, 1.25f), (0.18f, 0, Ease.InQuad)),
            behaviour: new PieceDestroyAnimComplete());
}
