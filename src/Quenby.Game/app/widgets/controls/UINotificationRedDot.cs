namespace Quenby;

/// <summary>The dot that says there is something new.</summary>
public sealed class UINotificationRedDot : Component
{
    public SceneObject redDotObject = null!;

    public void SetRedDotVisibility(bool visible) => redDotObject.SetActive(visible);

    public bool GetRedDotVisibility() => redDotObject.ActiveSelf;
}
