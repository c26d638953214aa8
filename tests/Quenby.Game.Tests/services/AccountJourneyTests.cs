/*
 * Plays whole sessions from the home screen to the lobby, ends them by quitting, crashing,
 * restarting or changing the device, and checks what has been kept. Progress, level or coins are
 * noted before the break and compared after it, since the same properties then read the reloaded
 * data.
 */
namespace Quenby.Game.Tests;

public class AccountJourneyTests
{
    [Fact]
    public void A_device_that_lost_its_save_is_offered_the_cloud_copy_when_it_presses_Play()
    {
        using var game = Play.From(Saves.AfterTutorial);
        var level = game.Level;
        // The wait before quitting gives the save time to reach the cloud, which holds the only
        // copy once the local files are deleted.
        game.EnterLobby().Wait(6).Quit();
        foreach (var file in Directory.GetFiles(game.DataDirectory, "PlayerSaveData*"))
            File.Delete(file);

        game.Restart().AwaitScene<HomeManager>().Step(5);
        Assert.Equal((1, false), (game.Level, game.Sees("SaveProgress")));
        game.Click("Continue").Click("Play").Click("Proceed").AwaitLobby();

        Assert.Equal(level, game.Level);
    }

    [Fact]
    public void A_won_level_survives_a_restart_and_follows_the_account_to_an_empty_device()
    {
        using var game = Play.From(() => Saves.Veteran(level: 1, storySteps: 2));
        SignInWithGoogle(game).AwaitSignIn();
        game.EnterLobby().WinNextLevel().Wait(6);
        var progress = Progress(game);
        Assert.Equal((2, 1), (game.Level, game.Stars));

        Assert.Equal(progress, Progress(game.Restart()));

        SignInWithGoogle(game.OnAnotherDevice().Click("Continue")).Click("Proceed").AwaitSignIn();
        Assert.Equal(progress, Progress(game));
    }

    [Fact]
    public void Coins_earned_while_a_life_refills_are_in_the_file_and_the_cloud_after_a_kill()
    {
        using var game = Play.From(() =>
        {
            Saves.AfterTutorial();
            // Sets the refill time stamps to now before the life is taken, so that the refill is
            // under way while the coins are earned.
            PlayerDataUtils.UpdateLivesCollectionTimeStampsToNow();
            PlayerDataUtils.DeductCurrency(PlayerCurrencyType.LIFE, 1);
        });
        game.EnterLobby().Wait(35);
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 77);
        var coins = game.Coins;

        // A crash gives no chance to save on the way out, so the coins must have been written
        // during these 35 seconds.
        game.Wait(35).Crash().Restart().AwaitScene<HomeManager>();

        Assert.Equal((coins, coins), (game.Coins, game.Await(PlayerDataManager.LoadRemoteAsync())?.CurrencyData.Coins));
    }

    [Fact]
    public void Some_play_leaves_its_events_in_the_three_analytics_files_and_no_token()
    {
        using var game = Play.From(() => Saves.Veteran(level: 1, storySteps: 2));
        SignInWithGoogle(game).AwaitSignIn();
        game.EnterLobby().Wait(3).WinNextLevel();
        game.Click("Coins").Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").Find<RewardsPopupView>();
        Assert.InRange(PlayerDataInfo.AnalyticsData.FeatureTimeSpentDict[FeatureEntryMethod.LOBBY], 3, 20);

        game.Quit();

        string[] played = ["Login", "gameplay_player_stats", "end_of_game_stats", "coins_amount_changed", "shop_purchase_initiated", "shop_purchase_successful", "GameExit"];
        // Read only after Quit, as GameExit is among the events looked for. The quotes make each
        // name match as a whole: "purchase" is not satisfied by "shop_purchase_initiated".
        foreach (var (file, names) in new[] { ("events", played), ("product", played), ("attribution", ["sngLogin", "purchase"]) })
        {
            var text = File.ReadAllText(Path.Combine(game.DataDirectory, "analytics", file + ".jsonl"));
            Assert.All(names, name => Assert.Contains($"\"{name}\"", text));
            Assert.DoesNotContain("token", text, StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void The_early_bird_trophy_is_shown_in_the_next_lobby_until_it_is_taken()
    {
        using var game = Play.From(Saves.AfterTutorial, new PlayOptions { Prepare = () => Settings.Current.earlyBird = true });
        game.EnterLobby().Restart().EnterLobby(closePopups: false).Find<RewardsPopupView>();
        // Showing the popup does not hand over the trophy. It was left untouched, so the state is
        // still LOCKED and the next start has to show it again; the tap then makes it OBTAINED and
        // ends the showing.
        Assert.Equal(CollectionItemState.LOCKED, Trophy());

        game.Restart().EnterLobby(closePopups: false).Click("TapToClose").Until(() => !game.Sees<RewardsPopupView>());

        Assert.Equal(CollectionItemState.OBTAINED, Trophy());
        Assert.False(game.Restart().EnterLobby(closePopups: false).Sees<RewardsPopupView>());
    }

    static Play SignInWithGoogle(Play game) => game.AwaitScene<HomeManager>().Click("SaveProgress").Click("Google");

    static (int, int, int, int, int) Progress(Play game) => (game.Level, game.Coins, game.Stars, game.Lives, PlayerDataInfo.PlayerRainbows);

    static CollectionItemState Trophy() =>
        PlayerDataUtils.GetFurnitureCollectionItemState(RestaurantIds.RESTAURANT_SPECIAL_EVENT, PreregistrationController.PREPREGISTRATION_REWARD_ID);
}
