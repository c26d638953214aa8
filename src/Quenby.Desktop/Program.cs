using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Quenby.Platform;

namespace Quenby.Desktop;

static class Program
{
    public const string LogName = "quenby.log";

    const string QuitNotice = "The game has quit.", RefusalTitle = "Quenby cannot start";

    static int Main(string[] arguments)
    {
        if (arguments is [RefusalBox.Verb, var title, var message])
            return RefusalBox.ShowForGame(title, message);
        using var log = new LogFile();
        try
        {
            Run(log);
            return 0;
        }
        catch (Exception refusal) when (refusal is NoDisplayException or DataFolderException)
        {
            Console.Error.WriteLine(refusal.Message);
            // Started from a desktop, the game has no terminal to say it in, and its window would only flash and close.
            if (refusal is DataFolderException)
                RefusalBox.Show(RefusalTitle, refusal.Message);
            return 1;
        }
        catch (Exception crash)
        {
            Log.Exception(crash);
            return 1;
        }
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The window opens while the game boots, before the game's one thread runs.")]
    static void Run(LogFile log)
    {
        var stop = new CancellationTokenSource();
        using var sceneEvents = new Subscriptions();
        using var interrupt = StopOn(PosixSignal.SIGINT, stop);
        using var terminate = StopOn(PosixSignal.SIGTERM, stop);
        using var hangUp = StopOn(PosixSignal.SIGHUP, stop);

        var options = new EngineOptions { Browser = SystemBrowser.Open };

        // Booting takes longer than opening the window, so the two run side by side and a picture fills the gap.
        var splash = Task.Run(() => Sprites.Get(QuenbyGame.SplashSprite));
        var boot = Task.Run(() => QuenbyGame.Boot(options));
        XErrorTrap.Install(windowLost: stop.Cancel, displayLost: () =>
        {
            // Nothing of the window can be used any more, so the game ends here, from inside the display's call.
            Quit(boot);
            Log.Info(QuitNotice);
            Environment.Exit(0);
        });
        try
        {
            var window = PlayerWindow.Open(options.WindowSize, stop.Token);
            window.ShowSplash(splash.GetAwaiter().GetResult());
            boot.GetAwaiter().GetResult();
            log.WriteTo(DataFolder.PathOf(LogName));
            sceneEvents.On<Action<Scene, LoadMode>>(LogScene, h => Scenes.SceneLoaded += h, h => Scenes.SceneLoaded -= h);
            window.Run();
        }
        catch (Exception crash)
        {
            Services.CrashReporting.Report(crash);
            throw;
        }
        finally
        {
            Quit(boot);
        }
        Log.Info(QuitNotice);
    }

    static void LogScene(Scene scene, LoadMode mode) => Log.Info($"Opened the scene {scene.Name}.");

    static void Quit(Task boot)
    {
        Task.WaitAny(boot);
        GameLoop.Quit();
    }

    static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource stop) => PosixSignalRegistration.Create(signal, context =>
    {
        // Signals often come in pairs, and none may end the process before the game has saved.
        context.Cancel = true;
        stop.Cancel();
    });
}
