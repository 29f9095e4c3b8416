/*
 * Carries the count of matches awaiting the player's move to listeners.
 */
namespace Zandrel.Core.Events.Domain;

public sealed class MatchesLoadedEvent(int matchesInMyTurn) : Event
{
    public int MatchesInMyTurn { get; } = matchesInMyTurn;

    public static MatchesLoadedEvent With(int matchesInMyTurn) => new(matchesInMyTurn);

    public string GetEventKey() => "matches_loaded";
}
