using Package.Zideder.Core.Domain.Trivia;

namespace Zideder.Core.Domain.Lemma;

/// <summary>One link in a ring of riddle sources: it serves a number of riddles in a row and then hands over.</summary>
internal interface IServeState
{
    Maybe<IQuiz> GetLemma();

    Maybe<IQuiz> GetFTUELemma(bool isOnTutorial);

    /// <summary>The link whose turn it is: this one, until it has served its share.</summary>
    IServeState GetNextState();

    IServeState WithNextState(IServeState state);

    /// <summary>Gives this link its full share back, and returns the one after it.</summary>
    IServeState ChangeState();
}
