using Package.Zideder.Core.Domain.Trivia;

namespace Zideder.Core.Domain.Lemma;

/// <summary>Where the board gets every riddle of a turn.</summary>
public interface IQuizManager
{
    void MarkSeen(string lemmaId);

    Maybe<IQuiz> GetLemma();

    bool HasSeenFtueContentInTurn();

    void Reload(Func<string> languageFunc);
}
