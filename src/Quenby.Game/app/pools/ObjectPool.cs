namespace Quenby;

public interface IObjectPool<T> where T : class
{
    int AvailableCount { get; }
    int UsedCount { get; }
    int Size { get; }

    T? Get();

    void Return(T obj);

    void Clear();
}

/// <summary>Lends objects. It warms up to its size by one a frame, or a few behind a loading screen, and makes more on demand up to its maximum.</summary>
public sealed class ObjectPool<T> : IObjectPool<T>, IDisposable where T : class
{
    const int MadePerFrameWhileLoading = 8;

    readonly Func<T> onCreate;
    readonly Action<T>? onTakeFromPool, onReturnedToPool, onDestroyed;
    readonly Stack<T> objectsAvailable = new();
    readonly HashSet<T> objectsInUse = [];
    readonly CancellationTokenSource onDestroyCancellationTokenSource = new();
    int maxPoolSize;
    Task createPool;

    public ObjectPool(Func<T> OnCreate, Action<T>? OnTakeFromPool, Action<T>? OnReturnedToPool, Action<T>? OnDestroyed, int size, int maxPoolSize)
    {
        (onCreate, onTakeFromPool, onReturnedToPool, onDestroyed) = (OnCreate, OnTakeFromPool, OnReturnedToPool, OnDestroyed);
        (Size, this.maxPoolSize) = (size, maxPoolSize);
        createPool = StartWarmUp();
    }

    public bool Disposed { get; private set; }
    public bool IsReady => createPool.IsCompleted;
    public int AvailableCount => objectsAvailable.Count;
    public int UsedCount => objectsInUse.Count;

    /// <summary>How many free objects the warm-up aims at.</summary>
    public int Size { get; private set; }

    /// <summary>Null when the maximum is lent out.</summary>
    public T? Get()
    {
        ObjectDisposedException.ThrowIf(Disposed, this);
        if (!objectsAvailable.TryPop(out var obj))
        {
            if (UsedCount >= maxPoolSize)
                return null;
            obj = onCreate();
        }
        onTakeFromPool?.Invoke(obj);
        objectsInUse.Add(obj);
        return obj;
    }

    public bool IsLent(T obj) => objectsInUse.Contains(obj);

    public void Return(T obj)
    {
        ObjectDisposedException.ThrowIf(Disposed, this);
        if (!objectsInUse.Remove(obj))
            throw new InvalidOperationException("Trying to return a pooled object that is not being used.");
        onReturnedToPool?.Invoke(obj);
        objectsAvailable.Push(obj);
    }

    public void FreeAllObject()
    {
        while (objectsInUse.Count > 0)
            Return(objectsInUse.First());
    }

    /// <summary>Refuses anything but a larger maximum. The size only ever grows.</summary>
    public bool IncreaseMaxPoolSize(int maxPoolSize, int size = -1)
    {
        if (this.maxPoolSize >= maxPoolSize)
            return false;
        this.maxPoolSize = maxPoolSize;
        if (size > Size)
        {
            Size = size;
            if (IsReady)
                createPool = StartWarmUp();
        }
        return true;
    }

    /// <summary>Destroys every object, lent ones too, and ends the warm-up for good.</summary>
    public void Clear()
    {
        onDestroyCancellationTokenSource.Cancel();
        foreach (var obj in objectsInUse.Concat(objectsAvailable).ToArray())
            onDestroyed?.Invoke(obj);
        objectsInUse.Clear();
        objectsAvailable.Clear();
    }

    public void Dispose()
    {
        Clear();
        Disposed = true;
    }

    Task StartWarmUp()
    {
        var warmUp = WarmUp(onDestroyCancellationTokenSource.Token);
        warmUp.Forget();
        return warmUp;
    }

    async Task WarmUp(CancellationToken token)
    {
        await MainThread.NextFrame(token);
        while (AvailableCount < Size && !token.IsCancellationRequested)
        {
            // Behind a loading screen nothing moves that a longer frame would spoil, so the warm-up takes bigger steps.
            for (var made = 0; made < (GameLoop.IsLoading ? MadePerFrameWhileLoading : 1) && AvailableCount < Size; made++)
                objectsAvailable.Push(onCreate());
            await MainThread.NextFrame(token);
        }
    }
}
