/*
 * Compares the landscape built in the lobby with the props listed in the rooms config: the same
 * number of them, the same sequence among those that tie in sorting, and no sprite reaching
 * outside the bounds of the part that holds it.
 */
namespace Quenby.Tests;

public sealed class LandscapeTests
{
    [Fact]
    public void The_landscape_holds_every_prop_once_keeps_the_first_order_of_those_that_sort_alike_and_bounds_each_part()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var landscape = Scenes.FindAll<DrawingBounds>().Find(bounds => bounds.Object.Parent?.Name == "Landscape")!.Object.Parent!;
        var shown = landscape.GetAllInChildren<SpriteRenderer>();
        var props = RoomsConfig.Load().landscape;

        Assert.Equal(props.Count, shown.Count);
        // Sequence is compared only within a group that ties on layer, order and y; props of
        // different groups may stand in the tree in another order than in the config.
        foreach (var alike in props.GroupBy(prop => (prop.layer, prop.order, prop.y)))
        {
            var inTree = shown.FindAll(sprite => (sprite.SortingLayer, sprite.SortingOrder, sprite.Object.LocalPosition.Y) == alike.Key);
            Assert.Equal(alike.Select(prop => (prop.sprite, prop.x)), inTree.Select(sprite => (sprite.Object.Name, sprite.Object.LocalPosition.X)));
        }
        foreach (var part in landscape.GetAllInChildren<DrawingBounds>())
        {
            var world = part.Area.Transform(part.Object.WorldMatrix);
            Assert.All(part.Object.GetAllInChildren<SpriteRenderer>(), sprite => Assert.True(world.Contains(sprite.WorldBounds)));
        }
    }
}
