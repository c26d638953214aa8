using Match3;

namespace Quenby.Game.Tests;

/// <summary>What the player earned is on disk when it counts: a kill at any moment after it leaves it in the next start.</summary>
public sealed class KilledAfterTests
{
    const string WonByTheTopRow = "RRBR/####/GGYG/####/CCPC";

    /// <summary>Moments after the winning move: at once, while the pose shows, on the summary, and just after Collect.</summary>
    public enum Moment { AtTheWin, DuringThePose, OnTheSummary, AfterCollect }

    /// <summary>
    /// A level won with a life staked on its first move, then the game killed: the next start holds the level, the stars and
    /// coins that it paid and the life back, and no life at stake, so the title tells no tale of a level left.
    /// </summary>
    [Theory]
    [InlineData(Moment.AtTheWin, 0)]
    [InlineData(Moment.AtTheWin, 1)]
    [InlineData(Moment.AtTheWin, 5)]
    [InlineData(Moment.DuringThePose, 30)]
    [InlineData(Moment.DuringThePose, 90)]
    [InlineData(Moment.OnTheSummary, 0)]
    [InlineData(Moment.OnTheSummary, 120)]
    [InlineData(Moment.AfterCollect, 0)]
    [InlineData(Moment.AfterCollect, 60)]
    public void A_win_is_kept_through_a_kill_at_any_moment_after_it(Moment moment, int frames)
    {
        using var level = new SketchedLevel(WonByTheTopRow, "red 3", save: () =>
        {
            Saves.Veteran(level: 10, storySteps: 9, coins: 100);
            PlayerDataManager.SaveData();
        });
        var game = level.Move(3, 2, 2, 2).Game;
        var (playerLevel, stars, coins, lives) = (game.Level, game.Stars, game.Coins, game.Lives);
        Assert.Equal(900, PlayerDataInfo.Match3Data.LifeStakedOnLevel);
        // The stake on disk, as its save leaves it; a level played straight from the driver has nobody signed in to ask for one.
        PlayerDataManager.SaveData();

        level.Bot.Make(new Move(level[3, 0], level[2, 0]));
        game.Until(() => game.Level > playerLevel);
        switch (moment)
        {
            case Moment.DuringThePose:
                game.Until(() => game.Sees<BoardLevelCompleteView>());
                break;
            case Moment.OnTheSummary:
                game.Until(() => game.CanClick("Collect"), 30);
                break;
            case Moment.AfterCollect:
                game.Until(() => game.CanClick("Collect"), 30).Click("Collect");
                break;
        }
        game.Step(frames);
        var (wonStars, wonCoins) = (game.Stars, game.Coins);
        Assert.True(wonStars > stars && wonCoins > coins);

        game.Crash().Restart();

        Assert.Equal((playerLevel + 1, wonStars, lives + 1, 0),
            (game.Level, game.Stars, game.Lives, PlayerDataInfo.Match3Data.LifeStakedOnLevel));
        // Coins for power-ups fired in the ending are paid after the win, and are kept too once the summary shows.
        Assert.Equal(moment is Moment.OnTheSummary or Moment.AfterCollect ? wonCoins : game.Coins, game.Coins);
        Assert.True(game.Coins > coins);
    }
}

/// <summary>
/// Each event that a player would mind losing, then the wait for a save that the game promises (a pause of 5 seconds) or the
/// longest one (30 seconds), then a kill: the next start holds it, online or with the network lost after the guest's sign-in.
/// </summary>
public sealed class KilledAfterTheWaitTests
{
    public enum Event
    {
        LevelWon, CalendarClaimed, PiggyBankClaimed, StoryStepPaid, SeasonRewardClaimed, CollectionItemPaid, ChestOpened,
        FurnitureBought, FurniturePlaced, FurnitureSwapped,
    }

    const string Sofa = "Furniture_Starter_Sofa_Color_1", BlueFridge = "Furniture_Starter_Fridge_Color_2";
    static readonly Vector3Int FreeCell = new(33, 33);

    static CollectionSet Furniture => PlayerDataInfo.FurnitureCatalogue.GetSetById(RestaurantIds.RESTAURANT_STARTER)!;

