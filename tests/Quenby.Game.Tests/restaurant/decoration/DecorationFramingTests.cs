/*
 * Drags the town aside in the lobby, enters decoration from a restaurant's book or from the
 * lobby's own button, and checks which room the camera then shows. The first view check requires
 * every room to be out of sight, so the second can pass only if entering the mode moved the
 * camera. A last click on a piece of furniture proves that the framed room can be worked on.
 */
namespace Quenby.Tests;

/// <summary>Decoration mode opens on the room that it decorates, wherever the camera was and whichever way the player came.</summary>
public sealed class DecorationFramingTests
{
    const string Starter = RestaurantIds.RESTAURANT_STARTER, Tiki = RestaurantIds.RESTAURANT_TIKI;

    [Theory]
    [InlineData(Starter, Starter)]
    [InlineData(Tiki, Tiki)]
    [InlineData(null, Tiki)]
    public void Decorating_from_a_book_or_the_lobby_frames_its_room_after_the_town_was_dragged_aside(string? book, string room)
    {
        using var game = Play.From(Saves.MidGame).EnterLobby();
        var middle = Screen.Size / 2;
        for (var pans = 0; pans < 3; pans++)
            game.Press(middle).Wait(0.2f).Slide(middle + new Vector2(600, -400)).Wait(0.2f).Release().Wait(1);
        AssertInView(null);

        if (book is null)
            game.Click("LobbyWindow/Decor");
        else
            game.OpenBook(book).Click("Details/Decorate");
        game.Wait(1);

        AssertInView(room);
        var decorator = new Decorator(game);
        var piece = decorator.Pieces.First(piece => piece.GetRestaurantLocationId() == room && piece.Group == ConfigManager.FurnitureGroupType.FLOOR_FURNITURE
            && piece.CanFurnitureBeSelected());
        game.ClickAt(Camera.Main!.WorldToScreen(piece.GetFurnitureCentralisedWorldPosition())).Wait(1);
        Assert.Equal(room, decorator.Selected.GetRestaurantLocationId());
    }

    /// <summary>
    /// Compares each room's centre with the view, so exactly the named room must show; null matches
    /// no room and demands that none does.
    /// </summary>
    static void AssertInView(string? restaurantId)
    {
        var view = Camera.Main!.View;
        foreach (var room in RoomsConfig.Load().rooms)
            Assert.True(view.Contains(LobbyWorld.CentreOf(room)) == (room.id == restaurantId),
                $"{room.id} is {(view.Contains(LobbyWorld.CentreOf(room)) ? "" : "not ")}in view {view}");
    }
}
