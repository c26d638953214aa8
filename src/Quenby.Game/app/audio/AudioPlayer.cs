namespace Quenby;

/// <summary>The handle of one sound. Handles are reused: one kept past its sound's end may address a later sound.</summary>
public sealed class AudioData(int index)
{
    public int Index => index;
    public bool UseTimeScale { get; set; }
}

/// <summary>One audio channel: a fixed set of sources playing into one mixer group. When all are busy, a new sound is dropped.</summary>
public sealed class AudioPlayer(MixerGroup mixerGroup, AudioPlayerConfigs config) : Component, IDisposable
{
    const float VOLUME_LOWER_BOUND = -80;
    const float VOLUME_UPPER_BOUND = 0;

    readonly SoundSource[] audioSources = [.. Enumerable.Range(0, config.MaxConcurrent).Select(_ => new SoundSource { Group = mixerGroup })];
    readonly Queue<AudioData> availableAudioSourceId = new(Enumerable.Range(0, config.MaxConcurrent).Select(slot => new AudioData(slot)));
    readonly List<AudioData> usedAudioSourceId = [];
    readonly CancellationTokenSource onDestroyCancellationTokenSource = new();

    public AudioData InvalidID { get; } = new(-1);

    // A disposed source still answers whether it was cancelled, but no longer hands out its token.
    CancellationToken OnDestroyToken =>
        onDestroyCancellationTokenSource.IsCancellationRequested ? new CancellationToken(true) : onDestroyCancellationTokenSource.Token;

    public AudioData Play(SoundClip? audioClip, bool isLoop, float volume, bool useTimeScale)
    {
        if (audioClip == null || !availableAudioSourceId.TryDequeue(out var handle))
            return InvalidID;
        handle.UseTimeScale = useTimeScale;
        usedAudioSourceId.Add(handle);
        var source = audioSources[handle.Index];
        (source.Clip, source.Loop, source.Volume, source.Pitch) = (audioClip, isLoop, volume, 1);
        source.Play();
        return handle;
    }

    public float GetVolume() => config.Volume;

    public bool IsMuted() => config.IsMuted;

    public void SetVolume(float volume)
    {
        config.Load();
        config.SetVolume(volume);
        UpdateVolume();
    }

    /// <summary>A muted channel plays on, silenced at the mixer.</summary>
    public void SetMute(bool isMuted)
    {
        config.Load();
        config.SetIsMuted(isMuted);
        UpdateVolume();
    }

    public void UpdateVolume() => Mixer.SetParameter(config.VolumeParam, toMixerVolume(config.Volume));

    public void SetVolume(AudioData? audioId, float volume) => SourceOf(audioId)?.Volume = volume;

    public void Pause(AudioData? audioId) => SourceOf(audioId)?.Pause();

    public void Unpause(AudioData? audioId) => SourceOf(audioId)?.Resume();

    public void Stop(AudioData? audioId) => SourceOf(audioId)?.Stop();

    public void PauseAll() => usedAudioSourceId.ForEach(Pause);

    public void UnpauseAll() => usedAudioSourceId.ForEach(Unpause);

    public void StopAll() => usedAudioSourceId.ForEach(Stop);

    public void Fade(AudioData? audioId, float toVolume, float duration, Action<AudioPlayer, AudioData>? onCompleted) =>
        Fade(audioId, SourceOf(audioId)?.Volume ?? 0, toVolume, duration, onCompleted);

    public void Fade(AudioData? audioId, float fromVolume, float toVolume, float duration, Action<AudioPlayer, AudioData>? onCompleted) =>
        DoFadeAsync(audioId ?? InvalidID, fromVolume, toVolume, duration, onCompleted).Forget();

    protected override void OnWake() => FollowSave();

    protected override void OnTick()
    {
        FollowSave();

        // Sounds that the system holds while the game is in the background must not be taken for finished.
        if (!Application.IsFocused)
            return;
        for (var i = 0; i < usedAudioSourceId.Count; i++)
        {
            var handle = usedAudioSourceId[i];
            var source = audioSources[handle.Index];
            if (!source.IsPlaying && !source.IsPaused)
            {
                usedAudioSourceId.RemoveAt(i--);
                handle.UseTimeScale = false;
                availableAudioSourceId.Enqueue(handle);
            }
            else if (handle.UseTimeScale)
                source.Pitch = Clock.TimeScale;
        }
    }

    protected override void OnDestroy()
    {
        StopAll();
        Dispose();
    }

    /// <summary>Ends the fades still running.</summary>
    public void Dispose()
    {
        onDestroyCancellationTokenSource.Cancel();
        onDestroyCancellationTokenSource.Dispose();
    }

    // The save is replaced whole when it has loaded, and again when a cloud save wins.
    void FollowSave()
    {
        if (config.Load())
            UpdateVolume();
    }

    float toMixerVolume(float volume) =>
        config.IsMuted ? VOLUME_LOWER_BOUND : float.Lerp(VOLUME_LOWER_BOUND, VOLUME_UPPER_BOUND, Math.Clamp(volume, 0, 1));

    SoundSource? SourceOf(AudioData? audioId) => audioId != null && usedAudioSourceId.Contains(audioId) ? audioSources[audioId.Index] : null;

    async Task DoFadeAsync(AudioData audioId, float fromVolume, float toVolume, float duration, Action<AudioPlayer, AudioData>? onCompleted)
    {
        var start = Clock.Time;
        while (Clock.Time < start + duration)
        {
            SetVolume(audioId, float.Lerp(fromVolume, toVolume, (float)(Clock.Time - start) / duration));
            await MainThread.NextFrame(OnDestroyToken);
        }
        SetVolume(audioId, toVolume);
        onCompleted?.Invoke(this, audioId);
    }
}
