/*
 * Builds one calendar day's page and moves it between three animation clips: one at rest before
 * the day is collected, one at rest after, and one that stamps it. Build has to run first, because
 * it fills the labels, containers and animator that the other methods use. InitializeDayItem then
 * sets the content and the claimed state, which OnActivated reads to choose the resting clip.
 * OnCollectReward plays the stamping clip, whose end raises the callback given to
 * InitializeDayItem.
 */
namespace Quenby;

/// <summary>One page of the calendar, which is stamped when its day is collected.</summary>
public sealed class DailyLoginItemView : Component
{
    public const float IconSize = 132;

    const string Collected = "Collected", Uncollected = "Uncollected", Collect = "Collect";
    /// <summary>
    /// Seconds into the Collect clip at which the stamp lands; the burst, the sound and the dimming
    /// of the rewards are all timed from it, so they move together when it changes.
    /// </summary>
    const float StampTime = 0.95f;
    const float CollectedAlpha = 0.4f;

    Label dayHeaderText = null!;
    SceneObject rewardsContainer = null!, selectedContainer = null!;
    Animator animator = null!;
    Action? onCollectedAnimationCompleteAction;
    bool ifCollected;

    /// <param name="isFinale">The last day has a golden page, with a chest above its rewards.</param>
    public static SceneObject Build(Vector2 size, bool isFinale, out DailyLoginItemView view)
    {
        var day = view = new DailyLoginItemView();
        var rewardsY = isFinale ? -160 : -28;
        var page = Ui.Box("Day", size.X, size.Y).Having(day).With(
            Ui.Image("Calendar_Today").Stretched(-14).Pulsing(1.02f).Hidden().As(out day.selectedContainer),
            Ui.Image(isFinale ? "Calendar_Page_Gold" : "Calendar_Page").Stretched(),
            Kit.Title("", 40, size.X - 60, 54, isFinale ? Hue.Purple : Hue.Red).At(Anchor.Top, 0, -52).As(out day.dayHeaderText));
        if (isFinale)
            page.With(Celebration.Rays(380).At(0, 70), Ui.Image("Icon_Chest_Open", 250).At(0, 70).Bobbing());
        page.With(
            Ui.Row(isFinale ? 18 : 14).Named("Rewards").At(0, rewardsY).Scaled(isFinale ? 0.76f : 0.92f).As(out day.rewardsContainer),
            Ui.Image("Calendar_Stamp", 104).At(Anchor.TopRight, -46, -88).Faded(0).As(out var stamp),
            Celebration.Burst(16, 620).At(0, rewardsY).Hidden().As(out var burst));

        // With StampTime at 0.95 the stamp appears from 0.70 while shrinking from 2.6 to 1, lands
        // at 0.95 with burst and sound, the rewards dim to 0.4 by 1.25, and the clip ends at 1.5.
        day.animator = page.Add(new Animator { InRealTime = true })
            .Add(new Clip(Uncollected))
            .Add(new Clip(Collected).Alpha(stamp, (0, 1)).Alpha(day.rewardsContainer, (0, CollectedAlpha)))
            .Add(new Clip(Collect, StampTime + 0.55f)
                .Scale(page, (0.3f, 1), (0.6f, 1.08f), (StampTime, 1.08f), (StampTime + 0.08f, 0.96f), (StampTime + 0.3f, 1, Ease.OutBack))
                .Alpha(stamp, (StampTime - 0.25f, 0), (StampTime - 0.1f, 1))
                .Scale(stamp, (StampTime - 0.25f, 2.6f), (StampTime, 1, Ease.InQuad))
                .Alpha(day.rewardsContainer, (StampTime, 1), (StampTime + 0.3f, CollectedAlpha))
                .Active(burst, (0, false), (StampTime, true))
                .Event(StampTime, () => AudioManager.Play("SFX_Place"))
                .AtEnd(day.OnCollectedAnimationComplete));
        return page;
    }

    /// <summary>
    /// Plays no clip itself: the claimed state shows when OnActivated next runs.
    /// </summary>
    public void InitializeDayItem(string header, SceneObject[] icons, bool selected, bool claimed, Action onCollected)
    {
        (dayHeaderText.Text, ifCollected, onCollectedAnimationCompleteAction) = (header, claimed, onCollected);
        rewardsContainer.With(icons);
        SetSelectedContainerActiveStatus(selected);
    }

    public void OnCollectReward() => animator.Play(Collect);

    public void SetSelectedContainerActiveStatus(bool active) => selectedContainer.SetActive(active);

    protected override void OnActivated() => animator.Play(ifCollected ? Collected : Uncollected);

    void OnCollectedAnimationComplete() => onCollectedAnimationCompleteAction?.Invoke();
}
