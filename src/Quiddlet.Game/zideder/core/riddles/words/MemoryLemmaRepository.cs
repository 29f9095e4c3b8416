/*
 * Holds riddles by id in the order given. A duplicate id throws at construction, an unknown one in
 * GetById; GetAll returns a new list.
 */
namespace Zideder.Core.Domain.Lemma;

public sealed class MemoryLemmaRepository(IEnumerable<Lemma> lemmas) : ILemmaRepository
{
    private readonly OrderedDictionary<string, Lemma> _lemmas = new(lemmas.Select(lemma => KeyValuePair.Create(lemma.Id, lemma)));

    public List<Lemma> GetAll() => [.. _lemmas.Values];

    public Lemma GetById(string id) => _lemmas[id];

    /// <summary>It holds what it was given, whatever the language.</summary>
    public void LoadLemmas(Func<string> languageFunc)
    {
    }
}
