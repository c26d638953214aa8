namespace Quenby;

/// <summary>Why the save cannot be written.</summary>
public enum SaveFault { None, DiskFull, FolderNotWritable }

/// <summary>Whether the last write of the save landed and, if it did not, why; every write of the save goes through here.</summary>
public static class SaveHealth
{
    static SaveHealth() => Statics.Track(typeof(SaveHealth));

    public static SaveFault Fault { get; private set; }

    public static bool CanSave => Fault == SaveFault.None;

    /// <summary>Whether the player has heard that saving stopped; cleared when a save lands again, so that the next stop is told too.</summary>
    public static bool IsTold { get; set; }

    public static void Watch(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Fail(error);
            throw;
        }
        Recover();
    }

    public static async Task Watch(Task write)
    {
        try
        {
            await write;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Fail(error);
            throw;
        }
        Recover();
    }

    static void Fail(Exception error)
    {
        Fault = AtomicFile.IsDiskFull(error) ? SaveFault.DiskFull : SaveFault.FolderNotWritable;
        // Told on a frame of its own, since the write may have been asked for in the middle of changing a window.
        if (!IsTold)
            MainThread.Post(SaveNotice.ShowIfDue);
    }

    static void Recover()
    {
        if (Fault != SaveFault.None)
            Log.Info("The save is written again.");
        Fault = SaveFault.None;
        IsTold = false;
    }
}
