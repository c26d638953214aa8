namespace Quenby.Engine;

/// <summary>Scales its object evenly until it covers the parent: for backdrops, which must fill every shape of screen.</summary>
public sealed class CoverParent : Component, ILayout
{
    void ILayout.BeforeChildren()
    {
        if (Object.Parent is not { HasRect: true } parent || Object.Rect.Local.IsEmpty)
            return;
        var ratio = parent.Rect.Size / Object.Rect.Size;
        Object.LocalScale = new Vector2(Math.Max(ratio.X, ratio.Y));
    }
}
