/*
 * Holds the grids of piece and element views and fills them as the controller asks. BuildGameBoard
 * sizes the grids and has to run before BuildTile, BuildPiece or BuildElement index into them.
 * Pieces and elements come from the pooler at once, while tiles, markers and effects are asked for
 * through OnLoadObjectEvent and arrive by callback. AddPiece enters a piece in the live grid and
 * subscribes to its events, which are passed on as the board's own. UpdateCachedPieceViews copies
 * the live grid, and UpdatePiece and UpdatePieceController work on that copy.
 */
namespace Quenby.Match3;

/// <summary>The board on screen. It knows nothing of the rules: its controller relays both ways. This file: building it.</summary>
public sealed partial class Match3LevelView : BaseView
{
    public const string BoardMaskName = "BoardMask";

    const string ExitPointKey = "ExitPoint";
    const float STROKE_THICKNESS = 1;
    const float CleanUpDelay = 1;

    // One board exists at a time. The grids are [column, row].
    internal static PieceView?[,] pieceViews = new PieceView?[0, 0];
    /// <summary>
    /// A cell's dictionary is made with its first element and is keyed by sorting order, so a cell
    /// holds one element per layer.
    /// </summary>
    internal static Dictionary<int, ElementView>?[,] elementViews = new Dictionary<int, ElementView>?[0, 0];

    /// <summary>The pieces as they stood before the rules moved them; removals and restyling address these.</summary>
    static PieceView?[,] cachedPieceViews = new PieceView?[0, 0];

    /// <summary>The cells just off the board from which new pieces come.</summary>
    static readonly HashSet<Vector2Int> spawnPoints = [];

    public SceneObject GameBoardParent = null!;
    public AssetReference? TileAssetRef, selectedTileObjectAssetRef;
    public Template? outlineShapeTemplate;
    public List<SoundClip?> comboAudioClips = [];
    public float TILE_WIDTH_WITH_STROKE = 0.825f;
    public Vector2 firstTileTopLeftCornerPos = new(-2.81f, 3.74f);

    /// <summary>What the board hears from each piece on it, let go of when the piece is removed.</summary>
    readonly Dictionary<PieceView, Subscriptions> pieceEvents = [];

    float pieceDropTime, pieceSwapTime;
    ObjectPooler pooler = null!;

    static Match3LevelView() => Statics.Track(typeof(Match3LevelView), spawnPoints.Clear);

    /// <summary>Asks for a new object: its key, and what to call with the object or with an error.</summary>
    public event Action<object?, Action<SceneObject>, Action<string>?>? OnLoadObjectEvent;
    public event Action<object?>? OnUnloadObjectEvent;
    public event Action<Vector2Int>? OnPieceRemovedByCollider;

    /// <summary>
    /// Takes the column first, while the building methods take the row first.
    /// </summary>
    public static Vector2 GetTilePosition(int col, int row) => BoardGrid.PositionOf(new Vector2Int(col, row));

    public void Reset()
    {
        spawnPoints.Clear();
        pieceViewsToShowForTips.Clear();
        ifInitialized = false;
        ResetLastSelectedTile();
    }

    public void SetGUIPieceVisualValues(float pieceDropTime, float pieceSwapTime) =>
        (this.pieceDropTime, this.pieceSwapTime) = (pieceDropTime, pieceSwapTime);

    /// <param name="boardOutlineCoords">Not drawn.</param>
    public void BuildGameBoard(
        List<SegmentInfo> segmentViewRangeList, int boardMaxCol, int boardMaxRow, List<List<Vector2Int>> boardOutlineCoords)
    {
        this.segmentViewRangeList = segmentViewRangeList;
        spawnPoints.Clear();
        pieceViews = new PieceView?[boardMaxCol, boardMaxRow];
        elementViews = new Dictionary<int, ElementView>?[boardMaxCol, boardMaxRow];
        // Gives the cached grid the new size too; otherwise lookups in it would index the previous
        // board's array.
        UpdateCachedPieceViews();
    }

    public void BuildTile(
        int row, int col, Vector2 tileDirection, bool ifExitPoint, Sprite? pieceSprite, OrderedDictionary<Sprite, int> elementsSprite,
        bool isSpawnPoint, AnimatorController? animatorOverrideController)
    {
        var tilePosition = GetTilePosition(col, row);
        CreateTileView(tilePosition);
        if (ifExitPoint)
            CreateExitPointView(tilePosition, tileDirection);
        // New pieces enter from one step against the direction in which this tile's pieces drop.
        if (isSpawnPoint)
            spawnPoints.Add(BoardGrid.Step(new Vector2Int(col, row), -tileDirection));

        // LOADED lets the piece go to IDLE when it touches a tile. Without a sprite there is no
        // piece, but the tile and its elements are still built.
        AddPiece(row, col, tileDirection, pieceSprite, animatorOverrideController)?.UpdatePieceState(PieceState.LOADED);
        foreach (var (sprite, layerOrder) in elementsSprite)
            BuildElement(row, col, layerOrder, sprite);
    }

