/*
 * Plays the game to the end with a scripted player and fails if the final state breaks any of a
 * list of checks. Run reads the options and turns a PlayException into a message and a false
 * result, while PlayThrough does the work and can be called directly. One Play instance is shared
 * by the player, the ledger and the optional interruptions. The story must be finished before
 * Report and Faults run, since both read the end state from the game, the ledger and the static
 * campaign and player data.
 */
namespace Quenby.Playtest;

/// <summary>Plays the whole game from an empty data folder, and reports on its economy.</summary>
public static class Story
{
    const int LevelsBetweenReports = 10;
    const int ClosingLevels = 10;

    /// <summary>The price of the one side task that no player can skip.</summary>
    const int TutorialSideTaskStars = 1;

    [Verb("story", "[--seed S] [--restarts]")]
    static bool Run(Arguments arguments)
    {
        var (seed, withRestarts) = (arguments.Number("seed", 1), arguments.Flag("restarts"));
        arguments.End();
        try
        {
            PlayThrough(seed, withRestarts);
            Console.WriteLine("The story is finished, and no error was logged.");
            return true;
        }
        catch (PlayException failure)
        {
            // Only a PlayException becomes a failed result; other exception types pass through to
            // the caller.
            Console.Error.WriteLine(failure.Message);
            return false;
        }
    }

    /// <summary>Throws if the player is stranded, an error is logged or the economy does not add up.</summary>
    public static void PlayThrough(int seed, bool withRestarts)
    {
        using var game = Play.New(new PlayOptions { Seed = seed, FrameTime = 1 / 30f });
        // The same seed goes to the game, the player and the interruptions. A null interruptions
        // object means a run without restarts, and the code below tests for that.
        var (player, ledger, interruptions) = (new StoryPlayer(game, seed), new Ledger(game), withRestarts ? new Interruptions(game, seed) : null);
        // Subscribed before play starts, so that progress lines appear during the run: level 20
        // prints one, level 25 does not.
        ledger.Won += level =>
        {
            if (level % LevelsBetweenReports == 0)
                Console.WriteLine($"level {level}: {PlayerDataInfo.PlayerTaskData.NumStarsSpent} stars spent, {game.Coins} coins in hand");
        };
        try
        {
            if (interruptions == null)
                player.FinishStory();
            else
                interruptions.During(() => player.FinishStory());
            // Printed before the checks, so the figures are on the console even when the run is
            // then rejected.
            Report(game, player, ledger);
            if (interruptions != null)
                Console.WriteLine($"stops: {Listed(interruptions.Stops)}");
            // Faults is lazy, so ToList runs every check, and the pattern matches only a list with
            // at least one entry. All faults then go into a single failure, one per line, which
            // the catch below also handles.
            if (Faults(game, ledger, interruptions).ToList() is [_, ..] faults)
                throw game.Failure(string.Join('\n', faults));
        }
        catch (PlayException)
        {
            // The failure lists the errors already, and must not be replaced by a second one on disposal.
            game.ExpectError("");
            throw;
        }
    }

    static void Report(Play game, StoryPlayer player, Ledger ledger)
    {
        // Star prices are summed from the configuration, so the report follows changes to task
        // costs. The tutorial's side task is added to the main total when working out the earliest
        // possible finish: a story costing 200 stars needs 201.
        var (main, side) = (Campaign.Cost(ConfigManager.GetMainTaskConfigs()), Campaign.Cost(ConfigManager.GetSideTaskConfigs()));
        var priced = Campaign.Items.Where(item => item.IsPurchasable()).ToList();
        var bought = priced.FindAll(item => item.State == CollectionItemState.OBTAINED);
        Console.WriteLine($"""
            stars: {Campaign.StarsBy(Campaign.Levels)} won, {main} for the story, {side} for side tasks, {game.Stars} to spare
            last main task: after level {ledger.StoryEndLevel}; without side tasks it would be after level {Campaign.LevelThatPays(main + TutorialSideTaskStars)}
            play: {player.LevelsPlayed} attempts, {player.RetriesBought} retries bought in {player.CloseLosses} close losses, {player.WaitsForLives} waits for lives
            coins: {Listed(ledger.Coins)}; {game.Coins} left, at most {ledger.MostCoins} in hand
            priced items: {bought.Count} of {priced.Count} bought, worth {bought.Sum(item => item.Cost)} of {priced.Sum(item => item.Cost)}
            longest runs of wins: {ledger.LongestWithoutTask} without a task, {ledger.LongestWithoutPurchase} without a purchase
            season's ladder: topped at level {ledger.LadderTopLevel}
            """);
    }

    static IEnumerable<string> Faults(Play game, Ledger ledger, Interruptions? interruptions)
    {
        // Every step must be completed, side tasks included.
        foreach (var step in Campaign.Steps.Where(step => step.Status() != TaskStatus.COMPLETED))
            yield return $"{step.Id} is not done.";
        // Items that are not for sale must all be obtained by the end; those for sale are judged
        // by their share further down.
        foreach (var item in Campaign.Items.Where(item => !item.IsPurchasable() && item.State != CollectionItemState.OBTAINED))
            yield return $"{item.Id} was never earned.";
        // Stars in hand must equal those won on all levels less the cost of all steps: 300 won and
        // 280 spent must leave exactly 20. A surplus fails as well as a shortage.
        if (game.Stars != Campaign.StarsBy(Campaign.Levels) - Campaign.Cost(Campaign.Steps))
            yield return "Stars were lost or made on the way.";
        // Passes only once no reward is configured for the current day number.
        if (ConfigManager.GetTaskRewardConfigByDayNumber(PlayerDataInfo.PlayerTaskData.CurrentDayNumber) != null)
            yield return "A day's gift is out of reach.";
        if (!PlayerDataInfo.IsTutorialCompleted)
            yield return "The tutorial never ended.";
        // The last main task must fall within the closing levels: with 100 levels, 90 fails and 91
        // passes.
        if (ledger.StoryEndLevel <= Campaign.Levels - ClosingLevels)
            yield return "The story ends too early.";
        // The average of ones and zeros is the share bought, counted by items and not by price.
        // Exactly half fails: 10 of 20 is a fault, 11 is not. Average throws on an empty sequence,
        // so at least one item must be for sale.
        if (Campaign.Items.Where(item => item.IsPurchasable()).Average(item => item.State == CollectionItemState.OBTAINED ? 1 : 0) <= 0.5)
            yield return "The coins did not buy most of what is for sale.";
        if (ledger.LadderTopLevel == 0)
            yield return "The season's ladder was not topped.";
        // Without interruptions the comparison is null == false, which is false, so no stage is
        // reported. With them, each stage missing from StagesStopped gives its own fault.
        foreach (var stage in Enum.GetValues<FeatureUnlocked>().Where(stage => interruptions?.StagesStopped.Contains(stage) == false))
            yield return $"The tutorial's {stage} stage was never interrupted.";
    }

    static string Listed(IEnumerable<KeyValuePair<string, int>> counts) => string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));
}
