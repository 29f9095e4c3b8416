/*
 * Turns the stored match reminders into notifications, in each case naming the opponent and taking
 * the text keys from the reminder's Tid.
 */
using Zandrel.Core.TurnBased.Services;
using Zandrel.Json;
using Zandrel.Translation;

namespace Zandrel.Core.LocalNotifications.Providers;

/// <summary>One notification for each reminder that the backend has attached to a turn.</summary>
public sealed class MatchNotificationProvider(TranslatorSource translator, MatchNotificationService reminders) : LocalNotificationProvider(translator)
{
    public override IEnumerable<ScheduledNotification> GetNotifications()
    {
        // Expired reminders are cleared before the list is read, as their time would give a
        // negative wait.
        reminders.ClearExpiredNotifications();
        foreach (var reminder in reminders.GetMatchNotifications())
        {
            // A reminder for 02:00 read at 22:00 gives four hours, which the sleeping time rule
            // lengthens to ten, ending at 08:00.
            var wait = SleepingTimeService.GetTimeSpanAfterSleepingTime(reminder.Time - Clock.Now);
            yield return Create($"TID_noti_{reminder.Tid}_title", $"TID_noti_{reminder.Tid}_msg", wait, reminder.OpponentName);
        }
    }

    /// <summary>
    /// The same id that PendingMatchNotificationProvider sends.
    /// </summary>
    protected override JsonObject GetPayload() => JsonObject.Create().Add("id", "pendingmatches");
}
