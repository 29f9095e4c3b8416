using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Quiddlet.Server.Tests;

/// <summary>The real server on a loopback port, with a folder of its own, a clock that the test moves, and its log at hand.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    public const string Platform = "/platform/quiddlet";
    public const string Password = "open sesame";
    public const string DeviceHeader = "QDX-Device-Token";

    private readonly HttpClient _http = new();
    private readonly ConcurrentDictionary<string, HttpClient> _elsewhere = new();
    private readonly ManualClock _clock = new();
    private readonly MemoryLog _log = new();
    private BackendServerOptions _options;
    private BackendServer? _server;

    private TestServer(bool embedded, (string Name, string Value)[] settings, TimeSpan hashTime = default) => _options = new BackendServerOptions
    {
        HashTime = hashTime,
        DataFolder = Directory.CreateTempSubdirectory("quiddlet-server-").FullName,
        Embedded = embedded,
        Clock = _clock,
        RandomSeed = 7,
        Log = _log,
        Settings = settings.Prepend((Name: "PasswordIterations", Value: "1")).Reverse().DistinctBy(s => s.Name)
            .ToDictionary(s => s.Name, string? (s) => s.Value),
    };

    public BackendServer Backend => _server ?? throw new InvalidOperationException("Not started.");

    public string DataFolder => _options.DataFolder;

    public string LogText => string.Join('\n', _log.Lines);

    public static Task<TestServer> StartAsync(params (string Name, string Value)[] settings) => LaunchAsync(embedded: true, settings);

    /// <summary>A server of its own, as behind a proxy on the same machine: it believes the sending address that the proxy names.</summary>
    public static Task<TestServer> StartAloneAsync(params (string Name, string Value)[] settings) => LaunchAsync(embedded: false, settings);

    /// <summary>
    /// A server of its own whose password hashes each hold their slot for the time given, however fast the machine hashes: for
    /// what the slots' order decides, which a loaded machine's slower hashes would otherwise change.
    /// </summary>
    public static Task<TestServer> StartAloneAsync(TimeSpan hashTime, params (string Name, string Value)[] settings) =>
        LaunchAsync(embedded: false, settings, hashTime);

    public async Task RestartAsync()
    {
        if (_server is not null)
            await _server.DisposeAsync();
        _server = await BackendServer.StartAsync(_options);
    }

    /// <summary>Starts again with password hashes that each hold their slot for the time given, from then on.</summary>
    public Task RestartAsync(TimeSpan hashTime)
    {
        _options = _options with { HashTime = hashTime };
        return RestartAsync();
    }

    public void Advance(double seconds) => _clock.Now = _clock.Now.AddSeconds(seconds);

    /// <param name="body">A text is sent as it is; anything else as JSON.</param>
    /// <param name="from">
    /// Another address to send from: for an embedded server a loopback one, such as 127.0.0.2; a server of its own is told any
    /// address in <c>X-Forwarded-For</c>.
    /// </param>
    public async Task<Reply> Send(
        HttpMethod method, string path, string? token = null, object? body = null, string? key = null, string? from = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(Backend.Origin, path));
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        request.Headers.Add("QDX-Client-Version", "1.2.0");
        if (key is not null)
            request.Headers.TryAddWithoutValidation("Idempotency-Key", key);
        if (body is not null)
            request.Content = new StringContent(body as string ?? JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");

        // Without this, a refusal of an oversized body can arrive as a broken connection.
        request.Headers.ExpectContinue = request.Content?.Headers.ContentLength > 60_000;

        if (from is not null && !_options.Embedded)
            request.Headers.Add("X-Forwarded-For", from);

        var http = from is null || !_options.Embedded ? _http : _elsewhere.GetOrAdd(from, SendingFrom);
        using var response = await http.SendAsync(request);
        return new Reply((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
    }

    public Task<Reply> Post(string path, object? body = null, string? token = null, string? key = null, string? from = null) =>
        Send(HttpMethod.Post, path, token, body, key, from);

    public Task<Reply> LogIn(string email, string password, string? from = null) => Post(
        $"{Platform}/users/login", new { provider = "email", providerUserId = email, userId = "guest", credentials = new { password } }, from: from);

    /// <summary>An e-mail sign-in from the address given, with the device token given if any, and the token handed back.</summary>
    public async Task<(int Status, string? Device)> SignIn(string email, string password, string from, string? device = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Backend.Origin, $"{Platform}/users/login"))
        {
            Content = new StringContent(
                JsonSerializer.Serialize(new { provider = "email", providerUserId = email, userId = "guest", credentials = new { password } }),
                Encoding.UTF8,
                "application/json"),
        };
        request.Headers.Add("X-Forwarded-For", from);
        if (device is not null)
            request.Headers.Add(DeviceHeader, device);
        using var response = await _http.SendAsync(request);
        return ((int)response.StatusCode, response.Headers.TryGetValues(DeviceHeader, out var values) ? values.Single() : null);
    }

    public async Task<TestPlayer> Register(string name) => new(this, (await LogIn($"{name}@example.org", Password)).Json);

    public async ValueTask DisposeAsync()
    {
        _http.Dispose();
        foreach (var http in _elsewhere.Values)
            http.Dispose();
        await Backend.DisposeAsync();
        Directory.Delete(DataFolder, recursive: true);
    }

    private static async Task<TestServer> LaunchAsync(bool embedded, (string Name, string Value)[] settings, TimeSpan hashTime = default)
    {
        var server = new TestServer(embedded, settings, hashTime);
        await server.RestartAsync();
        return server;
    }

    private static HttpClient SendingFrom(string address) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    });

    private sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private sealed class MemoryLog : ILoggerProvider, ILogger
    {
        public ConcurrentQueue<string> Lines { get; } = new();

        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
            Lines.Enqueue($"{format(state, error)} {error}");

        public void Dispose()
        {
        }
    }
}
