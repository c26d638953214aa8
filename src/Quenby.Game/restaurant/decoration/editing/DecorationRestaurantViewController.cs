/*
 * Ties the decoration parts together: it collects the rooms and pieces, binds the events of the
 * initialize, move and swap controllers, and keeps a record of which cells are held by which
 * piece. The constructor loads the assets and finds the rooms, then DisplayView binds the events
 * and has the pieces built, which arrive through InitializeFurnitureEntity. Later changes to a
 * tile come back as events that replace the entity and update the grids. Results leave through the
 * public callback slots, which Dispose empties.
 */
using static Quenby.FurnitureGridLayoutInfo;
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby;

/// <summary>The world half of decoration: the rooms, every placed piece, and which cells each one occupies.</summary>
public sealed partial class DecorationRestaurantViewController : BaseViewController
{
    const string ASSET_RESTAURANT_FLOOR_GRID = "Restaurant_Floor_Grid";
    const string ASSET_RESTAURANT_WALL_GRID_L = "Restaurant_Wall_Grid_Left";
    const string ASSET_RESTAURANT_WALL_GRID_R = "Restaurant_Wall_Grid_Right";
    const int SMOKE_VFX_INITIAL_POOL_SIZE = 2;
    const int SMOKE_VFX_MAX_POOL_SIZE = 10;

    public Action? onUpdateDirtyAssetsVisibility, onUpdateFurnitureGridInfo, onResetFurnitureListToUpdate;
    public Action<string, Vector2>? playerInputOnTilemapAction;
    public Action<Vector2>? onUpdateFurnitureEditViewPosition;
    public Action<bool, bool>? onSetFurnitureButtonsActiveStatus;
    public Action<bool>? onSetFlipButtonInteractableStatus, onAlertChairOrTablePlacementNotice, onDecoExit;
    public Action<FurnitureEntity?, bool>? onFurnitureEntitySelected;
    public Action<string, Placement>? onAddFurnitureToFurnitureListToUpdate, onRemoveFurnitureFromFurnitureListToUpdate;
    public Action<FurnitureType, string, string>? onUpdateWallpaper;
    public Action<string, Vector3>? onLockedWallpaperSelected;

    /// <summary>
    /// The piece was let go of, or a cell clicked, where it may not stand: the middle of that place, why, and whether it went back.
    /// </summary>
    public Action<Vector3?, RefusedPlace, bool>? onPlaceRefused;

    /// <summary>For an input that has a long press. The mouse has none, so nothing raises these two.</summary>
    public Action<Vector2>? onFurnitureLongPressBegin;

    public Action? onFurnitureLongPressComplete;

    readonly DecorationInitializeController decorationInitializeController;
    readonly DecorationMoveController decorationMoveController;
    readonly DecorationSwapController decorationSwapController;
    readonly OrderedDictionary<string, RestaurantTilemapController> restaurantTilemapControllers = [];
    /// <summary>
    /// Filled in two steps: InitializeRestaurantLayoutGridInfo gives each room an empty list, and
    /// UpdateRestaurantLayoutGridInfo appends the grids.
    /// </summary>
    readonly OrderedDictionary<string, List<FurnitureGridLayoutInfo>> restaurantFurnitureGridLayout = [];
    /// <summary>
    /// Holds the pieces of all rooms, finishes included. Entities that have died stay in it until
    /// CleanupFurnitureEntities runs.
    /// </summary>
    readonly List<FurnitureEntity> furnitureEntities = [];
    readonly SelectionSystem? selectionSystem = SelectionSystem.Get();
    /// <summary>What this controller listens to, from its making or its first display until its <see cref="Dispose"/>.</summary>
    readonly Subscriptions subscriptions = new();
    RoomGridTiles gridTiles;
    bool ifInDecorMode, furnitureChanged;
    /// <summary>
    /// Counted during one stay in decoration mode, then logged and set back to zero on leaving.
    /// </summary>
    int moveCount, successfulSave, resetAllCount, flipCount;
    long lastOpenedUnixTimeStamp;

