/*
 * Plays match-three levels through the real windows and checks what winning, losing, buying, using
 * tools and quitting do to coins, stars, lives, moves and board state. Most tests draw a board as
 * text with SketchedLevel, let its Bot or Move act on the tiles, and click interface elements by
 * name through level.Game. The save callback prepares the account before the level opens, so
 * amounts must be set there or read before the action under test. The later tests start from a
 * whole saved game instead and drive a LevelBot through tutorials, restarts and several levels.
 */
using Match3;

namespace Quenby.Game.Tests;

public class LevelWindowTests
{
    /// <summary>
    /// The rows of walls keep the four tile rows apart. Swapping columns 3 and 2 of a tile row
    /// completes three of a kind, as RRBR becomes RRRB, so each such row offers a move that does
    /// not depend on the others.
    /// </summary>
    const string ThreeMoves = "RRBR/####/GGYG/####/CCPC/####/BBRB";

    /// <summary>
    /// Each move left is paid at the rate of the highest range it reaches, and moves below the
    /// first range pay nothing. With 7 left, move 1 pays 0, moves 2 to 4 pay 10 each and moves 5 to
    /// 7 pay 20 each: 30 + 60 = 90.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 10)]
    [InlineData(5, 50)]
    [InlineData(7, 90)]
    public void Each_range_of_moves_left_pays_its_own_rate(int movesLeft, int coins) => Assert.Equal(
        coins, BoardLevelClearedController.ComputeMovesBonus([new() { MovesLeft = 2, Multiplier = 10 },
            new() { MovesLeft = 5, Multiplier = 20 }], movesLeft));

    [Fact]
    public void The_summary_shows_what_was_paid_and_collecting_leads_to_the_lobby_however_often_it_is_clicked()
    {
        using var level = new SketchedLevel("RRBR/####/LYGC", goals: "red 3", save: Saves.AfterTutorial);
        var game = level.Game;
        var (coins, stars) = (game.Coins, game.Stars);

        level.Move(3, 0, 2, 0);
        game.Click("TapToSkip/Blocker");
        // The position is taken once so that the second and third clicks land on the same spot
        // even when the button can no longer be found by name.
        var collect = Play.Middle(game.Wait(1).Find("Collect"));
        // The coins are already in the account while the summary is open, so the gain since the
        // start must equal the amount it shows.
        Assert.Equal(DisplayHelper.FormatQuantity(game.Coins - coins), game.Find<BoardLevelClearedView>().coinText.Text);
        game.ClickAt(collect).ClickAt(collect).ClickAt(collect);

        // Three clicks must launch the icons of a single payout. A click that started the payout
        // again would raise this count, and could raise the star total checked next.
        Assert.Equal(5, Scenes.FindAll<IconFXView>().Count);
        Assert.Equal(stars + 1, game.AwaitLobby().Stars);
    }

    [Fact]
    public void The_panel_of_a_won_levels_ending_names_the_coins_that_it_counts()
    {
        using var level = new SketchedLevel("RRBR/####/LYGC", goals: "red 3", save: Saves.AfterTutorial);
        var game = level.Move(3, 0, 2, 0).Game;
        // The panel is read half a second into the ending, before anything skips it, because its
        // caption changes from the goal to the coins only for that phase.
        game.Until(() => level.Bot.State == BoardState.ENDING).Wait(0.5f);

        Assert.True(game.Sees(Localization.Get("Match3_Hud_CoinsEarned")));
        Assert.False(game.Sees(Localization.Get("Match3_Hud_Goal")));
    }

    [Fact]
    public void The_stars_earned_fly_into_the_star_counter()
    {
        using var level = new SketchedLevel("RRBR/####/LYGC", goals: "red 3", save: Saves.AfterTutorial);
        var game = level.Move(3, 0, 2, 0).Game.Click("TapToSkip/Blocker");
        var star = game.Wait(1).Find<BoardLevelClearedView>().stars[0];
        game.Click("Collect");

        var landed = star.ScreenPosition;
        // The star is hidden on arrival, so its position is recorded before each step. When the
        // loop ends, landed holds the last place where it was still visible.
        for (; star.ActiveSelf; game.Step())
            landed = star.ScreenPosition;

        Assert.InRange(Vector2.Distance(landed, Play.Middle(game.Find("TopHUD/Stars/Icon"))), 0, 30);
    }

