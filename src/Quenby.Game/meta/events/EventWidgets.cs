namespace Quenby;

/// <summary>What the windows of the timed events have in common.</summary>
public static class EventWidgets
{
    public static string TimeLeftText(TimeSpan left) => TimerHelper.FormatText(left, TimerHelper.DATE_TIME_TYPE.DAY_HOUR, autoFormat: true);

    /// <summary>The canvas of an event's scene. Its windows start hidden.</summary>
    public static SceneObject Canvas(string scene, params SceneObject[] windows) =>
        Ui.Canvas($"{scene}Canvas", CanvasMode.Overlay, PopupDepth.TimedEvent, "UI").With(Array.ConvertAll(windows, window => window.Hidden()));

    /// <summary>Stands where the button was once the premium pass is owned.</summary>
    public static SceneObject ActivatedBadge() => Kit.Plate(340, 92, Hue.Purple.Outline()).Named("Activated").With(
        Ui.Image("Kit_Tick", 68).At(-124, 2),
        Kit.Title(Text.Key("SeasonPass_Activated"), 38, 230, 76, Hue.Purple).At(34, 0));

    /// <summary>A reward with its amount in the corner, or its duration beneath it.</summary>
    public static SceneObject RewardIcon(out IconBottomRightTextDisplayView view, float size)
    {
        var root = Ui.Box("Reward", size, size).Having(out view).With(
            Ui.Image(null).Stretched().As(out view.iconImage),
            Ui.Image("Icon_Infinity", size * 0.4f).At(Anchor.TopRight, -size * 0.12f, -size * 0.08f).As(out var infinity),
            Kit.Title("", size * 0.31f, size * 1.24f, size * 0.42f).At(Anchor.Bottom, 0, size * 0.06f).As(out view.displayText));
        view.infiniteTextContainer = infinity;
        return root;
    }

    public static void Show(this MilestoneProgressionView bar, float value, float max)
    {
        bar.SetSliderMaxValue(max);
        bar.SetSliderValue(value);
    }

    public static void Show(this IconBottomRightTextDisplayView view, RewardsPopupItemInfo reward, Sprite? icon)
    {
        var isTimed = reward.RewardItemType == RewardType.TIME_BASED;
        view.Initialize(icon, reward.Quantity > 0 ? DisplayHelper.GetQuantityTextDisplayedByRewardType(reward.RewardItemType, $"{reward.Quantity}") : "");
        view.SetDisplayTextAlignment(isTimed ? TextAlign.Center : TextAlign.Right);
        view.SetInfiniteTextContainerActiveStatus(RewardLineView.NeedsInfinitySign(reward));
    }
}
