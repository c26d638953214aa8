namespace Quenby.Content;

/// <summary>One restaurant as its designer writes it: sketches of the room, its furniture and recipes, and its story.</summary>
sealed record RestaurantSource(
    int[] Origin,
    string[] Floor,
    string[] Carpets,
    string[] LeftWall,
    string[] RightWall,
    int[][] Walks,
    int[][] Spawns,
    int[][] Idles,
    FurnitureSource[] Furniture,
    RecipeSource[] Recipes,
    TaskSource[][] Chapters,
    TaskSource[] SideTasks,
    ChestSource[] FurnitureChests,
    ChestSource[] RecipeChests)
{
    public const string ColorInfix = "_Color_";

    public SourceFile File { get; init; } = new("", "");
    public int Rank { get; init; }

    public string Name => File.Name;
    public string Id => "Restaurant_" + Name;
    public int Width => Floor[0].Length;
    public int Depth => Floor.Length;

    /// <summary>"Stove" is the stove's first colour, "Stove_Color_2" its second.</summary>
    public string FurnitureId(string piece) =>
        $"Furniture_{Name}_{piece}{(piece.Contains(ColorInfix) ? "" : ColorInfix + 1)}";

    public string RecipeId(string recipe) => $"Recipe_{Name}_{recipe}";

    public string StepId(string reward, int step) => $"Task_{Name}_{reward}_{step}";

    public FurnitureSource Piece(string name) =>
        Furniture.FirstOrDefault(piece => piece.Name == name.Split(ColorInfix)[0]) ?? throw Fault($"there is no furniture {name}");

    public TaskKind KindOf(string reward, int price)
    {
        var isColor = reward.Contains(ColorInfix);
        if (Chapters.Any(chapter => chapter.Any(task => task.Reward == reward)))
            return TaskKind.Main;
        if (SideTasks.Any(task => task.Reward == reward))
            return isColor ? TaskKind.ColorSwap : TaskKind.Side;
        if (price > 0)
            return isColor ? TaskKind.ColorPurchase : TaskKind.Purchase;
        throw Fault($"{reward} has neither a task nor a price");
    }

    public string FirstStepId(string reward, TaskKind kind) =>
        kind is TaskKind.Purchase or TaskKind.ColorPurchase ? "" : StepId(reward, 1);

    public ContentException Fault(string problem) => File.Error($"In this restaurant, {problem}.");
}

/// <summary>How an item is obtained, numbered as the game's task types.</summary>
enum TaskKind { Main, Purchase, Side, ColorPurchase, ColorSwap, Event }

/// <summary><c>Colors</c> holds the price of each further colour, 0 where a side task earns it.</summary>
sealed record FurnitureSource(
    string Name, string Type, char Mark = ' ', string? After = null, int Price = 0, int[]? Colors = null, string? ColorsAfter = null);

sealed record RecipeSource(string Name, string At, int Price = 0);

/// <summary><c>Mood</c> is the animation with which the worker admires the result.</summary>
sealed record TaskSource(string Reward, string Mood, StepSource[] Steps);

sealed record StepSource(string Tool, int Stars);

sealed record ChestSource(int At, Dictionary<string, int> Rewards);
