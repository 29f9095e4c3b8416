using System.Globalization;
using Zandrel.Web.Client;
using Zandrel.Web.Utilities;
using Zideder.Core.Domain.Matches.Infrastructure.Data;

namespace Package.Zideder.Core.Infrastructure;

/// <summary>The two calls that picture riddles and trivia questions have in common.</summary>
internal sealed class RiddleListClient(IWebClient webClient, string backendUrl, Func<string> language, Func<string> userId)
{
    private string UserUrl => $"{backendUrl}/users/{UrlText.PathSegment(userId())}";

    public IObservable<List<T>> Fetch<T>(string list, int amount, bool firstTime, Converter<TriviaDTO, T> convert) => webClient
        .Get($"{UserUrl}/{list}")
        .AddQueryParam("userId", userId())
        .AddQueryParam("quantity", amount.ToString(CultureInfo.InvariantCulture))
        .AddQueryParam("lang", language())
        .AddQueryParam("isFTUE", firstTime.ToString())
        .Send()
        .Select(response => response.BodyAs<TriviaListDTO>().Riddles.Required("riddles").ConvertAll(convert))
        .DoOnError(error => Log.Error($"Couldn't fetch {list}: {error.Message}"));

    /// <summary>Tells the backend not to deal the riddle again. Nothing depends on it, so a failure is dropped.</summary>
    public IObservable<Unit> Answer(string id) => webClient
        .Post($"{UserUrl}/riddles/answer")
        .SendJson(System.Text.Json.JsonSerializer.Serialize(new { riddleIds = new[] { id }, correctAnswer = true }))
        .AsUnit()
        .Catch(Streams.ReturnUnit());
}