    public DecorationRestaurantViewController()
    {
        decorationInitializeController = new DecorationInitializeController(GetObjectAsset);
        decorationMoveController = new DecorationMoveController(GetObjectAsset);
        decorationSwapController = new DecorationSwapController(GetObjectAsset);
        // Without a selection system, taps on pieces are not heard, but the rest still works.
        if (selectionSystem is { } selection)
            subscriptions.On(OnFurnitureSelected, h => selection.OnSelected += h, h => selection.OnSelected -= h);
        GetAssets();
    }

    public bool IsInDecorMode => ifInDecorMode;

    /// <summary>The room of the current or last selection.</summary>
    public string CurrentRestaurantId { get; private set; } = "";

    /// <summary>
    /// This and CurrentGrids throw for an id that is not in their dictionary, so
    /// SetCurrentRestaurantId has to come first; the starting value is empty.
    /// </summary>
    RestaurantTilemapController CurrentRoom => restaurantTilemapControllers[CurrentRestaurantId];
    List<FurnitureGridLayoutInfo> CurrentGrids => restaurantFurnitureGridLayout[CurrentRestaurantId];

    /// <summary>
    /// Hands out the live list, not a copy, so it changes under a caller that keeps it or loops
    /// over it while pieces are replaced.
    /// </summary>
    public List<FurnitureEntity> GetFurnitureEntities() => furnitureEntities;

    public IReadOnlyDictionary<string, List<FurnitureGridLayoutInfo>> GetRestaurantFurnitureGridLayout() => restaurantFurnitureGridLayout;

    public DecorationMoveController GetDecorationMoveController() => decorationMoveController;

    public void ResetFurnitureChangedValue() => furnitureChanged = false;

    /// <summary>
    /// Sets the room here and in the move controller together, so that both always work on the same
    /// one.
    /// </summary>
    public void SetCurrentRestaurantId(string restaurantId) =>
        decorationMoveController.SetCurrentSelectedRestaurantId(CurrentRestaurantId = restaurantId);

    public override void DisplayView()
    {
        // Without rooms there is nothing to build. This is also the case after Dispose, which
        // clears them.
        if (restaurantTilemapControllers.Count == 0)
            return;
        var (initialize, move, swap) = (decorationInitializeController, decorationMoveController, decorationSwapController);
        // The initialize events are bound before InitializeFurnitureAssets is called, since a
        // handler added afterwards would miss what is raised during it.
        subscriptions.On(InitializeFurnitureEntity,
            h => initialize.InitializeFurnitureEvent += h, h => initialize.InitializeFurnitureEvent -= h);
        subscriptions.On(InitializeRestaurantLayoutGridInfo,
            h => initialize.InitializeRestaurantEvent += h, h => initialize.InitializeRestaurantEvent -= h);
        // The delegate type is spelled out because UpdateRestaurantLayoutGridInfo has two
        // overloads; this one appends grids, and the one bound further down moves a single piece.
        subscriptions.On<Action<string, List<FurnitureGridLayoutInfo>>>(UpdateRestaurantLayoutGridInfo,
            h => initialize.UpdateFurnitureGridLayoutEvent += h, h => initialize.UpdateFurnitureGridLayoutEvent -= h);
        subscriptions.On(InitializeFurnitureGridComplete,
            h => initialize.OnInitializeFurnitureGridComplete += h, h => initialize.OnInitializeFurnitureGridComplete -= h);
        initialize.InitializeFurnitureAssets(restaurantTilemapControllers, gridTiles);

        move.SetTilemapManager(restaurantTilemapControllers);
        subscriptions.On(UpdateSelectedFurnitureTileAsset,
            h => move.OnSetFurnitureTileAssetEvent += h, h => move.OnSetFurnitureTileAssetEvent -= h);
        // OnFurnitureRestored sets CurrentFurnitureSelected directly, so no selection callback or
        // highlight follows from it.
        subscriptions.On(OnFurnitureRestored,
            h => move.OnRemoveFurnitureFromUpdateListEvent += h, h => move.OnRemoveFurnitureFromUpdateListEvent -= h);
        subscriptions.On(UpdateCurrentSelectedFurniture,
            h => move.UpdateSelectedFurnitureEntity += h, h => move.UpdateSelectedFurnitureEntity -= h);
        // Binds the delegate that the slot holds at this moment. A listener assigned to the slot
        // after DisplayView is not reached by this event.
        subscriptions.On(onUpdateFurnitureEditViewPosition,
            h => move.UpdateFurnitureEditViewPositionEvent += h, h => move.UpdateFurnitureEditViewPositionEvent -= h);
        subscriptions.On<Action<string, Placement>>(UpdateRestaurantLayoutGridInfo,
            h => move.UpdateRestaurantLayoutGridEvent += h, h => move.UpdateRestaurantLayoutGridEvent -= h);
        subscriptions.On(UpdateSelectedFurnitureTileAsset,
            h => swap.OnUpdateFurnitureTileAssetEvent += h, h => swap.OnUpdateFurnitureTileAssetEvent -= h);
        subscriptions.On(UpdateWallpaperTileAsset,
            h => swap.OnUpdateWallpaperTileAssetEvent += h, h => swap.OnUpdateWallpaperTileAssetEvent -= h);
        subscriptions.On(UpdateCurrentSelectedFurniture,
            h => swap.UpdateSelectedFurnitureEntity += h, h => swap.UpdateSelectedFurnitureEntity -= h);
        subscriptions.On(OnPlaceRefused, h => move.OnPlaceRefused += h, h => move.OnPlaceRefused -= h);
        onUpdateDirtyAssetsVisibility?.Invoke();
    }

