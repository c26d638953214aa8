namespace Quenby.Engine;

/// <summary>The named layers that sprites and camera canvases share.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static string[] names = [Default];

    static SortingLayers() => Statics.Track(typeof(SortingLayers));

    public static void Define(params string[] backToFront) => names = backToFront;

    internal static int IndexOf(string name) =>
        Array.IndexOf(names, name) is >= 0 and var index ? index : throw new ArgumentException($"There is no sorting layer \"{name}\".");
}

/// <summary>
/// A component with a place in the drawing order: by layer, then by order, then far to near, then top to bottom.
/// On a canvas the order of the tree counts instead.
/// </summary>
public abstract class Sorted : Component
{
    public string SortingLayer
    {
        get;
        set => (field, LayerIndex) = (value, SortingLayers.IndexOf(value));
    } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>Sorts as if it stood this much higher in the world.</summary>
    public float SortingHeight { get; set; }

    internal int LayerIndex { get; private set; } = SortingLayers.IndexOf(SortingLayers.Default);
}

/// <summary>Sorts everything on and below its object as one thing; inside, sorting order and then the tree count.</summary>
public sealed class SortingGroup : Sorted;
