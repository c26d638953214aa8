/*
 * Plays restaurant tasks from the payment in stars to the reward popup, and checks stars,
 * furniture, rooms, camera and playback speed. Most tests get their save from Lobby, then open the
 * task window and click Pay; TaskSkipView shows while the worker acts and RewardsPopupView
 * follows. The step takes effect in the player's data at payment, before the worker is done. If
 * the game stops before the reward was seen, the next start takes the step back and returns the
 * stars, twice for the same step; a third stop leaves it done. Tests therefore differ mainly in
 * where they restart or crash along that path.
 */
namespace Quenby.Tests;

public sealed class TaskTests
{
    /// <summary>
    /// FridgeStep is the story step that Lobby's save has open; it rewards Fridge, and SoupStep
    /// comes after it.
    /// </summary>
    const string Fridge = "Furniture_Starter_Fridge_Color_1", FridgeStep = "Task_Starter_Fridge_1", SoupStep = "Task_Starter_Soup_1";
    const string MintStove = "Furniture_Starter_Stove_Color_2", MintStoveStep = "Task_Starter_Stove_Color_2_2";

    /// <summary>
    /// A property, so that each use reads the player's data as it is now, including after a restart
    /// has loaded it again.
    /// </summary>
    static PlayerTaskData Tasks => PlayerDataInfo.PlayerTaskData;

    [Fact]
    public void A_paid_step_is_acted_out_furnishes_the_room_and_makes_way_for_the_next()
    {
        using var game = Lobby(stars: 1);
        // Builds a new Decorator at each call to read the room as it stands. A null sprite means
        // that the place is still empty.
        string? PictureOfFridge() => new Decorator(game).Piece("Starter_Fridge").Object.Require<SpriteRenderer>().Sprite?.Name;
        Assert.Null(PictureOfFridge());

        game.OpenTasks().Click($"{FridgeStep}/Pay").Until(game.Sees<TaskSkipView>);
        // While the worker acts, the task window must be gone and the reward not yet shown.
        Assert.False(game.Sees<TaskView>() || game.Sees<RewardsPopupView>());
        game.Until(game.Sees<RewardsPopupView>);

        Assert.Equal((0, Fridge), (game.Stars, PictureOfFridge()));
        // The popup's text is taken through the config and the localization, so the test doesn't
        // depend on wording.
        Assert.True(game.Sees(Localization.Get(ConfigManager.GetFurnitureConfigById(Fridge)!.ItemName)));
        Assert.True(game.DismissRewards().OpenTasks().Sees(SoupStep));
    }

    [Fact]
    public void Once_a_step_is_acted_out_the_camera_eases_back_from_the_worker_to_the_whole_room()
    {
        using var game = Lobby(stars: 1);
        var (camera, room) = (Camera.Main!, RoomsConfig.Load().rooms.Single(room => room.id == RestaurantIds.RESTAURANT_STARTER));
        // The extra second lets the camera close in on the worker. A smaller orthographic size
        // shows less of the room, hence the comparison below.
        game.OpenTasks().Click($"{FridgeStep}/Pay").Until(game.Sees<TaskSkipView>).Wait(1);
        Assert.True(camera.OrthographicSize < LobbyWorld.RoomViewSize);

        game.Until(game.Sees<RewardsPopupView>).Wait(1);

        // The easing gets one second after the popup, and the small tolerances here and below
        // allow for where it comes to rest.
        Assert.Equal(LobbyWorld.RoomViewSize, camera.OrthographicSize, 0.01f);
        Assert.InRange(Vector2.Distance(camera.View.Center, LobbyWorld.FramingOf(room)), 0, 0.5f);
    }

    [Fact]
    public void One_star_short_takes_nothing()
    {
        using var game = Lobby(stars: 0);
        var spent = Tasks.NumStarsSpent;

        game.OpenTasks().Click("Pay").Until(game.Sees<OutOfStarsView>);

        // Compares what was spent as well as the furniture, since a refused step must change
        // neither.
        Assert.Equal((spent, false), (Tasks.NumStarsSpent, Owns(Fridge)));
    }

