namespace Quenby.Platform;

public enum SavedGamesSignInStatus { Success, InternalError, Canceled }

public enum SavedGameStatus { Success, InternalError, AuthenticationError, BadInputError }

/// <summary>A handle on one version of a saved game. Committing closes it.</summary>
public sealed class SavedGameMetadata(string name, DateTime lastModified, TimeSpan totalTimePlayed, string description)
{
    public string Name => name;
    public DateTime LastModified => lastModified;
    public TimeSpan TotalTimePlayed => totalTimePlayed;
    public string Description => description;
    public bool IsOpen { get; set; }
}

/// <summary>Settles a conflict by handing the metadata of the version to keep to the resolver.</summary>
public delegate void SavedGameConflictCallback(
    Action<SavedGameMetadata> resolver, SavedGameMetadata baseVersion, byte[] baseData, SavedGameMetadata otherVersion, byte[] otherData);

/// <summary>The Play Games service's saved games. Failures come back as statuses.</summary>
public interface ISavedGames
{
    bool IsSignedIn { get; }

    Task<SavedGamesSignInStatus> SignInAsync();

    /// <summary>Creates an empty game if there is none. Without a callback, a conflict keeps the longer played time.</summary>
    Task<(SavedGameStatus Status, SavedGameMetadata? Game)> OpenAsync(string name, SavedGameConflictCallback? onConflict = null);

    Task<(SavedGameStatus Status, byte[]? Data)> ReadAsync(SavedGameMetadata game);

    Task<(SavedGameStatus Status, SavedGameMetadata? Game)> CommitAsync(SavedGameMetadata game, byte[] data, TimeSpan playedTime, string description);

    void Delete(SavedGameMetadata game);
}
