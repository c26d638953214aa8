/*
 * Plays one endless gesture at a time by moving the object and fading its sprite. Point and Swap
 * each build a gesture as a coroutine and pass it to Loop, which puts it in place of the one
 * before. Both gestures are chains of Move, with a pause at the end of each round.
 */
namespace Match3;

/// <summary>The hand that shows a move, again and again until it is hidden.</summary>
public sealed class Match3TutorialHand : Component
{
    static readonly Vector3 Lift = new(0.125f, -0.25f, 0);

    public float durationPerTile = 1;
    public float intervalDuration = 0.5f;
    public SpriteRenderer handSprite = null!;

    public void Point(Vector3 at) => Loop(Taps(at));

    public void Swap(Vector3 from, Vector3 to) => Loop(Swipes(from, to));

    public void Hide() => Object.SetActive(false);

    void Loop(IEnumerator gesture)
    {
        // Without this, two endless gestures would pull the same object about.
        StopAllRoutines();
        Object.SetActive(true);
        StartRoutine(gesture);
    }

    IEnumerator Taps(Vector3 at)
    {
        var lifted = at + Lift;
        while (true)
        {
            yield return Move(lifted, at);
            yield return Move(at, lifted);
            yield return Move(lifted, at);
            yield return Move(at, lifted, fades: true);
            yield return Wait.Seconds(2 * intervalDuration);
        }
    }

    IEnumerator Swipes(Vector3 from, Vector3 to)
    {
        while (true)
        {
            yield return Move(from, to, fades: true);
            yield return Wait.Seconds(intervalDuration);
        }
    }

    IEnumerator Move(Vector3 from, Vector3 to, bool fades = false)
    {
        // Longer ways take longer, so the speed stays even: 2 units at 0.9 each take 1.8. Equal
        // points give 0 and skip the loop, so nothing is divided by zero.
        var duration = durationPerTile * Vector3.Distance(from, to);
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            Object.Position = Vector3.Lerp(from, to, elapsed / duration);
            // The fourth power holds the fade back: halfway the alpha is still 1 - 0.0625, about
            // 0.94.
            handSprite.Color = Color.White.WithAlpha(fades ? 1 - MathF.Pow(elapsed / duration, 4) : 1);
            yield return null;
        }
        // The loop ends short of full time, which would leave a faint hand through the pause.
        if (fades) handSprite.Color = Color.White.WithAlpha(0);
    }
}
