/*
 * Pairs an item's icon with its quantity, both filled in by the caller after Build.
 */
namespace Quenby;

/// <summary>An item that is for sale, with its quantity in the corner.</summary>
public sealed class ItemPurchaseView : Component
{
    Image itemIcon = null!;
    Label itemQuantity = null!;

    /// <summary>
    /// The label scales with the item: at size 90 the text is 30 high in a box of 90 by 45.
    /// </summary>
    public static SceneObject Build(out ItemPurchaseView view, float size) => Ui.Box("Item", size, size).Having(out view).With(
        Ui.Image(null).Stretched().As(out view.itemIcon),
        Kit.Title("", size / 3, size, size / 2).Aligned(Anchor.Right).Pinned(Anchor.Bottom).As(out view.itemQuantity));

    public void SetImage(Sprite? sprite) => itemIcon.Sprite = sprite;

    public void SetQuantityText(string text) => itemQuantity.Text = text;
}
