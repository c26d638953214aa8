/*
 * Keeps at most one tutorial window alive and swaps it as steps change. LoadNextStep destroys the
 * old window, remembers the step it belonged to, and has GetAssets build the new one and tell the
 * TutorialController that it is loaded. DisplayView then shows it, and the view's closing event
 * reaches onViewClose with the flag set in GetAssets.
 */
namespace Quenby;

/// <summary>Builds a fresh window for each step and destroys it when the step closes.</summary>
public sealed class TutorialUIController(TutorialController tutorialController, Action<bool> onViewClose, Action onNarrativeSkipEvent)
    : BaseUIController(tutorialController)
{
    public const string ASSET_NARRATIVE = "Tutorial_Narrative_Step";

    const string NamePlaceholder = "<Playername>";
    const float BlockerFadeSeconds = 1.5f;

    TutorialView? tutorialView;
    TutorialConfig step = new(), previousStep = new();

    /// <summary>The window stays hidden until it is displayed.</summary>
    public void LoadNextStep(TutorialConfig next)
    {
        // Must come before GetAssets, which overwrites tutorialView; the old window could no
        // longer be reached to destroy it.
        CloseView();
        (previousStep, step) = (step, next);
        GetAssets();
    }

    public override void DisplayView()
    {
        if (Disposed || tutorialView == null)
            return;
        base.DisplayView();
        if (tutorialView is TutorialNarrativeView dialogue)
            dialogue.SetupNarrativeStep(step, previousStep);
    }

    public override void CloseView()
    {
        if (Disposed || tutorialView == null)
            return;
        base.CloseView();
        tutorialView.Destroy();
        // With both references cleared, a second CloseView or an early DisplayView stops at its
        // null check.
        uiWindow = tutorialView = null;
    }

    public void HideTutorialWindow() => tutorialView?.Hide();

    public void DoBlockerFade() => tutorialView?.DoBlockerFade(BlockerFadeSeconds);

    protected override void GetAssets()
    {
        // Narrative steps share one template; other steps have a template registered under their
        // own id by TutorialView.RegisterHints.
        tutorialView = CreateWindow<TutorialView>(step.IsNarrative ? ASSET_NARRATIVE : step.Id);
        if (tutorialView == null)
            return;
        // FinishStep passes this to onViewClose, so a step left to the player's autonomy reports
        // false when it closes.
        tutorialView.shouldTriggerNextStep = !step.IsPlayerAutonomy;
        tutorialView.textContainer?.Text =
            Localization.Get(LocalizationTableIds.TUTORIAL_MAIN, step.TextKey).Replace(NamePlaceholder, PlayerDataInfo.PlayerName);
        tutorialController.OnTutorialStepLoaded(tutorialView.PriorityOrder);
    }

    protected override void RegisterActions()
    {
        tutorialView?.onViewClosedEvent = onViewClose;
        tutorialView?.onNarrativeSkipEvent = onNarrativeSkipEvent;
    }

    protected override void UnregisterActions()
    {
        tutorialView?.onViewClosedEvent = null;
        tutorialView?.onNarrativeSkipEvent = null;
    }
}
