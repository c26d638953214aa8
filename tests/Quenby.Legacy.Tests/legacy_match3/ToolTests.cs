/*
 * Checks the tools a player picks during a level, and the boosters chosen before it, through the
 * running scene. Most tests open the same board with a stock set by OwnOneOfEach or OwnNoHammer,
 * pick a tool, act on a cell and settle. They then read the board, the goal on the HUD or the
 * stock left over. That board has no spawns, so no new red can blur the count.
 */
namespace Quenby.Match3.Tests;

public class ToolTests
{
    /// <summary>
    /// Reds lie at (0, 0), (2, 2), (4, 2) and (2, 4), and the goal of nine leaves room to count
    /// them all.
    /// </summary>
    static readonly Sketch Board = new("R----/-----/--R-R/-----/B-R-v") { Spawns = [], Goals = [("Red", 9)] };

    /// <summary>
    /// Adds one less what is held, so the stock ends at one whatever the save starts with.
    /// </summary>
    static void OwnOneOfEach()
    {
        foreach (var tool in new[] { CheatType.HAMMER, CheatType.GLOVE, CheatType.MICROWAVE })
            PlayerDataUtils.AddCheat(tool, 1 - PlayerDataInfo.GetCheatAmountByType(tool));
    }

    static void OwnNoHammer() => PlayerDataUtils.DeductCheat(CheatType.HAMMER, PlayerDataInfo.PlayerHammer);

    [Fact]
    public void Chosen_boosters_appear_on_the_board_and_leave_the_stock()
    {
        BoosterType[] boosters = [BoosterType.LAMI, BoosterType.TRIPLE_CHICK, BoosterType.SHARK_LION];
        using var table = Table.Open(
            Sketch.Random(5, 5),
            save: () =>
                Array.ForEach(boosters, booster => PlayerDataUtils.AddBooster(booster, 2 - PlayerDataInfo.GetBoosterAmountByType(booster))),
            prepare: () => Array.ForEach(boosters, booster => LevelUsedCurrencyInfo.SetBoosterUsedStatus(booster, true)));

        Assert.Equal((1, 2, 1, 1),
            (table.Count("Rainbow"), table.Count("Plane"), table.Count("Bomb"), table.Count("Horizontal") + table.Count("Vertical")));
        Assert.All(boosters, booster =>
            Assert.Equal((1, false), (PlayerDataInfo.GetBoosterAmountByType(booster), LevelUsedCurrencyInfo.IfBoosterUsed(booster))));
    }

    [Fact]
    public void Each_tool_works_and_costs_itself_but_no_move()
    {
        using var table = Table.Open(Board, OwnOneOfEach);

        table.Pick("Glove").Swipe(0, 4, BoardGrid.Right).Settle();
        Assert.Equal("Blue", table[1, 4].pieceEntity!.Id);

        table.Pick("Hammer").Tap(0, 0).Settle();
        Assert.Equal("8", table.HudCount(0));

        // The hammer took one red, 9 to 8. The other three lie in row 2 or column 2, through the
        // tapped cell, and go together, 8 to 5.
        table.Pick("Microwave").Tap(2, 2).Settle();
        Assert.Equal(("5", 20), (table.HudCount(0), table.Level.numMovesLeft));
        Assert.Equal((0, 0, 0), (PlayerDataInfo.PlayerHammer, PlayerDataInfo.PlayerGlove, PlayerDataInfo.PlayerMicrowave));
        Assert.All(table.Hud.cheatsItemHolders,
            holder => Assert.True(holder.addButtonObject!.ActiveSelf && !holder.selectedBacking!.ActiveSelf));
    }

    [Fact]
    public void A_tool_that_is_not_owned_is_offered_for_coins_and_too_few_lead_to_the_shop()
    {
        using var table = Table.Open(Board, (Action)OwnNoHammer + (() => Table.SetCoins(310)));

        table.Pick("Hammer").Game.Click("300");

        Assert.Equal((10, 1, true), (table.Game.Coins, PlayerDataInfo.PlayerHammer, table.Level.ifAllowUserInput));

        // The first pick uses up the bought hammer; the second finds none, and only 10 coins for a
        // price of 300, so nothing is bought.
        table.Pick("Hammer").Tap(0, 0).Settle().Pick("Hammer").Game.Click("300").Wait(1).Click("Close");
        Assert.Equal((10, 0, true), (table.Game.Coins, PlayerDataInfo.PlayerHammer, table.Level.ifAllowUserInput));
    }

    [Fact]
    public void A_tool_picked_during_a_swap_fires_neither_then_nor_later_nor_unowned_and_never_at_an_element()
    {
        // OwnNoHammer must come second, or OwnOneOfEach would hand the hammer back.
        using var table = Table.Open(Board with { Elements = [("Ice", 2, 2)] }, (Action)OwnOneOfEach + OwnNoHammer);

        table.Pick("Microwave").Tap(2, 2).Settle();
        // Swipe does not settle, so the pick and the tap fall into the running swap. The tap after
        // Settle shows that the choice was not kept for later.
        table.Swipe(0, 3, BoardGrid.Right).Pick("Hammer").Tap(0, 0).Settle().Tap(4, 2).Settle();
        table.Swipe(0, 3, BoardGrid.Right).Pick("Microwave").Tap(0, 0).Settle();
        table.Tap(0, 0).Settle();

        Assert.Equal((4, 1), (table.Count("Red"), PlayerDataInfo.PlayerMicrowave));
    }

    [Fact]
    public void Another_tools_button_puts_the_chosen_tool_away_and_chooses_none()
    {
        using var table = Table.Open(Board, OwnOneOfEach);

        // The second pick only clears the first, so the tap strikes nothing and the swipe is a
        // plain swap without a match, which goes back.
        table.Pick("Hammer").Pick("Glove").Tap(0, 0).Swipe(0, 4, BoardGrid.Right).Settle();

        Assert.Equal((1, 1, 1), (PlayerDataInfo.PlayerHammer, PlayerDataInfo.PlayerGlove, PlayerDataInfo.PlayerMicrowave));
        Assert.Equal(("Red", "Blue", "9", 20),
            (table[0, 0].pieceEntity?.Id, table[0, 4].pieceEntity?.Id, table.HudCount(0), table.Level.numMovesLeft));
        Assert.All(table.Hud.cheatsItemHolders, holder => Assert.False(holder.selectedBacking!.ActiveSelf));
    }

    [Fact]
    public void A_glove_that_moves_a_piece_into_a_gap_lets_the_rest_fall_though_nothing_was_removed()
    {
        using var table = Table.Open(new Sketch("R.v/B.Y") { Spawns = [] }, OwnOneOfEach);

        // Blue leaves (0, 1) for the empty (1, 1), and Red drops from (0, 0) into the cell it
        // left.
        table.Pick("Glove").Swipe(0, 1, BoardGrid.Right).Settle();

        Assert.Equal(("Red", "Blue"), (table[0, 1].pieceEntity?.Id, table[1, 1].pieceEntity?.Id));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tool_whose_effect_does_not_load_or_never_ends_still_does_its_work(bool loads)
    {
        object effect = loads ? new Template("LegacyHammer", () => new SceneObject("LegacyHammer")) : "not a template";
        using var table = Table.Open(Board, OwnOneOfEach, prepare: () => Assets.Register("LegacyHammer", effect));
        table.Game.ExpectError("LegacyHammer");

        Assert.Equal("8", table.Pick("Hammer").Tap(0, 0).Settle().HudCount(0));
    }
}
