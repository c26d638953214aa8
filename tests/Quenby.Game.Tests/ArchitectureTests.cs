using Quenby.Tests.Fixtures;

namespace Quenby.Tests;

/// <summary>Holds the game's folders to the directions in which their types may name each other.</summary>
public sealed class ArchitectureTests
{
    /// <summary>The folders of the game's features, which stand on app/ and the save and which neither may name.</summary>
    static readonly string[] Features = ["lobby", "match3", "meta", "restaurant"];

    /// <summary>Types below the features that still name one. To be emptied, not filled: a type leaves the list once it is mended.</summary>
    static readonly HashSet<string> LowerTypesNamingFeatures =
    [
        "Quenby.AlertConfirmationView", // marks its middle button for a step of the story tutorial
        "Quenby.ConfigManager", // holds each feature's config file in a field of its own
        "Quenby.PlayerDataInfo", // answers the player's current level as a board level
        "Quenby.SceneManager", // creates the features that every scene shares
        "Quenby.SerializedNode", // keeps the walk grid's node type, nested in the grid's node
    ];

    /// <summary>Types whose partial files lie in more than one folder, placed by the first. To be emptied, not filled.</summary>
    static readonly string[] ScatteredTypes = [];

    static readonly TypeReferences Game = TypeReferences.Read(typeof(QuenbyGame).Assembly, "src/Quenby.Game");

    /// <summary>Each fixture that names a type, with the type it names.</summary>
    public static TheoryData<string, string> WaysOfNaming()
    {
        var ways = new TheoryData<string, string>();
        foreach (var type in typeof(NamesAttribute).Assembly.GetTypes())
        {
            if (type.GetCustomAttributes(typeof(NamesAttribute), false) is [NamesAttribute names])
                ways.Add(type.Name, names.Target);
        }
        return ways;
    }

    [Theory]
    [MemberData(nameof(WaysOfNaming))]
    public void The_reader_finds_each_way_of_naming_a_type(string from, string to)
    {
        var fixtures = TypeReferences.Read(typeof(ArchitectureTests).Assembly, "tests/Quenby.Game.Tests");
        const string Space = "Quenby.Tests.Fixtures.";

        Assert.Contains((Space + from, Space + to), fixtures.Names);
        Assert.DoesNotContain(fixtures.Names, pair => pair.From == Space + "NamesNothing");
        Assert.Equal("", fixtures.Folders[Space + to]);
    }

    [Fact]
    public void Every_type_has_one_source_folder()
    {
        Assert.True(Game.Folders.Count > 500, $"Only {Game.Folders.Count} types were placed: is the debug file missing its documents?");
        Assert.Equal("app/configs", Game.Folders[typeof(RewardType).FullName!]);
        Assert.All(Game.Unplaced, name => Assert.Contains("<", name, StringComparison.Ordinal));
        Assert.Equal(ScatteredTypes.Order(), Game.Scattered.Order());
    }

    [Fact]
    public void App_and_the_save_name_no_feature() =>
        AssertNone(from => IsIn(from, "app") || IsIn(from, "playerdata"), to => Features.Any(feature => IsIn(to, feature)),
            LowerTypesNamingFeatures);

    [Fact]
    public void The_board_rules_name_no_view() =>
        AssertNone(from => IsIn(from, "match3/model"), to => IsIn(to, "match3/view"), allowed: []);

    /// <summary>Fails with every pair where a type of one side names a type of the other, and with each listed type that no longer does.</summary>
    static void AssertNone(Func<string, bool> isLower, Func<string, bool> isUpper, HashSet<string> allowed)
    {
        var offending = new SortedSet<string>(StringComparer.Ordinal);
        var offenders = new HashSet<string>();
        foreach (var (from, to) in Game.Names)
        {
            if (!isLower(Game.Folders.GetValueOrDefault(from, "")) || !isUpper(Game.Folders.GetValueOrDefault(to, "")))
                continue;
            offenders.Add(from);
            if (!allowed.Contains(from))
                offending.Add($"{from} ({Game.Folders[from]}) names {to} ({Game.Folders[to]})");
        }
        foreach (var name in allowed)
        {
            if (!offenders.Contains(name))
                offending.Add($"{name} is listed but names nothing it may not: take it off the list");
        }
        Assert.True(offending.Count == 0, $"{offending.Count} references cross the boundary:\n" + string.Join("\n", offending));
    }

    static bool IsIn(string folder, string root) =>
        folder == root || folder.StartsWith(root + "/", StringComparison.Ordinal);
}
