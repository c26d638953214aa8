/*
 * Plays alerts, buttons, layered windows and the settings view in a running game, mostly through
 * pointer input. Click handlers append to heard, so its order is the order in which the actions
 * ran. Button and OpenSettings are set-ups shared by several tests, and both go with Bench, which
 * readies the game. Time is moved on by Step and Wait, and some waits are there to get past the
 * guard against a quick second tap.
 */
namespace Quenby.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// A point inside the button pinned at the bottom left and beside the alert, so one spot serves
    /// for both taps of the test that uses it.
    /// </summary>
    static readonly Vector2 Corner = new(40, 40);

    readonly Play game = Workbench.Start();
    readonly List<string> heard = [];

    /// <summary>
    /// Calls Workbench.Ready on each use, so that method has to bear repeated calls within a test.
    /// </summary>
    Workbench Bench => Workbench.Ready(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_alert_runs_its_buttons_action_then_closes_then_runs_the_close_action()
    {
        var info = new AlertConfirmationInfo();
        info.SetTexts("Header", "Top", "Bottom", "No", "Yes");
        info.SetButtons(true, true, true, false, false, () => heard.Add("left"), () => heard.Add("middle"), null, () => heard.Add("closed"), false);
        info.SetToggle(true, on => heard.Add($"toggle {on}"));
        // This notice is shown first so that the next one has something to replace; its text must
        // be gone afterwards.
        Bench.DisplayAlertHandler(AlertConfirmationInfo.Notice("Replaced", "Replaced"));
        Bench.DisplayAlertHandler(info);

        Assert.False(game.Sees("Replaced") || game.Sees("Right"));
        // No runs its action and leaves the alert open, or Yes could not be clicked after it. Yes
        // runs its own action and closes the alert, and only then does the close action run.
        game.Click("Checkbox").Click("No").Click("Yes");

        Assert.Equal(["toggle True", "left", "middle", "closed"], heard);
        Assert.False(game.Sees<AlertConfirmationView>());
    }

    [Fact]
    public void A_tap_beside_an_alert_closes_it_and_reaches_nothing_behind()
    {
        Bench.Place(Button().Pinned(Anchor.BottomLeft));
        Bench.DisplayAlertHandler(AlertConfirmationInfo.Notice("Header", "Text"));

        game.Wait(0.5f).ClickAt(Corner);
        Assert.False(game.Sees<AlertConfirmationView>());
        Assert.Empty(heard);
        // The same spot now hits the button, which proves that the first tap would have reached it
        // if the alert had let it through.
        game.ClickAt(Corner);
        Assert.Single(heard);
    }

    [Fact]
    public void An_alert_shows_its_first_fourteen_items_and_gives_the_cells_back()
    {
        var info = AlertConfirmationInfo.Notice("Header", "Text");
        // The index serves as the quantity, so fifteen dishes have 0 to 14. Zero is shown as an
        // empty text, 1 to 13 as numbers, and the fifteenth dish is left out. The dishes need
        // distinct icons, since ToDictionary throws on a repeated key.
        info.SetItems(ConfigManager.GetRecipeConfigs().Take(15).Index().ToDictionary(dish => dish.Item.IconId, dish => dish.Index));

        // The second showing must again find exactly fourteen cells; any cell that the first alert
        // kept would add to the count or carry an old text.
        for (var showing = 0; showing < 2; showing++)
        {
            Bench.DisplayAlertHandler(info);
            Assert.Equal(["", .. Enumerable.Range(1, 13).Select(n => $"{n}")], Scenes.FindAll<ItemHolderView>().Select(cell => cell.bottomQuantityText!.Text));
            game.Click("Middle");
        }
    }

    [Fact]
    public void A_button_shrinks_sounds_and_swallows_a_quick_second_tap()
    {
        Bench.Place(Kit.BlueButton("Behind", out var behind));
        behind.SetOnClickAction(() => heard.Add("behind"));
        var button = Bench.Place(Button(), CanvasOrder.HUD);
        var middle = Play.Middle(button);
        // Clears what was played so far, so the click sound found below belongs to the press.
        Mixer.ForgetPlayed();

        game.Step().Press(middle);
        Assert.Equal(0.9f, button.LocalScale.X);
        Assert.Contains("SFX_Click", Mixer.Played);
        // Release completes the first click, and ClickAt taps again at once. That tap must neither
        // count for the front button nor fall through to the one behind.
        game.Release().ClickAt(middle);
        Assert.Equal(["front"], heard);

        game.Wait(0.3f).ClickAt(middle);
        Assert.Equal(["front", "front"], heard);
    }

    [Fact]
    public void Windows_stack_by_their_layer_whatever_order_they_open_in()
    {
        // The windows open from the topmost layer down, so stacking by opening order would give
        // the reverse of the expected list.
        CanvasOrder[] topFirst = [CanvasOrder.UI_OVER_HUD_OVERLAY, CanvasOrder.HUD, CanvasOrder.UI_CAMERA_SPACE, CanvasOrder.GENERIC_UI_WINDOW];
        var windows = new List<SceneObject>();
        foreach (var layer in topFirst)
        {
            windows.Add(Bench.Place(Kit.GreenButton(layer.ToString(), out var button), layer));
            button.SetOnClickAction(() => heard.Add(layer.ToString()));
        }
        var middle = Play.Middle(windows[0]);

        foreach (var window in windows)
        {
            game.Wait(0.3f).ClickAt(middle);
            // Hiding the window just clicked uncovers the one below it, so the same point reaches
            // each layer in turn.
            window.SetActive(false);
        }

        Assert.Equal(Array.ConvertAll(topFirst, layer => layer.ToString()), heard);
    }

    [Fact]
    public void World_windows_follow_the_zoom()
    {
        var window = Bench.Place(Button(), CanvasOrder.UI_WORLD_SPACE);
        game.Step(3);
        Assert.Equal(320, window.Rect.OnScreen.Width, 0.5);

        Camera.Main!.OrthographicSize = 7;
        // A larger orthographic size shows more of the world, so the window has to grow with it to
        // keep its width on screen; 1.4 is 7 / 5.
        game.Step(3);
        Assert.Equal(1.4f, window.LocalScale.X, 3);
    }

    [Fact]
    public void An_event_button_runs_only_its_newest_countdown()
    {
        Bench.Place(Ui.Box("Event", 100, 100).Pressable(out EventButtonView button));
        IEnumerator Countdown(string name) =>
            TimerHelper.CountdownTimer(default, default(DateTime).AddSeconds(2), left => heard.Add($"{name} {left.Seconds}"), () => heard.Add("over"));

        // The first tick is heard within the call itself, with no frame in between, which is why
        // "old 2" is in the list. Starting the new countdown then stops the old one, so "over" is
        // heard once.
        button.StartTimerCoroutine(Countdown("old"));
        button.StartTimerCoroutine(Countdown("new"));
        game.Wait(3);

        Assert.Equal(["old 2", "new 2", "new 1", "over"], heard);
    }

    [Fact]
    public void Music_is_muted_on_its_own_and_stays_so_after_a_restart()
    {
        OpenSettings().Click("MusicSwitch");
        Assert.Equal((0, 1), (Mixer.Music.Gain, Mixer.Effects.Gain));

        game.Restart();
        OpenSettings();
        Assert.Equal((0, 1), (Mixer.Music.Gain, Mixer.Effects.Gain));
        game.Click("MusicSwitch").Click("SoundSwitch");
        // Each switch touches its own channel: the second click on music brings it back, and
        // effects go silent alone.
        Assert.Equal((true, 0), (Mixer.Music.Gain > 0, Mixer.Effects.Gain));
    }

    [Fact]
    public void The_sound_settings_follow_a_save_that_replaces_the_first()
    {
        OpenSettings();
        // The audio data is copied so that the two saves share no objects. Muting effects only in
        // the replacement shows that the mixer reads the new save, and muting music through
        // AudioManager shows that it writes to the new one.
        var replacement = new PlayerData { AudioData = Json.Copy(PlayerDataInfo.PlayerAudioData) };
        replacement.AudioData.SFX.IsMuted = true;
        PlayerDataInfo.Initialize(replacement);

        AudioManager.Instance.SetIsBGMMuted(true);
        game.Step();

        Assert.Equal(0, Mixer.Effects.Gain);
        Assert.True(replacement.AudioData.BGM.IsMuted);
    }

    [Fact]
    public void Choosing_another_language_shows_a_notice_and_survives_a_restart()
    {
        // English is the language already in use, so choosing it changes nothing and raises no
        // notice.
        OpenSettings().Click("Language_en");
        Assert.False(game.Sees<AlertConfirmationView>());

        game.Click("Language_zh-Hant").Click("Middle").Restart();

        Assert.Equal("zh-Hant", Localization.SelectedLocale.Code);
    }

    [Fact]
    public void Support_opens_the_shipped_page_until_a_host_is_set()
    {
        OpenSettings().Click("Settings_Btn_Support");
        // The settings stay open while the host is set, so the address is worked out at the click.
        // A bare host name gets https and the path of the request form.
        Settings.Current.helpCentreHost = "help.example";
        game.Click("Settings_Btn_DeleteAccount");

        Assert.True(File.Exists(game.OpenedPages[0].LocalPath));
        Assert.Equal("https://help.example/hc/en-us/requests/new", game.OpenedPages[1].ToString());
    }

    [Fact]
    public void Without_a_browser_support_says_so_instead_of_doing_nothing()
    {
        game.HasBrowser = false;
        OpenSettings().Click("Settings_Btn_Support").Find(Localization.Get("General_NoBrowser_Desc"));
        game.Click("Middle");

        Assert.Empty(game.OpenedPages);
        Assert.False(game.Sees<AlertConfirmationView>());
    }

    /// <summary>
    /// Returns the game rather than the view, so that clicks can be chained to the opening.
    /// </summary>
    Play OpenSettings()
    {
        Bench.DisplayViewHandler(LobbySettingsController.FEATURE_ID);
        return game;
    }

    SceneObject Button()
    {
        var face = Kit.GreenButton("Front", out var button);
        button.SetOnClickAction(() => heard.Add("front"));
        return face;
    }
}
