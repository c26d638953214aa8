/*
 * Collect walks the object trees with a context that carries matrices, opacity, clip and sorting
 * key down to the children. Each visual that passes the tests is put in one list and its sort key
 * in another; then the keys alone are sorted, and the indexer follows a key back to its visual.
 * Count and the indexer answer for the latest Collect. The order found is kept as the starting
 * point for the next sort.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quenby.Engine;

/// <summary>A visual as it stands in the frame: its way to the screen, its opacity and what clips it.</summary>
readonly record struct PlacedVisual(Visual Visual, Matrix3x2 ToScreen, float Alpha, Rect Clip);

/// <summary>Walks the scenes and lists visuals from back to front. Drawing and the pointer share it, so they always agree.</summary>
sealed class VisualCollector(bool pointerTargetsOnly)
{
    /// <summary>
    /// Shifted above the sorting order like a layer index, this puts overlay canvases in front of
    /// any layer with a smaller index.
    /// </summary>
    const long OverlayLayer = 1 << 20;

    /// <summary>Beyond this many moves a key on average, the order has changed too much for starting from the last one to pay.</summary>
    const int MovesPerKey = 8;

    /// <summary>
    /// Stays in walk order; the Index of a key is a place in this list.
    /// </summary>
    readonly List<PlacedVisual> placed = [];
    readonly List<SortKey> order = [];
    /// <summary>
    /// Numbers the groups in walk order, which settles ties between groups that are otherwise
    /// equal.
    /// </summary>
    int groups;

    /// <summary>Last frame's drawing order, as places in the walk. A frame seldom changes it much, so sorting starts from there.</summary>
    int[] lastOrder = [];
    int lastCount;
    SortKey[] arranged = [];

    public int Count => order.Count;

    /// <summary>
    /// Takes a place in the drawing order, 0 being furthest back. The reference points into the
    /// list's own storage, so it should not be held across a Collect.
    /// </summary>
    public ref readonly PlacedVisual this[int index] => ref CollectionsMarshal.AsSpan(placed)[CollectionsMarshal.AsSpan(order)[index].Index];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Collect()
    {
        placed.Clear();
        order.Clear();
        groups = 0;
        var top = new Context
        {
            World = Matrix3x2.Identity,
            View = Camera.Main?.WorldToScreenMatrix ?? Matrix3x2.Identity,
            Alpha = 1,
            Clip = new Rect(Vector2.Zero, Screen.Size),
        };
        // Comes first, so that on a full tie persistent objects are drawn behind those of the
        // loaded scenes.
        Visit(Scenes.Persistent.RootList, top);
        for (var i = 0; i < Scenes.Loaded.Count; i++)
            Visit(Scenes.Loaded[i].RootList, top);
        SortOrder();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SortOrder()
    {
        var keys = CollectionsMarshal.AsSpan(order);
        if (keys.Length == lastCount && keys.Length > 1)
        {
            // Before sorting, the key at place i has Index i. With equal counts lastOrder
            // therefore names each key once: [2, 0, 1] starts from keys 2, 0 and 1.
            var start = arranged.AsSpan(0, keys.Length);
            for (var i = 0; i < start.Length; i++)
                start[i] = keys[lastOrder[i]];
            // Giving up still leaves each key present once, so the full sort can carry on from
            // there.
            if (!TrySortNearlySorted(start, mostMoves: keys.Length * MovesPerKey))
                start.Sort();
            start.CopyTo(keys);
        }
        else
        {
            // With another count the old places may be missing or out of range, so the walk order
            // is sorted afresh.
            keys.Sort();
            if (keys.Length > lastOrder.Length)
                (lastOrder, arranged) = (new int[keys.Length * 2], new SortKey[keys.Length * 2]);
            lastCount = keys.Length;
        }
        for (var i = 0; i < keys.Length; i++)
            lastOrder[i] = keys[i].Index;
    }

    /// <summary>An insertion sort, for keys that are nearly in order. It gives up, leaving them half sorted, after too many moves.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool TrySortNearlySorted(Span<SortKey> keys, int mostMoves)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var place = i;
            for (; place > 0 && keys[place - 1].CompareTo(key) > 0; place--)
                keys[place] = keys[place - 1];
            keys[place] = key;
            // The number of keys that were shifted to make room for this one.
            mostMoves -= i - place;
            if (mostMoves < 0)
                return false;
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Visit(List<SceneObject> objects, in Context outer)
    {
        // Nothing that the walk calls changes the tree.
        foreach (var target in CollectionsMarshal.AsSpan(objects))
        {
            // Skipping an object skips its whole subtree. A fully transparent one is still walked
            // for the pointer, which does not depend on opacity.
            if (target.ActiveSelf && (pointerTargetsOnly || target.Alpha > 0))
                Visit(target, outer);
        }
    }

    /// <summary>
    /// The context is a copy, so what is changed here reaches the children but not the siblings.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Visit(SceneObject target, Context context)
    {
        context.World = target.LocalMatrixWithin(context.ParentArea) * context.World;
        context.Depth += target.Offset.Z;
        context.Alpha *= target.Alpha;
        // Drops the children too, so the bounds have to cover the whole subtree.
        if ((target.Holds & ComponentKinds.Bounds) != 0 && IsOutOfView(target, context))
            return;
        // Must come before PlaceAll, because the object's own visuals take the key that is set
        // here.
        if ((target.Holds & ComponentKinds.Grouping) != 0)
            Group(target, ref context);
        if ((target.Holds & ComponentKinds.Visual) != 0)
            PlaceAll(target, context);
        if (target.ChildList.Count == 0)
            return;
        context.ParentArea = target.AreaWithin(context.ParentArea);
        // Needs the ParentArea set just above, which by now is this object's own rectangle. Clips
        // only ever narrow on the way down, until a canvas starts again from the full screen.
        if (target.HasRect && target.Rect.ClipsChildren)
            context.Clip = context.Clip.Intersect(context.ParentArea.Transform(context.World * context.View));
        Visit(target.ChildList, context);
    }

    static bool IsOutOfView(SceneObject target, in Context context) =>
        target.Get<DrawingBounds>() is { IsRunning: true } bounds && !bounds.Area.Transform(context.World * context.View).Overlaps(context.Clip);

    /// <summary>
    /// A sorting group inside another group or a canvas is ignored, while a canvas replaces the key
    /// of a group around it.
    /// </summary>
    void Group(SceneObject target, ref Context context)
    {
        foreach (var component in target.ComponentList)
        {
            if (component is Canvas { IsRunning: true } canvas)
                EnterCanvas(canvas, ref context);
            else if (component is SortingGroup { IsRunning: true } group && !context.InGroup)
                (context.Key, context.InGroup) = (KeyInWorld(group, context), true);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PlaceAll(SceneObject target, in Context context)
    {
        if (target.OnlyVisual is { } only)
        {
            PlaceIfShown(only, context);
            return;
        }
        foreach (var component in target.ComponentList)
        {
            if (component is Visual visual)
                PlaceIfShown(visual, context);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PlaceIfShown(Visual visual, in Context context)
    {
        if (visual.IsRunning && (!pointerTargetsOnly || visual is Image { BlocksPointer: true }))
            Place(visual, context);
    }

    void EnterCanvas(Canvas canvas, ref Context context)
    {
        if (context.OnCanvas && !canvas.OverrideSorting)
            return;
        // A nested canvas that overrides sorting keeps the outer canvas's view and overlay state,
        // and gets only a new key and clip.
        if (!context.OnCanvas)
        {
            context.OnOverlay = canvas.Mode == CanvasMode.Overlay;
            context.View = canvas.ViewCamera?.WorldToScreenMatrix ?? Matrix3x2.Identity;
        }
        (context.OnCanvas, context.InGroup) = (true, true);
        context.Clip = new Rect(Vector2.Zero, Screen.Size);
        var layer = context.OnOverlay ? OverlayLayer : canvas.LayerIndex;
        // Larger depths sort first, so negative infinity puts the canvas in front of world visuals
        // with the same layer and order.
        context.Key = new SortKey((layer << 32) + canvas.SortingOrder, float.NegativeInfinity, 0, groups++);
    }

    /// <summary>
    /// The order may be negative without leaving its layer: layer 1 with order -5 gives 2^32 - 5,
    /// still above the 2^31 - 1 that layer 0 can reach. M32 is the object's world height.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    SortKey KeyInWorld(Sorted sorted, in Context context) =>
        new(((long)sorted.LayerIndex << 32) + sorted.SortingOrder, context.Depth, context.World.M32 + sorted.SortingHeight, groups++);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Place(Visual visual, in Context context)
    {
        var toScreen = context.World * context.View;
        if (visual.Extent is { } extent && !extent.Transform(toScreen).Overlaps(context.Clip))
            return;
        var key = context.InGroup ? context.Key : KeyInWorld(visual, context);
        // Members of a group share the first four parts and differ in the last two. On a canvas
        // the order is 0, which leaves the walk order to decide.
        order.Add(new SortKey(key.LayerAndOrder, key.Depth, key.Y, key.Group, context.OnCanvas ? 0 : visual.SortingOrder, placed.Count));
        placed.Add(new PlacedVisual(visual, toScreen, context.Alpha, context.Clip));
    }

    struct Context
    {
        public Matrix3x2 World, View;
        public Rect Clip;

        /// <summary>The rectangle of the object whose children are visited, or an empty one.</summary>
        public Rect ParentArea;

        public SortKey Key;
        public float Depth, Alpha;
        public bool InGroup, OnCanvas, OnOverlay;
    }

    /// <summary>
    /// Depth and Y compare in reverse, so that far and high come first. Index differs for each key,
    /// so no two tie and the unstable Sort gives one definite result. Group and Index are never
    /// negative, which keeps their subtractions from overflowing.
    /// </summary>
    readonly record struct SortKey(long LayerAndOrder, float Depth, float Y, int Group, int OrderInGroup = 0, int Index = 0) : IComparable<SortKey>
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public int CompareTo(SortKey other) =>
            LayerAndOrder != other.LayerAndOrder ? LayerAndOrder.CompareTo(other.LayerAndOrder)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Y != other.Y ? other.Y.CompareTo(Y)
            : Group != other.Group ? Group - other.Group
            : OrderInGroup != other.OrderInGroup ? OrderInGroup.CompareTo(other.OrderInGroup)
            : Index - other.Index;
    }
}
