/*
 * Checks when the calendar, the piggy bank and the season pass appear in the lobby, in which
 * order, and what holds them back. Most cases play from a prepared save and record scene loads or
 * look for views while the clock or the player moves on. Others read the shipped configs directly,
 * to show that the schedule has no gaps and that its seasons can be completed. The last case
 * drives the event host alone with stub windows, whose callbacks the test fires itself.
 */
using System.Globalization;
using static Quenby.GameEventType;

namespace Quenby.Game.Tests;

public sealed class EventScheduleTests
{
    [Fact]
    public void Winning_level_five_brings_the_three_events_in_turn_and_the_next_win_feeds_them()
    {
        // At level 5 nothing but the lobby may be loaded and no event button may show; the win
        // that follows unlocks the events.
        using var game = Play.From(() => Saves.Veteran(level: 5, storySteps: 9)).EnterLobby(closePopups: false).Wait(1);
        Assert.False(Scenes.Loaded.Count > 1 || game.Sees<EventButtonView>());

        var opened = new List<string>();
        Scenes.SceneLoaded += (scene, _) => opened.Add(scene.Name);
        game.WinNextLevel();
        // Takes the last four loads only, since playing the level loads scenes of its own before
        // the return to the lobby.
        Assert.Equal(["Lobby", "DailyLogin", "PiggyBank", "SeasonPass"], opened[^4..]);
        Assert.Equal(3, Scenes.FindAll<EventButtonView>().Count);

        var (before, mostInFlight, sparkled) = (game.Coins, 0, false);
        // Samples on each step and keeps the peak, because the flying icons are gone by the time
        // the win returns. Steps outside the lobby count as 0.
        game.Stepped += () => mostInFlight = Math.Max(mostInFlight, Scenes.Active.Name == "Lobby" ? Scenes.FindAll<IconFXView>().Count : 0);
        game.Stepped += () => sparkled |= game.Sees<ButtonFeedbackVfx>();
        game.WinNextLevel();
        // The bank receives half of the coins won, rounded down by the integer division.
        Assert.Equal((game.Coins - before) / 2, game.PiggyBank.GetAccumulatedCoins());
        Assert.Equal((5, 1, 10), (PlayerDataInfo.SeasonPassTotalProgress, PlayerDataInfo.SeasonPassCurrentLevel, mostInFlight));

        // The effect must have been seen before its absence counts; otherwise the wait could end
        // before it had begun.
        game.Until(() => sparkled && !game.Sees<ButtonFeedbackVfx>());
    }

