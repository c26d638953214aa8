namespace Quenby.Engine;

/// <summary>
/// Moves its content along one axis by drag, glide and wheel. Its own object is the viewport. Disabling it stops the player
/// scrolling; code can still set the <see cref="Offset"/>.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler, ILayout
{
    const float WheelStep = 160;
    const float Friction = 4.5f;
    const float RestingSpeed = 8;
    const float GlideRate = 14;

    float velocity, grabbedAt;
    float? destination;
    bool dragging;

    /// <summary>Raised with the <see cref="NormalizedPosition"/> whenever the content has moved.</summary>
    public Signal<float> Moved { get; } = new();

    public Axis Axis { get; set; }

    /// <summary>A child pinned to the left or top of the viewport.</summary>
    public SceneObject Content { get; set; } = null!;

    public Scrollbar? Scrollbar
    {
        get;
        set => (field = value)?.Changed.Wire(position => NormalizedPosition = position);
    }

    /// <summary>While set, the content stays where it is whatever the player does.</summary>
    public bool IsHeld { get; set; }

    /// <summary>How far the content has been scrolled from its start, in pixels.</summary>
    public float Offset
    {
        get => Content.Rect.Position[(int)Axis] * Sign;
        set
        {
            StopMoving();
            MoveTo(value);
        }
    }

    public float ViewLength => Object.Rect.Size[(int)Axis];
    public float MaxOffset => Math.Max(0, Content.Rect.Size[(int)Axis] - ViewLength);

    /// <summary>0 at the left or top, 1 at the far end; 0 when everything fits.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => Offset = value * MaxOffset;
    }

    float Sign => Axis == Axis.Horizontal ? -1 : 1;

    /// <summary>Eases to an offset over the next frames.</summary>
    public void GlideTo(float offset) => (destination, velocity) = (Math.Clamp(offset, 0, MaxOffset), 0);

    public void StopMoving() => (destination, velocity) = (null, 0);

    void ILayout.AfterChildren()
    {
        MoveTo(Offset);
        if (Scrollbar is null)
            return;
        Scrollbar.Size = ViewLength / (ViewLength + MaxOffset);
        Scrollbar.SetSilently(NormalizedPosition);
    }

    // A drag across the axis is left to the ancestors.
    bool IDragHandler.TakesDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return travel[(int)Axis] >= travel[1 - (int)Axis];
    }

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        StopMoving();
        (dragging, grabbedAt) = (true, Along(pointer) - Offset);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsHeld)
            return;
        var before = Offset;
        MoveTo(Along(pointer) - grabbedAt);
        velocity = float.Lerp(velocity, (Offset - before) / Math.Max(Clock.RealDelta, 1e-3f), 0.6f);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => dragging = false;

    void IWheelHandler.OnWheel(float notches)
    {
        if (!IsHeld)
            GlideTo((destination ?? Offset) - notches * WheelStep);
    }

    protected override void OnDeactivated()
    {
        dragging = false;
        StopMoving();
    }

    protected internal override void OnTick()
    {
        if (destination is { } goal)
            Approach(Math.Min(goal, MaxOffset));
        else if (!dragging && !IsHeld && velocity != 0)
            MoveTo(Offset + velocity * Clock.RealDelta);

        // A finger that rests on the list soon forgets its speed.
        velocity *= MathF.Exp(-(dragging ? GlideRate : Friction) * Clock.RealDelta);
        if (Math.Abs(velocity) < RestingSpeed)
            velocity = 0;
    }

    /// <summary>Runs after every move, before <see cref="Moved"/>.</summary>
    protected virtual void OnScrolled() { }

    void Approach(float goal)
    {
        var arrived = Math.Abs(goal - Offset) < 1;
        if (arrived)
            destination = null;
        MoveTo(arrived ? goal : float.Lerp(goal, Offset, MathF.Exp(-GlideRate * Clock.RealDelta)));
    }

    float Along(PointerEvent pointer) => Object.Rect.FromScreen(pointer.Position)[(int)Axis] * Sign;

    void MoveTo(float offset)
    {
        offset = float.IsNaN(offset) ? 0 : Math.Clamp(offset, 0, MaxOffset);
        if (offset == Offset)
            return;
        Content.Rect.Position = Content.Rect.Position.WithElement((int)Axis, offset * Sign);
        OnScrolled();
        Moved.Raise(NormalizedPosition);
    }
}
