/*
 * Turns events from the board, swaps, cheats, objectives and level endings into sound effects. The
 * constructor subscribes to them all, AddBoardView adds the board's display later, and Dispose
 * drops the lot. Handlers choose a sound name, or null for silence, and pass it to Play, or to
 * PlayOnBoard when the sound should stop once board effects are switched off. Play is the one way
 * out to the audio manager and lets a sound start once a frame.
 */
namespace Match3;

/// <summary>Answers each event of a level with its sound.</summary>
public sealed class BoardAudioController : IBoardAudio
{
    /// <summary>
    /// PlayLamiSound subtracts this from the sweep's length, so it has to agree with the clip, or
    /// the two no longer end together.
    /// </summary>
    public const float LamiClipDurationS = 5.5f;

    /// <summary>
    /// Index 0 holds the sound for a combo of 1, hence the minus one in OnComboCountChanged.
    /// </summary>
    static readonly string[] ComboSounds = [.. Enumerable.Range(1, 10).Select(count => $"SFX_MatchCombo_{count}")];

    readonly BoardController boardController;
    readonly BoardObjectivesController objectivesController;
    readonly BoardLevelClearedController levelClearedController;
    readonly BoardSwapController swapController;
    readonly BoardCheatsController cheatsController;
    readonly BoardLevelFailedController levelFailedController;
    /// <summary>
    /// The frame in which each sound last started, by sound name; Play reads and writes it.
    /// </summary>
    readonly Dictionary<string, long> lastStarted = [];
    /// <summary>
    /// Only PlayOnBoard looks at this. Clearing the level sets it to false, and it stays so until
    /// UpdateIfCanPlayBoardSfx is called with true.
    /// </summary>
    bool ifCanPlayBoardSfx = true;
    /// <summary>
    /// Keyed by the sound for several, not by element, so different elements that share that sound
    /// are counted together.
    /// </summary>
    readonly Dictionary<string, int> breakingInFrame = [];
    readonly Subscriptions subscriptions = new();

    public BoardAudioController(
        BoardController boardController,
        BoardObjectivesController objectivesController,
        BoardLevelClearedController levelClearedController,
        BoardSwapController swapController,
        BoardCheatsController cheatsController,
        BoardLevelFailedController levelFailedController)
    {
        this.boardController = boardController;
        this.objectivesController = objectivesController;
        this.levelClearedController = levelClearedController;
        this.swapController = swapController;
        this.cheatsController = cheatsController;
        this.levelFailedController = levelFailedController;
        // Comes last, since it reads the fields set above.
        Subscribe();
    }

    /// <summary>
    /// The display arrives apart from the controllers, but its subscription joins the same
    /// collection, so Dispose ends it too.
    /// </summary>
    public void AddBoardView(IBoardDisplay boardView) =>
        subscriptions.On(PlayGameStart, h => boardView.OnLoadAssetCompletedEvent += h, h => boardView.OnLoadAssetCompletedEvent -= h);

    void PlayGameStart() => Play("SFX_Gamestart");

    public void UpdateIfCanPlayBoardSfx(bool ifCanPlay) => ifCanPlayBoardSfx = ifCanPlay;

    public bool GetIfCanPlayBoardSfx() => ifCanPlayBoardSfx;

