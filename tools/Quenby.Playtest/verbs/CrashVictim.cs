namespace Quenby.Playtest;

/// <summary>The game that <see cref="Crash"/> kills. It tells what it has achieved, a line at a time.</summary>
static class CrashVictim
{
    const string Pack = "coin_pack_1";

    // Below the level at which the events open, so that the shop is the only source of coins.
    const int Level = 3;

    // Where the game that plays starts: past the tutorial, with coins enough to buy more moves whenever a level is lost.
    const int PlayingLevel = 12;
    const int PlayingCoins = 1_000_000;

    public enum News { Loaded, Arrived, Saved, Uploaded, Delivered, Settled, Clouded, Failed, Holds, Started, Earned, Due }

    /// <summary>The longest that a change waits for its save, by the game's clock, and a second more.</summary>
    const double LongestSaveWait = 31;

    /// <summary>
    /// The moments of play that the killer aims at: a level won, its summary, Collect pressed, a story step paid, a reward of the
    /// season claimed.
    /// </summary>
    public enum Moment { Won, Summary, Collected, Paid, Claimed }

    static int PackCoins =>
        ConfigManager.GetShopConfigs().ShopPackageContentConfigs.Single(contents => contents.Id == Pack).PackageItemsList.Single().Quantity;

    /// <summary>Returns only if the game goes wrong, or once it has settled.</summary>
    /// <param name="cloud">A cloud folder shared with another device, on which both are signed in to one account.</param>
    /// <param name="settle">
    /// Buys nothing: pays what is open or owed, uploads, tells how many packs' coins and which purchases the save holds, and quits.
    /// </param>
    /// <param name="readCloud">Signs in on a data folder of its own, tells which purchases the account's cloud save holds, and quits.</param>
    /// <param name="play">Wins levels and pays story steps rather than buying, telling what it earns as it lands.</param>
    public static bool Run(string folder, string? cloud, bool settle, bool readCloud = false, bool play = false)
    {
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                Tell(News.Failed, entry.Message);
        };
        try
        {
            if (readCloud)
                return ReadCloud(folder, cloud!);
            var game = Start(folder, cloud, play);
            if (settle)
                return Settle(game);
            if (play)
                PlayForEver(game);
            else
                SaveAndBuyForEver(game);
        }
        catch (Exception failure)
        {
            Tell(News.Failed, failure.Message);
        }
        return false;
    }

    static Play Start(string folder, string? cloud, bool play)
    {
        var options = new PlayOptions { DataDirectory = Path.Combine(folder, "data"), CloudDirectory = cloud ?? Path.Combine(folder, "cloud") };
        var game = Play.New(options);
        Tell(News.Loaded, game.Stars);
        Tell(News.Holds, $"{game.Level} {StarsEarned(game)} {PlayerDataInfo.Match3Data.LifeStakedOnLevel} {SeasonRewards(claimed: true)} "
            + SeasonRewards(claimed: false));
        if (play && game.Level < PlayingLevel)
            Saves.Veteran(PlayingLevel, storySteps: 9, coins: PlayingCoins);
        else if (!play && game.Level < Level)
            Saves.Veteran(Level, storySteps: 2);
        IAPManager.Instance.OnPurchaseCompleteEvent += product => Tell(News.Delivered, product.TransactionId);

        if (cloud == null)
            game.EnterLobby(closePopups: false);
        else
            EnterSignedIn(game);
        game.Wait(1);
        Tell(News.Arrived, game.Coins / PackCoins);
        return game;
    }

    /// <summary>Signs in to the shared account the first time, taking its save if it has one; catches up with the cloud at Play.</summary>
    static void EnterSignedIn(Play game)
    {
        game.AwaitScene<HomeManager>();
        // Such as the notice of a level that a kill left.
        if (game.Sees<AlertConfirmationView>())
            game.Click("Middle");
        if (game.Sees<TOSView>())
            game.Click("Continue");
        if (Services.Auth.CurrentUser == null)
        {
            game.Click("SaveProgress").Click("Google").Until(() => game.Sees("Proceed") || !game.Sees("SaveProgressPanel"));
            ProceedIfAsked(game);
            game.AwaitSignIn();
        }
        game.Click("Play").Until(() => game.Sees("Proceed") || Scenes.Active.Name != HomeManager.SceneName);
        ProceedIfAsked(game);
        game.AwaitLobby(closePopups: false);
    }

    static void ProceedIfAsked(Play game)
    {
        if (game.Sees("Proceed"))
            game.Click("Proceed");
    }

    static void SaveAndBuyForEver(Play game)
    {
        while (true)
        {
            PlayerDataUtils.AddCurrency(PlayerCurrencyType.STARS, 1);
            game.Focus(false).Focus(true);
            Tell(News.Saved, game.Stars);

            PlayerDataUtils.AddCurrency(PlayerCurrencyType.STARS, 1);
            // Taken first, since the save only gains purchases: every one of them is in the text that is uploaded.
            var held = Held(PlayerDataInfo.PlayerShopPurchaseData);
            var upload = game.Await(PlayerDataManager.SaveRemoteAsync());
            if (upload.IsSuccess)
                Tell(News.Saved, game.Stars);
            // A cloud save that is ahead stays, but holds every purchase of the upload that it refused.
            if (upload.IsSuccess || upload.Error is PlayerDataManager.CloudSaveKept or PlayerDataManager.CloudSaveKeptOwingPurchases)
                Tell(News.Uploaded, held);

            Buy(game);
            game.Until(game.Sees<RewardsPopupView>);
        }
    }

    /// <summary>
    /// Wins level after level, buying more moves when one is lost, and pays the story's next step whenever the stars allow;
    /// tells each first move, which stakes a life, and each thing earned once the game holds it.
    /// </summary>
    static void PlayForEver(Play game)
    {
        var (level, staked) = (game.Level, PlayerDataInfo.Match3Data.LifeStakedOnLevel);
        // The claims made so far, at the time of each: once a save must have followed, the next start must hold them.
        Queue<(double At, int Claims)> claims = [];
        game.Stepped += () =>
        {
            if (claims.TryPeek(out var claim) && Clock.RealTime >= claim.At + LongestSaveWait)
                Tell(News.Due, claims.Dequeue().Claims);
            if (staked != (staked = PlayerDataInfo.Match3Data.LifeStakedOnLevel) && staked != 0)
                Tell(News.Started, staked);
            if (level != (level = game.Level))
                Earned(game, Moment.Won);
        };
        while (true)
        {
            // The kills in the middle of levels cost lives, which grow back while the player is away.
            if (game.Lives == 0)
                game.LookAway(TimeSpan.FromHours(3));
            if (game.Level > Campaign.Levels)
                throw new PlayException($"The levels ran out at level {game.Level}: a folder takes fewer kills in play.");
            var bot = new LevelBot(game.DismissRewards().CloseEventPopups().OpenLevelInfo().Click("LevelInfo/Play"));
            while (!bot.PlayLevel())
                game.Click("PlayOn");
            game.Until(() => game.CanClick("Collect"), 30);
            Earned(game, Moment.Summary);
            game.Click("Collect").AwaitLobby();
            Earned(game, Moment.Collected);
            if (StoryPlayer.NextTask is { } step && game.Stars >= step.TaskRequirementsQuantity)
            {
                game.DoStoryStep();
                Earned(game, Moment.Paid);
            }
            if (ClaimSeasonReward(game))
                claims.Enqueue((Clock.RealTime, SeasonRewards(claimed: true)));
        }
    }

    /// <summary>Claims the free reward of the highest level that the season's wins have reached, if one waits.</summary>
    static bool ClaimSeasonReward(Play game)
    {
        if (GameEventsDispatcher.RunningEventId(GameEventType.SEASON_PASS) == null || StoryPlayer.SeasonLevelToClaim is not { } level)
            return false;
        game.OpenEvent(GameEventType.SEASON_PASS);
        if (!game.Within(3, () => game.CanClick($"Level{level}/Free")))
            return false;
        game.Click($"Level{level}/Free").AcceptReward();
        Earned(game, Moment.Claimed);
        return true;
    }

    /// <summary>The season's free rewards claimed, or those that its level has reached and that wait to be claimed.</summary>
    static int SeasonRewards(bool claimed) => PlayerDataInfo.SeasonPassFreeMilestonesData.Count(reward =>
        claimed ? reward.Status == SeasonPassMilestoneStatus.CLAIMED : reward.Id <= PlayerDataInfo.SeasonPassCurrentLevel && reward.Status != SeasonPassMilestoneStatus.CLAIMED);

    static int StarsEarned(Play game) => game.Stars + PlayerDataInfo.PlayerTaskData.NumStarsSpent;

    static void Earned(Play game, Moment moment) => Tell(News.Earned, $"{moment} {game.Level} {StarsEarned(game)} {SeasonRewards(claimed: true)}");

    static bool Settle(Play game)
    {
        game.Until(() => !PlayerDataInfo.PlayerShopPurchaseData.OwedPurchases.Any() && ((LocalStore)Services.Store).OpenTransactionCount == 0,
            what: "the open and the owed purchases to be paid");
        CloseRewards(game);
        game.Until(() => game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        Tell(News.Settled, $"{game.Coins / PackCoins} {string.Join(',', PlayerDataInfo.PlayerShopPurchaseData.PaidTransactionIds)}");
        game.Dispose();
        return true;
    }

    static bool ReadCloud(string folder, string cloud)
    {
        using var game = Play.New(new PlayOptions { DataDirectory = Path.Combine(folder, "data"), CloudDirectory = cloud });
        game.Await(AuthenticationManager.Instance.GoogleAuthenticationAsync());
        Tell(News.Clouded, game.Await(PlayerDataManager.LoadRemoteAsync())?.ShopPurchaseData is { } shop ? Held(shop) : "");
        return true;
    }

    /// <summary>The transactions whose goods the save holds or is owed.</summary>
    static string Held(PlayerShopPurchaseData shop) => string.Join(',', shop.PaidTransactionIds.Concat(shop.OwedPurchases.Select(owed => owed.TransactionId)));

    /// <summary>
    /// Opens the shop and buys the pack as a player would. A purchase that another device made is paid here when the cloud
    /// copy brings it, at any frame: it closes the shop and shows its rewards, which this closes before starting again; and
    /// a shop that is laid out again under the pointer has its offer found anew.
    /// </summary>
    static void Buy(Play game)
    {
        string[] steps = ["Coins", $"{Pack}/Price", "PurchaseSheet/Buy"];
        for (var attempt = 1; ; attempt++)
        {
            CloseRewards(game);
            if (steps.All(step => ClickUnlessInterrupted(game, step, lastAttempt: attempt == 5)))
                return;
        }
    }

    static bool ClickUnlessInterrupted(Play game, string step, bool lastAttempt)
    {
        for (var tries = 1; ; tries++)
        {
            game.Within(8, () => game.CanClick(step) || game.Sees<RewardsPopupView>());
            if (!lastAttempt && (game.Sees<RewardsPopupView>() || step != "Coins" && !game.Sees<ShopView>()))
                return false;
            try
            {
                game.Click(step);
                return true;
            }
            catch (PlayException) when (tries < 3)
            {
                // Laid out again, or covered a moment by a payment's rewards: look for it anew.
            }
        }
    }

    static void CloseRewards(Play game)
    {
        while (game.Sees<RewardsPopupView>())
            game.Click("TapToClose").Until(() => !game.Sees<RewardsPopupView>());
    }

    static void Tell(News news, object detail) => Console.WriteLine($"{news} {detail}".ReplaceLineEndings(" "));
}