    [Fact]
    public void Double_speed_outlives_a_restart_but_no_speed_outlives_the_worker()
    {
        // Three stars cover the three payments below, because the restart undoes the first step
        // and gives its star back.
        using var game = Lobby(stars: 3);
        game.OpenTasks().Click("Pay").Click("FastForward");
        Assert.Equal(2, Clock.TimeScale);
        // The button switches between two speeds: the first click gave 2 and this one returns to
        // 1.
        game.Click("FastForward");
        Assert.Equal(1, Clock.TimeScale);

        // Leaves the speed at 2 and restarts. The next worker has to start at 2 with no further
        // click, so the choice must have been stored.
        game.Click("FastForward").Restart().EnterLobby().OpenTasks().Click("Pay");
        Assert.Equal((2, true), (Clock.TimeScale, game.Sees("x2")));
        // Skipping plays the rest at 30 times the speed; once the reward shows, the clock has to
        // be back at 1.
        game.Click("Skip");
        Assert.Equal(30, Clock.TimeScale);
        game.Until(game.Sees<RewardsPopupView>);
        Assert.Equal(1, Clock.TimeScale);

        game.DismissRewards().OpenTasks().Click("Pay");
        // Loads the lobby again while a worker is acting, so the worker goes without finishing.
        // The clock must return to 1 on this way out too.
        Scenes.Load(LobbyManager.SceneName);
        game.Until(() => !game.Sees<TaskSkipView>());
        Assert.Equal(1, Clock.TimeScale);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(30, 30)]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    public void A_stored_speed_beyond_the_two_choices_is_kept_and_fast_forward_leaves_it(int stored, int played)
    {
        // The speed is stored while the save is prepared, before the lobby can read it. Values
        // below 1 play as 1, so 0 and -2 both give x1, while 3 and 30 are kept.
        using var game = Lobby(stars: 3, () => Preferences.SetInt("TaskPlaybackSpeed", stored));

        game.OpenTasks().Click("Pay");
        Assert.Equal((played, true), (Clock.TimeScale, game.Sees($"x{played}")));
        // The stored 0 and -2 play at 1, which is one of the button's own two choices, so a click
        // would change the speed. The check is for speeds above 2, which the button must leave
        // alone.
        if (played > 2)
        {
            game.Click("FastForward");
            Assert.Equal((played, true), (Clock.TimeScale, game.Sees($"x{played}")));
        }
        game.Until(game.Sees<RewardsPopupView>);
        Assert.Equal(1, Clock.TimeScale);
    }

    /// <summary>
    /// A quit while the worker acts the step out, or a kill then with the game in the background, which has written the save:
    /// the next start undoes the step, and its log says which and why.
    /// </summary>
    [Theory]
    [InlineData("MainTab", FridgeStep, Fridge, false)]
    [InlineData("SideTab", MintStoveStep, MintStove, false)]
    [InlineData("MainTab", FridgeStep, Fridge, true)]
    public void A_step_cut_short_is_undone_twice_and_stands_the_third_time(string tab, string step, string furniture, bool byKill)
    {
        // Side tasks are started in every case so that one setup serves both tabs. The second star
        // stays unspent, so a wrong refund shows in the count.
        using var game = Lobby(stars: 2, () => Saves.StartSideTasks(1));
        var spent = Tasks.NumStarsSpent;
        // Counts over the whole log, which goes on across restarts: the count is 1 after the first
        // undo and 2 after the second.
        int Undone() => game.Logged.Count(entry => entry.Message.Contains($"{step} was cut short: the game stopped before its reward was seen"));
        void PayAndStop()
        {
            // Half a second leaves the worker in the middle of the step.
            game.OpenTasks().Click(tab).Click($"{step}/Pay").Wait(0.5f);
            // Makes sure that the stop really cuts the step short; a step already finished would
            // test something else.
            Assert.True(game.Sees<TaskSkipView>());
            (byKill ? game.Focus(false).Crash() : game).Restart().EnterLobby();
        }

        for (var interruption = 0; interruption < 2; interruption++)
        {
            PayAndStop();
            // The star is back, the total spent is as before and the furniture is gone, so no half
            // of the payment remains.
            Assert.Equal((2, spent, false), (game.Stars, Tasks.NumStarsSpent, Owns(furniture)));
            Assert.Null(new Decorator(game).Piece("Starter_Fridge").Object.Require<SpriteRenderer>().Sprite);
            // Undoing the step must also close what it had opened: the next story step is locked.
            Assert.Equal(TaskStatus.LOCKED, PlayerDataUtils.GetTaskItemTaskStatus(SoupStep, TaskType.MAIN_TASK));
            Assert.Equal(interruption + 1, Undone());
        }

        PayAndStop();
        // The third stop is not undone: one of the two stars stays spent, the furniture is owned
        // and the log still counts two undos.
        Assert.Equal((1, true, 2), (game.Stars, Owns(furniture), Undone()));
    }

