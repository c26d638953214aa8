/*
 * Starts the game on damaged content, level and save files, and checks that it names what is at
 * fault and leaves the player's progress alone. A content test quits the running game, records the
 * save, writes a broken file into the extra content folder through Damage, restarts, and then
 * looks at the notice, the log and the save. Edits and Edited make such text from the shipped JSON
 * by changing single values, so that the rest of the file stays whole. The save tests instead
 * change the save files or what their key depends on. Expected errors are announced with
 * ExpectError before the restart that logs them.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Match3;

namespace Quenby.Game.Tests;

/// <summary>
/// xUnit makes a new instance for each row of a theory, so every case has its own content folder
/// and its own game, and no damage carries over to the next case.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    readonly DirectoryInfo content = Directory.CreateTempSubdirectory("quenby-content");
    readonly Play game;

    /// <summary>
    /// The save stands at level 3 so that later asserts can tell it from a new game, which is at
    /// level 1. The content folder is still empty here, so this first run meets nothing damaged.
    /// </summary>
    public DamagedFileTests() => game = Play.From(() => Saves.Veteran(level: 3, storySteps: 2), new PlayOptions { ExtraContent = [content.FullName] });

    /// <summary>
    /// Worked out from the game's data folder at each use. The backup lies beside it, under the
    /// same name with ".backup" added.
    /// </summary>
    string SavePath => Path.Combine(game.DataDirectory, "PlayerSaveData.json");

    public void Dispose()
    {
        content.Delete(recursive: true);
        game.Dispose();
    }

    /// <summary>
    /// A row with an empty key holds text that cannot be parsed as a whole, so only the file can be
    /// named; Contains("") is true of any text, so the key check then passes by itself. The other
    /// rows parse, and have to name the key, such as Retries[0].Cost for a cost of -900.
    /// </summary>
    [Theory]
    [InlineData(CurrencyConfigs.FilePath, "{ cut short", "")]
    [InlineData(SeasonPassConfigs.FilePath, "", "")]
    [InlineData(CurrencyConfigs.FilePath, """{"maxLives": 5, "timeToRefillLivesInSeconds": 1200, "costToPurchaseAllLives": -700}""",
        "costToPurchaseAllLives")]
    [InlineData(CurrencyConfigs.FilePath, """{"maxLives": 5, "timeToRefillLivesInSeconds": 0, "costToPurchaseAllLives": 700}""",
        "timeToRefillLivesInSeconds")]
    [InlineData(CurrencyConfigs.FilePath, """{"maxLives": "five"}""", "maxLives")]
    [InlineData(BoostersConfigs.FilePath, """{"rainbow": {"amount": 0, "cost": -1000, "iconId": "Icon_Booster_Lami"}}""", "rainbow.cost")]
    [InlineData(Match3GeneralConfigs.FilePath, """{"Retries": [{"Cost": -900, "ExtraMoves": 5}]}""", "Retries[0].Cost")]
    [InlineData(LocalStore.CataloguePath, """{"coin_pack_1": "-$1"}""", "coin_pack_1")]
    [InlineData(RoomsConfig.FilePath, "{ cut short", "")]
    [InlineData(RoomsConfig.FilePath, "", "")]
    public void A_damaged_config_is_named_and_keeps_the_game_from_touching_the_save(string path, string text, string key)
    {
        // A quit writes the save, as the end of this test shows, so it has to come before the
        // folders are recorded, or that write would count as a change.
        game.ExpectError("The save is left as it is").Quit();
        var folder = FilesOnDisk();
        var file = Damage(path, text);

        // Past the wait of a save that was asked for, through a loss of focus, a quit, and a Try again with the file still damaged.
        game.Restart().Wait(6).Focus(false).Focus(true).Quit();
        // The lists differ if a file is added, removed or written again, even with the same bytes,
        // since each entry holds the time of the last write as well as the hash.
        Assert.Equal(folder, FilesOnDisk());
        game.Restart().Click("General_Btn_Retry").Wait(6).Find(LoadingFailure.ContentKey);
        game.Focus(false).Restart().Find(LoadingFailure.ContentKey);
        Assert.Equal(folder, FilesOnDisk());
        AssertLogged(path);
        AssertShown(path, key);

        // With the damaged copy gone, the same running game has to recover through the button
        // alone, without a restart. Level 3 shows that the old save was loaded and not a new game
        // begun.
        File.Delete(file);
        Assert.Equal(3, game.Click("General_Btn_Retry").EnterLobby().Level);
        // Shows that saving works again after the recovery. Without this, a game that had stopped
        // saving for good would pass the comparisons above.
        var saved = File.GetLastWriteTimeUtc(SavePath);
        game.Quit();
        Assert.NotEqual(saved, File.GetLastWriteTimeUtc(SavePath));
    }

    // Each file of the data and cloud folders with when it was last written and what it holds, but for the lock, which a
    // running game keeps closed to others; the log is left out.
    List<string> FilesOnDisk()
    {
        // A file written again within the same tick of the file system's clock would keep its time.
        Thread.Sleep(20);
        // The cloud folder may not exist yet, so folders that are missing are passed over; if one
        // appears later, its files show up as new entries. The ordinal sort is needed because
        // GetFiles promises no order, and the lists are compared entry by entry.
        string[] folders = [game.DataDirectory, game.CloudDirectory];
        return [.. folders.Where(Directory.Exists).SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            .Where(file => Path.GetExtension(file) != ".log").Order(StringComparer.Ordinal).Select(file =>
            {
                // Taken from the parent of the data folder, so that the folder's own name is part
                // of the entry and files of the same name in the two folders stay apart.
                var name = Path.GetRelativePath(Path.GetDirectoryName(game.DataDirectory)!, file);
                // Reading the lock would throw while a game holds it, so its hash is left blank;
                // its name and time still count.
                var bytes = Path.GetFileName(file) == "lock" ? "" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));
                // The "O" format keeps the time down to a single tick of 100 nanoseconds, so a
                // small difference is not rounded away.
                return $"{name} {File.GetLastWriteTimeUtc(file):O} {bytes}";
            })];
    }

    // Every value that the game pays, charges or divides by, set where it would take from the player or pay for nothing.
    [Theory]
    [InlineData(ShopConfigs.FilePath, "ShopPackageContentConfigs[1].PackageItemsList[0].quantity", "-50000", "PackageItemsList[0].quantity")]
    [InlineData(ShopConfigs.FilePath, "ShopPackageContentConfigs[1].PackageItemsList", "[]", "PackageItemsList")]
    [InlineData(LocalStore.CataloguePath, "junior_pack", "\"-$5.99\"", "junior_pack")]
    [InlineData(LocalStore.CataloguePath, "coin_pack_2", "\"\"", "coin_pack_2")]
    [InlineData(PiggyBankEventConfigs.FilePath, "", "{}", "PiggyBankEventConfigsList")]
    [InlineData(PiggyBankEventConfigs.FilePath, "PiggyBankEventConfigsList[0]", "{}", "milestones")]
    [InlineData(PiggyBankEventConfigs.FilePath, "PiggyBankEventConfigsList[0].milestones[0]", "0", "milestones[0]")]
    [InlineData(PiggyBankEventConfigs.FilePath, "PiggyBankEventConfigsList[0].paidMilestones[1]", "-7000", "paidMilestones[1]")]
    [InlineData(PiggyBankEventConfigs.FilePath, "PiggyBankEventConfigsList[0].claimIAP", "[]", "claimIAP")]
    [InlineData(PiggyBankEventConfigs.FilePath, "PiggyBankEventConfigsList[0].coinCollectionMultiplier", "-0.5", "coinCollectionMultiplier")]
    [InlineData(PiggyBankEventConfigs.FilePath, "PiggyBankEventConfigsList[0].cooldownDurationS", "-1", "cooldownDurationS")]
    [InlineData(LocalStore.CataloguePath, "coin_pack_2", "4.99", "coin_pack_2")]
    [InlineData(LocalStore.CataloguePath, "junior_pack", null, "junior_pack")]
    [InlineData(LocalStore.CataloguePath, "piggybank_0499", null, "piggybank_0499")]
    [InlineData(DailyLoginConfigs.FilePath, "", "{}", "dailyLoginConfigs")]
    [InlineData(DailyLoginConfigs.FilePath, "dailyLoginConfigs", "[]", "dailyLoginConfigs")]
    [InlineData(DailyLoginConfigs.FilePath, "dailyLoginConfigs[1].dailyRewards", "[]", "dailyLoginConfigs[1].dailyRewards")]
    [InlineData(DailyLoginConfigs.FilePath, "dailyLoginConfigs[0].dailyRewards[6]", null, "dailyLoginConfigs[0].dailyRewards")]
    [InlineData(DailyLoginConfigs.FilePath, "dailyLoginConfigs[0].dailyRewards[2].rewards", "[]", "dailyRewards[2].rewards")]
    [InlineData(DailyLoginConfigs.FilePath, "dailyLoginConfigs[1].id", "5", "dailyLoginConfigs[1].id")]
    [InlineData(DailyLoginConfigs.FilePath, "dailyLoginConfigs[0].dailyRewards[0].rewards[0].quantity", "-200", "rewards[0].quantity")]
    [InlineData(DailyLoginConfigs.FilePath, "dailyLoginMilestoneConfigs[0].milestonesValues[0]", "0", "milestonesValues[0]")]
    [InlineData(DailyLoginConfigs.FilePath, "dailyLoginMilestoneRewardsConfigs[0].milestoneRewards[0].quantity", "0", "milestoneRewards[0].quantity")]
    [InlineData(SeasonPassConfigs.FilePath, "seasonPassConfigs[0].milestoneRewards[1].freeRewardsList[0].quantity", "-1", "freeRewardsList[0].quantity")]
    [InlineData(SeasonPassConfigs.FilePath, "seasonPassConfigs[0].milestoneRewards[1].paidRewardsList[0].quantity", "-1000", "paidRewardsList[0].quantity")]
    [InlineData(SeasonPassConfigs.FilePath, "seasonPassConfigs[0].milestoneRewards[1].milestonePoints", "0", "milestonePoints")]
    [InlineData(SeasonPassConfigs.FilePath, "seasonPassConfigs[0].bankLimit", "-120", "bankLimit")]
    [InlineData(SeasonPassConfigs.FilePath, "seasonPassPremiumRewardConfigs[0].maxLives", "0", "maxLives")]
    [InlineData(TaskConfigs.FilePath, "taskRewardSetConfigsList[0].taskRewardItemInfoList[0].quantity", "-150", "taskRewardItemInfoList[0].quantity")]
    [InlineData(TaskConfigs.FilePath, "mainTaskConfigsList[1].taskRequirementsQuantity", "-3", "taskRequirementsQuantity")]
    [InlineData(FurnitureConfigs.FilePath, "FurnitureRewardsConfigList[0].quantity", "-150", "quantity")]
    [InlineData(FurnitureConfigs.FilePath, "FurnitureSetConfigList[0].furnitureSetMilestones[0].milestone", "0", "milestone")]
    [InlineData(RecipeConfigs.FilePath, "RecipeRewardsConfigsList[0].rewardQuantity", "-150", "rewardQuantity")]
    [InlineData(RecipeConfigs.FilePath, "RecipeSetConfigsList[0].recipeSetMilestones[0].milestone", "0", "milestone")]
    [InlineData(Match3GeneralConfigs.FilePath, "LevelRewards[0].Rewards.Coins", "-100", "Coins")]
    [InlineData(Match3GeneralConfigs.FilePath, "PowerUpAutoplayCoinReward[0].RewardCoins", "-3", "RewardCoins")]
    [InlineData(Match3GeneralConfigs.FilePath, "RemainingMovesMultipliers[0].Multiplier", "-8", "Multiplier")]
    public void A_value_that_would_take_from_the_player_is_refused_by_file_and_key(string path, string edit, string? value, string key)
    {
        game.ExpectError("The save is left as it is").Quit();
        // Only the bytes of the save are compared in this test, which is less strict than
        // FilesOnDisk: a rewrite with the same content would pass.
        var save = File.ReadAllBytes(SavePath);
        // A null value takes the entry out. For "dailyLoginConfigs[0].dailyRewards[6]" that drops
        // the seventh reward, and the key to be blamed is then the list, since the entry itself is
        // gone.
        Damage(path, Edited(path, edit, value));

        game.Restart().Find(LoadingFailure.ContentKey);

        Assert.Equal(save, File.ReadAllBytes(SavePath));
        // File and key have to stand in the same log entry, which two calls of AssertLogged would
        // not prove. The expected key is often only the tail of the full path, so "milestones[0]"
        // also matches a message that gives the path from the root.
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(path) && entry.Message.Contains(key));
        AssertShown(path, key);
    }

    // A file with several values that it cannot take names each of them, and each key that it lacks, on screen and in the log.
    [Theory]
    [InlineData(CurrencyConfigs.FilePath, "maxLives=0; timeToRefillLivesInSeconds=0", "maxLives", "timeToRefillLivesInSeconds")]
    [InlineData(ShopConfigs.FilePath,
        "ShopPackageContentConfigs[0].PackageItemsList[0].quantity=-1; ShopPackageContentConfigs[2].PackageItemsList[0].quantity=-1; ShopPackageContentConfigs[5].PackageItemsList[0].quantity=-1",
        "ShopPackageContentConfigs[0].PackageItemsList[0].quantity", "ShopPackageContentConfigs[2].PackageItemsList[0].quantity",
        "ShopPackageContentConfigs[5].PackageItemsList[0].quantity")]
    [InlineData(PiggyBankEventConfigs.FilePath, "PiggyBankEventConfigsList[0]={}", "[0].id", "[0].category", "[0].milestones", "[0].cooldownDurationS",
        "[0].coinCollectionMultiplier", "[0].startEpoch", "[0].endEpoch", "[0].claimRewardLimit")]
    [InlineData(LocalStore.CataloguePath, "coin_pack_1=4.99; coin_pack_3=\"-$1\"; seasonpass=", "coin_pack_1", "coin_pack_3", "seasonpass")]
    [InlineData(Level.FilePath + "level3", "limit=0; spawnRates[1]=; spawnRates[2]=", "limit", "spawnRates")]
    public void A_file_with_several_faults_names_every_one(string path, string edits, params string[] keys)
    {
        game.ExpectError("The save is left as it is").Quit();
        var save = File.ReadAllBytes(SavePath);
        // Each edit works on the text left by the one before. The split at the first "=" lets a
        // value hold more of them, and nothing after it, as in "seasonpass=", takes the key out. A
        // value cannot contain "; ", since that parts the edits.
        var text = edits.Split("; ").Select(edit => edit.Split('=', 2)).Aggregate(Shipped(path), (json, edit) => EditedText(json, edit[0], edit[1] == "" ? null : edit[1]));
        Damage(path, text);

        // A level file is not refused at start: the game still reaches the lobby, and the notice
        // comes when the level is played. That path logs an error of its own, so one more has to
        // be expected.
        if (path.StartsWith(Level.FilePath, StringComparison.Ordinal))
            game.ExpectError("Level 3 cannot be played").Restart().EnterLobby().Click("LobbyWindow/Play").Find(Localization.Get(LoadingFailure.ContentKey));
        else
            game.Restart().Find(LoadingFailure.ContentKey);

        Assert.Equal(save, File.ReadAllBytes(SavePath));
        // Each key is looked for by itself, so the faults may share a log entry or have one each,
        // but none may be left out.
        Assert.All(keys, key =>
        {
            Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(path) && entry.Message.Contains(key));
            AssertShown(path, key);
        });
    }

    // The limits that levels are held to, and the offers of every level's end, set where no board could be played or ended.
    [Theory]
    [InlineData("MinColorLimit=1; MaxColorLimit=40", "MinColorLimit", "MaxColorLimit")]
    [InlineData("MaxColorLimit=2", "MaxColorLimit")]
    [InlineData("MinColorLimit=5; MaxColorLimit=4", "MaxColorLimit")]
    [InlineData("MaxColumnsOnScreen=0; MaxRowsOnScreen=-9", "MaxColumnsOnScreen", "MaxRowsOnScreen")]
    [InlineData("Retries=[]; LevelRewards=[]; PowerUpConversionList=[]", "Retries", "LevelRewards", "PowerUpConversionList")]
    public void Board_limits_that_no_board_can_play_are_refused_at_start_by_key(string edits, params string[] keys)
    {
        game.ExpectError("The save is left as it is").Quit();
        var save = File.ReadAllBytes(SavePath);
        // The keys not named in the row keep their shipped values. A row such as "MinColorLimit=5;
        // MaxColorLimit=4" is about how the two compare, and there only MaxColorLimit has to be
        // named.
        Damage(Match3GeneralConfigs.FilePath, Edits(Match3GeneralConfigs.FilePath, edits));

        game.Restart().Find(LoadingFailure.ContentKey);

        Assert.Equal(save, File.ReadAllBytes(SavePath));
        Assert.All(keys, key =>
        {
            // The key in brackets followed by the sentence about it, as in "[Retries] Retries is",
            // proves that the key has a fault of its own and is not just mentioned in the message
            // of another.
            AssertLogged($"[{key}] {key} is");
            AssertShown(Match3GeneralConfigs.FilePath, key);
        });
    }

    // Each file that is broken in its own way, one of them unreadable, is named in the one notice, and mended they all let the game on.
    [Fact]
    public void Several_damaged_configs_are_named_at_once_on_screen_and_in_the_log()
    {
        game.ExpectError("The save is left as it is").Quit();
        var save = File.ReadAllBytes(SavePath);
        (string Path, string Text, string[] Keys)[] damaged =
        [
            (CurrencyConfigs.FilePath, Edits(CurrencyConfigs.FilePath, "maxLives=0; timeToRefillLivesInSeconds=0"), ["maxLives", "timeToRefillLivesInSeconds"]),
            (BoostersConfigs.FilePath, "{ cut short", []),
            (LocalStore.CataloguePath, Edits(LocalStore.CataloguePath, "coin_pack_3=\"-$1\""), ["coin_pack_3"]),
        ];
        // Damage also announces an error for each path, so the three files need no ExpectError
        // here. The returned paths are kept to delete the files later.
        var files = Array.ConvertAll(damaged, file => Damage(file.Path, file.Text));

        game.Restart().Find(LoadingFailure.ContentKey);

        Assert.Equal(save, File.ReadAllBytes(SavePath));
        Assert.All(damaged, file =>
        {
            // The boosters file has no keys because its text cannot be parsed, so the inner check
            // runs over an empty list and passes; the file name is all that is asked of it.
            AssertLogged(file.Path);
            AssertShown(file.Path);
            Assert.All(file.Keys, key =>
            {
                AssertLogged($"[{key}] {key} is");
                AssertShown(file.Path, key);
            });
        });
        // The files are deleted together while the notice is up, so a single press of the button
        // has to read them all anew.
        Array.ForEach(files, File.Delete);
        Assert.Equal(3, game.Click("General_Btn_Retry").EnterLobby().Level);
    }

    // A key left out is called missing, in a nested record too, where its default would be named as the value refused;
    // a value given keeps the words that say what it must be.
    [Theory]
    [InlineData(CurrencyConfigs.FilePath, "maxLives=", "maxLives is missing, and must be given.", "maxLives is 0")]
    [InlineData(CurrencyConfigs.FilePath, "maxLives=0", "maxLives is 0, and must be at least 1.", "maxLives is missing")]
    [InlineData(CurrencyConfigs.FilePath, "maxLives=; timeToRefillLivesInSeconds=; costToPurchaseAllLives=",
        "[maxLives] maxLives is missing, and must be given. [timeToRefillLivesInSeconds] timeToRefillLivesInSeconds is missing, and must be given.",
        "costToPurchaseAllLives")]
    [InlineData(Match3GeneralConfigs.FilePath, "MinColorLimit=; Retries=",
        "[MinColorLimit] MinColorLimit is missing, and must be given. [Retries] Retries is missing, and must be given.", "Retries is empty")]
    [InlineData(DailyLoginConfigs.FilePath, "dailyLoginConfigs[0].dailyRewards[2].rewards[0].quantity=",
        "[dailyLoginConfigs[0].dailyRewards[2].rewards[0].quantity] rewards[0].quantity is missing, and must be given.", "quantity is 0")]
    [InlineData(SeasonPassConfigs.FilePath, "seasonPassPremiumRewardConfigs[0].maxLives=", "maxLives is missing, and must be given.", "maxLives is 0")]
    [InlineData(LocalStore.CataloguePath, "junior_pack=", "[junior_pack] junior_pack is missing, and must be given", "has no price")]
    public void A_required_key_left_out_is_called_missing_in_every_config(string path, string edits, string said, string unsaid)
    {
        game.ExpectError("The save is left as it is").Quit();
        var save = File.ReadAllBytes(SavePath);
        Damage(path, Edits(path, edits));

        game.Restart().Find(LoadingFailure.ContentKey);

        Assert.Equal(save, File.ReadAllBytes(SavePath));
        // The expected words are matched as one piece. A row that lists two keys therefore needs
        // both faults in the same entry, in that order, with one space between them.
        AssertLogged(said);
        // Looks through entries of every level. After "maxLives=" the words "maxLives is 0" would
        // mean that the record's default was judged as if it had been given. In the row that also
        // leaves out costToPurchaseAllLives, that key must not be mentioned, so it may be absent.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(unsaid));
    }

    /// <summary>The shipped file with edits such as "list[2].key=5; other=", each an edited value, or a key taken out when it is empty.</summary>
    static string Edits(string path, string edits) =>
        edits.Split("; ").Select(edit => edit.Split('=', 2)).Aggregate(Shipped(path), (json, edit) => EditedText(json, edit[0], edit[1] == "" ? null : edit[1]));

    /// <summary>
    /// Reads from the default root and not from the extra content folder, so an edit starts from
    /// the whole file even when a damaged copy has already been written.
    /// </summary>
    static string Shipped(string path) => File.ReadAllText(Path.Combine(ContentFiles.DefaultRoot, path + ".json"));

    /// <summary>The shipped file with one value replaced, found by a path such as "list[2].key"; an empty path replaces it all.</summary>
    static string Edited(string path, string edit, string? value) => edit == "" ? value! : EditedText(Shipped(path), edit, value);

    /// <summary>The text with one value replaced, or taken out when the value is null; "[*]" stands for every entry of a list.</summary>
    static string EditedText(string json, string edit, string? value)
    {
        var root = JsonNode.Parse(json)!;
        // Dropping "]" and splitting at "." and "[" turns "list[2].key" into the steps list, 2 and
        // key. A key that itself holds a dot or a bracket, or is a plain number, cannot be reached
        // this way.
        Edit(root, edit.Replace("]", "").Split('.', '['), value);
        return root.ToJsonString();
    }

    /// <summary>
    /// Takes one step for each call and changes the tree in place at the last one. A middle step
    /// that does not exist ends in an exception, but a last key that does not exist is added when
    /// there is a value, and passed over without a word when there is none, so a misspelt key can
    /// leave the file unchanged.
    /// </summary>
    static void Edit(JsonNode node, string[] steps, string? value)
    {
        // "boards.levelTiles[*].state" runs the remaining step, state, on every tile. The star
        // needs a step after it, or the next call would find no steps. Each entry parses the value
        // anew, which is necessary because a JsonNode can have only one parent.
        if (steps[0] == "*")
        {
            foreach (var entry in node.AsArray())
                Edit(entry!, steps[1..], value);
        }
        else if (steps.Length > 1)
            Edit(int.TryParse(steps[0], out var index) ? node[index]! : node[steps[0]]!, steps[1..], value);
        else if (int.TryParse(steps[0], out var last))
        {
            // Removal moves the later entries down, and following edits count from the shortened
            // list. "spawnRates[1]=; spawnRates[2]=" thus takes out the entries that were at 1 and
            // 3, not 1 and 2.
            if (value == null)
                node.AsArray().RemoveAt(last);
            else
                node[last] = JsonNode.Parse(value);
        }
        else if (value == null)
            node.AsObject().Remove(steps[0]);
        else
            node[steps[0]] = JsonNode.Parse(value);
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_left_alone_until_it_can()
    {
        game.ExpectError("The save could not be read").Quit();

        // No other handle can be opened while this one shares nothing, so the save is there but
        // cannot be read. The using covers only the restart, and the file is free again before the
        // button is pressed below.
        using (File.Open(SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
            game.Restart().Find(LoadingFailure.SaveKey);

        Assert.Equal(3, game.Click("General_Btn_Retry").EnterLobby().Level);
    }

    /// <summary>
    /// A changed or lost device id and a changed prefix leave the save files whole but give another
    /// key, so they are kept as "other-key-1"; files whose bytes are spoilt are kept as
    /// "damaged-1". A lost id is reported with the same words as a changed one.
    /// </summary>
    [Theory]
    [InlineData("device id changed", "General_Loading_DeviceIdChanged", "other-key-1")]
    [InlineData("device id lost", "General_Loading_DeviceIdChanged", "other-key-1")]
    [InlineData("key prefix changed", "General_Loading_SaveKeyPrefixChanged", "other-key-1")]
    [InlineData("both empty", "General_Loading_SavesDamaged", "damaged-1")]
    [InlineData("both cut short", "General_Loading_SavesDamaged", "damaged-1")]
    [InlineData("both random bytes", "General_Loading_SavesDamaged", "damaged-1")]
    public void Saves_that_cannot_be_opened_are_kept_and_the_title_says_once_why_where_and_how_to_have_them_back(
        string damage, string cause, string keptAs)
    {
        game.ExpectError("was kept as").ExpectError("A new game begins").Focus(false).Quit();
        string[] files = [SavePath, SavePath + ".backup"];
        Damage(damage, files);
        // Read after the damage, since the copies have to hold what the game found at start. Both
        // files have to exist by now, or the read throws.
        var damaged = Array.ConvertAll(files, File.ReadAllBytes);

        // The notice gives the folder and then one name on each line, such as
        // PlayerSaveData.json.other-key-1 and PlayerSaveData.json.backup.other-key-1.
        var kept = string.Join('\n', [game.DataDirectory, .. files.Select(file => $"{Path.GetFileName(file)}.{keptAs}")]);
        // Unlike damaged content, this does not hold the game at the loading notice: it goes on to
        // the home scene and explains itself there.
        game.Restart().AwaitScene<HomeManager>().Find(Localization.Get(cause));
        Assert.True(game.Sees(kept));
        Assert.True(game.Sees(Localization.Format(Localization.Get(cause + "_Restore"), $"PlayerSaveData.json.{keptAs}", "PlayerSaveData.json",
            Localization.Get("Login_Btn_SaveProgress"))));

        Assert.Equal(1, game.Level);
        Assert.Equal(damaged, Array.ConvertAll(files, file => File.ReadAllBytes($"{file}.{keptAs}")));
        Assert.All(files, file => AssertLogged($"{file}.{keptAs}"));
        // The click closes the notice. The wait after the restart gives a second notice time to
        // appear, as the check for its absence would otherwise pass too early.
        game.Click("Middle").Restart().AwaitScene<HomeManager>().Wait(1);
        Assert.False(game.Sees(Localization.Get(cause)));
    }

    [Theory]
    [InlineData("device id changed")]
    [InlineData("key prefix changed")]
    public void A_save_of_another_key_opens_again_as_the_notice_says_once_the_key_is_back_and_the_file_renamed(string damage)
    {
        game.ExpectError("was kept as").ExpectError("A new game begins").Focus(false).Quit();
        var folder = game.DataDirectory;
        var keyFiles = Array.ConvertAll([DataFolder.DeviceIdFileName, Settings.FileName], name => Path.Combine(folder, name));
        // Taken before the damage. Null records that the file did not exist, so that putting the
        // key back means deleting it and not writing an empty one.
        var keyBefore = Array.ConvertAll(keyFiles, file => File.Exists(file) ? File.ReadAllBytes(file) : null);
        Damage(damage, [SavePath, SavePath + ".backup"]);
        // The new game runs and quits under the changed key, so the old save has to survive that
        // as well.
        game.Restart().AwaitScene<HomeManager>().Click("Middle").Quit();

        for (var i = 0; i < keyFiles.Length; i++)
        {
            if (keyBefore[i] is { } bytes)
                File.WriteAllBytes(keyFiles[i], bytes);
            else
                File.Delete(keyFiles[i]);
        }
        // The new game may have left its own save under this name, so the move has to overwrite
        // it. The key files are already back, and the next start can open the old save.
        File.Move(SavePath + ".other-key-1", SavePath, overwrite: true);

        Assert.Equal(3, game.Restart().EnterLobby().Level);
    }

    /// <summary>
    /// Works on the save or its key, while the overload that takes a path and a text writes
    /// content. The first file tells the data folder, so the save files have to lie directly in it.
    /// </summary>
    static void Damage(string damage, string[] files)
    {
        var folder = Path.GetDirectoryName(files[0])!;
        switch (damage)
        {
            case "device id changed":
                File.WriteAllText(Path.Combine(folder, DataFolder.DeviceIdFileName), "another-computer");
                break;
            case "device id lost":
                File.Delete(Path.Combine(folder, DataFolder.DeviceIdFileName));
                break;
            case "key prefix changed":
                // Replaces the whole settings file, so settings that stood there before are gone
                // until the old bytes are written back.
                File.WriteAllText(Path.Combine(folder, Settings.FileName), """{"saveKeyPrefix": "xYz"}""");
                break;
            default:
                // Any word without a case above lands here, and Damaged decides what becomes of
                // the bytes. Only these kinds of damage touch the save files themselves.
                foreach (var file in files)
                    File.WriteAllBytes(file, Damaged(damage, File.ReadAllBytes(file)));
                break;
        }
    }

    [Theory]
    [InlineData("Data/Levels/level3", "", "{ cut short", "")]
    [InlineData("Data/Levels/level3", "", "{}", "")]
    [InlineData(ComponentConfig.FilePath, "", "[]", "")]
    [InlineData("Data/Levels/level3", "limit", "0", "limit")]
    [InlineData("Data/Levels/level3", "limit", "-4", "limit")]
    [InlineData("Data/Levels/level3", "colorLimit", "0", "colorLimit")]
    [InlineData("Data/Levels/level3", "colorLimit", "9", "colorLimit")]
    [InlineData("Data/Levels/level3", "spawnRates", """[{"Id": "Match3_Piece_Red", "SpawnChance": 0.5}, {"Id": "Match3_Piece_Blue", "SpawnChance": 0.5}]""", "spawnRates")]
    [InlineData("Data/Levels/level3", "spawnRates[1].Id", "\"Match3_Piece_Red\"", "spawnRates")]
    [InlineData("Data/Levels/level3", "boards.segmentRangeList[0].endCoord", """{"x": -1, "y": 8}""", "boards.segmentRangeList[0]")]
    [InlineData("Data/Levels/level3", "boards.levelTiles[*].state", "0", "boards.segmentRangeList[0]")]
    [InlineData("Data/Levels/level3", "boards.segmentRangeList[0].startCoord", """{"x": 7, "y": 6}""", "boards.segmentRangeList[0]")]
    public void A_level_that_cannot_be_built_is_refused_in_the_lobby_and_costs_nothing(string path, string edit, string? value, string key)
    {
        // Read before the level is tried, to be compared once it has been refused.
        var coins = game.Coins;
        Damage(path, edit == "" ? value! : Edited(path, edit, value));

        game.ExpectError("Level 3 cannot be played").Restart().EnterLobby().Click("LobbyWindow/Play").Find(Localization.Get(LoadingFailure.ContentKey));

        AssertLogged("Level 3 cannot be played");
        AssertShown(path, key);
        // Lives are compared with the maximum, so the refused attempt must not have taken one. As
        // a tuple, the three values are all shown when one of them is off.
        Assert.Equal((3, ConfigManager.GetMaxLives(), coins), (game.Level, game.Lives, game.Coins));
        // The notice has to close and leave the lobby usable, so the Play button must take a click
        // again.
        Assert.True(game.Click("Middle").Wait(0.5f).CanClick("LobbyWindow/Play"));
    }

    [Fact]
    public void A_level_starts_without_the_files_that_the_game_can_do_without()
    {
        string[] paths = ["Strings/en/Settings", LocalStore.CataloguePath, "Data/LevelTutorials/Match3Tutorials"];
        // The wait gives the game time to put its document in the cloud folder. Single then relies
        // on there being exactly one, and throws for none or several.
        game.EnterLobby().Wait(6).Quit();
        File.WriteAllText(Directory.GetFiles(Path.Combine(game.CloudDirectory, "documents"), "*", SearchOption.AllDirectories).Single(), "{ cut short");
        Array.ForEach(paths, path => Damage(path));

        game.ExpectError("cannot be read").ExpectError("in table Settings").Restart().EnterLobby().OpenLevelInfo().Click("LevelInfo/Play");

        // Waiting for the player's turn proves that the board was built and can be played, not
        // just that the level's scene opened.
        Assert.True(new LevelBot(game).WaitForTurn());
        // Doing without a file is not the same as hiding it: each of the three still has to be
        // logged as an error.
        Assert.All(paths, AssertLogged);
    }

    [Fact]
    public void A_damaged_store_catalogue_makes_the_shop_say_that_it_cannot_open()
    {
        // A catalogue that cannot be parsed at all only closes the shop, and the lobby still
        // opens. One that parses but holds a bad price, such as "-$1", stops the game at start in
        // the tests above.
        Damage(LocalStore.CataloguePath);

        game.Restart().EnterLobby().Click("LobbyWindow/Shop").Find(Localization.Get("Shop_CannotOpen_Desc"));
        Assert.True(game.Sees(Localization.Get(LoadingFailure.ContentKey)));
        AssertShown(LocalStore.CataloguePath);

        // The coin counter is a second way into the shop and has to give the same answer once the
        // first notice is closed.
        game.Click("Middle").Wait(0.5f).Click("TopHUD/Coins").Find(Localization.Get("Shop_CannotOpen_Desc"));
    }

    static byte[] Damaged(string damage, byte[] bytes)
    {
        if (damage == "both empty")
            return [];
        // The length is halved in whole numbers, so 5 bytes leave the first 2.
        if (damage == "both cut short")
            return bytes[..(bytes.Length / 2)];
        // The length is the seed, so a file of a given length gets the same bytes on each run and
        // a failure can be repeated. The array is filled in place and keeps its length.
        new Random(bytes.Length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Lays a file over the shipped one: "Data/Levels/level3" becomes Data/Levels/level3.json under
    /// the content folder. Deleting the returned path brings the shipped file back into use. The
    /// default text is JSON that breaks off and cannot be parsed.
    /// </summary>
    string Damage(string path, string text = "{ cut short")
    {
        var file = Path.Combine(content.FullName, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        // Announced here so that callers need to expect only the errors that go beyond the file's
        // own.
        game.ExpectError(path);
        return file;
    }

    // The notice names the file as it lies in the content folder, and the key to blame where there is one.
    static void AssertShown(string path, string key = "")
    {
        // Reads the labels as they are at this moment, so the notice has to be up already. File
        // and key have to stand in the same label; an empty key asks only for the file.
        var shown = Scenes.FindAll<Label>().Select(label => label.Text).ToList();
        Assert.Contains(shown, text => text.Contains(path + ".json") && text.Contains(key));
    }

    /// <summary>
    /// Only entries at error level count, so a warning with the same words does not pass.
    /// </summary>
    void AssertLogged(string part) => Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(part));
}
