/*
 * Loads the Match3LevelView, forwards calls to it and passes its events to the actions set by the
 * owner. The constructor fetches the view, DisplayView attaches the actions and the asset loader,
 * CloseView takes them off, and Dispose drops the view. The actions have to be set before
 * DisplayView. DisplayView has to come before the board is built, since tiles, markers and effects
 * asked for earlier reach no loader here. Those requests arrive at GetAsset, which hands an
 * address to LoadAsset and answers by callback.
 */
namespace Quenby.Match3;

/// <summary>Between the rules and the board view: turns icon ids into sprites, loads what the view asks for, relays its events.</summary>
public sealed class Match3LevelViewController : BaseUIController
{
    public const string ASSET_MATCH3_LEVEL_VIEW = "Match3LevelView";

    // The view is given these as they stand when it is displayed.
    public Action? OnInitializedAction, OnCameraStartMoveAction, OnCameraEndMoveAction,
        OnFinishSwappingAction, OnFinishFallingAction;
    public Action<Vector2Int>? OnPieceRemovedByColliderAction;
    public Action<int, int, Vector3>? OnPieceSelectedAction, OnPieceSwapAction;
    public Action<int, int>? OnPieceDoubleClickedAction;

    /// <summary>
    /// Null when the asset was not found, and after Dispose; forwarding methods then do nothing and
    /// getters give null.
    /// </summary>
    Match3LevelView? view;
    readonly Subscriptions viewEvents = new();

    public Match3LevelViewController() => GetAssets();

    /// <summary>No power-up has an animator of its own, so each is answered with no override.</summary>
    public static void SetAnimator(string? id, PowerUps powerUp, Action<AnimatorController?>? callback) => callback?.Invoke(null);

    public override void DisplayView()
    {
        // The lambdas below capture this local and not the field, so they detach from the same
        // view whatever the field holds by then.
        if (view is not { } shown)
            return;

        // CloseView has to come between two calls, because each call adds the handlers again.
        viewEvents.On(GetAsset, h => shown.OnLoadObjectEvent += h, h => shown.OnLoadObjectEvent -= h);
        viewEvents.On(UnloadAsset, h => shown.OnUnloadObjectEvent += h, h => shown.OnUnloadObjectEvent -= h);
        // Each handler as it stands now, which is the same one that the close takes back; adding or removing none does nothing.
        viewEvents.On(OnCameraStartMoveAction, h => shown.OnCameraStartMove += h, h => shown.OnCameraStartMove -= h);
        viewEvents.On(OnCameraEndMoveAction, h => shown.OnCameraEndMove += h, h => shown.OnCameraEndMove -= h);
        viewEvents.On(OnPieceSelectedAction, h => shown.OnPieceSelected += h, h => shown.OnPieceSelected -= h);
        viewEvents.On(OnPieceSwapAction, h => shown.OnPieceSwap += h, h => shown.OnPieceSwap -= h);
        viewEvents.On(OnPieceDoubleClickedAction, h => shown.OnPieceDoubleClicked += h, h => shown.OnPieceDoubleClicked -= h);
        viewEvents.On(OnFinishSwappingAction, h => shown.OnFinishSwapping += h, h => shown.OnFinishSwapping -= h);
        viewEvents.On(OnFinishFallingAction, h => shown.OnFinishFalling += h, h => shown.OnFinishFalling -= h);
        viewEvents.On(OnInitializedAction, h => shown.OnInitialized += h, h => shown.OnInitialized -= h);
        viewEvents.On(OnPieceRemovedByColliderAction, h => shown.OnPieceRemovedByCollider += h, h => shown.OnPieceRemovedByCollider -= h);
        // Shown last, so that events raised while showing find their handlers attached.
        shown.Show();
    }

    public override void CloseView()
    {
        if (view is null)
            return;

        // Detached before hiding, so events raised by hiding do not reach the actions. The view is
        // kept, and DisplayView can attach to it again.
        viewEvents.Clear();
        view.Hide();
    }

    public override void Dispose()
    {
        base.Dispose();
        viewEvents.Clear();
        view = null;
    }

