/*
 * Runs the lobby with its walking characters and checks how guests, the avatar, the chef and the
 * worker arrive, act and leave. A test loads a save through Play, enters the lobby, lets simulated
 * time pass with Wait or Until and then looks at the result. The crowd can be seen from two sides:
 * the AIEntity lists of the controllers, and the BaseAISkeletonUnit objects in the scene, which
 * UnitOf joins to them by id. Lobby, Crowd and People search the scenes at each use, so they still
 * hold after a scene has been left and loaded again.
 */
namespace Quenby.Tests;

public class CrowdTests
{
    const string Starter = RestaurantIds.RESTAURANT_STARTER;
    const string StoveTask = "Task_Starter_Stove_1", Stove = "Furniture_Starter_Stove_Color_1";

    static readonly PlayOptions Brisk = new() { FrameTime = 0.05f };

    static LobbyManager Lobby => Scenes.Find<LobbyManager>()!;
    static LobbyAIManager Crowd => Scenes.Find<LobbyAIManager>()!;
    static List<BaseAISkeletonUnit> People => Scenes.FindAll<BaseAISkeletonUnit>();

    [Fact]
    public void Twenty_minutes_in_three_full_restaurants_leave_nobody_stuck_and_no_place_booked()
    {
        using var game = Play.From(Decorator.OwnEverything, Brisk).EnterLobby();
        var arrivals = new Dictionary<AIEntity, double>();
        var diners = new HashSet<string>();

        for (var second = 0; second < 20 * 60; second++)
        {
            game.Wait(1);
            foreach (var customer in Crowd.CustomerAIController.Characters)
            {
                // TryAdd keeps the time at which a customer was first seen, so the next line
                // measures the whole stay. Overwriting it would restart the count each second, and
                // the limit of 120 could not be reached.
                arrivals.TryAdd(customer, Clock.Time);
                Assert.True(Clock.Time - arrivals[customer] < 120, $"A customer is stuck on {customer.CurrentNodePosition}");
                // The prefix also matches the AI_SIT_EAT animations, so a guest who eats has to be
                // on a chair as well.
                if (UnitOf(customer).AnimationName!.StartsWith("AI_SIT", StringComparison.Ordinal))
                    Assert.Equal(Node.NodeType.TYPE_CHAIR, customer.CurrentNodePosition.Type);
                if (UnitOf(customer).AnimationName!.StartsWith("AI_SIT_EAT", StringComparison.Ordinal))
                    diners.Add(customer.RestaurantId);
            }
            // CountBy lists only restaurants that have a customer, so an empty one is passed over
            // here and the working limit is the upper one, five guests to a restaurant.
            Assert.All(
                Crowd.CustomerAIController.Characters.CountBy(customer => customer.RestaurantId), room => Assert.InRange(room.Value, 1, 5));
            Assert.InRange(Crowd.GetOccupiedCoords().Count, 0, 1);
        }
        // The set holds restaurant ids, not guests: three means that somebody was seen eating in
        // each of three restaurants.
        Assert.Equal(3, diners.Count);

        // Bookings and effects are checked only once a single unit is left, so that guests still
        // on their way out have had time to go.
        Crowd.StopAllRoutines();
        game.Until(() => People.Count == 1, 120);
        Assert.Equal(0, Crowd.CustomerAIController.BookedPlaces);
        Assert.False(game.Sees<SmallSmokeVfx>() || game.Sees<AITeleportVFXView>());
    }

    [Fact]
    public void Until_there_is_a_dish_only_the_avatar_comes_and_cooks_at_the_stove()
    {
        using var game = Play.From(() => Saves.Veteran(level: 12, storySteps: 6), Brisk).EnterLobby();

        // The list pattern matches only when exactly one unit is in the scene and it is cooking; a
        // second unit, whatever it does, keeps the wait going.
        game.Until(() => People is [{ AnimationName: "AI_COOKING" or "AI_COOKING_SLOW" }], 600);
        Assert.Equal(Node.NodeType.TYPE_STOVE, Crowd.PlayerAIController.Characters.Single().CurrentNodePosition.Type);
        game.Wait(30);

        Assert.Equal(CharacterSkins.Female, Assert.Single(People).SkinName);
    }

