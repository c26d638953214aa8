/*
 * Follows the save between device and cloud: when it is uploaded, when an upload is refused, and
 * which of two saves is kept. Most tests start the bare game, sign in, change the player's data
 * and read the cloud back through LoadRemoteAsync, often by way of CloudCoins. Signing in comes
 * first because the cloud save belongs to an account. Uploads are either asked for directly with
 * SaveRemoteAsync or left to the change events and their pause. Conflicts are built from short
 * JSON saves made by SaveText and, for saved games, planted beside the account's own.
 */
using System.Text;

namespace Quenby.Game.Tests;

public class CloudSaveTests
{
    [Theory]
    [InlineData(StorageKind.CloudDocument)]
    [InlineData(StorageKind.SavedGames)]
    public void A_new_device_gets_the_accounts_save_and_never_overwrites_it(StorageKind kind)
    {
        using var game = Bare.Start(settings => settings.storageKind = kind).ExpectError("ServiceException");
        game.SignInWithGoogle();
        // Null means that the account has no save yet. A failed load throws instead, as checked
        // below, so the two can't be confused.
        Assert.Null(game.Await(PlayerDataManager.LoadRemoteAsync()));
        PlayerDataUtils.SetPlayerLevel(20);
        Assert.True(game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);

        // The data folder is emptied but the cloud stays, so this device starts afresh while the
        // account holds level 20.
        game.OnAnotherDevice().SignInWithGoogle();
        // The fault must be set on the service that this kind of storage uses, or the calls below
        // would succeed.
        var cloud = kind == StorageKind.SavedGames ? Services.SavedGames.Switches() : Services.Documents.Switches();
        cloud.FailNext();
        Assert.Throws<ServiceException>(() => game.Await(PlayerDataManager.LoadRemoteAsync()));
        cloud.FailNext();
        Assert.False(game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        // No fault is set for this second attempt. It is refused because the device has not taken
        // in the account's save, which an upload would overwrite.
        Assert.False(game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);

        // Taking the account's save in is what allows the upload below; after it the cloud is no
        // longer ahead and the last load gives null.
        PlayerDataManager.ReplacePlayerData(game.Await(PlayerDataManager.LoadRemoteIfAheadAsync())!);
        Assert.Equal(20, game.Level);
        Assert.True(game.Await(PlayerDataManager.SaveRemoteAsync()).IsSuccess);
        Assert.Null(game.Await(PlayerDataManager.LoadRemoteIfAheadAsync()));
    }

    [Fact]
    public void A_change_is_saved_once_the_requests_have_paused_for_five_seconds()
    {
        using var game = Bare.Start();
        game.SignInWithGoogle();
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 50);

        PlayerDataEvents.PlayerCurrencyChange();
        // At 4 s the pause of five seconds is not over, and two more seconds take it past.
        // CloudCoins gives null while the cloud has no save.
        Assert.Null(CloudCoins(game.Wait(4)));
        Assert.Equal(50, CloudCoins(game.Wait(2)));
    }

    [Fact]
    public void A_running_countdown_cannot_put_the_save_off_for_ever()
    {
        using var game = Bare.Start();
        game.SignInWithGoogle();
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 50);

        // A change each second never leaves a pause of five seconds, so the save has to come from
        // an upper limit on the delay that falls within these 35 s.
        for (var second = 0; second < 35; second++)
        {
            PlayerDataEvents.PlayerLivesChange();
            game.Wait(1);
        }
        // A crash makes no last upload, so both values below come from saves made while the
        // countdown ran.
        game.Crash().Restart();

