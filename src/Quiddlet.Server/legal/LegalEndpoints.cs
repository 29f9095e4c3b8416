using System.Text.Json;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Legal;

/// <summary>The two notices that the login screen links to.</summary>
internal static class LegalEndpoints
{
    private static readonly Lazy<Dictionary<string, string>> Notices = new(() =>
    {
        using var file = typeof(LegalEndpoints).Assembly.GetManifestResourceStream("notices.json")!;
        return JsonSerializer.Deserialize<Dictionary<string, string>>(file)!;
    });

    public static void Map(IEndpointRouteBuilder root) => root
        .MapGet("/legal/{notice}/{language}", (string notice, string language) =>
            Notices.Value.GetValueOrDefault($"{notice}/{language}") ?? throw ApiException.NotFound("No such notice."))
        .AllowAnonymous();
}
