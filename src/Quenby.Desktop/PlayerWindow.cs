using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Quenby.Desktop;

/// <summary>The player's window: feeds the running game its input and time, and shows and sounds what comes out.</summary>
sealed class PlayerWindow : Display
{
    public const string FirstFrameNotice = "The first frame is shown.";

    const string IconSprite = "Window_Icon";

    static readonly Vector2Int SmallestSize = new(640, 360);

    // These hold back the loop where the driver ignores v-sync, and while the player is elsewhere.
    static readonly TimeSpan ShortestFrame = TimeSpan.FromMilliseconds(6);
    static readonly TimeSpan ShortestUnfocusedFrame = TimeSpan.FromMilliseconds(33);

    readonly WindowInput input;
    readonly Stopwatch frameWatch = new();
    readonly CancellationToken stop;
    SoundDevice? sound;

    PlayerWindow(Vector2Int size, CancellationToken stop) : base(size, waitsForMonitor: true)
    {
        this.stop = stop;
        input = new WindowInput();
        IsMouseVisible = true;
        Window.Title = "Quenby";
        Window.AllowUserResizing = true;
        Window.TextInput += (_, typed) => Keyboard.ReportTyped(typed.Character);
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
        GraphicsDevice.Present();
        Log.Info(FirstFrameNotice);
        sound = SoundDevice.Open();
    }

    protected override void EndRun() => sound?.Dispose();

    protected override void Update(GameTime gameTime)
    {
        if (stop.IsCancellationRequested || Application.IsQuitRequested)
        {
            Exit();
            return;
        }

        var tooEarlyBy = (Application.IsFocused ? ShortestFrame : ShortestUnfocusedFrame) - frameWatch.Elapsed;
        if (tooEarlyBy > TimeSpan.Zero)
            Thread.Sleep(tooEarlyBy);
        var elapsed = (float)frameWatch.Elapsed.TotalSeconds;
        frameWatch.Restart();

        Screen.SetWindowSize(GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height);
        input.Deliver();
        GameLoop.Advance(elapsed);
        sound?.Follow(Mixer.Voices);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime) => Renderer.Draw(GameLoop.Draw());
}