    /// <summary>Held until the controller is disposed.</summary>
    public void RegisterOnCheatEndAnimation(Action onCheatEndAnimAction)
    {
        // The view drops this listener after one effect, so it has to be registered anew for the
        // next one. Taking it off at disposal then does nothing.
        if (view is { } shown)
            lifetime.On(onCheatEndAnimAction, h => shown.OnCheatEndAnimation += h, h => shown.OnCheatEndAnimation -= h);
    }

    public void BuildTile(
        int row, int col, Vector2 tileDirection, bool ifExitPoint, string pieceIconId, OrderedDictionary<string, int> elementIconsList,
        bool canSpawnPiece, Action? onUpdate, string id, PowerUps powerUpsType)
    {
        var elementSprites = new OrderedDictionary<Sprite, int>();
        // An icon without a sprite is left out, and the tile is built without that element.
        foreach (var (iconId, layerOrder) in elementIconsList)
        {
            if (this.GetIcon(iconId) is { } sprite)
                elementSprites[sprite] = layerOrder;
        }

        // SetAnimator answers within the call, so the view has been told to build before this
        // method returns.
        SetAnimator(null, powerUpsType, animator =>
        {
            view?.BuildTile(row, col, tileDirection, ifExitPoint, this.GetIcon(pieceIconId), elementSprites, canSpawnPiece, animator);
            // With an empty id the tile is built but onUpdate is not called; the id must not be
            // null.
            if (id.Length > 0)
                onUpdate?.Invoke();
        });
    }

    /// <summary>
    /// Without an override the piece keeps the controller it has. When no sprite is found, the view
    /// adds no piece.
    /// </summary>
    public void BuildPiece(int row, int col, Vector2 tileDirection, string? iconId) =>
        view?.BuildPiece(row, col, tileDirection, this.GetIcon(iconId), null);

    public void BuildPieceWithAnimatorOverride(int row, int col, Vector2 tileDirection, string iconId, string id, PowerUps powerUpsType) =>
        SetAnimator(id, powerUpsType, _ => BuildPiece(row, col, tileDirection, iconId));

    /// <summary>
    /// An icon id that gives no sprite removes the element of that layer.
    /// </summary>
    public void UpdateElement(int row, int col, int layerOrder, string? iconId) =>
        view?.UpdateElement(row, col, layerOrder, this.GetIcon(iconId));

    public void UpdatePiece(int row, int col, Sprite? sprite) => view?.UpdatePiece(row, col, sprite);

    public void UpdatePiece(int row, int col, string pieceId, PowerUps piecePowerupType, string iconId, Action? onUpdateComplete)
    {
        UpdatePiece(row, col, this.GetIcon(iconId));
        // The caller is told once the sprite is set and before the animator is asked for. As the
        // override is null, the view's UpdatePieceController then leaves the state alone.
        onUpdateComplete?.Invoke();
        SetAnimator(null, piecePowerupType, animator => view?.UpdatePieceController(row, col, animator, PieceState.IDLE, null));
    }

    public void UpdatePieceController(
        string id, PowerUps powerUpType, Vector2Int key, Action<PieceView?>? onUpdate, Action? onUpdateComplete) =>
        SetAnimator(null, powerUpType, animator =>
        {
            // The piece is reported before the view is called. With no override the view runs
            // onUpdateComplete at once, so as long as there is a view both callbacks are done, in
            // this order, when the method returns.
            onUpdate?.Invoke(GetCachedPiece(key));
            view?.UpdatePieceController(key.y, key.x, animator, PieceState.PRE_DESTROY, onUpdateComplete);
        });

    public void BuildGameBoard(List<SegmentInfo> segmentInfos, int maxCols, int maxRows, List<List<Vector2Int>> boardOutlineCoords) =>
        view?.BuildGameBoard(segmentInfos, maxCols, maxRows, boardOutlineCoords);

    public void ResetLevelView() => view?.Reset();

    public void SetCameraView(int currentSegmentId, bool ifPanCamera) => view?.SetCameraView(currentSegmentId, ifPanCamera);

    public void SetGUIBoardVisualValues(float boardTotalMovementTile, float boardGapSpace) =>
        view?.SetGUIBoardVisualValues(boardTotalMovementTile, boardGapSpace);

