namespace Match3;

/// <summary>Finds and reads level files.</summary>
public static class LevelLoadingManager
{
    /// <summary>When above 0, the level to play in place of the player's own.</summary>
    public static int levelNumber { get; set; } = -1;

    static LevelLoadingManager() => Statics.Track(typeof(LevelLoadingManager));

    static int NumberToPlay => levelNumber > 0 ? levelNumber : PlayerDataInfo.PlayerLevel;

    public static Level? LoadLevel() => LoadNewLevel(NumberToPlay);

    /// <summary>A fresh record on every call; null when there is no such level or its file is damaged.</summary>
    public static Level? LoadNewLevel(int number) => ContentFiles.TryReadRecord<Level>(Level.FilePath + Level.FilePrefix + number);

    /// <summary>The level to play, if a board can be built from it; otherwise logs why not.</summary>
    public static Level? LoadPlayableLevel(ComponentConfig? catalogue) => LoadPlayableLevel(catalogue, out _);

    /// <summary>The level to play, or null and the file that keeps it from being played.</summary>
    public static Level? LoadPlayableLevel(ComponentConfig? catalogue, out ContentFault? file)
    {
        var path = Level.FilePath + Level.FilePrefix + NumberToPlay;
        var level = ContentFiles.TryReadRecord<Level>(path, out file);
        var fault = level == null ? "its file is missing or damaged"
            : catalogue == null ? "the catalogue is missing or damaged"
            : LevelValidator.FindFault(level, catalogue);
        if (fault == null)
            return level;
        file ??= ContentFault.At(level != null && catalogue == null ? ComponentConfig.FilePath : path);
        Log.Error($"Level {NumberToPlay} cannot be played: {fault}");
        return null;
    }
}
