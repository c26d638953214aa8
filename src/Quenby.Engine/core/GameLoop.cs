using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quenby.Engine;

/// <summary>Boots, steps and ends the game. It needs no window: a host calls it and shows what <see cref="Draw"/> answers.</summary>
public static class GameLoop
{
    const int MostFixedSteps = 5;
    const int StepsPerPictureWhileLoading = 6;

    /// <summary>The longest that a quit waits for the work that the game asked it to finish, in seconds of real time.</summary>
    const float QuitGrace = 2;

    const int QuitPauseMS = 10;

    static FrameComposer? composer;
    static float unsteppedTime;

    static GameLoop() => Statics.Track(typeof(GameLoop));

    public static bool IsRunning { get; private set; }

    /// <summary>Set while a loading screen covers the scene.</summary>
    public static bool IsLoading { get; set; }

    /// <summary>Runs the hooks and wakes the first scene, if one is registered. Its components start in the first step.</summary>
    /// <exception cref="DataFolderException">The data folder is unwritable or in use.</exception>
    public static void Boot(EngineOptions options, StartupHooks? hooks = null)
    {
        if (IsRunning)
            throw new InvalidOperationException("A game is already running in this process.");
        DataFolder.Open(options.DataDirectory, options.CloudDirectory);
        IsRunning = true;
        ContentFiles.Mount(options.ContentRoots);
        Clock.Source = options.Time;
        Rng.Seed(options.Seed);
        Screen.SetWindowSize(options.WindowSize.x, options.WindowSize.y);
        Application.Browser = options.Browser;

        using var _ = MainThread.Enter();
        Log.GuardEach(hooks?.BeforeSplash);
        Log.GuardEach(hooks?.BeforeFirstScene);
        Log.GuardEach(options.Prepare);
        Scenes.LoadFirst(options.FirstScene);
        Log.GuardEach(hooks?.AfterFirstScene);
    }

    /// <summary>Steps on to a window's next picture. Loading is counted in frames, so it gets several and is not held to the monitor's pace.</summary>
    public static void Advance(float elapsed)
    {
        var steps = IsLoading ? StepsPerPictureWhileLoading : 1;
        for (var i = 0; i < steps; i++)
            Step(elapsed / steps);
    }

    /// <summary>One frame, covering this many real seconds.</summary>
    public static void Step(float elapsed)
    {
        using var _ = MainThread.Enter();
        Clock.Advance(elapsed);
        Mixer.Advance(elapsed);
        Lifecycle.RunStarts();
        Scenes.RunRequests();
        RunFixedSteps();

        if (!Screen.IsLaidOutForSize)
            Log.Guard(Layout.RebuildAll);
        Screen.IsLaidOutForSize = true;
        Pointer.Sample();
        Keyboard.Sample();
        Lifecycle.Tick.Run();
        PointerRouter.Current?.Dispatch();

        Routines.Run(endOfFrame: false);
        MainThread.Run();
        Tweens.Run();
        Lifecycle.Animate.Run();
        Lifecycle.LateTick.Run();
        Lifecycle.RunDestroys();
        Log.Guard(Layout.RebuildAll);
        Routines.Run(endOfFrame: true);
    }

    /// <summary>The picture of the last step. Drawing changes nothing, so a headless run may skip it.</summary>
    public static DrawList Draw()
    {
        (composer ??= new FrameComposer()).Compose();
        return composer.Frame;
    }

    /// <summary>Tells the components, then the application's listeners. Losing the focus lifts the pointer, without a click.</summary>
    public static void SetFocus(bool focused)
    {
        if (focused == Application.IsFocused)
            return;
        using var _ = MainThread.Enter();
        if (!focused)
        {
            Pointer.ReportButton(false);
            PointerRouter.Current?.CancelPress();
        }
        Clock.ForgetCalendar();
        Notify(component => component.OnFocus(focused));
        Application.RaiseFocusChanged(focused);
    }

    /// <summary>
    /// The orderly end: the components' quit handlers, the application's notice, the work that its listeners left to finish
    /// (see <see cref="Application.FinishBeforeExit"/>), destruction.
    /// </summary>
    /// <param name="letTimePass">Lets a moment of real time pass while the quit waits, and answers its seconds; by default, sleeps.</param>
    public static void Quit(Func<float>? letTimePass = null)
    {
        if (!IsRunning)
            return;
        using (MainThread.Enter())
        {
            Notify(component => component.OnQuit());
            Application.RaiseQuitting();
            FinishWork(letTimePass ?? Pause);
            Scenes.DestroyAll();
            Application.RaiseExited();
        }
        End(flush: true);
    }

    /// <summary>Ends the run as a killed process would: no handler runs and nothing more is written.</summary>
    public static void Abandon() => End(flush: false);

    static void End(bool flush)
    {
        try
        {
            DataFolder.Close(flush);
        }
        finally
        {
            Statics.ResetAll();
        }
    }

    /// <summary>Only continuations and delays run meanwhile: the scenes have heard of the quit, and no frame is drawn.</summary>
    static void FinishWork(Func<float> letTimePass)
    {
        var waited = 0f;
        while (Application.HasUnfinishedWork())
        {
            if (waited >= QuitGrace)
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture,
                    $"Quit without waiting longer than {QuitGrace} s for {string.Join(" and ", Application.UnfinishedWork())}."));
                return;
            }
            var seconds = letTimePass();
            waited += seconds;
            Clock.Advance(seconds);
            MainThread.Run();
        }
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Until a host hands in its own, a quit waits on the machine's clock.")]
    static float Pause()
    {
        var start = Stopwatch.GetTimestamp();
        Thread.Sleep(QuitPauseMS);
        return (float)Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    static void Notify(Action<Component> handler)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.Object.ActiveInHierarchy)
                Lifecycle.Call(component, handler);
        }
    }

    static void RunFixedSteps()
    {
        unsteppedTime = Math.Min(unsteppedTime + Clock.Delta, MostFixedSteps * Clock.FixedStep);
        for (; unsteppedTime >= Clock.FixedStep; unsteppedTime -= Clock.FixedStep)
            Lifecycle.FixedStep.Run();
    }
}