    public void SetGUIPieceVisualValues(float pieceDropTime, float pieceSwapTime) =>
        view?.SetGUIPieceVisualValues(pieceDropTime, pieceSwapTime);

    /// <summary>
    /// Has to be called before the pieces move, because UpdatePiece and GetCachedPiece look a piece
    /// up by the cell it had in this copy.
    /// </summary>
    public void UpdateCachedPieceViews() => view?.UpdateCachedPieceViews();

    public void PlayComboAudio(int currentCombo) => view?.PlayComboAudio(currentCombo);

    public void Cleanup() => view?.Cleanup();

    public void UpdateTipsPieces(OrderedDictionary<Vector2Int, Vector3> tipsPiecesList) => view?.UpdateTipsPieces(tipsPiecesList);

    public void UpdateSelectedCachedPieceState(Vector2Int coord, PieceState state) => view?.UpdateSelectedCachedPieceState(coord, state);

    public void SwapPieces(Vector2Int tile1Coord, Vector2Int tile2Coord, bool swapSuccess) =>
        view?.SwapPieces(tile1Coord, tile2Coord, swapSuccess);

    public void StartRemovingPieces(List<Vector2Int> pieceViewsToRemove) => view?.StartRemovingPieces(pieceViewsToRemove);

    public void RemovePiece(Vector2Int pieceCoord, bool updateAnimCounter) => view?.RemovePiece(pieceCoord, updateAnimCounter);

    public void UpdatePiecesDictionary(Vector2Int startPieceCoord, Vector2Int destPieceCoord) =>
        view?.UpdatePiecesDictionary(startPieceCoord, destPieceCoord);

    public void SetPiecesToFall(List<List<Vector2Int>> piecesWaypoints) => view?.SetPiecesToFall(piecesWaypoints);

    public void SetElementsToFall(Dictionary<List<Vector2Int>, int> elementsWaypoints) => view?.SetElementsToFall(elementsWaypoints);

    public void StartFalling() => view?.StartFalling();

    public void ExecuteCheat(Vector2Int coord, Vector3 direction, AssetReference? vfxAssetRef) =>
        view?.ExecuteCheat(coord, direction, vfxAssetRef);

    public PieceView? GetPiece(Vector2Int coord) => view?.GetPieceView(coord);

    public PieceView? GetCachedPiece(Vector2Int coord) => view?.GetCachedPieceView(coord);

    public SceneObject? GetPieceObject(Vector2Int coord) => GetPiece(coord)?.Object;

    public SceneObject? GetCachedPieceObject(Vector2Int coord) => GetCachedPiece(coord)?.Object;

    /// <param name="key">An address or an <see cref="AssetReference"/>.</param>
    public void GetAsset(object? key, Action<SceneObject> onLoaded, Action<string>? onError)
    {
        // A null key, one of another type or an empty address is answered with an error within the
        // call. Otherwise the load runs on unawaited.
        if ((key as string ?? (key as AssetReference)?.Address) is { Length: > 0 } address)
            LoadAsset(address, onLoaded, onError).Forget();
        else
            onError?.Invoke("Invalid key");
    }

    public async Task LoadAsset(string key, Action<SceneObject> onLoaded, Action<string>? onError = null)
    {
        var load = AssetManager.Instance.LoadAssetByAddress(key);
        // Waits one frame at least, even for an asset that is already loaded, so the callbacks run
        // after the caller has gone on.
        do
            await MainThread.NextFrame();
        while (!load.IsDone);

        // After disposal neither callback runs, and no copy is made.
        if (Disposed)
            return;
        if (load.Status == OperationStatus.Succeeded && GetSceneObjectAsset(key) is { } copy)
            onLoaded(copy.SetActive(true));
        else
            onError?.Invoke($"{key} could not be loaded.");
    }

    /// <summary>Templates stay loaded for as long as the scene does.</summary>
    public void UnloadAsset(object? key) { }

    protected override void GetAssets() => view = GetSceneObjectAsset(ASSET_MATCH3_LEVEL_VIEW)?.SetActive(true).Get<Match3LevelView>();

    /// <summary>
    /// The view's events are attached in DisplayView and detached in CloseView, so nothing is left
    /// to do here.
    /// </summary>
    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }
}
