using static Quenby.PlayerDataUtils;

namespace Quenby.Playtest;

/// <summary>Points in a player's career, each as an edit of a new save. See <see cref="Play.From"/>.</summary>
public static class Saves
{
    /// <summary>The saves by the names that the tool's verbs know them by.</summary>
    public static IReadOnlyDictionary<string, Action> Named { get; } = new OrderedDictionary<string, Action>
    {
        ["new"] = New, ["after-tutorial"] = AfterTutorial, ["mid-game"] = MidGame, ["finished"] = Finished,
    };

    /// <summary>Has a name and has seen the opening; the story tutorial is still ahead.</summary>
    public static void New()
    {
        SetPlayerName("Robin");
        SetPlayerGender(Gender.FEMALE);
        SetOpeningCutsceneCompleted();
    }

    /// <summary>The first restaurant is open and serving.</summary>
    public static void AfterTutorial() => Veteran(level: 12, storySteps: 9, coins: 2_000, stars: 3);

    /// <summary>The second restaurant is half furnished.</summary>
    public static void MidGame() => Veteran(level: 48, storySteps: 44, coins: 6_000, stars: 5);

    /// <summary>The story is told, and the last level is next.</summary>
    public static void Finished() => Veteran(level: 100, storySteps: int.MaxValue, coins: 12_000, stars: 20);

    /// <summary>Past the tutorial, with this many steps of the main story done.</summary>
    public static void Veteran(int level, int storySteps, int coins = 0, int stars = 0)
    {
        New();
        FinishTutorial();
        SetPlayerLevel(level);
        CompleteStorySteps(storySteps);
        AddCurrency(PlayerCurrencyType.COINS, coins);
        AddCurrency(PlayerCurrencyType.STARS, stars);
        GiveEarnedStock();
    }

    /// <summary>A new player holds no booster or tool; one this far along has been given some by chests and the calendar.</summary>
    static void GiveEarnedStock()
    {
        const int Earned = 3;
        foreach (var booster in LevelInfoView.Boosters)
            AddBooster(booster, Earned);
        foreach (var tool in (CheatType[])[CheatType.HAMMER, CheatType.MICROWAVE, CheatType.GLOVE])
            AddCheat(tool, Earned);
    }

    /// <summary>The first steps of the main story are done, and the chest of every finished day is taken.</summary>
    public static void CompleteStorySteps(int count)
    {
        var story = ConfigManager.GetMainTaskConfigs();
        foreach (var step in story.Take(count))
        {
            UpdateTaskDataStatus(TaskType.MAIN_TASK, step.id, TaskStatus.COMPLETED);
            SetPreviousTaskAnimationCompleted(step.id);
            AddToAccumulatedStarsSpent(step.taskRequirementsQuantity);
            Grant(step);
        }

        var current = story[Math.Min(count, story.Count - 1)];
        UpdatePlayerMainTaskProgressionValues(current.chapterNumber, current.taskNumber, current.stepNumber);
        if (count < story.Count)
        {
            UpdateTaskDataStatus(TaskType.MAIN_TASK, current.id, TaskStatus.IN_PROGRESS);
            foreach (var step in story.Where(step => step.chapterNumber == current.chapterNumber && step.taskNumber == current.taskNumber))
                UnlockCollectionItem(CatalogueOf(step), step.restaurantId, step.itemRewardId);
        }

        CollectionUnlocks.UpdateTaskCollectionItems();

        var tasks = PlayerDataInfo.PlayerTaskData;
        while (ConfigManager.GetTaskRewardConfigByDayNumber(tasks.CurrentDayNumber)?.RequiredAccumulatedStars <= tasks.NumStarsSpent)
            IncrementCurrentTaskDayCount();
    }

    /// <summary>The first step of this many side tasks is done.</summary>
    public static void StartSideTasks(int count)
    {
        foreach (var step in ConfigManager.GetSideTaskConfigs().Where(step => step.stepNumber == 1).Take(count))
            TaskChain.UpdatePlayerTaskDataUponTaskComplete(step);
    }

    static string CatalogueOf(TaskItemConfig step) => step.taskRewardType == TaskRewardType.RECIPE ? RecipeCatalogue.RECIPE_ID : FurnitureCatalogue.FURNITURE_ID;

    static void FinishTutorial()
    {
        var last = ConfigManager.GetTutorialStepsList()[^1];
        SetCurrentTutorialProgression(last.id, (int)last.featureUnlocked);
        SetCurrentTutorialStepFinishedStatus(true);
        SetTutorialSideTaskFirstTaskStepComplete();
        SetSecondWallOrFloorFurnitureUnlocked();
        SetTutorialFinished();
        foreach (var feature in Enum.GetValues<GameFeatures>())
            UnlockGameFeature(feature);
    }

    static void Grant(TaskItemConfig step)
    {
        var restaurantId = step.restaurantId;
        switch (step.taskRewardType)
        {
            case TaskRewardType.RESTAURANT:
                UnlockRestaurant(restaurantId);
                UpdateCollectionSetStatus(CollectionType.FURNITURE, restaurantId, CollectionSetState.UNLOCKED);
                UpdateCollectionSetStatus(CollectionType.RECIPE, restaurantId, CollectionSetState.UNLOCKED);
                break;
            case TaskRewardType.RECIPE:
                CollectCollectionItem(CollectionType.RECIPE, restaurantId, step.itemRewardId);
                SetFirstCatalogueItemUnlocked(isFurniture: false);
                break;
            case TaskRewardType.FURNITURE:
                PlayerDataInfo.FurnitureCatalogue.CollectCollectionItem(restaurantId, step.itemRewardId);
                SetFirstCatalogueItemUnlocked(isFurniture: true);
                var group = ConfigManager.GetFurnitureGroupType(step.itemRewardId);
                if (group == ConfigManager.FurnitureGroupType.WALL_WALLPAPER)
                    UnlockRestaurantWall(restaurantId);
                else if (group == ConfigManager.FurnitureGroupType.FLOOR_WALLPAPER)
                    UnlockRestaurantFloor(restaurantId);
                break;
        }
    }
}
