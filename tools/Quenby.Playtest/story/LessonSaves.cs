using System.Globalization;
using Match3;

namespace Quenby.Playtest;

/// <summary>
/// Data folders written as a new player who follows every hint reaches each run of the story's steps, so that a walk of a
/// step starts close to it. A start resumes such a run from its first step, so one folder serves every step of a run.
/// The same player also leaves a folder as it enters each level that has a lesson, so that a walk of that lesson starts
/// in the level as a player meets it: the level is the save's next one, and the card after a way out offers it again.
/// </summary>
public sealed class LessonSaves
{
    const string StepsFile = "steps.txt", ClockFile = "clock.txt";
    const string Data = "data", Cloud = "cloud", Levels = "levels";

    readonly string root;

    LessonSaves(string root, List<string> steps) => (this.root, Steps) = (root, steps);

    /// <summary>The story's steps in the order that the player met them.</summary>
    public List<string> Steps { get; }

    /// <summary>
    /// Plays the tutorial from a new save, and keeps a folder at the start of each run and of each level with a lesson, up to
    /// the step given, a level's one included, or to the end.
    /// </summary>
    public static LessonSaves Write(string root, string? until = null)
    {
        var steps = new List<string>();
        var lessonLevels = Match3Tutorials.Load().levelTutorials.Select(tutorial => tutorial.level).ToHashSet();
        int? untilLevel = until is not null && LessonWalker.IsBoardStep(until) ? LessonWalker.LevelOf(until) : null;
        using (var game = Play.New(new PlayOptions { FrameTime = LessonWalker.FrameTime }))
        {
            var player = new StoryPlayer(game);
            var kept = new HashSet<string>();
            bool IsDone()
            {
                var step = StoryPlayer.Step;
                if (!steps.Contains(step))
                    steps.Add(step);
                if (!kept.Contains(RunOf(step)) && Scenes.Find<LobbyManager>() is { IsSetupDone: true } && !Scenes.IsBusy && kept.Add(RunOf(step)))
                    Keep(game, Path.Combine(root, $"{steps.Count - 1}-{RunOf(step)}"));
                var level = PlayerDataInfo.PlayerLevel;
                if (Scenes.Find<Match3GameManager>() is { IsSetupDone: true } && !Scenes.IsBusy && lessonLevels.Remove(level))
                    Keep(game, LevelFolder(root, level));
                return PlayerDataInfo.IsTutorialCompleted || step == until || (untilLevel is { } last && Directory.Exists(LevelFolder(root, last)));
            }
            player.PlayUntil(IsDone);
        }
        File.WriteAllLines(Path.Combine(root, StepsFile), steps);
        return Read(root);
    }

    public static LessonSaves Read(string root) => new(root, [.. File.ReadAllLines(Path.Combine(root, StepsFile))]);

    /// <summary>A start from a copy of the latest folder kept at or before the step, in a folder of the walk's own.</summary>
    public Play Start(string step, string into, PlayOptions options)
    {
        if (LessonWalker.IsBoardStep(step))
            return StartInLevel(LessonWalker.LevelOf(step), into, options);
        var at = Steps.IndexOf(step);
        var kept = Directory.GetDirectories(root).Select(Path.GetFileName).OfType<string>().Where(name => name != Levels)
            .Where(name => int.Parse(name[..name.IndexOf('-')], CultureInfo.InvariantCulture) <= at).MaxBy(name => int.Parse(name[..name.IndexOf('-')], CultureInfo.InvariantCulture));
        if (kept is null)
            return Play.From(Saves.New, options with { DataDirectory = Path.Combine(into, Data), CloudDirectory = Path.Combine(into, Cloud) });
        return Play.New(OnCopyOf(Path.Combine(root, kept), into, options));
    }

    /// <summary>
    /// The level is the save's own next one, so the card after a way out names it and its retry plays it again. The level
    /// opens before the save is read, so it is named to the game as well.
    /// </summary>
    Play StartInLevel(int level, string into, PlayOptions options)
    {
        var from = LevelFolder(root, level);
        if (!Directory.Exists(from))
            throw new PlayException($"The story's player never entered level {level}, so no save was kept there.");
        return Play.AtLevel(level, OnCopyOf(from, into, options));
    }

    /// <summary>Copies a kept folder into the walk's own, and starts the calendar where it was kept.</summary>
    static PlayOptions OnCopyOf(string from, string into, PlayOptions options)
    {
        Copy(Path.Combine(from, Data), Path.Combine(into, Data));
        Copy(Path.Combine(from, Cloud), Path.Combine(into, Cloud));
        var clock = DateTimeOffset.Parse(File.ReadAllText(Path.Combine(from, ClockFile)), CultureInfo.InvariantCulture);
        return options with { Start = clock, DataDirectory = Path.Combine(into, Data), CloudDirectory = Path.Combine(into, Cloud) };
    }

    static string RunOf(string step) => ConfigManager.GetFirstTutorialSubStepId(step);

    static string LevelFolder(string root, int level) => Path.Combine(root, Levels, level.ToString(CultureInfo.InvariantCulture));

    /// <summary>Quits, so that everything is on disk, copies the folders, and starts again on them.</summary>
    static void Keep(Play game, string into)
    {
        game.Quit();
        Copy(game.DataDirectory, Path.Combine(into, Data));
        Copy(game.CloudDirectory, Path.Combine(into, Cloud));
        File.WriteAllText(Path.Combine(into, ClockFile), game.Calendar.Now.ToString("O", CultureInfo.InvariantCulture));
        game.Restart();
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from))
            return;
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
