/*
 * Renews the stored tokens and reads the access token as an observable. RefreshAccessToken takes
 * the stored pair, exchanges its refresh token, stores the new pair and then announces it.
 */
using Zandrel.EventBus;
using Zandrel.Sessions.Domain;

namespace Zandrel.Sessions.Actions;

public sealed class RefreshAccessToken(IRefreshTokenService refreshTokenService, IAccessTokenStorage storage, IEventBus eventBus)
{
    public IObservable<Unit> Execute(string userId) => storage.GetToken()
        .SelectMany(current => refreshTokenService.Refresh(userId, current.GetRefreshToken()))
        .SelectMany(fresh => storage.SetToken(fresh).Do(_ => Announce(fresh)));

    private void Announce(Token token) =>
        eventBus.Publish(TokenRefreshedEvent.Topic, new TokenRefreshedEvent(token.GetAccessToken(), token.GetRefreshToken()));
}

public sealed class GetAccessToken(IAccessTokenStorage storage)
{
    public IObservable<string> Execute() => Observable.Defer(() => storage.Get().ToObservable());
}
