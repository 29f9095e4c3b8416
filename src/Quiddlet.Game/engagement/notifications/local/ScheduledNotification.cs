using Zandrel.Json;
using Zandrel.Notifications.Domain;
using Notification = Zandrel.Notifications.Domain.Notification;

namespace Zandrel.Core.LocalNotifications;

/// <summary>One of the game's notifications, due <paramref name="ScheduledInterval"/> after the moment it is scheduled.</summary>
public sealed record ScheduledNotification(string Title, string Message, JsonObject? Payload, TimeSpan ScheduledInterval)
    : Notification(Title, Message, BadgeNumber: 1, Ticker: null, SmallIcon, LargeImageName: null, SoundName: null, Payload)
{
    public const string SmallIcon = "small_icon";

    public Date GetDate() => Date.FromCustom(ScheduledInterval);
}
