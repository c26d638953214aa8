/*
 * Builds the level's controllers, loads its data and connects view and HUD events to the rules.
 * The constructor reads the configs, creates the view with its callbacks, loads the player's level
 * and then creates the HUD from it; DisplayUI shows them afterwards. From then on the view drives
 * the flow: taps and swipes start a move, the end of a swap calls ProcessMatches and the end of a
 * fall calls CheckBoard. The fields here, above all levelTiles, ifAllowUserInput and numMovesLeft,
 * are shared by the rest of the class.
 */
namespace Quenby.Match3;

/// <summary>One level of the earlier engine: its state, its rules and its flow. This file: the state and its wiring.</summary>
public sealed partial class Match3LevelController : FeatureController
{
    public const string FEATURE_ID = "Match3";
    public const int MIN_MATCH_COUNT = 3;

    public static readonly IReadOnlyList<Vector3> POSSIBLE_SWAP_DIRECTIONS =
        [BoardGrid.Left, BoardGrid.Up, BoardGrid.Down, BoardGrid.Right];

    readonly GameManager gameManager;
    readonly Match3BoardVFXController boardVFXController;
    readonly Match3LevelViewController levelViewController;
    readonly Match3GUIController guiController;
    /// <summary>
    /// Null until set, so uses of this and the reshuffle controller need a null check.
    /// </summary>
    Match3SettingsController? settingsController;
    Match3ReshuffleController? reshuffleController;

    /// <summary>
    /// The empty instances are replaced by LoadConfigs, which reads two of the file paths from
    /// them.
    /// </summary>
    Match3GeneralConfigs match3GeneralConfigs = new();
    Match3VFXConfigs match3VfxConfigs = new();
    internal ComponentConfig componentConfig = new();

    readonly LevelData levelData;
    /// <summary>
    /// False when the level could not be loaded; levelData is then an empty object rather than
    /// null.
    /// </summary>
    readonly bool ifLevelExists;
    /// <summary>
    /// Indexed [column, row], while many methods take row first. It is 0 by 0 until the level is
    /// set up.
    /// </summary>
    internal Tile[,] levelTiles = new Tile[0, 0];
    internal InGameState currentGameState;
    /// <summary>
    /// The gate for swaps, double clicks and tools. Code that sets it to false must make sure
    /// something sets it back.
    /// </summary>
    internal bool ifAllowUserInput;
    /// <summary>
    /// SpendMove lowers it; at 0 swaps and double clicks are refused.
    /// </summary>
    internal int numMovesLeft;
    internal int currentSegmentIndex;
    bool ifPlayerHasMoved;
    int currentCombo;

    /// <param name="levelViewAssetRef">Not used: the view controller knows its own asset.</param>
    public Match3LevelController(GameManager gameManager, Match3BoardVFXController boardVFXController, AssetReference? levelViewAssetRef)
        : base(gameManager)
    {
        (this.gameManager, this.boardVFXController) = (gameManager, boardVFXController);
        // Runs before the view controller and the HUD are created, so neither is built while the
        // configs are still the empty defaults.
        LoadConfigs();
        levelViewController = CreateViewController();
        // Each subscription is given its removal along with it, so the handler can be detached
        // from the VFX controller, which is passed in and may outlive this level.
        subscriptions.On(MarkPreDestroyed,
            h => boardVFXController.PreDestroySelectedPiece += h, h => boardVFXController.PreDestroySelectedPiece -= h);
        subscriptions.On<Action<Vector2Int, Sprite?>>(UpdatePieceViewSprite,
            h => boardVFXController.UpdateSelectedPieceSprite += h, h => boardVFXController.UpdateSelectedPieceSprite -= h);

        var level = LevelLoadingManager.LoadForPlay(PlayerDataInfo.PlayerLevel);
        (levelData, ifLevelExists) = (level ?? new LevelData(), level is not null);
        // A missing level is logged, not thrown: construction finishes with empty data and
        // DisplayUI then shows nothing.
        if (!ifLevelExists)
            Log.Error($"There is no level {PlayerDataInfo.PlayerLevel}.");

        var gui = guiController = new Match3GUIController(levelData, this);
        subscriptions.On(OnAutoplaySkip, h => gui.OnAutoplaySkip += h, h => gui.OnAutoplaySkip -= h);
        subscriptions.On(OnCheatHammerSelected, h => gui.OnCheatHammerSelected += h, h => gui.OnCheatHammerSelected -= h);
        subscriptions.On(OnCheatGloveSelected, h => gui.OnCheatGloveSelected += h, h => gui.OnCheatGloveSelected -= h);
        subscriptions.On(OnCheatMicrowaveSelected, h => gui.OnCheatMicrowaveSelected += h, h => gui.OnCheatMicrowaveSelected -= h);
    }

    public override string FeatureId => FEATURE_ID;

    public override bool IsReady => true;

    SegmentInfo? CurrentSegment => levelData.GetSegmentInfoByIndex(currentSegmentIndex);

