/*
 * Takes pictures of the first run, the lobby with its popups, and the level card in its various
 * states. A scenario starts a game, new or from a save, and brings it to the wanted state by
 * clicks, by changing player data directly or by calling the lobby's handlers. Where a level has
 * to be played, a LevelBot does it, and its WaitForTurn marks when the board is ready. The order
 * of steps matters, as data must be changed before the card that shows it opens.
 */
using System.Text.Json.Nodes;
using static Quenby.Playtest.Screenshots;

namespace Quenby.Playtest;

/// <summary>The first run, the lobby and the general popups.</summary>
static class LobbyScreens
{
    [Screens]
    static void FirstRun()
    {
        using var game = Play.New().AwaitScene<HomeManager>().Wait(1);
        Snap("intro-terms");
        game.Click("Continue").Wait(2);
        Snap("intro-title");
        game.Click("SaveProgress").Wait(0.5f);
        Snap("intro-sign-in");
        game.Click("Close").LeaveTitleScreen().AwaitScene<MockManager>().Click("FEMALE").Type("Robin").Wait(1.2f);
        Snap("intro-character");
        game.Type(" ").Wait(0.2f);
        Snap("intro-character-refused");

        game.Click("Confirm");
        var timeline = game.Find<Timeline>();
        // Each shot is awaited by name, so the names must stand in the order in which the timeline
        // plays them. The first gets six seconds and the others 4.3; index 0 gives the picture
        // story-1.
        foreach (var (index, shot) in new[] { "Photo", "Ferry", "Diner", "Pantry", "Stove", "Feast" }.Index())
        {
            game.Until(() => timeline.Playing == shot).Wait(index == 0 ? 6 : 4.3f);
            Snap($"story-{index + 1}");
        }

        game.AwaitLobby().Wait(2);
        Snap("tutorial-dialogue");
        game.Click("Skip").Wait(2);
        Snap("tutorial-first-hint");
    }

    [Screens]
    static void Lobby()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().Wait(1);
        var lobby = game.Find<LobbyManager>();
        Snap("lobby");

        List<RewardItemInfo> gifts =
            [new("Currency_Gold", 1500), new("Booster_Lion", 2), new("Currency_Lives_Unlimited", 1800), new("Cheat_Glove", 1)];
        // The same lines serve the tooltip here and the rewards popup further down.
        var lines = GameItemInfoHelper.GetRewardsPopupItemInfos(gifts);
        lobby.DisplayTooltipsHandler(game.Find("Shop"), lines, TooltipOrientation.BOTTOM_ARROW);
        lobby.DisplayTipsPopupMessageHandler(game.Find("Tasks"), Localization.Get("Task_UnlockTask_Desc"));
        game.Wait(0.5f);
        Snap("lobby-bubbles");

        game.Click("Stars").Wait(2.5f);
        Snap("lobby-out-of-stars");
        game.Click("Close");

        var header = Localization.Get("General_Receive_Header");
        lobby.DisplayRewardsPopupHandler(lines, header);
        game.Wait(1.5f);
        Snap("rewards-list");
        var stove = ConfigManager.GetFurnitureConfigById("Furniture_Starter_Stove_Color_1")!;
        // The handler is called again while the popup before is still open; TapToClose follows
        // after the last of the three reward pictures.
        lobby.DisplayRewardsPopupHandler([new RewardsPopupItemInfo(stove)], header, Localization.Get(stove.ItemName));
        game.Wait(1);
        Snap("rewards-single");
        var dish = ConfigManager.GetRecipeConfigs()[0];
        lobby.DisplayRewardsPopupHandler([new RewardsPopupItemInfo(dish)], header, Localization.Get(dish.RecipeName));
        game.Wait(1);
        Snap("rewards-recipe");
        game.Click("TapToClose");

