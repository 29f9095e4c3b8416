/*
 * Offers a notification for full lives while they are charging, timed from the next life's charge
 * time and the number still missing.
 */
using Zandrel.Core.Lives.Domain;
using Zandrel.Core.Lives.Infrastructure;
using Zandrel.Translation;

namespace Zandrel.Core.LocalNotifications.Providers;

/// <summary>Due when the last missing life comes back.</summary>
public sealed class UserFullLivesNotificationProvider(TranslatorSource translator, MemoryUserLives userLives) : LocalNotificationProvider(translator)
{
    public override IEnumerable<ScheduledNotification> GetNotifications()
    {
        if (userLives.Get() is { } lives && lives.IsCharging())
            yield return Create("TID_app_name", "TID_noti_ticket_full", TimeUntilFull(lives));
    }

    /// <summary>
    /// The first missing life comes at ChargeTime and each further one ChargeTimeInSeconds later.
    /// With 3 of 5 lives, 1800 seconds a life and the next in 10 minutes, the result is 40 minutes.
    /// </summary>
    private static TimeSpan TimeUntilFull(UserLive lives)
    {
        var missing = lives.MaxQuantity - lives.Quantity();
        return missing <= 0 ? TimeSpan.Zero : lives.ChargeTime().AddSeconds(lives.ChargeTimeInSeconds * (missing - 1)) - Clock.UtcNow;
    }
}