    /// <summary>Lets go of the selection, the rooms' taps and what <see cref="DisplayView"/> bound, and of every callback slot.</summary>
    public override void Dispose()
    {
        base.Dispose();
        // Each binding was stored with its own way to undo it, so this also releases the events of
        // rooms and pieces without looking them up.
        subscriptions.Clear();
        restaurantTilemapControllers.Clear();
        (onUpdateDirtyAssetsVisibility, playerInputOnTilemapAction, onUpdateFurnitureEditViewPosition) = (null, null, null);
        (onSetFurnitureButtonsActiveStatus, onSetFlipButtonInteractableStatus, onFurnitureEntitySelected) = (null, null, null);
        (onFurnitureLongPressBegin, onFurnitureLongPressComplete, onAlertChairOrTablePlacementNotice) = (null, null, null);
        (onUpdateFurnitureGridInfo, onResetFurnitureListToUpdate, onAddFurnitureToFurnitureListToUpdate) = (null, null, null);
        (onRemoveFurnitureFromFurnitureListToUpdate, onUpdateWallpaper, onDecoExit, onLockedWallpaperSelected) = (null, null, null, null);
        onPlaceRefused = null;
    }

    /// <summary>Builds every room again from the save, which drops all unsaved changes.</summary>
    public void ReinitializeView()
    {
        // Pending changes are dropped before the rebuild, as they belong to pieces that are about
        // to be replaced.
        onResetFurnitureListToUpdate?.Invoke();
        decorationInitializeController.ReinitializeRestaurant(gridTiles);
        // The rebuilt pieces know nothing of the current mode, so colliders, and in decoration
        // mode also visibility and darkness, are set again.
        TurnOnOffBetweenFloorWallFurnitureCollider();
        if (ifInDecorMode)
            UpdateDecorEditType(ifInWallpaperEditMode);
        resetAllCount++;
    }

    /// <summary>Shows a furniture that has just been collected.</summary>
    public void UpdateFurnitureAssetTile(string restaurantId, string furnitureId)
    {
        // An unknown id is ignored.
        if (ConfigManager.GetFurnitureConfigById(furnitureId) is not { } furniture)
            return;
        // Relies on the order of the type ids: everything up to and including TYPE_FLOOR rebuilds
        // the rooms, and higher ids update a single tile.
        if (furniture.FurnitureType.Id <= FurnitureType.TYPE_FLOOR)
            ReinitializeView();
        else
            decorationInitializeController.UpdateFurnitureAssetTile(restaurantId, furnitureId);
        CleanupFurnitureEntities();
    }

