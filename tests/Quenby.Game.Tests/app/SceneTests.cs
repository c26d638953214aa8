namespace Quenby.Tests;

public sealed class SceneTests
{
    [Fact]
    public void A_launch_passes_through_the_first_scene_to_a_loading_screen()
    {
        using var game = Play.New();
        Assert.True(game.Sees<ContextScreenManager>());

        game.Until(() => Scenes.Active.Index == 1 && game.Sees<LoadingScreenView>());
    }

    [Fact]
    public void After_three_scene_changes_windows_still_open_and_the_services_are_single()
    {
        using var game = Workbench.Start();
        Workbench.Ready(game);
        var router = PointerRouter.Current;

        foreach (var scene in (string[])[Workbench.Level, Workbench.Lobby, Workbench.Level])
        {
            SceneTransitionManager.TransitionTo(scene);
            var info = AlertConfirmationInfo.Notice("Hello", scene);
            info.Items["Icon_Currency_Coin"] = 1;
            Workbench.Ready(game).DisplayAlertHandler(info);
            Assert.True(game.Sees<ItemHolderView>());
            Assert.False(game.Click("Middle").Sees("Hello"));
        }

        Assert.Same(router, Assert.Single(Scenes.FindAll<PointerRouter>(includeInactive: true)));
        Assert.Single(Scenes.FindAll<AudioManager>(includeInactive: true));
        Assert.Single(Scenes.FindAll<AssetManager>(includeInactive: true));
    }

    [Fact]
    public void Music_cross_fades_while_the_next_scene_shows_a_tip()
    {
        using var game = Workbench.Start();
        Workbench.Ready(game);
        static List<SoundSource> Tunes() => [.. Mixer.Voices.Where(voice => voice.Group == Mixer.Music)];

        SceneTransitionManager.TransitionTo(Workbench.Level);
        game.Wait(0.4f);
        Assert.Equal(2, Tunes().Count(tune => tune.Volume is > 0.1f and < 0.9f));
        Assert.StartsWith(SceneManager.ICON_LOADING_TIPS_PREFIX, game.Find<LoadingTipsView>().loadingTipsImage.Sprite?.Name);
        Assert.Empty(Localization.MissingEntries);

        game.Wait(2);
        Assert.Equal([("BGM_Level", 1f)], Tunes().Select(tune => (tune.Clip!.Name, tune.Volume)));
    }

    [Fact]
    public void A_label_that_fails_is_reported_and_can_be_tried_again()
    {
        using var game = Workbench.Start(extraLabel: "Late").ExpectError("Late");
        game.Find("General_Loading_Failed");

        Assets.Register("Something", new object(), "Late");
        game.Click("General_Btn_Retry");

        Workbench.Ready(game);
        Assert.False(game.Sees<LoadingScreenView>());
    }

    [Fact]
    public void A_label_may_hold_a_sprite_that_lives_in_an_atlas()
    {
        const string Coin = "Icon_Currency_Coin";
        using var game = Workbench.Start(() => Assets.Register(Coin, Sprites.Get(Coin)!, "Icons"), extraLabel: "Icons");

        Workbench.Ready(game);

        Assert.Equal(1, AssetManager.Instance.GetProgressByLabel("Icons"));
    }

    [Fact]
    public void A_paused_sound_keeps_its_voice_and_a_stopped_one_frees_it()
    {
        using var game = Workbench.Start();
        var channel = SceneObject.Create("Channel").Add(new AudioPlayer(Mixer.Effects, new AudioPlayerConfigs(ConfigType.SFX, Mixer.EffectsVolume, 1)));
        AudioData Click() => channel.Play(Sounds.Get("SFX_Click"), false, 1, false);

        var held = Click();
        channel.Pause(held);
        game.Wait(2);
        Assert.Same(channel.InvalidID, Click());

        channel.Unpause(held);
        game.Wait(2);
        Assert.Same(held, Click());
    }

    [Fact]
    public void The_clouds_are_gone_by_the_time_they_report()
    {
        using var game = Workbench.Start();
        var clouds = Workbench.Ready(game).Place(Assets.Find<Template>("LoadingCloudsWindow")!.Build()).Require<LoadingCloudsView>();
        List<bool> activeAtReport = [];
        clouds.AnimationCompleted += () => activeAtReport.Add(clouds.Object.ActiveSelf);

        clouds.Hide();
        game.Wait(0.5f);
        Assert.True(clouds.Object.ActiveSelf);
        game.Wait(2);
        Assert.Equal([false], activeAtReport);
    }

    [Theory]
    [InlineData("Collections", FeatureUnlocked.DECORATION_SYSTEM, false)]
    [InlineData("Collections", FeatureUnlocked.COLLECTION_SYSTEM, true)]
    [InlineData("Task", FeatureUnlocked.MATCH3, false)]
    [InlineData("Task", FeatureUnlocked.RESTAURANT, true)]
    public void The_tutorial_holds_features_back_until_their_stage(string id, FeatureUnlocked stage, bool opens)
    {
        using var game = Workbench.Start();
        var bench = Workbench.Ready(game);
        var feature = bench.Add(new Probe(id));
        PlayerDataUtils.SetCurrentTutorialProgression(PlayerDataInfo.PlayerCurrentTutorialStepId, (int)stage);

        bench.DisplayViewHandler(id);

        Assert.Equal(opens, feature.WasOpened);
    }

    [Fact]
    public void Popups_queue_by_priority_then_by_arrival_and_those_of_a_closed_scene_are_passed_over()
    {
        using var game = Workbench.Start();
        ViewsDisplayStatusHandler.EnqueueWindowToShow(1, Workbench.Ready(game).Add(new Probe("Stale")));
        foreach (var (priority, id) in ((int, string)[])[(201, "Pass"), (200, "Bank"), (100, "Login"), (200, "Other bank")])
            ViewsDisplayStatusHandler.EnqueueWindowToShow(priority, new Probe(id));
        SceneTransitionManager.TransitionTo(Workbench.Level);
        Workbench.Ready(game);

        Assert.Equal(["Login", "Bank", "Other bank", "Pass", null],
            Enumerable.Range(0, 5).Select(_ => (ViewsDisplayStatusHandler.DequeueWindowToShow() as Probe)?.FeatureId));
    }

    sealed class Probe(string id) : FeatureController(null)
    {
        public bool WasOpened { get; private set; }
        public override string FeatureId => id;
        public override bool IsReady => true;

        public override void DisplayUI() => WasOpened = true;
    }
}
