/*
 * Sends requests through the shared web client and through HttpBuilder to a scripted backend, and
 * checks the address, the headers, the errors and the log that come of them. A test queues an
 * answer with Reply, runs the request with Await and then reads Sent or LogText. Await with no
 * answer queued makes the transfer fail, which some tests rely on.
 */
using Zandrel.Core.Http;
using Zandrel.Core.WebClient.Providers;
using Zandrel.Sessions.Domain;
using Zandrel.Web.Client;
using Zandrel.Web.Client.Error;
using Zandrel.Web.Client.ReactiveExtensions;

namespace Quiddlet.Game.Tests.Backend;

public sealed class WebClientTests : IDisposable
{
    /// <summary>
    /// One placeholder is the beginning of the other, so replacing ":user" as plain text would also
    /// spoil ":userId".
    /// </summary>
    private const string Url = "https://backend.test/users/:user/friends/:userId";

    private readonly ScriptedBackend _backend = new();

    private static IHttpWebRequest Post(string url = "https://backend.test/x") => WebClientProvider.WebClient().Post(url);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Path_and_query_values_cannot_change_where_a_request_goes()
    {
        // The first value holds a step up, a regex group reference, the other placeholder and a
        // query mark, and must come out as one segment, "..%2F%240%3AuserId%3F". Of the two values
        // for "lang" the later one wins, in the place of the first.
        var request = Post(Url).ReplacePathParam(":user", "../$0:userId?").ReplacePathParam(":userId", "42")
            .AddQueryParam("lang", "de").AddQueryParam("q", "a&b=#").AddQueryParam("lang", "en");

        _backend.Reply(200).Await(request.Send());

        Assert.Equal("POST https://backend.test/users/..%2F%240%3AuserId%3F/friends/42?lang=en&q=a%26b%3D%23", _backend.Sent[0].Line);
        // Two dots alone hold nothing that escaping would change and would climb a level in the
        // path, so they are refused outright.
        Assert.Throws<ArgumentException>(() => Post(Url).ReplacePathParam(":user", "..").GetUrl());
        Assert.Throws<PathParamInUrlNotFoundException>(() => Post(Url).ReplacePathParam(":match", "1"));
    }

    [Fact]
    public void The_shared_client_adds_the_headers_that_a_request_lacks()
    {
        // The stored token must fill in for the first request only; the second brings its own,
        // which must not be overwritten.
        ServiceProvider.AccessTokenStorage().Set(Token.From("stored", "refresh"));

        _backend.Reply(200).Await(Post().Send());
        _backend.Reply(200).Await(Post().AddBearerAuthentication("own").Send());

        Assert.Equal(["Bearer stored", "Bearer own"], _backend.Sent.Select(request => request.Headers["Authorization"]));
        Assert.All(_backend.Sent, request => Assert.Equal(
            ("android", "1.0.0", "application/json;charset=UTF-8"),
            (request.Headers["QDX-Platform"], request.Headers["QDX-Client-Version"], request.Headers["Content-Type"])));
    }

    [Theory]
    [InlineData(404, typeof(KeyNotFoundException))]
    [InlineData(503, typeof(HttpWebResponseError))]
    public void A_status_is_mapped_only_where_it_matches(int status, Type expected)
    {
        // 404 falls within the 400s and becomes the mapped exception, while 503 passes by the
        // mapping and keeps the client's own error. Assert.Throws wants the exact type, so a
        // derived one wouldn't pass.
        var send = Post().Send().ThrowOn(HttpStatusCode.Any400, _ => new KeyNotFoundException());

        Assert.Throws(expected, () => _backend.Reply(status).Await(send));
        Assert.Single(_backend.Sent);
    }

    [Fact]
    public void A_failed_transfer_and_an_offline_device_are_told_apart()
    {
        // No reply is queued, so the transfer fails although the device counts as online.
        Assert.Throws<NetworkException>(() => _backend.Await(Post().Send()));

        App.Web.IsReachable = false;
        Assert.Throws<NetworkNotReachable>(() => _backend.Await(Post().Send()));
        Assert.Contains("Could not reach https://backend.test/x .Check connection.", _backend.LogText);
        Assert.Contains("Could not reach the server for POST https://backend.test/x: ", _backend.LogText);
    }

    /// <summary>
    /// The second reply is broken off and can't be parsed as JSON, so hiding the value can't depend
    /// on a reply being well formed.
    /// </summary>
    [Theory]
    [InlineData("""{"items":[{"refreshToken":"SECRET","token":"SECRET"}]}""")]
    [InlineData("""{"accessToken":"SECRET", cut off""")]
    public void No_log_line_holds_a_credential(string reply)
    {
        // Puts the same word in the path, the bearer token, two headers, the body and the reply,
        // so that one search of the log covers them all.
        var request = Post("https://backend.test/push-notifications/tokens/:token").ReplacePathParam(":token", "SECRET")
            .AddBearerAuthentication("SECRET").PutHeaders("access-token", "SECRET").PutHeaders("QDX-Device-Token", "SECRET");

        _backend.Reply(200, reply).Await(request.Send("""{"email":"shown","password":"SECRET","credentials":{"x":"SECRET"}}"""));

        // Shows that the request body and the reply were logged at all; with an empty log the last
        // check would pass for nothing.
        Assert.Contains("shown", _backend.LogText);
        Assert.Contains("200 OK", _backend.LogText);
        Assert.DoesNotContain("SECRET", _backend.LogText);
    }

    [Fact]
    public void The_gateway_builds_a_new_request_for_each_subscription()
    {
        // Built before the token is stored, yet each request must carry "Bearer stored": headers
        // are settled at subscription. The stored token takes the place of "mine", while the
        // platform given here stays.
        var send = HttpBuilder.Post("https://backend.test/users/{0}/play", "{}", "a/b").AddParam("lang", "e s")
            .AddHeader("QDX-Platform", "other").AddHeader("Authorization", "mine")
            .Send(restartApplicationIfFails: false);
        ServiceProvider.AccessTokenStorage().Set(Token.From("stored", "refresh"));

        // 399 is the last status that counts as an answer and 400 the first that is an error, and
        // both keep their body. The third subscription finds no reply queued and fails as a
        // network error.
        Assert.Equal("[1]", _backend.Reply(399, "[1]").Await(send).Body);
        Assert.Equal("no", Assert.Throws<HttpError>(() => _backend.Reply(400, "no").Await(send)).Body);
        Assert.Throws<NetworkError>(() => _backend.Await(send));

        Assert.All(_backend.Sent, request => Assert.Equal(
            ("POST https://backend.test/users/a%2Fb/play?lang=e%20s", "other", "Bearer stored"),
            (request.Line, request.Headers["QDX-Platform"], request.Headers["Authorization"])));
    }
}
