/*
 * Checks what a player sees and hears on the match-3 board: the outline, backdrop, moving pieces,
 * pooled effects, goals and sounds. Most tests build a small level from a text sketch, with rows
 * parted by slashes and cells read back as level[column, row]. They act through the level or its
 * bot, run the game on with Step, Wait or Until, and then compare views with the board. Views
 * borrowed from BoardPools are taken once a level is up, and the using declaration closes the game
 * when the test ends.
 */
using Match3;

namespace Quenby.Game.Tests;

public class BoardViewTests
{
    /// <summary>
    /// Corners are written as x then y, one digit each, so "32" is x 3, y 2. A loop keeps the
    /// corners next to its start even on a straight side: the 3 by 2 block lists 10 and 01 besides
    /// its four real corners. A hole runs the other way round from the rim, and two tiles that
    /// touch only at a corner share one loop that passes 11 twice.
    /// </summary>
    [Theory]
    [InlineData(".../...", "00 10 30 32 02 01")]
    [InlineData(".../.#./...", "00 10 30 33 03 01 | 11 12 22 21")]
    [InlineData(".#/#.", "00 10 11 21 22 12 11 01")]
    [InlineData(".#.", "00 10 11 01 | 20 30 31 21")]
    public void The_outline_has_a_loop_for_each_island_and_each_hole(string picture, string loops)
    {
        var rows = picture.Split('/');
        // Tiles come column by column, yet the picture is indexed row first. A '#' gets state 0
        // and must stay outside the outline.
        var tiles = from x in Enumerable.Range(0, rows[0].Length)
                    from y in Enumerable.Range(0, rows.Length)
                    select Json.Read<Tile>($$"""{ "position": { "x": {{x}}, "y": {{y}} }, "state": {{(rows[y][x] == '#' ? 0 : 1)}} }""");

        var outline = BoardController.GetEdgesOfTileList(tiles);

        Assert.Equal(loops, string.Join(" | ", outline.Select(loop => string.Join(' ', loop.Select(corner => $"{corner.x}{corner.y}")))));
    }

    [Theory]
    [InlineData("after-tutorial", "Restaurant_Starter")]
    [InlineData("mid-game", "Restaurant_Tiki")]
    [InlineData("finished", "Restaurant_Magic")]
    public void A_level_is_cooked_in_the_kitchen_of_the_restaurant_under_way(string save, string restaurant)
    {
        // The level is the same for the three saves, so only the save's progress can change the
        // backdrop.
        const int NormalLevel = 2;
        using var game = Play.From(Saves.Named[save],
            new PlayOptions { FirstScene = Match3GameManager.SceneName, Prepare = () => LevelLoadingManager.levelNumber = NormalLevel });

        var board = game.Find<BoardView>();
        game.Find<BoardObjectivesBannerView>();

        Assert.Equal(BoardArt.BackdropOf(restaurant, 0), board.backdrop.Sprite?.Name);
        // Each kitchen has a backdrop for three hours. Nine different names that all resolve to a
        // sprite mean that no two kitchens or hours share a picture among the nine.
        var kitchens = BoardArt.Kitchens().SelectMany(id => Enumerable.Range(0, 3).Select(hour => BoardArt.BackdropOf(id, hour)));
        Assert.All(kitchens, name => Assert.NotNull(Sprites.Find(name)));
        Assert.Equal(9, kitchens.Distinct().Count());
    }

    [Fact]
    public void Gravity_arrows_light_up_in_the_order_that_pieces_travel()
    {
        // The right half of each row gives the direction of gravity: down the first column, then
        // right along the bottom row, which is the path listed below.
        using var level = new SketchedLevel("R## v##/B## v##/YGC >>>", refills: true);
        var arrows = Scenes.FindAll<Particles>().FindAll(emitter => emitter.Object.Name == ComponentConfig.GRAVITATIONAL_ARROW_ADDRESS);

        GameTile[] path = [level[0, 0], level[0, 1], level[0, 2], level[1, 2], level[2, 2]];
        // Sorting by start delay turns timing into an order of places, so an arrow that lights too
        // early lands at the wrong index. The comparison also demands exactly five arrows.
        Assert.Equal(
            path.Select(tile => tile.TileView!.Object.Position),
            arrows.OrderBy(arrow => arrow.StartDelay).Select(arrow => arrow.Object.Position));
        Assert.True(level.Game.Within(7, () => arrows.TrueForAll(arrow => arrow.IsPlaying)));
    }

