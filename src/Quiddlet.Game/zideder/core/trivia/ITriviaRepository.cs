using Package.Zideder.Core.Domain.Trivia;

namespace Package.Zideder.Core.Infrastructure.Trivias;

public interface ITriviaRepository
{
    int GetCount();

    void Add(IEnumerable<Trivia> trivias);

    /// <summary>Takes a question out of the pool, which must not be empty.</summary>
    Trivia GetRandom();
}
