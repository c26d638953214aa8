/*
 * Runs one volume fade at a time as a routine; starting another fade, StopCurrent or deactivation
 * ends the running one at whatever volume it has reached.
 */
namespace Quenby;

/// <summary>Fades one source along curves of volume over real seconds.</summary>
public sealed class AudioFader(SoundSource audioSource, Curve fadeInCurve, Curve fadeOutCurve) : Component
{
    Routine? current;

    public void PlayFadeIn() => Play(fadeInCurve);

    public void PlayFadeOut() => Play(fadeOutCurve);

    public void StopCurrent() => StopRoutine(current);

    protected override void OnDeactivated() => StopCurrent();

    void Play(Curve curve)
    {
        StopCurrent();
        current = StartRoutine(Fade(curve));
    }

    IEnumerator Fade(Curve curve)
    {
        // The time of the last key is the length of the fade in seconds.
        var (last, start) = (curve.LastKey, Clock.RealTime);
        if (!audioSource.IsPlaying)
            audioSource.Play();
        while (Clock.RealTime < start + last.time)
        {
            audioSource.Volume = curve.Evaluate((float)(Clock.RealTime - start));
            yield return null;
        }
        // Sets the exact end value, which the last frame may have missed; a curve that ends at 0
        // also stops the source.
        audioSource.Volume = last.value;
        if (last.value == 0)
            audioSource.Stop();
    }
}
