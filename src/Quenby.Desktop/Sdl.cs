/*
 * Binds the few native SDL2 calls the game makes for itself. A static constructor maps the one
 * library name to each platform's file, so it has to run before the first import is called. Small
 * wrappers turn SDL's flags, error codes and pointers into plain values, while the event struct
 * and its enums mirror SDL's binary layout. WindowInput registers a watch here, queues copies of
 * the events and reads their fields later.
 */
using System.Runtime.InteropServices;

namespace Quenby.Desktop;

/// <summary>What of SDL MonoGame does not pass on: its events one by one, an icon made from pixels, error boxes, the display's pace.</summary>
static class Sdl
{
    public const byte LeftButton = 1;

    const string Library = "SDL2";
    const uint WindowMinimised = 0x40;

    /// <summary>
    /// Returning 0 for other names leaves them to the runtime's usual search. An assembly accepts
    /// only one resolver; setting a second throws.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, searchPath) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, searchPath) : 0);

    /// <summary>
    /// SDL keeps only a bare function pointer, so whoever registers a watch must keep the delegate
    /// referenced. The event is passed by reference and has to be copied to outlast the call.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in Event happened);

    /// <summary>
    /// Unnumbered members count on from MouseMotion, so MouseButtonDown is 0x401 and MouseWheel
    /// 0x403.
    /// </summary>
    public enum EventType : uint { Window = 0x200, MouseMotion = 0x400, MouseButtonDown, MouseButtonUp, MouseWheel }

    public enum WindowChange : byte { FocusGained = 12, FocusLost }

    /// <summary>Where it cannot reach a display, SDL falls back on a driver whose windows nobody sees.</summary>
    public static bool HasDisplay => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is not (null or "offscreen" or "dummy");

    /// <summary>How often the window's display refreshes, or 0 where it does not say, as with a virtual one.</summary>
    public static int RefreshRate(nint window)
    {
        // A negative index means that SDL could not tell the display.
        var display = SDL_GetWindowDisplayIndex(window);
        return display >= 0 && SDL_GetCurrentDisplayMode(display, out var mode) == 0 ? mode.RefreshRate : 0;
    }

    public static bool IsMinimised(nint window) => (SDL_GetWindowFlags(window) & WindowMinimised) != 0;

    static string FileName => OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    public static void SetIcon(nint window, Sprite sprite)
    {
        const uint Red = 0xFF, Green = 0xFF00, Blue = 0xFF0000, Alpha = 0xFF000000;

        var page = sprite.Texture;
        // Uv holds fractions of the page: 0.25 to 0.5 across a page 1024 wide becomes pixels 256
        // to 512.
        var area = sprite.Uv.Transform(Matrix3x2.CreateScale(page.Width, page.Height));
        var (corner, size) = (Vector2Int.Round(area.Min), Vector2Int.Round(area.Size));
        // The surface borrows this memory instead of copying it, so the array must stay pinned
        // until the surface is freed.
        using var pixels = new PinnedGCHandle<byte[]>(page.ReadPixels());
        // On a page 256 wide, corner (3, 2) lies (2 * 256 + 3) * 4 = 2060 bytes in.
        var first = Marshal.UnsafeAddrOfPinnedArrayElement(pixels.Target, (corner.y * page.Width + corner.x) * sizeof(uint));
        // The pitch is the whole page's row, not the sprite's, so each step down skips the
        // neighbouring sprites.
        var surface = SDL_CreateRGBSurfaceFrom(first, size.x, size.y, depth: 32, page.Width * sizeof(uint), Red, Green, Blue, Alpha);
        // SDL copies the icon, so the surface can go straight afterwards.
        SDL_SetWindowIcon(window, surface);
        SDL_FreeSurface(surface);
    }

    /// <summary>Waits until the player has closed the box. Where no box can be shown, that is said on standard error.</summary>
    public static void ShowError(string title, string message)
    {
        const uint ErrorBox = 0x10;
        if (SDL_ShowSimpleMessageBox(ErrorBox, title, message, 0) != 0)
            Console.Error.WriteLine("The message could not be shown in a box either: " + Marshal.PtrToStringUTF8(SDL_GetError()));
    }

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static extern void ShowWindow(nint window);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetMinimumSize(nint window, int width, int height);

    [DllImport(Library)]
    static extern nint SDL_CreateRGBSurfaceFrom(nint pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);

    [DllImport(Library)]
    static extern void SDL_SetWindowIcon(nint window, nint surface);

    [DllImport(Library)]
    static extern nint SDL_GetCurrentVideoDriver();

    [DllImport(Library)]
    static extern void SDL_FreeSurface(nint surface);

    [DllImport(Library)]
    static extern int SDL_ShowSimpleMessageBox(
        uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, nint window);

    [DllImport(Library)]
    static extern nint SDL_GetError();

    [DllImport(Library)]
    static extern int SDL_GetWindowDisplayIndex(nint window);

    [DllImport(Library)]
    static extern int SDL_GetCurrentDisplayMode(int display, out DisplayMode mode);

    [DllImport(Library)]
    static extern uint SDL_GetWindowFlags(nint window);

    [StructLayout(LayoutKind.Sequential)]
    struct DisplayMode
    {
        public uint Format;
        /// <summary>
        /// Order and types must match SDL_DisplayMode, since SDL writes straight into this struct.
        /// </summary>
        public int Width, Height, RefreshRate;
        public nint DriverData;
    }

    /// <summary>The fields that the game needs of the SDL_Event union.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        [FieldOffset(0)] public EventType Type;
        /// <summary>
        /// Offsets overlap between kinds of event, so check Type before reading a field: this one
        /// is meaningful only for Window.
        /// </summary>
        [FieldOffset(12)] public WindowChange Change;
        [FieldOffset(16)] public byte Button;
        /// <summary>
        /// X and Y sit at the same offsets in motion and button events, but not in wheel events.
        /// </summary>
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(32)] public float WheelNotches;
    }
}
