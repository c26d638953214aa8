using static Quenby.GameEventType;

namespace Quenby.Game.Tests;

public sealed class MetaAnalyticsTests
{
    [Fact]
    public void Probe()
    {
        using var game = Play.From(Saves.MidGame).EnterLobby();
        game.LookAway(TimeSpan.FromDays(1)).CloseEventPopups().LookAway(TimeSpan.FromDays(1)).AcceptReward().Click("Milestone0").AcceptReward().CloseEventPopups();
        game.FillPiggyBank(850).OpenEvent(PIGGY_BANK).Click("Paid/Claim").Click("PurchaseSheet/Buy").AcceptReward();
        game.EarnSeasonPoints(1).OpenEvent(SEASON_PASS).Click("Activate").Click("Purchase").Click("PurchaseSheet/Buy").AcceptReward().Click("Close");
        game.Click("TopHUD/Coins").Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").AcceptReward();
        game.DoStoryStep().OpenBook(RestaurantIds.RESTAURANT_STARTER, CollectionType.RECIPE).Click("Milestone0").DismissRewards();
        game.SelectItem(PlayerDataInfo.RecipeCatalogue.Sets[0].Items.First(i => i.IsPurchasable()).Id).Click("Buy").Click("Middle").AcceptReward().Click("Book/Close").Click("CollectionWindow/Close");
        game.LookAway(TimeSpan.FromDays(30)).CloseEventPopups();
        File.WriteAllLines("/tmp/auditmeta/an.txt", ((LocalEventAnalytics)Services.EventAnalytics).Recorded.Written.Select(e => e.Name + " " + string.Join(" ", e.Parameters.Skip(1))));
    }
}