    [Fact]
    public void A_move_is_complete_only_after_its_last_frame_and_a_new_one_silences_the_old()
    {
        using var level = new SketchedLevel("RRBR");
        var view = BoardPools.Take<PieceView>()!;
        var completed = new List<string>();

        // This callback must never run, because the second move replaces the first two frames
        // later, while it is still under way.
        view.AnimateMove(new Vector2(5, 5), () => completed.Add("first"));
        level.Game.Step(2);
        view.AnimateMove(new Vector2(2, 3), () => completed.Add("second"));
        level.Game.Until(() => view.MoveCompletionPercentage == 1);

        Assert.Equal(["second"], completed);
        // The target (2, 3) is a board cell whose rows count downwards, so the local y comes out
        // as -3.
        Assert.Equal(new Vector3(2, -3, 0), view.Object.LocalPosition);
    }

    [Fact]
    public void A_move_begun_by_the_last_ones_callback_can_be_silenced_too()
    {
        using var level = new SketchedLevel("RRBR");
        var (view, completed) = (BoardPools.Take<PieceView>()!, new List<string>());
        // The second move starts inside the first one's callback, while the view is still
        // finishing the first. If that finish wiped the newer move's state, the third move could
        // no longer cancel the second, and "second" would turn up in the list.
        view.AnimateMove(new Vector2(1, 1), () =>
        {
            completed.Add("first");
            view.AnimateMove(new Vector2(5, 5), () => completed.Add("second"));
        });

        // Stops as soon as the first move ends, so that the second is still in flight when the
        // third replaces it.
        level.Game.Until(() => completed.Count > 0);
        view.AnimateMove(new Vector2(2, 3), () => completed.Add("third"));
        level.Game.Wait(2);

        Assert.Equal(["first", "third"], completed);
    }

    [Fact]
    public void A_level_is_played_to_its_summary_with_every_effect_lent_out()
    {
        using var level = new SketchedLevel("MR.KK../......./.LH..K./......./.......", "shark-h 1, red 40", moves: 40, refills: true,
            save: () => PlayerDataUtils.AddCheat(CheatType.MICROWAVE, 1));
        // Emptying these pools means that play has to go on when an effect cannot be borrowed. A
        // count of 0 would mean that a pool had nothing to lend and the test proved nothing for
        // it.
        int[] lent =
        [
            LendAll<PowerupViewLamiTrail>(), LendAll<ComboAppearVfx>(), LendAll<ComboLionSharkPieceVfx>(), LendAll<PowerupViewChick4TileVfx>(),
            LendAll<PowerupViewChick10TileVfx>(), LendAll<CheatViewMicrowavePieceVfx>(), LendAll<MoveToPowerupVfx>(), LendAll<CoinVfx>(), LendAll<IconFXView>(),
        ];
        Assert.DoesNotContain(0, lent);

        level.Bot.Pick(CheatType.MICROWAVE);
        level.Bot.Click(level[6, 4]);

        Assert.True(level.Bot.PlayLevel());
        level.Game.Click("Collect").AwaitLobby();
    }

