/*
 * Starts each test from a mid-game save, swaps the jukebox for a lemon tree and drags the selected
 * piece over the room. What the Markers tilemap shows before the release is compared with where
 * the piece lands after it. CarryTo leaves the pointer down, so marks can be read before
 * game.Release lets go on the spot or LetGoMovingOn lets go one cell further. A refused drop must
 * put the piece back on its last accepted cell and show a bubble with the reason.
 */
namespace Quenby.Tests;

/// <summary>
/// In the diner of a game half played, a held piece lands where its marks showed it would, though the hand that lets it go is
/// still moving: the release then brings one more step, onto a place that was never drawn. Green shows only under the piece,
/// and over a place that refuses it none shows at all.
/// </summary>
public sealed class DecorationDropTests : IDisposable
{
    const string LemonTree = "Furniture_Starter_Plant_Color_1";
    const string Refused = "Restaurant_Floor_Refused";
    /// <summary>
    /// OvensFront is one step from both others: (37, 36) + (1, 0) and (38, 35) + (0, 1) both give
    /// (38, 36).
    /// </summary>
    static readonly Vector3Int ByTheOven = new(37, 36), BesideTheFront = new(38, 35), OvensFront = new(38, 36);
    static readonly Vector3Int[] Steps = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    readonly Play game = Play.From(Saves.MidGame, new PlayOptions { WindowSize = new(1280, 720) }).EnterLobby();
    readonly Decorator decorator;
    readonly Tilemap markers;

