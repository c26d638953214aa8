/*
 * Builds the board in two stages and then serves requests on it. Initialize stores the tiles and
 * outline, places the board and starts the loading routine; when that is done,
 * OnLoadAssetCompleted creates tiles, markers, frame, spawn masks and entity views, and raises
 * OnLoadAssetCompletedEvent. Tiles and outlines are instantiated from loaded templates, while
 * entity views and markers come from pools and may be missing. The interface's input and trail
 * events forward to static ones, so handlers must be removed when a board is done with.
 */
namespace Match3;

/// <summary>Puts the board on screen: its tiles, frame, markers and entity views, and the effects that span all of it.</summary>
public sealed partial class BoardView : Component, IBoardView
{
    public const string DEFAULT_BACKGROUND_LAYER = "Default";
    public const string OVERLAY_BACKGROUND_LAYER = "Overlay";
    /// <summary>
    /// Stretches the outline downward by a thousandth per row: a vertex at row 8 lies at -8.008.
    /// </summary>
    public const float TILE_WIDTH_WITH_STROKE = 1.001f;

    public string tileAssetRef = BoardTemplates.TileAddress;
    public string entityAssetRef = PieceTemplate.Address;
    public string outlineShapeTemplate = BoardTemplates.OutlineAddress;
    public SceneObject boardParentTranform = null!;
    public SceneObject boardOutlineTranform = null!;
    public Canvas backgroundCanvas = null!;
    public Image backdrop = null!;

    /// <summary>
    /// Icons by id, filled by FillSpriteReferences before the first piece view is set up and handed
    /// to each piece with its view.
    /// </summary>
    readonly Dictionary<string, Sprite> spriteReferences = [];
    readonly List<BoardOutlineView> boardOutlineViews = [];
    List<GameTile> gameTiles = [];
    List<List<Vector2Int>> boardOutlineCoords = [];
    /// <summary>
    /// False while the opening pieces get their views, so they appear in place; pieces made later
    /// enter from behind the frame.
    /// </summary>
    bool isBuilt;

    static BoardView() => Statics.Track(typeof(BoardView));

    /// <summary>
    /// A handler that returns false refuses the hit, and the tile is left out of those reported for
    /// the Lami.
    /// </summary>
    public static event BoardViewLamiEvent? OnLamiTrailHit;
    public static event BoardViewGeneralEvent? OnSegmentMoveCompleted;

    /// <summary>Raised once, when the board has been built.</summary>
    public event Action? OnLoadAssetCompletedEvent;

    // The tiles and the trails report to hubs that outlive any one board; the rules reach them through the board they play on.
    event TileInputEvent? IBoardDisplay.TileSelected { add => TileView.TileSelected += value; remove => TileView.TileSelected -= value; }

    event TileInputEvent? IBoardDisplay.TileDeselected { add => TileView.TileDeselected += value; remove => TileView.TileDeselected -= value; }

    event TileInputEvent? IBoardDisplay.TileExited { add => TileView.TileExited += value; remove => TileView.TileExited -= value; }

    event BoardViewLamiEvent? IBoardDisplay.OnLamiTrailHit { add => OnLamiTrailHit += value; remove => OnLamiTrailHit -= value; }

    event BoardViewGeneralEvent? IBoardDisplay.OnSegmentMoveCompleted { add => OnSegmentMoveCompleted += value; remove => OnSegmentMoveCompleted -= value; }

    public void Initialize(
        Level level, Board board, List<List<Vector2Int>> boardOutlineCoords, List<GameTile> gameTiles,
        IEnumerable<KeyValuePair<string, int>> entityInitialCount)
    {
        this.gameTiles = gameTiles;
        this.boardOutlineCoords = boardOutlineCoords;
        // Puts the middle of the first segment at the board centre, so there must be at least one
        // segment. With 9 columns and 9 rows from (0, 0) the middle is cell (4, 4), and the board
        // stands 4 left of and 4 above the centre; 8 columns give 3.5, between two cells.
        Object.Position = Showing(board.Segments[0]);
        StartRoutine(LoadAssetsAndBuildBoard(board, entityInitialCount));
    }

    /// <summary>Set as soon as the level is known, so that its picture is fetched while the loading screen is up.</summary>
    public void ShowKitchenOf(Level level)
    {
        var restaurant = LobbyWorld.RestaurantInProgress(BoardArt.Kitchens());
        // Restaurant_Starter at difficulty 2 gives Match3_Backdrop_Starter_Night.
        backdrop.Sprite = Sprites.Get(BoardArt.BackdropOf(restaurant, level.DifficultyLevel));
    }

    /// <summary>Where the board stands so that the middle of a screen of any size is where the camera looks.</summary>
    static Vector3 Showing(Segment segment) => new Vector3(Match3Scene.BoardCentre, 0)
        - BoardSpace.ToLocal(new Vector2(segment.StartCoord.x + (segment.Columns - 1) / 2f, segment.StartCoord.y + (segment.Rows - 1) / 2f));

    /// <summary>A point of the world in grid units.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => boardParentTranform.ToLocal(point) * new Vector3(1, -1, 1);

    public ISelectionBorder CreateSelectionBorder() => new SelectedTileBorder();

    public void InitializePieceView(PieceEntity piece)
    {
        // When the pool has no view to lend, the piece stays on the board without one.
        if (BoardPools.Take<PieceView>() is not { } view) return;
        piece.InitPieceView(view, spriteReferences);
        if (isBuilt) view.EnterFromBehindFrame();
    }

    /// <summary>
    /// Nothing is switched off: the backdrop's canvas is moved to the overlay layer, and the end of
    /// loading moves it back.
    /// </summary>
    public void HideBoardView() => SetBackgroundCanvasLayer(OVERLAY_BACKGROUND_LAYER);

