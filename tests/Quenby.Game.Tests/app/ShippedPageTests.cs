using System.Text.Json;

namespace Quenby.Tests;

public sealed class ShippedPageTests : IDisposable
{
    const string Opener = "#!/bin/sh\nprintf '%s' \"$1\" > \"$(dirname \"$0\")/opened\"\n";
    const string PageThatRuns = "#!/bin/sh\ntouch \"$(dirname \"$0\")/ran\"\n";
    const string FailingOpener = "#!/bin/sh\nexit 3\n";

    readonly string folder = Directory.CreateTempSubdirectory("quenby-pages").FullName;
    readonly string? path = Environment.GetEnvironmentVariable("PATH");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task An_executable_page_is_handed_to_the_browser_as_an_address_and_never_run()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var page = Path.Combine(folder, "support.html");
        Write(Path.Combine(folder, "xdg-open"), Opener);
        Write(page, PageThatRuns);
        Environment.SetEnvironmentVariable("PATH", folder + Path.PathSeparator + path);

        Assert.True(await SystemBrowser.Open(new Uri(page)));

        var opened = Path.Combine(folder, "opened");
        SpinWait.SpinUntil(() => File.Exists(opened) || File.Exists(Path.Combine(folder, "ran")), TimeSpan.FromSeconds(10));
        Assert.False(File.Exists(Path.Combine(folder, "ran")), "the page ran as a program");
        Assert.Equal(new Uri(page).AbsoluteUri, File.ReadAllText(opened));
    }

    [Theory]
    [InlineData("Terms", "Pages/terms.html")]
    [InlineData("Settings_Btn_Support", "Pages/support.html")]
    public void A_page_that_the_desktop_fails_to_open_is_said_with_where_it_is(string button, string page)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Write(Path.Combine(folder, "xdg-open"), FailingOpener);
        Environment.SetEnvironmentVariable("PATH", folder + Path.PathSeparator + path);
        var options = new PlayOptions { Browser = SystemBrowser.Open };

        using var game = button == "Terms"
            ? Play.New(options).AwaitScene<HomeManager>()
            : Play.From(Saves.AfterTutorial, options).EnterLobby().Click("TopHUD/Settings");
        game.Click(button).Find(Localization.Get("General_NoBrowser_Desc"));

        var where = Localization.Format(Localization.Get("General_PageAddress_Desc"), Path.GetFullPath(ContentFiles.Locate(page)!));
        Assert.True(game.Sees(where), where);
        Assert.Contains(game.Logged, entry => entry.Message.Contains("exit code 3"));
    }

    [Theory]
    [InlineData("Terms", "ok.example", "https://ok.example/terms")]
    [InlineData("Terms", "ok.example:8080", "https://ok.example:8080/terms")]
    [InlineData("Terms", "localhost:8080/legal", "https://localhost:8080/legal/terms")]
    [InlineData("Terms", "https://ok.example/", "https://ok.example/terms")]
    [InlineData("Terms", "https://ok.example/#frag", "https://ok.example/terms")]
    [InlineData("Terms", "http://ok.example:8080/p?q=1", "http://ok.example:8080/p/terms?q=1")]
    [InlineData("Terms", "HTTPS://ok.example/legal/?lang=en#top", "https://ok.example/legal/terms?lang=en")]
    [InlineData("Settings_Btn_Support", "https://help.example/desk/?from=game", "https://help.example/desk/hc/en-us/requests/new?from=game")]
    public void A_page_goes_after_the_path_of_its_host_and_before_its_query(string button, string host, string opened)
    {
        using var game = Start(button, host);

        OpenPage(game, button);

        Assert.Equal(opened, game.OpenedPages.Single().AbsoluteUri);
    }

    [Theory]
    [InlineData("Terms", "file://{folder}", "Pages/terms.html")]
    [InlineData("Settings_Btn_Support", "file://{folder}", "Pages/support.html")]
    [InlineData("Terms", "mailto:a@b.example", "Pages/terms.html")]
    [InlineData("Settings_Btn_Support", "file:/etc/passwd", "Pages/support.html")]
    [InlineData("Terms", "javascript:alert(1)", "Pages/terms.html")]
    [InlineData("Settings_Btn_Support", "ftp://help.quenby.example/", "Pages/support.html")]
    [InlineData("Terms", "https://good.example@evil.example/", "Pages/terms.html")]
    [InlineData("Settings_Btn_Support", "good.example@evil.example", "Pages/support.html")]
    [InlineData("Terms", "http://robin:secret@ok.example:8080/legal", "Pages/terms.html")]
    public void A_page_host_that_is_no_web_address_keeps_its_default_and_is_named(string button, string host, string page)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Write(Path.Combine(folder, "xdg-open"), Opener);
        Environment.SetEnvironmentVariable("PATH", folder + Path.PathSeparator + path);

        using var game = Start(button, host.Replace("{folder}", folder), SystemBrowser.Open).ExpectError(Settings.FileName);
        var notice = game.AwaitScene<HomeManager>().Find<AlertConfirmationView>().Object.GetAllInChildren<Label>();
        Assert.Contains(notice, label => label.Text.Contains(SettingOf(button)));
        game.Click("Middle");
        OpenPage(game, button);

        var opened = Path.Combine(folder, "opened");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(opened), TimeSpan.FromSeconds(10)), "nothing was opened");
        Assert.Equal(new Uri(Path.GetFullPath(ContentFiles.Locate(page)!)).AbsoluteUri, File.ReadAllText(opened));
    }

    // The last guard: whatever reaches it, only these are handed to the desktop's opener.
    [Theory]
    [InlineData("https://help.quenby.example/hc/en-us/requests/new", true)]
    [InlineData("Pages/support.html", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://help.quenby.example/", false)]
    public async Task Only_a_web_page_or_a_page_of_the_game_reaches_the_desktop_opener(string address, bool opens)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Write(Path.Combine(folder, "xdg-open"), Opener);
        Environment.SetEnvironmentVariable("PATH", folder + Path.PathSeparator + path);
        var page = address.Contains(':') ? new Uri(address) : new Uri(Path.GetFullPath(ContentFiles.Locate(address)!));
        var browser = Application.Browser;
        Application.Browser = SystemBrowser.Open;
        try
        {
            Assert.Equal(opens, await Application.OpenPage(page));
        }
        finally
        {
            Application.Browser = browser;
        }
        var opened = Path.Combine(folder, "opened");
        Assert.Equal(opens ? page.AbsoluteUri : null, File.Exists(opened) ? File.ReadAllText(opened) : null);
    }

    static string SettingOf(string button) => button == "Terms" ? nameof(Settings.termsHost) : nameof(Settings.helpCentreHost);

    /// <summary>A game whose settings.json sets the host of the page behind the button, at the scene where that button is.</summary>
    Play Start(string button, string host, Func<Uri, Task<bool>>? browser = null)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, Settings.FileName), JsonSerializer.Serialize(new Dictionary<string, string> { [SettingOf(button)] = host }));
        var options = new PlayOptions { Browser = browser, DataDirectory = data };
        return button == "Terms" ? Play.New(options) : Play.From(Saves.AfterTutorial, options);
    }

    static void OpenPage(Play game, string button)
    {
        if (button == "Terms")
            game.AwaitScene<HomeManager>();
        else
            game.EnterLobby().Click("TopHUD/Settings");
        game.Click(button);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static void Write(string file, string text)
    {
        File.WriteAllText(file, text);
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
