/*
 * Plays short scenes on small boards and checks the rules of a level: what a swap costs, what a
 * match hits, how pieces fall, and how tools, goals, lives and bought moves behave. A test
 * sketches its board as text, rows parted by a slash, and compares it with the picture that the
 * level gives back in the same letters. Level.Move plays a move and lets the board settle, while
 * Bot.Make and Bot.Click return at once, so tests that use them call Settle or Until, or look at
 * the board in mid-action. Unless a test says otherwise a level has 10 moves and cleared cells
 * stay empty.
 */
using Match3;

namespace Quenby.Game.Tests;

public class BoardRulesTests
{
    [Fact]
    public void A_swap_costs_a_move_only_when_it_matches_and_hovering_never_swaps()
    {
        using var level = new SketchedLevel("RRBRB");

        // This swap gives RRBBR, which holds no three alike, so the tiles go back and neither a
        // move nor a life is spent.
        level.Move(3, 0, 4, 0);
        // The click selects the red at 3, and the pointer then only slides over its neighbour. A
        // swap here would make a match and show up in the picture.
        level.Bot.Click(level[3, 0]);
        level.Game.Slide(LevelBot.OnScreen(level[2, 0])).Wait(1);
        Assert.Equal(("RRBRB", 10, 5), (level.Picture, level.MovesLeft, level.Game.Lives));

        // The tile at 3 is still selected, so this second click completes the swap: RRRBB, then
        // ___BB once the reds are gone. The first move that matches also takes the life.
        level.Bot.Click(level[2, 0]);
        level.Game.Until(() => level.Picture == "___BB");
        Assert.Equal((9, 4), (level.MovesLeft, level.Game.Lives));
    }

    /// <summary>
    /// A slow drag leaves its tile on the edge that it shares with the next, halfway between the two; every way, from a cell
    /// of either parity, it swaps with the cell that it goes into.
    /// </summary>
    [Theory]
    [InlineData("RRBR", 2, 0, 3, 0)]
    [InlineData("BRBRR", 1, 0, 2, 0)]
    [InlineData("RBRR", 1, 0, 0, 0)]
    [InlineData("BRRBR", 4, 0, 3, 0)]
    [InlineData("R/R/B/R", 0, 2, 0, 3)]
    [InlineData("B/R/R/B/R", 0, 3, 0, 4)]
    [InlineData("R/R/B/R", 0, 3, 0, 2)]
    [InlineData("B/R/R/B/R", 0, 4, 0, 3)]
    public void A_slow_drag_swaps_with_the_cell_that_it_goes_into(string sketch, int x, int y, int toX, int toY)
    {
        using var level = new SketchedLevel(sketch);

        level.Game.Drag(LevelBot.OnScreen(level[x, y]), LevelBot.OnScreen(level[toX, toY]));

        // The spent move proves the direction too: in RRBR the blue dragged right gives RRRB, but
        // dragged left it would give RBRR, which matches nothing and costs nothing.
        Assert.Equal(9, level.Settle().MovesLeft);
    }

    // The move is always the same: the fourth cell of the given row goes one to the left.
    [Theory]
    [InlineData("RRBR/##R#/##R#", 0, "____/##B#/##L#")]
    [InlineData("RRBR/2#1#", 0, "____/1#B#")]
    [InlineData("a = red + rope/aRTR", 0, "R__T")]
    [InlineData("a = blue + ice/RRBR/#a##", 0, "___B/#B##")]
    [InlineData("u###/RRBR", 1, "_###/t__B")]
    [InlineData("BB##/RRBR", 1, "__##/BB_B")]
    public void A_match_hits_what_it_should(string before, int row, string after)
    {
        using var level = new SketchedLevel(before);
        // In the first case the swap lines up three reds across and three down, which leave a lion
        // at their corner. It falls to the bottom of the column, and the blue from the cell beside
        // slips diagonally in above it.
        Assert.Equal(after, level.Move(3, row, 2, row).Picture);
    }

