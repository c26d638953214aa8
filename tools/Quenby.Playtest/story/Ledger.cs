using Match3;

namespace Quenby.Playtest;

/// <summary>Watches a run and books every change of coins to what was on the screen. What a crash takes back stays booked.</summary>
public sealed class Ledger
{
    readonly Play game;
    readonly SortedDictionary<string, int> coins = [];
    readonly SortedSet<int> levelsWithTask = [], levelsWithPurchase = [];
    PlayerTaskData? save;
    (int Coins, int StarsSpent, int Level) last;

    public Ledger(Play game)
    {
        this.game = game;
        game.Stepped += Watch;
    }

    /// <summary>Raised with the number of a level that has just been won.</summary>
    public event Action<int>? Won;

    public IReadOnlyDictionary<string, int> Coins => coins;

    /// <summary>The last level won when the last main task was paid for.</summary>
    public int StoryEndLevel { get; private set; }

    /// <summary>0 if the season's ladder was not topped.</summary>
    public int LadderTopLevel { get; private set; }

    public int MostCoins { get; private set; }

    /// <summary>The most wins in a row after which no task could be paid for.</summary>
    public int LongestWithoutTask => LongestGap(levelsWithTask);

    public int LongestWithoutPurchase => LongestGap(levelsWithPurchase);

    int LevelsWon => game.Level - 1;

    static int LongestGap(SortedSet<int> levels) => levels.Zip(levels.Skip(1).Append(Campaign.Levels + 1), (one, next) => next - one - 1).DefaultIfEmpty().Max();

    static string AccountOf(int change) =>
        Scenes.Active.Name == Match3GameManager.SceneName ? change > 0 ? "levels" : "retries"
        : change < 0 ? "furniture and recipes"
        : Scenes.Find<PiggyBankView>() != null ? "piggy bank"
        : Scenes.Find<SeasonPassView>() != null ? "season"
        : Scenes.Find<CollectionCatalogueView>() != null || Scenes.Find<CollectionSetView>() != null ? "chests"
        : Scenes.IsLoaded(DailyLoginManager.SceneName) ? "calendar"
        : "day gifts";

    void Watch()
    {
        var before = last;
        last = (game.Coins, PlayerDataInfo.PlayerTaskData.NumStarsSpent, game.Level);
        if (save != (save = PlayerDataInfo.PlayerTaskData) || last == before)
            return;
        if (last.Coins != before.Coins)
            Book(last.Coins - before.Coins);
        if (last.StarsSpent > before.StarsSpent)
            NoteTask();
        if (last.Level > before.Level)
            NoteWin();
    }

    void Book(int change)
    {
        var account = AccountOf(change);
        coins[account] = coins.GetValueOrDefault(account) + change;
        MostCoins = Math.Max(MostCoins, game.Coins);
        if (change < 0 && Scenes.Active.Name == LobbyManager.SceneName)
            levelsWithPurchase.Add(LevelsWon);
    }

    void NoteTask()
    {
        levelsWithTask.Add(LevelsWon);
        if (StoryEndLevel == 0 && StoryPlayer.NextTask == null)
            StoryEndLevel = LevelsWon;
    }

    void NoteWin()
    {
        if (LadderTopLevel == 0 && ConfigManager.GetSeasonPassConfigByEventId(PlayerDataInfo.SeasonPassEventId)?.MaxLevel <= PlayerDataInfo.SeasonPassCurrentLevel)
            LadderTopLevel = LevelsWon;
        Won?.Invoke(LevelsWon);
    }
}
