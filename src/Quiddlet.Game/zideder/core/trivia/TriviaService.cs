/*
 * Keeps one pool for ordinary questions and one for first-time ones. The constructor requests a
 * batch for each, and Take requests more when a pool runs low, while it serves what is there.
 */
using Package.Zideder.Core.Domain.Trivia;
using Zideder.Core.Infrastructure;

namespace Package.Zideder.Core.Infrastructure.Trivias;

/// <summary>Serves trivia questions from two pools that it refills in the background. It has none until the first reply.</summary>
public sealed class TriviaService : IQuizService
{
    private const int AmountPerPopulation = 20;
    /// <summary>
    /// From a pool of 20 the first 15 questions are taken without a request; the 16th finds 5 left
    /// and asks for more.
    /// </summary>
    private const int MinimumAmount = 5;

    private readonly ITriviaRepository _defaultPool;
    private readonly ITriviaRepository _ftuePool;
    private readonly ITriviaAPI _api;

    public TriviaService(ITriviaRepository defaultPool, ITriviaRepository ftuePool, ITriviaAPI api)
    {
        (_defaultPool, _ftuePool, _api) = (defaultPool, ftuePool, api);
        Populate(defaultPool, api.GetDefaultTrivias);
        Populate(ftuePool, api.GetFTUETrivias);
    }

    /// <summary>
    /// There is no error handler here, which relies on the API to drop failures as TriviaAPI does.
    /// </summary>
    public void MarkSeen(string id) => _api.AnswerTrivia(id).Subscribe();

    public Maybe<IQuiz> GetLemma() => Take(_defaultPool, _api.GetDefaultTrivias);

    /// <summary>
    /// The tutorial flag makes no difference: one pool serves all first-time questions.
    /// </summary>
    public Maybe<IQuiz> GetFTUELemma(bool isOnTutorial) => Take(_ftuePool, _api.GetFTUETrivias);

    /// <summary>The API reads the language at each request.</summary>
    public void Reload(Func<string> languageFunc)
    {
    }

    private static Maybe<IQuiz> Take(ITriviaRepository pool, Func<int, IObservable<List<Trivia>>> fetch)
    {
        if (pool.GetCount() <= MinimumAmount) Populate(pool, fetch);
        // Counted again, since a reply that came at once has already filled the pool.
        return pool.GetCount() > 0 ? Maybe.Some<IQuiz>(pool.GetRandom()) : Maybe<IQuiz>.None;
    }

    /// <summary>
    /// A failure is only logged, and the pool stays as it was until a later Take asks again.
    /// </summary>
    private static void Populate(ITriviaRepository pool, Func<int, IObservable<List<Trivia>>> fetch) =>
        fetch(AmountPerPopulation).Subscribe(pool.Add, error => Log.Warning($"Couldn't add trivia questions: {error.Message}"));
}
