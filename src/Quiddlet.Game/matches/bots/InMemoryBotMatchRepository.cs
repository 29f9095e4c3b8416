/*
 * Remembers a single match id in memory; a new one replaces it, and null clears it.
 */
namespace Zandrel.Tests.Editor.BotChallenge;

public sealed class InMemoryBotMatchRepository : IBotMatchRepository
{
    private string? _matchId;

    public void Set(string? matchId) => _matchId = matchId;

    public Maybe<string> Get() => Maybe.Of(_matchId);

    public void Reset() => _matchId = null;
}
