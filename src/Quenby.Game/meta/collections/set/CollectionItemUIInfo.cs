namespace Quenby;

/// <summary>What a set's page shows of one item. It reads the live save.</summary>
public readonly record struct CollectionItemUIInfo(CollectionItem ItemData, bool IsSelected)
{
    public bool IsRecipeItem => ItemData is RecipeItem;
    public bool IsStoryTag => ItemData.TaskType == TaskType.MAIN_TASK;
    public bool IsSideTag => ItemData.TaskType is TaskType.SIDE_TASK or TaskType.COLOR_SWAP;
    public bool IsObtained => ItemData.State == CollectionItemState.OBTAINED;

    /// <summary>Until the tutorial has come to side tasks, nothing is on offer.</summary>
    public bool LooksLocked => ItemData.State == CollectionItemState.LOCKED || (!IsObtained && !TutorialProgress.HasUnlocked(FeatureUnlocked.SIDE_TASK));

    public bool IsOnOffer => !LooksLocked && !IsObtained;

    /// <summary>The step of the item's task that is to be paid next.</summary>
    public TaskItemConfig? CurrentStep =>
        ConfigManager.GetTaskConfigByTaskId(PlayerDataUtils.GetCurrentInProgressSubtaskStepFromSelectedTask(ItemData.TaskId, ItemData.TaskType)?.TaskId);

    /// <summary>The steps done of a task, or else the price in coins.</summary>
    public string ItemCost => CurrentStep is { } step ? $"{step.StepNumber - 1}/{step.TotalSteps}" : $"{ItemData.Cost}";

    public string CostIconId => IsStoryTag ? "Icon_Task_Story" : IsSideTag ? "Icon_Task_Side" : "Icon_Currency_Coin";

    public string Description => Localize("Description", ItemData.Description);
    public string HowToUnlockText => Localize("UnlockText", ItemData.UnlockDescription);

    string Localize(string tableSuffix, string key) =>
        LocalizationManager.GetLocalizedString((IsRecipeItem ? RecipeCatalogue.RECIPE_ID : FurnitureCatalogue.FURNITURE_ID) + tableSuffix, key);
}
