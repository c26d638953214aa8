/*
 * Checks the shipped rooms, furniture, recipes and tasks against each other and against the
 * sprites, sounds and texts that they name. The constructor fills the static configuration tables
 * and Dispose resets the statics, so each test starts from a fresh load. Tests that walk whole
 * catalogues gather problems through Pictures, Text and Expect, then fail once with the full list.
 * Tests about one relation assert directly and stop at the first break. Layout checks turn a
 * piece, its cell and its matrix into floor or wall cells through Cells.
 */
using static Quenby.ConfigManager;

namespace Quenby.Game.Tests;

/// <summary>Holds the shipped rooms, furniture, recipes and story to what the game relies on.</summary>
public sealed class RestaurantContentTests : IDisposable
{
    const string TutorialStove = "Furniture_Starter_Stove_Color_1";
    const string TutorialSwap = "Furniture_Starter_Stove_Color_2";

    /// <summary>
    /// xUnit builds a new instance for each test, so this list starts empty each time. A test that
    /// calls Pictures, Text, Expect or ExpectFit must end with Assert.Empty(faults), or what they
    /// found goes unreported.
    /// </summary>
    readonly List<string> faults = [];
    /// <summary>
    /// Field initializers run before the constructor body, so the rooms are loaded before
    /// Initialize is called.
    /// </summary>
    readonly RoomsConfig town = RoomsConfig.Load();

    public RestaurantContentTests() => Initialize();

    static List<TaskItemConfig> Story => GetMainTaskConfigs();
    static IEnumerable<TaskItemConfig> Steps => Story.Concat(GetSideTaskConfigs());

    public void Dispose() => Statics.ResetAll();

