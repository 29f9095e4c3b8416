/*
 * Reports a token pair with a gap in it. The message tells which value was empty, and shows a mask
 * for one that was present.
 */
using Zandrel.Web.Utilities;

namespace Zandrel.Sessions.Domain.Errors;

public sealed class InvalidTokenException(string? access, string? refresh)
    : Exception($"Token values cannot be null or empty: accessToken {Masked(access)} refreshToken {Masked(refresh)}")
{
    private static string Masked(string? token) => string.IsNullOrEmpty(token) ? "(empty)" : LogMask.Mask;
}
