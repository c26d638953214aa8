using System.Runtime.CompilerServices;

namespace Quenby;

public sealed class AuthenticationInitializeFailedException(string? error) : Exception("Authentication failed to initialize with error: " + error);

public static partial class PlayerDataManager
{
    const int QuietTimeMS = 5_000;
    const int LongestWaitMS = 30_000;

    const string QuitUpload = "the upload of the save to the cloud";

    /// <summary>The account that holds a save of this device, kept on the device.</summary>
    const string SavedToAccountPreference = "SavedToAccount";

    /// <summary>What an upload reports when the cloud save is ahead of it and already holds all of its purchases.</summary>
    public const string CloudSaveKept = "The cloud save is ahead of this device, and is kept.";

    /// <summary>What an upload reports when the cloud save ahead of it is kept, and has taken over the purchases that only it held.</summary>
    public const string CloudSaveKeptOwingPurchases = "The cloud save is ahead of this device, and is kept, owing this device's purchases.";

    static Throttler? saveThrottler;
    static CancellationTokenSource? deadline;
    static Task? lastUpload;
    static int savesUnderWay;

    static PlayerDataStorageManager Storage => PlayerDataStorageManager.Instance;

    /// <summary>Asks for a save, local and cloud, once the requests pause. Does nothing while nobody is signed in.</summary>
    public static void BatchSaveRemote()
    {
        if (PlayerDataStorageManager.Existing?.IsReady() != true)
            return;
        _ = (saveThrottler ??= new Throttler(QuietTimeMS, SaveRemoteAsync)).Start();
        // Requests that keep coming would put the save off for as long as they do.
        ArmDeadline();
    }

    /// <summary>
    /// Asks for a save within the longest wait, without putting off one that a change asked for: for countdowns, whose
    /// every second would otherwise keep the requests from ever pausing.
    /// </summary>
    public static void BatchSaveRemoteWithinDeadline()
    {
        if (PlayerDataStorageManager.Existing?.IsReady() == true)
            ArmDeadline();
    }

    /// <summary>Saves and uploads at once, for a change that must not be lost with the device, such as a purchase.</summary>
    public static void UploadNow()
    {
        if (PlayerDataStorageManager.Existing?.IsReady() == true)
            SaveRemoteAsync().Forget();
    }

    /// <summary>
    /// Writes the local file before it returns, then uploads, for what the player earned against a stake or a payment, such as
    /// a win, which a kill a moment later must not take back. A disk that refuses the write is told as every save's is.
    /// </summary>
    public static void SaveNow()
    {
        try
        {
            SaveData();
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Warning($"The save could not be written: {error.Message}");
            return;
        }
        UploadNow();
    }

    /// <summary>Writes the local file, then uploads the same text, but never over a cloud save that is ahead of it.</summary>
    public static async Task<SaveResult> SaveRemoteAsync()
    {
        deadline?.Cancel();
        deadline = null;
        savesUnderWay++;
        try
        {
            LogPresence(playerData);
            var text = Json.Write(Live);
            LogPresence(playerDataIOController);
            LogPresence(PLAYERDATA_FILE_NAME);
            var progress = Progress(Live);
            await LocalFile.SaveDataAsync(PlayerDataIOController.GetPath(PLAYERDATA_FILE_NAME), text);
            var upload = UploadAfter(lastUpload, text, progress);
            lastUpload = upload;
            return await upload;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return new SaveResult(false, error.Message);
        }
        finally
        {
            savesUnderWay--;
        }
    }

    /// <summary>The signed-in player's cloud save, not yet completed; none only if there is none. A failed read fails the task.</summary>
    public static async Task<PlayerData?> LoadRemoteAsync() => await ReadRemoteAsync() is { } text ? Json.Read<PlayerData>(text) : null;

    /// <summary>The cloud save, but only if the conflict rule prefers it to the live one.</summary>
    public static async Task<PlayerData?> LoadRemoteIfAheadAsync() =>
        await ReadRemoteAsync() is { } text && IsAhead(text, Json.Write(Live)) ? Json.Read<PlayerData>(text) : null;