        Assert.Equal((50, 50), (game.Coins, CloudCoins(game)));
    }

    [Fact]
    public void The_lives_countdown_does_not_put_off_the_save_of_a_change()
    {
        using var game = Play.From(() =>
        {
            Saves.AfterTutorial();
            // Three missing lives keep the countdown running in the lobby for the whole test.
            PlayerDataUtils.DeductCurrency(PlayerCurrencyType.LIFE, 3);
        });
        game.SignInWithGoogle();
        // Uploads the state before the change, so the coins found later can't be owed to entering
        // the lobby.
        game.EnterLobby().Await(PlayerDataManager.SaveRemoteAsync());
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 50);
        PlayerDataEvents.PlayerCurrencyChange();

        Assert.Equal(game.Coins, CloudCoins(game.Wait(6)));
        // Confirms that lives were still missing, so the countdown did run during the wait.
        Assert.True(game.Lives < PlayerDataInfo.PlayerMaxLives);
    }

    [Theory]
    [InlineData("answers", 50, null)]
    [InlineData("fails", null, "cannot be reached")]
    [InlineData("stalls", null, "2 s")]
    public void Quitting_uploads_a_change_still_waiting_for_quiet_or_logs_why_not(string cloud, int? uploaded, string? reason)
    {
        using var game = Bare.Start();
        game.SignInWithGoogle();
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 50);
        PlayerDataEvents.PlayerCurrencyChange();
        // The switch is set after signing in and before the quit, so the quit's upload is the
        // request that meets it.
        var documents = Services.Documents.Switches();
        if (cloud == "fails")
            documents.FailNext();
        else if (cloud == "stalls")
            documents.StallNext();

        // One second is within the pause, so the change is still waiting when the quit begins.
        var quitAt = game.Wait(1).Calendar.Now;
        game.Quit();

        // Measured on the game's calendar: even a stalled request may hold the quit for no more
        // than 2 s.
        Assert.InRange((game.Calendar.Now - quitAt).TotalSeconds, 0, 2.1);
        var warnings = game.Logged.Where(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("upload"))
            .Select(entry => entry.Message);
        // When no reason is expected, the search falls back to the word that all these warnings
        // contain, so a single one is enough to fail.
        Assert.Equal(reason != null, warnings.Any(warning => warning.Contains(reason ?? "upload")));
        Assert.Equal(uploaded, CloudCoins(game.Restart()));
    }

    [Fact]
    public void Of_overlapping_uploads_the_newest_lands_last()
    {
        using var game = Bare.Start();
        game.SignInWithGoogle();

        // Not awaited, so it is still under way when the second upload starts with 7 coins more.
        var older = PlayerDataManager.SaveRemoteAsync();
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.COINS, 7);
        game.Await(Task.WhenAll(older, PlayerDataManager.SaveRemoteAsync()));

        // If the older upload landed last, the cloud would show the coins from before the change.
        Assert.Equal(7, CloudCoins(game));
    }

    [Theory]
    [InlineData(15, 1, 12, 9, true)]
    [InlineData(12, 9, 15, 1, false)]
    [InlineData(12, 9, 12, 1, true)]
    [InlineData(12, 9, 12, 9, false)]
    public void A_conflict_keeps_the_higher_level_then_the_longer_play_then_the_second(int levelA, int timeA, int levelB, int timeB, bool keepsFirst)
    {
        // Level 15 beats 12 whatever the time, and at equal levels a time of 9 beats 1. When both
        // are equal, as with 12 and 9 twice, the second is kept, so the order of the arguments
        // matters.
        SaveConflictData a = new(SaveText(levelA, timeA)), b = new(SaveText(levelB, timeB));

        Assert.Same(keepsFirst ? a : b, PlayerDataManager.SolveConflictedSaveData(a, b));
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 1)]
    public void A_conflicting_saved_game_is_settled_by_that_rule_unless_it_is_unreadable(bool isReadable, int keptLevel)
    {
        // On Android the save goes to the saved games, which is where a conflict can be planted.
        using var game = Bare.Start(settings => settings.platform = PlatformName.Android);
        game.SignInWithGoogle();
        game.Await(PlayerDataManager.SaveRemoteAsync());

        var name = ConfigManager.GetPlayerDataStorageConfig().GooglePlayGamesConfig.Filename;
        // The readable rival has level 30 and wins against the device's level 1. The other is JSON
        // cut off in the middle, which must lose instead of making the load fail.
        LocalSavedGames.PlantConflict(name, Encoding.UTF8.GetBytes(isReadable ? SaveText(30, 0) : "{\"Prof"), TimeSpan.Zero);

        Assert.Equal(keptLevel, game.Await(PlayerDataManager.LoadRemoteAsync())?.ProfileData.Level);
    }

    [Fact]
    public void The_saved_game_that_wins_a_conflict_is_owed_the_purchases_that_only_the_loser_holds()
    {
        using var game = Bare.Start(settings => settings.platform = PlatformName.Android);
        game.SignInWithGoogle();
        // Two payments go into the uploaded save. The rival planted below knows one of them and
        // wins by its level of 30.
        PlayerDataUtils.MarkTransactionPaid("both", "pack");
        PlayerDataUtils.MarkTransactionPaid("loser's", "pack");
        game.Await(PlayerDataManager.SaveRemoteAsync());

        var name = ConfigManager.GetPlayerDataStorageConfig().GooglePlayGamesConfig.Filename;
        var winner = """{"ProfileData":{"level":30},"ShopPurchaseData":{"paidTransactionIds":["both"]}}""";
        LocalSavedGames.PlantConflict(name, Encoding.UTF8.GetBytes(winner), TimeSpan.Zero);

        var kept = game.Await(PlayerDataManager.LoadRemoteAsync())!;
        Assert.Equal(30, kept.ProfileData.Level);
        // The purchase that both saves hold is not owed, or it would be paid twice. The one found
        // in the loser alone is carried over with its pack.
        Assert.Equal([("loser's", "pack")], kept.ShopPurchaseData.OwedPurchases);
    }

    [Theory]
    [InlineData(StorageKind.CloudDocument)]
    [InlineData(StorageKind.SavedGames)]
    public void Every_account_save_that_a_device_replaces_at_sign_in_is_kept_in_the_cloud(StorageKind kind)
    {
        using var game = Bare.Start(settings => settings.storageKind = kind);
        game.SignInWithGoogle();

        // Two saves are put aside in turn, so the second would show if it replaced the first.
        foreach (var level in (int[])[48, 60])
            game.Await(PlayerDataManager.KeepRemoteAsPreviousAsync(Json.Read<PlayerData>(SaveText(level, 0))));

        var storage = ConfigManager.GetPlayerDataStorageConfig();
        // A saved game holds one block of bytes, so its kept saves are a JSON dictionary inside
        // it. A document keeps them as separate fields under the user's id. Both give a dictionary
        // whose values are save texts.
        var kept = kind == StorageKind.SavedGames
            ? Json.Read<Dictionary<string, string>>(Encoding.UTF8.GetString(SavedGameData(game, storage.GooglePlayGamesConfig.Filename + "-previous")))
            : game.Await(Services.Documents.GetAsync(storage.CloudDocumentConfig.Collection + "-previous", Services.Auth.CurrentUser!.UserId))!;
        // Sorted because the order of a dictionary's entries is not guaranteed.
        Assert.Equal([48, 60], kept.Values.Select(save => Json.Read<PlayerData>(save).ProfileData.Level).Order());
        Assert.Equal(2, game.Logged.Count(entry => entry.Message.Contains("which is kept in the cloud as the")));
    }

    /// <summary>
    /// Reading takes two requests: the name is opened first, and the handle from that gives the
    /// bytes.
    /// </summary>
    static byte[] SavedGameData(Play game, string name)
    {
        var opened = game.Await(Services.SavedGames.OpenAsync(name)).Game!;
        return game.Await(Services.SavedGames.ReadAsync(opened)).Data!;
    }

    [Fact]
    public void Another_users_document_is_out_of_reach()
    {
        using var game = Bare.Start();
        game.SignInWithGoogle();

        // The document is asked for under an id that is not the signed-in user's, and the service
        // must refuse instead of answering that nothing is there.
        Assert.Throws<ServiceException>(() => game.Await(Services.Documents.GetAsync("saves", "somebody else")));
    }

    /// <summary>
    /// Null when the cloud holds no save, which differs from a save with 0 coins.
    /// </summary>
    static int? CloudCoins(Play game) => game.Await(PlayerDataManager.LoadRemoteAsync())?.CurrencyData.Coins;

    /// <summary>
    /// With three dollar signs a value needs three braces, so the single and double braces of the
    /// JSON stay as text.
    /// </summary>
    static string SaveText(int level, int playTime) => $$$"""{"ProfileData":{"level":{{{level}}}},"PlayerSaveMetadata":{"totalDurationMS":{{{playTime}}}}}""";
}
