using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quenby.Desktop;

/// <summary>No window can be opened here; the message is one line meant for the player.</summary>
sealed class NoDisplayException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>A window with a graphics device and a renderer.</summary>
/// <remarks>It is never disposed but ends with the process: Mesa's software rasteriser now and then deadlocks when it is shut down.</remarks>
class Display : Game
{
    // Keeps the finalizer from shutting it down either.
    static Display? current;

    protected Display(Vector2Int size, bool waitsForMonitor)
    {
        NativeHeap.MapBigBlocksApart();
        if (!Sdl.HasDisplay)
            throw new NoDisplayException("Quenby needs a graphical display, and the one that is set does not answer.");
        IGraphicsDeviceManager graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.x,
            PreferredBackBufferHeight = size.y,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = waitsForMonitor,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        graphics.CreateDevice();
        Renderer = new Renderer(GraphicsDevice);
    }

    protected Renderer Renderer { get; }

    /// <exception cref="NoDisplayException">There is no display, or it has no OpenGL.</exception>
    protected static T Open<T>(Func<T> create) where T : Display
    {
        if (OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY"))
            throw new NoDisplayException("Quenby needs a graphical display, and none is set (DISPLAY is empty).");
        try
        {
            using var opening = XErrorTrap.WhileOpening();
            return (T)(current = create());
        }
        catch (Exception cause) when (cause is not NoDisplayException)
        {
            // Without OpenGL, MonoGame trips over a missing function or a missing version, and says nothing that would help.
            var root = cause.GetBaseException();
            var reason = root is NullReferenceException || root.Message.Contains("OpenGL", StringComparison.Ordinal)
                ? "The display has no OpenGL."
                : root.Message.ReplaceLineEndings(" ");
            throw new NoDisplayException($"Quenby could not open its window. {reason}", cause);
        }

        static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
    }
}
