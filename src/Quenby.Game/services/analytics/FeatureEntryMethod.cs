namespace Quenby;

/// <summary>Where a feature was entered from; also the key of the saved entry and time counters.</summary>
public enum FeatureEntryMethod
{
    LOBBY, LEVEL_INFO, MATCH3, FURNITURE_COLLECTION, RECIPE_COLLECTION, DECO_MODE, TASK_WINDOW, SHOP, OUT_OF_STARS, COIN_HUD_LOBBY,
}
