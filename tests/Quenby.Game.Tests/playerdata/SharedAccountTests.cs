using System.Diagnostics;

namespace Quenby.Game.Tests;

/// <summary>Two data folders on one cloud folder, both signed in to one account.</summary>
public sealed class SharedAccountTests : IDisposable
{
    const string Pack = "coin_pack_1";

    static LocalStore Store => (LocalStore)Services.Store;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quenby-devices-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_device_that_idles_while_the_other_buys_cannot_upload_the_purchase_away()
    {
        using var idle = Play.From(() => Saves.Veteran(level: 3, storySteps: 2), Device("idle"));
        SignIn(idle).EnterLobby();
        Assert.True(idle.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        var coins = idle.Coins;

        var (bought, packs) = BuyInAnotherProcess("buyer");
        idle.MoveClock(TimeSpan.FromMinutes(10));
        Assert.True(idle.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        Assert.Equal(coins + PackCoins, idle.Coins);
        idle.Quit();

        using var buyer = Play.New(Device("buyer"));
        buyer.AwaitScene<HomeManager>().Click("Play").Click("Proceed").AwaitLobby();
        Assert.True(PlayerDataInfo.PlayerShopPurchaseData.IsTransactionPaid(bought));
        Assert.Equal(coins + packs * PackCoins, buyer.Coins);
    }

    [Fact]
    public void A_purchase_that_only_the_losing_save_holds_is_paid_once_into_the_save_that_wins()
    {
        using (var ahead = Play.From(() => Saves.Veteran(level: 3, storySteps: 2), Device("ahead")))
        {
            SignIn(ahead);
            // Won while the cloud could not be reached, so only this device knows of it.
            PlayerDataUtils.SetPlayerLevel(4);
        }

        string bought;
        using (var buyer = Play.From(() => Saves.Veteran(level: 3, storySteps: 2), Device("buyer")))
        {
            SignIn(buyer).EnterLobby();
            bought = Buy(buyer);
            Assert.True(buyer.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        }

        int coins;
        using (var winner = Play.New(Device("ahead")))
        {
            var before = winner.AwaitScene<HomeManager>().Coins;
            winner.EnterLobby();
            Assert.True(winner.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
            Assert.Equal(before + PackCoins, coins = winner.Coins);
        }

        using var loser = Play.New(Device("buyer"));
        loser.AwaitScene<HomeManager>().Click("Play").Click("Proceed").AwaitLobby().Wait(2);
        Assert.Equal((4, coins), (loser.Level, loser.Coins));
        Assert.Equal([bought], PlayerDataInfo.PlayerShopPurchaseData.PaidTransactionIds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_whose_upload_loses_to_a_cloud_save_ahead_is_paid_once_to_a_new_device_and_not_again_to_the_buyer(bool crashes)
    {
        using (var buyer = Play.From(Saves.MidGame, Device("buyer")))
            SignIn(buyer);
        int coins;
        using (var ahead = Play.From(() => Saves.Veteran(level: 49, storySteps: 44, coins: 6_500), Device("ahead")))
            coins = SignIn(ahead).Coins;

        string bought;
        using (var buyer = PlayBehind(Play.New(Device("buyer"))))
        {
            if (crashes)
                PlayBehind(buyer.Click("Coins").Click($"{Pack}/Price").Click("PurchaseSheet/Buy").Wait(0.2f).Crash().Restart());
            else
                Buy(buyer);
            buyer.Until(() => PlayerDataInfo.PlayerShopPurchaseData.PaidTransactionIds.Count == 1);
            bought = PlayerDataInfo.PlayerShopPurchaseData.PaidTransactionIds[0];
            Assert.False(buyer.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
            Assert.Equal(48, buyer.Level);
        }

        using (var fresh = Play.New(Device("fresh")))
        {
            SignIn(fresh.Click("Continue")).EnterLobby().Wait(2);
            Assert.Equal([bought], PlayerDataInfo.PlayerShopPurchaseData.PaidTransactionIds);
            Assert.Equal((49, coins + PackCoins), (fresh.Level, fresh.Coins));
        }

        using var again = Play.New(Device("buyer"));
        Assert.Equal(coins + PackCoins, again.AwaitScene<HomeManager>().Click("Play").Click("Proceed").Coins);
        again.AwaitLobby().Wait(2);
        Assert.Equal([bought], PlayerDataInfo.PlayerShopPurchaseData.PaidTransactionIds);
        Assert.DoesNotContain(again.Logged, entry => entry.Message.Contains($"of {bought}, which a replaced save held"));
    }

    /// <summary>The clocks of two devices of one account differ by a little: the hour bought on the one that runs fast is not lost on the other.</summary>
    [Fact]
    public void An_hour_of_unlimited_lives_bought_where_the_clock_runs_fast_is_kept_by_the_device_that_takes_the_save()
    {
        const int Hour = 3600;
        using (var fast = Play.From(() => Saves.Veteran(level: 3, storySteps: 2), Device("fast") with { Start = Device("fast").Start.AddMinutes(2) }))
        {
            SignIn(fast).EnterLobby().Click("LobbyWindow/Shop").Click("first_purchase_pack/Price").Click("PurchaseSheet/Buy").AcceptReward();
            Assert.Equal(PlayerDataUtils.UNLIMITED, fast.Lives);
            Assert.True(fast.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        }

        using var other = Play.From(() => Saves.Veteran(level: 2, storySteps: 2), Device("other"));
        SignIn(other).EnterLobby().Wait(2);
        Assert.Equal(PlayerDataUtils.UNLIMITED, other.Lives);
        Assert.InRange(PlayerDataInfo.PlayerCurrentUnlimitedLivesTimerEndTimeStamp - TimerHelper.CurrentUnixTime(), Hour, Hour + 3 * 60);
        Assert.True(other.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        Assert.Equal(PlayerDataUtils.UNLIMITED, other.Await(PlayerDataManager.LoadRemoteAsync())!.CurrencyData.Lives);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pass_owed_to_a_device_whose_clock_runs_ahead_lands_on_the_season_that_its_buyer_saw(bool aheadHadTheSeason)
    {
        const string Bought = "Season_2026_11", Ahead = "Season_2036_11";
        var wrong = TimeSpan.FromDays(3650);
        using (var ahead = Play.From(Saves.AfterTutorial, Device("ahead")))
        {
            SignIn(ahead);
            if (aheadHadTheSeason)
                ahead.EnterLobby();
        }

        string bought;
        using (var buyer = Play.From(Saves.AfterTutorial, Device("buyer")))
        {
            SignIn(buyer).EnterLobby().OpenEvent(GameEventType.SEASON_PASS).Click("Activate").Click("Purchase").Click("PurchaseSheet/Buy").AcceptReward();
            Assert.Equal(Bought, PlayerDataInfo.SeasonPassEventId);
            bought = PlayerDataInfo.PlayerShopPurchaseData.PaidTransactionIds.Single();
            Assert.True(buyer.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        }

        // A level won meanwhile puts the other device ahead: it takes the purchase over as owed, and ends before the pass's
        // window is there to pay it.
        using var game = Play.New(Device("ahead"));
        PlayerDataUtils.SetPlayerLevel(game.AwaitScene<HomeManager>().Level + 1);
        Assert.True(game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        Assert.Contains(PlayerDataInfo.PlayerShopPurchaseData.OwedPurchases, owed => owed.TransactionId == bought);

        game.Quit().MoveClock(wrong).Restart().EnterLobby();
        Assert.Equal((Ahead, false), (PlayerDataInfo.SeasonPassEventId, PlayerDataInfo.IfSeasonPremiumPass));
        game.Quit().MoveClock(-wrong).Restart().EnterLobby();
        Assert.Equal((Bought, true, 8), (PlayerDataInfo.SeasonPassEventId, PlayerDataInfo.IfSeasonPremiumPass, PlayerDataInfo.PlayerMaxLives));
        Assert.True(PlayerDataInfo.PlayerShopPurchaseData.IsTransactionPaid(bought));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pass_that_the_store_brings_late_goes_to_the_season_ordered_on_this_device_and_not_to_one_left_ordered_on_another(bool otherCancels)
    {
        const string Bought = "Season_2026_11";
        var wrong = TimeSpan.FromDays(3650);
        // Charged, and killed before the store delivers.
        using (var buyer = Play.From(Saves.AfterTutorial, Device("buyer")))
        {
            SignIn(buyer).EnterLobby().OpenEvent(GameEventType.SEASON_PASS).Click("Activate").Click("Purchase");
            Store.DeferNext();
            buyer.Click("PurchaseSheet/Buy").Crash();
        }

        // The other device orders the pass of the season that its clock shows, and pays nothing for it.
        using (var other = Play.From(Saves.AfterTutorial, Device("other")))
        {
            SignIn(other).Quit().MoveClock(wrong).Restart().EnterLobby().OpenEvent(GameEventType.SEASON_PASS).Click("Activate").Click("Purchase")
                .Until(other.Sees<PurchaseSheet>);
            if (otherCancels)
                other.Click("PurchaseSheet/Cancel").Quit();
            else
                other.Crash();
            other.MoveClock(-wrong).Restart().EnterLobby();
            PlayerDataUtils.SetPlayerLevel(other.Level + 1);
            Assert.True(other.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        }

        using var game = Play.New(Device("buyer"));
        game.AwaitScene<HomeManager>().Click("Play").Click("Proceed").AwaitLobby();
        Store.ApproveDeferred();
        game.OpenEvent(GameEventType.SEASON_PASS).Until(() => Store.OpenTransactionCount == 0);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("set aside, which has it"));
        Assert.Equal((Bought, true, 8), (PlayerDataInfo.SeasonPassEventId, PlayerDataInfo.IfSeasonPremiumPass, PlayerDataInfo.PlayerMaxLives));
    }

    /// <summary>The cloud is out of reach at Play, so this device plays on behind the account's save.</summary>
    static Play PlayBehind(Play game)
    {
        ((LocalService)Services.Documents).FailNext();
        return game.EnterLobby();
    }

    [Fact]
    public void Play_on_a_device_behind_the_account_keeps_its_own_save_beside_the_file()
    {
        using (var behind = Play.From(() => Saves.Veteran(level: 20, storySteps: 10, coins: 77_777), Device("behind")))
            SignIn(behind);
        using (var ahead = Play.From(Saves.MidGame, Device("ahead")))
            SignIn(ahead);

        using var game = Play.New(Device("behind"));
        game.AwaitScene<HomeManager>().Click("Play").Click("Proceed").AwaitLobby();
        Assert.Equal(48, game.Level);

        var save = Path.Combine(game.DataDirectory, PlayerDataManager.PLAYERDATA_FILE_NAME + PlayerDataIOController.FILE_EXTENSION);
        Assert.Contains(game.Logged, entry => entry.Message.Contains($"at level 20, which is kept as {save}.replaced-1."));
        game.Quit();
        File.Copy(save + ".replaced-1", save, overwrite: true);
        Assert.Equal((20, 77_777), (game.Restart().AwaitScene<HomeManager>().Level, game.Coins));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pack_bought_a_second_before_the_game_ends_is_in_the_save_that_a_new_device_restores(bool crashes)
    {
        string bought;
        int coins;
        using (var buyer = Play.From(VeteranWaitingForLives, Device("buyer")))
        {
            SignIn(buyer).EnterLobby();
            bought = Buy(buyer);
            coins = buyer.Wait(1).Coins;
            if (crashes)
                buyer.Crash();
        }

        using var fresh = Play.New(Device("fresh"));
        SignIn(fresh.Click("Continue"));
        Assert.True(PlayerDataInfo.PlayerShopPurchaseData.IsTransactionPaid(bought));
        Assert.Equal(coins, fresh.Coins);
    }

    /// <summary>The lives countdown runs in the lobby, as it does after a lost level.</summary>
    static void VeteranWaitingForLives()
    {
        Saves.Veteran(level: 3, storySteps: 2);
        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.LIFE, 3);
    }

    [Theory]
    [InlineData(StorageKind.CloudDocument)]
    [InlineData(StorageKind.SavedGames)]
    public void A_device_that_commits_over_a_cloud_save_that_two_others_changed_meanwhile_loses_none_of_their_purchases(StorageKind kind)
    {
        foreach (var data in (string[])[DataOf("first"), DataOf("second"), DataOf("third"), DataOf("reader")])
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, Settings.FileName), $$"""{"storageKind": "{{kind}}"}""");
        }
        HashSet<string> uploaded;
        using (var first = Play.From(() => Saves.Veteran(level: 3, storySteps: 2), Device("first")))
        {
            SignIn(first).EnterLobby();
            uploaded = [Buy(first)];
            Assert.True(first.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
            var opened = first.Await(PlayerDataStorageManager.Instance.LoadAsync()).Data!;

            // Both buy and upload side by side, and race each other, while this device holds the version that it opened.
            uploaded.UnionWith(UploadSideBySide(["second", "third"], uploadsEach: 3));
            first.Await(PlayerDataStorageManager.Instance.SaveAsync(opened, TimeSpan.Zero, null));
        }

        using var reader = Play.New(Device("reader"));
        reader.Await(AuthenticationManager.Instance.GoogleAuthenticationAsync());
        var cloud = reader.Await(PlayerDataManager.LoadRemoteAsync())!.ShopPurchaseData;
        Assert.Empty(uploaded.Except(cloud.PaidTransactionIds.Concat(cloud.OwedPurchases.Select(owed => owed.TransactionId))));
    }

    /// <summary>
    /// An hour of unlimited lives and of a booster, granted on a device whose clock differs from the other's by a few minutes,
    /// as two devices' clocks do: the other device, taking the account's save, has the hour, give or take that difference.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-4)]
    public void A_period_granted_on_a_device_a_few_minutes_apart_runs_its_hour_on_the_other(int minutesAhead)
    {
        const int Hour = 3600;
        var granter = Device("granter");
        using (var game = Play.From(() => Saves.Veteran(level: 2, storySteps: 9), granter with { Start = granter.Start.AddMinutes(minutesAhead) }))
        {
            SignIn(game).EnterLobby();
            PlayerDataUtils.DispatchRewardsToPlayer([new("Currency_Lives_Unlimited", Hour), new("Booster_Lami_Unlimited", Hour)], "a test");
            Assert.True(game.Wait(1).Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        }

        using var other = Play.From(Saves.New, Device("other"));
        SignIn(other).EnterLobby();
        bool Runs() => other.Lives == PlayerDataUtils.UNLIMITED && PlayerDataUtils.IfUnlimitedBoostersIsActive(BoosterType.LAMI);
        Assert.True(Runs());
        other.LookAway(TimeSpan.FromMinutes(50)).Wait(2);
        Assert.True(Runs());
        other.LookAway(TimeSpan.FromMinutes(20)).Wait(2);
        Assert.Equal((5, false), (other.Lives, PlayerDataUtils.IfUnlimitedBoostersIsActive(BoosterType.LAMI)));
    }

    /// <summary>
    /// An hour of unlimited lives bought on one of two devices, one at the right clock and one ahead, while the one ahead takes
    /// the account's save at sign-in or at Play, then quits or wins a level and uploads; then the device at the right clock
    /// takes the save back at Play. There the hour has what it was bought with less the real time that passed, to the second,
    /// and its paid clock stands no further ahead of its own: a clock further ahead than two clocks may differ by lifts it not
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("right", 30, "sign-in", false)]
    [InlineData("right", 30, "sign-in", true)]
    [InlineData("right", 30, "Play", false)]
    [InlineData("right", 30, "Play", true)]
    [InlineData("right", 2880, "sign-in", false)]
    [InlineData("right", 2880, "sign-in", true)]
    [InlineData("right", 2880, "Play", false)]
    [InlineData("right", 2880, "Play", true)]
    [InlineData("ahead", 30, "sign-in", false)]
    [InlineData("ahead", 30, "sign-in", true)]
    [InlineData("ahead", 30, "Play", false)]
    [InlineData("ahead", 30, "Play", true)]
    [InlineData("ahead", 2880, "sign-in", false)]
    [InlineData("ahead", 2880, "sign-in", true)]
    [InlineData("ahead", 2880, "Play", false)]
    [InlineData("ahead", 2880, "Play", true)]
    public void An_hour_bought_on_either_device_runs_by_the_real_time_on_the_one_at_the_right_clock(
        string boughtOn, int minutesAhead, string takenAt, bool winsALevel)
    {
        const int Hour = 3600;
        var lead = TimeSpan.FromMinutes(minutesAhead);
        var real = new PlayOptions().Start;
        var bought = real;
        PlayOptions On(string device) => Device(device) with { Start = device == "ahead" ? real + lead : real };
        void Leave(Play game, string device)
        {
            game.Quit();
            real = game.Calendar.Now - (device == "ahead" ? lead : TimeSpan.Zero);
        }
        void BuyHour(Play game, string device)
        {
            // No later than the hour begins.
            bought = game.Calendar.Now - (device == "ahead" ? lead : TimeSpan.Zero);
            game.Click("LobbyWindow/Shop").Click("starter_pack/Price").Click("PurchaseSheet/Buy").AcceptReward();
            Assert.True(game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        }

        if (takenAt == "Play")
        {
            using var first = Play.From(Saves.New, On("ahead"));
            SignIn(first);
            Leave(first, "ahead");
        }
        using (var right = Play.From(() => Saves.Veteran(level: 2, storySteps: 9), On("right")))
        {
            SignIn(right).EnterLobby();
            if (boughtOn == "right")
                BuyHour(right, "right");
            Leave(right, "right");
        }
        using (var ahead = takenAt == "Play" ? TakeAccountSaveAtPlay(Play.New(On("ahead"))) : Play.From(Saves.New, On("ahead")))
        {
            if (takenAt == "sign-in")
                SignIn(ahead);
            if (boughtOn == "ahead")
                BuyHour(ahead.EnterLobby(), "ahead");
            if (winsALevel)
                Assert.True(ahead.EnterLobby().WinNextLevel().Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
            Leave(ahead, "ahead");
        }

        using var back = TakeAccountSaveAtPlay(Play.New(On("right")));
        var expected = Hour - (back.Calendar.Now - bought).TotalSeconds;
        Assert.Equal(PlayerDataUtils.UNLIMITED, back.Lives);
        // Whole seconds are left, counted on either side of the second that the hour began in.
        Assert.InRange(PlayerDataInfo.PlayerUnlimitedLivesPeriod.Left, expected - 2, expected + 2);
        Assert.Equal(0, PaidClock.Now - TimerHelper.CurrentUnixTime());
    }

    /// <summary>Play at the title, past a notice that it may greet with, and Proceed if the account's save is ahead, into the lobby.</summary>
    internal static Play TakeAccountSaveAtPlay(Play game) => game.TakeAccountSaveAtPlay();

    static int PackCoins =>
        ConfigManager.GetShopConfigs().ShopPackageContentConfigs.Single(contents => contents.Id == Pack).PackageItemsList.Single().Quantity;

    internal static Play SignIn(Play game) => game.SignInToAccount();

    static string Buy(Play game)
    {
        string? bought = null;
        IAPManager.Instance.OnPurchaseCompleteEvent += product => bought = product.TransactionId;
        game.Click("Coins").Click($"{Pack}/Price").Click("PurchaseSheet/Buy").Until(game.Sees<RewardsPopupView>).Click("TapToClose");
        return bought!;
    }

    /// <summary>
    /// The game of the crash test, on its own data folder: it signs in, takes the account's save, buys and uploads.
    /// It is stopped once a purchase of its own has been uploaded; answers that purchase, and how many it was charged for.
    /// </summary>
    (string Bought, int Packs) BuyInAnotherProcess(string device)
    {
        using var other = Workers.Start("crash", "--victim", Path.Combine(folder.FullName, device), "--cloud", Cloud);
        string? bought = null;
        while (other.StandardOutput.ReadLine()?.Split(' ', 2) is [var news, var detail])
        {
            Assert.NotEqual(nameof(CrashVictim.News.Failed), news);
            if (news == nameof(CrashVictim.News.Delivered))
                bought ??= detail;
            else if (news == nameof(CrashVictim.News.Uploaded) && bought != null)
                break;
        }
        other.Kill();
        other.WaitForExit();
        Assert.NotNull(bought);
        // The next purchase may have been charged before the kill; it is paid at the next start.
        var ledger = File.ReadAllText(Path.Combine(folder.FullName, device, "data", "store-ledger.json"));
        return (bought, ledger.Contains("\"id\"") ? 2 : 1);
    }

    /// <summary>
    /// Runs the game of the crash test on each device at once, until each has uploaded this many times, and kills them all.
    /// Answers the purchases that the uploads held.
    /// </summary>
    HashSet<string> UploadSideBySide(string[] devices, int uploadsEach)
    {
        var others = devices.Select(device => Workers.Start("crash", "--victim", Path.Combine(folder.FullName, device), "--cloud", Cloud)).ToList();
        try
        {
            var uploads = others.Select(other => Task.Run(() => ReadUploads(other, uploadsEach))).ToArray();
            Assert.True(Task.WaitAll(uploads, TimeSpan.FromMinutes(2)), "The devices did not upload in time.");
            return [.. uploads.SelectMany(upload => upload.Result)];
        }
        finally
        {
            foreach (var other in others)
            {
                other.Kill();
                other.WaitForExit();
                other.Dispose();
            }
        }
    }

    static List<string> ReadUploads(Process other, int count)
    {
        var held = new List<string>();
        for (var uploads = 0; uploads < count && other.StandardOutput.ReadLine()?.Split(' ', 2) is [var news, var detail];)
        {
            Assert.NotEqual(nameof(CrashVictim.News.Failed), news);
            if (news != nameof(CrashVictim.News.Uploaded))
                continue;
            held.AddRange(detail.Split(',', StringSplitOptions.RemoveEmptyEntries));
            uploads++;
        }
        return held;
    }

    string Cloud => Path.Combine(folder.FullName, "cloud");

    string DataOf(string device) => Path.Combine(folder.FullName, device, "data");

    PlayOptions Device(string name) => new() { DataDirectory = DataOf(name), CloudDirectory = Cloud };
}
