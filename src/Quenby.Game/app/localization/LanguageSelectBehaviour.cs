namespace Quenby;

/// <summary>Keeps the drop-down on its object in step with the selected language, both ways.</summary>
public sealed class LanguageSelectBehaviour : Component
{
    Dropdown Dropdown => Object.Require<Dropdown>();

    protected override void OnStart()
    {
        Dropdown.SetOptions(Localization.AvailableLocales.Select(locale => locale.Code.ToUpperInvariant()));
        ShowLocale(Localization.SelectedLocale);
        Dropdown.Changed.Add(index => Localization.Select(Localization.AvailableLocales[index]));
        Localization.LocaleChanged += ShowLocale;
    }

    protected override void OnDestroy() => Localization.LocaleChanged -= ShowLocale;

    void ShowLocale(Locale locale) => Dropdown.SetSilently(Localization.AvailableLocales.ToList().IndexOf(locale));
}
