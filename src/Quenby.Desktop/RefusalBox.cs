using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Quenby.Desktop;

/// <summary>
/// The message box that says why the game refused to start, and that ends with the game. On Linux the box is drawn by a process
/// of its own, which would outlive a killed game, so a second copy of the program shows it in a process group of its own and
/// reads its standard input, a pipe that only the game holds: once the game has ended, however it ended, the copy ends that group.
/// </summary>
static class RefusalBox
{
    /// <summary>The arguments that make the program the copy that shows a box, followed by the box's title and message.</summary>
    public const string Verb = "--refusal-box";

    const string C = "libc.so.6";
    const int Kill = 9;

    /// <summary>Waits until the player has closed the box.</summary>
    public static void Show(string title, string message)
    {
        if (!OperatingSystem.IsLinux())
        {
            Sdl.ShowError(title, message);
            return;
        }
        try
        {
            using var copy = Process.Start(Copy(title, message))!;
            copy.WaitForExit();
        }
        catch (Win32Exception failure)
        {
            Console.Error.WriteLine($"The box is shown by the game itself, since no copy could show it: {failure.Message}");
            Sdl.ShowError(title, message);
        }
    }

    /// <summary>The copy's part: shows the box until the player closes it or the game ends.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The box holds the copy's one thread, so the game's end is awaited on another.")]
    public static int ShowForGame(string title, string message)
    {
        _ = setpgid(0, 0);
        new Thread(EndWithGame) { IsBackground = true, Name = "Game watch" }.Start();
        Sdl.ShowError(title, message);
        return 0;
    }

    static ProcessStartInfo Copy(string title, string message)
    {
        var program = Environment.ProcessPath ?? throw new Win32Exception("The program's own path is not known.");
        var copy = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardInput = true };
        // Run by the dotnet host rather than as a program of its own, the game is named to it.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            copy.ArgumentList.Add(typeof(RefusalBox).Assembly.Location);
        foreach (var argument in (string[])[Verb, title, message])
            copy.ArgumentList.Add(argument);
        return copy;
    }

    static void EndWithGame()
    {
        using (var fromGame = Console.OpenStandardInput())
        {
            var ignored = new byte[16];
            while (fromGame.Read(ignored) > 0) { }
        }
        _ = kill(-Environment.ProcessId, Kill);
    }

    [DllImport(C)]
    static extern int setpgid(int process, int group);

    [DllImport(C)]
    static extern int kill(int process, int signal);
}
