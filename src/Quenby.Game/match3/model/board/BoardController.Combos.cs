/*
 * Turns two power-ups swapped into each other into one effect. Once the swap is confirmed, the
 * pair of types selects a method that discards or loads one partner, gives the other its tiles and
 * starts it. When that power-up goes off, ProcessPowerupComboAndSpecial hits the stored tiles,
 * with delays that grow with distance. Chicks then fly on, and a lion joined with a shark treats
 * its stored tiles as centres of further bursts.
 */
namespace Match3;

public sealed partial class BoardController
{
    // A combination is named by the sum of its two power-ups' bit values.
    public const int COMBINED_POWERUP_CHICK_CHICK = 2;
    /// <summary>
    /// The values are added and not merged bitwise, which keeps doubles apart: two chicks give 1 +
    /// 1 = 2, where a bitwise OR would give 1 again. No two of these sums coincide, so a sum
    /// identifies its pair in either order.
    /// </summary>
    public const int COMBINED_POWERUP_CHICK_SHARKH = 3;
    public const int COMBINED_POWERUP_CHICK_SHARKV = 5;
    public const int COMBINED_POWERUP_CHICK_LION = 9;
    public const int COMBINED_POWERUP_CHICK_LAMI = 17;
    public const int COMBINED_POWERUP_SHARKH_SHARKH = 4;
    public const int COMBINED_POWERUP_SHARKH_SHARKV = 6;
    public const int COMBINED_POWERUP_SHARKH_LION = 10;
    public const int COMBINED_POWERUP_SHARKH_LAMI = 18;
    public const int COMBINED_POWERUP_SHARKV_SHARKV = 8;
    public const int COMBINED_POWERUP_SHARKV_LION = 12;
    public const int COMBINED_POWERUP_SHARKV_LAMI = 20;
    public const int COMBINED_POWERUP_LION_LION = 16;
    public const int COMBINED_POWERUP_LION_LAMI = 24;
    public const int COMBINED_POWERUP_LAMI_LAMI = 32;

    /// <summary>How long after the first shark of a cross the second one is fired.</summary>
    public const float CrossingSharkDelay = 0.2f;

    void OnPowerupCombineCompleted(GameBoardEntity entity) => combos.OnPowerupCombineCompleted(entity);

