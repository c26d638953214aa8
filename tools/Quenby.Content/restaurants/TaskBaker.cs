/*
 * Flattens chapters and side tasks into two arrays of single steps, built once at construction,
 * and derives two configs from them. Tasks links each step to its successor by id and states what
 * it costs and earns, while WorkerActions describes what the worker does, where and with which
 * smoke. The links come from neighbouring positions, so the steps of a task must stay together and
 * in order.
 */
namespace Quenby.Content;

/// <summary>Expands the restaurants' stories into chained task steps and the worker's actions for each.</summary>
sealed class TaskBaker(TownSource town, RestaurantSource[] restaurants)
{
    const string RestaurantReward = "Restaurant";
    const int TextAction = 0;
    const int ToolAction = 1;
    const float WorkSeconds = 2f;
    const float TalkSeconds = 2.8f;

    enum RewardKind { None, Restaurant, Furniture, Recipe }

    /// <summary>
    /// FirstRestaurant must stay last: WorkerRecord adds the restaurant's rank less one to it, so
    /// rank 2 gives 5, a value without a name here.
    /// </summary>
    enum Smoke { None, Small, Large, Confetti, FirstRestaurant }

    /// <summary>
    /// Chapters are numbered across the town, not per restaurant: after a first restaurant with
    /// three chapters, the next one starts at 4.
    /// </summary>
    readonly Step[] main =
    [
        .. restaurants
            .SelectMany(restaurant => restaurant.Chapters.Select(tasks => (restaurant, tasks)))
            .SelectMany((chapter, index) => Steps(chapter.restaurant, chapter.tasks, index + 1)),
    ];

    readonly Step[] side = [.. restaurants.SelectMany(restaurant => Steps(restaurant, restaurant.SideTasks, restaurant.Rank))];

    /// <summary>
    /// The main chain runs on through chapters and restaurants, while a side chain ends with its
    /// task. A step that is not its task's last has its successor right behind it, so side[index +
    /// 1] stays in range. Accumulated stars include the day itself: days of 5 and 8 stars need 5
    /// and 13.
    /// </summary>
    public object Tasks() => new
    {
        maxAcceptedSideTasks = town.MaxSideTasks,
        mainTaskConfigsList = main.Select((step, index) => StepRecord(step, main.ElementAtOrDefault(index + 1))),
        sideTaskConfigsList = side.Select((step, index) => StepRecord(step, step.IsLast ? null : side[index + 1])),
        taskRewardConfigsList = town.Days.Select((day, index) => new
        {
            id = DayId(index),
            dayNumber = index + 1,
            rewardSetId = DayId(index),
            requiredStars = day.Stars,
            requiredAccumulatedStars = town.Days.Take(index + 1).Sum(earlier => earlier.Stars),
        }),
        taskRewardSetConfigsList = town.Days.Select((day, index) => new
        {
            id = DayId(index),
            taskRewardItemInfoList = day.Rewards.Select(reward => new { itemId = reward.Key, quantity = reward.Value }),
        }),
        playerInfoWindowIconIdConfig = new { maleId = "Icon_Player_Male", femaleId = "Icon_Player_Female" },
    };

    public object WorkerActions() => new { taskAIAnimationConfigs = main.Concat(side).Select(WorkerRecord) };

    static string DayId(int index) => $"Day_{index + 1}";

    static IEnumerable<Step> Steps(RestaurantSource restaurant, TaskSource[] tasks, int chapter) =>
        tasks.SelectMany((task, index) => task.Steps.Select((_, step) => new Step(restaurant, task, chapter, index + 1, step + 1)));

    /// <summary>
    /// KindOf can take price 0 because each reward here comes from a chapter or a side task, which
    /// it checks before the price. Only a task's last step carries the reward.
    /// </summary>
    static object StepRecord(Step step, Step? next) => new
    {
        id = step.Id,
        nextTaskId = next?.Id ?? "",
        taskType = (int)step.Restaurant.KindOf(step.Task.Reward, 0),
        restaurantId = step.Restaurant.Id,
        chapterNumber = step.Chapter,
        taskNumber = step.TaskNumber,
        totalSteps = step.Task.Steps.Length,
        stepNumber = step.Number,
        taskRewardType = (int)(step.IsLast ? step.Kind : RewardKind.None),
        itemRewardId = step.IsLast ? step.RewardId : "",
        taskName = step.Id,
        taskIconName = step.Kind == RewardKind.Restaurant ? $"Icon_{step.RewardId}_Furniture" : step.RewardId,
        taskRequirements = "Currency_Star",
        taskRequirementsQuantity = step.Work.Stars,
    };

    object WorkerRecord(Step step)
    {
        // A recipe uses the piece named by its At. Piece drops the colour suffix, so the reward
        // Stove_Color_2 finds Stove, and the id written below is that of the first colour.
        var place = step.Kind == RewardKind.Restaurant ? null : step.Restaurant.Piece(step.Recipe?.At ?? step.Task.Reward);
        if (place != null && town.Type(place.Type).IsSurface)
            place = null;

        // The order of tests matters: a recipe gets small smoke even on its last step, and a null
        // place after that means the restaurant itself or a surface such as wallpaper.
        var smoke = !step.IsLast || step.Kind == RewardKind.Recipe ? Smoke.Small
            : place == null ? Smoke.FirstRestaurant + (step.Restaurant.Rank - 1)
            : Smoke.Confetti;
        var (mood, bubble) = step.IsLast
            ? (step.Task.Mood, $"Bubble_{step.Restaurant.Name}_{step.Task.Reward}")
            : ("SMILE", $"Bubble_{step.Work.Tool}");
        return new
        {
            taskId = step.Id,
            furnitureIdToSpawnAt = place == null ? "" : step.Restaurant.FurnitureId(place.Name),
            taskAIActionConfigList = new[]
            {
                Action(AnimationFor(step.Work.Tool), ToolAction, step.Work.Tool, WorkSeconds, smoke),
                Action(mood, TextAction, bubble, TalkSeconds, Smoke.None),
            },
        };
    }

    static object Action(string animationId, int taskAIActionType, string taskActionStringId, float duration, Smoke smoke) =>
        new { animationId, taskAIActionType, taskActionStringId, duration, taskSmokeType = (int)smoke };

    static string AnimationFor(string tool) => tool switch
    {
        "Hammer" or "Wrench" => "AI_CHECK_TOOL",
        "Pan" or "Knife" => "AI_COOKING",
        "Whisk" => "AI_COOKING_SLOW",
        _ => "AI_UNBOXING",
    };

    sealed record Step(RestaurantSource Restaurant, TaskSource Task, int Chapter, int TaskNumber, int Number)
    {
        public string Id => Restaurant.StepId(Task.Reward, Number);
        public bool IsLast => Number == Task.Steps.Length;
        public StepSource Work => Task.Steps[Number - 1];
        public RecipeSource? Recipe => Restaurant.Recipes.FirstOrDefault(recipe => recipe.Name == Task.Reward);

        /// <summary>
        /// A name that is neither the restaurant word nor a recipe counts as furniture; Piece,
        /// called from WorkerRecord, throws if no such piece exists.
        /// </summary>
        public RewardKind Kind =>
            Task.Reward == RestaurantReward ? RewardKind.Restaurant : Recipe != null ? RewardKind.Recipe : RewardKind.Furniture;

        public string RewardId => Kind switch
        {
            RewardKind.Restaurant => Restaurant.Id,
            RewardKind.Recipe => Restaurant.RecipeId(Task.Reward),
            _ => Restaurant.FurnitureId(Task.Reward),
        };
    }
}
