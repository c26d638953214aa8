/*
 * Launches a program in a process of its own, five times over, and reduces the figures of those
 * starts to medians. The bare window reports its numbers on standard output, and its figures carry
 * no limits. The game is started on a save prepared for it and is timed by the stamps in its log,
 * then killed. Both kinds of start compare a moment noted by the child with a UTC time taken here
 * just before the launch, so the child's stamps have to read in UTC too.
 */
using System.Diagnostics;
using System.Globalization;
using Quenby.Desktop;

namespace Quenby.Playtest;

/// <summary>Starts the bare window or the real game several times over, and takes the median of each figure.</summary>
static class StartupBench
{
    const int Starts = 5;
    const double MostSecondsToTitle = 3;
    const double MostTimesBare = 2;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static List<Figure> RunBareWindow() => Medians(StartBareWindow);

    public static List<Figure> RunGame() => Medians(StartGame);

    /// <summary>
    /// Figures are matched by name across the starts; the first of each name lends its unit and
    /// limits. Of five values the median is the third smallest.
    /// </summary>
    static List<Figure> Medians(Func<Figure[]> start) =>
    [
        .. Enumerable.Range(0, Starts).SelectMany(_ => start()).GroupBy(figure => figure.What)
            .Select(same => same.First() with { Value = Figure.Percentile(same.Select(figure => figure.Value), 50) }),
    ];

    static ProcessStartInfo Beside(string program) => new("dotnet", [Path.Combine(AppContext.BaseDirectory, program)]);

    static Figure[] StartBareWindow()
    {
        var command = Beside("Quenby.BareWindow.dll");
        command.RedirectStandardOutput = true;
        var started = DateTime.UtcNow;
        using var process = Process.Start(command)!;
        // Read to the end before waiting for the exit, as a child that fills the pipe would
        // otherwise block for good.
        var numbers = Array.ConvertAll(process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries), long.Parse);
        process.WaitForExit();
        // The order is a contract with the bare window: first frame in ticks, memory in bytes,
        // processor and wall time in ticks, then the ticks of each frame.
        if (numbers is not [var firstFrame, var peakMemory, var processor, var wall, .. var frames])
            throw new PlayException("The bare window did not run.");
        return
        [
            new(Figure.FirstFrame, (new DateTime(firstFrame) - started).TotalSeconds, "s"),
            new(Figure.PeakMemory, Figure.Megabytes(peakMemory), "MB"),
            new(Figure.FrameTime, Figure.Percentile(frames.Select(ticks => new TimeSpan(ticks).TotalMilliseconds), 99), "ms"),
            new(Figure.FrameRate, frames.Length / new TimeSpan(wall).TotalSeconds, ""),
            new(Figure.ProcessorTime, (double)processor / wall, ""),
        ];
    }

    /// <summary>On the biggest save there is. The moments are those of the game's own log.</summary>
    static Figure[] StartGame()
    {
        var folder = Directory.CreateTempSubdirectory("quenby-bench");
        var (data, cloud) = (Path.Combine(folder.FullName, "data"), Path.Combine(folder.FullName, "cloud"));
        // Disposed before the launch, so that two games never run on these folders at once.
        using (Play.New(new PlayOptions { DataDirectory = data, CloudDirectory = cloud, Start = DateTimeOffset.UtcNow }))
            Decorator.OwnEverything();

        var command = Beside("Quenby.dll");
        // Set for the child only, which keeps it to the temporary folders.
        command.Environment[DataFolder.DataVariable] = data;
        command.Environment[DataFolder.CloudVariable] = cloud;
        var started = DateTime.UtcNow;
        using var game = Process.Start(command)!;
        try
        {
            return
            [
                new(Figure.FirstFrame, SecondsUntil(PlayerWindow.FirstFrameNotice), "s", TimesBare: MostTimesBare),
                new("process start to a title screen that takes input", SecondsUntil($"{HomeManager.SceneName} takes input"), "s", MostSecondsToTitle),
            ];
        }
        finally
        {
            // The game has to be gone before its folder is deleted, since it may hold files open
            // there.
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }

        double SecondsUntil(string notice)
        {
            var log = Path.Combine(data, Desktop.Program.LogName);
            // The wait is counted from the launch, so both notices share one minute. Looking only
            // ten times a second does not blur the figure, which comes from the log's stamp.
            for (; !game.HasExited && DateTime.UtcNow - started < Patience; Thread.Sleep(100))
            {
                if (File.Exists(log) && File.ReadLines(log).FirstOrDefault(line => line.Contains(notice)) is { } line)
                {
                    // The stamp is all that stands before " Info:", so a line with the notice must
                    // contain that mark.
                    var stamp = line[..line.IndexOf(" Info:", StringComparison.Ordinal)];
                    return (DateTime.Parse(stamp, CultureInfo.InvariantCulture) - started).TotalSeconds;
                }
            }
            throw new PlayException($"The game never logged \"{notice}\".");
        }
    }
}
