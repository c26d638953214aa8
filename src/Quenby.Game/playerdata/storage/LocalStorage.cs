/*
 * Reads and writes one file, saveData.json, with no sign-in, conflicts or setup of its own. The
 * work is done synchronously and handed back as finished tasks to fit the interface.
 */
namespace Quenby;

/// <summary>Keeps the save's plain text in the data folder, in place of a cloud. Only the settings can select it.</summary>
public sealed class LocalStorage : IPlayerDataStorage
{
    static string FilePath => DataFolder.PathOf("saveData.json");

    public Task<InitResult> InitAsync(PlayerDataStorageConfig config) => Task.FromResult(new InitResult(true));

    public Task<SaveResult> SaveAsync(string data, TimeSpan totalPlayTime, Texture? saveIcon)
    {
        AtomicFile.Write(FilePath, data);
        return Task.FromResult(new SaveResult(true));
    }

    /// <summary>
    /// An empty file counts as absent, just like a missing one.
    /// </summary>
    public Task<LoadResult> LoadAsync() => Task.FromResult(
        File.Exists(FilePath) && File.ReadAllText(FilePath) is { Length: > 0 } text ? new LoadResult(true, text) : LoadResult.Absent("File not exists"));

    public Task<string> KeepPreviousAsync(string data)
    {
        var kept = AtomicFile.KeepCopy(FilePath, "previous");
        // Writes the given text to the path that KeepCopy answered, so what is kept there is data,
        // whatever the save file holds.
        AtomicFile.Write(kept, data);
        return Task.FromResult(kept);
    }

    public Task DeleteAsync()
    {
        File.Delete(FilePath);
        return Task.CompletedTask;
    }
}
