/*
 * Turns each match operation into an HTTP request under the user's matches address and maps the
 * JSON reply to domain matches. Starting, rematching and playing a turn share one POST helper that
 * reads a single match, while listing is a GET that reads a wrapper around many. Nothing is stored
 * here; keeping what is emitted is left to the caller.
 */
using System.Text.Json;
using Zandrel.Json;
using Zandrel.Web.Client;
using Zandrel.Web.Utilities;
using Zideder.Core.Domain.Matches.Infrastructure.Data;

namespace Zideder.Core.Domain.Matches;

/// <summary>The backend's match service.</summary>
public sealed class HttpTurnBasedMatches(IWebClient webClient, string backendUrl, Func<string> language, Func<string> userId)
    : ITurnBasedMatches
{
    private string HostBaseUrl => backendUrl + "/zideder";
    /// <summary>
    /// Built anew at each use, so a change of user id shows in the next request. IsTurnUpload
    /// recognises the play address by its segments, so a change to this path has to be made there
    /// too.
    /// </summary>
    private string MatchesUrl => $"{HostBaseUrl}/games/QDX/users/{UrlText.PathSegment(userId())}/matches";

    /// <summary>Whether a kept change is the upload of a turn of the match <paramref name="matchId"/>, or of any match.</summary>
    public static bool IsTurnUpload(PendingChange change, string? matchId = null) =>
        change.Method == "POST" && Uri.TryCreate(change.Url, UriKind.Absolute, out var url)
        && url.AbsolutePath.Split('/') is [.., "zideder", "games", _, "users", _, "matches", var id, "play"]
        && (matchId is null || id == UrlText.PathSegment(matchId));

    public IObservable<Match> StartMatch(string opponentType) => Start(MatchesUrl, opponentType);

    public IObservable<Match> StartRematch(string opponentId, string opponentType) =>
        Start($"{MatchesUrl}/opponent/{UrlText.PathSegment(opponentId)}", opponentType);

    /// <summary>
    /// The body is read from the match when this method is called, not when the result is
    /// subscribed to, so the turn must be over by then. Of the requests here, this is the one kept
    /// until the server acknowledges it.
    /// </summary>
    public IObservable<Match> PlayTurn(Match match, ChangeGroup? turn = null) => Post(
        webClient.Post($"{MatchesUrl}/{UrlText.PathSegment(match.Id)}/play").KeepUntilAcknowledged(turn?.Leader),
        TurnProgressDetail.From(match));

    public IObservable<List<Match>> GetMatches() =>
        webClient.Get(MatchesUrl).Send().Select(response => response.BodyAs<MatchesDto>().ToMatches());

    private IObservable<Match> Start(string url, string opponentType) =>
        Post(webClient.Post(url), new StartMatchDetail(new(language(), "zideder", "zizerede", opponentType)))
            .DoOnError(error => Log.Error($"Couldn't start a match: {error.Message}"));

    private static IObservable<Match> Post<TBody>(IHttpWebRequest request, TBody body) => request
        .SendJson(JsonSerializer.Serialize(body, JsonRules.Lenient))
        .Select(response => response.BodyAs<MatchDetail>().ToMatch());
}
