using Group = Quenby.ConfigManager.FurnitureGroupType;

namespace Quenby.Tests;

/// <summary>Nobody walks through what stands in a room, at any point of the story.</summary>
public sealed class WalkableGridTests
{
    [Fact]
    public void Nothing_walkable_or_worked_at_lies_under_a_piece_or_a_box_after_any_step_of_the_story()
    {
        var (faults, states, done) = (new List<string>(), 0, 0);
        for (; done >= 0; states++)
        {
            using var game = Play.From(() => Saves.Veteran(level: 2, storySteps: done)).EnterLobby();
            var standing = new Decorator(game).Pieces.Where(Stands).ToList();
            var covered = standing.SelectMany(piece => Footprint(piece).Select(cell => (cell, piece))).ToList();
            faults.AddRange(covered.Where(under => IsWalkable(under.piece, under.cell))
                .Select(under => $"after {done} steps, {under.piece.GetFurnitureId()} stands on walkable {under.cell}"));

            // Cooks and workers stand on the cell in front of a kitchen piece.
            faults.AddRange(standing.Where(piece => piece.GetInteractablePosition() != RestaurantTilemapUtils.NoInteractable)
                .SelectMany(piece => covered.Where(under => under.cell == piece.GetInteractableCoordinate())
                    .Select(under => $"after {done} steps, {under.piece.GetFurnitureId()} stands in front of {piece.GetFurnitureId()}")));
            done = NextChange(done);
        }
        Assert.Empty(faults);
        Assert.True(states > 20, $"only {states} points of the story were looked at");
    }

    /// <summary>The next count of main-story steps after which a room has something new in it; -1 past the end.</summary>
    static int NextChange(int done)
    {
        var story = ConfigManager.GetMainTaskConfigs();
        for (var next = done + 1; next <= story.Count; next++)
        {
            if (story[next - 1].TaskRewardType is TaskRewardType.FURNITURE or TaskRewardType.RESTAURANT)
                return next;
        }
        return -1;
    }

    /// <summary>A floor piece that the room shows: the piece itself, or the box that keeps its place.</summary>
    static bool Stands(FurnitureEntity piece) => piece.Group == Group.FLOOR_FURNITURE
        && piece.Object.GetAllInChildren<SpriteRenderer>().Exists(art => art.Object.ActiveInHierarchy && art.Sprite is not null);

    static List<Vector3Int> Footprint(FurnitureEntity piece) =>
        RestaurantTilemapUtils.GetFootprint(piece.GetTilePosition(), piece.Placement.Matrix, piece.GetFurnitureDimensions(), piece.Group);

    static bool IsWalkable(FurnitureEntity piece, Vector3Int cell) =>
        TilemapPathfinder.GetRestaurantMapData(piece.GetRestaurantLocationId())[cell.x, cell.y] == Node.NodeType.WALKABLE;
}
