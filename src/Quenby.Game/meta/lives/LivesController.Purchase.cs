/*
 * Runs the out-of-lives window from opening to closing. While it is open, it follows the player's
 * lives and the season pass through followingLives; closing ends that and decides where the player
 * goes next. PurchaseLives sets ifShopOpened when coins are short, and the close handler then
 * neither leaves the level nor plays the refill animation.
 */
using Match3;

namespace Quenby;

// The window in which lives are refilled for coins.
public sealed partial class LivesController
{
    /// <summary>The preference that sends the season pass straight to its purchase window.</summary>
    public const string OpeningSeasonPassKey = "LivesOpeningSeasonPass";

    public Action? OpenSeasonPassActivationAction;

    /// <summary>
    /// The count that the window was last drawn with. A different count redraws the whole window,
    /// while the same one only updates the countdown.
    /// </summary>
    int lastLifeCount;
    bool ifShopOpened, isLeavingScene;

    /// <summary>What the out-of-lives window listens to while it is open.</summary>
    readonly Subscriptions followingLives = new();

    bool IsInLevel => manager is Match3GameManager;

    public void DisplayOutOfLivesPurchaseWindow()
    {
        // Clearing first keeps a second opening from leaving two sets of handlers.
        StopFollowingLives();
        followingLives.On(UpdateAlertWindowBodyText, h => PlayerDataEvents.OnPlayerLivesChange += h, h => PlayerDataEvents.OnPlayerLivesChange -= h);
        followingLives.On(OnSeasonPassActivated,
            h => PlayerDataEvents.OnSeasonPassActivatedEvent += h, h => PlayerDataEvents.OnSeasonPassActivatedEvent -= h);
        DisplayLivesPurchaseView();
        UpdateTopHUDStateHandler(WindowState.LIVES_PURCHASE);
        // A trip to the shop during an earlier opening must not count for this one.
        ifShopOpened = false;
    }

    void StopFollowingLives() => followingLives.Clear();

    void DisplayLivesPurchaseView()
    {
        lastLifeCount = PlayerDataInfo.PlayerLives;
        uiController.DisplayLivesPurchaseView($"{lastLifeCount}", $"{PlayerDataInfo.PlayerCostToRefillLives}");
    }

    void UpdateAlertWindowBodyText()
    {
        if (PlayerDataInfo.PlayerLives != lastLifeCount)
            DisplayLivesPurchaseView();
        else if (!PlayerDataUtils.PlayerLivesFull())
            uiController.UpdatesLivesPurchaseCountdownText(PlayerDataUtils.GetPlayerLivesText());
    }

    void PurchaseLives()
    {
        // Read once, so that the amount checked, deducted and logged is the same. Having exactly
        // the cost is enough: at a cost of 100, 100 coins buy and 99 lead to the shop.
        var cost = PlayerDataInfo.PlayerCostToRefillLives;
        if (PlayerDataInfo.PlayerCoins < cost)
        {
            // Set before the shop is shown, so that a close of this window that follows already
            // finds it.
            ifShopOpened = true;
            DisplayViewHandler(ShopController.FEATURE_ID, FeatureEntryMethod.MATCH3);
            return;
        }

        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.COINS, cost,
            callback: () => PlayerAnalyticsController.LogCoinsAmountChangedEvent(-cost, "", "Purchased lives"));
        AudioManager.Play("SFX_Purchase");
        PlayerDataEvents.PlayerRechargeLives();
        PlayerDataEvents.PlayerCurrencyChange();
    }

    void OnPlayNowButtonClicked()
    {
        if (IsInLevel && LevelLoadingManager.IsGameFinished())
            manager?.DisplayAlertHandler(LobbyManager.MoreLevelsComingNotice());
        else if (IsInLevel)
            LeaveFor(Match3GameManager.SceneName);
        else
            (manager as LobbyManager)?.OpenLevelInfo();
    }

    void OnLivesPurchaseWindowClose()
    {
        StopFollowingLives();
        var hasLives = PlayerDataUtils.PlayerHasLives();
        if (IsInLevel)
        {
            // Without lives the level can't go on, so the player returns to the lobby. After a
            // refill or a trip to the shop, the player stays in the level.
            if (!ifShopOpened && !hasLives)
                LeaveFor(LobbyManager.SceneName);
            return;
        }

        UpdateTopHUDStateHandler(WindowState.LOBBY);
        if (!ifShopOpened && hasLives)
            uiController.PlayPurchaseLiveAnimation();
    }

    void LeaveFor(string scene)
    {
        // Both the play button and the closing window can lead here; the first request wins, so
        // only one transition starts.
        if (isLeavingScene)
            return;
        isLeavingScene = true;
        SceneTransitionManager.TransitionTo(scene);
    }

    void OpenSeasonPassActivation()
    {
        // Stored before the action runs, so that the season pass finds it when it opens.
        Preferences.SetInt(OpeningSeasonPassKey, 1);
        OpenSeasonPassActivationAction?.Invoke();
    }

    void OnSeasonPassActivated() => uiController.OnSeasonPassActivated();
}
