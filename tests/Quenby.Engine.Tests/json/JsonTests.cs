/*
 * Checks how Json writes objects by their fields and reads them back. Pie gathers the kinds of
 * field under test: an inherited private one, an enum, a decimal, vectors, a list and a dictionary
 * with hooks. One test compares exact text in both directions, the others cover missing, unknown
 * and ill-typed values.
 */
using System.Text.Json;

namespace Quenby.Engine.Tests;

public class JsonTests
{
    enum Flavour { Plain, Sweet }

    class Dish
    {
        /// <summary>
        /// A private readonly field of a base class is stored too, and is written before the fields
        /// of Pie.
        /// </summary>
        readonly int servings = 2;

        public int Servings => servings;
    }

    sealed class Pie : Dish
    {
        public Flavour flavour = Flavour.Sweet;
        public decimal price = 0.10m;
        public Vector3 position = new(1, 2.5f, 3);
        public Vector2Int cell = new(4, 5);
        public Shelf shelf = new() { ["jam"] = 1 };
        public List<Label> labels = [new("hot")];
        /// <summary>
        /// Left out when writing and ignored when reading, so it stays 7 even if the text gives 1.
        /// </summary>
        [NotStored] public int bites = 7;

        public string Name { get; set; } = "pie";
    }

    sealed class Label(string text)
    {
        public readonly string text = text;
        public int size = 12;
    }

    sealed class Shelf : Dictionary<string, int>, IJsonHooks
    {
        List<string> names = [];

        /// <summary>
        /// The entries are not fields, so the keys are copied into the names field just before it
        /// is written.
        /// </summary>
        void IJsonHooks.BeforeWrite() => names = [.. Keys];

        /// <summary>
        /// Rebuilds the entries from the names. Counts are not stored, so each entry comes back as
        /// 1.
        /// </summary>
        void IJsonHooks.AfterRead() => names.ForEach(name => this[name] = 1);
    }

    [Fact]
    public void A_record_is_written_by_its_stored_fields_and_reads_back()
    {
        const string Text = """{"servings":2,"flavour":1,"price":0.10,"position":{"x":1,"y":2.5,"z":3},"cell":{"x":4,"y":5},"shelf":{"names":["jam"]},"labels":[{"text":"hot","size":12}]}""";
        Assert.Equal(Text, Json.Write(new Pie()));

        // The replacements alter servings to 9, y to 9.5, the cell to 6 and 5, size to 19 and the
        // shelf's key to figs. None of these is a constructor value, so a field that was not read
        // would show.
        var changed = Text.Replace("2", "9").Replace("4", "6").Replace("jam", "figs");
        Assert.Equal(changed, Json.Write(Json.Read<Pie>(changed)));
    }

    [Fact]
    public void Absent_keys_keep_the_constructors_values_or_zero_and_unknown_keys_are_ignored()
    {
        var pie = Json.Read<Pie>("""{"flavour":"Plain","bites":1,"Name":"x","crust":[1],"labels":[{"text":"cold"}]}""");

        Assert.Equal((2, Flavour.Plain, 7, "pie"), (pie.Servings, pie.flavour, pie.bites, pie.Name));
        // Label has no parameterless constructor, and its absent size is expected as 0, not as the
        // 12 of its initializer.
        Assert.Equal(("cold", 0), (pie.labels[0].text, pie.labels[0].size));
    }

    /// <summary>
    /// ThrowsAny also accepts types derived from JsonException, which Throws would reject.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"servings":"two"}""")]
    public void Text_of_another_shape_is_refused(string text) => Assert.ThrowsAny<JsonException>(() => Json.Read<Pie>(text));
}
