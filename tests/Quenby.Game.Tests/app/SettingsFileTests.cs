namespace Quenby.Game.Tests;

public sealed class SettingsFileTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("quenby-settings");

    public void Dispose() => data.Delete(recursive: true);

    [Theory]
    [InlineData("""{"storageKind": 99, "platform": 7, "identity": "robin"}""", "robin", "storageKind", "platform")]
    [InlineData("""{"saveKeyPrefix": "", "identity": "robin"}""", "robin", "saveKeyPrefix")]
    [InlineData("""{"offline": "yes", "identity": "robin", "earlyBird": null}""", "robin", "offline", "earlyBird")]
    [InlineData("""{"contentHost": "mailto:a@b.example", "identity": "robin"}""", "robin", "contentHost")]
    [InlineData("""{"identity": "robin",""", "player")]
    public void A_setting_that_cannot_be_used_is_named_once_and_its_default_is_used(string settings, string identity, params string[] keys)
    {
        // A short device id leaves the save's key to the prefix to fill.
        File.WriteAllText(Path.Combine(data.FullName, DataFolder.DeviceIdFileName), "pc-7");
        File.WriteAllText(Path.Combine(data.FullName, Settings.FileName), settings);
        using var game = Play.New(new PlayOptions { DataDirectory = data.FullName }).ExpectError(Settings.FileName);

        var notice = NoticeText(game.AwaitScene<HomeManager>());
        Assert.All(keys, key => Assert.Contains(key, notice));
        Assert.Contains(Settings.FileName, notice);
        var errors = game.Logged.Count(entry => entry.Level == LogLevel.Error && entry.Message.Contains(Settings.FileName));
        Assert.Equal(Math.Max(keys.Length, 1), errors);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("default, ,"));
        Assert.Equal(identity, Settings.Current.identity);

        game.Click("Middle").EnterLobby().Wait(1);
        Assert.Equal(new Settings().storageKind, Settings.Current.storageKind);
        Assert.Equal(1, game.Level);
        Assert.DoesNotContain(Settings.FileName, NoticeText(game));
    }

    static string NoticeText(Play game) => game.Sees<AlertConfirmationView>()
        ? string.Join("\n", game.Find<AlertConfirmationView>().Object.GetAllInChildren<Label>().Select(label => label.Text))
        : "";
}
