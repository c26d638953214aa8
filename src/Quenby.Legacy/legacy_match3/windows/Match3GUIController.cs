/*
 * Drives the level's HUD and its cleared, complete and failed windows. The constructor has
 * GetAssets create them, and calls that need a window which could not be created do nothing.
 * DisplayView fills the HUD, the small update methods forward to it, and the DisplayLevel methods
 * show the end windows. The objective counts are kept here, so InitializeLevelObjectivesCount must
 * run for an index before that count is read or changed. Bindings to the failed window sit in
 * failedWindow, apart from those in lifetime, because they are renewed at each showing.
 */
namespace Quenby.Match3;

/// <summary>Asks for an icon by its id, and is answered with the sprite or with an error.</summary>
public delegate void IconRequest(string iconId, Action<Sprite> onLoaded, Action<string> onError);

/// <summary>The level's HUD and the windows that end it.</summary>
public sealed class Match3GUIController : BaseUIController
{
    public const string ASSET_INGAME_HOME_VIEW = "InGameHome";
    public const string ASSET_LEVEL_CLEARED = "LevelClearedWindow";
    public const string ASSET_LEVEL_COMPLETE = "LevelCompleteWindow";
    public const string ASSET_LEVEL_FAILED = "LevelFailedWindow";

    /// <summary>The tool's description, while one is shown.</summary>
    public CheatsInformationView? cheatsInformationView;

    readonly LevelData model;
    /// <summary>
    /// The last known count for each objective index. The HUD is given it as the old value when a
    /// count changes.
    /// </summary>
    readonly List<int> levelObjectivesCurrentCountList = [];
    readonly UIFXController flights = new();
    InGameHomeView? inGameHomeView;
    SceneObject? levelClearedGO;

    /// <summary>Null until it has been shown.</summary>
    LevelClearedView? levelClearedView;
    LevelFailedView? levelFailedView;
    BaseUIWindow? levelCompleteView;

    /// <summary>What the level-failed window is bound to while it is shown.</summary>
    readonly Subscriptions failedWindow = new();

    public Match3GUIController(LevelData model, FeatureController controller) : base(controller)
    {
        this.model = model;
        lifetime.On(OnNextSceneLoaded,
            h => SceneTransitionEventNotifier.OnNextSceneLoaded += h, h => SceneTransitionEventNotifier.OnNextSceneLoaded -= h);
        // Keeps the balance in the failed window current when the coins change while it is open.
        lifetime.On(ShowCoins, h => PlayerDataEvents.OnPlayerCurrencyChange += h, h => PlayerDataEvents.OnPlayerCurrencyChange -= h);
        GetAssets();
    }

    public event Action? OnCheatHammerSelected, OnCheatGloveSelected, OnCheatMicrowaveSelected;
    public event Action? OnAutoplaySkip;

    /// <summary>
    /// Stays false if the HUD could not be created, and is false again after Dispose.
    /// </summary>
    public bool IsInitialized => inGameHomeView is not null;

    public override void DisplayView()
    {
        base.DisplayView();
        // The handlers are passed as they stand now. Delegates are immutable, so one added to
        // these events afterwards does not reach the HUD until the next DisplayView.
        inGameHomeView?.Initialize(model.levelNum, model.limit, model.LevelObjectives,
            OnCheatHammerSelected, OnCheatGloveSelected, OnCheatMicrowaveSelected);
    }

    public override void Dispose()
    {
        CloseView();
        base.Dispose();
        // These bindings belong to this class alone, so they are released here. Once the HUD field
        // is null, later updates to the HUD do nothing.
        failedWindow.Clear();
        inGameHomeView = null;
    }

    public void OnNextSceneLoaded() => levelClearedView?.Hide();

    public void DisplayLevelCleared(int rewardCoins, int rewardStars)
    {
        // The object is activated directly and its view kept, which gives OnNextSceneLoaded
        // something to hide.
        levelClearedView = levelClearedGO?.SetActive(true).Require<LevelClearedView>();
        levelClearedView?.Initialize(rewardCoins, rewardStars);
    }

