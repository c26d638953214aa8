namespace Quenby;

/// <summary>Shows what the player has just received.</summary>
public sealed class RewardsPopupController : FeatureController
{
    public const string FEATURE_ID = "RewardsPopup";

    readonly RewardsPopupUIController rewardsPopupUIController;

    public RewardsPopupController(SceneManager manager) : base(manager) => rewardsPopupUIController = new RewardsPopupUIController(this);

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => rewardsPopupUIController.IsReady;

    public override void DisplayUI() { }

    /// <summary>Replaces a popup that is still open, whose callback is dropped unless it had to run.</summary>
    public void DisplayUI(
        List<RewardsPopupItemInfo> items, string headerText, Action? onSuccessCallback, string descriptionText, bool callbackMustRun = false) =>
        rewardsPopupUIController.DisplayView(
            [.. RewardLineView.Merge(items).OrderBy(line => line.Rank)], headerText, onSuccessCallback, descriptionText, callbackMustRun);

    public override void CloseUI() => rewardsPopupUIController.CloseView();

    public override void Dispose()
    {
        base.Dispose();
        rewardsPopupUIController.Dispose();
    }
}
