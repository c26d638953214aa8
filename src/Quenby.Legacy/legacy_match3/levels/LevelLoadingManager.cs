/*
 * Keeps the last level read, so that asking for it again needs no file, and returns a copy so that
 * changes to its board size or objective counts stay out of the cache.
 */
namespace Quenby.Match3;

/// <summary>Hands out copies of the level that was read last.</summary>
public static class LevelLoadingManager
{
    static LevelData? levelData;

    static LevelLoadingManager() => Statics.Track(typeof(LevelLoadingManager));

    public static LevelData? LoadlLevel(int currentLevel)
    {
        // A null cache never equals a number, so a missing level is looked up again at each call.
        if (levelData?.levelNum != currentLevel)
            levelData = ScriptableLevelManager.LoadLevel(currentLevel);
        return levelData?.DeepCopy(currentLevel);
    }

    public static LevelData? LoadForPlay(int currentLevel) => LoadlLevel(currentLevel);

    public static int GetLastLevelNum() => ContentFiles.ListTexts(ScriptableLevelManager.Folder)
        .Count(path => path.StartsWith(ScriptableLevelManager.ContainerPrefix, StringComparison.Ordinal));
}
