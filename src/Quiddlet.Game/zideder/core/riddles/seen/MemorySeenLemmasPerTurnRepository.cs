/*
 * Keeps the turn's seen ids in memory, in a single SeenLemmas whose live list GetSeenLemmaIds
 * hands out.
 */
using Zideder.Core.Domain.Lemma;

namespace Package.Zideder.Core.Infrastructure.Lemmas;

public sealed class MemorySeenLemmasPerTurnRepository : ISeenLemmasPerTurnRepository
{
    private readonly SeenLemmas _seen = new();

    public void Add(string lemmaId) => _seen.Add(lemmaId);

    public List<string> GetSeenLemmaIds() => _seen.Get();

    public void Clean() => _seen.Clean();
}
