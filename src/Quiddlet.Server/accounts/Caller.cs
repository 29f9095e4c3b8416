using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Accounts;

/// <summary>The player behind the request, the session that they signed in with, and the token that proved it.</summary>
internal sealed record Caller(string UserId, string SessionId, string Token)
{
    public static ValueTask<Caller?> BindAsync(HttpContext context) => new(context.Features.Get<Caller>());

    public void MustBe(string userId)
    {
        if (userId != UserId)
            throw ApiException.Forbidden("That belongs to another player.");
    }
}
