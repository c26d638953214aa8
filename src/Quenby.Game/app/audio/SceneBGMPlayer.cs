namespace Quenby;

/// <summary>A scene's music. It fades out on the lasting audio manager while the next scene's fades in.</summary>
public sealed class SceneBGMPlayer(AudioClipRandomizer audioClipsWithWeight) : Component
{
    public float fadeInDuration = 1.2f;
    public float fadeOutDuration = 0.8f;

    AudioManager? audioManager;
    AudioData? audioData;
    bool disposed;

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        SceneTransitionEventNotifier.OnAfterSceneUnloaded -= OnAfterSceneUnloaded;
        SceneTransitionEventNotifier.OnNextSceneReady -= Dispose;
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
        SceneTransitionEventNotifier.OnAfterSceneUnloaded += OnAfterSceneUnloaded;
    }

    protected override void OnDestroy() => Dispose();

    void OnAfterSceneUnloaded()
    {
        SceneTransitionEventNotifier.OnAfterSceneUnloaded -= OnAfterSceneUnloaded;
        SceneTransitionEventNotifier.OnNextSceneReady += Dispose;
    }
}
