namespace Quenby.Game.Tests;

/// <summary>The lessons inside decoration mode, played into the states that hide what a hint points at.</summary>
public sealed class DecorationLessonTests
{
    const string Prefix = "Tutorial_Main_";

    const string Green = "Restaurant_Floor_Green", Refused = "Restaurant_Floor_Refused";

    static readonly PlayOptions Brisk = new() { FrameTime = 1 / 30f };
    static readonly Vector3Int LessonCell = new(39, 34), FreeFloor = new(38, 28);

    static string Step => StoryPlayer.Step[Prefix.Length..];

    static TutorialHintView? ShownHint => Scenes.Find<TutorialHintView>() is { IsRunning: true, Target: not null } hint ? hint : null;

    /// <summary>
    /// Each of these steps puts its hint away once it is done, and the next hint comes when the camera has followed the piece;
    /// a double click in between lands on the floor, which moves the piece and sends the camera after it once more.
    /// </summary>
    [Theory]
    [InlineData("4_2_2", 0.1f)]
    [InlineData("4_2_3", 0.1f)]
    [InlineData("4_2_4", 0.1f)]
    [InlineData("4_2_4", 0.3f)]
    public void A_double_click_on_the_floor_after_a_step_of_the_first_lesson_leaves_each_later_step_to_be_done(string done, float after)
    {
        using var game = Play.New(Brisk);
        var player = new StoryPlayer(game);
        Obey(game, player, done);

        game.Wait(after).ClickAt(Decorator.OnScreen(FreeFloor)).ClickAt(Decorator.OnScreen(FreeFloor));

        string[] lesson = ["4_2_2", "4_2_3", "4_2_4", "4_2_5", "4_2_6", "4_2_7"];
        Assert.Equal(lesson.SkipWhile(step => step != done).Skip(1), ReadUntil(player, "4_3_1"));
    }

    /// <summary>The stove is clicked while the camera is still on its way to it, before the lesson asks for it.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    public void A_stove_clicked_while_the_camera_goes_to_it_leaves_the_lesson_to_be_done(float after)
    {
        using var game = Play.New(Brisk);
        var player = new StoryPlayer(game);
        Obey(game, player, "4_2_1");
        var stove = new Decorator(game).Piece("Starter_Stove");

        game.Wait(after);
        var spot = Camera.Main!.WorldToScreen(stove.GetFurnitureCentralisedWorldPosition());
        game.ClickAt(spot).ClickAt(spot);

        Assert.Equal(["4_2_2", "4_2_3", "4_2_4", "4_2_5", "4_2_6", "4_2_7"], ReadUntil(player, "4_3_1"));
    }

    /// <summary>The drawer of variants is lowered while the camera goes to the stove, or to the wall, that the lesson had picked.</summary>
    [Theory]
    [InlineData("12_2_2", "12_2_3")]
    [InlineData("13_7_3", "13_7_4")]
    public void A_drawer_lowered_before_the_lesson_points_into_it_comes_back_up(string picked, string pick)
    {
        using var game = Play.New(Brisk);
        var player = new StoryPlayer(game);
        Obey(game, player, picked);

        game.Wait(0.1f).Click("DrawerHandle");

        Assert.Contains(pick, ReadUntil(player, picked == "12_2_2" ? "13_7_1" : null));
    }

