/*
 * Creates and shows the settings slider on construction, and answers its toggles and quit button.
 * GetAssets subscribes before Show, because the view binds its events as it is activated. Quit
 * goes through ReturnToLobby, which disposes this controller and then starts the scene change,
 * unless UpdateMovesStatus last reported a move.
 */
namespace Quenby.Match3;

/// <summary>The settings slider beside the board. Its toggles only log, and a level cannot be left once it has begun.</summary>
public sealed class Match3SettingsController : BaseUIController
{
    public const string ASSET_IN_GAME_SETTINGS_SLIDER = "Match3SettingsWindow";
    public const string LobbyScene = "Lobby";

    InGameSettingsSliderView? inGameSettingsSliderView;
    bool ifMoveHasBeenMade;

    public Match3SettingsController(FeatureController controller) : base(controller) => GetAssets();

    public override void Dispose()
    {
        base.Dispose();
        inGameSettingsSliderView?.Hide();
        // With the field empty, a second Dispose, such as one after ReturnToLobby, does not hide
        // the view again.
        inGameSettingsSliderView = null;
    }

    public void UpdateMovesStatus(bool ifMoveHasBeenMade) => this.ifMoveHasBeenMade = ifMoveHasBeenMade;

    public void UpdateBgmSoundSettings(bool ifOffBgm) => Log.Info($"Turn BGM settings to {ifOffBgm}");

    public void UpdateSfxSoundSettings(bool ifOffSfx) => Log.Info($"Turn SFX settings to {ifOffSfx}");

    public void OnQuitButtonClicked()
    {
        if (!ifMoveHasBeenMade)
            ReturnToLobby();
    }

    /// <summary>
    /// Leaves whether or not a move has been made; the check is in OnQuitButtonClicked.
    /// </summary>
    public void ReturnToLobby()
    {
        Dispose();
        SceneTransitionManager.TransitionTo(LobbyScene).Forget();
    }

    protected override void GetAssets()
    {
        if (CreateWindow<InGameSettingsSliderView>(ASSET_IN_GAME_SETTINGS_SLIDER) is not { } view)
            return;

        lifetime.On(UpdateBgmSoundSettings, h => view.OnBgmToggleEvent += h, h => view.OnBgmToggleEvent -= h);
        lifetime.On(UpdateSfxSoundSettings, h => view.OnSfxToggleEvent += h, h => view.OnSfxToggleEvent -= h);
        lifetime.On(OnQuitButtonClicked, h => view.OnQuitButtonClickedEvent += h, h => view.OnQuitButtonClickedEvent -= h);
        view.Object.SendToBack();
        view.Show();
        inGameSettingsSliderView = view;
    }

    /// <summary>
    /// The view's handlers are bound in GetAssets and held in lifetime, so there is nothing to bind
    /// here or release below.
    /// </summary>
    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }
}
