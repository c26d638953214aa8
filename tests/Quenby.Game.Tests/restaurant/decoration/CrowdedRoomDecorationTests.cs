/*
 * Plays the story up to the end of the paint lesson, then drives decoration with simulated clicks
 * and drags, checking what is shown while a piece is held and after it is let go. The test is one
 * sequence, in which each part starts from the selection and position left by the part before.
 * CellsHeldByOthers derives the expected marks from the pieces themselves, to compare with the
 * tiles on the Markers tilemap.
 */
using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby.Tests;

/// <summary>Decorating the first restaurant as a new player finds it: ten levels in, straight after the lesson on paint.</summary>
public sealed class CrowdedRoomDecorationTests
{
    const string AfterPaintLesson = "Tutorial_Main_12_3_1";

    [Fact]
    public void After_the_paint_lesson_a_held_piece_follows_the_pointer_every_taken_cell_shows_red_or_kept_and_a_grey_flip_says_why()
    {
        using var game = Play.New(new PlayOptions { FrameTime = 1 / 30f });
        new StoryPlayer(game).PlayUntil(() => StoryPlayer.Step == AfterPaintLesson);
        var decorator = new Decorator(game);
        Assert.Contains("Starter_Stove", decorator.Selected.GetFurnitureId());
        var stove = decorator.Click("Confirm").Select(decorator.Piece("Starter_Stove")).Selected;

        game.Click("Flip");
        Assert.True(game.Sees(Localization.Get("Decoration_FlipNoRoom_Desc")));
        Assert.Equal(stove, decorator.Selected);

        var home = stove.GetTilePosition();
        var target = home + new Vector3Int(-3, -1);
        decorator.CarryTo(target);
        // The pointer is still down here, so this measures the held piece before any drop settles
        // it.
        Assert.InRange(Vector2.Distance(decorator.Selected.Object.Position.XY(), IsoGrid.CellToWorld(target).XY()), 0, 0.02f);
        var markers = game.Find("Restaurant_Starter/Markers").Require<Tilemap>();
        // The stove's starting cell is left out, even if another piece is used from it.
        Assert.All(CellsHeldByOthers(decorator, stove).Where(held => held.Cell != home), held =>
            Assert.Equal(held.Owned ? "Restaurant_Floor_Red" : "Restaurant_Floor_Kept", markers.GetTile(held.Cell)?.Sprite?.Name));
        game.Release().Wait(1);
        Assert.NotEqual(home, decorator.Selected.GetTilePosition());

        var table = decorator.Click("Confirm").Select(decorator.Piece("Starter_Table")).Selected;
        var (from, start) = (Decorator.OnScreen(table.GetTilePosition()), table.Object.Position);
        // The press starts on the table's own cell, and the position is compared before the
        // release, so the movement seen is that of the drag itself.
        game.Press(from).Slide(from + new Vector2(0, 60), frames: 10);
        Assert.NotEqual(start, decorator.Selected.Object.Position);
        game.Release();
    }

    /// <summary>
    /// The cells on which the other floor pieces of the room stand, and those from which they are used, each with whether the
    /// player owns that piece yet.
    /// </summary>
    static IEnumerable<(Vector3Int Cell, bool Owned)> CellsHeldByOthers(Decorator decorator, FurnitureEntity held) => decorator.Pieces
        .Where(piece => piece != held && piece.Group == Group.FLOOR_FURNITURE
            && piece.GetRestaurantLocationId() == RestaurantIds.RESTAURANT_STARTER)
        .SelectMany(piece => RestaurantTilemapUtils.GetFootprint(
            piece.GetTilePosition(), piece.Placement.Matrix, piece.GetFurnitureDimensions(), piece.Group)
            .Append(piece.GetInteractableCoordinate()).Select(cell => (cell, piece.CanFurnitureBeSelected())));
}
