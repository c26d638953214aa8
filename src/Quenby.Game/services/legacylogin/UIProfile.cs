namespace Quenby;

/// <summary>Opens the profile window on the legacy login screen.</summary>
public sealed class UIProfile : Component
{
    public Template profileSettingsWindowAsset = null!;

    public void OnProfileButtonClicked() => profileSettingsWindowAsset.Instantiate(Scenes.FindObject("Popups/Container"));
}
