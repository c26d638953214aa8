/*
 * Plays two scripted sessions from a mid-game save and checks that the listed analytics events
 * were written once and in the listed order. The tests drive the shared game through its windows,
 * then pass the expected names to AssertReportedOnceInOrder, which reads what the local analytics
 * service recorded. Events outside the list are ignored, so a new event elsewhere breaks nothing
 * here.
 */
using static Quenby.EVENT_NAMES_REF;
using static Quenby.GameEventType;

namespace Quenby.Game.Tests;

public sealed class MetaAnalyticsTests : IDisposable
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    readonly Play game = Play.From(Saves.MidGame).EnterLobby();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_events_and_the_shop_report_each_claim_and_purchase_once()
    {
        game.LookAway(Day).CloseEventPopups().LookAway(Day).AcceptReward().Click("Milestone0").AcceptReward().CloseEventPopups();
        game.FillPiggyBank(850).OpenEvent(PIGGY_BANK).Click("Paid/Claim").Click("PurchaseSheet/Buy").AcceptReward();
        game.EarnSeasonPoints(1).OpenEvent(SEASON_PASS).Click("Activate").Click("Purchase").Click("PurchaseSheet/Buy").AcceptReward().Click("Close");
        game.Click("TopHUD/Coins").Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").AcceptReward();
        game.LookAway(30 * Day).CloseEventPopups();

        // Three purchases go through the purchase sheet, but the shop names stand here once, after
        // the pass: the bank and the pass must not report as shop purchases. The season's end
        // comes last because the 30-day absence brings it.
        AssertReportedOnceInOrder(
            DAILY_LOGIN_MILESTONE_UNLOCKED, DAILY_LOGIN_MILESTONE_REWARD_CLAIMED, PIGGY_BANK_REWARD_CLAIMED,
            SEASON_PASS_MILESTONE_UNLOCKED, SEASON_PASS_PREMIUM_PASS_ACTIVATED,
            SHOP_PURCHASE_INITIATED, SHOP_CATEGORIES_TAPPED_COUNT, SHOP_PURCHASE_SUCCESSFUL, SEASON_PASS_EVENT_END);
    }

    [Fact]
    public void A_task_and_a_visit_to_a_book_are_reported_once()
    {
        var dish = PlayerDataInfo.RecipeCatalogue.Sets[0].Items.First(item => item.IsPurchasable());

        game.DoStoryStep().OpenBook(RestaurantIds.RESTAURANT_STARTER, CollectionType.RECIPE).Click("Milestone0").DismissRewards();
        game.SelectItem(dish.Id).Click("Buy").Click("Middle").AcceptReward().Click("Book/Close").Click("CollectionWindow/Close");

        AssertReportedOnceInOrder(
            TASK_STATS_ON_WINDOW_OPEN, TASK_FINISHED_NARRATIVE_FASTFORWARD, TASK_COMPLETED, COLLECTION_ITEMS_OBTAINED_STATS,
            COLLECTION_END_PURCHASE_STATS, COLLECTION_MILESTONE_CLAIMED, COLLECTION_ITEM_PURCHASED_USING_COINS, COLLECTION_SET_END_STATS);
    }

    /// <summary>
    /// The filter drops names that are not listed but keeps repeats, so a second report fails as a
    /// missing one does: for A, B expected, a log of A, X, B, B leaves A, B, B.
    /// </summary>
    static void AssertReportedOnceInOrder(params string[] names) =>
        Assert.Equal(names, ((LocalEventAnalytics)Services.EventAnalytics).Recorded.Written.Select(report => report.Name).Where(names.Contains));
}
