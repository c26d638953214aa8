/*
 * Holds the tuning values that UIFXController reads while it flies reward icons: curves that shape
 * progress, durations in seconds, and limits for scatter and brightness. The last four numbers
 * have defaults; the curves start as null and the two durations as zero.
 */
namespace Quenby;

/// <summary>The timing of rewards that fly across the screen.</summary>
public sealed class VFXConfigs
{
    public const string FilePath = "Data/Configs/VFXConfigs";

    /// <summary>
    /// May be null: UIFXController then uses the plain share of elapsed time, which gives linear
    /// progress.
    /// </summary>
    public Curve? timeCurve;
    public Curve? flyingAnimationCurve;
    public Curve? punchCurve;
    public float flyingImageDuration;
    public float flyingSpawnTime;
    /// <summary>
    /// Seconds between one icon's start and the next; at 0.05 the fifth icon, index 4, waits 0.2
    /// seconds.
    /// </summary>
    public float flyingSpawnSeparation = 0.05f;
    public float noiseAppearRadius = 35;
    public float brightnessMax = 0.8f;
    /// <summary>
    /// Multiplied with brightnessMax and the punch value, so a punch of 1 gives a flash of 0.8 * 1
    /// = 0.8.
    /// </summary>
    public float effectMax = 1;

    public VFXConfigs() { }

    public VFXConfigs(
        Curve? timeCurve, Curve? flyingAnimationCurve, Curve? punchCurve, float flyingImageDuration, float flyingSpawnTime,
        float flyingSpawnSeparation, float noiseAppearRadius, float brightnessMax, float effectMax)
    {
        this.timeCurve = timeCurve;
        this.flyingAnimationCurve = flyingAnimationCurve;
        this.punchCurve = punchCurve;
        this.flyingImageDuration = flyingImageDuration;
        this.flyingSpawnTime = flyingSpawnTime;
        this.flyingSpawnSeparation = flyingSpawnSeparation;
        this.noiseAppearRadius = noiseAppearRadius;
        this.brightnessMax = brightnessMax;
        this.effectMax = effectMax;
    }

    public Curve? TimeCurve => timeCurve;
    public Curve? FlyingCurve => flyingAnimationCurve;
    public Curve? PunchCurve => punchCurve;
    public float FlyingImageDuration => flyingImageDuration;
    public float FlyingSpawnTime => flyingSpawnTime;
    public float FlyingSpawnSeparation => flyingSpawnSeparation;
    public float NoiseAppearRadius => noiseAppearRadius;
    public float BrightnessMax => brightnessMax;
    public float EffectMax => effectMax;
}
