/*
 * Carries a renewed token pair to the subscribers of Topic, where RefreshAccessToken publishes it.
 */
namespace Zandrel.Sessions.Domain;

public sealed record TokenRefreshedEvent(string AccessToken, string RefreshToken)
{
    public const string Topic = "Users.Session.TokenRefreshed";
}
