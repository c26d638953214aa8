namespace Quenby;

/// <summary>The tips bubble. It blocks nothing, and closes by itself or at the next press, which may open a window under it.</summary>
public sealed class TipsPopupMessageView : BaseUIWindow
{
    const string ShowState = "Show";
    const float Lifetime = 2.6f;

    Label descriptionText = null!;
    SpeechBubble bubble = null!;
    Animator tipsPopupAnimator = null!;
    bool justShown;

    public void ShowTip(Rect target, string text)
    {
        bubble.PointAt(target);
        Show(text);
    }

    /// <summary>Shows the tip on a part of the world, which it follows while the camera moves.</summary>
    public void ShowTipInWorld(Rect area, string text)
    {
        bubble.Follow(area);
        Show(text);
    }

    void Show(string text)
    {
        justShown = true;
        descriptionText.Text = text;
        tipsPopupAnimator.SetTrigger(ShowState);
    }

    // The press that showed the tip is not the next one.
    protected override void OnTick()
    {
        if (Pointer.WasPressed && !justShown)
            OnCloseButtonClicked();
        justShown = false;
    }

    [Template(TipsPopupMessageUIController.ASSET_TIPS_POPUP, AssetLabels.Lobby)]
    static SceneObject Build() => Kit.Layer<TipsPopupMessageView>(CanvasOrder.EFFECTS, view =>
    {
        var bubble = SpeechBubble.Build(out view.bubble, Kit.Body("", 34, 440).As(out view.descriptionText));
        view.enableAudioClip = Sounds.Get("SFX_Pop");
        view.tipsPopupAnimator = bubble.Add(new Animator { InRealTime = true }).Add(new Clip(ShowState, Lifetime)
            .Scale(bubble, (0, 0.3f), (0.25f, 1, Ease.OutBack))
            .Alpha(bubble, (Lifetime - 0.25f, 1), (Lifetime, 0))
            .AtEnd(view.OnCloseButtonClicked));
        return bubble;
    });
}
