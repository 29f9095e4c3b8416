using Microsoft.AspNetCore.Authorization;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Accounts;

/// <summary>Route metadata: the bearer token is of this kind instead of an access token.</summary>
internal sealed record RequiresToken(TokenKind Kind);

/// <summary>
/// Every route needs a bearer token unless it allows anonymous callers, and a route's <c>{userId}</c> must be the caller's.
/// So a handler can trust that value without a check of its own.
/// </summary>
internal sealed class Authentication(RequestDelegate next, Tokens tokens)
{
    private const string Scheme = "Bearer ";

    public Task InvokeAsync(HttpContext context)
    {
        if (context.GetEndpoint() is not RouteEndpoint { Metadata: var metadata } || metadata.GetMetadata<IAllowAnonymous>() is not null)
            return next(context);

        var kind = metadata.GetMetadata<RequiresToken>()?.Kind ?? TokenKind.Access;
        var header = context.Request.Headers.Authorization.ToString();
        var token = header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) ? header[Scheme.Length..] : "";
        var caller = tokens.Find(kind, token) ?? throw ApiException.Unauthorized("A valid bearer token is needed.");

        if (context.GetRouteValue("userId") is string userId)
            caller.MustBe(userId);

        context.Features.Set(caller);
        return next(context);
    }
}
