namespace Quenby;

/// <summary>
/// Leaves out of the picture the parts of the world that lie wholly behind a window's panel, such as the rooms and furniture
/// behind the season pass. They go on living; only their drawing is skipped, which would otherwise be painted and then cut away.
/// </summary>
public sealed class CoveredWorld : Component
{
    /// <summary>Screen units kept between a hidden part and the panel's edge, so that nothing can peek out while something moves.</summary>
    const float Margin = 24;

    /// <summary>How often the parts are measured again while the windows and the view stand still, for a piece that moves.</summary>
    const int FramesBetweenLooks = 15;

    readonly List<(DrawingBounds Bounds, List<FurnitureEntity> Pieces)> parts = [];
    readonly HashSet<SceneObject> hidden = [];
    readonly List<Rect> covers = [], lastCovers = [];
    Rect lastView;
    long lastLook;
    bool searched;

    protected override void OnLateTick()
    {
        GatherCovers();
        if (covers.Count == 0 || Camera.Main is not { } camera)
        {
            // The furniture may change before the next window, so it is looked for again then.
            ShowAll();
            parts.Clear();
            lastCovers.Clear();
            searched = false;
            return;
        }
        if (!searched)
            FindParts();
        if (camera.View == lastView && SameCovers() && Clock.Frame - lastLook < FramesBetweenLooks)
            return;
        (lastView, lastLook) = (camera.View, Clock.Frame);
        lastCovers.Clear();
        lastCovers.AddRange(covers);
        foreach (var (bounds, pieces) in parts)
        {
            if (!bounds.IsAlive())
                continue;
            var area = OnScreen(bounds.Area.Transform(bounds.Object.WorldMatrix), camera);
            var whole = bounds.IsRunning && Covers(area);
            SetHidden(bounds.Object, whole);
            if (whole || !Overlaps(area))
                continue;
            foreach (var piece in pieces)
            {
                if (piece.IsAlive())
                    SetHidden(piece.Object, piece.IsRunning && piece.ArtBounds is { IsEmpty: false } art && Covers(OnScreen(art, camera)));
            }
        }
    }

    protected override void OnDeactivated()
    {
        ShowAll();
        parts.Clear();
        searched = false;
    }

    void GatherCovers()
    {
        covers.Clear();
        foreach (var cover in WindowCover.Running)
        {
            if (cover.TryGetScreenArea(out var area) && area.Width > 2 * Margin && area.Height > 2 * Margin)
                covers.Add(area.Grow(-Margin));
        }
    }

    /// <summary>The rooms and the bands of landscape, which vouch for their bounds, and the furniture in each.</summary>
    void FindParts()
    {
        searched = true;
        foreach (var bounds in Scenes.FindAll<DrawingBounds>())
        {
            if (bounds.Object.GetInParents<Canvas>() is null)
                parts.Add((bounds, bounds.Object.GetAllInChildren<FurnitureEntity>()));
        }
    }

    static Rect OnScreen(in Rect world, Camera camera) =>
        Rect.Between(camera.WorldToScreen(world.Min.WithZ()), camera.WorldToScreen(world.Max.WithZ()));

    bool SameCovers()
    {
        if (covers.Count != lastCovers.Count)
            return false;
        for (var i = 0; i < covers.Count; i++)
        {
            if (covers[i] != lastCovers[i])
                return false;
        }
        return true;
    }

    bool Covers(in Rect area)
    {
        foreach (var cover in covers)
        {
            if (cover.Contains(area))
                return true;
        }
        return false;
    }

    bool Overlaps(in Rect area)
    {
        foreach (var cover in covers)
        {
            if (cover.Overlaps(area))
                return true;
        }
        return false;
    }

    void SetHidden(SceneObject part, bool hide)
    {
        if (hide == hidden.Contains(part) || (hide && part.Alpha != 1))
            return;
        part.Alpha = hide ? 0 : 1;
        if (hide)
            hidden.Add(part);
        else
            hidden.Remove(part);
    }

    void ShowAll()
    {
        foreach (var part in hidden)
        {
            if (part.IsAlive())
                part.Alpha = 1;
        }
        hidden.Clear();
    }
}
