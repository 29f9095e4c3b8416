using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Cartridges;

/// <summary>The host's way to the matches of one game mode.</summary>
public interface ICartridgeMatchService
{
    bool IsModeEnabled();

    IObservable<List<ITurnBasedMatch>> GetMatches();

    /// <summary>Starts a match that the player didn't ask for, and records it as such.</summary>
    IObservable<ITurnBasedMatch> Rematch(string opponentId);
}
