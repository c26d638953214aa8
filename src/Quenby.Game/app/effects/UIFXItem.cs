/*
 * Gives one 96 by 96 image its own window at the effects order, for UIFXController to move, scale
 * and flash.
 */
namespace Quenby;

/// <summary>An icon in flight.</summary>
public sealed class UIFXItem : BaseUIWindow
{
    public Image Image => Object.Require<Image>();

    public void SetImage(Sprite? sprite) => Image.Sprite = sprite;

    [Template(BaseUIController.ASSET_UIFX_ITEM, AssetLabels.Common)]
    static SceneObject Build() => Ui.Image(null, 96, 96).Having(new UIFXItem { PriorityOrder = CanvasOrder.EFFECTS });
}
