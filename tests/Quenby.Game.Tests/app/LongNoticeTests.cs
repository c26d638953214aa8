/*
 * Starts new games with so many bad settings or damaged configs that the notice grows long, and
 * checks at two window sizes that it still fits and its button works. The bad files are written
 * before the game starts, since it reads them while loading, and AssertFits then measures the
 * notice that comes up.
 */
namespace Quenby.Game.Tests;

public sealed class LongNoticeTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quenby-notices");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// CreateDirectory returns a folder that already exists, so these can be read repeatedly and
    /// the folder is there at first use.
    /// </summary>
    string Data => Directory.CreateDirectory(Path.Combine(folder.FullName, "data")).FullName;
    string Content => Directory.CreateDirectory(Path.Combine(folder.FullName, "content")).FullName;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_settings_notice_with_many_bad_settings_fits_the_window_and_its_button_answers(int width, int height)
    {
        File.WriteAllText(Path.Combine(Data, Settings.FileName), """
            {"storageKind": 99, "platform": 7, "offline": "yes", "earlyBird": 1, "isEditor": "no", "saveKeyPrefix": "",
             "productName": 5, "contentHost": false, "termsHost": [], "reportHost": {}, "identity": 3}
            """);
        using var game = Play.New(new PlayOptions { DataDirectory = Data, WindowSize = new(width, height) }).ExpectError(Settings.FileName);

        AssertFits(game.AwaitScene<HomeManager>(), game.Find<AlertConfirmationView>().Object, "Middle");
        Assert.True(game.Click("Middle").Within(2, () => !game.Sees<AlertConfirmationView>()));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_damaged_config_notice_with_many_files_names_each_fits_the_window_and_its_button_answers(int width, int height)
    {
        string[] empty = [ItemConfigs.FilePath, RecipeConfigs.FilePath, ShopConfigs.FilePath, RestaurantFurnitureConfigs.FilePath,
            CheatsConfigs.FilePath, VFXConfigs.FilePath, TaskAIConfigs.FilePath, AudioConfigs.FilePath, TutorialConfigs.FilePath,
            CutsceneConfigs.FilePath, LobbyAIManagerConfig.FilePath, PiggyBankEventConfigs.FilePath, DailyLoginConfigs.FilePath];
        var files = empty.Select(path => Write(path, "")).Append(Write(SeasonPassConfigs.FilePath, "{ cut short")).ToList();
        using var game = Play.New(new PlayOptions { DataDirectory = Data, WindowSize = new(width, height), ExtraContent = [Content] })
            .ExpectError("Config ").ExpectError("The save is left as it is");

        // The labels are joined because the file names may be spread over several of them.
        var notice = game.Find(nameof(LoadingFailure));
        var shown = string.Join("\n", notice.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.All(empty.Append(SeasonPassConfigs.FilePath), path => Assert.Contains(path + ".json", shown));
        AssertFits(game, notice, "General_Btn_Retry");

        // Once the damaged copies are gone, the button has to lead on to the home scene, so it
        // must do more than take the click.
        files.ForEach(File.Delete);
        game.Click("General_Btn_Retry").AwaitScene<HomeManager>();
    }

    /// <summary>
    /// Returns the full path, so that the test can delete the file again.
    /// </summary>
    string Write(string path, string text)
    {
        var file = Path.Combine(Content, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    // The notice, its title and its button lie wholly inside the window, and the button takes a click where it is drawn.
    static void AssertFits(Play game, SceneObject notice, string button)
    {
        // Gives the notice time to settle, since its place is measured only once.
        game.Wait(1);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // Other objects may bear the same name, so only one inside this notice is taken; First
        // throws if there is none.
        SceneObject Part(string name) => game.FindAll(name).First(found => found.IsInside(notice));
        var answer = Part(button);
        foreach (var part in (SceneObject[])[Part("Panel"), Part("Ribbon"), answer])
            Assert.True(screen.Contains(part.Rect.OnScreen), $"{part.Path} lies at {part.Rect.OnScreen}, not wholly inside {screen}.");
        Assert.True(game.CanClick(answer), $"{answer.Path} cannot be clicked.");
    }
}
