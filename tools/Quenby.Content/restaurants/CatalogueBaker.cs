/*
 * Builds the config trees for restaurants, furniture and recipes from the town's types and the
 * restaurants' sources. Ids hold the records together: sets, chests, prerequisites and cooking
 * methods refer to each other by strings that shared helpers compose. A piece of furniture goes
 * through Colors, which makes a record for each colour, TermsOf, which settles how it unlocks, and
 * FurnitureRecord. The event restaurant has no source, so its entries are appended by hand. The
 * lists are lazy, so a fault in a restaurant's furniture is thrown when the result is enumerated
 * and not when Furniture returns.
 */
namespace Quenby.Content;

/// <summary>Expands the restaurants' furniture and recipes into their config records.</summary>
sealed class CatalogueBaker(TownSource town, RestaurantSource[] restaurants)
{
    public const string EventId = "Restaurant_SpecialEvent";
    /// <summary>
    /// Has to equal the id that FurnitureRecord composes for the trophy's first colour.
    /// </summary>
    public const string TrophyId = TrophyName + "_Color_1";
    const string TrophyName = "Furniture_SpecialEvent_EarlyBirdTrophy";

    /// <summary>
    /// Ranks follow the order of the array, and the event comes last: after five restaurants it has
    /// rank 6.
    /// </summary>
    public object Restaurants() => new
    {
        RestaurantConfigsList = restaurants.Select(restaurant => restaurant.Id).Append(EventId)
            .Select((id, index) => new { id, referenceName = id, restaurantNameTextId = id + "_Name", rankId = index + 1 }),
    };

    public object Furniture() => new
    {
        FurnitureConfigsList = restaurants
            .SelectMany(restaurant => restaurant.Furniture.SelectMany(piece => Colors(restaurant, piece)))
            .Append(FurnitureRecord(EventId, TrophyName, 1, town.Type("FLOORDECORS"), new(TaskKind.Event, 0, "", "", "Furniture_Unlock_Event"), "")),
        FurnitureRewardsConfigList = restaurants
            .SelectMany(restaurant => ChestLines(restaurant, "Furniture", restaurant.FurnitureChests))
            .Select(line => new { id = line.Chest, itemId = line.Item, quantity = line.Count }),
        FurnitureTypeConfigList = town.Types.Select(TypeRecord),
        FurnitureSetConfigList = restaurants
            .Select(restaurant => FurnitureSet(restaurant.Id, restaurant.FurnitureChests))
            .Append(FurnitureSet(EventId, [])),
    };

    /// <summary>
    /// Recipes are numbered through all restaurants: if the first has 10, the second starts at 11.
    /// A recipe added in the middle therefore shifts the numbers of all that follow.
    /// </summary>
    public object Recipes() => new
    {
        RecipeConfigsList = restaurants
            .SelectMany(restaurant => restaurant.Recipes.Select(recipe => (restaurant, recipe)))
            .Select((entry, index) => RecipeRecord(entry.restaurant, entry.recipe, index + 1)),
        RecipeCookingMethodConfigsList = town.Types.Where(type => type.UsedFrom > 0).Select(CookingMethod),
        RecipeRewardsConfigsList = restaurants
            .SelectMany(restaurant => ChestLines(restaurant, "Recipe", restaurant.RecipeChests))
            .Select(line => new { id = line.Chest, itemId = line.Item, rewardQuantity = line.Count }),
        RecipeSetConfigsList = restaurants.Select(RecipeSet),
    };

    IEnumerable<object> Colors(RestaurantSource restaurant, FurnitureSource piece)
    {
        // The piece's own price is that of colour 1, and the list carries on from colour 2. A
        // price of 100 with colours 150 and 200 makes three records; without a list there is one.
        int[] prices = [piece.Price, .. piece.Colors ?? []];
        var (type, box) = (town.Type(piece.Type), BoxOf(restaurant, piece, town.Type(piece.Type)));
        return prices.Select((price, index) => FurnitureRecord(
            restaurant.Id, $"Furniture_{restaurant.Name}_{piece.Name}", index + 1, type, TermsOf(restaurant, piece, index + 1, price), box));
    }

    static Terms TermsOf(RestaurantSource restaurant, FurnitureSource piece, int color, int price)
    {
        // Chapters name colour 1 by the bare name of the piece and other colours with the infix
        // and number, so each colour can be a reward of its own.
        var reward = color == 1 ? piece.Name : piece.Name + RestaurantSource.ColorInfix + color;
        var kind = restaurant.KindOf(reward, price);
        var taskId = restaurant.FirstStepId(reward, kind);
        // A reward of the main story costs nothing and waits for its task alone, so it needs no
        // prerequisite.
        if (kind == TaskKind.Main)
            return new(kind, 0, taskId, "", "Furniture_Unlock_Story");

        // Colour 1 waits for the piece named in "after", which is required here. Other colours
        // wait for ColorsAfter or, without it, for the piece itself.
        var after = restaurant.Piece(color > 1
            ? piece.ColorsAfter ?? piece.Name
            : piece.After ?? throw restaurant.Fault($"{piece.Name} needs an \"after\", or it never unlocks"));
        // A colour that waits for its own piece gets the general hint; otherwise the hint's key
        // names the piece that is needed first.
        var hint = after == piece ? "Furniture_Unlock_Color" : $"Furniture_{restaurant.Name}_{after.Name}_Needed";
        return new(kind, price, taskId, restaurant.FurnitureId(after.Name), hint);
    }