    public static async Task DeleteRemoteAsync()
    {
        await InitRemote();
        await Storage.DeleteAsync();
    }

    public static async Task InitRemote()
    {
        var result = await Storage.InitAsync(ConfigManager.GetPlayerDataStorageConfig(), SolveConflictedSaveData);
        if (!result.IsSuccess)
            throw new AuthenticationInitializeFailedException(result.Error);
    }

    /// <summary>
    /// The higher level wins, then the longer play time, then the second. An unreadable version always loses. The storage keeps
    /// only the winner, so a winner that lacks purchases of the loser is answered with its text owing them.
    /// </summary>
    public static SaveConflictData SolveConflictedSaveData(SaveConflictData a, SaveConflictData b)
    {
        var (first, second) = (ReadOrNone(a.SaveData), ReadOrNone(b.SaveData));
        var (kept, winner, loser) = Progress(first).CompareTo(Progress(second)) > 0 ? (a, first, second) : (b, second, first);
        if (winner == null || loser?.ShopPurchaseData is not { } lostShop || (winner.ShopPurchaseData ??= new()).TakeOverPurchasesOf(lostShop) == 0)
            return kept;
        Log.Info("Of two conflicting cloud saves, the one that is kept is owed the purchases that only the other holds.");
        return kept with { SaveData = Json.Write(winner) };
    }

    static void LogPresence(object? part, [CallerArgumentExpression(nameof(part))] string name = "") => Log.Info($"{name} is null: {part == null}");

    static bool IsAhead(string save, string other) => Progress(ReadOrNone(save)).CompareTo(Progress(ReadOrNone(other))) > 0;

    static (int Level, long PlayTime) Progress(PlayerData? save) =>
        save == null ? (-1, 0) : (save.ProfileData?.Level ?? 0, save.PlayerSaveMetadata?.TotalDurationMS ?? 0);

    static PlayerData? ReadOrNone(string save)
    {
        try
        {
            return Json.Read<PlayerData>(save);
        }
        catch (Exception error) when (PlayerDataIOController.IsDamage(error))
        {
            Log.Warning($"One of two conflicting saves is unreadable: {error.Message}");
            return null;
        }
    }

    static void ArmDeadline()
    {
        if (deadline == null)
            SaveAtDeadline((deadline = new CancellationTokenSource()).Token).Forget();
    }

    static async Task SaveAtDeadline(CancellationToken served)
    {
        await MainThread.Delay(LongestWaitMS, served);
        await SaveRemoteAsync();
    }

    /// <summary>
    /// Writes the file, and if a cloud save was asked for and has not landed, uploads the same text while the quit waits.
    /// The quit waits a short while only, so whatever keeps the upload from landing is logged.
    /// </summary>
    static void SaveAtQuit()
    {
        var text = Json.Write(Live);
        LocalFile.SaveData(PLAYERDATA_FILE_NAME, text);
        if ((deadline == null && savesUnderWay == 0) || PlayerDataStorageManager.Existing?.IsReady() != true)
            return;
        saveThrottler?.Cancel();
        deadline?.Cancel();
        deadline = null;
        Application.FinishBeforeExit(UploadAtQuit(text, Progress(Live)),
            () => CloudLocks.WhyWaiting() is { } why ? $"{QuitUpload}, which waits because {why}" : QuitUpload);
    }

    static async Task UploadAtQuit(string text, (int Level, long PlayTime) progress)
    {
        const string NotUploaded = "The save was not uploaded before quitting: ";
        try
        {
            var upload = UploadAfter(lastUpload, text, progress);
            lastUpload = upload;
            if (await upload is { IsSuccess: false } refused)
                Log.Warning(NotUploaded + refused.Error);
        }
        catch (Exception error)
        {
            Log.Warning(NotUploaded + error.Message);
        }
    }

