/*
 * Carries the offer and the remaining objectives to a BoardLevelFailedView, and sets the callbacks
 * for its buttons. The view arrives through AddView, so GetAssets has nothing to fetch, and
 * Display returns early until then. Opening and closing also switch the top HUD.
 */
namespace Match3;

/// <summary>Fills and binds the out-of-moves window, which belongs to the scene.</summary>
public sealed class BoardLevelFailedUIController(FeatureController controller) : BaseUIController(controller)
{
    /// <summary>
    /// RegisterActions copies these to the view, so a callback assigned later does not reach the
    /// view until that runs again.
    /// </summary>
    public Action? onCloseButtonClickedEvent, purchaseMovesEvent;

    BoardLevelFailedView? levelFailedView;

    public void AddView(BoardLevelFailedView view) => uiWindow = levelFailedView = view;

    public void Display(Retry offer, string offerIconId, IEnumerable<KeyValuePair<string, int>> incompleteObjectives)
    {
        if (levelFailedView is not { } view) return;
        DisplayView();
        view.ShowOffer(offer, offerIconId == "" ? null : GetSprite(offerIconId));
        // Filling a cell only switches it on, so without this a shorter list would leave old cells
        // visible.
        view.HideAllObjectiveHolders();
        foreach (var (index, (iconId, count)) in incompleteObjectives.Index())
            view.InitializeObjectiveAtIndex(index, GetSprite(iconId), $"{count}");
        updateTopHUDWindowStateAction?.Invoke(WindowState.COINS);
    }

    public override void CloseView()
    {
        base.CloseView();
        updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);
    }

    protected override void GetAssets() { }

    protected override void RegisterActions()
    {
        levelFailedView?.OnCloseDelegate = onCloseButtonClickedEvent;
        levelFailedView?.onPurchaseButtonClickedEvent = purchaseMovesEvent;
    }

    protected override void UnregisterActions() => levelFailedView?.onPurchaseButtonClickedEvent = null;
}
