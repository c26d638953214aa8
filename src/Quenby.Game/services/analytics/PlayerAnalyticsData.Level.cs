/*
 * Collects what happens in one level: power-ups, cheats, boosters, hints, coins, time and moves.
 * The counters rise during play, and ResetDataOnLevelOver takes them back to a starting state.
 * Moves are kept in two collections that share one move number. Both hold default entries for
 * MOVES_DATA_COUNT moves from the outset, and recording a move replaces its entries.
 */
using Match3;

namespace Quenby;

// The counters of the level being played. They are properties, and so are never saved.
public sealed partial class PlayerAnalyticsData
{
    /// <summary>
    /// Move numbers run from 0 to 2. The default entries and the limit on recording both depend on
    /// this value, so they change together.
    /// </summary>
    public const int MOVES_DATA_COUNT = 3;

    public Dictionary<PowerUpType, int> PowerUpCreatedCountDict { get; } = [];
    public Dictionary<PowerUpType, int> PowerUpUsedCountDict { get; } = [];
    public Dictionary<PowerUpComboType, int> PowerUpComboUsedCountDict { get; } = [];
    public Dictionary<CheatType, int> CheatsUsedCountDict { get; } = [];
    public Dictionary<CheatType, int> CheatsPurchasedCountDict { get; } = [];
    public Dictionary<BoosterType, int> BoostersUsedCountDict { get; } = [];
    public Dictionary<int, (List<Vector2Int> Cells, string SwapType)> MovesCoordsDataDict { get; } = [];
    /// <summary>
    /// An index here is the move number that is the key in MovesCoordsDataDict. A null entry is a
    /// move recorded without elements, while a list holding "null" is the default for a move not
    /// yet recorded.
    /// </summary>
    public List<List<string>?> MovesCoordsElementsEffectedList { get; } = [];

    /// <summary>
    /// True from the start, so a level that is left early needs no call to be reported as such.
    /// </summary>
    public bool GameClosedWithoutResult { get; private set; } = true;
    public float TimeTakenInLevel { get; private set; }
    public float InactiveTimeInLevel { get; private set; }
    public int HintsGiven { get; private set; }
    public int MovesExtended { get; private set; }
    public long StartUnixTime { get; private set; } = TimerHelper.CurrentUnixTime();
    public int TotalCoinsPurchased { get; private set; }
    public int InvalidMovesCount { get; private set; }
    public int ValidMovesCount { get; private set; }
    public int ObjectiveMovesCount { get; private set; }

    /// <summary>The number of the next move to record.</summary>
    public int MovesCoordsDataKey { get; private set; }

    public static int GetMovesDataMaxCount() => MOVES_DATA_COUNT;

    /// <summary>The level has its result now.</summary>
    public void SetGameClosedWithoutResult() => GameClosedWithoutResult = false;
    public void IncrementMovesCoordsDataKey() => MovesCoordsDataKey++;
    public void SetLevelStartUnixTime() => StartUnixTime = TimerHelper.CurrentUnixTime();
    /// <summary>
    /// Worked out only when called: a start at 1000 and a call at 1090 give 90 seconds.
    /// SetLevelStartUnixTime has to run first for each level.
    /// </summary>
    public void UpdateTimeTakenInLevel() => TimeTakenInLevel = TimerHelper.CurrentUnixTime() - StartUnixTime;
    public void SetInactiveTime(int seconds) => InactiveTimeInLevel = seconds;
    public void UpdateHintsGivenCount(int increment) => HintsGiven += increment;
    public void UpdateTotalCoinsPurchased(int coins) => TotalCoinsPurchased += coins;
    public void IncrementMovesExtendedCount() => MovesExtended++;
    public void IncrementPowerUpCreatedFromPowerUpType(PowerUpType type) => PowerUpCreatedCountDict.Increase(type);
    public void IncrementPowerUpUsedFromPowerUpType(PowerUpType type) => PowerUpUsedCountDict.Increase(type);
    public void IncrementPowerUpComboUsedFromPowerUpComboType(PowerUpComboType type) => PowerUpComboUsedCountDict.Increase(type);
    public void IncrementCheatsUsedCountFromCheatType(CheatType type) => CheatsUsedCountDict.Increase(type);
    public void IncrementCheatsPurchasedCountFromCheatType(CheatType type, int amount) => CheatsPurchasedCountDict.Increase(type, amount);
    public void IncrementBoosterUsedCountFromBoosterType(BoosterType type) => BoostersUsedCountDict.Increase(type);
    public void IncrementInvalidMoves() => InvalidMovesCount++;
    public void IncrementValidMoves() => ValidMovesCount++;
    public void IncrementObjectiveMovesCount() => ObjectiveMovesCount++;
    /// <summary>
    /// Replaces an entry and adds none, so the move must be from 0 to 2 or the list throws.
    /// </summary>
    public void AddDataToMovesCoordsElementEffectedList(int move, List<string>? elements) => MovesCoordsElementsEffectedList[move] = elements;

    public void AddDataToMovesCoordsDataDict(int move, List<Vector2Int> cells, string swapType)
    {
        // A move number without a default entry is ignored, so the dictionary keeps its fixed set
        // of keys.
        if (MovesCoordsDataDict.ContainsKey(move))
            MovesCoordsDataDict[move] = (cells, swapType);
    }

    public void ResetDataOnLevelOver()
    {
        GameClosedWithoutResult = true;
        TimeTakenInLevel = InactiveTimeInLevel = 0;
        // Zero is no usable start. Until SetLevelStartUnixTime is called for the next level, the
        // time taken would be counted from 1970.
        StartUnixTime = 0;
        HintsGiven = MovesExtended = TotalCoinsPurchased = InvalidMovesCount = ValidMovesCount = ObjectiveMovesCount = MovesCoordsDataKey = 0;
        InitializeDictionaries();
    }

    /// <summary>
    /// Run by the constructor as well as by the reset, so new and reused objects begin with the
    /// same keys and default moves.
    /// </summary>
    void InitializeDictionaries()
    {
        Zero(PowerUpCreatedCountDict);
        Zero(PowerUpUsedCountDict);
        Zero(PowerUpComboUsedCountDict);
        Zero(CheatsUsedCountDict);
        Zero(CheatsPurchasedCountDict);
        Zero(BoostersUsedCountDict);
        // The list must be emptied because the loop appends to it. The dictionary needs no
        // clearing, as the loop overwrites keys 0 to 2.
        MovesCoordsElementsEffectedList.Clear();
        for (var move = 0; move < MOVES_DATA_COUNT; move++)
        {
            // New lists are made for each move, so changing one move's cells cannot alter
            // another's.
            MovesCoordsDataDict[move] = ([Vector2Int.Zero, Vector2Int.Zero], "Normal");
            MovesCoordsElementsEffectedList.Add(["null"]);
        }
    }

    static void Zero<TKey>(Dictionary<TKey, int> counts) where TKey : struct, Enum
    {
        // Clearing first leaves AddMissingKeys an empty dictionary to fill, so no count from the
        // last level stays.
        counts.Clear();
        counts.AddMissingKeys();
    }
}
