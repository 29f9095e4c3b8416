/*
 * Checks how AvatarService chooses between its cache, a downloaded picture and a stock one. Each
 * test gets a fresh service over a fake image source, where the address alone decides how a
 * download ends.
 */
using Zandrel.EngineDelivery.Utilities;
using Zandrel.Theme;
using Zandrel.TurnBased.EngineDelivery.Avatar.Domain;
using Zandrel.TurnBased.EngineDelivery.Avatar.Infrastructure;
using Zandrel.TurnBased.EngineDelivery.Avatar.Services;

namespace Quiddlet.Game.Tests.Matches;

public sealed class AvatarTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly Pictures _pictures = new();
    private readonly AvatarService _service;

    public AvatarTests() => _service = new(_pictures, new InMemoryUserImageCacheService(cacheLimit: 2), new InMemoryUserImageFallbackService());

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_picture_is_kept_by_user_until_the_cache_is_full()
    {
        var first = Get("good", "ana");
        // The fake source yields nothing for this address, so the same avatar can only come from
        // the cache, by user id.
        Assert.Same(first, Get("another address", "ana"));

        Get("good", "bo");
        // With a limit of 2, the third user pushes ana out.
        Get("good", "cy");
        Assert.NotSame(first, Get("good", "ana"));
    }

    [Fact]
    public void A_user_without_a_picture_gets_a_stock_one_that_is_always_the_same_and_never_cached()
    {
        Assert.Equal(Texture.Of(Kit.Art("Avatars/avatar-10"), 256).EncodePng(), Get("", "ana")!.Picture.EncodePng());
        // This download ends empty; a stock avatar cached for ana by the line above would come
        // back instead of null.
        Assert.Null(Get("unreachable", "ana"));
        Assert.Equal(1, Get("good", "ana")!.Picture.Width);
    }

    /// <summary>
    /// Works only while the stream delivers during Subscribe; null means it brought no value.
    /// </summary>
    private Avatar? Get(string url, string userId)
    {
        Avatar? avatar = null;
        _service.Get(url, userId).Subscribe(value => avatar = value);
        return avatar;
    }

    private sealed class Pictures : IImageService
    {
        public IObservable<Texture> Get(string? url) => url switch
        {
            "good" => Observable.Return(Texture.Solid(1, 1, Color.White)),
            "" => Observable.Throw<Texture>(new ArgumentException("Missing url")),
            _ => Observable.Empty<Texture>(),
        };
    }
}
