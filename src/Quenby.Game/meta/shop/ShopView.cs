/*
 * Builds the shop window and moves its strip of offers. Display puts the parts in place and lays
 * them out; only then can the PositionWhere methods turn a part into a scroll position, which
 * JumpTo takes at once and ScrollToTab approaches over time. The window's own moves run inside
 * MoveQuietly, so OnMoved can tell them from the player's, stop a running scroll and pass the
 * position to onDragEvent.
 */
namespace Quenby;

/// <summary>A market stall that fills the screen: tabs on the awning, and a strip of offers above the counter.</summary>
public sealed class ShopView : BaseUIWindow
{
    public const float CardHeight = 720;
    public const float Gap = 24;

    const float SCROLL_DURATION = 2;
    const float SideMargin = 56;

    /// <summary>Told the position whenever the player, rather than a tab, has moved the strip.</summary>
    public Action<float>? onDragEvent;

    readonly ToggleGroup tabs = new();
    ScrollView scrollRect = null!;
    SceneObject mainContentHolder = null!, toggleGroupHolder = null!;
    Routine? scrollingCo;
    bool isMovingItself;

    public static SceneObject GetGroupHolderRef() => Ui.Column(Gap).Named("CoinColumn").Sized(0, CardHeight).Aligned(Anchor.Top);

    public static SceneObject GetSpacingRef() => Ui.Box("Spacer", 90, CardHeight).With(Ui.Image("Shop_Divider"));

    public void AddTab(ShopCategoryView tab) => tab.Object.SetParent(toggleGroupHolder).Require<Toggle>().Group = tabs;

    public void Display(IEnumerable<SceneObject> strip)
    {
        // Reused columns and spacers may still sit in the strip from before, so each part is
        // brought to the front in turn to give the new order.
        foreach (var part in strip)
            part.SetParent(mainContentHolder).BringToFront();
        MoveQuietly(() => Layout.Rebuild(Object));
    }

    /// <summary>
    /// A part whose left edge is at 556, in a strip that scrolls by at most 1000, gives (556 - 56)
    /// / 1000 = 0.5, leaving the side margin in front of it.
    /// </summary>
    public float PositionWhereLeading(SceneObject part) => Normalize(MiddleOf(part) - part.Rect.Width / 2 - SideMargin);

    public float PositionWhereCentred(SceneObject part) => Normalize(MiddleOf(part) - scrollRect.ViewLength / 2);

    public void JumpTo(float position)
    {
        StopRoutine(scrollingCo);
        MoveQuietly(() => scrollRect.NormalizedPosition = position);
    }

    public void ScrollToTab(float position)
    {
        StopRoutine(scrollingCo);
        scrollingCo = StartRoutine(SmoothScroll(Math.Clamp(position, 0, 1)));
    }

    protected override void OnWake() => Listening.On(scrollRect.Moved, OnMoved);

    [Template(ShopUIController.ASSET_ID, AssetLabels.Common)]
    static SceneObject Build() => Kit.Popup<ShopView>(CanvasOrder.UI_OVER_HUD_OVERLAY, view =>
    {
        view.ifBlockerCanCloseWindow = false;
        view.blocker!.Object.Tinted(Color.Clear);
        var strip = Ui.Row(Gap).Named("Strip").Padded(new Insets(SideMargin, 0)).As(out view.mainContentHolder);
        var stall = Ui.Full("Stall",
            Ui.Backdrop("Shop_Wall"),
            Ui.Image("Shop_Garland").At(0, 384),
            Ui.Image("Shop_Counter").Pivoted(Anchor.Top).At(0, -438),
            Kit.ScrollView(out view.scrollRect, Axis.Horizontal, Screen.Width, CardHeight + 80, strip).At(0, -86).As(out var offers),
            Kit.Scrollbar(out var scrollbar, Axis.Horizontal, 900).At(0, -508).Tinted(Palette.Cream.WithAlpha(0.3f)),
            Ui.Image("Shop_Awning").Pinned(Anchor.Top).As(out var awning),
            Ui.Row(16).Named("Tabs").At(Anchor.Top, 0, -74).As(out view.toggleGroupHolder),
            Kit.CloseButton(out view.closeButton, 104).At(Anchor.TopRight, -84, -70));
        view.scrollRect.Scrollbar = scrollbar;
        scrollbar.Handle?.Tinted(Palette.Gold);
        // The last key for the offers, -86, matches their resting place above; change both
        // together.
        return stall.Playing(new Clip("Open", 0.4f)
            .Alpha(stall, (0, 0), (0.15f, 1))
            .Y(awning, (0, 200), (0.3f, 0, Ease.OutQuad))
            .Y(offers, (0, -220), (0.4f, -86, Ease.OutBack)));
    });

    float MiddleOf(SceneObject part) => part.LocalPosition.X - mainContentHolder.Rect.Local.X;

    /// <summary>
    /// Offers that all fit leave nothing to scroll, and 0 then avoids a division by zero.
    /// </summary>
    float Normalize(float offset) => scrollRect.MaxOffset > 0 ? offset / scrollRect.MaxOffset : 0;

    void MoveQuietly(Action move)
    {
        // The flag covers only what happens before move returns, so a move spread over frames has
        // to come through here once per frame.
        isMovingItself = true;
        move();
        isMovingItself = false;
    }

    void OnMoved(float position)
    {
        if (isMovingItself)
            return;
        StopRoutine(scrollingCo);
        onDragEvent?.Invoke(position);
    }

    IEnumerator SmoothScroll(float target)
    {
        var elapsed = 0f;
        // Blends from the current position, not the starting one, so the strip runs ahead of an
        // even pace. From 0 to 1 in steps of 0.5 seconds it passes 0.25, 0.625 and 0.906, and the
        // last factor of 1 lands exactly on the target.
        Action step = () => scrollRect.NormalizedPosition = float.Lerp(scrollRect.NormalizedPosition, target, Math.Min(1, elapsed / SCROLL_DURATION));
        while (elapsed < SCROLL_DURATION)
        {
            elapsed += Clock.RealDelta;
            MoveQuietly(step);
            yield return null;
        }
    }
}
