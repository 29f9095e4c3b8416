using Zideder.Core.Domain.Lemma;

namespace Package.Zideder.Core.Infrastructure.LemmasWithImage;

/// <summary>The backend's picture riddles. A list that can't be fetched comes back empty.</summary>
public interface ILemmasWithImageApi
{
    IObservable<List<Lemma>> GetDefault(int amount);

    IObservable<Unit> Answer(string id);

    IObservable<List<Lemma>> GetFTUE(int amount);
}
