/*
 * Sorts one fixed list of six chairs by each order of the drawer and compares the resulting ids,
 * shortened to restaurant and colour number, with the expected line. The constructor loads the
 * configuration that the furniture lookups need, and Dispose resets the static state after each
 * case.
 */
namespace Quenby.Game.Tests;

/// <summary>The drawer's three orders over the six chairs: one in use, owned, for sale, locked but for sale, and locked.</summary>
public sealed class DecorationSortTests : IDisposable
{
    /// <summary>
    /// The states are mixed across restaurants so that the orders give different results. By
    /// ownership, for instance, Tiki_1 (owned) comes second, while by price it falls behind
    /// Starter_2, Magic_2 and Tiki_2.
    /// </summary>
    static readonly (string Chair, CollectionItemState State)[] Chairs =
    [
        ("Starter_Chair_Color_1", CollectionItemState.OBTAINED),
        ("Starter_Chair_Color_2", CollectionItemState.UNOBTAINED),
        ("Tiki_Chair_Color_1", CollectionItemState.OBTAINED),
        ("Tiki_Chair_Color_2", CollectionItemState.LOCKED),
        ("Magic_Chair_Color_1", CollectionItemState.LOCKED),
        ("Magic_Chair_Color_2", CollectionItemState.UNOBTAINED),
    ];

    public DecorationSortTests() => ConfigManager.Initialize();

    public void Dispose() => Statics.ResetAll();

    [Theory]
    [InlineData(DecorationSortType.OWNED, "Starter", "Starter_1 Tiki_1 Starter_2 Magic_2 Tiki_2 Magic_1")]
    [InlineData(DecorationSortType.PURCHASABLE, "Starter", "Starter_1 Starter_2 Magic_2 Tiki_2 Tiki_1 Magic_1")]
    [InlineData(DecorationSortType.RESTAURANT, "Starter", "Starter_1 Starter_2 Tiki_1 Tiki_2 Magic_2 Magic_1")]
    [InlineData(DecorationSortType.RESTAURANT, "Tiki", "Starter_1 Tiki_1 Tiki_2 Starter_2 Magic_2 Magic_1")]
    public void The_piece_in_use_leads_and_the_rest_follow_their_order(DecorationSortType sort, string room, string expected)
    {
        var items = new List<CollectionItem>();
        foreach (var (chair, state) in Chairs)
            items.Add(new FurnitureItem(ConfigManager.GetFurnitureConfigById("Furniture_" + chair)!) { State = state });

        // The chair in use is a starter chair even when the room is Tiki, which shows that it
        // leads whatever the room.
        new DecorationSortController().SortFurnitureDisplayList(ref items, "Furniture_Starter_Chair_Color_1", "Restaurant_" + room, sort);

        Assert.Equal(expected, string.Join(' ', items.Select(item => item.Id.Replace("Furniture_", "").Replace("Chair_Color_", ""))));
    }
}
