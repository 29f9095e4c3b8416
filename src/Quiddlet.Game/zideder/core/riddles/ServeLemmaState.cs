using Package.Zideder.Core.Domain.Trivia;
using Zideder.Core.Infrastructure;

namespace Zideder.Core.Domain.Lemma;

/// <summary>One link in a ring of riddle sources: it serves a number of riddles in a row and then hands over.</summary>
internal sealed class ServeLemmaState
{
    private readonly IQuizService _source;
    private readonly int _lemmasAmount;
    private int _lemmasLeft;
    private ServeLemmaState _next;

    public ServeLemmaState(IQuizService source, int amount) => (_source, _lemmasAmount, _lemmasLeft, _next) = (source, amount, amount, this);

    public Maybe<IQuiz> GetLemma() => Serve(source => source.GetLemma(), askedFirst: this);

    public Maybe<IQuiz> GetFTUELemma(bool isOnTutorial) => Serve(source => source.GetFTUELemma(isOnTutorial), askedFirst: this);

    public ServeLemmaState GetNextState() => _lemmasLeft > 0 ? this : ChangeState().GetNextState();

    public ServeLemmaState WithNextState(ServeLemmaState state)
    {
        _next = state;
        return this;
    }

    public ServeLemmaState ChangeState()
    {
        _lemmasLeft = _lemmasAmount;
        return _next;
    }

    /// <summary>A source with nothing ready passes the request on, once round the ring at most.</summary>
    private Maybe<IQuiz> Serve(Func<IQuizService, Maybe<IQuiz>> pick, ServeLemmaState askedFirst)
    {
        _lemmasLeft--;
        var riddle = pick(_source);
        if (riddle.HasValue) return riddle;

        var next = ChangeState();
        return next == askedFirst ? riddle : next.Serve(pick, askedFirst);
    }
}
