namespace Quenby;

/// <summary>A label that fills named parameters into its entry. A parameter may itself be a marked key.</summary>
public sealed class LocalizeStringEventParams : Label
{
    Dictionary<string, string>? paramDictionary;

    public void SetParams(Dictionary<string, string> newParams)
    {
        paramDictionary = newParams;
        Translate();
    }

    protected override string FormatEntry(string template) => paramDictionary == null
        ? template
        : Localization.Format(template, paramDictionary.ToDictionary(pair => pair.Key, pair => Resolve(pair.Value)));

    static string Resolve(string value) => LocalizationHelper.ConstructLocalizedString(value)?.GetLocalizedString() ?? value;
}
