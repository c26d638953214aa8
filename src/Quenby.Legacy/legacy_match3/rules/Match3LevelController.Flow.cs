/*
 * Carries a level from its pre-chosen boosters through its turns to a win, a loss or a paid
 * continuation. UpdateGameState filters state changes and starts the screen or the autoplay that
 * goes with a state. CheckBoard lets waiting tiles fall before it looks for matches on a settled
 * board. SetPreSelectedBoosters has to run before SetupPreGame, which places what was picked.
 * After a loss numRetries selects the offer, TryBuyRetry charges for it and OnContinueGame resumes
 * play.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    const int LastLevel = 34;
    const int FirstFlatRewardLevel = 5;
    const int FlatRewardCoins = 100, FlatRewardStars = 200;

    static readonly (PowerUps Kind, BoosterType Booster, int Tiles)[] Boosters =
    [
        (PowerUps.RAINBOW, BoosterType.LAMI, 1),
        (PowerUps.DOUBLE_PLANES, BoosterType.TRIPLE_CHICK, 2),
        (PowerUps.ROCKET_BOMB, BoosterType.SHARK_LION, 2),
    ];

    OrderedDictionary<PowerUps, List<Tile>> boostersToSpawn = [];
    Operation? levelInfoLoadSceneTask;
    /// <summary>
    /// Index of the next offer in Retries. FailWithoutOffer sets it to Retries.Count, which means
    /// that no offer is made.
    /// </summary>
    int numRetries;

    /// <summary>From the autoplay on, the state only moves forward.</summary>
    public void UpdateGameState(InGameState gameState)
    {
        // AUTOPLAY may be entered again while it is current; a repeat of another state is dropped,
        // so its screen is not opened twice.
        var ifBackwards = gameState >= InGameState.AUTOPLAY && gameState < currentGameState;
        if (ifBackwards || (gameState == currentGameState && gameState != InGameState.AUTOPLAY))
            return;

        currentGameState = gameState;
        switch (gameState)
        {
            case InGameState.LEVEL_CLEARED:
                ShowLevelComplete();
                break;
            case InGameState.AUTOPLAY:
                ifAutoPlaying = true;
                Autoplay();
                break;
            case InGameState.END_GAME:
                SkipAutoplay();
                break;
            case InGameState.LEVEL_SUCCESS:
                ShowLevelCleared();
                break;
            case InGameState.LEVEL_FAILED:
                levelViewController.UpdateCachedPieceViews();
                ShowLevelFailed();
                break;
        }
    }

    /// <summary>Runs at the end of every pan.</summary>
    public void SetupPreGame()
    {
        SpawnBoosters();

        // The check may start a cascade, another pan or the level's end. Input opens with the hint that ends a turn.
        var ifOpeningTurn = currentSegmentIndex == 0 && numMovesLeft > 0;
        OnBoardCompleteScrollingCheck();
        if (ifOpeningTurn)
            CheckBoardForTips();
        boardVFXController.PlayGravitationalArrowsVfx(ifInitialize: true);
    }

    public void OnBoardCompleteScrollingCheck()
    {
        if (numMovesLeft == 0)
            UpdateGameState(InGameState.LEVEL_FAILED);
        else if (currentSegmentIndex > 0)
            CheckBoard();
    }

    public void CheckBoard()
    {
        // A fall that was under way when the autoplay was skipped lands after the level has ended.
        if (currentGameState == InGameState.LEVEL_SUCCESS)
            return;

        if (tilesToUpdate.Count > 0)
        {
            ProcessFallingPieces();
            return;
        }

        boardVFXController.CleanUpVfxObjects();
        ProcessPiecesAtExitPointsRemoval();
        CheckWholeBoardForMatches();
    }

    /// <summary>The first move takes a life; a win gives it back.</summary>
    public void UpdateUserMovedPieceState()
    {
        if (ifPlayerHasMoved)
            return;

        ifPlayerHasMoved = true;
        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.LIFE, 1);
    }

    public void OnCameraStartMove() => guiController.UpdateGUIView(ifTweening: true);

    public void OnCameraEndMove() => guiController.UpdateGUIView(ifTweening: false);

    public void OnLevelViewInitialized()
    {
        Log.Info(nameof(OnLevelViewInitialized));
        ShowCheatsQuantity();
        guiController.ShowLevelObjectivesBanner();
    }

    public void SetPreSelectedBoosters()
    {
        boostersToSpawn = [];
        // The boosters share this list and TakeRandom removes what it picks, so two boosters
        // cannot claim the same tile.
        var candidates = GetTilesOfType(PieceType.COMMON, PowerUps.NONE);
        foreach (var (kind, booster, tiles) in Boosters.Where(entry => LevelUsedCurrencyInfo.IfBoosterUsed(entry.Booster)))
        {
            PlayerDataUtils.DeductBooster(booster, 1);
            boostersToSpawn[kind] = TakeRandom(candidates, tiles);
        }

        // The loop reads the used flags lazily, so they are reset only after it. A second call
        // then charges nothing.
        LevelUsedCurrencyInfo.ResetBoostersUsed();
    }

    public void SpawnBoosters()
    {
        foreach (var (kind, tiles) in boostersToSpawn)
        {
            // The position in the list matters for ROCKET_BOMB: with two tiles, index 0 becomes a
            // rocket and index 1 a bomb. DOUBLE_PLANES turns both of its tiles into planes.
            foreach (var (index, tile) in tiles.Index())
            {
                PlacePowerUp(tile, kind switch
                {
                    PowerUps.DOUBLE_PLANES => PowerUps.PLANE,
                    PowerUps.ROCKET_BOMB => index == 0 ? RandomRocket() : PowerUps.BOMB,
                    _ => kind,
                });
            }
        }

        // SetupPreGame comes back here after later pans, which must not place the boosters again.
        boostersToSpawn.Clear();
    }

    public void ShowLevelCleared()
    {
        // Levels go round: 33 % 34 + 1 is 34, and 34 % 34 + 1 is 1. A level above LastLevel is
        // left as it is.
        var level = PlayerDataInfo.PlayerLevel;
        if (level <= LastLevel)
            PlayerDataUtils.SetPlayerLevel(level % LastLevel + 1);
        guiController.DisplayLevelCleared(levelReward.Coins, levelReward.Stars);

        var ifFlatReward = PlayerDataInfo.PlayerLevel >= FirstFlatRewardLevel;
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, ifFlatReward ? FlatRewardCoins : levelReward.Coins);
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.STARS, ifFlatReward ? FlatRewardStars : levelReward.Stars);
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.LIFE, 1);
        levelViewController.Cleanup();
    }

    public void ShowLevelFailed()
    {
        if (numRetries == match3GeneralConfigs.Retries.Count)
        {
            ShowLevelRetry();
            return;
        }

        // Objectives that share an icon are added up: counts of 3 and 2 under one icon are shown
        // as 5.
        var remaining = new OrderedDictionary<string, int>();
        foreach (var objective in levelObjectives)
            remaining[objective.IconId] = remaining.GetValueOrDefault(objective.IconId) + objective.TotalCount;
        guiController.DisplayLevelFailed(remaining, match3GeneralConfigs.Retries[numRetries], ShowLevelRetry, TryBuyRetry);
    }

    public void ShowLevelRetry()
    {
        // While a load is under way a further call does nothing, so the scene is not stacked
        // twice.
        if (levelInfoLoadSceneTask is not { IsDone: false })
            levelInfoLoadSceneTask = Scenes.Load(LevelInfoManager.SceneName, LoadMode.Additive);
    }

    /// <summary>Grants the current offer. The last one is made again and again.</summary>
    public void OnContinueGame()
    {
        // Leaving LEVEL_FAILED lets a later failure through UpdateGameState, which drops a repeat
        // of the current state.
        currentGameState = InGameState.PLAYING;
        var offer = match3GeneralConfigs.Retries[numRetries];
        var tiles = TakeRandom(GetTilesOfType(PieceType.COMMON, PowerUps.NONE), offer.Offerings.Count);
        // Zip stops at the shorter list, so offerings for which no common piece was left are
        // dropped.
        foreach (var (tile, offering) in tiles.Zip(offer.Offerings))
            PlacePowerUp(tile, (PowerUps)offering);

        numMovesLeft += offer.ExtraMoves;
        // With three offers the index runs 0, 1, 2, 2. It must stay below Retries.Count, the value
        // that stops the offers.
        numRetries = Math.Min(numRetries + 1, match3GeneralConfigs.Retries.Count - 1);
        guiController.UpdateMovesText(numMovesLeft);
        CheckBoardForTips();
    }

    /// <summary>Takes up to so many out of the list.</summary>
    static List<Tile> TakeRandom(List<Tile> candidates, int count)
    {
        // Picked tiles leave the caller's list too, and the result is shorter than count when that
        // list runs out.
        var taken = new List<Tile>();
        while (taken.Count < count && candidates.Count > 0)
        {
            var tile = Rng.Pick(candidates);
            candidates.Remove(tile);
            taken.Add(tile);
        }

        return taken;
    }

    /// <summary>
    /// The cost is read and charged before OnContinueGame, which moves numRetries on to the next
    /// offer.
    /// </summary>
    bool TryBuyRetry()
    {
        var cost = match3GeneralConfigs.Retries[numRetries].Cost;
        if (PlayerDataInfo.PlayerCoins < cost)
        {
            guiController.OpenShop(null);
            return false;
        }

        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.COINS, cost);
        OnContinueGame();
        return true;
    }

    /// <summary>
    /// The count is set first because UpdateGameState calls ShowLevelFailed at once, which then
    /// skips the offer and opens the retry scene.
    /// </summary>
    void FailWithoutOffer()
    {
        numRetries = match3GeneralConfigs.Retries.Count;
        UpdateGameState(InGameState.LEVEL_FAILED);
    }
}
