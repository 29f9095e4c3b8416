using System.Collections;
using System.Net;
using System.Text;

namespace Quiddlet.Game.Tests;

/// <summary>One request and what came of it. The status is 0 when the connection was dropped.</summary>
public sealed record Exchange(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body, int Status, string Reply)
{
    /// <summary>Whether the server got it. The status and the reply are then the server's, whatever the game got back.</summary>
    public bool Arrived { get; init; }
}

/// <summary>The ways in which a request goes wrong. An outage takes the next few with it. In the last three the server has acted.</summary>
public enum Mishap { Refused, Outage, TimedOut, ServerError, Garbage, ReplyLost, ReplyGarbled, WrongShape }

/// <summary>Stands between the game and the server: records all traffic and spoils chosen requests. Paths match by any part.</summary>
public sealed class Traffic() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false, UseCookies = false }), IEnumerable<Exchange>
{
    private const int OutageRequests = 8;
    private const string Garbage = "<html><body>Sign in to use this network</body></html>";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Lock _gate = new();
    private readonly List<Exchange> _exchanges = [];
    private readonly List<Rule> _rules = [];
    private int _held;

    /// <summary>How many requests are hanging until they time out.</summary>
    public int Held => Volatile.Read(ref _held);

    public IReadOnlyList<Exchange> Get(string path) => Matching("GET", path);

    public IReadOnlyList<Exchange> Post(string path) => Matching("POST", path);

    public IReadOnlyList<Exchange> Matching(string method, string path) =>
        [.. this.Where(exchange => exchange.Method == method && exchange.Path.Contains(path))];

    /// <summary>Answers in the server's place.</summary>
    public void Reply(string path, string body, int status = 200, int times = int.MaxValue) =>
        Add(new(sent => sent.Path.Contains(path), status, body) { Left = times });

    public void Fail(string path, int status = 500, int times = int.MaxValue) => Reply(path, "{}", status, times);

    /// <summary>Refuses in the server's place, with the server's own error body.</summary>
    public void Refuse(string path, int status, int times = int.MaxValue) =>
        Reply(path, $$"""{"code":"{{status}}","error":"Refused."}""", status, times);

    /// <summary>Fails as a lost connection does; with no path, the server is down.</summary>
    public void Drop(string path = "", int times = int.MaxValue) => Reply(path, "", status: 0, times);

    /// <summary>Spoils the first request that <paramref name="which"/> picks.</summary>
    public void Spoil(Func<Exchange, bool> which, Mishap mishap) => Add(mishap switch
    {
        Mishap.Refused => new(which, 0),
        Mishap.TimedOut => new(which, 0, Hangs: true),
        Mishap.ServerError => new(which, 500, "{}"),
        Mishap.Garbage => new(which, 200, Garbage),
        Mishap.WrongShape => new(which, 200, """{"unexpected": true}""", Arrives: true),
        Mishap.Outage => new(From(which), 0) { Left = OutageRequests },
        Mishap.ReplyLost => new(which, 0, Arrives: true),
        Mishap.ReplyGarbled => new(which, 200, Garbage, Arrives: true),
        _ => throw new ArgumentOutOfRangeException(nameof(mishap)),
    });

    /// <summary>Lets everything through to the server again.</summary>
    public void Restore()
    {
        lock (_gate)
            _rules.Clear();
    }

    /// <summary>Forgets what has been recorded so far.</summary>
    public void Clear()
    {
        lock (_gate)
            _exchanges.Clear();
    }

    public IEnumerator<Exchange> GetEnumerator()
    {
        lock (_gate)
            return _exchanges.ToList().GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.PathAndQuery;
        var headers = request.Headers.NonValidated
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var sent = new Exchange(request.Method.Method, path, headers, await TextOf(request.Content), Status: 0, Reply: "");

        var rule = TakeRule(sent);
        if (rule is null || rule.Arrives)
        {
            var response = await base.SendAsync(request, cancellationToken);
            Record(sent with { Status = (int)response.StatusCode, Reply = await TextOf(response.Content), Arrived = true });
            if (rule is null)
                return response;

            response.Dispose();
        }
        else
        {
            Record(sent with { Status = rule.Status, Reply = rule.Body });
        }

        if (rule.Hangs)
            await TimeOut(request.Options.TryGetValue(WebSender.Deadline, out var deadline) ? deadline : Patience, cancellationToken);
        return rule.Status == 0
            ? throw new HttpRequestException("Connection refused")
            : new HttpResponseMessage((HttpStatusCode)rule.Status) { Content = new StringContent(rule.Body, Encoding.UTF8, "application/json") };
    }

    /// <summary>A request's own deadline runs on the wall clock, so this one stands in for it on the game's, as long as the request's own.</summary>
    private async Task TimeOut(TimeSpan deadline, CancellationToken cancellationToken)
    {
        var expiry = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var isReleased = 0;
        FrameLoop.Post(() => FrameLoop.After(deadline, () =>
        {
            Release();
            expiry.SetResult();
        }));
        Interlocked.Increment(ref _held);
        try
        {
            await expiry.Task.WaitAsync(cancellationToken);
        }
        finally
        {
            // A game that quits meanwhile takes its request along, and the clock that would have ended it.
            Release();
        }

        throw new OperationCanceledException();

        void Release()
        {
            if (Interlocked.Exchange(ref isReleased, 1) == 0)
                Interlocked.Decrement(ref _held);
        }
    }

    private static Func<Exchange, bool> From(Func<Exchange, bool> first)
    {
        var hasBegun = false;
        return sent => hasBegun |= first(sent);
    }

    private static async Task<string> TextOf(HttpContent? content) => content is null ? "" : await content.ReadAsStringAsync();

    private void Add(Rule rule)
    {
        lock (_gate)
            _rules.Add(rule);
    }

    private void Record(Exchange exchange)
    {
        lock (_gate)
            _exchanges.Add(exchange);
    }

    private Rule? TakeRule(Exchange sent)
    {
        lock (_gate)
        {
            var rule = _rules.FindLast(each => each.Left > 0 && each.Applies(sent));
            rule?.Left -= 1;
            return rule;
        }
    }

    private sealed record Rule(Func<Exchange, bool> Applies, int Status, string Body = "", bool Arrives = false, bool Hangs = false)
    {
        public int Left { get; set; } = 1;
    }
}
