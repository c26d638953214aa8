using static Quenby.GameEventType;

namespace Quenby.Tests;

public sealed class StackedWindowTests : IDisposable
{
    readonly Play game = Play.From(Saves.MidGame).EnterLobby();

    public void Dispose() => game.Dispose();

    /// <summary>Opens a window and one or more over it, answers the lowest, and names what closes each of the others, top first.</summary>
    sealed record Stack(Func<Play, BaseUIWindow> Open, params string[] WayBack);

    static readonly Dictionary<string, Stack> Stacks = new()
    {
        ["a booster's offer over the level popup"] = new(game => Under<LevelInfoView>(OfferShark(game)), "Close"),
        ["the shop, for want of coins, over a booster's offer over the level popup"] = new(game =>
        {
            PlayerDataUtils.DeductCurrency(PlayerCurrencyType.COINS, game.Coins);
            return Under<LevelInfoView>(OfferShark(game).Click("Middle").Until(game.Sees<ShopView>));
        }, "Close", "Close"),
        ["the premium pass over the season's ladder"] = new(game => Under<SeasonPassView>(game.OpenEvent(SEASON_PASS).Click("Activate")), "Close"),
        ["the season's help over its ladder"] = new(game => Under<SeasonPassView>(game.OpenEvent(SEASON_PASS).Click("Help")), "Close"),
        ["the piggy bank's help over the bank"] = new(game => Under<PiggyBankView>(game.OpenEvent(PIGGY_BANK).Click("Help")), "Close"),
        ["a purchase over a book of recipes"] = new(game =>
        {
            var recipe = PlayerDataInfo.RecipeCatalogue.Sets[0].Items.First(recipe => recipe.IsPurchasable());
            return Under<CollectionSetView>(game.OpenBook(RestaurantIds.RESTAURANT_STARTER, CollectionType.RECIPE).SelectItem(recipe.Id).Click("Buy"));
        }, "Close"),
        ["the tasks' help over the tasks"] = new(game => Under<TaskView>(game.OpenTasks().Click("Help")), "Close"),
        ["the day's reward, which has no cross, over the daily specials"] = new(game =>
            Under<DailyLoginView>(game.LookAway(TimeSpan.FromDays(1)).Until(game.Sees<RewardsPopupView>)), "TapToClose"),
        ["a notice with no cross over the settings"] = new(game =>
        {
            var other = Localization.AvailableLocales.Last(locale => locale != Localization.SelectedLocale);
            return Under<LobbySettingsView>(game.Click("Settings").Click($"Language_{other.Code}"));
        }, "Middle"),
    };

    public static TheoryData<string> StackNames => [.. Stacks.Keys];

    [Theory]
    [MemberData(nameof(StackNames))]
    public void Only_the_top_window_shows_its_close_cross_and_each_below_gets_its_own_back_when_the_one_over_it_closes(string name)
    {
        var stack = Stacks[name];
        var lowest = stack.Open(game.CloseEventPopups());

        foreach (var closer in stack.WayBack)
        {
            var crosses = game.Wait(1).FindAll("Close").ToList();
            Assert.True(crosses.Count <= 1, $"{crosses.Count} crosses show");
            Assert.DoesNotContain(crosses, cross => cross.IsInside(lowest.Object));
            game.Click(closer);
        }

        Assert.True(game.Wait(1).CanClick(lowest.closeButton!.Object));
        Assert.Single(game.FindAll("Close"));
    }

    static Play OfferShark(Play game)
    {
        PlayerDataUtils.DeductBooster(BoosterType.SHARK_LION, PlayerDataInfo.PlayerRocketBombs);
        return game.OpenLevelInfo().Click(BoosterType.SHARK_LION.ToString());
    }

    static T Under<T>(Play game) where T : BaseUIWindow => game.Find<T>();
}
