using System.Runtime.InteropServices;

namespace Quenby.Desktop;

/// <summary>Stands in, for the window's whole life, for X's own error handlers, which end the process at once and so skip the save.</summary>
/// <remarks>
/// While the window opens, an X error is only logged: without OpenGL, SDL's first test context fails with one. Once the window is open,
/// an error means that it was destroyed under the game, which is then asked to end in order; a lost connection must be dealt with before
/// the handler returns, since X ends the process after it.
/// </remarks>
static class XErrorTrap
{
    // Where X keeps the error's codes in the event it hands the handler.
    const int ErrorCodeOffset = 32, RequestCodeOffset = 33, MinorCodeOffset = 34;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int ErrorHandler(nint display, nint error);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int IOErrorHandler(nint display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint SetHandler(nint handler);

    // Kept here, so that X never calls a delegate that has been collected.
    static readonly ErrorHandler errorHandler = OnError;
    static readonly IOErrorHandler ioErrorHandler = OnIOError;

    static Action? windowLost, displayLost;
    static bool isOpening, isLost;

    /// <summary>Nothing where there is no X library.</summary>
    /// <param name="windowLost">Asks the game to end; called on every later error, so it must bear being called again.</param>
    /// <param name="displayLost">Ends the game before it returns.</param>
    public static void Install(Action windowLost, Action displayLost)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var library))
            return;
        (XErrorTrap.windowLost, XErrorTrap.displayLost) = (windowLost, displayLost);
        Set(library, "XSetErrorHandler", Marshal.GetFunctionPointerForDelegate(errorHandler));
        Set(library, "XSetIOErrorHandler", Marshal.GetFunctionPointerForDelegate(ioErrorHandler));
    }

    /// <summary>Until it is disposed, X errors are expected and only logged.</summary>
    public static Opening WhileOpening() => new();

    static void Set(nint library, string name, nint handler)
    {
        if (NativeLibrary.TryGetExport(library, name, out var export))
            Marshal.GetDelegateForFunctionPointer<SetHandler>(export)(handler);
    }

    static int OnError(nint display, nint error)
    {
        var what = $"error {Marshal.ReadByte(error, ErrorCodeOffset)}, request {Marshal.ReadByte(error, RequestCodeOffset)}.{Marshal.ReadByte(error, MinorCodeOffset)}";
        if (isOpening)
        {
            Log.Warning($"The display refused a request while the window opened: {what}.");
            return 0;
        }
        // The frames drawn before the game ends are refused as well.
        if (!isLost)
            Log.Warning($"The display refused a request, so the window is taken to be gone and the game ends: {what}.");
        isLost = true;
        windowLost?.Invoke();
        return 0;
    }

    static int OnIOError(nint display)
    {
        Log.Warning("The connection to the display was lost, so the game ends.");
        displayLost?.Invoke();
        return 0;
    }

    public readonly struct Opening : IDisposable
    {
        public Opening() => isOpening = true;

        public void Dispose() => isOpening = false;
    }
}
