/*
 * Plays the heart's flight to the lives icon as one tween sequence: a pause while the heart pops
 * in, the flight, then a burst with a sound. With the set durations it takes 0.4 + 0.5 + 0.7 = 1.6
 * seconds. Each call resets both effects first, so it may be called while an earlier flight runs.
 */
namespace Quenby;

/// <summary>The heart that flies to the top bar. The window stays open afterwards and blocks nothing.</summary>
public sealed class LivesUIWindow : BaseUIWindow
{
    const float heartAppearDurationS = 0.4f, heartMoveDurationS = 0.5f, heartSplashDurationS = 0.7f;
    const Ease heartMoveEase = Ease.InQuad;
    const float ScaleOnArrival = 0.45f;

    SceneObject fxLives = null!, fxLivesPanelBurst = null!;

    public void PlayPurchaseLiveAnimation()
    {
        // An earlier sequence would go on moving the heart and would hide the new burst too soon.
        Tween.KillAll(this);
        fxLivesPanelBurst.SetActive(false);
        // The last flight left the heart at 0.45 of its size over the bar, so it is recentred and
        // rescaled before start is read.
        fxLives.SetActive(false).At(0, 0).Scaled(1).SetActive(true);
        var start = fxLives.Position;

        // The bar may still be sliding in, so its icon is looked up all the way.
        void Fly(float share) =>
            fxLives.Scaled(float.Lerp(1, ScaleOnArrival, share)).Position = Vector3.Lerp(start, UIViewPositionInfo.LivesCurrencyIconPos, share);

        // The ease shapes the share given to Fly: halfway through the flight InQuad gives 0.25, so
        // the heart is at a quarter of the way and at scale 0.8625.
        Tween.Sequence()
            .AppendPause(heartAppearDurationS)
            .Append(Tween.Value(0f, 1f, heartMoveDurationS, Fly).Eased(heartMoveEase))
            .AppendCall(Splash)
            .AppendPause(heartSplashDurationS)
            .AppendCall(() => fxLivesPanelBurst.SetActive(false))
            .Of(this);
    }

    protected override void OnDestroy() => Tween.KillAll(this);

    [Template(LivesUIController.ASSET_ID, AssetLabels.Common)]
    static SceneObject Build() => Kit.Layer<LivesUIWindow>(CanvasOrder.EFFECTS, view => Ui.Full("Effects",
        Ui.Box("FlyingHeart").Hidden().As(out view.fxLives).With(Ui.Image("Icon_Currency_Heart", 220).PoppingIn(from: 0.2f), Kit.Sparkles(240, 240)),
        Celebration.Burst(12, 420).Hidden().As(out view.fxLivesPanelBurst)));

    /// <summary>
    /// Looks the icon's position up once more, so the burst opens where the heart has just
    /// vanished.
    /// </summary>
    void Splash()
    {
        fxLives.SetActive(false);
        fxLivesPanelBurst.Position = UIViewPositionInfo.LivesCurrencyIconPos;
        fxLivesPanelBurst.SetActive(true);
        AudioManager.Play("SFX_Pop");
    }
}
