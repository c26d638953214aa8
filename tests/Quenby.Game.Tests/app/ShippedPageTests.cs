namespace Quenby.Tests;

public sealed class ShippedPageTests : IDisposable
{
    const string Opener = "#!/bin/sh\nprintf '%s' \"$1\" > \"$(dirname \"$0\")/opened\"\n";
    const string PageThatRuns = "#!/bin/sh\ntouch \"$(dirname \"$0\")/ran\"\n";

    readonly string folder = Directory.CreateTempSubdirectory("quenby-pages").FullName;
    readonly string? path = Environment.GetEnvironmentVariable("PATH");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void An_executable_page_is_handed_to_the_browser_as_an_address_and_never_run()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var page = Path.Combine(folder, "support.html");
        Write(Path.Combine(folder, "xdg-open"), Opener);
        Write(page, PageThatRuns);
        Environment.SetEnvironmentVariable("PATH", folder + Path.PathSeparator + path);

        Assert.True(SystemBrowser.Open(new Uri(page)));

        var opened = Path.Combine(folder, "opened");
        SpinWait.SpinUntil(() => File.Exists(opened) || File.Exists(Path.Combine(folder, "ran")), TimeSpan.FromSeconds(10));
        Assert.False(File.Exists(Path.Combine(folder, "ran")), "the page ran as a program");
        Assert.Equal(new Uri(page).AbsoluteUri, File.ReadAllText(opened));
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static void Write(string file, string text)
    {
        File.WriteAllText(file, text);
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
