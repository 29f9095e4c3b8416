using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Legal;

/// <summary>The two notices that the login screen links to.</summary>
internal static class LegalEndpoints
{
    private static readonly Lazy<Dictionary<string, string>> Notices = new(() => Content.Catalogue<Dictionary<string, string>>("notices.json"));

    public static void Map(IEndpointRouteBuilder root) => root
        .MapGet("/legal/{notice}/{language}", (string notice, string language) =>
            Notices.Value.GetValueOrDefault($"{notice}/{language}") ?? throw ApiException.NotFound("No such notice."))
        .AllowAnonymous();
}
