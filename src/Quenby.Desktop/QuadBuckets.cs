namespace Quenby.Desktop;

/// <summary>Sorts a run of a frame's quads by their hashes, so that those that may be the same as a given quad are found at once.</summary>
sealed class QuadBuckets
{
    int[] heads = [], next = [];
    int mask;

    /// <summary>Buckets the quads from <paramref name="from"/> up to <paramref name="to"/>, each bucket's in their order.</summary>
    public void Fill(ulong[] hashes, int from, int to)
    {
        var buckets = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2 * (to - from), 1));
        if (heads.Length < buckets)
            heads = new int[buckets];
        if (next.Length < to)
            next = new int[Math.Max(to, next.Length * 2)];
        mask = buckets - 1;
        heads.AsSpan(0, buckets).Fill(-1);
        for (var quad = to - 1; quad >= from; quad--)
        {
            ref var head = ref heads[(int)hashes[quad] & mask];
            (next[quad], head) = (head, quad);
        }
    }

    /// <summary>The first quad of the run whose hash falls in this one's bucket, or -1.</summary>
    public int First(ulong hash) => heads[(int)hash & mask];

    /// <summary>The next quad in the same bucket, or -1.</summary>
    public int After(int quad) => next[quad];
}
