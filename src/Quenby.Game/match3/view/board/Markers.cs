namespace Match3;

/// <summary>One end of a portal.</summary>
public abstract class PortalView : Component
{
    const float EdgeOffset = 0.4f;

    public virtual void SetPosition(GameTile gameTile) => Object.LocalPosition = BoardSpace.ToLocal(gameTile.Position);

    /// <param name="side">1 for the downstream edge of the tile, -1 for the upstream one.</param>
    protected void MoveToEdge(GameTile gameTile, int side)
    {
        Object.LocalPosition += BoardSpace.ToLocal(gameTile.Direction) * (side * EdgeOffset);
        Object.Rotation = BoardSpace.AngleOf(gameTile.Direction) ?? Object.Rotation;
    }
}

public sealed class PortalInView : PortalView
{
    public override void SetPosition(GameTile gameTile)
    {
        base.SetPosition(gameTile);
        MoveToEdge(gameTile, 1);
    }
}

public sealed class PortalOutView : PortalView
{
    public override void SetPosition(GameTile gameTile)
    {
        base.SetPosition(gameTile);
        MoveToEdge(gameTile, -1);
    }
}

/// <summary>Marks a tile through which toast leaves the board.</summary>
public sealed class ExitPointView : Component
{
    public void SetPosition(GameTile gameTile)
    {
        Object.LocalPosition = BoardSpace.ToLocal(gameTile.Position);
        Object.Rotation = BoardSpace.AngleOf(gameTile.Direction) ?? Object.Rotation;
    }
}
