/*
 * Builds a level's board and the controllers that play it, and offers their state and events to
 * the rest of the game. The constructor makes the tiles, derives whole-board and per-segment
 * arrangements of them, creates the gravity, swap, feature and helper objects in order of
 * dependence, then wires them and enters PREGAME. Views are added only after that, through the
 * AddView overloads. currentSegmentIndex decides which segment the Current properties show, and
 * Dispose undoes the wiring.
 */
namespace Match3;

/// <summary>
/// The rules of a level in play. Nothing here polls: every step is the end of some view's animation, and each
/// handler either starts another animation or checks whether the board has come to rest.
/// </summary>
public sealed partial class BoardController : IBoardRules, IDisposable
{
    readonly Match3GameManager match3GameManager;
    /// <summary>
    /// Kept from construction on, because the constructor switches this object off and
    /// UnregisterEvents has to switch the same one on again. Null when there is no current pointer
    /// router.
    /// </summary>
    readonly SceneObject? eventSystemObject = PointerRouter.Current?.Object;
    readonly Level level;
    readonly Board board;
    readonly LevelController levelController;
    readonly SpawnTable spawnRates;
    readonly Dictionary<string, int> entityInitialCount;

    /// <summary>
    /// One entry per level tile, disabled ones included, in the order of board.LevelTiles. The
    /// grids and segment lists are built from it.
    /// </summary>
    readonly List<GameTile> gameTiles;
    readonly GameTile[,] gameTilesArray;
    /// <summary>
    /// This list, the segment grids and the segment finders run parallel to board.Segments: index i
    /// means the same segment in each.
    /// </summary>
    readonly List<List<GameTile>> segmentGameTiles;
    readonly List<GameTile[,]> segmentGameTilesArrays;
    readonly List<MatchFinder> segmentFinders;
    readonly MatchFinder boardFinder;

    readonly BoardGravityController gravityController;
    readonly BoardSwapController swapController;
    readonly BoardElementController elementController;
    readonly IBoardFeatures features;
    readonly IBoardCheats cheatsController;
    readonly ILevelObjectives objectivesController;
    readonly IBoardSettings settingsController;
    readonly IBoardAudio audioController;
    readonly ILevelCleared levelClearedController;
    readonly ILevelFailed levelFailedController;
    readonly BoardBoosterController boosterController = new();
    readonly IBoardTutorial tutorialController;

    readonly TileSelection selection = new();
    readonly TileInput input;
    readonly CheatUse cheatUse;
    readonly LamiTargets lamis;
    readonly ChickTargets chicks;
    readonly PowerupCombos combos;
    readonly LevelEnding ending;

    /// <summary>
    /// The three views are null until their AddView call, although their types do not say so.
    /// </summary>
    IBoardDisplay boardView = null!;
    IShuffleNotice noMovesShuffleTextView = null!;
    IBackgroundCatcher backgroundClickCatcher = null!;
    /// <summary>
    /// Starts at 0 and must stay a valid index into board.Segments and the lists parallel to it.
    /// </summary>
    int currentSegmentIndex;

    /// <summary>
    /// Runs before the first use of the type, and so before a scene's assignment to FeatureFactory
    /// takes effect.
    /// </summary>
    static BoardController() => Statics.Track(typeof(BoardController));

