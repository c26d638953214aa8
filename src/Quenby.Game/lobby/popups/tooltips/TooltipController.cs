/*
 * Keeps at most one tooltip open and at most one waiting. DisplayUI shows a request at once or,
 * while another is open or fading out, stores it and starts a close. OnTooltipComplete runs after
 * the fade and shows the stored one, while ProcessClick closes without a successor.
 */
namespace Quenby;

/// <summary>Shows the rewards behind a widget, for one widget at a time. Asking again for the same one closes it.</summary>
public sealed class TooltipController : FeatureController
{
    public const string FEATURE_ID = "Tooltips";

    readonly TooltipUIController tooltipUIController;
    (SceneObject Target, List<RewardsPopupItemInfo> Items, TooltipOrientation Orientation, string Text)? nextTooltip;
    SceneObject? activeTooltip;

    public TooltipController(SceneManager manager) : base(manager) =>
        tooltipUIController = new TooltipUIController(this, ProcessClick, OnTooltipComplete);

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => tooltipUIController.IsReady;

    public override void DisplayUI() { }

    public void DisplayUI(SceneObject target, List<RewardsPopupItemInfo> items, TooltipOrientation orientation, string text)
    {
        if (activeTooltip != null)
        {
            // A later request overwrites one that still waits, so the last one wins.
            nextTooltip = (target, items, orientation, text);
            CloseUI();
            return;
        }
        activeTooltip = target;
        var lines = RewardLineView.Merge(items).OrderByDescending(line => line.RewardItemType).ThenBy(line => line.Rank);
        tooltipUIController.DisplayTooltip([.. lines], target, orientation, text);
    }

    public override void CloseUI() => tooltipUIController.CloseView();

    public override void Dispose()
    {
        base.Dispose();
        tooltipUIController.Dispose();
        (nextTooltip, activeTooltip) = (null, null);
    }

    void ProcessClick()
    {
        if (activeTooltip == null)
            return;
        nextTooltip = null;
        CloseUI();
    }

    void OnTooltipComplete()
    {
        // The lines must be back in their pools before DisplayUI lends again, and both fields
        // empty, or it would queue the request instead of showing it.
        tooltipUIController.ClearTooltipContent();
        var (closed, queued) = (activeTooltip, nextTooltip);
        (nextTooltip, activeTooltip) = (null, null);
        // Closed A with queued B shows B; closed A with queued A shows nothing, so a second
        // request for A only closes it.
        if (queued is { } next && next.Target != closed)
            DisplayUI(next.Target, next.Items, next.Orientation, next.Text);
    }
}
