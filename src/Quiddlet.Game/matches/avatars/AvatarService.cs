/*
 * Takes a user's avatar from the cache, or else downloads and caches it; an error in any of these
 * steps yields the fallback portrait, which isn't cached.
 */
using Zandrel.EngineDelivery.Utilities;

namespace Zandrel.TurnBased.EngineDelivery.Avatar.Services;

public sealed class AvatarService(IImageService images, IUserImageCacheService cache, IUserImageFallbackService fallback) : IAvatarService
{
    public IObservable<Domain.Avatar> Get(string? avatarUrl, string userId) => cache.GetFor(userId)
        .SwitchIfEmpty(() => images.Get(avatarUrl).Select(texture => new Domain.Avatar(texture)))
        .SelectMany(avatar => cache.Cache(userId, avatar).Select(_ => avatar))
        .SwitchIfError(() => fallback.Get(userId));
}
