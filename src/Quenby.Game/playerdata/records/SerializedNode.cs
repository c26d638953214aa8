/*
 * Holds one grid cell's position and node type in public fields, with read-only properties over
 * them, and compares two cells by value.
 */
namespace Quenby;

/// <summary>A cell of the walk grid as a layout stores it.</summary>
public sealed class SerializedNode
{
    public int xPosition;
    public int yPosition;
    public Node.NodeType nodeType;

    public SerializedNode() { }

    public SerializedNode(int xPosition, int yPosition, Node.NodeType nodeType)
    {
        this.xPosition = xPosition;
        this.yPosition = yPosition;
        this.nodeType = nodeType;
    }

    public int XPosition => xPosition;
    public int YPosition => yPosition;
    public Node.NodeType NodeType => nodeType;

    /// <summary>
    /// Needed because == on two instances of this class compares references;
    /// RestaurantFurnitureInfo.Compare calls this for each pair of cells.
    /// </summary>
    public bool Compare(SerializedNode otherNode) =>
        xPosition == otherNode.xPosition && yPosition == otherNode.yPosition && nodeType == otherNode.nodeType;
}
