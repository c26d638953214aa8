namespace Quenby;

/// <summary>Starts the game in the language that the player last chose.</summary>
public sealed class LocalizationInitializer : Component
{
    public const string LocalePreference = "Locale";

    protected override void OnWake()
    {
        if (Localization.FindLocale(Preferences.GetString(LocalePreference)) is { } chosen)
            Localization.Select(chosen);
        Localization.Initialize();
    }
}
