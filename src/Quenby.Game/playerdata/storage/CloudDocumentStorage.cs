namespace Quenby;

/// <summary>Keeps the save as the one field of the user's document in the cloud database.</summary>
public sealed class CloudDocumentStorage : IPlayerDataStorage
{
    CloudDocumentConfig config = new();

    static string UserId => Services.Auth.CurrentUser?.UserId ?? throw new InvalidOperationException("Nobody is signed in.");

    public Task<InitResult> InitAsync(PlayerDataStorageConfig storageConfig)
    {
        config = storageConfig.CloudDocumentConfig;
        return Task.FromResult(new InitResult(true));
    }

    public async Task<SaveResult> SaveAsync(string data, TimeSpan totalPlayTime, Texture? saveIcon)
    {
        await Services.Documents.SetAsync(config.Collection, UserId, new() { [config.DataKey] = data });
        return new SaveResult(true);
    }

    public async Task<LoadResult> LoadAsync() => (await Services.Documents.GetAsync(config.Collection, UserId))?.GetValueOrDefault(config.DataKey) is { } data
        ? new LoadResult(true, data)
        : LoadResult.Absent("Cannot find data using key " + config.DataKey);

    public Task DeleteAsync() => Services.Documents.DeleteAsync(config.Collection, UserId);
}
