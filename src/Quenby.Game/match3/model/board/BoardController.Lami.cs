/*
 * Runs the Lami power-up, which sweeps a trail over the tiles of one colour. Activation picks a
 * colour, claims it in lamiTargetColor, locks the tiles and hands them to the view; each trail hit
 * prepares its tile, and the end of the sweep destroys what was hit, frees the colour and lets the
 * board move on. The claim keeps two simultaneous sweeps off the same colour, so it must last
 * until OnLamiTargetingCompleted. A Lami combined with another skips the sweep and blasts the
 * current tiles instead.
 */
namespace Match3;

public sealed partial class BoardController
{
    bool OnLamiTrailHit(GameTile tile, PowerupEntityLami lami) => lamis.OnLamiTrailHit(tile, lami);

    /// <summary>The colours that sweeping Lamis claim, and their sweeps.</summary>
    sealed class LamiTargets(IBoardRules rules)
    {
        // The colours that sweeping Lamis have claimed.
        readonly Dictionary<PieceColor, PowerupEntityLami> lamiTargetColor = [];

        public event Action? LamiTrailStarted;

        /// <summary>With the seconds that the sweep will take.</summary>
        public event Action<float>? LamiTargetingStarted;

        /// <summary>
        /// Closed tiles and tiles without a piece are left out. A colour that is absent gives an
        /// empty group, so it can be counted without a check.
        /// </summary>
        static ILookup<PieceColor, GameTile> GetTilesByPieceColorForLami(IEnumerable<GameTile> tiles) =>
            tiles.Where(tile => tile.IsOpen() && tile.GetPieceEntity() != null).ToLookup(tile => tile.GetPieceEntity()!.Color);

        /// <summary>Chooses and claims a colour: the one the Lami was swapped with, or else the commonest.</summary>
        public List<GameTile> ComputeTilesDestroyedByLami(PowerupEntityLami lami)
        {
            var tilesByColor = GetTilesByPieceColorForLami(rules.CurrentGrid.Cast<GameTile>());
            var colors = Enum.GetValues<PieceColor>().Where(color => color != PieceColor.NONE && !lamiTargetColor.ContainsKey(color)).ToList();
            // Every colour is already being swept, so this Lami gets no tiles and claims nothing.
            if (colors.Count == 0)
                return [];

            // The colour already set on the Lami is kept only if no other sweep has claimed it and
            // it is still on the board.
            if (!colors.Contains(lami.PieceTargetColor) || !tilesByColor.Contains(lami.PieceTargetColor))
            {
                // Copies count for no objective, so a copying Lami spares the colours that are still needed.
                var needed = lami.PowerupCopy == PowerUpType.NONE ? [] : ObjectiveColors();
                // The needed colours are spared only if some other is sure to remain, since Max
                // would throw on an empty list. With 5 free colours and 2 needed, at least 3
                // remain; with 2 and 2, both stay in play.
                if (needed.Count < colors.Count)
                    colors.RemoveAll(needed.Contains);
                var most = colors.Max(color => tilesByColor[color].Count());
                // Ties are broken at random: with counts of 9, 9 and 4, either of the first two
                // may be chosen.
                lami.SetPieceToDestroy(Rng.Pick(colors.FindAll(color => tilesByColor[color].Count() == most)));
            }
            lamiTargetColor[lami.PieceTargetColor] = lami;
            return [.. tilesByColor[lami.PieceTargetColor]];
        }

        /// <summary>
        /// Targets that are not pieces have no colour and are filtered out by type.
        /// </summary>
        HashSet<PieceColor> ObjectiveColors() =>
            [.. rules.RemainingTargets().Select(target => Match3GameManager.ComponentConfig!.GetComponentConfig(target.Id)).OfType<PieceEntity>().Select(piece => piece.Color)];

