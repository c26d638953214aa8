namespace Quenby.Engine;

/// <summary>The running program as the game sees it: its focus, its end, and the way out to a browser.</summary>
public static class Application
{
    static readonly List<(Task Work, Func<string> What)> finishing = [];

    static Application() => Statics.Track(typeof(Application), finishing.Clear);

    /// <summary>Raised after the components have heard of the change.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised after the components' quit handlers and before anything is destroyed.</summary>
    public static event Action? Quitting;

    /// <summary>Raised last of all: the moment for services to flush.</summary>
    public static event Action? Exited;

    public static string Version { get; set; } = "1.0.0";
    public static bool IsFocused { get; private set; } = true;
    public static bool IsQuitRequested { get; private set; }

    /// <summary>
    /// Supplied by the host; gets http and https addresses and the game's own pages, and answers, once tried, whether a
    /// browser took it.
    /// </summary>
    public static Func<Uri, Task<bool>>? Browser { get; set; }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Work that an orderly quit waits for, a short while at most, before anything is destroyed; <paramref name="what"/> names it
    /// in the log if the quit stops waiting, and is asked only then, so that it can say what the work is still waiting for.
    /// Meant for <see cref="Quitting"/> listeners. A kill waits for nothing.
    /// </summary>
    public static void FinishBeforeExit(Task work, Func<string> what) => finishing.Add((work, what));

    /// <summary>Opens an http or https address, and answers whether a browser took it; anything else is refused.</summary>
    public static Task<bool> OpenUrl(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return OpenPage(uri);
        Log.Warning($"Not a web address: {address}");
        return Task.FromResult(false);
    }

    /// <summary>
    /// Opens an http or https address, or a page that ships with the game, and answers whether a browser took it. Anything
    /// else is refused, since the desktop's opener would as readily open any file or run a program.
    /// </summary>
    public static Task<bool> OpenPage(Uri page)
    {
        if (page.Scheme is "http" or "https" || IsShipped(page))
            return Browser?.Invoke(page) ?? Task.FromResult(false);
        Log.Warning($"Only web pages and the game's own pages are opened, not {page.AbsoluteUri}");
        return Task.FromResult(false);
    }

    static bool IsShipped(Uri page)
    {
        if (!page.IsFile)
            return false;
        var file = Path.GetFullPath(page.LocalPath);
        return ContentFiles.Roots.Any(root =>
            file.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal));
    }

    internal static void RaiseFocusChanged(bool focused)
    {
        IsFocused = focused;
        Log.GuardEach(FocusChanged, focused);
    }

    internal static void RaiseQuitting() => Log.GuardEach(Quitting);

    /// <summary>The names of the work that the quit is still waiting for.</summary>
    internal static bool HasUnfinishedWork() => finishing.Exists(entry => !entry.Work.IsCompleted);

    internal static List<string> UnfinishedWork() => finishing.FindAll(entry => !entry.Work.IsCompleted).ConvertAll(entry => entry.What());

    internal static void RaiseExited() => Log.GuardEach(Exited);
}
