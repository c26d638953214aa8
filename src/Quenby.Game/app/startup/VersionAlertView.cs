/*
 * Builds the update notice together with the component that decides whether to show it.
 * WithVersionCheck puts both under one canvas and hands the view to a VersionManager, which
 * listens to UpdateButton and calls SetWindowActive when an update is forced. Until then the
 * notice stays hidden, as it deactivates itself on waking.
 */
namespace Quenby;

/// <summary>The notice that the game must be updated. It cannot be closed.</summary>
public sealed class VersionAlertView : Component
{
    Label windowTitle = null!, buttonLabel = null!, details = null!;
    Button updateButton = null!;

    public Button UpdateButton => updateButton;

    /// <summary>The version check with its notice: one root for the intro scene.</summary>
    public static SceneObject WithVersionCheck()
    {
        var view = new VersionAlertView();
        var notice = Ui.Fill(Palette.Dim).Named("VersionAlert").Blocking().Having(view).With(
            Kit.Panel(900, 500).PoppingIn().With(
                Kit.Ribbon("").At(Anchor.Top, 0, -8).As(out view.windowTitle),
                Kit.Body("", 40, 740, 170).At(0, 45).As(out view.details),
                Kit.GreenButton("", out _).Named("Update").At(0, -122).As(out view.buttonLabel).As(out view.updateButton)));
        // One step above the loading screen, so that the notice is not covered by it.
        return Ui.Canvas("VersionCheck", CanvasMode.Overlay, CanvasDepth.LoadingScreen + 1)
            .Having(new VersionManager { versionAlertWindow = view })
            .With(notice);
    }

    /// <summary>
    /// The labels are built blank and get their keys only here, by which time VersionManager has
    /// initialized localization.
    /// </summary>
    public void SetWindowActive()
    {
        (windowTitle.Key, buttonLabel.Key, details.Key) = ("General_NoticeTitle", "General_Btn_Update", "General_Version");
        Object.SetActive(true);
    }

    protected override void OnWake() => Object.SetActive(false);
}
