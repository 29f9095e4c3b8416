/*
 * Takes three sets of serializer options from a started server and the server's own types, and
 * compares, for the same listed root types, the contracts they resolve with those that plain
 * reflection builds under the same settings.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;
using Quiddlet.Server.Hosting;
using Quiddlet.Tests.Shared;
using static Quiddlet.Server.Tests.TestServer;
using JsonOptions = Microsoft.AspNetCore.Http.Json.JsonOptions;

namespace Quiddlet.Server.Tests.Hosting;

/// <summary>The compiled contracts stand in front of reflection only where they read and write exactly as reflection did.</summary>
public class JsonContractTests
{
    [Fact]
    public async Task The_routes_the_shipped_files_and_the_invitations_have_the_contracts_that_reflection_builds()
    {
        await using var server = await StartAsync();
        var routes = server.Backend.Services.GetRequiredService<IOptions<JsonOptions>>().Value.SerializerOptions;
        // The field is private and found by its name, so renaming it or making it an instance
        // field fails here at run time, not at compile time.
        var content = (JsonSerializerOptions)typeof(Content).GetField("Json", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        var roots = JsonContracts.Listed(typeof(ServerJsonContext));

        foreach (var options in new[] { routes, content, ServerJsonContext.Web })
        {
            // The copy keeps converters, naming and the other settings, so a difference can come
            // only from the resolver.
            var reflected = new JsonSerializerOptions(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
            Assert.Equal(JsonContracts.Describe(reflected, roots), JsonContracts.Describe(options, roots));
            // Equal descriptions would also result if a type fell through to reflection, so the
            // resolver that supplied each contract is checked too.
            Assert.All(roots, type => Assert.Same(ServerJsonContext.Default, options.GetTypeInfo(type).OriginatingResolver));
        }
    }
}
