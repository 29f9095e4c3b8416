/*
 * Serves a run of riddles from one source and then hands over to the next state, which is the
 * state itself until WithNextState links another. The caller asks for a riddle and then replaces
 * its state with GetNextState. With runs of 2 words and 1 picture the order is word, word,
 * picture, word, word, picture.
 */
using Package.Zideder.Core.Domain.Trivia;
using Zideder.Core.Infrastructure;

namespace Zideder.Core.Domain.Lemma;

internal sealed class ServeLemmaState : IServeState
{
    private readonly IQuizService _source;
    private readonly int _lemmasAmount;
    private int _lemmasLeft;
    private IServeState _next;
    private bool _isPassingOn;

    public ServeLemmaState(IQuizService source, int amount) => (_source, _lemmasAmount, _lemmasLeft, _next) = (source, amount, amount, this);

    public Maybe<IQuiz> GetLemma() => Serve(_source.GetLemma, next => next.GetLemma());

    public Maybe<IQuiz> GetFTUELemma(bool isOnTutorial) => Serve(() => _source.GetFTUELemma(isOnTutorial), next => next.GetFTUELemma(isOnTutorial));

    public IServeState GetNextState() => _lemmasLeft > 0 ? this : ChangeState().GetNextState();

    public IServeState WithNextState(IServeState state)
    {
        _next = state;
        return this;
    }

    public IServeState ChangeState()
    {
        // Refilled on leaving, so that the run is whole when the ring comes back.
        _lemmasLeft = _lemmasAmount;
        return _next;
    }

    /// <summary>A source with nothing ready passes the request on, once round the ring at most.</summary>
    private Maybe<IQuiz> Serve(Func<Maybe<IQuiz>> pick, Func<IServeState, Maybe<IQuiz>> passOn)
    {
        // The request has come round to a state that already had nothing, so the whole ring is
        // empty.
        if (_isPassingOn) return Maybe<IQuiz>.None;

        _lemmasLeft--;
        var riddle = pick();
        if (riddle.HasValue) return riddle;

        _isPassingOn = true;
        try
        {
            return passOn(ChangeState());
        }
        finally
        {
            // Left set after an exception, the flag would make this state answer None from then
            // on.
            _isPassingOn = false;
        }
    }
}