    /// <summary>
    /// One match takes one layer, so a plate or rope of 2 is still unfinished after the single
    /// swap. The first two toast cases differ only in the exits: clearing the reds drops T into the
    /// bottom row, where it counts only if its cell is an exit.
    /// </summary>
    [Theory]
    [InlineData("RRBR", 0, "red 3", true)]
    [InlineData("RRBR", 0, "red 4", false)]
    [InlineData("a = red + plate/aaBR", 0, "plate", true)]
    [InlineData("a = red + plate 2/aRBR", 0, "plate", false)]
    [InlineData("a = red + rope 2/aRBR", 0, "rope", false)]
    [InlineData("RRBR/m###", 0, "marshmallow", true)]
    [InlineData("RRBR/n###", 0, "marshmallow", false)]
    [InlineData("a = marshmallow + crate/RRBR/a###", 0, "marshmallow", true)]
    [InlineData("exits/T###/RRBR", 1, "toast", true)]
    [InlineData("T###/RRBR", 1, "toast", false)]
    [InlineData("a = toast + ice + exit/RRBR/a###", 0, "toast", true)]
    public void A_match_collects_its_objective(string sketch, int row, string goals, bool isWon)
    {
        using var level = new SketchedLevel(sketch, goals);
        Assert.Equal(isWon, level.Move(3, row, 2, row).Bot.State == BoardState.WIN);
    }

    /// <summary>
    /// Arrows after a row give the gravity of its single cells. In the portal case B drops into the
    /// entrance at the lower left, comes out at the right and falls one cell further. In 1B over _B
    /// the upper blue is blocked below, so it slides diagonally under the crate. A roped piece
    /// hangs where it is.
    /// </summary>
    [Theory]
    [InlineData("gravity ^/__/__/B_", "B_/__/__")]
    [InlineData("gravity </__B/___", "B__/___")]
    [InlineData("B## v##/___ >>>", "_##/__B")]
    [InlineData("B__ >>v/___ v<</___ >>>", "___/___/__B")]
    [InlineData("a = empty + in/b = empty + out/__#/B#b/a#_", "__#/_#_/_#B")]
    [InlineData("__/1B/_B", "__/1_/BB")]
    [InlineData("a = blue + rope/__/a_/__", "__/B_/__")]
    public void Pieces_fall_where_gravity_leads(string before, string after)
    {
        using var level = new SketchedLevel(before);
        Assert.Equal(after, level.Picture);
    }

    [Fact]
    public void A_piece_can_be_pushed_into_a_pocket_that_nothing_feeds()
    {
        using var level = new SketchedLevel("RR_RH");
        // The red is swapped with an empty cell, which is allowed because it completes RRR. The
        // shark H at the end is left untouched.
        Assert.Equal("____H", level.Move(3, 0, 2, 0).Picture);
    }

    [Fact]
    public void A_board_whose_gravity_runs_in_a_ring_can_be_played()
    {
        // The four cells on the left point at one another in a circle, so pieces there never reach
        // a lowest cell. The swap is made in the right column, where B, R, R, R matches, and it
        // can settle only if the ring does not keep the board busy.
        using var level = new SketchedLevel("YC#R >v#v/PG#B ^<#v/###R ###v/###R ###v", refills: true);

        Assert.Equal(9, level.Move(3, 0, 3, 1).MovesLeft);
    }

    [Fact]
    public void A_board_without_a_move_is_reshuffled_until_it_has_one()
    {
        // Red is the only colour with three pieces, so a playable order must have two reds side by
        // side and the third one step beyond a gap. The pattern below lists both forms.
        using var level = new SketchedLevel("RBYGRBYGR");

        Assert.Contains(level.Game.Logged, entry => entry.Message == nameof(BoardState.SHUFFLE));
        Assert.Matches("RR[^R]R|R[^R]RR", level.Picture);
    }

