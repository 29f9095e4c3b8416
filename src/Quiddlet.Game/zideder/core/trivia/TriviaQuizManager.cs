using Package.Zideder.Core.Domain.Trivia;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.Infrastructure;

namespace Package.Zideder.Core.Infrastructure.Trivias;

/// <summary>The board's supply of questions while the trivia variant is on.</summary>
public sealed class TriviaQuizManager(IQuizService trivias) : IQuizManager
{
    public Maybe<IQuiz> GetLemma() => trivias.GetLemma();

    public void MarkSeen(string lemmaId) => trivias.MarkSeen(lemmaId);

    public bool HasSeenFtueContentInTurn() => false;

    public void Reload(Func<string> languageFunc) => trivias.Reload(languageFunc);
}
