/*
 * Lays out the season's window and offers the setters that fill it; it decides nothing about
 * rewards or levels. The ladder is a recycling list whose cells are borrowed, filled and returned
 * through the callbacks given to SetupScrollList, which must run before the first refill. Two
 * things are not part of any cell: the progress bar, which is moved along with the list, and the
 * single bank item, which rides on a blank cell and otherwise waits in a hidden holder. Clicks go
 * out through the two action fields, read at the moment of the click.
 */
namespace Quenby;

/// <summary>The season's banner and progress, above a scrolling ladder with the premium track on top and the free one below.</summary>
public sealed class SeasonPassView : BaseUIWindow
{
    public const float LadderHeight = 590;

    /// <summary>How far the middle of each track lies from the bar between them.</summary>
    public const float TrackOffset = 166;

    /// <summary>
    /// The 14 is the gap of the row in Build, so legend, gap and ladder add up to Width: 220 + 14 +
    /// 1466 = 1700. About six and a half cells fit in view.
    /// </summary>
    const float Width = 1700, LegendWidth = 220, LadderWidth = Width - LegendWidth - 14;

    public Action? OnInfoButtonClickedAction, OnActivateButtonClickedAction;

    Label timerText = null!, progressText = null!;
    Image banner = null!;
    BaseButton infoButton = null!, activatePassButton = null!;
    SceneObject activatedBanner = null!, bankHolder = null!, progressBar = null!;
    MilestoneProgressionView milestoneBar = null!, progressBarView = null!;
    PiggyBankMilestoneItemView milestoneView = null!;
    RecyclingList scrollList = null!;
    SeasonPassMilestoneBankView bankItem = null!;

    /// <summary>
    /// Rounded up so that the bank fits wholly on blank cells: a bank 500 wide, say, would span 2.2
    /// cells of 226 and get 3.
    /// </summary>
    static int BankCells => (int)MathF.Ceiling(SeasonPassMilestoneBankView.Width / SeasonPassMilestoneView.Width);

    public static SceneObject Build() => Kit.Window<SeasonPassView>("", (1800, 970), view => Ui.Box("Season").With(
        view.Head().At(0, 322),
        Ui.Row(14, Legend(), view.Ladder()).At(0, -122),
        Ui.Box("BankHolder").Hidden().As(out view.bankHolder).With(SeasonPassMilestoneBankView.Build(out view.bankItem))));

    public void SetHeader(string text, Sprite? picture) => (Kit.TitleOf(Object).Text, banner.Sprite) = (text, picture);

    public void SetCountdownText(string text) => timerText.Text = text;

    public void SetPassActivatedStatus(bool isActivated)
    {
        activatePassButton.Object.SetActive(!isActivated);
        activatedBanner.SetActive(isActivated);
    }

    public void UpdateMilestoneProgress(SeasonPassProgress progress, string text)
    {
        milestoneBar.Show(progress.Current, progress.Max);
        milestoneView.SetAmount(progress.UpcomingLevel);
        // A completed ladder passes its total as both numbers, such as 900 of 900, so the bar is
        // full and the medal shows as reached.
        milestoneView.SetThresholdReached(progress.Current == progress.Max);
        progressText.Text = text;
    }

    /// <summary>
    /// Call this once: each call adds another CellShown listener, and a cell would then be filled
    /// more than once.
    /// </summary>
    public void SetupScrollList(Func<SeasonPassMilestoneView> lend, Action<SeasonPassMilestoneView> giveBack, Action<int, SeasonPassMilestoneView> fill)
    {
        scrollList.MakeCell = () => lend().Object;
        scrollList.ReturnCell = cell => giveBack(cell.Require<SeasonPassMilestoneView>());
        Listening.On<Action<SceneObject, int>>((cell, index) => fill(index, cell.Require<SeasonPassMilestoneView>()),
            h => scrollList.CellShown += h, h => scrollList.CellShown -= h);
    }

    /// <summary>Blank cells after the milestones make room for the bank.</summary>
    public void RefillScrollList(int milestones)
    {
        scrollList.Count = milestones + BankCells;
        scrollList.Refill();
    }

    public void RefreshScrollList() => scrollList.Refresh();

    public void ClearScrollList() => scrollList.Clear();

    public void ScrollToCell(int index) => scrollList.ScrollToCell(index);

    /// <summary>
    /// Null when the list holds no cell for the index at the moment, as for a level scrolled out of
    /// view.
    /// </summary>
    public SeasonPassMilestoneView? CellOf(int index) => scrollList.CellOf(index)?.Get<SeasonPassMilestoneView>();

