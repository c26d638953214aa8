namespace Quenby.Engine;

/// <summary>
/// Delivers the pointer to handlers, after the frame's ticks. An event goes to the object hit or to its nearest ancestor
/// with a handler, and there to every handler. Without an active router nothing is delivered.
/// </summary>
public sealed class PointerRouter : Component
{
    static readonly List<PointerRouter> running = [];

    SceneObject? target, pressed, clickable, dragged, under;
    bool pressedInWorld, dragOffered;
    double pressTime;

    static PointerRouter() => Statics.Track(typeof(PointerRouter), running.Clear);

    public static PointerRouter? Current => running.Count > 0 ? running[0] : null;

    PointerEvent Event => new(target!, Pointer.Position, Pointer.Delta, Pointer.PressPosition, pressTime);

    protected override void OnActivated() => running.Add(this);

    protected override void OnDeactivated()
    {
        running.Remove(this);
        CancelPress();
    }

    /// <summary>Lets go of whatever is held, without a click.</summary>
    internal void CancelPress()
    {
        clickable = null;
        if (target is not null)
            Release();
    }

    internal void Dispatch()
    {
        if (Pointer.Wheel != 0)
            Send<IWheelHandler>(Nearest<IWheelHandler>(Picking.UiAt(Pointer.Position)), static (handler, _) => handler.OnWheel(Pointer.Wheel));
        if (Pointer.WasPressed)
            Press();
        else if (target is not null && Pointer.Delta != Vector2.Zero)
            Move();
        if (Pointer.WasReleased && target is not null)
            Release();
    }

    static SceneObject? Nearest<T>(SceneObject? from, Func<T, bool>? accepts = null) where T : class
    {
        for (var candidate = from; candidate is not null; candidate = candidate.Parent)
        {
            if (candidate.ComponentList.Exists(component => component is T handler && component.IsRunning && accepts?.Invoke(handler) != false))
                return candidate;
        }
        return null;
    }

    void Press()
    {
        under = target = Picking.At(Pointer.Position);
        (pressTime, dragged, dragOffered) = (Clock.RealTime, null, false);
        pressedInWorld = target?.Get<Image>() is null;
        clickable = Nearest<IClickHandler>(target);
        pressed = Nearest<IPressHandler>(target);
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPress(pointer));
    }

    void Move()
    {
        if (!dragOffered)
        {
            dragOffered = true;
            dragged = Nearest<IDragHandler>(target, handler => handler.TakesDrag(Event));
            if (dragged is not null || pressedInWorld)
                clickable = null;
            Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDragStart(pointer));
        }
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
        if (dragged is not null)
            return;

        var left = Nearest<ILeaveHandler>(under);
        under = Picking.At(Pointer.Position);
        if (left is not null && under?.IsInside(left) != true)
            Send<ILeaveHandler>(left, static (handler, pointer) => handler.OnLeave(pointer));
    }

    // A pointer that stayed in its dead zone clicks what it pressed, even if that has moved from under it meanwhile, as the
    // buttons of a window that is still popping in do.
    void Release()
    {
        var stayed = !Pointer.HasTravelled || Nearest<IClickHandler>(Picking.At(Pointer.Position)) == clickable;
        var clicked = clickable is not null && stayed ? clickable : null;
        var (pointer, released, dropped) = (Event, pressed, dragged);
        // Forgotten first: a handler that switches the router off must not be released a second time.
        target = pressed = clickable = dragged = under = null;
        Send<IPressHandler>(released, pointer, static (handler, pointer) => handler.OnRelease(pointer));
        Send<IClickHandler>(clicked, pointer, static (handler, pointer) => handler.OnClick(pointer));
        Send<IDragHandler>(dropped, pointer, static (handler, pointer) => handler.OnDragEnd(pointer));
    }

    void Send<T>(SceneObject? receiver, Action<T, PointerEvent> call) where T : class => Send(receiver, Event, call);

    static void Send<T>(SceneObject? receiver, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        for (var i = 0; receiver is not null && i < receiver.ComponentList.Count; i++)
        {
            if (receiver.ComponentList[i] is T handler and Component { IsRunning: true })
                Log.Guard(() => call(handler, pointer));
        }
    }
}
