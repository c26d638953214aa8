namespace Quenby;

/// <summary>The lobby button of a timed event, with its countdown and its red dot.</summary>
public class EventButtonView : BaseButton
{
    public UINotificationRedDot redDotNotification = null!;
    public Animator feedbackAnimator = null!;

    IEnumerator? enumeratorToStartOnEnable;

    /// <summary>Replaces the countdown. It runs whenever the button is shown, carrying on where it stopped.</summary>
    public void StartTimerCoroutine(IEnumerator? timer)
    {
        StopRoutine(enumeratorToStartOnEnable);
        enumeratorToStartOnEnable = timer;
        if (timer != null && IsRunning)
            StartRoutine(timer);
    }

    public void UpdateIconImage(Sprite? sprite) => buttonIcon?.Sprite = sprite;

    public void SetRedDotActiveStatus(bool active) => redDotNotification.SetRedDotVisibility(active);

    public void PlayButtonFeedback(string triggerName) => feedbackAnimator.SetTrigger(triggerName);

    protected override void OnActivated()
    {
        base.OnActivated();
        StartTimerCoroutine(enumeratorToStartOnEnable);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        StopRoutine(enumeratorToStartOnEnable);
    }
}
