/*
 * Plays the game to its restaurant rooms and to decoration mode, and has Screenshots.Snap take a
 * picture at each stop. Every tour starts its games from a save and enters the lobby. The pictures
 * of whole rooms go mostly through Rooms, which moves the camera from room to room, while the
 * decorating tours drive a Decorator. Within a decorating tour the order matters, since each
 * picture shows the state that the clicks and drags before it have left.
 */
namespace Quenby.Playtest;

/// <summary>The rooms, bare and furnished, and decoration mode.</summary>
static class RestaurantScreens
{
    [Screens]
    static void Bare() => Rooms("bare", () =>
    {
        Saves.Veteran(level: 2, storySteps: 1);
        PlayerDataUtils.UnlockRestaurant(RestaurantIds.RESTAURANT_TIKI);
    });

    [Screens]
    static void Furnished() => Rooms("furnished", Decorator.OwnEverything);

    [Screens]
    static void Decorating()
    {
        using var game = Play.From(Saves.MidGame).EnterLobby();
        var decorator = new Decorator(game).Enter();
        Screenshots.Snap("decor-entered");
        decorator.Click("Help");
        Screenshots.Snap("decor-help");
        decorator.Click("DecorModeInfoWindow/Close").Select(decorator.Piece("Starter_Stove"));
        Screenshots.Snap("decor-selected");
        // The piece stays held through the picture, as the pointer is let go only by the Release
        // after it. The offset counts from where the piece is now, so the next carry starts from
        // wherever this drop left it.
        decorator.CarryTo(decorator.Selected.GetTilePosition() + new Vector3Int(-3, -2));
        Screenshots.Snap("decor-drag-valid");
        game.Release().Wait(1);
        decorator.CarryTo(decorator.Selected.GetTilePosition() + new Vector3Int(-1, 1));
        Screenshots.Snap("decor-drag-blocked");
        game.Release().Wait(0.5f);
        Screenshots.Snap("decor-drop-refused");
        game.Wait(0.5f);
        // C# runs the calls before CarryTo first and then works out its argument, so Selected is
        // the chair here and no longer the stove.
        decorator.Click("Undo").Select(decorator.Piece("Starter_Chair")).CarryTo(decorator.Selected.GetTilePosition() + new Vector3Int(-1, 1));
        Screenshots.Snap("decor-drag-chair");
        game.Release().Wait(1);
        decorator.Click("Undo").Select(decorator.Piece("Starter_Sink")).Click("Flip");
        Screenshots.Snap("decor-flip-no-room");
        decorator.Click("Undo").Select(decorator.Piece("Starter_Portrait"));
        Screenshots.Snap("decor-wall-piece");
        decorator.Click("Undo").Click("ModeToggle").Select(decorator.Pieces.First(piece => piece.GetFurnitureTypeId() == FurnitureType.TYPE_FLOOR));
        Screenshots.Snap("decor-flooring");
    }

    /// <summary>The diner early on, where most places are kept for pieces still to come.</summary>
    [Screens]
    static void DecoratingEarly()
    {
        using var game = Play.From(() => Saves.Veteran(level: 4, storySteps: 3)).EnterLobby();
        var decorator = new Decorator(game).Enter();
        var stove = decorator.Piece("Starter_Stove");
        decorator.Select(stove);
        Screenshots.Snap("decor-early-kept");
        var kept = decorator.Pieces.First(piece => !piece.CanFurnitureBeSelected() && piece.Group == ConfigManager.FurnitureGroupType.FLOOR_FURNITURE
            && piece.GetRestaurantLocationId() == RestaurantIds.RESTAURANT_STARTER);
        decorator.DragTo(kept.GetTilePosition());
        Screenshots.Snap("decor-early-refused");
    }

    /// <summary>The diner's book leads to the diner, though the town was dragged far aside.</summary>
    [Screens]
    static void DecoratingFromTheBook()
    {
        using var game = Play.From(Saves.MidGame).EnterLobby();
        var middle = Screen.Size / 2;
        for (var pans = 0; pans < 3; pans++)
            game.Press(middle).Wait(0.2f).Slide(middle + new Vector2(600, -400)).Wait(0.2f).Release().Wait(1);
        game.OpenBook(RestaurantIds.RESTAURANT_STARTER).Click("Details/Decorate").Wait(1);
        Screenshots.Snap("decor-from-book");
    }

    /// <summary>The first restaurant as the story furnishes it, a task at a time, then the second and third once they are done.</summary>
    [Screens]
    static void Story()
    {
        int[] steps = [0, 1, 2, 3, 4, 5, 6, 9, 12, 16, 24];
        foreach (var done in steps)
        {
            // Each pass has its own game, disposed before the next begins. With 24 steps done the
            // save is at level 26 and the picture is story-starter-24.
            using var game = Play.From(() => Saves.Veteran(level: done + 2, storySteps: done)).EnterLobby().Wait(8);
            var room = RoomsConfig.Load().rooms[0];
            game.Find<LobbyManager>().MoveCameraToPosition((LobbyWorld.CentreOf(room) + Vector2.UnitY).WithZ(), 5.6f, 0.1f, null, null);
            game.Wait(0.5f);
            Screenshots.Snap($"story-starter-{done:00}");
        }
        Rooms("finished", Saves.Finished);
    }

    static void Rooms(string state, Action save)
    {
        using var game = Play.From(save).EnterLobby().Wait(25);
        foreach (var room in RoomsConfig.Load().rooms)
        {
            game.Find<LobbyManager>().MoveCameraToPosition((LobbyWorld.CentreOf(room) + Vector2.UnitY).WithZ(), 5.6f, 0.1f, null, null);
            game.Wait(0.5f);
            // The second part of the id names the picture: X_TIKI with the state bare gives
            // room-tiki-bare. An id with no underscore would throw here, and two ids alike in that
            // part would write to one file.
            Screenshots.Snap($"room-{room.id.Split('_')[1].ToLowerInvariant()}-{state}");
        }
    }
}
