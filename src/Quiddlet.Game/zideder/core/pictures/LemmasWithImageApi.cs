/*
 * Fetches picture riddles through a shared list client, for normal play or for first-time content.
 * Failed fetches are turned into empty lists, whereas an error from Answer reaches the subscriber.
 */
using Zandrel.Web.Client;
using Zideder.Core.Domain.Lemma;

namespace Package.Zideder.Core.Infrastructure.LemmasWithImage;

public sealed class LemmasWithImageApi(IWebClient webClient, string backendUrl, Func<string> language, Func<string> userId) : ILemmasWithImageApi
{
    private readonly RiddleListClient _client = new(webClient, backendUrl, language, userId);

    public IObservable<List<Lemma>> GetDefault(int amount) => Fetch(amount, firstTime: false);

    public IObservable<Unit> Answer(string id) => _client.Answer(id);

    public IObservable<List<Lemma>> GetFTUE(int amount) => Fetch(amount, firstTime: true);

    /// <summary>
    /// After an error the subscriber gets one empty list and then completion, so it can't tell a
    /// failure from a server without riddles.
    /// </summary>
    private IObservable<List<Lemma>> Fetch(int amount, bool firstTime) =>
        _client.Fetch("lemmasWithImages", amount, firstTime, riddle => riddle.ToLemma()).Catch(Observable.Return(new List<Lemma>()));
}
