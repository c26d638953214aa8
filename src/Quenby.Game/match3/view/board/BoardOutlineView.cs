namespace Match3;

/// <summary>The wooden frame along one loop of the board's outline.</summary>
public sealed class BoardOutlineView : Component
{
    public const float FrameWidth = 0.36f;

    /// <summary>A little less than half the width, so that the inner edge is tucked under the tiles.</summary>
    const float Outset = 0.16f;
    const int CornerSteps = 6;

    public LineRenderer spriteRenderer = null!;

    public void ChangeSortingLayer(string sortingLayer) => spriteRenderer.SortingLayer = sortingLayer;

    /// <summary>The loop runs with the tiles on its right. The frame lies on its left, and is rounded where it turns right.</summary>
    public void SetLoop(IReadOnlyList<Vector2> loop)
    {
        var points = spriteRenderer.Points;
        points.Clear();
        for (var i = 0; i < loop.Count; i++)
        {
            var before = LeftOf(loop[i] - loop[(i + loop.Count - 1) % loop.Count]);
            var after = LeftOf(loop[(i + 1) % loop.Count] - loop[i]);
            var turn = before.X * after.Y - before.Y * after.X;
            if (turn > 0) points.Add(loop[i] + (before + after) * Outset);
            for (var step = 0; turn < 0 && step <= CornerSteps; step++)
            {
                var (sin, cos) = float.SinCosPi(0.5f * step / CornerSteps);
                points.Add(loop[i] + (before * cos + after * sin) * Outset);
            }
        }
    }

    static Vector2 LeftOf(Vector2 heading) => new(-MathF.Sign(heading.Y), MathF.Sign(heading.X));
}