    void Subscribe()
    {
        var (objectives, cleared, board) = (objectivesController, levelClearedController, boardController);
        var (swaps, cheats, failed) = (swapController, cheatsController, levelFailedController);
        // Each line gives the handler with a way to add and a way to remove it. Both must name the
        // same event, or Clear would leave the handler attached and keep this object reachable
        // from the controller.
        subscriptions.On(OnBannerDropped, h => objectives.BannerDropCompletedEvent += h, h => objectives.BannerDropCompletedEvent -= h);
        subscriptions.On(OnObjectiveCompleted, h => objectives.ObjectiveCompletedEvent += h, h => objectives.ObjectiveCompletedEvent -= h);
        subscriptions.On(OnLevelCleared, h => cleared.DisplayLevelCleared += h, h => cleared.DisplayLevelCleared -= h);
        subscriptions.On(OnBoardStateChanged, h => board.BoardStateChanged += h, h => board.BoardStateChanged -= h);
        subscriptions.On(OnShuffleStarted, h => board.StartShuffleEvent += h, h => board.StartShuffleEvent -= h);
        subscriptions.On(OnNoMoreMoves, h => board.NoMoreMoveEvent += h, h => board.NoMoreMoveEvent -= h);
        subscriptions.On(OnComboCountChanged, h => board.Matched3ComboCountChanged += h, h => board.Matched3ComboCountChanged -= h);
        subscriptions.On(OnPieceSelected, h => board.PieceSelected += h, h => board.PieceSelected -= h);
        subscriptions.On(OnPiecesLanded, h => board.PiecesFallingStopped += h, h => board.PiecesFallingStopped -= h);
        subscriptions.On(OnPowerupFormed, h => board.PowerUpTransformed += h, h => board.PowerUpTransformed -= h);
        subscriptions.On(OnPowerupStarted, h => board.PowerupActivationStarted += h, h => board.PowerupActivationStarted -= h);
        subscriptions.On(OnPowerupActivated, h => board.PowerUpActivated += h, h => board.PowerUpActivated -= h);
        subscriptions.On(OnPowerupsCombined, h => board.PowerUpCombined += h, h => board.PowerUpCombined -= h);
        subscriptions.On(OnLamiTargetingStarted, h => board.LamiTargetingStarted += h, h => board.LamiTargetingStarted -= h);
        subscriptions.On(OnChickTakesOff, h => board.ChickFlyToTarget += h, h => board.ChickFlyToTarget -= h);
        subscriptions.On(OnMoveConverted, h => board.OnMovesConvertEvent += h, h => board.OnMovesConvertEvent -= h);
        subscriptions.On(OnBoosterSpawning, h => board.BoosterSpawning += h, h => board.BoosterSpawning -= h);
        subscriptions.On(OnCheatActivated, h => board.CheatActivated += h, h => board.CheatActivated -= h);
        subscriptions.On(OnDestroyStarted, h => board.AnimateDestroyStarted += h, h => board.AnimateDestroyStarted -= h);
        subscriptions.On(OnSwapStarted, h => swaps.StartSwap += h, h => swaps.StartSwap -= h);
        subscriptions.On(OnCheatHit, h => cheats.TriggerCheatEvent += h, h => cheats.TriggerCheatEvent -= h);
        subscriptions.On(OnRetryPurchased, h => failed.OnPurchaseRetryEvent += h, h => failed.OnPurchaseRetryEvent -= h);
    }

    public void Dispose() => subscriptions.Clear();

    void OnBannerDropped() => Play("SFX_BannerMission");

    void OnObjectiveCompleted() => Play("SFX_ClearedObjective");

    void OnShuffleStarted() => Play("SFX_ReshufflePiece");

    void OnNoMoreMoves() => Play("SFX_NoMoves");

    /// <summary>
    /// One sound, however many boosters spawn.
    /// </summary>
    void OnBoosterSpawning(int boosterCount) => Play("SFX_PowerupSpawn");

    void OnPieceSelected() => Play("SFX_Type");

    void OnPiecesLanded() => PlayOnBoard("SFX_PiecesFall");

    void OnPowerupFormed() => PlayOnBoard("SFX_PowerupForm");

    void OnChickTakesOff() => PlayOnBoard("SFX_PowerupChickenFlap");

    void OnMoveConverted() => PlayOnBoard("SFX_MoveConvertTrail");

    /// <summary>
    /// The cheat is read as the swap starts, so a glove swap is told from an ordinary one by the
    /// cheat current at that moment.
    /// </summary>
    void OnSwapStarted() => PlayOnBoard(cheatsController.CurrentCheatType == CheatType.GLOVE ? "SFX_CheatGlove" : "SFX_MovePiece");

    void OnLevelCleared()
    {
        // Must come before the success sound, which it would otherwise cut off. That sound goes
        // through Play, and the board's own effects are then shut out.
        AudioManager.Get()?.StopAllSFX();
        Play("SFX_Gamesuccess2");
        ifCanPlayBoardSfx = false;
    }

    /// <summary>
    /// Other states give null, which Play ignores.
    /// </summary>
    void OnBoardStateChanged(BoardState state) => Play(state switch
    {
        BoardState.LOST => "SFX_Fail",
        BoardState.WIN => "SFX_Gamesuccess",
        _ => null,
    });

    void OnComboCountChanged(int comboCount)
    {
        // A combo of 1 plays the first sound and 10 the last; 13 is capped to 10 and so repeats
        // the last. Zero, when the count is reset, is silent.
        if (comboCount > 0) PlayOnBoard(ComboSounds[Math.Min(comboCount, ComboSounds.Length) - 1]);
    }

    /// <summary>
    /// A LAMI is silent here, because its sound is timed to the sweep in OnLamiTargetingStarted.
    /// </summary>
    void OnPowerupStarted(PowerupEntity powerup) => PlayOnBoard(powerup.PowerUpType switch
    {
        PowerUpType.CHICK => "SFX_PowerupChickenTrigger",
        PowerUpType.SHARK_H or PowerUpType.SHARK_V => "SFX_PowerupSharkTrigger",
        PowerUpType.LION => "SFX_PowerupLionTrigger",
        _ => null,
    });

