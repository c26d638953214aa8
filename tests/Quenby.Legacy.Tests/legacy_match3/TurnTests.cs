/*
 * Plays turns on small sketched boards and checks what they leave: matches and the power-ups they
 * make, blasts, falls, spawns, elements that spread or grow, and the counting of goals and moves.
 * A typical test draws a board on which one rule decides the outcome, swipes or taps twice, and
 * settles before it reads the result. Some read at once instead, to catch the model in the middle
 * of a turn.
 */
namespace Quenby.Match3.Tests;

public class TurnTests
{
    static readonly (string, int)[] EveryColor = [("Yellow", 99), ("Green", 99), ("Cyan", 99), ("Pink", 99)];

    static readonly Dictionary<char, Vector3> Directions =
        new() { ['v'] = BoardGrid.Down, ['^'] = BoardGrid.Up, ['<'] = BoardGrid.Left, ['>'] = BoardGrid.Right };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_views_follow_the_model_through_a_long_game_among_holes_and_elements(int seed)
    {
        using var table = Table.Open(seed: seed, sketch: Sketch.Random(7, 7) with
        {
            Pieces = "#?????#/??t????/?r???b?/???#???/???????/.??????/???????",
            Elements = [("Crate", 1, 4), ("Crate", 5, 4), ("Ice", 2, 5), ("Wrapper", 4, 1),
                ("Wrapper", 4, 2), ("Plate", 6, 6), ("Syrup", 3, 6), ("Marshmallow", 0, 6)],
            Moves = 15,
        });

        // The goal of 999 reds is out of reach in 15 moves, so the game ends when the moves run
        // out. Each hint settles, which compares every view with the model.
        table.FollowHintsUntil(() => table.Level.currentGameState != InGameState.PLAYING);

        Assert.Equal(0, table.Level.numMovesLeft);
    }

    [Theory]
    [InlineData("--R--/RR-R-/-----", "Vertical")]
    [InlineData("--R--/RR-RR/-----", "Rainbow")]
    [InlineData("--R--/RR---/--R--/--R--", "Bomb")]
    [InlineData("--R--/-R---/-RR--", "Plane")]
    public void A_shape_leaves_its_power_up_and_all_of_it_counts(string pieces, string powerUp)
    {
        using var table = Table.Open(new Sketch(pieces) { Spawns = [], Goals = [("Red", 9)] });

        // The red from (2, 0) lands in (2, 1) and completes four in a row, five in a row, two runs
        // that meet at a corner, or a two by two square. The piece that becomes the power-up
        // counts as well, so four reds take the goal from 9 to 5.
        table.Swipe(2, 0, BoardGrid.Down).Settle();

        Assert.Equal((1, 0, $"{9 - pieces.Count(mark => mark == 'R')}"), (table.Count(powerUp), table.Count("Red"), table.HudCount(0)));
    }

    [Fact]
    public void A_fall_that_completes_two_runs_at_a_corner_leaves_a_bomb()
    {
        using var table = Table.Open(new Sketch("RRR-/h---/R---/R---") { Spawns = [] });

        // The rocket clears row 1 and the top row drops into it: three reds along row 1 and three
        // down column 0, sharing (0, 1).
        table.DoubleTap(0, 1).Settle();

        Assert.Equal((1, 0), (table.Count("Bomb"), table.Count("Red")));
    }

    [Fact]
    public void Each_resolution_of_a_turn_plays_the_next_combo_sound_and_a_new_turn_starts_again_at_the_first()
    {
        using var table = Table.Open(new Sketch("CYBYP/CBYYC/RRGGY/CPRPB") { Spawns = [] });
        List<string> Combos() => [.. Mixer.Played.Where(sound => sound.StartsWith("SFX_MatchCombo_", StringComparison.Ordinal))];

        Mixer.ForgetPlayed();
        // Red goes up and completes row 2. The fall then lines up three cyans in column 0, rows 1
        // to 3, which is the second resolution.
        table.Swipe(2, 3, BoardGrid.Up).Settle();
        Assert.Equal(["SFX_MatchCombo_1", "SFX_MatchCombo_2"], Combos());

        Mixer.ForgetPlayed();
        table.Swipe(4, 2, BoardGrid.Left).Settle();
        Assert.Equal(["SFX_MatchCombo_1"], Combos());
    }

