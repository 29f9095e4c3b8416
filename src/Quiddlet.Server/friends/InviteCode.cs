using System.Text.Json;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Friends;

/// <summary>
/// Travels as Base64 of its JSON, out of which the game reads the inviter. Both members are hexadecimal, and such JSON never
/// encodes to "+" or "/", which wouldn't survive a link.
/// </summary>
internal sealed record InviteCode(string UserId, string Key)
{
    public static InviteCode? Decode(string code)
    {
        try
        {
            var json = Convert.FromBase64String(code.Replace("%3D", "=", StringComparison.OrdinalIgnoreCase));
            return JsonSerializer.Deserialize<InviteCode>(json, ServerJsonContext.Web) is { UserId: not null, Key: not null } invite
                ? invite
                : null;
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            return null;
        }
    }

    public string Encode() => Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(this, ServerJsonContext.Web));
}