    [Fact]
    public void Skipping_the_ending_pays_for_the_power_ups_that_had_yet_to_go_off()
    {
        // The single move wins the level and leaves none over, so the expected sum has no part for
        // moves left: only the level reward and one activation reward for each of the two
        // power-ups.
        using var level = new SketchedLevel("RRBR/####/L##M", goals: "red 3", moves: 1);
        var coins = level.Game.Coins + ConfigManager.GetLevelRewards(0).Coins
            + ConfigManager.GetEndGamePowerUpActivateCoinReward(PowerUpType.LION) + ConfigManager.GetEndGamePowerUpActivateCoinReward(PowerUpType.LAMI);

        level.Move(3, 0, 2, 0).Game.Click("TapToSkip/Blocker");

        Assert.Equal((BoardState.SUMMARY, coins), (level.Bot.State, level.Game.Wait(5).Coins));
    }

    [Fact]
    public void The_first_retry_gives_moves_the_second_a_shark_too_and_closing_gives_up()
    {
        using var level =
            new SketchedLevel("....../....../....../....../....../......", moves: 1, refills: true, save: () => Saves.Veteran(12, 9, 5000));
        var (game, coins) = (level.Game, level.Game.Coins);
        // Counts afresh on each call, so it can be compared before and after a retry.
        int Sharks() => Scenes.FindAll<PowerupViewShark>().Count;

        // The retry number doubles as the number of sharks expected on top: the first retry adds 0
        // and the second adds 1.
        foreach (var retry in (int[])[0, 1])
        {
            Assert.False(level.Bot.PlayUntilDecided());
            // Both values are read before the purchase, since buying adds sharks and moves on to
            // the next offer.
            var (offer, sharks) = (ConfigManager.GetRetryByNumRetries(retry), Sharks());
            // The click beside the offer must not dismiss it, or PlayOn could not be clicked
            // afterwards.
            game.ClickAt(new Vector2(100, 100)).Click("PlayOn");
            level.Settle();
            // The subtraction inside the tuple also updates coins, so the second round compares
            // against the balance that the first one left.
            Assert.Equal((offer.ExtraMoves, coins -= offer.Cost, sharks + retry), (level.MovesLeft, game.Coins, Sharks()));
        }

        level.Bot.PlayUntilDecided();
        game.Click("Close").Find<LevelInfoView>();
    }

    [Fact]
    public void Too_few_coins_for_a_retry_open_the_shop_and_the_offer_waits()
    {
        // The only move is spent without winning and the account is empty, so the retry offer
        // appears and cannot be paid.
        using var level = new SketchedLevel(ThreeMoves, moves: 1, save: () => Saves.Veteran(12, 9, coins: 0));
        IAPManager.Instance.Initialize();
        var game = level.Move(3, 0, 2, 0).Game;

        game.Click("PlayOn").Click("coin_pack_1/Price").Click("PurchaseSheet/Buy").AcceptReward();
        var (coins, offer) = (game.Coins, ConfigManager.GetRetryByNumRetries(0));
        // The balance began at 0, so all of it must come from the purchase and match the recorded
        // total.
        Assert.Equal(coins, PlayerDataInfo.AnalyticsData.TotalCoinsPurchased);
        // The offer has to be open still behind the shop, as nothing here reopens it.
        game.Click("PlayOn");

        // The level had 0 moves left, so the count after the retry is exactly the number of extra
        // moves.
        Assert.Equal((offer.ExtraMoves, coins - offer.Cost), (level.Settle().MovesLeft, game.Coins));
        Assert.False(game.Wait(1).CanClick("TopHUD/Coins"));
    }

    [Fact]
    public void An_empty_tool_is_bought_and_selected_and_can_be_put_back_unspent()
    {
        using var level = new SketchedLevel(ThreeMoves, save: () =>
        {
            PlayerDataUtils.DeductCheat(CheatType.HAMMER, PlayerDataInfo.PlayerHammer);
            // Adding the difference sets the balance to 2675 whatever the save held. The purchase
            // below must leave 0, so this is the exact price of three hammers.
            PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 2675 - PlayerDataInfo.PlayerCoins);
        });

        level.Game.Click("Hammer/Add").Click("BuyThree");
        // Buying also selects the tool, hence the CHEAT state, but all 3 are still owned:
        // selecting does not spend one.
        Assert.Equal((0, 3, BoardState.CHEAT), (level.Game.Coins, PlayerDataInfo.PlayerHammer, level.Bot.State));

        level.Game.ClickAt(new Vector2(100, 100));
        Assert.Equal((3, BoardState.NORMAL, false), (PlayerDataInfo.PlayerHammer, level.Bot.State, level.Game.Sees("ToolInfo")));