    public DecorationDropTests()
    {
        decorator = new Decorator(game).Enter();
        // The diner's lemon trees are still to be bought, here in the drawer of its jukebox, which becomes one.
        decorator.Select(decorator.Piece("Starter_Jukebox")).Click(LemonTree).Click("AlertConfirmation/Middle").Click("TapToClose");
        markers = game.Find("Restaurant_Starter/Markers").Require<Tilemap>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The tilemap is read anew on each access, so a test that needs the marks from before a
    /// release must store them first.
    /// </summary>
    HashSet<Vector3Int> Green =>
        [.. markers.OccupiedCells().Where(cell => markers.GetTile(cell)?.Sprite?.Name == "Restaurant_Floor_Green")];

    bool SaysWhy => game.Sees("TipsMessage");

    /// <summary>
    /// A marked cell whose tile has no sprite is kept with an empty name, so it still counts as a
    /// key.
    /// </summary>
    Dictionary<Vector3Int, string> Marks() =>
        markers.OccupiedCells().ToDictionary(cell => cell, cell => markers.GetTile(cell)?.Sprite?.Name ?? "");

    /// <summary>The bubble of a drop refused for this reason, which sends the piece back.</summary>
    static string WentBack(string reason) => Localization.Format(Localization.Get("Decoration_Refused_WentBack"), Localization.Get(reason));

    /// <summary>
    /// Uses the piece's present matrix and size with any cell, so a place can be tried without
    /// moving the piece there.
    /// </summary>
    static List<Vector3Int> Footprint(FurnitureEntity piece, Vector3Int cell) =>
        RestaurantTilemapUtils.GetFootprint(cell, piece.Placement.Matrix, piece.GetFurnitureDimensions(), piece.Group);

    /// <summary>
    /// The difference of two screen points, so the result is an offset to add to the pointer's
    /// position. It depends on where the camera is at the time of the call.
    /// </summary>
    static Vector2 OnScreen(Vector3Int from, Vector3Int by) =>
        Camera.Main!.WorldToScreen(IsoGrid.CellToWorld(from + by)) - Camera.Main!.WorldToScreen(IsoGrid.CellToWorld(from));

    /// <summary>Where the piece's picture is on the screen now.</summary>
    static Rect ArtOnScreen(FurnitureEntity piece) =>
        Rect.Between(Camera.Main!.WorldToScreen(piece.ArtBounds.Min.WithZ()), Camera.Main!.WorldToScreen(piece.ArtBounds.Max.WithZ()));

    /// <summary>Lets go of the held piece while the hand moves on by one cell.</summary>
    void LetGoMovingOn(Vector3Int from, Vector3Int by) => game.ReleaseAt(Pointer.Position + OnScreen(from, by)).Wait(1);

    [Fact]
    public void A_lemon_tree_shown_green_by_the_oven_lands_there_and_over_the_ovens_front_shows_red_and_says_why()
    {
        decorator.CarryTo(ByTheOven);
        Assert.True(Green.SetEquals([ByTheOven]));
        // The hand lets go over the oven's front, which refuses the tree, yet the drop must count
        // for the last cell shown green.
        LetGoMovingOn(ByTheOven, OvensFront - ByTheOven);
        Assert.Equal(ByTheOven, decorator.Selected.GetTilePosition());
        Assert.False(SaysWhy);

        decorator.CarryTo(OvensFront);
        Assert.Equal(Refused, markers.GetTile(OvensFront)?.Sprite?.Name);
        game.Release().Wait(0.5f);
        Assert.True(game.Sees($"TipsMessage/{WentBack("Decoration_Refused_InTheWay")}"));
        Assert.Equal(ByTheOven, decorator.Selected.GetTilePosition());
    }

    [Fact]
    public void A_lemon_tree_carried_on_over_the_ovens_front_shows_no_green_and_looks_refused_unlike_the_kept_cells_then_goes_back()
    {
        // These are the marks of the other pieces, read before the drag as the reference for the
        // checks below.
        var kept = Marks().Where(mark => mark.Value != "Restaurant_Floor_Green").ToDictionary();
        Assert.Equal("Restaurant_Floor_Red", kept[OvensFront]);
        decorator.CarryTo(BesideTheFront);
        Assert.True(Green.SetEquals([BesideTheFront]));

        // Slides without letting go, so the marks are read while the tree is held over the refused
        // cell.
        game.Slide(Pointer.Position + OnScreen(BesideTheFront, OvensFront - BesideTheFront), frames: 6);
        var (over, under) = (Marks(), Footprint(decorator.Selected, OvensFront));
        Assert.Equal<Vector3Int>([OvensFront], under);
        Assert.True(Green.Count == 0, $"green at {string.Join(" ", Green)} while over the oven's front");
        // The empty name is added to the forbidden ones so that a cell with no mark fails too: it
        // must show a sprite that none of the kept cells has.
        Assert.All(under, cell => Assert.DoesNotContain(over.GetValueOrDefault(cell, ""), kept.Values.Append("")));
        Assert.All(kept.Where(mark => !under.Contains(mark.Key)), mark => Assert.Equal(mark.Value, over.GetValueOrDefault(mark.Key)));

        game.Release().Wait(0.5f);
        Assert.True(game.Sees($"TipsMessage/{WentBack("Decoration_Refused_InTheWay")}"));
        Assert.Equal(BesideTheFront, decorator.Selected.GetTilePosition());
        Assert.True(Green.SetEquals([BesideTheFront]));
    }

    [Fact]
    public void The_bubble_of_a_refused_drop_points_at_the_tree_that_went_back_while_the_camera_settles_on_it_without_covering_it()
    {
        const float Slack = 4;
        decorator.CarryTo(BesideTheFront);
        game.Slide(Pointer.Position + OnScreen(BesideTheFront, OvensFront - BesideTheFront), frames: 6);
        var camera = Camera.Main!;
        // Taken before the release, so that the check at the end can prove the camera moved. With
        // a still camera the samples would say nothing about the bubble following the tree.
        var before = camera.Object.Position;
        game.Release();

        var wrong = new List<string>();
        // Ten samples, 0.1 s apart, cover the first second after the drop.
        for (var i = 0; i < 10; i++)
        {
            game.Wait(0.1f);
            var art = ArtOnScreen(decorator.Selected);
            var (tip, body) = (game.Find("TipsMessage/Bubble").ScreenPosition, game.Find("TipsMessage/Body").Rect.OnScreen);
            // The tail must end within the tree's picture, give or take Slack, and the body must
            // not overlap the picture at all.
            if (!art.Grow(Slack).Contains(tip) || body.Overlaps(art))
                wrong.Add($"{(i + 1) / 10f:0.0} s: tail at {tip}, body {body.Min}-{body.Max}, tree {art.Min}-{art.Max}");
        }
        Assert.Equal(BesideTheFront, decorator.Selected.GetTilePosition());
        Assert.True(Vector3.Distance(before, camera.Object.Position) > 0.1f, "the camera stayed where it was");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Starter_Stove")]
    public void Over_every_cell_of_the_room_green_shows_only_under_the_piece_where_it_lands_and_a_refused_place_shows_none_and_says_why(
        string other)
    {
        // With no name given, the lemon tree from the constructor is tried. Otherwise it is
        // confirmed first and the named piece takes its place.
        if (other.Length > 0)
            decorator.Click("Confirm").Select(decorator.Piece(other));
        var floor = game.Find("Restaurant_Starter/Grid").Require<Tilemap>();
        var piece = decorator.Selected;
        // Only cells where the whole footprint lies on floor tiles are tried, so a larger piece
        // has fewer aims near the edges.
        var aims = floor.OccupiedCells().Where(cell => Footprint(piece, cell).TrueForAll(floor.HasTile)).ToList();

        var wrong = new List<string>();
        for (var i = 0; i < aims.Count; i++)
        {
            decorator.CarryTo(aims[i]);
            // Read before the release, since landing changes the marks.
            var green = Green;
            var free = green.SetEquals(Footprint(decorator.Selected, aims[i]));
            // The direction of the last step rotates through the four neighbours: aim 0 lets go
            // towards (1, 0), aim 1 towards (0, 1), and aim 4 starts again.
            LetGoMovingOn(aims[i], Steps[i % Steps.Length]);
            var landed = decorator.Selected.GetTilePosition();
            // A place shown wholly green must take the piece exactly there, without a message. Any
            // other place must show no green, leave the piece elsewhere and say why. Green over
            // just part of the footprint therefore fails, as it falls under the second rule.
            if (free ? landed != aims[i] || SaysWhy : green.Count > 0 || landed == aims[i] || !SaysWhy)
                wrong.Add($"{aims[i]}: green at {string.Join(" ", green)}, landed on {landed}, said why: {SaysWhy}");
            // The bubble must be gone before the next aim, or SaysWhy would report the old one.
            game.Until(() => !SaysWhy);
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
