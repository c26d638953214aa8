namespace Quenby;

/// <summary>Something on screen that is shown and hidden as a whole.</summary>
public class BaseView : Component
{
    public virtual void Hide() => Object.SetActive(false);

    public virtual void Show() => Object.SetActive(true);

    public virtual void Destroy() => Object.IfAlive()?.Destroy();

    public virtual void OpenAnimation() { }

    public virtual void CloseAnimation() { }
}
