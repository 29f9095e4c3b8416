using Zandrel.Core.Riddles.Domain;
using Zandrel.EngineDelivery.Utilities;
using static Zandrel.Core.Riddles.Infrastructure.InMemoryRiddleImagesService;

namespace Zandrel.Core.Riddles.Infrastructure;

/// <summary>Downloads a few pictures at a time. The others get a blank for now, and their turn as riddles are played.</summary>
public sealed class QueueRiddleImageService(IRiddleImages cache, IImageService imageService, int concurrentDownloads) : IRiddleImages
{
    private readonly List<Riddle> _queue = [];
    private readonly Texture _blank = Texture.Solid(4, 4, Color.White);

    public bool Contains(Riddle riddle) => cache.Contains(riddle);

    public IObservable<Texture> Set(Riddle riddle, Texture texture) => cache.Set(riddle, texture);

    public IObservable<Texture> Get(Riddle riddle) => Observable.Defer(() =>
    {
        if (cache.Contains(riddle))
            return cache.Get(riddle);

        _queue.Add(riddle);
        return _queue.Count > concurrentDownloads ? Observable.Return(_blank) : DownloadAndRemoveFromQueue(riddle);
    });

    public IObservable<Texture> Next(Riddle consumedRiddle) => Observable.Defer(() =>
        consumedRiddle.HasImageClue() && _queue.Count > 0 ? DownloadAndRemoveFromQueue(_queue[0]) : Observable.Empty<Texture>());

    // However a download ends, it gives up its place: three dead addresses would otherwise block the queue for good.
    private IObservable<Texture> DownloadAndRemoveFromQueue(Riddle riddle) => imageService.Get(riddle.MakeImagePath())
        .SelectMany(texture => cache.Set(riddle, texture))
        .SelectError(error => new RiddleImageDownloadException(riddle, error))
        .Finally(() => _queue.Remove(riddle));
}
