/*
 * Forwards the engine's pause and quit callbacks to the notification service handed over in
 * Initialize; until that call the field is null, and both callbacks do nothing.
 */
using Zandrel.Core.LocalNotifications;

namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>Tells the local notifications when the application pauses, resumes and quits.</summary>
public sealed class NotificationsContext : Component
{
    private LocalNotificationService? _localNotificationService;

    public void Initialize(LocalNotificationService localNotificationService) => _localNotificationService = localNotificationService;

    protected override void OnPause(bool paused) => _localNotificationService?.OnApplicationPause(paused);

    protected override void OnQuit() => _localNotificationService?.OnApplicationQuit();
}
