namespace Quenby;

public partial class Node
{
    /// <summary>What a cell is to a walker. The TYPE_ names are spelt like the furniture types they stand for.</summary>
    public enum NodeType
    {
        BLOCKED, WALKABLE, SPAWN, IDLE, SIT, TYPE_CHAIR, TYPE_TABLE, FURNITURE_INTERACTABLE_SPOT, TYPE_STOVE, TYPE_SINK,
        TYPE_CHOPPINGAREA, TYPE_FRIDGE, TYPE_OVEN, TYPE_DRINKAREA, TYPE_FOODAREA,
    }
}