    static async Task<string?> ReadRemoteAsync()
    {
        await InitRemote();
        var result = await Storage.LoadAsync();
        if (!result.IsSuccess && !result.IsAbsent)
            throw new ServiceException($"The cloud save could not be read: {result.Error}");
        return string.IsNullOrEmpty(result.Data) ? null : result.Data;
    }

    // One upload at a time, so that an older text can never land on a newer one. Another device may have uploaded since the
    // last one, so the cloud is read every time: a copy that is ahead is kept, and one that is not hands its purchases over.
    static async Task<SaveResult> UploadAfter(Task? previous, string text, (int Level, long PlayTime) progress)
    {
        if (previous != null)
            await Task.WhenAny(previous);
        await InitRemote();
        LogPresence(PlayerDataStorageManager.Existing, nameof(PlayerDataStorageManager));
        var userId = Services.Auth.CurrentUser?.UserId;
        var remote = await ReadRemoteAsync() is { } remoteText ? ReadOrNone(remoteText) : null;
        if (userId != Services.Auth.CurrentUser?.UserId)
            return new SaveResult(false, "Another user signed in during the save.");
        if (remote != null && Progress(remote).CompareTo(progress) > 0)
            return await KeepRemoteOwingPurchasesOf(remote, text);
        if (remote?.ShopPurchaseData is { } remoteShop && await TakeOverPurchasesAsync(remoteShop) is { } merged)
            (text, progress) = merged;
        var saved = await Storage.SaveAsync(text, TimeSpan.FromMilliseconds(progress.PlayTime), null);
        if (saved.IsSuccess && userId != null && userId == Services.Auth.CurrentUser?.UserId)
            MarkSavedToAccount(userId);
        return saved;
    }

    /// <summary>Whether the account holds a save of this device: one uploaded from it, or one that it took from the account.</summary>
    public static bool IsSavedToAccount(CloudUser user) => Preferences.GetString(SavedToAccountPreference) == user.UserId;

    static void MarkSavedToAccount(string userId)
    {
        if (Preferences.GetString(SavedToAccountPreference) != userId)
            Preferences.SetString(SavedToAccountPreference, userId);
    }

    /// <summary>
    /// The cloud save that is ahead stays, but takes over, as owed, the purchases that only the text of this upload holds, so
    /// that another device signing in meanwhile is paid them. The upload still reports that the cloud save is kept.
    /// </summary>
    static async Task<SaveResult> KeepRemoteOwingPurchasesOf(PlayerData remote, string text)
    {
        if (ReadOrNone(text)?.ShopPurchaseData is not { } ours || (remote.ShopPurchaseData ??= new()).TakeOverPurchasesOf(ours) == 0)
            return new SaveResult(false, CloudSaveKept);
        Log.Info("The cloud save is ahead of this device and is kept; it is owed the purchases that only this device's save holds.");
        var handedOver = await Storage.SaveAsync(Json.Write(remote), TimeSpan.FromMilliseconds(Progress(remote).PlayTime), null);
        return handedOver.IsSuccess || handedOver.Error == CloudSaveKept ? new SaveResult(false, CloudSaveKeptOwingPurchases)
            : new SaveResult(false, $"The cloud save is ahead of this device, and its purchases could not be handed over: {handedOver.Error}");
    }

    /// <summary>The live save's new text, if it took over purchases from the cloud's; it is on disk when this ends.</summary>
    static async Task<(string Text, (int Level, long PlayTime) Progress)?> TakeOverPurchasesAsync(PlayerShopPurchaseData remoteShop)
    {
        if (Live.ShopPurchaseData.TakeOverPurchasesOf(remoteShop) == 0)
            return null;
        Log.Info("The cloud save holds purchases that this device lacks; they are paid into this save before it is uploaded.");
        IAPManager.Get()?.PayOwedPurchases();
        var text = Json.Write(Live);
        await LocalFile.SaveDataAsync(PlayerDataIOController.GetPath(PLAYERDATA_FILE_NAME), text);
        return (text, Progress(Live));
    }
}
