/*
 * Checks how ConfigManager reads its configuration files and answers questions about them. One
 * test reads the shipped files; the others pass small JSON texts through Load and then ask the
 * static getters. What is loaded is static state, so Dispose resets it after each case, and each
 * test has to load what it needs first.
 */
namespace Quenby.Tests;

public sealed class ConfigManagerTests : IDisposable
{
    public void Dispose() => Statics.ResetAll();

    /// <summary>
    /// Stands in for the file reader. Single quotes become double ones, so the JSON can be written
    /// without escapes but cannot contain an apostrophe. A path that is not listed reads as empty
    /// text, while a listed path may give null.
    /// </summary>
    static void Load(params (string Path, string? Text)[] files) =>
        ConfigManager.Initialize(path => files.Any(file => file.Path == path) ? files.First(file => file.Path == path).Text?.Replace('\'', '"') : "");

    [Fact]
    public void The_shipped_files_load_and_every_item_has_its_icon_and_name()
    {
        ConfigManager.Initialize();

        Assert.NotEmpty(ConfigManager.GetSeasonPassConfigs().SeasonPassConfigList);
        Assert.All(ConfigManager.GetItemConfigs(), item =>
        {
            Assert.NotNull(Sprites.Find(item.IconId));
            // A text that still contains its own key counts as missing.
            Assert.DoesNotContain(item.ItemName, Localization.Get(item.ItemName));
        });
        Assert.All([BoosterType.TRIPLE_CHICK, BoosterType.SHARK_LION, BoosterType.LAMI],
            booster => Assert.NotNull(Sprites.Find(ConfigManager.GetBoosterIcon(booster))));
        // Three at once may be discounted, but must cost no less than one and no more than three
        // bought singly: at 10 each, from 10 to 30.
        Assert.All([CheatType.HAMMER, CheatType.MICROWAVE, CheatType.GLOVE],
            cheat => Assert.InRange(ConfigManager.GetCostOfCheat(cheat, 3), ConfigManager.GetCostOfCheat(cheat, 1), 3 * ConfigManager.GetCostOfCheat(cheat, 1)));
    }

    /// <summary>
    /// The bad files are one without text, one with broken JSON, and one that parses but uses the
    /// id A in both lists.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[1, 2")]
    [InlineData("{'mainTaskConfigsList': [{'id': 'A'}], 'sideTaskConfigsList': [{'id': 'A'}]}")]
    public void A_bad_file_is_named_and_the_files_after_it_are_still_read(string? tasks)
    {
        // The exception comes only after the other files have been read, so the item and the lives
        // limit are there to check below.
        var error = Record.Exception(() => Load(
            (ItemConfigs.FilePath, "{'ItemConfigsList': [{'id': 'Early'}]}"), (TaskConfigs.FilePath, tasks),
            (CurrencyConfigs.FilePath, "{'maxLives': 9, 'timeToRefillLivesInSeconds': 60}")));

        Assert.Contains(TaskConfigs.FilePath, error.Message);
        Assert.False(ConfigManager.IsComplete);
        Assert.NotNull(ConfigManager.GetItemConfigById("Early"));
        Assert.Equal(9, ConfigManager.GetMaxLives());
    }

    [Fact]
    public void Restaurants_are_found_by_a_part_of_their_id_and_coming_soon_ranks_last()
    {
        Load((RestaurantConfigs.FilePath, "{'RestaurantConfigsList': [{'id': 'Restaurant_Tiki', 'rankId': 7}, {'id': 'Restaurant_Magic', 'rankId': 8}]}"));

        // Both ids contain "Restaurant", and the first one listed answers.
        Assert.Equal(7, ConfigManager.GetRestaurantRankIdById("Restaurant"));
        // The last part of the set's id picks the restaurant: Magic gives 8, and an unknown name
        // gives 0. Coming soon gives 3 with two restaurants loaded, whatever their own ranks are.
        Assert.Equal([8, 0, 3], ((string[])["Recipe_Set_Magic", "Set_Nowhere", "Restaurant_ComingSoon"]).Select(ConfigManager.GetRestaurantRankIdByCollectionSetId));
        Assert.Equal("Restaurant_ComingSoon", ConfigManager.GetFurnitureSetConfigById("Nowhere").Id);
        Assert.Empty(ConfigManager.GetFurnitureSetConfigs());
    }

    /// <summary>
    /// Going back from b gives null and not a, so a step back does not lead to the first step. An
    /// unknown id gives null too.
    /// </summary>
    [Theory]
    [InlineData("a", true, "b")]
    [InlineData("c", true, null)]
    [InlineData("c", false, "b")]
    [InlineData("b", false, null)]
    [InlineData("unknown", true, null)]
    public void Tutorial_steps_lead_to_their_neighbours(string from, bool next, string? expected)
    {
        Load((TutorialConfigs.FilePath, "{'MainTutorialConfigsList': [{'id': 'a'}, {'id': 'b'}, {'id': 'c'}]}"));

        Assert.Equal(expected, ConfigManager.GetNextOrPreviousTutorialStepIdFromId(next, from));
    }

    [Fact]
    public void The_calendar_wraps_round_without_repeating_the_newcomers_week()
    {
        var week = "'dailyRewards': [" + string.Join(", ", Enumerable.Repeat("{'rewards': [{'itemId': 'Currency_Gold', 'quantity': 10}]}", 7)) + "]";
        Load((DailyLoginConfigs.FilePath,
            $"{{'dailyLoginConfigs': [{{'id': 1, 'isNewPlayer': true, {week}}}, {{'id': 2, {week}}}, {{'id': 3, {week}}}], 'dailyLoginMilestoneConfigs': [{{'id': 1}}, {{'id': 2}}, {{'id': 3}}]}}"));

        // After the last iteration, 3, comes 2, because 1 is marked for new players. Milestones
        // have no such mark and go round all three: 3 leads to 1, and 4 leads to 2 as 1 does.
        Assert.Equal([2, 3, 2], Enumerable.Range(1, 3).Select(ConfigManager.GetNextDailyIteration));
        Assert.Equal([2, 3, 1, 2, 3], Enumerable.Range(1, 5).Select(ConfigManager.GetNextDailyMilestoneIteration));
    }

    /// <summary>
    /// Each milestone's points are added to those before it, so level 2 begins at 100 + 150 = 250.
    /// Below 100 there is no milestone, and beyond the last one the level stays at 2.
    /// </summary>
    [Theory]
    [InlineData(99, null)]
    [InlineData(100, 1)]
    [InlineData(249, 1)]
    [InlineData(250, 2)]
    [InlineData(1000, 2)]
    public void Season_points_add_up_along_the_ladder(int points, int? level)
    {
        Load((SeasonPassConfigs.FilePath,
            "{'seasonPassConfigs': [{'id': 'S', 'milestoneRewards': [{'milestoneLevel': 1, 'milestonePoints': 100}, {'milestoneLevel': 2, 'milestonePoints': 150}]}]}"));

        Assert.Equal(level, ConfigManager.GetSeasonPassCurrentMilestoneConfigByTotalProgress("S", points)?.MilestoneLevel);
    }
}