    public BoardController(Match3GameManager manager, Level level, ComponentConfig catalogue)
    {
        // Both counters are static and would otherwise run on from the previous level. They are
        // reset before the tiles are made further down.
        GameBoardEntity.IdCounter = GameTile.IdCounter = 0;
        match3GameManager = manager;
        this.level = level;
        board = LevelValidator.ValidateBoard(level.Boards);
        levelController = new LevelController(level);
        entityInitialCount = GetLevelEntitiesAndCount(level);
        // Has to exist before the tiles, since GenerateGameTile draws its random pieces from it.
        spawnRates = new SpawnTable(level.SpawnRates, catalogue);

        gameTiles = board.LevelTiles.ConvertAll(tile => GenerateGameTile(tile, catalogue));
        gameTilesArray = Grids.ConvertListTo2DArray(gameTiles, board.MaxRows, board.MaxCols)!;
        segmentGameTiles = board.Segments.ConvertAll(segment => Grids.GetSegmentGameTiles(segment, gameTiles, board.MaxCols));
        segmentGameTilesArrays = [.. board.Segments.Zip(segmentGameTiles, (segment, tiles) => Grids.ConvertListTo2DArray(tiles, segment.Rows, segment.Columns)!)];
        segmentFinders = segmentGameTilesArrays.ConvertAll(grid => new MatchFinder(grid));
        boardFinder = new MatchFinder(gameTilesArray);
        // A static call that takes the whole board's grid, not a segment's, and needs the finished
        // tiles.
        BoardGravityController.InitGravityGraph(gameTilesArray);

        // Gravity turns to GenerateEntityAtSpawnPoint for new entities. It is created before the
        // swap controller, which asks it whether a tile may be swapped.
        gravityController = new BoardGravityController(GenerateEntityAtSpawnPoint);
        swapController = new BoardSwapController(gravityController.IsGameTileSwappable);
        // A missing factory stops construction here, before any handler is registered and before
        // the pointer object is switched off.
        var factory = FeatureFactory ?? throw new InvalidOperationException("No scene has said how to build a level's features.");
        // Build receives the retry and end-game handlers as delegates while the helpers created
        // below are still null.
        features = factory.Build(new BoardFeatureRequest(
            manager, level, board.GetLevelObjectivesBySegment(), entityInitialCount, ProcessRetriesPurchased, ProcessEndGame));
        (cheatsController, tutorialController, objectivesController) = (features.Cheats, features.Tutorial, features.Objectives);
        (settingsController, levelClearedController, levelFailedController) = (features.Settings, features.LevelCleared, features.LevelFailed);
        // The order follows the arguments: input takes cheatUse, combos takes lamis and chicks,
        // and ending takes input. Moving one above something it takes would compile and pass null.
        cheatUse = new CheatUse(this, cheatsController, swapController, selection);
        input = new TileInput(this, selection, cheatUse, levelController, tutorialController, swapController, objectivesController, settingsController, level.LevelNum, gameTiles);
        lamis = new LamiTargets(this);
        chicks = new ChickTargets(this);
        combos = new PowerupCombos(this, swapController, selection, activePowerupEntities, lamis, chicks);
        ending = new LevelEnding(
            this, input, spawnRates, levelController, level.DifficultyLevel, objectivesController, levelClearedController, settingsController, cheatsController);
        // Receives this controller only now that combos, cheatUse, lamis and ending are set,
        // because the events forwarded to them would fail on a null helper. elementController is
        // still null during this call.
        audioController = features.BuildAudio(this, swapController);
        elementController = new BoardElementController(objectivesController);

        // Subscribes methods of ending and cheatUse, so both must have been created.
        RegisterSubControllerEvents();
        // Runs before any AddView call, so the three view fields are still null throughout this
        // change of state.
        UpdateCurrentBoardMode(BoardState.PREGAME);
        ReportLevelStart();
        // Comes last, so a constructor that throws leaves the pointer object as it was.
        eventSystemObject?.SetActive(false);
    }

    /// <summary>Set by the puzzle scene, which knows the windows of the features that a level is played under.</summary>
    public static IBoardFeatureFactory? FeatureFactory { get; set; }

    public event Action<BoardState>? BoardStateChanged;
    public event Action? StartShuffleEvent;
    public event Action? NoMoreMoveEvent;
    /// <summary>
    /// Stores nothing here: the handler goes to the selection's own event, and only the selection
    /// can raise it. The other events with add and remove bodies work the same way with their
    /// helpers.
    /// </summary>
    public event Action? PieceSelected { add => selection.PieceSelected += value; remove => selection.PieceSelected -= value; }
    public event Action? PiecesFallingStopped;
    public event Action<int>? Matched3ComboCountChanged;
    public event Action<PowerUpType>? PowerUpActivated;

    /// <summary>With one of the COMBINED_POWERUP sums.</summary>
    public event Action<int>? PowerUpCombined { add => combos.PowerUpCombined += value; remove => combos.PowerUpCombined -= value; }

    public event Action<CheatType>? CheatActivated { add => cheatUse.CheatActivated += value; remove => cheatUse.CheatActivated -= value; }
    public event Action? LamiTrailStarted { add => lamis.LamiTrailStarted += value; remove => lamis.LamiTrailStarted -= value; }

    /// <summary>With the seconds that the sweep will take.</summary>
    public event Action<float>? LamiTargetingStarted { add => lamis.LamiTargetingStarted += value; remove => lamis.LamiTargetingStarted -= value; }

    public event Action? PowerUpTransformed;
    public event Action<int>? BoosterSpawning;
    public event Action<GameBoardEntity>? AnimateDestroyStarted;
    public event Action? ChickFlyToTarget;
    public event Action<PowerupEntity>? PowerupActivationStarted;
    public event Action? OnMovesConvertEvent { add => ending.OnMovesConvertEvent += value; remove => ending.OnMovesConvertEvent -= value; }

    public Level Level => level;
    public Segment CurrentSegment => board.Segments[currentSegmentIndex];

