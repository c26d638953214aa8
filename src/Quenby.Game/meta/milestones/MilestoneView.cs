/*
 * Acts as one tappable marker that a pool hands from bar to bar. The bar's controller sets its
 * index, handler and look at each use, and a tap passes the index to the handler. Deactivation
 * undoes what must not carry over to the next use.
 */
namespace Quenby;

/// <summary>A chest or a gift on a milestone bar. It hops on a glow while it is ready.</summary>
public sealed class MilestoneView : BaseButton
{
    /// <summary>
    /// The glow and badge offsets scale from this: the glow is 182.4 wide and the badge sits 63.36
    /// below the centre.
    /// </summary>
    const float Size = 96;

    public Action<int>? OnClaimButtonClickedEvent;

    Image milestoneIcon = null!;
    SceneObject notification = null!, barBacking = null!;
    int index_;

    public void SetIndex(int index) => index_ = index;

    public void SetImage(Sprite? sprite) => milestoneIcon.Sprite = sprite;

    public void SetButtonInteractable(bool interactable) => UpdateButtonInteractableStatus(interactable);

    public void SetBarBackingActiveStatus(bool active) => barBacking.SetActive(active);

    public void SetNotification(bool active) => notification.SetActive(active);

    protected override void OnWake()
    {
        base.OnWake();
        // Registered once on waking, yet right for each reuse, because the handler and the index
        // are read at the tap.
        Listening.OnClick(this, () => OnClaimButtonClickedEvent?.Invoke(index_));
    }

    /// <summary>
    /// The hop can be cut off with the icon raised and tilted, so it is set straight for the next
    /// use. Zero is relative to the stand, which keeps its own lift of 6.
    /// </summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        OnClaimButtonClickedEvent = null;
        milestoneIcon.Object.At(0, 0).Rotated(0);
    }

    [Template(MilestoneProgressionUIController.ASSET_MILESTONE, AssetLabels.Common)]
    static SceneObject Build()
    {
        var icon = Ui.Image(null, Size, Size).Named("Icon");
        var marker = Ui.Box("", Size, Size).With(
            Ui.Box("Ready").Hidden().As(out var ready).With(Ui.Image("Kit_Glow", Size * 1.9f).Tinted(Palette.Gold)),
            Ui.Box("Stand").At(0, 6).With(icon),
            Kit.Plate(64, 44, Palette.Ink).At(0, -Size * 0.66f).As(out var backing).With(Kit.Title("", 30, 60, 42))).Pressable(out MilestoneView view);
        (view.milestoneIcon, view.notification, view.barBacking) = (icon.Require<Image>(), ready, backing);
        // The clip belongs to the glow but moves the icon, which lies outside it. Switching the
        // glow therefore governs the hop too.
        ready.With(Kit.RedDot(34).At(Size * 0.5f, Size * 0.5f)).Playing(new Clip("Hop", 1.3f).Looping()
            .Y(icon, (0, 0), (0.18f, 12, Ease.OutQuad), (0.36f, 0, Ease.InQuad))
            .Rotation(icon, (0, 0), (0.12f, 7), (0.26f, -7), (0.4f, 0)));
        return TutorialElement.Mark(marker, TutorialTargets.SetChest, enabled: false);
    }
}
