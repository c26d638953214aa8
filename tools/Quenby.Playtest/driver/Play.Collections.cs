/*
 * Opens the collections window from the lobby and a restaurant's book in it; SelectItem works on
 * the book that OpenBook leaves open.
 */
namespace Quenby.Playtest;

public sealed partial class Play
{
    public Play OpenCollections(CollectionType collection = CollectionType.FURNITURE)
    {
        Click("LobbyWindow/Collections");
        return collection == CollectionType.RECIPE ? Click("RecipeTab") : this;
    }

    public Play OpenBook(string restaurantId, CollectionType collection = CollectionType.FURNITURE) =>
        OpenCollections(collection).Click($"CollectionWindow/{restaurantId}").Until(Sees<CollectionSetView>);

    /// <summary>Scrolls down the open book until the item can be tapped, and taps it.</summary>
    public Play SelectItem(string itemId)
    {
        const float GlideSeconds = 0.4f;
        var list = Find<CollectionSetView>().Object.Require<RecyclingList>();
        // At the list's end the loop gives up, and the click below then fails if the item stays
        // out of reach.
        while (!Within(GlideSeconds, () => CanClick($"Contents/{itemId}")) && list.Offset < list.MaxOffset)
            Wheel(Middle(list.Object), -1);
        // The item may be clickable while the list still glides, and Click aims where it is drawn.
        return Wait(GlideSeconds).Click($"Contents/{itemId}");
    }
}
