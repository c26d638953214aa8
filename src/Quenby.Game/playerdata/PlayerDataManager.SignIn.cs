namespace Quenby;

/// <summary>Which save a sign-in or Play keeps, and where the one that it replaces is kept.</summary>
public static partial class PlayerDataManager
{
    const string ReplacedLabel = "replaced";

    /// <summary>Whether the conflict rule keeps the save of the account just signed in to over the one on this device.</summary>
    public static bool IsAheadOfLiveSave(PlayerData accountSave) => Progress(accountSave).CompareTo(Progress(Live)) > 0;

    /// <summary>
    /// Makes the account's save the live one, as the existing-save alert's Proceed does at sign-in and at Play, keeping a
    /// copy of the save on this device beside its file first.
    /// </summary>
    public static void ReplaceWithAccountSave(PlayerData accountSave)
    {
        KeepLiveSaveAside(accountSave);
        ReplacePlayerData(accountSave);
        if (Services.Auth.CurrentUser?.UserId is { } userId)
            MarkSavedToAccount(userId);
    }

    static void KeepLiveSaveAside(PlayerData accountSave)
    {
        SaveData();
        var kept = LocalFile.KeepCopy(PLAYERDATA_FILE_NAME, ReplacedLabel);
        Log.Info($"The account's save, at level {LevelOf(accountSave)}, replaces the one on this device, at level {LevelOf(Live)}, which is kept as {kept}.");
    }

    /// <summary>Keeps the account's save in the cloud as its previous version, for the save on this device to replace it.</summary>
    public static async Task KeepRemoteAsPreviousAsync(PlayerData accountSave)
    {
        await InitRemote();
        var kept = await Storage.KeepPreviousAsync(Json.Write(accountSave));
        Log.Info($"The save on this device, at level {LevelOf(Live)}, replaces the account's, at level {LevelOf(accountSave)}, which is kept in the cloud as {kept}.");
    }

    static int LevelOf(PlayerData save) => save.ProfileData?.Level ?? 0;
}
