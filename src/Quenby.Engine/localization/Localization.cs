using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using SmartFormat;
using SmartFormat.Core.Settings;

namespace Quenby.Engine;

/// <summary>The string tables. An entry that the selected language lacks is given in English.</summary>
public static class Localization
{
    const string Folder = "Strings";

    static readonly Dictionary<Locale, Tables> loaded = [];
    static readonly SortedSet<string> missing = new(StringComparer.Ordinal);

    // Built on first use: most texts have no parameters, and start-up need not pay for it.
    static readonly Lazy<SmartFormatter> formatter = new(() => Smart.CreateDefaultSmartFormat(new SmartSettings
    {
        Formatter = { ErrorAction = FormatErrorAction.MaintainTokens },
        Parser = { ErrorAction = ParseErrorAction.MaintainTokens, ConvertCharacterStringLiterals = false },
    }));

    static Localization() => Statics.Track(typeof(Localization), () =>
    {
        loaded.Clear();
        missing.Clear();
    });

    public static event Action<Locale>? LocaleChanged;

    public static IReadOnlyList<Locale> AvailableLocales { get; } = [Locale.English, new("zh"), new("zh-Hant"), new("ja")];

    public static Locale SelectedLocale { get; private set; } = Locale.English;

    /// <summary>How the selected language writes numbers, whatever the system's own culture.</summary>
    public static CultureInfo Culture => CultureInfo.GetCultureInfo(SelectedLocale.Code);

    /// <summary>Every entry that was asked for and does not exist, as "Table/Key".</summary>
    public static IReadOnlyCollection<string> MissingEntries => missing;

    /// <summary>Reads the selected language's tables now rather than at the first lookup.</summary>
    public static void Initialize() => TablesOf(SelectedLocale);

    public static Locale? FindLocale(string? code) => AvailableLocales.FirstOrDefault(locale => locale.Code == code);

    public static void Select(Locale locale)
    {
        if (locale == SelectedLocale)
            return;
        SelectedLocale = locale;
        Initialize();
        Log.GuardEach(LocaleChanged, locale);
    }

    public static bool HasTable(string table) => TablesOf(SelectedLocale).Has(table) || TablesOf(Locale.English).Has(table);

    public static bool TryGet(string table, string key, [NotNullWhen(true)] out string? text) =>
        TablesOf(SelectedLocale).TryGet(table, key, out text) || TablesOf(Locale.English).TryGet(table, key, out text);

    /// <summary>A missing entry reads as its key in brackets.</summary>
    public static string Get(string table, string key) => TryGet(table, key, out var text) ? text : Missing(table, key);

    /// <summary>Looks in the table that the key starts with, and failing that in whichever table has the key.</summary>
    public static string Get(string key)
    {
        var table = TableOf(key);
        return TryGet(table, key, out var text) ? text : TablesOf(SelectedLocale).Find(key) ?? TablesOf(Locale.English).Find(key) ?? Missing(table, key);
    }

    /// <summary>The text before a key's first underscore.</summary>
    public static string TableOf(string key) => key.IndexOf('_') is var end and >= 0 ? key[..end] : key;

    /// <summary>Fills {0}, {1}, or {name} from a dictionary. A placeholder without a value stays as it is.</summary>
    public static string Format(string template, params object?[] arguments) =>
        template.Contains('{') ? formatter.Value.Format(Culture, template, arguments) : template;

    static string Missing(string table, string key)
    {
        if (missing.Add($"{table}/{key}"))
            Log.Warning($"No text for {key} in table {table}");
        return $"[{key}]";
    }

    static Tables TablesOf(Locale locale) => loaded.TryGetValue(locale, out var tables) ? tables : loaded[locale] = new Tables(locale);

    sealed class Tables(Locale locale)
    {
        readonly Dictionary<string, Dictionary<string, string>> byName = ContentFiles.ListTexts($"{Folder}/{locale.Code}")
            .ToDictionary(path => Path.GetFileName(path), path => ContentFiles.TryReadRecord<Dictionary<string, string>>(path) ?? []);

        public bool Has(string table) => byName.ContainsKey(table);

        public bool TryGet(string table, string key, [NotNullWhen(true)] out string? text)
        {
            text = byName.GetValueOrDefault(table)?.GetValueOrDefault(key);
            return text != null;
        }

        public string? Find(string key)
        {
            foreach (var entries in byName.Values)
            {
                if (entries.TryGetValue(key, out var text))
                    return text;
            }
            return null;
        }
    }
}
