namespace Quenby;

/// <summary>Tells the game that the save has changed, and asks for a cloud save after a change of lasting value.</summary>
public static partial class PlayerDataEvents
{
    static PlayerDataEvents() => Statics.Track(typeof(PlayerDataEvents));

    public static event Action? OnPlayerCurrencyChange;
    public static event Action? OnPlayerLivesChange;
    public static event Action? OnPlayerRechargeLives;

    /// <summary>Gives the length of the period in seconds.</summary>
    public static event Action<int>? OnPlayerReceivedUnlimitedLivesEvent;
    public static event Action<BoosterType, int>? OnPlayerReceivedUnlimitedBoosterEvent;
    public static event Action<BoosterType>? OnPlayerBoosterTimerChange;
    public static event Action<string>? OnRestaurantUnlockedEvent;
    public static event Action? OnTaskUpdateEvent;
    public static event Action? OnCollectItemEvent;

    /// <summary>Gives the restaurant's id and the furniture's.</summary>
    public static event Action<string, string>? OnRestaurantFurnitureCollectedEvent;
    public static event Action<string, string>? OnRestaurantFurnitureTileUpdateEvent;
    public static event Action? OnRestaurantWallFloorUpdateEvent;
    public static event Action? OnTaskAICompletedAnimationEvent;

    /// <summary>Gives true for furniture, false for a recipe.</summary>
    public static event Action<bool>? OnFirstCatalogueItemCollectedEvent;
    public static event Action? OnSeasonPassActivatedEvent;

    public static void PlayerCurrencyChange() => RaiseAndSave(OnPlayerCurrencyChange);
    public static void PlayerLivesChange() => RaiseAndSave(OnPlayerLivesChange);
    public static void PlayerRechargeLives() => RaiseAndSave(OnPlayerRechargeLives);
    public static void OnTaskUpdate() => RaiseAndSave(OnTaskUpdateEvent);
    public static void OnCollectItem() => RaiseAndSave(OnCollectItemEvent);
    public static void PlayerReceivedUnlimitedLives(int seconds) => RaiseAndSave(() => OnPlayerReceivedUnlimitedLivesEvent?.Invoke(seconds));
    public static void PlayerBoosterTimerChange(BoosterType boosterType) => RaiseAndSave(() => OnPlayerBoosterTimerChange?.Invoke(boosterType));

    /// <summary>A second of the lives countdown has gone: the time left is redrawn, and a save is due within the longest wait.</summary>
    public static void PlayerLivesCountdownTick()
    {
        OnPlayerLivesChange?.Invoke();
        PlayerDataManager.BatchSaveRemoteWithinDeadline();
    }

    /// <summary>A second of an unlimited booster's countdown has gone; as with lives, it puts off no save.</summary>
    public static void PlayerBoosterCountdownTick(BoosterType boosterType)
    {
        OnPlayerBoosterTimerChange?.Invoke(boosterType);
        PlayerDataManager.BatchSaveRemoteWithinDeadline();
    }

    public static void PlayerReceivedUnlimitedBooster(BoosterType boosterType, int seconds) =>
        RaiseAndSave(() => OnPlayerReceivedUnlimitedBoosterEvent?.Invoke(boosterType, seconds));

    public static void OnRestaurantUnlocked(string restaurantId) => OnRestaurantUnlockedEvent?.Invoke(restaurantId);
    public static void OnRestaurantFurnitureCollected(string restaurantId, string furnitureId) => OnRestaurantFurnitureCollectedEvent?.Invoke(restaurantId, furnitureId);
    public static void OnTaskAICompletedAnimation() => OnTaskAICompletedAnimationEvent?.Invoke();
    public static void OnSeasonPassActivated() => OnSeasonPassActivatedEvent?.Invoke();
    public static void OnSecondWallpaperItemCollected() => PlayerDataUtils.SetSecondWallOrFloorFurnitureUnlocked();

    public static void OnRestaurantFurnitureTileUpdate(string restaurantId, string furnitureId)
    {
        OnRestaurantFurnitureTileUpdateEvent?.Invoke(restaurantId, furnitureId);
        OnRestaurantWallFloorUpdateEvent?.Invoke();
    }

    public static void OnFirstCatalogueItemCollected(bool isFurniture)
    {
        OnFirstCatalogueItemCollectedEvent?.Invoke(isFurniture);
        PlayerDataUtils.SetFirstCatalogueItemUnlocked(isFurniture);
    }

    static void RaiseAndSave(Action? listeners)
    {
        listeners?.Invoke();
        PlayerDataManager.BatchSaveRemote();
    }
}
