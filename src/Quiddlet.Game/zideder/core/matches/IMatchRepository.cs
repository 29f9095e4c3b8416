namespace Zideder.Core.Domain.Matches;

public interface IMatchRepository
{
    void Put(Match match);

    /// <exception cref="KeyNotFoundException">No such match was stored.</exception>
    Match Get(string id);

    List<Match> GetAll();
}
