using System.Runtime.CompilerServices;

namespace Quenby.Engine;

public sealed partial class SceneObject
{
    UiRect? rect;

    /// <summary>Distance from the anchor of a UI object, or from the parent's origin for any other. Clips animate this.</summary>
    public Vector3 Offset { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The object's UI rectangle, made on first use.</summary>
    public UiRect Rect => rect ??= new UiRect(this);

    public bool HasRect => rect is not null;

    public Vector3 LocalPosition
    {
        get => rect is null ? Offset : Offset + rect.AnchorPoint.WithZ();
        set => Offset = rect is null ? value : value - rect.AnchorPoint.WithZ();
    }

    /// <summary>World position; on an overlay canvas that is the screen position. Depth is the sum of the local depths.</summary>
    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalMatrix => MatrixAt(LocalPosition);

    /// <summary>The rectangle of the object in its own space, given its parent's as for <see cref="LocalMatrixWithin"/>; empty without one.</summary>
    internal Rect AreaWithin(in Rect parentArea) => rect?.LocalWithin(parentArea) ?? default;

    /// <summary><see cref="LocalMatrix"/>, given the parent's rectangle, or an empty one for a parent without: a walk down a tree knows it already.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Matrix3x2 LocalMatrixWithin(in Rect parentArea) => MatrixAt(rect is null ? Offset : Offset + rect.AnchorPointWithin(parentArea).WithZ());

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Matrix3x2 MatrixAt(Vector3 position)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCosPi(Rotation / 180);
        var scale = LocalScale;
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    float WorldDepth => Offset.Z + (Parent?.WorldDepth ?? 0);

    public Vector3 ToWorld(Vector3 local) => Vector2.Transform(local.XY(), WorldMatrix).WithZ(local.Z + WorldDepth);

    /// <summary>An object scaled to nothing has no local space: every point maps to its origin.</summary>
    public Vector3 ToLocal(Vector3 world) =>
        (Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world.XY(), inverse) : Vector2.Zero).WithZ(world.Z - WorldDepth);

    /// <summary>Where a world point of this object's canvas or camera is on the screen.</summary>
    public Vector2 WorldToScreen(Vector3 world) => ViewCamera?.WorldToScreen(world) ?? world.XY();

    /// <summary>The world point, in the space that this object is drawn in, under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => (ViewCamera?.ScreenToWorld(screen).XY() ?? screen).WithZ(WorldDepth);

    /// <summary>Where the pivot is on the screen. The way to line up objects of different canvases.</summary>
    public Vector2 ScreenPosition
    {
        get => WorldToScreen(Position);
        set => Position = ScreenToWorld(value);
    }

    internal Matrix3x2 ScreenMatrix => ViewCamera is { } camera ? WorldMatrix * camera.WorldToScreenMatrix : WorldMatrix;

    Camera? ViewCamera => GetInParents<Canvas>()?.Root is { } canvas ? canvas.ViewCamera : Camera.Main;
}