    [Fact]
    public void A_colour_with_no_chance_is_never_dealt()
    {
        // Spawn rates keep the order of Spawns, so index 0 is Red. The full count of 7 * 7 = 49
        // shows that other colours filled its share.
        using var table = Table.Open(Sketch.Random(7, 7) with
        {
            Edit = level => Array.ForEach(level.boards.levelTiles, tile => tile.SpawnRates[0].SpawnChance = 0),
        });

        Assert.Equal((0, 49), (table.Count("Red"), table.Level.GetAllDestructiblePieces().Count));
    }

    // The board is nine by seven, the partner is at (4, 3), and the count is of the pieces that go in the first removal.
    [Theory]
    [InlineData("p-", PowerUps.PLANE, 6, 6)]
    [InlineData("h-", PowerUps.HORIZONTAL, 9, 9)]
    [InlineData("v-", PowerUps.VERTICAL, 7, 7)]
    [InlineData("b-", PowerUps.BOMB, 21, 21)]
    [InlineData("rR", PowerUps.RAINBOW, 3, 3)]
    [InlineData("pp", PowerUps.DOUBLE_PLANES, 12, 12)]
    [InlineData("hv", PowerUps.DOUBLE_ROCKET, 15, 15)]
    [InlineData("bb", PowerUps.DOUBLE_BOMB, 37, 37)]
    [InlineData("rr", PowerUps.DOUBLE_RAINBOW, 63, 63)]
    [InlineData("ph", PowerUps.PLANE_HORIZONTAL, 11, 14)]
    [InlineData("pv", PowerUps.PLANE_VERTICAL, 9, 12)]
    [InlineData("pb", PowerUps.PLANE_BOMB, 13, 26)]
    [InlineData("pr", PowerUps.PLANE_RAINBOW, 40, 63)]
    [InlineData("hb", PowerUps.ROCKET_BOMB, 39, 39)]
    [InlineData("vr", PowerUps.ROCKET_RAINBOW, 40, 63)]
    [InlineData("br", PowerUps.BOMB_RAINBOW, 55, 63)]
    public void Every_power_up_fires_once_and_the_turn_ends(string pair, PowerUps kind, int fewest, int most)
    {
        const string Quiet = "---------";
        var id = string.Concat(kind.ToString().Split('_').Select(word => word[0] + word[1..].ToLowerInvariant()));
        using var table = Table.Open(
            new Sketch($"R--------/{Quiet}/{Quiet}/---{pair}----/{Quiet}/{Quiet}/{Quiet}") { Goals = [(id, 50), ("Toast", 1)] });
        // Entities are kept rather than cells, so a piece that merely fell is still found later
        // and does not count as removed.
        var before = table.Tiles.ConvertAll(tile => tile.pieceEntity);

        table.Swipe(3, 3, BoardGrid.Right).Game.Until(() => table.Level.levelObjectives[0].TotalCount != 50);
        // Equal bounds ask for an exact number: two crossed rockets clear 9 + 7 - 1 = 15, and a
        // rainbow on Red takes itself, its partner and the red at (0, 0).
        Assert.InRange(before.Except(table.Tiles.Select(tile => tile.pieceEntity)).Count(), fewest, most);
        Assert.Equal(49, table.Level.levelObjectives[0].TotalCount);

        // Settle also accepts a game that is over, so the input flag is checked by itself.
        Assert.True(table.Settle().Level.ifAllowUserInput);
    }

