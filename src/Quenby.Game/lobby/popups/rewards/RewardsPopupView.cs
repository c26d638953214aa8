/*
 * Holds the two layouts of the rewards popup, one large item or a grid, under a shared ribbon and
 * description. RewardsPopupUIController sets the texts, chooses a layout, which also starts its
 * entrance animation, and then fills in the icon or the grid entries. The full-screen tap area is
 * the close button itself and the blocker does not close this window, so hiding that area keeps
 * the popup open.
 */
namespace Quenby;

/// <summary>The rewards on a dark screen, under a ribbon.</summary>
public sealed class RewardsPopupView : BaseUIWindow
{
    const string SingleItemState = "SingleItemReceiveAnim";
    const string MultipleItemState = "MultipleItemReceiveAnim";
    /// <summary>
    /// Seven cells of 230 with gaps of 16 take up 1706.
    /// </summary>
    const int MostInOneRow = 7;
    const float SingleSize = 400;

    Label headerText = null!, descriptionText = null!;
    UIItemHolder singleItemHolder = null!;
    SceneObject singleItemContainer = null!, tapToClose = null!;
    GridLayout multipleItemContainer = null!;
    Animator viewAnimator = null!;

    public void SetHeaderText(string text) => headerText.Text = text;

    public void SetDescriptionText(string text) => descriptionText.Text = text;

    public void SetItem(SceneObject item) => item.SetParent(multipleItemContainer.Object);

    public void SetRewardItemIcon(Sprite? sprite, bool isRecipe) => singleItemHolder.Initialize(sprite, "", false, false, isRecipe);

    public void SetTapToCloseActiveStatus(bool active) => tapToClose.SetActive(active);

    public void SetSingleItemContainerActive() => ShowLayout(single: true);

    public void SetMultipleItemContainerActive(int count)
    {
        // Up to seven entries share one row, and an empty list still gets one column. Beyond that
        // they split into two rows with the longer one first: 9 gives 5 columns, so 5 and 4, and
        // 14 gives 7.
        multipleItemContainer.Columns = count <= MostInOneRow ? Math.Max(count, 1) : (count + 1) / 2;
        ShowLayout(single: false);
    }

    /// <summary>
    /// The one place that switches containers, so that exactly one is active and the clip played
    /// matches it.
    /// </summary>
    void ShowLayout(bool single)
    {
        singleItemContainer.SetActive(single);
        multipleItemContainer.Object.SetActive(!single);
        viewAnimator.Play(single ? SingleItemState : MultipleItemState);
    }

    [Template(RewardsPopupUIController.ASSET_WINDOW, AssetLabels.Common)]
    static SceneObject Build() => Celebration.Window<RewardsPopupView>(view =>
    {
        // Created before the tree because SingleHolder both attaches it and fills its itemImage.
        var holder = view.singleItemHolder = new UIItemHolder();
        var content = Ui.Full("Rewards",
            Ui.Box("Single").As(out view.singleItemContainer).At(0, 20).With(
                Celebration.Rays(900),
                Ui.Box("Item").As(out var item).With(SingleHolder(holder)),
                Kit.Sparkles(560, 480)),
            Ui.Grid(1, new Vector2(230, 240), new Vector2(16, 20)).Named("List").At(0, 30).As(out view.multipleItemContainer),
            Kit.Ribbon("", 900).At(0, 370).As(out var ribbon).As(out view.headerText),
            Kit.Title("", 56, 1400, 130).Named("Description").At(0, -300).As(out view.descriptionText),
            Celebration.TapToClose(out view.closeButton).As(out view.tapToClose));

        // Both layouts share the ribbon's entrance; the single one adds the turn and growth of its
        // item, which lies inside the container that bobs on its own.
        Clip Entrance(string name) => new Clip(name, 0.55f).Scale(ribbon, (0, 0.4f), (0.3f, 1, Ease.OutBack));
        view.viewAnimator = content.Add(new Animator { InRealTime = true })
            .Add(Entrance(MultipleItemState))
            .Add(Entrance(SingleItemState).Scale(item, (0.1f, 0), (0.55f, 1, Ease.OutBack))
                .Rotation(item, (0.1f, -20), (0.55f, 0, Ease.OutBack)));
        return content;
    });

    /// <summary>The large item, which bobs with its plate under it.</summary>
    static SceneObject SingleHolder(UIItemHolder holder)
    {
        // At a size of 400 the plate is 376 wide and sits 64 lower. It starts hidden and comes
        // before the image among the children, which puts it behind the item.
        var plate = Ui.Image("Widget_Plate", SingleSize * 0.94f).At(0, -SingleSize * 0.16f).Hidden();
        return Ui.Box("Holder", SingleSize, SingleSize).Having(holder).Having(new PlateHolderView(plate)).Bobbing(12, 2.4f).With(
            plate,
            Ui.Image(null, SingleSize, SingleSize).As(out holder.itemImage));
    }
}
