using System.Globalization;

namespace Quenby.Playtest;

/// <summary>
/// Data folders written as a new player who follows every hint reaches each run of the story's steps, so that a walk of a
/// step starts close to it. A start resumes such a run from its first step, so one folder serves every step of a run.
/// </summary>
public sealed class LessonSaves
{
    const string StepsFile = "steps.txt", ClockFile = "clock.txt";
    const string Data = "data", Cloud = "cloud";

    readonly string root;

    LessonSaves(string root, List<string> steps) => (this.root, Steps) = (root, steps);

    /// <summary>The story's steps in the order that the player met them.</summary>
    public List<string> Steps { get; }

    /// <summary>Plays the tutorial from a new save, and keeps a folder at the start of each run, up to the step given or to the end.</summary>
    public static LessonSaves Write(string root, string? until = null)
    {
        var steps = new List<string>();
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
                    Keep(game, root, steps.Count - 1, RunOf(step));
                return PlayerDataInfo.IsTutorialCompleted || step == until;
            }
            player.PlayUntil(IsDone);
        }
        File.WriteAllLines(Path.Combine(root, StepsFile), steps);
        return Read(root);
    }

    /// <summary>For walks of the levels' lessons alone, which start in their level.</summary>
    public static LessonSaves WithoutStory(string root)
    {
        File.WriteAllLines(Path.Combine(root, StepsFile), []);
        return Read(root);
    }

    public static LessonSaves Read(string root) => new(root, [.. File.ReadAllLines(Path.Combine(root, StepsFile))]);

    /// <summary>A start from a copy of the latest folder kept at or before the step, in a folder of the walk's own.</summary>
    public Play Start(string step, string into, PlayOptions options)
    {
        var at = Steps.IndexOf(step);
        var kept = Directory.GetDirectories(root).Select(Path.GetFileName).OfType<string>()
            .Where(name => int.Parse(name[..name.IndexOf('-')], CultureInfo.InvariantCulture) <= at).MaxBy(name => int.Parse(name[..name.IndexOf('-')], CultureInfo.InvariantCulture));
        if (kept is null)
            return Play.From(Saves.New, options with { DataDirectory = Path.Combine(into, Data), CloudDirectory = Path.Combine(into, Cloud) });
        var from = Path.Combine(root, kept);
        Copy(Path.Combine(from, Data), Path.Combine(into, Data));
        Copy(Path.Combine(from, Cloud), Path.Combine(into, Cloud));
        var clock = DateTimeOffset.Parse(File.ReadAllText(Path.Combine(from, ClockFile)), CultureInfo.InvariantCulture);
        return Play.New(options with { Start = clock, DataDirectory = Path.Combine(into, Data), CloudDirectory = Path.Combine(into, Cloud) });
    }

    static string RunOf(string step) => ConfigManager.GetFirstTutorialSubStepId(step);

    /// <summary>Quits, so that everything is on disk, copies the folders, and starts again on them.</summary>
    static void Keep(Play game, string root, int index, string run)
    {
        game.Quit();
        var into = Path.Combine(root, $"{index}-{run}");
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