    /// <summary>
    /// Call it with false only after true, because the time spent is measured from the stamp that
    /// entering sets.
    /// </summary>
    public void UpdateDecorationMode(bool enter)
    {
        ifInDecorMode = enter;
        // Both entering and leaving start from furniture mode, so leaving also brings back
        // furniture that wallpaper mode had hidden.
        UpdateDecorEditType(wallpaperMode: false);
        if (enter)
        {
            PlayerAnalyticsDataUtils.IncrementFeatureEntryCountFromFeatureType(FeatureEntryMethod.DECO_MODE);
            lastOpenedUnixTimeStamp = TimerHelper.CurrentUnixTime();
            return;
        }
        HideAllGrids();
        // The listener learns whether anything changed. The flag is not reset here;
        // ResetFurnitureChangedValue does that.
        onDecoExit?.Invoke(furnitureChanged);
        PlayerAnalyticsController.LogDecoControlsStatsEvent(resetAllCount, flipCount, moveCount, successfulSave);
        // Must follow the log call, which reads these counters.
        resetAllCount = flipCount = moveCount = successfulSave = 0;
        // Whole seconds: entering at 1000 and leaving at 1090 adds 90.
        var seconds = (int)(TimerHelper.CurrentUnixTime() - lastOpenedUnixTimeStamp);
        PlayerAnalyticsDataUtils.IncrementFeatureTimeSpentFromFeatureType(FeatureEntryMethod.DECO_MODE, seconds);
    }

    /// <summary>
    /// Puts a piece on the normal layer of its group, which undoes the raised layer that
    /// ShowSelected gives it.
    /// </summary>
    public void InitializeFurnitureLayer(FurnitureEntity piece) => piece.SetFurnitureSpriteSortingLayer(DecorationLayers.Of(piece.Group));

    protected override void GetAssets()
    {
        // Gives null if the asset is missing or is not a MapTile.
        MapTile? Tile(string id) => GetObjectAsset(id) as MapTile;
        gridTiles =
            new RoomGridTiles(Tile(ASSET_RESTAURANT_FLOOR_GRID), Tile(ASSET_RESTAURANT_WALL_GRID_L), Tile(ASSET_RESTAURANT_WALL_GRID_R));
        var town = GetSceneObjectAsset(RestaurantSceneTemplate.ASSET_RESTAURANT_ID)?.SetActive(true);
        // If the town is missing the loop runs over nothing, no room is registered, and
        // DisplayView later returns at once.
        foreach (var room in town?.GetAllInChildren<RestaurantTilemapController>() ?? [])
        {
            subscriptions.On(PlayerInputOnTilemapAction, h => room.OnTilemapTapEvent += h, h => room.OnTilemapTapEvent -= h);
            restaurantTilemapControllers.Add(room.restaurantId, room);
            // Needs the room to be in the dictionary already, since it looks the room up by id.
            SetRestaurantBlockerViewVisibility(room.restaurantId);
        }
        CreateSmokePool<FloorDecorLeftSmokeVfx>(FloorDecorSmokeTemplates.ASSET_LEFT_SMOKE_FLOOR_DECOR);
        CreateSmokePool<FloorDecorRightSmokeVfx>(FloorDecorSmokeTemplates.ASSET_RIGHT_SMOKE_FLOOR_DECOR);
        IsReady = true;
    }

