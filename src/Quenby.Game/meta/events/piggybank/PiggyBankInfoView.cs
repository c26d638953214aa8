/*
 * Shows the help text over the piggy bank's window, above which sits a fixed row of pictures
 * leading from stars through the bank to coins; PiggyBankUIController sets the text each time
 * before showing it.
 */
namespace Quenby;

/// <summary>Explains the piggy bank.</summary>
public sealed class PiggyBankInfoView : BaseUIWindow
{
    /// <summary>How far the window sits below the bank's, which it opens over.</summary>
    const float OverTheBank = 70;

    Label descriptionText = null!;

    public void SetDescriptionText(string text) => descriptionText.Text = text;

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        // PiggyBankUIController gives this window no close delegate, so it hides itself.
        Hide();
    }

    [Template(PiggyBankUIController.INFO_WINDOW_ASSET_ID, AssetLabels.Lobby)]
    static SceneObject Build() => Kit.Window<PiggyBankInfoView>(Text.Key("PiggyBank_Info_Header"), (1100, 720), view => Ui.Column(28,
        Kit.Well(960, 260).With(Ui.Row(26,
            Ui.Image("Icon_Currency_Star", 160),
            Ui.Image("Kit_Arrow_Right"),
            Ui.Image("PiggyBank_Half", 250),
            Ui.Image("Kit_Arrow_Right"),
            Ui.Image("Shop_Coins_5", 240))),
        Kit.Body("", 38, 940, 250).As(out view.descriptionText)), lowered: OverTheBank);
}
