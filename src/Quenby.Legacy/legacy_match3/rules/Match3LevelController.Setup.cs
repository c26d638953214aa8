/*
 * Prepares a level in two steps: LoadLevel sets up the game data, and StartLevel builds the view
 * from it. LoadLevel resets the state, creates the tiles from the level data and fills the free
 * ones with pieces before it returns. StartLevel begins an asynchronous build that waits for the
 * HUD and then draws the board and its tiles. It reads levelTiles and the objectives, so LoadLevel
 * must have run first.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    List<Tile> exitPointsTiles = [];
    Rewards levelReward = new();

    public void LoadLevel()
    {
        ifPlayerHasMoved = ifAllowUserInput = false;
        currentSegmentIndex = 0;
        Log.Info($"Initialize Level {PlayerDataInfo.PlayerLevel}");
        (exitPointsTiles, levelSourceTileIds, levelThrivingElementsId) = ([], [], []);
        // Deep copies keep changes made to the objectives during play out of levelData, which the
        // next load reads again.
        levelObjectives = levelData.LevelObjectives.ConvertAll(objective => objective.DeepCopy());
        levelReward = match3GeneralConfigs.LevelRewards[levelData.difficultyLevel].Rewards;
        gameManager.UpdateGameState(GameManager.GameState.LOADING_LEVEL);
        ifAutoPlaying = false;
        LoadLevelData();
    }

    /// <summary>
    /// The task is not awaited, so this can return while the build is still waiting for the HUD.
    /// </summary>
    public void StartLevel() => GeneratingLevel().Forget();

    void LoadLevelData()
    {
        SetSegmentObjectives();
        levelTiles = new Tile[levelData.maxCols, levelData.maxRows];
        // A tile's id is its position in the flat list; its place in the grid comes from its own
        // Col and Row, column first.
        foreach (var (id, cell) in levelData.boards.levelTiles.Index())
        {
            var tile = new Tile(id, cell, componentConfig.GetPieceEntityById(cell.piece?.Id));
            levelTiles[tile.Col, tile.Row] = tile;
            // Find stops at the first thriving element, so a cell adds one id at most.
            if (cell.elements.Find(element => element.PieceAttribute.IfThriving) is { } thriving)
                levelThrivingElementsId.Add(thriving.Id);
            if (cell.IfExitPoint)
                exitPointsTiles.Add(tile);
        }

        InitializePathMatrix(levelData.boards.levelTiles.Length);
        GenerateTiles();
        numMovesLeft = levelData.limit;
        gameManager.UpdateGameState(GameManager.GameState.INGAME);
    }

    void GenerateTiles()
    {
        var sources = levelSourceTileIds.ConvertAll(GetTileById);
        foreach (var tile in VisibleTiles.Where(tile => !tile.IfTileContainPiece()))
        {
            // Without sources MinBy gives null, and the tile stands in as its own source.
            var nearest = sources.MinBy(source => GetDistanceBetweenTwoTiles(source, tile)) ?? tile;
            GenerateNewPiece(tile, nearest, out var newPiece, ifInitialize: true);
            // The piece is placed only if each layer on the tile lets it stack; a tile without
            // layers passes.
            if (newPiece is not null && tile.Layers.All(element => element.CanStackInLayerOrder(newPiece.LayerOrder)))
                tile.UpdateTilePieceEntity(newPiece);
        }
    }

    async Task GeneratingLevel()
    {
        levelViewController.ResetLevelView();
        levelViewController.SetGUIBoardVisualValues(match3GeneralConfigs.BoardTotalMovementTime, match3GeneralConfigs.BoardGapUnitSpace);
        levelViewController.SetGUIPieceVisualValues(match3GeneralConfigs.PieceDropTime, match3GeneralConfigs.PieceSwapTime);
        if (!await BuildGUI())
            return;

        segmentIslands.AddRange(FindIslands(levelTiles));
        // The first group is empty and yields no outline. An island with a hole yields two, one
        // around the outside and one around the hole.
        var outlines = segmentIslands.SelectMany(island => GetEdgesOfTileList(ConvertTileArrayToList(island))).ToList();
        levelViewController.BuildGameBoard(levelData.SegmentRangeList, levelData.maxCols, levelData.maxRows, outlines);
        levelViewController.SetCameraView(0, ifPanCamera: false);
        UpdateEffectsViewRange();
        CreateTiles();
        levelViewController.SetCameraView(0, ifPanCamera: true);
        SetPreSelectedBoosters();
        UpdateSortedPriorityTileList();
    }

    /// <summary>False when the level was closed before its HUD came.</summary>
    async Task<bool> BuildGUI()
    {
        foreach (var (index, objective) in levelObjectives.Index())
            guiController.InitializeLevelObjectivesCount(index, objective.TotalCount);
        // Disposed is tested after each wait, because the level can be closed during it. If the
        // HUD is ready already, the loop is skipped.
        while (!guiController.IsInitialized)
        {
            await MainThread.Delay(1);
            if (Disposed)
                return false;
        }

        settingsController = new Match3SettingsController(this);
        // The handlers capture the local variable, so unsubscribing reaches the same controller
        // even if the field has been given another since.
        var reshuffle = reshuffleController = new Match3ReshuffleController(this);
        subscriptions.On(FailWithoutOffer, h => reshuffle.OnInstantEndGameEvent += h, h => reshuffle.OnInstantEndGameEvent -= h);
        return true;
    }

    void UpdateEffectsViewRange()
    {
        // Without a current segment the range stays as it was.
        if (CurrentSegment is { } segment)
            boardVFXController.SetMaxViewRange(segment.StartCoord, segment.EndCoord);
    }

    void CreateTiles()
    {
        // The appended 0 keeps Max from throwing when there are no sources; the divisor below is
        // then held at 1.
        var maxHops = levelSourceTileIds.Select(id => GetHopsToEndTile(GetTileById(id))).Append(0).Max();
        foreach (var tile in VisibleTiles)
        {
            if (levelData.ifShowGravitationalArrows)
            {
                // An arrow's delay grows with the length of the tile's reverse fall path. With
                // maxHops at 10 and a path of 4, it is the total time over 10, times 4.
                var delay = match3VfxConfigs.GravitationalArrowTotalTime / Math.Max(1, maxHops) * GetReverseFallPath(tile.TileId).Count;
                boardVFXController.BuildGravitationalArrowVfx(tile.TileDirection, tile.Cell, delay);
            }

            var elementIcons = new OrderedDictionary<string, int>();
            // The icon is the key, so where two layers share one, the order of the later layer
            // replaces that of the earlier.
            foreach (var element in tile.Layers.Where(element => !string.IsNullOrEmpty(element.CurrentIconId)))
                elementIcons[element.CurrentIconId] = element.LayerOrder;
            BuildTile(tile, tile.pieceEntity?.IconId ?? "", elementIcons);
        }
    }

    void BuildTile(Tile tile, string pieceIconId, OrderedDictionary<string, int> elementIconsList)
    {
        var piece = tile.pieceEntity;
        // The piece is captured now, but its scene object is looked up only when the callback
        // runs. A tile without a piece gets no callback.
        Action? onUpdate = piece is null ? null : () => BuildInitialVfx(piece, tile.Cell, levelViewController.GetPieceObject(tile.Cell));
        levelViewController.BuildTile(
            tile.Row, tile.Col, tile.TileDirection, tile.IfExitPoint, pieceIconId, elementIconsList, tile.CanSpawnPiece, onUpdate,
            piece?.Id ?? "", piece?.GetPowerupType() ?? PowerUps.NONE);
    }

    void BuildInitialVfx(PieceEntity piece, Vector2Int cell, SceneObject? pieceObject)
    {
        if (pieceObject is not null)
            boardVFXController.BuildPieceInitialVfx(pieceObject, piece.Id, cell, ifVertical: piece.GetPowerupType() == PowerUps.VERTICAL);
    }
}
