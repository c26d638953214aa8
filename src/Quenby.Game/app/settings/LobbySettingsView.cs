/*
 * Builds the settings window and turns its controls into plain events. Build is the template: it
 * fills the view's private fields through out parameters and As, and Languages collects one
 * LocalizeButton per available language. OnWake listens to those controls and passes each click or
 * toggle on through the public events, so the fields must be filled by then. The setters only
 * change what is shown; what a change means is left to the subscribers.
 */
namespace Quenby;

/// <summary>The settings window.</summary>
public sealed class LobbySettingsView : BaseUIWindow
{
    const float ContentWidth = 960;

    /// <summary>The cloud beside the account's line, with the gap between them.</summary>
    const float AccountIconWidth = 56 + 14;
    const float Gap = 20;
    const float HalfWidth = (ContentWidth - Gap) / 2;

    readonly List<LocalizeButton> localizeButtons = [];
    ScrollView scrollRect = null!;
    TextField nameInput = null!;
    Toggle bgmToggle = null!, sfxToggle = null!;
    Animator bgmAnimator = null!, sfxAnimator = null!;
    BaseButton customerSupportButton = null!, deleteAccountButton = null!;
    Label localeTextDisplay = null!, accountText = null!;

    public event Action? OnCustomerSupportButtonClickedEvent;
    public event Action? OnDeleteAccountButtonClickedEvent;
    public event Action<bool>? OnBGMToggleValueChangedEvent;
    public event Action<bool>? OnSFXToggleValueChangedEvent;
    public event Action<Locale>? OnLocaleChangedEvent;

    public void SetName(string name) => nameInput.SetSilently(name);

    public void SetAccountText(string text) => accountText.Text = text;

    public void SetLocaleUsedText(string text) => localeTextDisplay.Text = text;

    /// <summary>
    /// A locale with no button is ignored. Only the match is switched on; nothing here switches the
    /// previous one off, which is left to the ToggleGroup the buttons share.
    /// </summary>
    public void UpdateLocaleButtonToggle(Locale locale) => localizeButtons.Find(button => button.Locale == locale)?.SetToggleStatus(true);

    public void SetBGMToggleValue(bool isOn) => bgmToggle.SetSilently(isOn);

    public void SetSFXToggleValue(bool isOn) => sfxToggle.SetSilently(isOn);

    public void PlayBGMOnAnimation() => bgmAnimator.SetTrigger(ToggleSwitch.On);

    public void PlayBGMOffAnimation() => bgmAnimator.SetTrigger(ToggleSwitch.Off);

    public void PlaySFXOnAnimation() => sfxAnimator.SetTrigger(ToggleSwitch.On);

    public void PlaySFXOffAnimation() => sfxAnimator.SetTrigger(ToggleSwitch.Off);

    protected override void OnWake()
    {
        Listening.On(bgmToggle.Changed, isOn => OnBGMToggleValueChangedEvent?.Invoke(isOn));
        Listening.On(sfxToggle.Changed, isOn => OnSFXToggleValueChangedEvent?.Invoke(isOn));
        customerSupportButton.SetOnClickAction(() => OnCustomerSupportButtonClickedEvent?.Invoke());
        deleteAccountButton.SetOnClickAction(() => OnDeleteAccountButtonClickedEvent?.Invoke());
        foreach (var button in localizeButtons)
            Listening.On<Action<Locale>>(locale => OnLocaleChangedEvent?.Invoke(locale),
                h => button.OnLocalizeButtonClicked += h, h => button.OnLocalizeButtonClicked -= h);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        scrollRect.Offset = 0;
        // Only a switch that is on gets a trigger, so the values have to be set before activation
        // for the animation to match them.
        if (bgmToggle.IsOn)
            bgmAnimator.SetTrigger(ToggleSwitch.InstantOn);
        if (sfxToggle.IsOn)
            sfxAnimator.SetTrigger(ToggleSwitch.InstantOn);
    }

