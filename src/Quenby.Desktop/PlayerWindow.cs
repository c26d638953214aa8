/*
 * Runs the game inside a desktop window, one game step for each pass of the framework's loop. Open
 * and ShowSplash come before Run, so that a picture stands while the game boots. Each pass then
 * goes through Update, which waits, takes input and advances the game, and Draw, which renders the
 * quads the game hands over. EndRun logs the pace that was reached.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Quenby.Desktop;

/// <summary>The player's window: feeds the running game its input and time, and shows and sounds what comes out.</summary>
sealed class PlayerWindow : Display
{
    public const string FirstFrameNotice = "The first frame is shown.";

    const string IconSprite = "Window_Icon";

    static readonly Vector2Int SmallestSize = new(640, 360);

    readonly WindowInput input;
    readonly FramePacer pacer;
    readonly CancellationToken stop;
    readonly Subscriptions windowEvents = new();
    /// <summary>
    /// Null until ShowSplash opens it, so Update and EndRun allow for its absence.
    /// </summary>
    SoundDevice? sound;
    Vector2Int lastSize;

    PlayerWindow(Vector2Int size, CancellationToken stop) : base(size, waitsForMonitor: true)
    {
        this.stop = stop;
        input = new WindowInput();
        pacer = new FramePacer(Window.Handle);
        IsMouseVisible = true;
        Window.Title = "Quenby";
        Window.AllowUserResizing = true;
        windowEvents.On<EventHandler<TextInputEventArgs>>(ReportTyped, h => Window.TextInput += h, h => Window.TextInput -= h);
        Sdl.SetMinimumSize(Window.Handle, SmallestSize.x, SmallestSize.y);
    }

    public static PlayerWindow Open(Vector2Int size, CancellationToken stop) => Open(() => new PlayerWindow(size, stop));

    /// <summary>Puts the window on the screen before the game runs.</summary>
    public void ShowSplash(Sprite? picture)
    {
        if (Sprites.Get(IconSprite) is { } icon)
            Sdl.SetIcon(Window.Handle, icon);
        Sdl.ShowWindow(Window.Handle);
        if (picture is not null)
            Renderer.Draw(DrawList.Covering(new(GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height), picture));
        // The loop that presents each frame is not running yet, so the picture is presented by
        // hand.
        GraphicsDevice.Present();
        Log.Info(FirstFrameNotice);
        sound = SoundDevice.Open();
    }

    protected override void EndRun()
    {
        var (rate, seconds, heldTo) = pacer.RecentRate();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Frames came {rate:0.0} a second over the last {seconds:0.0} seconds, paced for {heldTo:0.0}."));
        sound?.Dispose();
        windowEvents.Clear();
    }

    protected override void Update(GameTime gameTime)
    {
        // Cancelling the token interrupts nothing by itself: it is polled here, so a stop takes
        // effect between two game steps.
        if (stop.IsCancellationRequested || Application.IsQuitRequested)
        {
            Exit();
            return;
        }

        var size = new Vector2Int(GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height);
        // The wait comes before the input is delivered, so the step works from input taken after
        // the sleep, while the pacer still judges the last frame's. The first pass counts as busy,
        // as lastSize is still zero.
        var elapsed = (float)pacer.AwaitFrame(isAway: !Application.IsFocused, isBusy: Renderer.IsFetching || size != lastSize).TotalSeconds;
        lastSize = size;

        Screen.SetWindowSize(size.x, size.y);
        input.Deliver();
        GameLoop.Advance(elapsed);
        sound?.Follow(Mixer.Voices);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime) => Renderer.Draw(GameLoop.Draw());

    static void ReportTyped(object? window, TextInputEventArgs typed) => Keyboard.ReportTyped(typed.Character);
}
