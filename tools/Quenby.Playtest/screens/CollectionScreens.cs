/*
 * Photographs the collection screens by driving a real game through its own buttons. Each method
 * starts a game from a prepared save, enters the lobby and clicks from one state to the next, so
 * the pictures depend on their order. Snap lets the game run for a moment before capturing, and
 * the game is disposed when the method ends.
 */
namespace Quenby.Playtest;

/// <summary>The bookcase and the open books.</summary>
static class CollectionScreens
{
    [Screens]
    static void Shelves()
    {
        using var game = Play.From(() =>
        {
            Saves.MidGame();
            PlayerDataUtils.UpdateCollectionSetNewStatus(CollectionType.FURNITURE, RestaurantIds.RESTAURANT_TIKI, true);
        }).EnterLobby();
        // The shorter wait catches the shelf while the set marked as new is still unlocking.
        Snap(game.OpenCollections(), "unlocking", seconds: 0.95f);
        Snap(game.Wait(1).Click("RecipeTab").Click(RestaurantIds.RESTAURANT_MAGIC), "recipes-locked-tip");
        Snap(game.Click("Help"), "help");
    }

    [Screens]
    static void FullShelf()
    {
        using var game = Play.From(() =>
        {
            Decorator.OwnEverything();
            PlayerDataInfo.FurnitureCatalogue.Sets[0].Milestones.ForEach(chest => chest.Status = CollectionSetMilestoneState.COLLECTED);
            foreach (var keepsake in PlayerDataInfo.FurnitureCatalogue.GetSetById(RestaurantIds.RESTAURANT_SPECIAL_EVENT)!.Items)
                PlayerDataUtils.ClaimFurniture(keepsake.Id);
        }).EnterLobby();
        Snap(game.OpenCollections().Wait(2).Click("Dropdown"), "complete");
        Snap(game.Click("Option0").Click(RestaurantIds.RESTAURANT_SPECIAL_EVENT), "keepsakes");
    }

    [Screens]
    static void Books()
    {
        using var game = Play.From(Saves.MidGame).EnterLobby();
        Snap(game.OpenBook(RestaurantIds.RESTAURANT_STARTER), "furniture-owned");
        Snap(game.SelectItem("Furniture_Starter_Sofa_Color_1"), "furniture-task");
        // A tenth of a second shows the page in mid-turn; the next line waits a full second before
        // it clicks on.
        Snap(game.Click("Next"), "page-turn", seconds: 0.1f);
        Snap(game.Wait(1).Click("Milestone3"), "chest-preview");

        game.Click("Book/Close").Click("RecipeTab").Click(RestaurantIds.RESTAURANT_STARTER);
        // The items to select are looked up by their state rather than named, and First throws if
        // the set has no such recipe.
        var recipes = PlayerDataInfo.RecipeCatalogue.Sets[0].Items;
        Snap(game, "recipe-owned");
        Snap(game.SelectItem(recipes.First(recipe => recipe.TaskType == TaskType.SIDE_TASK).Id), "recipe-locked");
        Snap(game.SelectItem(recipes.First(recipe => recipe.IsPurchasable()).Id).Click("Buy"), "recipe-purchase");
    }

    static void Snap(Play game, string name, float seconds = 1)
    {
        // Arguments are evaluated first, so the clicks in a call are already done when this wait
        // begins.
        game.Wait(seconds);
        Screenshots.Snap($"collections-{name}");
    }
}
