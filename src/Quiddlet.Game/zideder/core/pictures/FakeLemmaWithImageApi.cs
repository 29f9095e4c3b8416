/*
 * Serves the same four picture riddles to each request, all with the answer "picture".
 */
using Zideder.Core.Domain.Lemma;

namespace Package.Zideder.Core.Infrastructure.LemmasWithImage;

/// <summary>Four fixed riddles, for working without a backend.</summary>
public sealed class FakeLemmaWithImageApi : ILemmasWithImageApi
{
    private static readonly string[] Ids = ["99990", "99991", "99992", "99993"];

    /// <summary>
    /// The amount is ignored: asking for 1 or for 10 gives four.
    /// </summary>
    public IObservable<List<Lemma>> GetDefault(int amount) => Observable.Return(Ids
        .Select(id => new Lemma(id, "picture", "What is worth a thousand words?", category: $"https://example.com/riddles/{id}.png"))
        .ToList());

    /// <summary>
    /// Completes without emitting a value, so a subscriber sees the completion and no item.
    /// </summary>
    public IObservable<Unit> Answer(string id) => Observable.Empty<Unit>();

    public IObservable<List<Lemma>> GetFTUE(int amount) => GetDefault(amount);
}
