/*
 * Carries one level between its JSON text and the game, with read-only properties over the public
 * fields that hold the data.
 */
namespace Match3;

/// <summary>One level as its file describes it.</summary>
public sealed class Level
{
    /// <summary>
    /// LevelLoadingManager joins folder, prefix and number, so level 12 is asked for as
    /// Data/Levels/level12, without the extension.
    /// </summary>
    public const string FilePath = "Data/Levels/";
    public const string FilePrefix = "level";
    public const string FileExtension = ".json";

    public int levelNum;
    public int difficultyLevel;
    public bool noRegenLevel;
    /// <summary>
    /// LevelController starts its count of moves from this; 25 stands when nothing sets it.
    /// </summary>
    public int limit = 25;
    public int colorLimit = 5;
    public bool ifShowGravitationalArrows;
    public bool ifCurrentLevelIsLastLevel;
    public List<TileSpawnConfig> spawnRates = [];
    public Board boards = new();

    public int LevelNum => levelNum;
    public int DifficultyLevel => difficultyLevel;
    public bool NoRegenLevel => noRegenLevel;
    public int Limit => limit;
    public int ColorLimit => colorLimit;
    public bool IfShowGravitationalArrows => ifShowGravitationalArrows;
    public bool IfCurrentLevelIsLastLevel => ifCurrentLevelIsLastLevel;
    public List<TileSpawnConfig> SpawnRates => spawnRates;
    public Board Boards => boards;

    public static Level FromJson(string text) => Json.Read<Level>(text);

    public string ToJson() => Json.Write(this);
}
