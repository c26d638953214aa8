/*
 * Takes pictures of loading screens, notices, alerts and the settings window. Loading works on a
 * Workbench, while the other scenarios drive a Play game. The scenarios about faulty files write
 * them to disk first and name the errors they expect, then start the game or press Play to have
 * the files read. Pictures go through the local Snap, which waits before it takes one; SnapWhole
 * builds on it for notices that may need scrolling.
 */
namespace Quenby.Playtest;

/// <summary>What every scene shares: loading screens, the alert and the settings.</summary>
static class FrameScreens
{
    [Screens]
    static void Loading()
    {
        using var game = Workbench.Start();
        Snap(game, "loading-progress", 0.3f);
        Workbench.Ready(game);
        SceneTransitionManager.TransitionTo(Workbench.Level);
        Snap(game, "loading-tip", 0.6f);

        // The clouds are built from their template and placed by hand at the loading order, so
        // they can be held closed for one picture and parted for the next without a real scene
        // change.
        var clouds = Workbench.Ready(game).Place(Assets.Find<Template>("LoadingCloudsWindow")!.Build(), CanvasOrder.LOADING).Require<LoadingCloudsView>();
        Snap(game, "clouds-closed");
        clouds.Hide();
        Snap(game, "clouds-parting", 0.6f);
    }

    [Screens]
    static void Notices()
    {
        using var game = Play.From(Saves.New).AwaitScene<HomeManager>();
        // The alert is still inactive in the scene, so the search has to include inactive objects.
        // It is then shown by hand, with no version check involved.
        Scenes.Find<VersionAlertView>(includeInactive: true)!.SetWindowActive();
        Snap(game, "update-notice");
        LoadingFailure.Open();
        Snap(game, "loading-failure");
    }

    /// <summary>Notices with more to say than the screen holds, and those that name the files to blame.</summary>
    [Screens]
    static void LongNotices()
    {
        // Settings, damaged content and the data of several games live under this one folder. The
        // games are disposed inside the try block, before the finally block deletes the folder
        // beneath them.
        var folder = Directory.CreateTempSubdirectory("quenby-notices");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(folder.FullName, "settings")).FullName;
            // Many entries hold a value of an odd kind or range, such as 99 for storageKind or a
            // text for offline, which makes the notice long enough to scroll. The file must be in
            // place before Play.New starts the game.
            File.WriteAllText(Path.Combine(data, Settings.FileName), """
                {"storageKind": 99, "platform": 7, "offline": "yes", "earlyBird": 1, "isEditor": "no", "saveKeyPrefix": "",
                 "productName": 5, "contentHost": false, "termsHost": [], "reportHost": {}, "identity": 3}
                """);
            using (var game = Play.New(new PlayOptions { DataDirectory = data }).ExpectError(Settings.FileName).AwaitScene<HomeManager>())
            {
                Snap(game, "notice-long-settings");
                Snap(game.Wheel(Play.Middle(game.Find("Texts").Parent!), -20), "notice-long-settings-scrolled");
            }

            // A page host that is an address, but not of a web page.
            data = Directory.CreateDirectory(Path.Combine(folder.FullName, "host")).FullName;
            File.WriteAllText(Path.Combine(data, Settings.FileName), """{"termsHost": "mailto:terms@quenby.example"}""");
            using (var game = Play.New(new PlayOptions { DataDirectory = data }).ExpectError(Settings.FileName).AwaitScene<HomeManager>())
                Snap(game, "notice-settings-host");

