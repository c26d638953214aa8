/*
 * Drives the lobby's reward popups, tooltips, notices, windows and top bar in a running game and
 * checks what the player can see and press. xUnit builds the class anew for each case, so each
 * starts its own game from a save past the tutorial, already in the lobby, and disposes it
 * afterwards. Tests mostly call a LobbyManager handler directly, then click by name or position
 * and read the result back from the labels. Line and Lines build the reward data, and Texts
 * collects the amounts shown.
 */
using System.Globalization;

namespace Quenby.Game.Tests;

public sealed class PopupTests : IDisposable
{
    readonly Play game = Play.From(Saves.AfterTutorial).EnterLobby();

    /// <summary>
    /// Looked up at each use rather than kept, so it is the manager of the lobby loaded at that
    /// moment.
    /// </summary>
    LobbyManager Lobby => game.Find<LobbyManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rewards_are_merged_ranked_and_shown_one_by_one_before_they_can_be_dismissed()
    {
        // Counts callback runs, so the test can tell a popup that ignored a click from one that
        // closed, and one call from two.
        var closed = 0;
        // The two coin lines share an id and merge into 100 + 50 = 150. The gems have the lower
        // rank, 0 against 1, so they come first although they were passed last.
        Lobby.DisplayRewardsPopupHandler([Line("coins", 100, rank: 1), Line("coins", 50, rank: 1), Line("gems", 5, rank: 0)], "", "",
            () => closed++);

        Assert.Equal(["x5", "x150"], Texts("List/Quantity"));
        // This click comes while the rewards are still being shown and must not close the popup,
        // so the count stays at 0.
        game.ClickAt(Screen.Size / 2);
        Assert.Equal(0, closed);

        game.Click("TapToClose");
        Assert.Equal(1, closed);
        Assert.False(game.Sees<RewardsPopupView>());
    }

    // The system's own culture would write 5.500; the player chose English.
    [Fact]
    public void An_amount_is_grouped_as_the_players_language_groups_it_whatever_the_system_does()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Lobby.DisplayRewardsPopupHandler([Line("coins", 5500, rank: 1), Line("gems", 12, rank: 0)], "");

