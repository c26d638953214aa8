namespace Quenby;

// The book's share of two lessons: reading about an item, and scrolling to the stove whose new colour is the first side task.
public sealed partial class CollectionSetUIController
{
    const int FirstLessonItemIndex = 1;
    const string SideTaskLessonItemName = "Furniture_Starter_Stove_Color_2_Name";

    /// <summary>Told once the stove's cell is wholly in view.</summary>
    public Action? OnScrollCompleteForTutorialAction;

    /// <summary>The stove's cell while the side-task lesson waits for it to come into view.</summary>
    SceneObject? targetItemRectForSideTutorial;

    static bool IsSideTaskLessonItem(CollectionItemUIInfo info) =>
        info is { IsObtained: false, ItemData: { Name: SideTaskLessonItemName, TaskType: TaskType.COLOR_SWAP } };

    /// <summary>Whether a tap on the item ends the lesson's step that asks for a cell: in the side-task lesson, only the stove does.</summary>
    public static bool IsLessonItem(CollectionItemUIInfo info) => !TutorialProgress.IsAt(FeatureUnlocked.SIDE_TASK) || IsSideTaskLessonItem(info);

    static bool IsAtScrollStep => TutorialProgress.IsAt(FeatureUnlocked.SIDE_TASK) && TutorialTargets.SetList.Contains(PlayerDataInfo.PlayerCurrentTutorialStepId);

    void StartTutorial(CollectionSetView view)
    {
        var isFirstLesson = PlayerDataInfo.IfCanTriggerNextTutorialStep && TutorialProgress.IsAt(FeatureUnlocked.COLLECTION_SYSTEM);
        view.scrollRect.Enabled = !isFirstLesson;
        subscriptions.On(view.scrollRect.Moved, OnListMoved);
    }

    void StopTutorial()
    {
        setView?.scrollRect.IsHeld = false;
        targetItemRectForSideTutorial = null;
    }

    void MarkCellForTutorial(int index, SceneObject cell)
    {
        TutorialElement.Release(cell);
        if (index == FirstLessonItemIndex && !isRecipeSet)
            TutorialElement.SingleOut(cell, FeatureUnlocked.COLLECTION_SYSTEM);
        SetTargetItemRectForSideTutorial(itemUIInfos[index], cell);
    }

    /// <summary>A cell is reused for other items as the list scrolls, so it stops being the target when it shows another.</summary>
    void SetTargetItemRectForSideTutorial(CollectionItemUIInfo info, SceneObject cell)
    {
        if (targetItemRectForSideTutorial == cell)
            targetItemRectForSideTutorial = null;
        if (!IsSideTaskLessonItem(info))
            return;
        targetItemRectForSideTutorial = cell;
        TutorialElement.SingleOut(cell, FeatureUnlocked.SIDE_TASK);
    }

    /// <summary>The stove may be in view from the start. The step that asks for it begins only after the fill.</summary>
    void OnFilledForTutorial()
    {
        IEnumerator CheckNextFrame()
        {
            yield return null;
            CheckIfRequiredItemIsFullyVisible();
        }

        if (TutorialProgress.IsAt(FeatureUnlocked.SIDE_TASK))
            setView?.StartRoutine(CheckNextFrame());
    }

    /// <summary>The stove lies near the end of a long book: the player's first scroll carries the list the rest of the way.</summary>
    void OnListMoved(float _)
    {
        if (CheckIfRequiredItemIsFullyVisible() || !IsAtScrollStep || setView?.scrollRect is not { } list)
            return;
        list.ScrollToCell(itemUIInfos.FindIndex(IsSideTaskLessonItem), glide: true);
    }

    /// <returns>Whether the stove came into view and the list now holds it there.</returns>
    bool CheckIfRequiredItemIsFullyVisible()
    {
        if (!IsAtScrollStep || setView?.scrollRect is not { } list || targetItemRectForSideTutorial is not { } target
            || !list.Object.Rect.OnScreen.Contains(target.Rect.OnScreen))
            return false;
        list.StopMoving();
        list.IsHeld = true;
        targetItemRectForSideTutorial = null;
        OnScrollCompleteForTutorialAction?.Invoke();
        return true;
    }

    void UnlockScrollRectAfterCompletingTask()
    {
        if (TutorialProgress.IsAt(FeatureUnlocked.SIDE_TASK))
            setView?.scrollRect.IsHeld = false;
    }

    void SetTutorialSideTaskFirstTaskStepComplete()
    {
        if (PlayerDataInfo.IfCanTriggerNextTutorialStep)
            PlayerDataUtils.SetTutorialSideTaskFirstTaskStepComplete();
    }
}
