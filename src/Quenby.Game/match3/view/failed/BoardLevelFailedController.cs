/*
 * Offers more moves for coins when a level has run out of them. DisplayUI picks the offer by the
 * number of retries bought and shows it through the UI controller, whose two callbacks lead back
 * here: OnPurchaseRetry charges and announces the purchase, DisplayLevelRetry opens the LevelInfo
 * scene. A view must have been passed to AddLevelCompleteView before DisplayUI, or no window is
 * shown.
 */
namespace Match3;

/// <summary>Out of moves: sells more of them, or hands over to the level-info popup.</summary>
public sealed class BoardLevelFailedController : FeatureController, ILevelFailed
{
    readonly BoardLevelFailedUIController boardLevelFailedUIController;
    Retry currentRetryConfig = new();
    Operation? levelInfoLoadSceneTask;
    /// <summary>
    /// Picks the next offer: a purchase raises it by one, up to the index of the last retry config.
    /// </summary>
    int numRetries;

    public BoardLevelFailedController(SceneManager manager, Action<int, BoosterType> onPurchaseRetryCallback) : base(manager)
    {
        OnPurchaseRetryEvent = onPurchaseRetryCallback;
        boardLevelFailedUIController = new BoardLevelFailedUIController(this)
        {
            onCloseButtonClickedEvent = DisplayLevelRetry,
            purchaseMovesEvent = OnPurchaseRetry,
        };
    }

    /// <summary>The extra moves bought, and the booster that comes with them.</summary>
    public event Action<int, BoosterType>? OnPurchaseRetryEvent;

    /// <summary>The board opens this feature itself, and nothing waits for it.</summary>
    public override string FeatureId => "";
    public override bool IsReady => false;

    public void AddLevelCompleteView(BoardLevelFailedView view) => boardLevelFailedUIController.AddView(view);

    public void DisplayUI(IEnumerable<KeyValuePair<string, int>> incompleteObjectives)
    {
        // Kept because OnPurchaseRetry must charge and grant the offer that was on display.
        currentRetryConfig = ConfigManager.GetRetryByNumRetries(numRetries);
        boardLevelFailedUIController.Display(currentRetryConfig, OfferIconOf(currentRetryConfig.Offerings), incompleteObjectives);
    }

    public void OnPurchaseRetry()
    {
        // A failed payment leaves the window open and the count as it was, so the same offer still
        // stands.
        if (!CoinPurchase.TryPay(this, currentRetryConfig.Cost, null, "Level retry entry cost")) return;
        PlayerDataEvents.PlayerCurrencyChange();
        boardLevelFailedUIController.CloseView();
        // The booster is chosen before the count is capped. With three configs, the third purchase
        // goes from 2 to 3, gives RETRY_LION_CHICK and is set back to 2, so a fourth gives the
        // same again.
        var booster = BoosterOfRetry(++numRetries);
        numRetries = Math.Min(numRetries, ConfigManager.GetNumberOfRetriesConfigs() - 1);
        OnPurchaseRetryEvent?.Invoke(currentRetryConfig.ExtraMoves, booster);
    }

    public void DisplayLevelRetry()
    {
        // A second press while the scene is still loading must not load it twice.
        if (levelInfoLoadSceneTask is { IsDone: false }) return;
        Preferences.SetInt(PlayerPrefsId.IF_LOSE_LEVEL, 1);
        levelInfoLoadSceneTask = Scenes.Load("LevelInfo", LoadMode.Additive);
    }

    public override void Dispose()
    {
        base.Dispose();
        boardLevelFailedUIController.Dispose();
    }

    static BoosterType BoosterOfRetry(int retriesBought) => retriesBought switch
    {
        1 => BoosterType.NONE,
        2 => BoosterType.RETRY_SHARK,
        3 => BoosterType.RETRY_LION_CHICK,
        _ => BoosterType.RETRY_LAMI_CHICK,
    };

    /// <summary>
    /// SHARK_V borrows the icon of SHARK_H. Pairs match by order, so CHICK has to come second in
    /// the offerings.
    /// </summary>
    static string OfferIconOf(List<PowerUpType> offerings) => offerings switch
    {
        [PowerUpType.SHARK_V] => PowerupTemplates.IconOf(PowerUpType.SHARK_H),
        [var only] => PowerupTemplates.IconOf(only),
        [PowerUpType.LION, PowerUpType.CHICK, ..] => "Icon_Match3_Booster_Chick-Lion",
        [PowerUpType.LAMI, PowerUpType.CHICK, ..] => "Icon_Match3_Booster_Chick-Lami",
        _ => "",
    };
}
