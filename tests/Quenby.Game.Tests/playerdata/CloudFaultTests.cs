/*
 * Breaks the cloud in four ways and checks that quitting and playing go on in time, with the
 * reason logged. Each test first makes one good upload through SignInAndUpload, then calls Break,
 * which either locks the cloud's lock files or sets a fault on file access below the cloud folder.
 * It then changes the coins and lets an upload run into the trouble. LetGo and a cleared
 * SimulatedFault mend the cloud again; Dispose repeats both, as a failed test may stop halfway.
 */
using System.Diagnostics;

namespace Quenby.Game.Tests;

/// <summary>
/// A cloud that cannot take the save, as the machine's clock sees it: a wait that blocks the frame loop passes no time on the
/// game's calendar, so these tests bound real time.
/// </summary>
public sealed class CloudFaultTests : IDisposable
{
    // What the file system hands up when the folder is mounted read-only, or the disk has no room left.
    const int ReadOnlyFileSystem = 30, NoSpaceLeft = 28;

    /// <summary>
    /// Set by SignInAndUpload, which must run before anything else in a test. Dispose still allows
    /// for null, in case the start itself failed.
    /// </summary>
    Play game = null!;
    /// <summary>
    /// Open streams on the cloud's lock files. The locks last as long as these stay open.
    /// </summary>
    readonly List<FileStream> holder = [];

    public void Dispose()
    {
        // The fault is static and would carry over into other tests. It is cleared, and the locks
        // are released, before the game is disposed and closes down.
        AtomicFile.SimulatedFault = null;
        LetGo();
        game?.Dispose();
    }