    /// <summary>
    /// The id serves as icon and asset name too, so a renamed piece needs its picture and asset
    /// renamed with it. X takes the type's depth and Y its width, the same order as in the names of
    /// the boxes.
    /// </summary>
    object FurnitureRecord(string restaurantId, string referenceName, int color, TypeSource type, Terms terms, string box)
    {
        var id = referenceName + RestaurantSource.ColorInfix + color;
        return new
        {
            id,
            referenceName,
            restaurantId,
            furnitureSetName = restaurantId,
            furnitureKind = $"{terms.Kind}",
            furnitureColorIndex = color,
            furnitureType = TypeRecord(type),
            isEventItem = terms.Kind == TaskKind.Event,
            itemName = id + "_Name",
            itemDescription = referenceName + "_Description",
            unlockDescription = terms.Hint,
            boxReferenceId = box,
            iconId = id,
            furnitureAssetName = id,
            furnitureTaskType = (int)terms.Kind,
            furnitureCost = terms.Price,
            taskId = terms.TaskId,
            prerequisiteFurnitureId = terms.Prerequisite,
            furnitureXWidth = type.Depth,
            furnitureYWidth = type.Width,
            furnitureZWidth = type.Height,
        };
    }

    // A room starts as a store room whose boxes the first chapter unpacks, piece by piece, so that what the later tasks bring
    // stands on a clear floor and a finished room holds no box. Everything else keeps its place bare until it comes. Chairs
    // come straight after the tables, and their boxes beside the new tables would read as litter.
    static string BoxOf(RestaurantSource restaurant, FurnitureSource piece, TypeSource type) =>
        type.IsOnFloor && type.Name != "CHAIR" && restaurant.Chapters[0].Any(task => task.Reward == piece.Name)
            ? $"Box_{type.Depth}x{type.Width}" : "";

    /// <summary>
    /// Ids are positions in the town's list, from 0, and rankings the same from 1, so reordering
    /// the types changes both. A positive UsedFrom makes a type usable: 2 gives the position 2, 0,
    /// while a type that is not used has -1 for Y.
    /// </summary>
    object TypeRecord(TypeSource type) => new
    {
        id = Array.IndexOf(town.Types, type),
        referenceName = "TYPE_" + type.Name,
        furnitureTypeRanking = Array.IndexOf(town.Types, type) + 1,
        furnitureInteractable = type.UsedFrom > 0,
        interactableXPos = type.UsedFrom,
        interactableYPos = type.UsedFrom > 0 ? 0 : -1,
        furnitureTool = type.UsedFrom > 0,
    };

    /// <summary>
    /// A milestone and its reward share one id, the same that ChestLines puts on the items of that
    /// chest.
    /// </summary>
    static object FurnitureSet(string id, ChestSource[] chests) => new
    {
        id,
        iconId = $"Icon_{id}_Furniture",
        setRewardId = "",
        furnitureSetMilestones = chests
            .Select((chest, index) => new { id = ChestId(id, "Furniture", index), furnitureSetRewardId = ChestId(id, "Furniture", index), milestone = chest.At }),
        isEvent = id == EventId,
    };

    /// <summary>
    /// The cooking method is the type of the piece at which the recipe is made, which matches the
    /// ids from CookingMethod.
    /// </summary>
    static object RecipeRecord(RestaurantSource restaurant, RecipeSource recipe, int number)
    {
        var id = restaurant.RecipeId(recipe.Name);
        var kind = restaurant.KindOf(recipe.Name, recipe.Price);
        return new
        {
            id,
            recipeQuenbyId = number,
            recipeName = id + "_Name",
            recipeDescription = id + "_Description",
            recipeUnlockText = kind == TaskKind.Main ? "Recipe_Unlock_Story" : $"Recipe_Unlock_{kind}",
            iconId = id,
            restaurantId = restaurant.Id,
            recipeSetName = restaurant.Id,
            recipeTaskType = (int)kind,
            cost = recipe.Price,
            taskId = restaurant.FirstStepId(recipe.Name, kind),
            cookingMethod = restaurant.Piece(recipe.At).Type,
            ifShowPlate = false,
        };
    }

    /// <summary>
    /// The first restaurant in order that has a piece of this type lends its name and icon. First
    /// throws if there is none, so each usable type must appear in some restaurant's furniture.
    /// </summary>
    object CookingMethod(TypeSource type)
    {
        var home = restaurants.First(restaurant => restaurant.Furniture.Any(piece => piece.Type == type.Name));
        var tool = home.Furniture.First(piece => piece.Type == type.Name).Name;
        return new { id = type.Name, furnitureType = TypeRecord(type), furnitureToolName = tool, furnitureToolIconId = home.FurnitureId(tool) };
    }

    static object RecipeSet(RestaurantSource restaurant) => new
    {
        id = restaurant.Id,
        recipeId = restaurant.Rank,
        iconId = $"Icon_{restaurant.Id}_Recipe",
        setRewardId = "",
        recipeSetMilestones = restaurant.RecipeChests.Select((chest, index) => new
        {
            id = ChestId(restaurant.Id, "Recipe", index),
            recipeSetRewardId = ChestId(restaurant.Id, "Recipe", index),
            milestone = chest.At,
        }),
    };

    /// <summary>
    /// Gives a line for each item, so a chest with two rewards makes two lines under one id.
    /// </summary>
    static IEnumerable<(string Chest, string Item, int Count)> ChestLines(RestaurantSource restaurant, string book, ChestSource[] chests) =>
        chests.SelectMany((chest, index) => chest.Rewards.Select(reward => (ChestId(restaurant.Id, book, index), reward.Key, reward.Value)));

    /// <summary>
    /// Sets and reward lines both take their ids from here, so they agree as long as they count the
    /// same array. Chests count from 1.
    /// </summary>
    static string ChestId(string setId, string book, int index) => $"{setId}_{book}_Chest_{index + 1}";

    sealed record Terms(TaskKind Kind, int Price, string TaskId, string Prerequisite, string Hint);
}
