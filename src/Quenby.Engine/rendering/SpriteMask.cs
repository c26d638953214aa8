namespace Quenby.Engine;

/// <summary>An upright rectangle that masked visuals show inside or outside of. Masks should not overlap each other.</summary>
public sealed class SpriteMask : Component
{
    static SpriteMask() => Statics.Track(typeof(SpriteMask), Running.Clear);

    /// <summary>In the object's local space.</summary>
    public Rect Area { get; set; } = new(-0.5f, -0.5f, 1, 1);

    internal static List<SpriteMask> Running { get; } = [];

    protected override void OnActivated() => Running.Add(this);

    protected override void OnDeactivated() => Running.Remove(this);
}
