using Match3;

namespace Quenby.Playtest;

/// <summary>What the shipped content holds, and how much of it the running game's player has.</summary>
public static class Campaign
{
    static readonly Lazy<List<int>> Difficulties = new(() =>
        [.. Enumerable.Range(1, ContentFiles.ListTexts(Level.FilePath).Count).Select(number => LevelLoadingManager.LoadNewLevel(number)!.DifficultyLevel)]);

    public static int Levels => Difficulties.Value.Count;

    public static IEnumerable<CollectionCatalogue> Shelves => [PlayerDataInfo.FurnitureCatalogue, PlayerDataInfo.RecipeCatalogue];

    public static IEnumerable<CollectionItem> Items => Shelves.SelectMany(shelf => shelf.Sets).Where(set => !set.IfEventSet).SelectMany(set => set.Items);

    /// <summary>Only a restaurant that is open has a book that opens.</summary>
    public static IEnumerable<CollectionItem> OnOffer =>
        Items.Where(item => PlayerDataInfo.IfRestaurantUnlocked(item.SetId) && new CollectionItemUIInfo(item, false).IsOnOffer);

    public static IEnumerable<TaskItemConfig> Steps => ConfigManager.GetMainTaskConfigs().Concat(ConfigManager.GetSideTaskConfigs());

    /// <summary>What the levels up to and including this one pay.</summary>
    public static int StarsBy(int level) => Difficulties.Value.Take(level).Sum(difficulty => ConfigManager.GetLevelRewards(difficulty).Stars);

    /// <summary>The level whose win brings the total to this many stars; 0 if none does.</summary>
    public static int LevelThatPays(int stars) => Enumerable.Range(1, Levels).FirstOrDefault(level => StarsBy(level) >= stars);

    public static int Cost(IEnumerable<TaskItemConfig> steps) => steps.Sum(step => step.TaskRequirementsQuantity);
}
