/*
 * Holds the state of one classic match and answers whose turn it is and who won. Turn, end and
 * winner change here, while scores are kept in the players by round number. The turn may be
 * missing, and a running match with no turn, or with a passed one, counts as the opponent's.
 * Changes stay local: nothing in here calls the backend.
 */
namespace Zandrel.Core.TurnBased.Domain;

/// <summary>A match of the classic mode: rounds of riddles, first to six trinkets.</summary>
public sealed class Match(
    string id,
    IReadOnlyDictionary<string, string> matchSettings,
    MatchPlayer you,
    MatchPlayer? opponent,
    PlayerTurn? turn,
    bool hasEnded,
    bool youWon,
    int roundCount,
    long updatedDate)
{
    public const int MaxScore = 6;

    /// <summary>
    /// None when the backend sent no turn, and after FinishRound.
    /// </summary>
    private Maybe<PlayerTurn> _turn = Maybe.Of(turn);
    /// <summary>
    /// Has meaning only once the match has ended, so it is read together with HasEnded.
    /// </summary>
    private bool _youWon = youWon;

    public string Id => id;

    public IReadOnlyDictionary<string, string> MatchSettings => matchSettings;

    public MatchPlayer You => you;

    public bool HasEnded { get; private set; } = hasEnded;

    public int RoundCount => roundCount;

    /// <summary>Milliseconds since 1970, UTC.</summary>
    public long UpdatedDate { get; private set; } = updatedDate;

    public string YourId => you.Id;

    public int YourScore => you.TotalScore;

    /// <summary>
    /// None while no opponent is known; the id and score below follow it.
    /// </summary>
    public Maybe<MatchPlayer> Opponent => Maybe.Of(opponent);

    public Maybe<string> OpponentId => Opponent.Select(player => player.Id);

    public Maybe<int> OpponentScore => Opponent.Select(player => player.TotalScore);

    /// <summary>
    /// Needs a turn, as do DecrementStrike and ResetStrikes; SetStrikes and PassTurn do without
    /// one.
    /// </summary>
    public int RemainingStrikes => _turn.Value.RemainingStrikes;

    /// <summary>
    /// The end is checked first, or a running match that you have not won would count as lost.
    /// </summary>
    public bool OpponentWon() => HasEnded && !_youWon;

    public bool YouWon() => HasEnded && _youWon;

    public bool IsMyTurn() => !HasEnded && _turn.Where(current => !current.Passed).HasValue;

    public bool IsOpponentTurn() => !HasEnded && !IsMyTurn();

    /// <summary>
    /// Adds to the current round: with 1 point in round 2, AddScore(2) makes that round 3 and
    /// raises the total by 2.
    /// </summary>
    public void AddScore(int score) => you.IncrementScore(RoundCount, score);

    public int RoundScore() => you.RoundScore(RoundCount);

    public int GetMinigamesWon() => _turn.Select(current => current.MinigamesWon).OrElse(0);

    public bool ReachedMaxScore() => YourScore == MaxScore;

    public void Won() => End(youWon: true);

    public void End(bool youWon) => (HasEnded, _youWon) = (true, youWon);

    /// <summary>
    /// Keeps the turn but marks it as passed, so its strikes and minigames won can still be read.
    /// The date moves even if there was no turn.
    /// </summary>
    public void PassTurn()
    {
        _turn.Do(current => current.Pass());
        UpdateUpdatedTime();
    }

    public void UpdateUpdatedTime() => UpdatedDate = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public int DecrementStrike() => _turn.Value.DecrementStrike();

    public bool HasOneStrikeLeft() => RemainingStrikes == 1;

    public int ResetStrikes() => _turn.Value.ResetStrikes();

    public void SetStrikes(int strikes) => _turn.Do(current => current.SetStrikes(strikes));

    public void FinishRound()
    {
        // A round without points still counts as played.
        AddScore(0);
        _turn = Maybe<PlayerTurn>.None;
    }

    public bool HasBot() => you.IsBot() || IsOpponentBot();

    /// <summary>
    /// Without an opponent this is false, so a match still waiting for one does not count as a bot
    /// match.
    /// </summary>
    public bool IsOpponentBot() => opponent?.IsBot() == true;

    public override string ToString() => $"Match id:[{Id}] YourScore:{YourScore}";
}
