/*
 * Gives the game one place to play, pause, stop and fade sounds, passing the calls on to one of
 * two AudioPlayers. PlaySFX and PlayBGM return an AudioData handle that later calls on that sound
 * need. A handle works only on the channel that gave it, since the other finds no source for it.
 * If the clip is null or the sources are all busy, the handle is the channel's InvalidID, which
 * pausing and stopping ignore.
 */
namespace Quenby;

/// <summary>All of the game's sound: a channel for effects and one for music.</summary>
public sealed class AudioManager(AudioPlayer sfxPlayer, AudioPlayer bgmPlayer) : SceneSingleton<AudioManager>
{
    /// <summary>Plays an effect once, if the scene has sound.</summary>
    public static void Play(SoundClip? clip)
    {
        if (Exists)
            Instance.PlaySFX(clip);
    }

    public static void Play(string sound) => Play(Sounds.Get(sound));

    /// <summary>Ends a fade-out by stopping its sound.</summary>
    public static void OnCompletedStop(AudioPlayer player, AudioData audioId) => player.Stop(audioId);

    /// <summary>
    /// With useTimeScale the pitch follows the game's time scale while the sound plays.
    /// </summary>
    public AudioData PlaySFX(SoundClip? clip, bool isLoop = false, float volume = 1, bool useTimeScale = false) =>
        sfxPlayer.Play(clip, isLoop, volume, useTimeScale);

    /// <summary>
    /// Starting a track leaves one that is already playing alone, so a caller who changes the music
    /// has to stop or fade the old one.
    /// </summary>
    public AudioData PlayBGM(SoundClip? clip, bool isLoop = true, float volume = 1) => bgmPlayer.Play(clip, isLoop, volume, false);

    public float GetSFXVolume() => sfxPlayer.GetVolume();
    public void SetSFXVolume(float volume) => sfxPlayer.SetVolume(volume);
    public bool IsSFXMuted() => sfxPlayer.IsMuted();
    public void SetIsSFXMuted(bool isMuted) => sfxPlayer.SetMute(isMuted);
    public void PauseSFX(AudioData? audioId) => sfxPlayer.Pause(audioId);
    public void UnpauseSFX(AudioData? audioId) => sfxPlayer.Unpause(audioId);
    public void StopSFX(AudioData? audioId) => sfxPlayer.Stop(audioId);
    public void PauseAllSFX() => sfxPlayer.PauseAll();
    public void UnpauseAllSFX() => sfxPlayer.UnpauseAll();
    public void StopAllSFX() => sfxPlayer.StopAll();

    public float GetBGMVolume() => bgmPlayer.GetVolume();
    public void SetBGMVolume(float volume) => bgmPlayer.SetVolume(volume);
    public bool IsBGMMuted() => bgmPlayer.IsMuted();
    public void SetIsBGMMuted(bool isMuted) => bgmPlayer.SetMute(isMuted);
    public void PauseBGM(AudioData? audioId) => bgmPlayer.Pause(audioId);
    public void UnpauseBGM(AudioData? audioId) => bgmPlayer.Unpause(audioId);
    public void StopBGM(AudioData? audioId) => bgmPlayer.Stop(audioId);
    public void PauseAllBGM() => bgmPlayer.PauseAll();
    public void UnpauseAllBGM() => bgmPlayer.UnpauseAll();
    public void StopAllBGM() => bgmPlayer.StopAll();

    public void SFXFade(AudioData? audioId, float toVolume, float duration) => sfxPlayer.Fade(audioId, toVolume, duration, null);

    /// <summary>
    /// Starts from the present volume. The callback runs even if the sound has ended meanwhile;
    /// OnCompletedStop fits it for a fade to 0. A duration of 0 sets the volume and calls back at
    /// once.
    /// </summary>
    public void BGMFade(AudioData? audioId, float toVolume, float duration, Action<AudioPlayer, AudioData>? onCompleted) =>
        bgmPlayer.Fade(audioId, toVolume, duration, onCompleted);

    public void BGMFade(AudioData? audioId, float fromVolume, float toVolume, float duration, Action<AudioPlayer, AudioData>? onCompleted)
    {
        // While the application quits no fade starts, and onCompleted isn't called either.
        if (!IfQuitApplication)
            bgmPlayer.Fade(audioId, fromVolume, toVolume, duration, onCompleted);
    }
}
