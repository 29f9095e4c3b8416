/*
 * Connects the notification service to its context, then resets the long-term notifications when
 * run.
 */
using Zandrel.Core.Analytics;
using Zandrel.Core.LocalNotifications;
using Zandrel.Core.MainApplication.EngineDelivery;

namespace Zandrel.Core.MainApplication.Actions;

public sealed class InitializeLocalNotifications
{
    private readonly LocalNotificationService _localNotifications;

    public InitializeLocalNotifications(LocalNotificationService localNotifications, NotificationsContext context)
    {
        _localNotifications = localNotifications;
        // Happens on construction, so merely building this action already has an effect.
        context.Initialize(localNotifications);
    }

    /// <summary>
    /// IgnoreElements drops the value, so callers must wait for completion or an
    /// InitializationException.
    /// </summary>
    public IObservable<Unit> Execute() => CreateObservable.FromAction(_localNotifications.ResetLongTermNotifications)
        .IgnoreElements()
        .SelectError(error => new InitializationException("InitializeLocalNotifications", error));
}
