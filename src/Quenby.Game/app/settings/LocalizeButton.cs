namespace Quenby;

/// <summary>Offers one language, and shows whether it is the current one.</summary>
public sealed class LocalizeButton(Locale locale, Toggle toggle) : Component
{
    public event Action<Locale>? OnLocalizeButtonClicked;

    public Locale Locale => locale;

    public void SetToggleStatus(bool isOn) => toggle.IsOn = isOn;

    protected override void OnWake() => Listening.On(Object.Require<Button>().Clicked, () => OnLocalizeButtonClicked?.Invoke(locale));
}
