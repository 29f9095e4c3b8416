/*
 * Wires the avatar service from a web image source, a cache limited to 20 users and the stock
 * portraits, and gets it through Provider.
 */
using Zandrel.Core.Providers;
using Zandrel.EngineDelivery.Utilities;
using Zandrel.TurnBased.EngineDelivery.Avatar.Infrastructure;

namespace Zandrel.TurnBased.EngineDelivery.Avatar.Services;

public static class AvatarServiceProvider
{
    private const int CacheLimit = 20;

    public static AvatarService Get() => Provider.GetOrInstanciate(() =>
        new AvatarService(new UrlImageService(), new InMemoryUserImageCacheService(CacheLimit), new InMemoryUserImageFallbackService()));
}
