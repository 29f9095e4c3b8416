/*
 * Maps the routes for inviting, accepting and listing friends, handing the work to FriendService.
 * The invitation page sits on the root and needs no sign-in, while the others sit under a user's
 * path on the platform group.
 */
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Friends;

internal static class FriendEndpoints
{
    private const string HowToAccept = "You are invited to play Quiddlet! To accept, start the game with --link followed by this address.\n";

    public static void Map(IEndpointRouteBuilder root, IEndpointRouteBuilder platform)
    {
        root.MapGet("/invite", () => HowToAccept).AllowAnonymous();

        var user = platform.MapGroup("/users/{userId}");
        user.MapPost("/friends/invite", (string userId, FriendService friends) => friends.Invite(userId)).Idempotent();
        user.MapPost("/friends/accept/{code}", (string userId, string code, FriendService friends) => friends.Accept(userId, code)).Idempotent();
        // Unlike the two routes above, this one isn't marked idempotent.
        user.MapPost("/providers/friends", (string userId, FriendListRequest body, FriendService friends) => friends.List(userId, body));
    }
}
