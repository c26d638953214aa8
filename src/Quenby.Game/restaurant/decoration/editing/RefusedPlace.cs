namespace Quenby;

/// <summary>Why a piece may not stand where it was put, as the player is told it; of several reasons, the first counts.</summary>
public enum RefusedPlace
{
    NONE,

    /// <summary>Part of it would stand outside the room.</summary>
    NO_ROOM,

    /// <summary>Another piece stands there.</summary>
    TAKEN,

    /// <summary>It would stand where another piece is used from.</summary>
    IN_THE_WAY,

    /// <summary>The place is kept for a piece that the player has yet to earn.</summary>
    KEPT,

    /// <summary>The cell from which it is used would be outside the room or under another piece.</summary>
    FRONT,

    /// <summary>The story asks for it on other cells.</summary>
    NOT_ASKED,
}
