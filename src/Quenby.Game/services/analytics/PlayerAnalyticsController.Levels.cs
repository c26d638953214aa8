/*
 * Builds and sends the events of a match-3 level: its booster counts, purchases made for it and
 * the report at its end. Each event passes Send a function that builds the parameters, starting
 * with the shared Attempt fields. The Per helpers turn counter dictionaries into flat name and
 * value pairs, because every count travels as its own parameter. The figures come from Match3Data
 * and AnalyticsData, which LogEventAtGameEnd clears once the report has been handed over.
 */
using Match3;
using static Quenby.EVENT_NAMES_REF;
using static Quenby.PlayerDataInfo;

namespace Quenby;

public static partial class PlayerAnalyticsController
{
    /// <summary>
    /// Read afresh for each event. MatchID joins player, level and attempt, so player p7 on level
    /// 12 at attempt 3 gives "p7_12_3".
    /// </summary>
    static (string, object?)[] Attempt =>
        [Player, ("MatchID", $"{PlayerId}_{PlayerLevel}_{Match3Data.AttemptNumber}"), LevelNumber, ("AttemptNumber", Match3Data.AttemptNumber)];

    public static void LogM3GameplayPlayerStatEvent() => Send(GAMEPLAY_PLAYER_STATS, () =>
    [
        .. Attempt, ("OngoingStreak", Match3Data.OngoingStreak), ("StreakNumber", Match3Data.StreakNumber),
        .. PerBooster("Used", AnalyticsData.BoostersUsedCountDict, upTo: BoosterType.LAMI),
        ("CurrentStars", PlayerStars), ("CurrentCoins", PlayerCoins),
    ]);

    public static void LogBoostersPurchasedEvent() => Log.Guard(() =>
    {
        // The check runs inside the guard too, since reading the counters could fail just as
        // sending could.
        var bought = Match3Data.BoostersPurchasedCountDict;
        if (bought.Values.Any(count => count != 0))
            Send(BOOSTERS_PURCHASED, () => [.. Attempt, .. PerBooster("Purchased", bought, upTo: BoosterType.RETRY_LAMI_CHICK)]);
    });

    public static void LogCheatPurchasedEvent(CheatType cheatType, int amount) => Send(CHEAT_PURCHASED, () =>
        [.. Attempt, ("CheatTypeBought", cheatType.ToString()), ("Amount", amount)]);

    /// <summary>Also resets the level's counters, whether or not the event could be sent.</summary>
    public static void LogEventAtGameEnd(BoardState boardState, int movesLeft, int movesGiven)
    {
        // Must come before the reset, because the report reads the same counters that are cleared
        // below.
        Send(END_OF_GAME_STATS, () => LevelReport(AnalyticsData, boardState, movesLeft, movesGiven));
        Log.Guard(() =>
        {
            // The two resets share a guard: if the first throws, the second does not run.
            AnalyticsData.ResetDataOnLevelOver();
            PlayerAnalyticsDataUtils.ResetMatch3DataOnLevelOver();
        });
    }

    /// <summary>
    /// Any board state other than WIN or LOST is reported as "give up". ActiveTime is the time
    /// taken less the inactive time, so 90 with 15 inactive gives 75. MovesExtended is sent under
    /// two names, and a move without a list of affected elements is written as "null".
    /// </summary>
    static (string, object?)[] LevelReport(PlayerAnalyticsData level, BoardState boardState, int movesLeft, int movesGiven) =>
    [
        .. Attempt, ("NumMovesLeftOver", movesLeft),
        ("LevelOutcome", boardState switch { BoardState.WIN => "win", BoardState.LOST => "out of moves", _ => "give up" }),
        ("MovesExtension", level.MovesExtended), ("TotalPowerUpsCreated", level.PowerUpCreatedCountDict.Values.Sum()),
        .. PerPowerUp("Created", level.PowerUpCreatedCountDict),
        .. PerPowerUp("Used", level.PowerUpUsedCountDict),
        .. PerCombination(level.PowerUpComboUsedCountDict),
        .. PerCheat("Purchased", level.CheatsPurchasedCountDict),
        .. PerCheat("Used", level.CheatsUsedCountDict),
        ("HintsGiven", level.HintsGiven), ("LastPartSkip", false),
        ("TimeTaken", level.TimeTakenInLevel), ("ActiveTime", level.TimeTakenInLevel - level.InactiveTimeInLevel),
        ("NumberOfMovesGiven", movesGiven), ("TimesExtraMovesPurchased", level.MovesExtended),
        .. PerMove("", move => string.Concat(level.MovesCoordsDataDict[move].Cells) + level.MovesCoordsDataDict[move].SwapType),
        .. PerMove("Entities", move => string.Join(", ", level.MovesCoordsElementsEffectedList[move] ?? ["null"])),
        ("NumberOfValidMoves", level.ValidMovesCount), ("NumberOfInValidMoves", level.InvalidMovesCount), ("CoinsPurchased", level.TotalCoinsPurchased),
    ];

