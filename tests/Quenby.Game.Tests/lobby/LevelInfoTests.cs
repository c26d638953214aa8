/*
 * Tests the popup that opens before a level, with its goals, boosters and lessons, and what it
 * shows after a loss. A test starts from a prepared save, enters the lobby, and sets stock, coins
 * or level directly through PlayerDataUtils where the save does not fit. It then clicks through
 * the popup, and where a level has to be played LevelBot takes over. Tests that need a certain
 * loss or a last level go through AtEditedLevel, which lays a changed level file over the shipped
 * one. Choices are checked in LevelUsedCurrencyInfo as well as on the screen.
 */
using System.Text.Json.Nodes;
using Match3;

namespace Quenby.Game.Tests;

public sealed class LevelInfoTests : IDisposable
{
    const BoosterType Lami = BoosterType.LAMI;

    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own folder and no edited level
    /// reaches another test.
    /// </summary>
    readonly DirectoryInfo content = Directory.CreateTempSubdirectory("quenby-level");

    /// <summary>
    /// Read afresh at each use, so a test that compares with an earlier amount must keep a copy
    /// first.
    /// </summary>
    static int Stock => PlayerDataInfo.GetBoosterAmountByType(Lami);

    /// <summary>
    /// Runs after the test method has returned, when its game, held by a using, is already disposed
    /// and no longer needs the folder.
    /// </summary>
    public void Dispose() => content.Delete(recursive: true);

    [Fact]
    public void A_bought_booster_is_chosen_and_appears_on_the_board()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        // With stock left, a click on the booster would choose it; emptied, it leads to the offer
        // to buy one.
        PlayerDataUtils.DeductBooster(Lami, Stock);
        var coins = game.Coins;

        game.OpenLevelInfo().Click("LAMI").Click("Middle");
        // Choosing does not spend: the bought booster still counts as 1 in stock here, and falls
        // to 0 only once the level has begun.
        Assert.Equal((coins - PlayerDataInfo.GetBoosterCostByType(Lami), 1), (game.Coins, Stock));
        Assert.True(game.Sees("LAMI/Chosen"));