    public void DisplayLevelComplete(Action? onAnimationEnd)
    {
        if (levelCompleteView is null)
            return;

        levelCompleteView.Show();
        // The combined delegate runs onAnimationEnd first and Hide second. When onAnimationEnd is
        // null, the sum is just Hide.
        levelCompleteView.Object.Require<Animator>()
            .GetBehaviour<WindowStateMachineBehaviour>()!.OnComplete(onAnimationEnd + levelCompleteView.Hide);
    }

    /// <param name="onContinueAction">Answers whether the offer was paid for. Until it is, the window stays.</param>
    public void DisplayLevelFailed(
        OrderedDictionary<string, int> remainingObjectivesIconIds, Retry retryInfo, Action onRetryAction, Func<bool> onContinueAction)
    {
        if (levelFailedView is not { } view)
            return;

        view.Show();
        // Drops the bindings of an earlier showing; otherwise a second failure in the same level
        // would run the old actions along with the new.
        failedWindow.Clear();
        // Must be bound before view.Initialize, which raises OnLoadIconEvent for each objective
        // shown and for the offer.
        failedWindow.On<IconRequest>(LoadIcon, h => view.OnLoadIconEvent += h, h => view.OnLoadIconEvent -= h);
        failedWindow.On(onRetryAction, h => view.OnQuitContinue += h, h => view.OnQuitContinue -= h);
        failedWindow.On(() =>
        {
            // A refusal leaves the bindings in place as well, so the player can press the button
            // again.
            if (!onContinueAction())
                return;

            // This runs while OnContinue is being raised. Emptying the event does not disturb the
            // call under way, because the delegate being invoked does not change.
            view.ClearEvents();
            view.Hide();
        }, h => view.OnContinue += h, h => view.OnContinue -= h);
        view.Initialize(remainingObjectivesIconIds, retryInfo);
        // The balance is otherwise written only when the coins change, so a newly opened window
        // needs it once.
        ShowCoins();
    }

    public void SetCheatButtonSelectedStatus(int index, bool ifActive) => inGameHomeView?.UpdateSelectedStatus(index, ifActive);

    public void SetCheatsQuantity(int hammerQuantity, int gloveQuantity, int microwaveQuantity) =>
        inGameHomeView?.UpdateCheatsQuantity(hammerQuantity, gloveQuantity, microwaveQuantity);

    public void DisplayCheatInformation(string iconId, string headerText, string descriptionText) =>
        DisplayCheatInfo(this.GetIcon(iconId), headerText, descriptionText);

    /// <summary>The level has no panel for this.</summary>
    public void DisplayCheatInfo(Sprite? iconSprite, string headerText, string descriptionText) { }

    public void HideCheatInfo()
    {
        // The view is forgotten after hiding, so a repeated call does nothing.
        cheatsInformationView?.Hide();
        cheatsInformationView = null;
    }

    public void ClearCheatSelection() => inGameHomeView?.OnCheatsResetStatus();

    public void OnCompleteCheatsPurchase() => PlayerDataEvents.PlayerCurrencyChange();

    /// <summary>
    /// Overwrites a known index and appends for any other, so new indexes must arrive in the order
    /// 0, 1, 2. On an empty list, index 5 would land at position 0.
    /// </summary>
    public void InitializeLevelObjectivesCount(int index, int count)
    {
        if (index < levelObjectivesCurrentCountList.Count)
            levelObjectivesCurrentCountList[index] = count;
        else
            levelObjectivesCurrentCountList.Add(count);
    }

    /// <summary>
    /// False once the count has reached 0. An index that was never initialised throws.
    /// </summary>
    public bool IfAllowLevelObjectiveCountUpdate(int index) => levelObjectivesCurrentCountList[index] != 0;

    /// <summary>
    /// Hands the HUD both the old and the new count, so the stored one is overwritten only
    /// afterwards. Going from 5 to 3 sends 5 and 3; an unchanged count sends nothing.
    /// </summary>
    public void SetLevelObjectiveCount(int index, int countLeft)
    {
        if (levelObjectivesCurrentCountList[index] != countLeft)
            inGameHomeView?.UpdateObjectiveCount(index, levelObjectivesCurrentCountList[index], countLeft);
        levelObjectivesCurrentCountList[index] = countLeft;
    }

    /// <summary>
    /// Stops at 0: a count of 1 becomes 0, and a count of 0 stays there without an update to the
    /// HUD.
    /// </summary>
    public void DecrementObjectCount(int index) => SetLevelObjectiveCount(index, Math.Max(levelObjectivesCurrentCountList[index] - 1, 0));

