/*
 * Checks helpers for text, time, JSON, throttling and pooling. Tests of plain functions call them
 * directly, while the throttler and the pool need frames, so their tests start a Workbench game
 * and move its time on by hand. Some tests change static state such as Clock.Source and
 * GameLoop.IsLoading. xUnit makes a new instance for each case and disposes it afterwards, so the
 * reset in Dispose keeps one case from leaking into the next.
 */
using static Quenby.TimerHelper.DATE_TIME_TYPE;

namespace Quenby.Tests;

public sealed class UtilityTests : IDisposable
{
    public void Dispose() => Statics.ResetAll();

    /// <summary>
    /// With units, the value picks the units even though DAY_HOUR is passed: 59.9 is cut to 59s,
    /// 3725 drops its last 5 seconds, and 88200 is a day and 30 minutes, where the hours are zero
    /// and only 1d is written. Negative time counts as zero. Without units the format is obeyed,
    /// and the leading number is padded only when seconds stand alone.
    /// </summary>
    [Theory]
    [InlineData(59.9, DAY_HOUR, true, "59s")]
    [InlineData(3600, DAY_HOUR, true, "1h")]
    [InlineData(3725, DAY_HOUR, true, "1h 2m")]
    [InlineData(88200, DAY_HOUR, true, "1d")]
    [InlineData(-5, DAY_HOUR, true, "0s")]
    [InlineData(18180, HOUR_MINUTE, false, "5:03")]
    [InlineData(18184, HOUR_MINUTE_SECOND, false, "5:03:04")]
    [InlineData(245, MINUTE_SECOND, false, "4:05")]
    [InlineData(7, SECOND, false, "07")]
    public void Durations_are_written_short(double seconds, TimerHelper.DATE_TIME_TYPE format, bool withUnits, string expected) =>
        Assert.Equal(expected, TimerHelper.FormatText(TimeSpan.FromSeconds(seconds), format, autoFormat: withUnits, isAddSuffix: withUnits));

    [Fact]
    public void Days_are_the_players_own_and_a_reset_is_never_today()
    {
        // Eight in the evening at UTC-8 is already 04:00 on Tuesday in UTC, so the checks below
        // tell the player's day from the UTC day: 19 hours back is 01:00 on the same local day,
        // and 4 hours on is local midnight, a new day.
        var mondayTheFirst = new DateTimeOffset(2027, 2, 1, 20, 0, 0, TimeSpan.FromHours(-8));
        Clock.Source = new PlayClock(mondayTheFirst, TimeZoneInfo.CreateCustomTimeZone("West", mondayTheFirst.Offset, "West", "West"));
        var (now, local) = (TimerHelper.CurrentUnixTime(), TimerHelper.GetCurrentDateTime());

        Assert.True(TimerHelper.IsSameDayWithUnix(now, now - 19 * 3600));
        Assert.False(TimerHelper.IsSameDayWithUnix(now, now + 4 * 3600));
        Assert.Equal(now + 4 * 3600, TimerHelper.LocalDateTimeToUnixTimeStamp(TimerHelper.GetNextDayResetTime(local)));
        // The start is both a Monday and the first of a month, so a reset that could fall on the
        // current day would give February 1 in both checks.
        Assert.Equal(new DateTime(2027, 2, 8), TimerHelper.GetNextWeekResetTime(local));
        Assert.Equal(new DateTime(2027, 3, 1), TimerHelper.GetNextMonthResetTime(local));
    }

    /// <summary>
    /// Ten billion is the first number to be shortened. Below it the number is rounded to a whole
    /// one, but the short form cuts: 12,349,678,901 gives 12.34 B, where rounding would give 12.35.
    /// </summary>
    [Theory]
    [InlineData(1234.56, "1,235")]
    [InlineData(9_999_999_999, "9,999,999,999")]
    [InlineData(10_000_000_000, "10 B")]
    [InlineData(12_349_678_901, "12.34 B")]
    [InlineData(1_500_000_000_000, "1.50 T")]
    public void Only_very_long_numbers_are_shortened(double number, string expected) =>
        Assert.Equal(expected, DisplayHelper.FormatQuantityWithoutCulture(number));

