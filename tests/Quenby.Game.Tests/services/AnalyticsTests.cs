using Match3;

namespace Quenby.Game.Tests;

public sealed class AnalyticsTests : IDisposable
{
    readonly Play game = Bare.Start();

    static AnalyticsEvent LastOfEventService => ((LocalEventAnalytics)Services.EventAnalytics).Recorded.Written[^1];
    static LocalProductAnalytics Product => (LocalProductAnalytics)Services.ProductAnalytics;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_event_service_gets_only_the_kinds_it_takes_and_the_product_service_all_after_its_period()
    {
        (string, object?)[] parameters =
            [("text", "a"), ("absent", null), ("int", 1), ("float", 0.5f), ("bool", true), ("long", 2L), ("double", 3d), ("decimal", 4m), ("enum", Gender.FEMALE)];

        Analytics.LogAnalyticsEvent("probe", parameters);

        Assert.Equal([("text", "a"), ("int", 1L), ("float", 0.5), ("bool", "True")], LastOfEventService.Parameters);
        Assert.Empty(Product.Recorded.Written);
        game.Wait(IProductAnalytics.DefaultUploadPeriodSeconds + 1);
        Assert.Equal(parameters, Product.Recorded.Written.Single().Parameters);
    }

    [Fact]
    public void The_level_report_describes_the_first_three_moves_and_then_resets()
    {
        PlayerAnalyticsDataUtils.AddDataToMovesDataDict(new(1, 2), new(1, 3), "Normal", ["Ice", "Rope"]);
        PlayerAnalyticsDataUtils.AddDataToMovesDataDict(new(4, 4), default, "Glove");
        PlayerAnalyticsDataUtils.IncrementCheatsUsedCountFromCheatType(CheatType.GLOVE);

        PlayerAnalyticsController.LogEventAtGameEnd(BoardState.LOST, 0, 25);

        string[] names = ["MatchID", "LevelOutcome", "FirstMove", "EntitiesFirstMove", "EntitiesSecondMove", "ThirdMove", "NumMittensUsed"];
        Assert.Equal(["_1_0", "out of moves", "(1, 2)(1, 3)Normal", "Ice, Rope", "null", "(0, 0)(0, 0)Normal", 1L], names.Select(name => LastOfEventService[name]));
        Assert.Equal((0, 0), (PlayerDataInfo.AnalyticsData.MovesCoordsDataKey, PlayerDataInfo.AnalyticsData.CheatsUsedCountDict[CheatType.GLOVE]));
    }

    [Fact]
    public void A_purchase_reports_its_attempts_and_then_counts_as_money_spent()
    {
        var product = new StoreProduct("com.quenby.game.coin_pack_2", "", "", true, "t1");
        PlayerAnalyticsController.LogShopPurchaseInitiatedEvent(product.Id);
        PlayerAnalyticsController.LogShopPurchaseInitiatedEvent(product.Id);

        PlayerAnalyticsController.LogShopPurchaseSuccessfulEvent(product);
        Assert.Equal((2L, "True"), (LastOfEventService["PurchaseAttemptNumber"], LastOfEventService["IsFirstTimePurchase"]));

        PlayerAnalyticsController.LogShopPurchaseSuccessfulEvent(product with { Id = "unpriced" });
        Assert.Equal((0L, "False"), (LastOfEventService["PurchaseAttemptNumber"], LastOfEventService["IsFirstTimePurchase"]));
        Assert.Equal(4.99m, PlayerDataInfo.AnalyticsData.TotalRealMoneySpent);
    }

    [Fact]
    public void A_run_leaves_its_login_batched_and_exit_events_on_disk()
    {
        var user = game.SignInWithGoogle();
        PlayerAnalyticsController.LogEventOnSuccessfulLogin(user);
        Assert.Equal((1, 45), (Product.Recorded.Written.Single()["NumberOfLogins"], Product.Recorded.Written.Single().Parameters.Count));
        PlayerAnalyticsController.LogCoinsAmountChangedEvent(-50, "", "Purchased lives");
        var path = Product.Recorded.FilePath;

        game.Quit();

        Assert.Collection(File.ReadAllLines(path),
            line => Assert.Contains("\"Login\"", line),
            line => Assert.Contains("\"GameExit\"", line),
            line => Assert.Contains("""{"name":"CoinsAmountChanged","kind":"int32","value":50}""", line));
    }

    [Fact]
    public void A_failing_service_costs_neither_a_reward_nor_the_save_at_quit()
    {
        game.ExpectError("analytics is down").SignInWithGoogle();
        Services.EventAnalytics = new BrokenAnalytics();

        PlayerDataUtils.DispatchRewardsToPlayer([new("Currency_Gold", 10), new("Currency_Star", 1)], "a test");
        game.Restart();

        Assert.Equal((10, 1), (game.Coins, game.Stars));
    }

    [Fact]
    public void Analytics_that_cannot_reach_the_disk_are_dropped_and_the_game_goes_on()
    {
        var folder = Path.Combine(game.DataDirectory, "analytics");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "a file where the folder belongs");
        game.SignInWithGoogle();

        PlayerDataUtils.DispatchRewardsToPlayer([new("Currency_Gold", 10)], "a test");
        PlayerAnalyticsController.LogCoinsAmountChangedEvent(10, "", "a test");
        Assert.Equal(10L, LastOfEventService["CoinsAmountChanged"]);
        game.Restart();

        Assert.Equal((10, false), (game.Coins, Directory.Exists(folder)));
    }

    sealed class BrokenAnalytics : IEventAnalytics
    {
        public void LogEvent(string name, params IReadOnlyList<(string Name, object? Value)> parameters) => throw new ServiceException("analytics is down");
    }
}
