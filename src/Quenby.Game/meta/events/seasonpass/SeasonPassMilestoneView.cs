/*
 * Builds one ladder cell and switches it between a level and blank space. Cells are reused, so
 * Initialize and Clear each set the medal, the star and the object's name outright instead of
 * relying on their last state. Initialize leaves PaidItem and FreeItem untouched: the caller
 * clears the cell first and then fills those two itself.
 */
namespace Quenby;

/// <summary>One cell of the ladder: the level's medal between its paid and its free reward.</summary>
public sealed class SeasonPassMilestoneView : Component
{
    public const float Width = 226;

    SceneObject milestoneStar = null!;
    PiggyBankMilestoneItemView milestoneView = null!;

    public SeasonPassItemView PaidItem { get; } = new();
    public SeasonPassItemView FreeItem { get; } = new();

    public void Initialize(int level, bool reached, bool hasStar)
    {
        // Needed on a reused cell, since Clear hides the medal.
        milestoneView.Object.SetActive(true);
        milestoneView.SetAmount(level);
        milestoneView.SetThresholdReached(reached);
        milestoneStar.SetActive(hasStar);
        Object.Name = $"Level{level}";
    }

    /// <summary>Leaves blank space.</summary>
    public void Clear()
    {
        milestoneView.Object.SetActive(false);
        milestoneStar.SetActive(false);
        PaidItem.Clear();
        FreeItem.Clear();
        Object.Name = "Blank";
    }

    [Template(SeasonPassUIController.ASSET_ITEM_HOLDER, AssetLabels.Common)]
    static SceneObject Build() => Ui.Box("", Width, SeasonPassView.LadderHeight).Having(out SeasonPassMilestoneView view).With(
        view.PaidItem.Build(Hue.Gold).Named("Paid").At(0, SeasonPassView.TrackOffset),
        view.FreeItem.Build(Hue.Cream).Named("Free").At(0, -SeasonPassView.TrackOffset),
        PiggyBankMilestoneItemView.Build(out view.milestoneView, 88, 40),
        Ui.Image("Icon_Currency_Star", 100).At(0, 2).As(out view.milestoneStar));
}