    public static TheoryData<StorageKind, string, string> Faults
    {
        get
        {
            // Two kinds of storage times four faults give eight cases. The third value is the text
            // that the logged warning must contain.
            var faults = new TheoryData<StorageKind, string, string>();
            foreach (var kind in new[] { StorageKind.CloudDocument, StorageKind.SavedGames })
            {
                // A held lock raises no error within the quit's time, so the reason to look for is
                // the wait of 2 s that ran out.
                faults.Add(kind, "held by another device", "2 s");
                faults.Add(kind, "read-only", "Read-only file system");
                faults.Add(kind, "missing", "Could not find a part of the path");
                faults.Add(kind, "full", "No space left on device");
            }
            return faults;
        }
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_quit_ends_within_two_seconds_whatever_keeps_the_cloud_from_taking_the_save(StorageKind kind, string cloud, string reason)
    {
        SignInAndUpload(kind);
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 50);
        // Announces the change, which asks for an upload after a pause of several seconds.
        PlayerDataEvents.PlayerCurrencyChange();
        Break(cloud);
        // One second is too short for that pause, so the upload is still owed when the game quits.
        game.Wait(1);

        var quitting = Stopwatch.StartNew();
        game.Quit();

        // The quit may wait 2 s for the upload; the further 0.1 s is for the rest of its work.
        Assert.InRange(quitting.Elapsed.TotalSeconds, 0, 2.1);
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("upload") && entry.Message.Contains(reason));
        AtomicFile.SimulatedFault = null;
        LetGo();
        // The coins must be there after the restart although the upload failed, so the change was
        // kept on the device.
        Assert.Equal(50, game.Restart().Coins);
    }

    // The quit's own cap of 2 s, and an upload that began 9 s before the quit, whose wait for the lock gives up at 10 s meanwhile.
    [Theory]
    [InlineData(StorageKind.CloudDocument, 0)]
    [InlineData(StorageKind.CloudDocument, 9)]
    [InlineData(StorageKind.SavedGames, 0)]
    [InlineData(StorageKind.SavedGames, 9)]
    public void A_quit_that_gives_up_on_a_held_lock_logs_the_file_and_why(StorageKind kind, float uploadingFor)
    {
        SignInAndUpload(kind);
        // Listed before the locks are taken. The account files are left out because the warning
        // has to name a file of the save.
        var files = Directory.EnumerateFiles(game.CloudDirectory, "*.json", SearchOption.AllDirectories)
            .Where(file => !file.Contains("accounts", StringComparison.Ordinal)).ToList();
        Break("held by another device");
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 50);
        PlayerDataManager.UploadNow();
        game.Wait(uploadingFor);
        // After 9 s the lock's limit of 10 s falls within the quit's 2 s, so the upload's own
        // error is logged and must be expected. Started at 0 s, the quit gives up first and no
        // such error comes.
        if (uploadingFor > 0)
            game.ExpectError("held by another device");

        game.Quit();

        var said = game.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
        // One message must hold both the reason and the path, so two separate warnings would not
        // do.
        Assert.Contains(said, message => message.Contains("held by another device", StringComparison.Ordinal)
            && files.Exists(file => message.Contains(file, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(StorageKind.CloudDocument)]
    [InlineData(StorageKind.SavedGames)]
    public void No_frame_waits_for_a_lock_that_another_device_holds_and_the_save_lands_once_it_lets_go(StorageKind kind)
    {
        SignInAndUpload(kind);
        Break("held by another device");
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 50);
        PlayerDataManager.UploadNow();

        // Three seconds of play, well within the time that an upload waits for the lock before it gives up.
        var slowest = TimeSpan.Zero;
        // 180 frames at 60 a second make the three seconds.
        for (var frame = 0; frame < 180; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            // Keeps the slowest frame, because an average would hide a single long wait. Math.Max
            // has no overload for TimeSpan, hence the way through ticks.
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
        }
        LetGo();

        // A frame that waited for the lock would take far longer than 50 ms.
        Assert.InRange(slowest.TotalMilliseconds, 0, 50);
        // Asks the cloud again and again, since the waiting upload needs some frames to get the
        // lock and finish.
        game.Until(() => game.Await(PlayerDataManager.LoadRemoteAsync())?.CurrencyData.Coins == 50);
    }

    void SignInAndUpload(StorageKind kind)
    {
        game = Bare.Start(settings => settings.storageKind = kind);
        game.SignInWithGoogle();
        // This upload must succeed: it creates the files that Break locks and shows that later
        // failures come from the fault.
        Assert.True(game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
    }

    void Break(string cloud)
    {
        switch (cloud)
        {
            case "held by another device":
                // FileShare.None keeps every other opening of the file out while the stream lives,
                // as another device's lock would.
                foreach (var path in Directory.EnumerateFiles(game.CloudDirectory, "*.lock", SearchOption.AllDirectories))
                    holder.Add(new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
                // Without a lock file nothing would be held, and the tests would pass without
                // testing anything.
                Assert.NotEmpty(holder);
                break;
            case "read-only":
                FailInCloud(() => new IOException("Read-only file system", ReadOnlyFileSystem));
                break;
            case "missing":
                FailInCloud(() => new DirectoryNotFoundException("Could not find a part of the path"));
                break;
            case "full":
                FailInCloud(() => new IOException("No space left on device", NoSpaceLeft));
                break;
        }
    }

    /// <summary>
    /// Takes a function, not an exception, so that each failing access throws a new one.
    /// </summary>
    void FailInCloud(Func<Exception> fault)
    {
        var cloud = Path.GetFullPath(game.CloudDirectory);
        // Faults hit paths below the cloud folder and no others, so the save on the device still
        // works. Both paths are made absolute first, or a relative one would not match the prefix.
        AtomicFile.SimulatedFault = path => Path.GetFullPath(path).StartsWith(cloud, StringComparison.Ordinal) ? fault() : null;
        game.ExpectError(fault().Message);
    }

    void LetGo()
    {
        // Disposing releases the locks. The list is then emptied, so a second call from Dispose
        // does nothing.
        holder.ForEach(stream => stream.Dispose());
        holder.Clear();
    }
}
