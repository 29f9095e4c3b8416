using Zandrel.Core.Http;
using Zandrel.Encryptions.Domain.Errors;
using Zandrel.Encryptions.Infrastructure;

namespace Zandrel.Web.Utilities;

/// <summary>
/// The one way out for the game's requests. A change goes with an idempotency key of its own and is sent again, under the same
/// key, after a failure that may pass: no reply, a time-out, a 5xx or a reply that isn't the backend's. A kept change is also
/// written to the player's stored state before it leaves, and the kept changes go one at a time, in order, each staying on
/// record until the backend has acknowledged or refused it; what a run leaves behind, the next one sends first.
/// </summary>
public sealed class PendingChanges(Func<string> userId, Func<string> accessToken)
{
    /// <summary>The waits before each new try.</summary>
    private static readonly TimeSpan[] Pauses = [TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(8)];

    /// <summary>
    /// How long a new try may take. The first has the request's own time-out; a server that let that run out is not waited on as
    /// long again, so that a change that can't get through is given up on within about 25 s of its first failure.
    /// </summary>
    private static readonly TimeSpan RetryTimeout = TimeSpan.FromSeconds(4);

    private readonly List<Queued> _queue = [];
    private readonly List<Queued> _held = [];
    private readonly List<AsyncSubject<int>> _drains = [];
    private string? _loadedFor;
    private int _holds;
    private bool _isSending;
    private int _settled;
    private int _trying;

    /// <summary>Whether a change is on its way or waits to be tried again.</summary>
    public bool IsBusy => _trying > 0;

    /// <summary>Sends at once, and gives the last reply.</summary>
    public IObservable<WebResponse> Send(WebRequest request, ChangeDelivery delivery)
    {
        if (delivery == ChangeDelivery.Once || request.Method == "GET") return Attempt(request, lastTry: 0);

        var key = Guid.NewGuid().ToString();
        if (delivery == ChangeDelivery.Retried || userId() is not { Length: > 0 })
            return Attempt(request.SetHeader(PendingChange.KeyHeader, key), lastTry: Pauses.Length);

        Load();
        var change = new Queued(PendingChange.From(request, key)) { Outcome = new AsyncSubject<WebResponse>() };
        if (_holds > 0)
        {
            _held.Add(change);
        }
        else
        {
            _queue.Add(change);
            Store();
            Pump();
        }

        return change.Outcome;
    }

    /// <summary>
    /// Starts a kept change and those that follow from it at once, and keeps them all on record before the first leaves, so that none
    /// of them can be lost without the others. The followers go only after the first, and not at all if it is refused.
    /// </summary>
    public IObservable<T> Together<T>(Func<IObservable<T>> first, Action followers)
    {
        var outcome = new ReplaySubject<T>();
        _holds++;
        try
        {
            first().Subscribe(outcome);
            followers();
        }
        finally
        {
            _holds--;
            Release();
        }

        return outcome;
    }

    /// <summary>
    /// Sends, in order, what is still unacknowledged, also from an earlier run, and yields how many changes were settled.
    /// Fails as the first change that can't get through does, which then stays on record.
    /// </summary>
    public IObservable<int> Drain() => Observable.Defer(() =>
    {
        Load();
        if (_queue.Count == 0 && !_isSending) return Observable.Return(0);

        var drain = new AsyncSubject<int>();
        _drains.Add(drain);
        _settled = 0;
        Pump();
        return drain;
    });

    private static bool IsAcknowledged(string method, WebResponse reply) => !MayPass(method, reply) && !reply.IsHttpError;

    /// <summary>A refusal is final, except the one of a token that has run out: after a new login the change can get through.</summary>
    private static bool IsRefused(WebResponse reply) => reply is { IsHttpError: true, StatusCode: < 500 and not 401 };

    private static bool MayPass(string method, WebResponse reply) => reply.IsNetworkError
        || reply.StatusCode is >= 500 and < 600
        || (method is not ("GET" or "DELETE") && !reply.IsHttpError && Confirmation.IsGarbage(reply.Bytes));

    private static Exception ErrorOf(WebResponse reply) => reply.IsHttpError
        ? new HttpError(reply.StatusCode, reply.Text, reply.Bytes, reply.Headers)
        : new NetworkError(reply.Error ?? Confirmation.NotJson);

    private IObservable<WebResponse> Attempt(WebRequest request, int lastTry)
    {
        var outcome = new AsyncSubject<WebResponse>();
        Attempt(() => request, 0, lastTry, reply =>
        {
            outcome.OnNext(reply);
            outcome.OnCompleted();
        });
        return outcome;
    }

