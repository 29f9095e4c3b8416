/*
 * Gives providers their shared parts: the change event, a default payload and the building of a
 * translated notification.
 */
using Zandrel.Json;
using Zandrel.Translation;

namespace Zandrel.Core.LocalNotifications.Providers;

public abstract class LocalNotificationProvider(TranslatorSource translator) : ILocalNotificationProvider
{
    public event EventHandler? NotificationChanged;

    public abstract IEnumerable<ScheduledNotification> GetNotifications();

    protected virtual JsonObject GetPayload() => JsonObject.Create().Add("type", "local");

    /// <summary>
    /// The same values fill the placeholders of title and message. The translator is fetched at
    /// each call, so texts follow the translator in use when the provider is walked.
    /// </summary>
    protected ScheduledNotification Create(string titleId, string messageId, TimeSpan interval, params object?[] values) =>
        new(translator().TranslateByPosition(titleId, values), translator().TranslateByPosition(messageId, values), GetPayload(), interval);

    /// <summary>
    /// LocalNotificationService listens to this and resets the notifications of all its providers,
    /// not just this one's.
    /// </summary>
    protected void OnNotificationChanged() => NotificationChanged?.Invoke(this, EventArgs.Empty);
}
