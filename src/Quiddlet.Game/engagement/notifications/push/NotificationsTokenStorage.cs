/*
 * Keeps the last registered push token in the application's prefs.
 */
using Zandrel.Platform.Notifications.Domain;

namespace Zandrel.Platform.Notifications.Infrastructure;

public sealed class NotificationsTokenStorage : INotificationsTokenStorage
{
    /// <summary>
    /// Installed games hold their token under this key; a changed key would make them appear
    /// unregistered.
    /// </summary>
    public const string Key = "PushNotificationToken";

    /// <summary>
    /// The fallback for a missing key is filtered out, so it reads as no token.
    /// </summary>
    public Maybe<string> Token => Maybe.Of(App.Prefs.GetString(Key, "")).Where(token => token != "");

    public IObservable<Unit> Store(string token) => CreateObservable.FromAction(() => App.Prefs.SetString(Key, token));

    public bool IsTokenAlreadyRegistered(string token) => Token.OrElse("") == token;

    public IObservable<Unit> DeleteToken() => CreateObservable.FromAction(() => App.Prefs.DeleteKey(Key));
}
