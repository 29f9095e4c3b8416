/*
 * Turns application events and provider changes into a full rebuild of the local notifications.
 * Each entry point picks the earliest due time to keep and passes it to ResetNotifications: the
 * present when the player leaves, six hours on when they are playing.
 */
using Zandrel.Core.LocalNotifications.Providers;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Notifications.Actions;

namespace Zandrel.Core.LocalNotifications;

/// <summary>
/// Decides which local notifications the device holds. Every reset cancels them all and asks the providers afresh; while the
/// player is in the game, only those far ahead are kept.
/// </summary>
public sealed class LocalNotificationService
{
    private static readonly TimeSpan LongTerm = TimeSpan.FromHours(6);

    private readonly ScheduleNotification _schedule;
    private readonly CancelNotifications _cancel;
    private readonly IUserProfileService _userProfileService;
    private readonly IReadOnlyList<ILocalNotificationProvider> _providers;

    public LocalNotificationService(
        ScheduleNotification schedule,
        CancelNotifications cancel,
        IUserProfileService userProfileService,
        IReadOnlyList<ILocalNotificationProvider> providers)
    {
        (_schedule, _cancel, _userProfileService, _providers) = (schedule, cancel, userProfileService, providers);
        // The providers hold a reference to this service from here on, and any of them can trigger
        // a reset.
        foreach (var provider in providers) provider.NotificationChanged += OnNotificationChanged;
    }

    public void ApplicationStarted() => ResetLongTermNotifications();

    /// <summary>
    /// Pausing at 20:00 keeps a reminder due at 20:03. Resuming at 20:01 sets the limit to 02:01,
    /// so that reminder is cancelled and not scheduled again.
    /// </summary>
    public void OnApplicationPause(bool paused) => ResetNotifications(paused ? Clock.Now : Clock.Now + LongTerm);

    public void OnApplicationQuit() => ResetNotifications(Clock.Now);

    public void ResetLongTermNotifications() => ResetNotifications(Clock.Now + LongTerm);

    /// <summary>What is due before <paramref name="fromDate"/> is dropped, not put off.</summary>
    public void ResetNotifications(DateTime fromDate)
    {
        // Comes before the profile check, so that without a profile no earlier notifications stay
        // behind.
        _cancel.Execute();
        Log.Info("Cancel local notifications");
        if (!_userProfileService.Get().HasValue) return;

        // Read once, so all notifications are measured from the same moment. It is taken after the
        // caller's fromDate, which lets an interval of zero pass on pause or quit.
        var now = Clock.Now;
        Log.Info($"Local notification providers {_providers.Count}");
        foreach (var notification in _providers.SelectMany(provider => provider.GetNotifications()))
        {
            if (now + notification.ScheduledInterval >= fromDate) Schedule(notification);
        }
    }

    private void OnNotificationChanged(object? sender, EventArgs arguments) => ResetLongTermNotifications();

    private void Schedule(ScheduledNotification notification)
    {
        Log.Info($"Schedule Notification: {notification.Message}");
        // Caught for each notification, so that one failure doesn't stop the ones after it.
        try
        {
            _schedule.Execute(notification, notification.GetDate());
        }
        catch (Exception)
        {
            Log.Warning($"Error in local notification scheduling operation: Notification {notification.Message}");
        }
    }
}