    /// <summary>
    /// Covers booster numbers 1 to upTo inclusive and skips 0, giving names such as
    /// NumBooster1Used. Each number in that range needs an entry in the dictionary, or the lookup
    /// throws; a new booster placed before upTo in the enum shifts the numbers that are sent.
    /// </summary>
    static IEnumerable<(string, object?)> PerBooster(string suffix, Dictionary<BoosterType, int> counts, BoosterType upTo) =>
        Enumerable.Range(1, (int)upTo).Select(number => ($"NumBooster{number}{suffix}", (object?)counts[(BoosterType)number]));

    /// <summary>
    /// The parameter names don't follow the enum: SHARK_H is sent as NumHShark. Every listed type
    /// must have an entry, even at zero, since the indexer throws on a missing key.
    /// </summary>
    static (string, object?)[] PerPowerUp(string suffix, Dictionary<PowerUpType, int> counts) =>
    [
        ("NumChick" + suffix, counts[PowerUpType.CHICK]),
        ("NumHShark" + suffix, counts[PowerUpType.SHARK_H]),
        ("NumVShark" + suffix, counts[PowerUpType.SHARK_V]),
        ("NumLion" + suffix, counts[PowerUpType.LION]),
        ("NumLami" + suffix, counts[PowerUpType.LAMI]),
    ];

    /// <summary>
    /// Ten pairs cover four kinds of piece, each with itself and with the others. The order within
    /// a pair is fixed, so a shark with a chick counts under CHICK_SHARK, and horizontal and
    /// vertical sharks are not told apart.
    /// </summary>
    static (string, object?)[] PerCombination(Dictionary<PowerUpComboType, int> counts) =>
    [
        ("NumChickChickUsed", counts[PowerUpComboType.CHICK_CHICK]),
        ("NumChickSharkUsed", counts[PowerUpComboType.CHICK_SHARK]),
        ("NumChickLionUsed", counts[PowerUpComboType.CHICK_LION]),
        ("NumChickLamiUsed", counts[PowerUpComboType.CHICK_LAMI]),
        ("NumSharkSharkUsed", counts[PowerUpComboType.SHARK_SHARK]),
        ("NumSharkLionUsed", counts[PowerUpComboType.SHARK_LION]),
        ("NumSharkLamiUsed", counts[PowerUpComboType.SHARK_LAMI]),
        ("NumLionLionUsed", counts[PowerUpComboType.LION_LION]),
        ("NumLionLamiUsed", counts[PowerUpComboType.LION_LAMI]),
        ("NumLamiLamiUsed", counts[PowerUpComboType.LAMI_LAMI]),
    ];

    /// <summary>
    /// GLOVE is sent as Mittens, so a search for the enum name won't find the parameter.
    /// </summary>
    static (string, object?)[] PerCheat(string suffix, Dictionary<CheatType, int> counts) =>
    [
        ("NumHammer" + suffix, counts[CheatType.HAMMER]),
        ("NumMittens" + suffix, counts[CheatType.GLOVE]),
        ("NumMicrowave" + suffix, counts[CheatType.MICROWAVE]),
    ];

    /// <summary>
    /// Asks for moves 0, 1 and 2 however many were played, so the sources need entries for all
    /// three. The prefix "Entities" gives EntitiesFirstMove, and an empty one gives FirstMove.
    /// </summary>
    static (string, object?)[] PerMove(string prefix, Func<int, string> describe) =>
        [(prefix + "FirstMove", describe(0)), (prefix + "SecondMove", describe(1)), (prefix + "ThirdMove", describe(2))];
}
