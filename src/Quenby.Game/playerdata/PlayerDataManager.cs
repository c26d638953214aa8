namespace Quenby;

/// <summary>Owns the one live save: loads it at start-up, and writes it when the game loses focus or quits.</summary>
public static partial class PlayerDataManager
{
    public const string PLAYERDATA_FILE_NAME = "PlayerSaveData";

    static PlayerDataIOController? playerDataIOController;
    static PlayerData? playerData;
    static bool lockedSavesSetAside;

    static PlayerDataManager() => Statics.Track(typeof(PlayerDataManager));

    static PlayerDataIOController LocalFile => playerDataIOController ??= new PlayerDataIOController();
    static PlayerData Live => playerData ?? throw new InvalidOperationException("No save is loaded.");

    public static void Initialize()
    {
        // Loading merges the configs into the save and writes it back, so bad configs would spoil it.
        if (!ConfigManager.IsComplete)
        {
            Log.Error("The save is left as it is, because the configs could not all be read.");
            return;
        }

        // Unobserved: every later cloud operation prepares the storage again and reports its own failure.
        _ = InitRemote();
        var loaded = LoadPlayerData();
        Application.Quitting += OnQuitGame;
        Application.FocusChanged += OnFocusChanged;
        ReplacePlayerData(loaded);
    }

    /// <summary>The local save, or a new one, brought up to date with the configs.</summary>
    public static PlayerData LoadPlayerData()
    {
        var loaded = LocalFile.LoadData<PlayerData>(PLAYERDATA_FILE_NAME, PlayerData.MissingPart);
        if (LocalFile.LastLoadMetAnotherKey)
        {
            Log.Error("A new game begins, because the saves on this device need the device id that they were written with.");
            lockedSavesSetAside = true;
        }
        loaded ??= new PlayerData();
        loaded.InitData();
        return loaded;
    }

    /// <summary>True once after a start that set aside saves that this device's id cannot open, so that the player can be told.</summary>
    public static bool TakeLockedSavesNotice()
    {
        var setAside = lockedSavesSetAside;
        lockedSavesSetAside = false;
        return setAside;
    }

    /// <summary>
    /// Makes another save the live one and writes it, owing it the purchases that only the replaced one holds, and offers
    /// those to be paid. No event is raised: the caller refreshes what it shows.
    /// </summary>
    public static void ReplacePlayerData(PlayerData replacement)
    {
        // First, so that a save which cannot be completed never goes live.
        replacement.InitData();
        if (playerData != null && playerData != replacement)
            replacement.ShopPurchaseData.TakeOverPurchasesOf(playerData.ShopPurchaseData);
        PlayerDataInfo.Initialize(replacement);
        PlayerDataUtils.Initialize(replacement);
        PlayerAnalyticsDataUtils.Initialize(replacement);
        playerData = replacement;
        SaveData();
        IAPManager.Get()?.PayOwedPurchases();
    }

    /// <summary>Has written the local file when it returns.</summary>
    public static void SaveData() => LocalFile.SaveData(PLAYERDATA_FILE_NAME, Live);

    static void OnFocusChanged(bool focus)
    {
        if (!focus)
            Log.Guard(SaveData);
    }

    static void OnQuitGame()
    {
        Log.Guard(() =>
        {
            PlayerAnalyticsDataUtils.SetTotalAppTime(Clock.RealTime);
            PlayerAnalyticsController.LogLoginEventOnGameExit(AuthenticationManager.Existing?.CurrentUser);
        });
        Log.Guard(SaveData);
        PlayerDataInfo.Dispose();
        PlayerDataUtils.Dispose();
        Application.Quitting -= OnQuitGame;
        Application.FocusChanged -= OnFocusChanged;
    }
}
