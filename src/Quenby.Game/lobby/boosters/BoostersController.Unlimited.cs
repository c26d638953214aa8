namespace Quenby;

// An unlimited period sets the stock aside, marks the amount as -1, and gives the stock back when it ends.
public sealed partial class BoostersController
{
    /// <summary>Asks the scene to run a type's countdown.</summary>
    public event Action<IEnumerator, BoosterType>? StartRoutineEvent;

    public event Action<BoosterType>? EndRoutineEvent;

    /// <summary>Ends the periods that have run out and restarts the countdowns of the others.</summary>
    public void Initialize()
    {
        foreach (var type in Enum.GetValues<BoosterType>())
            InitializeBoostersTimer(type);
    }

    static PaidPeriod PeriodOf(BoosterType type) =>
        PlayerDataUtils.IfUnlimitedBoostersIsActive(type) ? PlayerDataInfo.GetUnlimitedBoosterDataByType(type)?.Period ?? PaidPeriod.None : PaidPeriod.None;

    void InitializeBoostersTimer(BoosterType type)
    {
        EndRoutineEvent?.Invoke(type);
        if (!PlayerDataUtils.IfUnlimitedBoostersIsActive(type) || CheckIfUnlimitedBoostersExpiredUponReturningToGame(type))
            return;
        updateBoosterTimerViewStateAction?.Invoke(type);

        // Only the span matters, and measured in UTC it is not bent by a change to or from summer time.
        var (now, end) = (DateTime.UnixEpoch, DateTime.UnixEpoch.AddSeconds(PeriodOf(type).Left + 1));
        StartRoutineEvent?.Invoke(TimerHelper.CountdownTimer(now, end, _ => UpdateBoostersCounter(type),
            () => InitializeBoostersTimer(type)), type);
    }

    bool CheckIfUnlimitedBoostersExpiredUponReturningToGame(BoosterType type)
    {
        if (PeriodOf(type).Runs || !PlayerDataUtils.IfUnlimitedBoostersIsActive(type))
            return false;
        RestoreOldBoosterData(type);
        return true;
    }

    void UpdateBoostersCounter(BoosterType type)
    {
        // The end of the period asks for its own save.
        CheckIfUnlimitedBoostersExpiredUponReturningToGame(type);
        PlayerDataEvents.PlayerBoosterCountdownTick(type);
    }

    void SetUnlimitedBooster(BoosterType type, int seconds)
    {
        var (period, active) = (PeriodOf(type).Add(seconds), PlayerDataUtils.IfUnlimitedBoostersIsActive(type));
        PlayerDataUtils.UpdateUnlimitedBoosterPeriod(type, period);
        if (!active)
        {
            PlayerDataUtils.UpdateLastAmountBeforeUnlimitedBoosterActivated(type);
            PlayerDataUtils.DeductBooster(type, PlayerDataInfo.GetBoosterAmountByType(type) + 1);
        }
        InitializeBoostersTimer(type);
    }

    void RestoreOldBoosterData(BoosterType type)
    {
        PlayerDataUtils.EndUnlimitedBooster(type);
        PlayerDataEvents.PlayerCurrencyChange();
        updateBoosterTimerViewStateAction?.Invoke(type);
        EndRoutineEvent?.Invoke(type);
    }
}