    [Fact]
    public void A_step_whose_reward_was_seen_survives_a_crash()
    {
        using var game = Lobby(stars: 1);

        // The popup stays open for 40 seconds and is then dismissed, so the reward counts as seen.
        // The crash six seconds later must not undo the step.
        game.OpenTasks().Click("Pay").SkipWorker().Wait(40).DismissRewards().Wait(6).Crash().Restart().EnterLobby();

        Assert.Equal((0, true), (game.Stars, Owns(Fridge)));
    }

    [Theory]
    [InlineData(FurnitureType.TYPE_WALLPAPER)]
    [InlineData(FurnitureType.TYPE_FLOOR)]
    public void A_room_whose_renewal_was_cut_short_is_worn_again(FurnitureType surface)
    {
        const string Room = RestaurantIds.RESTAURANT_STARTER;
        // Picks the last step of a task, and only if its reward is of the wanted surface type.
        bool Renews(TaskItemConfig step) => step.StepNumber == step.TotalSteps && ConfigManager.GetFurnitureConfigById(step.ItemRewardId)?.FurnitureType.Id == surface;
        bool IsRenewed() => surface == FurnitureType.TYPE_FLOOR ? PlayerDataInfo.IfRestaurantFloorUnlocked(Room) : PlayerDataInfo.IfRestaurantWallUnlocked(Room);
        // The zero-based index of a step equals the number of steps before it, so completing that
        // many leaves the renewal as the next one: index 4 means four steps done and the fifth
        // open.
        using var game = Play.From(() => Saves.Veteran(level: 2, storySteps: ConfigManager.GetMainTaskConfigs().FindIndex(Renews), stars: 3)).EnterLobby();

        game.OpenTasks().Click("Pay").Wait(0.5f);
        // The surface counts as renewed half a second after payment, so the undo has something to
        // take back.
        Assert.True(IsRenewed());

        // Tuple parts are evaluated from left to right: the first one restarts the game and the
        // second reads the surface afterwards. Swapping them would check the state before the
        // undo.
        Assert.Equal((3, false), (game.Restart().EnterLobby().Stars, IsRenewed()));
    }

    [Fact]
    public void A_restaurant_whose_opening_was_cut_short_is_locked_again()
    {
        using var game = Play.From(() => Saves.Veteran(level: 2, storySteps: 0, stars: 1)).EnterLobby();

        // The worker is skipped but the reward is not dismissed before the restart, so the step
        // still counts as cut short.
        game.OpenTasks().Click("Pay").SkipWorker().Restart().EnterLobby();

        Assert.Equal((1, false), (game.Stars, PlayerDataInfo.IfRestaurantUnlocked(RestaurantIds.RESTAURANT_STARTER)));
        Assert.Equal((CollectionSetState.LOCKED, false), (PlayerDataInfo.RecipeCatalogue.Sets[0].State, PlayerDataInfo.RecipeCatalogue.Sets[0].IsNew));
        // Gathers the recipes and furniture of this restaurant that are open to be obtained. A
        // locked restaurant must have none, or the undo would leave items on offer.
        var offered = PlayerDataInfo.RecipeCatalogue.Sets.Concat(PlayerDataInfo.FurnitureCatalogue.Sets)
            .Where(set => set.Id == RestaurantIds.RESTAURANT_STARTER).SelectMany(set => set.Items)
            .Where(item => item.State == CollectionItemState.UNOBTAINED).Select(item => item.Id);
        Assert.Empty(offered);
    }

