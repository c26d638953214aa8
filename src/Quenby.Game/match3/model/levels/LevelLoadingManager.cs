namespace Match3;

/// <summary>Finds and reads level files.</summary>
public static class LevelLoadingManager
{
    /// <summary>When above 0, the level to play in place of the player's own.</summary>
    public static int levelNumber { get; set; } = -1;

    static LevelLoadingManager() => Statics.Track(typeof(LevelLoadingManager));

    static int NumberToPlay => levelNumber > 0 ? levelNumber : PlayerDataInfo.PlayerLevel;

    public static Level? LoadLevel() => LoadNewLevel(NumberToPlay);

    /// <summary>Whether the player has cleared the last level that there is, so that none is left to play.</summary>
    public static bool IsGameFinished() =>
        PlayerDataInfo.PlayerLevel - 1 is var lastCleared && lastCleared >= 1 && LoadNewLevel(lastCleared) is { IfCurrentLevelIsLastLevel: true };

    /// <summary>A fresh record on every call; null when there is no such level or its file is damaged.</summary>
    public static Level? LoadNewLevel(int number) => ContentFiles.TryReadRecord<Level>(Level.FilePath + Level.FilePrefix + number);

    /// <summary>The level to play, if a board can be built from it; otherwise logs why not.</summary>
    public static Level? LoadPlayableLevel(ComponentConfig? catalogue) => LoadPlayableLevel(catalogue, out _);

    /// <summary>The level to play, or null and the file that keeps it from being played, once for each key to blame.</summary>
    public static Level? LoadPlayableLevel(ComponentConfig? catalogue, out IReadOnlyList<ContentFault> faults)
    {
        var path = Level.FilePath + Level.FilePrefix + NumberToPlay;
        var level = ContentFiles.TryReadRecord<Level>(path, out var unreadable);
        List<(string Key, string Why)> found = level == null ? [("", "its file is missing or damaged")]
            : catalogue == null ? [("", "the catalogue is missing or damaged")]
            : LevelValidator.FindFaults(level, catalogue);
        if (found.Count == 0)
        {
            faults = [];
            return level;
        }
        faults = unreadable != null ? [unreadable]
            : level != null && catalogue == null ? [ContentFault.At(ComponentConfig.FilePath)]
            : [.. found.Select(fault => ContentFault.At(path, fault.Key))];
        Log.Error($"Level {NumberToPlay} cannot be played, from {ContentFiles.NameOf(path)}: "
            + string.Join("; ", found.Select(fault => fault.Key == "" ? fault.Why : $"[{fault.Key}] {fault.Why}")));
        return null;
    }
}
