using System.Text.Json;

namespace Quenby.Platform;

public enum PlatformName { Desktop, Android, IPhone }

public enum StorageKind { ByPlatform, CloudDocument, SavedGames, Local }

/// <summary>Hosts, keys and prefixes. An optional settings.json in the data folder overrides any of the defaults.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    static Settings? current;

    public string productName = "Quenby";
    public PlatformName platform = PlatformName.Desktop;

    /// <summary>Turns on the shortcuts that are meant for developers.</summary>
    public bool isEditor;

    /// <summary>Empty: the game uses the version file that it ships with and stays off the network.</summary>
    public string contentHost = "";

    /// <summary>Empty: support opens the page that ships with the game.</summary>
    public string helpCentreHost = "";

    /// <summary>Empty: the terms open from the page that ships with the game.</summary>
    public string termsHost = "";

    public string reportHost = "reports.quenby.example";
    public string reportProjectId = "quenby";

    /// <summary>Three ASCII characters at the head of the save's key. Changing them makes every save unreadable.</summary>
    public string saveKeyPrefix = "qKt";
    public StorageKind storageKind = StorageKind.ByPlatform;

    /// <summary>Who the sign-in providers say the player is. Data folders with the same identity share an account.</summary>
    public string identity = "player";
    public string webClientId = "quenby-local-client";
    public string analyticsApiKey = "quenby-local-analytics";

    public string productIdPrefix = "com.quenby.game.";

    /// <summary>The store holds the pre-registration gift for this device.</summary>
    public bool earlyBird;

    /// <summary>Every service answers as if the network were down.</summary>
    public bool offline;

    static Settings() => Statics.Track(typeof(Settings));

    public static Settings Current
    {
        get => current ??= Load();
        set => current = value;
    }

    /// <summary>A store product id without the prefix that all of them share.</summary>
    public string PackName(string productId) => productId.StartsWith(productIdPrefix, StringComparison.Ordinal) ? productId[productIdPrefix.Length..] : productId;

    static Settings Load()
    {
        if (!DataFolder.IsOpen || !File.Exists(DataFolder.PathOf(FileName)))
            return new Settings();
        try
        {
            return Json.Read<Settings>(File.ReadAllText(DataFolder.PathOf(FileName)));
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsDiskError(error))
        {
            Log.Error($"{FileName} is ignored: {error.Message}");
            return new Settings();
        }
    }
}
