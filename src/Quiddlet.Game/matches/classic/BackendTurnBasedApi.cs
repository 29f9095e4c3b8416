/*
 * Talks to the backend for classic matches. A call asks for the account id, puts it into the path,
 * sends the request and reads the JSON reply, all in Send. The matches it returns get one strike,
 * and the local traces of play are cleared along the way: second chances when a match starts or a
 * turn is passed, the match in progress when passing ends either way. Failures reach the caller as
 * stream errors.
 */
using System.Text.Json;
using Zandrel.Core.Http;
using Zandrel.Core.MainApplication.Services;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.SecondChance.Infrastructure;
using Zandrel.Core.Settings;
using Zandrel.Core.Translator.Domain;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.TurnBased.Services;
using Zandrel.Json;

namespace Zandrel.Core.TurnBased.Infrastructure;

public sealed class BackendTurnBasedApi(
    IUserProfileService userProfileService,
    MatchNotificationService notifications,
    IProfiles profiles,
    ITranslatorService translatorService,
    PlatformRegionService region,
    IInProgressMatches inProgressMatches,
    ISecondChanceRepository secondChances,
    IFeature feature) : ITurnBasedApi
{
    /// <summary>
    /// A copy, so that the converters are not added to the shared lenient rules. They also serve
    /// the matches nested inside MatchesDto and PassTurnResponse.
    /// </summary>
    private static readonly JsonSerializerOptions Replies = new(JsonRules.Lenient) { Converters = { new MatchConverter(), new StageConverter() } };

    /// <summary>
    /// The settings are read when this method is called, not when the stream is subscribed to.
    /// </summary>
    public IObservable<Match> StartMatch() => Begin(Post<Match>("/users/{0}/matches", Settings()));

    public IObservable<Match> Rematch(string opponentId) => Begin(Post<Match>("/users/{0}/challenges/{1}", Settings(), opponentId));

    public IObservable<Match> PassTurn(string matchId, int score) => Post<PassTurnResponse>("/users/{0}/matches/{1}/passTurn", "{}", matchId)
        .Do(reply =>
        {
            // Runs before the match goes on to the caller, so by then the stored turn is already
            // forgotten.
            RecordNotification(reply);
            inProgressMatches.Clean();
            secondChances.Reset();
        })
        .Select(reply => WithOneStrike(reply.Match))
        .DoOnError(error =>
        {
            Log.Error($"Passing the turn failed: {error}");
            // The stored match is dropped on failure too, so the next launch does not try to pass
            // the same turn again.
            inProgressMatches.Clean();
        });

    public IObservable<List<Match>> GetMatches() => Get<MatchesDto>("/users/{0}/matches")
        .Select(reply => reply.Matches.ConvertAll(WithOneStrike))
        .Do(notifications.ClearNotificationsForMatchesNotExpired);

    public IObservable<Unit> CompleteStage(string matchId, int remainingStrikes) =>
        Post<Match>("/users/{0}/matches/{1}/completeStage/v2", JsonSerializer.Serialize(new { remainingStrikes }), matchId).AsUnit();

    /// <summary>
    /// Overrides the strikes the backend sent, and the count that ResetStrikes goes back to. A
    /// match without a turn stays as it is.
    /// </summary>
    private static Match WithOneStrike(Match match)
    {
        match.SetStrikes(1);
        return match;
    }

    /// <summary>
    /// Second chances are reset once the reply has been read; a failed request leaves them alone.
    /// </summary>
    private IObservable<Match> Begin(IObservable<Match> request) => request.Select(WithOneStrike).Do(_ => secondChances.Reset());

    private IObservable<T> Get<T>(string path) => Send<T>(account => HttpBuilder.Get(ServerAddresses.Backend + path, account));

    /// <summary>
    /// The account goes first because the paths keep {0} for it. For Rematch("42"), {0} is the
    /// account and {1} is 42.
    /// </summary>
    private IObservable<T> Post<T>(string path, string body, params string[] segments) =>
        Send<T>(account => HttpBuilder.Post(ServerAddresses.Backend + path, body, [account, .. segments]));

    /// <summary>
    /// A reply that is the JSON literal null would deserialize to null, so it is turned into an
    /// error here and callers need no null check.
    /// </summary>
    private IObservable<T> Send<T>(Func<string, HttpBuilder> request) => userProfileService.GetAccountId()
        .SelectMany(account => request(account).Send())
        .Select(response => JsonSerializer.Deserialize<T>(response.Body ?? "", Replies) ?? throw new JsonException("The reply is null."));

    private string Settings() => new MatchDataDto(new OrderedDictionary<string, string>
    {
        ["lang"] = translatorService.GetLanguage(),
        ["country"] = region.GetRegion(),
        ["type"] = "versus",
        ["room"] = feature.IsVersusRoomBEnabled() ? "room-b" : "room-a",
    }).ToJson();

    private void RecordNotification(PassTurnResponse reply)
    {
        if (reply.ScheduledNotification is not { } scheduled || !scheduled.IsValid())
            return;

        // The due time is fixed before the profile is asked for, so a slow lookup does not shift
        // it. With a NotificationTime of 60000 it is one minute from now.
        var (tid, due) = (scheduled.Tid, Clock.Now.AddMilliseconds(scheduled.NotificationTime));
        // Subscribed on its own, so passing the turn does not wait for the name. If the profile
        // fails, the error is logged and no notification is added.
        profiles.Get(reply.Match.OpponentId.Value)
            .CatchIgnore(Log.Exception)
            .Subscribe(opponent => notifications.AddMatchNotification(tid, due, opponent.Name, reply.Match.Id));
    }
}
