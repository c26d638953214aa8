using System.Reflection;

namespace Quenby.Match3.Tests;

public class LevelFlowTests
{
    /// <summary>Sliding (2, 1) down makes three reds, the board's only move.</summary>
    static readonly Sketch OneMove = new("-----/--R--/RR---/-----");

    [Fact]
    public void The_shipped_game_knows_nothing_of_the_earlier_engine()
    {
        var legacy = typeof(LegacyScene).Assembly.GetName().Name;
        Assembly[] shipped = [typeof(GameLoop).Assembly, typeof(Services).Assembly, typeof(QuenbyGame).Assembly, Assembly.Load("Quenby")];
        Assert.All(shipped, assembly => Assert.DoesNotContain(assembly.GetReferencedAssemblies(), reference => reference.Name == legacy));

        using var game = Play.New();
        List<string> InLiveLabel() =>
            [.. Assets.All.Where(asset => asset.Labels.Contains(AssetLabels.Match3)).Select(asset => asset.Address)];
        var before = InLiveLabel();
        Assert.Null(Assets.Find<Template>(Match3LevelViewController.ASSET_MATCH3_LEVEL_VIEW));
        Assert.Null(ContentFiles.ReadText(new ComponentConfig().FilePath));
        LegacyScene.Register();
        Assert.Empty(InLiveLabel().Except(before));
    }

    [Fact]
    public void The_scene_opens_with_a_full_hud_and_takes_input_after_the_pan_without_touching_the_save()
    {
        using var table = new Table(OneMove with { Goals = [("Red", 12), ("Plate", 1)], Elements = [("Plate", 0, 0)], Moves = 17 });
        var game = table.Game.Until(() => table.Level is not null);
        var saved = (game.Level, game.Coins, game.Stars, game.Lives);

        table.Swipe(2, 1, BoardGrid.Down);
        Assert.False(table.Level.ifAllowUserInput);
        table.Settle();

        var slots = table.Hud.inGameLevelObjectiveItemHolders.FindAll(slot => slot.Object.ActiveSelf);
        Assert.Equal(("1", "17", "12"), (table.Hud.stageNumText.Text, table.Hud.movesText.Text, table.HudCount(0)));
        Assert.Equal(["Icon_Match3_Piece_Red", "Icon_Match3_Element_Plate_2"], slots.Select(slot => slot.itemImage.Sprite!.Name));
        Assert.All(Scenes.FindAll<PieceView>(), view => Assert.Equal(1, view.animator.Speed));
        Assert.Equal(saved, (game.Level, game.Coins, game.Stars, game.Lives));
    }

    [Fact]
    public void A_level_that_does_not_exist_is_reported_and_not_started()
    {
        using var table = new Table(OneMove, () => PlayerDataUtils.SetPlayerLevel(2));
        table.Game.ExpectError("no level 2").Until(() => table.Level is not null).Wait(1);

        Assert.Contains(table.Game.Logged, entry => entry.Message.Contains("no level 2"));
        Assert.False(table.Game.Sees<InGameHomeView>());
    }

