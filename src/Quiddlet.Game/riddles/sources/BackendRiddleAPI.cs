/*
 * Fetches riddles from the backend and sends verdicts on them, under the account id of the current
 * user. A fetch asks for the id, sends the request, then loads the picture of each riddle that
 * needs one before the list is handed out. Verdicts go through Tell, which hides failures from the
 * caller. GetRiddles passes its errors on, whereas GetUnrated turns them into an empty list.
 */
using System.Globalization;
using System.Text.Json;
using Zandrel.Core.Http;
using Zandrel.Core.MainApplication.Services;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.Translator.Domain;
using Zandrel.Json;

namespace Zandrel.Core.Riddles.Infrastructure;

/// <summary>
/// The two image sources are kept apart by use: playImages serves GetRiddles and rateImages serves
/// GetUnrated.
/// </summary>
public sealed class BackendRiddleAPI(
    IUserProfileService userProfileService,
    ITranslatorService translatorService,
    IRiddleImages playImages,
    IRiddleImages rateImages,
    PlatformRegionService regionService) : IRiddleAPI
{
    private const int PlayBatch = 10;
    private const int RateBatch = 20;

    /// <summary>
    /// The account id takes the place of {0}. Paths that concern one riddle add {1} for its id, so
    /// the arguments must be passed in that order.
    /// </summary>
    private static string Address => ServerAddresses.Backend + "/users/{0}/riddles";

    public IObservable<List<Riddle>> GetRiddles(string language) => GetRiddles(language, PlayBatch);

    public IObservable<List<Riddle>> GetRiddles(string language, int count) => userProfileService.GetAccountId()
        .SelectMany(id => Batch(Address, id, count, language).AddParam("country", regionService.GetRegion()).Send())
        .SelectMany(response => MakeRiddles(response, playImages));

    /// <summary>
    /// Takes the language from the translator, as the caller gives none. Any failure, from the
    /// account id to the reading of the response, ends as an empty list.
    /// </summary>
    public IObservable<List<Riddle>> GetUnrated() => userProfileService.GetAccountId()
        .SelectMany(id => Batch(Address + "/rate", id, RateBatch, translatorService.GetLanguage()).Send())
        .SelectMany(response => MakeRiddles(response, rateImages))
        .Catch((Exception _) => Observable.Return(new List<Riddle>()));

    public IObservable<Unit> TinderRate(string riddleId, RiddleRate rate) =>
        Tell(id => HttpBuilder.Post(Address + "/{1}/rate", Json(new { rate = rate.ToString() }), id, riddleId).Send());

    public IObservable<Unit> Report(string riddleId, ReportOption report, Maybe<ReportSourceEnum> reportSource) =>
        Tell(id => HttpBuilder.Post(GetReportUri(reportSource), Json(new { reason = report.ToString() }), id, riddleId).Send());

    /// <summary>
    /// Send is told not to restart the application when this request fails; the other requests
    /// leave that option at its default.
    /// </summary>
    public IObservable<Unit> AnswerRiddle(Riddle[] riddles, bool correct, RiddleRate rate) =>
        Tell(id => HttpBuilder.Post(Address + "/answer", CreateBody(riddles, correct, rate), id).Send(restartApplicationIfFails: false));

    private static HttpBuilder Batch(string address, string accountId, int count, string language) =>
        HttpBuilder.Get(address, accountId).AddParam("quantity", count.ToString(CultureInfo.InvariantCulture)).AddParam("lang", language);

    /// <summary>
    /// Only a source of gameplay leads to the gameplay path. A missing source counts as factory and
    /// so takes the general one.
    /// </summary>
    private static string GetReportUri(Maybe<ReportSourceEnum> source) =>
        Address + (source.OrElse(ReportSourceEnum.factory) == ReportSourceEnum.gameplay ? "/{1}/gameplayReport" : "/{1}/report");

    private static string CreateBody(Riddle[] riddles, bool correct, RiddleRate rate) =>
        Json(new { riddleIds = riddles.Select(riddle => riddle.Id), correctAnswer = correct, rate = rate.ToString().ToLowerInvariant() });

    private static string Json<T>(T body) => JsonSerializer.Serialize(body, JsonRules.Lenient);

    /// <summary>The riddles in the order in which they become ready, less those whose picture can't be had.</summary>
    private static IObservable<List<Riddle>> MakeRiddles(HttpResponse response, IRiddleImages images) =>
        (response.BodyAs<RiddlesDto>().Riddles ?? []).ToObservable()
            .SelectMany(riddle => LoadRiddle(riddle, images))
            .ToList()
            .Select(ready => ready.ToList());

    /// <summary>
    /// A riddle without an image clue passes at once. Otherwise the first value from the image
    /// source releases it, and Take(1) keeps further values from listing it twice. An error drops
    /// only this riddle: if one picture of ten riddles fails, nine are left.
    /// </summary>
    private static IObservable<Riddle> LoadRiddle(Riddle riddle, IRiddleImages images) =>
        riddle.HasImageClue() ? images.Get(riddle).Take(1).Select(_ => riddle).CatchIgnore() : Observable.Return(riddle);

    /// <summary>Nothing depends on the outcome of a verdict, so a failure counts as done.</summary>
    private IObservable<Unit> Tell(Func<string, IObservable<HttpResponse>> send) =>
        userProfileService.GetAccountId().SelectMany(send).AsUnit().Catch((Exception _) => Streams.ReturnUnit());
}
