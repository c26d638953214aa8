/*
 * Describes the story tutorial as data: a list of steps, plus the ids of three steps that are
 * named on their own. A step carries its text key, its speaker, which characters are in focus or
 * animated, and tile positions for a snap. The properties return the fields themselves, lists
 * included, so changing a returned list changes the step.
 */
namespace Quenby;

/// <summary>How far the story tutorial has come.</summary>
public enum FeatureUnlocked
{
    /// <summary>
    /// The order sets the numeric values, so a new member put in the middle would shift those after
    /// it and upset any stored numbers.
    /// </summary>
    MATCH3, RESTAURANT, TASKSYSTEM, DECORATION_SYSTEM, COLLECTION_SYSTEM, DAILY_REWARDS_SYSTEM, SIDE_TASK, SIDE_TASK_DECO,
    WALL_FLOOR_DECO,
}

public enum NarratorType { NONE, PLAYER, LAMI }

/// <summary>The steps of the story tutorial, in order.</summary>
public sealed class TutorialConfigs
{
    public const string FilePath = "Data/Configs/TutorialConfig";

    public List<TutorialConfig> MainTutorialConfigsList = [];
    /// <summary>
    /// These three defaults hold until other values are set; renaming a step in the list does not
    /// change them.
    /// </summary>
    public string FirstWallpaperOrFloorTutorialStepId = "Tutorial_Main_13_7_1";
    public string FirstSideTaskTutorialStepId = "Tutorial_Main_11_14_1";
    public string SecondTaskSideTaskTutorialStepId = "Tutorial_Main_11_14_10";
}

/// <summary>One step: a line of dialogue if it has a narrator, otherwise a hint.</summary>
public sealed class TutorialConfig
{
    public string id = "";
    public string textKey = "";
    public FeatureUnlocked featureUnlocked;
    public NarratorType narrator;
    public bool isPlayerInFocus;
    public bool isLamiInFocus;
    public string playerAnimationId = "";
    public string lamiAnimationId = "";
    public bool isPlayerAutonomy;
    public List<Vector3Int> snapTileRoom = [];
    public Vector3Int snapTilePosition;
    public List<Vector3Int> snapTileHighlightPosition = [];

    public string Id => id;
    public string TextKey => textKey;
    public FeatureUnlocked FeatureUnlocked => featureUnlocked;
    public NarratorType Narrator => narrator;
    public bool IsPlayerInFocus => isPlayerInFocus;
    public bool IsLamiInFocus => isLamiInFocus;
    public string PlayerAnimationId => playerAnimationId;
    public string LamiAnimationId => lamiAnimationId;
    public bool IsPlayerAutonomy => isPlayerAutonomy;
    /// <summary>
    /// A step whose narrator is not set has NONE, the zero value, and so counts as a hint.
    /// </summary>
    public bool IsNarrative => narrator != NarratorType.NONE;
    public List<Vector3Int> SnapTileRoom => snapTileRoom;
    public Vector3Int SnapTilePosition => snapTilePosition;
    public List<Vector3Int> SnapTileHighlightPosition => snapTileHighlightPosition;
}
