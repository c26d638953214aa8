namespace Quenby;

/// <summary>The game's one way from a scene to the next.</summary>
public static class SceneTransitionManager
{
    static SceneTransitionManager() => Statics.Track(typeof(SceneTransitionManager));

    /// <summary>Cancelled when the application ends.</summary>
    public static CancellationToken Token { get; private set; }

    public static SceneTransitionEventNotifier? EventNotifier { get; private set; }

    public static void GameStart()
    {
        var holder = Scenes.Persistent.Add(new SceneObject(nameof(SceneTransitionManager)));
        Token = holder.Add<CancellationTokenOnDestroy>().Token;
        EventNotifier = holder.Add<SceneTransitionEventNotifier>();
    }

    /// <summary>Asks for the scene to replace all open ones. The task stands for the request, not for the load.</summary>
    public static Task TransitionTo(string sceneName)
    {
        try
        {
            Scenes.Load(sceneName).WhenDone(ReportEmptyScreen);
            return Task.CompletedTask;
        }
        catch (Exception exception)
        {
            return Task.FromException(exception);
        }
    }

    // The old scene is gone by the time the new one turns out to be unbuildable.
    static void ReportEmptyScreen(Operation load)
    {
        if (Scenes.Loaded.Count == 0)
            LoadingFailure.Open(load.Error);
    }
}

/// <summary>Offers a token that is cancelled when its object is destroyed.</summary>
public sealed class CancellationTokenOnDestroy : Component, IDisposable
{
    readonly CancellationTokenSource tokenSource = new();

    public CancellationTokenOnDestroy() => Token = tokenSource.Token;

    public CancellationToken Token { get; }

    protected override void OnDestroy() => Dispose();

    public void Dispose()
    {
        tokenSource.Cancel();
        tokenSource.Dispose();
    }
}
