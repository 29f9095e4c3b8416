/*
 * Gathers the providers that can be asked now, application before Facebook, and asks the service
 * for all their friends in one call. With no provider available ToArray still yields an empty
 * array, so the call is made all the same.
 */
using Zandrel.Friends.Domain;

using Provider = Zandrel.Friends.Domain.Provider;

namespace Zandrel.Friends.Actions;

public sealed class GetFriends(ProviderConfigurations configurations, IListFriendsService service)
{
    /// <summary>Asks every configured provider that can be asked right now.</summary>
    public IObservable<List<Friend>> Execute(string userId) =>
        ApplicationProvider().Concat(FacebookProvider()).ToArray().SelectMany(providers => Execute(userId, providers));

    public IObservable<List<Friend>> Execute(string userId, Provider provider) => Execute(userId, [provider]);

    /// <summary>
    /// Defer turns an exception thrown by the call itself into a stream error, so that it gets
    /// wrapped too.
    /// </summary>
    public IObservable<List<Friend>> Execute(string userId, IReadOnlyList<Provider> providers) =>
        Observable.Defer(() => service.GetFriends(userId, providers)).SelectError(error => new CannotListFriendsException(error));

    private IObservable<Provider> ApplicationProvider() =>
        configurations.WithApplicationFriends ? Observable.Return(Provider.ApplicationProvider()) : Observable.Empty<Provider>();

    /// <summary>
    /// No token, or an error on the way to it, leaves Facebook out without failing the list.
    /// </summary>
    private IObservable<Provider> FacebookProvider() => Observable
        .Defer(() => configurations.FacebookConfigurationService?.GetAccessToken() ?? Observable.Empty<string>())
        .Select(token => new Provider.Builder().WithName(Provider.FACEBOOK_PROVIDER).WithConfiguration("access-token", token).Build())
        .CatchIgnore();
}