    /// <summary>The bar runs from the middle of the first cell to the middle of the bank's first.</summary>
    public void UpdateProgressBarValues(int milestones, float value)
    {
        // The cells follow each other without a gap, so one unit of the value is one cell wide.
        // For 30 milestones the bar is 30 × 226 = 6780 wide, and a value of 4.25 fills 960.5 of
        // it.
        progressBarView.Object.Rect.Width = milestones * SeasonPassMilestoneView.Width;
        progressBarView.Show(value, milestones);
    }

    public SeasonPassMilestoneBankView GetBankItem() => bankItem;

    /// <summary>
    /// There is one bank item, so showing it on a cell takes it from wherever it was. Pinned to the
    /// cell's left edge, it stretches over the blank cells that follow.
    /// </summary>
    public void ShowBankItem(SeasonPassMilestoneView cell) => bankItem.Object.SetParent(cell.Object).Pinned(Anchor.Left);

    /// <summary>Takes the bank back if this cell carries it.</summary>
    public void HideBankItem(SeasonPassMilestoneView cell)
    {
        // Another cell may have taken the bank since; it must stay there when this one is
        // returned.
        if (bankItem.Object.Parent == cell.Object)
            bankItem.Object.SetParent(bankHolder);
    }

    protected override void OnWake()
    {
        Listening.OnClick(infoButton, () => OnInfoButtonClickedAction?.Invoke());
        Listening.OnClick(activatePassButton, () => OnActivateButtonClickedAction?.Invoke());
        // The bar lies outside the list, so it has to be shifted by the list's offset to stay in
        // line with the cells.
        Listening.On(scrollList.Moved, _ => progressBar.At(-scrollList.Offset, 0));
    }

    /// <summary>
    /// Two cards of 288 and a gap of 14 make 590, the ladder's height, so each card lines up with
    /// its track's plate. Changing one of these sizes means changing the others.
    /// </summary>
    static SceneObject Legend()
    {
        static SceneObject Track(Hue hue, string icon, string key) => Kit.Card(LegendWidth, 288, hue).With(
            Ui.Image(icon, 186, 160).At(0, 40),
            Kit.Title(Text.Key(key), 40, LegendWidth - 30, 56, hue).At(0, -80));

        return Ui.Column(14,
            Track(Hue.Purple, "Icon_SeasonPass_Premium", "SeasonPass_Track_Premium"),
            Track(Hue.Blue, "Icon_SeasonPass_Free", "SeasonPass_Track_Free"));
    }

    /// <summary>
    /// The activate button and the activated badge sit in almost the same place;
    /// SetPassActivatedStatus keeps just one of them visible.
    /// </summary>
    SceneObject Head() => Ui.Image(null, Width, 250).Named("Banner").As(out banner).With(
        Kit.Pill("Icon_Clock", out timerText, 260).Named("Timer").At(-668, -74),
        InfoWindow.Button(out infoButton).At(-472, -70),
        MilestoneProgressionView.Build(out milestoneBar, 620, 60, Hue.Gold).At(0, -66).With(
            Kit.Title("", 36, 460, 48).Named("Points").As(out progressText),
            Ui.Image("Icon_Currency_SeasonPass", 116).At(Anchor.Left, -14, 6),
            PiggyBankMilestoneItemView.Build(out milestoneView, 104, 46).At(Anchor.Right, 14)),
        Ui.Box("Pulse").At(640, -62).Pulsing(1.04f).With(
            Kit.GoldButton(Text.Key("SeasonPass_Btn_Activate"), out activatePassButton, 340, 100).Named("Activate")),
        EventWidgets.ActivatedBadge().At(640, -64).As(out activatedBanner));

    /// <summary>
    /// The bar can be far longer than the ladder, so it moves inside a clipping window. It starts
    /// half a cell in, at 113, which is the middle of the first cell while the list is not
    /// scrolled.
    /// </summary>
    SceneObject Ladder() => Ui.Box("Ladder", LadderWidth, LadderHeight).With(
        Kit.Plate(LadderWidth, 288, Color.Hex(0xDDC8F2)).Pinned(Anchor.Top),
        Kit.Plate(LadderWidth, 288, Color.Hex(0xC9E6F5)).Pinned(Anchor.Bottom),
        Ui.Full("BarWindow").Clipping().With(Ui.Box("Moving").At(Anchor.Left).As(out progressBar).With(
            MilestoneProgressionView.Build(out progressBarView, LadderWidth, 40, Hue.Gold).Pinned(Anchor.Left, SeasonPassMilestoneView.Width / 2))),
        Kit.List(out scrollList, Axis.Horizontal, LadderWidth, LadderHeight, new Vector2(SeasonPassMilestoneView.Width, LadderHeight), gap: 0));
}
