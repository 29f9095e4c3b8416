/*
 * Shapes the JSON exchanged with the friends backend and turns received entries into domain
 * objects.
 */
using Zandrel.Friends.Domain;

namespace Zandrel.Friends.Infrastructure;

public sealed record ProviderListDTO(IReadOnlyList<ProviderDTO> Providers);

public sealed record ProviderDTO(string Name, IReadOnlyDictionary<string, string> Options);

public sealed record FriendListDTO(IReadOnlyList<FriendDTO> Friends);

public sealed record FriendDTO(string? Provider, string? ProviderUserId, string? Name, string? PictureUrl)
{
    /// <summary>
    /// Throws InvalidFriendExceptions when provider or id is null or empty, though the record
    /// itself accepts such an entry.
    /// </summary>
    public Friend ToModel() => new(Provider, ProviderUserId, Name, PictureUrl);
}

public sealed record InviteCodeDTO([property: System.Text.Json.Serialization.JsonRequired] string Code)
{
    public InviteCode ToModel() => new(Code);
}
