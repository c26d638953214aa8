namespace Quenby.Engine;

/// <summary>The pointer as a handler sees it. Positions are on the screen; <c>Target</c> is the object that was hit, before bubbling.</summary>
public readonly record struct PointerEvent(SceneObject Target, Vector2 Position, Vector2 Delta, Vector2 PressPosition, double PressRealTime)
{
    /// <summary>The position in the world that the target is drawn in.</summary>
    public Vector3 WorldPosition => Target.ScreenToWorld(Position);
}

/// <summary>The release goes to the object that took the press, wherever the pointer is by then.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer);
}

public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>A drag begins when a press leaves the dead zone, and then gives no click.</summary>
public interface IDragHandler
{
    /// <summary>A handler that declines lets the drag pass up to its ancestors.</summary>
    bool TakesDrag(PointerEvent pointer) => true;

    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears when the pointer slides off the object while held. Hovering raises nothing.</summary>
public interface ILeaveHandler
{
    void OnLeave(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}
