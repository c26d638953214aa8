/*
 * Builds the book window and moves what is on it, leaving the choice of page and item to the
 * controller. Build lays out both pages and fills the fields that the other methods use.
 * SetupScrollList has to give the list its cell maker and fill callback before RefillScrollRect
 * can show items. Drags are turned into a time and a signed distance and raised as events; the
 * controller answers with SetScrollbarValue during the drag and TweenScrollbarValue at its end.
 */
namespace Quenby;

/// <summary>A set as an open book: its items and chests on the left page, the selected item on the right.</summary>
public sealed class CollectionSetView : BaseUIWindow, ICollectionCellSource, IDragHandler
{
    /// <summary>
    /// Distance of each page's centre from the spine: the left page stands at -392, the right at
    /// 392.
    /// </summary>
    const float PageX = 392;
    /// <summary>
    /// The list is laid out at 812 by 648 and shrunk to about 658 by 525, which fits the 680 by 534
    /// well behind it.
    /// </summary>
    const float ListScale = 0.81f;
    const float HandleSeconds = 0.15f;
    const float TurnSeconds = 0.4f;
    const float EndArrowAlpha = 0.3f;

    /// <summary>Given how far the swipe has gone.</summary>
    public Action<float>? OnDragScrollbarEvent;

    /// <summary>Given how long the swipe took and how far it went.</summary>
    public Action<float, float>? OnEndDragScrollbarEvent;

    internal MilestoneProgressionView progressBar = null!;
    internal CollectionItemDetailsView itemDetailsView = null!;
    internal RecyclingList scrollRect = null!;

    Label headerText = null!;
    Image coverImage = null!;
    Scrollbar scrollBar = null!;
    BaseButton previousButton = null!, nextButton = null!;
    SceneObject paging = null!, leaf = null!, flourish = null!;
    Action<int, CollectionsHolderView>? scrollCellData;

    public void SetupScrollList(Template? cell, Action<int, CollectionsHolderView> fill)
    {
        scrollRect.MakeCell = cell == null ? null : () => TutorialElement.Mark(cell.Build(), TutorialTargets.SetCell, enabled: false);
        scrollCellData = fill;
    }

    public void ScrollCellData(int index, CollectionsHolderView holder) => scrollCellData?.Invoke(index, holder);

    public void RefillScrollRect(int count)
    {
        scrollRect.Clear();
        scrollRect.Count = count;
        scrollRect.Refill();
        // Read after the new count is in place. A list that fits has nowhere to scroll, so its bar
        // is hidden.
        scrollRect.Scrollbar?.Object.SetActive(scrollRect.MaxOffset > 0);
    }

    public void SetCover(string name, Color cloth) => (headerText.Text, coverImage.Color) = (name, cloth);

    public void SetProgressBarVisibility(bool visible)
    {
        progressBar.Object.SetActive(visible);
        flourish.SetActive(!visible);
    }

    public void SetPageActions(Action? onPrevious, Action? onNext)
    {
        previousButton.SetOnClickAction(onPrevious);
        nextButton.SetOnClickAction(onNext);
    }

    /// <summary>An arrow that points past the first or the last page is pale.</summary>
    public void SetPage(int index, int count)
    {
        // Hiding the paging for a single page also switches swipes off, because TakesDrag looks at
        // it.
        paging.SetActive(count > 1);
        previousButton.Object.Faded(index > 0 ? 1 : EndArrowAlpha);
        nextButton.Object.Faded(index < count - 1 ? 1 : EndArrowAlpha);
        // The handle covers one page's share of the bar: 0.2 for 5 pages.
        scrollBar.Size = 1f / count;
    }

    public void SetScrollbarValue(float value)
    {
        // A tween still running would overwrite the dragged value on its next step.
        Tween.KillAll(scrollBar);
        scrollBar.Value = value;
    }

    public void TweenScrollbarValue(float endValue)
    {
        Tween.KillAll(scrollBar);
        Tween.To(scrollBar, () => scrollBar.Value, scrollBar.SetSilently, endValue, HandleSeconds);
    }

