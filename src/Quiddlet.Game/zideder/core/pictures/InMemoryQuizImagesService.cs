/*
 * Caches riddle pictures by image address, up to a limit. Get serves from the cache or downloads
 * and then stores through Set. Age counts from when a picture was added; reading it doesn't renew
 * it.
 */
using Package.Zideder.Core.Domain.Trivia;
using Zandrel.EngineDelivery.Utilities;

namespace Package.Zideder.Core.Infrastructure.LemmasWithImage.ImagesService;

/// <summary>Keeps the last few pictures; the oldest makes way for a new one.</summary>
public sealed class InMemoryQuizImagesService(int cacheLimit, IImageService imageService) : IQuizImages
{
    private readonly OrderedDictionary<string, Texture> _textures = [];

    public bool Contains(IQuiz quiz) => Cached(quiz).HasValue;

    /// <summary>
    /// Deferred so that the cache is checked at subscription, not when the method is called.
    /// </summary>
    public IObservable<Texture> Get(IQuiz quiz) => Observable.Defer(() => Cached(quiz).SelectOrElse(Observable.Return, () => Download(quiz)));

    public IObservable<Texture> Set(IQuiz quiz, Texture texture) => CreateObservable.FromFunction(() =>
    {
        // An address already held keeps its first picture and evicts nothing. With a limit of 3, a
        // fourth address pushes out the first. The riddle must have an image address.
        if (_textures.TryAdd(quiz.ImageUrl.Value, texture) && _textures.Count > cacheLimit) _textures.RemoveAt(0);
        return texture;
    });

    private Maybe<Texture> Cached(IQuiz quiz) => quiz.ImageUrl.SelectMany(url => _textures.Lookup(url));

    private IObservable<Texture> Download(IQuiz quiz) => imageService.Get(quiz.ImageUrl.OrDefault())
        .Catch((Exception error) => Observable.Throw<Texture>(new QuizImageDownloadException(quiz, error)))
        .SelectMany(texture => Set(quiz, texture));
}
