namespace Quenby;

// The book's share of two lessons: reading about an item, and scrolling to the stove whose new colour is the first side task.
public sealed partial class CollectionSetUIController
{
    const int FirstLessonItemIndex = 1;
    const string SideTaskLessonItemName = "Furniture_Starter_Stove_Color_2_Name";

    static bool IsSideTaskLessonItem(CollectionItemUIInfo info) =>
        info is { IsObtained: false, ItemData: { Name: SideTaskLessonItemName, TaskType: TaskType.COLOR_SWAP } };

    void StartTutorial(CollectionSetView view)
    {
        var isFirstLesson = PlayerDataInfo.IfCanTriggerNextTutorialStep && TutorialProgress.IsAt(FeatureUnlocked.COLLECTION_SYSTEM);
        view.scrollRect.Enabled = !isFirstLesson;
        if (isFirstLesson)
            PlayerDataEvents.AskTutorialElementToUpdateTutorialPosition += UpdatePositionOfTutorial;
        view.scrollRect.Moved.Add(OnListMoved);
    }

    void StopTutorial()
    {
        PlayerDataEvents.ResetAskTutorialElementToUpdateTutorialPosition();
        setView?.scrollRect.Moved.Remove(OnListMoved);
        setView?.scrollRect.IsHeld = false;
    }

    void MarkCellForTutorial(int index, SceneObject cell)
    {
        TutorialElement.Release(cell);
        if (index == FirstLessonItemIndex && !isRecipeSet)
            TutorialElement.SingleOut(cell, FeatureUnlocked.COLLECTION_SYSTEM);
        if (IsSideTaskLessonItem(itemUIInfos[index]))
            TutorialElement.SingleOut(cell, FeatureUnlocked.SIDE_TASK);
    }

    void UpdatePositionOfTutorial()
    {
        if (!isRecipeSet && setView?.scrollRect.CellOf(FirstLessonItemIndex) is { } cell)
            PlayerDataEvents.SetForceTutorialStepPosition(cell.Position);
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

    void OnListMoved(float _) => CheckIfRequiredItemIsFullyVisible();

    void CheckIfRequiredItemIsFullyVisible()
    {
        if (!TutorialProgress.IsAt(FeatureUnlocked.SIDE_TASK) || !TutorialTargets.SetList.Contains(PlayerDataInfo.PlayerCurrentTutorialStepId)
            || setView?.scrollRect is not { } list || list.CellOf(itemUIInfos.FindIndex(IsSideTaskLessonItem)) is not { } target
            || !list.Object.Rect.OnScreen.Contains(target.Rect.OnScreen))
            return;
        list.StopMoving();
        list.IsHeld = true;
        PlayerDataEvents.SetForceTutorialStepPosition(target.Position);
        PlayerDataEvents.TriggerNextStepForTutorial();
    }

    void OnTaskSubmittedForTutorial()
    {
        setView?.scrollRect.IsHeld = false;
        if (PlayerDataInfo.IfCanTriggerNextTutorialStep)
            PlayerDataUtils.SetTutorialSideTaskFirstTaskStepComplete();
    }
}
