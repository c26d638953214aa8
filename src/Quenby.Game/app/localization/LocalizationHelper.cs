using System.Diagnostics.CodeAnalysis;

namespace Quenby;

/// <summary>A placeholder's name and its value: a ready text or a marked key.</summary>
public sealed class SParameter(string id, string value)
{
    public string id = id;
    public string value = value;
}

public sealed class DefaultLocalizationParam
{
    public List<SParameter> param = [];
}

/// <summary>Works with texts that may carry a table key, marked by <see cref="KEY"/>, instead of ready words.</summary>
public static class LocalizationHelper
{
    public const string KEY = "%$%";
    public const string CONTENT_KEY = "Content";

    public static bool UseKey(string text, out string replacedText)
    {
        replacedText = RemoveKey(text);
        return text.StartsWith(KEY, StringComparison.Ordinal);
    }

    public static string RemoveKey(string text) => text.Replace(KEY, "");

    [return: NotNullIfNotNull(nameof(text))]
    public static string? AddKey(string? text) => string.IsNullOrEmpty(text) ? text : KEY + text;

    public static LocalizedString? ConstructLocalizedString(string text) =>
        UseKey(text, out var key) && Localization.HasTable(Localization.TableOf(key)) ? new(Localization.TableOf(key), key) : null;

    /// <summary>Resolves a marked key and fills its placeholders. Anything else, and a key that is not found, comes back as it is.</summary>
    public static string GetStringHelper(string text, Dictionary<string, string>? dictionary = null)
    {
        if (!UseKey(text, out var key) || !RequireTable(key, out var table))
            return text;
        if (Localization.TryGet(table, key, out var template))
            return Localization.Format(template, dictionary ?? []);
        Log.Error("Error: Body template not found");
        return text;
    }

    public static void SetTextHelper(Label label, string text, Dictionary<string, string>? dictionary = null) =>
        label.Text = GetStringHelper(text, dictionary);

    /// <summary>A parameter's text may use the placeholders of the parameters before it.</summary>
    public static Dictionary<string, string> GetParams(IEnumerable<SParameter> parameters)
    {
        var map = new Dictionary<string, string>();
        foreach (var parameter in parameters)
        {
            if (map.TryGetValue(parameter.id, out var stored))
            {
                Log.Info($"Dictionary already contains the key [\"{parameter.id}\"], value is \"{stored}\"");
                Log.Info($"Incoming value is \"{parameter.value}\", if this is not supposed to match, let Dev know.");
            }
            else if (Resolve(parameter.value, map) is { } value)
                map.Add(parameter.id, value);
        }
        return map;
    }

    /// <summary>Reads "name=value, name=value"; a piece without a name is the content.</summary>
    public static Dictionary<string, string> ProcessTextContentWithArgs(string textContent)
    {
        var map = new Dictionary<string, string>();
        foreach (var parts in textContent.Replace(" ", "").Split(',').Select(piece => piece.Split('=')))
        {
            if (parts.Length <= 2)
                map.TryAdd(parts.Length == 2 ? parts[0] : CONTENT_KEY, parts[^1]);
        }
        return map;
    }

    /// <summary>Picks the parameters whose placeholders stand as words in the text.</summary>
    public static Dictionary<string, string> ProcessArguments(string localizedText, List<SParameter> parameters) =>
        localizedText.Split()
            .Where(word => word.Trim('.') is ['{', .., '}'])
            .Select(word => string.Concat(word.Split('{', '}', '.')))
            .Distinct()
            .Select(name => parameters.Find(parameter => parameter.id == name))
            .WhereNotNull()
            .ToDictionary(parameter => parameter.id, parameter => parameter.value);

    public static string RetrieveLocalizedStringKey(LocalizedString localizedString)
    {
        var markedKey = KEY + localizedString.Entry;
        Log.Info(markedKey);
        return markedKey;
    }

    static string? Resolve(string value, Dictionary<string, string> earlier)
    {
        if (!UseKey(value, out var key))
            return value;
        if (!RequireTable(key, out var table))
            return null;
        if (Localization.TryGet(table, key, out var template))
            return Localization.Format(template, earlier);
        Log.Error($"Error: Entry [{key}] is not found in table [{table}]");
        return null;
    }

    static bool RequireTable(string key, out string table)
    {
        table = Localization.TableOf(key);
        if (Localization.HasTable(table))
            return true;
        Log.Error($"Error: Table [{table}] is not found");
        return false;
    }
}
