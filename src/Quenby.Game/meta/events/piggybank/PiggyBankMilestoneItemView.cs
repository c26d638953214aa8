/*
 * Builds a round marker from a gold and a plain medal laid over each other, with one number on
 * top, and switches between the two medals as its threshold is reached or not.
 */
namespace Quenby;

/// <summary>A medal with a number, on a bar. It turns gold when the number is reached.</summary>
public sealed class PiggyBankMilestoneItemView : Component
{
    SceneObject collectedContainer = null!, uncollectedContainer = null!;
    Label amountText = null!;

    /// <summary>
    /// The number's box scales with the medal: at size 116 it is about 97 wide and 70 high.
    /// </summary>
    public static SceneObject Build(out PiggyBankMilestoneItemView view, float size, float textSize) => Ui.Box("Marker", size, size).Having(out view).With(
        Ui.Image("Event_Medal_Gold", size).Hidden().As(out view.collectedContainer),
        Ui.Image("Event_Medal", size).As(out view.uncollectedContainer),
        Kit.Title("", textSize, size * 0.84f, size * 0.6f).At(0, 1).As(out view.amountText));

    public void SetAmount(int amount) => amountText.Text = DisplayHelper.FormatQuantity(amount);

    public void SetThresholdReached(bool reached)
    {
        collectedContainer.SetActive(reached);
        uncollectedContainer.SetActive(!reached);
    }

    [Template(PiggyBankUIController.ASSET_PIGGY_BANK_MILESTONE_ITEM, AssetLabels.Lobby)]
    static SceneObject BuildForCoins() => Build(out _, 116, 34);
}
