/*
 * Takes pictures of the puzzle board, its lessons, tools and windows. Scenarios that need a
 * shipped level open it with Play.AtLevel, while those that need a particular layout draw it as
 * text in a SketchedLevel, whose rows are parted by slashes. A LevelBot makes the moves and tells
 * when the board is ready for the next. Pictures go through the local Snap, which does not wait,
 * so the waiting is done in its game argument.
 */
using Match3;
using Quenby.Content;

namespace Quenby.Playtest;

/// <summary>The puzzle screen: its board, tutorials, tools and windows.</summary>
static class PuzzleScreens
{
    [Screens]
    static void FirstLevel()
    {
        using var game = Play.AtLevel(1);
        var bot = new LevelBot(game);
        // The banner itself is not used; finding it first means the 1.2 seconds are counted from
        // when it is there.
        game.Find<BoardObjectivesBannerView>();
        Snap(game.Wait(1.2f), "banner");
        game.Until(() => bot.State == BoardState.TUTORIAL);
        Snap(game.Wait(0.55f), "tutorial-swap");
        // The swap the lesson asks for; the script then waits for the lesson to reach its
        // objective step.
        bot.Make(new Move(bot.Tile(4, 3), bot.Tile(4, 4)));
        game.Until(() => bot.Board.Tutorial.GetCurrentStepType() == Match3TutorialStepType.OBJECTIVE);
        Snap(game.Wait(0.9f), "tutorial-objective");
        bot.PlayUntilDecided();
        Snap(game.Wait(0.9f), "victory");
        Snap(game.Wait(3), "ending");
        game.Click("TapToSkip/Blocker");
        Snap(game.Wait(1.4f), "summary");
        Snap(game.Click("Collect").Wait(0.45f), "collect");
    }

    /// <summary>Screens as wide as the board plays, two columns more than the shipped levels draw; nothing of the next one shows.</summary>
    [Screens]
    static void WideScreen()
    {
        // Builds one screen from rows of eleven open cells. The sketch below uses it twice, with
        // the second screen to the right, so that a neighbour exists that could show.
        var screen = string.Join('/', Enumerable.Repeat("...........", SketchScreen.Size));
        using var level = new SketchedLevel($"{screen}/screen right/goals blue 10/{screen}", "red 30", refills: true);
        Snap(level.Game.Wait(1), "board-eleven-wide");
    }

    [Screens]
    static void Tools()
    {
        using var game = Play.AtLevel(12);
        var bot = new LevelBot(game);
        game.Find<Match3ElementTutorialAnimation>();
        Snap(game.Wait(1), "introduction");
        bot.WaitForTurn();
        Snap(game.Click("Settings").Click("Music").Wait(0.4f), "settings");
        // Exactly one hammer is added. The click on the tile spends it, which is why picking the
        // hammer a second time opens the purchase window.
        PlayerDataUtils.AddCheat(CheatType.HAMMER, 1);
        bot.Pick(CheatType.HAMMER);
        Snap(game.Wait(0.5f), "tool-selected");
        bot.Click(bot.Tile(5, 4));
        Snap(game.Wait(0.38f), "hammer");
        bot.WaitForTurn();
        bot.Pick(CheatType.HAMMER);
        Snap(game.Wait(0.5f), "tool-purchase");
        game.Click("Close").Wait(0.5f);
        bot.Pick(CheatType.GLOVE);
        Snap(game.Wait(0.5f), "tool-locked");
    }

    [Screens]
    static void LamiTutorial()
    {
        using var game = Play.AtLevel(6);
        new LevelBot(game).FollowTutorialTo(1);
        Snap(game.Wait(0.5f), "tutorial-lami");
    }

    /// <summary>Every step of each lesson that shows a move, with Lami beside the board.</summary>
    [Screens]
    static void Lessons()
    {
        foreach (var number in new[] { 1, 2, 3, 4, 6, 8, 9, 13, 17 })
        for (var step = 0; ; step++)
        {
            using var game = Play.AtLevel(number);
            if (step >= Match3Tutorials.Load().GetTutorial(number)!.steps.Count)
                break;
            new LevelBot(game).FollowTutorialTo(step);
            Snap(game.Wait(0.7f), $"lesson-{number}-{step}");
        }
    }

    [Screens]
    static void ToolTutorial()
    {
        using var game = Play.AtLevel(13);
        game.Find<Match3TutorialSpeechBubble>();
        Snap(game.Wait(0.9f), "tutorial-tool");
    }

    [Screens]
    static void EveryElement()
    {
        // The parts before the rows set the difficulty and give four letters a meaning, such as Q
        // for a plate of 3; the rows then use those letters.
        using var level = new SketchedLevel(
            "difficulty very-hard/Q = plate 3/k = ice 3/v = tart 3/w = marshmallow + wrapper 3/"
            + "......###/KHVLM.#&./oOQ.T.#../ijk...#../rs....#../123...#.@/tuv....##/mnw.X...#",
            goals: "crate, ice, toast, marshmallow", refills: true);
        Snap(level.Game, "elements");
    }

    [Screens]
    static void GravityArrows()
    {
        using var level = new SketchedLevel("...... vvv<<</...... vvv<<</...### vvv###/...... >>>>>>/...... >>>>>>", refills: true);
        // Waits for more than twenty emitters to be playing, not for a fixed time, so the picture
        // is not taken before the arrows are running.
        Snap(level.Game.Until(() => Scenes.FindAll<Particles>().Count(emitter => emitter.IsPlaying) > 20).Wait(0.6f), "gravity-arrows");
    }