    [Fact]
    public void Every_picture_and_text_of_the_catalogues_and_the_scenery_exists()
    {
        foreach (var piece in GetFurnitureConfigs())
        {
            Pictures(piece.Id, piece.IconId);
            // Wallpapers and floors need two further pictures each: a wallpaper with id X needs
            // X_R and X_T, a floor X_L and X_R. Any other piece needs its box picture only when it
            // names one.
            Pictures(piece.FurnitureType.Id switch
            {
                FurnitureType.TYPE_WALLPAPER => [piece.Id + "_R", piece.Id + "_T"],
                FurnitureType.TYPE_FLOOR => [piece.Id + "_L", piece.Id + "_R"],
                _ => piece.BoxReferenceId == "" ? [] : [piece.BoxReferenceId],
            });
            ItemTexts("Furniture", piece.ItemName, piece.ItemDescription, piece.UnlockDescription);
        }
        foreach (var recipe in GetRecipeConfigs())
        {
            Pictures(recipe.Id, recipe.IconId);
            ItemTexts("Recipe", recipe.RecipeName, recipe.RecipeDescription, recipe.RecipeUnlockText);
        }
        foreach (var restaurant in GetRestaurantConfigs())
        {
            Pictures(GetFurnitureSetConfigById(restaurant.Id).IconId, GetRecipeSetConfigById(restaurant.Id).IconId);
            Text("RestaurantSet", restaurant.RestaurantNameTextId);
        }
        // A sprite used by several props is looked up once for each use, so one missing picture
        // can appear several times in the fault list.
        Pictures(town.rooms.SelectMany(room => room.props.Concat(room.wornWalls).Concat(room.wornFloors)).Concat(town.landscape)
            .Select(prop => prop.sprite));
        Pictures(GetPlayerInfoWindowIconIdMale(), GetPlayerInfoWindowIconIdFemale());

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_task_step_can_be_shown_and_acted_out()
    {
        foreach (var step in Steps)
        {
            Pictures(step.TaskIconName);
            // Every type other than MAIN_TASK takes its name from SideTaskText.
            Text(step.TaskType == TaskType.MAIN_TASK ? "MainTaskText" : "SideTaskText", step.TaskName);
            foreach (var action in GetTaskAIConfigByTaskId(step.Id)!.TaskAIActionConfigs)
            {
                var id = action.TaskActionStringId;
                Expect(Enum.TryParse<AIAnimationId>(action.AnimationId, out _), $"no animation {action.AnimationId}");
                // The id of a TOOL action stands for a sound, so id X needs the sound X_SFX. The
                // id of any other action is a bubble text, which may be in either the main or the
                // side table, whatever the type of the step.
                Expect(
                    action.TaskAIActionType == TaskAIActionType.TOOL
                        ? Sounds.Find(id + "_SFX") != null
                        : Localization.TryGet("MainTaskBubbleText", id, out _) || Localization.TryGet("SideTaskBubbleText", id, out _),
                    $"no tool or bubble {id}");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Everything_can_be_earned_and_every_chest_opened()
    {
        // The main story's rewards are the starting stock. Ids that are not furniture do no harm
        // here, as the set is only asked about furniture ids.
        var owned = Story.Select(step => step.ItemRewardId).ToHashSet();
        var waiting = GetFurnitureConfigs().Where(piece => !piece.IsEventItem && !owned.Contains(piece.Id)).ToList();
        int unlocked;
        // The predicate also adds each unlocked piece to owned, so it can unlock later pieces in
        // the same pass. Passes repeat until one removes nothing, because a piece may be listed
        // before its prerequisite. With A owned and the list C (needs B), B (needs A), the first
        // pass removes B, the second C, and the third ends the loop.
        do
            unlocked = waiting.RemoveAll(piece => owned.Contains(piece.PrerequisiteFurnitureId) && owned.Add(piece.Id));
        while (unlocked > 0);
        // What is left has no chain of prerequisites back to a story reward. A second entry with
        // the same id also stays, since owned.Add returns false for it.
        Assert.Empty(waiting.Select(piece => piece.Id));

        foreach (var room in town.rooms)
        {
            var recipes = GetRecipeConfigs().FindAll(recipe => recipe.RestaurantId == room.id);
            var recipeChests = GetRecipeSetConfigById(room.id).RecipeSetMilestones;
            // The first chest must be within reach without side-task recipes, the last with all of
            // the room's recipes. With 8 recipes, 2 of them from side tasks, the first milestone
            // may be at most 6 and the last at most 8.
            Assert.True(recipeChests[0].Milestone <= recipes.Count(recipe => recipe.RecipeTaskType != TaskType.SIDE_TASK));
            Assert.True(recipeChests[^1].Milestone <= recipes.Count);
            Assert.True(GetFurnitureSetConfigById(room.id).FurnitureSetMilestones[^1].Milestone <= GetFurnitureConfigs()
                .Count(piece => piece.RestaurantId == room.id));
        }

        var prizes = GetFurnitureRewardsConfigs().Select(line => line.ItemId)
            .Concat(GetRecipeRewardsConfig().Select(line => line.ItemId))
            .Concat(GetTaskRewardSetConfigs().SelectMany(set => set.TaskRewardItemInfoList).Select(line => line.ItemId));
        Assert.All(prizes, id => Assert.NotNull(GetItemConfigById(id)));
        // The last entry stands for the dearest reward, which relies on the list being in
        // ascending order of stars.
        Assert.True(GetTaskRewardConfigs()[^1].RequiredAccumulatedStars <= Steps.Sum(step => step.TaskRequirementsQuantity));
    }

    [Fact]
    public void Furniture_starts_inside_its_room_without_overlaps_and_chairs_face_tables()
    {
        foreach (var room in town.rooms)
        {
            var layout = LayoutOf(room.id);
            // The upper bounds are exclusive: with origin 30 and width 4, x may be 30 to 33.
            bool OnFloor(int x, int y) =>
                x >= room.origin.x && x < room.origin.x + room.width && y >= room.origin.y && y < room.origin.y + room.depth;
            // A wall cell lies one cell further along both axes for each step of height, so
            // subtracting the height gives the floor cell at its foot. With origin (0, 0) and
            // depth 5, left wall cell (2, 6) has height 6 - 4 = 2 and foot (0, 4).
            bool OnWall(Vector3Int cell, int up) => up >= 0 && up < room.wallHeight && OnFloor(cell.x - up, cell.y - up);

            ExpectFit(layout.FloorTilemapDataList, cell => OnFloor(cell.x, cell.y));
            ExpectFit(layout.CarpetTilemapDataList, cell => OnFloor(cell.x, cell.y));
            // Height is counted from the floor's last row for the left wall, and from its last
            // column for the right wall.
            ExpectFit(layout.LeftWallTilemapDataList, cell => OnWall(cell, cell.y - (room.origin.y + room.depth - 1)));
            ExpectFit(layout.RightWallTilemapDataList, cell => OnWall(cell, cell.x - (room.origin.x + room.width - 1)));

            // ExpectFit has already asserted that the list holds a single layer, so index 0
            // exists. A lookup gives an empty sequence for a missing type, so a room without
            // chairs passes.
            var tiles =
                layout.FloorTilemapDataList[0].TileInfoList.ToLookup(tile => GetFurnitureConfigById(tile.FurnitureId)!.FurnitureType.Id);
            foreach (var chair in tiles[FurnitureType.TYPE_CHAIR])
            {
                // A chair faces towards lower y, or towards lower x when mirrored. One at (5, 5)
                // needs a table whose own position is (5, 4), or (4, 5) if mirrored.
                var ahead = chair.TilePosition + (chair.TransformationMatrix.IsMirrored ? new Vector3Int(-1, 0) : new Vector3Int(0, -1));
                Expect(tiles[FurnitureType.TYPE_TABLE].Any(table => table.TilePosition == ahead),
                    $"the chair at {chair.TilePosition} faces no table");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_story_opens_in_the_order_that_the_tutorial_teaches()
    {
        Assert.Equal((RestaurantIds.RESTAURANT_STARTER, 1), (Story[0].ItemRewardId, Story[0].TaskRequirementsQuantity));
        Assert.Equal(TutorialStove, Story[1].ItemRewardId);

        // Rewards that are not furniture, such as the restaurant of the first step, give null
        // here, and OfType drops them.
        var beforeCollections = Story.TakeWhile(step => step.TaskRewardType != TaskRewardType.RECIPE)
            .Select(step => GetFurnitureConfigById(step.ItemRewardId)?.FurnitureType.Id).OfType<FurnitureType>().ToList();
        Assert.True(
            beforeCollections.Count >= GetFurnitureSetConfigById(RestaurantIds.RESTAURANT_STARTER).FurnitureSetMilestones[0].Milestone);
        Assert.Single(beforeCollections, FurnitureType.TYPE_WALLPAPER);
        Assert.Single(beforeCollections, FurnitureType.TYPE_FLOOR);

        // The first day's chest starts the side-task lesson: the stove's second colour must be on offer by then, and nothing else that
        // costs stars.
        var spent = 0;
        // The lambda adds to spent as it runs, so the query must be enumerated just once, which
        // ToHashSet does. A step that lands exactly on the limit counts: costs 1, 2, 3 with a
        // limit of 3 keep the first two.
        var firstDay = Story.TakeWhile(step => (spent += step.TaskRequirementsQuantity) <= GetTaskRewardConfigs()[0].RequiredStars)
            .Select(step => step.ItemRewardId).ToHashSet();
        var onOffer = GetFurnitureConfigs()
            .Where(piece => piece.PrerequisiteFurnitureId != "" && firstDay.Contains(piece.PrerequisiteFurnitureId)).ToList();
        Assert.Equal([TutorialSwap], onOffer.Where(piece => piece.TaskId != "").Select(piece => piece.Id));
        // This compares enum order, so reordering FurnitureType changes which types are barred.
        Assert.DoesNotContain(onOffer, piece => piece.FurnitureType.Id <= FurnitureType.TYPE_FLOOR);

        var swap = GetTaskConfigByTaskId(GetFurnitureConfigById(TutorialSwap)!.TaskId)!;
        // The colour swap is a chain of two steps: the first costs nothing and the one it leads to
        // costs 1.
        Assert.Equal((TaskType.COLOR_SWAP, 2, 0), (swap.TaskType, swap.TotalSteps, swap.TaskRequirementsQuantity));
        Assert.Equal(1, GetTaskConfigByTaskId(swap.NextTaskId)!.TaskRequirementsQuantity);
    }

    [Fact]
    public void The_tutorial_stove_has_room_to_turn_and_to_move()
    {
        var tiles = LayoutOf(RestaurantIds.RESTAURANT_STARTER).FloorTilemapDataList[0].TileInfoList;
        var stove = Assert.Single(tiles, tile => tile.FurnitureId == TutorialStove);
        var taken = tiles.Where(tile => tile != stove)
            .SelectMany(tile => Cells(tile.FurnitureId, tile.TilePosition, tile.TransformationMatrix)).ToHashSet();
        // Steps whose snap cell is the default (0, 0, 0) are left out.
        var targets = GetTutorialStepsList().Select(step => step.snapTilePosition).Where(cell => cell != default).ToList();

        Assert.All(targets.Append(stove.TilePosition), cell =>
            Assert.False(taken.Overlaps(Cells(TutorialStove, cell, stove.TransformationMatrix.Flipped))));
    }

    static RestaurantFurnitureInfo LayoutOf(string id) =>
        GetRestaurantFurnitureConfigs().RestaurantFurnitureInfos.Single(layout => layout.RestaurantId == id);

    /// <summary>
    /// Distinct matters to ExpectFit: a cell listed twice for one piece would otherwise count as an
    /// overlap with itself.
    /// </summary>
    static IEnumerable<Vector3Int> Cells(string furnitureId, Vector3Int cell, TileMatrix matrix) =>
        RestaurantTilemapUtils.GetOccupiedCells(GetFurnitureConfigById(furnitureId)!, cell, matrix, GetFurnitureGroupType(furnitureId))
            .Distinct();

    /// <summary>
    /// Each call keeps its own set of taken cells, so a carpet may lie under furniture, but two
    /// pieces of one layer may not share a cell. Of two that overlap, the later in the list is
    /// reported.
    /// </summary>
    void ExpectFit(List<RestaurantTilemapInfo> layer, Func<Vector3Int, bool> isInside)
    {
        var taken = new HashSet<Vector3Int>();
        foreach (var tile in Assert.Single(layer).TileInfoList)
        {
            var fits = Cells(tile.FurnitureId, tile.TilePosition, tile.TransformationMatrix).All(cell => isInside(cell) && taken.Add(cell));
            Expect(fits, $"{tile.FurnitureId} does not fit at {tile.TilePosition}");
        }
    }

    void ItemTexts(string catalogue, string name, string description, string unlock)
    {
        Text(catalogue + "Name", name);
        Text(catalogue + "Description", description);
        Text(catalogue + "UnlockText", unlock);
    }

    void Text(string table, string key) => Expect(Localization.TryGet(table, key, out _), $"no {key} in {table}");

    void Pictures(params IEnumerable<string> names) =>
        faults.AddRange(names.Where(name => Sprites.Find(name) == null).Select(name => $"no sprite {name}"));

    void Expect(bool holds, string fault)
    {
        if (!holds)
            faults.Add(fault);
    }
}
