/*
 * Stores the save's text as UTF-8 bytes in one named saved game, reached through
 * Services.SavedGames. InitAsync must come first, since it supplies the file name and signs the
 * player in; saving and loading then both go through Open, which reuses the selected handle or
 * opens the game again. Opening is also where conflicts surface: OnConflict puts both versions to
 * the solver and passes its answer to the resolver, so the solver has to be set before the first
 * save or load. Replaced saves go to a second saved game, which leaves the selected handle alone.
 */
using System.Text;

namespace Quenby;

/// <summary>Keeps the save as the account's one Play Games saved game.</summary>
public sealed class GooglePlayGamesStorage : IPlayerDataStorage
{
    const string NotSelected = "Saved game is not selected";
    const int LoggedCharacters = 100;
    const string PreviousSuffix = "-previous";

    GooglePlayGamesStorageConfig config = new();
    /// <summary>
    /// The handle from the latest open or successful commit; null before the first open.
    /// </summary>
    SavedGameMetadata? selectedSavedGame;
    /// <summary>
    /// Until a solver is set, the second version wins, which OnConflict fills with the other
    /// version, not the base.
    /// </summary>
    IPlayerDataStorage.SaveConflictSolver conflictSolver = (_, second) => second;

    public GooglePlayGamesStorage() => Log.Info("Google Play Games initialized");

    public void SetConflictSolver(IPlayerDataStorage.SaveConflictSolver solver) => conflictSolver = solver;

    public async Task<InitResult> InitAsync(PlayerDataStorageConfig storageConfig)
    {
        config = storageConfig.GooglePlayGamesConfig;
        // Signs in only if the player is not signed in already; any status but Success becomes the
        // error text.
        var status = Services.SavedGames.IsSignedIn ? SavedGamesSignInStatus.Success : await Services.SavedGames.SignInAsync();
        return status == SavedGamesSignInStatus.Success ? new InitResult(true) : new InitResult(false, status.ToString());
    }

    public async Task<SaveResult> SaveAsync(string data, TimeSpan totalPlayTime, Texture? saveIcon)
    {
        if (await Open() is not { } game)
            return new SaveResult(false, NotSelected);
        var (status, committed) = await Services.SavedGames.CommitAsync(game, Encoding.UTF8.GetBytes(data), totalPlayTime, $"Saved game at {Clock.LocalNow}");
        Log.Info($"Data saved {status}");
        if (status != SavedGameStatus.Success)
            return new SaveResult(false, status.ToString());
        // The commit answers new metadata, which replaces the handle used for it; after a failed
        // commit the old handle stays selected.
        selectedSavedGame = committed;
        return new SaveResult(true);
    }

    public async Task<LoadResult> LoadAsync()
    {
        if (await Open() is not { } game)
            return new LoadResult(false, null, NotSelected);
        var (status, bytes) = await Services.SavedGames.ReadAsync(game);
        Log.Info($"Data read {status} {(bytes == null ? "Null" : "Not Null")}");
        // A failed read is not reported as absent, because it does not show whether a save exists.
        if (status != SavedGameStatus.Success || bytes == null)
            return new LoadResult(false, null, status.ToString());
        var text = Encoding.UTF8.GetString(bytes);
        // The smaller length keeps the range inside the text: a text of 40 characters is logged
        // whole, one of 5000 up to its first 100.
        Log.Info(text[..Math.Min(text.Length, LoggedCharacters)]);
        // A saved game that opens and reads well but has no bytes holds no save yet, so it counts
        // as absent.
        return text == "" ? LoadResult.Absent(status.ToString()) : new LoadResult(true, text);
    }

    /// <summary>In a saved game of its own, which holds the saves so kept by the time that each was replaced.</summary>
    public async Task<string> KeepPreviousAsync(string data)
    {
        var name = config.Filename + PreviousSuffix;
        var (status, game) = await Services.SavedGames.OpenAsync(name);
        var bytes = game == null ? null : (await Services.SavedGames.ReadAsync(game)).Data;
        if (game == null || bytes == null)
            throw new ServiceException($"The saved game {name} could not be opened: {status}");
        // A saved game with no bytes starts an empty dictionary, since empty text is not valid
        // JSON; otherwise the earlier entries are read so that the commit writes them back with
        // the new one.
        var kept = bytes.Length == 0 ? [] : Json.Read<Dictionary<string, string>>(Encoding.UTF8.GetString(bytes));
        var entry = IPlayerDataStorage.NewPreviousEntry(kept);
        kept[entry] = data;
        (status, _) = await Services.SavedGames.CommitAsync(game, Encoding.UTF8.GetBytes(Json.Write(kept)), TimeSpan.Zero, "Replaced saves");
        return status == SavedGameStatus.Success ? $"the entry {entry} of the saved game {name}"
            : throw new ServiceException($"The saved game {name} could not be written: {status}");
    }

    public Task DeleteAsync()
    {
        if (selectedSavedGame != null)
            Services.SavedGames.Delete(selectedSavedGame);
        return Task.CompletedTask;
    }

    static SaveConflictData Describe(SavedGameMetadata version, byte[] data) => new(Encoding.UTF8.GetString(data), new SaveMetadata(version.LastModified), version);

    async Task<SavedGameMetadata?> Open()
    {
        // Opens again when nothing is selected or the handle is no longer open. A failed open can
        // leave null here, which callers report as NotSelected.
        if (selectedSavedGame is not { IsOpen: true })
            (_, selectedSavedGame) = await Services.SavedGames.OpenAsync(config.Filename, OnConflict);
        return selectedSavedGame;
    }

    // The solver may answer the winner with the loser's purchases taken over; that text is then kept under the winner's metadata.
    void OnConflict(SavedGameConflictResolver resolver, SavedGameMetadata baseVersion, byte[] baseData, SavedGameMetadata otherVersion, byte[] otherData)
    {
        var (first, second) = (Describe(baseVersion, baseData), Describe(otherVersion, otherData));
        var kept = conflictSolver(first, second);
        // Compared by reference, because a solver that merges returns a new object, while one that
        // picks a side returns the very object it was given.
        var isMerged = !ReferenceEquals(kept, first) && !ReferenceEquals(kept, second);
        // The solver's answer must carry the ObjectReference of one of the two versions, as that
        // names the winner; bytes are sent only for a merged text.
        resolver((SavedGameMetadata)kept.ObjectReference!, isMerged ? Encoding.UTF8.GetBytes(kept.SaveData) : null);
    }
}
