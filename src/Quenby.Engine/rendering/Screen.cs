namespace Quenby.Engine;

/// <summary>
/// The part of the window that shows the game. Screen positions do not depend on the window's size: the screen is always
/// 1920 wide and from 1080 (16:9) to 1440 (4:3) high, with y up from the bottom left.
/// </summary>
public static class Screen
{
    public const float Width = 1920;
    const float LeastHeight = 1080;
    const float GreatestHeight = 1440;

    static Screen() => Statics.Track(typeof(Screen));

    public static event Action? Resized;

    public static float Height { get; private set; } = LeastHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => Width / Height;

    /// <summary>The screen's place in the window, in window pixels from the top left.</summary>
    public static Rect Viewport { get; private set; } = new(0, 0, Width, LeastHeight);

    internal static Matrix3x2 ToWindowMatrix => new(Scale, 0, 0, -Scale, Viewport.X, Viewport.MaxY);

    static float Scale => Viewport.Width / Width;

    public static void SetWindowSize(int width, int height)
    {
        var window = Vector2.Max(new Vector2(width, height), Vector2.One);
        var before = Height;
        Height = Math.Clamp(MathF.Round(Width * window.Y / window.X), LeastHeight, GreatestHeight);
        Viewport = Rect.Around(window / 2, Size * Math.Min(window.X / Width, window.Y / Height));
        if (Height == before)
            return;
        IsLaidOutForSize = false;
        Log.GuardEach(Resized);
    }

    /// <summary>
    /// False from a change of height until the next frame lays the screen out again, which it does before the pointer is
    /// read: a click in the frame of a resize meets the windows as they are drawn at the new size.
    /// </summary>
    internal static bool IsLaidOutForSize { get; set; } = true;

    public static Vector2 FromWindow(Vector2 pixel) => new Vector2(pixel.X - Viewport.X, Viewport.MaxY - pixel.Y) / Scale;

    public static Vector2 ToWindow(Vector2 screen) => Vector2.Transform(screen, ToWindowMatrix);
}
