namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    const float TrailSeparation = 0.08f;
    const float TrailDuration = 0.45f;

    /// <summary>Pieces that become power-ups when their trail arrives.</summary>
    readonly OrderedDictionary<Tile, PowerUps> pendingConversions = [];
    bool ifAutoPlaying;
    bool ifMovesBonusPaid;

    public void ShowLevelComplete() => guiController.DisplayLevelComplete(() => UpdateGameState(InGameState.AUTOPLAY));

    /// <summary>One step of the finale. The rules call it again whenever the board has settled.</summary>
    public void Autoplay()
    {
        levelViewController.UpdateCachedPieceViews();
        guiController.DisplayTapToSkip(true);
        FireOrConvertOrSucceed();
    }

    public void SkipAutoplay()
    {
        ifAutoPlaying = true;
        foreach (var (tile, powerUp) in pendingConversions)
            PlacePowerUp(tile, powerUp);
        pendingConversions.Clear();
        FireOrConvertOrSucceed();
    }

    /// <summary>Fires every power-up of the first kind that is on the board; false when there is none to fire.</summary>
    public bool ActivatePowerUpsOnBoard()
    {
        foreach (var kind in match3GeneralConfigs.AutoPlayPowerUpExecutionOrder.Select(kind => (PowerUps)kind))
        {
            var tiles = GetTilesOfType(PieceType.POWERUPS, kind);
            if (kind == PowerUps.VERTICAL)
                tiles.AddRange(GetTilesOfType(PieceType.POWERUPS, PowerUps.HORIZONTAL));

            // One under a cover that never breaks would be fired at for ever.
            tiles.RemoveAll(tile => tile.GetHighestLayerOrderElement() is ElementEntity cover && !IfTakesDirectHits(cover));
            if (tiles.Count == 0)
                continue;

            piecesToRemove.UnionWith(tiles);
            ProcessMatches();
            return true;
        }

        return false;
    }

    /// <summary>Each move left pays at the rate of its own tier.</summary>
    public void ApplyMovesMultiplier()
    {
        var nextTierStart = numMovesLeft + 1;
        foreach (var tier in match3GeneralConfigs.RemainingMovesMultipliers.TakeWhile(tier => tier.MovesLeft <= numMovesLeft).Reverse())
        {
            levelReward.Coins += (int)(tier.Multiplier * (nextTierStart - tier.MovesLeft));
            nextTierStart = tier.MovesLeft;
        }
    }

    /// <summary>False when there is no move to spend, no piece to spend it on or no power-up to make.</summary>
    public bool ConvertRandomPiecesToPowerUps()
    {
        var candidates = GetTilesOfType(PieceType.COMMON, PowerUps.NONE);
        var count = Math.Min(numMovesLeft, candidates.Count);
        if (count <= 0 || match3GeneralConfigs.PowerUpConversionList.Count == 0)
            return false;

        ConvertPieceToPowerUpHelper(0, count, candidates);
        return true;
    }

    public void ConvertPieceToPowerUpHelper(int currentCount, int numToConvert, List<Tile> normalPiecesTileList)
    {
        foreach (var tile in TakeRandom(normalPiecesTileList, numToConvert - currentCount))
        {
            var powerUp = (PowerUps)Rng.Pick(match3GeneralConfigs.PowerUpConversionList);
            SpendMove();
            if (!IfAnimated)
            {
                PlacePowerUp(tile, powerUp);
                continue;
            }

            pendingConversions[tile] = powerUp;
            guiController.AnimateTrailVfx(
                UIPositions.MOVES_TEXT, GetPiecePosition(tile.Row, tile.Col), TrailSeparation * currentCount++, TrailDuration,
                () => OnTrailArrived(tile));
        }

        if (!IfAnimated)
            FireOrConvertOrSucceed();
    }

    void OnTrailArrived(Tile tile)
    {
        if (!pendingConversions.Remove(tile, out var powerUp))
            return;

        PlacePowerUp(tile, powerUp);
        boardVFXController.BuildPieceAutoplayConversionVfx(tile.Cell);
        if (pendingConversions.Count == 0)
            FireOrConvertOrSucceed();
    }

    void FireOrConvertOrSucceed()
    {
        if (IfPowerUpsExistOnBoard() && ActivatePowerUpsOnBoard())
            return;

        if (!ifMovesBonusPaid)
            ApplyMovesMultiplier();
        ifMovesBonusPaid = true;
        if (ConvertRandomPiecesToPowerUps())
            return;

        guiController.DisplayTapToSkip(false);
        UpdateGameState(InGameState.LEVEL_SUCCESS);
    }

    void OnAutoplaySkip() => UpdateGameState(InGameState.END_GAME);
}
