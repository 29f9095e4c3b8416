/*
 * Maps the account routes onto AccountService, EmailAccounts and PushTokens, which do the work.
 * Routes in the open group need no token, since their callers have yet to sign in; many of the
 * others take a Caller and pass it on.
 */
using Quiddlet.Server.Guards;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Accounts;

internal static class AccountEndpoints
{
    public static void Map(IEndpointRouteBuilder platform)
    {
        // The empty prefix leaves the paths alone; the group exists to carry AllowAnonymous.
        var open = platform.MapGroup("").AllowAnonymous();
        open.MapPost("/accounts", (HttpContext http, AccountService accounts) => accounts.CreateGuest(Sender.Of(http)));
        open.MapPost("/users/login", async (LoginRequest body, HttpContext http, AccountService accounts) =>
        {
            // The device token travels in the same header both ways. A refused login throws here,
            // so its reply gets no new one.
            var (reply, device) = await accounts.LogInAsync(body, Sender.Of(http), http.Request.Headers[KnownDevices.Header], http.RequestAborted);
            http.Response.Headers[KnownDevices.Header] = device;
            return reply;
        });
        open.MapPost("/recover", (RecoverRequest body, HttpContext http, EmailAccounts emails) =>
            emails.Recover(body.Email, Sender.Of(http)));

        // The metadata asks for a refresh token here, and Refresh hands that same token back with
        // the new one.
        platform.MapPost("/users/{userId}/tokens", (Caller caller, AccountService accounts) => accounts.Refresh(caller))
            .WithMetadata(new RequiresToken(TokenKind.Refresh));
        platform.MapPost("/link", (Caller caller, LinkRequest body, AccountService accounts) => accounts.Link(caller, body));
        platform.MapPost("/unlink", (Caller caller, LinkRequest body, AccountService accounts) => accounts.Unlink(caller, body));
        platform.MapPost("/change-password", (Caller caller, ChangePasswordRequest body, HttpContext http, EmailAccounts emails) =>
            emails.ChangePasswordAsync(caller, body.Email, body.Password, Sender.Of(http), http.RequestAborted));
        // An e-mail identity is answered like an unknown one, with not found.
        platform.MapGet("/users/provider/{provider}/providerUserId/{id}", (string provider, string id, AccountService accounts) =>
            accounts.FindUser(Identity.For(provider, id)));

        // The catch-all in the delete route lets a token contain slashes: "a%2Fb" reaches Remove
        // as "a/b", and a missing token as an empty string.
        var push = platform.MapGroup("/users/{userId}/push-notifications/tokens");
        push.MapPost("", (string userId, PushTokenRequest body, PushTokens tokens) => tokens.Register(userId, body));

        // Routing decodes everything in a value except an escaped slash.
        push.MapDelete("/{*token}", (string userId, string? token, PushTokens tokens) =>
            tokens.Remove(userId, (token ?? "").Replace("%2F", "/", StringComparison.OrdinalIgnoreCase)));
    }
}
