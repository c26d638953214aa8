/*
 * Builds the cell's layers once and hands them to a CollectionsHolderView, which is the way to
 * reach them afterwards. Build is marked as a lobby template under Address.
 */
namespace Quenby;

/// <summary>The cell that shows one furniture or recipe, in a collection and in the decoration drawer.</summary>
public static class CollectionItemHolderTemplate
{
    public const string Address = "CollectionItemHolder";

    public static readonly Vector2 Size = new(190, 200);

    [Template(Address, AssetLabels.Lobby)]
    static SceneObject Build()
    {
        var (width, height) = (Size.X, Size.Y);
        // The grey card, the veil and the padlock start visible, while the gold card, the tick,
        // the price and the red dot start hidden. A cell that nobody has filled in yet therefore
        // looks locked.
        var cell = Ui.Box("", width, height).With(
            Kit.Card(width, height).As(out var backing),
            Kit.Card(width, height, Hue.Grey).As(out var unobtained),
            Kit.Card(width, height, Hue.Gold).Hidden().As(out var selected),
            Ui.Image(null, 156, 156).Named("Picture").At(0, 6).As(out Image picture),
            Kit.Plate(width - 10, height - 18, Color.Hex(0xD3CAC2, 0.2f)).At(0, 4).As(out var veil),
            Ui.Image("Kit_Lock", 46).At(Anchor.BottomRight, -34, 44).As(out var padlock),
            Ui.Image("Kit_Tick", 60).At(Anchor.BottomRight, -32, 40).Hidden().As(out var inUse),
            Kit.Pill("Icon_Currency_Coin", out var price, 164).Scaled(0.94f).At(Anchor.Bottom, 14, 30).Hidden().As(out var priceTag),
            Kit.RedDot().At(Anchor.TopRight, -18, -18).Hidden().As(out var redDot)).Pressable(out var button);
        // The coin's image is looked up by the name "Icon" inside the price pill, so renaming that
        // child breaks the build of the cell. The notification component sits on the cell itself,
        // and the dot that it is given is a hidden child.
        return cell.Having(new CollectionsHolderView
        {
            button = button.button,
            itemImage = picture,
            itemBacking = backing,
            selectedBacking = selected,
            unobtainedBackground = unobtained,
            unobtainedOverlay = veil,
            lockObject = padlock,
            inUseObject = inUse,
            currencyObject = priceTag,
            currencyText = price,
            iconImage = priceTag.Find("Icon")!.Require<Image>(),
            redDotNotification = cell.Add(new UINotificationRedDot { redDotObject = redDot }),
        });
    }
}
