using System.Buffers.Text;
using System.Text.Json;
using Zandrel.Json;

namespace Zandrel.Friends.Domain;

/// <summary>Base64 of a JSON object that names the inviter. It comes from a link, so nothing about it can be trusted.</summary>
/// <param name="Code">As it travels in a link, where it may be percent-escaped.</param>
public sealed record InviteCode(string Code)
{
    /// <summary>The code as the backend issued it.</summary>
    /// <exception cref="InvalidInviteCodeException">It isn't Base64.</exception>
    public string Unescaped() =>
        Uri.UnescapeDataString(Code) is var code && Base64.IsValid(code, out var length) && length > 0 ? code : throw new InvalidInviteCodeException();

    /// <summary>Null when the code names nobody.</summary>
    /// <exception cref="InvalidInviteCodeException">It isn't Base64 of a JSON object.</exception>
    public string? InviterId()
    {
        try
        {
            return JsonSerializer.Deserialize<Content>(Convert.FromBase64String(Unescaped()), JsonRules.Lenient)?.UserId;
        }
        catch (JsonException)
        {
            throw new InvalidInviteCodeException();
        }
    }

    // Whoever holds a code can become the inviter's friend, so it must not reach a log.
    public override string ToString() => nameof(InviteCode);

    private sealed record Content(string? UserId);
}
