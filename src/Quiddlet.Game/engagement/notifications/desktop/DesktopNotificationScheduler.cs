/*
 * Holds notifications in two lists, those waiting and those already shown. Schedule adds to the
 * first, and LaunchDue, run by frame updates and idle ticks, moves what is due to the second,
 * where it stays until ClearAll. CancelAll empties only the waiting list.
 */
using Zandrel.Notifications.Domain;
using Notification = Zandrel.Notifications.Domain.Notification;

namespace Zandrel.Notifications.Infrastructure.Schedulers;

/// <summary>Keeps notifications in memory. One that falls due while the game runs flashes the window and is logged.</summary>
public sealed class DesktopNotificationScheduler : INotificationScheduler
{
    private readonly List<ScheduledNotification> _scheduled = [];
    private readonly List<ScheduledNotification> _launched = [];

    /// <summary>
    /// Subscribes without a way to unsubscribe, so the events keep this object alive, and a second
    /// one would launch its own notifications beside it.
    /// </summary>
    public DesktopNotificationScheduler()
    {
        // Timers stand still while the window is minimised, which is when most notifications fall due.
        FrameLoop.Updated += LaunchDue;
        App.Idled += LaunchDue;
    }

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public IReadOnlyList<ScheduledNotification> Launched => _launched;

    /// <summary>
    /// A lazy query: it reads both lists as they are when it is enumerated.
    /// </summary>
    public IEnumerable<ScheduledNotification> All => _launched.Concat(_scheduled);

    public void SetAndroidChannelId(string channelId) => Log.Info($"Android channel id set to {channelId}");

    public void SetAndroidChannelName(string channelName) => Log.Info($"Android name set to {channelName}");

    public void Schedule(Notification notification, Date date)
    {
        Log.Info($"Schedule message: {notification.Message} - Date: {date.Value:s}");
        // One above the highest id in either list: with 1 and 3 left, the next is 4.
        // DefaultIfEmpty supplies 0 when both are empty, so numbering starts at 1 again after a
        // full clear.
        _scheduled.Add(new(All.Select(each => each.Id).DefaultIfEmpty().Max() + 1, notification, date));
    }

    public void CancelAll()
    {
        Log.Info("Cancel All");
        _scheduled.Clear();
    }

    public void ClearAll()
    {
        Log.Info("Clear All");
        _launched.Clear();
    }

    // A window has no badge.
    public void ClearBadgeNumber()
    {
    }

    public bool NotificationsEnabled() => true;

    private static bool IsDue(ScheduledNotification notification) => notification.Date.Utc <= Clock.UtcNow;

    private void LaunchDue()
    {
        // Searches afresh after each move, since removing during an enumeration would throw.
        // Several that are due launch in the order they were scheduled, not by date.
        while (_scheduled.Find(IsDue) is { } due)
        {
            _scheduled.Remove(due);
            _launched.Add(due);
            Log.Info($"Notification: {due.Title} - {due.Message}");
            App.Device.FlashWindow();
        }
    }
}
