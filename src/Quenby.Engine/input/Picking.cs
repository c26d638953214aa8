namespace Quenby.Engine;

/// <summary>What lies under a screen point.</summary>
public static class Picking
{
    static readonly VisualCollector targets = new(pointerTargetsOnly: true);

    /// <summary>The topmost UI object that blocks the pointer, or else the nearest hit box.</summary>
    public static SceneObject? At(Vector2 screen) =>
        UiAt(screen) ?? (Camera.Main is { } camera ? HitBox.Nearest(camera.ScreenToWorld(screen).XY())?.Object : null);

    public static bool IsOverUi(Vector2 screen) => UiAt(screen) is not null;

    public static SceneObject? UiAt(Vector2 screen)
    {
        targets.Collect();
        var index = NextHit(screen, targets.Count);
        return index < 0 ? null : targets[index].Visual.Object;
    }

    /// <summary>Fills the list with every blocking UI object under the point, topmost first.</summary>
    public static void AllUiAt(Vector2 screen, List<SceneObject> hits)
    {
        hits.Clear();
        targets.Collect();
        for (var index = NextHit(screen, targets.Count); index >= 0; index = NextHit(screen, index))
            hits.Add(targets[index].Visual.Object);
    }

    static int NextHit(Vector2 screen, int below)
    {
        for (var index = below - 1; index >= 0; index--)
        {
            ref readonly var placed = ref targets[index];
            if (placed.Clip.Contains(screen) && Matrix3x2.Invert(placed.ToScreen, out var toLocal)
                && placed.Visual.Object.Rect.Local.Contains(Vector2.Transform(screen, toLocal)))
                return index;
        }
        return -1;
    }
}
