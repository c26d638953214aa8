namespace Quenby;

/// <summary>Lies over a list and passes on drags and the wheel, so that the list scrolls but its cells cannot be tapped.</summary>
public sealed class ScrollRelay(Func<ScrollView?> findList) : Component, IDragHandler, IWheelHandler
{
    IDragHandler? dragged;

    public void OnDragStart(PointerEvent pointer) => (dragged = findList())?.OnDragStart(pointer);

    public void OnDrag(PointerEvent pointer) => dragged?.OnDrag(pointer);

    public void OnDragEnd(PointerEvent pointer)
    {
        dragged?.OnDragEnd(pointer);
        dragged = null;
    }

    public void OnWheel(float notches) => (findList() as IWheelHandler)?.OnWheel(notches);

    /// <summary>The step ends in the middle of the drag that brings its target into view.</summary>
    protected override void OnDeactivated() =>
        OnDragEnd(new PointerEvent(Object, Pointer.Position, Vector2.Zero, Pointer.PressPosition, 0));
}
