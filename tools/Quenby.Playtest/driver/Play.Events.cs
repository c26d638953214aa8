namespace Quenby.Playtest;

public sealed partial class Play
{
    public PiggyBankEventConfig PiggyBank => ConfigManager.GetPiggyBankEventConfigById(GameEventsDispatcher.RunningEventId(GameEventType.PIGGY_BANK))!;

    /// <summary>Taps a running event's button in the lobby, and waits until its window has settled.</summary>
    public Play OpenEvent(GameEventType type) =>
        Click($"{GameEventsDispatcher.RunningEventId(type)}EventButton").Until(() => Scenes.Loaded.Count > 1).Wait(0.4f);

    /// <summary>Credits the season with this many easy wins.</summary>
    public Play EarnSeasonPoints(int wins)
    {
        for (var i = 0; i < wins; i++)
            GameEventsDispatcher.OnClearMatch3Level(0);
        return this;
    }

    public Play FillPiggyBank(int coins)
    {
        PlayerDataUtils.SetPiggyCoins(PiggyBank.Id, coins);
        return this;
    }

    /// <summary>Leaves this many lives, with the refill just begun.</summary>
    public Play SpendLivesDownTo(int lives)
    {
        PlayerDataUtils.UpdateLivesCollectionTimeStampsToNow();
        PlayerDataUtils.DeductCurrency(PlayerCurrencyType.LIFE, Lives - lives);
        Find<SceneManager>().StartLivesCountdown();
        return this;
    }

    /// <summary>Waits for a rewards popup and closes it.</summary>
    public Play AcceptReward() => Click("TapToClose").Step(2);

    /// <summary>From the lobby and back, paying for more moves if it must.</summary>
    public Play WinNextLevel()
    {
        var bot = new LevelBot(OpenLevelInfo().Click("LevelInfo/Play"));
        while (!bot.PlayLevel())
            Click("PlayOn");
        return Click("Collect").AwaitLobby();
    }
}