    /// <summary>The tiles of the segment being played, row by row.</summary>
    public List<GameTile> CurrentTiles => segmentGameTiles[currentSegmentIndex];

    /// <summary>The same tiles, indexed from the segment's own corner.</summary>
    public GameTile[,] CurrentGrid => segmentGameTilesArrays[currentSegmentIndex];

    internal List<GameTile> AllTiles => gameTiles;
    internal IBoardDisplay View => boardView;
    internal BoardGravityController Gravity => gravityController;
    internal BoardSwapController Swaps => swapController;
    internal ILevelObjectives Objectives => objectivesController;
    internal IBoardTutorial Tutorial => tutorialController;

    /// <summary>
    /// Grid rows count downward while y on the board points up, so y changes sign: cell (2, 3)
    /// lands at (2, -3, 0).
    /// </summary>
    public static Vector3 TransformGameToBoardPosition(Vector2 position) => new(position.X, -position.Y, 0);

    /// <summary>Halves go to the even cell.</summary>
    public static Vector2Int ConvertToGridPosition(Vector3 position) => Vector2Int.Round(position.XY());

    /// <summary>In degrees, as seen on the screen.</summary>
    public static float DirectionToAngle(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(-direction.Y, direction.X));

    /// <summary>
    /// Searches from the start of the list and returns null when no tile matches. Passing
    /// CurrentTiles confines the search to the segment in play.
    /// </summary>
    public static GameTile? GetGameTileByPosition(Vector2Int position, List<GameTile> tiles) => tiles.Find(tile => tile.Position == position);

    /// <summary>
    /// The layer must be empty and the tile must accept it; a piece also needs a tile that can
    /// contain pieces, a test that is skipped when isPiece is false.
    /// </summary>
    public static bool CheckLayerAvailability(int layerOrder, GameTile tile, bool isPiece) =>
        tile.GetEntity(layerOrder) == null && (!isPiece || tile.CanContainPiece()) && tile.IsLayerable(layerOrder);

    public int GetMovesLeftCount() => levelController.MovesLeft;

    /// <summary>
    /// Comes from the level's data, while GetMovesLeftCount reads the level controller's running
    /// count.
    /// </summary>
    public int GetTotalMovesInCurrentLevel() => level.Limit;

    /// <summary>How many of each thing other than pieces a level shows, in the order in which they are first met.</summary>
    static Dictionary<string, int> GetLevelEntitiesAndCount(Level level)
    {
        var tiles = level.Boards.LevelTiles;
        // Gathered over all segments, not only the one that is played first.
        var objectives = level.Boards.Segments.SelectMany(segment => segment.SegmentObjectives);
        // Four sources are added up, so a count can exceed what stands on the tiles: two entities
        // with one id plus one objective aimed at that id give 3. A tile that is both portal
        // entrance and exit point counts once under each address.
        return NonPieceIds(tiles.SelectMany(tile => tile.Entities))
            .Concat(tiles.Where(tile => tile.IsPortalEntrance).Select(_ => ComponentConfig.PORTAL_IN_ADDRESS))
            .Concat(tiles.Where(tile => tile.IsExitPoint).Select(_ => ComponentConfig.EXIT_POINT_ADDRESS))
            .Concat(NonPieceIds(objectives.Select(objective => objective.ObjectiveTarget)))
            .CountBy(id => id)
            .ToDictionary();

        // Keeps duplicate ids, which CountBy needs to arrive at its totals.
        static IEnumerable<string> NonPieceIds(IEnumerable<BoardEntity> entities) =>
            entities.Where(entity => entity.BoardEntityType != BoardEntityType.PIECE).Select(entity => entity.Id);
    }

    GameTile GenerateGameTile(Tile tile, ComponentConfig catalogue)
    {
        var gameTile = new GameTile(tile, catalogue);
        // Tested after GameTile has been built from the level's tile, so a piece layer that is
        // already filled keeps its content. Only an enabled tile with that layer open gets a
        // random piece.
        if (tile.State == TileState.Enabled && CheckLayerAvailability(ComponentConfig.PieceLayerOrder, gameTile, isPiece: true))
            gameTile.AddToCurrentEntities(spawnRates.GeneratePiece());
        // Returned even when disabled or empty, so gameTiles keeps one entry per level tile for
        // the conversion to a grid.
        return gameTile;
    }

    /// <summary>Lets go of every handler the board and its controllers hold, its sound controller's among them.</summary>
    public void Dispose()
    {
        // View events and audio end first, while the features that built the audio controller have
        // not yet been disposed.
        UnregisterEvents();
        UnregisterSubControllerEvents();
    }
}
