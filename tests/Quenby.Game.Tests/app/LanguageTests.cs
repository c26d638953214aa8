/*
 * Takes the same tour through the settings, lobby and book in two games, one switched to a
 * language while running and one started in it, and expects the same texts at the same places. A
 * label that kept its old language makes the two lists differ.
 */
namespace Quenby.Tests;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("en", "zh")]
    [InlineData("en", "zh-Hant")]
    [InlineData("en", "ja")]
    [InlineData("ja", "en")]
    public void A_new_language_reaches_every_text_on_screen_at_once_and_every_window_opened_after(string from, string to)
    {
        List<List<string>> Tour(Play game, Action<Play> chooseLanguage)
        {
            chooseLanguage(game.Click("TopHUD/Settings").Wait(1));
            var overLobby = TextsOnScreen(game.Step(2));
            game.Click("Close").OpenBook(RestaurantIds.RESTAURANT_STARTER).SelectItem("Furniture_Starter_Rug_Color_2");
            return [overLobby, TextsOnScreen(game.Wait(1))];
        }

        // The games run one after the other, each disposed before the next starts, because
        // TextsOnScreen reads the static Scenes and not the game it is given.
        List<List<string>> switched, native;
        using (var game = Lobby(from))
            switched = Tour(game, game => game.Click($"Language_{to}").Click("Middle"));
        using (var game = Lobby(to))
            native = Tour(game, _ => { });

        Assert.Equal(native, switched);
    }

    static Play Lobby(string locale) => Play.From(Saves.MidGame, new PlayOptions { Locale = Localization.FindLocale(locale) }).EnterLobby();

    /// <summary>The texts of the labels in view, each after the place where it stands.</summary>
    static List<string> TextsOnScreen(Play game) =>
        [.. Scenes.AllObjects().Where(shown => shown.ActiveInHierarchy && shown.Get<Label>() is { Text.Length: > 0 })
            .Select(shown => $"{shown.Path}: {shown.Require<Label>().Text}").Order()];
}
