namespace Quenby;

/// <summary>The logic of something on screen.</summary>
public abstract class BaseController : IDisposable
{
    public bool Disposed { get; protected set; }

    public abstract void Dispose();

    /// <summary>Reports the window opened. Only windows that take part in the popup queue call this base.</summary>
    public virtual void DisplayUI() => ViewsDisplayStatusHandler.OnWindowOpened(this);

    /// <summary>Reports the window closed.</summary>
    public virtual void CloseUI() => ViewsDisplayStatusHandler.OnWindowClosed(this);

    protected virtual void GetData() { }
}
