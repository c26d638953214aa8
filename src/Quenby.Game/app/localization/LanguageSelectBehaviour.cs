/*
 * Fills a drop-down with the locale codes, then passes the player's choice to Localization and
 * shows changes made elsewhere.
 */
namespace Quenby;

/// <summary>Keeps the drop-down on its object in step with the selected language, both ways.</summary>
public sealed class LanguageSelectBehaviour : Component
{
    Dropdown Dropdown => Object.Require<Dropdown>();

    protected override void OnStart()
    {
        Dropdown.SetOptions(Localization.AvailableLocales.Select(locale => locale.Code.ToUpperInvariant()));
        ShowLocale(Localization.SelectedLocale);
        // The index fits because the options were listed in the order of AvailableLocales.
        Listening.On(Dropdown.Changed, index => Localization.Select(Localization.AvailableLocales[index]));
        Listening.On<Action<Locale>>(ShowLocale, h => Localization.LocaleChanged += h, h => Localization.LocaleChanged -= h);
    }

    /// <summary>
    /// Set silently, so that showing a locale does not count as a new choice.
    /// </summary>
    void ShowLocale(Locale locale) => Dropdown.SetSilently(Localization.AvailableLocales.ToList().IndexOf(locale));
}
