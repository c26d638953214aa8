/*
 * Opens a window that sends a player without stars to the next level, in a standard or an
 * alternative wording. The controller hands its GoToMatch3Level to the UI controller, which ties
 * it to the play button of the current window. Both windows are created up front, and uiWindow and
 * outOfStarsView together name the one in use. To show the alternative, select it before calling
 * DisplayUI.
 */
namespace Quenby;

/// <summary>Says where stars come from and leads to the next level.</summary>
public sealed class OutOfStarsController : FeatureController
{
    public const string FEATURE_ID = "OutOfStars";

    readonly LobbyManager lobbyManager;
    readonly OutOfStarsUIController outOfStarsUIController;

    public OutOfStarsController(LobbyManager manager) : base(manager)
    {
        lobbyManager = manager;
        outOfStarsUIController = new OutOfStarsUIController(this, GoToMatch3Level);
    }

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => outOfStarsUIController.IsReady;

    public override void DisplayUI() => outOfStarsUIController.DisplayView();

    public void SetAlternateOutOfStarsWindowAsMainWindow() => outOfStarsUIController.SetAlternateAsMainWindow();

    public override void Dispose()
    {
        base.Dispose();
        outOfStarsUIController.Dispose();
    }

    /// <summary>
    /// Clears this window and the other lobby views first, so that the level popup opens last and
    /// is not hidden with them.
    /// </summary>
    void GoToMatch3Level()
    {
        outOfStarsUIController.CloseView();
        lobbyManager.HideAllViewHandler();
        lobbyManager.OpenLevelInfo();
    }
}

/// <summary>Holds two windows: the standard one, and the one for a task that costs too much.</summary>
public sealed class OutOfStarsUIController : BaseUIController
{
    public const string ASSET_ID = "OutofStarsWindow";
    public const string ASSET_ID_ALT = "OutofStarsWindowAlt";

    readonly Action playMatch3GameClicked;
    OutOfStarsView? outOfStarsView, outOfStarsViewOriginal, outOfStarsViewAlt;

    public OutOfStarsUIController(FeatureController controller, Action onPlay) : base(controller)
    {
        playMatch3GameClicked = onPlay;
        GetAssets();
    }

    /// <summary>
    /// Changes both fields at once, because the base class works through uiWindow and the handlers
    /// here through outOfStarsView. Select it while no window is open: UnregisterActions clears
    /// whichever window is current at that moment.
    /// </summary>
    public void SetAlternateAsMainWindow() => uiWindow = outOfStarsView = outOfStarsViewAlt;

    protected override void GetAssets()
    {
        outOfStarsViewOriginal = CreateWindow<OutOfStarsView>(ASSET_ID);
        outOfStarsViewAlt = CreateWindow<OutOfStarsView>(ASSET_ID_ALT);
        SetOriginalAsMainWindow();
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        // The two lambdas look the window up when they run, so adding and removing reach the same
        // one only if the selection has not changed in between.
        subscriptions.On(playMatch3GameClicked,
            h => outOfStarsView?.PlayMatch3GameClickedEvent += h, h => outOfStarsView?.PlayMatch3GameClickedEvent -= h);
        // The order matters: CloseView must still find the window that is open, and only then is
        // the standard one selected again.
        outOfStarsView?.OnCloseDelegate = (Action)CloseView + SetOriginalAsMainWindow;
    }

    protected override void UnregisterActions()
    {
        base.UnregisterActions();
        outOfStarsView?.OnCloseDelegate = null;
    }

    void SetOriginalAsMainWindow() => uiWindow = outOfStarsView = outOfStarsViewOriginal;
}
