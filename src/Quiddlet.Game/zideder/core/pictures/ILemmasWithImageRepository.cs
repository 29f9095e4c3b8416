using Zideder.Core.Domain.Lemma;

namespace Package.Zideder.Core.Infrastructure.LemmasWithImage;

/// <summary>A pool of picture riddles that wait to be asked.</summary>
public interface ILemmasWithImageRepository
{
    /// <summary>Takes out a riddle whose picture is ready to show.</summary>
    Maybe<Lemma> GetRandom();

    int GetCount();

    void Add(List<Lemma> lemmas);

    void Add(Lemma lemma);

    void Clear();
}
