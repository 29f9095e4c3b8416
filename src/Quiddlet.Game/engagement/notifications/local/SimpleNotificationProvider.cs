/*
 * Offers a fixed notification, and serves as the base of PokeNotificationProvider.
 */
using Zandrel.Translation;

namespace Zandrel.Core.LocalNotifications.Providers;

/// <summary>Always offers the same notification.</summary>
public class SimpleNotificationProvider(string titleId, string messageId, TimeSpan interval, TranslatorSource translator)
    : LocalNotificationProvider(translator)
{
    public override IEnumerable<ScheduledNotification> GetNotifications()
    {
        // The interval counts from each reset, so a three-day notification moves back whenever the
        // player returns.
        yield return Create(titleId, messageId, interval);
    }
}
