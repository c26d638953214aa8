namespace Quenby;

/// <summary>An integer sum that stops at the limits of <see cref="int"/> instead of wrapping round to the other end.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
