namespace Quenby;

/// <summary>Sorting orders around the widgets that the tutorial lifts, back to front.</summary>
public static class PopupDepth
{
    public const int TutorialDimmer = CanvasDepth.Lifted - 10;
    public const int TutorialPointer = CanvasDepth.Lifted + 10;

    /// <summary>A lesson may begin while an event is open, and must not keep the player from closing it.</summary>
    public const int TimedEvent = CanvasDepth.Lifted + 15;

    /// <summary>A widget stays lifted until its step ends, which may be after the reward that it gave has been shown.</summary>
    public const int Celebration = CanvasDepth.Lifted + 20;

    /// <summary>Draws the object and takes its taps at this order, wherever it is in the tree.</summary>
    public static SceneObject SortedAt(this SceneObject target, int order) =>
        target.Having(new Canvas { OverrideSorting = true, SortingLayer = "UI", SortingOrder = order });
}
