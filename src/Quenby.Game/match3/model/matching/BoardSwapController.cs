using System.Diagnostics.CodeAnalysis;

namespace Match3;

public enum SwapType { None, Normal, CombinePowerup, GloveSwapWithoutReverse }

/// <summary>Two tiles whose entities are moving together, and the entity that each should hold when they arrive.</summary>
public sealed record SwapPair(GameTile Origin, GameTile Target, GameBoardEntity? AtOrigin, GameBoardEntity? AtTarget)
{
    public bool IsUnderWay => IsArriving(AtOrigin, Origin) || IsArriving(AtTarget, Target);

    /// <summary>False when a blast or a cascade has taken one of the two on the way.</summary>
    public bool IsIntact => IsReady(AtOrigin, Origin) && IsReady(AtTarget, Target);

    public bool Involves(GameBoardEntity? entity) => entity != null && (entity == AtOrigin || entity == AtTarget);

    public void ClearMarks()
    {
        AtOrigin?.MovementComponent.IsSwapping = false;
        AtTarget?.MovementComponent.IsSwapping = false;
    }

    static bool IsArriving(GameBoardEntity? entity, GameTile tile) => entity?.ParentTile == tile && !entity.HasFullyCompletedMove;

    static bool IsReady(GameBoardEntity? entity, GameTile tile) => entity == null || tile.GetSwappableEntity() == entity;
}

/// <summary>Starts swaps, reverse swaps and combinations, and tells when both halves of one have ended.</summary>
public sealed class BoardSwapController(Func<GameTile, bool> isGameTileSwappable)
{
    readonly List<SwapPair> swappingTiles = [];
    readonly List<SwapPair> reverseSwappingTiles = [];
    readonly List<SwapPair> combiningPowerups = [];

    public event Action? StartSwap;

    public static bool IsSwappable(GameTile tile) => tile.GetSwappableEntity() != null;

    /// <summary>Whether two neighbours could trade what they hold, one of them perhaps nothing. Gravity is not asked.</summary>
    public static bool IsSwappable(GameTile origin, GameTile? target) =>
        AreNeighbours(origin, target) && (IsSwappable(origin) && target.IsSwappable() || IsSwappable(target) && origin.IsSwappable());

    public SwapType GetSwapType(GameTile origin, GameTile? target, bool isGlove)
    {
        if (!AreNeighbours(origin, target) || !target.IsOpen())
            return SwapType.None;
        var (dragged, other) = (origin.GetSwappableEntity(), target.GetSwappableEntity());
        if (dragged == null || other == null && !isGameTileSwappable(target))
            return SwapType.None;
        if (isGlove)
            return SwapType.GloveSwapWithoutReverse;
        return dragged is PowerupEntity && other is PowerupEntity ? SwapType.CombinePowerup : SwapType.Normal;
    }

    public void Swap(GameTile origin, GameTile target, bool isGlove)
    {
        // The glove swaps a moment after it was aimed, and the board may have moved on.
        if (GetSwapType(origin, target, isGlove) == SwapType.None)
            return;
        var (dragged, other) = (origin.RemoveEntityForSwap()!, target.RemoveEntityForSwap());
        Record(swappingTiles, new SwapPair(origin, target, other, dragged));
        if (other != null)
            origin.Swapping(other, isGlove);
        target.Swapping(dragged, isGlove);
        StartSwap?.Invoke();
    }

    /// <summary>False when a piece pushed into an empty tile has meanwhile lost its own to another.</summary>
    public bool ReverseSwap(SwapPair swap)
    {
        if (swap.Origin.Occupant != swap.AtOrigin)
            return false;
        var (other, dragged) = (swap.Origin.RemoveEntityForSwap(), swap.Target.RemoveEntityForSwap()!);
        Record(reverseSwappingTiles, swap with { AtOrigin = dragged, AtTarget = other });
        swap.Origin.SwappingReverse(dragged);
        if (other != null)
            swap.Target.SwappingReverse(other);
        return true;
    }

    public void CombinePowerups(GameTile origin, GameTile target)
    {
        var (dragged, other) = (origin.GetPowerupEntity()!, target.GetPowerupEntity()!);
        Record(combiningPowerups, new SwapPair(origin, target, dragged, other));
        dragged.CombinePowerup(target);
        other.CombinePowerup(dragged is PowerupEntityChick && other is PowerupEntityChick ? origin : target);
    }

    /// <summary>The entity's swap, once both of its moves have ended.</summary>
    public SwapPair? IsSwapAnimationsCompleted(GameBoardEntity entity) => TakeFinished(swappingTiles, entity);

    public SwapPair? ValidateReverseSwapCompleted(GameBoardEntity entity) => TakeFinished(reverseSwappingTiles, entity);

    public SwapPair? ValidateCombineCompleted(GameBoardEntity powerup) => TakeFinished(combiningPowerups, powerup);

    static bool AreNeighbours(GameTile origin, [NotNullWhen(true)] GameTile? target) =>
        target != null && target.IsEnabled() && Vector2.DistanceSquared(origin.Position, target.Position) == 1;

    static void Record(List<SwapPair> pairs, SwapPair pair)
    {
        pairs.RemoveAll(stale => stale.Involves(pair.AtOrigin) || stale.Involves(pair.AtTarget));
        pairs.Add(pair);
    }

    static SwapPair? TakeFinished(List<SwapPair> pairs, GameBoardEntity entity)
    {
        if (pairs.Find(candidate => candidate.Involves(entity)) is not { IsUnderWay: false } pair)
            return null;
        pairs.Remove(pair);
        return pair;
    }
}
