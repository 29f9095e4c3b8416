/*
 * Plain data that FriendService takes in and hands back for listing friends and inviting.
 */
using System.Text.Json.Serialization;

namespace Quiddlet.Server.Friends;

internal sealed record FriendListRequest(IReadOnlyList<FriendProvider?> Providers);

internal sealed record FriendProvider(string Name);

internal sealed record FriendListReply(IReadOnlyList<FriendReply> Friends);

internal sealed record FriendReply(string Provider, string ProviderUserId, string Name, string PictureUrl);

/// <summary>
/// The JSON name is pinned, so no naming policy of the serializer changes it.
/// </summary>
internal sealed record InviteReply([property: JsonPropertyName("Code")] string Code);
