/*
 * Trades a user's refresh token for a new pair, which RefreshAccessToken then stores.
 */
namespace Zandrel.Sessions.Domain;

public interface IRefreshTokenService
{
    IObservable<Token> Refresh(string userId, string refreshToken);
}
