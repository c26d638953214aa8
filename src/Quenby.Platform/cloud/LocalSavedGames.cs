namespace Quenby.Platform;

/// <summary>Keeps the saved games of the settings' identity as files in the shared folder.</summary>
public sealed class LocalSavedGames : LocalService, ISavedGames
{
    const string ConflictExtension = ".conflict";

    public bool IsSignedIn { get; private set; }

    /// <summary>Leaves a second version beside the game, as another device that saved while offline would.</summary>
    public static void PlantConflict(string name, byte[] data, TimeSpan playedTime)
    {
        using var held = RecordFile.Exclusive(GamePath(name));
        RecordFile.Write(FreeConflictPath(name), new Version(data, playedTime, ""));
    }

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

        while (true)
        {
            var (kept, conflict) = await ReadGame(name);
            if (conflict is not var (conflictPath, other))
            {
                var game = kept.Describe(name);
                game.IsOpen = true;
                return (status, game);
            }
            var resolved = await Resolve(name, kept, other, onConflict);
            // Another device may have settled it, or committed, meanwhile; then the next round settles what is there now.
            using var held = await RecordFile.ExclusiveAsync(GamePath(name));
            if (RecordFile.Read<Version>(GamePath(name))?.id == kept.id && File.Exists(conflictPath))
            {
                RecordFile.Write(GamePath(name), resolved);
                RecordFile.Delete(conflictPath);
            }
        }
    }

    public async Task<(SavedGameStatus Status, byte[]? Data)> ReadAsync(SavedGameMetadata game)
    {
        var status = await Admit(game);
        if (status != SavedGameStatus.Success)
            return (status, null);
        var version = RecordFile.Read<Version>(GamePath(game.Name));
        game.Basis = version?.id;
        return (status, version?.data ?? []);
    }

    public async Task<(SavedGameStatus Status, SavedGameMetadata? Game)> CommitAsync(SavedGameMetadata game, byte[] data, TimeSpan playedTime, string description)
    {
        var status = await Admit(game);
        if (status != SavedGameStatus.Success)
            return (status, null);
        var version = new Version(data, playedTime, description);
        using (await RecordFile.ExclusiveAsync(GamePath(game.Name)))
        {
            // As the service does: what another device committed meanwhile stays, and this version waits beside it for the next open.
            var current = RecordFile.Read<Version>(GamePath(game.Name));
            RecordFile.Write(current == null || current.id == game.Basis ? GamePath(game.Name) : FreeConflictPath(game.Name), version);
        }
        game.IsOpen = false;
        return (status, version.Describe(game.Name));
    }

    public void Delete(SavedGameMetadata game)
    {
        game.IsOpen = false;
        RecordFile.Delete(GamePath(game.Name));
    }

    static string GamePath(string name) => RecordFile.InCloud("saved-games", Settings.Current.identity, name);

    static string ConflictPath(string name, int number) => GamePath(name) + ConflictExtension + (number == 1 ? "" : $"-{number}");

    static string FreeConflictPath(string name)
    {
        var number = 1;
        while (File.Exists(ConflictPath(name, number)))
            number++;
        return ConflictPath(name, number);
    }

    static async Task<(Version Kept, (string Path, Version Other)? Conflict)> ReadGame(string name)
    {
        using var held = await RecordFile.ExclusiveAsync(GamePath(name));
        var kept = RecordFile.Read<Version>(GamePath(name)) ?? new Version([], TimeSpan.Zero, "");
        foreach (var path in ConflictPaths(name))
        {
            if (RecordFile.Read<Version>(path) is { } other)
                return (kept, (path, other));
        }
        return (kept, null);
    }

    static IEnumerable<string> ConflictPaths(string name)
    {
        var first = ConflictPath(name, 1);
        var folder = Path.GetDirectoryName(first)!;
        return !Directory.Exists(folder) ? []
            : Directory.EnumerateFiles(folder, Path.GetFileName(first) + "*")
                .Where(path => path == first || (path.StartsWith(first + "-", StringComparison.Ordinal) && int.TryParse(path[(first.Length + 1)..], out _)))
                .Order(StringComparer.Ordinal);
    }

    static async Task<Version> Resolve(string name, Version first, Version second, SavedGameConflictCallback? onConflict)
    {
        if (onConflict == null)
            return second.playedTime > first.playedTime ? second : first;
        var choice = new TaskCompletionSource<(SavedGameMetadata Chosen, byte[]? Merged)>();
        var firstHandle = first.Describe(name);
        onConflict((chosen, merged) => choice.SetResult((chosen, merged)), firstHandle, first.data, second.Describe(name), second.data);
        var (chosen, merged) = await choice.Task;
        var kept = chosen == firstHandle ? first : second;
        return merged == null ? kept : new Version(merged, kept.playedTime, kept.description);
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
        public readonly string description = description;
        readonly DateTime lastModified = Clock.UtcNow;

        // None in a version kept before versions were told apart.
        public readonly string? id = Guid.NewGuid().ToString("N");

        public SavedGameMetadata Describe(string name) => new(name, lastModified, playedTime, description) { Basis = id };
    }
}
