namespace Zandrel.Core.TurnBased.Domain;

/// <summary>The classic match that was being played when the game last closed.</summary>
public interface IInProgressMatches
{
    Maybe<string> Get();

    void Store(string matchId);

    void StoreScore(int score);

    int GetScore();

    void Clean();
}
