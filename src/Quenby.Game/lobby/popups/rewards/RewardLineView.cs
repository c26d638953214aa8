/*
 * Turns a reward into an icon with a caption, and adds up rewards of the same item beforehand. A
 * derived view calls BuildLine once to create the widgets, after which InitializeItem can fill
 * them again for each new reward. Merge keeps the icon, name, rank and type of the first entry for
 * an item and sums the quantities alone.
 */
using System.Globalization;

namespace Quenby;

/// <summary>One reward as an icon with its amount or its duration.</summary>
public abstract class RewardLineView : BaseView
{
    const string IconWithItsOwnSign = "Icon_Currency_Heart_Unlimited";

    Image itemIcon = null!;
    Label quantityText = null!, infinityText = null!;
    SceneObject infinityTextObject = null!, infinitySign = null!;

    /// <summary>One line for each item, in the order of first appearance, with the quantities added up.</summary>
    public static IEnumerable<RewardsPopupItemInfo> Merge(IEnumerable<RewardsPopupItemInfo> lines) =>
        from line in lines
        group line by line.ItemId into same
        let first = same.First()
        select new RewardsPopupItemInfo(first.ItemId, first.IconId, first.Name, first.Rank, same.Sum(line => line.Quantity),
            first.RewardItemType);

    /// <summary>
    /// The unlimited heart's icon is left out because it carries the sign itself; a second one
    /// would repeat it.
    /// </summary>
    public static bool NeedsInfinitySign(RewardsPopupItemInfo line) =>
        line.RewardItemType == RewardType.TIME_BASED && line.IconId != IconWithItsOwnSign;

    /// <summary>
    /// Sets every widget on each call, so nothing from an earlier reward stays when a view is used
    /// again.
    /// </summary>
    public void InitializeItem(RewardsPopupItemInfo line, Sprite? icon)
    {
        var type = line.RewardItemType;
        var amount = DisplayHelper.GetQuantityTextDisplayedByRewardType(type, line.Quantity.ToString(CultureInfo.InvariantCulture));
        itemIcon.Sprite = icon;
        infinityTextObject.SetActive(type == RewardType.TIME_BASED);
        infinitySign.SetActive(NeedsInfinitySign(line));
        infinityText.Text = amount;
        // Timed rewards leave this label empty because their duration goes into the infinity row,
        // which sits in the same place.
        quantityText.Text = type switch
        {
            RewardType.RESTAURANT => line.Name,
            RewardType.RECIPE or RewardType.FURNITURE or RewardType.TIME_BASED => "",
            _ => amount,
        };
    }

    /// <summary>
    /// Sizes follow the two arguments: an icon of 180 with text of 52 gives a caption box 225 wide
    /// and 72.8 high, lowered by 15.6.
    /// </summary>
    protected SceneObject BuildLine(float iconSize, float textSize) => Ui.Box("Line", iconSize, iconSize).With(
        Ui.Image(null, iconSize, iconSize).Named("Icon").As(out itemIcon),
        Kit.Title("", textSize, iconSize * 1.25f, textSize * 1.4f).Named("Quantity").At(Anchor.Bottom, 0, -textSize * 0.3f)
            .As(out quantityText),
        Ui.Row(4, Ui.Image("Icon_Infinity", textSize * 1.3f).As(out infinitySign), Kit.Title("", textSize * 0.85f).As(out infinityText))
            .At(Anchor.Bottom, 0, -textSize * 0.3f).As(out infinityTextObject));
}
