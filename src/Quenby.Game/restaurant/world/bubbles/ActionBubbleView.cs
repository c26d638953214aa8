/*
 * Shows a bubble window and drives it by three animator states. AnimateBubble must have built the
 * animator before a state is played. Show pops the bubble in, and the two hiding states end by
 * calling Hide, so the window closes only when its clip is over. The subclasses add the contents:
 * a label, or a skeleton that holds a tool.
 */
namespace Quenby;

/// <summary>A bubble over a character's head.</summary>
public abstract class ActionBubbleView : BaseUIWindow
{
    public const string DisplayState = "Display", HideState = "Hide", HideWithDelayState = "HideWithDelay";

    public Animator animator = null!;

    public override void Show()
    {
        base.Show();
        animator.Play(DisplayState);
    }

    public void HideWithAnimation() => animator.Play(HideState);

    /// <summary>
    /// Pops in anew from nothing within 0.3 seconds, holds until 2.8 and is gone at 3.
    /// </summary>
    public void ShowAndHideBubble() => animator.Play(HideWithDelayState);

    /// <summary>Gives the window its three states, which pop the bubble in and out.</summary>
    public void AnimateBubble(SceneObject bubble) => animator = Object.Add<Animator>()
        .Add(new Clip(DisplayState, 0.3f).Scale(bubble, (0, 0), (0.3f, 1, Ease.OutBack)))
        .Add(new Clip(HideState, 0.2f).Scale(bubble, (0, 1), (0.2f, 0, Ease.InBack)).AtEnd(Hide))
        .Add(new Clip(HideWithDelayState, 3).Scale(bubble, (0, 0), (0.3f, 1, Ease.OutBack), (2.8f, 1), (3, 0, Ease.InBack)).AtEnd(Hide));
}

public sealed class SpeechActionBubbleView : ActionBubbleView
{
    public Label speechText = null!;

    public void SetSpeechText(string text) => speechText.Text = text;
}

public sealed class ToolActionBubbleView : ActionBubbleView
{
    public BaseUISkeletonUnit toolSkeletonUnit = null!;

    public void SetToolSkeletonData(SkeletonData? data, string skinName, string animationId)
    {
        toolSkeletonUnit.SetNewSkeletonData(data, skinName);
        // Comes second, since the animation belongs to the skeleton data just set.
        toolSkeletonUnit.SetAnimation(animationId);
    }
}
