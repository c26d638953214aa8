using Rewards = System.Collections.Generic.OrderedDictionary<string, int>;

namespace Quenby.Content;

/// <summary>content/Events/Calendar.json: each event once, and how often it comes round.</summary>
sealed record CalendarSource(DateTimeOffset Start, int Years, DateTimeOffset LastEnd, SeasonSource Seasons, PiggyBankSource PiggyBanks)
{
    /// <summary>Periods without a gap; each ends where the next starts. One more after the calendar's years runs to the last end.</summary>
    public IEnumerable<Period> Periods(int months)
    {
        var count = Years * 12 / months;
        return Enumerable.Range(0, count + 1).Select(i =>
            new Period(i, Start.AddMonths(i * months), i < count ? Start.AddMonths((i + 1) * months) : LastEnd, IsLast: i == count));
    }

    public IEnumerable<Season> AllSeasons() => Periods(Seasons.Months).Select(period => new Season(period, Seasons.Themes[period.Index % Seasons.Themes.Length]));
}

sealed record SeasonSource(int Months, string[] Themes, int BankLimit, string PremiumIcon, int PremiumLives, Rung[] Ladder);

/// <summary>A level of the ladder; the first is level 0, whose paid slot is the premium pass.</summary>
sealed record Rung(int Points, Rewards Free, Rewards Paid);

sealed record PiggyBankSource(int Months, float Share, int CooldownHours, int Claims, PiggyBankMilestone[] Milestones);

sealed record PiggyBankMilestone(int Coins, int Paid, string Product);

sealed record Period(int Index, DateTimeOffset Start, DateTimeOffset End, bool IsLast);

sealed record Season(Period Period, string Theme)
{
    public string Id => $"Season_{Period.Start.Year}_{Period.Start.Month:00}";
}
