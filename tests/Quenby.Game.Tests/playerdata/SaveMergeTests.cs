/*
 * Checks what a saved game becomes when it is loaded against configs that differ from those it was
 * made with. Each test edits the live player data, the configs in memory or both, loads the save
 * again and compares the merged result. Tests that edit configs go through Reload, which stays in
 * the running game and so keeps those edits; tests that change only the save restart the game. In
 * general, progress comes from the save, and definitions come from the configs.
 */
namespace Quenby.Game.Tests;

public sealed class SaveMergeTests : IDisposable
{
    const string Starter = RestaurantIds.RESTAURANT_STARTER;

    /// <summary>
    /// The nine hours from UTC let the piggy bank test notice an instant that is written in one
    /// zone and read in another.
    /// </summary>
    readonly Play game = Play.From(Saves.AfterTutorial, Bare.Options() with { UtcOffsetHours = 9 });

    /// <summary>
    /// Looked up at each use, because a load replaces the player data and a reference kept from
    /// before would still show the old layout.
    /// </summary>
    static RestaurantFurnitureInfo Saved => PlayerDataUtils.GetPlayerDataRestaurantFurnitureInfo(Starter)!;
    /// <summary>
    /// This is the live config object, so a change to it is what the next load merges in.
    /// </summary>
    static RestaurantFurnitureInfo Shipped => ConfigManager.GetRestaurantFurnitureConfigs().RestaurantFurnitureInfos.First(layout => layout.restaurantId == Starter);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_piece_moved_to_the_other_wall_stays_there_and_only_there()
    {
        var (left, right) = (Saved.leftWallTilemapDataList[0].TileInfoList, Saved.rightWallTilemapDataList[0].TileInfoList);
        right.Add(left[0]);
        left.RemoveAt(0);
        var arranged = Json.Write(Saved);

        // The second restart loads what the first one merged, so a piece that creeps back to its
        // old wall or is doubled at either load shows in the comparison.
        game.Restart().Restart();

        Assert.Equal(arranged, Json.Write(Saved));
    }

    [Fact]
    public void A_layer_that_has_grown_is_replaced_by_a_copy_and_the_others_are_kept()
    {
        // The odd id marks the carpet as the player's own, to tell a layer that was kept from one
        // copied anew.
        Saved.carpetTilemapDataList[0].TileInfoList[0].UniqueId = 4242;
        var floor = Shipped.floorTilemapDataList[0].TileInfoList;
        // Repeating a tile makes the shipped floor one longer than the saved one, which is what
        // has the layer replaced.
        floor.Add(floor[0]);

        Reload();

        Assert.Equal(floor.Count, Saved.floorTilemapDataList[0].TileInfoList.Count);
        // Were the list shared, a player's rearranging would alter the config too.
        Assert.NotSame(floor, Saved.floorTilemapDataList[0].TileInfoList);
        Assert.Equal((4242, true), (Saved.carpetTilemapDataList[0].TileInfoList[0].UniqueId, Saved.ifRestaurantUnlocked));
    }

    [Fact]
    public void An_old_save_gains_new_content_and_keeps_its_progress()
    {
        // The story task and its reward are already done in this save, so their copies under new
        // ids must arrive locked while the originals stay completed and obtained.
        var stove = ConfigManager.GetMainTaskConfigs()[1];
        ConfigManager.GetFurnitureConfigs().Add(Variant(ConfigManager.GetFurnitureConfigById(stove.itemRewardId)!, copy => copy.id = "NewStove"));
        ConfigManager.GetMainTaskConfigs().Add(Variant(stove, copy => copy.id = "NewTask"));
        ConfigManager.GetShopConfigs().ShopItemConfigs.Add(Variant(ConfigManager.GetShopConfigs().ShopItemConfigs[0], copy => copy.id = "NewPack"));

        Reload();
        PlayerDataUtils.IncrementShopItemPurchaseCount("NewPack");

        var furniture = PlayerDataInfo.FurnitureCatalogue;
        Assert.Equal(CollectionItemState.LOCKED, furniture.GetCollectionItem(Starter, "NewStove")?.State);
        Assert.Equal(CollectionItemState.OBTAINED, furniture.GetCollectionItem(Starter, stove.itemRewardId)?.State);
        Assert.Equal(("NewTask", TaskStatus.LOCKED), (PlayerDataInfo.PlayerTaskData.MainTasks[^1].TaskId, PlayerDataInfo.PlayerTaskData.MainTasks[^1].TaskStatus));
        Assert.Equal(TaskStatus.COMPLETED, PlayerDataUtils.GetTaskItemTaskStatus(stove.id, TaskType.MAIN_TASK));
        Assert.Equal(1, PlayerDataInfo.GetPurchaseCountForShopItem("NewPack"));
        Assert.Single(furniture.Sets, set => set.Id == CommonComingSoonIDs.GENERAL_COMING_SOON_RESTAURANT_ID);
    }