    /// <summary>
    /// A piece in PRELOAD does not wake on touching a tile; its state must be moved on first.
    /// </summary>
    public void BuildPiece(int row, int col, Vector2 tileDirection, Sprite? sprite, AnimatorController? animatorOverrideController) =>
        AddPiece(row, col, tileDirection, sprite, animatorOverrideController)?.UpdatePieceState(PieceState.PRELOAD);

    public void BuildElement(int row, int col, int sortingOrder, Sprite sprite) =>
        (elementViews[col, row] ??= [])[sortingOrder] = CreateElementView(row, col, sortingOrder, sprite, GetTilePosition(col, row));

    public void CreateTileView(Vector2 tilePosition) => Request(TileAssetRef, tile => tile.Position = tilePosition.WithZ());

    public void CreateExitPointView(Vector2 tilePosition, Vector2 tileDirection) => Request(ExitPointKey, marker =>
    {
        marker.SetParent(GameBoardParent).Position = tilePosition.WithZ();
        // Up gives 180 degrees, right 90, left -90 and down 0, since down has an X of 0.
        marker.Rotation = tileDirection == Vector2.UnitY ? 180 : 90 * (int)tileDirection.X;
    });

    public PieceView CreatePieceView(
        int row, int col, Sprite sprite, Vector2 piecePosition, Vector2 dropDirection, AnimatorController? animatorOverrideController)
    {
        // A pooled view may have served before, so it is initialised before it is handed out.
        // Entering it in the grid is left to AddPiece.
        var view = TakeFromPool<PieceView>(ElementConfig.ElementType.PIECE);
        view.InitializePiece(row, col, sprite, piecePosition.WithZ(), animatorOverrideController);
        view.SetDropDirection(dropDirection);
        return view;
    }

    public ElementView CreateElementView(int row, int col, int sortingOrder, Sprite sprite, Vector2 elementPosition)
    {
        var view = TakeFromPool<ElementView>(ElementConfig.ElementType.ELEMENT);
        view.InitializeElement(row, col, sortingOrder, sprite, elementPosition.WithZ());
        return view;
    }

    public void BuildBoardOutline(List<Vector2Int> boardCoords)
    {
        if (boardCoords.Count == 0 || outlineShapeTemplate is null)
            return;

        var line = outlineShapeTemplate.Instantiate().Require<LineRenderer>();
        line.Width *= STROKE_THICKNESS;
        // Corners count columns to the right and rows downwards. With the default fields, corner
        // (2, 1) lies two tile widths right of -2.81 and at a height of 3.74 - 0.825 = 2.915.
        line.Points.AddRange(boardCoords.Select(corner =>
            firstTileTopLeftCornerPos + corner * new Vector2(BoardGrid.TILE_WIDTH, -TILE_WIDTH_WITH_STROKE)));
    }

    /// <summary>Asks for an effect at a position.</summary>
    public void LoadAsset(Vector3 position, AssetReference? assetReference, Action<SceneObject> callback, Action? onFailed = null) =>
        Request(assetReference, effect =>
        {
            // Placed before the callback runs, because ExecuteCheat moves the effect relative to
            // where it stands.
            effect.LocalPosition = position;
            if (effect.GetInChildren<ParticleSystemHandler>() is { } particles)
                Listening.On(() => OnUnloadObjectEvent?.Invoke(assetReference),
                    h => particles.OnParticleSystemStoppedEvent += h, h => particles.OnParticleSystemStoppedEvent -= h);
            callback(effect);
        }, onFailed);

    /// <summary>
    /// Copies the array but not the views: a later move in the live grid does not show here, while
    /// a new sprite shows through both.
    /// </summary>
    public void UpdateCachedPieceViews() => cachedPieceViews = (PieceView?[,])pieceViews.Clone();

    /// <summary>
    /// The cell must lie on the board; an index outside the array throws.
    /// </summary>
    public PieceView? GetPieceView(Vector2Int cell) => pieceViews[cell.x, cell.y];

    public PieceView? GetCachedPieceView(Vector2Int cell) => cachedPieceViews[cell.x, cell.y];

    public void UpdatePiece(int row, int col, Sprite? sprite) => cachedPieceViews[col, row]?.SetSprite(sprite);

    /// <summary>With nothing to animate, the completion runs at once.</summary>
    public void UpdatePieceController(
        int row, int col, AnimatorController? animatorOverrideController, PieceState newPieceState, Action? currentStateCompleteAction)
    {
        if (cachedPieceViews[col, row] is not { } view || animatorOverrideController is null)
        {
            currentStateCompleteAction?.Invoke();
            return;
        }

        // Setting a new controller clears the animator, so the completion is attached afterwards,
        // to a behaviour of the new states. The state changes last, so that the completion is in
        // place when the animation starts. Only the two destroy states take the completion.
        view.SetAnimatorController(animatorOverrideController);
        if (newPieceState == PieceState.DESTROY)
            view.animator.GetBehaviour<PieceDestroyAnimComplete>()?.OnComplete(currentStateCompleteAction);
        else if (newPieceState == PieceState.PRE_DESTROY)
            view.animator.GetBehaviour<PiecePreDestroyAnimComplete>()?.OnComplete(currentStateCompleteAction);
        view.UpdatePieceState(newPieceState);
    }