    // Two columns more than any shipped level draws, and as wide as the board plays.
    [Fact]
    public void A_screen_eleven_columns_wide_stands_in_the_middle_clear_of_the_panels_and_is_played_to_its_end()
    {
        using var level = new SketchedLevel(string.Join('/', Enumerable.Repeat("...........", 9)), "red 20", moves: 25, refills: true);
        foreach (var (width, height) in new[] { (1920, 1080), (1024, 768) })
        {
            Screen.SetWindowSize(width, height);
            level.Game.Wait(0.2f);
            var cells = level.Board.CurrentTiles.ConvertAll(LevelBot.OnScreen);
            // Eleven column centres have ten gaps between them.
            var pitch = (cells.Max(cell => cell.X) - cells.Min(cell => cell.X)) / 10;
            // The cells are centre points, so the rectangle round them is half a cell short on
            // each side. With a pitch of 60 the centres span 600 and the board 660.
            var board = Rect.Enclosing([.. cells]).Grow(pitch / 2);

            Assert.Equal(99, cells.Count);
            Assert.Equal(Screen.Size.X / 2, board.Center.X, 1f);
            Assert.All(KeptInSight.OnScreen(), panel => Assert.False(panel.Overlaps(board), $"{panel} covers the board {board} at {width} x {height}"));
        }

        Assert.True(level.Bot.PlayLevel());
    }

    [Fact]
    public void The_screen_beside_a_wide_one_is_out_of_sight_until_the_board_brings_it_to_the_middle()
    {
        // Both screens are one row of eleven cells. Swapping the B with the R to its right lines
        // up three reds, which meets the first screen's goal and brings on the next.
        using var level = new SketchedLevel("RRBRGYGYCPC/screen right/goals red 3/RRBRGYGYCPC", goals: "red 3");
        var next = level.Board.AllTiles.FindAll(tile => tile.IsEnabled() && !level.Board.CurrentTiles.Contains(tile));
        var pitch = LevelBot.OnScreen(level[1, 0]).X - LevelBot.OnScreen(level[0, 0]).X;

        Assert.Equal(11, next.Count);
        // Half a pitch is taken off the centre to get the cell's left edge, so not even a sliver
        // may show.
        Assert.All(next, tile => Assert.True(LevelBot.OnScreen(tile).X - pitch / 2 > Screen.Size.X, $"{tile.Position} is in sight"));
        level.Move(3, 0, 2, 0);

        Assert.Equal(1, level.Board.CurrentSegment.DisplayOrder);
        // The centres of the first and last columns average to the middle of the row.
        Assert.Equal(Screen.Size.X / 2, (LevelBot.OnScreen(level[0, 0]).X + LevelBot.OnScreen(level[10, 0]).X) / 2, 1f);
    }

    [Fact]
    public void A_long_fall_is_shown_at_an_even_speed_although_the_frames_jitter()
    {
        using var level = new SketchedLevel("B/1/_/_/_/_/_/_/H");
        var (piece, jitter) = (level[0, 0].Occupant!, new Random(1));
        // Follows the sprite's own object, since that is what the player sees move, and not the
        // tile that the piece logically belongs to.
        var picture = ((EntityView)piece.View!).sprite.Object;
        // The occupant below holds the piece up. Once it is gone the piece falls, and sampling
        // starts only at row 2, past the start of the fall.
        level[0, 1].Occupant!.StartDestroy(0);
        level.Game.Until(() => piece.ParentTile == level[0, 2]);

        var speeds = new List<float>();
        // Stops when the piece is assigned to row 7, just above the occupant at the bottom, so the
        // landing is not sampled.
        while (piece.ParentTile != level[0, 7])
        {
            // Frames last a sixtieth of a second, give or take half a millisecond, or about 16.2
            // to 17.2 ms. The fixed seed repeats the same jitter on each run.
            var (height, frame) = (picture.Position.Y, 1 / 60f + (jitter.NextSingle() - 0.5f) / 1000);
            GameLoop.Step(frame);
            speeds.Add((height - picture.Position.Y) / frame);
        }

        // The fastest frame may be at most a tenth quicker than the slowest. Movement counted in
        // whole frames or whole cells would show up here as uneven speed.
        Assert.InRange(speeds.Max() / speeds.Min(), 1, 1.1f);
    }

    [Fact]
    public void A_view_that_a_pool_lends_is_live_on_the_board()
    {
        using var level = new SketchedLevel("RRBR");

        Component?[] lent =
        [
            BoardPools.Take<PieceView>(), BoardPools.Take<PowerupViewLion>(), BoardPools.Take<PowerupViewLamiTrail>(),
            BoardPools.Take<ComboAppearVfx>(), BoardPools.Take<MoveToPowerupVfx>(),
        ];

        // ActiveInHierarchy also fails when a parent is switched off, which a check of the view's
        // own switch would miss.
        Assert.All(lent, view => Assert.True(view!.Object.ActiveInHierarchy, $"{view.Object.Path} is lent but switched off."));
    }

