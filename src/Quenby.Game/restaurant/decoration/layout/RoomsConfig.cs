namespace Quenby;

/// <summary>What the restaurant scene is built from: the landscape, and each room's place, size and surroundings.</summary>
public sealed class RoomsConfig
{
    public const string FilePath = "Data/Configs/Rooms";

    public string groundColor = "";
    public List<SceneryProp> landscape = [];
    public List<RoomConfig> rooms = [];

    /// <summary>The file as it lies in the content. The game reads it once at start, with the other configs (<see cref="ConfigManager.GetRoomsConfig"/>).</summary>
    public static RoomsConfig Load() =>
        ContentFiles.ReadRecord<RoomsConfig>(FilePath) ?? throw new ContentException(ContentFault.At(FilePath), $"{FilePath} is missing");
}

/// <summary>A room's floor runs <c>width</c> cells along x and <c>depth</c> cells along y from its front corner, <c>origin</c>.</summary>
public sealed class RoomConfig
{
    public string id = "";
    public Vector3Int origin;
    public int width;
    public int depth;
    public int wallHeight;
    public List<SceneryProp> props = [];
    public List<SceneryProp> wornWalls = [];
    public List<SceneryProp> wornFloors = [];
}

/// <summary>A sprite at a world position, on a sorting layer.</summary>
public sealed class SceneryProp
{
    public string sprite = "";
    public float x;
    public float y;
    public bool flip;
    public string layer = "";
    public int order;
    public bool unlockOnly;
}
