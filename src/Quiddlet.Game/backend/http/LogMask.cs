using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Zandrel.Web.Utilities;

/// <summary>
/// Takes the credentials out of requests and replies before they are logged, and words the lines of a failed request that
/// a player's log keeps: the request and its status, never a body.
/// </summary>
public static partial class LogMask
{
    public const string Mask = "***";

    // Matched by its exact letter case: a refusal's "code" is no secret.
    private const string InviteCodeName = "Code";

    private static readonly HashSet<string> SecretNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "Authorization", "access-token", "token", "accessToken", "refreshToken", "password", "credentials",

        // What the backend knows this device by at an account's sign-in.
        "QDX-Device-Token",
    };

    [GeneratedRegex("(?<=/tokens/|/friends/accept/)[^/?]+")]
    private static partial Regex TokenInPath { get; }

    public static string Url(string url) => TokenInPath.Replace(url, Mask);

    public static string Refused(string method, string url, long status)
    {
        var code = (System.Net.HttpStatusCode)status;
        return $"The server refused {method} {Url(url)}: {status}{(Enum.IsDefined(code) ? $" {code}" : "")}";
    }

    public static string Unreachable(string method, string url, string reason) => $"Could not reach the server for {method} {Url(url)}: {reason}";

    public static string Header(string name, string value) => SecretNames.Contains(name) ? Mask : value;

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(body))]
    public static string? Body(string? body)
    {
        if (body is null || !SecretNames.Append(InviteCodeName).Any(name => body.Contains($"\"{name}\"", StringComparison.OrdinalIgnoreCase))) return body;

        try
        {
            var document = JsonNode.Parse(body)!;
            Hide(document);
            return document.ToJsonString();
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            // It names a secret, and there is no telling where that ends.
            return Mask;
        }
    }

    private static void Hide(JsonNode? node)
    {
        if (node is JsonArray items)
        {
            foreach (var item in items) Hide(item);
        }
        else if (node is JsonObject members)
        {
            foreach (var (name, value) in members.ToArray())
            {
                if (SecretNames.Contains(name) || name == InviteCodeName) members[name] = Mask;
                else Hide(value);
            }
        }
    }
}
