/*
 * Lays out the out-of-moves window and stores the parts that change in the fields of its
 * BoardLevelFailedView. The objectives row comes first, then the moves dial with the booster, then
 * the purchase button. ShowOffer later fills in the price, the extra moves and the booster icon.
 */
namespace Match3;

static class LevelFailedTemplate
{
    public static SceneObject Window() => Kit.Window<BoardLevelFailedView>(Text.Key("Match3_Failed_Header"), (860, 820), view =>
    {
        // A stray click meant for the board must not give up the level.
        view.ifBlockerCanCloseWindow = false;
        // Built ahead of the column because the purchase button takes this row as its content.
        var price = Ui.Row(14,
            Kit.Title(Text.Key("Match3_Failed_PlayOn"), 52, 250, 80, Hue.Green),
            Ui.Image("Icon_Currency_Coin", 68),
            Kit.Title("", 52, outline: Hue.Green).As(out view.coinText));
        return Ui.Column(18,
            Kit.Body(Text.Key("Match3_Failed_Remaining"), 38),
            Kit.Well(700, 184).With(BoardHud.ObjectiveRow(view, 132).At(0, 4)),
            Ui.Row(26,
                Ui.Image("Match3_MovesDial", 224).Pulsing().With(
                    Kit.Title("", 88, 160, 104, Hue.Blue).At(0, 18).As(out view.extraMovesText),
                    Kit.Title(Text.Key("Match3_Hud_Moves"), 26, 116, 36, Hue.Blue).At(0, -40)),
                Kit.Title("+", 96).As(out view.retryPlusItem),
                Widgets.ItemHolder(out view.secondRetryItem, 196).Named("Booster")),
            Kit.Button(Hue.Green, price, out _, 600, 128).Named("PlayOn").As(out view.purchaseButton));
    });
}
