using Match3;

namespace Quenby.Playtest;

/// <summary>The puzzle screen: its board, tutorials, tools and windows.</summary>
static class PuzzleScreens
{
    [Screens]
    static void FirstLevel()
    {
        using var game = Play.AtLevel(1);
        var bot = new LevelBot(game);
        game.Find<BoardObjectivesBannerView>();
        Snap(game.Wait(1.2f), "banner");
        game.Until(() => bot.State == BoardState.TUTORIAL);
        Snap(game.Wait(0.9f), "tutorial-swap");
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

    [Screens]
    static void Tools()
    {
        using var game = Play.AtLevel(12);
        var bot = new LevelBot(game);
        game.Find<Match3ElementTutorialAnimation>();
        Snap(game.Wait(1), "introduction");
        bot.WaitForTurn();
        Snap(game.Click("Settings").Click("Music").Wait(0.4f), "settings");
        PlayerDataUtils.AddCheat(CheatType.HAMMER, 1);
        bot.Pick(CheatType.HAMMER);
        Snap(game.Wait(0.5f), "tool-selected");
        bot.Click(bot.Tile(4, 4));
        Snap(game.Wait(0.38f), "hammer");
        PlayerDataUtils.DeductCheat(CheatType.GLOVE, PlayerDataInfo.PlayerGlove);
        bot.Pick(CheatType.GLOVE);
        Snap(game.Wait(0.5f), "tool-purchase");
    }

    [Screens]
    static void ToolTutorial()
    {
        using var game = Play.AtLevel(13);
        game.Find<Match3TutorialSpeechBubble>();
        Snap(game.Wait(0.9f), "tutorial-tool");
    }

    static void Snap(Play game, string name) => Screenshots.Snap($"puzzle-{name}");
}
