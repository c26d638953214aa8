/*
 * Runs the scene on one level and drives it as a player would. The constructor writes the level as
 * JSON to a temporary folder, adds that folder to the content and starts the game; Open then waits
 * for the first move. Gestures such as Swipe and Tap only send input and return the table for
 * chaining, so a test calls Settle to let the turn finish and to compare model and views. Dispose
 * ends the game before it deletes the folder.
 */
namespace Quenby.Match3.Tests;

/// <summary>The earlier engine's scene on a sketched level, played by the pointer. Every turn ends with a check of the views.</summary>
sealed class Table : IDisposable
{
    readonly string levels = Directory.CreateTempSubdirectory("quenby-legacy-").FullName;

    /// <param name="save">Edits the save of a player at level 1.</param>
    /// <param name="prepare">Runs before the scene loads.</param>
    public Table(Sketch sketch, Action? save = null, Action? prepare = null, int seed = 1)
    {
        Write($"{ScriptableLevelManager.ContainerPrefix}1", new LevelContainer { levelData = sketch.Build() });
        // The level file has to be written before this. In Prepare the caller's action comes last,
        // after the scenes are registered, and a null one adds nothing.
        Game = Play.From(Saves.New + save, new PlayOptions
        {
            Seed = seed,
            FrameTime = 1 / 30f,
            FirstScene = LegacyScene.Name,
            ExtraContent = [Sketch.ContentRoot, levels],
            Prepare = (Action)LegacyScene.Register + StandInForLiveScenes + prepare,
        });
    }

    public Play Game { get; }

    /// <summary>
    /// Null until the scene has a GameManager, in spite of the '!'; callers that may run earlier
    /// have to test for it.
    /// </summary>
    public Match3LevelController Level => Scenes.Find<GameManager>()?.levelController!;

    public InGameHomeView Hud => Game.Find<InGameHomeView>();

    public Tile this[int col, int row] => Level.levelTiles[col, row];

    public List<Tile> Tiles => Match3LevelController.ConvertTileArrayToList(Level.levelTiles);

    /// <summary>A level that waits for its first move.</summary>
    public static Table Open(Sketch sketch, Action? save = null, Action? prepare = null, int seed = 1) =>
        new Table(sketch, save, prepare, seed).Settle();

    /// <summary>
    /// Adds the difference, which is negative when the player holds more: from 500, a call with 310
    /// adds -190.
    /// </summary>
    public static void SetCoins(int coins) => PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, coins - PlayerDataInfo.PlayerCoins);

    public static Vector2 OnScreen(Vector2Int cell) => Camera.Main!.WorldToScreen(BoardGrid.PositionOf(cell).WithZ());

    public void Write(string path, object record)
    {
        var file = Path.Combine(levels, $"{path}.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Json.Write(record));
    }

    public int Count(string pieceId) => Tiles.Count(tile => tile.pieceEntity?.Id == pieceId);

    public string HudCount(int objective) => Hud.inGameLevelObjectiveItemHolders[objective].bottomQuantityText!.Text;

    public Table Swipe(int col, int row, Vector3 direction)
    {
        Game.Drag(OnScreen(new(col, row)), OnScreen(BoardGrid.Step(new(col, row), direction.XY())), frames: 2);
        return this;
    }

    public Table Tap(int col, int row)
    {
        Game.ClickAt(OnScreen(new(col, row)));
        return this;
    }

    public Table DoubleTap(int col, int row) => Tap(col, row).Tap(col, row);

    /// <summary>Waits for the tools, which rest while the objectives' banner shows.</summary>
    public Table Pick(string tool)
    {
        Game.Until(() => Hud.cheatsItemHolders[0].button.Interactable).Click($"Tools/{tool}");
        return this;
    }

    public Table FollowHint()
    {
        // A zero direction names no neighbour to swap with, so such a hint is tapped twice instead
        // of dragged.
        var (tile, direction) = Level.tipsList[0].PositionOfPiecesList.First();
        var moves = Level.numMovesLeft;
        (direction == Vector3.Zero ? DoubleTap(tile.Col, tile.Row) : Swipe(tile.Col, tile.Row, direction)).Settle();
        Assert.Equal(moves - 1, Level.numMovesLeft);
        return this;
    }

    /// <summary>
    /// Every pass spends one move or fails in FollowHint, so the loop cannot spin on a hint that
    /// does nothing.
    /// </summary>
    public Table FollowHintsUntil(Func<bool> done)
    {
        while (!done())
            FollowHint();
        return this;
    }

    /// <summary>Waits for the turn to end, and long enough after it that the next press is not a second tap.</summary>
    public Table Settle()
    {
        // A null Level matches neither pattern, so the wait also covers loading; a game that is
        // over counts as settled even with input off.
        Game.Until(() => Level is { ifAllowUserInput: true } or { currentGameState: not InGameState.PLAYING }, 60).Wait(0.55f);
        Tiles.ForEach(AssertViewsMatch);
        Assert.Equal(Tiles.Count(tile => tile.IfTileContainPiece()), Scenes.FindAll<PieceView>().Count);
        Assert.DoesNotContain(Game.Logged, entry => entry.Message.Contains("User Report"));
        return this;
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(levels, recursive: true);
    }

    static void StandInForLiveScenes()
    {
        Scenes.Register("Lobby", () => []);
        Scenes.Register(LevelInfoManager.SceneName, () => []);
    }

    static void AssertViewsMatch(Tile tile)
    {
        var view = Match3LevelView.pieceViews[tile.Col, tile.Row];
        // The tile stands on both sides so that a failure names it. An empty cell passes as null
        // against null.
        Assert.Equal((tile, tile.pieceEntity?.IconId), (tile, view?.GetSprite()?.Name));
        if (view is not null)
        {
            Assert.Equal(tile.Cell, new Vector2Int(view.Col, view.Row));
            Assert.InRange(Vector2.Distance(BoardGrid.PositionOf(tile.Cell), view.Object.Position.XY()), 0, 0.11f);
        }

        var elements = Match3LevelView.elementViews[tile.Col, tile.Row]?.Values.ToList() ?? [];
        // Both lists are sorted, as only the icons matter, not the order of the views.
        Assert.Equal(
            tile.Layers.Select(element => element.CurrentIconId).Order(), elements.Select(element => element.GetSprite()!.Name).Order());
        Assert.All(elements, element => Assert.Equal(BoardGrid.PositionOf(tile.Cell), element.Object.Position.XY()));
    }
}
