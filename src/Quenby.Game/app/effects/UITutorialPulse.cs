/*
 * Drives the finger's animator through two triggers: StartFingerFX fires In, then a routine waits
 * and fires Pulse. With startOnPulse the glide is skipped and the wait is one second.
 */
namespace Quenby;

/// <summary>The finger that glides in and then pulses over a control.</summary>
public sealed class UITutorialPulse : Component
{
    public const string InTrigger = "In", PulseTrigger = "Pulse";

    const float PauseBeforePulse = 1;

    public Animator animator = null!;
    public bool playOnStart;
    public bool startOnPulse;

    public void SetAnimatorTrigger(string trigger) => animator.SetTrigger(trigger);

    public void StartFingerFX()
    {
        animator.KeepsStateWhenInactive = true;
        if (!startOnPulse)
            SetAnimatorTrigger(InTrigger);
        // Without startOnPulse the wait is the animator's state length, read after the In trigger
        // is set.
        StartRoutine(PulseAfter(startOnPulse ? PauseBeforePulse : animator.StateLength));
    }

    protected override void OnActivated()
    {
        if (playOnStart)
            StartFingerFX();
    }

    IEnumerator PulseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SetAnimatorTrigger(PulseTrigger);
    }
}
