/*
 * Steers chicks from launch to landing. A launched chick picks a tile, preferring what the open
 * objectives need, and claims it so that the next chick chooses another. On landing the claim is
 * released, any carried power-up goes off there, the tile is hit and the board moves on.
 * Outstanding claims also tell whether a chick is still in the air.
 */
namespace Match3;

public sealed partial class BoardController
{
    void OnChickFlyToTargetStarted(GameTile target, PowerupEntity? carriedPowerup) => ChickFlyToTarget?.Invoke();

    void OnChickTargetingCompleted(GameTile target, PowerupEntity chick) => chicks.OnChickTargetingCompleted(target, chick);

    /// <summary>
    /// A chick with a load came from a combination, which was already counted when the two
    /// power-ups met.
    /// </summary>
    void OnChickFlyCompleted(GameTile target, PowerupEntity? carriedPowerup)
    {
        if (carriedPowerup == null)
            IncreaseMatch3ComboCount();
    }

    /// <summary>The tiles that flying chicks choose, claim and land on.</summary>
    sealed class ChickTargets(IBoardRules rules)
    {
        // The tiles that flying chicks are heading for.
        readonly List<GameTile> chickTargetedTiles = [];

        /// <summary>No chick is in the air.</summary>
        public bool IsIdle => chickTargetedTiles.Count == 0;

        /// <summary>
        /// Null when a power-up would find nothing to destroy on the tile.
        /// </summary>
        public static GameBoardEntity? TopTarget(GameTile tile) => tile.GetFirstDestructibleEntity(DestructionType.POWERUP);

        static List<GameTile> GetGameTilesByElement(List<GameTile> tiles, string entityId) => tiles.FindAll(tile => tile.GetEntity(entityId) != null);

        /// <summary>
        /// Turns an empty choice into null, so that the callers can fall through to their next
        /// preference with ??.
        /// </summary>
        static GameTile? PickOrNone(IEnumerable<GameTile> tiles) => tiles.ToList() is { Count: > 0 } list ? Rng.Pick(list) : null;

        public void LaunchChick(PowerupEntityChick chick)
        {
            if (GetChickTarget() is { } target)
            {
                // The tile is claimed through the callback, and OnChickTargetingCompleted gives it
                // back.
                chick.FlyToTarget(target, chickTargetedTiles.Add);
                return;
            }
            // With no tile left to fly to, the load goes too. A carried chick is spared, because
            // it is launched on its own right after this one.
            if (chick.CarriedPowerup is { } carried and not PowerupEntityChick)
                carried.Discard();
            BoardEntitiesController.RemoveDestroyedEntity(chick);
            chick.Reset();
            rules.MoveOn();
        }

        /// <summary>What an open objective needs, elements before pieces; or else any element, any piece, any tile.</summary>
        GameTile? GetChickTarget()
        {
            var candidates = rules.CurrentTiles.Except(chickTargetedTiles).ToList();
            // The first objective with a reachable tile wins. One that yields null is passed over,
            // and only when all do are the general choices below tried.
            foreach (var objective in rules.RemainingTargets().OrderByDescending(target => target.BoardEntityType))
                if (GetChickTarget(objective, candidates) is { } target)
                    return target;
            return PickOrNone(candidates.Where(tile => TopTarget(tile) is ElementEntity))
                ?? PickOrNone(candidates.Where(tile => tile.Occupant != null))
                ?? PickOrNone(candidates.Where(tile => tile.IsEnabled()));
        }

        GameTile? GetChickTarget(BoardEntity objective, List<GameTile> candidates)
        {
            var holders = GetGameTilesByElement(candidates, objective.Id);
            switch (objective)
            {
                case { BoardEntityType: BoardEntityType.POWERUP }:
                    return null;
                case { Id: ElementIds.Toast }:
                    return GetToastTarget(holders);
                case { Id: ElementIds.Marshmallow }:
                    // A tile whose uppermost destructible entity is locked is skipped, while one
                    // with no such entity still qualifies.
                    return PickOrNone(holders.Where(tile => TopTarget(tile) is not { IsLocked: true }));
                case { BoardEntityType: BoardEntityType.PIECE or BoardEntityType.ELEMENT }:
                    return PickOrNone(holders);
                default:
                    Log.Error("Unhandled target");
                    return null;
            }
        }

        /// <summary>Whatever covers a toast or stands in its way.</summary>
        GameTile? GetToastTarget(List<GameTile> toasts)
        {
            // Shuffling in place is harmless to others, since the list was newly made by the
            // search for holders.
            Rng.Shuffle(toasts);
            // A covered toast offers its own tile, an uncovered one the tiles below it. Those were
            // not drawn from the candidates, so claimed tiles have to be removed again.
            var inTheWay = toasts
                .SelectMany(toast => TopTarget(toast) != null ? [toast] : BoardGravityController.GetGravityTilesBelowToast(toast))
                .Except(chickTargetedTiles)
                .ToList();
            return inTheWay.Find(tile => tile.GetPowerupEntity() == null && TopTarget(tile) is ElementEntity)
                ?? PickOrNone(inTheWay.Where(tile => TopTarget(tile) is PieceEntity));
        }

        public void OnChickTargetingCompleted(GameTile target, PowerupEntity chick)
        {
            // Released first, so that MoveOn at the end no longer sees this chick in the air.
            chickTargetedTiles.Remove(target);
            if (chick is PowerupEntityChick { CarriedPowerup: { } carried and not PowerupEntityChick })
            {
                carried.SetActivationTile(target);
                carried.SetPosition(target.Position);
                carried.ShowView();
                // Computed at landing and not at launch, so the area fits the board as it is now.
                carried.SetDestroyedTiles(rules.ComputeTilesDestroyedByPowerup(carried, target));
                rules.TriggerPowerup(carried);
            }
            if (target.IsOpen())
                rules.Hit(target);
            rules.MoveOn();
        }
    }
}
