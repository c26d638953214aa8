namespace Quenby;

/// <summary>Keeps the drop-down on its object in step with the selected language, both ways.</summary>
public sealed class LanguageSelectBehaviour : Component, IDisposable
{
    readonly Subscriptions subscriptions = new();

    Dropdown Dropdown => Object.Require<Dropdown>();

    protected override void OnStart()
    {
        Dropdown.SetOptions(Localization.AvailableLocales.Select(locale => locale.Code.ToUpperInvariant()));
        ShowLocale(Localization.SelectedLocale);
        subscriptions.On(Dropdown.Changed, index => Localization.Select(Localization.AvailableLocales[index]));
        subscriptions.On<Action<Locale>>(ShowLocale, h => Localization.LocaleChanged += h, h => Localization.LocaleChanged -= h);
    }

    protected override void OnDestroy() => Dispose();

    public void Dispose() => subscriptions.Dispose();

    void ShowLocale(Locale locale) => Dropdown.SetSilently(Localization.AvailableLocales.ToList().IndexOf(locale));
}