    [Fact]
    public void A_view_comes_back_from_its_pool_as_good_as_new()
    {
        using var level = new SketchedLevel("RRBR");
        var view = BoardPools.Take<PieceView>()!;
        // The view is put out of its resting state in several ways at once: mask, sorting layer,
        // scale and two running animations. Their callbacks fail the test, so returning the view
        // has to cancel them without completing them.
        view.EnterFromBehindFrame();
        view.ChangeSortingLayer(ComponentConfig.SORTING_LAYER_VFX);
        view.AnimatePortalTo(new Vector2(1, 1), Vector2.UnitY, Vector2.UnitY, () => Assert.Fail("The move was cut off."));
        view.AnimateDestroy(Vector2.Zero, () => Assert.Fail("So was the burst."));
        level.Game.Step(2);

        BoardPools.Return(view);
        // The pool has to lend the same instance again, or the checks below would look at a view
        // that was never disturbed.
        Assert.Same(view, BoardPools.Take<PieceView>());
        // Gives a callback that outlived the return time to fire and fail the test.
        level.Game.Wait(1);

        Assert.Equal(
            (1, new Vector2(EntityView.RestingScale), Vector2.One, MaskMode.None, ComponentConfig.SORTING_LAYER_BOARD),
            (view.MoveCompletionPercentage, view.Object.LocalScale, view.sprite.Object.LocalScale, view.sprite.MaskMode,
                view.sorting.SortingLayer));
    }

    [Fact]
    public void A_tile_template_without_its_view_is_reported_and_the_level_still_starts()
    {
        // This template has the tile's sprite but no TileView, and it is registered under the real
        // tile's name before the level is built.
        static SceneObject BareTile() => new SceneObject("Tile").Having(new SpriteRenderer { Sprite = Sprites.Get("Match3_Tile") });
        using var game = Play.AtLevel(5, new PlayOptions { Prepare = () => Assets.RegisterTemplate("Match3_Tile.prefab", BareTile, AssetLabels.Match3) })
            .ExpectError("Missing TileView");

        Assert.True(new LevelBot(game).WaitForTurn());
        Assert.True(game.Sees("Tile_3_3"));
    }

    [Fact]
    public void A_Lami_bobs_inside_its_ring_while_the_ring_turns_in_place()
    {
        using var level = new SketchedLevel("RRBR");
        var view = BoardPools.Take<PowerupViewLami>()!;
        var ring = view.Object.GetAllInChildren<SpriteRenderer>().Find(sprite => sprite.Object.Name == "Match3_Lami_Ring")!.Object;
        level.Game.Wait(1);

        // Eight samples, a quarter of a second apart: the Lami's height must vary, the ring's
        // position must not, and no two samples may share an angle.
        var seen = new List<(float Lami, Vector3 Ring, float Turn)>();
        for (var i = 0; i < 8; i++)
        {
            level.Game.Wait(0.25f);
            seen.Add((view.sprite.Object.Position.Y, ring.Position, ring.Rotation));
        }

        Assert.True(seen.Max(frame => frame.Lami) > seen.Min(frame => frame.Lami), "The Lami does not bob.");
        Assert.Single(seen.Select(frame => frame.Ring).Distinct());
        Assert.Equal(seen.Count, seen.Select(frame => frame.Turn).Distinct().Count());
    }

    [Fact]
    public void A_view_that_was_a_double_rope_shows_one_strand_as_a_single_rope()
    {
        using var level = new SketchedLevel("a = red + rope 2/aRBR");
        var rope = level.Game.Find<ElementRopeView>();

        // The sketch built this rope with two strands. Setting it up again with one must stop the
        // second strand as well as run the first.
        rope.Init(1);

        Assert.Equal((true, false), (rope.sprite.IsRunning, rope.sprite2.IsRunning));
    }