    // At once, while the window still pops in; or as a player who takes a moment to reach the cross once it stands still.
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Each_window_of_the_chain_after_level_five_closes_at_the_first_click_on_its_cross_however_soon_it_comes(float aim)
    {
        using var game = Play.From(() => Saves.Veteran(level: 5, storySteps: 9)).EnterLobby(closePopups: false).Wait(1);
        var bot = new LevelBot(game.OpenLevelInfo().Click("LevelInfo/Play"));
        // A failed attempt is continued with PlayOn until the bot wins, so the case always gets to
        // the windows after the level.
        while (!bot.PlayLevel())
            game.Click("PlayOn");
        game.Click("Collect");

        foreach (var scene in (string[])["DailyLogin", "PiggyBank", "SeasonPass"])
        {
            var (close, clicks) = ($"{scene}Canvas/Close", 0);
            game.Until(() => Scenes.IsLoaded(scene), what: $"{scene} to open");
            // Up to three clicks are tried, so that a window that ignores the first one is
            // reported with its count instead of leaving the loop stuck.
            while (Scenes.IsLoaded(scene) && clicks < 3)
            {
                // What the window pays comes up over it, with no cross of its own.
                game.Until(() => game.CanClick(close) || game.CanClick("TapToClose"), what: $"the close of {scene}");
                // A reward popup covers the cross. Tapping it away is not counted as a click on
                // the cross, and the loop then looks again.
                if (!game.CanClick(close))
                {
                    game.Click("TapToClose");
                    continue;
                }
                var cross = game.FindAll(close).First(game.CanClick);
                if (aim > 0)
                {
                    // Starts impossibly far away so that the first comparison cannot pass.
                    var before = new Vector2(float.MaxValue);
                    // Arguments are evaluated left to right, so the old position is compared with
                    // the new one while the new one is stored. The cross stands still once it
                    // moves less than half a unit between two checks.
                    game.Until(() => Vector2.Distance(before, before = Play.Middle(cross)) < 0.5f, what: $"the cross of {scene} to stand still").Wait(aim);
                }
                // The position is read again at the moment of the click, since without an aiming
                // time the cross may still be moving.
                game.ClickAt(Play.Middle(cross)).Wait(0.5f);
                clicks++;
            }
            var open = Scenes.IsLoaded(scene);
            Assert.True(clicks == 1 && !open, open ? $"{scene} is still open after {clicks} clicks on its cross" : $"{scene} closed at click {clicks} on its cross");
        }
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "DailyLogin")]
    [InlineData(25, "DailyLogin PiggyBank SeasonPass")]
    public void A_later_start_greets_the_player_only_with_what_is_new(int daysLater, string greeted)
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();

        // The clock moves while the game is closed, so the new start finds the later date at once.
        // After 1 day only the calendar is new; after 25 days the bank and the season are too.
        game.Quit().MoveClock(TimeSpan.FromDays(daysLater)).Restart();
        var opened = new List<string>();
        // Subscribed after the restart and before entering the lobby, so windows of the first
        // visit stay out of the list.
        Scenes.SceneLoaded += (scene, _) => opened.Add(scene.Name);
        game.EnterLobby();

        Assert.Equal(greeted, string.Join(' ', opened.Where(scene => scene is "DailyLogin" or "PiggyBank" or "SeasonPass")));
    }

    /// <summary>
    /// The dates lie near the start of the shipped calendar, close to a month's end and decades on,
    /// with offsets from -12 to +14 hours.
    /// </summary>
    [Theory]
    [InlineData("2026-12-01T00:00:00Z", -12)]
    [InlineData("2027-04-30T23:59:00Z", 14)]
    [InlineData("2031-08-01T03:00:00Z", 9)]
    [InlineData("2070-06-15T12:00:00Z", -8)]
    public void All_three_run_on_any_date_in_any_zone(string date, double offset)
    {
        using var game = Play.From(Saves.AfterTutorial, new PlayOptions { Start = DateTimeOffset.Parse(date, CultureInfo.InvariantCulture), UtcOffsetHours = offset }).EnterLobby();

        // A button counts only when its picture was found, so an event that runs without its icon
        // fails too.
        Assert.Equal(3, Scenes.FindAll<EventButtonView>().Count(button => button.buttonIcon?.Sprite != null));
    }

    [Fact]
    public void The_shipped_calendar_has_no_gaps_and_every_season_has_its_pictures_and_texts()
    {
        using var game = Bare.Start();
        var seasons = ConfigManager.GetSeasonPassConfigs().SeasonPassConfigList;
        var banks = ConfigManager.GetPiggyBankEventConfigs().PiggyBankEventConfigsList;
        // Each suffix is appended to a season's id to form a text key: four fixed ones and six
        // bonus bank descriptions, ten per season.
        string[] texts = ["_Header", "_SeasonPassActivated_Header", "_Reward_UnableToClaim1", "_Reward_UnableToClaim2", .. Enumerable.Range(1, 6).Select(n => $"_BonusBank_Desc{n}")];

        // 2026-11-01 and 2100-01-01, UTC: no day in between is without a season and a bank.
        const long FirstShipped = 1793491200, LastDay = 4102444800;
        Assert.Equal((FirstShipped, FirstShipped), (seasons[0].StartDate, banks[0].startEpoch));
        Assert.Equal((LastDay, LastDay), (seasons[^1].EndDate, banks[^1].endEpoch));
        // The two lists mark their edges differently: a season includes its last second, so the
        // next starts one later, while a bank ends on the very second at which the next begins.
        // New entries must keep to the rule of their list.
        Assert.All(seasons.Zip(seasons.Skip(1)), pair => Assert.Equal(pair.First.EndDate + 1, pair.Second.StartDate));
        Assert.All(banks.Zip(banks.Skip(1)), pair => Assert.Equal(pair.First.endEpoch, pair.Second.startEpoch));
        // Ids must differ across both lists together, not just within each, since the lobby names
        // its event buttons by id.
        Assert.Distinct(seasons.Select(season => season.Id).Concat(banks.Select(bank => bank.Id)));
        Assert.All(seasons, season =>
        {
            Assert.True(Sprites.Find($"{season.Id}EventIcon") != null && Sprites.Find($"{season.Id}Banner") != null);
            // The premium pass has to raise the maximum of lives above the ordinary one to be
            // worth anything there.
            Assert.True(ConfigManager.GetSeasonPassPremiumRewardConfigByEventId(season.Id)!.MaxLives > ConfigManager.GetMaxLives());
            Assert.All(texts, suffix => Assert.True(Localization.TryGet("SeasonPass", season.Id + suffix, out _)));
        });
    }

    [Fact]
    public void The_shipped_levels_top_the_ladder_and_fill_the_bonus_bank()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var season = ConfigManager.GetSeasonPassConfigByEventId(PlayerDataInfo.SeasonPassEventId)!;

        // Sends the wins with the real difficulty of each level but without playing it. Lowering
        // the difficulty of shipped levels, or raising the ladder, can therefore make this case
        // fail.
        for (var level = 6; level <= 100; level++)
            GameEventsDispatcher.OnClearMatch3Level(Match3.LevelLoadingManager.LoadNewLevel(level)!.DifficultyLevel);

        Assert.Equal((season.MaxLevel, season.BankLimit), (PlayerDataInfo.SeasonPassCurrentLevel, PlayerDataInfo.SeasonPassCoinBankAmount));
    }

    [Fact]
    public void A_bank_that_ends_in_the_lobby_gives_way_to_the_next()
    {
        // The start is 15:59 UTC, which is 07:59 for the player, so no local midnight falls in the
        // 70 seconds waited. The view must therefore come from the change of bank, not from a new
        // day.
        using var game = Play.From(Saves.AfterTutorial, new PlayOptions { Start = new(2027, 2, 28, 15, 59, 0, TimeSpan.Zero), UtcOffsetHours = -8, FrameTime = 0.1f });
        var ending = game.EnterLobby().PiggyBank;

        game.Until(game.Sees<PiggyBankView>, seconds: 70);

        Assert.NotEqual(ending, game.PiggyBank);
    }

    [Fact]
    public void An_event_waits_until_the_player_has_closed_what_was_open_and_does_not_open_twice()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().Click("LobbyWindow/Shop").LookAway(TimeSpan.FromDays(1)).Wait(1);
        Assert.False(game.Sees<DailyLoginView>());

        game.Click("ShopWindow/Close").Until(game.Sees<DailyLoginView>);
        // Asks for the calendar a second time while it is open. A second copy left waiting would
        // come up after the close, in the way of the bank opened next.
        game.Find<LobbyManager>().OpenEventByEventType(DAILY_LOGIN);
        game.Step(3).CloseEventPopups().OpenEvent(PIGGY_BANK);

        Assert.True(game.Sees<PiggyBankView>());
    }

    [Fact]
    public void A_day_that_turns_during_a_task_waits_for_its_reward_and_the_lives_run_on()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        // The day turns while the worker is still busy with the paid task. Spending lives down to
        // 1 keeps the refill timer counting, so its label can be checked at the end.
        game.OpenTasks().Click("Pay").LookAway(TimeSpan.FromDays(1)).SpendLivesDownTo(1).SkipWorker().Wait(2);
        Assert.True(game.Sees<RewardsPopupView>() && !game.Sees<DailyLoginView>());

        game.AcceptReward().Until(game.Sees<DailyLoginView>).CloseEventPopups();
        var timer = game.Find("TopHUD/Lives/Amount").Require<Label>();
        var shown = timer.Text;

        game.Wait(2);
        // The label must change within two seconds, which shows that the countdown went on after
        // the windows closed.
        Assert.True(PlayerDataInfo.PlayerTaskData.PreviousTaskAnimationCompleted && timer.Text != shown);
    }

    [Theory]
    [InlineData(PIGGY_BANK)]
    [InlineData(SEASON_PASS)]
    public void A_new_milestone_marks_its_button_until_the_event_is_opened(GameEventType type)
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        // The button's name contains the id of the running event, so the path has to be asked for
        // rather than written out.
        var dot = $"{GameEventsDispatcher.RunningEventId(type)}EventButton/RedDot";
        Assert.False(game.Sees(dot));

        // Feeds both events whichever is tested, so that one setup serves both rows; the mark is
        // looked for after a restart.
        game.FillPiggyBank(300).EarnSeasonPoints(1).Restart().EnterLobby();
        Assert.True(game.Sees(dot));

        Assert.False(game.OpenEvent(type).CloseEventPopups().Sees(dot));
    }

    [Fact]
    public void Events_wait_for_a_guided_lesson_and_leave_free_play_where_it_was()
    {
        List<TutorialConfig> steps;
        // The list is read in a short game that is disposed before the steps are tried, each in a
        // game of its own.
        using (Bare.Start())
            steps = ConfigManager.GetTutorialStepsList();

        Assert.All(steps.Where(step => step.IsPlayerAutonomy || step.Id == "Tutorial_Main_5_1_1"), step =>
        {
            using var game = Play.From(() =>
            {
                Saves.New();
                Saves.CompleteStorySteps(2);
                PlayerDataUtils.SetPlayerLevel(6);
                PlayerDataUtils.SetCurrentTutorialProgression(step.Id, (int)step.FeatureUnlocked);
                PlayerDataUtils.SetCurrentTutorialStepFinishedStatus(true);
            }).EnterLobby(closePopups: false);
            // Both values are read before the popups are closed, because closing them may move the
            // tutorial on.
            var (before, isGuided) = (PlayerDataInfo.PlayerCurrentTutorialStepId, PlayerDataInfo.IfCanTriggerNextTutorialStep);

            game.CloseEventPopups();

            // The season runs exactly when no guided lesson was due, and the tutorial stays at the
            // step where it was.
            Assert.Equal((before, !isGuided), (PlayerDataInfo.PlayerCurrentTutorialStepId, PlayerDataInfo.IfSeasonPassActive));
        });
    }

    [Fact]
    public void Hosted_events_show_their_windows_one_after_another()
    {
        using var game = Bare.Start().Step();
        var open = new List<Action>();
        var host = new GameEventController(null, withView: true, null, owner => new OneWindow(owner, open), owner => new OneWindow(owner, open));

        host.OnCloudAnimationCompleted();
        // Single both checks that just one window opened and returns its callback; calling it
        // tells the host that this window is done.
        Assert.Single(open)();
        game.Wait(0.1f);

        Assert.Equal(2, open.Count);
    }

    /// <summary>
    /// Stands in for an event with a single window. It keeps the host's callback instead of calling
    /// it, so the window counts as open until the test says otherwise.
    /// </summary>
    sealed class OneWindow(GameEventController owner, List<Action> open) : GameEventControllerBase(owner)
    {
        bool isShown;

        public override bool IsReady => true;

        public override void Dispose() { }

        public override DateTime UpdateEvents() => DateTime.MinValue;

        public override bool ShowAutoEventAppear(Action onDone)
        {
            // False means there is nothing to show, which lets the host go on to the next event
            // instead of showing this one again.
            if (isShown)
                return false;
            open.Add(onDone);
            return isShown = true;
        }
    }
}
