/*
 * Shows progress as boxes, either animated one by one or simply switched on and off.
 * UICheckboxProgression decides which boxes are visible and passes each a status, which UICheckbox
 * turns into an animator clip. A status given to a hidden checkbox is remembered and played once
 * it is activated, while hiding a checkbox forgets its status.
 */
namespace Quenby;

public enum UICheckboxStatus { INCOMPLETE, SHOW_TICK, SHOW_FULL_TICK }

/// <summary>A box that is empty, being ticked, or ticked.</summary>
public sealed class UICheckbox : Component
{
    public const string INCOMPLETE_ANIM_ID = "NoTick";
    public const string SHOW_TICK_ANIM_ID = "ShowTickAnimation";
    public const string SHOW_FULL_TICK_ANIM_ID = "ShowFullTick";

    public Animator checkboxAnimator = null!;

    /// <summary>
    /// True once a status has been set since the last deactivation; it tells OnActivated that there
    /// is something to play.
    /// </summary>
    bool ifUpdateCheckboxStatus;

    public UICheckboxStatus CurrentCheckboxStatus { get; private set; }

    public void SetCheckboxStatus(UICheckboxStatus status)
    {
        (CurrentCheckboxStatus, ifUpdateCheckboxStatus) = (status, true);
        checkboxAnimator.Play(status switch
        {
            UICheckboxStatus.SHOW_TICK => SHOW_TICK_ANIM_ID,
            UICheckboxStatus.SHOW_FULL_TICK => SHOW_FULL_TICK_ANIM_ID,
            _ => INCOMPLETE_ANIM_ID,
        });
    }

    protected override void OnActivated()
    {
        if (ifUpdateCheckboxStatus)
            SetCheckboxStatus(CurrentCheckboxStatus);
    }

    /// <summary>
    /// Hiding forgets the tick, so a box that is shown again needs its status set anew.
    /// </summary>
    protected override void OnDeactivated() => (CurrentCheckboxStatus, ifUpdateCheckboxStatus) = (UICheckboxStatus.INCOMPLETE, false);
}

/// <summary>A row of checkboxes that shows how many steps are done.</summary>
public sealed class UICheckboxProgression : Component
{
    public List<UICheckbox> uiCheckboxes = [];

    /// <summary>
    /// With 5 to show and 2 completed, boxes 0 and 1 get the full tick and 2 to 4 are empty. Boxes
    /// from numCheckboxToShow on are hidden, and zero hides the whole row.
    /// </summary>
    public void InitializeCheckboxes(int numCheckboxToShow, int numCompleted)
    {
        Object.SetActive(numCheckboxToShow > 0);
        for (var i = 0; i < uiCheckboxes.Count; i++)
        {
            uiCheckboxes[i].Object.SetActive(i < numCheckboxToShow);
            if (i < numCheckboxToShow)
                UpdateCheckboxStatus(i, i < numCompleted ? UICheckboxStatus.SHOW_FULL_TICK : UICheckboxStatus.INCOMPLETE);
        }
    }

    public void UpdateCheckboxStatus(int index, UICheckboxStatus status) => uiCheckboxes[index].SetCheckboxStatus(status);
}

/// <summary>A row of boxes and the checks in them, without animation.</summary>
public sealed class UITaskBoxes(SceneObject[] arrayBoxes, SceneObject[] arrayCheck) : Component
{
    public void ShowBoxes(int n) => ShowFirst(arrayBoxes, n);

    public void ShowChecks(int n) => ShowFirst(arrayCheck, n);

    /// <summary>
    /// The count must lie between 0 and the array's length, or the slice throws before any object
    /// changes. With 5 objects and a count of 3, indexes 0 to 2 are shown and 3 and 4 hidden.
    /// </summary>
    static void ShowFirst(SceneObject[] objects, int count)
    {
        foreach (var shown in objects.AsSpan(..count))
            shown.SetActive(true);
        foreach (var hidden in objects.AsSpan(count..))
            hidden.SetActive(false);
    }
}
