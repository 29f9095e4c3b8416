/*
 * Pools riddles in memory and hands out those whose picture is in the image cache.
 */
using Package.Zideder.Core.Infrastructure.LemmasWithImage.ImagesService;
using Zandrel.Utils.Extensions;
using Zideder.Core.Domain.Lemma;

namespace Package.Zideder.Core.Infrastructure.LemmasWithImage;

public sealed class LemmasWithImageRepository(IQuizImages images) : ILemmasWithImageRepository
{
    private List<Lemma> _lemmas = [];

    /// <summary>
    /// The random order comes from the shuffle in Add; this takes the first riddle that is ready
    /// and removes it, so it isn't asked twice. Riddles without a cached picture stay in the pool.
    /// </summary>
    public Maybe<Lemma> GetRandom() => _lemmas.FirstMaybe(images.Contains).Do(lemma => _lemmas.Remove(lemma));

    public int GetCount() => _lemmas.Count;

    public void Add(List<Lemma> lemmas) => _lemmas = [.. _lemmas.Concat(lemmas).Shuffle(App.Random)];

    public void Add(Lemma lemma) => _lemmas.Add(lemma);

    public void Clear() => _lemmas.Clear();
}
