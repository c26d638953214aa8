namespace Quenby.Engine;

/// <summary>Scales its object evenly until it covers the parent: for backdrops, which must fill every shape of screen.</summary>
public sealed class CoverParent : Component, ILayout
{
    /// <summary>
    /// Shares of the object's size, cut from its edges before it is fitted: a backdrop's foot, drawn only to be cut off,
    /// stays out of sight on every shape of screen.
    /// </summary>
    public Insets Trim { get; set; }

    /// <summary>The point of the rest that is held on the same point of the parent; the middle, or an edge to keep in sight.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    void ILayout.BeforeChildren()
    {
        if (Object.Parent is not { HasRect: true } parent || Object.Rect.Local.IsEmpty)
            return;
        var local = Object.Rect.Local;
        var kept = new Rect(
            local.Min + local.Size * new Vector2(Trim.Left, Trim.Bottom),
            local.Size * (Vector2.One - Trim.Total));
        var ratio = parent.Rect.Size / kept.Size;
        var scale = Math.Max(ratio.X, ratio.Y);
        Object.LocalScale = new Vector2(scale);
        Object.Rect.Position = (Align - Object.Rect.AnchorMin) * parent.Rect.Size - scale * (kept.Min + Align * kept.Size);
    }
}
