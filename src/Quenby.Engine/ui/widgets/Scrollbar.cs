/*
 * Turns a value and a handle size, both shares of the track, into the handle's anchors before
 * layout. Presses and drags go the other way, through Follow, which sets Value and so raises
 * Changed.
 */
namespace Quenby.Engine;

/// <summary>A handle in a track. The value runs from 0 at the left or top to 1.</summary>
public sealed class Scrollbar : TrackControl, ILayout
{
    float value;

    public Axis Axis { get; set; }

    /// <summary>A stretched child of the track.</summary>
    public SceneObject? Handle { get; set; }

    /// <summary>The handle's share of the track.</summary>
    public float Size
    {
        get;
        set => field = Limit(value);
    } = 0.2f;

    public float Value
    {
        get => value;
        set
        {
            if (Limit(value) == this.value)
                return;
            SetSilently(value);
            Changed.Raise(this.value);
        }
    }

    public void SetSilently(float newValue) => value = Limit(newValue);

    void ILayout.BeforeChildren()
    {
        if (Handle is null)
            return;
        // The vertical value counts from the top, anchors from the bottom: value 0.25 at size 0.2
        // starts at 0.75 * 0.8 = 0.6.
        var start = (Axis == Axis.Horizontal ? value : 1 - value) * (1 - Size);
        Handle.Rect.AnchorMin = Vector2.Zero.WithElement((int)Axis, start);
        Handle.Rect.AnchorMax = Vector2.One.WithElement((int)Axis, start + Size);
    }

    static float Limit(float share) => float.IsNaN(share) ? 0 : Math.Clamp(share, 0, 1);

    protected override void Follow(PointerEvent pointer)
    {
        // At size 1 the handle has no room to move, and the division below would be by zero.
        if (!Interactable || Size >= 1)
            return;
        var track = Object.Rect.Local;
        var share = (Object.Rect.FromScreen(pointer.Position) - track.Min) / track.Size;
        // Centres the handle on the pointer: at size 0.2, a press at share 0.3 gives 0.2 / 0.8 =
        // 0.25.
        Value = ((Axis == Axis.Horizontal ? share.X : 1 - share.Y) - Size / 2) / (1 - Size);
    }
}