    [Fact]
    public void A_dictionary_is_stored_as_two_lists_and_a_torn_one_is_refused()
    {
        const string Stored = """{"keys":["a","b"],"values":[1,2]}""";

        Assert.Equal(Stored, Json.Write(new SerializedDictionary<string, int> { ["a"] = 1, ["b"] = 2 }));
        Assert.Equal(2, Json.Read<SerializedDictionary<string, int>>(Stored)["b"]);
        // Two keys with one value cannot be paired, so reading must throw rather than drop a key;
        // ThrowsAny accepts whatever exception type the reader uses.
        Assert.ThrowsAny<Exception>(() => Json.Read<SerializedDictionary<string, int>>("""{"keys":["a","b"],"values":[1]}"""));
    }

    [Fact]
    public void Texts_take_parameters_that_may_be_keys_themselves()
    {
        // The first of two equal names wins, so amount stays 3. A value that starts with %$% is
        // looked up as a key, and when that key has no text its placeholder is left in the result
        // as written.
        var parameters = LocalizationHelper.GetParams([new("amount", "3"), new("name", "%$%General_Lami_Name"), new("amount", "4"), new("gone", "%$%General_Nothing")]);

        Assert.Equal("3 for Lami {gone}", Localization.Format("{amount} for {name} {gone}", parameters));
        Assert.Equal("%$%Nowhere_Text", LocalizationHelper.GetStringHelper("%$%Nowhere_Text"));
        Assert.Contains("General_Nothing", Localization.Get("General_Nothing"));
        // General_Nothing is listed once although it is asked for both as a parameter and
        // directly, and the unknown Nowhere_Text adds no entry.
        Assert.Equal(["General/General_Nothing"], Localization.MissingEntries);
    }

    [Fact]
    public void A_burst_of_requests_runs_the_work_once_and_a_failure_is_logged()
    {
        using var game = Workbench.Start().ExpectError("burnt");
        var runs = 0;
        var throttler = new Throttler(2000, () => ++runs == 1 ? throw new IOException("burnt") : Task.CompletedTask);

        // The second Start comes at 1.5 s and begins the 2 s delay anew, so nothing has run at 3 s
        // and the work runs once by 4 s. That run throws, which leaves the shared task open; the
        // next Start runs the work again and its success completes that same task.
        var first = throttler.Start();
        game.Wait(1.5f);
        Assert.Same(first, throttler.Start());
        game.Wait(1.5f);
        Assert.Equal(0, runs);
        game.Wait(1);
        Assert.Equal((1, false), (runs, first.IsCompleted));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("burnt"));

        game.Await(throttler.Start());
        Assert.True(first.IsCompleted);
    }

    /// <summary>
    /// Five frames make five objects in play, while behind a loading screen all 40 are there, which
    /// takes at least eight a frame.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 40)]
    public void A_pool_warms_up_one_a_frame_but_faster_behind_a_loading_screen(bool loading, int madeInFiveFrames)
    {
        using var game = Workbench.Start();
        Workbench.Ready(game);
        GameLoop.IsLoading = loading;
        var pool = new ObjectPool<object>(() => new object(), null, null, null, size: 40, maxPoolSize: 40);

        game.Step(5);

        Assert.Equal(madeInFiveFrames, pool.AvailableCount);
    }

    [Fact]
    public void A_pool_warms_up_lends_to_its_maximum_and_refuses_what_it_did_not_lend()
    {
        using var game = Workbench.Start();
        var pool = new ObjectPool<object>(() => new object(), null, null, null, size: 2, maxPoolSize: 3);
        Assert.False(pool.IsReady);
        game.Until(() => pool.IsReady);
        Assert.Equal(2, pool.AvailableCount);

        // The third Get goes past the two warmed objects but is within the maximum of three; the
        // fourth finds the pool exhausted and gets null.
        object?[] lent = [pool.Get(), pool.Get(), pool.Get()];
        Assert.Null(pool.Get());
        pool.Return(lent[1]!);
        Assert.Throws<InvalidOperationException>(() => pool.Return(lent[1]!));
        Assert.Same(lent[1], pool.Get());
        // A new maximum has to be above the present one, so 3 is refused. All three objects are
        // out at this point, so the last Get succeeds only because of the raise to 4.
        Assert.False(pool.IncreaseMaxPoolSize(3, 9));
        Assert.True(pool.IncreaseMaxPoolSize(4));
        Assert.NotNull(pool.Get());
    }
}
