namespace Quenby;

/// <summary>The window of one tutorial step. As it stands it shows nothing, which suits a step that only waits.</summary>
public class TutorialView : BaseUIWindow
{
    public bool shouldTriggerNextStep;
    public Label? textContainer;
    public Action<bool>? onViewClosedEvent;
    public Action? onNarrativeSkipEvent;

    protected SceneObject? blockerImage;

    public void DoBlockerFade(float duration)
    {
        if (blockerImage != null)
            Tween.Fade(blockerImage.Faded(0), 1, duration);
    }

    /// <summary>Stays in the top bar's layer, but sorts above every window, so that it can point into any of them.</summary>
    protected static SceneObject Window<T>(Func<T, SceneObject> content) where T : TutorialView, new() =>
        Kit.Layer(CanvasOrder.HUD, content).SortedAt(PopupDepth.TutorialDimmer);

    protected void FinishStep() => onViewClosedEvent?.Invoke(shouldTriggerNextStep);

    [RegistersAssets]
    static void RegisterHints()
    {
        foreach (var step in ConfigManager.GetTutorialStepsList().Where(step => !step.IsNarrative))
        {
            Assets.RegisterTemplate(
                step.Id, () => step.TextKey == "" ? Window<TutorialView>(_ => Ui.Box("Nothing")) : TutorialHintView.Build(step), AssetLabels.Tutorial);
        }
    }
}
