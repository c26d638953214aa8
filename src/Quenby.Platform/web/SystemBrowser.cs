using System.ComponentModel;
using System.Diagnostics;

namespace Quenby.Platform;

/// <summary>Hands an address to the system's browser, and never runs it, even when it names an executable file.</summary>
public static class SystemBrowser
{
    // An opener that hands the page on ends at once; one still running after this long is showing the page itself.
    static readonly TimeSpan OpenerPatience = TimeSpan.FromSeconds(10);

    /// <summary>Answers whether a browser was started for the address, and so whether the desktop's opener ended well.</summary>
    public static async Task<bool> Open(Uri address)
    {
        Process? opener;
        try
        {
            opener = Process.Start(Opening(address.AbsoluteUri));
        }
        catch (Win32Exception failure)
        {
            // The exception's own text names the address as the program that failed, which reads as if the page were missing.
            // The player is told on screen, so this is no fault of the game's.
            Log.Warning($"Found no browser to open {address.AbsoluteUri} ({new Win32Exception(failure.NativeErrorCode).Message}).");
            return false;
        }
        using (opener)
            return opener == null || await EndsWell(opener, address);
    }

    static async Task<bool> EndsWell(Process opener, Uri address)
    {
        using var patience = new CancellationTokenSource(OpenerPatience);
        try
        {
            await opener.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            return true;
        }
        if (opener.ExitCode == 0)
            return true;
        var program = opener.StartInfo.FileName;
        Log.Warning($"The desktop could not open {address.AbsoluteUri}: {program} ended with exit code {opener.ExitCode}.");
        return false;
    }

    // Handed to the shell, an address of a file that may be executed is executed, so only Windows, which
    // goes by the file's type, gets it that way; elsewhere the desktop's opener is given the address itself.
    static ProcessStartInfo Opening(string address)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var opening = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        opening.ArgumentList.Add(address);
        return opening;
    }
}
