/*
 * Draws the bonus bank as a card with a chest, a lock, a progress bar and a description. Build
 * fills the fields, and the three setters then show what the caller has worked out: the view does
 * not itself decide whether the bank is locked or the ladder complete.
 */
namespace Quenby;

/// <summary>The bonus bank at the end of the ladder.</summary>
public sealed class SeasonPassMilestoneBankView : Component
{
    /// <summary>
    /// Takes the room of two milestones, so it follows when their width changes.
    /// </summary>
    public const float Width = 2 * SeasonPassMilestoneView.Width;

    MilestoneProgressionView milestoneBar = null!;
    SceneObject chestLock = null!;
    Label bankDescription = null!, amountText = null!;

    /// <summary>
    /// The amount text is a child of the bar, so hiding the bar hides the amount with it.
    /// </summary>
    public static SceneObject Build(out SeasonPassMilestoneBankView view) => Ui.Box("BonusBank", Width, SeasonPassView.LadderHeight).Having(out view).With(
        Kit.Card(Width - 36, SeasonPassView.LadderHeight - 36, Hue.Gold),
        Kit.Title(Text.Key("SeasonPass_BonusBank_Header"), 46, 370, 60, Hue.Gold).At(0, 222),
        Ui.Image("Kit_Glow", 380).At(0, 76),
        Ui.Image("Shop_Coins_6", 310).At(0, 76),
        Ui.Image("Kit_Lock", 76).At(126, 130).As(out view.chestLock),
        Ui.Column(12,
            MilestoneProgressionView.Build(out view.milestoneBar, 340, 48, Hue.Green).With(Kit.Title("", 30, 300, 40).As(out view.amountText)),
            Kit.Body("", 30, 370, 136).As(out view.bankDescription)).At(0, -146));

    /// <summary>The bar shows only once the ladder is complete.</summary>
    public void SetBankLockStatus(bool locked, bool complete)
    {
        // Lock and bar are set apart from each other: a complete ladder can show its bar while the
        // chest is still locked.
        chestLock.SetActive(locked);
        milestoneBar.Object.SetActive(complete);
    }

    public void SetBankDescription(string text) => bankDescription.Text = text;

    public void SetMilestoneBarDetails(int coins, int limit, string text)
    {
        milestoneBar.Show(coins, limit);
        amountText.Text = text;
    }
}
