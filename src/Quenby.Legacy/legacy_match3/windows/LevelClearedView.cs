/*
 * Writes the coin and star amounts into two labels, and starts the change to the lobby scene on
 * continue.
 */
namespace Quenby.Match3;

/// <summary>Shows what a level has won, and leads back to the lobby.</summary>
public sealed class LevelClearedView : BaseUIWindow
{
    public RewardsContainer coinRewardsContainer = new(), starRewardsContainer = new();

    public void Initialize(int coinRewardAmount, int starRewardAmount)
    {
        coinRewardsContainer.QuantityText.Text = $"{coinRewardAmount}";
        starRewardsContainer.QuantityText.Text = $"{starRewardAmount}";
    }

    /// <summary>
    /// The transition is not awaited and nothing is hidden here;
    /// Match3GUIController.OnNextSceneLoaded hides the window.
    /// </summary>
    public void OnContinueClicked() => SceneTransitionManager.TransitionTo(Match3SettingsController.LobbyScene).Forget();

    public sealed class RewardsContainer
    {
        public SceneObject Container = null!;
        public Label QuantityText = null!;
    }
}
