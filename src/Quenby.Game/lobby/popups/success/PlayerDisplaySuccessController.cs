/*
 * Shows the player's character in a chosen animation under a headline, and runs a callback once
 * the player closes the window. The caller uses the DisplayUI overload with arguments; the one
 * without does nothing. The UI controller keeps the callback until RegisterActions joins it to the
 * window's close delegate.
 */
namespace Quenby;

/// <summary>The player's character celebrating under a line of good news.</summary>
public sealed class PlayerDisplaySuccessController : FeatureController
{
    public const string FEATURE_ID = "PlayerDisplaySuccess";

    readonly PlayerDisplaySuccessUIController playerDisplaySuccessUIController;

    public PlayerDisplaySuccessController(SceneManager manager) : base(manager) =>
        playerDisplaySuccessUIController = new PlayerDisplaySuccessUIController(this);

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => playerDisplaySuccessUIController.IsReady;

    public override void DisplayUI() { }

    /// <param name="onClosed">Runs once, after the window has gone.</param>
    public void DisplayUI(AIAnimationId animation, string headerText, Action? onClosed)
    {
        // Sets the top bar to its lobby state before the window opens.
        UpdateTopHUDStateHandler(WindowState.LOBBY);
        playerDisplaySuccessUIController.DisplayView(animation, headerText, onClosed);
    }

    public override void Dispose()
    {
        base.Dispose();
        playerDisplaySuccessUIController.Dispose();
    }
}

/// <summary>
/// Prepares the single success window at construction and refills its animation, headline and
/// callback for each display.
/// </summary>
public sealed class PlayerDisplaySuccessUIController : BaseUIController
{
    public const string ASSET_PLAYER_DISPLAY_SUCCESS_WINDOW = "PlayerDisplaySuccessNotification";

    PlayerDisplaySuccessView? playerDisplaySuccessView;
    Action? closeViewAdditionalAction;

    public PlayerDisplaySuccessUIController(FeatureController controller) : base(controller) => GetAssets();

    public void DisplayView(AIAnimationId animation, string headerText, Action? onClosed)
    {
        playerDisplaySuccessView?.SetCharacterSkeletonAnimation(animation);
        playerDisplaySuccessView?.SetHeaderText(headerText);
        // Must be stored before DisplayView, because the close delegate copies the callback when
        // it is put together; a later change would not reach it.
        closeViewAdditionalAction = onClosed;
        DisplayView();
    }

    protected override void GetAssets()
    {
        playerDisplaySuccessView = CreateWindow<PlayerDisplaySuccessView>(ASSET_PLAYER_DISPLAY_SUCCESS_WINDOW);
        // The skin is applied once, when the window is created, while the animation and headline
        // change with each display.
        playerDisplaySuccessView?.SetPlayerSkeletonSkinId(PlayerSkin.Current);
        IsReady = true;
    }

    /// <summary>
    /// Delegates run in the order they are added, so the window closes before the callback starts
    /// and the callback may open another one. A null callback adds nothing and leaves plain
    /// closing.
    /// </summary>
    protected override void RegisterActions() => playerDisplaySuccessView?.OnCloseDelegate = CloseView + closeViewAdditionalAction;

    protected override void UnregisterActions() => playerDisplaySuccessView?.OnCloseDelegate = null;
}
