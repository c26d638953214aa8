/*
 * Shows eight clouds over a pale mist and parts them with a single clip when loading ends. Build
 * wires the view, clouds and clip together; OnActivated rewinds the clip, Hide plays it, and the
 * clip's end calls OnAnimationComplete, which switches the object off before it raises
 * AnimationCompleted.
 */
namespace Quenby;

/// <summary>A bank of clouds that leaves by parting.</summary>
public sealed class LoadingCloudsView : LoadingScreenView
{
    const string PartClip = "Part";
    const float PartTime = 1.1f;

    ClipPlayer animation = null!;

    public event Action? AnimationCompleted;

    public override void Hide() => animation.Play(PartClip);

    public void OnAnimationComplete()
    {
        Object.SetActive(false);
        AnimationCompleted?.Invoke();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // The last parting left the clouds out at the sides, so the first frame is put back before
        // they show again.
        animation[PartClip].Sample(0);
    }

    [Template("LoadingCloudsWindow", AssetLabels.Common)]
    static SceneObject Build()
    {
        var view = new LoadingCloudsView { PriorityOrder = CanvasOrder.LOADING };
        var mist = Ui.Fill(Color.Hex(0xDCEDFB));
        var root = Ui.Full("", mist).Blocking().Having(view);
        var part = new Clip(PartClip, PartTime).Alpha(mist, (0.1f, 1), (0.45f, 0)).AtEnd(view.OnAnimationComplete);

        // Each cloud drifts off to its own side; the later ones lie in front and leave first.
        (float X, float Y, float Width)[] clouds =
        [
            (-640, 470, 1250), (600, 500, 1300), (-760, -60, 1150), (780, 0, 1150),
            (-230, 130, 1100), (260, -90, 1150), (-520, -520, 1350), (560, -540, 1400),
        ];
        foreach (var (index, (x, y, width)) in clouds.Index())
        {
            // The sign of x mirrors the left-hand clouds and picks the side they drift to; a cloud
            // at x = 0 would be scaled flat.
            var cloud = Ui.Image("Loading_Cloud", width).At(x, y).Scaled(Math.Sign(x), 1).SetParent(root);
            // With eight clouds the last starts at 0.03 s and the first at 0.24 s, which ends at
            // 1.09 s, just within PartTime.
            var start = 0.03f * (clouds.Length - index);
            part.X(cloud, (start, x), (start + 0.85f, x + Math.Sign(x) * 1400, Ease.InQuad));
        }
        view.animation = root.Add<ClipPlayer>().Add(part);
        return root;
    }
}
