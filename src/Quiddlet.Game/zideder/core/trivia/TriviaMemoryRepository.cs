/*
 * Pools questions in a queue. Each Add shuffles old and new ones together, so GetRandom need only
 * take the first.
 */
using Package.Zideder.Core.Domain.Trivia;
using Zandrel.Utils.Extensions;

namespace Package.Zideder.Core.Infrastructure.Trivias;

public sealed class TriviaMemoryRepository : ITriviaRepository
{
    private Queue<Trivia> _trivias = [];

    public int GetCount() => _trivias.Count;

    public void Add(IEnumerable<Trivia> trivias) => _trivias = new(_trivias.Concat(trivias).Shuffle(App.Random));

    public Trivia GetRandom() => _trivias.Dequeue();
}
