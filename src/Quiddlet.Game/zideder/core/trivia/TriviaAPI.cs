/*
 * Fetches trivia questions and reports answers through a RiddleListClient, which builds the
 * requests.
 */
using Package.Zideder.Core.Domain.Trivia;
using Zandrel.Web.Client;

namespace Package.Zideder.Core.Infrastructure.Trivias;

public sealed class TriviaAPI(IWebClient webClient, string backendUrl, Func<string> language, Func<string> userId) : ITriviaAPI
{
    private readonly RiddleListClient _client = new(webClient, backendUrl, language, userId);

    public IObservable<List<Trivia>> GetDefaultTrivias(int amount) => Fetch(amount, firstTime: false);

    public IObservable<List<Trivia>> GetFTUETrivias(int amount) => Fetch(amount, firstTime: true);

    /// <summary>
    /// The client turns a failure into a normal unit, so callers see no error.
    /// </summary>
    public IObservable<Unit> AnswerTrivia(string id) => _client.Answer(id);

    /// <summary>
    /// Both kinds use the same list and differ only in the isFTUE parameter. One entry without a
    /// required field fails the whole reply.
    /// </summary>
    private IObservable<List<Trivia>> Fetch(int amount, bool firstTime) =>
        _client.Fetch("riddlesForZideder", amount, firstTime, riddle => riddle.ToTrivia());
}
