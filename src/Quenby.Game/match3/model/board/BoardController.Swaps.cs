/*
 * Settles a swap once its animation is over. A swap that is no longer intact is abandoned, one
 * made with the glove is handled as a cheat, and the rest go to ResolveSwap, which either sends
 * the pair back or clears, fires and charges a move. The paths that end a swap clear its marks
 * before the board moves on.
 */
namespace Match3;

public sealed partial class BoardController
{
    void OnSwapCompleted(GameBoardEntity entity)
    {
        boardView.KillTweens();
        SelectNoTile();
        // Null means there is no finished swap to settle yet, so this arrival needs nothing more.
        if (swapController.IsSwapAnimationsCompleted(entity) is not { } swap)
            return;
        if (!swap.IsIntact)
            AbandonSwap(swap);
        else if (ToolInHand == CheatType.GLOVE)
            ProcessSwapCheatGlove(swap);
        else
            ResolveSwap(swap);
    }

    void ResolveSwap(SwapPair swap)
    {
        // If both are power-ups, the one at the target fires and the other counts as its partner.
        var powerup = swap.AtTarget as PowerupEntity ?? swap.AtOrigin as PowerupEntity;
        var other = powerup == swap.AtTarget ? swap.AtOrigin : swap.AtTarget;
        // Most power-ups fire without a match. A Lami needs one unless it has a piece to aim at,
        // and aiming locks that piece's tile before the search below.
        var needsMatch = powerup == null || powerup is PowerupEntityLami lami && !AimLami(lami, other);

        var matches = FindMatchesAfter(swap);
        if (needsMatch && matches.Count == 0)
        {
            PlayerAnalyticsDataUtils.IncrementInvalidMoves();
            // No move is charged here. The marks stay on until OnSwapReverseCompleted clears them,
            // or AbandonSwap does if the pair cannot go back.
            if (!swapController.ReverseSwap(swap))
                AbandonSwap(swap);
            return;
        }

        var (origin, target) = (swap.Origin.Position, swap.Target.Position);
        if (matches.Count > 0)
            RecordMove("Normal", origin, target, [.. matches.SelectMany(match => match.Pieces).Select(piece => piece.Color.ToString())]);
        swap.ClearMarks();
        ProcessMatches(matches);
        if (powerup != null)
        {
            TriggerPowerup(powerup);
            RecordMove("PowerUp swap", origin, target);
        }
        ReportArrivals(swap);
        // Charged once, even when the swap both made a match and fired a power-up.
        ReduceMove();
        CompleteTutorialStep();
        PlayerAnalyticsDataUtils.IncrementValidMoves();
    }

    /// <summary>A Lami swapped with a piece goes for that piece's colour.</summary>
    static bool AimLami(PowerupEntityLami lami, GameBoardEntity? other)
    {
        if (other is not PieceEntity { ParentTile: { } tile } piece)
            return false;
        lami.SetPieceToDestroy(piece.Color);
        lami.SetDestroyedTiles([tile]);
        tile.LockForDestruction();
        return true;
    }

    void OnSwapReverseCompleted(GameBoardEntity entity)
    {
        if (swapController.ValidateReverseSwapCompleted(entity) is { } swap)
        {
            // The board may have changed during the way back, so matches are sought again.
            var matches = FindValidMatches();
            swap.ClearMarks();
            ProcessMatches(matches);
        }
        MoveOn();
    }

    /// <summary>Something else got to one of the pair first. What is left stays where it is, at no cost.</summary>
    void AbandonSwap(SwapPair swap)
    {
        swap.ClearMarks();
        ReportArrivals(swap);
        MoveOn();
    }

    // A piece pushed into an empty tile may match there although nothing holds it up.
    List<MatchedPieces> FindMatchesAfter(SwapPair swap) => FindValidMatches(swap.AtOrigin == null ? swap.Target : null);

    void ReportArrivals(SwapPair swap)
    {
        elementController.ProcessElementMovementCompleted(swap.AtOrigin);
        elementController.ProcessElementMovementCompleted(swap.AtTarget);
    }
}
