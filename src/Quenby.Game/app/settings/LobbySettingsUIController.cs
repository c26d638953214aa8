/*
 * Stands between the settings controller and the window. Construction creates the window through
 * GetAssets, RegisterActions ties the view's events to the delegate fields, which the owner fills
 * after construction, and the setters push state the other way. Showing and closing the window
 * also send a state to the top bar. The setters and RegisterActions do nothing when there is no
 * window.
 */
namespace Quenby;

/// <summary>Binds the settings window, and hides the top bar while it is open.</summary>
public sealed class LobbySettingsUIController : BaseUIController
{
    public const string ASSET_ID = "LobbySettingsWindow";

    public Action<bool>? toggleBGMValue, toggleSFXValue;
    public Action? customerSupportClicked, deleteAccountClicked;
    public Action<Locale>? localeChangedAction;

    LobbySettingsView? settingsView;

    public LobbySettingsUIController(FeatureController controller) : base(controller) => GetAssets();

    /// <summary>The entry that names a language, or null for one that the window does not offer.</summary>
    public static string? NameKeyOf(Locale locale) => locale.Code switch
    {
        "en" => "Settings_Language_English",
        "zh" => "Settings_Language_SimplifiedChinese",
        "zh-Hant" => "Settings_Language_TraditionalChinese",
        "ja" => "Settings_Language_Japanese",
        _ => null,
    };

    public override void DisplayView()
    {
        base.DisplayView();
        updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);
    }

    public override void CloseView()
    {
        base.CloseView();
        // The bar goes to LOBBY, not back to whatever state it had before the window opened.
        updateTopHUDWindowStateAction?.Invoke(WindowState.LOBBY);
    }

    public void SetBGMToggleValue(bool isOn) => settingsView?.SetBGMToggleValue(isOn);

    public void SetSFXToggleValue(bool isOn) => settingsView?.SetSFXToggleValue(isOn);

    public void SetName(string playerName) => settingsView?.SetName(playerName);

    /// <summary>Names the account signed in to, and whether the game is saved to it yet, or says that there is none.</summary>
    public void SetAccount(CloudUser? user) => settingsView?.SetAccountText(user is { ProviderIds.Count: > 0 }
        ? Localization.Format(Localization.Get(PlayerDataManager.IsSavedToAccount(user) ? "Settings_Account_SignedIn" : "Settings_Account_NotSavedYet"),
            SignInMethodNames.Of(user))
        : Localization.Get("Settings_Account_Guest"));

    public void UpdateLocaleSelectedDisplay(Locale locale)
    {
        // A locale without a name key clears the line instead of leaving the last language's name
        // in it.
        settingsView?.SetLocaleUsedText(NameKeyOf(locale) is { } key ? Localization.Get(key) : "");
        settingsView?.UpdateLocaleButtonToggle(locale);
    }

    protected override void GetAssets()
    {
        settingsView = CreateWindow<LobbySettingsView>(ASSET_ID);
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        if (settingsView == null)
            return;
        subscriptions.On(CloseView, h => settingsView.OnCloseDelegate += h, h => settingsView.OnCloseDelegate -= h);
        subscriptions.On(OnBGMToggled,
            h => settingsView.OnBGMToggleValueChangedEvent += h, h => settingsView.OnBGMToggleValueChangedEvent -= h);
        subscriptions.On(OnSFXToggled,
            h => settingsView.OnSFXToggleValueChangedEvent += h, h => settingsView.OnSFXToggleValueChangedEvent -= h);
        // This delegate and the next are read here, once, so they must be assigned before
        // RegisterActions runs. The sound switches go through methods that read their delegate at
        // each change instead.
        subscriptions.On(customerSupportClicked,
            h => settingsView.OnCustomerSupportButtonClickedEvent += h, h => settingsView.OnCustomerSupportButtonClickedEvent -= h);
        subscriptions.On(deleteAccountClicked,
            h => settingsView.OnDeleteAccountButtonClickedEvent += h, h => settingsView.OnDeleteAccountButtonClickedEvent -= h);
        subscriptions.On(OnLocaleChosen, h => settingsView.OnLocaleChangedEvent += h, h => settingsView.OnLocaleChangedEvent -= h);
    }

    /// <summary>
    /// The lambda picks the view's method for the new value: true gives PlayBGMOnAnimation, false
    /// PlayBGMOffAnimation. Toggled calls it only after the value has been passed on.
    /// </summary>
    void OnBGMToggled(bool isOn) => Toggled(toggleBGMValue, isOn, view => isOn ? view.PlayBGMOnAnimation : view.PlayBGMOffAnimation);

    void OnSFXToggled(bool isOn) => Toggled(toggleSFXValue, isOn, view => isOn ? view.PlaySFXOnAnimation : view.PlaySFXOffAnimation);

    /// <summary>Passes a switch's new value on, then plays the switch's animation for it.</summary>
    void Toggled(Action<bool>? passOn, bool isOn, Func<LobbySettingsView, Action> animation)
    {
        passOn?.Invoke(isOn);
        if (settingsView != null)
            animation(settingsView)();
    }

    void OnLocaleChosen(Locale locale)
    {
        // The handler selects the language first, so that the name looked up next comes out in it.
        // Going from en to ja, localeChangedAction selects ja, and then Settings_Language_Japanese
        // is read. For the language already in use the handler returns early and the display is
        // merely refreshed.
        localeChangedAction?.Invoke(locale);
        UpdateLocaleSelectedDisplay(locale);
    }
}
