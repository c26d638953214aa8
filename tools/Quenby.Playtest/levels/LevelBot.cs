using Match3;

namespace Quenby.Playtest;

/// <summary>The board will never move again.</summary>
public sealed class StallException(string message) : PlayException(message);

/// <summary>How the bot chooses its moves: the strong player takes about the best one, the newcomer any fair one that helps the goals.</summary>
public enum Player { Strong, Newcomer }

/// <summary>Plays the level that a running game shows, by pointer alone, following its tutorial if it has one.</summary>
public sealed class LevelBot(Play game, int seed = 1)
{
    const float Patience = 40, EndingPatience = 240;
    const float LongestHastyPause = 0.5f;

    readonly Random random = new(seed);

    /// <summary>Moves without waiting for the board to rest, to shake out faults of timing.</summary>
    public bool IsHasty { get; init; }

    public Player Player { get; init; }

    public BoardController Board => field ??= WaitForBoard();
    public BoardState State => Board.GetCurrentBoardState();

    /// <summary>Plays until the summary is up (true) or the moves have run out. Throws if the board stalls or goes wrong.</summary>
    public bool PlayLevel()
    {
        if (!PlayUntilDecided())
            return false;
        Wait(() => State == BoardState.SUMMARY, EndingPatience);
        return true;
    }

    /// <summary>The same, but stops the moment the level is won.</summary>
    public bool PlayUntilDecided()
    {
        while (WaitForTurn())
        {
            // A piece that has fallen a long way bounces far from its tile.
            if (!game.Within(ComponentConfig.BounceDuration * 2, () => !Board.IsAtRest || BoardAudit.FindFault(Board) == null))
                throw new PlayException(Report(BoardAudit.FindFault(Board)!));
            if (new MoveChooser(Board, random).Choose(Player) is { } move)
                Make(move);
            else if (Board.IsAtRest)
                throw new StallException(Report("There is no move."));
            if (IsHasty)
                game.Wait(LongestHastyPause * random.NextSingle()).Step();
        }
        return State != BoardState.LOST;
    }

    /// <summary>Gets through banner, tutorial and cascades; false when the level is over instead.</summary>
    public bool WaitForTurn()
    {
        while (true)
        {
            Wait(() => State switch
            {
                BoardState.NORMAL => Board.IsAtRest || IsHasty && Board.GetMovesLeftCount() > 0,
                BoardState.TUTORIAL => !Board.Tutorial.IsTransitionLocked(),
                _ => State is BoardState.LOST or BoardState.WIN or BoardState.ENDING or BoardState.SUMMARY,
            }, Patience);
            if (State != BoardState.TUTORIAL)
                return State == BoardState.NORMAL;
            Follow(Board.Tutorial.CurrentStep!);
        }
    }

    public GameTile Tile(int x, int y) => Board.AllTiles.Find(tile => tile.Position == new Vector2Int(x, y))!;

    public void Make(Move move)
    {
        if (move.From == move.To)
            game.ClickAt(OnScreen(move.From)).ClickAt(OnScreen(move.From));
        else
            game.Drag(OnScreen(move.From), OnScreen(move.To), frames: 1);
    }

    public void Click(GameTile tile) => game.ClickAt(OnScreen(tile));

    /// <summary>Clicks a tool's button.</summary>
    public void Pick(CheatType tool) => game.Click(game.Find<BoardCheatsView>().CellOf(tool));

    public static Vector2 OnScreen(GameTile tile) => tile.TileView!.Object.ScreenPosition;

    BoardController WaitForBoard()
    {
        var manager = game.Find<Match3GameManager>();
        game.Until(() => manager.IsSetupDone);
        return manager.Board;
    }

    /// <summary>Does what a step of the level's tutorial asks for.</summary>
    public void Answer(Match3TutorialStep step)
    {
        var hand = step.tutorialHandTiles.ConvertAll(cell => Tile((int)cell.X, (int)cell.Y));
        if (step.stepType == Match3TutorialStepType.CHEAT)
            Pick(step.cheatType);
        else if (step.stepType != Match3TutorialStepType.INTERACTIVE)
            game.ClickAt(Screen.Size / 2);
        else if (hand.Count == 1 && hand[0].GetPowerupEntity() == null)
            Click(hand[0]);
        else
            Make(new Move(hand[0], hand[^1]));
    }

    /// <summary>Answers the level's tutorial step by step until the given step is shown and ready for its answer, which it returns.</summary>
    public Match3TutorialStep FollowTutorialTo(int step)
    {
        for (var earlier = 0; earlier < step; earlier++)
            Answer(AwaitTutorialStep(earlier));
        return AwaitTutorialStep(step);
    }

    void Follow(Match3TutorialStep step)
    {
        Answer(step);
        Wait(() => Board.Tutorial.CurrentStep != step, Patience);
    }

    Match3TutorialStep AwaitTutorialStep(int step)
    {
        var tutorial = Board.Tutorial;
        game.Until(() => tutorial.CurrentStep?.step == step && !tutorial.IsTransitionLocked());
        return tutorial.CurrentStep!;
    }

    void Wait(Func<bool> condition, float seconds)
    {
        if (!game.Within(seconds, condition))
            throw new StallException(Report($"The board has stalled in {State}."));
    }

    string Report(string message) => game.Failure($"Level {Board.Level.LevelNum}: {message}\n{BoardAudit.Describe(Board)}").Message;
}
