/*
 * Plays scripted visits to the shop, the lives and the timed events, and takes a named picture at
 * each stage. A scenario starts its own game from the save after the tutorial and disposes it at
 * the end. Its steps hang together: a click needs the window that the steps before it left open,
 * and the wait ahead of a picture decides which moment it catches.
 */
using static Quenby.GameEventType;
using static Quenby.Playtest.Screenshots;

namespace Quenby.Playtest;

/// <summary>The shop, the lives and the timed events.</summary>
static class EventScreens
{
    [Screens]
    static void ShopAndLives()
    {
        using var game = Play.From(Saves.AfterTutorial);
        var timed = ConfigManager.GetShopItemConfigById("starter_pack")!;
        (timed.endDate, timed.endTime) = ("2027-01-15", "18:00");
        game.EnterLobby().Click("LobbyWindow/Shop").Wait(1);
        Snap("shop-featured");
        game.Click("CoinsTab").Wait(2);
        Snap("shop-coins");
        game.Click("ShopWindow/Close").SpendLivesDownTo(0).Click("LobbyWindow/Play").Wait(1);
        Snap("lives-empty");
        game.Click("Refill").Wait(1);
        Snap("lives-full");
        game.Click("LivesPurchaseWindow/Close").Wait(0.7f);
        Snap("lives-heart");
        PlayerDataUtils.DispatchRewardsToPlayer([new RewardItemInfo("Currency_Lives_Unlimited", 3600)], "a picture");
        game.Wait(1).Click("TopHUD/Lives").Wait(1);
        Snap("lives-unlimited");
    }

    [Screens]
    static void DailyLogin()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        // Runs for days 2 and 3, two absences whose popups are closed. The third absence, below,
        // keeps its login view open for the pictures.
        for (var day = 2; day < 4; day++)
            game.LookAway(TimeSpan.FromDays(1)).CloseEventPopups();
        game.LookAway(TimeSpan.FromDays(1)).Until(game.Sees<DailyLoginView>).Wait(1.1f);
        Snap("daily-login-stamp");
        game.AcceptReward().Click("Milestone2").Wait(0.6f);
        Snap("daily-login");
    }

    [Screens]
    static void PiggyBank()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().OpenEvent(PIGGY_BANK).Wait(0.5f);
        Snap("piggy-empty");
        game.Click("Help").Wait(0.6f);
        Snap("piggy-help");
        // The help window lies over the bank, so two closes are needed before the bank is filled
        // and opened afresh.
        game.Click("BurgerBankInfoWindow/Close").Click("Close").FillPiggyBank(850).OpenEvent(PIGGY_BANK).Wait(0.5f);
        Snap("piggy-filling");
    }

    [Screens]
    static void SeasonPass()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().EarnSeasonPoints(2).LookAway(TimeSpan.Zero).Wait(1);
        Snap("lobby-events");
        game.OpenEvent(SEASON_PASS).Wheel(Screen.Size / 2, 3).Wait(0.5f).Click("Level0/Free").AcceptReward().Wait(0.5f);
        Snap("season-pass");
        game.Click("Help").Wait(0.6f);
        Snap("season-help");
        game.Click("SeasonPassInfo/Close").Click("Activate").Wait(1);
        Snap("season-purchase");
        game.Click("Purchase").Click("PurchaseSheet/Buy").Wait(1);
        Snap("season-activated");
        game.AcceptReward().Click("Close").EarnSeasonPoints(85).OpenEvent(SEASON_PASS).Wait(1);
        Snap("season-complete");
        // The season window stays open while the thirty days pass, so this picture shows it
        // without reopening.
        game.LookAway(TimeSpan.FromDays(30)).Wait(1);
        Snap("season-over");
    }
}