    [Screens]
    static void GravityPaths()
    {
        using var level = new SketchedLevel("....../.11#../....../......", refills: true);
        level.Board.Gravity.DebugPathsByLine(level.Board.Gravity.Paths);
        // Tiles with another kind of view, or with no piece on them, are passed over by the casts.
        // The marks are drawn once, and a single step follows before the picture.
        foreach (var tile in level.Board.CurrentTiles)
        {
            (tile.TileView as TileView)?.DrawDebug(tile.Status, tile.TileId);
            (tile.Occupant?.View as PieceView)?.DrawDebug(tile.IsMoving());
        }
        Snap(level.Game.Step(), "gravity-paths");
    }

    [Screens]
    static void Combination()
    {
        using var level = Pair('H', 'L');
        // Pair puts its two things in columns 3 and 4 of row 4, counted from 0, below four plain
        // rows; this swaps them with each other.
        level.Bot.Make(new Move(level[3, 4], level[4, 4]));
        Snap(level.Game.Wait(1.3f), "combination");
    }

    [Screens]
    static void OutOfMoves()
    {
        // One move against goals of 40 and 35 makes running out certain. The coins are there to
        // pay for PlayOn later.
        using var level = new SketchedLevel("difficulty hard/....../....../..K.../....../......", "red 40, blue 35", moves: 1, refills: true,
            save: () => PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 5000));
        // Start and end are the same cell, the K in row 2, so the one move is spent on the piece
        // itself.
        level.Move(2, 2, 2, 2);
        Snap(level.Game.Wait(0.5f), "out-of-moves");
        level.Game.Click("PlayOn");
        level.Settle().Game.Click("Settings").Wait(0.4f).Click("Quit");
        Snap(level.Game.Wait(0.5f), "quit");
        // Closing the quit window returns to the level, where the bot uses up the moves that
        // PlayOn bought.
        level.Game.Click("Close");
        level.Bot.PlayUntilDecided();
        Snap(level.Game.Wait(0.5f), "out-of-moves-again");
    }

    [Screens]
    static void Reshuffle()
    {
        using var level = new SketchedLevel("RBYG/GCPR/BYGC/PRBK", refills: true);
        level.Game.Find<BoardObjectivesView>();
        // The text is switched on by hand, so the picture does not depend on the board really
        // being reshuffled.
        Scenes.Find<NoMovesShuffleTextView>(includeInactive: true)!.Object.SetActive(true);
        Snap(level.Game.Wait(0.6f), "reshuffle");
    }

    /// <summary>Each element's introduction on the first level that has it, early in its loop, at the hit, after it, and as it starts again.</summary>
    [Screens]
    static void Introductions()
    {
        foreach (var number in new[] { 5, 7, 11, 15, 19, 23, 31, 42 })
        {
            // The portal's level has other elements as well, which are met before it.
            using var game = Play.AtLevel(number, new PlayOptions
            {
                Prepare = number == 42 ? MeetAllButPortals : null,
            });
            game.Find<Match3ElementTutorialAnimation>();
            game.Until(() => game.Sees<Match3ElementTutorialAnimation>());
            // The waits add up: the pictures fall 1.3, 2.2, 3.1 and 4.2 seconds after the
            // animation is first seen. Changing one wait shifts the moments after it.
            foreach (var (wait, moment) in new[] { (1.3f, "before"), (0.9f, "hit"), (0.9f, "after"), (1.1f, "rewind") })
                Snap(game.Wait(wait), $"introduction-{number}-{moment}");
        }
    }

    /// <summary>
    /// Marks elements that have an introduction text as already met, so their introductions do not
    /// come up. Kitchens adds the portal's id itself, while Introductions leaves it out to have the
    /// portal introduced.
    /// </summary>
    static void MeetAllButPortals()
    {
        var tracker = Match3TutorialTracker.Load();
        foreach (var element in BoardElements.All)
        {
            if (element.Introduction.TextId != "")
                tracker.AddClearedTutorial(element.Id);
        }
    }

    /// <summary>Each restaurant's kitchen, at each hour: a normal, a hard and a very hard level, with nothing new to introduce.</summary>
    [Screens]
    static void Kitchens()
    {
        // Three saves with three levels each make nine games.
        foreach (var save in new[] { "after-tutorial", "mid-game", "finished" })
        foreach (var number in new[] { 12, 10, 40 })
        {
            using var game = Play.From(Saves.Named[save], new PlayOptions
            {
                FirstScene = Match3GameManager.SceneName,
                Prepare = () =>
                {
                    // The game starts straight in the puzzle scene without passing the lobby, so
                    // the level number has to be set here beforehand.
                    LevelLoadingManager.levelNumber = number;
                    MeetAllButPortals();
                    Match3TutorialTracker.Load().AddClearedTutorial(ComponentConfig.PORTAL_IN_ADDRESS);
                },
            });
            game.Find<BoardObjectivesBannerView>();
            Snap(game.Wait(2.5f), $"kitchen-{save}-{number}");
        }
    }

    /// <summary>A full board with two things side by side in the middle.</summary>
    public static SketchedLevel Pair(char left, char right)
    {
        // Four rows of nine cells go above and below the middle row, which is 3 + 2 + 4 cells
        // wide, giving a board of nine by nine.
        const string Rows = "........./........./........./.........";
        return new SketchedLevel($"{Rows}/...{left}{right}..../{Rows}", refills: true);
    }

    static void Snap(Play game, string name) => Screenshots.Snap($"puzzle-{name}");
}
