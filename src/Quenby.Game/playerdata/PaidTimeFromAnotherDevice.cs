namespace Quenby;

/// <summary>
/// Reads the paid periods of a save that another device of the account played last. Its clock may read ahead of this one's
/// by any amount, so what it stamped is read back by how far its latest time lay ahead, as any time of the save from the
/// future is; a period that this device granted is known by its start and is on this device's clock already, and one that
/// the other clock ended while it still runs here runs on.
/// </summary>
static class PaidTimeFromAnotherDevice
{
    /// <param name="replaced">The save on this device that it replaces, whose periods are on this device's clock; none at a first load.</param>
    public static void Read(PlayerData save, PlayerData? replaced)
    {
        var ours = replaced == save ? null : replaced;
        var playedThere = save.PlayerSaveMetadata.RealPlayedSeconds - (ours?.PlayerSaveMetadata.RealPlayedSeconds ?? save.PlayerSaveMetadata.RealPlayedSeconds);
        var ahead = PaidClock.HasSeenElsewhere(save.LatestPaidTimeSeen(), playedThere);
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

    /// <summary>One kind of period: ours as the save on this device holds it, theirs as the other device's save does.</summary>
    static PaidPeriod Carry(PaidPeriod ours, PaidPeriod theirs, long ahead)
    {
        // One grant: its end as far on as either save took it, on the clock that granted it, and then on this one's.
        if (ours != PaidPeriod.None && theirs.Start == ours.Start)
            return ours with { End = Math.Max(ours.End + ours.ReadBack, theirs.End + theirs.ReadBack) - ours.ReadBack };
        if (theirs != PaidPeriod.None)
            theirs = theirs with { End = theirs.End - ahead, ReadBack = theirs.ReadBack + ahead };
        if (!ours.Runs)
            return theirs;
        if (!theirs.Runs)
        {
            Log.Info($"A paid period that ended on another device's clock still runs on this one's, for {ours.Left} s.");
            return ours;
        }
        // Begun there once that clock had ended ours: added to ours, as a grant while a period runs is.
        return ours with { End = ours.End + theirs.Left };
    }
}
