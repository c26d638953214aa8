/*
 * Gives up a level on the last life and checks what the lives window then offers without a return
 * to the lobby: a refill, the season pass, or plain closing. A further test buys from the shop in
 * the middle of a level. GiveUpAfterAMove carries the game from a running level to the popup whose
 * Play button needs a life, and it relies on MakeAMove for a settled board.
 */
using Match3;

namespace Quenby.Game.Tests;

public sealed class OutOfLivesInALevelTests : IDisposable
{
    readonly Play game = Play.From(() => Saves.Veteran(level: 12, storySteps: 9, coins: 600)).EnterLobby();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_refill_plays_the_level_again_and_closing_with_none_returns_to_the_lobby()
    {
        game.SpendLivesDownTo(1).OpenLevelInfo().Click("LevelInfo/Play");
        GiveUpAfterAMove().Click("LevelInfo/Play").Click("Refill").Click("PlayNow").Until(() => !game.Sees<LevelInfoView>()).Wait(1);
        Assert.Equal(5, game.Lives);

        // The replay has to be loaded before the lives are cut to one again, so that the second
        // give-up leaves none.
        game.AwaitScene<Match3GameManager>().SpendLivesDownTo(1);
        GiveUpAfterAMove().Click("LevelInfo/Play").Click("LivesPurchaseWindow/Close").AwaitLobby();
        Assert.Equal(0, game.Lives);
    }

    [Fact]
    public void Over_the_popup_the_lives_window_shows_the_only_close_button_and_gives_the_popup_its_own_back_when_it_closes()
    {
        game.SpendLivesDownTo(1).OpenLevelInfo().Click("LevelInfo/Play");
        GiveUpAfterAMove().Click("LevelInfo/Play").Find("Refill");
        // Both the popup and the window have a Close; finding a single one shows that the popup's
        // is hidden while the window lies over it.
        Assert.Contains("LivesPurchaseWindow/", Assert.Single(game.FindAll("Close")).Path);

        game.Click("Refill").Click("LivesPurchaseWindow/Close").Until(() => !game.Sees<LivesPurchaseView>());

        Assert.True(game.CanClick("LevelInfo/Close"));
    }

    [Fact]
    public void A_season_that_began_during_the_level_sells_its_pass_there()
    {
        game.SpendLivesDownTo(1).OpenLevelInfo().Click("LevelInfo/Play");
        // The lives are spent after the month away, so that Play meets an empty count whatever the
        // absence gave back.
        GiveUpAfterAMove().LookAway(TimeSpan.FromDays(30)).SpendLivesDownTo(0).Click("LevelInfo/Play");

        game.Click("Activate").AcceptReward().Click("Purchase").Click("PurchaseSheet/Buy").AcceptReward();

        // Eight is the full count with the premium pass, against five without it, so the purchase
        // also fills the lives from zero.
        Assert.Equal(8, game.Lives);
        Assert.True(game.Sees("Activated") && game.CanClick("PlayNow") && !Scenes.IsLoaded(SeasonPassManager.SceneName));
    }

    [Fact]
    public void Coins_and_unlimited_lives_are_sold_in_a_level_which_then_costs_no_life()
    {
        PlayerDataUtils.DeductCheat(CheatType.HAMMER, PlayerDataInfo.PlayerHammer);
        var bot = new LevelBot(game.OpenLevelInfo().Click("LevelInfo/Play"));
        bot.WaitForTurn();
        // Read before BuyThree: the total must end at exactly 3000 more, so that click may spend
        // nothing and has to lead on to the shop.
        var before = game.Coins;

        game.Click("Hammer/Add").Click("BuyThree");
        game.Click("FeaturedTab").Click("starter_pack/Price").Click("PurchaseSheet/Buy").AcceptReward().Click("Close");
        MakeAMove(bot);

        Assert.Equal((before + 3000, PlayerDataUtils.UNLIMITED), (game.Coins, game.Lives));
    }

    static void MakeAMove(LevelBot bot)
    {
        bot.WaitForTurn();
        // The fixed seed makes the chosen move repeatable. The waits on either side keep the bot
        // off a moving board and let the move play out before the caller goes on.
        bot.Make(new MoveChooser(bot.Board, new Random(1)).Choose()!.Value);
        bot.WaitForTurn();
    }

    Play GiveUpAfterAMove()
    {
        MakeAMove(new LevelBot(game));
        return game.Click("Settings").Wait(0.4f).Click("Quit").Click("Left");
    }
}