    /// <summary>Two power-ups swapped into each other, and the blasts whose area was chosen beforehand.</summary>
    sealed class PowerupCombos(
        IBoardRules rules,
        BoardSwapController swaps,
        TileSelection selection,
        HashSet<PowerupEntity> activePowerups,
        LamiTargets lamis,
        ChickTargets chicks)
    {
        /// <summary>With one of the COMBINED_POWERUP sums.</summary>
        public event Action<int>? PowerUpCombined;

        /// <summary>
        /// Follows the order of PowerUpType: CHICK is 1, SHARK_H 2, SHARK_V 4, LION 8 and LAMI 16.
        /// Reordering that enum would break the sums above.
        /// </summary>
        static int GetPowerupBitValue(PowerupEntity powerup) => powerup.PowerUpType == PowerUpType.NONE ? 0 : 1 << ((int)powerup.PowerUpType - 1);

        public void OnPowerupCombineCompleted(GameBoardEntity entity)
        {
            rules.View.KillTweens();
            selection.SelectNoTile();
            // Goes on only when both sides of the swap hold power-ups.
            if (swaps.ValidateCombineCompleted(entity) is not { AtOrigin: PowerupEntity origin, AtTarget: PowerupEntity target } pair)
                return;
            if (!pair.IsIntact)
            {
                // A blast has fired one of the two on the way. The other goes back to its tile.
                foreach (var powerup in (ReadOnlySpan<PowerupEntity>)[origin, target])
                    if (!powerup.IsLocked)
                        powerup.MoveToParent();
                rules.MoveOn();
                return;
            }

            // Both are registered as active before either is changed, as the methods below may
            // discard one of them.
            activePowerups.UnionWith([origin, target]);
            // Doubles and any two sharks go without this animation, even when the sharks lie in
            // different directions.
            if (origin.PowerUpType != target.PowerUpType && !(origin.IsShark && target.IsShark))
                rules.View.AnimateComboAppear(TransformGameToBoardPosition(pair.Target.Position));
            // A lion and a vertical shark report 8 + 4 = 12, whichever of them was moved.
            PowerUpCombined?.Invoke(GetPowerupBitValue(origin) + GetPowerupBitValue(target));
            rules.IncreaseMatch3ComboCount();
            // The argument is evaluated first, so the combination is already under way when it is
            // counted.
            PlayerAnalyticsDataUtils.IncrementPowerUpComboUsedFromPowerUpComboType(ComputeAndTriggerPowerupCombo(origin, target, pair.Target));
        }

        /// <summary>
        /// The order of the arms matters. Each double stands before the arms that accept its type
        /// with any partner, and lami precedes chick, which precedes lion. A shark moved onto a
        /// lami reaches the third arm; only two sharks are left for the last.
        /// </summary>
        PowerUpComboType ComputeAndTriggerPowerupCombo(PowerupEntity origin, PowerupEntity target, GameTile centre) => (origin, target) switch
        {
            (PowerupEntityLami, PowerupEntityLami lami) => CombineLamis(origin, lami),
            (PowerupEntityLami lami, _) => CombineWithLami(lami, target, centre),
            (_, PowerupEntityLami lami) => CombineWithLami(lami, origin, centre),
            (PowerupEntityChick, PowerupEntityChick chick) => CombineChicks(origin, chick),
            (PowerupEntityChick chick, _) => CombineWithChick(chick, target, centre),
            (_, PowerupEntityChick chick) => CombineWithChick(chick, origin, centre),
            (PowerupEntityLion, PowerupEntityLion lion) => CombineLions(origin, lion, centre),
            (PowerupEntityLion lion, _) => CombineLionAndShark(lion, target, centre),
            (_, PowerupEntityLion lion) => CombineLionAndShark(lion, origin, centre),
            _ => CombineSharks(origin, target, centre),
        };

        PowerUpComboType CombineChicks(PowerupEntity carried, PowerupEntityChick chick)
        {
            GameTile[] nests = [chick.ParentTile!, carried.ParentTile!];
            chick.CarryPowerup(carried);
            // Each nest gives its 3 x 3 surroundings, and Except drops the nests and the overlaps.
            // Two neighbouring nests in the open cover 4 x 3 = 12 cells, which leaves 10.
            chick.SetDestroyedTiles([.. nests.SelectMany(nest => rules.Disc(nest.Position, 1)).Except(nests)]);
            rules.TriggerPowerup(chick);
            return PowerUpComboType.CHICK_CHICK;
        }

        PowerUpComboType CombineWithChick(PowerupEntityChick chick, PowerupEntity carried, GameTile centre)
        {
            chick.CarryPowerup(carried);
            carried.ParentTile!.RemoveFromCurrentEntities(carried);
            // The load leaves its tile before the chick moves in, so the centre does not hold
            // both.
            MoveOnto(centre, chick, isAnimate: false);
            rules.TriggerPowerup(chick);
            // Lamis and second chicks were matched by earlier arms, so a load that is no shark is
            // a lion.
            return carried.IsShark ? PowerUpComboType.CHICK_SHARK : PowerUpComboType.CHICK_LION;
        }

        PowerUpComboType CombineSharks(PowerupEntity origin, PowerupEntity target, GameTile centre)
        {
            // Clears the centre first, because the new shark is generated on that same tile.
            centre.RemoveFromCurrentEntities(target);
            var shark = BoardSpawnController.GeneratePowerup(centre, PowerUpType.SHARK_V, isPlayVfx: false)!;
            // One shark carries all four arms, so the result is the same cross whatever the
            // directions of the two that were swapped.
            shark.SetDestroyedTiles([
                .. ComputeTilesDestroyedBySharkH(rules.CurrentSegment.StartCoord, centre, rules.CurrentGrid),
                .. ComputeTilesDestroyedBySharkV(rules.CurrentSegment.StartCoord, centre, rules.CurrentGrid)]);
            rules.TriggerPowerup(shark);

            // The second shark only draws the other arm of the cross: without a tile it hits nothing.
            var crossing = BoardSpawnController.GeneratePowerupWithoutParent(PowerUpType.SHARK_H);
            crossing?.SetPosition(centre.Position);
            crossing?.StartActivation(CrossingSharkDelay);

            origin.Discard();
            target.Discard();
            return PowerUpComboType.SHARK_SHARK;
        }

        PowerUpComboType CombineLionAndShark(PowerupEntityLion lion, PowerupEntity shark, GameTile centre)
        {
            shark.Discard();
            var (tiles, outside) = ComputeTilesDestroyedByLionShark(rules.CurrentSegment.StartCoord, centre, rules.CurrentGrid);
            // The bursts measure their delays from this tile, so it must be set before the lion is
            // activated.
            lion.TargetTile = centre;
            // Centres beyond the grid have no tile to be passed on, so they travel as positions
            // while the others go through SetDestroyedTiles.
            lion.RemainingTiles.AddRange(outside);
            lion.SetDestroyedTiles(tiles);
            lion.StartComboActivation(shark.PowerUpType);
            return PowerUpComboType.SHARK_LION;
        }

        PowerUpComboType CombineLions(PowerupEntity origin, PowerupEntityLion lion, GameTile centre)
        {
            origin.Discard();
            // The disc is centred on the target of the swap and includes that tile.
            lion.SetDestroyedTiles(rules.Disc(centre.Position, ComponentConfig.PowerupLionDoubleRadius));
            lion.StartComboActivation(PowerUpType.LION);
            return PowerUpComboType.LION_LION;
        }

        PowerUpComboType CombineWithLami(PowerupEntityLami lami, PowerupEntity copied, GameTile centre)
        {
            copied.Discard();
            MoveOnto(centre, lami, isAnimate: true);
            // The area is worked out from the lami alone, so its new place and the type to copy
            // must be set before it is computed.
            lami.SetPowerupToCopy(copied.PowerUpType);
            lami.SetDestroyedTiles(lamis.ComputeTilesDestroyedByLami(lami));
            rules.TriggerPowerup(lami);
            return copied switch
            {
                PowerupEntityChick => PowerUpComboType.CHICK_LAMI,
                PowerupEntityLion => PowerUpComboType.LION_LAMI,
                _ => PowerUpComboType.SHARK_LAMI,
            };
        }

        PowerUpComboType CombineLamis(PowerupEntity origin, PowerupEntityLami lami)
        {
            lami.SetDestroyedTiles(ComputeTilesDestroyByDoubleLami(origin, lami));
            lami.StartComboActivation();
            return PowerUpComboType.LAMI_LAMI;
        }

        List<GameTile> ComputeTilesDestroyByDoubleLami(PowerupEntity origin, PowerupEntityLami lami)
        {
            origin.Discard();
            lami.SetPowerupToCopy(PowerUpType.LAMI);
            // Covers the whole current grid, including enabled tiles that hold nothing at the
            // moment.
            return [.. rules.CurrentGrid.Cast<GameTile>().Where(tile => tile.IsEnabled())];
        }

        static void MoveOnto(GameTile tile, PowerupEntity powerup, bool isAnimate)
        {
            // Already in place when the power-up was the one standing on the target. Otherwise it
            // is taken off its old tile first, so that it is never listed on two.
            if (powerup.ParentTile == tile)
                return;
            powerup.ParentTile!.RemoveFromCurrentEntities(powerup);
            tile.AddToCurrentEntities(powerup, isAnimate);
        }

        /// <summary>The blast of a power-up whose area was chosen beforehand.</summary>
        public void ProcessPowerupComboAndSpecial(GameTile originTile, List<GameTile> tiles, PowerupEntity powerup)
        {
            if (powerup is PowerupEntityLion lion && lion.CheckWithSharkCombo())
            {
                BlastLionShark(lion, tiles);
                return;
            }
            // Sharks and the like spread outwards, a tile three away waiting three times the delay
            // of its neighbour, while a chick clears its surroundings at once.
            var secondsPerTile = powerup is PowerupEntityChick ? 0 : ComponentConfig.TILE_TO_TILE_DESTROY_DELAY;
            foreach (var tile in tiles)
                rules.Hit(tile, secondsPerTile * Distance(originTile, tile));
            if (powerup is not PowerupEntityChick chick)
                return;

            // Read before the launch, which resets the chick if it finds no target and could lose
            // the partner.
            var partner = chick.CarriedPowerup as PowerupEntityChick;
            chicks.LaunchChick(chick);
            if (partner == null)
                return;
            // The partner was only carried until now, so it is taken off the board here before
            // flying as a chick of its own.
            BoardEntitiesController.RemoveDestroyedEntity(partner);
            partner.ChangeSortingLayer(ComponentConfig.SORTING_LAYER_VFX);
            chicks.LaunchChick(partner);
        }

        void BlastLionShark(PowerupEntityLion lion, List<GameTile> centres)
        {
            foreach (var centre in centres)
            {
                // An empty centre still bursts, since its neighbours may hold something. It joins
                // the centres outside the grid, and the whole list is burst after the loop.
                if (centre.GetFirstDestructibleEntity(DestructionType.POWERUP) == null)
                    lion.RemainingTiles.Add(centre.Position);
                else
                    Burst(centre.Position);
            }
            lion.RemainingTiles.ForEach(Burst);

            void Burst(Vector2Int centre)
            {
                var offset = centre - lion.TargetTile!.Position;
                // The larger of the two distances counts, so a centre three cells to the left
                // waits three intervals and the cross opens evenly in all directions.
                var delay = ComponentConfig.LION_SHARK_INTERVAL_TIME * Math.Max(Math.Abs(offset.x), Math.Abs(offset.y));
                rules.View.AnimateLionSharkComboAppear(centre, delay);
                // Only enabled tiles on the grid are returned, so a centre one cell past the edge
                // still hits the tiles along that edge.
                foreach (var tile in rules.Disc(centre, 1))
                    rules.Hit(tile, delay);
            }
        }
    }
}
