/*
 * Draws a reward slot of the season ladder and the two glowing effects that can lie behind it. A
 * slot is built once and can be refilled: SetRewardValues shows it with a reward, SetStatus sets
 * its marks, AttachEffect lends it an effect, and Clear hides it and returns that effect. The slot
 * decides nothing about claiming; a click goes to the action it was given.
 */
namespace Quenby;

/// <summary>One reward slot of the ladder.</summary>
public sealed class SeasonPassItemView : Component
{
    const float RewardSize = 124, FurnitureSize = 200;
    const float ObtainedAlpha = 0.45f;

    BaseButton button = null!;
    IconBottomRightTextDisplayView rewardView = null!;
    SceneObject card = null!, effectsAnchor = null!, lockedStatus = null!, claimedStatus = null!, collectButton = null!, multipleItemIndicator = null!;
    /// <summary>
    /// Gives the borrowed effect back to its lender; null while the slot has none.
    /// </summary>
    Action? returnEffect;

    /// <summary>
    /// The whole slot is pressable, not just the green Collect face, which is a picture that
    /// SetStatus shows or hides. A press therefore reaches the click action in any status.
    /// </summary>
    public SceneObject Build(Hue hue) => Ui.Box("Slot", 186, 204).Having(this).With(
        Kit.Card(186, 204, hue).As(out card),
        Ui.Box("Effects").At(0, 14).As(out effectsAnchor),
        EventWidgets.RewardIcon(out rewardView, RewardSize).At(0, 16),
        Ui.Image("Kit_Round_Green", 52).At(Anchor.TopLeft, 14, -12).As(out multipleItemIndicator).With(Ui.Image("Kit_Plus", 32).At(0, 1)),
        Ui.Image("Kit_Lock", 54).At(Anchor.TopRight, -14, -16).As(out lockedStatus),
        Ui.Image("Kit_Tick", 104).Named("Claimed").At(34, -46).As(out claimedStatus),
        Ui.Image("Kit_Button_Green", 170, 62).Named("Collect").Tune<Image>(face => face.BorderScale = 0.55f).At(Anchor.Bottom, 0, 10).As(out collectButton).With(
            Kit.Title(Text.Key("SeasonPass_Btn_Collect"), 30, 146, 42, Hue.Green).At(0, 3)).Pulsing()).Pressable(out button);

    public SceneObject GetTooltipParent() => card;

    public void InitializeButtonClickedEvent(Action onClick) => button.SetOnClickAction(onClick);

    /// <param name="hasMore">Whether other rewards come with this one.</param>
    public void SetRewardValues(RewardsPopupItemInfo reward, Sprite? icon, bool hasMore)
    {
        // Clear switches the object off, so filling the slot again has to switch it on.
        Object.SetActive(true);
        rewardView.Show(reward, icon);
        // Set on each fill, since a reused slot may still have the size of its last reward: 200
        // for furniture, 124 for the rest.
        rewardView.Object.Rect.Size = new Vector2(reward.RewardItemType == RewardType.FURNITURE ? FurnitureSize : RewardSize);
        multipleItemIndicator.SetActive(hasMore);
    }

    public void SetStatus(SeasonPassMilestoneStatus status, bool needsPremium)
    {
        var isClaimed = status == SeasonPassMilestoneStatus.CLAIMED;
        // The lock follows the caller's flag and not the status. A LOCKED slot that does not need
        // the pass shows no lock, no Collect face and no tick.
        lockedStatus.SetActive(needsPremium);
        collectButton.SetActive(status == SeasonPassMilestoneStatus.UNLOCKED);
        claimedStatus.SetActive(isClaimed);
        // The full value is written back too, or a reused slot would stay faded at 0.45 after a
        // claimed reward.
        card.Alpha = rewardView.Object.Alpha = isClaimed ? ObtainedAlpha : 1;
    }

    /// <summary>
    /// The slot remembers one return action, so Clear must come before another effect is attached,
    /// or the first would not be given back.
    /// </summary>
    public void AttachEffect(SceneObject effect, Action giveBack)
    {
        effect.SetParent(effectsAnchor).At(0, 0);
        returnEffect = giveBack;
    }

    /// <summary>Hides the slot and gives its effect back.</summary>
    public void Clear()
    {
        returnEffect?.Invoke();
        // Forgotten after use, so that clearing twice does not give the same effect back twice.
        returnEffect = null;
        Object.SetActive(false);
    }
}

/// <summary>The glow behind a free reward that can be collected.</summary>
public sealed class ItemClaimVfx : Component
{
    [Template(SeasonPassUIController.FX_ITEM_CLAIM, AssetLabels.Common)]
    static SceneObject Build() =>
        Ui.Box("").Having(new ItemClaimVfx()).With(Ui.Image("Kit_Glow", 240).Tinted(Palette.Gold).Pulsing(1.15f), Kit.Sparkles(170, 160));
}

/// <summary>The rays behind a paid reward that can be collected.</summary>
public sealed class ItemClaimLargeVfx : Component
{
    [Template(SeasonPassUIController.FX_ITEM_CLAIM_LARGE, AssetLabels.Common)]
    static SceneObject Build() =>
        Ui.Box("").Having(new ItemClaimLargeVfx()).With(Ui.Image("Popup_Rays", 290).Spinning(), Ui.Image("Kit_Glow", 230), Kit.Sparkles(200, 190));
}
