using System.Globalization;
using Match3;

namespace Quenby.Playtest;

/// <summary>
/// Brings a game to one step of a lesson, throws a few rough inputs at it, then does what the hand shows until the lesson
/// has moved past it. Throws if it never does, or if what the lesson lights stays unusable.
/// </summary>
public sealed partial class LessonWalker
{
    public const float FrameTime = 1 / 30f;
    const int FewestInputs = 3, MostInputs = 8;

    /// <summary>Long enough for the story to win the levels between two of its steps, a dozen at the most.</summary>
    const float FollowingSeconds = 2400;

    /// <summary>A level's lesson that is answered this often and is still at its step is locked.</summary>
    const int MostAnswers = 12;

    const float BoardPatience = 10;

    /// <summary>Names a step of a level's lesson, as in Level_9_1.</summary>
    public const string BoardPrefix = "Level_";

    readonly Play game;
    readonly Random random;
    readonly string step;
    readonly List<string> inputs = [];
    BoardController? lastBoard;
    int furthest = -1;

    /// <summary>Each step draws its own inputs from the same seed.</summary>
    LessonWalker(Play game, string step, int seed) => (this.game, this.step, random) = (game, step, new Random(Mix(step, seed)));

    /// <summary>What was done to the step, in order.</summary>
    public string Inputs => string.Join(", ", inputs);

    /// <summary>The steps of the levels' lessons, named by level and step.</summary>
    public static List<string> BoardSteps() => [.. Match3Tutorials.Load().levelTutorials
        .SelectMany(tutorial => tutorial.steps.Select(lesson => $"{BoardPrefix}{tutorial.level}_{lesson.step}"))];

    /// <summary>One walk of the step; the seed picks the window, the inputs and everything the game draws.</summary>
    public static void Walk(LessonSaves saves, string step, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("quenby-lesson-");
        var sizes = Monkey.WindowSizes;
        var options = new PlayOptions { Seed = seed, FrameTime = FrameTime, WindowSize = sizes[(int)((uint)Mix(step, seed) % sizes.Length)] };
        var game = saves.Start(step, folder.FullName, options);
        var walker = new LessonWalker(game, step, seed);
        var (failure, shown) = ((PlayException?)null, "");
        try
        {
            walker.WalkThere();
        }
        catch (PlayException failed)
        {
            (failure, shown) = (failed, WhatIsShown(game));
            game.ExpectError("");
        }
        try
        {
            game.Dispose();
        }
        catch (PlayException errors)
        {
            failure ??= errors;
        }
        folder.Delete(recursive: true);
        if (failure is not null)
            throw new PlayException($"{failure.Message}\n{shown}\nInputs: {walker.Inputs}");
    }

    static int IndexOf(string step) => ConfigManager.GetTutorialStepsList().FindIndex(each => each.Id == step);

    void WalkThere()
    {
        if (IsBoardStep(step))
            WalkBoard();
        else
            WalkStory();
    }

    /// <summary>The same on every run, unlike a string's own hash.</summary>
    static int Mix(string step, int seed)
    {
        var mixed = seed;
        foreach (var character in step)
            mixed = mixed * 31 + character;
        return mixed;
    }

    public static bool IsBoardStep(string step) => step.StartsWith(BoardPrefix, StringComparison.Ordinal);

    public static int LevelOf(string step) => int.Parse(step[BoardPrefix.Length..step.LastIndexOf('_')], CultureInfo.InvariantCulture);

