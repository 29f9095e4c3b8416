/*
 * Obtains the Firebase token in steps: check the dependencies, wait for the first token, keep it,
 * then pass it on. Both callbacks are brought to the main thread, so the token is stored there.
 */
using Zandrel.Notifications.Domain;
using Zandrel.Notifications.Domain.Errors;
using Zandrel.Web.Utilities;

namespace Zandrel.Platform.Notifications.Infrastructure.Registrations;

public sealed class FirebasePushNotificationsRegistrationHandler(IFirebaseMessaging messaging) : IPushNotificationsRegistrationHandler
{
    public Maybe<string> PushNotificationToken { get; private set; }

    /// <summary>
    /// Any status but Available ends in an error carrying the status name. Keep runs before the
    /// subscriber gets the token, so PushNotificationToken is already filled by then.
    /// </summary>
    public IObservable<string> Register() => CheckDependencies()
        .SelectMany(status => status == DependencyStatus.Available
            ? FirstToken()
            : Observable.Throw<string>(new PushNotificationRegistrationException(status.ToString())))
        .Do(Keep);

    private IObservable<DependencyStatus> CheckDependencies() => Observable.Create<DependencyStatus>(observer =>
    {
        messaging.CheckAndFixDependencies(observer.OnNext);
        return Disposable.Empty;
    }).Take(1).ObserveOnMainThread();

    /// <summary>
    /// Take(1) also disposes the listener, so a registration yields one token and completes.
    /// </summary>
    private IObservable<string> FirstToken() =>
        Observable.Create<string>(observer => messaging.OnTokenReceived(observer.OnNext)).Take(1).ObserveOnMainThread();

    private void Keep(string token)
    {
        Log.Info($"Firebase - Token received: {LogMask.Mask}");
        PushNotificationToken = Maybe.Some(token);
    }
}
