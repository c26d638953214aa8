using System.Diagnostics;
using System.Reflection;

namespace Quenby.Playtest;

/// <summary>Marks <c>static void Name()</c> as a tour: it plays to some screens and calls <see cref="Screenshots.Snap"/> at each.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ScreensAttribute : Attribute;

/// <summary>Runs every tour and keeps its pictures.</summary>
static class Screenshots
{
    static OffscreenDisplay? display;
    static string folder = "";
    static int taken, spilled;

    /// <summary>Saves what the running game shows now. Outside the screens verb it does nothing.</summary>
    public static void Snap(string name)
    {
        if (display is null)
            return;
        Screen.SetWindowSize(display.Size.x, display.Size.y);
        GameLoop.Step(0);

        var frame = GameLoop.Draw();
        var path = Path.Combine(folder, $"{name}.png");
        display.Render(frame);
        display.SavePng(path);
        taken++;
        foreach (var label in Scenes.FindAll<Label>().Where(label => label.Overflows))
        {
            Console.WriteLine($"{name}: \"{label.Text}\" spills out of {label.Object.Path}");
            spilled++;
        }

        // The first two drawings also pay for uploading textures and compiling shaders.
        display.Render(frame);
        var watch = Stopwatch.StartNew();
        display.Render(frame);
        Console.WriteLine($"{path}  {frame.QuadCount} quads, {frame.Batches.Length} calls, {watch.Elapsed.TotalMilliseconds:0.0} ms");
    }

    [Verb("screens", "DIR [--size WxH] [--locale CODE] [--only TEXT]")]
    static bool Run(Arguments arguments)
    {
        var size = PlayOptions.DefaultWindowSize = arguments.Size("size", new Vector2Int(1280, 720));
        if (arguments.Option("locale") is { } code)
            PlayOptions.DefaultLocale = Localization.FindLocale(code) ?? throw new UsageException($"There is no locale \"{code}\".");
        var only = arguments.Option("only") ?? "";
        folder = Directory.CreateDirectory(arguments.Word("The folder")).FullName;
        arguments.End();

        var tours = Program.Marked<ScreensAttribute>().Select(tour => tour.Method)
            .Where(tour => NameOf(tour).Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        display = OffscreenDisplay.Open(size);
        var failed = tours.Count(tour => !TryTour(tour));
        Console.WriteLine($"{taken} pictures from {tours.Count} tours, {failed} failed, {spilled} spilled texts");
        return failed + spilled == 0 && taken > 0;
    }

    static string NameOf(MethodInfo tour) => $"{tour.DeclaringType!.Name}.{tour.Name}";

    static bool TryTour(MethodInfo tour)
    {
        try
        {
            tour.CreateDelegate<Action>()();
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"{NameOf(tour)} failed: {failure}");
            return false;
        }
        finally
        {
            GameLoop.Abandon();
        }
    }
}
