/*
 * Runs the version check against a small HTTP server on the loopback address and looks at what it
 * shows, logs and requests. Check starts the listener, points contentHost at it, adds the alert
 * view and steps the game until a verdict is logged. Between frames Answer serves waiting
 * connections on the same thread and records each request line. One test leaves the server out and
 * lets the check use the shipped file.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quenby.Tests;

public sealed class VersionCheckTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start, so Check starts
    /// the server before it builds the host address.
    /// </summary>
    readonly TcpListener server = new(IPAddress.Loopback, 0);
    readonly List<string> requests = [];
    readonly Play game = Workbench.Start();

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// An empty androidVersion falls back to minVersion, while a filled one overrides it: 1.0.0
    /// wins over 9.9 and no notice comes. A version that cannot be parsed lets play go on, even
    /// when forced.
    /// </summary>
    [Theory]
    [InlineData("{'minVersion': '1.0.1', 'forceUpdate': true}", true)]
    [InlineData("{'minVersion': '1.5', 'androidVersion': '', 'forceUpdate': true}", true)]
    [InlineData("{'minVersion': '9.9', 'androidVersion': '1.0.0', 'forceUpdate': true}", false)]
    [InlineData("{'minVersion': '9.9', 'forceUpdate': false}", false)]
    [InlineData("{'minVersion': 'soon', 'forceUpdate': true}", false)]
    public void Only_a_forced_newer_version_shows_the_notice(string file, bool shown)
    {
        Check(file);

        Assert.Equal(shown, game.Sees("General_Version"));
        Assert.Equal([$"GET {VersionManager.VersionFilePath} HTTP/1.1"], requests);
    }

    [Fact]
    public void The_version_file_is_fetched_below_the_path_of_its_host_and_with_its_query()
    {
        // The file's path goes between the host's own path and its query, without a doubled slash,
        // and the fragment is not sent.
        Check("{'minVersion': '9.9', 'forceUpdate': false}", hostTail: "/mirror/?key=1#top");

        Assert.Equal([$"GET /mirror{VersionManager.VersionFilePath}?key=1 HTTP/1.1"], requests);
    }

    [Theory]
    [InlineData("https://store.example/quenby", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void The_update_button_opens_only_web_addresses_and_quits(string address, int opened)
    {
        Check($"{{'minVersion': '2.0', 'forceUpdate': true, 'androidUrl': '{address}'}}");

        game.Find<VersionAlertView>().UpdateButton.Clicked.Raise();

        // The file address opens nothing, but the game quits in both cases.
        Assert.Equal(opened, game.OpenedPages.Count);
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void After_three_failed_downloads_play_goes_on()
    {
        game.ExpectError("after multiple retries");

        Check("not a version file");

        Assert.Equal(3, requests.Count);
        Assert.False(game.Sees<VersionAlertView>());
    }

    [Fact]
    public void Without_a_content_host_the_shipped_file_accepts_this_version()
    {
        Scenes.Active.Add(VersionAlertView.WithVersionCheck());

        game.Until(() => game.Logged.Any(entry => entry.Message.Contains("=<")));
    }

    void Check(string file, string hostTail = "")
    {
        server.Start();
        Workbench.Ready(game);
        Settings.Current.contentHost = $"http://{server.LocalEndpoint}{hostTail}";
        Scenes.Active.Add(VersionAlertView.WithVersionCheck());

        // The download runs in real time, so the frames are given a moment each and a generous limit.
        string[] verdicts = [" > ", " =< ", "cannot be compared", "after multiple retries"];
        game.Until(() =>
        {
            // Poll answers true once a connection is waiting, so AcceptTcpClient does not block
            // the thread that also steps the frames.
            if (server.Server.Poll(TimeSpan.FromMilliseconds(2), SelectMode.SelectRead))
                Answer(file.Replace('\'', '"'));
            return game.Logged.Any(entry => verdicts.Any(entry.Message.Contains));
        }, seconds: 300);
    }

    void Answer(string body)
    {
        using var client = server.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        requests.Add(reader.ReadLine()!);
        // The headers are read up to the blank line before the answer is written. Content-Length
        // counts characters, which equals the bytes only while the bodies stay ASCII.
        while (!string.IsNullOrEmpty(reader.ReadLine())) { }
        client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}"));
    }
}
