namespace Quenby.Match3;

/// <summary>A rectangle of cells, both corners included, that is played before the view moves on to the next.</summary>
public sealed class SegmentInfo()
{
    public int DisplayOrder;
    public Vector2Int StartCoord;
    public Vector2Int EndCoord;
    public List<LevelObjective> SegmentObjectives = [];

    public SegmentInfo(int displayOrder, Vector2Int startCoord, Vector2Int endCoord) : this() =>
        (DisplayOrder, StartCoord, EndCoord) = (displayOrder, startCoord, endCoord);
}
