/*
 * Checks that progress survives quits, crashes and damaged files on disk. Most tests change the
 * static player data, have it saved by SaveData, a loss of focus or a quit, then alter the files
 * while no game can write over them and restart. What the next start loads is compared with the
 * level, or with the text that Progress builds from the player data. The recovery tests need good
 * progress in the backup as well as in the save, so they save before they do damage.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Quenby.Game.Tests;

public sealed class LocalSaveTests : IDisposable
{
    readonly Play game = Bare.Start();

    /// <summary>
    /// The names of the backup and of the copies set aside are built on this path, with .backup,
    /// .damaged-1 or both added.
    /// </summary>
    string SavePath => Path.Combine(game.DataDirectory, "PlayerSaveData.json");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_start_writes_an_encrypted_new_save()
    {
        Assert.Equal((1, ConfigManager.GetMaxLives(), 0, 0), (game.Level, game.Lives, game.Coins, game.Stars));

        var bytes = File.ReadAllBytes(SavePath);
        // Latin1 turns each byte into one character, so encrypted bytes can be searched as text
        // without any being lost.
        Assert.DoesNotContain("CurrencyData", Encoding.Latin1.GetString(bytes));
        Assert.StartsWith("""{"CurrencyData":{"maxLives":""", new PlayerDataIOController().DecryptData(bytes));
    }

    [Fact]
    public void Quitting_keeps_the_whole_save_as_it_was()
    {
        Saves.MidGame();
        PlayerDataUtils.AddBooster(BoosterType.LAMI, 4);
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.LIFE, -2);
        PlayerDataUtils.SetPiggyCoins("bank", 70);
        PlayerAnalyticsDataUtils.IncrementTotalRealMoneySpentAmount(4.99m);
        var before = Progress();

        game.Restart();

        Assert.Equal(before, Progress());
    }

    [Fact]
    public void A_crash_loses_nothing_from_before_the_window_lost_focus()
    {
        PlayerDataUtils.SetPlayerLevel(3);
        // Not awaited on purpose of the check: the save begun at level 3 must not end up over the
        // one that the loss of focus makes at level 4. Level 5 comes after both, so the crash
        // loses it.
        _ = PlayerDataManager.SaveRemoteAsync();
        PlayerDataUtils.SetPlayerLevel(4);
        game.Focus(false);
        PlayerDataUtils.SetPlayerLevel(5);

        game.Crash().Restart();

        Assert.Equal(4, game.Level);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("flipped bytes")]
    [InlineData("garbage")]
    public void A_damaged_save_is_kept_and_the_game_starts_from_the_backup(string damage)
    {
        PlayerDataUtils.SetPlayerLevel(7);
        // The error is announced here although it is logged only at the restart, when the damaged
        // file is read.
        game.ExpectError("A damaged save was kept").Focus(false).Quit();
        var bytes = File.ReadAllBytes(SavePath);
        // The slice needs a save of at least 1024 bytes and throws on a shorter one. The flip
        // inverts the byte at index 40 alone and keeps the length, so size cannot give the damage
        // away.
        bytes = damage switch
        {
            "empty" => [],
            "cut short" => bytes[..1024],
            "flipped bytes" => [.. bytes[..40], (byte)~bytes[40], .. bytes[41..]],
            _ => [.. "not a save at all"u8],
        };
        File.WriteAllBytes(SavePath, bytes);

        // The second restart shows that the recovered progress was itself saved in a form that
        // loads, and that the copy set aside is still there.
        game.Restart().Restart();

        Assert.Equal(7, game.Level);
        Assert.Equal(bytes, File.ReadAllBytes(SavePath + ".damaged-1"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("and the save damaged")]
    public void One_wrong_character_in_the_stored_vector_costs_neither_save(string damage)
    {
        PlayerDataUtils.SetPlayerLevel(7);
        var vector = Preferences.GetString(PlayerDataIOController.AES_IV_KEY);
        game.ExpectError(PlayerDataIOController.AES_IV_KEY).ExpectError("A damaged save was kept").Focus(false).Quit();
        var preferences = Path.Combine(game.DataDirectory, "preferences.json");
        // The first character becomes A, or B if it was A already, so the vector differs every
        // time yet keeps its length. The edit comes after the quit, so the running game cannot
        // write the old text back.
        File.WriteAllText(preferences, File.ReadAllText(preferences).Replace(vector, (vector[0] == 'A' ? "B" : "A") + vector[1..]));
        if (damage != "")
            File.WriteAllBytes(SavePath, [.. File.ReadAllBytes(SavePath)[..^16]]);

        Assert.Equal(7, game.Restart().Level);
        // A wrong vector alone must not be taken for a damaged save: the save is set aside only
        // when its last 16 bytes were cut off as well.
        Assert.Equal(damage != "", File.Exists(SavePath + ".damaged-1"));
        Assert.False(File.Exists(SavePath + ".backup.damaged-1"));
        Assert.Single(game.Logged, entry => entry.Message.Contains($"{PlayerDataIOController.AES_IV_KEY} does not open"));
        Assert.Equal(7, game.Restart().Level);
        // The starts in between have to put the right vector back in the preferences, not just
        // work around the wrong one.
        Assert.Equal(vector, Preferences.GetString(PlayerDataIOController.AES_IV_KEY));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"AES_IV": "not base 64"}""")]
    public void With_both_preference_files_damaged_the_save_still_loads(string damaged)
    {
        PlayerDataUtils.SetPlayerLevel(7);
        game.ExpectError("preference").Quit();
        // The pattern takes in preferences.json and any other file with that stem, so no good copy
        // of the vector is left to read.
        foreach (var file in Directory.GetFiles(game.DataDirectory, "preferences.*"))
            File.WriteAllText(file, damaged);

        Assert.Equal(7, game.Restart().Restart().Level);
        Assert.Single(game.Logged, entry => entry.Message.Contains("AES_IV is missing or damaged"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("first block flipped")]
    public void With_both_preference_files_lost_and_the_save_damaged_the_backup_still_loads(string damage)
    {
        PlayerDataUtils.SetPlayerLevel(7);
        game.ExpectError("preference").ExpectError("A damaged save was kept").Focus(false).Quit();
        var bytes = File.ReadAllBytes(SavePath);
        // An empty save offers nothing to recover from, and the other case inverts one byte, as
        // 0x0F to 0xF0. Either way level 7 has to come from the backup, with no stored vector to
        // help.
        File.WriteAllBytes(SavePath, damage == "empty" ? [] : [(byte)~bytes[0], .. bytes[1..]]);
        foreach (var file in Directory.GetFiles(game.DataDirectory, "preferences.*"))
            File.Delete(file);

        Assert.Equal(7, game.Restart().Level);
        Assert.False(File.Exists(SavePath + ".backup.damaged-1"));
        Assert.Equal(7, game.Restart().Level);
    }

    [Theory]
    [InlineData("""{"TaskData":{"mainTasks":[null]}}""")]
    [InlineData("""{"PiggyBankData":{"piggyBank":{"keys":["bank"],"values":[null]}}}""")]
    [InlineData("{}")]
    [InlineData("""{"CurrencyData":null,"ProfileData":null,"PlayerSaveMetadata":null,"TaskData":{}}""")]
    [InlineData("""{"ProfileData":{"level":30},"PlayerSaveMetadata":{}}""")]
    public void A_save_without_its_records_or_with_a_null_among_them_is_damage(string save)
    {
        PlayerDataUtils.SetPlayerLevel(7);
        PlayerDataManager.SaveData();
        // Written through the controller, the text decrypts without trouble, so only a check of
        // its contents can reject it. The row with level 30 shows this best: the start must give 7
        // from the backup, not 30.
        new PlayerDataIOController().SaveData("PlayerSaveData", save);

        Assert.Equal(7, game.ExpectError("A damaged save was kept").Crash().Restart().Level);
        Assert.True(File.Exists(SavePath + ".damaged-1"));
        Assert.Equal(7, game.Restart().Level);
    }

    [Fact]
    public void Missing_and_null_parts_of_a_save_from_the_first_start_are_made_and_the_rest_is_kept()
    {
        // At level 1 such gaps are filled in, where a save with progress would be refused for
        // them. The 40 coins tell this save from a new one, which has none.
        new PlayerDataIOController().SaveData("PlayerSaveData", """
            {"CurrencyData":{"maxLives":5,"lives":4,"coins":40},"ProfileData":{"level":1,"name":null},"PlayerSaveMetadata":{},
             "BoostersData":{},"CollectionsData":{"recipeCatalogue":null},"TaskData":{"mainTasks":null},
             "ShopPurchaseData":{"shopPurchaseItemDataList":null},"AudioData":null}
            """);

        game.Crash().Restart();

        Assert.Equal((1, 4, 40), (game.Level, game.Lives, game.Coins));
        Assert.Equal(7, PlayerDataInfo.PlayerUnlimitedBoosterTimeStampDataList.Count);
        Assert.NotNull(PlayerDataInfo.FurnitureCatalogue.GetSetById(RestaurantIds.RESTAURANT_STARTER));
    }

    [Theory]
    [InlineData("null", "RestaurantData", "TaskData")]
    [InlineData("null", "ShopPurchaseData")]
    [InlineData("left out", "CollectionsData")]
    [InlineData("left out", "PiggyBankData", "SeasonPassData")]
    public void A_played_save_that_lacks_whole_sections_is_damage_and_the_backup_loads(string how, params string[] sections)
    {
        Saves.MidGame();
        var pack = ConfigManager.GetShopConfigs().ShopItemConfigs.First(item => item.purchaseLimit == 1);
        // A counted purchase and a paid transaction give the shop section something to lose, which
        // Progress would show.
        PlayerDataUtils.IncrementShopItemPurchaseCount(pack.id);
        PlayerDataUtils.MarkTransactionPaid("bought-once", pack.productId);
        PlayerDataManager.SaveData();
        game.ExpectError("A damaged save was kept").Focus(false);
        var before = Progress();
        var io = new PlayerDataIOController();
        var save = JsonNode.Parse(io.DecryptData(File.ReadAllBytes(SavePath)))!.AsObject();
        foreach (var section in sections)
        {
            // A null keeps the section's key in the text, while Remove takes the key out too; both
            // have to count as damage.
            if (how == "null")
                save[section] = null;
            else
                save.Remove(section);
        }
        var damaged = io.EncryptData(save.ToJsonString());
        // The crash comes before the write, so the running game cannot save its good state over
        // the damaged file.
        game.Crash();
        File.WriteAllBytes(SavePath, damaged);

        game.Restart();
        Assert.Equal(before, Progress());
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged-1"));
        game.Restart();
        Assert.Equal(before, Progress());
    }

    [Fact]
    public void A_save_that_cannot_be_completed_never_goes_live()
    {
        PlayerDataUtils.SetPlayerLevel(7);
        // With no main tasks configured, the new data cannot be completed, so the call must throw
        // before it replaces what is live. The restart then finds level 7, not that of the empty
        // data.
        ConfigManager.GetMainTaskConfigs().Clear();

        Assert.Throws<InvalidDataException>(() => PlayerDataManager.ReplacePlayerData(new PlayerData()));

        Assert.Equal(7, game.Restart().Level);
    }

    [Fact]
    public void Play_time_adds_up_while_the_game_runs_and_never_shrinks()
    {
        // One minute of play counts as 60,000 ms. The day passes while the game is closed and adds
        // nothing, and the five hours back while it runs must not be subtracted.
        game.MoveClock(TimeSpan.FromMinutes(1)).Quit().MoveClock(TimeSpan.FromDays(1)).Restart();
        game.MoveClock(TimeSpan.FromHours(-5)).Restart();

        Assert.Equal(60_000, PlayerDataInfo.PlayerSaveMetadata.TotalDurationMS);
    }

    /// <summary>
    /// Reads the static player data, so it describes whatever is loaded at the time of the call.
    /// Whole sections are written as JSON, so a change anywhere in their written form makes two
    /// results differ.
    /// </summary>
    static string Progress() => string.Join('\n',
        PlayerDataInfo.PlayerLevel, PlayerDataInfo.PlayerCoins, PlayerDataInfo.PlayerStars, PlayerDataInfo.PlayerLives,
        PlayerDataInfo.PlayerRainbows, PlayerDataInfo.GetBoosterAmountByType(BoosterType.LAMI),
        PlayerDataUtils.GetPiggyCoins("bank"), PlayerDataInfo.AnalyticsData.TotalRealMoneySpent,
        Json.Write(PlayerDataInfo.PlayerTaskData), Json.Write(PlayerDataInfo.PlayerRestaurantData),
        Json.Write(PlayerDataInfo.FurnitureCatalogue), Json.Write(PlayerDataInfo.RecipeCatalogue),
        Json.Write(PlayerDataInfo.PlayerShopPurchaseData), Json.Write(PlayerDataInfo.SeasonPassData));
}
