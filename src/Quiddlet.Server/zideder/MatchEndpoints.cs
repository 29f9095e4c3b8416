/*
 * Routes a player's match requests to MatchService, which holds the rules; the handlers only pass
 * on the path's ids and the body.
 */
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Zideder;

internal static class MatchEndpoints
{
    public static void Map(IEndpointRouteBuilder root)
    {
        var routes = root.MapGroup("/game/zideder/games/QDX/users/{userId}/matches");
        // Not marked idempotent, though it may write: List only catches up on bot moves already
        // due, and a repeat finds those done.
        routes.MapGet("", (string userId, MatchService matches) => matches.List(userId));
        routes.MapPost("", (string userId, StartMatchRequest body, MatchService matches) => matches.StartRandom(userId, body.Data)).Idempotent();
        routes.MapPost("/opponent/{opponentId}", (string userId, string opponentId, StartMatchRequest body, MatchService matches) =>
            matches.Challenge(userId, opponentId, body.Data)).Idempotent();
        routes.MapPost("/{id}/play", (string userId, string id, TurnReport body, MatchService matches) => matches.Play(userId, id, body)).Idempotent();
    }
}
