/*
 * Builds the tool rack and the purchase popup in code, filling the views' public fields through
 * out parameters as the elements are made. The rack stacks three cells on a backing beside a
 * hidden info panel, and the popup sets two offers side by side under the tool's picture. Texts
 * that depend on the tool start empty and are filled in by the views' own methods. Sorting orders
 * come from BoardCheatsView, so that the dimmer lies between resting and raised cells.
 */
namespace Match3;

/// <summary>The tool rack and the purchase popup.</summary>
static class CheatTemplates
{
    const float CellSize = 156;
    /// <summary>
    /// Distance between the middles of neighbouring cells. It exceeds CellSize by 20, which is the
    /// gap left between them.
    /// </summary>
    const float CellStep = 176;

    [Template(BoardCheatsUIController.WindowAddress, AssetLabels.Match3)]
    static SceneObject Rack() => BoardHud.Window<BoardCheatsView>(ComponentConfig.SORTING_LAYER_UI, 1, view =>
    {
        // UpdateViewBacking indexes into this list, so it has to be filled before the rack is
        // first displayed.
        view.windowBackings = BoardHud.Backings();
        // The cells sit at heights 184, 8 and -168, one CellStep apart round a middle raised by 8.
        // The info panel stays hidden until a tool is selected.
        return Ui.Full("Tools",
            Ui.Image(BoardHud.NormalBacking, 224, 624).At(Anchor.Right, -150).Having(new KeptInSight()).As(out view.windowBackingImage).With(
                Cell(CheatType.HAMMER, out view.hammerCheatHolder).At(0, CellStep + 8),
                Cell(CheatType.MICROWAVE, out view.ovenCheatHolder).At(0, 8),
                Cell(CheatType.GLOVE, out view.gloveCheatHolder).At(0, 8 - CellStep)),
            Info(view).Hidden().As(out view.cheatInfoContainer));
    });

    /// <summary>
    /// The header label is made by the window kit and not in this tree, so it is fetched with
    /// Kit.TitleOf once the window exists. InitializeHeaderText relies on that field being set.
    /// </summary>
    public static SceneObject PurchaseWindow() => Kit.Window<BoardCheatsPurchaseView>("", (860, 720), view => Ui.Column(18,
            Ui.Box("Tool", 240, 240).With(BoardHud.Rays(340), Ui.Image(null, 230, 230).As(out view.cheatImage).Bobbing()),
            Kit.Body("", 38, 700, 100).As(out view.descriptionText),
            Ui.Row(40,
                Offer("BuyOne", Hue.Gold, out view.leftButtonDescText, out view.leftButtonAmountText, out view.leftButton),
                Offer("BuyThree", Hue.Green, out view.rightButtonDescText, out view.rightButtonAmountText, out view.rightButton))))
        .Tune<BoardCheatsPurchaseView>(view => view.headerText = Kit.TitleOf(view.Object));

    /// <summary>
    /// The price button supplies both the price label and the button itself, each picked out by the
    /// type of its out parameter.
    /// </summary>
    static SceneObject Offer(string name, Hue hue, out Label caption, out Label price, out Button button) => Ui.Column(6,
        Kit.Body("", 38, 320, 50).As(out caption),
        Kit.PriceButton(hue, "Icon_Currency_Coin", out _).Named(name).As(out price).As(out button));

    /// <summary>
    /// The cell component is created first because its fields are filled while the tree is being
    /// built. It is attached to the outer box only at the end.
    /// </summary>
    static SceneObject Cell(CheatType type, out CheatsHolderView cell)
    {
        cell = new CheatsHolderView();
        // Sizes follow CellSize: the rays measure 156 * 2.1 = 327.6 and reach beyond the socket,
        // while the icon, at 156 * 0.76, or about 119, stays within it.
        var socket = Ui.Box("Socket", CellSize, CellSize).With(
            Ui.Box("Selected").With(BoardHud.Rays(CellSize * 2.1f)).Hidden().As(out cell.selectedButtonObject),
            Ui.Image("Match3_ToolSocket", CellSize),
            Ui.Image(BoardCheatsController.GetCheatIconId(type), CellSize * 0.76f).At(0, 3).As(out cell.itemImage),
            Badge(Hue.Red, Kit.Title("", 34, 46, 44, Hue.Red).Named("Stock").As(out cell.bottomQuantityText))
                .As(out cell.quantityButtonObject),
            Badge(Hue.Green, Ui.Image("Kit_Plus", 34)).Named("Add").As(out cell.addButtonObject),
            Badge(Hue.Grey, Ui.Image("Kit_Lock", 38)).Named("Lock").Hidden().As(out cell.lockedObject));
        // The inner socket takes the press, while the outer box carries the canvas whose sorting
        // raises or lowers the whole cell.
        socket.Pressable(out _).As(out cell.button);
        return Ui.Box(BoardCheatsController.GetCheatStringByCheatType(type), CellSize, CellSize)
            .SortedAt(BoardCheatsView.RestingOrder).As(out cell.canvas).With(socket.Named("Socket")).Having(cell);
    }

    /// <summary>
    /// The stock, add and lock badges share this corner and size, so they overlap whenever more
    /// than one is visible.
    /// </summary>
    static SceneObject Badge(Hue hue, SceneObject content) =>
        Ui.Image($"Kit_Round_{hue}", 62).At(Anchor.BottomRight, -22, 24).With(content.At(0, 2));

    /// <summary>Its dimmer lets the pointer through, to the tiles and to the catcher that puts the tool back.</summary>
    static SceneObject Info(BoardCheatsView view) => Ui.Full("ToolInfo",
        Ui.Fill(Palette.Dim).FadingIn(),
        Kit.Panel(420, 800).At(Anchor.Left, 244, 70).PoppingIn().With(
            Ui.Column(20,
                Ui.Box("Tool", 240, 240).With(BoardHud.Rays(340), Ui.Image(null, 220, 220).As(out view.cheatInfoIconImage).Bobbing()),
                Kit.Title("", 54, 340, 72).As(out view.cheatInfoNameText),
                Kit.Body("", 38, 330, 200).As(out view.cheatInfoDescriptionText),
                Kit.Body(Text.Key("Match3_Cheat_Cancel"), 26, 320, 76).Tinted(Palette.Wood)),
            Kit.CloseButton(out view.closeButton, 84).At(Anchor.TopRight, -24, -26)))
        .SortedAt(BoardCheatsView.DimmerOrder);
}
