/*
 * Decides which quiz source answers each riddle request. Players with too few matches get tutorial
 * riddles straight from the words service; everyone else is served by a ring of ServeLemmaState
 * objects that alternates runs of words and pictures. GetLemma only serves: a riddle counts as
 * seen once MarkSeen gets its id, and that count decides when the easy riddles of a turn end.
 * Reload swaps the ring when pictures are switched on or off.
 */
using Package.Zideder.Core.Domain.Trivia;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Infrastructure;

namespace Zideder.Core.Domain.Lemma;

/// <summary>
/// Mixes word and picture riddles, and serves easy ones to newcomers and at the start of each turn. Whether pictures take part is
/// asked again at each reload, since the mode's configuration is given afresh each time that it is played.
/// </summary>
public sealed class ProxyLemmaService : IQuizManager
{
    private const int MatchesToLeaveTutorial = 2;

    private readonly IMatchRepository _matches;
    private readonly IQuizService _pictures;
    private readonly IQuizService _words;
    private readonly ISeenLemmasPerTurnRepository _seenInTurn;
    private readonly ProxyLemmaServiceConfigs _configs;
    /// <summary>
    /// Ids marked through this object, kept across turns. Only their overlap with the turn's own
    /// list says something about the current turn.
    /// </summary>
    private readonly HashSet<string> _marked = [];
    private readonly Func<bool> _picturesEnabled;
    private bool _ringHasPictures;
    private IServeState _state;

    public ProxyLemmaService(
        IMatchRepository matches,
        IQuizService pictures,
        IQuizService words,
        ISeenLemmasPerTurnRepository seenInTurn,
        Func<bool> picturesEnabled,
        ProxyLemmaServiceConfigs configs)
    {
        (_matches, _pictures, _words, _seenInTurn, _configs, _picturesEnabled) = (matches, pictures, words, seenInTurn, configs, picturesEnabled);
        _state = Ring(picturesEnabled());
    }

    private bool UsesPictures => _configs.ConsecutiveImageLemmasAmount > 0;

    public Maybe<IQuiz> GetLemma()
    {
        // With 0 or 1 matches the ring is bypassed, so tutorial riddles use up nothing of a run.
        if (_matches.GetAll().Count < MatchesToLeaveTutorial) return _words.GetFTUELemma(isOnTutorial: true);

        // With an FTUEContentAmount of 3, riddles are easy while 0, 1 or 2 ids are marked in this
        // turn.
        var riddle = _seenInTurn.GetSeenLemmaIds().Count < _configs.FTUEContentAmount ? _state.GetFTUELemma(isOnTutorial: false) : _state.GetLemma();
        _state = _state.GetNextState();
        return riddle;
    }

    public void MarkSeen(string lemmaId)
    {
        _seenInTurn.Add(lemmaId);
        _marked.Add(lemmaId);
        _words.MarkSeen(lemmaId);
        if (UsesPictures) _pictures.MarkSeen(lemmaId);
    }

    public bool HasSeenFtueContentInTurn() => _marked.Overlaps(_seenInTurn.GetSeenLemmaIds());

    public void Reload(Func<string> languageFunc)
    {
        // An unchanged switch keeps the ring, so the current run goes on where it stood.
        if (_picturesEnabled() != _ringHasPictures) _state = Ring(!_ringHasPictures);
        _words.Reload(languageFunc);
        if (UsesPictures) _pictures.Reload(languageFunc);
    }

    private IServeState Ring(bool withPictures)
    {
        // Without pictures the word state is its own successor, so with nothing to serve
        // GetNextState would call itself without end.
        if (!withPictures && _configs.ConsecutiveLemmasAmount < 1) throw new InvalidProxyLemmaConfigurationException();

        var wordState = new ServeLemmaState(_words, _configs.ConsecutiveLemmasAmount);
        if (withPictures) wordState.WithNextState(new ServeLemmaState(_pictures, _configs.ConsecutiveImageLemmasAmount).WithNextState(wordState));
        _ringHasPictures = withPictures;
        // With a word amount of 0 this steps on to the pictures at once.
        return wordState.GetNextState();
    }
}
