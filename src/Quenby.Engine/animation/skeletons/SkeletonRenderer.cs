namespace Quenby.Engine;

/// <summary>Plays and draws a skeleton. In the world it stands on its object; on a UI object it fills the rectangle's height.</summary>
public sealed class SkeletonRenderer : Visual
{
    /// <summary>Null until the renderer has been given data.</summary>
    public Skeleton? Skeleton { get; private set; }

    /// <summary>How tall the figure stands in the world, in the object's units.</summary>
    public float Height { get; set; } = 1;

    /// <summary>Moves the picture without moving the object, and so without changing its place in the drawing order.</summary>
    public Vector2 Shift { get; set; }

    public bool FlipX { get; set; }
    public bool InRealTime { get; set; }

    /// <summary>Starts over with a new figure, looping the motion if one is named.</summary>
    public SkeletonRenderer Show(SkeletonData? data, string? skin = null, string? motion = null)
    {
        Skeleton = data is null ? null : new Skeleton(data);
        if (!string.IsNullOrEmpty(skin))
            Skeleton?.SetSkin(skin);
        if (!string.IsNullOrEmpty(motion))
            Loop(motion);
        return this;
    }

    /// <summary>Blends over to a motion on the first track, unless that one is playing already.</summary>
    public void Loop(string name)
    {
        if (Skeleton is null)
            return;
        if (Skeleton.Data.FindMotion(name) is not { } motion)
            Log.Error($"{Object?.Path} has no motion \"{name}\".");
        else if (Skeleton.Track().Current != motion)
            Skeleton.Track().Play(motion, loop: true);
    }

    protected internal override void OnAnimate() => Skeleton?.Advance(InRealTime ? Clock.RealDelta : Clock.Delta);

    protected internal override void Draw(Painter painter)
    {
        if (Skeleton is not { Data: var data })
            return;

        var (feet, height) = (Shift, Height);
        if (Object.HasRect && Object.Rect.Local is var area)
            (feet, height) = (Shift + new Vector2(area.Center.X, area.Y), area.Height);
        if (!painter.CanSee(Rect.Around(feet + new Vector2(0, height / 2), new Vector2(height * 1.5f))))
            return;

        var scale = height / data.Height;
        painter.Transform(new Matrix3x2(FlipX ? -scale : scale, 0, 0, scale, feet.X, feet.Y));
        for (var slot = 0; slot < data.Slots.Count; slot++)
        {
            if (Skeleton.SpriteAt(slot) is { } sprite)
                painter.Sprite(sprite, Matrix3x2.CreateScale(sprite.PixelsPerUnit) * Skeleton.BoneMatrix(data.Slots[slot].Bone), Color);
        }
    }
}
