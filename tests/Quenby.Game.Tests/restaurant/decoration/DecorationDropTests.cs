namespace Quenby.Tests;

/// <summary>
/// In the diner of a game half played, a held piece lands where its marks showed it would, though the hand that lets it go is
/// still moving: the release then brings one more step, onto a place that was never drawn.
/// </summary>
public sealed class DecorationDropTests : IDisposable
{
    const string LemonTree = "Furniture_Starter_Plant_Color_1";
    static readonly Vector3Int ByTheOven = new(37, 36), OvensFront = new(38, 36);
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

    HashSet<Vector3Int> Green =>
        [.. markers.OccupiedCells().Where(cell => markers.GetTile(cell)?.Sprite?.Name == "Restaurant_Floor_Green")];

    bool SaysWhy => game.Sees("TipsMessage");

    static List<Vector3Int> Footprint(FurnitureEntity piece, Vector3Int cell) =>
        RestaurantTilemapUtils.GetFootprint(cell, piece.Placement.Matrix, piece.GetFurnitureDimensions(), piece.Group);

    /// <summary>Lets go of the held piece while the hand moves on by one cell.</summary>
    void LetGoMovingOn(Vector3Int from, Vector3Int by)
    {
        var camera = Camera.Main!;
        var step = camera.WorldToScreen(IsoGrid.CellToWorld(from + by)) - camera.WorldToScreen(IsoGrid.CellToWorld(from));
        game.ReleaseAt(Pointer.Position + step).Wait(1);
    }

    [Fact]
    public void A_lemon_tree_shown_green_by_the_oven_lands_there_and_over_the_ovens_front_shows_red_and_says_why()
    {
        decorator.CarryTo(ByTheOven);
        Assert.True(Green.SetEquals([ByTheOven]));
        LetGoMovingOn(ByTheOven, OvensFront - ByTheOven);
        Assert.Equal(ByTheOven, decorator.Selected.GetTilePosition());
        Assert.False(SaysWhy);

        decorator.CarryTo(OvensFront);
        Assert.Equal("Restaurant_Floor_Red", markers.GetTile(OvensFront)?.Sprite?.Name);
        game.Release().Wait(0.5f);
        Assert.True(game.Sees($"TipsMessage/{Localization.Get("Decoration_Refused_InTheWay")}"));
        Assert.Equal(ByTheOven, decorator.Selected.GetTilePosition());
    }

    [Theory]
    [InlineData("")]
    [InlineData("Starter_Stove")]
    public void Over_every_cell_of_the_room_green_shows_where_the_piece_lands_and_only_a_refused_place_says_why(string other)
    {
        if (other.Length > 0)
            decorator.Click("Confirm").Select(decorator.Piece(other));
        var floor = game.Find("Restaurant_Starter/Grid").Require<Tilemap>();
        var piece = decorator.Selected;
        var aims = floor.OccupiedCells().Where(cell => Footprint(piece, cell).TrueForAll(floor.HasTile)).ToList();

        var wrong = new List<string>();
        for (var i = 0; i < aims.Count; i++)
        {
            decorator.CarryTo(aims[i]);
            var green = Green;
            var free = green.SetEquals(Footprint(decorator.Selected, aims[i]));
            LetGoMovingOn(aims[i], Steps[i % Steps.Length]);
            var landed = decorator.Selected;
            if (!green.SetEquals(Footprint(landed, landed.GetTilePosition())) || SaysWhy == free)
                wrong.Add($"{aims[i]}: green at {string.Join(" ", green)}, landed on {landed.GetTilePosition()}, said why: {SaysWhy}");
            game.Until(() => !SaysWhy);
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
