namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>Tells the local notifications when the application pauses, resumes and quits.</summary>
public sealed class NotificationsContext : Component
{
    // Seam(analytics): Initialize(LocalNotificationService); from then on forward OnPause and OnQuit to it
}
