/*
 * Turns a press on its object into the static OnClicked event, while the two Move methods shift
 * the object along Z to choose which presses reach it.
 */
namespace Match3;

/// <summary>Hears the presses that miss the board or, in front of it, all of them.</summary>
public sealed class BackgroundClickCatcher : Component, IBackgroundCatcher, IPressHandler
{
    const float Behind = 20;
    const float InFront = -1;

    static BackgroundClickCatcher() => Statics.Track(typeof(BackgroundClickCatcher));

    /// <summary>
    /// Static, so handlers added through an instance's interface land here too and stay subscribed
    /// until they are removed.
    /// </summary>
    public static event ClickedEvent? OnClicked;

    event ClickedEvent? IBackgroundCatcher.OnClicked { add => OnClicked += value; remove => OnClicked -= value; }

    public void MoveBehindBoard() => Object.LocalPosition = Object.LocalPosition with { Z = Behind };

    public void MoveInFrontOfBoard() => Object.LocalPosition = Object.LocalPosition with { Z = InFront };

    void IPressHandler.OnPress(PointerEvent pointer) => OnClicked?.Invoke();

    void IPressHandler.OnRelease(PointerEvent pointer) { }
}
