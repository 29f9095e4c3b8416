using System.Security.Cryptography;
using System.Text.Json;

namespace Zandrel.Platform.Notifications.Infrastructure;

/// <summary>No push service reaches a desktop: the installation makes up its own token, and only a launch brings a message.</summary>
/// <param name="launchLink">A deep link from the command line, which arrives as a message that the player has opened.</param>
public sealed class DesktopMessaging(string? launchLink = null) : IFirebaseMessaging
{
    private const string TokenKey = "DesktopPushToken";
    private const int TokenLength = 48;

    public void CheckAndFixDependencies(Action<DependencyStatus> onChecked) => onChecked(DependencyStatus.Available);

    public IDisposable OnTokenReceived(Action<string> listener)
    {
        if (!App.Prefs.HasKey(TokenKey)) App.Prefs.SetString(TokenKey, RandomNumberGenerator.GetHexString(TokenLength));

        listener(App.Prefs.GetString(TokenKey, ""));
        return Disposable.Empty;
    }

    public IDisposable OnMessageReceived(Action<FirebaseMessage> listener)
    {
        if (launchLink is not null)
        {
            var content = JsonSerializer.Serialize(new { deeplink = launchLink });
            listener(new FirebaseMessage("launch", new Dictionary<string, string?> { ["content"] = content }, NotificationOpened: true));
        }

        return Disposable.Empty;
    }
}
