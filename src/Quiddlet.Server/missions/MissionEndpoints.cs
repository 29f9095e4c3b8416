using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Missions;

internal static class MissionEndpoints
{
    public static void Map(IEndpointRouteBuilder player)
    {
        var routes = player.MapGroup("/missions");
        routes.MapGet("", (string userId, MissionService missions) => missions.List(userId));
        routes.MapPost("/events", (string userId, GameEvent body, MissionService missions) => missions.Count(userId, body)).Idempotent();
        routes.MapPost("/{id}/reward", (string userId, string id, MissionService missions) => missions.Claim(userId, id)).Idempotent();
        routes.MapPost("/{id}/discard", (string userId, string id, MissionService missions) => missions.Discard(userId, id)).Idempotent();
    }
}
