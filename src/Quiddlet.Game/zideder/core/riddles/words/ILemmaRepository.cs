/*
 * Gives access to one language's word riddles, and reloads them for another.
 */
namespace Zideder.Core.Domain.Lemma;

public interface ILemmaRepository
{
    List<Lemma> GetAll();

    Lemma GetById(string id);

    void LoadLemmas(Func<string> languageFunc);
}
