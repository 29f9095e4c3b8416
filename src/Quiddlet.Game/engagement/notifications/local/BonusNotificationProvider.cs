/*
 * Offers at most one bonus notification, and none if the bonus is off or the wait isn't positive.
 */
using Zandrel.Core.Bonus;
using Zandrel.Core.Settings;
using Zandrel.Json;
using Zandrel.Translation;

namespace Zandrel.Core.LocalNotifications.Providers;

/// <summary>Due when the bonus can be claimed; half an hour ahead where a video earns it.</summary>
public sealed class BonusNotificationProvider(TranslatorSource translator, IBonusService bonus, IFeature feature)
    : LocalNotificationProvider(translator)
{
    private const int NotificationIntervalInSeconds = 1800;

    public override IEnumerable<ScheduledNotification> GetNotifications()
    {
        if (!feature.IsBonusEnabled()) yield break;

        // With the video reward the wait is a fixed 1800 seconds and the bonus's own countdown
        // isn't read. At 23:45 that ends at 00:15, so the sleeping time rule lengthens it to 8
        // hours 15 minutes.
        var wait = TimeSpan.FromSeconds(feature.BonusVideoRewardEnabled() ? NotificationIntervalInSeconds : bonus.GetLocalRemainingSeconds());
        if (wait > TimeSpan.Zero)
            yield return Create("TID_NOTI_BONUS_TITLE", "TID_NOTI_BONUS_TEXT", SleepingTimeService.GetTimeSpanAfterSleepingTime(wait));
    }

    /// <summary>
    /// Replaces the base payload, so this notification carries no "type" entry.
    /// </summary>
    protected override JsonObject GetPayload() => JsonObject.Create();
}
