namespace Match3;

/// <summary>Finds and reads level files.</summary>
public static class LevelLoadingManager
{
    /// <summary>When above 0, the level to play in place of the player's own.</summary>
    public static int levelNumber = -1;

    static LevelLoadingManager() => Statics.Track(typeof(LevelLoadingManager));

    public static Level? LoadLevel() => LoadNewLevel(levelNumber > 0 ? levelNumber : PlayerDataInfo.PlayerLevel);

    /// <summary>A fresh record on every call; null when there is no such level.</summary>
    public static Level? LoadNewLevel(int number)
    {
        var text = ContentFiles.ReadText(Level.FilePath + Level.FilePrefix + number);
        return string.IsNullOrEmpty(text) ? null : Level.FromJson(text);
    }
}
