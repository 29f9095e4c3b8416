using System.Collections;
using System.Net;
using System.Text;

namespace Quiddlet.Game.Tests;

/// <summary>One request and what came of it. The status is 0 when the connection was dropped.</summary>
public sealed record Exchange(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body, int Status, string Reply);

/// <summary>Stands between the game and the server: records all traffic and spoils chosen requests. Paths match by any part.</summary>
public sealed class Traffic() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false, UseCookies = false }), IEnumerable<Exchange>
{
    private readonly Lock _gate = new();
    private readonly List<Exchange> _exchanges = [];
    private readonly List<Rule> _rules = [];

    public IReadOnlyList<Exchange> Get(string path) => Matching("GET", path);

    public IReadOnlyList<Exchange> Post(string path) => Matching("POST", path);

    public IReadOnlyList<Exchange> Matching(string method, string path) =>
        [.. this.Where(exchange => exchange.Method == method && exchange.Path.Contains(path))];

    /// <summary>Answers in the server's place.</summary>
    public void Reply(string path, string body, int status = 200, int times = int.MaxValue) => Add(new(path, status, body) { Left = times });

    public void Fail(string path, int status = 500, int times = int.MaxValue) => Reply(path, "{}", status, times);

    /// <summary>Fails as a lost connection does; with no path, the server is down.</summary>
    public void Drop(string path = "", int times = int.MaxValue) => Reply(path, "", status: 0, times);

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

        var rule = TakeRule(path);
        if (rule is { Status: 0 })
        {
            Record(sent);
            throw new HttpRequestException("Connection refused");
        }

        var response = rule is null
            ? await base.SendAsync(request, cancellationToken)
            : new HttpResponseMessage((HttpStatusCode)rule.Status) { Content = new StringContent(rule.Body, Encoding.UTF8, "application/json") };
        Record(sent with { Status = (int)response.StatusCode, Reply = await TextOf(response.Content) });
        return response;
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

    private Rule? TakeRule(string path)
    {
        lock (_gate)
        {
            var rule = _rules.FindLast(each => each.Left > 0 && path.Contains(each.Path));
            rule?.Left -= 1;
            return rule;
        }
    }

    private sealed record Rule(string Path, int Status, string Body)
    {
        public int Left { get; set; }
    }
}
