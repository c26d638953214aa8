namespace Quenby.Engine;

public enum OperationStatus { None = 0, Succeeded = 1, Failed = 2 }

/// <summary>Work that ends in a later frame. Poll it, yield it from a routine or attach a callback.</summary>
public class Operation(string name)
{
    Action<Operation>? completed;

    public string Name => name;
    public OperationStatus Status { get; private set; }
    public bool IsDone => Status != OperationStatus.None;
    public virtual float Progress => IsDone ? 1 : 0;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>The error that the work ended in, if it did.</summary>
    public Exception? Error { get; private set; }

    /// <summary>An operation that succeeds when all its members have, and fails if any did.</summary>
    public static Operation Group(string name, IReadOnlyList<Operation> members)
    {
        var group = new Operation(name);
        var pending = members.Count + 1;
        void Count(Operation? _)
        {
            if (--pending == 0)
                group.Finish(members.All(member => member.Status == OperationStatus.Succeeded));
        }

        foreach (var member in members)
            member.WhenDone(Count);
        MainThread.Post(() => Count(null));
        return group;
    }

    /// <summary>Runs at once if the operation has already ended.</summary>
    public void WhenDone(Action<Operation> callback)
    {
        if (IsDone)
            callback(this);
        else
            completed += callback;
    }

    public virtual void Release() => IsValid = false;

    /// <summary>Runs the work, logging and keeping an error that it ends in as a failure.</summary>
    internal bool Attempt(Func<bool> work)
    {
        try
        {
            return work();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Error = error;
            return false;
        }
    }

    internal void Finish(bool succeeded)
    {
        Status = succeeded ? OperationStatus.Succeeded : OperationStatus.Failed;
        Log.GuardEach(completed, this);
        completed = null;
    }
}

/// <summary>An operation with a result, which is null until it has succeeded and after it is released.</summary>
public sealed class Operation<T> : Operation where T : class
{
    /// <summary>The work runs in the next frame; a null result is a failure.</summary>
    public Operation(string name, Func<T?> work) : base(name) => Run(work).Forget();

    public T? Result { get; private set; }

    /// <summary>Also destroys the result if that is an instantiated object.</summary>
    public override void Release()
    {
        base.Release();
        (Result as SceneObject)?.Destroy();
        Result = null;
    }

    async Task Run(Func<T?> work)
    {
        await MainThread.NextFrame();
        if (IsValid)
            Log.Guard(() => Result = work());
        Finish(Result is not null || !IsValid);
    }
}
