/*
 * Turns pointer input into calls on the SelectionSystem. Outside box mode, ProcessHoveringRay
 * hovers what lies under the pointer and ProcessSelectionEvent selects what that highlighted.
 * StartSelectionBox switches to box mode, where OnTick hovers whatever lies between the two stored
 * corners until EndSelectionBox or CancelSelectionBox is called. Without a SelectionSystem the
 * calls pass quietly, because Selection is then null.
 */
namespace Quenby;

/// <summary>Feeds the selection system: hovering by a point or by a dragged box, and selecting on release.</summary>
public class SelectionInputBase : Component
{
    /// <summary>How often a still pointer over a still view looks again, for pieces that move under it.</summary>
    const int FramesBetweenLooks = 10;

    readonly List<HitBox> hits = [];
    (Vector2 Screen, Rect View, int Boxes, int Changes, long Frame) lastLook = (default, default, -1, -1, long.MinValue / 2);
    bool selectionBoxConfirmed;
    Vector2 boxPosMin, boxPosMax;

    public bool IsSelectionBoxMode { get; private set; }
    public bool AdditiveSelection { get; set; }

    protected static SelectionSystem? Selection => SelectionSystem.Exists ? SelectionSystem.Instance : null;

    /// <summary>Hovers what lies under a screen point.</summary>
    public void ProcessHoveringRay(Vector2 screen)
    {
        if (IsSelectionBoxMode || Camera.Main is not { } camera || Selection is not { } selection)
            return;
        if (screen == lastLook.Screen && camera.View == lastLook.View && HitBox.All.Count == lastLook.Boxes
            && selection.Changes == lastLook.Changes && Clock.Frame - lastLook.Frame < FramesBetweenLooks)
            return;

        HitBox.FindAll(camera.ScreenToWorld(screen).XY(), hits);
        selection.SetHoveredColliders(hits);
        // Changes is read after the hovering call, which raises it; a value taken earlier would
        // differ on the next call and defeat the skip above.
        lastLook = (screen, camera.View, HitBox.All.Count, selection.Changes, Clock.Frame);
    }

    public void ProcessSelectionEvent()
    {
        // In box mode the selecting is left to OnTick.
        if (!IsSelectionBoxMode)
            Selection?.SetAllHighlightedAsSelected(AdditiveSelection);
    }

    public void ResetSelectionEvent() => Selection?.DeselectAll();

    public void StartSelectionBox()
    {
        IsSelectionBoxMode = true;
        if (Selection is { MultipleSelection: false } single)
            single.DeselectAll();
        Selection?.RemoveAllHovering();
    }

    /// <summary>Takes two opposite corners on the screen.</summary>
    public void SetupSelectionBox(Vector2 min, Vector2 max) => (boxPosMin, boxPosMax) = (min, max);

    /// <summary>
    /// Raises a flag that the next OnTick acts on, selecting what the last hovering tick
    /// highlighted.
    /// </summary>
    public void EndSelectionBox() => selectionBoxConfirmed = true;

    public void CancelSelectionBox()
    {
        IsSelectionBoxMode = selectionBoxConfirmed = false;
        Selection?.RemoveAllHovering();
    }

    protected override void OnTick()
    {
        if (!IsSelectionBoxMode)
            return;

        if (selectionBoxConfirmed)
        {
            // Selecting comes first, since cancelling clears the hovering that it reads.
            Selection?.SetAllHighlightedAsSelected(AdditiveSelection);
            CancelSelectionBox();
        }
        else if (Camera.Main is { } camera)
            Selection?.SetHoveredInBounds(camera, GetViewportBounds(boxPosMin, boxPosMax));
    }

    protected override void OnDeactivated()
    {
        if (IsSelectionBoxMode)
            CancelSelectionBox();
    }

    /// <summary>
    /// Turns pixels into fractions of the screen: on 1920 by 1080, the corner (480, 270) becomes
    /// (0.25, 0.25).
    /// </summary>
    static Rect GetViewportBounds(Vector2 corner, Vector2 opposite) => Rect.Between(corner / Screen.Size, opposite / Screen.Size);
}
