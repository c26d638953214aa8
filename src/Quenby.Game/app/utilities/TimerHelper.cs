using System.Globalization;

namespace Quenby;

/// <summary>Reads the clock, finds reset times, counts down, and writes durations.</summary>
public static class TimerHelper
{
    public const int SECONDS_TO_MINUTES = 60;
    public const int SECONDS_TO_HOURS = 3600;
    public const int SECONDS_TO_DAYS = 86400;

    /// <summary>
    /// How far ahead of the clock a time that the save holds may lie and still be taken as it stands: about as far as the
    /// clocks of two devices on one account differ, or this one's before it sets itself right.
    /// </summary>
    public const int FUTURE_STAMP_TOLERANCE_SECONDS = 5 * SECONDS_TO_MINUTES;

    const string SecondsKey = "General_SecondsTimer";

    public enum DATE_TIME_TYPE
    {
        DAY_HOUR_MINUTE_SECOND, DAY_HOUR_MINUTE, DAY_HOUR, HOUR_MINUTE_SECOND, HOUR_MINUTE, MINUTE_SECOND, MINUTE, SECOND,
    }

    public static long CurrentUnixTime() => DateTimeToUnixTimeStamp(Clock.UtcNow);

    public static DateTime GetCurrentDateTime() => UnixTimeStampToDateTime(CurrentUnixTime());