        game.Click("LevelInfo/Play");
        var bot = new LevelBot(game);
        bot.WaitForTurn();
        Assert.Contains(bot.Board.AllTiles, tile => tile.GetPowerupEntity()?.PowerUpType == PowerUpType.LAMI);
        Assert.Equal(0, Stock);
    }

    /// <summary>Before its lesson a booster is neither sold nor taken; the lesson gives one that none has paid for, and packs it.</summary>
    [Fact]
    public void A_booster_waits_for_its_lesson_which_gives_the_first_one()
    {
        const BoosterType Chicks = BoosterType.TRIPLE_CHICK;
        // Level 4 is one short of the lesson, which comes at level 5; that is the number looked
        // for in the tip below.
        using var game = Play.From(() => Saves.Veteran(level: 4, storySteps: 2)).EnterLobby();
        PlayerDataUtils.DeductBooster(Chicks, PlayerDataInfo.GetBoosterAmountByType(Chicks));
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 5_000);
        var coins = game.Coins;

        game.OpenLevelInfo().Click("TRIPLE_CHICK");
        var said = game.Find("Tip").GetAllInChildren<Label>().ConvertAll(label => label.Text);
        Assert.Contains(said, text => text.Contains('5'));
        Assert.Equal((true, false, false), (game.Sees("TRIPLE_CHICK/Lock"), game.Sees("TRIPLE_CHICK/Add"), game.Sees<AlertConfirmationView>()));
        Assert.Empty(LevelUsedCurrencyInfo.GetAllBoostersUsedForLevel());

        // The popup has to be gone before the level changes, so that the next opening is built for
        // level 5.
        game.Click("LevelInfo/Close").Until(() => game.CanClick("TopHUD/Settings"));
        PlayerDataUtils.SetPlayerLevel(5);
        game.OpenLevelInfo().Find("Lesson");
        // One in stock with the coins unchanged shows that the booster was given, not sold.
        Assert.Equal((1, coins, true), (PlayerDataInfo.GetBoosterAmountByType(Chicks), game.Coins, game.Sees("TRIPLE_CHICK/Chosen")));

        game.Click("LevelInfo/Play");
        var bot = new LevelBot(game);
        bot.WaitForTurn();
        // One TRIPLE_CHICK puts three CHICK pieces on the board.
        Assert.Equal(3, bot.Board.AllTiles.Count(tile => tile.GetPowerupEntity()?.PowerUpType == PowerUpType.CHICK));
        Assert.Equal((0, coins), (PlayerDataInfo.GetBoosterAmountByType(Chicks), game.Coins));
    }

    [Fact]
    public void Too_few_coins_for_a_booster_lead_through_the_shop_back_to_the_offer()
    {
        using var game = Play.From(() => Saves.Veteran(level: 11, storySteps: 4)).EnterLobby();
        PlayerDataUtils.DeductBooster(Lami, Stock);
        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.COINS, game.Coins);

        // The first click on Middle cannot be paid for and leads to the shop. The offer is still
        // there after the purchase, so the next click on Middle completes it.
        game.OpenLevelInfo().Click("LAMI").Click("Middle").Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").AcceptReward();
        game.Click("Middle").Wait(1);

        Assert.Equal((1, false), (Stock, game.CanClick("TopHUD/Coins")));
    }

    [Fact]
    public void Too_few_coins_for_a_booster_open_the_shop_over_the_offer()
    {
        // The coins stay as the save gives them, so this test relies on the save holding fewer
        // than the booster costs.
        using var game = Play.From(() => Saves.Veteran(level: 11, storySteps: 2)).EnterLobby();
        PlayerDataUtils.DeductBooster(Lami, Stock);

        game.OpenLevelInfo().Click("LAMI").Click("Middle").Until(game.Sees<ShopView>).Wait(1);
        // The offer is still open but covered by the shop, so its button must not take a click
        // until the shop is closed.
        Assert.False(game.CanClick("Middle"));
        game.Click("Close").Until(() => game.CanClick("Middle") && game.CanClick("TopHUD/Coins"));

        Assert.Equal(0, Stock);
    }

    [Fact]
    public void Every_opening_shows_the_goals_and_starts_with_nothing_chosen()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().OpenLevelInfo().Click("TRIPLE_CHICK").Click("LAMI");
        Assert.Equal([BoosterType.TRIPLE_CHICK, Lami], LevelUsedCurrencyInfo.GetAllBoostersUsedForLevel());

        game.Click("Close").Until(() => game.CanClick("TopHUD/Settings")).OpenLevelInfo();
        // Asks for the popup a second time while it is open; the count below must still find one
        // Play button.
        game.Find<LobbyManager>().OpenLevelInfo();

        Assert.Single(game.Wait(1).FindAll("LevelInfo/Play"), found => found.Name == "Play");
        Assert.Empty(LevelUsedCurrencyInfo.GetAllBoostersUsedForLevel());
        Assert.All(PlayerDataInfo.GetPlayerLevelData()!.Boards.GetLevelObjectives(),
            goal => Assert.True(game.Sees($"Goals/{goal.TotalCount}")));
    }

    [Fact]
    public void A_scene_loaded_over_the_popup_neither_builds_it_again_nor_drops_the_choice()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby().OpenLevelInfo().Click("LAMI");

        // An additive load leaves the lobby and its popup in place, so the choice has to survive
        // the arrival of another scene.
        var load = Scenes.Load(PiggyBankManager.SceneName, LoadMode.Additive);
        game.Until(() => load.IsDone).Wait(1);

        Assert.Equal([Lami], LevelUsedCurrencyInfo.GetAllBoostersUsedForLevel());
        Assert.Single(game.FindAll("LevelInfo/Play"), found => found.Name == "Play");
    }

    [Fact]
    public void An_unlimited_period_counts_down_and_gives_back_the_stock_with_what_was_earned()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var stock = Stock;
        // The two periods add up to 7 seconds. The timer must still show after 4, which either
        // period alone would not outlast, and be gone after 8.
        PlayerDataUtils.AddBooster(Lami, 4, ItemType.UNLIMITED);
        PlayerDataUtils.AddBooster(Lami, 3, ItemType.UNLIMITED);
        // Two ordinary boosters arrive while the period runs; they must be kept and show in the
        // count once it ends.
        PlayerDataUtils.DispatchRewardsToPlayer([new("Booster_Lami", 2)], "a test");

        game.OpenLevelInfo().Click("LAMI").Wait(4);
        Assert.True(game.Sees("LAMI/Timer"));
        Assert.Equal([Lami], LevelUsedCurrencyInfo.GetAllBoostersUsedForLevel());
        // During the period the booster is chosen but costs no stock.
        Assert.Empty(LevelUsedCurrencyInfo.GetBoostersUsedForLevelThatWillBeDeducted());

        game.Wait(4);
        Assert.False(game.Sees("LAMI/Timer"));
        Assert.True(game.Sees($"LAMI/{stock + 2}"));
    }

    [Fact]
    public void A_period_granted_after_one_ran_out_unnoticed_lasts_its_full_length()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var stock = Stock;
        PlayerDataUtils.AddBooster(Lami, 60, ItemType.UNLIMITED);

        // The first period ends a day back without the game having seen it. The new 60 seconds
        // must count from now, so they still run after 50 and are over after 70.
        game.MoveClock(TimeSpan.FromDays(1));
        PlayerDataUtils.AddBooster(Lami, 60, ItemType.UNLIMITED);

        game.LookAway(TimeSpan.FromSeconds(50));
        Assert.True(PlayerDataUtils.IfUnlimitedBoostersIsActive(Lami));
        game.LookAway(TimeSpan.FromSeconds(20));
        Assert.Equal(stock, Stock);
    }

    [Fact]
    public void After_a_loss_the_popup_shows_the_life_go_and_offers_a_retry_or_the_lobby()
    {
        // A limit of 1 makes the bot lose at once, which PlayLevel reports as false.
        using var game = AtEditedLevel(12, next: 12, json => json["limit"] = 1).EnterLobby().OpenLevelInfo().Click("LevelInfo/Play");
        var lives = game.Lives;

        Assert.False(new LevelBot(game).PlayLevel());
        // The life is shown going: first the count from before the loss, then one less.
        game.Click("Close").Find($"LostLife/{lives}");
        game.Find($"LostLife/{lives - 1}");

        // The old popup must have left before a new bot starts on the retry.
        game.Click("LevelInfo/Play").Until(() => !game.Sees<LevelInfoView>()).Wait(1);
        Assert.False(new LevelBot(game).PlayLevel());
        game.Click("Close").Click("LevelInfo/Close").AwaitLobby();
        Assert.Equal(lives - 2, game.Lives);
    }

    /// <summary>The lesson is given with the first go: a retry packs the booster again, quietly, beside the face of the player's character.</summary>
    [Fact]
    public void A_loss_at_a_booster_lesson_leaves_the_face_in_sight_and_speaks_of_no_first_one_again()
    {
        const BoosterType Chicks = BoosterType.TRIPLE_CHICK;
        using var game = AtEditedLevel(5, next: 5, json => json["limit"] = 1).EnterLobby();
        PlayerDataUtils.DeductBooster(Chicks, PlayerDataInfo.GetBoosterAmountByType(Chicks));
        // The sentence that announces the first booster, built from the game's own texts so that
        // it can be looked for in any language.
        var firstOne = Localization.Format(Localization.Get("Match3_Booster_Lesson"), Localization.Get("Match3_Booster_Chick_Header"));
        game.OpenLevelInfo().Find(firstOne);
        game.Click("LevelInfo/Play");

        Assert.False(new LevelBot(game).PlayLevel());
        game.Click("Close").Find<LostLifeView>();
        // Leaves time for a bubble that comes late, which would otherwise escape the checks below.
        game.Wait(3);

        var face = game.Find("LostLife/Character").Rect.OnScreen;
        Assert.DoesNotContain(game.FindAll("Lesson/Body").Concat(game.FindAll("Tip/Body")), bubble => bubble.Rect.OnScreen.Overlaps(face));
        Assert.False(game.Sees(firstOne));
        // The stock was emptied at the start and the lesson's booster went into the lost level, so
        // this 1 was given for the retry.
        Assert.Equal((1, true), (PlayerDataInfo.GetBoosterAmountByType(Chicks), game.Sees("TRIPLE_CHICK/Chosen")));
    }

    [Fact]
    public void A_loss_opens_on_a_sad_face_that_turns_worried_then_cries()
    {
        using var game = AtEditedLevel(12, next: 12, json => json["limit"] = 1).EnterLobby().OpenLevelInfo().Click("LevelInfo/Play");
        Assert.False(new LevelBot(game).PlayLevel());
        List<string?> faces = [];
        // Looks at the face on each step and notes it only when it differs from the last, so the
        // list holds the order of faces and not their length.
        game.Stepped += () =>
        {
            if (game.FindAll("LostLife/Character").FirstOrDefault()?.Require<BaseUISkeletonUnit>().AnimationName is { } face
                && face != faces.LastOrDefault())
                faces.Add(face);
        };

        game.Click("Close").Find<LostLifeView>();
        game.Wait(4);

        Assert.Equal(["SAD", "CHEER_SWEATDROP", "MC_DOOMED", "CRY"], faces);
    }

    [Fact]
    public void The_lobby_that_a_level_returns_to_has_a_shop()
    {
        using var game = AtEditedLevel(12, next: 12, json => json["limit"] = 1).EnterLobby().OpenLevelInfo().Click("LevelInfo/Play");

        Assert.False(new LevelBot(game).PlayLevel());
        game.Click("Close").Click("LevelInfo/Close").AwaitLobby();

        game.Click("LobbyWindow/Shop").Find("ShopWindow/Close");
    }

    [Fact]
    public void Losing_the_first_level_shows_no_life_going()
    {
        using var game = AtEditedLevel(1, next: 1, json => json["limit"] = 1).EnterLobby().OpenLevelInfo().Click("LevelInfo/Play");

        Assert.False(new LevelBot(game).PlayLevel());
        // Waits for the popup itself, so that the missing life view is not merely one that has yet
        // to appear.
        game.Click("Close").Until(game.Sees<LevelInfoView>).Wait(1);

        Assert.False(game.Sees<LostLifeView>());
    }

    [Fact]
    public void After_the_last_level_play_says_that_more_are_coming()
    {
        // The player stands at 13 while level 12 is marked as the last, so there is nothing left
        // to play.
        using var game = AtEditedLevel(12, next: 13, json => json["ifCurrentLevelIsLastLevel"] = true).EnterLobby();

        game.Click("LobbyWindow/Play").Find(Localization.Get("Match3_MoreLevels_Desc"));

        Assert.False(game.Wait(0.5f).Sees<LevelInfoView>());
    }

    [Fact]
    public void Past_the_last_level_file_play_says_that_the_level_cannot_be_loaded()
    {
        // Beyond the number of level files by two: with 20 files, the player would stand at level
        // 22.
        var beyond = ContentFiles.ListTexts(Level.FilePath).Count + 2;
        // The failed load logs an error, which has to be announced here as expected.
        using var game = Play.From(() => Saves.Veteran(beyond, storySteps: int.MaxValue)).EnterLobby().ExpectError("cannot be played");

        game.Click("LobbyWindow/Play").Find(Localization.Get(LoadingFailure.ContentKey));

        Assert.False(game.Wait(0.5f).Sees<LevelInfoView>());
    }

    /// <summary>
    /// Starts a game in which one level differs from the shipped one. The shipped JSON is read,
    /// changed in place by edit, and written under the same relative path in the test's own folder,
    /// which the game gets as extra content; the shipped file stays untouched. The player's level
    /// is next, which need not be the edited number.
    /// </summary>
    Play AtEditedLevel(int number, int next, Action<JsonNode> edit)
    {
        var file = $"{Level.FilePath}level{number}.json";
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFiles.DefaultRoot, file)))!;
        edit(json);
        content.CreateSubdirectory(Level.FilePath);
        File.WriteAllText(Path.Combine(content.FullName, file), json.ToJsonString());
        return Play.From(() => Saves.Veteran(next, storySteps: 9), new PlayOptions { ExtraContent = [content.FullName] });
    }
}
