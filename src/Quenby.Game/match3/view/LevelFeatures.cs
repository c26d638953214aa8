/*
 * Creates the feature controllers of one level and offers them to the board through interfaces.
 * The constructor wires them up from the request; AddWindow then hands each window to the
 * controller that drives it, and BuildAudio connects sounds to the same controllers. Dispose ends
 * the level's subscriptions.
 */
namespace Match3;

/// <summary>The windows, panels, sound and tutorial of one level, built in the order in which they come to depend on each other.</summary>
public sealed class LevelFeatures : IBoardFeatures
{
    /// <summary>
    /// Held by their concrete types, because AddWindow and BuildAudio need more than the interfaces
    /// below offer.
    /// </summary>
    readonly BoardCheatsController cheats;
    readonly Match3TutorialController tutorial;
    readonly BoardObjectivesController objectives;
    readonly BoardSettingsController settings;
    readonly BoardLevelClearedController levelCleared;
    readonly BoardLevelFailedController levelFailed;
    readonly Level level;
    readonly Action onEndGame;

    public LevelFeatures(BoardFeatureRequest request)
    {
        var (manager, difficulty) = (request.Manager, request.Level.DifficultyLevel);
        (level, onEndGame) = (request.Level, request.OnEndGame);
        // Comes before the tutorial, which is given a method of this very object to call.
        cheats = new BoardCheatsController(manager, difficulty, level.LevelNum);
        tutorial = new Match3TutorialController(level.LevelNum, request.EntityInitialCount, cheats.FocusTutorialCheatIcon);
        objectives = new BoardObjectivesController(manager, level.LevelNum, level.Limit, difficulty, request.ObjectivesBySegment);
        settings = new BoardSettingsController(manager);
        levelCleared = new BoardLevelClearedController(manager, difficulty, ConfigManager.GetLevelRewards(difficulty));
        levelFailed = new BoardLevelFailedController(manager, request.OnRetriesPurchased);
    }

    public IBoardCheats Cheats => cheats;
    public IBoardTutorial Tutorial => tutorial;
    public ILevelObjectives Objectives => objectives;
    public IBoardSettings Settings => settings;
    public ILevelCleared LevelCleared => levelCleared;
    public ILevelFailed LevelFailed => levelFailed;

    /// <summary>Lets go of what the features listen to, the objectives' first.</summary>
    public void Dispose()
    {
        objectives.Dispose();
        cheats.Dispose();
        settings.Dispose();
        levelCleared.Dispose();
        levelFailed.Dispose();
    }

    /// <summary>
    /// The result is not kept here and Dispose above does not reach it, so its subscriptions last
    /// until its own Dispose is called.
    /// </summary>
    public IBoardAudio BuildAudio(BoardController board, BoardSwapController swaps) =>
        new BoardAudioController(board, objectives, levelCleared, swaps, cheats, levelFailed);

    public void AddWindow(IBoardWindow window)
    {
        switch (window)
        {
            case BoardCheatsPurchaseView view:
                cheats.AddCheatsPurchaseView(view);
                break;
            case BoardLevelClearedView view:
                levelCleared.AddLevelClearedView(view);
                break;
            case BoardLevelCompleteView view:
                // The end-of-game callback travels with this window, not with the summary window
                // above.
                levelCleared.AddLevelCompleteView(view, onEndGame);
                break;
            case BoardLevelFailedView view:
                // Despite the method's name, this hands over the window for a failed level.
                levelFailed.AddLevelCompleteView(view);
                break;
            case Match3TutorialView view:
                // Set before AddView, so the colours are there when the tutorial controller
                // receives the view. They are the ids of the level's spawn rates, in the same
                // order.
                view.pieceColours = level.SpawnRates.ConvertAll(rate => rate.Id);
                tutorial.AddView(view);
                break;
            default:
                // A new kind of window needs its own case above, or opening the level fails here.
                throw new ArgumentException($"No feature of the level shows a {window.GetType().Name}.", nameof(window));
        }
    }
}
