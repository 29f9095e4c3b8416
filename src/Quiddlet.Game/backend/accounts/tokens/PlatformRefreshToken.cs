/*
 * Renews a session over HTTP: the refresh token, not the access token, goes as the bearer, and the
 * user id fills the path. Token.From throws InvalidTokenException if either token in the reply is
 * null or empty.
 */
using Zandrel.Json;
using Zandrel.PlatformLogin;
using Zandrel.Sessions.Domain;
using Zandrel.Web.Client;

namespace Zandrel.Sessions.Infrastructure;

public sealed class PlatformRefreshToken(IWebClient webClient) : IRefreshTokenService
{
    public IObservable<Token> Refresh(string userId, string refreshToken) => webClient
        .Post($"{Config.GameServicesUrl}/users/:userId/tokens")
        .ReplacePathParam(":userId", userId)
        .AddBearerAuthentication(refreshToken)
        .Send()
        .Select(response => JsonObject.FromJson(response.Body))
        .Select(reply => Token.From(reply.GetString("token"), reply.GetString("refreshToken")));
}
