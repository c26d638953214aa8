namespace Quenby;

/// <summary>
/// The clock that paid time runs on, which never runs backwards: the device's clock whenever that reads later than this one
/// (a later reading may be a sleep or a long absence, and counts as time passed), else the latest time that the save has
/// seen, moved on by the real time that the frames have taken since. Unlimited lives and unlimited boosters are granted and
/// read on it, and what is stored of them is never moved to make up for a jump of the device's clock. So a clock set back
/// costs a period nothing, and one put right again, in any number of steps, gives it back no more than the time that the
/// game spent closed meanwhile.
/// </summary>
public static class PaidClock
{
    /// <summary>The latest reading, in Unix seconds, and the frame clock's real time when it was taken.</summary>
    static double latest = double.MinValue;

    static double realTimeAtLatest;

    /// <summary>
    /// The latest time that this clock takes, so that a grant of any length still ends on a date (before the year 10000);
    /// only an edited save holds a later one.
    /// </summary>
    const long LatestTaken = 253_402_300_799 - int.MaxValue;

    static PaidClock() => Statics.Track(typeof(PaidClock));

    /// <summary>Whole Unix seconds.</summary>
    public static long Now => (long)Math.Floor(Read());

    /// <summary>Whether the device's clock reads behind this one, which then runs on by the frames alone.</summary>
    public static bool RunsOnFrames => Now - TimerHelper.CurrentUnixTime() > 1;

    /// <summary>
    /// A time that this clock has reached, as the save that this device played last has seen it: this clock reads no earlier
    /// from now on. One past any date, which only an edited save holds, is not taken; answers then how far it lay ahead, so
    /// that what was stamped on the clock that read it is read back by as much, as a time from the future is; else 0.
    /// </summary>
    public static long HasSeen(long unixSeconds)
    {
        if (unixSeconds > LatestTaken)
        {
            Log.Warning($"The save's latest paid time, {unixSeconds}, lies past any date, and is not taken; what was stamped on it runs from now.");
            return unixSeconds - Now;
        }
        var behind = unixSeconds - Read();
        if (behind <= 0)
            return 0;
        (latest, realTimeAtLatest) = (unixSeconds, Clock.RealTime);
        if (behind > TimerHelper.FUTURE_STAMP_TOLERANCE_SECONDS)
            Log.Info($"The clock reads {behind:0} s behind the latest time that the save has seen, so paid time runs on from there.");
        return 0;
    }

    /// <summary>
    /// A period stored by a version that moved it back to a clock that read behind its grant, and kept how far: it goes back
    /// to where it was granted, and while the device's clock still reads behind that, this clock reads as far ahead of the
    /// device's as the period was moved, so that it holds what it had.
    /// </summary>
    /// <param name="movedBack">How far it was moved, in seconds; 0 once it is put back.</param>
    public static void PutBackOldMove(ref long start, ref long end, ref long movedBack, string what)
    {
        if (movedBack <= 0)
            return;
        var device = TimerHelper.CurrentUnixTime();
        if (start + movedBack - device > TimerHelper.FUTURE_STAMP_TOLERANCE_SECONDS)
            HasSeen(device + movedBack);
        Log.Info($"The save's {what} had been moved back {movedBack} s for a clock that read behind it, and is put back where it was granted.");
        (start, end, movedBack) = (start + movedBack, end + movedBack, 0);
    }

    static double Read()
    {
        var device = (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        var own = latest + (Clock.RealTime - realTimeAtLatest);
        if (device >= own)
            (latest, realTimeAtLatest, own) = (device, Clock.RealTime, device);
        return own;
    }
}