    [Fact]
    public void A_reward_that_another_popup_replaced_is_kept()
    {
        using var game = Lobby(stars: 1);
        game.OpenTasks().Click("Pay").SkipWorker();

        // Shows another popup in place of the step's reward. The dismissal that follows is of this
        // one, and the step must still count as seen.
        game.Find<LobbyManager>().DisplayReceived([new RewardItemInfo("Currency_Gold", 5)]);
        game.DismissRewards().Restart().EnterLobby();

        Assert.Equal((0, true), (game.Stars, Owns(Fridge)));
    }

    [Fact]
    public void The_open_step_is_listed_however_far_the_saved_progression_has_strayed()
    {
        // The progression is set far from the step that is really open. The list has to find that
        // step all the same; no star is needed just to list it.
        using var game = Lobby(stars: 0, () => PlayerDataUtils.UpdatePlayerMainTaskProgressionValues(90, 90, 90));

        Assert.True(game.OpenTasks().Sees(FridgeStep));
    }

    [Fact]
    public void A_finished_side_step_is_not_charged_again()
    {
        // One star pays for the step and one is left, so a second charge would show.
        using var game = Lobby(stars: 2, () => Saves.StartSideTasks(1));
        game.OpenTasks().Click("SideTab").Click("Pay").SkipWorker().DismissRewards();

        // Calls the handler directly with the finished step, so the refusal must come from the
        // handler itself and not from the window.
        game.Find<LobbyManager>().AttemptCompleteTaskHandler(MintStoveStep);

        Assert.Equal((1, false), (game.Stars, game.Sees<TaskSkipView>()));
    }

    [Fact]
    public void A_step_without_a_worker_is_rewarded_at_once()
    {
        using var game = Lobby(stars: 1);
        // Renaming the entry's task leaves no worker config that matches the step.
        ConfigManager.GetTaskAIConfigByTaskId(FridgeStep)!.taskId = "";

        // The limit of 0.1 s leaves no time for a worker to act.
        game.OpenTasks().Click("Pay").Until(game.Sees<RewardsPopupView>, seconds: 0.1f).DismissRewards();

        Assert.Equal(Fridge, new Decorator(game).Piece("Starter_Fridge").Object.Require<SpriteRenderer>().Sprite!.Name);
        // The settings button must be in sight again, as the lobby's controls have to return
        // without a worker's end to bring them back.
        Assert.True(game.Sees("TopHUD/Settings"));
    }

    [Theory]
    [InlineData(FridgeStep)]
    [InlineData("")]
    public void Lives_go_on_counting_down_after_a_step_with_or_without_a_worker(string workersTask)
    {
        // Lives are spent so that a countdown to the next one is running.
        using var game = Lobby(stars: 1).SpendLivesDownTo(2);
        string Countdown() => game.Find("TopHUD/Lives/Amount").Require<Label>().Text;
        // Writing FridgeStep back changes nothing, so that case keeps its worker; the empty string
        // takes the worker away.
        ConfigManager.GetTaskAIConfigByTaskId(FridgeStep)!.taskId = workersTask;

        game.OpenTasks().Click("Pay").Until(game.Sees<RewardsPopupView>).DismissRewards().Wait(1);
        var shown = Countdown();
        // A running countdown must show another text after two seconds; equal texts mean that it
        // stopped with the step.
        game.Wait(2);

        Assert.NotEqual(shown, Countdown());
    }

