using System.Runtime.InteropServices;

namespace Quenby.Desktop;

/// <summary>While the window opens on X11, an X error is logged rather than ending the process.</summary>
/// <remarks>Without OpenGL, SDL's first test context fails with an X error, and X's own handler would exit with several lines of its own.</remarks>
sealed class XErrorTrap : IDisposable
{
    // Where X keeps the error's codes in the event it hands the handler.
    const int ErrorCodeOffset = 32, RequestCodeOffset = 33, MinorCodeOffset = 34;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int ErrorHandler(nint display, nint error);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint SetErrorHandler(nint handler);

    // Kept here, so that X never calls a delegate that has been collected.
    static readonly ErrorHandler handler = OnError;

    readonly SetErrorHandler set;
    readonly nint previous;

    XErrorTrap(SetErrorHandler set)
    {
        this.set = set;
        previous = set(Marshal.GetFunctionPointerForDelegate(handler));
    }

    /// <summary>Nothing where there is no X library.</summary>
    public static XErrorTrap? Set() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var export)
            ? new XErrorTrap(Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(export))
            : null;

    public void Dispose() => set(previous);

    static int OnError(nint display, nint error)
    {
        Log.Warning($"The display refused a request while the window opened: error {Marshal.ReadByte(error, ErrorCodeOffset)}, "
            + $"request {Marshal.ReadByte(error, RequestCodeOffset)}.{Marshal.ReadByte(error, MinorCodeOffset)}.");
        return 0;
    }
}
