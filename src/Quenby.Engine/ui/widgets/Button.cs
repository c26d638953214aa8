namespace Quenby.Engine;

/// <summary>Raises a click. Something on or below its object must block the pointer.</summary>
public sealed class Button : Control, IClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>Ignores clicks for a moment without looking switched off.</summary>
    public bool IsResting { get; set; }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable && !IsResting)
            Clicked.Raise();
    }
}