    [Fact]
    public void The_days_gift_shows_its_contents_until_it_is_earned_then_pays_and_starts_the_next_day()
    {
        // With eight story steps done and a star for one more, the next step earns the day's gift.
        using var game = Play.From(() => Saves.Veteran(level: 9, storySteps: 8, stars: 1)).EnterLobby();
        // The same button has two answers: before the gift is earned it shows a tooltip, and after
        // the step below it pays.
        game.OpenTasks().Click("Milestone0").Until(game.Sees<TooltipView>).Click("TaskWindow/Close");
        var coins = game.Coins;

        game.DoStoryStep().OpenTasks().Click("Milestone0").DismissRewards().Wait(0.5f);

        Assert.True(game.Coins > coins);
        // The amount in the top bar is compared with the save, so a payment that the display
        // missed is caught.
        Assert.True(game.Sees($"Coins/{DisplayHelper.FormatQuantity(game.Coins)}"));
        Assert.True(game.OpenTasks().Sees("Day/2") && game.Sees("0%"));
    }

    [Fact]
    public void Before_side_tasks_are_taught_their_tab_answers_with_a_tip_and_the_story_stays_in_view()
    {
        using var game = Play.From(() =>
        {
            Saves.New();
            // Brings a new save to a point in the tutorial where side tasks have not been taught
            // yet.
            PlayerDataUtils.SetCurrentTutorialProgression("Tutorial_Main_6_2_1", (int)FeatureUnlocked.DAILY_REWARDS_SYSTEM);
        }).EnterLobby();

        // Finding the tip's text is the check that the tab answered.
        game.OpenTasks().Click("SideTab").Find(Localization.Get("Task_UnlockTask_Desc"));

        Assert.True(game.Sees("TaskWindow/Pay"));
        Assert.False(game.Sees(Localization.Get("Task_GetMoreTask_Header")));
    }

    [Fact]
    public void The_story_can_be_played_to_its_end()
    {
        // Gives exactly the stars that all the steps cost together, so the zero at the end shows
        // that each step charged its price. Frames of 0.05 s mean 20 to a second of play, which
        // keeps this long run short.
        using var game = Play.From(
            () => Saves.Veteran(level: 2, storySteps: 0, stars: ConfigManager.GetMainTaskConfigs().Sum(step => step.TaskRequirementsQuantity)),
            new PlayOptions { FrameTime = 0.05f }).EnterLobby();

        foreach (var step in ConfigManager.GetMainTaskConfigs())
        {
            // Before each step the save must point at the chapter and task of the config's next
            // entry, so a skipped or repeated step fails where it happens.
            Assert.Equal((step.ChapterNumber, step.TaskNumber), (Tasks.MainTaskCurrentChapter, Tasks.MainTaskCurrentTaskNumber));
            game.DoStoryStep();
        }

        Assert.Equal(0, game.Stars);
        Assert.All([RestaurantIds.RESTAURANT_STARTER, RestaurantIds.RESTAURANT_TIKI, RestaurantIds.RESTAURANT_MAGIC], id => Assert.True(PlayerDataInfo.IfRestaurantUnlocked(id)));
        Assert.True(game.OpenTasks().Sees("Coming soon"));
    }

    [Fact]
    public void A_side_task_s_step_boxes_stand_clear_of_its_pay_button()
    {
        using var game = Lobby(stars: 2, () => Saves.StartSideTasks(1));
        game.OpenTasks().Click("SideTab");
        // Both rectangles are taken in screen space, since positions under different parents could
        // not be compared.
        var steps = game.Find($"{MintStoveStep}/Steps").Rect.OnScreen;
        var pay = game.Find($"{MintStoveStep}/Pay").Rect.OnScreen;

        // The boxes are grown by 4 first, so a gap that small fails as well as a real overlap.
        Assert.False(steps.Grow(4).Overlaps(pay), $"{steps} over {pay}");
    }

    /// <summary>
    /// Nine finished story steps leave FridgeStep open. The edit runs after the save is built and
    /// before the lobby opens, so it can override what Veteran set and the lobby sees the result.
    /// </summary>
    static Play Lobby(int stars, Action? edit = null) => Play.From(() =>
    {
        Saves.Veteran(level: 12, storySteps: 9, stars: stars);
        edit?.Invoke();
    }).EnterLobby();

    static bool Owns(string furnitureId) =>
        PlayerDataUtils.GetFurnitureCollectionItemState(RestaurantIds.RESTAURANT_STARTER, furnitureId) == CollectionItemState.OBTAINED;
}