    [Fact]
    public void A_board_that_can_never_have_a_move_is_shuffled_only_once()
    {
        // Two reds, a blue and a yellow cannot make three alike in any order. The ten seconds give
        // a second shuffle time to show up in the log.
        using var level = new SketchedLevel("RBR/#Y#");
        level.Game.Wait(10);
        Assert.Single(level.Game.Logged, entry => entry.Message == nameof(BoardState.SHUFFLE));
    }

    [Fact]
    public void Each_segment_counts_only_its_own_share()
    {
        // The first match brings three reds for a goal of one. If the two left over were carried
        // on, the second screen would meet its goal of 4, but its own three reds must leave
        // exactly 1 open.
        using var level = new SketchedLevel("RRBR/screen right/goals red 4/RRBR", goals: "red 1");

        level.Move(3, 0, 2, 0);
        Assert.Equal(1, level.Board.CurrentSegment.DisplayOrder);
        // The same coordinates now mean cells of the second screen, because they are counted from
        // the corner of the current segment.
        level.Move(3, 0, 2, 0);

        Assert.Equal([1], level.Board.Objectives.GetIncompleteObjectiveIconIdAndCount().Values);
    }

    [Theory]
    [InlineData(CheatType.HAMMER, "222/212/222")]
    [InlineData(CheatType.MICROWAVE, "212/111/212")]
    public void A_tool_hits_its_area_and_costs_no_move(CheatType tool, string after)
    {
        using var level = new SketchedLevel("222/222/222", save: () => PlayerDataUtils.AddCheat(tool, 1));
        // Read once the level is open, so that the check holds however many tools the save had
        // before one was added.
        var stock = PlayerDataInfo.GetCheatAmountByType(tool);

        level.Bot.Pick(tool);
        level.Bot.Click(level[1, 1]);

        Assert.Equal((after, 10, stock - 1), (level.Settle().Picture, level.MovesLeft, PlayerDataInfo.GetCheatAmountByType(tool)));
    }

    [Fact]
    public void The_glove_swaps_without_a_match()
    {
        using var level = new SketchedLevel("RBH", save: () => PlayerDataUtils.AddCheat(CheatType.GLOVE, 1));
        level.Bot.Pick(CheatType.GLOVE);
        // BRH holds no match, yet the swap stays and the move count is untouched. The shark is a
        // move in itself, so the board has no need of a shuffle that would spoil the picture.
        Assert.Equal(("BRH", 10), (level.Move(0, 0, 1, 0).Picture, level.MovesLeft));
    }

    [Fact]
    public void A_glove_on_its_way_keeps_the_board_from_resting()
    {
        using var level = new SketchedLevel("RBH");
        level.Bot.Pick(CheatType.GLOVE);

        // Make does not wait, so the check below sees the glove before it has swapped anything:
        // the picture is the old one, but the board must already count as busy.
        level.Bot.Make(new Move(level[0, 0], level[1, 0]));

        Assert.Equal(("RBH", false), (level.Picture, level.Board.IsAtRest));
    }

    [Fact]
    public void The_hammer_leaves_the_tile_of_a_bare_plate_open()
    {
        using var level = new SketchedLevel("a = empty + plate 2/RRaRH");
        // The hammer strikes a cell that holds only a plate. If the cell were left blocked
        // afterwards, the red could not move in to complete RRR.
        level.Bot.Pick(CheatType.HAMMER);
        level.Bot.Click(level[2, 0]);
        Assert.Equal("____H", level.Settle().Move(3, 0, 2, 0).Picture);
    }

    [Fact]
    public void A_tool_in_hand_when_the_moves_run_out_is_put_back()
    {
        using var level = new SketchedLevel("H2##/####/RRBR", moves: 1, save: () => PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 5000));
        // A move from a cell to itself is a tap. It fires the shark with the last move, and the
        // glove is picked up before the level has been declared lost.
        level.Bot.Make(new Move(level[0, 0], level[0, 0]));
        level.Bot.Pick(CheatType.GLOVE);
        level.Game.Until(() => level.Bot.State == BoardState.LOST).Click("PlayOn");