    /// <summary>
    /// The states that the camera's late arrivals at the stove used to leave: the lesson asks for Done, or for OK in the question
    /// that Done asks, while the stove is still held.
    /// </summary>
    [Theory]
    [InlineData("4_2_6")]
    [InlineData("4_2_7")]
    public void A_step_of_saving_reached_with_the_stove_still_held_puts_it_down_where_it_stands_and_brings_back_what_it_asks_for(string ask)
    {
        using var game = Play.New(Brisk);
        var player = new StoryPlayer(game);
        player.PlayUntil(() => Step == "4_2_5" && ShownHint != null);
        var stove = new Decorator(game).Selected;

        while (Step != ask)
            PlayerDataEvents.OnTutorialButtonClicked();
        Assert.True(stove.GetIfCurrentlySelected() && !game.Sees("AlertConfirmation"));

        Assert.Equal(new[] { "4_2_6", "4_2_7" }.SkipWhile(step => step != ask), ReadUntil(player, "4_3_1"));
        var saved = PlayerDataInfo.PlayerRestaurantData.GetRestaurantFurnitureInfo(stove.GetRestaurantLocationId())!.FloorTilemapDataList
            .SelectMany(tilemap => tilemap.TileInfoList).Single(tile => tile.UniqueId == stove.GetUniqueId());
        Assert.Equal(LessonCell, saved.TilePosition);
    }

    /// <summary>
    /// A click on a target as soon as its hint points at it counts, whatever frame it comes in: the tick once the stove is on
    /// its tiles, Done, and OK in the question that Done asks.
    /// </summary>
    [Theory]
    [InlineData("4_2_5", 0)]
    [InlineData("4_2_5", 3)]
    [InlineData("4_2_5", 8)]
    [InlineData("4_2_6", 0)]
    [InlineData("4_2_6", 5)]
    [InlineData("4_2_7", 0)]
    [InlineData("4_2_7", 2)]
    [InlineData("4_2_7", 6)]
    [InlineData("4_2_7", 12)]
    public void A_target_of_the_first_lesson_takes_the_click_from_the_frame_its_hint_points_at_it(string step, int frames)
    {
        using var game = Play.New(Brisk);
        var player = new StoryPlayer(game);
        player.PlayUntil(() => Step == step);
        game.Until(() => ShownHint is { } hint && hint.Object.SelfAndDescendants().Any(part => part is { Name: "Hand", ActiveInHierarchy: true }), 5,
            "the hand on the target");

        game.Step(frames).ClickAt(ShownHint!.Target!.Value.Center).Wait(1.5f);

        Assert.NotEqual(step, Step);
    }

    /// <summary>
    /// From the frame its bubble shows to the frame its hand points at the target, each hint of the first lesson whose
    /// target is a button keeps its bubble where it stands: it comes where it will stay, rather than mid-screen.
    /// </summary>
    [Theory]
    [InlineData("4_2_1")]
    [InlineData("4_2_5")]
    [InlineData("4_2_6")]
    [InlineData("4_2_7")]
    public void A_hint_s_bubble_comes_where_it_will_stand_and_stays_there(string step)
    {
        using var game = Play.New(Brisk);
        var player = new StoryPlayer(game);
        var places = new List<Vector2>();
        game.Stepped += () =>
        {
            if (Step == step && Scenes.Find<TutorialHintView>() is { IsRunning: true } hint
                && hint.Object.GetInChildren<SpeechBubble>() is { Object.ActiveInHierarchy: true } bubble)
                places.Add(bubble.Object.Rect.OnScreen.Center);
        };
        player.PlayUntil(() => Step == step);
        game.Until(() => ShownHint is { } hint && hint.Object.SelfAndDescendants().Any(part => part is { Name: "Hand", ActiveInHierarchy: true }), 5,
            "the hand on the target");

        var stands = places[^1];
        Assert.All(places, place => Assert.True(Vector2.Distance(place, stands) < 2, $"the bubble stood at {place}, then at {stands}"));
    }

