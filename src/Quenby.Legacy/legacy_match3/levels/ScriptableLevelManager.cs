namespace Quenby.Match3;

/// <summary>A file that holds one level.</summary>
public sealed class LevelContainer
{
    public LevelData? levelData;

    public void SetData(LevelData levelData) => this.levelData = levelData;
}

/// <summary>The file that holds the levels which have none of their own, level 1 first.</summary>
public sealed class LevelScriptableObject
{
    public List<LevelData> levels = [];

    public sealed class LevelKeeper
    {
        public int levelNum;
        public List<BoardData> boards = [];
        public int limit = 25;
        public int colorLimit = 5;
        public bool enableMarmalade;
        public int maxRows;
        public int maxCols;
        public int currentSublevelIndex;
    }
}

/// <summary>Reads levels from the content.</summary>
public static class ScriptableLevelManager
{
    public const string Folder = "Levels";
    public const string ContainerPrefix = $"{Folder}/Level_";
    public const string ListPath = $"{Folder}/LevelScriptable";

    /// <summary>Null when there is no such level.</summary>
    public static LevelData? LoadLevel(int level)
    {
        var source = Records.Read<LevelContainer>($"{ContainerPrefix}{level}").levelData
            ?? Records.Read<LevelScriptableObject>(ListPath).levels.ElementAtOrDefault(level - 1);
        return source?.DeepCopy(level);
    }
}