    [Fact]
    public void A_collected_milestone_follows_its_config_and_an_item_without_one_sorts_last()
    {
        var milestone = ConfigManager.GetFurnitureSetConfigById(Starter).FurnitureSetMilestones[0];
        PlayerDataUtils.MarkSetMilestoneAsCollected(CollectionType.FURNITURE, Starter, milestone.Id);
        // The number changes after the milestone was collected: the load must take 77 from the
        // config and the collected state from the save.
        milestone.milestone = 77;
        var gone = PlayerDataInfo.FurnitureCatalogue.GetSetById(Starter)!.Items[0].Id;
        ConfigManager.GetFurnitureConfigs().RemoveAll(config => config.Id == gone);

        Reload();

        var set = PlayerDataInfo.FurnitureCatalogue.GetSetById(Starter)!;
        Assert.Equal((77, CollectionSetMilestoneState.COLLECTED), (set.Milestones[0].Milestone, set.Milestones[0].Status));
        // An item whose config is gone is not dropped: it stays in the set with an empty name,
        // behind those that still have one.
        Assert.Equal((gone, ""), (set.Items[^1].Id, set.Items[^1].Name));
        Assert.True(set.HasObtainedTableAndChair());
    }

    [Fact]
    public void Furniture_and_recipes_merge_alike_but_for_emptied_milestones_unreleased_recipe_sets_and_event_sets()
    {
        const string Fair = "Restaurant_Fair", Diner = "Restaurant_Diner";
        var savedRecipeMilestones = PlayerDataInfo.RecipeCatalogue.GetSetById(Starter)!.Milestones.Count;
        // Both catalogues lose their configured milestones, but only furniture follows: its saved
        // ones go, while the recipes keep theirs.
        ConfigManager.GetFurnitureSetConfigById(Starter).FurnitureSetMilestones.Clear();
        ConfigManager.GetRecipeSetConfigById(Starter).RecipeSetMilestones.Clear();
        ConfigManager.GetFurnitureSetConfigs().AddRange([new(Fair, "", "", [], isEvent: true), new(Diner, "", "", [], isEvent: false)]);
        ConfigManager.GetRecipeSetConfigs().Add(new RecipeSetConfig(Diner, 4, "", "", []));
        ConfigManager.GetRecipeConfigs().Add(Variant(ConfigManager.GetRecipeConfigs()[0], copy => (copy.id, copy.restaurantId) = ("Recipe_Diner", Diner)));

        Reload();

        var (furniture, recipes) = (PlayerDataInfo.FurnitureCatalogue, PlayerDataInfo.RecipeCatalogue);
        // Without this, a save with no recipe milestones would pass the count check below while
        // proving nothing.
        Assert.NotEqual(0, savedRecipeMilestones);
        Assert.Empty(furniture.GetSetById(Starter)!.Milestones);
        Assert.Equal(savedRecipeMilestones, recipes.GetSetById(Starter)!.Milestones.Count);
        Assert.Equal((false, true), (furniture.GetSetById(Fair)!.IsVisible, furniture.GetSetById(Diner)!.IsVisible));
        Assert.Null(recipes.GetSetById(Diner));
        // The recipe must not turn up under another set either when its own is left out.
        Assert.DoesNotContain(recipes.Sets, set => set.GetItem("Recipe_Diner") != null);
    }

    [Fact]
    public void A_save_that_names_what_the_configs_no_longer_hold_loads_and_passes_over_it()
    {
        // An emptied layer list is filled again from the shipped layout, whereas the retired task
        // below keeps its completed state without a config.
        Saved.floorTilemapDataList.Clear();
        PlayerDataUtils.SetCurrentTutorialProgression("Tutorial_Retired", 0);
        var task = PlayerDataInfo.PlayerTaskData.MainTasks[0].TaskId;
        ConfigManager.GetMainTaskConfigs().RemoveAll(config => config.id == task);
        var recipes = ConfigManager.GetRecipeSetConfigs()[0];
        // The milestone names a reward that cannot be found; it still loads, with an empty list of
        // rewards.
        recipes.RecipeSetMilestones.Add(new RecipeMilestoneConfig("Milestone_Unrewarded", "Reward_Retired", 99));

        Reload();

        Assert.Equal(Json.Write(Shipped.floorTilemapDataList), Json.Write(Saved.floorTilemapDataList));
        Assert.False(PlayerDataInfo.IsPlayerTutorialAutonomy);
        Assert.Equal(TaskStatus.COMPLETED, PlayerDataUtils.GetTaskItemTaskStatus(task, TaskType.MAIN_TASK));
        Assert.Empty(PlayerDataInfo.RecipeCatalogue.GetSetById(recipes.Id)!.GetMilestoneById("Milestone_Unrewarded")!.SetRewards);
    }

    [Fact]
    public void A_piggy_bank_claim_keeps_its_instant_in_any_time_zone()
    {
        var claimed = Clock.UtcNow;
        PlayerDataUtils.SetPiggyCoinsLastClaimed("claimed", claimed);
        // Setting only the coins leaves this bank without a claim, which must read as
        // DateTime.MinValue after both loads, not as a time some hours off.
        PlayerDataUtils.SetPiggyCoins("never claimed", 1);

        game.Restart().Restart();

        Assert.Equal(claimed, PlayerDataUtils.GetPiggyCoinsLastClaimed("claimed"));
        Assert.Equal(DateTime.MinValue, PlayerDataUtils.GetPiggyCoinsLastClaimed("never claimed"));
    }

    static T Variant<T>(T original, Action<T> change) where T : notnull
    {
        // The copy goes through JSON, so the change does not reach the original, which stays in
        // its config list under its own id.
        var copy = Json.Copy(original);
        change(copy);
        return copy;
    }

    // A restart would read the configs afresh.
    static void Reload()
    {
        // Saving comes first because the load reads the save; edits not yet written would be lost
        // with the data that is replaced.
        PlayerDataManager.SaveData();
        PlayerDataManager.ReplacePlayerData(PlayerDataManager.LoadPlayerData());
    }
}