    /// <summary>Nothing brings the lobby back while the lobby is hidden, so the hint on its Decor button leaves the screen free.</summary>
    [Fact]
    public void A_hint_whose_target_stays_away_stands_aside_until_it_is_back()
    {
        using var game = Play.New(Brisk);
        var player = new StoryPlayer(game);
        player.PlayUntil(() => Step == "4_2_1" && ShownHint != null);
        var aside = Screen.Size * new Vector2(0.5f, 0.2f);
        Assert.Equal("Guard", Picking.At(aside)?.Name);

        PlayerDataEvents.UpdateTopHUDVisibilityForTutorial(false);
        game.Wait(0.5f);
        Assert.Equal("Guard", Picking.At(aside)?.Name);
        game.Wait(3);
        Assert.True(Picking.At(aside)?.Name is not ("Guard" or "Shade"), $"{Picking.At(aside)?.Path} takes the click");
        Assert.True(game.Find<Spotlight>().Lit.IsEmpty);

        PlayerDataEvents.UpdateTopHUDVisibilityForTutorial(true);
        game.Wait(0.5f);
        Assert.Equal(("Guard", true), (Picking.At(aside)?.Name, game.CanClick("LobbyWindow/Decor")));
        Assert.Equal(["4_2_1", "4_2_2"], ReadUntil(player, "4_2_3").Take(2));
    }

    /// <summary>
    /// The stove carried by a pointer in 4 px steps from the four arrows or from the stove itself, along the hand's path, a
    /// little way along it, or back the other way over free floor, which the lesson does not take. At every frame in which it
    /// has left its place its footprint lies under its picture and shows green exactly on the glowing tiles; let go, it lands
    /// on them exactly when it showed green, and else goes back and says why.
    /// </summary>
    [Theory]
    [InlineData("Move", 1.0f)]
    [InlineData("Move", 0.1f)]
    [InlineData("Move", -0.6f)]
    [InlineData("Stove", 1.0f)]
    public void The_stove_carried_along_the_hand_s_path_shows_where_it_will_land(string grip, float letGoAt)
    {
        const float Stride = 4;
        using var game = Play.New(new PlayOptions { WindowSize = new(1280, 720) });
        var player = new StoryPlayer(game);
        player.PlayUntil(() => Step == "4_2_4" && ShownHint != null);
        game.Until(() => ShownHint is { } shown
            && shown.Object.SelfAndDescendants().Any(part => part is { Name: "Hand", ActiveInHierarchy: true }), 5, "the hand");
        var (hint, decorator, camera) = (ShownHint!, new Decorator(game), Camera.Main!);
        var (stove, markers) = (decorator.Selected, game.Find("Restaurant_Starter/Markers").Require<Tilemap>());
        var (start, rest) = (stove.GetTilePosition(), stove.Object.Position);
        var glow = ConfigManager.GetTutorialStepDataFromStepId(StoryPlayer.Step)!.SnapTileHighlightPosition.ToHashSet();
        var from = grip == "Move" ? hint.Target!.Value.Center : camera.WorldToScreen(stove.ArtBounds.Center.WithZ());
        var to = from + (hint.Destination - hint.Target!.Value.Center) * letGoAt;

        var (wrong, checkedFrames, green) = (new List<string>(), 0, false);
        void Check()
        {
            if (Vector3.Distance(stove.Object.Position, rest) < 1e-4f)
                return;
            var under = IsoGrid.WorldToCell(stove.Object.Position + IsoGrid.CellCenter(default));
            var footprint = RestaurantTilemapUtils.GetFootprint(under, stove.Placement.Matrix, stove.GetFurnitureDimensions(), stove.Group);
            var marks = markers.OccupiedCells().Where(cell => markers.GetTile(cell)?.Sprite?.Name is Green or Refused)
                .ToDictionary(cell => cell, cell => markers.GetTile(cell)!.Sprite!.Name);
            green = marks.Count > 0 && marks.Values.All(name => name == Green);
            checkedFrames++;
            // A refused place also shows the blocked cell in front of the piece.
            if (!footprint.TrueForAll(marks.ContainsKey) || (green && marks.Count != footprint.Count) || green != glow.SetEquals(footprint))
                wrong.Add($"pointer {Pointer.Position}: picture on {under}, marks {string.Join(" ", marks)}");
        }
        game.Stepped += Check;
        game.Press(from);
        for (int i = 1, strides = (int)MathF.Ceiling(Vector2.Distance(from, to) / Stride); i <= strides; i++)
            game.Hover(Vector2.Lerp(from, to, i / (float)strides));
        game.Stepped -= Check;
        var shownGreen = green;
        game.Release().Wait(1.5f);

        Assert.True(checkedFrames > 0, $"the stove never left its place when carried by the {grip}");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {checkedFrames} frames:\n{string.Join("\n", wrong)}");
        var landed = decorator.Selected.GetTilePosition();
        var why = Localization.Format(Localization.Get("Decoration_Refused_WentBack"), Localization.Get("Decoration_Refused_Lesson"));
        Assert.Equal((shownGreen, shownGreen ? LessonCell : start, !shownGreen),
            (landed == LessonCell, landed, game.Sees($"TipsMessage/{why}")));
        Assert.Equal(shownGreen ? "4_2_5" : "4_2_4", Step);
    }

