namespace Quenby;

/// <summary>The lobby scene's camera, world input, walk grid and crowd.</summary>
public static class LobbyWorld
{
    public const string CrowdObject = "LobbyAIManager";

    /// <summary>The size of the camera's view that shows a whole room.</summary>
    public const float RoomViewSize = 7;

    /// <summary>The walls rise behind a room, so its picture's middle lies above that of its floor.</summary>
    const float LookAboveFloor = 1;

    /// <summary>How far the landscape reaches.</summary>
    static readonly Rect Extent = new(-25, 5, 50, 65);

    /// <summary>
    /// The scene's root objects, but for the camera, which is the camera manager's and is for the caller to add. The camera
    /// opens on the room that <paramref name="startRoom"/> picks, or else on the first.
    /// </summary>
    public static SceneObject[] Build(
        out CameraManager cameraManager, out InputManager inputManager, Func<List<RoomConfig>, RoomConfig>? startRoom = null)
    {
        var town = ConfigManager.GetRoomsConfig();
        var start = FramingOf(startRoom?.Invoke(town.rooms) ?? town.rooms[0]);
        var camera = SceneServices.MainCamera(RoomViewSize, Color.TryParse(town.groundColor, out var ground) ? ground : null)
            .At(start.X, start.Y);

        // The camera's own clear colour paints the grass, so the background only marks out the world.
        var background = new SpriteRenderer { Sprite = Sprite.White, Size = Extent.Size, Enabled = false };
        var bounds = new HitBox { Size = Extent.Size, Enabled = false };

        inputManager = new InputManager();
        cameraManager = inputManager.cameraManager =
            new CameraManager { camera = camera.Require<Camera>(), sprite = background, inputManager = inputManager };
        return
        [
            new SceneObject("Background").At(Extent.Center.X, Extent.Center.Y).Having(background).Having(bounds)
                .Having(new SceneBounds { boundsCollider = bounds }),
            SceneServices.Holding(new SelectionSystem()),
            SceneServices.Holding(cameraManager),
            SceneServices.Holding(inputManager),
            SceneServices.Holding(new TilemapPathfinder { allRestaurantMapData = town.rooms.ConvertAll(room => new MapData(room)) }),
            new SceneObject(CrowdObject).Having(new LobbyAIManager { cameraManager = cameraManager }),
            SceneServices.Holding(new CoveredWorld()),
        ];
    }

    /// <summary>
    /// The room of the story step under way, so that a player back from a level finds their task in view; while that room
    /// is still locked, the newest open room.
    /// </summary>
    public static RoomConfig RoomInProgress(List<RoomConfig> rooms)
    {
        var id = RestaurantInProgress(rooms.ConvertAll(room => room.id));
        return rooms.Find(room => room.id == id) ?? rooms[0];
    }

    /// <summary>
    /// Of <paramref name="ids"/>, in the town's order, the restaurant of the story step under way; while that one is still
    /// locked, the newest open one, or else the first.
    /// </summary>
    public static string RestaurantInProgress(List<string> ids)
    {
        var tasks = PlayerDataInfo.PlayerTaskData;
        var step = ConfigManager.GetMainTaskConfigByChapterTaskStepIndex(
            tasks.MainTaskCurrentChapter, tasks.MainTaskCurrentTaskNumber, tasks.MainTaskCurrentTaskStepNumber);
        if (step != null && ids.Contains(step.restaurantId) && PlayerDataInfo.IfRestaurantUnlocked(step.restaurantId))
            return step.restaurantId;
        return ids.FindLast(PlayerDataInfo.IfRestaurantUnlocked) ?? ids[0];
    }

    /// <summary>Where the camera looks to show the whole of a room.</summary>
    public static Vector2 FramingOf(RoomConfig room) => CentreOf(room) + new Vector2(0, LookAboveFloor);

    /// <summary>The middle of a room's floor.</summary>
    public static Vector2 CentreOf(RoomConfig room) =>
        (IsoGrid.CellToWorld(room.origin) + IsoGrid.CellToWorld(room.origin + new Vector3Int(room.width, room.depth))).XY() / 2;
}
