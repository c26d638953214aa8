namespace Quenby;

/// <summary>Opens the profile window on the legacy login screen.</summary>
public sealed class UIProfile(Template profileSettingsWindowAsset) : TemplateWindowButton(profileSettingsWindowAsset)
{
    public void OnProfileButtonClicked() => OpenWindow();
}
