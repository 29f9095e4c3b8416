using System.Security.Cryptography;

namespace Zandrel.Platform.Notifications.Infrastructure;

/// <summary>No push service reaches a desktop: the installation makes up its own token, and no message ever arrives.</summary>
public sealed class DesktopMessaging : IFirebaseMessaging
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

    public IDisposable OnMessageReceived(Action<FirebaseMessage> listener) => Disposable.Empty;
}
