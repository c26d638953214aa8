namespace Quenby;

/// <summary>Owns the one live save: loads it at start-up, and writes it when the game loses focus or quits, uploading what is owed.</summary>
public static partial class PlayerDataManager
{
    public const string PLAYERDATA_FILE_NAME = "PlayerSaveData";

    static PlayerDataIOController? playerDataIOController;
    static PlayerData? playerData;
    static LostSaves? lostSaves;

    /// <summary>What the live save listens to from <see cref="Initialize"/> until the engine shuts down.</summary>
    static readonly Subscriptions running = new();

    static PlayerDataManager() => Statics.Track(typeof(PlayerDataManager), running.Clear);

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
        running.On(OnQuitGame, h => Application.Quitting += h, h => Application.Quitting -= h);
        running.On<Action<bool>>(OnFocusChanged, h => Application.FocusChanged += h, h => Application.FocusChanged -= h);
        ReplacePlayerData(loaded);
    }

    /// <summary>The local save, or a new one, brought up to date with the configs.</summary>
    public static PlayerData LoadPlayerData()
    {
        var loaded = LocalFile.LoadData<PlayerData>(PLAYERDATA_FILE_NAME, PlayerData.MissingPart);
        if (LocalFile.LastLoadLost is { } lost)
        {
            Log.Error($"A new game begins, because the saves on this device {Why(lost.Cause)}; they are kept as "
                + $"{string.Join(", ", lost.KeptAs)}.");
            lostSaves = lost;
        }
        loaded ??= new PlayerData();
        loaded.InitData();
        return loaded;
    }

    static string Why(SaveLossCause cause) => cause switch
    {
        SaveLossCause.Damaged => "are damaged",
        SaveLossCause.OtherDeviceId => "need the device id that they were written with",
        SaveLossCause.OtherKeyPrefix => $"need the saveKeyPrefix in {Settings.FileName} that they were written with",
        _ => "need the key that they were written with",
    };

    /// <summary>Once after a start that set aside saves and opened none, what they were and why, so that the player can be told.</summary>
    public static LostSaves? TakeLostSavesNotice()
    {
        var lost = lostSaves;
        lostSaves = null;
        return lost;
    }

    /// <summary>
    /// Makes another save the live one and writes it, owing it the purchases that only the replaced one holds and keeping the
    /// replaced one's season pass order, and offers those to be paid. No event is raised: the caller refreshes what it shows.
    /// </summary>
    public static void ReplacePlayerData(PlayerData replacement)
    {
        // First, so that a save which cannot be completed never goes live.
        replacement.InitData();
        SavedPaidTime.Read(replacement, playerData);
        replacement.PlayerSaveMetadata.PlayHere();
        if (playerData != null && playerData != replacement)
        {
            replacement.ShopPurchaseData.TakeOverPurchasesOf(playerData.ShopPurchaseData);
            // What this device's store delivers late was ordered here, not on the device that wrote the replacement.
            replacement.ShopPurchaseData.TakeOrderOf(playerData.ShopPurchaseData);
        }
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
        Log.Guard(SaveAtQuit);
        PlayerDataInfo.Dispose();
        PlayerDataUtils.Dispose();
        Application.Quitting -= OnQuitGame;
        Application.FocusChanged -= OnFocusChanged;
    }
}
