using Zandrel.Core.Http;
using Zandrel.Core.Settings;

namespace Zandrel.Web.Utilities;

/// <summary>
/// The way out for the game's requests to its backend. A change goes with an idempotency key of its own and is sent again, under
/// the same key, after a failure that may pass: no reply, a time-out, a 5xx or a reply that isn't the backend's. A kept change is
/// also put on record with its player, off the frame, before it leaves, and the kept changes of the player who is logged in go one
/// at a time, in order, each staying on record until the backend has acknowledged or refused it. One that the backend keeps failing
/// is set aside until the next synchronisation, and the others go on; when the backend can't be reached at all, they all wait.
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

    private readonly ChangeJournal _journal = new();
    private readonly HashSet<string> _readEarlier = [];
    private readonly List<AsyncSubject<int>> _drains = [];

    /// <summary>The refusals of leaders in this run, for the followers that come after them.</summary>
    private readonly Dictionary<string, WebResponse> _refusals = [];

    /// <summary>Every player's kept changes, in their order; null until first needed.</summary>
    private List<Queued>? _changes;

    private Queued? _sending;
    private bool _isStalled;
    private int _settled;
    private int _trying;

    /// <summary>Whether a change is on its way, waits to be tried again, or waits to be on record.</summary>
    public bool IsBusy => _trying > 0 || _changes?.Exists(each => !each.IsStored) == true;

    /// <summary>Sends at once, and gives the last reply. A kept change can be a member of a group, as <paramref name="role"/> says.</summary>
    public IObservable<WebResponse> Send(WebRequest request, ChangeDelivery delivery, ChangeRole? role = null)
    {
        if (delivery == ChangeDelivery.Once || request.Method == "GET") return Attempt(request, lastTry: 0);

        var key = role is { Leads: true } ? role.Group.Key : Guid.NewGuid().ToString();
        var user = userId();
        if (delivery == ChangeDelivery.Retried || user is not { Length: > 0 })
            return Attempt(request.SetHeader(PendingChange.KeyHeader, key), lastTry: Pauses.Length);

        var change = new Queued(PendingChange.From(request, key, user) with { Leader = role is { Leads: false } ? role.Group.Key : null })
        {
            Outcome = new AsyncSubject<WebResponse>(),
        };
        _isStalled = false;
        if (role is null)
        {
            Keep([change]);
        }
        else
        {
            role.Group.Members.Add(change);
            Release(role.Group);
        }

        return change.Outcome;
    }

    /// <summary>A group of kept changes, which its owner closes once it has made them. See <see cref="ChangeGroup"/>.</summary>
    public ChangeGroup Group() => new(this);

    /// <summary>
    /// Sends, in order, what the player who is logged in has still unacknowledged, also from an earlier run, and yields how many
    /// changes were settled. A change that the backend keeps failing stays on record for the next time, and the others go on. Fails
    /// when the backend can't be reached; what is unsent then stays on record.
    /// </summary>
    public IObservable<int> Drain() => Observable.Defer(() =>
    {
        var user = userId();
        var changes = ChangesOf(user);
        changes.ForEach(each => each.IsSetAside = false);
        _isStalled = false;
        if (changes.Count == 0) return Observable.Return(0);

        var drain = new AsyncSubject<int>();
        _drains.Add(drain);
        _settled = 0;
        Pump();
        return drain;
    });

    /// <summary>Hands a closed group's members over, once its leader is among them.</summary>
    internal void Release(ChangeGroup group)
    {
        if (group.IsOpen) return;
        if (!group.HasLed && !group.Members.Exists(each => each.Change.Key == group.Key))
        {
            if (group.Members.Count > 0) Log.Info($"{group.Members.Count} change(s) wait for the change that they follow from");
            return;
        }

        group.HasLed = true;
        var members = group.Members.OrderBy(each => each.Change.Key == group.Key ? 0 : 1).ToList();
        group.Members.Clear();
        Keep(members, () =>
        {
            group.Kept.OnNext(Unit.Default);
            group.Kept.OnCompleted();
        });
    }

    private static bool IsAcknowledged(string method, WebResponse reply) => !MayPass(method, reply) && !reply.IsHttpError;

    /// <summary>A refusal is final, except the one of a token that has run out: after a new login the change can get through.</summary>
    private static bool IsRefused(WebResponse reply) => reply is { IsHttpError: true, StatusCode: < 500 and not 401 };

    /// <summary>Whether the backend itself answered, so that it can be reached, although it didn't take the change.</summary>
    private static bool IsAnswered(WebResponse reply) => reply.IsHttpError;

    private static bool MayPass(string method, WebResponse reply) => reply.IsNetworkError
        || reply.StatusCode is >= 500 and < 600
        || (method is not ("GET" or "DELETE") && !reply.IsHttpError && Confirmation.IsGarbage(reply.Bytes));

    private static Exception ErrorOf(WebResponse reply) => reply.IsHttpError
        ? new HttpError(reply.StatusCode, reply.Text, reply.Bytes, reply.Headers)
        : new NetworkError(reply.Error ?? Confirmation.NotJson);

    private IObservable<WebResponse> Attempt(WebRequest request, int lastTry)
    {
        var outcome = new AsyncSubject<WebResponse>();
        Attempt(() => request, 0, lastTry, mayGoOn: () => true, reply =>
        {
            outcome.OnNext(reply);
            outcome.OnCompleted();
        });
        return outcome;
    }

    /// <param name="mayGoOn">Asked before each new try: a change that may no longer go ends with the failure it had.</param>
    private void Attempt(Func<WebRequest> build, int attempt, int lastTry, Func<bool> mayGoOn, Action<WebResponse> done)
    {
        var request = build();
        if (attempt > 0 && request.Timeout > RetryTimeout) request.Timeout = RetryTimeout;
        _trying += attempt == 0 ? 1 : 0;
        App.Web.Send(request, reply =>
        {
            if (attempt < lastTry && MayPass(request.Method, reply))
            {
                Log.Info($"{request.Method} {LogMask.Url(request.Url)} failed ({reply.Error ?? $"{reply.StatusCode}"}), trying again in {Pauses[attempt].TotalSeconds} s");
                FrameLoop.After(Pauses[attempt], () =>
                {
                    if (mayGoOn())
                    {
                        Attempt(build, attempt + 1, lastTry, mayGoOn, done);
                    }
                    else
                    {
                        _trying--;
                        done(reply);
                    }
                });
            }
            else
            {
                _trying--;
                done(reply);
            }
        });
    }

    /// <summary>Every player's changes, with what an earlier version kept in the preferences for this one put first.</summary>
    private List<Queued> All(string user)
    {
        _changes ??= _journal.Read().ConvertAll(change => new Queued(ForThisRun(change)) { IsStored = true });
        if (user.Length > 0 && _readEarlier.Add(user))
        {
            var earlier = ChangeJournal.ReadEarlier(user).ConvertAll(ForThisRun).FindAll(change => !_changes.Exists(each => each.Change.Key == change.Key));
            if (earlier.Count > 0)
            {
                _changes.InsertRange(0, earlier.Select(change => new Queued(change)));
                Store(() => ChangeJournal.ForgetEarlier(user));
            }
            else
            {
                ChangeJournal.ForgetEarlier(user);
            }
        }

        return _changes;
    }

    /// <summary>
    /// A change kept by an earlier run, as this run sends it. The server built into the game listens on another port in each
    /// run, with the same data behind it: addressed to the port of the run that kept it, the change would find nobody there,
    /// and hold up every start. A server of the player's own keeps its address, and its changes theirs.
    /// </summary>
    private static PendingChange ForThisRun(PendingChange change) =>
        ServerAddresses.IsBuiltIn && Uri.TryCreate(ServerAddresses.Server, UriKind.Absolute, out var server) ? change.SentTo(server) : change;

    private List<Queued> ChangesOf(string user) => user.Length == 0 ? [] : All(user).FindAll(each => each.Change.User == user);

    /// <summary>Puts changes on record, and sends them once they are; a follower of a leader refused in this run is refused too.</summary>
    private void Keep(List<Queued> changes, Action? onKept = null)
    {
        var changesOf = All(userId());
        foreach (var change in changes)
        {
            if (change.Change.Leader is { } leader && _refusals.TryGetValue(leader, out var refusal))
                change.Deliver(refusal);
            else
                changesOf.Add(change);
        }

        Store(onKept);
    }

    /// <summary>Sends the next change of the player who is logged in, unless one is on its way.</summary>
    private void Pump()
    {
        if (_sending is not null || _isStalled) return;

        var user = userId();
        var changes = ChangesOf(user);
        var head = changes.Find(each => each is { IsStored: true, IsSetAside: false } && !FollowsUnsettled(each));
        if (head is null)
        {
            // What isn't on record yet goes once it is.
            if (!changes.Exists(each => !each.IsStored)) EndDrains(drain => drain.OnNext(_settled), succeeded: true);
            return;
        }

        _sending = head;
        Log.Info($"Sending {head.Change.Method} {LogMask.Url(head.Change.Url)}, one of {changes.Count} change(s) on record");
        Attempt(() => head.Change.ToRequest(accessToken), 0, Pauses.Length, mayGoOn: () => userId() == head.Change.User, reply =>
        {
            _sending = null;
            if (IsAcknowledged(head.Change.Method, reply) || IsRefused(reply))
                Settle(head, reply);
            else if (head.Change.User != userId())
                Defer(head, reply);
            else if (IsAnswered(reply))
                SetAside(head, reply);
            else
                Stall(reply);
        });
    }

    private bool FollowsUnsettled(Queued change) =>
        change.Change.Leader is { } leader && _changes!.Exists(each => each.Change.Key == leader);

    private void Settle(Queued head, WebResponse reply)
    {
        var dropped = IsRefused(reply) ? _changes!.FindAll(each => each.Change.Leader == head.Change.Key) : [];
        if (IsRefused(reply)) _refusals[head.Change.Key] = reply;
        if (dropped.Count > 0)
            Log.Warning($"{LogMask.Url(head.Change.Url)} was refused, and {dropped.Count} change(s) that follow from it are dropped");
        Log.Info($"{head.Change.Method} {LogMask.Url(head.Change.Url)} is settled, with {reply.StatusCode}");
        _changes!.Remove(head);
        _changes.RemoveAll(dropped.Contains);
        if (head.Change.User == userId()) _settled += 1 + dropped.Count;

        // Off the record before the callers hear of it, in this run: what they start next must not find it still there.
        Store();
        foreach (var each in dropped.Prepend(head)) each.Deliver(reply);
        Pump();
    }

    /// <summary>
    /// The backend answered, but didn't take the change: it stays on record with what follows from it, to be tried again at the next
    /// synchronisation, and the player's other changes go on.
    /// </summary>
    private void SetAside(Queued head, WebResponse reply)
    {
        var followers = _changes!.FindAll(each => each.Change.Leader == head.Change.Key);
        Log.Warning($"{head.Change.Method} {LogMask.Url(head.Change.Url)} failed ({reply.StatusCode}) and stays on record, with {followers.Count} change(s) that follow from it");
        foreach (var each in followers.Prepend(head))
        {
            each.IsSetAside = true;
            each.Deliver(reply);
        }

        Pump();
    }

    /// <summary>Another player has logged in meanwhile: the change waits on record for its own player.</summary>
    private void Defer(Queued head, WebResponse reply)
    {
        Log.Info($"{head.Change.Method} {LogMask.Url(head.Change.Url)} waits for its player to log in again");
        head.Deliver(reply);
        Pump();
    }

    /// <summary>
    /// The backend can't be reached: the player's changes stay on record, everyone who waits for one of them is told, and they go
    /// again with the next change or synchronisation.
    /// </summary>
    private void Stall(WebResponse reply)
    {
        var changes = ChangesOf(userId());
        Log.Warning($"{changes.Count} change(s) wait for the backend: {reply.Error ?? $"{reply.StatusCode}"}");
        _isStalled = true;
        foreach (var each in changes) each.Deliver(reply);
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

    /// <summary>
    /// Writes every player's changes in the background; those written are sent from then on. A disk that fails doesn't hold them
    /// back, but then they aren't on record: <paramref name="onStored"/> only runs once they are.
    /// </summary>
    private void Store(Action? onStored = null)
    {
        var written = _changes!.ToList();
        _journal.Write(written.ConvertAll(each => each.Change), isWritten =>
        {
            written.ForEach(each => each.IsStored = true);
            if (isWritten) onStored?.Invoke();
            Pump();
        });
    }

    /// <summary>One change as this run knows it.</summary>
    internal sealed class Queued(PendingChange change)
    {
        public PendingChange Change { get; } = change;

        /// <summary>Whoever waits for the reply in this run; nobody, for a change left by an earlier run or told of a failure.</summary>
        public AsyncSubject<WebResponse>? Outcome { get; set; }

        /// <summary>Whether the change is on the disk, so that it may leave.</summary>
        public bool IsStored { get; set; }

        /// <summary>Whether the backend failed it after all its tries, so that it waits for the next synchronisation.</summary>
        public bool IsSetAside { get; set; }

        public void Deliver(WebResponse reply)
        {
            var outcome = Outcome;
            Outcome = null;
            outcome?.OnNext(reply);
            outcome?.OnCompleted();
        }
    }
}