    public void UpdateSelectedCachedPieceState(Vector2Int coord, PieceState pieceState) =>
        GetCachedPieceView(coord)?.UpdatePieceState(pieceState);

    /// <summary>Restyles or adds the element of that layer; without a sprite, destroys it.</summary>
    public void UpdateElement(int row, int col, int sortingOrder, Sprite? sprite)
    {
        var view = elementViews[col, row]?.GetValueOrDefault(sortingOrder);
        if (sprite is null)
        {
            view?.UpdatePieceState(PieceState.DESTROY);
            // Forgotten as soon as the destroy state is set, so that a new sprite for this layer
            // builds a fresh view instead of restyling the old one.
            elementViews[col, row]?.Remove(sortingOrder);
        }
        else if (view is null)
        {
            BuildElement(row, col, sortingOrder, sprite);
        }
        else
        {
            view.SetSprite(sprite);
        }
    }

    /// <summary>The first combo is 1.</summary>
    public void PlayComboAudio(int index) => AudioManager.Play(comboAudioClips.ElementAtOrDefault(index - 1));

    /// <summary>Tiles, pieces and elements are drawn inside the mask, and so vanish with it.</summary>
    public void Cleanup()
    {
        Scenes.FindObject(BoardMaskName)?.SetActive(false);
        GameBoardParent.SetActive(false);
        // The board is hidden at once, and CleanUpVfx follows a second later.
        Tween.After(CleanUpDelay, CleanUpVfx);
    }

    public void TestUserReport() => Match3Troubleshooter.Validator.CreateAndSendTestReport();

    /// <summary>
    /// The pooler is found here, so no piece or element can be built before the view has woken.
    /// </summary>
    protected override void OnWake()
    {
        Reset();
        mainCamera = Camera.Main!;
        pooler = Scenes.Find<ObjectPooler>()!;
    }

    protected override void OnDestroy()
    {
        // Running tweens can hold callbacks into this view, such as the delayed CleanUpVfx, so
        // they are stopped before the piece events are let go.
        Tween.KillAll();
        foreach (var heard in pieceEvents.Values)
            heard.Clear();
        pieceEvents.Clear();
    }

    /// <summary>
    /// The enum member's name is the pool's key, so PIECE asks for "PIECE"; a renamed member needs
    /// the same change in the pool.
    /// </summary>
    T TakeFromPool<T>(ElementConfig.ElementType type) where T : BoardItemView => pooler.GetPooledObject(type.ToString())!.Require<T>();

    /// <summary>
    /// Without a listener on OnLoadObjectEvent neither callback runs. A failed load is logged
    /// before onFailed runs, and the caller may leave that one out.
    /// </summary>
    void Request(object? key, Action<SceneObject> onLoaded, Action? onFailed = null) => OnLoadObjectEvent?.Invoke(key, onLoaded, error =>
    {
        Log.Error(error);
        onFailed?.Invoke();
    });

    PieceView? AddPiece(int row, int col, Vector2 tileDirection, Sprite? sprite, AnimatorController? animatorOverrideController)
    {
        if (sprite is null)
            return null;

        var view = pieceViews[col, row] =
            CreatePieceView(row, col, sprite, GetTilePosition(col, row), tileDirection, animatorOverrideController);
        // Overwrites any earlier entry for this view, so DetachHandlers has to run before a pooled
        // view is used again; the older subscriptions could not be undone through this dictionary
        // afterwards.
        var heard = pieceEvents[view] = new Subscriptions();
        heard.On<Action<int, int>>(HandlePowerUpTriggered, h => view.OnPowerUpTriggered += h, h => view.OnPowerUpTriggered -= h);
        heard.On<Action<int, int, Vector3>>(HandlePieceSwap, h => view.OnPieceSwap += h, h => view.OnPieceSwap -= h);
        heard.On<Action<int, int>>(SetSelectedPiece, h => view.OnPieceSelected += h, h => view.OnPieceSelected -= h);
        heard.On<Action<int, int>>(HandlePieceDoubleClicked, h => view.OnPieceDoubleClicked += h, h => view.OnPieceDoubleClicked -= h);
        return view;
    }

    void DetachHandlers(PieceView view)
    {
        // A view without an entry is passed over, so a second detach does nothing.
        if (pieceEvents.Remove(view, out var heard))
            heard.Clear();
    }

    void HandlePowerUpTriggered(int row, int col) => OnPieceRemovedByCollider?.Invoke(new Vector2Int(col, row));
}