        lobby.OpenPlayerDisplaySuccessHandler(AIAnimationId.SATISFIED, Localization.Get("General_Completed_Header"), null);
        game.Wait(0.8f);
        Snap("success-notice");
    }

    [Screens]
    static void LevelInfo()
    {
        foreach (var difficulty in new[] { 0, 1, 2 })
        {
            // The level is looked up inside the delegate, so the search runs when Play.From asks
            // for the save and not before.
            using var game = Play.From(() => Saves.Veteran(FirstLevelOf(difficulty), storySteps: 9, coins: 2000)).EnterLobby();
            // Puts three boosters into three states before the card opens: two in stock, unlimited
            // for a time, and none, by deducting the whole amount held.
            PlayerDataUtils.AddBooster(BoosterType.TRIPLE_CHICK, 2);
            PlayerDataUtils.AddBooster(BoosterType.LAMI, 1800, ItemType.UNLIMITED);
            PlayerDataUtils.DeductBooster(BoosterType.SHARK_LION, PlayerDataInfo.PlayerRocketBombs);
            // The difficulty doubles as the index of the booster to click, so the three cards show
            // a different one selected.
            game.OpenLevelInfo().Click(LevelInfoView.Boosters[difficulty].ToString()).Wait(0.8f);
            Snap($"level-info-{difficulty}");
        }
    }

    /// <summary>Before its lesson a booster is locked and says when it comes; at the lesson the first one is given and packed.</summary>
    [Screens]
    static void BoosterLesson()
    {
        foreach (var (level, shot) in new[] { (4, "level-info-locked"), (5, "level-info-lesson"), (10, "level-info-lesson-right") })
        {
            using var game = Play.From(() => Saves.Veteran(level, storySteps: 2, coins: 2000)).EnterLobby();
            // Takes away what the save holds, so a booster seen on the card at level 5 or 10 comes
            // from the lesson.
            foreach (var booster in LevelInfoView.Boosters)
                PlayerDataUtils.DeductBooster(booster, PlayerDataInfo.GetBoosterAmountByType(booster));
            game.OpenLevelInfo().Wait(0.8f);
            // A locked booster says when it comes after a click, which the lesson levels do not
            // need.
            if (level == 4)
                game.Click(nameof(BoosterType.TRIPLE_CHICK)).Wait(0.5f);
            Snap(shot);
        }
    }

    /// <summary>The first level's card, as the first talk hands over to it.</summary>
    [Screens]
    static void FirstLevelCard()
    {
        using var game = Play.From(Saves.New).EnterLobby();
        game.Wait(3).Click("Continue").Click("Skip").Until(game.Sees<TutorialHintView>).Wait(1.5f);
        Snap("level-info-first-hint");
    }

    /// <summary>A booster's lesson level lost at its first go: the card that comes back over the level.</summary>
    [Screens]
    static void LessonLost()
    {
        const int Number = 5;
        var content = Directory.CreateTempSubdirectory("quenby-content");
        try
        {
            var file = $"{Match3.Level.FilePath}level{Number}.json";
            var json = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFiles.DefaultRoot, file)))!;
            // One move is all the level allows, so the bot soon runs out. The change goes into a
            // copy in a temporary content folder, and the shipped level stays as it is.
            json["limit"] = 1;
            Directory.CreateDirectory(Path.Combine(content.FullName, Match3.Level.FilePath));
            File.WriteAllText(Path.Combine(content.FullName, file), json.ToJsonString());
            // Declared inside the try block, so the game is disposed before the finally block
            // deletes the content it reads.
            using var game = Play.From(() => Saves.Veteran(Number, storySteps: 9), new PlayOptions { ExtraContent = [content.FullName] }).EnterLobby();
            foreach (var booster in LevelInfoView.Boosters)
                PlayerDataUtils.DeductBooster(booster, PlayerDataInfo.GetBoosterAmountByType(booster));
            game.OpenLevelInfo().Wait(0.8f);
            Snap("level-info-lesson-first-go");
            game.Click("LevelInfo/Play");
            new LevelBot(game).PlayLevel();
            game.Wait(0.5f);
            Snap("lesson-out-of-moves");
            // The view found is not used; the call makes sure it is there before the three seconds
            // are counted.
            game.Click("Close").Find<LostLifeView>();
            game.Wait(3);
            Snap("level-info-lesson-lost");
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    [Screens]
    static void LostLife()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().OpenLevelInfo().Click("LevelInfo/Play");
        new LevelBot(game).WaitForTurn();
        // Stands in for a real loss: the preference has to be set before the card's scene loads.
        // The additive load keeps the level underneath.
        Preferences.SetInt(PlayerPrefsId.IF_LOSE_LEVEL, 1);
        Scenes.Load(LevelInfoManager.SceneName, LoadMode.Additive);
        game.Wait(0.35f);
        Snap("level-info-lost-life-opening");
        // Together with the 0.35 seconds before, this picture comes 1.6 seconds after the load.
        game.Wait(1.25f);
        Snap("level-info-lost-life");
        game.SpendLivesDownTo(0).Click("LevelInfo/Play").Wait(1);
        Snap("level-info-out-of-lives");
    }

    [Screens]
    static void LeftDuringALevel()
    {
        using var game = Play.From(() => Saves.Veteran(level: 10, storySteps: 9)).EnterLobby();
        var bot = new LevelBot(game.OpenLevelInfo().Click("LevelInfo/Play"));
        bot.WaitForTurn();
        // The fixed seed keeps the chooser's random numbers the same from run to run. A board
        // without a possible move would throw here.
        bot.Make(new MoveChooser(bot.Board, new Random(1)).Choose()!.Value);
        // Lets the move play out before the game is quit, so the level is left in the middle but
        // not during a move.
        bot.WaitForTurn();
        game.Quit().Restart().AwaitScene<HomeManager>().Wait(1);
        Snap("left-during-a-level");
    }

    /// <summary>
    /// Searches levels 12 to 99, as 88 numbers counted from 12 end at 99, and stops at the first
    /// match. A level that loads as null matches no difficulty, and First throws if none is found.
    /// </summary>
    static int FirstLevelOf(int difficulty) =>
        Enumerable.Range(12, 88).First(level => Match3.LevelLoadingManager.LoadNewLevel(level)?.DifficultyLevel == difficulty);
}
