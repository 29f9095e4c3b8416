namespace Zandrel.Tests.Editor.BotChallenge;

/// <summary>The match that a bot has challenged the player to, until it has been offered.</summary>
public interface IBotMatchRepository
{
    void Set(string? matchId);

    Maybe<string> Get();

    void Reset();
}
