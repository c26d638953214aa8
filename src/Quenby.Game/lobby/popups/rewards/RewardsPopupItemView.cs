/*
 * Makes one reward line wait unseen, then pop in with a glow behind it. RewardsPopupUIController
 * lends the view and the glow from pools and starts them with a growing delay. The callback runs
 * at the moment of appearing, not when the pop-in has finished.
 */
namespace Quenby;

/// <summary>A line of the rewards popup, which pops in on a glow when its turn comes.</summary>
public sealed class RewardsPopupItemView : RewardLineView
{
    const string WaitState = "StartAppearAnim";
    const string AppearState = "PlayAppearAnim";

    Animator itemViewAnimator = null!;

    public void PlayItemAnimationAndFxWithDelay(float delay, SceneObject glow, Action onAppear)
    {
        // The glow is switched off first because its sparkles burst on activation, which has to
        // wait for Appear.
        glow.SetActive(false).SetParent(Object).At(0, 0).SendToBack();
        // Shrinks the line to nothing again, since a view from the pool may still be at full size
        // from its last use.
        itemViewAnimator.SetTrigger(WaitState);
        StartRoutine(Appear(delay, glow, onAppear));
    }

    IEnumerator Appear(float delay, SceneObject glow, Action onAppear)
    {
        yield return Wait.Seconds(delay);
        itemViewAnimator.SetTrigger(AppearState);
        glow.SetActive(true);
        onAppear();
    }

    [Template(RewardsPopupUIController.ASSET_ITEM, AssetLabels.Common)]
    static SceneObject Build()
    {
        var root = Ui.Box("", 230, 240).Having(out RewardsPopupItemView view);
        // The clips scale this inner line and not the root, so the glow, a child of the root,
        // keeps its own size.
        var line = view.BuildLine(180, 52).Scaled(0).SetParent(root);
        view.itemViewAnimator = root.Add<Animator>()
            .Add(new Clip(WaitState).Scale(line, (0, 0)))
            .Add(new Clip(AppearState, 0.35f).Scale(line, (0, 0), (0.35f, 1, Ease.OutBack)));
        return root;
    }

    [Template(RewardsPopupUIController.ASSET_GLOW, AssetLabels.Common)]
    static SceneObject BuildGlow() => Ui.Box("").Having(new ItemReceiveGlowVfx()).With(Celebration.Rays(330), Celebration.Burst(10, 420));
}
