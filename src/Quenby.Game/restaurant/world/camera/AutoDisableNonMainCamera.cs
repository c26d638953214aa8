namespace Quenby;

/// <summary>Switches off the main camera that an additive scene brings along when its host already has one.</summary>
public sealed class AutoDisableNonMainCamera : Component
{
    protected override void OnWake()
    {
        if (Object.Tag == Camera.MainTag && Camera.Main is { } main && main.Object != Object)
            Object.SetActive(false);
    }
}
