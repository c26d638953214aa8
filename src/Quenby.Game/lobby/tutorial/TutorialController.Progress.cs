/*
 * Moves the lobby tutorial on from the step in `current`. A closed view or a bus event leads to
 * UpdateTutorialProgression, which looks up the following step and lets AdvanceTo save, load and
 * show it, or Finish end the tutorial. Jumps to a given step use AdvanceTo as well. Until
 * AdvanceTo replaces `current` near its end, that field still means the step being left, and the
 * calls before that rely on it.
 */
namespace Quenby;

public sealed partial class TutorialController
{
    static TutorialConfig? StepAfter(TutorialConfig step) => StepOf(ConfigManager.GetNextOrPreviousTutorialStepIdFromId(true, step.Id));

    /// <summary>
    /// Marks the step finished first, because with no following step UpdateTutorialProgression may
    /// return without CloseUI, which would otherwise do so.
    /// </summary>
    void OnViewClosed(bool isTrigger)
    {
        PlayerDataUtils.SetCurrentTutorialStepFinishedStatus(true);
        UpdateTutorialProgression(isTrigger);
    }

    /// <param name="isTrigger">Ends a step of free play too; without it such a step only loses its hint.</param>
    void UpdateTutorialProgression(bool isTrigger)
    {
        if (StepAfter(current) is not { } next)
        {
            // Running out of steps does not end the tutorial by itself. Until that furniture is
            // unlocked `current` stays put, so a later call tests again.
            if (PlayerDataInfo.PlayerTaskData.IsSecondWallOrFloorFurnitureUnlocked)
                Finish();
            return;
        }
        if (isTrigger || !current.IsPlayerAutonomy)
            AdvanceTo(next);
        else
        {
            // A free play step stays `current` with its hint closed, until a call with isTrigger
            // true moves on.
            ReportDecoSwapCompleted();
            CloseUI();
        }
        PlayerDataEvents.OnTutorialStepCompleted();
    }

    void AdvanceTo(TutorialConfig next)
    {
        // Two hints in a row leave the HUD alone. Entering a talk, or going on within one, passes
        // false, and leaving it for a hint passes true.
        if (next.IsNarrative || current.IsNarrative)
            PlayerDataEvents.UpdateTopHUDVisibilityForTutorial(!next.IsNarrative);
        var stage = ConfigManager.GetNextTutorialFeatureUnlocked(next.Id, (int)TutorialProgress.Stage);
        PlayerDataUtils.SetCurrentTutorialProgression(next.Id, stage);
        // Must come before `current` changes, as it resets the widgets marked for the old step,
        // and before the finished status is set to false below, as it sets it to true.
        CloseUI();

        tutorialUIcontroller.LoadNextStep(next);
        // A hint at the MATCH3 stage starts a level instead of showing its view.
        if (next.IsNarrative || stage != (int)FeatureUnlocked.MATCH3)
            tutorialUIcontroller.DisplayView();
        else
            PlayerDataEvents.TriggerMatch3ForTutorial();
        PlayerDataUtils.SetCurrentTutorialStepFinishedStatus(false);
        current = next;
        SetTutorialElementSortingOrder(next.Id);
        PlayerAnalyticsController.LogTutorialStepLoadedEvent(next.Id);
    }

    void Finish()
    {
        // `current` remains the last step after finishing, so later calls can get here again and
        // must not log twice.
        if (PlayerDataInfo.IsTutorialCompleted)
            return;
        ReportDecoSwapCompleted();
        PlayerAnalyticsController.LogTutorialFinishedEvent(current.Id);
        PlayerAnalyticsController.LogTutorialFinishedEventAttribution();
        PlayerDataUtils.SetTutorialFinished();
        CloseUI();
    }

    void ReportDecoSwapCompleted()
    {
        if (current.IsPlayerAutonomy
            && (TutorialProgress.IsAt(FeatureUnlocked.SIDE_TASK_DECO) || TutorialProgress.IsAt(FeatureUnlocked.WALL_FLOOR_DECO)))
            PlayerDataEvents.OnDecoSwapFeatureTutorialCompleted();
    }

    void SkipNarrativeStep()
    {
        var last = current;
        // With steps A1, A2 and A3 in one group and B after them, a skip from A1 stops at A3, and
        // the update below then advances to B.
        while (StepAfter(last) is { } next && GroupOf(next) == GroupOf(current))
            last = next;
        if (StepAfter(last) == null)
            return;
        current = last;
        UpdateTutorialProgression(false);
        // Covers a last step of free play, where the update closes the view without saving a new
        // position.
        PlayerDataUtils.SetCurrentTutorialProgression(current.Id, (int)TutorialProgress.Stage);
    }

    void LoadTutorialStepFromId(string targetId)
    {
        if (StepOf(targetId) is not { } target)
        {
            Log.Error($"The tutorial has no step {targetId}.");
            return;
        }
        PlayerDataUtils.SetForcedTutorialAutonomy(false);
        AdvanceTo(target);
        PlayerDataEvents.OnTutorialStepCompleted();
    }

    void ReloadCurrentStep()
    {
        tutorialUIcontroller.LoadNextStep(current);
        SetTutorialElementSortingOrder(current.Id);
        tutorialUIcontroller.DisplayView();
        PlayerAnalyticsController.LogTutorialStepLoadedEvent(current.Id);
    }

    /// <summary>The side task needs a star, so it waits for a level to be won after the first day's gift.</summary>
    void StartSideTaskTutorialIfDue()
    {
        // With a saved count of 2, the player needs at least 3 stars.
        if (!Saved.ShouldTriggerSideTutorialAfterLevelComplete
            || PlayerDataInfo.PlayerStars <= Saved.LastStarsCountBeforeTriggeringSideTaskTutorial)
            return;
        var first = ConfigManager.GetFirstSideTaskTutorialStepId();
        var isHalfDone = current.Id == first && Saved.IfSideTaskFirstTaskStepComplete;
        LoadTutorialStepFromId(isHalfDone ? ConfigManager.GetSecondTaskStepIdForSideTaskTutorial() : first);
    }

    void StartWallOrFloorTutorial()
    {
        if (PlayerDataInfo.IsTutorialCompleted || PlayerDataInfo.PlayerTaskData.IsSecondWallOrFloorFurnitureUnlocked)
            return;
        PlayerDataEvents.OnSecondWallpaperItemCollected();
        // Clears the flag that StartSideTaskTutorialIfDue tests, so that the side task does not
        // cut in.
        PlayerDataUtils.SetIfShouldTriggerSideTutorialAfterLevelComplete(false);
        lobbyManager.HideAllViewHandler();
        PlayerDataEvents.TriggerTutorialStepFromId(ConfigManager.GetFirstWallOrFloorTutorialStepId());
    }
}
