/*
 * Checks what the piggy bank pays for a free or bought claim, and that restarts, a crash, a
 * deferred payment or a clock set back neither repeat nor lose a payout. The constructor fills the
 * bank to 850 and opens its window, so tests begin there. Balance pairs the coins gained since the
 * start with those still in the bank, which shows both sides of a claim at once.
 */
using static Quenby.GameEventType;

namespace Quenby.Game.Tests;

public sealed class PiggyBankTests : IDisposable
{
    readonly Play game = Play.From(Saves.AfterTutorial, new PlayOptions { UtcOffsetHours = 9 }).EnterLobby();
    readonly int before;

    public PiggyBankTests()
    {
        // Read before anything is claimed, so that Paid in Balance starts at 0.
        before = game.Coins;
        game.FillPiggyBank(850).OpenEvent(PIGGY_BANK);
    }

    static LocalStore Store => (LocalStore)Services.Store;

    (int Paid, int InBank) Balance => (game.Coins - before, game.PiggyBank.GetAccumulatedCoins());

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_free_claim_pays_the_milestone_and_the_bank_cools_down_across_a_restart()
    {
        game.Click("Free/Claim").AcceptReward();
        // The free claim pays the milestone reached, 700 of the 850, and empties the bank; the
        // other 150 are not carried over.
        Assert.Equal((700, 0), Balance);

        game.Restart().EnterLobby().FillPiggyBank(300).OpenEvent(PIGGY_BANK).Click("Free/Claim");
        Assert.True(game.Sees<TipsPopupMessageView>());
        Assert.Equal((700, 300), Balance);

        // The same 300 that the cooldown refused are paid once it has run out: 700 + 300 = 1000.
        game.MoveClock(TimeSpan.FromSeconds(game.PiggyBank.CooldownDurationS)).Click("Free/Claim");
        Assert.Equal((1000, 0), Balance);
    }

    [Fact]
    public void A_bank_that_a_clock_put_back_leaves_under_its_window_closes_with_its_sheet_and_sells_nothing()
    {
        var (running, ahead) = (game.PiggyBank.Id, TimeSpan.FromDays(3650));
        game.Click("Close").Quit().MoveClock(ahead).Restart().EnterLobby();
        var left = game.PiggyBank.Id;
        game.FillPiggyBank(850).OpenEvent(PIGGY_BANK).Click("Paid/Claim").Until(game.Sees<PurchaseSheet>);

        // The clock goes back while the game runs, with the sheet for the later bank still open.
        game.MoveClock(-ahead).Wait(1);

        Assert.False(game.Sees<PurchaseSheet>() || game.Sees<PiggyBankView>(), $"The window of {left} is still open.");
        Assert.Equal((running, 0), (game.PiggyBank.Id, Store.OpenTransactionCount));
    }

    [Fact]
    public void A_cancel_changes_nothing_and_a_purchase_pays_the_larger_amount()
    {
        game.Click("Paid/Claim").Click("PurchaseSheet/Cancel").Step(3);
        Assert.Equal((0, 850), Balance);

        // The crash skips an orderly quit, so the 7000 and the emptied bank must already be in the
        // save.
        game.Click("Paid/Claim").Click("PurchaseSheet/Buy").AcceptReward().Crash().Restart().EnterLobby().OpenEvent(PIGGY_BANK);

        Assert.Equal((7000, 0), Balance);
    }

    [Fact]
    public void A_deferred_purchase_blocks_both_buttons_and_arrives_once_when_the_bank_next_opens()
    {
        Store.DeferNext();
        // Until the store decides, neither claim button may pay or start a second order, in this
        // window or after a restart.
        game.Click("Paid/Claim").Click("PurchaseSheet/Buy").Click("Free/Claim").Click("Paid/Claim").Click("Close").Step(3);
        game.OpenEvent(PIGGY_BANK).Click("Free/Claim").Restart().EnterLobby().OpenEvent(PIGGY_BANK).Click("Free/Claim").Click("Close").Step(3);
        Store.ApproveDeferred();
        game.Step(3).Restart().EnterLobby();
        Assert.Equal((0, 850), Balance);

        // The first opening collects the approved purchase; the second shows that it is not paid
        // again.
        game.OpenEvent(PIGGY_BANK).AcceptReward().OpenEvent(PIGGY_BANK);

        Assert.Equal((7000, 0), Balance);
        Assert.Equal(0, Store.OpenTransactionCount);
    }

    [Fact]
    public void The_last_claim_takes_the_bank_out_of_the_lobby()
    {
        // One claim short of the limit, so the next is the last.
        PlayerDataUtils.SetPiggyClaimedCount(game.PiggyBank.Id, game.PiggyBank.ClaimRewardLimit - 1);

        game.Click("Free/Claim").AcceptReward();

        Assert.Equal((2, 1), (Scenes.FindAll<EventButtonView>().Count, Scenes.Loaded.Count));
    }
}
