using System.Text;
using System.Text.Json.Nodes;

namespace Quiddlet.Server.Tests;

internal sealed record Reply(int Status, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The body of a reply that must be a success.</summary>
    public JsonNode Json => JsonNode.Parse(Succeeded().Bytes)!;

    public Reply Succeeded()
    {
        Assert.True(Status is >= 200 and < 300, $"{Status} {Text}");
        return this;
    }
}

/// <summary>Reads replies as the game does: by the members' names on the wire, not through the server's own types.</summary>
internal static class JsonPaths
{
    public static JsonNode? At(this JsonNode node, string path) =>
        path.Split('.').Aggregate((JsonNode?)node, (parent, name) => parent?[name]);

    public static string Text(this JsonNode node, string path) => node.At(path)!.GetValue<string>();

    public static int Int(this JsonNode node, string path) => node.At(path)!.GetValue<int>();

    public static bool Flag(this JsonNode node, string path) => node.At(path)!.GetValue<bool>();

    public static List<JsonNode> Items(this JsonNode node, string path) => [.. node.At(path)!.AsArray().Select(item => item!)];

    public static string Members(this JsonNode? node) => string.Join(' ', node!.AsObject().Select(member => member.Key));
}
