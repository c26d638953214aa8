/*
 * Overlays a fast-forward and a skip button in the bottom right corner; the owner supplies the
 * speed caption and the click handlers once the window exists.
 */
namespace Quenby;

/// <summary>The two buttons that hurry a task's worker along.</summary>
public sealed class TaskSkipView : BaseUIWindow
{
    BaseButton fastForwardButton = null!, skipButton = null!;

    public void SetFastForwardText(string text) => fastForwardButton.SetText(text);

    /// <summary>
    /// Both buttons are set together, so a caller that changes one handler must pass the other
    /// again.
    /// </summary>
    public void SetClickedEvents(Action? onFastForward, Action? onSkip)
    {
        fastForwardButton.SetOnClickAction(onFastForward);
        skipButton.SetOnClickAction(onSkip);
    }

    [Template(TaskUIController.ASSET_SKIP_WINDOW, AssetLabels.Lobby)]
    static SceneObject Build() => Kit.Layer<TaskSkipView>(CanvasOrder.UI_CAMERA_OVERLAY, view => Ui.Row(20,
        Kit.PriceButton(Hue.Blue, "Task_FastForward", out view.fastForwardButton, 210, 96).Named("FastForward"),
        Kit.BlueButton(Text.Key("General_Btn_Skip"), out view.skipButton, 210, 96).Named("Skip")).Pinned(Anchor.BottomRight, -36, 32).FadingIn(0.4f));
}
