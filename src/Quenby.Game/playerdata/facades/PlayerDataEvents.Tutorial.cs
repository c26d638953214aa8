/*
 * Pairs each tutorial event with a static method that raises it, so that the caller need not know
 * who listens; with no listener the call does nothing. None of these methods goes through
 * RaiseAndSave, so raising an event does not itself ask for a cloud save. The events are static
 * and hold their listeners until these unsubscribe or ClearAllTutorialEvents drops them.
 */
namespace Quenby;

// The story tutorial's bus: features report what the player did, and the tutorial answers.
public static partial class PlayerDataEvents
{
    public static event Action<bool>? TriggerNextStepForTutorialEvent;
    public static event Action<string>? TriggerTutorialStepFromIdEvent;
    public static event Action<bool>? OnTutorialButtonClickedEvent;
    public static event Action? ReloadCurrentTutorialStepEvent;
    public static event Action? CloseTutorialViewEvent;
    public static event Action? DisplayTutorialViewEvent;
    public static event Action? OnTutorialStepCompletedEvent;
    public static event Action? TriggerMatch3ForTutorialEvent;
    public static event Action? OnWallOrFloorReceivedEvent;
    public static event Action? OnDecoSwapFeatureTutorialCompletedEvent;
    public static event Action<string>? UpdateSortingOrderForTutorialElementsEvent;

    // This one outlives ClearAllTutorialEvents.
    public static event Action<bool>? UpdateTopHUDVisibilityForTutorialEvent;

    /// <summary>
    /// Listeners get a fixed true from here and a fixed false from OnTutorialButtonClicked; the
    /// caller chooses neither.
    /// </summary>
    public static void TriggerNextStepForTutorial() => TriggerNextStepForTutorialEvent?.Invoke(true);
    public static void TriggerTutorialStepFromId(string id) => TriggerTutorialStepFromIdEvent?.Invoke(id);
    public static void OnTutorialButtonClicked() => OnTutorialButtonClickedEvent?.Invoke(false);
    public static void ReloadCurrentTutorialStep() => ReloadCurrentTutorialStepEvent?.Invoke();
    public static void CloseTutorialView() => CloseTutorialViewEvent?.Invoke();
    public static void DisplayTutorialView() => DisplayTutorialViewEvent?.Invoke();
    public static void OnTutorialStepCompleted() => OnTutorialStepCompletedEvent?.Invoke();
    public static void UpdateTopHUDVisibilityForTutorial(bool isVisible) => UpdateTopHUDVisibilityForTutorialEvent?.Invoke(isVisible);
    public static void TriggerMatch3ForTutorial() => TriggerMatch3ForTutorialEvent?.Invoke();
    public static void OnWallOrFloorReceived() => OnWallOrFloorReceivedEvent?.Invoke();
    public static void OnDecoSwapFeatureTutorialCompleted() => OnDecoSwapFeatureTutorialCompletedEvent?.Invoke();
    /// <summary>
    /// The step id is read only if someone listens, because the null check skips the argument as
    /// well. With a listener but no loaded save, reading it throws InvalidOperationException.
    /// </summary>
    public static void UpdateSortingOrderForTutorialElements() => UpdateSortingOrderForTutorialElementsEvent?.Invoke(PlayerDataInfo.PlayerCurrentTutorialStepId);

    /// <summary>
    /// Drops the listeners of each event listed, so whoever still needs one must subscribe again. A
    /// new tutorial event has to be added here by hand, unless it should outlive the clearing as
    /// UpdateTopHUDVisibilityForTutorialEvent does.
    /// </summary>
    public static void ClearAllTutorialEvents()
    {
        TriggerNextStepForTutorialEvent = null;
        TriggerTutorialStepFromIdEvent = null;
        OnTutorialButtonClickedEvent = null;
        ReloadCurrentTutorialStepEvent = null;
        CloseTutorialViewEvent = null;
        DisplayTutorialViewEvent = null;
        OnTutorialStepCompletedEvent = null;
        TriggerMatch3ForTutorialEvent = null;
        OnWallOrFloorReceivedEvent = null;
        OnDecoSwapFeatureTutorialCompletedEvent = null;
        UpdateSortingOrderForTutorialElementsEvent = null;
    }
}
