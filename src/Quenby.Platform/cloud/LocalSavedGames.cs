namespace Quenby.Platform;

/// <summary>Keeps the saved games of the settings' identity as files in the shared folder.</summary>
public sealed class LocalSavedGames : LocalService, ISavedGames
{
    public bool IsSignedIn { get; private set; }

    /// <summary>Leaves a second version beside the game, as another device that saved while offline would.</summary>
    public static void PlantConflict(string name, byte[] data, TimeSpan playedTime) =>
        RecordFile.Write(ConflictPath(name), new Version(data, playedTime, ""));

    public async Task<SavedGamesSignInStatus> SignInAsync()
    {
        var outcome = await Request();
        IsSignedIn |= outcome == Outcome.Answered;
        return IsSignedIn ? SavedGamesSignInStatus.Success
            : outcome == Outcome.Cancelled ? SavedGamesSignInStatus.Canceled
            : SavedGamesSignInStatus.InternalError;
    }

    public async Task<(SavedGameStatus Status, SavedGameMetadata? Game)> OpenAsync(string name, SavedGameConflictCallback? onConflict = null)
    {
        var status = await Admit();
        if (status != SavedGameStatus.Success)
            return (status, null);

        var kept = RecordFile.Read<Version>(GamePath(name)) ?? new Version([], TimeSpan.Zero, "");
        if (RecordFile.Read<Version>(ConflictPath(name)) is { } other)
        {
            kept = await Resolve(name, kept, other, onConflict);
            RecordFile.Write(GamePath(name), kept);
            RecordFile.Delete(ConflictPath(name));
        }
        var game = kept.Describe(name);
        game.IsOpen = true;
        return (status, game);
    }

    public async Task<(SavedGameStatus Status, byte[]? Data)> ReadAsync(SavedGameMetadata game)
    {
        var status = await Admit(game);
        return (status, status == SavedGameStatus.Success ? RecordFile.Read<Version>(GamePath(game.Name))?.data ?? [] : null);
    }

    public async Task<(SavedGameStatus Status, SavedGameMetadata? Game)> CommitAsync(SavedGameMetadata game, byte[] data, TimeSpan playedTime, string description)
    {
        var status = await Admit(game);
        if (status != SavedGameStatus.Success)
            return (status, null);
        var version = new Version(data, playedTime, description);
        RecordFile.Write(GamePath(game.Name), version);
        game.IsOpen = false;
        return (status, version.Describe(game.Name));
    }

    public void Delete(SavedGameMetadata game)
    {
        game.IsOpen = false;
        RecordFile.Delete(GamePath(game.Name));
    }

    static string GamePath(string name) => RecordFile.InCloud("saved-games", Settings.Current.identity, name);

    static string ConflictPath(string name) => GamePath(name) + ".conflict";

    static async Task<Version> Resolve(string name, Version first, Version second, SavedGameConflictCallback? onConflict)
    {
        if (onConflict == null)
            return second.playedTime > first.playedTime ? second : first;
        var choice = new TaskCompletionSource<SavedGameMetadata>();
        var firstHandle = first.Describe(name);
        onConflict(choice.SetResult, firstHandle, first.data, second.Describe(name), second.data);
        return await choice.Task == firstHandle ? first : second;
    }

    async Task<SavedGameStatus> Admit(SavedGameMetadata? game = null) =>
        await Request() != Outcome.Answered ? SavedGameStatus.InternalError
        : !IsSignedIn ? SavedGameStatus.AuthenticationError
        : game is { IsOpen: false } ? SavedGameStatus.BadInputError
        : SavedGameStatus.Success;

    sealed class Version(byte[] data, TimeSpan playedTime, string description)
    {
        public readonly byte[] data = data;
        public readonly TimeSpan playedTime = playedTime;
        readonly string description = description;
        readonly DateTime lastModified = Clock.UtcNow;

        public SavedGameMetadata Describe(string name) => new(name, lastModified, playedTime, description);
    }
}