            var content = folder.CreateSubdirectory("content").FullName;
            // Takes a content path without its extension: "a/b" becomes a/b.json under the content
            // folder. Missing folders are created, so it also works after the content folder has
            // been deleted, and an existing file is overwritten.
            void Damage(string path, string text) =>
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(content, Path.GetDirectoryName(path)!)).FullName,
                    Path.GetFileName(path) + ".json"), text);
            // These nine files exist but are empty, which is not valid JSON. The tenth, below,
            // parses well and carries a negative cost instead, so the notice covers both kinds of
            // damage.
            foreach (var path in (string[])[ItemConfigs.FilePath, ShopConfigs.FilePath, CheatsConfigs.FilePath, VFXConfigs.FilePath,
                         AudioConfigs.FilePath, TutorialConfigs.FilePath, CutsceneConfigs.FilePath, DailyLoginConfigs.FilePath, RoomsConfig.FilePath])
                Damage(path, "");
            Damage(Match3GeneralConfigs.FilePath, """{"Retries": [{"Cost": -900, "ExtraMoves": 5}]}""");
            var options = new PlayOptions { DataDirectory = folder.CreateSubdirectory("configs").FullName, ExtraContent = [content] };
            // No scene is awaited here, because the start ends in the failure notice; the picture
            // waits until that is seen.
            using (var game = Play.New(options).ExpectError("Config ").ExpectError("The save is left as it is"))
                Snap(game.Until(() => game.Sees(nameof(LoadingFailure))), "notice-damaged-configs");

            // One file with many values that it cannot take, each named.
            Directory.Delete(content, recursive: true);
            // Starts from the real config and swaps its first entry for an empty object, so the
            // file still parses and the complaints concern missing values.
            var bank = System.Text.Json.Nodes.JsonNode.Parse(ContentFiles.ReadText(PiggyBankEventConfigs.FilePath)!)!;
            bank[nameof(PiggyBankEventConfigs.PiggyBankEventConfigsList)]![0] = new System.Text.Json.Nodes.JsonObject();
            Damage(PiggyBankEventConfigs.FilePath, bank.ToJsonString());
            // The same content folder with a new data folder, so nothing stored by the game before
            // carries over.
            using (var game = Play.New(options with { DataDirectory = folder.CreateSubdirectory("values").FullName })
                       .ExpectError("Config ").ExpectError("The save is left as it is"))
                Snap(game.Until(() => game.Sees(nameof(LoadingFailure))), "notice-refused-values");

            Directory.Delete(content, recursive: true);
            // The damaged configs must be gone by now or the lobby would not be reached. This one
            // game stays open for three broken versions of its level, each written while it runs
            // and read when Play is clicked.
            using var player = Play.From(Saves.AfterTutorial, options with { DataDirectory = null })
                .ExpectError("cannot be played").ExpectError("cannot be read").EnterLobby();
            var levelPath = $"{Match3.Level.FilePath}{Match3.Level.FilePrefix}{player.Level}";
            Damage(levelPath, """{"boards": "none"}""");
            Snap(player.Click("LobbyWindow/Play"), "notice-damaged-level");

            // A level that reads well but that the board cannot play: no moves, and too few colours.
            var level = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFiles.DefaultRoot, levelPath + ".json")))!;
            level["limit"] = 0;
            // Removing index 0 twice drops the first two colours, since the second moves up to
            // index 0 after the first removal.
            level["spawnRates"]!.AsArray().RemoveAt(0);
            level["spawnRates"]!.AsArray().RemoveAt(0);
            Damage(levelPath, level.ToJsonString());
            // The click in the middle dismisses the notice before, which would otherwise cover the
            // Play button.
            Snap(player.Click("Middle").Wait(0.5f).Click("LobbyWindow/Play"), "notice-unplayable-level");

            // A screen drawn as a chequer, where no three cells stand in a line.
            level = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFiles.DefaultRoot, levelPath + ".json")))!;
            foreach (var tile in level["boards"]!["levelTiles"]!.AsArray())
            {
                var (x, y) = ((int)tile!["position"]!["x"]!, (int)tile["position"]!["y"]!);
                // Cells with an odd sum are switched off: (0,0) stays while (1,0) and (0,1) go.
                // Each cell that stays has lost its direct neighbours, so no line can form.
                if ((x + y) % 2 == 1)
                    tile["state"] = 0;
            }
            Damage(levelPath, level.ToJsonString());
            Snap(player.Click("Middle").Wait(0.5f).Click("LobbyWindow/Play"), "notice-screen-without-a-line");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Both notices as a player sees them who is signed in to no account, and then as one who is.</summary>
    [Screens]
    static void SavesThatCannotBeOpened()
    {
        // The game is started once to write a save and then quit, because the files are changed
        // below while it is not running. The expected errors are declared here for both passes of
        // the loop.
        using var game = Play.From(Saves.New).ExpectError("was kept as").ExpectError("A new game begins").Quit();
        var save = Path.Combine(game.DataDirectory, PlayerDataManager.PLAYERDATA_FILE_NAME + PlayerDataIOController.FILE_EXTENSION);
        foreach (var signedIn in (string[])["", "-signed-in"])
        {
            // The id differs between the passes, so a save written during the first pass is
            // foreign again in the second.
            File.WriteAllText(Path.Combine(game.DataDirectory, DataFolder.DeviceIdFileName), $"another-computer{signedIn}");
            SnapWhole(game.Restart().AwaitScene<HomeManager>(), $"save-of-another-device{signedIn}");

            game.Click("Middle").Quit();
            // The backup is emptied along with the save, so no readable copy is left to fall back
            // on.
            foreach (var file in (string[])[save, save + PlayerDataIOController.BACKUP_EXTENSION])
                File.WriteAllBytes(file, []);
            SnapWhole(game.Restart().AwaitScene<HomeManager>(), $"damaged-saves{signedIn}");
            game.Click("Middle").Click("Continue");
            // Signing in at the end of the first pass is what makes the second pass run with an
            // account.
            if (signedIn == "")
                game.Click("SaveProgress").Click("Google").AwaitSignIn();
            game.Quit();
        }
    }

    [Screens]
    static void Windows()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var lobby = game.Find<LobbyManager>();
        Snap(game.Click("Settings").Click("MusicSwitch"), "settings");
        // Remembered before the loop, which changes the language with each click; the window is
        // put back to it afterwards.
        var own = Localization.SelectedLocale;
        foreach (var other in Localization.AvailableLocales.Where(locale => locale != own))
        {
            Snap(game.Click($"Language_{other.Code}"), $"settings-language-{other.Code}");
            game.Click("Middle");
        }
        game.Click($"Language_{own.Code}").Click("Middle").Click("LobbySettingsWindow/Close");

        var purchase = new AlertConfirmationInfo { CostCurrencySpriteId = "Icon_Currency_Coin" };
        purchase.SetTexts("Three Chicks", "", "Start the level with three chicks on the board.", middleButtonText: "1,200");
        purchase.SetButtons(true, false, true, true, false);
        purchase.SetItems(new() { ["Icon_Booster_Chick"] = 3 }, turnOnBacking: true);
        lobby.DisplayAlertHandler(purchase);
        Snap(game, "alert-purchase");

        var crowded = new AlertConfirmationInfo { ShowToggle = true };
        crowded.SetTexts("Everything at once", "Above the items", "Below the items", "Cancel", "OK", "Refill", "700");
        crowded.SetButtons(true, true, true, false, true);
        // The icon ids become dictionary keys, so the fourteen recipes taken must have distinct
        // ones or ToDictionary throws.
        crowded.SetItems(ConfigManager.GetRecipeConfigs().Take(14).ToDictionary(recipe => recipe.IconId, _ => 2), turnOnBacking: true, isRecipe: true);
        lobby.DisplayAlertHandler(crowded);
        Snap(game, "alert-crowded");
    }

    /// <summary>A notice as it opens, and scrolled to its end when it has more to say than the screen holds.</summary>
    static void SnapWhole(Play game, string name)
    {
        Snap(game, name);
        var texts = game.Find("Texts").Parent!;
        Snap(game.Wheel(Play.Middle(texts), -20), $"{name}-scrolled");
        // Turns the wheel back by the same amount, so the caller gets the notice as it first
        // stood.
        game.Wheel(Play.Middle(texts), 20);
    }

    /// <summary>
    /// The wait comes after the game argument is evaluated, so a click written inside the call has
    /// this long to take effect. Waits made by the caller add to it.
    /// </summary>
    static void Snap(Play game, string name, float after = 0.5f)
    {
        game.Wait(after);
        Screenshots.Snap(name);
    }
}