        Assert.Equal(["x12", "x5,500"], Texts("List/Quantity"));
        // The formatter is also called directly, which covers a five-digit amount: 12345 becomes
        // 12,345.
        Assert.Equal(["5,500", "12,345"], [DisplayHelper.FormatQuantity(5500), DisplayHelper.FormatQuantity(12345)]);
    }

    /// <summary>
    /// An empty list must still give a popup that closes. Lines gives each item its own id, so
    /// going from 20 lines to 14 labels is a limit on what is shown and not the result of merging.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 14)]
    public void Any_number_of_rewards_can_be_dismissed(int lines, int shown)
    {
        Lobby.DisplayRewardsPopupHandler(Lines(lines), "");

        Assert.Equal(shown, Texts("List/Quantity").Count);
        Assert.False(game.Click("TapToClose").Sees<RewardsPopupView>());
    }

    /// <summary>
    /// One collectible goes to the Single layout instead of the list, and there only RECIPE gets
    /// the plate.
    /// </summary>
    [Theory]
    [InlineData(RewardType.RECIPE, true)]
    [InlineData(RewardType.FURNITURE, false)]
    public void A_single_collectible_is_shown_large_and_only_a_dish_on_its_plate(RewardType type, bool plated)
    {
        Lobby.DisplayRewardsPopupHandler([new("dish", "Icon_Currency_Coin", "", 1, 1, type)], "");

        Assert.True(game.Sees("Single/Item"));
        Assert.True(game.CanClick("TapToClose"));
        Assert.Equal(plated, game.Sees("Single/Widget_Plate"));
    }

    [Fact]
    public void A_replaced_popup_drops_its_callback_and_one_opened_by_a_callback_stays()
    {
        Lobby.DisplayRewardsPopupHandler(Lines(1), "replaced", "", () => Log.Error("The replaced callback ran."));
        // This call replaces the first popup before it was closed, so from here only the new
        // callback may run. That callback opens a third popup while the second is closing, and the
        // closing must not take the third one down with it.
        Lobby.DisplayRewardsPopupHandler(Lines(2), "first", "", () => Lobby.DisplayRewardsPopupHandler(Lines(3), "second"));

        game.Click("TapToClose");

        Assert.True(game.Sees("second"));
        // Three labels identify the popup as the one opened by the callback, since the one before
        // it had two.
        Assert.Equal(3, Texts("List/Quantity").Count);
    }

    [Fact]
    public void A_tooltip_toggles_on_its_target_moves_to_another_and_closes_on_a_press_elsewhere()
    {
        void Ask(string target, int lines) =>
            Lobby.DisplayTooltipsHandler(game.Find(target), Lines(lines), TooltipOrientation.BOTTOM_ARROW);
        // The wait lets the tooltip finish opening or closing before its lines are counted; 0
        // means that no tooltip is left.
        int Shown() => game.Wait(0.6f).FindAll("UIToolTip/Quantity").Count();

        // Twelve lines are asked for and eight appear, and the body must still fit on the screen.
        Ask("Tasks", 12);
        Assert.Equal(8, Shown());
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(game.Find("UIToolTip/Body").Rect.OnScreen));
        Ask("Shop", 2);
        Assert.Equal(2, Shown());
        // Asking again for the target whose tooltip is open closes it. The next request, for that
        // same target, opens it again, so the toggle does not leave the target stuck shut.
        Ask("Shop", 2);
        Assert.Equal(0, Shown());
        Ask("Shop", 1);
        Assert.Equal(1, Shown());
        game.ClickAt(Screen.Size / 2);
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void The_success_notice_calls_back_once_it_has_gone()
    {
        // Each callback run adds whether the notice was still in sight. The expected single false
        // therefore proves two things: one call, made after the notice had gone.
        var seenWhenCalled = new List<bool>();
        Lobby.OpenPlayerDisplaySuccessHandler(AIAnimationId.SATISFIED, "Well done", () => seenWhenCalled.Add(game.Sees("Well done")));

        // The second click lands after the notice was dismissed and must not run the callback
        // again.
        game.Click("TapToClose").ClickAt(Screen.Size / 2);

        Assert.Equal([false], seenWhenCalled);
    }

    [Fact]
    public void The_alternate_out_of_stars_window_is_shown_once_and_play_leads_to_the_level()
    {
        // The alternate window takes the main one's place for one opening only: the first press on
        // the stars brings it up, the second brings the ordinary window.
        Lobby.SetAlternateOutOfStarsWindowAsMainWindow();

        game.Click("TopHUD/Stars").Click("OutofStarsWindowAlt/Close").Wait(0.3f);
        game.Click("TopHUD/Stars").Click("OutofStarsWindow/Play").Until(game.Sees<LevelInfoView>);
    }

    /// <summary>
    /// A lower number goes first among those waiting. 201 is shown first only because nothing else
    /// was on screen when it was queued; after it comes 100, then 200.
    /// </summary>
    [Fact]
    public void Queued_popups_show_one_at_a_time_by_priority()
    {
        var shown = new List<int>();
        var popups = new[] { 201, 200, 100 }.Select(priority => new QueuedPopup(priority, shown)).ToList();

        popups.ForEach(popup => ViewsDisplayStatusHandler.EnqueueWindowToShow(popup.Priority, popup));
        // Closing a popup that is still waiting neither moves the queue on nor takes it out: 200
        // is still shown at the end.
        popups[1].CloseUI();
        Assert.Equal([201], shown);

        popups[0].CloseUI();
        Assert.Equal([201, 100], shown);
        popups[2].CloseUI();
        Assert.Equal([201, 100, 200], shown);
    }

    [Fact]
    public void Currency_for_an_event_without_a_button_does_not_fly()
    {
        PlayerDataUtils.SetPlayerLevel(2);
        game.Restart();
        GameEventsDispatcher.AddCurrencyToDispatch(GameEventType.PIGGY_BANK);

        Assert.False(game.EnterLobby(closePopups: false).Sees<IconFXView>());
        // The pending currency must be used up even though nothing flew, or it would stay in the
        // set.
        Assert.Empty(GameEventsDispatcher.EventCurrencyAnimDispatchSet);
    }

    /// <summary>
    /// States are applied from left to right, so a row tests the path and not only the last state.
    /// LOBBY after HIDE_ALL brings the full bar, but after TASK and SHOP it goes back to the stars
    /// alone that TASK shows.
    /// </summary>
    [Theory]
    [InlineData("TASK", "Stars")]
    [InlineData("HIDE_ALL", "")]
    [InlineData("HIDE_ALL LOBBY", "Lives Coins Stars Settings")]
    [InlineData("HIDE_ALL LEVEL_SUCCESS", "Coins Stars")]
    [InlineData("TASK SHOP LOBBY", "Stars")]
    [InlineData("COLLECTION_SET SHOP SHOP", "Coins Stars")]
    public void The_top_bar_follows_the_window_state(string states, string panels)
    {
        foreach (var state in states.Split(' '))
        {
            Lobby.UpdateTopHUDWindowStateHandler(Enum.Parse<WindowState>(state));
            game.Wait(0.5f);
        }

        // A panel counts if it can be pressed. The names are joined in this fixed order, which the
        // expected strings must follow, and no panel at all gives an empty string.
        Assert.Equal(panels, string.Join(' ',
            new[] { "Lives", "Coins", "Stars", "Settings" }.Where(panel => game.CanClick($"TopHUD/{panel}"))));
    }

    [Theory]
    [InlineData("piggy bank help")]
    [InlineData("premium pass")]
    [InlineData("booster offer")]
    public void A_window_opened_over_another_leaves_the_other_s_ribbon_in_sight(string over)
    {
        // Uses up the booster, so that pressing it on the level card in the last case brings up
        // the confirmation window.
        PlayerDataUtils.DeductBooster(BoosterType.SHARK_LION, PlayerDataInfo.PlayerRocketBombs);
        (BaseUIWindow Under, BaseUIWindow Over) Open<TUnder, TOver>(Func<Play, Play> first, string then)
            where TUnder : BaseUIWindow where TOver : BaseUIWindow
        {
            // The lower window is found before the click that covers it. The waits let each window
            // settle, as the ribbons are compared by their final places on screen.
            var under = first(game).Wait(1).Find<TUnder>();
            return (under, game.Click(then).Wait(1).Find<TOver>());
        }

        var (under, shown) = over switch
        {
            "piggy bank help" => Open<PiggyBankView, PiggyBankInfoView>(play => play.OpenEvent(GameEventType.PIGGY_BANK), "Help"),
            "premium pass" => Open<SeasonPassView, SeasonPassPurchaseView>(play => play.OpenEvent(GameEventType.SEASON_PASS), "Activate"),
            _ => Open<LevelInfoView, AlertConfirmationView>(play => play.OpenLevelInfo(), nameof(BoosterType.SHARK_LION)),
        };

        Assert.False(RibbonOf(under).Overlaps(RibbonOf(shown)));
    }

    /// <summary>
    /// The parent's name is checked too, because other parts of a window may also be called Ribbon.
    /// First throws if the window has none, so a renamed part fails the test instead of passing it.
    /// </summary>
    static Rect RibbonOf(BaseUIWindow window) =>
        window.Object.SelfAndDescendants().First(part => part.Name == "Ribbon" && part.Parent?.Name is "Panel" or "Title").Rect.OnScreen;

    static RewardsPopupItemInfo Line(string id, int quantity, int rank) =>
        new(id, "Icon_Currency_Coin", "", rank, quantity, RewardType.NORMAL);

    /// <summary>
    /// The number serves as id, quantity and rank at once, so items never merge and keep their
    /// order: Lines(3) reads x1, x2, x3.
    /// </summary>
    static List<RewardsPopupItemInfo> Lines(int count) =>
        [.. Enumerable.Range(1, count).Select(number => Line($"item{number}", number, number))];

    List<string> Texts(string name) => [.. game.FindAll(name).Select(label => label.Require<Label>().Text)];

    /// <summary>
    /// Writes its priority to the shared list when the queue displays it, so the list records the
    /// order of showing. CloseUI is inherited, and calling it on the popup being shown lets the
    /// next one through.
    /// </summary>
    sealed class QueuedPopup(int priority, List<int> shown) : BaseController
    {
        public int Priority => priority;

        public override void DisplayUI() => shown.Add(priority);

        public override void Dispose() { }
    }
}