        public void OnPowerupLamiActivated(PowerupEntityLami lami)
        {
            if (lami is { PowerupCopy: PowerUpType.LAMI, DestroyedTiles: not null })
            {
                ProcessLamiCombo(lami);
                return;
            }
            var earlier = lami.DestroyedTiles ?? [];
            // A Lami that already holds a claim does not choose again; it sweeps only the tiles it
            // was given earlier.
            var chosen = lamiTargetColor.ContainsValue(lami) ? [] : rules.ComputeTilesDestroyedByPowerup(lami, lami.ActivationTarget!);
            // Union drops duplicates, so a tile found in both sets is swept, and counted in the
            // duration, once.
            List<GameTile> tiles = [.. chosen.Union(earlier)];
            lami.SetDestroyedTiles(tiles);
            // Locked before the animation starts, so the tiles are held until the trail or the end
            // of the sweep releases them.
            foreach (var tile in tiles)
                tile.LockForDestruction();
            var duration = ComponentConfig.LAMI_ACTIVATION_TRAIL_DELAY * tiles.Count + ComponentConfig.LAMI_INITIAL_ACTIVATION_DELAY;
            rules.View.StartAnimateLamiTilesList(tiles, lami, (_, hit) => OnLamiTargetingCompleted(lami, hit), () => LamiTrailStarted?.Invoke());
            LamiTargetingStarted?.Invoke(duration);
        }

        /// <summary>A wave over the whole segment that spares the elements.</summary>
        void ProcessLamiCombo(PowerupEntityLami lami)
        {
            var origin = lami.ActivationTarget!;
            rules.Blast(
                origin,
                rules.CurrentTiles.FindAll(tile => tile != origin && tile.GetFirstDestructibleEntity(DestructionType.Rainbow) is PieceEntity or PowerupEntity),
                ComponentConfig.TILE_TO_TILE_DESTROY_DELAY);
        }

        /// <summary>False leaves the tile out of the end of the sweep.</summary>
        public bool OnLamiTrailHit(GameTile tile, PowerupEntityLami lami)
        {
            switch (tile.GetFirstDestructibleEntity(DestructionType.Rainbow))
            {
                case PowerupEntity powerup:
                    powerup.StartDestroy(0);
                    return true;
                // Must come before the colour case: a copying Lami turns a free piece into the
                // copied power-up, while a busy piece falls through and is judged by its colour.
                case PieceEntity { IsBusy: false } piece when lami.PowerupCopy != PowerUpType.NONE:
                    rules.ReplacePieceWithPowerup(piece, lami.PowerupCopy);
                    // The new power-up stays locked on its tile until OnLamiTargetingCompleted
                    // triggers it.
                    tile.LockForDestruction();
                    return true;
                case PieceEntity piece when piece.Color == lami.PieceTargetColor:
                    // The piece is only prepared here; it is destroyed with the others when the
                    // sweep ends.
                    piece.ActivatePreLami();
                    return true;
                // An element is hit at once and its tile released, so the end of the sweep does
                // not strike it a second time.
                case ElementEntity element:
                    element.StartDestroy(0);
                    break;
            }
            tile.UnlockIfIdle();
            return false;
        }

        void OnLamiTargetingCompleted(PowerupEntityLami lami, List<GameTile> tiles)
        {
            // The claim is removed only if it belongs to this Lami, so that another's sweep of the
            // same colour is not released early.
            if (lamiTargetColor.GetValueOrDefault(lami.PieceTargetColor) == lami)
                lamiTargetColor.Remove(lami.PieceTargetColor);
            lami.StartDestroy(0);

            var cleared = new List<GameTile>();
            // Works from the last tile to the first. The static call is deliberate:
            // tiles.Reverse() would bind to List's own method, which reverses in place and returns
            // nothing.
            foreach (var tile in Enumerable.Reverse(tiles))
            {
                var entity = tile.GetFirstDestructibleEntity(DestructionType.Rainbow);
                // Other power-ups are triggered so that they go off, while a Lami caught in the
                // sweep is merely destroyed and starts no sweep from here.
                if (entity is PowerupEntity powerup and not PowerupEntityLami)
                    rules.TriggerPowerup(powerup);
                else
                    entity?.StartDestroy(0);
                if (entity is PieceEntity)
                    cleared.Add(tile);
                tile.UnlockIfIdle();
            }
            // Neighbours are handled in one call after the loop, with all the cleared piece tiles
            // together, before the combo count rises and the board moves on.
            rules.ProcessPieceAdjacentTileEffects(cleared);
            rules.IncreaseMatch3ComboCount();
            rules.MoveOn();
        }
    }
}
