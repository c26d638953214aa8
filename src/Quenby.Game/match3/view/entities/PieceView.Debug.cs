namespace Match3;

// Debugging aids. A piece has no label until one of them is called.
public sealed partial class PieceView
{
    DebugTag? idDebug;

    DebugTag Tag => idDebug ??= new DebugTag(follower, height: -0.36f,
        read: () => ParentEntity is { } piece ? $"{piece.EntityId}-{piece.ParentTile?.TileId}" : "null");

    public void DrawDebug(bool isMoving) => Tag.Tint(isMoving ? DebugTag.Alarm : DebugTag.Still);

    public void DrawDebugNotFound() => Tag.Text = "I am bugged";

    public string DebugLastParentId() => Tag.Text;
}
