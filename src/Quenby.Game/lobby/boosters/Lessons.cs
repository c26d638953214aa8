using Match3;

namespace Quenby;

/// <summary>
/// Each booster and tool has a level that teaches it and gives the player a first one for free. Before that level it can be
/// neither bought nor used.
/// </summary>
public static class Lessons
{
    /// <summary>A tool is taught by the first level whose tutorial hands it to the player; one that none hands over is never taught.</summary>
    public static int LevelOf(CheatType tool) =>
        Match3Tutorials.Load().levelTutorials
            .Where(tutorial => tutorial.steps.Exists(step => step.stepType == Match3TutorialStepType.CHEAT && step.cheatType == tool))
            .Select(tutorial => tutorial.level).DefaultIfEmpty(int.MaxValue).Min();

    /// <summary>A booster is taught in the popup before the level that its config names.</summary>
    public static int LevelOf(BoosterType booster) => booster switch
    {
        BoosterType.TRIPLE_CHICK => ConfigManager.GetBoostersConfigs().DoublePlanes.Lesson,
        BoosterType.SHARK_LION => ConfigManager.GetBoostersConfigs().RocketBomb.Lesson,
        BoosterType.LAMI => ConfigManager.GetBoostersConfigs().Rainbow.Lesson,
        _ => int.MaxValue,
    };

    /// <summary>Whether the lesson has been given by the time this level is played; a tool's is given at the level's start.</summary>
    public static bool IsGivenBy(int level, CheatType tool) => level >= LevelOf(tool);

    public static bool IsGivenBy(int level, BoosterType booster) => level >= LevelOf(booster);

    /// <summary>What a locked booster or tool says when it is pressed.</summary>
    public static string LockedText(int level) => Localization.Format(Localization.Get("Match3_Lesson_Locked"), level);
}