        // The swap makes a match with or without the glove, so the picture would not tell them
        // apart; the sound of an ordinary swap does.
        level.Settle().Move(3, 2, 2, 2);
        Assert.Contains("SFX_MovePiece", Mixer.Played);
    }

    [Fact]
    public void A_level_reports_what_the_player_did_in_it()
    {
        using var level = new SketchedLevel(
            "RRBR####/##R#####/########/####HH#2/########/GGYG####/########/BBYBC###", goals: "green 3");
        // First a swap that fails, then a red that makes four in a row and so a vertical shark,
        // then two sharks combined. The wait is measured in hint countdowns so that hints are
        // given before play goes on.
        level.Move(3, 7, 4, 7).Move(2, 1, 2, 0).Move(4, 3, 5, 3).Game.Wait(2.5f * ComponentConfig.POTENTIAL_MOVE_COUNTDOWN);
        level.Bot.Pick(CheatType.HAMMER);
        level.Bot.Click(level[7, 3]);
        level.Settle().Move(3, 5, 2, 5);

        // Single also fails if the report is sent twice. The failed swap is free, so two matches
        // and one combination leave 7 of the 10 moves, and the entry for the first move names the
        // four reds, not the failed swap.
        var report = ((LocalEventAnalytics)Services.EventAnalytics).Recorded.Written.Single(sent => sent.Name == "end_of_game_stats");
        (string Name, object Value)[] expected =
        [
            ("LevelOutcome", "win"), ("NumMovesLeftOver", 7L), ("NumberOfValidMoves", 2L), ("NumberOfInValidMoves", 1L), ("HintsGiven", 3L),
            ("NumVSharkCreated", 1L), ("NumSharkSharkUsed", 1L), ("NumHammerUsed", 1L), ("EntitiesFirstMove", "RED, RED, RED, RED"),
        ];
        Assert.Equal(expected, expected.Select(parameter => (parameter.Name, report[parameter.Name]!)));
    }

    [Fact]
    public void A_win_plays_out_its_moves_and_is_paid_once_whatever_is_clicked()
    {
        using var level = new SketchedLevel("......./......./..H..../.......", "shark-h 1", moves: 4, refills: true,
            save: () => PlayerDataUtils.AddCheat(CheatType.HAMMER, 1));
        var (stars, hammer) = (level.Game.Stars, Play.Middle(level.Game.Find<BoardCheatsView>().CellOf(CheatType.HAMMER).Object));

        level.Bot.Make(new Move(level[2, 2], level[2, 2]));
        // Both clicks land while the won level is running its ending, on the hammer and near a
        // corner of the screen. Neither may stop the ending or have the win paid again.
        level.Game.Until(() => level.Bot.State == BoardState.SEGMENT_CHANGE).ClickAt(hammer).ClickAt(Screen.Size / 10);

        Assert.True(level.Bot.PlayLevel());
        // Three moves were left after the tap, and the ending uses them up. One star is added, the
        // next level is 2 and the lives stand at 5.
        Assert.Equal((0, stars + 1, 2, 5), (level.MovesLeft, level.Game.Stars, level.Game.Level, level.Game.Lives));
        Assert.DoesNotContain(level.Board.CurrentTiles, tile => tile.Occupant is PowerupEntity);
    }

    [Fact]
    public void Neither_a_tool_nor_the_quit_alert_can_break_into_a_change_of_segment()
    {
        using var level = new SketchedLevel("RRBR/screen right/goals red 3/RRBR/screen right/goals red 3/RRBR", goals: "red 3");
        // The tray with the quit button is opened before the move, so that the button is already
        // in place when the segment changes.
        var game = level.Game.Click("Settings").Wait(0.4f);
        level.Bot.Make(new Move(level[3, 0], level[2, 0]));
        game.Until(() => level.Bot.State == BoardState.SEGMENT_CHANGE);

        game.ClickAt(Play.Middle(game.Find("Tray/Quit"))).ClickAt(Play.Middle(game.Find<BoardCheatsView>().CellOf(CheatType.HAMMER).Object));

        Assert.Equal((BoardState.SEGMENT_CHANGE, false, false), (level.Bot.State, game.Sees("Left"), game.Sees("ToolInfo")));
        // With three screens, a change that ran twice would show here as 2.
        Assert.Equal(1, level.Settle().Board.CurrentSegment.DisplayOrder);
    }

    [Fact]
    public void A_move_made_with_no_life_left_does_not_make_lives_unlimited()
    {
        using var level = new SketchedLevel("RRBR/####/GGYG");

        // The lives are spent after the level is open, because the first match is what takes a
        // life. With none to take, the count must stay at 0.
        level.Game.SpendLivesDownTo(0);

        Assert.Equal(0, level.Move(3, 0, 2, 0).Game.Lives);
    }

    [Fact]
    public void Play_begins_and_resumes_although_no_booster_finds_a_piece_to_replace()
    {
        // The board holds nothing but power-ups, so a booster has no ordinary piece to turn into a
        // Lami.
        using var level = new SketchedLevel("VVVVVVV", moves: 1, save: () =>
        {
            PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 5000);
            PlayerDataUtils.AddBooster(BoosterType.LAMI, 3600, ItemType.UNLIMITED);
        });

        // The first retry brings moves alone, the second a booster as well.
        var x = 0;
        // Each tap fires one shark down its own column and spends a move. One tap loses the level,
        // PlayOn brings five moves and five more taps lose it again. That uses six of the seven
        // sharks, and x lives outside the loop so that tapping goes on at the next unused one.
        for (var retry = 0; retry < 2; retry++)
        {
            for (; level.Bot.State != BoardState.LOST; x++)
                level.Move(x, 0, x, 0);
            level.Game.Click("PlayOn");
            Assert.Equal(BoardState.NORMAL, level.Settle().Bot.State);
        }
    }

    [Fact]
    public void Moves_are_credited_only_to_a_lost_level_and_each_purchase_counts_once()
    {
        using var level = new SketchedLevel("V#V", moves: 1, save: () => PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 5000));

        // The level is still being played, so the credit is refused and nothing is recorded as a
        // purchase.
        level.Board.CreditMoves(5);
        Assert.Equal((1, 0), (level.MovesLeft, PlayerDataInfo.AnalyticsData.MovesExtended));

        level.Move(0, 0, 0, 0).Game.Click("PlayOn");
        Assert.Equal((5, 1), (level.Settle().MovesLeft, PlayerDataInfo.AnalyticsData.MovesExtended));
    }

    [Fact]
    public void Time_away_counts_only_if_the_level_saw_the_focus_go()
    {
        // The focus goes before the second scene loads, so its manager never sees it leave. The
        // return of the focus must then count for nothing, and only the later 30 seconds, with a
        // second of tolerance, may appear.
        using var game = Play.AtLevel(20).Focus(false);
        Scenes.Load(Match3GameManager.SceneName);
        var manager = game.AwaitScene<Match3GameManager>().Find<Match3GameManager>();

        game.Focus(true).LookAway(TimeSpan.FromSeconds(30));

        Assert.InRange(manager.GetInactiveTimeValue(), 30, 31);
    }

    [Fact]
    public void A_level_that_cannot_be_played_leads_back_to_the_lobby()
    {
        using var game = Play.AtLevel(901).ExpectError("Level 901 cannot be played");
        game.Until(() => !Scenes.IsLoaded(Match3GameManager.SceneName) && Scenes.IsLoaded("Lobby"));
    }
}