    private void Attempt(Func<WebRequest> build, int attempt, int lastTry, Action<WebResponse> done)
    {
        var request = build();
        if (attempt > 0 && request.Timeout > RetryTimeout) request.Timeout = RetryTimeout;
        _trying += attempt == 0 ? 1 : 0;
        App.Web.Send(request, reply =>
        {
            if (attempt < lastTry && MayPass(request.Method, reply))
            {
                Log.Info($"{request.Method} {LogMask.Url(request.Url)} failed ({reply.Error ?? $"{reply.StatusCode}"}), trying again in {Pauses[attempt].TotalSeconds} s");
                FrameLoop.After(Pauses[attempt], () => Attempt(build, attempt + 1, lastTry, done));
            }
            else
            {
                _trying--;
                done(reply);
            }
        });
    }

    private static StoredRecord<List<PendingChange>> RecordOf(string user) => new($"PendingChanges_{user}");

    private void Release()
    {
        if (_holds > 0) return;
        if (_held.Count > 0)
        {
            var leader = _held[0].Change.Key;
            foreach (var follower in _held.Skip(1))
                follower.Change = follower.Change with { Leader = leader };
            _queue.AddRange(_held);
            _held.Clear();
            Store();
        }

        Pump();
    }

    private void Pump()
    {
        if (_isSending || _holds > 0) return;
        if (_queue.Count == 0)
        {
            EndDrains(drain => drain.OnNext(_settled), succeeded: true);
            return;
        }

        var head = _queue[0];
        _isSending = true;
        Log.Info($"Sending {head.Change.Method} {LogMask.Url(head.Change.Url)}, one of {_queue.Count} change(s) on record");
        Attempt(() => head.Change.ToRequest(accessToken), 0, Pauses.Length, reply =>
        {
            _isSending = false;
            if (IsAcknowledged(head.Change.Method, reply) || IsRefused(reply))
                Settle(head, reply);
            else
                Stall(reply);
        });
    }

    private void Settle(Queued head, WebResponse reply)
    {
        var dropped = IsRefused(reply) ? _queue.FindAll(each => each.Change.Leader == head.Change.Key) : [];
        if (dropped.Count > 0)
            Log.Warning($"{LogMask.Url(head.Change.Url)} was refused, and {dropped.Count} change(s) that follow from it are dropped");
        Log.Info($"{head.Change.Method} {LogMask.Url(head.Change.Url)} is settled, with {reply.StatusCode}");
        _queue.Remove(head);
        _queue.RemoveAll(dropped.Contains);
        _settled += 1 + dropped.Count;

        // Off the record before the callers hear of it: what they start next must not find it still there.
        Store();
        foreach (var each in dropped.Prepend(head)) each.Deliver(reply);
        Pump();
    }

    /// <summary>The change stays on record with all that follows it, and everyone who waits for one of them is told.</summary>
    private void Stall(WebResponse reply)
    {
        Log.Warning($"{_queue.Count} change(s) wait for the backend: {reply.Error ?? $"{reply.StatusCode}"}");
        foreach (var each in _queue.ToList()) each.Deliver(reply);
        var error = ErrorOf(reply);
        EndDrains(drain => drain.OnError(error), succeeded: false);
    }

    private void EndDrains(Action<AsyncSubject<int>> end, bool succeeded)
    {
        var drains = _drains.ToList();
        _drains.Clear();
        foreach (var drain in drains)
        {
            end(drain);
            if (succeeded) drain.OnCompleted();
        }
    }

    private void Load()
    {
        var user = userId();
        if (user == _loadedFor || _isSending) return;

        _loadedFor = user;
        _queue.Clear();
        if (user.Length == 0) return;
        try
        {
            _queue.AddRange(RecordOf(user).Read().OrElse([]).Select(change => new Queued(change)));
        }
        catch (UnreadableRecordException error)
        {
            Log.Warning($"The record of unsent changes is damaged and starts afresh: {error.Message}");
        }
    }

    private void Store()
    {
        if (_loadedFor is not { Length: > 0 } user) return;

        var record = RecordOf(user);
        if (_queue.Count == 0) record.Delete();
        else record.Write(_queue.ConvertAll(each => each.Change));
    }

    private sealed class Queued(PendingChange change)
    {
        public PendingChange Change { get; set; } = change;

        /// <summary>Whoever waits for the reply in this run; nobody, for a change left by an earlier run or told of a failure.</summary>
        public AsyncSubject<WebResponse>? Outcome { get; set; }

        public void Deliver(WebResponse reply)
        {
            var outcome = Outcome;
            Outcome = null;
            outcome?.OnNext(reply);
            outcome?.OnCompleted();
        }
    }
}