    [Theory]
    [InlineData(null, 20)]
    [InlineData(0.2f, 20)]
    [InlineData(2.5f, 20)]
    [InlineData(null, 50)]
    [InlineData(0.2f, 50)]
    public void Following_the_hints_wins_and_pays_once_whether_or_not_the_autoplay_is_skipped(float? skipAfter, int moves)
    {
        using var table = Table.Open(Sketch.Random(6, 6) with { Goals = [("Red", 8)], Moves = moves });
        var game = table.Game;
        var (coins, stars, lives) = (game.Coins, game.Stars, game.Lives);

        table.FollowHintsUntil(() => table.Level.currentGameState != InGameState.PLAYING);
        var left = table.Level.numMovesLeft;
        Assert.True(game.Sees("LevelCompleteWindow") && left >= 10);
        Assert.Equal(lives - 1, game.Lives);

        game.Until(() => table.Level.currentGameState == InGameState.AUTOPLAY);
        if (skipAfter is { } seconds)
            Assert.True(game.Wait(seconds).Click("TapToSkip").Sees<LevelClearedView>());
        game.Until(game.Sees<LevelClearedView>, 120).Wait(3);

        var reward = 50 + 4 * 1 + 5 * 2 + (left - 9) * 3;
        Assert.Equal((2, coins + reward, stars + 2, lives), (game.Level, game.Coins, game.Stars, game.Lives));
        Assert.Equal(("0", $"{reward}"), (table.Hud.movesText.Text, game.Find<LevelClearedView>().coinRewardsContainer.QuantityText.Text));
        Assert.False(table.Level.IfPowerUpsExistOnBoard());
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("User Report"));
        game.Click("Continue").Until(() => Scenes.IsLoaded("Lobby"));
    }

    [Theory]
    [InlineData(10, 11, 100, 200)]
    [InlineData(34, 1, 50, 2)]
    public void Later_levels_pay_a_flat_reward_and_the_last_wraps_round(int level, int next, int coins, int stars)
    {
        using var table = Table.Open(OneMove with { Goals = [("Red", 3)], Moves = 1 });
        var game = table.Game;
        var before = (game.Coins, game.Stars);
        PlayerDataUtils.SetPlayerLevel(level);

        table.FollowHint().Game.Until(game.Sees<LevelClearedView>);

        Assert.Equal((next, before.Coins + coins, before.Stars + stars), (game.Level, game.Coins, game.Stars));
    }

    [Fact]
    public void Out_of_moves_the_offer_stays_under_the_shop_until_it_is_paid_for()
    {
        using var table = Table.Open(OneMove with { Moves = 1 }, () => Table.SetCoins(99)).FollowHint();
        var game = table.Game;
        var window = game.Find<LevelFailedView>();
        Assert.Equal(("100", "Icon_Match3_Booster_Chick-Lion"), (window.goldAmountText!.Text, window.continuePowerUpImage.Sprite!.Name));

        game.Click("PlayOn").Wait(1);
        Assert.True(game.Sees<LevelFailedView>() && !game.CanClick("PlayOn") && !table.Level.ifAllowUserInput);

        var (bombs, planes) = (table.Count("Bomb"), table.Count("Plane"));
        Table.SetCoins(130);
        game.Click("Close").Click("PlayOn");
        table.Settle();
        Assert.Equal((30, "1", bombs + 1, planes + 1), (game.Coins, table.Hud.movesText.Text, table.Count("Bomb"), table.Count("Plane")));
        Assert.False(game.Sees<LevelFailedView>());

        table.FollowHint();
        Assert.Equal("200", window.goldAmountText.Text);
        game.Click("GiveUp").Until(() => Scenes.IsLoaded(LevelInfoManager.SceneName));
    }

    [Fact]
    public void An_offer_places_as_many_power_ups_as_there_are_pieces_and_the_last_offer_is_made_again()
    {
        using var table = Table.Open(new Sketch("vvvvvvvR") { Spawns = [], Moves = 1 }, () => Table.SetCoins(300)).DoubleTap(0, 0).Settle();

        table.Game.Click("PlayOn");
        Assert.Equal((1, 0), (table.Settle().Count("Bomb"), table.Count("Plane")));

        table.DoubleTap(1, 0).Settle().Game.Click("PlayOn");
        for (var col = 2; col < 7; col++)
            table.Settle().DoubleTap(col, 0);
        Assert.Equal((0, "200"), (table.Settle().Game.Coins, table.Game.Find<LevelFailedView>().goldAmountText!.Text));
    }

    // The tiers start at 1, 5 and 10 moves left and pay 1, 2 and 3 coins a move; the winning move is one of the moves.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(6, 6)]
    [InlineData(13, 23)]
    public void A_win_that_leaves_no_piece_to_convert_still_pays_for_its_moves(int moves, int bonus)
    {
        using var table = Table.Open(new Sketch("hR") { Spawns = [], Goals = [("Red", 1)], Moves = moves });
        var coins = table.Game.Coins;

        table.FollowHint().Game.Until(table.Game.Sees<LevelClearedView>);

        Assert.Equal(coins + 50 + bonus, table.Game.Coins);
    }

    [Fact]
    public void The_autoplay_gives_a_rainbow_the_most_numerous_colour_and_a_skip_during_the_trails_pays_once()
    {
        using var table = Table.Open(new Sketch("hR###/BYBGr") { Spawns = [], Goals = [("Red", 1)], Moves = 3 }).DoubleTap(0, 0);
        var (game, coins) = (table.Game, table.Game.Coins);

        game.Until(() => table.Level.numMovesLeft == 0);
        Assert.Equal((0, 1, 1), (table.Count("Blue"), table.Count("Yellow"), table.Count("Green")));

        game.Click("TapToSkip").Wait(2);
        Assert.Equal((coins + 50 + 2, 0), (game.Coins, table.Level.GetAllDestructiblePieces().Count));
    }

    [Fact]
    public void A_pan_that_ends_without_moves_fails_the_level_and_leaves_input_closed()
    {
        using var table = Table.Open(new Sketch("--h--/#####/--B--/BB---") { Moves = 1, Edit = SplitAtRow(2, "Horizontal") }).FollowHint();

        Assert.Equal((1, true, false), (table.Level.currentSegmentIndex, table.Game.Sees<LevelFailedView>(), table.Level.ifAllowUserInput));
    }

    [Fact]
    public void Pieces_of_another_segment_give_no_hint_and_do_not_fire()
    {
        using var table = Table.Open(new Sketch("----v/RR---/--R-b") { Edit = SplitAtRow(2, "Plate") });

        table.DoubleTap(4, 2).Settle();

        Assert.Equal(PowerUps.VERTICAL, Assert.Single(table.Level.tipsList).PowerUp);
        Assert.Equal((20, 1), (table.Level.numMovesLeft, table.Count("Bomb")));
    }

    [Fact]
    public void Meeting_a_segments_objective_pans_to_the_next_and_play_goes_on_there()
    {
        using var table = Table.Open(new Sketch("-----/--h--/-----/#####/-----/--B--/BB---") { Edit = SplitAtRow(4, "Horizontal") });
        var cameraBefore = Camera.Main!.Object.Position;
        table.Game.Wait(4);

        table.DoubleTap(2, 1).Game.Until(() => table.Level.currentSegmentIndex == 1).Step();
        Assert.False(table.Level.ifAllowUserInput || table.Hud.cheatsItemHolders[0].button.Interactable);
        table.Settle();

        Assert.Equal(cameraBefore.Y - 3 * BoardGrid.TILE_WIDTH, Camera.Main.Object.Position.Y, 3);
        Assert.True(table.Hud.cheatsItemHolders[0].button.Interactable);
        table.FollowHint();
    }

    [Fact]
    public void A_board_whose_only_move_is_locked_is_reshuffled()
    {
        using var table = Table.Open(OneMove with { Elements = [("Ice", 2, 1)] });

        Assert.Equal(3, table.Count("Red"));
        table.FollowHint();
    }

    [Theory]
    [InlineData("RRYR", "Red Red Yellow Red")]
    [InlineData("RRRR", "Red Red Red Red")]
    [InlineData("RRB/R#l", "Red Red Blue Red")]
    public void A_reshuffle_lays_out_a_move_from_any_odd_colour_and_on_movable_cells_only(string pieces, string expected)
    {
        using var table = Table.Open(OneMove);
        var tiles = new Sketch(pieces).BuildTiles();

        for (var draw = 0; draw < 20; draw++)
        {
            var layout = new Match3ReshuffleController(table.Level).GetPossibleReshuffleLayout(tiles, Vector2Int.Zero, new(9, 9));
            Assert.Equal(expected, string.Join(' ', layout.Values.Select(piece => piece.Id)));
            Assert.All(layout.Keys, cell => Assert.True(tiles[cell.x, cell.y].Holds(PieceEntity.PieceType.COMMON)));
        }
    }

    [Theory]
    [InlineData("RBY/GCP")]
    [InlineData(".../...")]
    public void A_board_that_no_reshuffle_can_help_is_lost_without_an_offer(string pieces)
    {
        using var table = Table.Open(new Sketch(pieces));

        Assert.True(Scenes.IsLoaded(LevelInfoManager.SceneName));
        Assert.False(table.Game.Sees<LevelFailedView>() || table.Level.ifAllowUserInput);
    }

    [Fact]
    public void The_slider_quits_only_before_the_first_move_and_its_toggles_only_log()
    {
        using (var moved = Table.Open(OneMove).FollowHint())
        {
            moved.Game.Click("Settings").Click("Music").Click("Slider/Quit").Wait(1);
            Assert.Contains(moved.Game.Logged, entry => entry.Message == "Turn BGM settings to True");
            Assert.False(Scenes.IsLoaded("Lobby"));
        }

        using var fresh = Table.Open(OneMove);
        fresh.Game.Click("Settings").Click("Slider/Quit").Until(() => Scenes.IsLoaded("Lobby"));
    }

    /// <summary>The rows above this one are played first, until one of the goal has gone.</summary>
    static Action<LevelData> SplitAtRow(int row, string goal) => level => level.SegmentRangeList =
    [
        new(1, new(0, row), new(level.maxCols - 1, level.maxRows - 1)) { SegmentObjectives = [Sketch.Goal("Plate", 1)] },
        new(0, Vector2Int.Zero, new(level.maxCols - 1, row - 1)) { SegmentObjectives = [Sketch.Goal(goal, 1)] },
    ];
}
