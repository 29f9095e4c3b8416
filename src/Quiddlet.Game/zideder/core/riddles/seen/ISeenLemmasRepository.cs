/*
 * Remembers which riddles each user has seen, until that user's are cleaned.
 */
namespace Zideder.Core.Domain.Lemma;

public interface ISeenLemmasRepository
{
    void Add(string userId, string lemmaId);

    List<string> GetSeenLemmaIds(string userId);

    void Clean(string playerId);
}
