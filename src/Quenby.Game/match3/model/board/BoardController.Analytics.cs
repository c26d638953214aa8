/*
 * Connects the board to the player statistics. The start of a level hooks the callbacks that later
 * feed the counters, and the end is reported either when the cleared screen appears or when the
 * scene closes on an unfinished or lost level. Events are sent through one wrapper that logs
 * exceptions instead of letting them reach the game.
 */
namespace Match3;

public sealed partial class BoardController
{
    /// <summary>
    /// Sets up the callbacks before anything is sent, so a failing start event still leaves
    /// purchases and the level's end tracked.
    /// </summary>
    void ReportLevelStart()
    {
        cheatsController.SetOnCheatPurchasedAction(OnCheatsPurchased);
        levelController.SetOnMovesExtendedAction(PlayerAnalyticsDataUtils.IncrementMovesExtendedCount);
        levelClearedController.SetOnLevelClearedUIDisplayed(OnLevelClearedDisplayed);
        match3GameManager.SetOnMatch3SceneClose(SetLevelEndedDataAndTriggerEvent);
        match3GameManager.SetOnCoinsPurchased(PlayerAnalyticsDataUtils.UpdateTotalCoinsPurchased);
        foreach (var booster in boosterController.GetBoosters())
            PlayerAnalyticsDataUtils.IncrementBoosterUsedCountFromBoosterType(booster);

        PlayerDataUtils.IncrementLevelAttemptNumber();
        PlayerAnalyticsDataUtils.SetLevelStartUnixTime();
        Report("m3 start event", () =>
        {
            PlayerAnalyticsController.LogM3GameplayPlayerStatEvent();
            PlayerAnalyticsController.LogBoostersPurchasedEvent();
        });
    }

    void OnLevelClearedDisplayed()
    {
        SetLevelEndedDataAndTriggerEvent();
        PlayerAnalyticsDataUtils.UpdateLevelsClearedInADayCount();
    }

    /// <summary>
    /// The inactive seconds and the time taken are stored first, so both are up to date when the
    /// event goes out.
    /// </summary>
    void SetLevelEndedDataAndTriggerEvent()
    {
        PlayerAnalyticsDataUtils.SetInactiveTime(match3GameManager.GetInactiveTimeValue());
        PlayerAnalyticsDataUtils.UpdateTimeTakenInLevel();
        Report("m3 level end analytics event", () => PlayerAnalyticsController.LogEventAtGameEnd(boardState, levelController.MovesLeft, level.Limit));
    }

    /// <summary>
    /// Counting and sending share one guard: if the count throws, the event is not sent either.
    /// </summary>
    static void OnCheatsPurchased(CheatType cheatType, int amount) => Report("cheat purchased event", () =>
    {
        PlayerAnalyticsDataUtils.IncrementCheatsPurchasedCountFromCheatType(cheatType, amount);
        PlayerAnalyticsController.LogCheatPurchasedEvent(cheatType, amount);
    });

    /// <summary>Scripted moves say nothing about the player, and are left out.</summary>
    void RecordMove(string kind, Vector2Int origin, Vector2Int target = default, List<string>? colors = null)
    {
        if (boardState != BoardState.TUTORIAL)
            PlayerAnalyticsDataUtils.AddDataToMovesDataDict(origin, target, kind, colors);
    }

    // A level goes on whether or not it can be reported.
    static void Report(string what, Action send)
    {
        // The action runs at once on the calling thread, so values captured by the lambdas are
        // those of this moment.
        try
        {
            send();
        }
        catch (Exception exception)
        {
            Log.Error($"error while logging {what} {exception}");
        }
    }
}
