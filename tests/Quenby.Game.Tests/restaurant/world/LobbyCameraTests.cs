/*
 * Starts the lobby at chosen points of the story and checks through AssertInView which room the
 * main camera shows. That helper wants the centre of the named room inside the view and the
 * centres of the others outside it, so a view wide enough for two rooms fails too.
 */
namespace Quenby.Tests;

/// <summary>Where the lobby opens: on the restaurant whose story the player is working on.</summary>
public class LobbyCameraTests
{
    /// <summary>
    /// The last row asks for more steps than the story has; the lobby must then stay with the last
    /// restaurant.
    /// </summary>
    [Theory]
    [InlineData(0, RestaurantIds.RESTAURANT_STARTER)]
    [InlineData(9, RestaurantIds.RESTAURANT_STARTER)]
    [InlineData(44, RestaurantIds.RESTAURANT_TIKI)]
    [InlineData(64, RestaurantIds.RESTAURANT_MAGIC)]
    [InlineData(int.MaxValue, RestaurantIds.RESTAURANT_MAGIC)]
    public void The_lobby_opens_on_the_restaurant_of_the_story_step_under_way(int storySteps, string restaurantId)
    {
        using var game = Play.From(() => Saves.Veteran(level: 20, storySteps)).EnterLobby();

        AssertInView(restaurantId);
    }

    [Fact]
    public void Back_from_a_level_the_lobby_shows_the_restaurant_being_worked_on_again()
    {
        using var game = Play.From(() => Saves.Veteran(level: 60, storySteps: 64, coins: 6_000)).EnterLobby();
        var starter = LobbyWorld.CentreOf(RoomsConfig.Load().rooms[0]);
        // Moves the view away and confirms it, so that the final check passes only if the return
        // from the level places the camera anew.
        Scenes.Find<LobbyManager>()!.MoveCameraToPosition(new Vector3(starter, 0), 7, 0.2f, null, null);
        game.Wait(0.5f);
        AssertInView(RestaurantIds.RESTAURANT_STARTER);

        game.WinNextLevel();

        AssertInView(RestaurantIds.RESTAURANT_MAGIC);
    }

    [Fact]
    public void A_restaurant_still_locked_gives_way_to_the_newest_open_one()
    {
        using var game = Play.From(() => Saves.Veteran(level: 40, storySteps: 26)).EnterLobby();

        Assert.False(PlayerDataInfo.IfRestaurantUnlocked(RestaurantIds.RESTAURANT_TIKI));
        AssertInView(RestaurantIds.RESTAURANT_STARTER);
    }

    static void AssertInView(string restaurantId)
    {
        var view = Camera.Main!.View;
        foreach (var room in RoomsConfig.Load().rooms)
            Assert.True(view.Contains(LobbyWorld.CentreOf(room)) == (room.id == restaurantId),
                $"{room.id} is {(view.Contains(LobbyWorld.CentreOf(room)) ? "" : "not ")}in view {view}");
    }
}