    /// <summary>Swings a blank leaf over the spine.</summary>
    public void TurnPage(bool forwards)
    {
        // The leaf hangs on the spine by its left edge, so at a scale of 1 it lies over the right
        // page and at -1 over the left. Forwards runs from 1 to -1, backwards the other way.
        var side = forwards ? 1 : -1;
        AudioManager.Play("SFX_PageTurn");
        Tween.KillAll(leaf);
        leaf.Scaled(side, 1).Faded(1);
        Tween.Scale(leaf, new Vector2(-side, 1), TurnSeconds).Eased(Ease.InOutSine);
        // Starts 0.28 s into the 0.4 s swing and lasts 0.2 s, so the leaf is gone 0.08 s after it
        // lands.
        Tween.Fade(leaf, 0, TurnSeconds / 2).Delayed(TurnSeconds * 0.7f);
    }

    public override void Hide()
    {
        base.Hide();
        scrollRect.Clear();
    }

    bool IDragHandler.TakesDrag(PointerEvent pointer) => paging.ActiveSelf;

    void IDragHandler.OnDrag(PointerEvent pointer) => OnDragScrollbarEvent?.Invoke(FractionOf(pointer));

    void IDragHandler.OnDragEnd(PointerEvent pointer) => OnEndDragScrollbarEvent?.Invoke((float)(Clock.RealTime - pointer.PressRealTime), FractionOf(pointer));

    /// <summary>
    /// On a screen 1000 wide, a drag from x 700 to x 450 gives 250 / 500 = 0.5; the same distance
    /// to the right gives -0.5.
    /// </summary>
    static float FractionOf(PointerEvent pointer) => (pointer.PressPosition.X - pointer.Position.X) / (Screen.Width / 2f);

    /// <summary>
    /// One layout serves both window names that the controller may ask for.
    /// </summary>
    [Template(CollectionSetUIController.ASSET_RECIPE_SET_WINDOW, AssetLabels.Lobby)]
    [Template(CollectionSetUIController.ASSET_FURNITURE_SET_WINDOW, AssetLabels.Lobby)]
    static SceneObject Build() => Kit.Popup<CollectionSetView>(CanvasOrder.UI_CAMERA_OVERLAY, view =>
    {
        // The bookcase below has dimmed the screen already.
        view.blocker!.Object.Require<Image>().Sprite = null;

        // It pops only a little: the tutorial takes the place of a cell in the window's first frame.
        return Ui.Image("Collection_OpenBook_Cover").Named("Book").At(0, -40).Blocking().As(out view.coverImage).PoppingIn(from: 0.92f).With(
            Ui.Image("Collection_OpenBook_Pages"),
            view.BuildContents().At(-PageX, 0),
            CollectionItemDetailsView.Build(out view.itemDetailsView).At(PageX, 0),
            Ui.Image("Collection_OpenBook_Leaf").Pivoted(Anchor.Left).At(0, 6).Faded(0).As(out view.leaf),
            view.BuildPaging(),
            TutorialElement.Mark(Kit.CloseButton(out view.closeButton).At(Anchor.TopRight, -26, -30), TutorialTargets.SetClose));
    });

    SceneObject BuildContents()
    {
        var list = Kit.List(out scrollRect, Axis.Vertical, 812, 648, CollectionItemHolderTemplate.Size, gap: 12, lanes: 4).Scaled(ListScale);
        var rail = Kit.Scrollbar(out var listBar, Axis.Vertical, 520);
        scrollRect.Scrollbar = listBar;
        return Ui.Box("Contents").With(
            Kit.Body("", 52, 660, 70).Named("Header").Tinted(Hue.Red.Outline()).At(0, 346).As(out headerText),
            MilestoneProgressionView.Build(out progressBar, 660, 44, markerLift: 46).Scaled(0.82f).At(24, 202),
            Ui.Image("Collection_Flourish").At(0, 240).As(out flourish),
            Kit.Well(680, 534).At(-8, -94),
            TutorialElement.Mark(list.At(-8, -94), TutorialTargets.SetList),
            rail.At(348, -94));
    }

    SceneObject BuildPaging() => Ui.Full("Paging",
        Kit.RoundButton(Hue.Blue, "Kit_Arrow_Left", out previousButton).Named("Previous").At(Anchor.Left, -38),
        Kit.RoundButton(Hue.Blue, "Kit_Arrow_Right", out nextButton).Named("Next").At(Anchor.Right, 38),
        Kit.Scrollbar(out scrollBar, Axis.Horizontal, 420).Named("Pages").At(Anchor.Bottom, 0, -22).Tinted(Palette.Cream.WithAlpha(0.3f)).Tune<Scrollbar>(bar =>
        {
            // The handle just shows the page; arrows and swipes turn it.
            bar.Interactable = false;
            bar.Handle?.Tinted(Palette.Gold);
        })).As(out paging);
}
