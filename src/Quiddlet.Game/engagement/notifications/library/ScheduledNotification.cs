/*
 * Pairs a notification with an id and a date, and exposes the fields of both so that a caller
 * needn't reach through them. The properties are computed at each read, so a copy made with
 * another Notification or Date shows the new values.
 */
using Zandrel.Json;

namespace Zandrel.Notifications.Domain;

/// <summary>A notification as a scheduler that keeps its own list holds it.</summary>
public sealed record ScheduledNotification(int Id, Notification Notification, Date Date)
{
    public string Title => Notification.Title;
    public string Message => Notification.Message;
    public int BadgeNumber => Notification.BadgeNumber;
    public string? Ticker => Notification.Ticker;
    public string? SmallImageName => Notification.SmallmageName;
    public string? LargeImageName => Notification.LargeImageName;
    public string? SoundName => Notification.SoundName;
    public JsonObject? Payload => Notification.Payload;
    public DateTime ScheduledTime => Date.Value;
}
