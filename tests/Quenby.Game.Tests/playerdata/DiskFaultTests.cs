/*
 * Makes disk writes fail through the static AtomicFile.SimulatedFault hook and checks that the
 * save file keeps its last good bytes. Each test writes a save at level 6 by taking the focus away
 * and back, keeps a copy of the bytes, sets the hook, moves to level 7 and compares the file after
 * the next attempt to save.
 */
namespace Quenby.Game.Tests;

public sealed class DiskFaultTests : IDisposable
{
    readonly Play game = Bare.Start();

    string SavePath => Path.Combine(game.DataDirectory, "PlayerSaveData.json");

    public void Dispose()
    {
        // The hook is static, so a fault left set would reach the next game too.
        AtomicFile.SimulatedFault = null;
        game.Dispose();
    }

    public static TheoryData<string, Func<Exception>> Refusals => new()
    {
        { "a full disk", () => new IOException("No space left on device") },
        { "a read-only folder", () => new UnauthorizedAccessException("Access to the path is denied.") },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_disk_that_refuses_writes_is_logged_and_the_last_save_stays_until_one_succeeds(string what, Func<Exception> refusal)
    {
        PlayerDataUtils.SetPlayerLevel(6);
        game.Focus(false).Focus(true);
        var saved = File.ReadAllBytes(SavePath);

        AtomicFile.SimulatedFault = _ => refusal();
        PlayerDataUtils.SetPlayerLevel(7);
        game.ExpectError("The save could not be written").Focus(false).Focus(true).Wait(40);

        Assert.True(saved.AsSpan().SequenceEqual(File.ReadAllBytes(SavePath)), $"{what} changed the save");
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("the last one stays"));

        AtomicFile.SimulatedFault = null;
        // Nothing changes the level again: the 7 still in memory has to reach the disk on this
        // loss of focus, since the crash follows at once.
        game.Focus(false).Crash().Restart();
        Assert.Equal(7, game.Level);
    }

    [Fact]
    public async Task A_save_is_not_written_when_the_preferences_that_unlock_it_could_not_be_written()
    {
        PlayerDataUtils.SetPlayerLevel(6);
        game.Focus(false).Focus(true);
        var saved = File.ReadAllBytes(SavePath);

        // Null lets a path through, so only the preferences are refused: the save itself could be
        // written, and unchanged bytes show that it was held back.
        AtomicFile.SimulatedFault = path => path.Contains("preferences") ? new IOException("No space left on device") : null;
        Preferences.SetString("Quenby.Test", "changed");
        PlayerDataUtils.SetPlayerLevel(7);
        var saving = PlayerDataManager.SaveRemoteAsync();
        game.ExpectError("could not be written").ExpectError("No space left on device").Until(() => saving.IsCompleted);

        Assert.False((await saving).IsSuccess);
        Assert.True(saved.AsSpan().SequenceEqual(File.ReadAllBytes(SavePath)), "the save was written without its preferences");
    }
}
