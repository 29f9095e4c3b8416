using Zideder.Core.Domain.Matches;

namespace Zandrel.Core.TurnBased.Domain;

/// <summary>
/// The matches whose last turn is kept on this device and not yet on the server. Such a match can't be played: a new turn of it
/// would be laid over one that the server hasn't had, and the kept one then applied as one more, or refused with what follows it.
/// </summary>
public static class TurnsOnRecord
{
    public static bool IsOnItsWay(string matchId) =>
        matchId.Length > 0 && ServiceProvider.PendingChanges().HasOnRecord(change => HttpTurnBasedMatches.IsTurnUpload(change, matchId));
}
