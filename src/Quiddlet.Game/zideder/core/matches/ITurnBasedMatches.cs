using Zandrel.Web.Utilities;

namespace Zideder.Core.Domain.Matches;

/// <summary>Where matches are kept and turns are played.</summary>
public interface ITurnBasedMatches
{
    IObservable<Match> StartMatch(string opponentType);

    IObservable<Match> StartRematch(string opponentId, string opponentType);

    /// <summary>Emits the match as it stands after the turn.</summary>
    /// <param name="turn">The group of kept changes that the upload leads, with the coins and XP of the turn.</param>
    IObservable<Match> PlayTurn(Match match, ChangeGroup? turn = null);

    IObservable<List<Match>> GetMatches();
}