    public void SetBackgroundCanvasLayer(string layerName) => backgroundCanvas.SortingLayer = layerName;

    /// <summary>
    /// Moves the outline frames alone; tiles and entity views keep their layers.
    /// </summary>
    public void SurfaceViewsToCheatLayer() => SetOutlineLayer(ComponentConfig.SORTING_LAYER_CHEAT);

    public void ReturnToBoardLayer() => SetOutlineLayer(ComponentConfig.SORTING_LAYER_BOARD);

    public void BuildBoardOutline(List<Vector2Int> boardCoords)
    {
        // An empty loop has no frame to draw, so no outline object is made for it.
        if (boardCoords.Count == 0) return;
        var outline = Instantiate(outlineShapeTemplate, boardOutlineTranform).Require<BoardOutlineView>();
        outline.SetLoop(boardCoords.ConvertAll(vertex => new Vector2(vertex.x, -TILE_WIDTH_WITH_STROKE * vertex.y)));
        boardOutlineViews.Add(outline);
    }

    void SetOutlineLayer(string layer)
    {
        foreach (var outline in boardOutlineViews) outline.ChangeSortingLayer(layer);
    }

    void OnLoadAssetCompleted()
    {
        foreach (var tile in gameTiles)
        {
            // Disabled tiles get no tile object, yet their portal or exit markers are still built.
            if (tile.State != TileState.Disabled) BuildTile(tile);
            BuildMarkers(tile);
        }
        boardOutlineCoords.ForEach(BuildBoardOutline);
        BuildSpawnMasks();
        // A pass of its own, so that BuildTile has run for all enabled tiles before the first
        // entity is set up.
        gameTiles.ForEach(BuildEntities);
        // The backdrop drops back only now, when the board behind it is complete. The flag follows
        // BuildEntities so that opening pieces skip their entrance, and the event comes last so
        // that listeners find a finished board.
        SetBackgroundCanvasLayer(DEFAULT_BACKGROUND_LAYER);
        isBuilt = true;
        OnLoadAssetCompletedEvent?.Invoke();
    }

    void BuildTile(GameTile tile)
    {
        var (x, y) = tile.Position;
        var tileObject = Instantiate(tileAssetRef, boardParentTranform).Named($"Tile_{x}_{y}").At(x, -y);
        if (tileObject.Get<TileView>() is not { } tileView)
        {
            Log.Error("Missing TileView Monobehaviour");
            return;
        }
        // Makes a chequered pattern: cell (0, 0) keeps the template's sprite, (1, 0) and (0, 1)
        // get the light one.
        if ((x + y) % 2 == 1) tileView.spriteRenderer.Sprite = Sprites.Get("Match3_Tile_Light");
        tile.RegisterTileView(tileView);
    }

    static void BuildMarkers(GameTile tile)
    {
        if (tile is { IsPortal: true, TilePortal: { } portal })
        {
            PortalView? marker = portal.IsPortalIn ? BoardPools.Take<PortalInView>() : BoardPools.Take<PortalOutView>();
            marker?.SetPosition(tile);
        }
        if (tile.IsExitPoint) BoardPools.Take<ExitPointView>()?.SetPosition(tile);
    }

    /// <summary>New pieces start one cell upstream of their spawn point, and must not be seen there.</summary>
    void BuildSpawnMasks()
    {
        // Upstream is the position minus the direction: a spawn point at (4, 0) with gravity (0,
        // 1) masks cell (4, -1), which is drawn at (4, 1), just above the top row. Spawn points
        // that share an upstream cell share one mask.
        foreach (var cell in gameTiles.Where(tile => tile.IsSpawnPoint).Select(tile => tile.Position - tile.Direction).Distinct())
            boardParentTranform.CreateChild("SpawnMask").At(cell.x, -cell.y).Add<SpriteMask>();
    }

    void BuildEntities(GameTile tile)
    {
        if (tile.GetPieceEntity() is { } piece)
        {
            InitializePieceView(piece);
        }
        else if (tile.GetPowerupEntity() is { } placed)
        {
            // The level's copy has no view, and is not yet of its kind's own class.
            tile.RemoveFromCurrentEntities(placed);
            // The old copy is removed first, so the tile does not hold two powerups when the new
            // one is generated.
            BoardSpawnController.GeneratePowerup(tile, placed.PowerUpType, isPlayVfx: false);
        }
        // Copied to a list first, so that Init may change the tile's entities without breaking the
        // loop. An element for which no view is found is not initialised.
        foreach (var element in tile.GetEntities(BoardEntityType.ELEMENT).OfType<ElementEntity>().ToList())
        {
            if (TakeElementView(element.Id) is { } view) element.Init(view, tile);
        }
    }

    /// <summary>
    /// Asks by template address, the key under which ElementPool registers the pool; the two must
    /// stay the same.
    /// </summary>
    static EntityView? TakeElementView(string id) =>
        BoardElements.Find(id) is { } element ? PoolManager.Get()?.GetObject(element.TemplateAddress)?.Get<EntityView>() : null;

    static SceneObject Instantiate(string address, SceneObject parent) => LoadedTemplate(address).Instantiate(parent);

    /// <summary>
    /// A missing template stops the build with an exception, unlike an exhausted pool, which just
    /// costs a visual. An address used here must therefore be among those LoadAssetsAndBuildBoard
    /// loads.
    /// </summary>
    static Template LoadedTemplate(string address) =>
        AssetManager.Instance.GetAsset(address) ?? throw new InvalidOperationException($"The board needs the template {address}.");
}
