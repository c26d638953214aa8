namespace Match3;

/// <summary>One screen of a level: a rectangle of the grid, corners included, and what must be collected in it.</summary>
public sealed class Segment
{
    public const int MAX_COLUMNS = 11;
    public const int MAX_ROWS = 9;

    readonly int displayOrder;
    readonly Vector2Int startCoord;
    readonly Vector2Int endCoord;
    readonly List<Objective> segmentObjectives = [];

    public Segment() { }

    public Segment(int displayOrder, Vector2Int startCoord, Vector2Int endCoord, List<Objective> segmentObjectives)
    {
        this.displayOrder = displayOrder;
        this.startCoord = startCoord;
        this.endCoord = endCoord;
        this.segmentObjectives = segmentObjectives;
    }

    public int DisplayOrder => displayOrder;
    public Vector2Int StartCoord => startCoord;
    public Vector2Int EndCoord => endCoord;
    public List<Objective> SegmentObjectives => segmentObjectives;
    public int Columns => endCoord.x - startCoord.x + 1;
    public int Rows => endCoord.y - startCoord.y + 1;
}