    public void ShowLevelObjectivesBanner() => inGameHomeView?.AnimateLevelObjectivesBanner();

    public void DisplayTapToSkip(bool isVisible) => inGameHomeView?.DisplayTapToSkipContainer(isVisible);

    public void UpdateGUIView(bool ifTweening) => inGameHomeView?.OnCameraTweening(ifTweening);

    public void UpdateMovesText(int movesLeft) => inGameHomeView?.UpdateMovesText(movesLeft);

    /// <summary>The callback runs at once, whether or not anything is bought.</summary>
    public void OpenShop(Action? onSuccessfulPurchase)
    {
        displayViewActionWithFeatureEntry?.Invoke("Shop", FeatureEntryMethod.MATCH3);
        onSuccessfulPurchase?.Invoke();
    }

    public void SkipAutoplay() => OnAutoplaySkip?.Invoke();

    /// <summary>Makes the icons, and leaves them hidden.</summary>
    public void AnimateFlyingVfx(Vector2 finalPos, UIPositions uiPos, Sprite? sprite, int amount, Action? callback)
    {
        for (var i = 0; i < amount; i++)
            GetSceneObjectAsset(ASSET_UIFX_ITEM)?.Require<UIFXItem>().SetImage(sprite);
    }

    public void AnimateFlyingVfx(Vector2 finalPos, UIPositions uiPos, string iconId, int amount, Action? callback) =>
        AnimateFlyingVfx(finalPos, uiPos, this.GetIcon(iconId), amount, callback);

    /// <summary>Flies a trail from the HUD to a place on the board. The callback always runs, and never inside this call.</summary>
    public void AnimateTrailVfx(UIPositions uiPos, Vector2 pieceViewPos, float delay, float duration, Action callback)
    {
        // The trail is destroyed before the callback runs. Without a trail asset the callback
        // still comes after the same time: a delay of 0.2 and a duration of 0.5 give 0.7.
        if (GetSceneObjectAsset(ASSET_UIFX_TRAIL) is { } trail)
            flights.AnimateTrailVfx(trail, uiPos, pieceViewPos, delay, duration, trail.Destroy + callback);
        else
            Tween.After(delay + duration, callback);
    }

    protected override void GetAssets()
    {
        levelClearedGO = CreateWindow<LevelClearedView>(ASSET_LEVEL_CLEARED)?.Object;
        levelCompleteView = CreateWindow<BaseUIWindow>(ASSET_LEVEL_COMPLETE);
        levelFailedView = CreateWindow<LevelFailedView>(ASSET_LEVEL_FAILED);
        // The HUD is also the base class's uiWindow, so both fields refer to one object.
        uiWindow = inGameHomeView = CreateWindow<InGameHomeView>(ASSET_INGAME_HOME_VIEW);
        if (inGameHomeView is not { } home)
            return;
        // The HUD is created after the end windows, so it is moved behind them.
        home.Object.SendToBack();
        lifetime.On<IconRequest>(LoadIcon, h => home.OnLoadIconEvent += h, h => home.OnLoadIconEvent -= h);
        lifetime.On(PlaceFlights, h => home.RegisterUIPositionEvent += h, h => home.RegisterUIPositionEvent -= h);
    }

    protected override void RegisterActions()
    {
        if (inGameHomeView is { } home)
            subscriptions.On(SkipAutoplay, h => home.OnTapToSkip += h, h => home.OnTapToSkip -= h);
    }

    /// <summary>
    /// Stores the positions the HUD reports, to which AnimateTrailVfx later refers by id.
    /// </summary>
    void PlaceFlights(UIPositions id, Vector2 position, bool _) => flights.SetPosition(id, position);

    void ShowCoins() => levelFailedView?.UpdateCurrency($"{PlayerDataInfo.PlayerCoins}");

    /// <summary>An empty id asks for nothing, and gets no answer.</summary>
    void LoadIcon(string iconId, Action<Sprite> onLoaded, Action<string> onError)
    {
        // The answer comes inside the call, so whatever a callback touches must be ready before
        // the request is made.
        if (this.GetIcon(iconId) is { } sprite)
            onLoaded(sprite);
        else if (iconId.Length > 0)
            onError($"There is no icon {iconId}.");
    }
}