    [Fact]
    public void A_rocket_reaches_the_far_end_of_a_wide_board_but_not_past_a_stopper()
    {
        using var table = Table.Open(new Sketch("R?R-----h/------hBB") { Elements = [("Crate", 1, 0)], Spawns = [], Goals = [("Red", 5)] });

        // The rocket takes the red at (2, 0) and breaks the crate at (1, 0), which shields the red
        // at (0, 0).
        table.DoubleTap(8, 0).Settle();

        Assert.Equal(("4", 1), (table.HudCount(0), table.Count("Red")));
        Assert.Empty(table.Level.GetTilesWithElement("Crate"));
    }

    [Fact]
    public void A_rocket_reaches_the_far_end_of_a_tall_board_and_drags_syrup_from_where_it_meets_it()
    {
        using var table = Table.Open(
            new Sketch("vh/--/--/--/R-") { Elements = [("Syrup", 0, 2)], Spawns = [], Goals = [("Red", 5), ("Syrup", 5)] });

        table.DoubleTap(0, 0).Settle();

        Assert.Equal("4", table.HudCount(0));
        Assert.Equal([2, 3, 4], table.Level.GetTilesWithElement("Syrup").Select(tile => tile.Row));
    }

    [Fact]
    public void A_goal_of_any_power_ups_counts_every_kind_for_the_level_and_for_the_segment()
    {
        using var table = Table.Open(new Sketch("h-v-/----/#--b")
        {
            Spawns = [],
            Edit = level => level.LevelObjectives = level.SegmentRangeList[0].SegmentObjectives =
                [new() { ObjectiveType = ObjectiveTypes.ActivateAllPowerUps, TotalCount = 3 }],
        });

        // The tuple is evaluated from left to right, so the turn is over before the segment is
        // asked. The first rocket sets off the one at (2, 0), which makes two of three; the bomb
        // at (3, 2) lies outside both lines and is the third.
        Assert.Equal(("1", false), (table.DoubleTap(0, 0).Settle().HudCount(0), table.Level.IfCurrentSegmentCleared()));

        table.DoubleTap(3, 2).Game.Until(table.Game.Sees<LevelClearedView>);
    }

    [Fact]
    public void What_is_bound_to_the_ice_goes_with_its_last_hit_point()
    {
        using var table = Table.Open(new Sketch("hlh/###/##v")
        {
            Elements = [("Ice", 1, 0), ("Frost", 1, 0)],
            Spawns = [],
            Goals = [("Lolly", 5), ("Frost", 5)],
        });

        table.DoubleTap(0, 0).Settle();

        Assert.True(table[1, 0].IfTileIsEmpty());
        Assert.Equal(("4", "4"), (table.HudCount(0), table.HudCount(1)));
    }

    [Fact]
    public void Dough_that_has_nowhere_to_grow_regains_a_hit_point_a_turn_until_it_is_whole()
    {
        using var table = Table.Open(new Sketch("vvvv#R") { Elements = [("Dough", 5, 0)], Spawns = [] });

        // Select is lazy: the three turns are played only when ToList runs below, and a second
        // enumeration would play further turns.
        var hitPoints = Enumerable.Range(0, 3).Select(col => table.DoubleTap(col, 0).Settle()[5, 0].Layers.Single().CurrentHP);

        Assert.Equal([2, 3, 3], hitPoints.ToList());
    }

    [Fact]
    public void An_element_without_an_icon_and_a_spawn_of_an_unknown_piece_are_taken_as_none()
    {
        // Goes round Open, and with it the view checks of Settle. Level is null at first, hence
        // the '?.' in the wait. GetTileData takes the row first: on this single row, (0, 1) is the
        // second cell.
        using var table = new Table(new Sketch("vv")
        {
            Spawns = ["Unknown"],
            Edit = level => level.GetTileData(0, 1).elements.Add(new ElementConfig { Id = "Unseen", IconId = null! }),
        });
        table.Game.Until(() => table.Level?.ifAllowUserInput == true);

        table.DoubleTap(0, 0).Game.Until(() => table.Level.ifAllowUserInput);

        Assert.True(table[0, 0].IfTileIsEmpty());
    }

