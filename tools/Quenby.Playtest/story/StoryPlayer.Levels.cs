/*
 * Plays a match level from its start window back to the lobby and counts the outcomes. StartLevel
 * presses Play; in the match scene PlayLevel lets a LevelBot play and asks BuyRetry after a loss.
 * Both use attempts, which decides when boosters are spent and when to give up.
 */
using Match3;

namespace Quenby.Playtest;

public sealed partial class StoryPlayer
{
    /// <summary>A loss is close when no more than this share of the goals is left.</summary>
    const float CloseShare = 0.2f;
    const int MostRetries = 2;
    /// <summary>
    /// Each attempt raises LevelsPlayed, which PlayUntil takes for progress, so this limit is what
    /// ends endless losing on one level.
    /// </summary>
    const int MostAttempts = 60;

    (int Level, int Count) attempts;

    public int LevelsPlayed { get; private set; }
    public int CloseLosses { get; private set; }
    public int RetriesBought { get; private set; }

    /// <summary>Boosters are kept for a level that has been lost twice.</summary>
    bool StartLevel()
    {
        if (!game.CanClick("LevelInfo/Play"))
            return false;
        if (attempts.Level == game.Level && attempts.Count >= 2)
        {
            foreach (var booster in LevelInfoView.Boosters.Where(booster => PlayerDataInfo.GetBoosterAmountByType(booster) > 0).Take(1))
                game.Click($"LevelInfo/{booster}");
        }
        return Try("LevelInfo/Play");
    }

    void PlayLevel()
    {
        attempts = (game.Level, attempts.Level == game.Level ? attempts.Count + 1 : 1);
        if (attempts.Count > MostAttempts)
            throw Stuck();
        var bot = new LevelBot(game, seed * 1000 + LevelsPlayed++);
        var won = bot.PlayLevel();
        for (var retries = 0; !won && retries < MostRetries && BuyRetry(bot, retries); retries++)
            won = bot.PlayLevel();
        if (won)
            game.Click("Collect");
        else
            game.Click("Close").Click("LevelInfo/Close");
        game.AwaitScene<LobbyManager>();
    }

    bool BuyRetry(LevelBot bot, int retries)
    {
        var left = bot.Board.Objectives.GetIncompleteObjectiveIconIdAndCount().Values.Sum();
        // With 30 goals in all, 6 may be left; with 3, the share is 0.6 and is raised to 1.
        if (left > Math.Max(1, CloseShare * bot.Board.Level.Boards.GetLevelObjectives().Sum(goal => goal.TotalCount)))
            return false;
        // Counted before the price is checked, so close losses that the coins cannot cover are
        // included.
        CloseLosses++;
        if (game.Coins < ConfigManager.GetRetryByNumRetries(retries).Cost)
            return false;
        game.Click("PlayOn");
        RetriesBought++;
        return true;
    }
}
