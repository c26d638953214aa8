/*
 * Builds the lock that lies over a book's cover and plays its opening. The animator rests in an
 * empty clip until PlayUnlockAnimation switches to the unlock clip, whose end hides the whole
 * cover and then tells the listener. The caller makes the container active beforehand.
 */
namespace Quenby;

/// <summary>The strap and padlock that keep a book shut, and spring off when it is unlocked.</summary>
public sealed class CollectionSetItemLockedView : Component
{
    const string UnlockState = "CollectionUnlockAnim";
    const float StrapY = -52;
    /// <summary>
    /// In seconds. The padlock shakes up to 0.75; then it jumps and the strap shrinks away by 1.05,
    /// the shade is gone by 1.1, and the padlock falls and fades until 1.4.
    /// </summary>
    const float SpringTime = 0.75f, EndTime = 1.4f;

    public Action? onUnlockAnimationCompleteEvent;

    Animator lockedContainerAnimator = null!;
    SceneObject lockedIconObject = null!;

    public static SceneObject Build(out CollectionSetItemLockedView view)
    {
        var cover = Ui.Full("Locked",
            Ui.Image("Collection_Book_Cloth").Tinted(Color.Hex(0x2A1A2E, 0.42f)).As(out var shade),
            Ui.Image("Collection_Book_Strap").Pivoted(Anchor.Left).At(Anchor.Left, 0, StrapY).As(out var strap),
            Ui.Image("Kit_Lock", 84).At(CollectionSetHolder.CoverX, StrapY + 20).As(out var padlock),
            Celebration.Burst(22, 620).At(0, StrapY).Hidden().As(out var burst)).Having(out view);
        // The padlock's keys are relative to where it was placed, at -52 + 20 = -32: it rises to
        // 78 and drops to -232.
        var y = padlock.Offset.Y;
        view.lockedIconObject = padlock;
        view.lockedContainerAnimator = cover.Add<Animator>().Add(new Clip("Shut")).Add(new Clip(UnlockState, EndTime)
            .Rotation(padlock, (0.25f, 0), (0.35f, 16), (0.45f, -16), (0.55f, 16), (0.65f, -12), (SpringTime, 0), (EndTime, -140, Ease.Linear))
            .Scale(padlock, (0.2f, 1), (SpringTime, 1.4f))
            .Y(padlock, (SpringTime, y), (0.95f, y + 110, Ease.OutQuad), (EndTime, y - 200, Ease.InQuad))
            .Alpha(padlock, (1.15f, 1), (EndTime, 0))
            .ScaleX(strap, (SpringTime, 1), (1.05f, 0, Ease.InQuad))
            .Alpha(shade, (SpringTime, 1), (1.1f, 0))
            .Active(burst, (0, false), (SpringTime, true))
            .AtEnd(view.OnUnlockAnimationComplete));
        return cover;
    }

    public void PlayUnlockAnimation() => lockedContainerAnimator.Play(UnlockState);

    public void SetLockedContainerActiveStatus(bool active) => Object.SetActive(active);

    public void SetLockedIconGOActiveStatus(bool active) => lockedIconObject.SetActive(active);

    void OnUnlockAnimationComplete()
    {
        // Hidden before the listener is called, so that the listener finds the book already open.
        SetLockedContainerActiveStatus(false);
        onUnlockAnimationCompleteEvent?.Invoke();
    }
}
