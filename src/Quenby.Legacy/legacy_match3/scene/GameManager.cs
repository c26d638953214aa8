/*
 * Builds the level, shop and effects controllers for the scene and turns game states into calls on
 * the level. SetupFeatureSystems must run before a state change can have any effect, since the
 * level calls are skipped while levelController is null.
 */
namespace Quenby.Match3;

/// <summary>The root of the earlier engine's scene.</summary>
public sealed class GameManager : SceneManager
{
    public const string BackdropId = "Background_Puzzle_Starter";

    public AssetReference? levelViewAssetRef;

    internal Match3LevelController? levelController;

    readonly string[] labels = [AssetLabels.Common, AssetLabels.Match3, LegacyScene.Label];
    /// <summary>
    /// Not passed to Register, so the END_GAME state disposes it here.
    /// </summary>
    Match3BoardVFXController? boardVFXController;

    public enum GameState { MAIN_SCREEN, SELECT_LEVEL, ENTER_LEVEL, LOADING_LEVEL, INGAME, END_GAME, EXIT_GAME }

    public GameState currentGameState { get; private set; }

    protected override bool ifUnloadAssets => true;

    protected override string[] assetLabels => labels;

    protected override bool UsesWorldInput => false;

    /// <summary>The base disposes the level and the shop, as it does every registered feature.</summary>
    public override void Dispose()
    {
        base.Dispose();
        levelController = null;
    }

    public void EnterLevel() => levelController?.LoadLevel();

    /// <summary>
    /// ENTER_LEVEL loads, INGAME starts and END_GAME cleans up. Other states are only recorded.
    /// </summary>
    public void UpdateGameState(GameState gameState)
    {
        currentGameState = gameState;
        switch (gameState)
        {
            case GameState.ENTER_LEVEL:
                EnterLevel();
                break;
            case GameState.INGAME:
                levelController?.StartLevel();
                break;
            case GameState.END_GAME:
                levelController?.CleanUp();
                boardVFXController?.Dispose();
                break;
        }
    }

    protected override void SetupFeatureSystems()
    {
        base.SetupFeatureSystems();
        // The local variable ties both the adding and the removing of handlers to this one
        // instance, whatever the field holds later.
        var effects = boardVFXController = new Match3BoardVFXController();
        subscriptions.On(StartEffectRoutine, h => effects.StartRoutineEvent += h, h => effects.StartRoutineEvent -= h);
        subscriptions.On(DestroyEffect, h => effects.DestroyEvent += h, h => effects.DestroyEvent -= h);
        // The effects controller has to exist by now, because the level takes it as an argument.
        levelController = Register(new Match3LevelController(this, boardVFXController, levelViewAssetRef));
        Register(new ShopController(this));
        // Set last, once both controllers are registered.
        ifFeatureControllersReady = true;
    }

    static void DestroyEffect(SceneObject effect) => effect.Destroy();

    void StartEffectRoutine(IEnumerator routine) => StartRoutine(routine);

    protected override void SetupInitialViews()
    {
        base.SetupInitialViews();
        canvasController?.SetBackgroundImage(BackdropId);
        levelController?.DisplayUI();
    }
}
