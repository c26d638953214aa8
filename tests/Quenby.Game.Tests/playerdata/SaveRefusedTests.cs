/*
 * Checks what the player is told while writes to disk are refused. SimulatedFault supplies the
 * exception for a write, and taking the focus away and back brings on a save.
 */
namespace Quenby.Game.Tests;

public sealed class SaveRefusedTests : IDisposable
{
    // What the system reports when a write finds no room, as the file system hands it up.
    const int NoSpaceLeft = 28;

    readonly Play game = Play.From(Saves.AfterTutorial).EnterLobby();

    public void Dispose()
    {
        // The fault is static and would outlast this test; it is cleared before the game is
        // disposed of, so that closing does not meet it.
        AtomicFile.SimulatedFault = null;
        game.Dispose();
    }

    public static TheoryData<string, Func<Exception>> Refusals => new()
    {
        { "General_SaveFailed_DiskFull_Desc", () => new IOException("No space left on device", NoSpaceLeft) },
        { "General_SaveFailed_Folder_Desc", () => new UnauthorizedAccessException("Access to the path is denied.") },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_save_that_cannot_be_written_is_told_once_and_purchases_wait_until_one_is(string reason, Func<Exception> refusal)
    {
        var before = game.Coins;
        AtomicFile.SimulatedFault = _ => refusal();
        game.ExpectError("could not be written").Focus(false).Focus(true).Find(Localization.Get(reason));
        game.Click("Middle").Focus(false).Focus(true).Wait(1);
        Assert.False(game.Sees<AlertConfirmationView>(), "the player was told twice");

        // With no save possible, the price leads to a notice instead of the purchase sheet.
        game.Click("TopHUD/Coins").Click("coin_pack_1/Price").Find(Localization.Get("Store_SaveFailed_Desc"));
        Assert.True(game.Sees(Localization.Get(reason)));
        Assert.False(game.Sees<PurchaseSheet>());

        AtomicFile.SimulatedFault = null;
        game.Click("Middle").Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").AcceptReward();
        Assert.True(game.Coins > before);

        // A save has succeeded in between, so a new refusal is told again.
        AtomicFile.SimulatedFault = _ => refusal();
        game.Focus(false).Focus(true).Find(Localization.Get(reason));
    }
}
