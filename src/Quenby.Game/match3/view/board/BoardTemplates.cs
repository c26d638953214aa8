/*
 * Builds the scene objects for the board root, its tiles and frame, the selection border, and the
 * portal and exit markers. Board hands back a BoardView with its scene references filled in; the
 * other builders carry the address under which BoardView loads them, to instantiate or to pool. In
 * the markers the view sits on the root and the looping clip moves a child, so placing a marker
 * and animating it do not disturb each other.
 */
namespace Match3;

/// <summary>The board and its fixed furniture.</summary>
static class BoardTemplates
{
    public const string TileAddress = "Match3_Tile.prefab";
    public const string OutlineAddress = "Match3_Outline.prefab";

    public static SceneObject Board(Canvas background, Image backdrop, out BoardView view)
    {
        var root = new SceneObject("BoardView").Having(out view);
        (view.backgroundCanvas, view.backdrop) = (background, backdrop);
        view.boardParentTranform = root.CreateChild("Board").Having(new BoardEffects());
        // Outline vertices are cell corners while tiles are placed by their centres, hence the
        // half-cell shift: vertex (0, 0) lands at (-0.5, 0.5), the top left corner of cell (0, 0).
        view.boardOutlineTranform = view.boardParentTranform.CreateChild("Outline").At(-0.5f, 0.5f);
        return root;
    }

    [Template(TileAddress, AssetLabels.Match3)]
    static SceneObject Tile() => new SceneObject("Tile")
        .Having(new SpriteRenderer { Sprite = Sprites.Get("Match3_Tile"), SortingOrder = BoardArt.TileOrder })
        .As(out SpriteRenderer renderer)
        .Having(new HitBox())
        .Having(new TileView { spriteRenderer = renderer });

    [Template(OutlineAddress, AssetLabels.Match3)]
    static SceneObject Outline()
    {
        var frame = new LineRenderer
        {
            Sprite = Sprites.Get("Match3_Frame"),
            Width = BoardOutlineView.FrameWidth,
            Closed = true,
            SortingOrder = BoardArt.FrameOrder,
        };
        // The view must hold the same renderer that is on the object, because SetLoop writes the
        // frame's points straight into it.
        return new SceneObject("Outline").Having(frame).Having(new BoardOutlineView { spriteRenderer = frame });
    }

    [Template(ComponentConfig.SELECTED_TILE_ADDRESS, AssetLabels.Match3)]
    static SceneObject Selection()
    {
        var rig = new EntityRig<SelectedTileBorderView>("Match3_Selection", BoardArt.SelectionOrder);
        // The first and last keys are equal, so the pulse restarts without a jump; the same holds
        // for the marker clips below.
        rig.Animator.Add(new Clip("idle", 0.8f).Looping().Scale(rig.Body, (0, 1.02f), (0.4f, 1.1f), (0.8f, 1.02f)));
        return rig.Root;
    }

    [Template(ComponentConfig.PORTAL_IN_ADDRESS, AssetLabels.Match3)]
    static SceneObject PortalIn() => Portal<PortalInView>("Match3_Portal_Entrance");

    [Template(ComponentConfig.PORTAL_OUT_ADDRESS, AssetLabels.Match3)]
    static SceneObject PortalOut() => Portal<PortalOutView>("Match3_Portal_Exit");

    [Template(ComponentConfig.EXIT_POINT_ADDRESS, AssetLabels.Match3)]
    static SceneObject Exit()
    {
        var root = new SceneObject("Exit").Having(new ExitPointView());
        var arrow = BoardArt.Sprite(root, "Match3_Exit", BoardArt.MarkerOrder).Object;
        root.Add<Animator>().Add(new Clip("idle", 1).Looping().Y(arrow, (0, -0.56f), (0.5f, -0.66f), (1, -0.56f)));
        return root;
    }

    static SceneObject Portal<T>(string sprite) where T : PortalView, new()
    {
        var root = new SceneObject("Portal").Having(new T());
        var ring = BoardArt.Sprite(root, sprite, BoardArt.MarkerOrder);
        root.Add<Animator>().Add(new Clip("idle", 1.2f).Looping()
            .ScaleY(ring.Object, (0, 1), (0.6f, 1.25f), (1.2f, 1))
            .Flash(ring, (0, 0), (0.6f, 0.3f), (1.2f, 0)));
        return root;
    }
}