    [Fact]
    public void Rockets_that_hit_each_other_in_one_wave_count_once_each()
    {
        using var table = Table.Open(new Sketch("-h-h-/-----/--v--") { Goals = [("Horizontal", 9)] },
            () => PlayerDataUtils.AddCheat(CheatType.MICROWAVE, 1));

        table.Pick("Microwave").Tap(0, 0).Settle();

        Assert.Equal("7", table.HudCount(0));
    }

    [Theory]
    [InlineData("h-r-/RBRG/YRCR", 0)]
    [InlineData("rRBR/vYRG/YRCB", 1)]
    public void A_rainbow_in_a_blast_waits_for_the_fall_and_then_takes_the_most_numerous_colour(string pieces, int rocketRow)
    {
        using var table = Table.Open(new Sketch(pieces) { Spawns = [], Goals = [("Red", 9)] });

        // No Settle yet: the rainbow has been hit but still stands, and so do the four reds. They
        // go once the pieces have fallen, 9 to 5.
        table.DoubleTap(0, rocketRow);
        Assert.Equal((1, 4), (table.Count("Rainbow"), table.Count("Red")));

        Assert.Equal((0, "5"), (table.Settle().Count("Rainbow"), table.HudCount(0)));
    }

    [Fact]
    public void A_plane_clears_the_way_of_a_piece_that_is_bound_for_an_exit()
    {
        using var table = Table.Open(new Sketch("p--t/----/---R/v---") { Spawns = [], Goals = [("Toast", 1)] });

        Assert.Equal([table[3, 1]], table.Level.GetTilesOfHighestPriority(1, [table[3, 2], table[3, 3]]));
    }

    [Fact]
    public void A_plane_goes_for_the_objective()
    {
        using var table = Table.Open(
            new Sketch("p----/-----/-----/----v") { Elements = [("Plate", 3, 2)], Spawns = [], Goals = [("Plate", 1)] });

        // The plate is read straight after the taps, so the model has to take the hit with no wait
        // in between.
        table.DoubleTap(0, 0);

        Assert.Equal(1, table[3, 2].Layers.Single().CurrentHP);
    }

    [Fact]
    public void Only_a_move_that_does_something_is_paid_for_and_none_is_taken_during_a_swap()
    {
        using var table = Table.Open(new Sketch("t---r/--R--/RR---/-----"));
        var lives = table.Game.Lives;

        table.DoubleTap(0, 0).Settle().DoubleTap(4, 0).Settle();
        // The second swipe would line up three reds in row 2, but it comes while the first swap is
        // still going and is dropped.
        table.Swipe(0, 3, BoardGrid.Right).Swipe(2, 1, BoardGrid.Down).Settle();
        Assert.Equal((20, lives, 3), (table.Level.numMovesLeft, table.Game.Lives, table.Count("Red")));

        // Two single taps on neighbours swap them too. This match is the first thing here to cost
        // a move, and with it a life.
        table.Tap(2, 1).Tap(2, 2).Settle();
        Assert.Equal((19, lives - 1), (table.Level.numMovesLeft, table.Game.Lives));
    }

    [Fact]
    public void Syrup_spreads_through_a_match_as_separate_elements_and_counts_on_the_hud()
    {
        using var table = Table.Open(new Sketch("----v/--R--/RR---") { Elements = [("Syrup", 0, 2)], Spawns = [], Goals = [("Syrup", 9)] });

        table.Swipe(2, 1, BoardGrid.Down).Settle();

        // Two new patches, 9 to 7, and three layers in all; Distinct would give fewer if cells
        // shared one element.
        Assert.Equal(("7", 3), (table.HudCount(0), table.Tiles.SelectMany(tile => tile.Layers).Distinct().Count()));
    }

