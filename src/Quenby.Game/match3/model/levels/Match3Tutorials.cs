namespace Match3;

/// <summary>The scripted tutorials of all levels.</summary>
public sealed class Match3Tutorials
{
    public const string resourceFileName = "Match3Tutorials";
    public const string saveFolderPath = "Data/LevelTutorials";

    public List<Match3LevelTutorial> levelTutorials = [];

    public static Match3Tutorials Load() => ContentFiles.TryReadRecord<Match3Tutorials>($"{saveFolderPath}/{resourceFileName}") ?? new();

    public Match3LevelTutorial? GetTutorial(int level) => levelTutorials.Find(tutorial => tutorial.level == level);
}

public sealed class Match3LevelTutorial
{
    public int level;
    public List<Match3TutorialStep> steps = [];
}

public enum Match3TutorialStepType { INTERACTIVE, OBJECTIVE, CHEAT, ANIMATION }

public sealed class Match3TutorialStep
{
    /// <summary>Equals the step's index in its tutorial.</summary>
    public int step;
    public Match3TutorialStepType stepType;

    /// <summary>The tiles lifted above the dimmer.</summary>
    public List<Vector2Int> tutorialTiles = [];
    public List<Vector2Int> tutorialInteractableTiles = [];

    /// <summary>The hand taps one tile, or swipes from the first of two to the second.</summary>
    public List<Vector3> tutorialHandTiles = [];
    public string textId = "";
    public string objectiveId = "";
    public CheatType cheatType;
    public string ElementId = "";

    public Match3TutorialStep() { }

    public Match3TutorialStep(int step, Match3TutorialStepType stepType, string textId, string elementId)
    {
        this.step = step;
        this.stepType = stepType;
        this.textId = textId;
        ElementId = elementId;
    }
}
