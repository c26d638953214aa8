namespace Quenby.Playtest;

/// <summary>
/// What each paid period should hold by the real time: every grant is added to a period that still runs by the real time,
/// or begins one then. Beside each end, how much the period may read more or less than that on a device, and why.
/// </summary>
public sealed class PaidTimeModel
{
    /// <summary>The periods by the names that the walks give them: unlimited lives and each unlimited booster.</summary>
    public static readonly string[] Periods = ["lives", nameof(BoosterType.TRIPLE_CHICK), nameof(BoosterType.SHARK_LION), nameof(BoosterType.LAMI)];

    /// <summary>Whole seconds on either side of a grant and the frames between the grant and its reading.</summary>
    public const int Slack = 3;

    readonly Dictionary<string, Expected> periods = [];

    /// <summary>One period: its end by the real time, and what it may read more or less than that.</summary>
    public sealed class Expected
    {
        public DateTimeOffset End { get; set; }
        public double MayGain { get; set; }
        public double MayLose { get; set; }

        /// <summary>Why it may, for the message of a walk that fails.</summary>
        public List<string> Why { get; } = [];
    }

    public IEnumerable<KeyValuePair<string, Expected>> All => periods;

    public bool Has(string period) => periods.ContainsKey(period);

    public Expected this[string period] => periods[period];

    /// <summary>Added to a period that runs by the real time, or one begun then. Answers whether it began one.</summary>
    public bool Grant(string period, double seconds, DateTimeOffset at)
    {
        var begins = !periods.TryGetValue(period, out var expected) || expected.End <= at;
        expected ??= periods[period] = new Expected();
        expected.End = (begins ? at : expected.End).AddSeconds(seconds);
        return begins;
    }

    /// <summary>The item that a reward grants the period by.</summary>
    public static string ItemOf(string period) => period switch
    {
        "lives" => "Currency_Lives_Unlimited",
        nameof(BoosterType.TRIPLE_CHICK) => "Booster_Chick_Unlimited",
        nameof(BoosterType.SHARK_LION) => "Booster_Lion_Unlimited",
        _ => "Booster_Lami_Unlimited",
    };

    /// <summary>The period as the running game holds it.</summary>
    public static PaidPeriod Read(string period) => period == "lives"
        ? PlayerDataInfo.PlayerUnlimitedLivesPeriod
        : PlayerDataInfo.GetUnlimitedBoosterDataByType(Enum.Parse<BoosterType>(period))?.Period ?? PaidPeriod.None;

    /// <summary>Seconds that the running game has left of the period; none once it has ended.</summary>
    public static long LeftOf(string period) => Read(period) is { Runs: true } running ? running.Left : 0;

    /// <summary>
    /// Each period against the running game, at this real time: it holds what the real time leaves it, no less than it may lose
    /// and no more than it may gain, give or take <see cref="Slack"/>. Answers what is wrong, or null.
    /// </summary>
    public string? Check(DateTimeOffset now)
    {
        var wrong = new List<string>();
        foreach (var (period, expected) in periods)
        {
            var due = (expected.End - now).TotalSeconds;
            var left = LeftOf(period);
            var (least, most) = (due - expected.MayLose - Slack, Math.Max(0, due + expected.MayGain + Slack));
            if (left >= least && left <= most)
                continue;
            var allowed = expected.Why.Count == 0 ? "" : $" (allowed: {string.Join(", ", expected.Why)})";
            wrong.Add($"{period} holds {left} s where {Math.Max(0, due):0} s are due, -{expected.MayLose:0} +{expected.MayGain:0} s{allowed}");
        }
        return wrong.Count == 0 ? null : string.Join("; ", wrong);
    }
}
