namespace Zandrel.Notifications.Domain;

/// <summary>The moment a notification is due, fixed when this is made.</summary>
public sealed class Date
{
    private Date(TimeSpan fromNow) => Utc = Clock.UtcNow + fromNow;

    /// <summary>Counted in UTC, so that a change of daylight saving doesn't stretch the wait.</summary>
    public DateTime Utc { get; }

    /// <summary>In local time.</summary>
    public DateTime Value => TimeZoneInfo.ConvertTimeFromUtc(Utc, Clock.TimeZone);

    public static Date FromSeconds(float seconds) => new(TimeSpan.FromSeconds(seconds));

    public static Date FromMinutes(float minutes) => new(TimeSpan.FromMinutes(minutes));

    public static Date FromHours(float hours) => new(TimeSpan.FromHours(hours));

    public static Date FromDays(float days) => new(TimeSpan.FromDays(days));

    public static Date FromCustom(TimeSpan fromNow) => new(fromNow);
}
