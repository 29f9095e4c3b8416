/*
 * Keeps the match in progress in the player preferences, so that it outlives the game's process.
 * InProgressMatchService reads it back to pass the abandoned turn.
 */
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Core.TurnBased.Infrastructure;

public sealed class PlayerPrefsInProgressMatches : IInProgressMatches
{
    private const string MatchIdKey = "InProgressMatchID";
    private const string ScoreKey = "InProgressScore";

    /// <summary>
    /// A missing key reads as an empty id, and both become None.
    /// </summary>
    public Maybe<string> Get() => Maybe.Of(App.Prefs.GetString(MatchIdKey, "")).Where(id => id.Length > 0);

    public void Store(string matchId) => App.Prefs.SetString(MatchIdKey, matchId);

    public void StoreScore(int score) => App.Prefs.SetInt(ScoreKey, score);

    public int GetScore() => App.Prefs.GetInt(ScoreKey, 0);

    /// <summary>
    /// Both keys go together, or the next match could start out with the score of this one.
    /// </summary>
    public void Clean()
    {
        App.Prefs.DeleteKey(MatchIdKey);
        App.Prefs.DeleteKey(ScoreKey);
    }
}
