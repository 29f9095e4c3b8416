/*
 * Tops up a store of waiting riddles from a source and picks the next one to play. While the
 * reloader is subscribed to, a timer checks the count every three seconds and, when fewer than
 * eight wait, swaps the store's contents for a fresh batch. GetNext draws on that same store, so
 * it fails until something has been loaded. Answers go straight to the source and leave the store
 * alone.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Translator.Domain;
using static Zandrel.Core.Riddles.Infrastructure.InMemoryRiddleImagesService;

namespace Zandrel.Core.Riddles.Services;

/// <summary>Refills the store from the source, and hands out a riddle that can be shown without waiting.</summary>
public sealed class DefaultRiddleService(IRiddles riddles, IRiddleAPI source, IRiddleImages images, ITranslatorService translatorService)
    : IRiddleService
{
    private const int MinCountForReloading = 8;

    private static readonly TimeSpan ReloadRiddlesInterval = TimeSpan.FromSeconds(3);

    private IEnumerable<Riddle> Waiting => Enumerable.Range(0, riddles.GetCount()).Select(riddles.Get);

    /// <summary>
    /// Retry subscribes to the interval again after an error, so a failed load doesn't end the
    /// reloading.
    /// </summary>
    public IObservable<Unit> StartRiddlesReLoader() => MainThread.Interval(ReloadRiddlesInterval)
        .Where(_ => riddles.GetCount() < MinCountForReloading)
        .SelectMany(_ => LoadRiddles())
        .Retry();

    public Riddle GetNext()
    {
        var head = riddles.Get(0);
        // A text riddle at the head is served at once. An image riddle gives way to the first one
        // whose picture is cached, then to the first text riddle, and is served itself only when
        // there is neither.
        var next = head.HasImageClue() ? FindFirstRiddleWithImageInCache() ?? FindFirstRiddleWithText() ?? head : head;
        riddles.Remove(next);
        // Runs in the background. If the download fails, its riddle leaves the store, since its
        // picture couldn't be shown.
        images.Next(next).Catch<Texture, RiddleImageDownloadException>(DiscardRiddle).Subscribe();
        return next;
    }

    public IObservable<Unit> AnswerAsCorrect(Riddle riddle, RiddleRate rate) => source.AnswerRiddle([riddle], correct: true, rate);

    public IObservable<Unit> AnswerAsMistaken(Riddle riddle, RiddleRate rate) => source.AnswerRiddle([riddle], correct: false, rate);

    private IObservable<Unit> LoadRiddles() => source.GetRiddles(translatorService.GetLanguage()).Do(Replace).AsUnit();

    private void Replace(List<Riddle> batch)
    {
        // With InMemoryRiddles, clearing also forgets the ids of the waiting riddles, so the batch
        // may bring them back.
        riddles.Clear();
        riddles.AddRange(batch);
    }

    private Riddle? FindFirstRiddleWithImageInCache() => Waiting.FirstOrDefault(riddle => riddle.HasImageClue() && images.Contains(riddle));

    private Riddle? FindFirstRiddleWithText() => Waiting.FirstOrDefault(riddle => !riddle.HasImageClue());

    private IObservable<Texture> DiscardRiddle(RiddleImageDownloadException failure)
    {
        riddles.Remove(failure.Riddle);
        return Observable.Empty<Texture>();
    }
}
