/*
 * Holds the table names that callers pass as the table reference, as LocalizationTest does with
 * SHOP to fetch "Shop_Purchased".
 */
namespace Quenby;

/// <summary>The string tables.</summary>
public static class LocalizationTableIds
{
    public const string GENERAL = "General";
    public const string LOGIN = "Login";
    public const string SETTINGS = "Settings";
    public const string COLLECTIONS = "Collections";
    public const string DECORATION = "Decoration";
    public const string TASK = "Task";
    public const string RESTAURANT_SET = "RestaurantSet";
    /// <summary>
    /// The value is what the lookup uses, and it can differ from the constant's name: this one
    /// reads "MainTaskText", so copy the value, not the name, when matching a table.
    /// </summary>
    public const string MAIN_TASK_NAME = "MainTaskText";
    public const string SIDE_TASK_NAME = "SideTaskText";
    public const string MAIN_TASK_BUBBLE_TEXT = "MainTaskBubbleText";
    public const string SIDE_TASK_BUBBLE_TEXT = "SideTaskBubbleText";
    public const string RECIPE_NAME = "RecipeName";
    public const string RECIPE_SET = "RecipeSet";
    public const string FURNITURE_NAME = "FurnitureName";
    /// <summary>
    /// The value is "FurnitureSet", without the "Name" that ends the value of FURNITURE_NAME.
    /// </summary>
    public const string FURNITURE_SET_NAME = "FurnitureSet";
    public const string TUTORIAL_MAIN = "TutorialMain";
    public const string OPENING_CUTSCENE = "OpeningCutsceneText";
    public const string MATCH3 = "Match3";
    public const string MATCH3_TUTORIAL = "Match3Tutorial";
    public const string PIGGY_BANK = "PiggyBank";
    public const string DAILY_LOGIN = "DailyLogin";
    public const string SEASON_PASS = "SeasonPass";
    public const string SHOP = "Shop";
}
