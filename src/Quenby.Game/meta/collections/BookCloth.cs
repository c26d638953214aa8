/*
 * Picks a fixed colour by the set's restaurant id, where three restaurants tell recipe books from
 * the others, and an id not listed gets the fallback colour.
 */
namespace Quenby;

/// <summary>The colour that each set's book is bound in.</summary>
public static class BookCloth
{
    public static Color Of(CollectionSet set) => Color.Hex(set.Id switch
    {
        RestaurantIds.RESTAURANT_STARTER => set is RecipeSet ? 0xF2615Eu : 0x46C7AEu,
        RestaurantIds.RESTAURANT_TIKI => set is RecipeSet ? 0x72C24Au : 0xFF9A3Du,
        RestaurantIds.RESTAURANT_MAGIC => set is RecipeSet ? 0x5C8CF0u : 0x9A6CE6u,
        RestaurantIds.RESTAURANT_SPECIAL_EVENT => 0xF27BB0u,
        _ => 0xBDB3AAu,
    });
}
