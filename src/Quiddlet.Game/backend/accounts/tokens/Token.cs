/*
 * Holds an access token and its refresh token as one immutable value, equal to another when both
 * texts match exactly.
 */
using Zandrel.Sessions.Domain.Errors;

namespace Zandrel.Sessions.Domain;

public sealed class Token(string accessToken, string refreshToken) : IEquatable<Token>
{
    /// <summary>
    /// The checked way to make a token: null or "" on either side throws InvalidTokenException. The
    /// constructor checks nothing.
    /// </summary>
    public static Token From(string? access, string? refresh) => string.IsNullOrEmpty(access) || string.IsNullOrEmpty(refresh)
        ? throw new InvalidTokenException(access, refresh)
        : new Token(access, refresh);

    public string GetAccessToken() => accessToken;

    public string GetRefreshToken() => refreshToken;

    public bool Equals(Token? other) => other is not null && accessToken == other.GetAccessToken() && refreshToken == other.GetRefreshToken();

    public override bool Equals(object? obj) => Equals(obj as Token);

    public override int GetHashCode() => HashCode.Combine(accessToken, refreshToken);
}
