/*
 * Checks that names, templates, level titles and translations agree, by reading the content
 * tables, the JSON data and the C# sources as plain text. The name check gathers every known name,
 * then looks up each quoted string that resembles one. The text checks share Entries, which
 * flattens a language's tables into one dictionary, and the regular expressions at the end decide
 * what counts as a name, a placeholder or a declaration.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Quenby.Tests;

/// <summary>Holds the game's code, data, art, sound and texts against each other.</summary>
public sealed partial class ContentTests : IDisposable
{
    /// <summary>Names of objects and of the empty last book, which only look like content.</summary>
    static readonly string[] NotContent =
        ["Floor_Furniture", "Wall_Furniture", "Tile_Base_Floor", "Tile_Base_Wallpaper", "Tile_Base_Furniture", "Restaurant_ComingSoon"];

    /// <summary>
    /// A game is started for each test case and disposed after it, so the errors it collects belong
    /// to that case alone.
    /// </summary>
    readonly Play game = Play.From(Saves.New);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A quoted name that begins like the game's sprites, sounds, keys, addresses or ids must be one of them,
    /// or in code the start of one, to be completed in play.
    /// </summary>
    [Fact]
    public void Every_name_in_code_and_data_resolves()
    {
        var data = Directory.GetFiles(Path.Combine(ContentFiles.DefaultRoot, "Data"), "*.json", SearchOption.AllDirectories);
        var code = Directory.GetFiles(GameSource(), "*.cs", SearchOption.AllDirectories);
        HashSet<string> known =
        [
            .. Sprites.Atlases.SelectMany(atlas => atlas.Sprites).Select(sprite => sprite.Name),
            .. Sounds.All.Select(sound => sound.Name),
            .. Assets.All.SelectMany(asset => new[] { asset.Address, Path.GetFileNameWithoutExtension(asset.Address) }),
            .. Entries(Locale.English).Keys.Select(entry => entry.Key),
            .. data.SelectMany(file => Declaration().Matches(File.ReadAllText(file))).Select(match => match.Groups[1].Value),
            .. NotContent,
        ];
        // Only a quoted name whose TableOf result matches that of some known name is judged; other
        // strings with an underscore are left alone.
        var families = known.Where(name => name.Contains('_')).Select(Localization.TableOf).ToHashSet();
        // Code may join a name from parts, so "Icon_Cheat_" passes if a known name starts with it.
        // Data files get no such allowance.
        bool StartsAName(string start) => known.Any(name => name.StartsWith(start, StringComparison.Ordinal));

        var unresolved =
            from file in data.Concat(code)
            from name in QuotedName().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value).Distinct()
            where families.Contains(Localization.TableOf(name)) && !known.Contains(name)
                && !(file.EndsWith(".cs", StringComparison.Ordinal) && StartsAName(name))
            select $"{Path.GetFileName(file)}: {name}";

        Assert.False(unresolved.Any(), string.Join('\n', unresolved));
    }

    [Fact]
    public void Every_template_builds_without_a_missing_sprite_sound_or_text()
    {
        // The built objects are not inspected: whatever is missing has to surface among the
        // running game's errors, read once after the loop.
        foreach (var template in Assets.All.Select(asset => asset.Asset).OfType<Template>())
            template.Build();

        Assert.Empty(game.UnexpectedErrors);
    }

    /// <summary>With the check above that every language has every entry, each level is named in all of them.</summary>
    [Fact]
    public void Every_level_has_a_name_of_its_own()
    {
        var names = Entries(Locale.English).Where(entry => entry.Key.Table == "Match3").ToDictionary(entry => entry.Key.Key, entry => entry.Value);
        // Levels are numbered from 1 without gaps: the list ends before the first number that
        // loads nothing.
        var levels = Enumerable.Range(1, int.MaxValue - 1).TakeWhile(number => Match3.LevelLoadingManager.LoadNewLevel(number) != null).ToList();

        var unnamed = levels.Where(number => !names.ContainsKey(LevelInfoView.NameKeyOf(number)));
        // This must hold before the lookup below, which throws on a missing key.
        Assert.Empty(unnamed);
        var named = levels.Select(number => names[LevelInfoView.NameKeyOf(number)]).ToList();
        Assert.Equal(levels.Count, named.Distinct().Count());
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("zh-Hant")]
    [InlineData("ja")]
    public void Every_text_is_translated_with_the_same_parameters_and_tags(string code)
    {
        // Reduces an entry to its key and its sorted placeholders, so a translation may reorder
        // them: "{0} of {1}" and "{1}: {0}" both give "{0}{1}". Dropping or repeating one still
        // shows.
        static IEnumerable<string> Shapes(Locale locale) => Entries(locale)
            .Select(entry => $"{entry.Key} {string.Concat(Placeholder().Matches(entry.Value).Select(match => match.Value).Order())}");
        var (english, translated) = (Shapes(Locale.English).ToList(), Shapes(Localization.FindLocale(code)!).ToList());

        // Compared both ways, so entries missing from the translation and entries only it has both
        // fail.
        Assert.Empty(english.Except(translated).Concat(translated.Except(english)));
    }

    /// <summary>
    /// Keyed by table and key, as two tables may use the same key; a repeated pair throws.
    /// </summary>
    static Dictionary<(string Table, string Key), string> Entries(Locale locale) => ContentFiles.ListTexts($"Strings/{locale.Code}")
        .SelectMany(table => Json.Read<Dictionary<string, string>>(ContentFiles.ReadText(table)!).Select(entry => (Table: Path.GetFileName(table), entry)))
        .ToDictionary(row => (row.Table, row.entry.Key), row => row.entry.Value);

    /// <summary>
    /// The compiler fills in this file's path, so the sources must still lie where the tests were
    /// built.
    /// </summary>
    static string GameSource([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "../../src/Quenby.Game");

    /// <summary>
    /// The whole literal must fit: a capital first, an underscore, and no spaces or braces. A
    /// leading %$% is allowed but left out of the captured name.
    /// </summary>
    [GeneratedRegex("\"(?:%\\$%)?([A-Z][A-Za-z0-9]*_[\\w-]*)\"")]
    private static partial Regex QuotedName();

    [GeneratedRegex(@"\{[^}]*\}|<[^>]*>")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Takes string values only, so a numeric id declares no name.
    /// </summary>
    [GeneratedRegex("\"(?:id|referenceName|furnitureKind|milestoneRewardId)\": ?\"([^\"]+)\"", RegexOptions.IgnoreCase)]
    private static partial Regex Declaration();
}
