/*
 * Pictures the sign-in, save, shop, settings and support screens, mostly when something behind
 * them fails. A failing tour sets up its own fault, such as a service call told to fail, a
 * simulated write error or a broken file in a temporary folder, and then plays until the notice
 * shows. ExpectError names the error that the tour brings about on purpose. Notices are mostly
 * looked for through Localization.Get, so the tours follow the locale of the run. Folders and
 * faults that would outlive a game are cleared in finally blocks.
 */
namespace Quenby.Playtest;

static class ServiceScreens
{
    [Screens]
    static void LegacyLoginAndPurchaseSheet()
    {
        using var game = Play.New(new PlayOptions { FirstScene = LegacyLoginScene.Name });
        Snap("legacy-login");

        game.Click("Email").Click("Address").Type("robin@quenby.example").Click("Password").Type("kettle").Click("Submit");
        Snap("legacy-login-email");

        game.Await(Services.Auth.SignInAnonymouslyAsync());
        game.Click("EmailPanel/Close").Click("Profile");
        Snap("legacy-login-profile");

        game.Click("ProfileWindow/Close");
        IAPManager.Instance.Initialize();
        // The purchase waits until the manager reports that it is ready, as Initialize may return
        // before that.
        game.Until(IAPManager.Instance.IsInitialized);
        IAPManager.Instance.BuyProductID(ConfigManager.GetShopConfigs().ShopItemConfigs[0].productId);
        Snap("purchase-sheet");

        // Stands in front of Screenshots.Snap within this tour: it gives each window 0.6 seconds
        // to settle and then takes the picture.
        void Snap(string name)
        {
            game.Wait(0.6f);
            Screenshots.Snap(name);
        }
    }

    [Screens]
    static void SignedIn()
    {
        using var game = Play.From(Saves.AfterTutorial).AwaitScene<HomeManager>();
        game.Click("SaveProgress").Click("Google").Until(() => game.Sees(Localization.Get("Login_SignedIn_Header"))).Wait(0.6f);
        Screenshots.Snap("intro-signed-in");

        game.Click("Middle").EnterLobby().Click("Settings").Wait(0.6f);
        Screenshots.Snap("settings-signed-in");
    }

    /// <summary>A sign-in whose save could not go up: its notice, and the settings in town until the save is there.</summary>
    [Screens]
    static void SignedInNotSavedYet()
    {
        // The failure is set only once the home scene is up, so that calls made while starting do
        // not use it up before the sign-in.
        using var game = Play.From(Saves.AfterTutorial).AwaitScene<HomeManager>().ExpectError("The service cannot be reached");
        ((LocalService)Services.Documents).FailNext();
        game.Click("SaveProgress").Click("Google").Until(() => game.Sees(Localization.Get("Login_NotSavedYet_Header"))).Wait(0.6f);
        Screenshots.Snap("intro-signed-in-not-saved-yet");

        game.Click("Middle").Click("SaveProgressPanel/Close").EnterLobby().Click("Settings").Wait(0.6f);
        Screenshots.Snap("settings-signed-in-not-saved-yet");
    }

    /// <summary>Facebook half worked on a new account, and then Google, which another account holds, is pressed.</summary>
    [Screens]
    static void SignInThatAnotherAccountHolds()
    {
        var cloud = Directory.CreateTempSubdirectory("quenby-cloud");
        try
        {
            var options = new PlayOptions { CloudDirectory = cloud.FullName };
            // This game puts the MidGame save under the Google account in the shared cloud folder.
            // Its using block ends before the second game starts, which then finds that account
            // taken when it presses Google.
            using (var first = Play.From(Saves.MidGame, options))
                first.AwaitScene<HomeManager>().Click("SaveProgress").Click("Google").AwaitSignIn();

            using var game = Play.From(Saves.AfterTutorial, options).AwaitScene<HomeManager>().ExpectError("The service cannot be reached");
            ((LocalService)Services.Documents).FailNext();
            game.Click("SaveProgress").Click("Facebook").Until(() => game.Sees(Localization.Get("Login_NotSavedYet_Header")));
            game.Click("Middle").Wait(0.6f).Click("Google").Until(() => game.Sees(Localization.Get("Login_OtherAccount_Header"))).Wait(0.6f);
            Screenshots.Snap("intro-sign-in-of-another-account");
        }
        finally
        {
            cloud.Delete(recursive: true);
        }
    }

    [Screens]
    static void SaveNotices()
    {
        const int NoSpaceLeft = 28;
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().ExpectError("could not be written");
        // Set only once the town is entered, so the writes on the way there go through. It stays
        // in force until it is cleared, which gives both the failed save and the refused purchase.
        AtomicFile.SimulatedFault = _ => new IOException("No space left on device", NoSpaceLeft);
        try
        {
            game.Focus(false).Focus(true).Find(Localization.Get("General_SaveFailed_DiskFull_Desc"));
            game.Wait(0.6f);
            Screenshots.Snap("save-failed");

            game.Click("Middle").Click("TopHUD/Coins").Click("coin_pack_1/Price").Find(Localization.Get("Store_SaveFailed_Desc"));
            game.Wait(0.6f);
            Screenshots.Snap("purchase-refused");
        }
        finally
        {
            // The fault is static and would reach the tours after this one. The game is declared
            // outside the try and so is disposed after this, when the fault is gone.
            AtomicFile.SimulatedFault = null;
        }
    }

    [Screens]
    static void ShopThatCannotOpen()
    {
        var content = Directory.CreateTempSubdirectory("quenby-content");
        try
        {
            // The cut-off JSON lies at the catalogue's own path inside an extra content folder, so
            // that the game meets it when it looks for the catalogue.
            var catalogue = Path.Combine(content.FullName, LocalStore.CataloguePath + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(catalogue)!);
            File.WriteAllText(catalogue, "{ cut short");
            using var game = Play.From(Saves.AfterTutorial, new PlayOptions { ExtraContent = [content.FullName] }).ExpectError(LocalStore.CataloguePath);
            game.EnterLobby().Click("LobbyWindow/Shop").Find(Localization.Get("Shop_CannotOpen_Desc"));
            game.Wait(0.6f);
            Screenshots.Snap("shop-cannot-open");
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    [Screens]
    static void SettingsThatCannotBeUsed()
    {
        var data = Directory.CreateTempSubdirectory("quenby-data");
        try
        {
            // The text parses as JSON, so it is the values that are refused. It has to be in the
            // data folder before Play.New starts the game that reads it.
            var settings = """{"storageKind": 99, "offline": "yes", "saveKeyPrefix": ""}""";
            File.WriteAllText(Path.Combine(data.FullName, Settings.FileName), settings);
            using var game = Play.New(new PlayOptions { DataDirectory = data.FullName }).ExpectError(Settings.FileName);
            game.AwaitScene<HomeManager>().Find<AlertConfirmationView>();
            game.Wait(0.6f);
            Screenshots.Snap("settings-not-used");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Screens]
    static void PageThatCannotOpen()
    {
        using var game = Play.From(Saves.AfterTutorial);
        // Set on the running game, before the support button asks for a page.
        game.HasBrowser = false;
        // A host rather than the shipped page, whose place differs from one machine to the next.
        Settings.Current.helpCentreHost = "help.quenby.example";
        game.EnterLobby().Click("TopHUD/Settings").Click("Settings_Btn_Support").Find(Localization.Get("General_NoBrowser_Desc"));
        game.Wait(0.6f);
        Screenshots.Snap("page-cannot-open");
    }
}
