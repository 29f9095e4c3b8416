/*
 * Yields the current Facebook token if the feature is on and the SDK is initialized, logged in and
 * holding a non-empty one. Defer repeats these checks at each subscription, so a later login is
 * noticed.
 */
using Zandrel.Core.Settings;
using Zandrel.Facebook.Infrastructure;
using Zandrel.Friends.Domain;

namespace Zandrel.Core.Friends;

public sealed class FacebookListFriendConfiguration(IFeature feature, IFacebookSdk facebook) : IFacebookConfigurationService
{
    public IObservable<string> GetAccessToken() => Observable.Defer(() =>
        feature.IsFacebookFriendsEnabled() && facebook is { IsInitialized: true, IsLoggedIn: true, CurrentAccessToken.TokenString: { Length: > 0 } token }
            ? Observable.Return(token)
            : Observable.Empty<string>());
}
