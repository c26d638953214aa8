namespace Quenby.Platform;

/// <summary>What the local services share: like remote ones they answer on a later frame, in order, and can fail.</summary>
public abstract class LocalService
{
    protected enum Outcome { Answered, Failed, Cancelled, Stalled }

    Task previous = Task.CompletedTask;
    Task work = Task.CompletedTask;
    Outcome planned;

    /// <summary>Whether the next request is to fail, end cancelled or stall.</summary>
    public virtual bool HasMishapPlanned => planned != Outcome.Answered;

    /// <summary>The next request fails as if the service were out of reach.</summary>
    public void FailNext() => planned = Outcome.Failed;

    /// <summary>The next request ends as if the player had backed out.</summary>
    public void CancelNext() => planned = Outcome.Cancelled;

    /// <summary>The next request is never answered, as over a network that has gone quiet; later ones wait behind it.</summary>
    public void StallNext() => planned = Outcome.Stalled;

    /// <summary>Waits for this request's turn, and tells how it is to end.</summary>
    protected Task<Outcome> Request()
    {
        var outcome = Services.IsNetworkReachable ? planned : Outcome.Failed;
        planned = Outcome.Answered;
        var turn = AfterPrevious(previous, outcome);
        previous = turn;
        return turn;
    }

    /// <summary>Waits for this request's turn, and ends the caller's task if it is not to be answered.</summary>
    protected async Task Reach()
    {
        var outcome = await Request();
        if (outcome == Outcome.Cancelled)
            throw new OperationCanceledException();
        if (outcome == Outcome.Failed)
            throw new ServiceException("The service cannot be reached.");
    }

    /// <summary>Holds later requests back until this work has ended.</summary>
    protected Task Occupy(Task longWork) => work = longWork;

    async Task<Outcome> AfterPrevious(Task earlier, Outcome outcome)
    {
        await earlier;
        do
            await MainThread.NextFrame();
        while (!work.IsCompleted);
        if (outcome == Outcome.Stalled)
            await new TaskCompletionSource().Task;
        return outcome;
    }
}
