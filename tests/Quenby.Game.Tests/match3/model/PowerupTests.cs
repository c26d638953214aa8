/*
 * Fires power-ups alone, in pairs and during other events, and compares what they hit with a drawn
 * picture. Most tests sketch a small board, make one move and read the settled picture; a move
 * from a cell to itself is a tap. Crates serve as the gauge, since a digit drops by one with each
 * hit, and Field builds the 9 by 9 board of them for the area tests.
 */
using Match3;

namespace Quenby.Game.Tests;

public class PowerupTests
{
    // Two cells in the middle of a field of crates, which show a 1 wherever they were hit.
    [Theory]
    [InlineData("2H", "222222222/222222222/222222222/222222222/1111_1111/222222222/222222222/222222222/222222222")]
    [InlineData("2V", "222212222/222212222/222212222/222212222/2222_2222/222212222/222212222/222212222/222212222")]
    [InlineData("2L", "222222222/222222222/222111222/221111122/2211_1122/221111122/222111222/222222222/222222222")]
    [InlineData("VH", "222122222/222122222/222122222/222122222/111__1111/222122222/222122222/222122222/222122222")]
    public void A_tapped_power_up_hits_its_area_and_sets_off_others(string middle, string after)
    {
        using var level = new SketchedLevel(Field(middle));
        // The tap goes to the second letter of the pair. With VH the shark H clears its row,
        // strikes V on the way and sets it off, so column 3 is hit as well.
        Assert.Equal((after, 9), (level.Move(4, 4, 4, 4).Picture, level.MovesLeft));
    }

    [Theory]
    [InlineData("HH", "222212222/222212222/222212222/222212222/111__1111/222212222/222212222/222212222/222212222")]
    [InlineData("HL", "222111222/222111222/222111222/111111111/111__1111/111111111/222111222/222111222/222111222")]
    [InlineData("LV", "222111222/222111222/222111222/111111111/111__1111/111111111/222111222/222111222/222111222")]
    [InlineData("LL", "222222222/222111222/221111122/211111112/211__1112/211111112/221111122/222111222/222222222")]
    [InlineData("MM", "111111111/111111111/111111111/111111111/111__1111/111111111/111111111/111111111/111111111")]
    public void A_combination_hits_its_area(string middle, string after)
    {
        using var level = new SketchedLevel(Field(middle));
        // The left power-up is swapped onto the right one, and the blast is centred there, at (4,
        // 4): two row sharks hit column 4 and row 4, not the same row twice.
        Assert.Equal((after, 9), (level.Move(3, 4, 4, 4).Picture, level.MovesLeft));
    }

    [Theory]
    [InlineData("KB", "2###2", "1###2")]
    [InlineData("KK", "2###2", "1###1")]
    [InlineData("KH", "2#2#2", "1#1#1")]
    [InlineData("LK", "2#2#2", "_#1#2")]
    public void A_chick_flies_to_an_objective_with_what_it_carries(string pair, string targets, string after)
    {
        // The far row's first cell is the only objective; the crates beside it are hit by what lands there.
        using var level = new SketchedLevel($"x = plate + crate 2/{pair}###/#####/#####/x{targets[1..]}", goals: "plate");
        // Only the far row is compared. With LK the lion lands on the first crate, which loses
        // both layers; the crate two cells away loses one and the crate four cells away is out of
        // reach.
        Assert.EndsWith("/" + after, level.Move(0, 0, 1, 0).Picture);
    }

    [Theory]
    [InlineData("MB#R#R#B", 1, "__#R#R#_")]
    [InlineData("MB#R#R#R", 0, "_B#_#_#_")]
    public void A_Lami_clears_the_colour_it_was_swapped_with_or_else_the_commonest(string before, int toX, string after)
    {
        using var level = new SketchedLevel(before);
        // Swapped with B, the Lami takes both blues, the far one included. Tapped on its own it
        // has no partner and takes red, which leads by three to one.
        Assert.Equal(after, level.Move(0, 0, toX, 0).Picture);
    }

