namespace Quenby.Engine;

/// <summary>Raises a click. Something on or below its object must block the pointer.</summary>
public sealed class Button : Control, IClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>The image on the button's own object.</summary>
    public Image? Image => Object.Get<Image>();

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked.Raise();
    }
}
