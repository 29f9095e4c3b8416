using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Legal;

/// <summary>The short pages that the game opens in a browser: the login screen's two notices, and how to update an old game.</summary>
internal static class LegalEndpoints
{
    private static readonly Lazy<Dictionary<string, string>> Notices = new(() => Content.Catalogue<Dictionary<string, string>>("notices.json"));

    public static void Map(IEndpointRouteBuilder root)
    {
        root.MapGet("/legal/{notice}/{language}", (string notice, string language) => Page($"{notice}/{language}")).AllowAnonymous();

        // Outside /game, so that the version gate that sends a player here doesn't turn the page away too.
        root.MapGet("/update/{language}", (string language) => Page($"update/{language}")).AllowAnonymous();
    }

    private static string Page(string key) => Notices.Value.GetValueOrDefault(key) ?? throw ApiException.NotFound("No such page.");
}
