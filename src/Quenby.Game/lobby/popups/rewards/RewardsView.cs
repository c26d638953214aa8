namespace Quenby;

/// <summary>A window around one ready-made reward, for a feature that lays the reward out itself.</summary>
public sealed class RewardsView : BaseUIWindow
{
    public SceneObject RewardItem = null!;

    /// <summary>The close button needs nothing here: every window hooks its own when it is shown.</summary>
    public void InitializeWindow() => RewardItem.SetActive(true);
}
