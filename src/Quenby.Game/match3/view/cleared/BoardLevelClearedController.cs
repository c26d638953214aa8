/*
 * Runs the end of a won level in two steps. DisplayUI pays the level's reward with the bonus for
 * leftover moves and shows the pose; OnLevelCleared later pays the coins gathered from power-ups,
 * saves, and opens the summary with the whole sum. Both bonus totals are kept in fields between
 * these calls, so DisplayUI has to run first for the sum to be complete. The UI controller handles
 * the windows and reports back through the callbacks set in the constructor.
 */
namespace Match3;

/// <summary>Closes a won level: pays its coins and stars, and shows the pose and then the summary.</summary>
public sealed class BoardLevelClearedController : FeatureController, ILevelCleared
{
    const string LevelReason = "received from level complete";
    const string PowerUpReason = "received powerUpRewardCoins after level completed ";

    readonly BoardLevelClearedUIController boardlevelClearedUIController;
    readonly Rewards levelRewards;
    readonly int difficulty;
    Action? onLevelClearedUIDisplayedAction;
    int movesMultiplierCoins, powerUpRewardCoins;

    public BoardLevelClearedController(SceneManager manager, int difficulty, Rewards levelRewards) : base(manager)
    {
        this.difficulty = difficulty;
        this.levelRewards = levelRewards;
        // The lambdas that raise events look them up when they are called, not here, so listeners
        // that subscribe after construction are still reached.
        boardlevelClearedUIController = new BoardLevelClearedUIController(this)
        {
            onCurrencyReceive = PlayerDataEvents.PlayerCurrencyChange,
            onLevelClearedExitEvent = () => SceneTransitionManager.TransitionTo("Lobby").Forget(),
            onDisplayLevelCleared = () => DisplayLevelCleared?.Invoke(),
            onTapToSkip = () => TapToSkipEvent?.Invoke(),
        };
    }

    /// <summary>Raised when the summary opens.</summary>
    public event Action? DisplayLevelCleared;
    public event Action? TapToSkipEvent;

    /// <summary>Coins earned at a point of the world.</summary>
    public event Action<Vector3, int>? UpdateObjectiveCoinsEvent;

    public override string FeatureId => "LevelCleared";
    public override bool IsReady => true;

    /// <summary>Each range of moves pays its own rate; moves below the first bracket pay nothing.</summary>
    public static int ComputeMovesBonus(IReadOnlyList<RemainingMovesMultiplier> brackets, int movesLeft)
    {
        // The brackets must be sorted by rising MovesLeft, because the first one out of reach ends
        // the list. If none is reached, the bonus is zero.
        var reached = brackets.TakeWhile(bracket => bracket.MovesLeft <= movesLeft).ToList();
        var bonus = 0;
        for (var i = 0; i < reached.Count; i++)
        {
            // The end is exclusive, hence movesLeft + 1 for the last bracket. With brackets at 1
            // move paying 10 and at 6 moves paying 20, 8 moves left give 10 * (6 - 1) + 20 * (9 -
            // 6) = 110.
            var end = i + 1 < reached.Count ? reached[i + 1].MovesLeft : movesLeft + 1;
            // Any fraction is dropped for each bracket separately, not once from the sum.
            bonus += (int)(reached[i].Multiplier * (end - reached[i].MovesLeft));
        }
        return bonus;
    }

    public void SetOnLevelClearedUIDisplayed(Action? action) => onLevelClearedUIDisplayedAction = action;

    public void AddLevelClearedView(BoardLevelClearedView view) => boardlevelClearedUIController.AddLevelClearedView(view);

    public void AddLevelCompleteView(BoardLevelCompleteView view, Action calculateWonCoinReward) =>
        boardlevelClearedUIController.AddLevelCompleteView(view, calculateWonCoinReward);

    public void AddTapToExecuteView(BaseUIWindow window) => boardlevelClearedUIController.AddTapToExecuteView(window);