    [Fact]
    public void Starter_guests_walk_in_and_more_furniture_brings_more_of_them()
    {
        using var game = Play.From(Saves.AfterTutorial, Brisk).EnterLobby();
        // Read before the 44 story steps are completed, as the same call gives a higher figure
        // afterwards. The range below ends at the new maximum less one, so an unchanged maximum
        // fails: with 3 before and 3 after, 3 is not within 1 to 2.
        var few = LobbyAIManager.GetMaxSpawnableCustomers(Starter);

        game.Until(() => Crowd.CustomerAIController.Characters.Count > 0);
        Assert.False(game.Sees<AITeleportVFXView>());
        Saves.CompleteStorySteps(44);

        Assert.InRange(few, 1, LobbyAIManager.GetMaxSpawnableCustomers(Starter) - 1);
    }

    [Fact]
    public void A_starter_guest_has_faded_away_by_the_end_of_the_street_and_the_next_is_seen_again()
    {
        using var game = Play.From(Saves.AfterTutorial, Brisk).EnterLobby();
        // The second visit shows that the fade of the first is undone: the body has to be back at
        // alpha 1 for the next guest.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Until(() => Crowd.CustomerAIController.Characters.Count > 0, 60).Wait(1);
            var body = UnitOf(Crowd.CustomerAIController.Characters.Single()).Object.Find("Body")!;
            var alpha = body.Alpha;
            Assert.Equal(1, alpha);

            // Alpha is read before each step, so what remains is the value of the last frame in
            // which the body was still active. That may lie just short of zero, hence the
            // tolerance of 0.05.
            for (; body.ActiveInHierarchy; game.Step())
                alpha = body.Alpha;

            Assert.Equal(0, alpha, 0.05);
        }
    }

    [Fact]
    public void A_portal_opens_beside_its_guest_and_stays_where_the_guest_stood()
    {
        using var game = Play.From(Saves.Finished, Brisk).EnterLobby();
        game.Until(game.Sees<AITeleportVFXView>, 200);
        var portal = game.Find<AITeleportVFXView>().Object;
        // The nearest unit is taken for the portal's guest. The exact comparison below then fails
        // if the portal has another parent or is even slightly away from that unit.
        var guest = People.MinBy(person => Vector3.Distance(person.Object.Position, portal.Position))!.Object;
        var (parent, spot) = (guest.Parent, guest.Position);

        Assert.Equal((parent, spot, Vector2.One), (portal.Parent, portal.Position, portal.LocalScale));
    }

    [Fact]
    public void Guests_still_come_and_go_when_no_portal_is_to_be_had()
    {
        using var game = Play.From(Saves.Finished, Brisk).EnterLobby();
        // Drains the pool: each portal taken is switched off but not handed back, until GetObject
        // returns null. Guests must then manage without one.
        while (PoolManager.Instance.GetObject<AITeleportVFXView>() is { } portal)
            portal.Object.SetActive(false);
        AIEntity? Guest() => Crowd.CustomerAIController.Characters.FirstOrDefault(customer => customer.RestaurantId != Starter);

        game.Until(() => Guest() != null);
        // Kept in a variable because Guest() may name somebody else on a later call; the wait
        // below is for this very guest to leave.
        var guest = Guest();

        game.Until(() => !Crowd.CustomerAIController.Characters.Contains(guest), 120);
    }

    [Fact]
    public void Decorating_empties_the_rooms_even_in_mid_portal_and_meals_resume_afterwards()
    {
        using var game = Play.From(Saves.Finished, Brisk).EnterLobby();
        // A portal may already be open when the first smoke shows. Waiting for none, and then for
        // one, makes sure that decorating starts while a portal has only just opened.
        game.Until(game.Sees<SmallSmokeVfx>, 200).Until(() => !game.Sees<AITeleportVFXView>()).Until(game.Sees<AITeleportVFXView>, 60);

        var decorator = new Decorator(game).Enter();
        // Within watches for the whole span, so a unit, portal or smoke that turns up late fails
        // the test just as one left over from before.
        Assert.False(game.Within(10, () => People.Count > 0 || game.Sees<AITeleportVFXView>() || game.Sees<SmallSmokeVfx>()));
        decorator.Save();

        game.Until(game.Sees<SmallSmokeVfx>, 200);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Guests_eat_at_a_table_wherever_decorating_has_left_it(bool undoAll)
    {
        using var game = Play.From(Saves.AfterTutorial, Brisk).EnterLobby();
        // The table stands at (37, 29) and its chair at (37, 30). Both move by (-1, 0), to (36,
        // 29) and (36, 30), so the chair keeps its place relative to the table.
        var (table, toChair, shift) = (new Vector3Int(37, 29), new Vector3Int(0, 1), new Vector3Int(-1, 0));
        var decorator = new Decorator(game).Enter();
        foreach (var cell in new[] { table, table + toChair })
        {
            // The camera is brought over the cell first, since selecting and dragging work through
            // the pointer and need the piece on the screen.
            Lobby.MoveCameraToPosition(IsoGrid.CellCenter(cell), 3, 0.1f, null, null);
            game.Wait(0.2f);
            decorator.Select(decorator.PieceAt(cell));
            decorator.DragTo(cell + shift).Click("Confirm");
            if (game.Sees("AlertConfirmation/Middle"))
                decorator.Click("AlertConfirmation/Middle");
        }

        if (undoAll)
            decorator.Click("UndoAll").Click("AlertConfirmation/Middle").Save();
        else
            decorator.Save();

        // The smoke of a meal appears 0.7 above the table's cell, so its position tells which
        // table was used: the one at (37, 29) after undoing, otherwise the one at (36, 29).
        var expected = IsoGrid.CellToWorld(undoAll ? table : table + shift) + new Vector3(0, 0.7f, 0);
        game.Until(() => Scenes.Find<SmallSmokeVfx>()?.Object.Position == expected, 1200);
    }

    [Fact]
    public void Tables_survive_a_second_grid_update_and_a_chair_serves_only_the_table_it_faces()
    {
        // One chair neighbours the table along y, the other along x. Once the second update
        // reports the chairs as turned, the one at (1, 0) serves the table and the one at (0, 1)
        // is left free. Assert.Single also shows that the table is neither lost nor listed twice.
        var grid = new Node.NodeType[3, 3];
        (grid[0, 0], grid[0, 1], grid[1, 0]) = (Node.NodeType.TYPE_TABLE, Node.NodeType.TYPE_CHAIR, Node.NodeType.TYPE_CHAIR);
        var places = new RestaurantPlaces([]);

        places.Furnish(grid, isChairTurned: _ => false);
        places.Furnish(grid, isChairTurned: _ => true);

        Assert.Equal([new(1, 0)], places.ChairsOf(Assert.Single(places.Free(Node.NodeType.TYPE_TABLE))));
        Assert.Equal([new(0, 1)], places.Free(Node.NodeType.TYPE_CHAIR));
    }

    [Fact]
    public void The_worker_builds_a_piece_in_close_up_and_the_avatar_takes_over_there()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        // With more than one unit present beforehand, the single one found later proves that the
        // others make way for the worker.
        game.Until(() => People.Count > 1);
        var (revealed, ended) = (new List<string>(), new List<Vector2Int>());
        PlayerDataEvents.OnRestaurantFurnitureTileUpdateEvent += (_, furniture) => revealed.Add(furniture);

        Lobby.ToggleTaskAIAppearance(Starter, StoveTask, Stove, ended.Add);
        game.Until(game.Sees<ToolActionBubbleView>).Wait(0.5f);
        var worker = Assert.Single(People);
        Assert.Equal("Wrench_Anim", game.Find<ToolActionBubbleView>().toolSkeletonUnit.AnimationName);
        Assert.True(game.Sees<LargeSmokeConfettiVfx>());
        Assert.Equal(3.5f, Camera.Main!.OrthographicSize);
        Assert.Equal(worker.Object.Position.X, Camera.Main.View.Center.X, 0.01);

        game.Until(game.Sees<SpeechActionBubbleView>);
        Assert.False(game.Sees<ToolActionBubbleView>() || game.Sees<LargeSmokeConfettiVfx>());
        game.Until(() => ended.Count > 0);
        // The update event is raised twice for the one piece during the visit, and for no other
        // piece.
        Assert.Equal([Stove, Stove], revealed);
        Assert.Equal(Node.NodeType.TYPE_STOVE, TilemapPathfinder.GetNodeAtPosition(ended.Single()).Type);
        Assert.Equal(ended[0], Crowd.PlayerAIController.Characters.Single().CurrentNodePosition.Cell);
        Assert.False(game.Wait(0.5f).Sees<SpeechActionBubbleView>());
    }

    [Fact]
    public void Paying_for_a_piece_turns_its_box_into_furniture_while_the_worker_is_there()
    {
        using var game = Play.From(() => Saves.Veteran(level: 12, storySteps: 4, stars: 1)).EnterLobby();
        var pieces = new Decorator(game);
        // Looks the piece up again at each call, so it gives the sprite shown at that moment.
        string? Shown() => pieces.Piece("Starter_Table").Object.GetInChildren<SpriteRenderer>()!.Sprite?.Name;
        // Before payment the piece can be clicked but not edited; the last line of the test
        // repeats the same selection and expects the opposite.
        Assert.False(pieces.Enter().Select(pieces.Piece("Starter_Table")).IsEditing);
        pieces.Save();

        game.OpenTasks().Click("TaskWindow/Pay").Until(game.Sees<ToolActionBubbleView>);
        Assert.StartsWith("Box", Shown());
        game.Until(game.Sees<SpeechActionBubbleView>);
        Assert.Equal("Furniture_Starter_Table_Color_1", Shown());

        game.SkipWorker().DismissRewards();
        Assert.True(pieces.Enter().Select(pieces.Piece("Starter_Table")).IsEditing);
    }

    [Fact]
    public void Every_task_can_be_skipped_through_and_an_unknown_one_still_unlocks_the_lobby()
    {
        using var game = Play.From(Saves.Finished).EnterLobby();
        var steps = ConfigManager.GetMainTaskConfigs().Concat(ConfigManager.GetSideTaskConfigs())
            .Select(step => (step.RestaurantId, step.Id));
        Clock.TimeScale = (int)PLAYBACK_SPEED.SKIP;

        foreach (var (restaurantId, taskId) in steps.Append((Starter, "Unknown")))
        {
            Vector2Int? cell = null;
            Lobby.ToggleTaskAIAppearance(restaurantId, taskId, "", end => cell = end);
            game.Until(() => cell != null, 1);
            // Both sides must agree: the unknown task has to report cell zero, and a real task any
            // cell but zero. The callback is needed in either case, or the wait above runs out.
            Assert.Equal(taskId == "Unknown", cell == Vector2Int.Zero);
            Assert.True(RestaurantInputHandler.GetCameraInputAllowStatus());
        }

        Assert.Single(Crowd.PlayerAIController.Characters);
        Assert.Empty(Localization.MissingEntries);
    }

    [Fact]
    public void The_crowd_stays_out_of_levels_and_is_back_after_each()
    {
        using var game = Play.From(Saves.MidGame, Brisk).EnterLobby();
        for (var trip = 0; trip < 4; trip++)
        {
            game.Until(() => Crowd.CustomerAIController.Characters.Count > 0);
            Scenes.Load("Match3Game");
            Assert.False(game.Wait(3).Sees<BaseAISkeletonUnit>());
            Scenes.Load(LobbyManager.SceneName);
            game.Step().AwaitLobby();
        }
    }

    [Fact]
    public void A_hired_chef_cooks_in_every_restaurant()
    {
        using var game = Play.From(Saves.Finished, Brisk).EnterLobby();

        Crowd.StartRoutine(Crowd.ChefAIGeneration());
        game.Until(() => People.Exists(person => person is { SkinName: "Chef", AnimationName: "AI_COOKING" }), 300);

        // Counts restaurants rather than chefs, so two chefs in one place would count once.
        Assert.Equal(3, Crowd.ChefAIController.Characters.DistinctBy(chef => chef.RestaurantId).Count());
    }

    [Fact]
    public void A_click_sparkles_and_the_sparkles_never_run_out()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var grass = new Vector2(400, 600);

        for (var click = 0; click < 20; click++)
            Assert.True(game.Wait(0.7f).ClickAt(grass).Sees<InputVFXView>());

        // The sparkles belong to the scene but the click was given in screen pixels, so they are
        // compared by their position on the screen.
        Assert.Equal(0, Vector2.Distance(grass, game.Find<InputVFXView>().touchFXParticleSystem.Object.ScreenPosition), 0.1);
    }

    /// <summary>
    /// Single throws when a customer has no unit in the scene or shares its id with a second one,
    /// so a mismatch between the two views fails the test.
    /// </summary>
    static BaseAISkeletonUnit UnitOf(AIEntity entity) => People.Single(person => person.Object.Id == entity.InstanceId);
}