        level.Bot.Pick(CheatType.HAMMER);
        level.Game.Click("ToolInfo/Close");
        Assert.Equal((3, BoardState.NORMAL), (PlayerDataInfo.PlayerHammer, level.Bot.State));
    }

    [Fact]
    public void An_empty_tool_with_a_coin_too_few_opens_the_shop_and_its_popup_waits()
    {
        using var level = new SketchedLevel(ThreeMoves, save: () =>
        {
            PlayerDataUtils.DeductCheat(CheatType.MICROWAVE, PlayerDataInfo.PlayerMicrowave);
            // Leaves the balance one coin below the price of a single microwave.
            PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, ConfigManager.GetCostOfCheat(CheatType.MICROWAVE, 1) - 1 - PlayerDataInfo.PlayerCoins);
        });
        IAPManager.Instance.Initialize();
        var coins = level.Game.Coins;

        level.Game.Click("Microwave/Add").Click("BuyOne").Click("coin_pack_1/Price");
        // Choosing a pack only opens the purchase sheet; until that is confirmed neither the coins
        // nor the tool may change.
        Assert.Equal((coins, 0), (level.Game.Coins, PlayerDataInfo.PlayerMicrowave));

        level.Game.Click("PurchaseSheet/Buy").AcceptReward().Click("BuyOne");
        // The second BuyOne works without reopening the popup, which shows that it waited behind
        // the shop. The moves stay at their starting 10.
        Assert.Equal((1, BoardState.CHEAT, 10), (PlayerDataInfo.PlayerMicrowave, level.Bot.State, level.MovesLeft));
    }

    [Fact]
    public void A_glove_that_has_begun_its_swap_cannot_be_called_off_and_is_paid_for()
    {
        using var level = new SketchedLevel("BYGC/####/RRBR");
        var gloves = PlayerDataInfo.PlayerGlove;

        level.Bot.Pick(CheatType.GLOVE);
        level.Bot.Make(new Move(level[0, 0], level[1, 0]));
        // The same click puts an unused tool back, but here it comes after the swap was ordered,
        // so it must have no effect.
        level.Game.ClickAt(new Vector2(100, 100)).Wait(1);

        // B and Y have changed places and stay so although no match was made. Picture leaves out
        // the row of walls.
        Assert.Equal(("YBGC/RRBR", gloves - 1, BoardState.NORMAL), (level.Settle().Picture, PlayerDataInfo.PlayerGlove, level.Bot.State));
    }

    [Fact]
    public void A_tool_taken_in_place_of_the_glove_can_be_put_back()
    {
        using var level = new SketchedLevel(ThreeMoves);
        level.Bot.Pick(CheatType.GLOVE);
        // The second tool is picked without putting the glove back first, so closing must clear
        // the selection as a whole and not return to the glove.
        level.Bot.Pick(CheatType.HAMMER);

        level.Game.Click("ToolInfo/Close");

        Assert.Equal(BoardState.NORMAL, level.Bot.State);
    }

    [Fact]
    public void Only_boosters_that_are_paid_for_or_unlimited_are_placed()
    {
        using var level = new SketchedLevel(ThreeMoves);
        PlayerDataUtils.DeductBooster(BoosterType.LAMI, PlayerDataInfo.GetBoosterAmountByType(BoosterType.LAMI));
        PlayerDataUtils.AddBooster(BoosterType.TRIPLE_CHICK, 3600, ItemType.UNLIMITED);
        // LAMI is marked as chosen although none are owned, so it must be dropped. The unlimited
        // TRIPLE_CHICK is placed without being marked here.
        LevelUsedCurrencyInfo.SetBoosterUsedStatus(BoosterType.LAMI, true);
        var boosters = new BoardBoosterController();

        Assert.True(boosters.DeductBoosters());
        Assert.Equal([BoosterType.TRIPLE_CHICK], boosters.GetBoosters());
    }

    [Fact]
    public void The_settings_mute_and_quitting_before_a_move_is_free()
    {
        using var level = new SketchedLevel(ThreeMoves, save: Saves.AfterTutorial);
        var lives = level.Game.Lives;

        // The wait gives the settings time to open before a button in them is clicked.
        level.Game.Click("Settings").Wait(0.4f).Click("Music");
        Assert.Equal((true, false), (AudioManager.Instance.IsBGMMuted(), AudioManager.Instance.IsSFXMuted()));

        // Without a move there is no question to answer: Quit leads straight to the lobby.
        Assert.Equal(lives, level.Game.Click("Quit").AwaitLobby().Lives);
    }

    [Fact]
    public void Quitting_after_a_move_is_confirmed_first_and_the_board_is_then_out_of_reach()
    {
        using var level = new SketchedLevel(ThreeMoves, save: Saves.AfterTutorial);
        var game = level.Move(3, 0, 2, 0).Game;

        game.Click("Settings").Wait(0.4f).Click("Quit").Click("Close");
        // Closing the question must give the board back. Of the 10 starting moves, one was made
        // before it and one now, which leaves 8.
        Assert.Equal(8, level.Move(3, 2, 2, 2).MovesLeft);

        // The settings tray is still open from before, so its Quit can be clicked directly.
        game.Click("Tray/Quit").Click("Left").Find<LevelInfoView>();
        Assert.False(game.Wait(0.5f).CanClick(level[3, 4].TileView!.Object));

        // Only a scene that closes in this state, or an earlier one, ends the streak and reports the level as given up.
        Assert.Equal(BoardState.NORMAL, level.Bot.State);
    }

    /// <summary>
    /// The notice is due only when the game was closed after a move. Leaving through the menu has
    /// already told the player, and without a move nothing was lost.
    /// </summary>
    [Theory]
    [InlineData("game closed after a move", true)]
    [InlineData("game closed before a move", false)]
    [InlineData("level left after a move", false)]
    public void Closing_the_game_during_a_level_that_took_a_life_is_told_once_at_the_next_start(string how, bool told)
    {
        using var game = Play.From(() => Saves.Veteran(level: 10, storySteps: 9)).EnterLobby();
        var bot = new LevelBot(game.OpenLevelInfo().Click("LevelInfo/Play"));
        bot.WaitForTurn();
        if (how != "game closed before a move")
            bot.Make(new MoveChooser(bot.Board, new Random(1)).Choose()!.Value);
        // Waiting for the next turn makes sure that the move has been played out before the level
        // is left or the game closed.
        bot.WaitForTurn();
        if (how == "level left after a move")
            game.Click("Settings").Wait(0.4f).Click("Quit").Click("Left").Find<LevelInfoView>();
        // Read just before closing, so the comparison shows that the restart itself neither takes
        // nor returns a life.
        var lives = game.Lives;
        var notice = Localization.Format(Localization.Get("Match3_Lives_LeftLevel_Desc"), 10);

        game.Quit().Restart().AwaitScene<HomeManager>().Wait(1);
        Assert.Equal((told, lives), (game.Sees(notice), game.Lives));

        // The second start must stay silent, since the first one used up the notice.
        game.Restart().AwaitScene<HomeManager>().Wait(1);
        Assert.False(game.Sees(notice));
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_tutorial_is_confirmed_too_and_a_closed_question_leaves_the_tutorial_where_it_was()
    {
        using var game = Play.AtLevel(2);
        var bot = new LevelBot(game);
        // A step in transition does not take answers yet, so both waits in this test also require
        // that the lock is off.
        game.Until(() => bot.State == BoardState.TUTORIAL && !bot.Board.Tutorial.IsTransitionLocked());
        var first = bot.Board.Tutorial.CurrentStep!;
        bot.Answer(first);
        game.Until(() => bot.Board.Tutorial.CurrentStep != first && !bot.Board.Tutorial.IsTransitionLocked());
        var second = bot.Board.Tutorial.CurrentStep;

        game.Click("Settings").Wait(0.4f).Click("Quit").Click("Close");
        Assert.Equal((BoardState.TUTORIAL, second), (bot.State, bot.Board.Tutorial.CurrentStep));

        game.Click("Tray/Quit").Click("Left").Find<LevelInfoView>();
    }

    [Fact]
    public void Five_levels_in_a_row_leave_nothing_behind_for_the_next()
    {
        using var game = Play.From(() => Saves.Veteran(level: 10, storySteps: 9, coins: 50_000)).EnterLobby();

        // The first of the five levels is left before any move, which tests that an abandoned
        // level leaves nothing behind either.
        game.OpenLevelInfo().Click("Panel/Play");
        new LevelBot(game).WaitForTurn();
        game.Click("Settings").Wait(0.4f).Click("Quit").AwaitLobby();
        // Levels 10 to 13 are then won one after another. A lost attempt is continued with a paid
        // retry, which the 50,000 coins are there to cover.
        while (game.Level < 14)
        {
            var bot = new LevelBot(game.OpenLevelInfo().Click("Panel/Play"));
            while (!bot.PlayLevel())
                game.Click("PlayOn");
            game.Click("Collect").AwaitLobby();
        }
    }
}
