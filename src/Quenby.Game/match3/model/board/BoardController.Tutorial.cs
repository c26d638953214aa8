/*
 * Runs the tutorial steps while the board is in the TUTORIAL state. Interactive and cheat steps
 * end with the player's move and advance when the board is at rest; objective and animation steps
 * advance on a background click. Either way the end is EndTutorial, which goes on to the boosters.
 */
namespace Match3;

public sealed partial class BoardController
{
    void StartTutorial()
    {
        // Without a tutorial the board passes straight on to the boosters, and the TUTORIAL state
        // is never announced.
        if (!tutorialController.HasTutorial())
        {
            EndTutorial();
            return;
        }
        cheatsController.EnterTutorialMode();
        tutorialController.RegisterActions(objectivesController.SetSortingOrderLayer,
            backgroundClickCatcher.MoveInFrontOfBoard, backgroundClickCatcher.MoveBehindBoard);
        tutorialController.NextTutorialStep(CurrentTiles);
    }

    /// <summary>The player has made a move; in a tutorial it was the one that the step asked for.</summary>
    void CompleteTutorialStep()
    {
        if (boardState == BoardState.TUTORIAL)
            tutorialController.EndTutorialStep(CurrentTiles);
    }

    void ContinueTutorialAtRest()
    {
        // The next step is asked for only in these two types; false means there is none left.
        if (tutorialController.GetCurrentStepType() is Match3TutorialStepType.INTERACTIVE or Match3TutorialStepType.CHEAT
            && !tutorialController.NextTutorialStep(CurrentTiles))
            EndTutorial();
    }

    void ProcessTutorialBackgroundClicked()
    {
        // The transition lock holds back both types, as the "or" belongs to the pattern.
        if (!tutorialController.IsTransitionLocked()
            && tutorialController.GetCurrentStepType() is Match3TutorialStepType.OBJECTIVE or Match3TutorialStepType.ANIMATION)
            ProcessEndandNextTutorialStep();
    }

    void ProcessEndandNextTutorialStep()
    {
        if (!tutorialController.HasNextStep())
        {
            EndTutorial();
            return;
        }
        tutorialController.EndTutorialStep(CurrentTiles);
        tutorialController.NextTutorialStep(CurrentTiles);
    }

    void EndTutorial()
    {
        tutorialController.EndTutorialStep(CurrentTiles);
        cheatsController.ExitTutorialMode();
        backgroundClickCatcher.MoveBehindBoard();
        tutorialController.EndTutorial(CurrentTiles);
        // Changes state last, when the tutorial's hold on cheats and background has been undone.
        UpdateCurrentBoardMode(BoardState.BOOSTER_SPAWN);
    }
}
