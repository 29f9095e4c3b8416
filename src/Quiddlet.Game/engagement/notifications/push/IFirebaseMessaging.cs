namespace Zandrel.Platform.Notifications.Infrastructure;

/// <summary>What the game needs of the push service. Every callback may come on any thread.</summary>
public interface IFirebaseMessaging
{
    void CheckAndFixDependencies(Action<DependencyStatus> onChecked);

    IDisposable OnTokenReceived(Action<string> listener);

    IDisposable OnMessageReceived(Action<FirebaseMessage> listener);
}

public enum DependencyStatus
{
    Available,
    Unavailable,
}

public sealed record FirebaseMessage(string MessageId, IReadOnlyDictionary<string, string?> Data, bool NotificationOpened, string? Error = null);
