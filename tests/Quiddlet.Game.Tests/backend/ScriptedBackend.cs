using Zandrel.Core.Settings;

namespace Quiddlet.Game.Tests.Backend;

/// <summary>A headless host whose network gives the replies that a test has lined up, and remembers what was sent.</summary>
internal sealed class ScriptedBackend : Driver<ScriptedBackend>, IDisposable
{
    public const string Services = "https://backend.test/platform/quiddlet";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quiddlet-");
    private readonly Script _script = new();

    public ScriptedBackend()
    {
        // A development build, whose log holds whole requests and replies: those are what must keep their secrets.
        Host = new(new EngineOptions { DataFolder = _folder.FullName, WebHandler = _script, IsDevelopmentBuild = true });
        ServerAddresses.Use(new Uri("https://backend.test"));
    }

    public override HeadlessHost Host { get; }

    public List<SentRequest> Sent => _script.Sent;

    public string LogText => string.Join('\n', Host.Logged.Select(entry => entry.Message));

    /// <summary>A request for which no reply is left meets a network error.</summary>
    public ScriptedBackend Reply(int status, string body = "{}", params (string Name, string Value)[] headers)
    {
        _script.Replies.Enqueue((status, body, headers));
        return this;
    }

    public ScriptedBackend ReplyWithGuest(string id) =>
        Reply(200, $$"""{"accountId":"{{id}}","accessToken":"{{id}}-access","refreshToken":"{{id}}-refresh","created":"2026-01-02T03:04:05Z"}""");

    public ScriptedBackend ReplyWithTokens() => Reply(200, """{"token":"fresh-access","refreshToken":"fresh-refresh"}""");

    /// <param name="device">The token by which the backend is to know this device at the account's next sign-in.</param>
    public ScriptedBackend ReplyWithUser(string id, string? device = null) => Reply(200, $$"""
        {"user":{"id":"{{id}}","profile":{"name":"Ana"},"identities":[{"provider":"email","providerUserId":"ana@b.co"}]},
         "accessToken":"{{id}}-access","refreshToken":"{{id}}-refresh","isNew":true}
        """, device is null ? [] : [("QDX-Device-Token", device)]);

    /// <summary>Runs frames until the stream has ended, and returns its one value or throws its failure.</summary>
    public T Await<T>(IObservable<T> stream)
    {
        var outcome = stream.SingleAsync().GetAwaiter();
        Until(() => outcome.IsCompleted);
        return outcome.GetResult();
    }

    public void Dispose()
    {
        Host.Dispose();
        _script.Dispose();
        _folder.Delete(recursive: true);
    }

    public sealed record SentRequest(string Line, Dictionary<string, string> Headers, string Body);

    private sealed class Script : HttpMessageHandler
    {
        public Queue<(int Status, string Body, (string Name, string Value)[] Headers)> Replies { get; } = [];

        public List<SentRequest> Sent { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var headers = request.Headers.NonValidated.Concat(request.Content?.Headers.NonValidated ?? []);
            Sent.Add(new(
                $"{request.Method} {request.RequestUri!.AbsoluteUri}",
                headers.ToDictionary(header => header.Key, header => header.Value.ToString()),
                request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken)));

            if (!Replies.TryDequeue(out var reply)) throw new HttpRequestException("Connection refused");

            var response = new HttpResponseMessage((System.Net.HttpStatusCode)reply.Status) { Content = new StringContent(reply.Body) };
            foreach (var (name, value) in reply.Headers) response.Headers.Add(name, value);
            return response;
        }
    }
}
