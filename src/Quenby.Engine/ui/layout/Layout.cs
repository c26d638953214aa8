using System.Runtime.CompilerServices;

namespace Quenby.Engine;

/// <summary>A component that sizes its own object or places its children.</summary>
public interface ILayout
{
    void BeforeChildren() { }

    void AfterChildren() { }
}

/// <summary>Lays out every active tree once a frame.</summary>
public static class Layout
{
    /// <summary>Lays out a tree now, whether or not it is shown, so that its sizes can be read.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Rebuild(SceneObject root)
    {
        if (root.LayoutsBelow == 0)
            return;
        var components = root.ComponentList;
        var hasOwn = (root.Holds & ComponentKinds.Layout) != 0;
        for (var i = 0; hasOwn && i < components.Count; i++)
        {
            if (components[i] is ILayout layout && components[i].Enabled)
                layout.BeforeChildren();
        }
        RebuildActive(root.ChildList);
        for (var i = 0; hasOwn && i < components.Count; i++)
        {
            if (components[i] is ILayout layout && components[i].Enabled)
                layout.AfterChildren();
        }
    }

    internal static void RebuildAll()
    {
        RebuildActive(Scenes.Persistent.RootList);
        for (var i = 0; i < Scenes.Loaded.Count; i++)
            RebuildActive(Scenes.Loaded[i].RootList);
    }

    internal static bool TakesPart(SceneObject child) => child.ActiveSelf && child.HasRect && !child.Rect.IgnoresLayout;

    /// <summary>Puts a child's smallest corner at a point of its parent's space.</summary>
    internal static void Place(SceneObject child, Vector2 corner) =>
        child.LocalPosition = (corner + child.Rect.Pivot * child.Rect.Size).WithZ(child.Offset.Z);

    internal static Rect Inside(in Rect area, Insets padding) =>
        new(area.Min + new Vector2(padding.Left, padding.Bottom), area.Size - padding.Total);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void RebuildActive(List<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].ActiveSelf)
                Rebuild(objects[i]);
        }
    }
}
