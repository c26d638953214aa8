/*
 * Builds the three objects that BoardObjectivesUIController requests by address: the panel, the
 * banner and the flying coin. While laying out a window, the builders store the parts that change
 * in the view's fields, which the views then use without null checks. Counts, icons and the level
 * are filled in later by InitializeObjectivesValues.
 */
namespace Match3;

static class ObjectivesTemplates
{
    const float PanelWidth = 330;

    [Template(BoardObjectivesUIController.WindowAddress, AssetLabels.Match3)]
    static SceneObject Panel() => BoardHud.Window<BoardObjectivesView>(ComponentConfig.SORTING_LAYER_BOARD, BoardArt.PanelOrder, view =>
    {
        view.canvas = view.Object.Require<Canvas>();
        // UpdateViewBacking picks from this list by difficulty; the normal backing set below shows
        // until then.
        view.windowBackings = BoardHud.Backings();
        return Ui.Column(10,
            Ui.Image(BoardHud.NormalBacking).Stretched().Having(new KeptInSight()).As(out view.windowBackingImage),
            Ui.Row(12, Kit.Body(Text.Key("Match3_Hud_Level"), 44), Kit.Body("", 44).Named("Level").As(out view.levelText)),
            Ui.Image("Match3_MovesDial", 236).With(
                Kit.Title("", 96, 170, 110, Hue.Blue).Named("Moves").At(0, 20).As(out view.movesText),
                Kit.Title(Text.Key("Match3_Hud_Moves"), 28, 120, 38, Hue.Blue).At(0, -42)),
            Kit.Body(Text.Key("Match3_Hud_Goal"), 34).Named("Heading").As(out view.headingText),
            Ui.Column(10).WithCells(view, Cell))
            .Named("Objectives").Padded(new Insets(36, 36, 36, 52)).Sized(PanelWidth, 0).Pivoted(Anchor.Top).At(Anchor.Left, 244, 468);
    });

    /// <summary>
    /// Count and tick share one spot and the tick starts hidden, since SetObjectiveCompleted
    /// switches the one off and the other on.
    /// </summary>
    static SceneObject Cell(ObjectivesHolderView cell) => Kit.Well(250, 116).Named("Objective").With(
        Ui.Image(null, 100, 100).At(-62, 0).As(out cell.itemImage),
        Kit.Title("", 60, 124, 84).Named("Count").At(56, 0).As(out cell.bottomQuantityText),
        Ui.Image("Kit_Tick", 88).Named("Tick").At(56, 0).Hidden().As(out cell.cornerIconObject));

    [Template(BoardObjectivesUIController.BannerAddress, AssetLabels.Match3)]
    static SceneObject Banner() => Kit.Layer<BoardObjectivesBannerView>(CanvasOrder.GENERIC_UI_WINDOW, view =>
    {
        // Used for the drop, the pause and the return alike, so the banner takes 1.8 s in all.
        view.dropTime = 0.6f;
        // The middle key overshoots: falling from 980 to 0, the order sinks to about -59 (6
        // percent of 980) before it settles.
        view.animationCurve = new Curve(new CurveKey(0, 0, 0, 3), new CurveKey(0.55f, 1.06f), new CurveKey(1, 1));
        return Ui.Box("Order").At(0, 980).As(out view.levelObjectiveContainer).With(
            Cord(-300),
            Cord(300),
            Kit.Panel(860, 380).With(
                BoardHud.ObjectiveRow(view, 160).At(0, -8),
                Kit.Ribbon(Text.Key("Match3_Banner_Header"), 560).At(Anchor.Top, 0, -8)));
    });

    /// <summary>
    /// The pivot is at the foot, so the cord reaches upward from 160, a little below the top edge
    /// of the 380-high panel when that is centred at 0.
    /// </summary>
    static SceneObject Cord(float x) => Ui.Image("Match3_Cord").Pivoted(Anchor.Bottom).At(x, 160);

    [Template(BoardObjectivesUIController.CoinAddress, AssetLabels.Match3)]
    static SceneObject Coin()
    {
        const float Width = 0.75f;
        // The comet is the root and carries the CoinVfx, so a flight that moves the coin's object
        // takes trail and icon along.
        var root = Emitters.Comet(BoardArt.Gold, BoardArt.Gold, Color.White).Having(new CoinVfx());
        BoardArt.Sprite(root, "Icon_Currency_Coin", order: 3).Size = new Vector2(Width);
        return root;
    }
}
