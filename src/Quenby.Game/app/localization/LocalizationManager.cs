/*
 * Looks up a text by table and entry, keeping one LocalizedString for each pair asked for.
 */
namespace Quenby;

/// <summary>The features' way to a text in the selected language.</summary>
public static class LocalizationManager
{
    static readonly Dictionary<(string Table, string Entry), LocalizedString> localizedStringDic = [];

    static LocalizationManager() => Statics.Track(typeof(LocalizationManager), localizedStringDic.Clear);

    public static string GetLocalizedString(string tableReference, string entryReference)
    {
        if (!localizedStringDic.TryGetValue((tableReference, entryReference), out var entry))
            localizedStringDic[(tableReference, entryReference)] = entry = new LocalizedString(tableReference, entryReference);
        // The text is asked for on each call; only the LocalizedString is kept, not the words it
        // gave.
        return entry.GetLocalizedString();
    }
}