    /// <summary>
    /// The template carries the same ASSET_ID that CreateWindow is given, so the two stay in step.
    /// The scroll view is 980 wide, the 960 of content plus one gap, inside a window of 1100.
    /// </summary>
    [Template(LobbySettingsUIController.ASSET_ID, AssetLabels.Common)]
    static SceneObject Build() => Kit.Window<LobbySettingsView>(Text.Key("Settings_Header"), (1100, 944), view =>
        Kit.ScrollView(out view.scrollRect, Axis.Vertical, ContentWidth + Gap, 784, Ui.Column(Gap,
            Ui.Row(24,
                Kit.Body(Text.Key("Settings_Name"), 40),
                Kit.TextField(out view.nameInput, "").Tune<TextField>(field => field.Interactable = false)),
            Ui.Row(14,
                Ui.Image("Icon_CloudSave", 56),
                Kit.Body("", 30, ContentWidth - AccountIconWidth).Aligned(Anchor.Left).Named("Account").Faded(0.8f).As(out view.accountText)),
            Ui.Row(Gap,
                SoundRow("Music", out view.bgmToggle, out view.bgmAnimator),
                SoundRow("Sound", out view.sfxToggle, out view.sfxAnimator)),
            Languages(view),
            Ui.Row(Gap,
                Kit.BlueButton(Text.Key("Settings_Btn_Support"), out view.customerSupportButton, 420, 104),
                Kit.Button(Hue.Red, Text.Key("Settings_Btn_DeleteAccount"), out view.deleteAccountButton, 420, 104))).Padded(new Insets(0, 8))));

    /// <summary>
    /// The channel name is part of each name here: Music gives Icon_Music, Settings_Music and
    /// MusicSwitch. A new channel therefore needs an image and a text to match.
    /// </summary>
    static SceneObject SoundRow(string channel, out Toggle toggle, out Animator animator) =>
        Kit.Well(HalfWidth, 130).With(
            Ui.Image($"Icon_{channel}", 76).At(Anchor.Left, 62),
            Kit.Body(Text.Key($"Settings_{channel}"), 38, 160, 60).Aligned(Anchor.Left).Pinned(Anchor.Left, 112),
            ToggleSwitch.Build(out toggle, out animator).Named($"{channel}Switch").Pinned(Anchor.Right, -22));

    static SceneObject Languages(LobbySettingsView view)
    {
        var group = new ToggleGroup();
        // Two columns of 440 and a gap of 20 take 900 of the 960. Four languages make two rows, 2
        // * 92 + 12 = 196 high; a third row would make it 300, which with the 22 below exceeds the
        // well's 316.
        var choices = Ui.Grid(2, new Vector2(440, 92), new Vector2(Gap, 12));
        foreach (var locale in Localization.AvailableLocales)
        {
            // The toggle only displays the choice and takes no input itself; the press goes to the
            // card's button, which LocalizeButton listens to.
            var toggle = new Toggle { Group = group, Interactable = false };
            // The ! relies on NameKeyOf having an entry for each available locale, so a new
            // language needs its key there first.
            var choice = Kit.Card(440, 92).Named($"Language_{locale.Code}").With(
                Kit.Card(440, 92, Hue.Gold).With(Ui.Image("Kit_Tick", 60).At(Anchor.Right, -52, 4)).As(out var chosen),
                Kit.Body(Text.Key(LobbySettingsUIController.NameKeyOf(locale)!), 38, 270, 60).At(0, 3)).Pressable(out _).Having(toggle);
            toggle.Mark = chosen;
            view.localizeButtons.Add(choice.Add(new LocalizeButton(locale, toggle)));
            choices.With(choice);
        }
        return Kit.Well(ContentWidth, 316).With(
            Ui.Row(16, Ui.Image("Icon_Language", 60), Kit.Body(Text.Key("Settings_Language"), 38)).Pinned(Anchor.TopLeft, 32, -20),
            Kit.Body("", 32).Faded(0.7f).Pinned(Anchor.TopRight, -40, -30).As(out view.localeTextDisplay),
            choices.Pinned(Anchor.Bottom, 0, 22));
    }
}