    /// <summary>
    /// Does nothing, since the win can only be shown by the overload that is told how many moves
    /// are left.
    /// </summary>
    public override void DisplayUI() { }

    /// <summary>The win. Everything but the coins for power-ups is paid before any animation runs, and the board then writes the save.</summary>
    public void DisplayUI(int numMovesLeft)
    {
        onLevelClearedUIDisplayedAction?.Invoke();
        boardlevelClearedUIController.DisplayLevelComplete(PlayerDataInfo.PlayerGender == Gender.FEMALE ? "Player_Female" : "Player_Male");
        // The result is kept in a field because OnLevelCleared needs it again for the total. With
        // no moves left the field keeps its value, which is zero on a first call.
        if (numMovesLeft > 0) movesMultiplierCoins = ComputeMovesBonus(ConfigManager.GetRemainingMovesMultiplierList(), numMovesLeft);
        Pay(levelRewards.Coins + movesMultiplierCoins, levelRewards.Stars);
        PlayerDataUtils.IncrementPlayerLevel();
        PlayerDataUtils.ResetLevelAttemptNumber();
        GameEventsDispatcher.OnClearMatch3Level(difficulty);
    }

    public void CloseLevelCompleteView() => boardlevelClearedUIController.CloseLevelCompleteView();

    public int GetNumMovesMultiplierCoins() => movesMultiplierCoins;

    /// <summary>
    /// Only adds to the running total and announces the coins for display; the player is paid when
    /// OnLevelCleared runs.
    /// </summary>
    public void OnPowerupActivatedInLevelCleared(float startX, float startY, PowerUpType type)
    {
        var coins = ConfigManager.GetEndGamePowerUpActivateCoinReward(type);
        powerUpRewardCoins += coins;
        UpdateObjectiveCoinsEvent?.Invoke(new Vector3(startX, startY, 0), coins);
    }

    /// <param name="gameTiles">Given when the ending was skipped: the power-ups still standing on them are paid too.</param>
    public void OnLevelCleared(IEnumerable<GameTile>? gameTiles)
    {
        // The order matters: the power-ups left on the board must be counted before the payment,
        // and the payment must be made before the save so that the save holds it.
        ProcessPowerUpOnBoardRewardCoins(gameTiles);
        Pay(powerUpRewardCoins, stars: 0);
        PlayerDataManager.SaveNow();
        // This sum is for display and for the event, and includes what DisplayUI has already paid.
        // With 50 for the level, 110 for moves and 30 for power-ups it is 190, though only the 30
        // are paid here.
        var total = levelRewards.Coins + movesMultiplierCoins + powerUpRewardCoins;
        boardlevelClearedUIController.DisplayLevelCleared(total, levelRewards.Stars);
        GameEventsDispatcher.OnReceiveMatch3Coins(total);
    }

    /// <summary>
    /// Adds the reward of each power-up found to the running total without paying it. Null counts
    /// as no tiles, and a second call with the same tiles would count them twice.
    /// </summary>
    public void ProcessPowerUpOnBoardRewardCoins(IEnumerable<GameTile>? gameTiles)
    {
        foreach (var tile in gameTiles ?? [])
        {
            if (tile.GetPowerupEntity() is { } powerup)
                powerUpRewardCoins += ConfigManager.GetEndGamePowerUpActivateCoinReward(powerup.PowerUpType);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        TapToSkipEvent = null;
        UpdateObjectiveCoinsEvent = null;
        boardlevelClearedUIController.Dispose();
    }

    /// <summary>
    /// The number of stars also picks the reason that is logged: a payment with stars counts as the
    /// level's reward, one without as power-up coins.
    /// </summary>
    static void Pay(int coins, int stars)
    {
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, coins,
            callback: () => PlayerAnalyticsController.LogCoinsAmountChangedEvent(coins, null, stars > 0 ? LevelReason : PowerUpReason));
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.STARS, stars);
    }
}