    /// <summary>
    /// The stove pressed by its picture or by its four arrows, and the pointer moved far up the screen in one frame, off the
    /// room, and let go: the stove stays, the lesson says why, and the hand comes back to ask for the move again.
    /// </summary>
    [Theory]
    [InlineData("Move", 1280, 720)]
    [InlineData("Move", 500, 900)]
    [InlineData("Stove", 1280, 720)]
    [InlineData("Stove", 500, 900)]
    public void A_flick_of_the_stove_off_the_room_leaves_the_move_to_be_done(string grip, int width, int height)
    {
        const float Flick = 600;
        using var game = Play.New(new PlayOptions { WindowSize = new(width, height) });
        var player = new StoryPlayer(game);
        var (stove, hint) = ReachWithHand(game, player, "4_2_4");
        var start = stove.GetTilePosition();
        var from = grip == "Move" ? hint.Target!.Value.Center : Camera.Main!.WorldToScreen(stove.ArtBounds.Center.WithZ());

        game.Press(from).Hover(from + new Vector2(0, Flick)).Release();

        Assert.Equal(("4_2_4", start), (Step, new Decorator(game).Selected.GetTilePosition()));
        Assert.StartsWith(Localization.Get("Decoration_Refused_Lesson"), ShownTips(game));
        game.Until(() => HandIsShown, 5, "the hand to come back");
        Assert.Equal(["4_2_4", "4_2_5", "4_2_6", "4_2_7"], ReadUntil(player, "4_3_1"));
    }

    /// <summary>
    /// Inputs that the step does not ask for, a frame apart, as a hand that is too quick gives them: a click on the glowing tiles
    /// while the camera follows the stove that has just turned, before the move is asked for; a flick off the room, and then
    /// clicks where the controls that the lesson has not lit are drawn, and on the floor. The lesson goes on from where it
    /// was, and ends with the stove turned and on its tiles.
    /// </summary>
    [Theory]
    [InlineData("4_2_3", "Flip Glow")]
    [InlineData("4_2_4", "Flick Flip Floor Floor Flip")]
    [InlineData("4_2_4", "Flick Undo")]
    [InlineData("4_2_4", "Flick Confirm")]
    public void Input_that_a_step_of_the_first_lesson_does_not_ask_for_leaves_the_rest_of_the_lesson_to_be_played(string step, string inputs)
    {
        using var game = Play.New(new PlayOptions { WindowSize = new(1280, 720) });
        var player = new StoryPlayer(game);
        var (stove, _) = ReachWithHand(game, player, step);

        var controls = new[] { "Move", "Flip", "Undo", "Confirm" }.ToDictionary(name => name, name => Play.Middle(game.Find(name)));
        foreach (var input in inputs.Split(' '))
            Give(game, controls, input);

        string[] lesson = ["4_2_3", "4_2_4", "4_2_5", "4_2_6", "4_2_7"];
        var read = ReadUntil(player, "4_3_1");
        Assert.Equal(lesson.SkipWhile(later => later != read.FirstOrDefault()), read);
        var saved = PlayerDataInfo.PlayerRestaurantData.GetRestaurantFurnitureInfo(stove.GetRestaurantLocationId())!.FloorTilemapDataList
            .SelectMany(tilemap => tilemap.TileInfoList).Single(tile => tile.UniqueId == stove.GetUniqueId());
        Assert.Equal((LessonCell, true), (saved.TilePosition, saved.TransformationMatrix.IsMirrored));
    }