    /// <summary>The puffs stay under their pool: a piece that is moved again at once would take its children with it.</summary>
    static void SpawnSmoke<T>(FurnitureEntity piece, int count, float side) where T : FloorDecorSmokeVfx
    {
        var pools = PoolManager.Instance;
        // Ends early when the pool has no puff to give, so a large piece may get fewer than count.
        for (var i = 0; i < count && pools.GetObject<T>() is { } puff; i++)
        {
            // Puffs run along one edge of the piece, each 0.5 further out and 0.25 higher. On the
            // left side, with side -1, the first is at (-0.25, 0.125) from the piece and the
            // second at (-0.75, 0.375).
            puff.Object.Position = piece.Object.Position + new Vector3(side * (0.5f * i + 0.25f), 0.25f * i + 0.125f, 0);
            // Each puff goes back to the pool by itself once its particles stop.
            puff.SetOnParticleSystemStoppedEvent(() => pools.Return(puff));
        }
    }

    static void OnFurnitureDeselected(FurnitureEntity piece)
    {
        AudioManager.Play("SFX_Place");
        // The sound plays for any piece, but smoke only rises from one that can be flipped.
        if (!piece.CanBeFlipped)
            return;
        var size = piece.GetFurnitureDimensions();
        // One puff per cell along each edge, and a rotation swaps the edges. A piece of 2 by 1
        // gets two puffs on the left and one on the right; rotated, one on the left and two on the
        // right.
        SpawnSmoke<FloorDecorLeftSmokeVfx>(piece, piece.IfFurnitureRotated() ? size.y : size.x, -1);
        SpawnSmoke<FloorDecorRightSmokeVfx>(piece, piece.IfFurnitureRotated() ? size.x : size.y, 1);
    }

    void CreateSmokePool<T>(string address) where T : FloorDecorSmokeVfx =>
        PoolManager.Instance.CreateSceneObjectPool<T>(
            () => GetSceneObjectAsset(address), SMOKE_VFX_INITIAL_POOL_SIZE, SMOKE_VFX_MAX_POOL_SIZE);

    void OnPlaceRefused(Vector3? place, RefusedPlace reason, bool wentBack) => onPlaceRefused?.Invoke(place, reason, wentBack);

    void PlayerInputOnTilemapAction(string restaurantId, Vector2 screen) => playerInputOnTilemapAction?.Invoke(restaurantId, screen);

    void InitializeRestaurantLayoutGridInfo()
    {
        // A fresh list replaces the old one, so a rebuild does not keep grids from before it.
        foreach (var id in restaurantTilemapControllers.Keys)
            restaurantFurnitureGridLayout[id] = [];
    }

    void InitializeFurnitureGridComplete()
    {
        // Dead entities go first, so the listener finds only living pieces when it reads the list.
        CleanupFurnitureEntities();
        onUpdateFurnitureGridInfo?.Invoke();
    }

    /// <summary>
    /// Frees the cells that the piece had, on both walls, and claims its new ones. On the floor a neighbour keeps what it has.
    /// </summary>
    void UpdateRestaurantLayoutGridInfo(string restaurantId, List<FurnitureGridLayoutInfo> grids) =>
        restaurantFurnitureGridLayout[restaurantId].AddRange(grids);

    /// <summary>
    /// Moves one piece in the record of its room. All cells carrying its id are freed first, in
    /// each grid of its group, so that cells it keeps are free to be claimed again and none stay
    /// behind where it stood.
    /// </summary>
    void UpdateRestaurantLayoutGridInfo(string restaurantId, Placement placement)
    {
        var (grids, group) = (restaurantFurnitureGridLayout[restaurantId], ConfigManager.GetFurnitureGroupType(placement.FurnitureId));
        foreach (var map in grids.Where(grid => grid.GetFurnitureGroupType() == group).Select(grid => grid.GetFurnitureGridLayout()))
        {
            // ToList fixes the set of cells before the map is written to, as the filter reads the
            // same map.
            foreach (var cell in map.Keys.Where(cell => map[cell] == placement.UniqueId).ToList())
                map[cell] = Free;
        }

        // The matrix picks the grid that the piece now belongs to. First throws if the room has no
        // such grid.
        var target = DecorationMoveController.GetGridLayoutInfoList(group, placement.Matrix, grids).First().GetFurnitureGridLayout();
        var furniture = ConfigManager.GetFurnitureConfigById(placement.FurnitureId)!;
        foreach (var cell in RestaurantTilemapUtils.GetOccupiedCells(furniture, placement.Cell, placement.Matrix, group))
        {
            // On the floor only a free cell is claimed, and a cell missing from the map counts as
            // free. If a piece covers (2, 3) and (2, 4) and a neighbour holds (2, 4), just (2, 3)
            // gets the new id. On a wall the newcomer takes both.
            if (group == Group.WALL_FURNITURE || target.GetValueOrDefault(cell, Free) == Free)
                target[cell] = placement.UniqueId;
        }
    }