    static int BoardStepOf(string step) => int.Parse(step[(step.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture);

    /// <summary>
    /// The steps come in the order of the config, whatever order the player met them in. Advice on free play is over once it
    /// is taken as read; the story goes on when the player has done what it advises, which may take a dozen levels.
    /// </summary>
    void WalkStory()
    {
        var player = new StoryPlayer(game, random.Next()) { TakesEventRewards = false };
        var at = IndexOf(step);
        var isAdvice = ConfigManager.GetTutorialStepsList()[at].IsPlayerAutonomy;
        bool IsPast() => PlayerDataInfo.IsTutorialCompleted || IndexOf(StoryPlayer.Step) > at
            || (isAdvice && StoryPlayer.Step == step && PlayerDataInfo.PlayerTutorialData.IfCurrentTutorialStepIsCompleted && ShownHint == null);
        player.PlayUntil(() => Scenes.Find<LobbyManager>() is { IsSetupDone: true } && !Scenes.IsBusy && IndexOf(StoryPlayer.Step) >= at);
        if (IsPast())
            throw game.Failure($"The story went past {step} on its way there, to {StoryPlayer.Step}.");
        game.Within(3, () => ShownHint != null || game.Sees<TutorialNarrativeView>());

        using var watch = new LitWatch(game);
        Rough(StoryInputs(), watch);
        // Frames, not the calendar, which the story's player moves on by days to wait for lives.
        var (frames, most) = (0, (int)(FollowingSeconds / FrameTime));
        void Count() => frames++;
        game.Stepped += Count;
        player.PlayUntil(() =>
        {
            watch.Check();
            CloseWhatWasOpenedByChance();
            return IsPast() || (frames > most ? throw game.Failure($"The lesson is still at {StoryPlayer.Step} after {FollowingSeconds} s of play.") : false);
        });
        game.Stepped -= Count;
        watch.Check();
    }

    void WalkBoard()
    {
        var (at, bot) = (BoardStepOf(step), new LevelBot(game, random.Next()));
        bot.FollowTutorialTo(at);
        game.Stepped += TrackBoard;
        TrackBoard();

        using var watch = new LitWatch(game);
        Rough(BoardInputs(), watch);
        for (var answers = 0; !IsBoardPast(at); answers++)
        {
            watch.Check();
            if (answers > MostAnswers)
                throw game.Failure($"The level's lesson is still at step {Board?.Tutorial.CurrentStep?.step} after {MostAnswers} answers.");
            GetBackToTheBoard();
            if (!game.Within(BoardPatience, () => IsBoardPast(at) || IsAsking()))
                throw game.Failure($"The level's lesson asks for nothing at step {Board?.Tutorial.CurrentStep?.step}, in {Board?.GetCurrentBoardState()}.");
            if (!IsBoardPast(at))
                new LevelBot(game).Answer(Board!.Tutorial.CurrentStep!);
            game.Wait(0.5f);
        }
        watch.Check();
    }

    /// <summary>
    /// A player who asked to leave the level thinks better of it; one who left it and is offered it again on its card takes
    /// it, first waiting for a life if none is left; one who left for the town plays it again.
    /// </summary>
    void GetBackToTheBoard()
    {
        game.Within(BoardPatience, () => !Scenes.IsBusy && Scenes.Find<SceneManager>() is { IsSetupDone: true });
        if (game.CanClick("AlertConfirmation/Close"))
        {
            inputs.Add("close the question");
            game.Click("AlertConfirmation/Close").Wait(0.5f);
        }
        if (Scenes.IsLoaded(LevelInfoManager.SceneName))
        {
            inputs.Add("play on the card");
            if (!PlayerDataUtils.PlayerHasLives())
                game.LookAway(StoryPlayer.WaitForLives);
            var left = Board;
            if (!game.Click("LevelInfo/Play").Within(BoardPatience, () => Board is { } board && board != left))
                throw game.Failure($"Play on the level's card began no level within {BoardPatience} s.");
            return;
        }
        if (Board is not null)
            return;
        inputs.Add("back into the level");
        game.Restart();
        game.AwaitScene<Match3GameManager>();
    }

    static BoardController? Board => Scenes.Find<Match3GameManager>() is { IsSetupDone: true, Board: { } board } ? board : null;

    /// <summary>
    /// A level whose lesson is over lets the player move, or has ended. A start after a kill begins the lesson again, so only
    /// the steps seen on this board count.
    /// </summary>
    bool IsBoardPast(int at) => Board is { } board && board == lastBoard
        && (furthest > at || (furthest == at && board.Tutorial.CurrentStep is null && board.GetCurrentBoardState() != BoardState.TUTORIAL));

    void TrackBoard()
    {
        if (!GameLoop.IsRunning || Board is not { } board)
            return;
        if (board != lastBoard)
            (lastBoard, furthest) = (board, -1);
        furthest = Math.Max(furthest, board.Tutorial.CurrentStep?.step ?? -1);
    }

    /// <summary>
    /// A step that has taken its move stays current until the board comes to rest, which a Lami's sweep can put off for
    /// many seconds; only then does the next step ask.
    /// </summary>
    static bool IsAsking() => Board is { } board && board.GetCurrentBoardState() == BoardState.TUTORIAL && board.IsAtRest
        && !board.Tutorial.IsTransitionLocked() && board.Tutorial.CurrentStep is not null;

    /// <summary>
    /// The rough inputs may open an event's window or the shop's purchase sheet, and a start after a kill greets with an
    /// event; the story's player leaves those to the lobby's free play, and a person closes them, unless a hint stands over them.
    /// </summary>
    void CloseWhatWasOpenedByChance()
    {
        if (Scenes.Find<LobbyManager>() is not { IsSetupDone: true } || Scenes.IsBusy || ShownHint != null)
            return;
        if (game.CanClick("PurchaseSheet/Cancel"))
            game.Click("PurchaseSheet/Cancel").Wait(0.5f);
        if (Scenes.Loaded.Count > 1 && !Scenes.IsLoaded(LevelInfoManager.SceneName))
            game.CloseEventPopups();
    }

    /// <summary>What is open, and what a tap where the hint points reaches.</summary>
    static string WhatIsShown(Play game)
    {
        var windows = string.Join(", ", Scenes.FindAll<BaseUIWindow>().Select(window => window.Object.Name));
        var target = Scenes.Find<TutorialHintView>()?.Target is { } area ? $"; a tap where the hint points reaches {Picking.At(area.Center)?.Path}" : "";
        var reach = string.Join(", ", Scenes.FindAll<Control>().Where(control => control.Interactable && game.CanClick(control.Object)).Select(control => control.Object.Name));
        return $"Open: {windows}{target}. Within reach: {reach}.";
    }

    static TutorialHintView? ShownHint => Scenes.Find<TutorialHintView>() is { IsRunning: true, Target: not null } hint ? hint : null;

    void Rough((int Weight, Func<bool> Act)[] kinds, LitWatch watch)
    {
        for (var count = random.Next(FewestInputs, MostInputs + 1); count > 0;)
        {
            var draw = random.Next(kinds.Sum(kind => kind.Weight));
            if (!kinds.First(kind => (draw -= kind.Weight) < 0).Act())
                continue;
            count--;
            game.Wait(random.NextSingle() * 0.6f);
            watch.Check();
        }
    }
}