    /// <summary>
    /// Dropped where the lesson does not ask for it and where it may not stand anyway, on another piece or towards the far wall
    /// and past it, the stove says first the reason that the lesson gives.
    /// </summary>
    [Theory]
    [InlineData("Piece")]
    [InlineData("Wall")]
    public void A_drop_refused_in_the_lesson_says_first_to_put_it_on_the_glowing_tiles(string place)
    {
        using var game = Play.New(new PlayOptions { WindowSize = new(1280, 720) });
        var player = new StoryPlayer(game);
        var (stove, _) = ReachWithHand(game, player, "4_2_4");
        var decorator = new Decorator(game);
        var nearest = decorator.Pieces.Where(piece => piece != stove && piece.Group == stove.Group
            && piece.GetRestaurantLocationId() == stove.GetRestaurantLocationId())
            .MinBy(piece => Distance(piece.GetTilePosition(), stove.GetTilePosition()))!;

        decorator.CarryTo(place == "Piece" ? nearest.GetTilePosition() : stove.GetTilePosition() + new Vector3Int(-20, 0));
        game.Release().Wait(0.5f);

        Assert.StartsWith(Localization.Get("Decoration_Refused_Lesson"), ShownTips(game));
    }

    static string ShownTips(Play game) => string.Join(" | ", game.FindAll("TipsMessage")
        .SelectMany(tip => tip.SelfAndDescendants()).Select(part => part.Get<Label>()?.Text).OfType<string>());

    static int Distance(Vector3Int a, Vector3Int b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    /// <summary>Clicks where a control was drawn, whether or not the click reaches it now; or flicks the stove, or clicks the floor.</summary>
    static void Give(Play game, Dictionary<string, Vector2> controls, string input)
    {
        const float Flick = 600;
        var move = controls["Move"];
        _ = input switch
        {
            "Flick" => game.Press(move).Hover(move + new Vector2(0, Flick)).Release(),
            "Floor" => game.ClickAt(Decorator.OnScreen(FreeFloor)),
            "Glow" => game.ClickAt(Decorator.OnScreen(LessonCell)),
            _ => game.ClickAt(controls[input]),
        };
    }

    static bool HandIsShown => ShownHint is { } hint && hint.Object.SelfAndDescendants().Any(part => part is { Name: "Hand", ActiveInHierarchy: true });

    /// <summary>Plays on to the step and waits for its hand, and answers the piece being edited with the hint.</summary>
    static (FurnitureEntity Piece, TutorialHintView Hint) ReachWithHand(Play game, StoryPlayer player, string step)
    {
        player.PlayUntil(() => Step == step && ShownHint != null);
        game.Until(() => HandIsShown, 5, "the hand");
        return (new Decorator(game).Selected, ShownHint!);
    }

    /// <summary>Plays on to the step and does what its hint asks.</summary>
    static void Obey(Play game, StoryPlayer player, string step)
    {
        player.PlayUntil(() => Step == step && ShownHint != null);
        var hint = ShownHint!;
        game.Wait(0.5f);
        if (hint.Gesture == HintGesture.Tap)
            game.ClickAt(hint.Target!.Value.Center);
        else
            game.Drag(hint.Target!.Value.Center, hint.Destination, frames: 20);
    }

    /// <summary>The steps whose hints are followed until the step is reached, or until the tutorial is over.</summary>
    static List<string> ReadUntil(StoryPlayer player, string? step)
    {
        var read = new List<string>();
        player.Reading += id => read.Add(id[Prefix.Length..]);
        player.PlayUntil(() => step == null ? PlayerDataInfo.IsTutorialCompleted : Step == step);
        return [.. read.Distinct()];
    }
}
