namespace Quenby.Engine;

/// <summary>A control whose value follows the pointer along its track: to where it is pressed, and on as it is dragged.</summary>
public abstract class TrackControl : Control, IPressHandler, IDragHandler
{
    public Signal<float> Changed { get; } = new();

    void IPressHandler.OnPress(PointerEvent pointer) => Follow(pointer);

    void IPressHandler.OnRelease(PointerEvent pointer) { }

    bool IDragHandler.TakesDrag(PointerEvent pointer) => Interactable;

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    /// <summary>Moves the value to the pointer, unless the control is switched off.</summary>
    protected abstract void Follow(PointerEvent pointer);
}
