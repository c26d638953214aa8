using System.Diagnostics.CodeAnalysis;

namespace Quenby.Engine;

/// <summary>The chained calls that templates are written in. Each answers the object it was called on.</summary>
public static class TemplateChains
{
    public static SceneObject With(this SceneObject parent, params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
            child.SetParent(parent);
        return parent;
    }

    public static SceneObject Having(this SceneObject target, Component component) => target.Add(component).Object;

    public static SceneObject Having<T>(this SceneObject target, out T component) where T : Component, new() =>
        (component = target.Add<T>()).Object;

    /// <summary>Hands out the object itself, for wiring.</summary>
    public static SceneObject As(this SceneObject target, out SceneObject reference) => reference = target;

    /// <summary>Hands out the first such component on or below the object, for wiring.</summary>
    public static SceneObject As<T>(this SceneObject target, [NotNull] out T? component) where T : Component
    {
        component = target.Require<T>();
        return target;
    }

    /// <summary>Changes the first such component on or below the object.</summary>
    public static SceneObject Tune<T>(this SceneObject target, Action<T> change) where T : Component
    {
        change(target.Require<T>());
        return target;
    }

    public static SceneObject Named(this SceneObject target, string name)
    {
        target.Name = name;
        return target;
    }

    public static SceneObject Hidden(this SceneObject target) => target.SetActive(false);

    /// <summary>Gives a fixed size; a side of 0 stays as it is.</summary>
    public static SceneObject Sized(this SceneObject target, float width, float height)
    {
        var rect = target.Rect;
        rect.Size = new Vector2(width > 0 ? width : rect.Width, height > 0 ? height : rect.Height);
        return target.StopFitting(width > 0, height > 0);
    }

    /// <summary>Moves the pivot this far from the anchor, or from the parent's origin.</summary>
    public static SceneObject At(this SceneObject target, float x, float y)
    {
        target.Offset = new Vector3(x, y, target.Offset.Z);
        return target;
    }

    /// <summary>Puts the object's centre this far from a point of its parent.</summary>
    public static SceneObject At(this SceneObject target, Vector2 anchor, float x = 0, float y = 0)
    {
        target.Rect.AnchorMin = target.Rect.AnchorMax = anchor;
        return target.At(x, y);
    }

    /// <summary>Puts the object's own corner or edge this far from the same corner or edge of its parent.</summary>
    public static SceneObject Pinned(this SceneObject target, Vector2 anchor, float x = 0, float y = 0) => target.Pivoted(anchor).At(anchor, x, y);

    public static SceneObject Pivoted(this SceneObject target, Vector2 pivot)
    {
        target.Rect.Pivot = pivot;
        return target;
    }

    /// <summary>Fills the parent but for a margin. The parent's layout leaves it alone.</summary>
    public static SceneObject Stretched(this SceneObject target, float margin = 0) => target.Stretched(new Insets(margin));

    public static SceneObject Stretched(this SceneObject target, Insets margin)
    {
        var rect = target.Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.ExtraSize) = (Vector2.Zero, Vector2.One, -margin.Total);
        rect.Position = new Vector2(margin.Left, margin.Bottom) - margin.Total * rect.Pivot;
        return target.StopFitting(true, true).OutOfLayout();
    }

    public static SceneObject OutOfLayout(this SceneObject target)
    {
        target.Rect.IgnoresLayout = true;
        return target;
    }

    public static SceneObject Clipping(this SceneObject target)
    {
        target.Rect.ClipsChildren = true;
        return target;
    }

    /// <summary>Makes the rectangle stop the pointer.</summary>
    public static SceneObject Blocking(this SceneObject target)
    {
        target.GetOrAdd<Image>().BlocksPointer = true;
        return target;
    }

    public static SceneObject Scaled(this SceneObject target, float scale) => target.Scaled(scale, scale);

    public static SceneObject Scaled(this SceneObject target, float x, float y)
    {
        target.LocalScale = new Vector2(x, y);
        return target;
    }

    public static SceneObject Rotated(this SceneObject target, float degrees)
    {
        target.Rotation = degrees;
        return target;
    }

    public static SceneObject Faded(this SceneObject target, float alpha)
    {
        target.Alpha = alpha;
        return target;
    }

    public static SceneObject Tinted(this SceneObject target, Color color) => target.Tune<Visual>(visual => visual.Color = color);

    /// <summary>Aligns a label's text, or the children of a row or column.</summary>
    public static SceneObject Aligned(this SceneObject target, Vector2 anchor)
    {
        if (target.Get<StackLayout>() is { } stack)
            stack.Align = anchor;
        if (target.Get<Label>() is { } label)
            (label.Style.Align, label.Style.VerticalAlign) = ((TextAlign)(anchor.X * 2), (VerticalAlign)(2 - anchor.Y * 2));
        return target;
    }

    public static SceneObject Padded(this SceneObject target, Insets padding) => target.Tune<StackLayout>(stack => stack.Padding = padding);

    static SceneObject StopFitting(this SceneObject target, bool width, bool height)
    {
        if (target.Get<StackLayout>() is { } stack)
            (stack.FitsWidth, stack.FitsHeight) = (stack.FitsWidth && !width, stack.FitsHeight && !height);
        if (target.Get<Label>() is { } label)
            (label.FitsWidth, label.FitsHeight) = (label.FitsWidth && !width, label.FitsHeight && !height);
        return target;
    }
}
