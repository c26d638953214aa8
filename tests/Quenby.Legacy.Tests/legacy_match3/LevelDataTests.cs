namespace Quenby.Match3.Tests;

public class LevelDataTests
{
    [Fact]
    public void A_level_comes_from_its_own_file_or_else_from_the_list_and_always_as_a_copy()
    {
        var sketch = new Sketch("RBY");
        using var table = new Table(sketch with { Moves = 11 });
        table.Write(ScriptableLevelManager.ListPath,
            new LevelScriptableObject { levels = [sketch.Build(), (sketch with { Moves = 22 }).Build()] });

        Assert.Equal([null, 11, 22, null], Enumerable.Range(0, 4).Select(level => LevelLoadingManager.LoadlLevel(level)?.limit));
        Assert.Equal(1, LevelLoadingManager.GetLastLevelNum());

        LevelLoadingManager.LoadForPlay(2)!.LevelObjectives[0].TotalCount = 0;
        Assert.Equal(999, LevelLoadingManager.LoadForPlay(2)!.LevelObjectives[0].TotalCount);
    }

    [Fact]
    public void An_unlayerable_element_replaces_what_lies_in_its_layer_and_above()
    {
        var (plate, ice, crate) = (Sketch.Config("Plate"), Sketch.Config("Ice"), Sketch.Config("Crate"));
        var cell = new TileData { piece = Sketch.Config("Red"), elements = [ice, plate] };

        cell.RemoveAffectedElements(crate, 2000);
        Assert.Equal([plate], cell.elements);
        Assert.Null(cell.piece);

        cell.elements.Add(crate);
        Assert.Equal((false, crate), (cell.TryStackElement(2000, out var replaced), replaced));
        Assert.Equal((false, true), (cell.TryStackElement(3000, out _), cell.TryStackElement(500, out _)));
    }

    [Theory]
    [InlineData("?", "00 10 11 01")]
    [InlineData("???/???", "00 10 30 32 02 01")]
    [InlineData("?#/#?", "00 10 11 21 22 12 11 01")]
    [InlineData("???/?#?/???", "00 10 30 33 03 01 | 11 12 22 21")]
    [InlineData("?#?", "00 10 11 01 | 20 30 31 21")]
    public void Islands_are_traced_into_outlines(string cells, string expected)
    {
        var outlines = Match3LevelController.FindIslands(new Sketch(cells).BuildTiles())
            .SelectMany(island => Match3LevelController.GetEdgesOfTileList(Match3LevelController.ConvertTileArrayToList(island)));

        Assert.Equal(expected, string.Join(" | ",
            outlines.Select(outline => string.Join(' ', outline.Select(corner => $"{corner.x}{corner.y}")))));
    }
}
