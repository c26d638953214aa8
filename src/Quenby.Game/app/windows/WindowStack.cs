namespace Quenby;

/// <summary>
/// The open windows that have a blocker, and which of them another lies over. A blocker takes every tap on what lies
/// below it, so a lower window's close cross would only stand beside the top one's; it steps aside until that window closes.
/// </summary>
static class WindowStack
{
    static readonly List<BaseUIWindow> open = [];
    static readonly List<SceneObject> hits = [];

    static WindowStack() => Statics.Track(typeof(WindowStack), () =>
    {
        open.Clear();
        hits.Clear();
    });

    /// <summary>The window is measured against the others once it is laid out, which is at the end of the frame.</summary>
    internal static void Opened(BaseUIWindow window) => open.Add(window);

    internal static void Closed(BaseUIWindow window)
    {
        open.Remove(window);
        window.SetCrossCovered(false);
        Restack();
    }

    /// <summary>Hides the cross of every open window that another lies over, and shows the others'.</summary>
    internal static void Restack()
    {
        for (var i = 0; i < open.Count; i++)
            open[i].SetCrossCovered(IsCovered(open[i]));
    }

    /// <summary>
    /// The window that the player opened over a widget, or over the world when there is none: one opened later than the
    /// window that holds it, and not holding it itself. Null when nothing lies over it.
    /// </summary>
    internal static BaseUIWindow? LiesOver(SceneObject? widget)
    {
        var holder = widget is null ? -1 : open.FindLastIndex(window => widget.IsInside(window.Object));
        for (var i = open.Count - 1; i > holder; i--)
        {
            if (widget is null || !widget.IsInside(open[i].Object))
                return open[i];
        }
        return null;
    }

    /// <summary>Whether, at the middle of its cross, another window's parts come before any of its own.</summary>
    static bool IsCovered(BaseUIWindow window)
    {
        if (window.closeButton?.Object is not { } cross || cross.Get<CloseCross>() is null)
            return false;
        Picking.AllUiAt(cross.Rect.OnScreen.Center, hits);
        foreach (var hit in hits)
        {
            foreach (var other in open)
            {
                if (other != window && !window.Object.IsInside(other.Object) && hit.IsInside(other.Object))
                    return true;
            }
            if (hit.IsInside(window.Object))
                return false;
        }
        return false;
    }
}
