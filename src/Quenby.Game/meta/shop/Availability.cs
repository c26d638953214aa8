namespace Quenby;

/// <summary>When an offer is available, in local time. A missing bound is the earliest date.</summary>
readonly record struct Availability(bool IsLimited, DateTime Start, DateTime End)
{
    public static Availability Of(ShopItemConfig item) => new(
        !string.IsNullOrEmpty(item.StartDate) || !string.IsNullOrEmpty(item.EndDate), Bound(item.StartDate, item.StartTime), Bound(item.EndDate, item.EndTime));

    public bool Holds(DateTime now) => !IsLimited || (Start <= now && now <= End);

    static DateTime Bound(string? date, string? time) => TimerHelper.ParseDateTime(date ?? "", time ?? "");
}
