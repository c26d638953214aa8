namespace Quenby.Engine;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,

    /// <summary>Holds the first value and jumps at the end.</summary>
    Step,
}

public static class Easing
{
    /// <summary>Exactly 0 at the start and exactly 1 at the end.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);
        if (ease == Ease.Step)
            return 0;

        // Each family comes as in, out and in-out; the last two are mirrorings of the first.
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        Ease.InElastic => MathF.Pow(2, 10 * t - 10) * float.CosPi((t - 1) * 20 / 3),
        _ => 1 - Bounce(1 - t),
    };

    static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (top, height) = x < 1 ? (0, 0) : x < 2 ? (1.5f, 0.75f) : x < 2.5f ? (2.25f, 0.9375f) : (2.625f, 0.984375f);
        return (x - top) * (x - top) + height;
    }
}
