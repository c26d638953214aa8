namespace Match3;

public sealed partial class BoardController
{
    readonly Dictionary<TileView, GameTile> gameTilesByView = [];
    readonly List<GameTile> selectedTiles = [];
    SelectedTileBorder[] selectedTileBorders = [];
    bool pauseBoardInput = true;
    bool pendingPowerupTrigger;
    bool ifMoveHasBeenMade;

    bool TakesInput => levelController.MovesLeft > 0 && !pauseBoardInput && boardState is BoardState.NORMAL or BoardState.TUTORIAL or BoardState.CHEAT;

    CheatType ToolInHand => boardState is BoardState.CHEAT or BoardState.TUTORIAL ? cheatsController.CurrentCheatType : CheatType.NONE;

    void EnableTilesInput()
    {
        pauseBoardInput = false;
        foreach (var tile in CurrentTiles)
            tile.EnableInput();
    }

    void DisableTilesInput()
    {
        pauseBoardInput = true;
        foreach (var tile in gameTiles)
            tile.DisableInput();
    }

    void ProcessTileSelect(TileView view, Vector3 mousePosition)
    {
        if (!TakesInput || boardState == BoardState.CHEAT && ToolInHand == CheatType.NONE || TileOf(view, "Select") is not { } tile)
            return;
        if (ToolInHand is CheatType.HAMMER or CheatType.MICROWAVE)
        {
            selectedTiles.Clear();
            ExecuteCheat(ToolInHand, tile);
        }
        else if (selectedTiles is [var first, ..] && first == tile && boardState != BoardState.CHEAT)
        {
            pendingPowerupTrigger |= TappablePowerup() != null;
        }
        else if (selectedTiles is [var only] && Vector2.DistanceSquared(only.Position, tile.Position) == 1)
        {
            selectedTiles.Add(tile);
        }
        else
        {
            // The release that would have swapped the two came while the board took no input.
            if (selectedTiles.Count == 2)
                Log.Warning("select 2 bug happened");
            SelectFirstTile(tile);
        }
    }

    void ProcessTileDeselect(TileView view, Vector3 mousePosition)
    {
        if (!TakesInput || TileOf(view, "Deselect") is not { } tile)
            return;
        if (pendingPowerupTrigger && TappablePowerup() is { } powerup)
        {
            OnSuccessfulOnSpotPowerTrigger(powerup, selectedTiles[0]);
            SelectNoTile();
        }
        pendingPowerupTrigger = false;

        if (selectedTiles is not [var origin, var second] || second != tile)
            return;
        if (ProcessSwap(mousePosition, origin) is { } target)
            ShowSwap(origin, target);
        else
            SelectFirstTile(tile);
    }

    void ProcessTileExit(TileView view, Vector3 mousePosition)
    {
        pendingPowerupTrigger = false;
        if (!TakesInput || TileOf(view, "Exit") is not { } tile || selectedTiles is not [.., var last] || last != tile)
            return;
        if (ProcessSwap(mousePosition, tile) is { } target)
            ShowSwap(tile, target);
    }

    void ProcessBackgroundClicked()
    {
        if (boardState == BoardState.CHEAT && ToolInHand == CheatType.GLOVE)
            cheatsController.HideGloveCheat();
        if (boardState == BoardState.CHEAT)
            cheatsController.EndCheatMode();
        if (boardState == BoardState.TUTORIAL)
            ProcessTutorialBackgroundClicked();
    }

    /// <summary>Swaps toward the tile under the pointer, and returns that tile if the swap has started.</summary>
    GameTile? ProcessSwap(Vector3 mousePosition, GameTile origin)
    {
        var cell = ConvertToGridPosition(boardView.InverseTransformPoint(mousePosition));
        if (GetGameTileByPosition(cell, CurrentTiles) is not { } target)
            return null;
        if (boardState == BoardState.TUTORIAL && !tutorialController.IsInteractableTiles([origin, target]))
            return null;
        if (ToolInHand == CheatType.GLOVE)
            return SwapGlove(origin, target) ? target : null;
        return boardState != BoardState.CHEAT && SwapNormal(origin, target) ? target : null;
    }

    bool SwapNormal(GameTile origin, GameTile target)
    {
        var type = swapController.GetSwapType(origin, target, isGlove: false);
        if (type == SwapType.Normal)
        {
            swapController.Swap(origin, target, isGlove: false);
        }
        else if (type == SwapType.CombinePowerup)
        {
            swapController.CombinePowerups(origin, target);
            OnSuccessfulPowerupCombineSwap();
        }
        return type != SwapType.None;
    }

    void OnSuccessfulPowerupCombineSwap()
    {
        CompleteTutorialStep();
        ReduceMove();
    }

    /// <summary>The selected power-up, if a double tap may fire it.</summary>
    PowerupEntity? TappablePowerup()
    {
        if (boardState == BoardState.TUTORIAL && tutorialController.InteractiveTileCount != 1)
            return null;
        return selectedTiles is [var tile, ..] && tile.IsOpen() && tile.IsSwappable() ? tile.GetPowerupEntity() : null;
    }

    void OnSuccessfulOnSpotPowerTrigger(PowerupEntity powerup, GameTile origin)
    {
        CompleteTutorialStep();
        boardView.KillTweens();
        TriggerPowerup(powerup);
        ReduceMove();
        PlayerAnalyticsDataUtils.AddDataToMovesDataDict(origin.Position, Vector2Int.Zero, "PowerUp Double Tap", null);
    }

    GameTile? TileOf(TileView view, string action)
    {
        if (!gameTilesByView.TryGetValue(view, out var tile))
            Log.Info($"{action}: missing view:{view.Object.Position}:{view.Object.Name}");
        return tile;
    }

    void SelectFirstTile(GameTile tile)
    {
        SelectNoTile();
        selectedTiles.Add(tile);
        selectedTileBorders[0].Show(tile.TileView!);
        PieceSelected?.Invoke();
    }

    void ShowSwap(GameTile origin, GameTile target)
    {
        selectedTiles.Clear();
        selectedTileBorders[0].Show(origin.TileView!);
        selectedTileBorders[1].Show(target.TileView!);
    }

    void SelectNoTile()
    {
        selectedTiles.Clear();
        foreach (var border in selectedTileBorders)
            border.Hide();
    }

    void ReduceMove()
    {
        if (boardState is not (BoardState.TUTORIAL or BoardState.NORMAL or BoardState.ENDING))
            return;
        levelController.ReduceMoves();
        objectivesController.UpdateMovesCount(levelController.MovesLeft);
        if (boardState == BoardState.ENDING)
            return;
        UpdateMovedStatus();
        settingsController.UpdateMovedStatus(true);
    }

    /// <summary>The first move stakes a life, which a win gives back.</summary>
    void UpdateMovedStatus()
    {
        if (ifMoveHasBeenMade)
            return;
        ifMoveHasBeenMade = true;
        if (PlayerDataUtils.IfUnlimitedLivesIsActive())
            return;
        if (PlayerDataInfo.PlayerLives == PlayerDataInfo.PlayerMaxLives)
            PlayerDataUtils.UpdateLivesCollectionTimeStampsToNow();
        if (level.LevelNum > 1 && PlayerDataInfo.PlayerLives > 0)
            PlayerDataUtils.DeductCurrency(PlayerCurrencyType.LIFE, 1);
    }
}
