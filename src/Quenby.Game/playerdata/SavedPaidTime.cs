namespace Quenby;

/// <summary>
/// Reads the paid periods of a save that goes live onto this device's paid clock. Every paid time in a save is on the paid
/// clock of the device that played it last, and what the save proves of that clock decides how they are read here: a save
/// is written before it arrives, and after the version of this device's that it descends from, by at least the time that it
/// was played meanwhile. A clock shown to lie more than the tolerance ahead of this one, or behind it, or one that ran by the
/// frames alone since that device took the save, has its periods run here from their arrival for what they had left when
/// that device last wrote them, which its own clock measured right whatever its error; a clock that may lie within the
/// tolerance has its times read as they stand. docs/saves.md gives the reasoning.
/// </summary>
static class SavedPaidTime
{
    /// <param name="replaced">The save on this device that it replaces, whose periods are on this device's clock; none at a first load.</param>
    public static void Read(PlayerData save, PlayerData? replaced)
    {
        var metadata = save.PlayerSaveMetadata;
        if (!metadata.PlayedElsewhere)
        {
            // Played last on this clock: it takes the save's latest time, unless that lies past any date.
            ReadOnto(save, null, PaidClock.HasSeen(save.LatestPaidTimeSeen()));
            return;
        }
        // The periods of a game begun apart are not this one's: what was bought there is owed to this save instead.
        var ours = replaced is { } held && held != save && metadata.IsVersionOf(held.PlayerSaveMetadata) ? held : null;
        ReadOnto(save, ours, SecondsAhead(metadata));
    }

    /// <summary>
    /// How far the paid clock of the device that played the save last lies ahead of this one's, where the save shows it to lie
    /// more than the tolerance ahead or behind; else 0. What each bound rests on is said beside it.
    /// </summary>
    static long SecondsAhead(PlayerSaveMetadata save)
    {
        var (latest, mine, theirs) = (save.LatestPaidTimeSeen, save.ClockOfThisDevice, save.ClockOfLastDevice);
        var atMost = long.MaxValue;
        if (mine is { WroteAt: > 0 })
        {
            // Since this device wrote the version that the save descends from, at least the time that it was played elsewhere
            // has passed, whatever any clock read meanwhile; this clock has reached that much.
            var playedSince = Math.Max(0, save.RealPlayedMS - mine.PlayedMSWhenWritten) / 1000;
            PaidClock.HasSeen(mine.WroteAt + playedSince);
            // That device wrote the save after this one wrote what it took, by at least the time played between.
            atMost = latest - (mine.WroteAt + playedSince);
            // And it took it after that, by at least the time played before it took it.
            if (theirs is { TookAt: > 0 } && theirs.PlayedMSWhenTaken >= mine.PlayedMSWhenWritten)
                atMost = Math.Min(atMost, theirs.TookAt - (mine.WroteAt + (theirs.PlayedMSWhenTaken - mine.PlayedMSWhenWritten) / 1000));
        }
        // The save was written before it came here: a latest time further ahead than the tolerance reads as now, as every
        // time of a save from the future does.
        var ahead = TimerHelper.SecondsAhead(latest, PaidClock.Now, "latest paid time, seen on another device,");
        if (ahead > 0)
            return ahead;
        if (atMost < -TimerHelper.FUTURE_STAMP_TOLERANCE_SECONDS)
            Log.Info($"The save's latest paid time, seen on another device, lay at least {-atMost} s behind the time that it was written by this clock, so that device's clock read behind, and what it stamped runs from now for what it had left.");
        else if (theirs is { RanOnFramesSinceTaken: true })
            // Its device's clock read behind it, so it ran by the frames alone and may lie behind by the time closed.
            Log.Info("The paid clock of the device that wrote the save ran by the frames alone, its own clock behind it, so what it stamped runs from now for what it had left.");
        else
            return 0;
        return latest - PaidClock.Now;
    }

    /// <summary>Reads every kind of period of the save by how far its clock lay ahead, holding them against those of ours.</summary>
    static void ReadOnto(PlayerData save, PlayerData? ours, long ahead)
    {
        if (ours == null && ahead == 0)
            return;
        var lives = Carry(ours?.CurrencyData.UnlimitedPeriod ?? PaidPeriod.None, save.CurrencyData.UnlimitedPeriod, ahead);
        if (lives != save.CurrencyData.UnlimitedPeriod)
            save.CurrencyData.SetUnlimitedPeriod(lives);
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            var (boosters, theirs) = (save.BoostersData, save.BoostersData.UnlimitedPeriodOf(type));
            var period = Carry(ours?.BoostersData.UnlimitedPeriodOf(type) ?? PaidPeriod.None, theirs, ahead);
            if (period != theirs)
                boosters.SetUnlimitedPeriod(type, period);
        }
    }

    /// <summary>
    /// One kind of period: ours as the save on this device holds it, on this device's clock, and theirs as the save taken holds
    /// it, on the clock of the device that wrote it, which lay so far ahead of this one.
    /// </summary>
    static PaidPeriod Carry(PaidPeriod ours, PaidPeriod theirs, long ahead)
    {
        var read = theirs == PaidPeriod.None ? theirs : theirs with { End = theirs.End - ahead, ReadBack = theirs.ReadBack + ahead };
        if (ours != PaidPeriod.None && theirs.Start == ours.Start)
        {
            // One grant, known by its start: its end as far on as either save took it, on the clock that granted it, and then
            // on this one's; and where it was taken further there, on a clock shown to be off, no less than it had left there.
            var end = Math.Max(ours.End + ours.ReadBack, theirs.End + theirs.ReadBack) - ours.ReadBack;
            var extendedThere = theirs.End + theirs.ReadBack > ours.End + ours.ReadBack;
            return ahead != 0 && extendedThere && read.End > end ? read : ours with { End = end };
        }
        if (ours.Runs && !read.Runs)
        {
            Log.Info($"A paid period that ended on another device's clock still runs on this one's, for {ours.Left} s.");
            return ours;
        }
        // Begun there while ours still ran by this clock, once that clock had ended it: added to ours whole, as a grant while
        // a period runs is, and known from now on by its own start, as the other device knows it, so that neither device adds
        // it again.
        if (!read.Runs || ours.End <= theirs.Start - read.ReadBack)
            return read;
        return read with { End = ours.End + (theirs.End + theirs.ReadBack - theirs.Start) };
    }
}
