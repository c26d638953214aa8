using System.Globalization;

namespace Quenby;

public readonly record struct InitResult(bool IsSuccess, string? Error = null);

public readonly record struct SaveResult(bool IsSuccess, string? Error = null);

/// <param name="IsAbsent">The storage answered, and holds no save; any other failure says nothing about what it holds.</param>
public readonly record struct LoadResult(bool IsSuccess, string? Data, string? Error = null, bool IsAbsent = false)
{
    public static LoadResult Absent(string error) => new(false, null, error, IsAbsent: true);
}

public sealed record SaveMetadata(DateTime LastModified);

/// <summary>One of two conflicting versions of the save, with the storage service's own handle on it.</summary>
public sealed record SaveConflictData(string SaveData, SaveMetadata? SaveMedatadata = null, object? ObjectReference = null);

/// <summary>A place that keeps the save's text for the signed-in player.</summary>
public interface IPlayerDataStorage
{
    /// <summary>Answers the version to keep.</summary>
    delegate SaveConflictData SaveConflictSolver(SaveConflictData a, SaveConflictData b);

    Task<InitResult> AutoInitAsync(PlayerDataStorageConfig config) => InitAsync(config);

    Task<InitResult> InitAsync(PlayerDataStorageConfig config);

    Task<SaveResult> SaveAsync(string data, TimeSpan totalPlayTime, Texture? saveIcon);

    Task<LoadResult> LoadAsync();

    /// <summary>Only a storage that can meet conflicts needs it.</summary>
    void SetConflictSolver(SaveConflictSolver solver) { }

    Task DeleteAsync();

    /// <summary>Keeps a save that is about to be replaced by one of another device, beside the earlier ones so kept; answers where.</summary>
    Task<string> KeepPreviousAsync(string data);

    /// <summary>A name for one more save so kept: the time, and a number after it if another was kept at the same moment.</summary>
    static string NewPreviousEntry(Dictionary<string, string> kept)
    {
        var time = Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        var entry = time;
        for (var number = 2; kept.ContainsKey(entry); number++)
            entry = $"{time}-{number}";
        return entry;
    }
}
