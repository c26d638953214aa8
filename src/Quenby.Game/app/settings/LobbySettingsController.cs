/*
 * Connects the settings window to the game's services. DisplayUI copies the current sound, name,
 * account and language into the UI controller and then shows the window; the delegates handed over
 * in the constructor carry the player's input the other way. A change of language is stored,
 * selected and then confirmed by a notice.
 */
namespace Quenby;

/// <summary>The lobby's settings: sound, language, and the way to support.</summary>
public sealed class LobbySettingsController : FeatureController
{
    public const string FEATURE_ID = "LobbySettings";

    const string SupportFormPath = "/hc/en-us/requests/new";
    const string ShippedSupportPage = "Pages/support.html";

    readonly LobbySettingsUIController lobbySettingsUIController;
    readonly AudioManager audioManager = AudioManager.Instance;

    /// <summary>
    /// The window is created inside the UI controller's constructor, before this initializer runs,
    /// so the delegates are still null at that point.
    /// </summary>
    public LobbySettingsController(SceneManager manager) : base(manager) => lobbySettingsUIController = new LobbySettingsUIController(this)
    {
        toggleBGMValue = OnToggleBGMValue,
        toggleSFXValue = OnToggleSFXValue,
        customerSupportClicked = OnCustomerSupportClicked,
        deleteAccountClicked = OnDeleteAccountClicked,
        localeChangedAction = OnLocaleChanged,
    };

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => lobbySettingsUIController.IsReady;

    public override void DisplayUI()
    {
        // The audio manager answers with muted flags and the switches show the opposite: muted
        // gives off. Both are set before DisplayView because the view's OnActivated reads them to
        // pick the starting animation.
        lobbySettingsUIController.SetBGMToggleValue(!audioManager.IsBGMMuted());
        lobbySettingsUIController.SetSFXToggleValue(!audioManager.IsSFXMuted());
        lobbySettingsUIController.SetName(PlayerDataInfo.PlayerName);
        lobbySettingsUIController.SetAccount(AuthenticationManager.Instance.CurrentUser);
        lobbySettingsUIController.UpdateLocaleSelectedDisplay(Localization.SelectedLocale);
        lobbySettingsUIController.DisplayView();
    }

    public override void Dispose()
    {
        base.Dispose();
        lobbySettingsUIController.Dispose();
    }

    void OnToggleBGMValue(bool isOn) => audioManager.SetIsBGMMuted(!isOn);

    void OnToggleSFXValue(bool isOn) => audioManager.SetIsSFXMuted(!isOn);

    void OnCustomerSupportClicked() => manager?.OpenPageHandler(Settings.Current.helpCentreHost, SupportFormPath, ShippedSupportPage);

    // Deletion is asked for through the support form.
    void OnDeleteAccountClicked() => OnCustomerSupportClicked();

    void OnLocaleChanged(Locale localeSelected)
    {
        if (localeSelected == Localization.SelectedLocale)
            return;
        Preferences.SetString(LocalizationInitializer.LocalePreference, localeSelected.Code);
        Localization.Select(localeSelected);
        // The account line is finished text rather than a key, so it has to be built again, and
        // only after Select, or it would stay in the old language.
        lobbySettingsUIController.SetAccount(AuthenticationManager.Instance.CurrentUser);
        DisplayLanguageChangedWindow();
    }

    void DisplayLanguageChangedWindow() => manager?.DisplayAlertHandler(
        AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"), Localization.Get("Settings_LanguageChange_Desc")));
}