    [Fact]
    public void A_bomb_takes_its_syrup_along_and_flings_it_over_the_blast()
    {
        using var table = Table.Open(new Sketch("b---v/-----") { Elements = [("Syrup", 0, 0)], Spawns = [], Goals = [("Syrup", 9)] });

        table.Swipe(0, 0, BoardGrid.Right).Settle();

        // The blast from (1, 0) covers columns 0 to 3 of both rows, eight cells. The first syrup
        // was there already, so seven count, 9 to 2.
        Assert.Equal(("2", 8), (table.HudCount(0), table.Level.GetTilesWithElement("Syrup").Count));
    }

    [Fact]
    public void Marshmallow_falls_at_one_hit_and_grows_only_after_a_turn_that_spared_it()
    {
        using var table = Table.Open(new Sketch("v-----v-v/---------/---------")
        {
            Elements = [("Marshmallow", 0, 2), ("Marshmallow", 3, 1)], Spawns = [], Goals = [("Marshmallow", 9)],
        });

        table.DoubleTap(0, 0).Settle();
        Assert.Equal(("8", 1), (table.HudCount(0), table.Level.GetTilesWithElement("Marshmallow").Count));

        // Column 8 holds no marshmallow, so this turn spares the one at (3, 1): one becomes two,
        // and the goal goes from 8 to 7.
        table.DoubleTap(8, 0).Settle();
        Assert.Equal(("7", 2), (table.HudCount(0), table.Level.GetTilesWithElement("Marshmallow").Count));
    }

    [Fact]
    public void Toast_counts_at_the_exit_and_the_next_batch_spawns_only_then()
    {
        using var table = Table.Open(new Sketch("-t--/-v--/---b")
        {
            Spawns = ["Red", "Blue", "Toast"],
            Goals = [("Toast", 2)],
            Edit = level => level.SegmentRangeList[0].SegmentObjectives = [Sketch.Goal("Toast", 2, batch: 1)],
        });

        // With its column cleared, the toast drops to row 2, the exit. The one found afterwards is
        // from the next batch.
        table.DoubleTap(1, 1).Settle();

        Assert.Equal(("1", 1), (table.HudCount(0), table.Count("Toast")));
    }

    [Fact]
    public void Pieces_slide_round_a_crate_and_a_wrapper_travels_with_its_piece()
    {
        using var table = Table.Open(new Sketch("-R-/?--/h--") { Elements = [("Crate", 0, 1), ("Wrapper", 1, 0)], Goals = EveryColor });

        // The crate blocks column 0 above (0, 2), so that gap can be filled only from the side.
        table.DoubleTap(0, 2);

        Assert.True(table[0, 2].IfTileContainPiece());
        Assert.Equal("Red", table.Level.GetTilesWithElement("Wrapper").Single(tile => tile.Row > 0).pieceEntity!.Id);
        table.Settle();
    }

    [Theory]
    [InlineData("v</>^")]
    [InlineData("00/00")]
    public void Directions_that_go_round_or_nowhere_do_not_hang_the_turn(string arrows)
    {
        using var table = Table.Open(new Sketch("vR/YG")
        {
            Spawns = [],
            Edit = level =>
            {
                // Tiles are stored row by row, so they pair with the arrows once the slashes are
                // gone. A '0' has no entry and gives a zero direction.
                foreach (var (tile, arrow) in level.boards.levelTiles.Zip(arrows.Replace("/", "")))
                    tile.direction = Directions.GetValueOrDefault(arrow).XY();
            },
        });

        table.DoubleTap(0, 0).Settle();

        // The first picture leads round all four cells in a circle, so three hops are the most
        // that visit no cell twice.
        Assert.InRange(table.Level.GetHopsToEndTile(table[0, 0]), 0, 3);
    }
}
