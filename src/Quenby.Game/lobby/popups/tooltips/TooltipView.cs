/*
 * Draws the tooltip bubble and reports when it should close. The owner fills it through
 * SetContainer and calls ShowTooltip, which fades it in; OnTick then keeps it on its target and
 * turns a press or a lost target into OnPrimaryMouseDownEvent. The view does not close itself: the
 * owner answers with CloseTooltip, which fades out, hides and raises OnCloseTooltipCompletedEvent.
 * The line views that the pools lend are built here too.
 */
namespace Quenby;

/// <summary>
/// The tooltip's bubble. It follows its target instead of hanging under it, so that a list cannot clip it
/// and a closing window cannot take it along.
/// </summary>
public sealed class TooltipView : BaseUIWindow
{
    const float fadeDuration = 0.15f;

    public Action? OnCloseTooltipCompletedEvent, OnPrimaryMouseDownEvent;

    Label descriptionText = null!;
    SpeechBubble tooltip = null!;
    SceneObject container = null!;
    SceneObject? target;
    Tween? fadeTween;
    /// <summary>
    /// True only from the end of the fade-in to the first press, lost target or close, so one
    /// showing asks to be closed at most once.
    /// </summary>
    bool allowClick;

    public void SetContainer(SceneObject items) => items.SetParent(container);

    public void ShowTooltip(SceneObject pointedAt, TooltipOrientation orientation, string text)
    {
        (target, tooltip.Side, descriptionText.Text) = (pointedAt, orientation, text);
        descriptionText.Object.SetActive(!string.IsNullOrEmpty(text));
        Fade(1, () => allowClick = true);
    }

    public void CloseTooltip(bool ifPlayFadeAnimation)
    {
        // A press during the fade-out is ignored; it would reach the owner and clear the tooltip
        // that waits there.
        allowClick = false;
        if (ifPlayFadeAnimation)
        {
            // Hide runs before the callback, which may show the next tooltip in this same window;
            // the other way round, that one would be hidden at once.
            Fade(0, (Action)Hide + OnCloseTooltipCompletedEvent);
            return;
        }
        // Without a fade the completion callback is not raised, so no waiting tooltip follows.
        fadeTween?.Kill();
        Hide();
    }

    protected override void OnTick()
    {
        // A lost target leaves the bubble where it last stood. If it is lost during the fade-in,
        // the close waits until that fade ends.
        var hasTarget = target is { ActiveInHierarchy: true };
        if (hasTarget)
            tooltip.PointAt(target!.HasRect ? target.Rect.OnScreen : Rect.Around(target.ScreenPosition, Vector2.Zero), tooltip.Side);
        if (allowClick && (Pointer.WasPressed || !hasTarget))
        {
            allowClick = false;
            OnPrimaryMouseDownEvent?.Invoke();
        }
    }

    void Fade(float alpha, Action? then)
    {
        // A fade-in cut short by a close must not go on to set allowClick.
        fadeTween?.Kill();
        fadeTween = Tween.Fade(Object, alpha, fadeDuration).OnComplete(then);
    }

    [Template(TooltipUIController.ASSET_WINDOW, AssetLabels.Common)]
    static SceneObject Build() => Kit.Layer<TooltipView>(CanvasOrder.EFFECTS, view => SpeechBubble.Build(out view.tooltip,
        Kit.Body("", 32, 440).As(out view.descriptionText),
        Ui.Column(8).As(out view.container)).PoppingIn()).Faded(0);

    [Template(TooltipUIController.ASSET_CONTAINER, AssetLabels.Common)]
    [Template(TooltipUIController.ASSET_LONG_CONTAINER, AssetLabels.Common)]
    static SceneObject BuildContainer() => Ui.Row(8);
}

public sealed class TooltipItemView : RewardLineView
{
    [Template(TooltipUIController.ASSET_ITEM, AssetLabels.Common)]
    static SceneObject Build() => Ui.Box("", 128, 128).Having(out TooltipItemView view).With(view.BuildLine(96, 34).At(0, 14));
}

/// <summary>A reward that is told by its name, on a line of its own.</summary>
public sealed class TooltipItemLongView : BaseView
{
    Image itemLongIcon = null!;
    Label itemLongText = null!;

    public void InitializeItem(string name, Sprite? icon) => (itemLongText.Text, itemLongIcon.Sprite) = (name, icon);

    [Template(TooltipUIController.ASSET_LONG_ITEM, AssetLabels.Common)]
    static SceneObject Build() => Ui.Row(12).Having(out TooltipItemLongView view).With(
        Ui.Image(null, 72, 72).As(out view.itemLongIcon),
        Kit.Body("", 32).As(out view.itemLongText));
}
