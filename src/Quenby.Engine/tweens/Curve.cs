/*
 * Evaluates a cubic Hermite spline, in which each key gives a value and the slopes on its two
 * sides.
 */
namespace Quenby.Engine;

public struct CurveKey(float time, float value, float inTangent = 0, float outTangent = 0)
{
    public float time = time, value = value, inTangent = inTangent, outTangent = outTangent;
}

/// <summary>A smooth function through keys in time order; flat before the first and after the last.</summary>
public sealed class Curve
{
    public CurveKey[] keys = [];

    public Curve() { }

    public Curve(params CurveKey[] keys) => this.keys = keys;

    public static Curve Linear => new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    public CurveKey LastKey => keys.Length > 0 ? keys[^1] : default;

    public float Evaluate(float time)
    {
        if (time >= LastKey.time || keys.Length == 0)
            return LastKey.value;
        if (time <= keys[0].time)
            return keys[0].value;

        // The guards leave a time strictly between the first and last keys, so the search ends
        // inside the array and the span is above zero even where keys share a time.
        var next = 1;
        while (keys[next].time < time)
            next++;
        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.time - from.time;
        var t = (time - from.time) / span;
        var rest = 1 - t;
        // Slopes are per unit of time, hence the factor span. With flat tangents and values 0 and
        // 10, t = 0.25 gives 0.0625 * 2.5 * 10 = 1.5625.
        return rest * rest * ((1 + 2 * t) * from.value + t * span * from.outTangent)
            + t * t * ((3 - 2 * t) * to.value - rest * span * to.inTangent);
    }
}