    /// <summary>Column by column, each from the top.</summary>
    IEnumerable<Tile> VisibleTiles => ConvertTileArrayToList(levelTiles).Where(tile => !tile.IfInvisibleTile);

    /// <summary>
    /// Narrows the visible tiles to those that IfTileInPlay accepts; evaluated afresh on each
    /// enumeration, so it follows changes to the board.
    /// </summary>
    IEnumerable<Tile> TilesInPlay => VisibleTiles.Where(IfTileInPlay);

    /// <summary>Once the autoplay is skipped the rules run on without the view.</summary>
    bool IfAnimated => currentGameState < InGameState.END_GAME;

    public override void DisplayUI()
    {
        // Without a level, or after disposal, the game state is not moved to ENTER_LEVEL either.
        if (Disposed || !ifLevelExists)
            return;

        guiController.DisplayView();
        levelViewController.DisplayView();
        gameManager.UpdateGameState(GameManager.GameState.ENTER_LEVEL);
    }

    public override void Dispose()
    {
        base.Dispose();
        guiController.Dispose();
        levelViewController.Dispose();
        // These two may not have been created by the time the level is closed.
        settingsController?.Dispose();
        reshuffleController?.Dispose();
    }

    /// <summary>
    /// Detaches taps, swipes and the ends of camera moves, swaps and falls, so the view can no
    /// longer start a rule step through them. The callbacks for camera start, initialisation and
    /// removal by collider stay attached.
    /// </summary>
    public void CleanUp()
    {
        levelViewController.OnCameraEndMoveAction = levelViewController.OnFinishSwappingAction =
            levelViewController.OnFinishFallingAction = null;
        levelViewController.OnPieceSwapAction = levelViewController.OnPieceSelectedAction = null;
        levelViewController.OnPieceDoubleClickedAction = null;
    }

    // A general config of its own, not the shared one: the level's reward is added to in place.
    public void LoadConfigs()
    {
        match3GeneralConfigs = Records.Read<Match3GeneralConfigs>(Match3GeneralConfigs.FilePath);
        // The path is read from the old instance before the result replaces it, so the field must
        // not be null here.
        match3VfxConfigs = Records.Read<Match3VFXConfigs>(match3VfxConfigs.FilePath);
        componentConfig = Records.Read<ComponentConfig>(componentConfig.FilePath);
    }

    public void SetUserInput(bool status) => ifAllowUserInput = status;

    /// <summary>
    /// Takes row first but builds the cell as (column, row), the order BoardGrid works in.
    /// </summary>
    public Vector2 GetPiecePosition(int row, int col) => BoardGrid.PositionOf(new Vector2Int(col, row));

    /// <summary>
    /// An unknown id, or a catalogue without piece entities, gives NONE.
    /// </summary>
    public PowerUps GetPowerUpById(string id) =>
        componentConfig.PieceEntities?.Find(template => template.Id == id)?.GetPowerupType() ?? PowerUps.NONE;

    /// <summary>
    /// The reverse of GetPowerUpById. If several templates share a power-up, the first in the
    /// catalogue is used.
    /// </summary>
    public string GetIdByPowerUp(PowerUps powerUp) =>
        componentConfig.PieceEntities?.Find(template => template.GetPowerupType() == powerUp)?.Id ?? "";

    /// <summary>
    /// Searches the element configs, not the piece entities that the two lookups above use.
    /// </summary>
    public string GetIconIdByPowerUp(PowerUps powerUp) =>
        componentConfig.ElementConfigs.Find(config => config.PieceAttribute.PowerUp == powerUp)?.IconId ?? "";

    /// <summary>The common pieces in view, or the power-ups of one kind.</summary>
    public List<Tile> GetTilesOfType(PieceType pieceType, PowerUps powerUp) =>
    [
        .. TilesInPlay.Where(tile =>
            tile.Holds(pieceType)
            && (pieceType == PieceType.COMMON || (pieceType == PieceType.POWERUPS && tile.IfPieceIsPowerupType(powerUp)))),
    ];

    /// <summary>
    /// Changes the piece's state in the view's cache; the tile itself is untouched.
    /// </summary>
    void MarkPreDestroyed(Vector2Int cell) => levelViewController.UpdateSelectedCachedPieceState(cell, PieceState.PRE_DESTROY);

    /// <summary>
    /// Both camera-end handlers run in the order added, OnCameraEndMove and then SetupPreGame.
    /// ExecuteCheat is attached to plain selection, so a tap with no tool selected returns at once.
    /// </summary>
    Match3LevelViewController CreateViewController() => new()
    {
        OnCameraStartMoveAction = OnCameraStartMove,
        OnCameraEndMoveAction = (Action)OnCameraEndMove + SetupPreGame,
        OnPieceSwapAction = OnPiecesSwap,
        OnPieceSelectedAction = ExecuteCheat,
        OnPieceDoubleClickedAction = OnPieceDoubleClicked,
        OnFinishSwappingAction = ProcessMatches,
        OnFinishFallingAction = CheckBoard,
        OnInitializedAction = OnLevelViewInitialized,
        OnPieceRemovedByColliderAction = RemovePiece,
    };
}
