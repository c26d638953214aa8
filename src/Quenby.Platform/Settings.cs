using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Quenby.Platform;

public enum PlatformName { Desktop, Android, IPhone }

public enum StorageKind { ByPlatform, CloudDocument, SavedGames, Local }

/// <summary>Hosts, keys and prefixes. An optional settings.json in the data folder overrides any of the defaults.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    /// <summary>The save's key is made for a prefix of exactly this many ASCII characters.</summary>
    public const int SaveKeyPrefixLength = 3;

    // Pages and files are fetched from these, and a page from them is handed to the desktop's opener, which would open a file
    // or run a program as readily as it shows a web page.
    static readonly string[] Hosts = [nameof(contentHost), nameof(helpCentreHost), nameof(termsHost)];

    static Settings? current;

    readonly List<SettingProblem> problems = [];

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

    /// <summary>Exactly three ASCII characters at the head of the save's key. Changing them makes every save unreadable.</summary>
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

    /// <summary>The settings that settings.json gave and that could not be used, once: a second call answers none.</summary>
    public IReadOnlyList<SettingProblem> TakeProblems()
    {
        var taken = problems.ToArray();
        problems.Clear();
        return taken;
    }

    // Key by key, so that one value the game cannot use costs that setting alone, and is named.
    static Settings Load()
    {
        var settings = new Settings();
        if (!DataFolder.IsOpen || !File.Exists(DataFolder.PathOf(FileName)))
            return settings;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(DataFolder.PathOf(FileName)));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("It holds no JSON object.");
            foreach (var entry in document.RootElement.EnumerateObject())
                settings.Take(entry);
            return settings;
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsDiskError(error))
        {
            Log.Error($"{FileName} is ignored, and every setting keeps its default: {error.Message}");
            settings = new Settings();
            settings.problems.Add(new SettingProblem("", SettingFault.FileUnreadable));
            return settings;
        }
    }

    void Take(JsonProperty entry)
    {
        if (typeof(Settings).GetField(entry.Name, BindingFlags.Public | BindingFlags.Instance) is not { } field)
        {
            Log.Warning($"{FileName} names no setting {entry.Name}; it is ignored.");
            return;
        }
        if (Read(entry, field.FieldType) is { } value)
        {
            field.SetValue(this, value);
            return;
        }
        var allowed = field.FieldType.IsEnum ? string.Join(", ", Enum.GetNames(field.FieldType)) : "";
        var problem = new SettingProblem(entry.Name, FaultOf(field), allowed);
        Log.Error($"{FileName}: the setting {entry.Name} keeps {DefaultOf(field)} because {entry.Value.GetRawText()} "
            + $"cannot be used ({problem.Fault}{(problem.Allowed == "" ? "" : ": " + problem.Allowed)}).");
        problems.Add(problem);
    }

    /// <summary>The default as the log names it; an empty one, such as a host's, has nothing to show between commas.</summary>
    string DefaultOf(FieldInfo field) => field.GetValue(this) is "" ? "its empty default" : $"its default, {field.GetValue(this)},";

    /// <summary>The value, or none when it is not one that the setting can take.</summary>
    static object? Read(JsonProperty entry, Type type)
    {
        object value;
        try
        {
            value = Json.Read(entry.Value.GetRawText(), type);
        }
        catch (JsonException)
        {
            return null;
        }
        if (type.IsEnum && !Enum.IsDefined(type, value))
            return null;
        if (entry.Name == nameof(saveKeyPrefix) && !IsSaveKeyPrefix((string)value))
            return null;
        return Hosts.Contains(entry.Name) && !IsWebHost((string)value) ? null : value;
    }

    static SettingFault FaultOf(FieldInfo field) => field.Name == nameof(saveKeyPrefix) ? SettingFault.NotThreeAscii
        : Hosts.Contains(field.Name) ? SettingFault.NotWebAddress
        : field.FieldType == typeof(bool) ? SettingFault.NotTrueOrFalse
        : field.FieldType.IsEnum ? SettingFault.NotOneOf
        : SettingFault.NotText;

    static bool IsSaveKeyPrefix(string prefix) => prefix.Length == SaveKeyPrefixLength && Ascii.IsValid(prefix);

    /// <summary>Empty, for the page that ships with the game; a host, reached by HTTPS; or an http or https address.</summary>
    static bool IsWebHost(string host) => host == "" || Web.Join(host, "/") != null;
}
