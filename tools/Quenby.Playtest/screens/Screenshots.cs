/*
 * Runs the marked tours one after another and judges the pictures they take. Run opens the
 * offscreen display, picks the tours and hands each to TryTour; the tours call back into Snap,
 * which draws the current frame, saves it, checks its labels and has RedrawCheck compare drawing
 * in part with drawing whole. The static counters gather what these checks find, and Run turns
 * them into the summary and the result.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quenby.Playtest;

/// <summary>Marks <c>static void Name()</c> as a tour: it plays to some screens and calls <see cref="Screenshots.Snap"/> at each.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ScreensAttribute : Attribute;

/// <summary>Runs every tour and keeps its pictures.</summary>
static partial class Screenshots
{
    /// <summary>
    /// Keyed by code point, so the system's fonts are searched once for each letter in a run.
    /// </summary>
    static readonly Dictionary<int, bool> drawable = [];
    static OffscreenDisplay? display;
    static RedrawCheck? redraws;
    static string folder = "";
    static int taken, spilled, untranslated, undrawable;

    /// <summary>Saves what the running game shows now. Outside the screens verb it does nothing.</summary>
    public static void Snap(string name)
    {
        if (display is null)
            return;
        // A tour may have its own window size, so the window takes the display's size before the
        // frame is drawn.
        Screen.SetWindowSize(display.Size.x, display.Size.y);
        GameLoop.Step(0);

        var frame = GameLoop.Draw();
        var path = Path.Combine(folder, $"{name}.png");
        display.Render(frame);
        display.SavePng(path);
        taken++;
        foreach (var label in Scenes.FindAll<Label>())
            Check(name, label);
        redraws?.Check(name, frame);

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

        // The match is on type and method name together and ignores case: --only taskscreens.s
        // picks TaskScreens.Story and TaskScreens.Side.
        var tours = Program.Marked<ScreensAttribute>().Select(tour => tour.Method)
            .Where(tour => NameOf(tour).Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        display = OffscreenDisplay.Open(size);
        redraws = new RedrawCheck(display);
        var failed = tours.Count(tour => !TryTour(tour));
        Console.WriteLine($"{taken} pictures from {tours.Count} tours, {failed} failed, {spilled} spilled texts, "
            + $"{untranslated} raw keys, {undrawable} texts with missing letters");
        Console.WriteLine($"{redraws.Checked} frames redrawn over the last, {redraws.InPart} of them in part, "
            + $"{redraws.Differing} differing from the picture drawn whole");
        // A run with nothing to show for itself fails too: if --only matches no tour, every fault
        // count is 0, but so is taken.
        return failed + spilled + untranslated + undrawable + redraws.Differing == 0 && taken > 0 && redraws.InPart > 0;
    }

    static void Check(string name, Label label)
    {
        if (Spill.Of(label) is { } spill)
        {
            Console.WriteLine($"{name}: \"{label.Text}\" {spill}");
            spilled++;
        }
        if (RawKey().IsMatch(label.Text) || Localization.TryGet(Localization.TableOf(label.Text), label.Text, out _))
        {
            Console.WriteLine($"{name}: {label.Object.Path} shows the key \"{label.Text}\"");
            untranslated++;
        }
        // Tags are stripped first, as their letters are not drawn. When no letter is missing,
        // FirstOrDefault gives the rune of value 0, which the pattern turns away; otherwise only
        // the first missing letter is reported and the label counts once.
        if (Markup().Replace(label.Text, "").EnumerateRunes().FirstOrDefault(letter => !CanDraw(letter)) is { Value: > 0 } missing)
        {
            Console.WriteLine($"{name}: no installed typeface draws U+{missing.Value:X4} of \"{label.Text}\" in {label.Object.Path}");
            undrawable++;
        }
    }

    static bool CanDraw(Rune letter)
    {
        if (Rune.IsWhiteSpace(letter) || Rune.IsControl(letter) || Rune.GetUnicodeCategory(letter) == UnicodeCategory.Format)
            return true;
        if (!drawable.TryGetValue(letter.Value, out var can))
        {
            using var typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, null, letter.Value);
            drawable[letter.Value] = can = typeface is not null;
        }
        return can;
    }

    static string NameOf(MethodInfo tour) => $"{tour.DeclaringType!.Name}.{tour.Name}";

    static bool TryTour(MethodInfo tour)
    {
        try
        {
            // A delegate lets the tour's own exception through, where MethodInfo.Invoke would by
            // default wrap it. A marked method that is not static, void and without parameters
            // fails to bind here and counts as a failed tour.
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
            // Runs after success as well as failure, so a tour that threw midway does not leave
            // its game to the next.
            GameLoop.Abandon();
        }
    }

    /// <summary>How the game shows a key that has no text in any table.</summary>
    [GeneratedRegex(@"\[[A-Z][A-Za-z0-9]*_[\w-]*\]")]
    private static partial Regex RawKey();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();
}
