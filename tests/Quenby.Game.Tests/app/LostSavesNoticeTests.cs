using System.Text.RegularExpressions;

namespace Quenby.Game.Tests;

/// <summary>The title's notice of saves that could not be opened, read as the player reads it.</summary>
public sealed class LostSavesNoticeTests
{
    const string Session = "signed-in-user.json";

    static readonly string SaveName = PlayerDataManager.PLAYERDATA_FILE_NAME + PlayerDataIOController.FILE_EXTENSION;

    [Theory]
    [InlineData("device id changed", true, "en")]
    [InlineData("device id changed", false, "en")]
    [InlineData("device id changed", true, "zh")]
    [InlineData("device id changed", false, "ja")]
    [InlineData("key prefix changed", true, "en")]
    [InlineData("damaged", true, "ja")]
    [InlineData("damaged", false, "zh")]
    [InlineData("damaged", true, "zh-Hant")]
    [InlineData("damaged", false, "zh-Hant")]
    public void The_notice_names_only_the_way_back_that_the_title_offers_and_that_way_brings_the_game_back(
        string damage, bool signedIn, string locale)
    {
        var options = new PlayOptions { Locale = Localization.FindLocale(locale) };
        using var game = Play.From(() => Saves.Veteran(level: 3, storySteps: 2), options);
        game.AwaitScene<HomeManager>().Click("SaveProgress").Click("Google").AwaitSignIn();
        game.ExpectError("was kept as").ExpectError("A new game begins").Quit();
        Damage(game, damage);
        if (!signedIn)
            File.Delete(Path.Combine(game.DataDirectory, Session));

        var howBack = HowBack(game.Restart().AwaitScene<HomeManager>(), game.DataDirectory);
        var (way, hidden) = signedIn ? ("General_Btn_Play", "Login_Btn_SaveProgress") : ("Login_Btn_SaveProgress", "General_Btn_Play");
        Assert.True(Names(howBack, Localization.Get(way)), howBack);
        Assert.False(Names(howBack, Localization.Get(hidden)), howBack);
        Assert.True(!signedIn || Names(howBack, Localization.Get("Login_Btn_Proceed")), howBack);

        game.Click("Middle").Click("Continue");
        Assert.Equal(!signedIn, game.Sees("SaveProgress"));
        if (signedIn)
            game.Click("Play");
        else
            game.Click("SaveProgress").Click("Google");
        game.Find(Localization.Get("Login_ExistingGameData_Desc"));
        game.Click("Middle");
        if (signedIn)
            game.AwaitLobby();
        else
            game.AwaitSignIn().EnterLobby();
        Assert.Equal(3, game.Level);
    }

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("en", 1024, 768)]
    [InlineData("zh", 1280, 720)]
    [InlineData("zh", 1024, 768)]
    [InlineData("zh-Hant", 1280, 720)]
    [InlineData("zh-Hant", 1024, 768)]
    [InlineData("ja", 1280, 720)]
    [InlineData("ja", 1024, 768)]
    public void Neither_notice_breaks_a_file_name_or_the_folder_across_lines(string locale, int width, int height)
    {
        var options = new PlayOptions { Locale = Localization.FindLocale(locale), WindowSize = new Vector2Int(width, height) };
        using var game = Play.From(() => Saves.Veteran(level: 3, storySteps: 2), options);
        game.ExpectError("was kept as").ExpectError("A new game begins").Quit();

        foreach (var (damage, keptAs) in (ValueTuple<string, string>[])[("device id changed", "other-key-1"), ("damaged", "damaged-1")])
        {
            Damage(game, damage);
            game.Restart().AwaitScene<HomeManager>();
            string[] names = [game.DataDirectory, $"{SaveName}.{keptAs}", $"{SaveName}.backup.{keptAs}", SaveName];
            var labels = game.Find<AlertConfirmationView>().Object.GetAllInChildren<Label>();
            foreach (var label in labels)
            {
                foreach (var name in names.Where(label.Text.Contains))
                    Assert.True(label.Lines.Any(line => line.Contains(name)), $"{name} is cut in: {string.Join(" | ", label.Lines)}");
            }
            Assert.Contains(labels, label => label.Text.Contains(names[2]));
            game.Click("Middle").Quit();
        }
    }

    static void Damage(Play game, string damage)
    {
        if (damage == "device id changed")
            File.WriteAllText(Path.Combine(game.DataDirectory, DataFolder.DeviceIdFileName), "another-computer");
        else if (damage == "key prefix changed")
            File.WriteAllText(Path.Combine(game.DataDirectory, Settings.FileName), """{"saveKeyPrefix": "xYz"}""");
        else
        {
            var save = Path.Combine(game.DataDirectory, SaveName);
            foreach (var file in (string[])[save, save + PlayerDataIOController.BACKUP_EXTENSION])
                File.WriteAllBytes(file, []);
        }
    }

    /// <summary>The notice's last text, how to have the game back: it names the save file, and the one above it the folder too.</summary>
    static string HowBack(Play game, string folder) => game.Find<AlertConfirmationView>().Object.GetAllInChildren<Label>()
        .Select(label => label.Text).Single(text => text.Contains(SaveName) && !text.Contains(folder));

    // A button is named when its caption stands as a word of its own, not as a part of another such as PlayerSaveData.
    static bool Names(string text, string caption) => Regex.IsMatch(text, $@"(?<!\w){Regex.Escape(caption)}(?!\w)");
}
