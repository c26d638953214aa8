namespace Quenby.Tests;

public sealed class WorldArtTests
{
    /// <summary>Each page named here is big; the lobby at rest would hold them all for nothing if it fetched them.</summary>
    [Fact]
    public void The_lobby_at_rest_holds_no_page_of_a_room_out_of_view_or_of_a_closed_window()
    {
        using var game = Play.From(Decorator.OwnEverything).EnterLobby().Wait(1);
        var frame = GameLoop.Draw();
        var held = new HashSet<Texture>(frame.Expected);
        foreach (var batch in frame.Batches)
            held.Add(batch.Texture);

        // The story is told, so the lobby opens on the last restaurant.
        Assert.Contains(PageOf("Furniture_Magic_Chair_Color_1"), held);
        string[] unseen =
            ["Furniture_Starter_Chair_Color_1", "Furniture_Tiki_Chair_Color_1", "Shop_Counter", "PiggyBank_Full", "Collection_Bookcase", "Task_Note"];
        Assert.All(unseen, sprite => Assert.DoesNotContain(PageOf(sprite), held));
    }

    static Texture PageOf(string sprite) => (Sprites.Find(sprite) ?? throw new ArgumentException($"No sprite {sprite}.")).Texture;
}
