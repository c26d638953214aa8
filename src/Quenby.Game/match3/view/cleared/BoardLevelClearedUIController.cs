/*
 * Takes a win through its windows: the pose comes first, the tap-to-skip window follows when the
 * pose is closed, and the summary replaces that. Closing the summary sends stars and coins to the
 * top bar. A count of the flights still under way decides when the exit callback is raised.
 * Windows are handed in by the Add methods, and steps for a window that was not added are skipped.
 */
namespace Match3;

/// <summary>Shows the three windows of a win, and flies its stars and coins to the top bar.</summary>
public sealed class BoardLevelClearedUIController : BaseUIController
{
    const int FlyingCoins = 5;

    public Action? onCurrencyReceive, onLevelClearedExitEvent, onDisplayLevelCleared, onTapToSkip;

    BoardLevelClearedView? levelClearedView;
    BoardLevelCompleteView? levelCompleteView;
    BaseUIWindow? tapToSkipView;
    int numStars, flightsInTheAir;
    bool isCollecting, ifProcessingLevelExit;

    public BoardLevelClearedUIController(FeatureController controller) : base(controller) => GetAssets();

    public void AddLevelClearedView(BoardLevelClearedView view) => (levelClearedView = view).OnCloseDelegate = PlayCollectCurrencyAnimation;

    public void AddLevelCompleteView(BoardLevelCompleteView view, Action onClosed) => (levelCompleteView = view).OnCloseDelegate = onClosed;

    public void AddTapToExecuteView(BaseUIWindow window)
    {
        (tapToSkipView = window).Hide();
        // Added to the handlers that the window already has, whereas the other two Add methods
        // replace theirs.
        window.OnCloseDelegate += () => onTapToSkip?.Invoke();
    }

    public void DisplayLevelComplete(string skinId)
    {
        levelCompleteView?.Show();
        levelCompleteView?.SetPlayerSkeletonSkinId(skinId);
    }

    public void CloseLevelCompleteView()
    {
        levelCompleteView?.Hide();
        tapToSkipView?.Show();
    }

    public void DisplayLevelCleared(int coins, int stars)
    {
        tapToSkipView?.Hide();
        numStars = stars;
        updateTopHUDWindowStateAction?.Invoke(WindowState.LEVEL_SUCCESS);
        levelClearedView?.Show(DisplayHelper.FormatQuantity(coins), stars);
        onDisplayLevelCleared?.Invoke();
    }

    public void OnLevelExit()
    {
        // Lets the exit through once, so a second call cannot start another transition.
        if (ifProcessingLevelExit) return;
        ifProcessingLevelExit = true;
        onLevelClearedExitEvent?.Invoke();
    }

    protected override void GetAssets()
    {
        PoolManager.Instance.CreateSceneObjectPool<IconFXView>(() => GetSceneObjectAsset("IconFXView"), FlyingCoins, 2 * FlyingCoins);
        IsReady = true;
    }

    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }

    void PlayCollectCurrencyAnimation()
    {
        // The flag is never reset, so closing the summary again while the rewards are flying does
        // not launch a second set.
        if (isCollecting || levelClearedView is not { } view) return;
        isCollecting = true;
        // The count must be complete before the first flight starts, because FlyCoin can end one
        // at once. It is capped like the stars in FlyStars: 2 stars earned give 2 + 5 = 7 flights.
        // The coins keep it above zero even without stars.
        flightsInTheAir = Math.Min(numStars, view.stars.Count) + FlyingCoins;
        view.FlyStars(numStars, UIViewPositionInfo.StarsCurrencyIconPos, OnStarArrived);
        AudioManager.Play("SFX_CoinCollect_Alt");
        for (var i = 0; i < FlyingCoins; i++) FlyCoin(view, i * ComponentConfig.END_GAME_COIN_INTERVAL);
    }

    void FlyCoin(BoardLevelClearedView view, float delay)
    {
        // Without a pooled icon the flight counts as ended at once; otherwise the count would
        // never reach zero and the exit would not come.
        if (BoardPools.Take<IconFXView>() is not { } coin)
        {
            OnFlightEnded();
            return;
        }
        coin.SetImage(GetSprite("Icon_Currency_Coin"));
        addWindowToCanvasAction?.Invoke(coin.Object);
        view.FlyCoin(coin.Object, UIViewPositionInfo.CoinsCurrencyIconPos, delay, () =>
        {
            OnFlightEnded();
            BoardPools.Return(coin);
        });
    }

    /// <summary>
    /// Each star that lands raises onCurrencyReceive, while a landing coin only lowers the count.
    /// </summary>
    void OnStarArrived()
    {
        AudioManager.Play("SFX_StarCollect");
        onCurrencyReceive?.Invoke();
        OnFlightEnded();
    }

    void OnFlightEnded()
    {
        if (--flightsInTheAir == 0) OnLevelExit();
    }
}
