/*
 * Samples the curve into a table of points with the distance run up to each, which At searches to
 * turn a share of the length into a position.
 */
namespace Quenby.Engine;

/// <summary>A Catmull-Rom curve through points, read by the share of its length travelled.</summary>
public sealed class SmoothPath
{
    const int SamplesPerSpan = 16;

    readonly Vector3[] samples;
    readonly float[] distances;

    public SmoothPath(IReadOnlyList<Vector3> points)
    {
        // Clamping repeats the end points as the neighbours that the first and last spans lack. At
        // least one point is needed; three give 33 samples, the last exactly on the third point.
        Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Count - 1)];

        samples = new Vector3[(points.Count - 1) * SamplesPerSpan + 1];
        distances = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var (span, t) = (i / SamplesPerSpan, i % SamplesPerSpan / (float)SamplesPerSpan);
            var (a, b, c, d) = (Point(span - 1), Point(span), Point(span + 1), Point(span + 2));
            samples[i] = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            distances[i] = i == 0 ? 0 : distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }
    }

    public Vector3 At(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        var next = Array.BinarySearch(distances, distance);
        if (next >= 0)
            return samples[next];
        // The complement is the first sample beyond the distance. It is at least 1, since distance
        // 0 is always found.
        next = ~next;
        return Vector3.Lerp(samples[next - 1], samples[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }
}
