/*
 * Checks the lessons laid over the match-3 levels: scripted steps with a hand and a speech bubble,
 * animated introductions of new elements, and the levels that unlock tools. Tests start a real
 * level with Play.AtLevel and let a LevelBot follow or answer the tutorial, or wait for the
 * player's turn. They then look at the board state, the player's stock and what is on screen. Some
 * read the tutorial data itself, to check that steps, texts and lesson levels agree with one
 * another.
 */
using Match3;

namespace Quenby.Game.Tests;

public class LevelTutorialTests
{
    const int FirstPlateLevel = 5;
    const int LamiLessonLevel = 6;
    static readonly CheatType[] Tools = [CheatType.HAMMER, CheatType.MICROWAVE, CheatType.GLOVE];

    [Fact]
    public void The_first_tutorial_refuses_every_swap_but_its_own()
    {
        using var game = Play.AtLevel(1);
        var bot = new LevelBot(game);
        game.Find<Match3TutorialHand>();
        // Until the transition lock is lifted, a swap could be refused for that reason and not
        // because it is the wrong one.
        game.Until(() => !bot.Board.Tutorial.IsTransitionLocked());
        var before = BoardAudit.Describe(bot.Board);

        // The tile at (4, 4) is tried with its neighbours on both sides, and one pair in both
        // directions.
        foreach (var (from, to) in new[] { (bot.Tile(3, 4), bot.Tile(4, 4)), (bot.Tile(4, 4), bot.Tile(3, 4)),
            (bot.Tile(4, 4), bot.Tile(5, 4)) })
        {
            bot.Make(new Move(from, to));
            game.Step(4);
            // Four frames in, a refused piece must still stand exactly on its tile; a swap that
            // had begun and would be undone later would show here.
            Assert.True(from.TileView!.Object.Position == from.GetPieceEntity(false, false)!.View!.Object.Position);
        }
        Assert.Equal(before, BoardAudit.Describe(bot.Board));
        Assert.True(game.Sees("SpeechBubble"));

        // The refused swaps must not have broken the lesson: the bot can still get through it to a
        // free turn, and the bubble is gone a frame later.
        Assert.True(bot.WaitForTurn());
        Assert.False(game.Step().Sees("SpeechBubble"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_lami_lesson_clears_a_colour_that_the_goals_ask_for(int seed)
    {
        using var game = Play.AtLevel(LamiLessonLevel, new PlayOptions { Seed = seed });
        var bot = new LevelBot(game);
        // Steps are numbered from 0, so this is the lesson's second step.
        var lesson = bot.FollowTutorialTo(1);

        var hand = lesson.tutorialHandTiles.ConvertAll(cell => bot.Tile((int)cell.X, (int)cell.Y));
        // The hand must cover one Lami and one tile without a power-up. The seed changes the
        // pieces, so the partner's colour is checked against the goals still open and not against
        // a fixed one.
        Assert.Single(hand, tile => tile.GetPowerupEntity()?.PowerUpType == PowerUpType.LAMI);
        var partner = Assert.Single(hand, tile => tile.GetPowerupEntity() == null).GetPieceEntity()!;
        Assert.Contains(partner.Id, bot.Board.Objectives.GetRemainObjectives());

        bot.Answer(lesson);
        Assert.True(bot.WaitForTurn());
    }

    /// <summary>A player who takes it slowly drags along the hand's path, which each lesson's move takes as it takes a flick.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(6, 0)]
    [InlineData(6, 1)]
    [InlineData(8, 0)]
    [InlineData(17, 1)]
    public void A_lessons_move_is_made_by_a_slow_drag_along_the_hand(int level, int step)
    {
        using var game = Play.AtLevel(level);
        var bot = new LevelBot(game);
        var lesson = bot.FollowTutorialTo(step);
        // The hand's cells are stored as float vectors, hence the casts before the tile is looked
        // up and turned into a screen point.
        var hand = lesson.tutorialHandTiles.ConvertAll(cell => LevelBot.OnScreen(bot.Tile((int)cell.X, (int)cell.Y)));

        game.Drag(hand[0], hand[^1]);

        // A step that is followed by another changes CurrentStep, while the last one may show only
        // in the board leaving the TUTORIAL state, so either counts as done.
        Assert.True(game.Within(4, () => bot.Board.Tutorial.CurrentStep != lesson || bot.State != BoardState.TUTORIAL),
            $"Level {level}: the slow drag along the hand's path left step {step} where it was.");
    }

    /// <summary>Lami's bubble leaves in sight every cell of the board, the goals with the level number, and the tools.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_hint_covers_neither_the_board_nor_the_panels(int width, int height)
    {
        List<Match3LevelTutorial> lessons;
        // The lessons are read in a game of their own, which is closed before the loop starts one
        // for each lesson at the wanted window size.
        using (Play.New())
            lessons = Match3Tutorials.Load().levelTutorials;
        // With no lessons the loop below would pass without checking anything.
        Assert.NotEmpty(lessons);

        foreach (var lesson in lessons)
        {
            using var game = Play.AtLevel(lesson.level, new PlayOptions { WindowSize = new Vector2Int(width, height) });
            var bot = new LevelBot(game);
            foreach (var step in lesson.steps)
            {
                bot.FollowTutorialTo(step.step);
                var bubble = game.Find<Match3TutorialSpeechBubble>();
                // Lets the bubble come to rest, so that its final place is measured.
                game.Wait(0.6f);

                // Tiles without a view have nothing on screen to cover, so they are left out.
                Rect[] kept = [.. bot.Board.CurrentTiles.Where(tile => tile.TileView != null).Select(CellOnScreen),
                    game.Find<BoardObjectivesView>().windowBackingImage.Object.Rect.OnScreen,
                    game.Find<BoardCheatsView>().windowBackingImage.Object.Rect.OnScreen];
                // The panel and Lami are tested apart. One rectangle round both would also count
                // the empty space between them as covering the board.
                foreach (var part in new[] { bubble.panel, bubble.lami }.Select(part => part.Rect.OnScreen))
                {
                    Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(part), $"Level {lesson.level}, step {step.step}: {part} is off the screen");
                    Assert.False(Array.Exists(kept, clear => clear.Overlaps(part)), $"Level {lesson.level}, step {step.step}: {part} covers the board or a panel");
                }
            }
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Lami_beside_an_introduction_leaves_the_goals_and_the_tools_in_sight(int width, int height)
    {
        foreach (var number in new[] { FirstPlateLevel, 7, 11, 15, 19, 23, 31 })
        {
            using var game = Play.AtLevel(number, new PlayOptions { WindowSize = new Vector2Int(width, height) });
            var lami = game.Find<Match3ElementTutorialAnimation>().Object.GetInChildren<SkeletonRenderer>()!.Object;
            // Finding the introduction is not enough: Lami is measured only after it is seen and
            // has had time to settle.
            game.Until(game.Sees<Match3ElementTutorialAnimation>).Wait(0.6f);

            Rect[] kept = [game.Find<BoardObjectivesView>().windowBackingImage.Object.Rect.OnScreen,
                game.Find<BoardCheatsView>().windowBackingImage.Object.Rect.OnScreen];
            Assert.False(Array.Exists(kept, clear => clear.Overlaps(lami.Rect.OnScreen)), $"Level {number}: Lami at {lami.Rect.OnScreen} covers a panel");
        }
    }

    /// <summary>A cell is the unit square round its tile's position.</summary>
    static Rect CellOnScreen(GameTile tile)
    {
        var cell = tile.TileView!.Object;
        // Both corners go through the camera's conversion, so the rectangle follows the board's
        // zoom at either window size.
        return Rect.Between(cell.WorldToScreen(cell.Position - new Vector3(0.5f, 0.5f, 0)), cell.WorldToScreen(cell.Position + new Vector3(0.5f, 0.5f, 0)));
    }

    [Fact]
    public void A_new_player_holds_no_tool_and_is_offered_none_for_sale()
    {
        using var game = Play.AtLevel(1);
        var bot = new LevelBot(game);
        bot.WaitForTurn();

        // A tool not yet taught shows its lock and no Add sign, so nothing invites the player to
        // buy it.
        foreach (var tool in Tools)
            Assert.Equal((true, false), (game.Sees($"{Name(tool)}/Lock"), game.Sees($"{Name(tool)}/Add")));
        Assert.All(LevelInfoView.Boosters, booster => Assert.Equal(0, PlayerDataInfo.GetBoosterAmountByType(booster)));

        // Picking the locked tool must neither open the shop nor put the board in the CHEAT state.
        bot.Pick(CheatType.HAMMER);
        Assert.False(game.Wait(1).Sees("BuyOne"));
        Assert.NotEqual(BoardState.CHEAT, bot.State);
    }

    /// <summary>The level whose tutorial hands each tool over.</summary>
    public static readonly TheoryData<int, CheatType> ToolLessons = new()
    {
        { 9, CheatType.HAMMER },
        { 13, CheatType.MICROWAVE },
        { 17, CheatType.GLOVE },
    };

    /// <summary>A tool that a chest gave early waits in stock, and says which level teaches it.</summary>
    [Theory]
    [MemberData(nameof(ToolLessons))]
    public void A_tool_cannot_be_used_on_the_level_before_its_lesson(int lesson, CheatType tool)
    {
        // The hammer is taught on level 9, for example, so it is tried on level 8 with one in
        // stock.
        using var game = Play.AtLevel(lesson - 1);
        var bot = new LevelBot(game);
        PlayerDataUtils.AddCheat(tool, 1);
        Assert.True(bot.WaitForTurn());

        bot.Pick(tool);
        var said = game.Find<TooltipView>().Object.GetAllInChildren<Label>().ConvertAll(label => label.Text);

        Assert.Contains(said, text => text.Contains($"{lesson}"));
        // The refused tool is still in stock, the board still takes ordinary moves, and the tool's
        // own panel has not opened.
        Assert.Equal((1, BoardState.NORMAL, false), (PlayerDataInfo.GetCheatAmountByType(tool), bot.State, game.Sees("ToolInfo")));
        Assert.True(game.Sees($"{Name(tool)}/Lock"));
    }

    [Theory]
    [MemberData(nameof(ToolLessons))]
    public void A_tool_is_taught_for_free_to_a_player_who_holds_none(int lesson, CheatType tool)
    {
        using var game = Play.AtLevel(lesson);
        var bot = new LevelBot(game);
        // Read before the lesson is played, to show afterwards that the free use cost no move. The
        // stock of 0 shows that no tool was left over either.
        var moves = bot.Board.GetMovesLeftCount();

        Assert.True(bot.WaitForTurn());
        Assert.Equal((0, moves), (PlayerDataInfo.GetCheatAmountByType(tool), bot.Board.GetMovesLeftCount()));
        // After the lesson the lock gives way to the Add sign, as the player now may use the tool
        // but holds none.
        Assert.Equal((false, true), (game.Sees($"{Name(tool)}/Lock"), game.Sees($"{Name(tool)}/Add")));

        game.Wait(2);
        PlayerDataUtils.AddCheat(tool, 1);
        bot.Pick(tool);
        Assert.Equal(BoardState.CHEAT, bot.State);
    }

    /// <summary>Each element is introduced as the level that first has it shows it, among pieces of that level's colours.</summary>
    [Theory]
    [InlineData(5, "Icon_Match3_Element_Plate_1")]
    [InlineData(7, "Icon_Match3_Element_Crate_1")]
    [InlineData(11, "Icon_Match3_Element_Ice_1")]
    [InlineData(15, "Icon_Match3_Element_Toast")]
    [InlineData(19, "Icon_Match3_Element_Rope_1")]
    [InlineData(23, "Icon_Match3_Element_Wrapper_1")]
    [InlineData(31, "Icon_Match3_Element_Tart_2")]
    public void An_introduction_shows_the_element_among_the_levels_own_pieces(int number, string element)
    {
        using var game = Play.AtLevel(number);
        var introduction = game.Find<Match3ElementTutorialAnimation>();
        game.Until(game.Sees<Match3ElementTutorialAnimation>);

        // Inactive images are included because the loop may have some switched off at this moment.
        // An image without a sprite gives an empty name, which the prefix filter below drops.
        var shown = introduction.Object.GetAllInChildren<Image>(includeInactive: true).ConvertAll(image => image.Sprite?.Name ?? "");
        // Spawn rates carry piece ids; with "Icon_" in front they match the sprite names, so a
        // colour that the level never drops would stand out.
        var colours = LevelLoadingManager.LoadNewLevel(number)!.SpawnRates.ConvertAll(rate => "Icon_" + rate.Id);
        Assert.Contains(element, shown);
        Assert.All(shown.FindAll(name => name.StartsWith("Icon_Match3_Piece_", StringComparison.Ordinal)),
            name => Assert.Contains(name, colours));
    }

    /// <summary>Over one turn of the loop, sampled every tenth of a second: how much of the grid the pieces fill, and the element's share.</summary>
    [Theory]
    [InlineData(7, "Icon_Match3_Element_Crate_1")]
    [InlineData(15, "Icon_Match3_Element_Toast")]
    public void An_introduction_shows_its_element_most_of_the_time_and_never_an_empty_grid(int number, string element)
    {
        const int Samples = 50;
        using var game = Play.AtLevel(number);
        var introduction = game.Find<Match3ElementTutorialAnimation>();
        game.Until(game.Sees<Match3ElementTutorialAnimation>).Wait(0.5f);
        var images = introduction.Object.GetAllInChildren<Image>(includeInactive: true);
        var pieces = introduction.pieces.ConvertAll(piece => piece.Image);

        var (fewest, withElement) = (float.MaxValue, 0);
        // The wait sits in the loop's step, so 50 samples a tenth of a second apart cover five
        // seconds.
        for (var sample = 0; sample < Samples; sample++, game.Wait(0.1f))
        {
            fewest = Math.Min(fewest, pieces.Sum(Seen));
            // A moment counts for the element only if one of its images is more than half visible.
            withElement += images.Exists(image => image.Sprite?.Name == element && Seen(image) > 0.5f) ? 1 : 0;
        }

        Assert.True(fewest >= 5, $"At one moment the pieces fill only {fewest:0.0} of the nine cells.");
        // Sixty per cent of 50 is 30, and the test is strict, so the element must show in at least
        // 31 samples.
        Assert.True(withElement > Samples * 0.6f, $"The element shows in {withElement} of {Samples} moments.");
    }

    /// <summary>
    /// Gives the visible share of an image, from 0 to 1, by multiplying alpha and width scale from
    /// the image up through its parents. Alpha 0.5 under a parent scaled to 0.8 gives 0.4. A
    /// mirrored scale of -1 counts as 1, a scale above 1 adds nothing, and one inactive parent
    /// makes it 0 and ends the walk.
    /// </summary>
    static float Seen(Image image)
    {
        var (seen, part) = (1f, image.Object);
        for (; part != null && seen > 0; part = part.Parent)
            seen *= part.ActiveSelf ? part.Alpha * Math.Clamp(Math.Abs(part.LocalScale.X), 0, 1) : 0;
        return seen;
    }

    [Fact]
    public void An_element_is_introduced_until_the_player_has_tapped_through_it()
    {
        using var game = Play.AtLevel(FirstPlateLevel);
        // The stored record is made unreadable. Neither that nor having been shown the
        // introduction once may keep it from coming back after the restart.
        Preferences.SetString(Match3TutorialTracker.PLAYER_PREF_KEY, "{ not json");
        game.Find<Match3ElementTutorialAnimation>();

        game.Restart().Find<Match3ElementTutorialAnimation>();
        new LevelBot(game).WaitForTurn();

        // The crash gives the game no orderly exit, so the record must already have been kept when
        // the player finished tapping.
        Assert.False(new LevelBot(game.Crash().Restart()).Board.Tutorial.HasTutorial());
    }

    /// <summary>
    /// The string that names a tool is also the first part of its path on screen, as in the Lock
    /// and Add lookups.
    /// </summary>
    static string Name(CheatType tool) => BoardCheatsController.GetCheatStringByCheatType(tool);

    [Fact]
    public void The_dimmer_rises_from_clear_but_sinks_from_where_it_stands()
    {
        using var game = Play.AtLevel(1);
        var view = game.Find<Match3TutorialView>();
        // Puts the dimmer at alpha 0.4 before either fade and reads it two frames in, when it is
        // still close to where the fade began. Showing must restart from 0 and so read at most
        // 0.1; hiding must go on from 0.4 and so read at least 0.3.
        float DimmerAfter(Action fade)
        {
            view.blocker.Color = view.blocker.Color.WithAlpha(0.4f);
            fade();
            game.Step(2);
            return view.blocker.Color.a;
        }

        Assert.InRange(DimmerAfter(view.ShowBlocker), 0.01f, 0.1f);
        Assert.InRange(DimmerAfter(view.HideBlocker), 0.3f, 0.4f);
    }

    [Fact]
    public void Every_scripted_step_is_in_order_and_has_its_text()
    {
        using var game = Play.AtLevel(1);
        Assert.All(Match3Tutorials.Load().levelTutorials, tutorial =>
        {
            // Step numbers must run 0, 1, 2 in list order, since the tests above ask for a step by
            // its number.
            Assert.Equal(Enumerable.Range(0, tutorial.steps.Count), tutorial.steps.Select(step => step.step));
            // The text is looked up only for its side effect: an entry that is missing is noted in
            // MissingEntries, which is checked once at the end.
            tutorial.steps.ForEach(step => Localization.Get(LocalizationTableIds.MATCH3_TUTORIAL, step.textId));
        });
        Assert.Empty(Localization.MissingEntries);
    }

    /// <summary>A tool or booster without a lesson would be locked for good, or, with a lesson level of 0, never locked at all.</summary>
    [Fact]
    public void Every_tool_and_booster_has_a_lesson_of_its_own_on_a_level_that_exists()
    {
        using var game = Play.AtLevel(1);
        int[] lessons = [.. Tools.Select(Lessons.LevelOf), .. LevelInfoView.Boosters.Select(Lessons.LevelOf)];

        // The range shuts out 0 and int.MaxValue, the two ends that stand for no real lesson, and
        // also level 1, so there is a level before each lesson.
        Assert.All(lessons, level => Assert.InRange(level, 2, int.MaxValue - 1));
        Assert.All(lessons, level => Assert.NotNull(LevelLoadingManager.LoadNewLevel(level)));
        // Two tools or boosters must not share a lesson level.
        Assert.Distinct(lessons);
    }
}
