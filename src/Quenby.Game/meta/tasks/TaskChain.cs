namespace Quenby;

/// <summary>Moves the saved chain of task steps forwards and back, together with the collection items that the steps pay.</summary>
public static class TaskChain
{
    /// <summary>Given a catalogue's id, a set's and an item's.</summary>
    delegate void ItemMark(string collectionId, string setId, string itemId);

    /// <summary>The step's name in the selected language.</summary>
    public static string LocalizedName(this GameTaskItem step) => LocalizationManager.GetLocalizedString(
        step.TaskType == TaskType.MAIN_TASK ? LocalizationTableIds.MAIN_TASK_NAME : LocalizationTableIds.SIDE_TASK_NAME, step.TaskName);

    public static TaskStatus Status(this GameTaskItem step) => PlayerDataUtils.GetTaskItemTaskStatus(step.Id, step.TaskType);

    /// <summary>The step that follows, if the save knows it.</summary>
    public static TaskItemConfig? Next(this GameTaskItem step) =>
        PlayerDataInfo.PlayerTaskData.GetTaskItemByTaskId(step.TaskType, step.NextTaskId) == null ? null : ConfigManager.GetTaskConfigByTaskId(step.NextTaskId);

    public static void UpdatePlayerTaskDataUponTaskComplete(GameTaskItem step)
    {
        SetStatus(step, TaskStatus.COMPLETED);
        UnlockCollectionItemUnderTask(step);

        // Only the main story runs on from one task into the next.
        if (step.Next() is { } next && (step.TaskType == TaskType.MAIN_TASK || (next.ChapterNumber, next.TaskNumber) == (step.ChapterNumber, step.TaskNumber)))
        {
            SetStatus(next, TaskStatus.IN_PROGRESS);
            UnlockCollectionItemUnderTask(next);
        }
        PlayerDataEvents.OnCollectItem();
    }

    /// <summary>Undoes the last step of a task.</summary>
    public static void RevertPlayerTaskDataUponTaskFailed(GameTaskItem step)
    {
        SetStatus(step, TaskStatus.IN_PROGRESS);
        MarkUnderTask(step, PlayerDataUtils.UnobtainCollectionItem);
        if (step.TaskType == TaskType.MAIN_TASK && step.Next() is { } next)
        {
            SetStatus(next, TaskStatus.LOCKED);
            MarkUnderTask(next, PlayerDataUtils.LockCollectionItem);
        }
        PlayerDataEvents.OnCollectItem();
    }

    public static void UnlockCollectionItemUnderTask(GameTaskItem step) => MarkUnderTask(step, PlayerDataUtils.UnlockCollectionItem);

    public static void SetStatus(GameTaskItem step, TaskStatus status) => PlayerDataUtils.UpdateTaskDataStatus(step.TaskType, step.Id, status);

    public static void MoveMainProgressionTo(GameTaskItem step) =>
        PlayerDataUtils.UpdatePlayerMainTaskProgressionValues(step.ChapterNumber, step.TaskNumber, step.StepNumber);

    /// <summary>The id under which analytics reports the end of the step's task.</summary>
    public static string GetFinalStepID(GameTaskItem step)
    {
        var saved = PlayerDataInfo.PlayerTaskData;
        if (step.TaskType == TaskType.MAIN_TASK
            && ConfigManager.GetMainTaskConfigByChapterTaskStepIndex(saved.MainTaskCurrentChapter, saved.MainTaskCurrentTaskNumber, step.TotalSteps) is { } last)
            return last.Id;
        return step.Id.Split('_') is [.. var start, var before, _] ? string.Join('_', [.. start, before, before]) : step.Id;
    }

    /// <summary>Marks the rewards of the step and of the later steps of its task.</summary>
    static void MarkUnderTask(GameTaskItem step, ItemMark mark)
    {
        MarkReward(step, mark);
        for (var number = step.StepNumber + 1; number <= step.TotalSteps; number++)
        {
            var later = step.TaskType == TaskType.MAIN_TASK
                ? ConfigManager.GetMainTaskConfigByChapterTaskStepIndex(step.ChapterNumber, step.TaskNumber, number)
                : ConfigManager.GetSideTaskConfigByChapterTaskStepIndex(step.ChapterNumber, step.TaskNumber, number);
            if (later != null)
                MarkReward(later, mark);
        }
    }

    static void MarkReward(GameTaskItem step, ItemMark mark)
    {
        if (step.TaskRewardType == TaskRewardType.RECIPE && ConfigManager.GetRecipeConfigById(step.ItemRewardId) is { } recipe)
            mark(RecipeCatalogue.RECIPE_ID, recipe.RestaurantId, recipe.Id);
        else if (step.TaskRewardType == TaskRewardType.FURNITURE && ConfigManager.GetFurnitureConfigById(step.ItemRewardId) is { } furniture)
            mark(FurnitureCatalogue.FURNITURE_ID, furniture.RestaurantId, furniture.Id);
    }
}