    void InitializeFurnitureEntity(FurnitureEntity piece, BaseFurnitureTile tile, Placement placement, Vector3 offset, string roomId)
    {
        // Comes first, because the steps below ask the piece for its group, its room and whether
        // it is a finish.
        piece.InitializeFurniture(placement, offset, tile.Scale, roomId);
        InitializeFurnitureLayer(piece);
        piece.UpdateSpriteIcon(tile);
        var state = PlayerDataUtils.GetFurnitureCollectionItemState(piece.GetFurnitureRestaurantId(), placement.FurnitureId);
        // Only furniture that the player has obtained can be selected; OnFurnitureSelected relies
        // on this.
        piece.SetIfFurnitureCanBeSelected(state == CollectionItemState.OBTAINED);
        // A finish is darkened by the wall and floor states, other furniture by whether its room
        // is unlocked.
        if (piece.IsFinish)
            UpdateWallAndFloorDarkenedState(piece);
        else
            piece.SetIfDarkenSprite(!PlayerDataInfo.IfRestaurantUnlocked(roomId));
        subscriptions.On(OnFurnitureDrag, h => piece.OnFurnitureDragEvent += h, h => piece.OnFurnitureDragEvent -= h);
        subscriptions.On(OnFurnitureEndMove, h => piece.OnFurnitureEndDragEvent += h, h => piece.OnFurnitureEndDragEvent -= h);
        subscriptions.On(OnFurnitureDeselected, h => piece.OnFurnitureDeselectedEvent += h, h => piece.OnFurnitureDeselectedEvent -= h);
        furnitureEntities.Add(piece);
    }

    /// <summary>
    /// Run after tiles have been replaced, so that searches by type, cell or placement do not find
    /// an entity that is gone.
    /// </summary>
    void CleanupFurnitureEntities() => furnitureEntities.RemoveAll(piece => !piece.IsAlive());

    /// <summary>
    /// Replaces the tile in the current room and registers the entity that comes with it, called by
    /// both the move and the swap controller.
    /// </summary>
    void UpdateSelectedFurnitureTileAsset(Placement placement, BaseFurnitureTile tile, bool ifPending)
    {
        var piece =
            CurrentRoom.SetTileAtPos(ConfigManager.GetFurnitureGroupType(placement.FurnitureId), placement.Cell, tile, placement.Matrix);
        CleanupFurnitureEntities();
        // No new entity means nothing to register, and no change is reported either.
        if (piece is null)
            return;
        InitializeFurnitureEntity(piece, tile, placement, Vector3.Zero, CurrentRestaurantId);
        // A pending placement is added to the list of changes to save, and one that is not pending
        // is taken off it.
        var report = ifPending ? onAddFurnitureToFurnitureListToUpdate : onRemoveFurnitureFromFurnitureListToUpdate;
        report?.Invoke(CurrentRestaurantId, placement);
    }

    void UpdateWallpaperTileAsset(string furnitureId, FurnitureType type)
    {
        // The listener gets the new choice before the room's wallpaper is built again.
        onUpdateWallpaper?.Invoke(type, CurrentRestaurantId, furnitureId);
        decorationInitializeController.InitializeWallpaperTilemaps(CurrentRoom);
        // The rebuild can leave dead entities behind, which are dropped here.
        CleanupFurnitureEntities();
    }
}
