/*
 * Compares the table of board elements with the other sources that must agree with it, then puts
 * each element on a small board and hits it. The first test looks at the table as a whole, for
 * gaps and duplicates; the other two run once per element id. The last one builds its board from a
 * text sketch, makes one move and checks the sound and the return of the view to the pool.
 */
using Match3;
using Quenby.Content;

namespace Quenby.Game.Tests;

/// <summary>Holds each board element's entry against the catalogue, the templates, sounds and texts, the sketches, and play.</summary>
public sealed class BoardElementsTests
{
    /// <summary>
    /// Taken from the table itself, so a new element gets its own cases without a change here.
    /// </summary>
    public static TheoryData<string> Ids => [.. BoardElements.All.Select(element => element.Id)];

    [Fact]
    public void Every_element_of_the_catalogue_and_of_the_ids_has_one_entry_of_its_own()
    {
        var catalogue = ComponentConfig.FromJson()!;
        var ids = catalogue.ElementEntities.ConvertAll(element => element.Id);
        var named = typeof(ElementIds).GetFields().Select(field => (string)field.GetRawConstantValue()!);
        var entries = BoardElements.All;

        // Checked in both directions: an id from the catalogue or the constants needs an entry,
        // and an entry needs a catalogue element.
        Assert.Empty(ids.Union(named).Except(entries.Select(element => element.Id)));
        Assert.Empty(entries.Select(element => element.Id).Except(ids));
        // In each of these columns a value may occur once only, so the distinct count has to equal
        // the number of entries.
        IEnumerable<object>[] columns =
        [
            entries.Select(element => element.Id),
            entries.Select(element => element.CreateEntity(catalogue.GetComponentConfig<ElementEntity>(element.Id)!).GetType()),
            entries.Select(element => element.TemplateAddress),
            entries.Select(element => element.Sketch.Word),
        ];
        Assert.All(columns, column => Assert.Equal(entries.Count, column.Distinct().Count()));
        // An element may have several letters or none, so letters are compared across the whole
        // table and not as a column.
        var letters = entries.SelectMany(element => element.Sketch.Letters).ToList();
        Assert.Equal(letters.Count, letters.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_entry_has_what_the_board_its_views_the_tutorial_and_the_sketches_read(string id)
    {
        using var game = Play.From(Saves.New);
        var element = BoardElements.Find(id)!;

        Assert.Equal(id, element.CreateEntity(ComponentConfig.FromJson()!.GetComponentConfig<ElementEntity>(id)!).Id);
        var view = Assert.IsAssignableFrom<EntityView>(Assets.Find<Template>(element.TemplateAddress)?.Build().Get<EntityView>());
        if (view is StagedElementView staged)
            Assert.Equal(element.Stages, staged.StageCount);
        Assert.InRange(element.Pool.Initial(1), 1, element.Pool.Most(1));

        string?[] sounds = [element.Sound.Breaking, element.Sound.SeveralBreaking];
        // A sound may be null, and OfType leaves those out; only a named sound has to exist.
        Assert.All(sounds.OfType<string>(), sound => Assert.NotNull(Sounds.Find(sound)));
        Assert.NotNull(Assets.Find<Template>(element.Introduction.Asset));
        // A text that contains its own id is taken as a sign that no translation was found.
        if (element.Introduction.TextId != "")
            Assert.DoesNotContain(element.Introduction.TextId, Localization.Get(element.Introduction.TextId));

        var thing = SketchThing.ByName[element.Sketch.Word];
        Assert.Equal(id, thing.Id);
        Assert.InRange(element.Sketch.Letters.Length, 0, Math.Max(1, thing.MaxHp));
        // The letter at position hp - 1 shows the element with that many hit points, capped at its
        // maximum: of two letters with a maximum of 2, the first means 1 and the second 2. A thing
        // whose maximum is 0 may still have one letter, which then means 0.
        for (var hp = 1; hp <= element.Sketch.Letters.Length; hp++)
            Assert.Contains((thing, Math.Min(hp, thing.MaxHp)), SketchCell.Legend[element.Sketch.Letters[hp - 1]].Things);
    }

    /// <summary>
    /// Each element sits where a match of three reds hits it: under a red of the match, or next to the match if a match beside it is
    /// what clears it. Loading the board checks that every element shows a view of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_element_is_shown_sounds_when_hit_and_gives_its_view_back_when_it_leaves(string id)
    {
        var element = BoardElements.Find(id)!;
        var (word, clearing) = (element.Sketch.Word, ComponentConfig.FromJson()!.GetComponentConfig(id)!.ClearingComponent);
        var isMiddle = SketchThing.ByName[word].Layer == SketchThing.Middle;
        // The move swaps columns 3 and 2 of the first row, so RRBR becomes RRRB, three reds from
        // column 0. The element is then below that match, alone or under a blue; in the last
        // sketch it is under the red in column 0, and aRBR becomes aRRB.
        var sketch = isMiddle ? $"a = {word}/RRBR/a###"
            : clearing.CanBeClearedByAdjacentMatches ? $"a = blue + {word}/RRBR/a###"
            : $"a = red + {word}/aRBR";
        using var level = new SketchedLevel(sketch);
        var entity = Elements(level).Single(entity => entity.Id == id);
        // The view is remembered before the move, since the element may have left the board
        // afterwards.
        var view = entity.View!.Object;
        // Forgets the sounds played so far, so that only those of the move count.
        Mixer.ForgetPlayed();

        level.Move(3, 0, 2, 0).Game.Wait(2);

        if (entity is IHpDestructible)
            Assert.Contains(element.Sound.Breaking, Mixer.Played);
        // An element may survive a single hit, so this applies only to one that has left. The pool
        // must then hand out the very same object, which shows that the view was given back.
        if (!Elements(level).Contains(entity))
            Assert.Same(view, PoolManager.Instance.GetObject(element.TemplateAddress));
    }

    static IEnumerable<GameBoardEntity> Elements(SketchedLevel level) =>
        level.Board.AllTiles.SelectMany(tile => tile.GetEntities(BoardEntityType.ELEMENT));
}
