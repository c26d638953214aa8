/*
 * Creates the objectives panel and the opening banner, fills both from the same list, and from
 * then on updates the panel alone. The constructor runs GetAssets, so the windows and the coin
 * pool are requested before any other call. Calls to a missing window are skipped, and positions
 * then come back as Vector3.Zero. The banner's events are passed on under the same names, and coin
 * flights are remembered so that cleanup can stop them.
 */
namespace Match3;

/// <summary>Fills the objectives panel and its banner, and flies the ending's coins to the panel.</summary>
public sealed class BoardObjectivesUIController : BaseUIController
{
    public const string WindowAddress = "Match3ObjectivesWindow";
    public const string BannerAddress = "Match3ObjectivesBanner";
    public const string CoinAddress = "Fx_Coins";

    readonly List<Tween> coinTweens = [];
    BoardObjectivesView? objectivesView;
    BoardObjectivesBannerView? objectivesBannerView;

    public BoardObjectivesUIController(FeatureController controller) : base(controller) => GetAssets();

    public event Action? BannerCompleteMovementEvent;
    public event Action? BannerDropCompletedEvent;

    public void InitializeObjectivesValues(int level, int movesLeft, int difficulty, List<(string IconId, int Count)> iconsWithCount)
    {
        objectivesView?.HideAllObjectiveHolders();
        objectivesBannerView?.HideAllObjectiveHolders();
        objectivesView?.UpdateViewBacking(difficulty);
        objectivesView?.SetLevelText($"{level}");
        UpdateMovesText(movesLeft);
        foreach (var (index, (iconId, count)) in iconsWithCount.Index())
        {
            objectivesView?.InitializeObjectiveAtIndex(index, GetSprite(iconId), $"{count}");
            objectivesBannerView?.InitializeObjectiveAtIndex(index, GetSprite(iconId), $"{count}");
        }
    }

    public void UpdateObjectiveCountAtIndex(int index, int originalCount, int newCount)
    {
        // Zero goes straight to the tick; a step from 2 to 1 still runs the number tween.
        if (newCount == 0) objectivesView?.SetObjectiveCompleted(index);
        else objectivesView?.UpdateObjectiveCountAtIndexTween(index, originalCount, newCount,
            ComponentConfig.OBJECTIVE_TEXT_UPDATE_DURATION);
    }

    public void UpdateEndGameObjectivesView(int coins)
    {
        objectivesView?.HideAllObjectiveHolders();
        objectivesView?.SetHeading("Match3_Hud_CoinsEarned");
        // Cell 0 is also the one that AnimateCoin flies to and UpdateCoinsCount counts in.
        objectivesView?.InitializeObjectiveAtIndex(0, GetSprite("Icon_Currency_Coin"), DisplayHelper.FormatQuantity(coins));
    }

    public void AnimateCoin(Vector3 startPosition, Action onCompleteFly)
    {
        // With the window closed the call ends here and onCompleteFly does not run, so the
        // caller's total stays as it is.
        if (!IsUIWindowOpened()) return;
        // When the pool gives no coin, the amount is credited at once, so the total does not
        // depend on the effect.
        if (BoardPools.Take<CoinVfx>() is not { } coin)
        {
            onCompleteFly();
            return;
        }
        coin.SetPosition(startPosition);
        var flight = Flights.Swoop(coin.Object, GetObjectiveImagePosition(0), ComponentConfig.COIN_FLY_TO_OBJECTIVE_SPEED_FACTOR);
        // Remembered so that ReturnAssetsToPool can stop a flight under way; on landing the coin
        // goes back to the pool and the amount is credited.
        coinTweens.Add(flight.OnComplete(() =>
        {
            BoardPools.Return(coin);
            onCompleteFly();
        }));
    }

    public void DisplayObjectivesBanner() => objectivesBannerView?.Show();

    public void UpdateMovesText(int movesLeft) => objectivesView?.SetMovesText(movesLeft);

    public void SetViewSortingLayer(string layer) => objectivesView?.ChangeSortingLayer(layer);

    public Vector3 GetObjectiveImagePosition(int index) => objectivesView?.GetObjectiveIconPosition(index) ?? Vector3.Zero;

    public Vector3 GetMovesTextPosition() => objectivesView?.GetMoveTextPosition() ?? Vector3.Zero;

    protected override void GetAssets()
    {
        objectivesBannerView = CreateWindow<BoardObjectivesBannerView>(BannerAddress);
        // The panel becomes the base class's window, while the banner is opened separately by
        // DisplayObjectivesBanner.
        uiWindow = objectivesView = CreateWindow<BoardObjectivesView>(WindowAddress);
        PoolManager.Instance.CreateSceneObjectPool<CoinVfx>(() => GetSceneObjectAsset(CoinAddress), 5, 50);
        // Set last, because BoardObjectivesController reports this flag as its own readiness.
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        // Without a banner, the null-conditional += and -= do nothing.
        subscriptions.On(OnBannerDropped,
            h => objectivesBannerView?.BannerDropCompletedEvent += h, h => objectivesBannerView?.BannerDropCompletedEvent -= h);
        subscriptions.On(OnBannerGone,
            h => objectivesBannerView?.BannerCompleteMovementEvent += h, h => objectivesBannerView?.BannerCompleteMovementEvent -= h);
    }


    protected override void ReturnAssetsToPool()
    {
        // Flights are stopped before the coins are returned, or a tween could go on moving a coin
        // that the pool has handed out again.
        coinTweens.ForEach(tween => tween.Kill());
        coinTweens.Clear();
        PoolManager.Get()?.ReturnAllObjects<CoinVfx>();
    }

    void OnBannerDropped() => BannerDropCompletedEvent?.Invoke();

    void OnBannerGone() => BannerCompleteMovementEvent?.Invoke();
}
