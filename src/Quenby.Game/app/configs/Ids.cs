namespace Quenby;

/// <summary>Stand for the restaurant that has not opened yet.</summary>
public static class CommonComingSoonIDs
{
    public const string GENERAL_COMING_SOON = "Coming_Soon";
    public const string GENERAL_COMING_SOON_RESTAURANT_ID = "Restaurant_ComingSoon";
    public const string GENERAL_COMING_SOON_FURNITURE_ICON_ID = "Icon_Restaurant_ComingSoon_Furniture";
    public const string GENERAL_COMING_SOON_RECIPE_ICON_ID = "Icon_Restaurant_ComingSoon_Recipe";
}

/// <summary>The restaurants that the code knows by name.</summary>
public static class RestaurantIds
{
    public const string RESTAURANT_STARTER = "Restaurant_Starter";
    public const string RESTAURANT_TIKI = "Restaurant_Tiki";
    public const string RESTAURANT_MAGIC = "Restaurant_Magic";
    public const string RESTAURANT_SPECIAL_EVENT = "Restaurant_SpecialEvent";
}

/// <summary>The player's two skins.</summary>
public static class PLAYER_SKELETON_REF
{
    public const string PLAYER_GENERAL_MALE = "Player_Male";
    public const string PLAYER_GENERAL_FEMALE = "Player_Female";
}
