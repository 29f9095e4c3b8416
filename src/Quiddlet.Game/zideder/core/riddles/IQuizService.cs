using Package.Zideder.Core.Domain.Trivia;

namespace Zideder.Core.Infrastructure;

/// <summary>A source of riddles. It answers at once, with nothing if it has none ready.</summary>
public interface IQuizService
{
    void MarkSeen(string id);

    Maybe<IQuiz> GetLemma();

    /// <summary>An easy riddle, from the first-time content.</summary>
    Maybe<IQuiz> GetFTUELemma(bool isOnTutorial);

    void Reload(Func<string> languageFunc);
}
