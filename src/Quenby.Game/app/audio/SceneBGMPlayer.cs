/*
 * Plays one clip for as long as its scene lasts, and hands the fade-out to AudioManager. OnStart
 * picks and starts the clip, then waits for the scene to be unloaded. That event swaps the
 * subscription for one to the next scene being ready, which ends the music. OnDestroy ends it too,
 * so whichever comes first does the work.
 */
namespace Quenby;

/// <summary>A scene's music. It fades out on the lasting audio manager while the next scene's fades in.</summary>
public sealed class SceneBGMPlayer(AudioClipRandomizer audioClipsWithWeight) : Component, IDisposable
{
    public float fadeInDuration = 1.2f;
    public float fadeOutDuration = 0.8f;

    readonly Subscriptions sceneChange = new();
    AudioManager? audioManager;
    AudioData? audioData;
    bool disposed;

    public void Dispose()
    {
        // Both OnNextSceneReady and OnDestroy can lead here; the flag keeps a second call from
        // starting another fade.
        if (disposed)
            return;
        disposed = true;
        sceneChange.Clear();
        if (audioManager.IsAlive())
            audioManager.BGMFade(audioData, 1, 0, fadeOutDuration, AudioManager.OnCompletedStop);
        else
            Log.Warning("AudioManager is null during Dispose!");
    }

    protected override void OnStart()
    {
        audioManager = AudioManager.Instance;
        audioData = audioManager.PlayBGM(audioClipsWithWeight.Get());
        audioManager.BGMFade(audioData, 0, 1, fadeInDuration, null);
        sceneChange.On(OnAfterSceneUnloaded,
            h => SceneTransitionEventNotifier.OnAfterSceneUnloaded += h, h => SceneTransitionEventNotifier.OnAfterSceneUnloaded -= h);
    }

    protected override void OnDestroy() => Dispose();

    void OnAfterSceneUnloaded()
    {
        // The same Subscriptions object serves both stages, so the first handler is dropped before
        // the second is added.
        sceneChange.Clear();
        sceneChange.On(Dispose,
            h => SceneTransitionEventNotifier.OnNextSceneReady += h, h => SceneTransitionEventNotifier.OnNextSceneReady -= h);
    }
}
