namespace Quenby;

/// <summary>Callbacks for the start and the end of an animator state. Each runs at most once for each time it is set.</summary>
public abstract class StateCallbacks<TSelf> : StateBehaviour where TSelf : StateCallbacks<TSelf>
{
    Action? onStart, onComplete;

    public TSelf OnStart(Action? action)
    {
        onStart = action;
        return (TSelf)this;
    }

    public TSelf OnComplete(Action? action)
    {
        onComplete = action;
        return (TSelf)this;
    }

    public override void OnStateEnter(Animator animator) => Spend(ref onStart);

    protected void Complete() => Spend(ref onComplete);

    static void Spend(ref Action? callback)
    {
        var spent = callback;
        callback = null;
        spent?.Invoke();
    }
}

/// <summary>Completes when its state has played through once.</summary>
public abstract class PlayThroughCallbacks<TSelf> : StateCallbacks<TSelf> where TSelf : PlayThroughCallbacks<TSelf>
{
    bool completed;

    public override void OnStateEnter(Animator animator)
    {
        completed = false;
        base.OnStateEnter(animator);
    }

    public override void OnStateUpdate(Animator animator, float normalizedTime)
    {
        if (completed || normalizedTime <= 1)
            return;
        completed = true;
        Complete();
    }
}

public sealed class WindowStateMachineBehaviour : PlayThroughCallbacks<WindowStateMachineBehaviour>;

/// <summary>Completes when its state is left.</summary>
public sealed class VfxStateMachineBehaviour : StateCallbacks<VfxStateMachineBehaviour>
{
    public override void OnStateExit(Animator animator) => Complete();
}
