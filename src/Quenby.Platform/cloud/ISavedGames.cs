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

    /// <summary>The version that this handle last opened or read, over which a commit lands without a conflict.</summary>
    internal string? Basis { get; set; }
}

/// <summary>Keeps the chosen version; with data, keeps that data under the chosen version's metadata, so that a resolver can merge.</summary>
public delegate void SavedGameConflictResolver(SavedGameMetadata chosen, byte[]? mergedData = null);

/// <summary>Settles a conflict by handing the metadata of the version to keep to the resolver.</summary>
public delegate void SavedGameConflictCallback(
    SavedGameConflictResolver resolver, SavedGameMetadata baseVersion, byte[] baseData, SavedGameMetadata otherVersion, byte[] otherData);

/// <summary>The Play Games service's saved games. Failures come back as statuses.</summary>
public interface ISavedGames
{
    bool IsSignedIn { get; }

    Task<SavedGamesSignInStatus> SignInAsync();

    /// <summary>
    /// Creates an empty game if there is none. Conflicts are settled one after another, each with the callback; without one, a
    /// conflict keeps the longer played time.
    /// </summary>
    Task<(SavedGameStatus Status, SavedGameMetadata? Game)> OpenAsync(string name, SavedGameConflictCallback? onConflict = null);

    Task<(SavedGameStatus Status, byte[]? Data)> ReadAsync(SavedGameMetadata game);

    /// <summary>A commit over a version that another commit has replaced since this game was opened or read is kept as a conflict.</summary>
    Task<(SavedGameStatus Status, SavedGameMetadata? Game)> CommitAsync(SavedGameMetadata game, byte[] data, TimeSpan playedTime, string description);

    void Delete(SavedGameMetadata game);
}