    /// <summary>
    /// The chick has the same sound here as at its start; if both events fall in one frame, Play
    /// lets only the first through.
    /// </summary>
    void OnPowerupActivated(PowerUpType type) => PlayOnBoard(type switch
    {
        PowerUpType.CHICK => "SFX_PowerupChickenTrigger",
        PowerUpType.SHARK_H or PowerUpType.SHARK_V => "SFX_PowerupLionSharkBoom",
        PowerUpType.LION => "SFX_PowerupLionBoom",
        _ => null,
    });

    /// <summary>
    /// The sum stands for the pair of power-ups and is compared with the board's constants; pairs
    /// not listed add no sound of their own.
    /// </summary>
    void OnPowerupsCombined(int sum) => PlayOnBoard(sum switch
    {
        BoardController.COMBINED_POWERUP_SHARKH_LION or BoardController.COMBINED_POWERUP_SHARKV_LION => "SFX_PowerupLionTrigger",
        BoardController.COMBINED_POWERUP_LAMI_LAMI => "SFX_PowerupLamiLamiBoom",
        _ => null,
    });

    /// <summary>
    /// The microwave only ticks here; its boom waits for OnCheatHit. The glove is heard when its
    /// swap starts.
    /// </summary>
    void OnCheatActivated(CheatType type) => Play(type switch
    {
        CheatType.MICROWAVE => "SFX_CheatMicrowaveTik",
        CheatType.HAMMER => "SFX_CheatHammer",
        _ => null,
    });

    void OnCheatHit(GameTile originTile, List<GameTile> destroyedTiles, CheatType type)
    {
        if (type == CheatType.MICROWAVE) Play("SFX_PowerupLionSharkBoom");
    }

    void OnRetryPurchased(int extraMoves, BoosterType booster)
    {
        // A retry bought without a booster makes no sound here.
        if (booster != BoosterType.NONE) Play("SFX_PowerupSpawn");
    }

    void OnDestroyStarted(GameBoardEntity entity)
    {
        // Elements that are unknown or have no sound entry break silently.
        if (BoardElements.Find(entity.Id)?.Sound is not { } sound) return;
        if (sound.SeveralBreaking is { } several) PlayBatch(sound.Breaking, several).Forget();
        else PlayOnBoard(sound.Breaking);
    }

    /// <summary>Elements of a kind that break in the same frame share one sound.</summary>
    async Task PlayBatch(string? one, string several)
    {
        // Runs before the first await, so every break in the frame is counted before any call
        // resumes. With three breaks the count reaches 3; the first call to resume plays the sound
        // for several and sets 0, and the other two find 0 and stay silent. A lone break finds 1
        // and plays the single sound.
        breakingInFrame[several] = breakingInFrame.GetValueOrDefault(several) + 1;
        await MainThread.Delay(1);
        var count = breakingInFrame.GetValueOrDefault(several);
        if (count > 0) Play(count == 1 ? one : several);
        breakingInFrame[several] = 0;
    }

    void OnLamiTargetingStarted(float durationS) => PlayLamiSound(durationS).Forget();

    /// <summary>A sweep that outlasts the sound starts it late, so that both end together.</summary>
    async Task PlayLamiSound(float durationS)
    {
        // A sweep of 7 seconds gives (7 - 5.5) * 1000 = 1500 ms of waiting; one of 5.5 seconds or
        // less gives zero or a negative number and starts at once.
        var milliseconds = (int)((durationS - LamiClipDurationS) * 1000);
        if (milliseconds > 0) await MainThread.Delay(milliseconds);
        // The switch for board effects is checked after the wait, so a level cleared in the
        // meantime keeps this sound from starting.
        PlayOnBoard("SFX_PowerupLamiTrigger");
    }

    void PlayOnBoard(string? sound)
    {
        if (ifCanPlayBoardSfx) Play(sound);
    }

    /// <summary>Copies of a sound that start in one frame would only add up, and distort.</summary>
    void Play(string? sound)
    {
        // The -1 marks a sound not yet played. With the usual default of 0, a first request in
        // frame 0 would look like a repeat and be dropped.
        if (sound is null || lastStarted.GetValueOrDefault(sound, -1) == Clock.Frame) return;
        lastStarted[sound] = Clock.Frame;
        AudioManager.Play(Sounds.Find(sound));
    }
}
