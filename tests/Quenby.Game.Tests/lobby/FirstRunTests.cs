/*
 * Plays a new player's first start, from the title screen and its terms through the choice of name
 * and character to the opening story and the lobby, and checks what is refused on the way. Each
 * test starts a game of its own and drives it by chained clicks, typing and waits. Results are
 * read from the screen, from Scenes.Active and from the static PlayerDataInfo. Restart starts the
 * game again within a test, which shows what it remembers.
 */
namespace Quenby.Game.Tests;

public sealed class FirstRunTests
{
    [Fact]
    public void A_first_start_leads_through_terms_name_and_story_and_the_next_goes_straight_to_the_lobby()
    {
        using var game = Play.New().AwaitScene<HomeManager>().Wait(1);
        // Until Continue is clicked on the terms, neither Play nor a character may be within the
        // player's reach.
        Assert.False(game.CanClick("Play") || game.Sees("IntroScreen/Character"));
        game.Click("Privacy");
        Assert.EndsWith("terms.html", Assert.Single(game.OpenedPages).LocalPath);
        Assert.Equal(3, game.Click("Continue").FindAll("IntroScreen/Character").Count());

        game.LeaveTitleScreen().Click("FEMALE").Type("Mina7").Click("Confirm").AwaitScene<CutsceneManager>();
        Assert.True(game.Sees("Mina7"));
        Assert.Equal("Cutscene_Photo_Girl", game.Find<CutsceneView>().FindMapping("Photo")!.imageComponent!.Sprite!.Name);

        // Nothing is clicked here: the story has to run to its end and load the lobby by itself
        // within 60 seconds.
        game.Until(game.Sees<LobbyManager>, seconds: 60).AwaitLobby();
        Assert.Contains("Mina7", game.Find<TutorialNarrativeView>().textContainer!.Text);

        game.Restart().AwaitScene<HomeManager>();
        Assert.False(game.Sees<TOSView>() || game.Sees("SaveProgress"));
        game.LeaveTitleScreen();
        Assert.Equal((LobbyManager.SceneName, Gender.FEMALE), (Scenes.Active.Name, PlayerDataInfo.PlayerGender));
    }

    [Fact]
    public void A_story_that_was_cut_short_plays_again()
    {
        using var game = Play.New().LeaveTitleScreen().Click("Name").Type("Bo").Click("Confirm").AwaitScene<CutsceneManager>();

        // The first run stopped inside the cutscene, so the name is already stored but the story
        // is not finished.
        game.Restart().LeaveTitleScreen();

        Assert.Equal(CutsceneManager.SceneName, Scenes.Active.Name);
    }

    [Fact]
    public void Enter_confirms_the_name_but_a_click_elsewhere_does_not()
    {
        // The half second gives a wrongly accepted name time to change the scene before the check.
        using var game = Play.New().LeaveTitleScreen().Click("Name").Type("Mina7").Click("FEMALE").Wait(0.5f);
        Assert.Equal(MockManager.SceneName, Scenes.Active.Name);

        game.Type("\r").AwaitScene<CutsceneManager>();

        Assert.Equal(("Mina7", Gender.FEMALE), (PlayerDataInfo.PlayerName, PlayerDataInfo.PlayerGender));
    }

    /// <summary>
    /// A null complaint means that the name is refused silently: no alert may show, yet the scene
    /// stays and no name is stored.
    /// </summary>
    [Theory]
    [InlineData("xMODERATORx", "Home_Error_ProhibitedWords_Desc")]
    [InlineData("", null)]
    [InlineData("xMODERATORx", "Home_Error_ProhibitedWords_Desc", true)]
    [InlineData("", null, true)]
    public void A_bad_name_is_refused(string name, string? complaint, bool byEnter = false)
    {
        using var game = Play.New().LeaveTitleScreen().Click("Name").Type(name);
        (byEnter ? game.Type("\r") : game.Click("Confirm")).Wait(0.5f);

        Assert.Equal(complaint != null, game.Sees<AlertConfirmationView>());
        Assert.True(complaint == null || game.Sees(Localization.Get(complaint)));
        Assert.Equal(MockManager.SceneName, Scenes.Active.Name);
        Assert.True(string.IsNullOrEmpty(PlayerDataInfo.PlayerName));
    }

    /// <summary>
    /// Forbidden characters are dropped one by one, and the length stops at 16: the 17 characters
    /// of SeventeenLetters1 lose their last.
    /// </summary>
    [Theory]
    [InlineData("two words", "twowords")]
    [InlineData("Zoë_9", "Zo9")]
    [InlineData("SeventeenLetters1", "SeventeenLetters")]
    [InlineData("Mina7", "Mina7")]
    public void The_name_field_refuses_as_typed_what_its_rule_forbids_and_lights_the_rule(string typed, string kept)
    {
        using var game = Play.New().LeaveTitleScreen().Click("Name").Type(typed).Wait(0.1f);
        var rule = game.Find("Home_CharacterSelect_Rule").Require<Label>();
        // Reads the colour anew at each call, as the light must be on just after typing and out
        // two seconds later.
        bool Lit() => rule.Color != Palette.Ink;

        Assert.Equal((kept, typed != kept), (game.Find("CharacterSelection/Name").Require<TextField>().Text, Lit()));
        game.Wait(2);
        Assert.False(Lit());

        game.Click("Confirm").AwaitScene<CutsceneManager>();
        Assert.Equal(kept, PlayerDataInfo.PlayerName);
    }

    [Fact]
    public void Without_a_network_play_says_so_and_stays()
    {
        using var game = Play.From(Saves.New).AwaitScene<HomeManager>();
        Settings.Current.offline = true;

        game.Click("Play").Find(Localization.Get("Login_NetworkError_Desc"));
        game.Click("Middle").Wait(1);

        Assert.Equal(HomeManager.SceneName, Scenes.Active.Name);
    }
}
