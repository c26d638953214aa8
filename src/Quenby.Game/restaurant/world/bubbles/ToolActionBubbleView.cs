namespace Quenby;

/// <summary>A bubble in which a tool is at work.</summary>
public sealed class ToolActionBubbleView : ActionBubbleView
{
    public BaseUISkeletonUnit toolSkeletonUnit = null!;

    public void SetToolSkeletonData(SkeletonData? data, string skinName, string animationId)
    {
        toolSkeletonUnit.SetNewSkeletonData(data, skinName);
        toolSkeletonUnit.SetAnimation(animationId);
    }
}
