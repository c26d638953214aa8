/*
 * Shows the coins and stars of a won level, and later sends star and coin icons to their targets
 * in an arc. FlyStars also starts the exit of the card, and FlyCoin moves an icon that the caller
 * supplies. Both run Fly, which waits, flies and then reports the arrival, so that the caller can
 * count flights.
 */
namespace Match3;

/// <summary>The summary of a won level. It stays active while its rewards fly, because it runs their flights.</summary>
public sealed class BoardLevelClearedView : BaseUIWindow, IBoardWindow
{
    const float INTERVAL = 0.1f;
    const float ArrivingStarScale = 0.3f;

    public Animator animator = null!;
    public Label coinText = null!;
    public SceneObject coin = null!;
    public List<SceneObject> stars = [];

    public void Show(string coins, int starCount)
    {
        coinText.Text = coins;
        Show();
        // Switches the slot around the star, not the star itself, so each star must have a parent.
        // A count above the list's length shows them all.
        for (var i = 0; i < stars.Count; i++) stars[i].Parent!.SetActive(i < starCount);
    }

    public void FlyStars(int starCount, Vector3 target, Action onArrival)
    {
        animator.SetTrigger("Exit");
        foreach (var (index, star) in stars.Take(starCount).Index())
        {
            // The panel is about to leave, and must not take the star with it.
            star.SetParent(Object, keepWorldPlacement: true);
            StartRoutine(Fly(star, target, INTERVAL * index, ComponentConfig.STAR_FLY_TO_ARC_SIZE, ArrivingStarScale, () =>
            {
                star.SetActive(false);
                onArrival();
            }));
        }
    }

    public void FlyCoin(SceneObject icon, Vector3 target, float delay, Action onArrival)
    {
        // The icon starts over the coin shown on the card.
        icon.ScreenPosition = coin.ScreenPosition;
        StartRoutine(Fly(icon, target, delay, ComponentConfig.EMD_GAME_COIN_FLY_TO_ARC_SIZE, 1, onArrival));
    }

    /// <summary>
    /// The arrival is reported only if the routine runs to its end, and the UI controller's exit
    /// waits for that report.
    /// </summary>
    static IEnumerator Fly(SceneObject flyer, Vector3 target, float delay, float arcHeight, float endScale, Action onArrival)
    {
        yield return Wait.Seconds(delay);
        yield return Flights.Arch(flyer, target, arcHeight, ComponentConfig.FLY_DURATION, endScale);
        onArrival();
    }
}