    [Theory]
    [InlineData('K', PowerUpType.CHICK)]
    [InlineData('H', PowerUpType.SHARK_H)]
    [InlineData('L', PowerUpType.LION)]
    public void A_Lami_turns_a_colour_into_copies_of_its_partner(char partner, PowerUpType copy)
    {
        using var level = new SketchedLevel($"M{partner}#R#R#R");
        var fired = new List<PowerUpType>();
        // A copied shark may point either way, so both kinds are recorded as one. The handler is
        // added before the move because the copies fire while it plays out.
        level.Board.PowerUpActivated += type => fired.Add(type == PowerUpType.SHARK_V ? PowerUpType.SHARK_H : type);

        Assert.Equal("__#_#_#_", level.Move(0, 0, 1, 0).Picture);
        Assert.Equal([copy, copy, copy], fired);
        // Three copies go off, but at most one blast sound may be heard.
        Assert.InRange(Mixer.Played.Count(sound => sound.EndsWith("Boom", StringComparison.Ordinal)), 0, 1);
    }

    [Fact]
    public void Two_Lamis_at_work_together_take_different_colours()
    {
        using var level = new SketchedLevel("MR#M#B#B/########/R#R#G###");
        level.Bot.Make(new Move(level[0, 0], level[1, 0]));
        // The first Lami is still busy with the reds when the second is tapped. Red leads with
        // three pieces, yet it is taken, so the second must go for the two blues and leave the
        // green.
        level.Game.Wait(0.3f);
        // The expected picture has two rows for a sketch of three, since the row made only of
        // holes is not drawn.
        Assert.Equal("__#_#_#_/_#_#G###", level.Move(3, 0, 3, 0).Picture);
    }

    [Fact]
    public void A_lion_that_is_destroyed_unfired_frees_its_tile()
    {
        using var level = new SketchedLevel("B#H/L##");

        // Destroys the lion directly, so that it never goes off. The blue above can fall only if
        // the tile no longer counts the lion as its occupant.
        level[0, 1].Occupant!.StartDestroy(0);

        Assert.Equal("_#H/B##", level.Settle().Picture);
    }

    [Fact]
    public void A_power_up_cannot_be_combined_with_itself()
    {
        using var level = new SketchedLevel("L");

        Assert.Equal(SwapType.None, level.Board.Swaps.GetSwapType(level[0, 0], level[0, 0], isGlove: false));
    }

    [Fact]
    public void All_the_power_ups_of_a_board_can_be_fired_at_once_and_cost_no_move()
    {
        using var level = new SketchedLevel("V#V/2#2");
        Assert.True(level.Board.TriggerAllBoardPowerups(level.Board.CurrentTiles));
        Assert.Equal(("_#_/1#1", 10), (level.Settle().Picture, level.MovesLeft));
        // The first call used up both sharks, so there is nothing left to fire and the answer
        // turns to false.
        Assert.False(level.Board.TriggerAllBoardPowerups(level.Board.CurrentTiles));
    }

    [Fact]
    public void A_blast_during_a_swap_or_a_combination_leaves_a_board_that_rests()
    {
        foreach (var pair in new[] { "BG", "LV", "MK" })
        {
            // Six delays, from 10 to 30 frames, let the shark's blast along the lower row meet the
            // swap in the last column at different stages.
            for (var frames = 10; frames < 34; frames += 4)
            {
                using var level = new SketchedLevel($"###{pair[1]}/H##{pair[0]}");
                level.Bot.Make(new Move(level[0, 1], level[0, 1]));
                level.Game.Step(frames);
                // Nothing is compared afterwards: the move waits for the board to settle, and
                // coming back from that wait is the test.
                level.Move(3, 0, 3, 1);
            }
        }
    }

    /// <summary>
    /// Row 4 is three crates, the two given cells and four crates, which puts the pair at x = 3 and
    /// 4. The middle must be exactly two letters to keep the row nine wide.
    /// </summary>
    static string Field(string middle) => string.Join('/', Enumerable.Range(0, 9).Select(y => y == 4 ? $"222{middle}2222" : "222222222"));
}
