namespace Quenby.Game.Tests;

public class AccountJourneyTests
{
    [Fact]
    public void A_device_that_lost_its_save_is_offered_the_cloud_copy_when_it_presses_Play()
    {
        using var game = Play.From(Saves.AfterTutorial);
        var level = game.Level;
        game.EnterLobby().Wait(6).Quit();
        foreach (var file in Directory.GetFiles(game.DataDirectory, "PlayerSaveData*"))
            File.Delete(file);

        game.Restart().AwaitScene<HomeManager>().Step(5);
        Assert.Equal((1, false), (game.Level, game.Sees("SaveProgress")));
        game.Click("Continue").Click("Play").Click("Proceed").AwaitLobby();

        Assert.Equal(level, game.Level);
    }

    [Fact]
    public void The_early_bird_trophy_is_shown_in_the_next_lobby_until_it_is_taken()
    {
        using var game = Play.From(Saves.AfterTutorial, new PlayOptions { Prepare = () => Settings.Current.earlyBird = true });
        game.EnterLobby().Restart().EnterLobby(closePopups: false).Find<RewardsPopupView>();
        Assert.Equal(CollectionItemState.LOCKED, Trophy());

        game.Restart().EnterLobby(closePopups: false).Click("TapToClose").Until(() => !game.Sees<RewardsPopupView>());

        Assert.Equal(CollectionItemState.OBTAINED, Trophy());
        Assert.False(game.Restart().EnterLobby(closePopups: false).Sees<RewardsPopupView>());
    }

    static CollectionItemState Trophy() =>
        PlayerDataUtils.GetFurnitureCollectionItemState(RestaurantIds.RESTAURANT_SPECIAL_EVENT, PreregistrationController.PREPREGISTRATION_REWARD_ID);
}