    [Fact]
    public void A_piece_shrinks_into_a_portal_and_grows_out_of_its_other_end()
    {
        // The first two parts define a and b; the board is the last two rows. Breaking the C at
        // (2, 1) lets the green above it drop, which frees the portal's exit at (2, 0) for the
        // blue piece waiting on the entrance at (0, 1).
        using var level = new SketchedLevel("a = blue + in/b = green + out/Y#b#####/a#C#RRBR");
        var view = level[0, 1].GetPieceEntity(false, false)!.View!.Object;
        var smallest = float.MaxValue;
        // Watches each step, because the moment at scale 0 falls in the middle of the trip and
        // would be gone by the end.
        level.Game.Stepped += () => smallest = MathF.Min(smallest, view.LocalScale.X);

        level.Bot.Pick(CheatType.HAMMER);
        level.Bot.Click(level[2, 1]);
        level.Game.Wait(2);

        Assert.Equal((0, EntityView.RestingScale), (smallest, view.LocalScale.X));
        Assert.Equal(level[2, 0].TileView!.Object.Position, view.Position);
    }

    [Fact]
    public void The_hint_repeats_but_never_interrupts_a_burst()
    {
        using var level = new SketchedLevel("RRBR");
        var views = Scenes.FindAll<PieceView>();
        bool IsHinting() => views.Exists(view => view.animator.StateName == "hint");
        // Waits for a hint, for its end and for another, which proves that it repeats.
        level.Game.Until(IsHinting, 4).Until(() => !IsHinting()).Until(IsHinting, 4);

        var isBurst = false;
        views[0].AnimateDestroy(Vector2.Zero, () => isBurst = true);
        // The hint is asked for on the very view that is bursting. Had it taken over the
        // animation, the burst's callback would not come.
        views[0].AnimatePotentialMoveBounce();

        Assert.True(level.Game.Within(1, () => isBurst));
    }

    [Fact]
    public void A_hit_shows_the_next_stage_and_crates_that_break_together_share_a_sound()
    {
        // The crates under the first two reds start at stages 2 and 3. The match beside them takes
        // one stage off each, leaving 1 and 2.
        using var level = new SketchedLevel("RRBR/23##");
        // Clears the sounds of the level's start, so that the list holds only those of the move.
        Mixer.ForgetPlayed();

        level.Move(3, 0, 2, 0);

        Assert.Equal(
            ["Icon_Match3_Element_Crate_1", "Icon_Match3_Element_Crate_2"],
            Scenes.FindAll<ElementCrateView>().Select(crate => crate.sprite.Sprite!.Name).Order());
        // Other sounds may play too, but the two crates must be heard as the one shared sound and
        // not as the single crate's.
        Assert.Superset(new HashSet<string> { "SFX_MovePiece", "SFX_MatchCombo_1", "SFX_Crates_alt" }, Mixer.Played.ToHashSet());
        Assert.DoesNotContain("SFX_Crates", Mixer.Played);
    }

    [Fact]
    public void Collected_pieces_count_their_cell_down_to_a_tick()
    {
        // The first swap collects three reds and finishes that goal, which shows the tick. The
        // second collects three of five greens, which leaves 2.
        using var level = new SketchedLevel("RRBR/####/GGYG", goals: "red 3, green 5");

        level.Move(3, 0, 2, 0).Move(3, 2, 2, 2).Game.Wait(0.5f);

        Assert.Single(level.Game.FindAll("Objectives/Tick"));
        Assert.Equal("2", level.Game.Find("Objectives/Count").Require<Label>().Text);
        Assert.Equal("8", level.Game.Find("Objectives/Moves").Require<Label>().Text);
    }

    /// <summary>The effects are switched off, or they would play and go back by themselves.</summary>
    static int LendAll<T>() where T : Component
    {
        var count = 0;
        // Take gives null once the pool has nothing left, which ends the loop. The effects are not
        // handed back, so the pool stays empty for the rest of the test.
        for (; BoardPools.Take<T>() is { } effect; count++)
            effect.Object.SetActive(false);
        return count;
    }
}
