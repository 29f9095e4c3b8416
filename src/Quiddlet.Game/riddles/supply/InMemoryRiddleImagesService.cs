/*
 * Caches riddle pictures in memory under their image path and downloads those that are missing.
 * Get returns the cached texture, or fetches one and passes it through Set, which makes room by
 * dropping the entry stored first. Reading doesn't refresh an entry's place, so eviction goes by
 * order of storing, not of use.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.EngineDelivery.Utilities;

namespace Zandrel.Core.Riddles.Infrastructure;

/// <summary>Keeps the last few pictures that were stored.</summary>
public sealed class InMemoryRiddleImagesService(IImageService imageService, int limit) : IRiddleImages
{
    private readonly OrderedDictionary<string, Texture> _cache = [];

    /// <summary>
    /// Checked before an insert: with a limit of 3, the fourth picture pushes out the first. The
    /// limit must be at least 1, as RemoveAt(0) fails on an empty cache.
    /// </summary>
    private bool CacheLimitReached => _cache.Count >= limit;

    public bool Contains(Riddle riddle) => _cache.ContainsKey(riddle.MakeImagePath());

    public IObservable<Texture> Get(Riddle riddle) => Observable.Defer(() =>
        _cache.TryGetValue(riddle.MakeImagePath(), out var texture) ? Observable.Return(texture) : DownloadAndSetIntoCache(riddle));

    /// <summary>
    /// Gives the oldest cached texture, or nothing from an empty cache. It downloads nothing and
    /// ignores the riddle passed in.
    /// </summary>
    public IObservable<Texture> Next(Riddle consumedRiddle) => Observable.Defer(() => _cache.Values.Take(1).ToList().ToObservable());

    public IObservable<Texture> Set(Riddle riddle, Texture texture) => CreateObservable.FromFunction(() =>
    {
        // The texture stored first stays, and nothing is evicted for a duplicate.
        if (Contains(riddle))
            return texture;

        if (CacheLimitReached)
            _cache.RemoveAt(0);

        return _cache[riddle.MakeImagePath()] = texture;
    });

    private IObservable<Texture> DownloadAndSetIntoCache(Riddle riddle) => imageService.Get(riddle.MakeImagePath())
        .SelectMany(texture => Set(riddle, texture))
        .SelectError(error => new RiddleImageDownloadException(riddle, error));

    public sealed class RiddleImageDownloadException(Riddle riddle, Exception cause)
        : Exception($"The picture of riddle {riddle.Id} could not be downloaded.", cause)
    {
        public Riddle Riddle => riddle;
    }
}
