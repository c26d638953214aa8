/*
 * Plays sign-in as two devices that share one cloud, kept in a temporary directory. The
 * constructor signs a first, mid-game device in with Google, so each test begins with an account
 * that already holds a level 48 save. The test then starts its own game on the same cloud, signs
 * in and checks which save wins, what the player is told and what the cloud holds afterwards.
 * Failures are armed on the local services just before the step that should meet them, and
 * ExpectError names the logged error that goes with them.
 */
namespace Quenby.Game.Tests;

public sealed class SignInTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the directory exists by the time
    /// Options reads its path. Each case gets its own and shares no accounts with the others.
    /// </summary>
    readonly DirectoryInfo cloud = Directory.CreateTempSubdirectory("quenby-cloud");

    public SignInTests()
    {
        // The using declaration ends this game with the constructor, so the first device is gone
        // before the test starts its own.
        using var firstDevice = Play.From(Saves.MidGame, Options);
        SignIn(firstDevice).AwaitSignIn();
    }

    /// <summary>
    /// Every game of a test must be started with these options, or it would not find the account
    /// that the first device made.
    /// </summary>
    PlayOptions Options => new() { CloudDirectory = cloud.FullName };

    public void Dispose() => cloud.Delete(recursive: true);

    [Fact]
    public void An_account_with_a_save_restores_it_after_proceed_and_only_then()
    {
        using var game = SignIn(Play.New(Options).Click("Continue"));
        game.Find(Localization.Get("Login_ExistingGameData_Desc"));

        // A click away from the box, near the corner, must not count as consent: the new game
        // stays at level 1 until the button is pressed.
        game.Wait(0.5f).ClickAt(new Vector2(40, 40)).Wait(0.5f);
        Assert.Equal(1, game.Level);

        game.Click("Middle").AwaitSignIn();
        Assert.False(game.Sees("SaveProgress"));
        // 48 is the level of the first device's save, now taken over by this one.
        Assert.Equal(48, game.EnterLobby().Level);
    }

    [Fact]
    public void A_device_further_along_keeps_its_save_unasked_and_the_accounts_is_kept_as_the_clouds_previous_version()
    {
        // This save is at level 100 against the account's 48, so sign-in completes without a
        // question and the device's save goes up.
        using var game = Play.From(Saves.Finished, Options);
        SignIn(game).AwaitSignIn();
        Assert.Equal((100, 12_000), (game.Level, game.Coins));
        Assert.Equal(100, game.Await(PlayerDataManager.LoadRemoteAsync())!.ProfileData.Level);

        // The replaced cloud save goes to a sister collection, under the user's id, in a document
        // with one field. Single fails if a second version was kept there.
        var collection = ConfigManager.GetPlayerDataStorageConfig().CloudDocumentConfig.Collection + "-previous";
        var previous = game.Await(Services.Documents.GetAsync(collection, Services.Auth.CurrentUser!.UserId))!.Values.Single();
        Assert.Equal(48, Json.Read<PlayerData>(previous).ProfileData.Level);
        Assert.Contains(game.Logged, entry => entry.Message.Contains($"kept in the cloud as the field") && entry.Message.Contains(collection));

        // A restart shows that the device's own file was left at level 100 as well.
        Assert.Equal(100, game.Restart().AwaitScene<HomeManager>().Level);
    }

    [Fact]
    public void A_device_behind_the_account_asks_first_and_keeps_its_own_save_beside_the_file()
    {
        // Level 20 is behind the account's 48, so the player is asked before the save on the
        // device is replaced.
        using var game = Play.From(() => Saves.Veteran(level: 20, storySteps: 10), Options);
        SignIn(game).Find(Localization.Get("Login_ExistingGameData_Desc"));
        game.Click("Middle").AwaitSignIn();
        Assert.Equal(48, game.Level);

        // The device's old save is kept next to the new one, with .replaced-1 added to the full
        // file name, and the log must give that path.
        var save = Path.Combine(game.DataDirectory, PlayerDataManager.PLAYERDATA_FILE_NAME + PlayerDataIOController.FILE_EXTENSION);
        Assert.Contains(game.Logged, entry => entry.Message.Contains($"which is kept as {save}.replaced-1"));
        // The kept copy is put back only after the game has quit, so that the next start loads it.
        // Level 20 then proves that the copy is a complete, usable save.
        game.Quit();
        File.Copy(save + ".replaced-1", save, overwrite: true);
        Assert.Equal(20, game.Restart().AwaitScene<HomeManager>().Level);
    }

    [Fact]
    public void A_cloud_save_that_cannot_be_read_is_not_overwritten()
    {
        // The failure is armed after the new game has started and before sign-in, so it hits the
        // reading of the account's save.
        using var game = Play.New(Options).Click("Continue").ExpectError("ServiceException");
        ((LocalService)Services.Documents).FailNext();

        SignIn(game).Find(Localization.Format(Localization.Get("Login_NotSavedYet_Desc"), "Google"));

        Assert.True(game.Click("Middle").Sees("SaveProgressPanel"));
        // The new game is at level 1. Still finding 48 in the cloud shows that the failed read was
        // not taken for an empty account and written over.
        Assert.Equal(48, game.Await(PlayerDataManager.LoadRemoteAsync())!.ProfileData.Level);
    }

    [Fact]
    public void A_save_that_cannot_be_uploaded_is_reported_and_the_panel_stays()
    {
        using var game = SignIn(Play.New(Options).Click("Continue").ExpectError("ServiceException"));
        // Seeing the question proves that the account's save has been read. The failure armed
        // after it therefore hits the step behind the proceed button and not that read.
        game.Find(Localization.Get("Login_ExistingGameData_Desc"));
        ((LocalService)Services.Documents).FailNext();

        game.Click("Middle").Find(Localization.Format(Localization.Get("Login_NotSavedYet_Desc"), "Google"));

        // Pressing Middle dismisses the notice, and the panel under it must still be there for
        // another try.
        Assert.True(game.Click("Middle").Sees("SaveProgressPanel"));
    }

    [Fact]
    public void A_cancelled_sign_in_closes_the_panel_and_can_be_tried_again()
    {
        // Only the next Google sign-in is cancelled, so the second try in this test goes through
        // and reaches the question.
        using var game = Play.New(Options).Click("Continue").ExpectError("Cancel");
        ((LocalService)Services.Google).CancelNext();

        SignIn(game).Click("Middle");

        // Unlike a failed save, a cancelled sign-in closes the panel. SignIn can therefore open it
        // again from the home screen.
        Assert.False(game.Sees("SaveProgressPanel"));
        SignIn(game).Find(Localization.Get("Login_ExistingGameData_Desc"));
    }

    /// <summary>
    /// The account is signed in and linked before its save could be read; the same provider, pressed again as the notice
    /// asks, finishes the sign-in rather than trying to link that provider a second time.
    /// </summary>
    [Theory]
    [InlineData("Google")]
    [InlineData("Facebook")]
    public void A_sign_in_that_half_worked_is_finished_by_pressing_its_provider_again(string provider)
    {
        using var game = Play.From(Saves.Finished, Options).ExpectError("ServiceException: The service cannot be reached");
        game.AwaitScene<HomeManager>().Click("SaveProgress");
        ((LocalService)Services.Documents).FailNext();

        var notSaved = Localization.Format(Localization.Get("Login_NotSavedYet_Desc"), provider);
        game.Click(provider).Find(notSaved);
        // Waits for the notice to go before looking at the panel that it covered.
        game.Click("Middle").Until(() => !game.Sees(notSaved));
        Assert.True(game.Sees("SaveProgressPanel"));
        // The save failed but the sign-in did not: the user is set and the provider linked, which
        // is the half-done state that the second press has to handle.
        Assert.NotNull(Services.Auth.CurrentUser);
        var linked = AuthenticationManager.Instance.IsProviderLinked(provider == "Google" ? ProviderIds.Google : ProviderIds.Facebook);
        Assert.True(linked, "the account should hold the provider that half worked");

        game.Click(provider).AwaitSignIn();
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("already linked"));
        Assert.False(game.Sees("SaveProgressPanel"));
        // Level 100 in the cloud shows that the second press did the upload and not merely close
        // the panel.
        Assert.Equal(100, game.Await(PlayerDataManager.LoadRemoteAsync())!.ProfileData.Level);
    }

    /// <summary>
    /// Facebook half worked, on a new account, and then Google, which the first device's account holds, is pressed: the box
    /// says so, the panel stays for Facebook to finish the upload, and neither account changes hands.
    /// </summary>
    [Fact]
    public void A_provider_that_another_account_holds_is_said_to_be_so_and_leaves_the_panel_to_finish_with_the_other()
    {
        // The constructor linked only Google, so Facebook is unknown to the cloud here and gets an
        // account of its own.
        using var game = Play.From(Saves.Finished, Options).ExpectError("ServiceException: The service cannot be reached");
        game.AwaitScene<HomeManager>().Click("SaveProgress");
        ((LocalService)Services.Documents).FailNext();
        var notSaved = Localization.Format(Localization.Get("Login_NotSavedYet_Desc"), "Facebook");
        game.Click("Facebook").Find(notSaved);
        game.Click("Middle").Until(() => !game.Sees(notSaved));

        var heldElsewhere = Localization.Format(Localization.Get("Login_OtherAccount_Desc"), "Google");
        game.Click("Google").Find(heldElsewhere);
        game.Click("Middle").Until(() => !game.Sees(heldElsewhere));
        Assert.True(game.Sees("SaveProgressPanel"));
        // The refused press must leave the user on the Facebook account, without Google added to
        // it.
        Assert.Equal([ProviderIds.Facebook], Services.Auth.CurrentUser!.ProviderIds);
        Assert.Contains(game.Logged, entry => entry.Message.Contains("This sign-in already belongs to an account"));

        game.Click("Facebook").AwaitSignIn();
        // The current user is still Facebook's, so this reads the save that the second Facebook
        // press uploaded.
        Assert.Equal(100, game.Await(PlayerDataManager.LoadRemoteAsync())!.ProfileData.Level);
        Assert.Equal([ProviderIds.Facebook], Services.Auth.CurrentUser!.ProviderIds);
    }

    /// <summary>Google and then Facebook half worked, on one account: either of them finishes the upload.</summary>
    [Theory]
    [InlineData("Google")]
    [InlineData("Facebook")]
    public void After_two_sign_ins_that_half_worked_either_provider_that_the_account_holds_finishes_the_upload(string finisher)
    {
        using var game = Play.From(Saves.Finished, Options).ExpectError("ServiceException: The service cannot be reached");
        foreach (var provider in new[] { "Google", "Facebook" })
        {
            // The panel is opened for the first provider only, since it stays open after a failed
            // save. The failure has to be armed on each pass because it covers a single call.
            if (provider == "Google")
                game.AwaitScene<HomeManager>().Click("SaveProgress");
            ((LocalService)Services.Documents).FailNext();
            var notSaved = Localization.Format(Localization.Get("Login_NotSavedYet_Desc"), provider);
            game.Click(provider).Find(notSaved);
            game.Click("Middle").Until(() => !game.Sees(notSaved));
        }

        // Linked or not, the three buttons must stay enabled; a disabled one would leave the
        // player no way to finish the upload.
        Assert.Equal([true, true, true], new[] { "Google", "Facebook", "GameCenter" }.Select(CanPress));
        game.Click(finisher).AwaitSignIn();
        // The ids are sorted before comparing, so the order in which they were linked does not
        // matter.
        Assert.Equal([ProviderIds.Facebook, ProviderIds.Google], Services.Auth.CurrentUser!.ProviderIds.Order());
        Assert.Equal(100, game.Await(PlayerDataManager.LoadRemoteAsync())!.ProfileData.Level);

        bool CanPress(string provider) => game.Find($"SaveProgressPanel/{provider}").GetInChildren<Button>()!.Interactable;
    }

    /// <summary>The settings say that the game is saved to the account only once a save of this device has reached it.</summary>
    [Fact]
    public void After_a_sign_in_whose_save_did_not_go_up_the_settings_say_that_the_account_does_not_hold_the_game_yet()
    {
        using var game = Play.From(Saves.Finished, Options).ExpectError("ServiceException").ExpectError("documents/saves");
        var documents = Path.Combine(cloud.FullName, "documents");
        if (Directory.Exists(documents))
            Directory.Delete(documents, recursive: true);
        // A file where the directory should be makes reads and writes fail for as long as it is
        // there, whereas FailNext spoils one call. The account therefore stays without this save
        // through the whole first half of the test.
        File.WriteAllText(documents, "in the way of the cloud's documents");
        game.AwaitScene<HomeManager>().Click("SaveProgress");
        game.Click("Google").Find(Localization.Format(Localization.Get("Login_NotSavedYet_Desc"), "Google"));
        game.Click("Middle").Click("SaveProgressPanel/Close");

        // The settings are read after ten more seconds of play with the cloud still blocked, so
        // the text must hold beyond the moment of the failure.
        game.EnterLobby().Wait(10).Click("TopHUD/Settings");
        Assert.True(game.Sees(Localization.Format(Localization.Get("Settings_Account_NotSavedYet"), "Google")));

        // Clears the way again and saves explicitly, so the change of text can only come from a
        // save that has arrived.
        File.Delete(documents);
        Directory.CreateDirectory(Path.Combine(documents, "saves"));
        Assert.True(game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        game.Click("LobbySettingsWindow/Close").Click("TopHUD/Settings");
        Assert.True(game.Sees(Localization.Format(Localization.Get("Settings_Account_SignedIn"), "Google")));
        // After a restart the text must be the same, so the fact that the save arrived has to
        // outlive the running game.
        game.Quit().Restart().EnterLobby().Click("TopHUD/Settings");
        Assert.True(game.Sees(Localization.Format(Localization.Get("Settings_Account_SignedIn"), "Google")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sign_in_that_worked_says_so_and_the_settings_name_the_account_or_say_that_there_is_none(bool signIn)
    {
        using var game = Play.From(Saves.Finished, Options);
        if (signIn)
        {
            // The finished save is ahead of the account's, so no question comes first and the box
            // seen here is the one that reports success.
            SignIn(game).Find(Localization.Format(Localization.Get("Login_SignedIn_Desc"), "Google"));
            game.Click("Middle");
        }

        game.EnterLobby().Click("TopHUD/Settings");

        Assert.True(game.Sees(signIn ? Localization.Format(Localization.Get("Settings_Account_SignedIn"), "Google")
            : Localization.Get("Settings_Account_Guest")));
    }

    /// <summary>
    /// Presses Google and returns without waiting for the outcome, so the caller can either await a
    /// completed sign-in or look for the box that interrupts it.
    /// </summary>
    static Play SignIn(Play game) => game.AwaitScene<HomeManager>().Click("SaveProgress").Click("Google");
}
