/*
 * Remembers the riddles marked as seen during one turn, until cleaned.
 */
namespace Zideder.Core.Domain.Lemma;

public interface ISeenLemmasPerTurnRepository
{
    void Add(string lemmaId);

    List<string> GetSeenLemmaIds();

    void Clean();
}
