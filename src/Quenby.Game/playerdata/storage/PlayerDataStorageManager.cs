/*
 * Stands between the game and the one storage that ChooseStorage picks when the manager is built.
 * InitAsync has to succeed first; after that each request passes through WhenReady, which checks
 * readiness and then forwards to the storage. Failures there are logged with the operation's name
 * and thrown on.
 */
namespace Quenby;

/// <summary>Picks the cloud storage for the platform, and lets requests through only while a user is signed in.</summary>
public sealed class PlayerDataStorageManager : AuthSingleton<PlayerDataStorageManager>
{
    readonly IPlayerDataStorage playerDataStorage = ChooseStorage(Settings.Current);

    public bool IsPlayerStorageInitialized { get; private set; }

    public bool IsReady() => IsPlayerStorageInitialized && Services.Auth.CurrentUser != null;

    public void EnsureReady()
    {
        if (!IsReady())
            throw new InvalidOperationException("Player Storage is not initialized");
    }

    public async Task<InitResult> InitAsync(PlayerDataStorageConfig playerDataStorageConfig, IPlayerDataStorage.SaveConflictSolver conflictSolver)
    {
        // A repeated call after success does nothing, so its config and solver are ignored.
        if (IsPlayerStorageInitialized)
            return new InitResult(true);
        try
        {
            // Set before the storage starts, so that no conflict is met with the default solver.
            playerDataStorage.SetConflictSolver(conflictSolver);
            var result = await playerDataStorage.InitAsync(playerDataStorageConfig);
            // A failed result leaves this false, so InitAsync can be tried again.
            IsPlayerStorageInitialized = result.IsSuccess;
            return result;
        }
        catch (Exception error)
        {
            Log.Error($"{nameof(InitAsync)}\n{error}");
            throw;
        }
    }

    public Task<SaveResult> SaveAsync(string data, TimeSpan totalPlayTime, Texture? saveIcon) =>
        WhenReady(nameof(SaveAsync), () => playerDataStorage.SaveAsync(data, totalPlayTime, saveIcon));

    public Task<LoadResult> LoadAsync() => WhenReady(nameof(LoadAsync), playerDataStorage.LoadAsync);

    public Task DeleteAsync() => WhenReady(nameof(DeleteAsync), playerDataStorage.DeleteAsync);

    public Task<string> KeepPreviousAsync(string data) => WhenReady(nameof(KeepPreviousAsync), () => playerDataStorage.KeepPreviousAsync(data));

    /// <summary>
    /// The arms are tried in order, so an explicit kind beats the platform: SavedGames on Desktop
    /// gives Google Play Games, while ByPlatform on Desktop falls through to the cloud document.
    /// </summary>
    static IPlayerDataStorage ChooseStorage(Settings settings) => (settings.storageKind, settings.platform) switch
    {
        (StorageKind.Local, _) => new LocalStorage(),
        (StorageKind.SavedGames, _) or (StorageKind.ByPlatform, PlatformName.Android) => new GooglePlayGamesStorage(),
        (StorageKind.CloudDocument, _) or (_, PlatformName.Desktop or PlatformName.IPhone) => new CloudDocumentStorage(),
        _ => throw new NotSupportedException($"Player Data Storage is not support on {settings.platform}"),
    };

    TTask WhenReady<TTask>(string operationName, Func<TTask> operation)
    {
        try
        {
            // Checked at each request, not just once, because the user may sign out after
            // initialization.
            EnsureReady();
            return operation();
        }
        catch (Exception error)
        {
            Log.Error($"{operationName}\n{error}");
            throw;
        }
    }
}