    /// <summary>Gives wall-clock time in the player's zone.</summary>
    public static DateTime UnixTimeStampToDateTime(long unixTimeStamp) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixTimeStamp), Clock.Zone).DateTime;

    /// <summary>Reads the calendar fields as UTC whatever their kind, so this does not undo <see cref="UnixTimeStampToDateTime"/>.</summary>
    public static long DateTimeToUnixTimeStamp(DateTime date) => (date - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The instant at which the player's wall clock shows this time: the inverse of <see cref="UnixTimeStampToDateTime"/>.</summary>
    public static long LocalDateTimeToUnixTimeStamp(DateTime local) =>
        DateTimeToUnixTimeStamp(local) - (long)Clock.Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)).TotalSeconds;

    /// <summary>
    /// Reads a time that the save holds. One later than now by more than the tolerance was written while the clock ran
    /// ahead: it is brought back to now, and kept so, so that what it began runs from now rather than waiting for the clock
    /// to catch up, and is not begun again either.
    /// </summary>
    /// <param name="what">Names the time in the log.</param>
    public static long ReadStoredTime(ref long unixTime, string what)
    {
        unixTime -= SecondsAhead(unixTime, what);
        return unixTime;
    }

    /// <inheritdoc cref="ReadStoredTime(ref long, string)"/>
    public static DateTime ReadStoredTime(ref DateTime utcTime, string what)
    {
        if (SecondsAhead(DateTimeToUnixTimeStamp(utcTime), what) > 0)
            utcTime = Clock.UtcNow;
        return utcTime;
    }

    /// <summary>
    /// Reads a span of the device's clock that the save holds, by its start and end, as <see cref="ReadStoredTime(ref long, string)"/>
    /// reads a time: one begun while the clock ran ahead is moved back whole, and runs from now for as long as it had then.
    /// Paid time is not read this way: it runs on <see cref="PaidClock"/>.
    /// </summary>
    public static void ReadStoredPeriod(ref long start, ref long end, string what)
    {
        var ahead = SecondsAhead(start, what);
        (start, end) = (start - ahead, end - ahead);
    }

    public static void GetAllTimeFromSeconds(int seconds, out int days, out int hours, out int minutes, out int remainSecs)
    {
        days = seconds / SECONDS_TO_DAYS;
        hours = seconds % SECONDS_TO_DAYS / SECONDS_TO_HOURS;
        minutes = seconds % SECONDS_TO_HOURS / SECONDS_TO_MINUTES;
        remainSecs = seconds % SECONDS_TO_MINUTES;
    }

    public static void GetHoursAndMinutesFromSeconds(int seconds, out int hours, out int minutes)
    {
        hours = (int)MathF.Floor((float)seconds / SECONDS_TO_HOURS);
        minutes = (int)MathF.Floor((float)(seconds % SECONDS_TO_HOURS) / SECONDS_TO_MINUTES);
    }

    public static void GetDaysFromSeconds(int seconds, out int days) => days = (int)MathF.Floor((float)seconds / SECONDS_TO_DAYS);

    public static bool IsSameDayWithUnix(long startTime, long endTime) =>
        UnixTimeStampToDateTime(startTime).Date == UnixTimeStampToDateTime(endTime).Date;

    public static DateTime GetNextDayResetTime(DateTime dateTime) => NextMidnight(dateTime, _ => true);

    public static DateTime GetNextDayResetTimeWithUnix(long currentTime) => GetNextDayResetTime(UnixTimeStampToDateTime(currentTime));

    public static DateTime GetNextWeekResetTime(DateTime dateTime) => NextMidnight(dateTime, day => day.DayOfWeek == DayOfWeek.Monday);

    public static DateTime GetNextMonthResetTime(DateTime dateTime) => NextMidnight(dateTime, day => day.Day == 1);

    public static DateTime RoundUp(DateTime dt, TimeSpan d) => new((dt.Ticks + d.Ticks - 1) / d.Ticks * d.Ticks, dt.Kind);

    /// <summary>A missing date or time gives the earliest date. Config dates must read the same on every calendar.</summary>
    public static DateTime ParseDateTime(string date, string time) =>
        date == "" || time == "" ? DateTime.MinValue : DateTime.Parse($"{date} {time}", CultureInfo.InvariantCulture);

    /// <summary>Reports the time left at once and then every real second. It counts its own seconds; start it anew to resynchronise.</summary>
    public static IEnumerator CountdownTimer(
        DateTime startTime, DateTime endTime, Action<TimeSpan>? OnTimerTickUpdate, Action? OnTimerTickComplete = null)
    {
        for (; endTime > startTime; startTime = startTime.AddSeconds(1))
        {
            OnTimerTickUpdate?.Invoke(endTime - startTime);
            yield return Wait.RealSeconds(1);
        }
        OnTimerTickComplete?.Invoke();
    }

    public static string FormatText(TimeSpan time, DATE_TIME_TYPE formatType, bool autoFormat = false, bool isAddSuffix = true)
    {
        if (autoFormat)
            formatType = BestFormat(time);
        var (days, hours, minutes, seconds) = Split(time, formatType);
        if (isAddSuffix)
            return WithUnits((days, "General_DayTimer"), (hours, "General_HourTimer"), (minutes, "General_MinuteTimer"), (seconds, SecondsKey));
        if (hours > 0)
            return formatType == DATE_TIME_TYPE.HOUR_MINUTE ? $"{hours}:{minutes:00}" : $"{hours}:{minutes:00}:{seconds:00}";
        return minutes > 0 ? $"{minutes}:{seconds:00}" : $"{seconds:00}";
    }

    static DATE_TIME_TYPE BestFormat(TimeSpan time) =>
        time.TotalMinutes < 1 ? DATE_TIME_TYPE.SECOND
        : time.TotalHours < 1 ? DATE_TIME_TYPE.MINUTE_SECOND
        : time.TotalDays < 1 ? DATE_TIME_TYPE.HOUR_MINUTE
        : DATE_TIME_TYPE.DAY_HOUR;

    static (int Days, int Hours, int Minutes, int Seconds) Split(TimeSpan time, DATE_TIME_TYPE format) => format switch
    {
        DATE_TIME_TYPE.DAY_HOUR_MINUTE => (time.Days, time.Hours, time.Minutes, 0),
        DATE_TIME_TYPE.DAY_HOUR => (time.Days, time.Hours, 0, 0),
        DATE_TIME_TYPE.HOUR_MINUTE_SECOND => (0, (int)time.TotalHours, time.Minutes, time.Seconds),
        DATE_TIME_TYPE.HOUR_MINUTE => (0, (int)time.TotalHours, time.Minutes, 0),
        DATE_TIME_TYPE.MINUTE_SECOND => (0, 0, (int)time.TotalMinutes, time.Seconds),
        DATE_TIME_TYPE.MINUTE => (0, 0, (int)time.TotalMinutes, 0),
        DATE_TIME_TYPE.SECOND => (0, 0, 0, (int)time.TotalSeconds),
        _ => (time.Days, time.Hours, time.Minutes, time.Seconds),
    };

    static string WithUnits(params ReadOnlySpan<(int Number, string UnitKey)> parts)
    {
        var text = "";
        foreach (var (number, unitKey) in parts)
        {
            if (number > 0)
                text += $"{number}{Localization.Get(unitKey)} ";
        }
        return (text == "" ? "0" + Localization.Get(SecondsKey) : text).TrimEnd();
    }

    /// <summary>How far a time lies ahead of the clock that reads now when that is beyond the tolerance, which the log then says; else 0.</summary>
    public static long SecondsAhead(long unixTime, long now, string what)
    {
        var ahead = unixTime - now;
        if (ahead <= FUTURE_STAMP_TOLERANCE_SECONDS)
            return 0;
        Log.Info($"The save's {what} lay {ahead} s ahead of the clock, and now reads as now.");
        return ahead;
    }

    static long SecondsAhead(long unixTime, string what) => SecondsAhead(unixTime, CurrentUnixTime(), what);

    static DateTime NextMidnight(DateTime after, Func<DateTime, bool> isResetDay)
    {
        var day = after.Date.AddDays(1);
        while (!isResetDay(day))
            day = day.AddDays(1);
        return DateTime.SpecifyKind(day, DateTimeKind.Utc);
    }
}
