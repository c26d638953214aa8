/*
 * Stores text slots as Play Games saved games, each opened by a name made from the product and the
 * slot number. The public methods start the work and return at once, and the result arrives
 * through the callback.
 */
using System.Text;

namespace Quenby;

/// <summary>Writes and reads a legacy slot as a Play Games saved game. A player who is not signed in there is told false.</summary>
public static class SavedGameGooglePlay
{
    /// <summary>
    /// Added to the total on each save, whatever time has really passed: a slot at 5 minutes is
    /// committed at 6.
    /// </summary>
    static readonly TimeSpan playedTimePerSave = TimeSpan.FromMinutes(1);

    public static void SaveGame(string data, int index, Action<bool>? callback = null) => Save(data, index, callback).Forget();

    public static void LoadGame(Action<bool, string?> callback, int index) => Load(index, callback).Forget();

    static async Task Save(string data, int index, Action<bool>? callback)
    {
        // Stays in place when the game cannot be opened, so the callback gets false.
        var status = SavedGameStatus.InternalError;
        if (await Open(index) is { } game)
            (status, _) = await Services.SavedGames.CommitAsync(game, Encoding.UTF8.GetBytes(data), game.TotalTimePlayed + playedTimePerSave, $"Saved at: {Clock.LocalNow}");
        callback?.Invoke(status == SavedGameStatus.Success);
    }

    static async Task Load(int index, Action<bool, string?> callback)
    {
        var (status, bytes) = await Open(index) is { } game ? await Services.SavedGames.ReadAsync(game) : (SavedGameStatus.InternalError, null);
        callback(status == SavedGameStatus.Success, bytes == null ? null : Encoding.UTF8.GetString(bytes));
    }

    /// <summary>
    /// "My Game" with index 2 opens "My_Game2"; a changed product name would open other slots.
    /// </summary>
    static async Task<SavedGameMetadata?> Open(int index) => (await Services.SavedGames.OpenAsync(Settings.Current.productName.Replace(' ', '_') + index)).Game;
}
