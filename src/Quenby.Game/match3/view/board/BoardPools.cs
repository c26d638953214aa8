namespace Match3;

/// <summary>The scene's pools, as the board's views use them.</summary>
static class BoardPools
{
    /// <summary>Null when all are lent out: the caller goes without the visual.</summary>
    public static T? Take<T>() where T : Component => PoolManager.Get()?.GetObject<T>();

    public static void Return<T>(T pooled) where T : Component => PoolManager.Get()?.Return(pooled);
}
