/*
 * Shapes of the game's requests and replies, which GameEndpoints fills from settings, clock, bots
 * and players.
 */
using System.Text.Json.Serialization;

namespace Quiddlet.Server.Game;

/// <summary>New and returning players get the same campaign.</summary>
internal sealed record PostulateRequest(string? LifeState = null);

internal sealed record CampaignReply(string Campaign);

internal sealed record SettingsReply(IReadOnlyDictionary<string, string> Settings);

/// <summary>
/// Milliseconds, as the clock's NowMs gives them.
/// </summary>
internal sealed record TimeReply(long Time);

/// <summary>
/// Each name is pinned to its capitalised form, so a serializer's naming policy leaves these
/// members alone.
/// </summary>
internal sealed record ProfileReply(
    [property: JsonPropertyName("UserId")] string UserId,
    [property: JsonPropertyName("Name")] string Name,
    [property: JsonPropertyName("PictureUrl")] string PictureUrl,
    [property: JsonPropertyName("Level")] int Level);