    public static TheoryData<Event, bool, float> Rows()
    {
        var rows = new TheoryData<Event, bool, float>();
        foreach (var happened in Enum.GetValues<Event>())
            foreach (var offline in (bool[])[false, true])
                foreach (var wait in (float[])[6, 31])
                    rows.Add(happened, offline, wait);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void An_event_is_in_the_next_start_after_a_kill_once_the_promised_wait_has_passed(Event happened, bool offline, float wait)
    {
        var data = Directory.CreateTempSubdirectory("quenby-kill");
        try
        {
            using var game = Play.From(() =>
            {
                switch (happened)
                {
                    // The book's side tasks and its first chests open later in the story.
                    case Event.CollectionItemPaid or Event.ChestOpened:
                        Saves.MidGame();
                        break;
                    case Event.FurnitureBought or Event.FurniturePlaced or Event.FurnitureSwapped:
                        Saves.Veteran(level: 5, storySteps: 0, coins: 150);
                        PlayerDataUtils.UnlockRestaurant(RestaurantIds.RESTAURANT_STARTER);
                        foreach (var item in Furniture.Items)
                            item.State = item.Id == BlueFridge ? CollectionItemState.UNOBTAINED : CollectionItemState.OBTAINED;
                        break;
                    default:
                        Saves.AfterTutorial();
                        break;
                }
                PlayerDataUtils.AddCurrency(PlayerCurrencyType.STARS, 10);
            }, new PlayOptions { DataDirectory = data.FullName, UtcOffsetHours = 9 });
            game.EnterLobby(closePopups: happened != Event.CalendarClaimed);
            // The network lost after the guest's sign-in: the uploads fail, and the file must land all the same.
            if (offline)
            {
                Settings.Current.offline = true;
                game.Excuses = entry => entry.Message.Contains("cannot be reached");
            }
            Func<object> held = happened switch
            {
                Event.LevelWon => () => (game.Level, game.Stars),
                Event.CalendarClaimed => () => (game.Coins, PlayerDataInfo.CumulativeDayCount),
                Event.PiggyBankClaimed => () => (game.Coins, game.PiggyBank.GetAccumulatedCoins()),
                Event.SeasonRewardClaimed => () => game.Coins,
                Event.CollectionItemPaid => () => (game.Stars, Furniture.GetItem(Sofa)!.State,
                    ConfigManager.GetSideTaskConfigs().Count(step => step.Status() != TaskStatus.LOCKED)),
                Event.ChestOpened => () => (game.Coins, Furniture.Milestones[0].Status),
                Event.FurnitureBought => () => (game.Coins, Furniture.GetItem(BlueFridge)!.State),
                Event.FurniturePlaced or Event.FurnitureSwapped => () => new Decorator(game).Piece("Starter_Stove").Placement,
                _ => () => (game.Stars, PlayerDataInfo.PlayerTaskData.NumStarsSpent),
            };
            var before = held();
            switch (happened)
            {
                case Event.LevelWon:
                    game.WinNextLevel();
                    break;
                case Event.CalendarClaimed:
                    game.CloseEventPopups();
                    break;
                case Event.PiggyBankClaimed:
                    game.FillPiggyBank(850).OpenEvent(GameEventType.PIGGY_BANK).Click("Free/Claim").AcceptReward();
                    break;
                case Event.StoryStepPaid:
                    game.DoStoryStep();
                    break;
                case Event.CollectionItemPaid:
                    game.OpenBook(RestaurantIds.RESTAURANT_STARTER).SelectItem(Sofa).Click("Details/Pay").SkipWorker();
                    break;
                case Event.SeasonRewardClaimed:
                    game.EarnSeasonPoints(5).OpenEvent(GameEventType.SEASON_PASS).Click("Level3/Free").AcceptReward();
                    break;
                case Event.ChestOpened:
                    game.OpenBook(RestaurantIds.RESTAURANT_STARTER).Click("Milestone0").DismissRewards();
                    break;
                // Bought in decoration mode, and kept without saving the room.
                case Event.FurnitureBought:
                    var decorator = new Decorator(game).Enter();
                    decorator.Select(decorator.Piece("Starter_Fridge")).Click(BlueFridge).Click("AlertConfirmation/Middle").Click("TapToClose");
                    break;
                case Event.FurniturePlaced:
                    decorator = new Decorator(game).Enter();
                    decorator.Select(decorator.Piece("Starter_Stove")).DragTo(FreeCell).Click("Confirm").Save();
                    break;
                case Event.FurnitureSwapped:
                    decorator = new Decorator(game).Enter();
                    decorator.Select(decorator.Piece("Starter_Stove")).Click("Furniture_Starter_Stove_Color_2").Click("Confirm").Save();
                    break;
            }
            var after = held();
            Assert.NotEqual(before, after);

            game.Wait(wait).Crash().Restart().EnterLobby(closePopups: false);

            Assert.Equal(after, held());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>A tool bought in a level, and one then used, followed by the wait and a kill: the next start holds the coins and the tools in hand.</summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(false, 31)]
    [InlineData(true, 6)]
    [InlineData(true, 31)]
    public void A_tool_bought_or_used_in_a_level_is_in_the_next_start_after_a_kill_once_the_promised_wait_has_passed(bool used, float wait)
    {
        var data = Directory.CreateTempSubdirectory("quenby-kill");
        try
        {
            using var game = Play.From(() =>
            {
                Saves.AfterTutorial();
                PlayerDataUtils.DeductCheat(CheatType.HAMMER, PlayerDataInfo.PlayerHammer);
                PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 3000);
            }, new PlayOptions { DataDirectory = data.FullName });
            (int, int) Held() => (game.Coins, PlayerDataInfo.PlayerHammer);
            var bot = new LevelBot(game.EnterLobby().OpenLevelInfo().Click("LevelInfo/Play"));
            bot.WaitForTurn();
            var before = Held();

            // The tools bought are in hand: one strikes a piece, or all three are put back.
            game.Click("Hammer/Add").Click("BuyThree");
            if (used)
                bot.Click(bot.Board.CurrentTiles.First(tile => tile.Occupant != null));
            else
                game.ClickAt(new Vector2(100, 100));
            bot.WaitForTurn();
            var after = Held();
            Assert.Equal((before.Item1 - ConfigManager.GetCostOfCheat(CheatType.HAMMER, 3), used ? 2 : 3), after);

            game.Wait(wait).Crash().Restart().EnterLobby(closePopups: false);

            Assert.Equal(after, Held());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The first move of a level stakes a life, a change that asks for a save as others do: a kill once the promised wait has
    /// passed costs that life at the next start, which says why, as a quit in the middle of the level does. The player may
    /// think a while before that move, past the save that entering the level asked for.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(8, 6)]
    [InlineData(8, 31)]
    public void A_life_staked_on_a_first_move_is_on_disk_once_the_promised_wait_has_passed(float thought, float wait)
    {
        var data = Directory.CreateTempSubdirectory("quenby-kill");
        try
        {
            using var game = Play.From(Saves.AfterTutorial, new PlayOptions { DataDirectory = data.FullName });
            var bot = new LevelBot(game.EnterLobby().OpenLevelInfo().Click("LevelInfo/Play"));
            bot.WaitForTurn();
            var lives = game.Lives;
            game.Wait(thought);
            bot.Make(new MoveChooser(bot.Board, new Random(1)).Choose()!.Value);
            bot.WaitForTurn();
            var notice = Localization.Format(Localization.Get("Match3_Lives_LeftLevel_Desc"), game.Level);

            game.Wait(wait).Crash().Restart().AwaitScene<HomeManager>().Wait(1);

            Assert.Equal((true, lives - 1), (game.Sees(notice), game.Lives));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The name that a new player gives, then the wait and a kill during the story that follows: the next start keeps it.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(31)]
    public void A_name_given_at_the_first_start_is_in_the_next_start_after_a_kill_once_the_promised_wait_has_passed(float wait)
    {
        var data = Directory.CreateTempSubdirectory("quenby-kill");
        try
        {
            using var game = Play.New(new PlayOptions { DataDirectory = data.FullName });
            game.LeaveTitleScreen().Click("Name").Type("Bo").Click("Confirm").AwaitScene<CutsceneManager>();

            game.Wait(wait).Crash().Restart();

            Assert.Equal("Bo", PlayerDataInfo.PlayerName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
