namespace Quiddlet.Engine;

/// <summary>Runs requests in the background and hands each outcome to the main thread at the start of a later frame.</summary>
public sealed class WebSender(HttpMessageHandler? handler = null) : IDisposable
{
    private readonly HttpClient _client =
        new(handler ?? NetworkHandler.Create(), disposeHandler: handler is null) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly Lock _gate = new();
    private readonly List<Transfer> _transfers = [];
    private Task _latest = Task.CompletedTask;

    /// <summary>
    /// True unless a test plays at being offline. A desktop cannot know better than by trying: the server may well be
    /// on this very machine.
    /// </summary>
    public bool IsReachable { get; set; } = true;

    /// <summary>
    /// Lets a test play at a slow network that does the same on every run: each request reaches the server, in the order of
    /// sending, and its reply is then held for as many frames as this gives.
    /// </summary>
    public Func<int>? SimulatedLag { get; set; }

    /// <summary>
    /// Whether a request's time-out runs on the wall clock. A test on a virtual clock that stands still while requests are in flight
    /// turns this off: by its clock no reply can come late, and a busy machine must not make one do so, or a run would depend on it.
    /// </summary>
    public bool KeepsDeadlines { get; set; } = true;

    /// <summary>The request's own time-out, on each message: a handler that stands in for the wall clock can keep it on its own.</summary>
    public static HttpRequestOptionsKey<TimeSpan> Deadline { get; } = new("Quiddlet.Deadline");

    /// <summary>Whether any request has yet to deliver its outcome.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_gate)
                return _transfers.Count > 0;
        }
    }

    /// <summary>How many requests have yet to deliver their outcome, whether their transfer has ended or not.</summary>
    internal int Undelivered
    {
        get
        {
            lock (_gate)
                return _transfers.Count;
        }
    }

    internal int Transferring
    {
        get
        {
            lock (_gate)
                return _transfers.Count(transfer => !transfer.Outcome.IsCompleted);
        }
    }

    /// <summary>Disposing the result cancels the request, and <paramref name="onDone"/> is then never called.</summary>
    public IDisposable Send(WebRequest request, Action<WebResponse> onDone)
    {
        var cancellation = new CancellationTokenSource();
        var transfer = new Transfer(Start(request, cancellation.Token), cancellation, onDone) { FramesHeld = SimulatedLag?.Invoke() ?? 0 };
        lock (_gate)
            _transfers.Add(transfer);
        return transfer;
    }

    public void Dispose()
    {
        foreach (var transfer in Take(_ => true))
            transfer.Dispose();
        _client.Dispose();
    }

    /// <summary>Calls back for the requests that have ended, in the order in which they were sent.</summary>
    internal void DeliverFinished()
    {
        foreach (var transfer in Take(transfer => transfer.Outcome.IsCompleted && transfer.FramesHeld-- <= 0))
            transfer.Deliver();
    }

    private Transfer[] Take(Func<Transfer, bool> which)
    {
        lock (_gate)
        {
            if (_transfers.Count == 0)
                return [];

            var taken = _transfers.Where(which).ToArray();
            _transfers.RemoveAll(taken.Contains);
            return taken;
        }
    }

    private Task<WebResponse> Start(WebRequest request, CancellationToken cancellation)
    {
        if (!IsReachable)
            return Refuse("The network is unreachable");
        if (!WebAddress.TryParse(request.Url, out var address))
            return Refuse("Not an http or https address");
        // Unvalidated values go out verbatim, so a line break would start a header of its own.
        if (request.Headers.Values.Any(value => value.AsSpan().ContainsAny('\r', '\n')))
            return Refuse("A header value contains a line break");

        var message = ToMessage(request, address);
        var timeout = KeepsDeadlines ? request.Timeout : Timeout.InfiniteTimeSpan;
        if (SimulatedLag is null)
            return Task.Run(() => Run(cancellation), CancellationToken.None);

        var queued = _latest.ContinueWith(_ => Run(CancellationToken.None), TaskScheduler.Default).Unwrap();
        _latest = queued;
        return queued;

        Task<WebResponse> Run(CancellationToken token) => Exchange(message, timeout, request.MaxResponseBytes, token);

        static Task<WebResponse> Refuse(string error) => Task.FromResult(WebResponse.NetworkError(error));
    }

    private static HttpRequestMessage ToMessage(WebRequest request, Uri address)
    {
        var message = new HttpRequestMessage(HttpMethod.Parse(request.Method), address);
        message.Options.Set(Deadline, request.Timeout);
        if (request.Body is { Length: > 0 } body)
            message.Content = new ByteArrayContent(body);
        if (request.UseHttpContinue)
            message.Headers.ExpectContinue = true;

        foreach (var (name, value) in request.Headers)
        {
            // Content-Type and its kin are only accepted on content, so a request without a body gets an empty one.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                (message.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private async Task<WebResponse> Exchange(HttpRequestMessage message, TimeSpan timeout, int maxBytes, CancellationToken cancellation)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        try
        {
            deadline.CancelAfter(timeout);
            using var reply = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            await reply.Content.LoadIntoBufferAsync(maxBytes, deadline.Token);
            var bytes = await reply.Content.ReadAsByteArrayAsync(deadline.Token);
            return bytes.Length > maxBytes
                ? WebResponse.NetworkError("The reply is too large")
                : new WebResponse((int)reply.StatusCode, bytes, HeadersOf(reply));
        }
        catch (OperationCanceledException)
        {
            return WebResponse.NetworkError("Request timeout");
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is waiting for exactly one outcome.
            return WebResponse.NetworkError(error.Message);
        }
    }

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage reply) =>
        reply.Headers.NonValidated.Concat(reply.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);

    private sealed class Transfer(Task<WebResponse> outcome, CancellationTokenSource cancellation, Action<WebResponse> onDone) : IDisposable
    {
        public Task Outcome => outcome;

        public int FramesHeld { get; set; }

        public void Deliver()
        {
            if (!cancellation.IsCancellationRequested)
                Log.Guard(outcome.Result, onDone);
        }

        public void Dispose() => cancellation.Cancel();
    }
}
