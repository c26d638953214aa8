/*
 * Drives the decoration panel once it is built: it starts the animations, keeps the drawer and
 * mode states, and turns control input into events. Its owner calls SetupScrollList first, then
 * RefillScrollRect whenever the items change, and the list draws each cell through ScrollCellData.
 * Both ways of changing the mode, by click or from code, meet in SetMode, which updates the switch
 * and the hint and then raises OnModeToggledEvent.
 */
namespace Quenby;

/// <summary>Decoration mode's panel: the drawer of variants, the mode switch and the buttons in the corner.</summary>
public sealed partial class DecorationView : BaseUIWindow, ICollectionCellSource
{
    Animator decorationAnimator = null!, panelAnimator = null!, modeToggleAnimator = null!;
    SceneObject modeToggleContainer = null!, topRightHUDObject = null!;
    Toggle modeToggle = null!;
    Dropdown sortDropdown = null!;
    RecyclingList scrollRect = null!;
    Label bottomDescriptionText = null!;
    Action<int, CollectionsHolderView>? scrollCellData;
    /// <summary>
    /// The drawer is built at its raised height, so ifPanelExpanded has to start as true.
    /// </summary>
    bool ifPanelExpanded = true, ifToggledOn;

    public event Action? OnUndoButtonClickedEvent, OnHelpButtonClickedEvent, OnSaveButtonClickedEvent, OnPanelButtonClickedEvent;
    public event Action<bool>? OnModeToggledEvent;
    public event Action<int>? OnSortTypeChanged;

    public RecyclingList GetScrollList() => scrollRect;

    public void SetupScrollList(Template? cell, Action<int, CollectionsHolderView> fill)
    {
        // Without a template the list gets no cell factory. Cells are marked as tutorial targets,
        // but with the mark disabled.
        scrollRect.MakeCell = cell is null ? null : () => TutorialElement.Mark(cell.Build(), TutorialTargets.DecorCell, enabled: false);
        scrollCellData = fill;
    }

    public void SetSortOptions(IEnumerable<string> options) => sortDropdown.SetOptions(options);

    public void UpdateTopHUDDisplay(bool ifEnterEditMode) => topRightHUDObject.SetActive(!ifEnterEditMode);

    public void UpdateFurniturePanelView(bool ifExpanded, bool ifCloseCompletely)
    {
        // A complete close picks its clip by where the drawer stands now, so the flag may only be
        // updated afterwards. Otherwise a slide plays only on a change: sending true to a raised
        // drawer does nothing.
        if (ifCloseCompletely)
            panelAnimator.SetTrigger(ifPanelExpanded ? "CloseCompletelyFromOpen" : "CloseCompletelyFromClose");
        else if (ifExpanded != ifPanelExpanded)
            panelAnimator.SetTrigger(ifExpanded ? "Open" : "Close");
        ifPanelExpanded = ifExpanded;
    }

    public void UpdateSelectionView(bool ifFurnitureSelected)
    {
        var state = ifFurnitureSelected ? "Selection" : "NoSelection";
        // Skips the trigger when the state is already current, so repeated selections do not
        // replay the slide.
        if (decorationAnimator.StateName != state)
            decorationAnimator.SetTrigger(state);
    }

    /// <summary>Lets a piece that is carried behind the drawer show through it.</summary>
    public void SetDrawerSeeThrough(bool seeThrough)
    {
        // Ends a fade still under way, so that a quick pick-up and drop does not leave two fades
        // competing over the drawer.
        Tween.KillAll(panelAnimator.Object);
        Tween.Fade(panelAnimator.Object, seeThrough ? 0.2f : 1, 0.15f);
    }

    public void UpdateExitDecorModeAnimationStatus(bool status) => decorationAnimator.SetBool("ExitDecorMode", status);

    public void UpdateToggleContainerView(bool ifActive, bool ifResetToggleOn)
    {
        // A reset forces the remembered mode to off; without one it is kept.
        ifToggledOn &= !ifResetToggleOn;
        modeToggleContainer.SetActive(ifActive);
        if (ifActive)
            OnModeInstantToggleOn(ifToggledOn);
    }

    /// <summary>
    /// Applies a mode without the sound or the sliding knob, but still raises OnModeToggledEvent.
    /// </summary>
    public void OnModeInstantToggleOn(bool toggledOn)
    {
        SetMode(toggledOn);
        if (toggledOn)
            modeToggleAnimator.Play("InstantToggleOn");
    }

    public void RefillScrollRect(int count)
    {
        scrollRect.Count = count;
        scrollRect.Refill();
    }

    public void ScrollCellData(int index, CollectionsHolderView holder) => scrollCellData?.Invoke(index, holder);

    public override void Hide()
    {
        scrollRect.Clear();
        // Set silently, so closing the panel does not raise OnSortTypeChanged.
        sortDropdown.SetSilently(0);
        base.Hide();
    }

    public override void OnCloseButtonClicked() => OnUndoButtonClickedEvent?.Invoke();

    void OnModeToggled(bool toggledOn)
    {
        AudioManager.Play("SFX_Toggle");
        SetMode(toggledOn);
        modeToggleAnimator.Play(toggledOn ? "ToggleOn" : "ToggleOff");
    }

    void SetMode(bool toggledOn)
    {
        ifToggledOn = toggledOn;
        // Set silently because Changed is wired to OnModeToggled, which would call back into this
        // method.
        modeToggle.SetSilently(toggledOn);
        bottomDescriptionText.Key = toggledOn ? "Decoration_TapToPaint" : "Decoration_TapToMove";
        OnModeToggledEvent?.Invoke(toggledOn);
    }
}
