/*
 * Turns one calendar file into dated configs, a season atlas and an expanded string table, each as
 * a job of its own. Season.Id ties the three together: the config records, the picture names and
 * the text keys are all built from it, so a change to its form must reach all of them. Periods
 * come from CalendarSource without gaps, and the last one is treated apart, both in its end and in
 * its claims.
 */
using System.Text.Json;

namespace Quenby.Content;

/// <summary>Bakes content/Events into dated seasons and piggy banks, and gives every season its pictures and texts.</summary>
sealed class CalendarStep : BakeStep
{
    /// <summary>The string table that this step expands.</summary>
    public const string SeasonTable = "SeasonPass";

    const string Folder = "Events";

    /// <summary>The last bank never ends, so neither do its claims.</summary>
    const int EndlessClaims = 1_000_000;

    public override IEnumerable<BakeJob> Plan(Bakery bakery)
    {
        // Anything but exactly one calendar plans no jobs at all.
        if (bakery.Sources(Folder, "Calendar.json") is not [var file])
            yield break;
        // Called only inside the jobs' delegates, so planning parses nothing and a fault in the
        // calendar shows when a job runs. Each call parses anew, though SourceFile keeps the text.
        CalendarSource Calendar() => file.Read<CalendarSource>();

        yield return new BakeJob(file, output => WriteConfigs(Calendar(), output));
        var pictures = bakery.Sources(Folder, "*.svg").ToArray();
        // The calendar is an input beside the pictures because the names in the atlas come from
        // its seasons.
        yield return new BakeJob("Pictures", [file, .. pictures], output =>
            new ArtStep().BakeAtlas(bakery, "Art/Seasons", pictures, picture => NamedForSeasons(picture, Calendar()), output));
        foreach (var table in bakery.Sources("Strings", $"{SeasonTable}.json"))
            yield return new BakeJob(table.Path, [file, table], output => output.WriteJson(table.Path, WithSeasonTexts(table, Calendar())));
    }

    static void WriteConfigs(CalendarSource calendar, JobOutput output)
    {
        var (source, seasons) = (calendar.Seasons, calendar.AllSeasons().ToList());

        // Unindented: the same ladder forty times over is read at every start.
        output.Write("Data/Configs/Events/SeasonPass.json", JsonSerializer.SerializeToUtf8Bytes(new
        {
            seasonPassConfigs = seasons.Select(season => SeasonConfig(season, source)),
            seasonPassPremiumRewardConfigs = seasons.Select(season => new { id = season.Id, iconId = source.PremiumIcon, maxLives = source.PremiumLives }),
        }));
        output.WriteJson("Data/Configs/PiggyBankConfig.json", new
        {
            PiggyBankEventConfigsList = calendar.Periods(calendar.PiggyBanks.Months).Select(period => BankConfig(period, calendar.PiggyBanks)),
        });
    }

    /// <summary>
    /// Neighbouring periods share their boundary, so a season that another follows loses a second:
    /// one that gives way at midnight ends at 23:59:59. The last keeps its end exactly. Level 0 is
    /// a rung too, so a ladder of 31 rungs has a maxLevel of 30.
    /// </summary>
    static object SeasonConfig(Season season, SeasonSource source) => new
    {
        id = season.Id,
        startDate = season.Period.Start.ToUnixTimeSeconds(),
        endDate = season.Period.End.ToUnixTimeSeconds() - (season.Period.IsLast ? 0 : 1),
        isVisible = true,
        bankLimit = source.BankLimit,
        maxLevel = source.Ladder.Length - 1,
        milestoneRewards = source.Ladder.Select((rung, level) => new
        {
            milestoneLevel = level,
            milestonePoints = rung.Points,
            paidRewardsList = Lines(rung.Paid),
            freeRewardsList = Lines(rung.Free),
            isPremiumReward = level == 0,
        }),
    };

    static IEnumerable<object> Lines(OrderedDictionary<string, int> rewards) => rewards.Select(reward => new { itemId = reward.Key, quantity = reward.Value });

    /// <summary>
    /// Writes the period's end as it stands, unlike SeasonConfig, so a bank's endEpoch equals the
    /// startEpoch of the next. A cooldown of 2 hours goes out as 7200 seconds.
    /// </summary>
    static object BankConfig(Period period, PiggyBankSource source) => new
    {
        id = $"PiggyBank_{period.Start.Year}_{period.Start.Month:00}",
        category = "FreePaid",
        milestones = source.Milestones.Select(milestone => milestone.Coins),
        paidMilestones = source.Milestones.Select(milestone => milestone.Paid),
        cooldownDurationS = (int)TimeSpan.FromHours(source.CooldownHours).TotalSeconds,
        coinCollectionMultiplier = source.Share,
        startEpoch = period.Start.ToUnixTimeSeconds(),
        endEpoch = period.End.ToUnixTimeSeconds(),
        claimIAP = source.Milestones.Select(milestone => milestone.Product),
        titleLocalizeId = "PiggyBank_Title",
        noMilestoneDescriptionLocalizeId = "PiggyBank_Desc_Empty",
        firstMilestoneDescriptionLocalizeId = "PiggyBank_Desc_Filling",
        fullDescriptionLocalizeId = "PiggyBank_Desc_Full",
        infoDescriptionLocalizeId = "PiggyBank_Desc_Info",
        claimRewardLimit = period.IsLast ? EndlessClaims : source.Claims,
    };

    /// <summary>
    /// Events/Frost/Badge.svg has the theme Frost and the name Badge. Themes come round again, so
    /// the one drawing gets a name for each season of its theme, the season's id followed by Badge.
    /// </summary>
    static IEnumerable<Drawing> NamedForSeasons(SourceFile picture, CalendarSource calendar)
    {
        var theme = picture.Path.Split('/')[1];
        string[] names = [.. calendar.AllSeasons().Where(season => season.Theme == theme).Select(season => season.Id + picture.Name)];
        return [Drawing.ReadAll(picture).First() with { Names = names }];
    }

    static OrderedDictionary<string, string> WithSeasonTexts(SourceFile table, CalendarSource calendar)
    {
        var written = table.Read<OrderedDictionary<string, string>>();
        // A copy, because the loop adds keys to it while it enumerates the written ones. The
        // written keys stay in the result.
        var texts = new OrderedDictionary<string, string>(written);
        foreach (var season in calendar.AllSeasons())
        {
            // The shared texts go first, so that a theme's text for the same key replaces them.
            // SeasonPass_Any_Title becomes the season's id followed by _Title, and
            // SeasonPass_Frost_Title then overwrites it in Frost seasons.
            foreach (var prefix in (string[])[$"{SeasonTable}_Any_", $"{SeasonTable}_{season.Theme}_"])
            {
                foreach (var (key, text) in written.Where(entry => entry.Key.StartsWith(prefix, StringComparison.Ordinal)))
                    texts[$"{season.Id}_{key[prefix.Length..]}"] = text;
            }
        }
        return texts;
    }
}
