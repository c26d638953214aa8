namespace Quenby;

/// <summary>Keeps the save as the one field of the user's document in the cloud database.</summary>
public sealed class CloudDocumentStorage : IPlayerDataStorage
{
    const int MostRounds = 20;
    const string PreviousSuffix = "-previous";
    const string TheirsKept = PlayerDataManager.CloudSaveKept;

    CloudDocumentConfig config = new();
    IPlayerDataStorage.SaveConflictSolver conflictSolver = (_, second) => second;

    // The document as this device last read or wrote it. A save replaces it only while nobody else has changed it since.
    Version? known;

    static string UserId => Services.Auth.CurrentUser?.UserId ?? throw new InvalidOperationException("Nobody is signed in.");

    public void SetConflictSolver(IPlayerDataStorage.SaveConflictSolver solver) => conflictSolver = solver;

    public Task<InitResult> InitAsync(PlayerDataStorageConfig storageConfig)
    {
        config = storageConfig.CloudDocumentConfig;
        return Task.FromResult(new InitResult(true));
    }

    /// <summary>
    /// If another device saved after this one read, the two are a conflict, which the solver settles as a saved-games service
    /// has it settled, with the other's as the base version; what it keeps is written in turn.
    /// </summary>
    public async Task<SaveResult> SaveAsync(string data, TimeSpan totalPlayTime, Texture? saveIcon)
    {
        var userId = UserId;
        var basis = known is { } read && read.UserId == userId ? read : await Read(userId);
        var isOursKept = true;
        for (var round = 0; !await Services.Documents.ReplaceIfUnchangedAsync(config.Collection, userId, basis.Fields, Document(data)); round++)
        {
            if (round == MostRounds)
                return new SaveResult(false, "The cloud save changed at every try.");
            basis = await Read(userId);
            if (DataOf(basis) is not { } theirs)
                continue;
            SaveConflictData other = new(theirs, ObjectReference: basis), ours = new(data);
            var kept = conflictSolver(other, ours);
            isOursKept = !ReferenceEquals(kept.ObjectReference, basis);
            if (ReferenceEquals(kept, other))
                return new SaveResult(false, TheirsKept);
            data = kept.SaveData;
        }
        known = new Version(userId, Document(data));
        return isOursKept ? new SaveResult(true) : new SaveResult(false, TheirsKept);
    }

    public async Task<LoadResult> LoadAsync() => DataOf(await Read(UserId)) is { } data
        ? new LoadResult(true, data)
        : LoadResult.Absent("Cannot find data using key " + config.DataKey);

    public Task DeleteAsync() => Services.Documents.DeleteAsync(config.Collection, UserId);

    /// <summary>In the user's document of a collection of its own, one field a save, named for the time that it was replaced.</summary>
    public async Task<string> KeepPreviousAsync(string data)
    {
        var (collection, userId) = (config.Collection + PreviousSuffix, UserId);
        while (true)
        {
            var kept = await Services.Documents.GetAsync(collection, userId);
            var field = IPlayerDataStorage.NewPreviousEntry(kept ?? []);
            if (await Services.Documents.ReplaceIfUnchangedAsync(collection, userId, kept, new(kept ?? []) { [field] = data }))
                return $"the field {field} of the document {userId} in the collection {collection}";
        }
    }

    Dictionary<string, string> Document(string data) => new() { [config.DataKey] = data };

    string? DataOf(Version version) => version.Fields?.GetValueOrDefault(config.DataKey);

    async Task<Version> Read(string userId) => known = new Version(userId, await Services.Documents.GetAsync(config.Collection, userId));

    sealed record Version(string UserId, Dictionary<string, string>? Fields);
}
