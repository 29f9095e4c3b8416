/*
 * Runs App.Web against a fake server, so no request leaves the process. The host gets a Handler
 * that passes requests to the _server delegate, which a test replaces before it sends. Exchange
 * sends one request, steps the host a single frame and returns the one reply; tests about order,
 * cancelling or opening links drive the host themselves.
 */
using System.Net;

namespace Quiddlet.Engine.Tests;

public sealed class WebTests : IDisposable
{
    private const string Url = "https://example.test/a";

    private readonly HeadlessHost _host;
    private readonly List<WebResponse> _responses = [];
    private Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> _server = (_, _) => Reply(HttpStatusCode.OK, "");

    // Nothing here touches storage, so the data folder is never written to.
    public WebTests() => _host = new HeadlessHost(new EngineOptions { DataFolder = Path.GetTempPath(), WebHandler = new Handler(this) });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Headers_go_out_as_given_and_an_error_status_is_still_a_reply()
    {
        HttpRequestMessage? sent = null;
        _server = (request, _) =>
        {
            sent = request;
            return Reply(HttpStatusCode.NotFound, "¿qué?");
        };

        var response = Exchange(new WebRequest("POST", Url)
            .SetHeader("Content-Type", "application/json;charset=UTF-8")
            .SetHeader("Authorization", "old")
            .SetHeader("X-Last", "1")
            .SetHeader("authorization", "Bearer "));

        Assert.Equal(HttpMethod.Post, sent!.Method);
        // Setting a header again under another casing replaces its value but keeps the first name
        // and place. NonValidated shows the text unparsed, so the trailing space after Bearer is
        // still visible.
        Assert.Equal(["Authorization: Bearer ", "X-Last: 1"], sent.Headers.NonValidated.Select(header => $"{header.Key}: {header.Value}"));
        // The parsed form would put a space before charset, so the raw value is compared.
        Assert.Equal("application/json;charset=UTF-8", sent.Content!.Headers.NonValidated["Content-Type"].ToString());
        Assert.Equal((404, "¿qué?", true, false), (response.StatusCode, response.Text, response.IsHttpError, response.IsNetworkError));
        // The lookup ignores case and covers the content's headers too; text/plain is what
        // StringContent sets by default.
        Assert.StartsWith("text/plain", response.Headers["content-type"]);
    }

    [Fact]
    public void Replies_come_on_the_main_thread_in_the_next_frame_in_the_order_sent_however_slow_the_server()
    {
        _server = async (request, cancellation) =>
        {
            await Task.Delay(request.RequestUri!.Query == "?slow" ? 100 : 0, cancellation);
            return await Reply(HttpStatusCode.OK, request.RequestUri.Query);
        };
        var arrivals = new List<(string, long, int)>();
        // Posted so that both requests go out during frame 1, which makes frame 2 the next one.
        FrameLoop.Post(() =>
        {
            foreach (var query in new[] { "?slow", "?quick" })
                App.Web.Send(WebRequest.Get(Url + query), reply => arrivals.Add((reply.Text, Clock.FrameCount, Environment.CurrentManagedThreadId)));
        });

        _host.Step(3);

        // The quick reply is ready some 100 ms before the slow one, yet both arrive in frame 2 in
        // the order sent. The step therefore has to wait for transfers in flight, and the
        // callbacks run on the thread that steps the host.
        Assert.Equal([("?slow", 2L, Environment.CurrentManagedThreadId), ("?quick", 2L, Environment.CurrentManagedThreadId)], arrivals);
    }

    [Fact]
    public void A_transfer_that_yields_no_usable_reply_is_a_network_error()
    {
        _server = (_, _) => Reply(HttpStatusCode.OK, "12345");
        // The limit is inclusive: a body of 5 bytes passes at 5 and fails at 4.
        Assert.False(Exchange(new WebRequest("GET", Url) { MaxResponseBytes = 5 }).IsNetworkError);
        Assert.True(Exchange(new WebRequest("GET", Url) { MaxResponseBytes = 4 }).IsNetworkError);
        // The server would still answer 200 here, so the error comes from the request itself: a
        // scheme other than the web's, then a line break that would smuggle in a second header.
        Assert.True(Exchange(WebRequest.Get("file:///etc/passwd")).IsNetworkError);
        Assert.True(Exchange(WebRequest.Get(Url).SetHeader("X-Name", "a\r\nX-Admin: 1")).IsNetworkError);

        _server = (_, _) => throw new HttpRequestException("Connection refused");
        Assert.Equal("Connection refused", Exchange(WebRequest.Get(Url)).Error);

        _server = NeverAnswer;
        Assert.Equal("Request timeout", Exchange(new WebRequest("GET", Url) { Timeout = TimeSpan.FromMilliseconds(20) }).Error);
    }

    [Fact]
    public void Without_deadlines_a_slow_reply_is_waited_for()
    {
        _server = async (_, cancellation) =>
        {
            await Task.Delay(100, cancellation);
            return await Reply(HttpStatusCode.OK, "late");
        };
        App.Web.KeepsDeadlines = false;

        // The reply takes 100 ms against a timeout of 20 ms, so it can only arrive if the deadline
        // is ignored.
        Assert.Equal("late", Exchange(new WebRequest("GET", Url) { Timeout = TimeSpan.FromMilliseconds(20) }).Text);
    }

    [Fact]
    public void A_cancelled_request_is_aborted_and_never_calls_back()
    {
        _server = NeverAnswer;

        // With an hour's timeout the deadline cannot be what ends the request; only the Dispose
        // can.
        App.Web.Send(new WebRequest("GET", Url) { Timeout = TimeSpan.FromHours(1) }, _responses.Add).Dispose();
        _host.Step();

        Assert.Empty(_responses);
        Assert.False(App.Web.IsBusy);
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        foreach (var url in new[] { "", "/bin/sh", "file:///etc/passwd", "javascript:alert(1)", "--help", Url })
            App.OpenUrl(url);

        Assert.Equal([new Uri(Url)], _host.Device.OpenedUrls);
    }

    private static Task<HttpResponseMessage> Reply(HttpStatusCode status, string body) =>
        Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });

    /// <summary>
    /// The inner task never completes, so the wait ends only when the request's token is cancelled,
    /// by a deadline or by the caller.
    /// </summary>
    private static Task<HttpResponseMessage> NeverAnswer(HttpRequestMessage request, CancellationToken cancellation) =>
        new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancellation);

    /// <summary>
    /// Sends one request and returns its reply. The list must still be empty right after Send,
    /// which proves that the callback is not run inside the call, and must hold exactly one reply
    /// after a single step.
    /// </summary>
    private WebResponse Exchange(WebRequest request)
    {
        _responses.Clear();
        App.Web.Send(request, _responses.Add);
        Assert.Empty(_responses);
        _host.Step();
        return Assert.Single(_responses);
    }

    private sealed class Handler(WebTests test) : HttpMessageHandler
    {
        /// <summary>
        /// Reads the delegate at each request, so a test can swap the server after the host was
        /// built.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            test._server(request, cancellationToken);
    }
}
