/*
 * Fetches ordinary or first-time trivia questions, and reports the ones answered.
 */
using Package.Zideder.Core.Domain.Trivia;

namespace Package.Zideder.Core.Infrastructure.Trivias;

public interface ITriviaAPI
{
    IObservable<List<Trivia>> GetDefaultTrivias(int amount);

    IObservable<List<Trivia>> GetFTUETrivias(int amount);

    IObservable<Unit> AnswerTrivia(string id);
}
