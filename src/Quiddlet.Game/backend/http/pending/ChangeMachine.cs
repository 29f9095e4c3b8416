namespace Zandrel.Web.Utilities;

/// <summary>
/// Every kept change of every player on this device, each one in a <see cref="ChangeState"/>, and the one table that moves it on
/// (<see cref="Next"/>). The changes of the player who is logged in go one at a time, in their order, a follower only after its
/// leader. A start gives them a short time (<see cref="StartBudget"/>) once the backend has answered anything; what hasn't gone by
/// then is set aside, and tried again in the background with growing pauses. The sender, the clock and the store are handed in,
/// and everything runs on the thread that they call back on.
/// </summary>
internal sealed class ChangeMachine(IChangeSender sender, IChangeClock clock, IChangeStore store, Func<string> userId)
{
    /// <summary>How many changes, and how many bytes of them, the record holds before other players' changes are dropped.</summary>
    public const int MaxChanges = 1000;

    /// <inheritdoc cref="MaxChanges"/>
    public const long MaxBytes = 1_000_000;

    /// <summary>The waits before each new try of a round; a round has one try more than pauses.</summary>
    public static readonly TimeSpan[] Pauses = [TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(8)];

    /// <summary>
    /// How long a new try may take. The first has the request's own time-out; a server that let that run out is not waited on as
    /// long again, so that a change that can't get through is given up on within about 25 s of its first failure.
    /// </summary>
    public static readonly TimeSpan RetryTimeout = TimeSpan.FromSeconds(4);

    /// <summary>The time that a start spends on the kept changes once the backend has answered anything.</summary>
    public static readonly TimeSpan StartBudget = TimeSpan.FromSeconds(3);

    /// <summary>The first wait before a change set aside is tried again in the background; it doubles each time, up to the longest.</summary>
    public static readonly TimeSpan FirstBackgroundPause = TimeSpan.FromSeconds(15);

    /// <inheritdoc cref="FirstBackgroundPause"/>
    public static readonly TimeSpan LongestBackgroundPause = TimeSpan.FromMinutes(10);

    /// <summary>A player whose last change is older than this loses theirs first when the record is full.</summary>
    public static readonly TimeSpan Unseen = TimeSpan.FromDays(90);

    private readonly HashSet<string> _readEarlier = [];

    /// <summary>What an earlier version kept in the preferences for each player, that the file doesn't hold yet.</summary>
    private readonly Dictionary<string, List<PendingChange>> _earlier = [];

    /// <summary>The refusals of leaders in this run, for the followers that come after them.</summary>
    private readonly Dictionary<string, WebResponse> _refusals = [];

    /// <summary>Every player's kept changes that are not yet settled, in their order; null until first needed.</summary>
    private List<Queued>? _changes;

    /// <summary>The change that is sending or waiting for its next try: one at a time.</summary>
    private Queued? _inFlight;

    private Start? _start;
    private DateTime? _lastAnswerAt;

    /// <summary>Whether no reply came at all: then every change waits, until the next change, start or wake-up.</summary>
    private bool _isUnreachable;

    /// <summary>Whether changes are being dropped for room, which is written once they all are.</summary>
    private bool _isBounding;

    /// <summary>The outages since the backend last answered, which make the wait before the next try grow.</summary>
    private int _outages;
    private int _unreachableWake;

    /// <summary>Raised for each change that is settled: acknowledged, refused or dropped.</summary>
    public event Action<SettledChange>? Settled;

    /// <summary>Whether a change is on its way, waits to be tried again, or waits to be on record.</summary>
    public bool IsBusy => _changes?.Exists(each => each.State is ChangeState.Unwritten or ChangeState.Sending or ChangeState.Waiting) == true;

    /// <summary>Every player's unsettled changes, in their order.</summary>
    public IReadOnlyList<Queued> Changes => All(userId());

    /// <summary>
    /// Where a change goes from <paramref name="state"/> on <paramref name="signal"/>, or null where the signal means nothing
    /// there. This is every way that a change can take.
    /// </summary>
    public static ChangeState? Next(ChangeState state, ChangeSignal signal, Circumstances at) => (state, signal) switch
    {
        (ChangeState.Unwritten, ChangeSignal.Written) => ChangeState.Kept,
        (ChangeState.Kept, ChangeSignal.Picked) => ChangeState.Sending,
        (ChangeState.Sending, ChangeSignal.Acknowledged) => ChangeState.Acknowledged,
        (ChangeState.Sending, ChangeSignal.Refused) => ChangeState.Refused,

        // Another player logged in meanwhile: the change waits on record for its own.
        (ChangeState.Sending, ChangeSignal.Failed or ChangeSignal.Unanswered) when !at.IsPlayerHere => ChangeState.Kept,
        (ChangeState.Sending, ChangeSignal.Failed or ChangeSignal.Unanswered) when at.HasTryLeft => ChangeState.Waiting,
        (ChangeState.Sending, ChangeSignal.Failed) => ChangeState.SetAside,

        // Only this route fails while the backend answers the others: the change steps aside for them.
        (ChangeState.Sending, ChangeSignal.Unanswered) when at.DoesBackendAnswer => ChangeState.SetAside,

        // Nothing answers at all: everything waits.
        (ChangeState.Sending, ChangeSignal.Unanswered) => ChangeState.Kept,
        (ChangeState.Waiting, ChangeSignal.PauseOver) when at.IsPlayerHere => ChangeState.Sending,
        (ChangeState.Waiting, ChangeSignal.PauseOver) => ChangeState.Kept,
        (ChangeState.SetAside, ChangeSignal.StartBegins or ChangeSignal.Due) => ChangeState.Kept,

        // A start is a new chance for what waits for its next try too: it doesn't sit out its pause.
        (ChangeState.Waiting, ChangeSignal.StartBegins) => ChangeState.Kept,
        (ChangeState.Kept or ChangeState.Waiting, ChangeSignal.StartEnds) => ChangeState.SetAside,
        (ChangeState.Unwritten or ChangeState.Kept or ChangeState.Waiting or ChangeState.SetAside, ChangeSignal.LeaderRefused) => ChangeState.Refused,
        (ChangeState.Unwritten or ChangeState.Kept or ChangeState.SetAside, ChangeSignal.Evicted) => ChangeState.Dropped,
        _ => null,
    };

    /// <summary>How a reply moves a change on.</summary>
    public static ChangeSignal SignalOf(string method, WebResponse reply) =>
        MayPass(method, reply) ? reply.IsHttpError ? ChangeSignal.Failed : ChangeSignal.Unanswered
        : reply.IsHttpError && reply.StatusCode != 401 ? ChangeSignal.Refused
        : reply.IsHttpError ? ChangeSignal.Failed
        : ChangeSignal.Acknowledged;

    /// <summary>A failure that may pass: no reply, a time-out, a 5xx or a reply that isn't the backend's.</summary>
    public static bool MayPass(string method, WebResponse reply) => reply.IsNetworkError
        || reply.StatusCode is >= 500 and < 600
        || (method is not ("GET" or "DELETE") && !reply.IsHttpError && Confirmation.IsGarbage(reply.Bytes));

    /// <summary>Notes that the backend answered something, whichever request it was.</summary>
    public void Answered(WebResponse reply)
    {
        if (reply.IsNetworkError || (!reply.IsHttpError && Confirmation.IsGarbage(reply.Bytes))) return;
        _lastAnswerAt = clock.UtcNow;
        _outages = 0;
        if (_start is { IsOverdue: true } start) EndStart(start);
    }

    /// <summary>Puts changes on record, and sends them once they are; a follower of a leader refused in this run is refused at once.</summary>
    public void Keep(List<Queued> changes, Action? onKept = null)
    {
        var all = All(userId());
        WakeUp();
        foreach (var change in changes)
        {
            change.Change = change.Change with { KeptAt = change.Change.KeptAt ?? clock.UtcNow };
            if (change.Change.Leader is { } leader && _refusals.TryGetValue(leader, out var refusal))
                Move(change, ChangeSignal.LeaderRefused, refusal);
            else
                all.Add(change);
        }

        Store(onKept);
    }

    /// <summary>
    /// Starts a start's round of the logged-in player's changes, what was set aside included, and yields how many were settled;
    /// fails when the backend can't be reached at all.
    /// </summary>
    public IObservable<int> Drain() => Observable.Defer(() =>
    {
        var mine = ChangesOf(userId());
        WakeUp();
        foreach (var each in mine.Where(each => each.State is ChangeState.SetAside or ChangeState.Waiting)) Move(each, ChangeSignal.StartBegins);
        if (mine.Count == 0) return Observable.Return(0);

        var drain = new AsyncSubject<int>();
        if (_start is null)
        {
            var start = _start = new Start(clock.UtcNow + StartBudget);
            clock.After(StartBudget, () => OnBudgetSpent(start));
        }

        _start.Drains.Add(drain);
        Pump();
        return drain;
    });

    /// <summary>Tries again at once what the logged-in player has set aside, and what waits for a backend that answered nothing.</summary>
    public void TryAgainNow()
    {
        WakeUp();
        foreach (var each in ChangesOf(userId()).Where(each => each.State == ChangeState.SetAside)) Move(each, ChangeSignal.Due);
        Pump();
    }

    /// <summary>Whether any unsettled change of the logged-in player answers to <paramref name="which"/>.</summary>
    public bool HasOnRecord(Func<PendingChange, bool> which) => ChangesOf(userId()).Exists(each => which(each.Change));

    /// <summary>
    /// Notes on record that <paramref name="guest"/> was given up for a login here: its changes can't be sent again, and they are
    /// the first to go when the record is full.
    /// </summary>
    public void GivenUp(string guest)
    {
        if (guest.Length == 0 || guest == userId()) return;
        var given = All(userId()).FindAll(each => each.Change.User == guest && !each.Change.IsGivenUp);
        if (given.Count == 0) return;

        foreach (var each in given) each.Change = each.Change with { IsGivenUp = true };
        Store();
    }

    /// <summary>The state of things that the table needs besides the state and the signal.</summary>
    public readonly record struct Circumstances(bool HasTryLeft, bool IsPlayerHere, bool DoesBackendAnswer);

    /// <summary>Moves one change by the table, and does what the move entails. A signal that means nothing in its state is ignored.</summary>
    private void Move(Queued change, ChangeSignal signal, WebResponse? reply = null)
    {
        var from = change.State;
        if (Next(from, signal, CircumstancesOf(change)) is not { } to) return;

        change.State = to;
        change.Wake++;
        if (_inFlight == change && to is not (ChangeState.Sending or ChangeState.Waiting)) _inFlight = null;
        switch (to)
        {
            case ChangeState.Sending:
                _inFlight = change;
                Try(change);
                break;
            case ChangeState.Waiting:
                var pause = Pauses[change.Tries - 1];
                Log.Info($"{change.Change.Method} {LogMask.Url(change.Change.Url)} failed ({Describe(reply)}), trying again in {pause.TotalSeconds} s");
                WakeLater(change, pause, ChangeSignal.PauseOver);
                break;
            case ChangeState.SetAside:
                SetAside(change, reply);
                break;
            case ChangeState.Kept:
                change.Tries = 0;
                if (from is ChangeState.Sending or ChangeState.Waiting && change.Change.User != userId())
                {
                    Log.Info($"{change.Change.Method} {LogMask.Url(change.Change.Url)} waits for its player to log in again");
                    if (reply is not null) change.Deliver(reply);
                }
                else if (from == ChangeState.Sending)
                {
                    Stall(reply!);
                }

                break;
            case ChangeState.Acknowledged or ChangeState.Refused or ChangeState.Dropped:
                Settle(change, to, reply ?? WebResponse.NetworkError("The change was dropped to keep the record within its bound"));
                break;
        }
    }

    private Circumstances CircumstancesOf(Queued change)
    {
        // Within a start, once the backend has answered anything, a pause that would outlast the start's time is not taken: the
        // change is left for the background. A backend that answers nothing holds the start for all the tries. A change set aside
        // before has one short try in each later round, so that the player's newer changes don't wait on it.
        var hasTryLeft = change.Tries is > 0 and <= 3 && change.SetAsides == 0
            && (_start is null || _lastAnswerAt is null || change.Change.User != userId() || clock.UtcNow + Pauses[change.Tries - 1] < _start.Deadline);
        return new(hasTryLeft, change.Change.User == userId(), _lastAnswerAt >= change.RoundBegan);
    }

    private void Try(Queued change)
    {
        if (change.Tries == 0) change.RoundBegan = clock.UtcNow;
        var timeout = change.Tries == 0 && change.SetAsides == 0 ? TimeSpan.FromSeconds(change.Change.TimeoutSeconds) : RetryTimeout;
        change.Tries++;
        if (change.Tries == 1)
            Log.Info($"Sending {change.Change.Method} {LogMask.Url(change.Change.Url)}, one of {ChangesOf(userId()).Count} change(s) on record");
        var wake = change.Wake;
        sender.Send(change.Change, timeout, reply =>
        {
            Answered(reply);
            if (change.Wake == wake) Move(change, SignalOf(change.Change.Method, reply), reply);
            Pump();
        });
    }

    /// <summary>
    /// The change waits for a later try, with what follows from it, and the player's other changes go on. Whoever waits for
    /// them is told of the failure.
    /// </summary>
    private void SetAside(Queued change, WebResponse? reply)
    {
        var pause = TimeSpan.FromTicks(Math.Min(LongestBackgroundPause.Ticks, FirstBackgroundPause.Ticks << Math.Min(change.SetAsides, 10)));
        change.SetAsides++;
        change.Tries = 0;
        var followers = _changes!.FindAll(each => each.Change.Leader == change.Change.Key);
        Log.Warning($"{change.Change.Method} {LogMask.Url(change.Change.Url)} {(reply is null ? "didn't get through in the time of the start" : $"failed ({Describe(reply)})")} and stays on record, with {followers.Count} change(s) that follow from it; it is tried again in {pause.TotalSeconds} s");
        WakeLater(change, pause, ChangeSignal.Due);
        if (reply is null) return;
        foreach (var each in followers.Prepend(change)) each.Deliver(reply);
    }

    /// <summary>No reply came at all: the player's changes wait on record, and everyone who waits for one of them is told.</summary>
    private void Stall(WebResponse reply)
    {
        var changes = ChangesOf(userId());
        Log.Warning($"{changes.Count} change(s) wait for the backend: {Describe(reply)}");
        _isUnreachable = true;
        var wake = ++_unreachableWake;
        var pause = TimeSpan.FromTicks(Math.Min(LongestBackgroundPause.Ticks, FirstBackgroundPause.Ticks << Math.Min(_outages++, 10)));
        clock.After(pause, () =>
        {
            if (wake != _unreachableWake) return;
            _isUnreachable = false;
            Pump();
        });
        foreach (var each in changes) each.Deliver(reply);
        if (_start is { } start)
        {
            _start = null;
            var error = ErrorOf(reply);
            foreach (var drain in start.Drains) drain.OnError(error);
        }
    }

    private void Settle(Queued change, ChangeState to, WebResponse reply)
    {
        var wasAwaited = change.IsAwaited;
        if (_changes!.Remove(change) && change.Change.User == userId() && _start is not null) _start.Settled++;
        if (to == ChangeState.Refused) _refusals[change.Change.Key] = reply;
        Log.Info($"{change.Change.Method} {LogMask.Url(change.Change.Url)} is {to.ToString().ToLowerInvariant()}{(reply.IsNetworkError ? "" : $", with {reply.StatusCode}")}");
        ForgetEarlier(change.Change);

        // A refused or dropped leader takes its followers with it: none of them may go without it.
        var followers = to is ChangeState.Refused or ChangeState.Dropped ? _changes.FindAll(each => each.Change.Leader == change.Change.Key) : [];
        if (followers.Count > 0)
            Log.Warning($"{LogMask.Url(change.Change.Url)} was {to.ToString().ToLowerInvariant()}, and {followers.Count} change(s) that follow from it are dropped");
        foreach (var follower in followers) Move(follower, to == ChangeState.Refused ? ChangeSignal.LeaderRefused : ChangeSignal.Evicted, reply);

        // Off the record before the callers hear of it, in this run: what they start next must not find it still there.
        if (!_isBounding) Store();
        change.Deliver(reply);
        Settled?.Invoke(new SettledChange(change.Change, to, wasAwaited, IsStarting: _start is not null));
    }

    /// <summary>Sends the next change of the player who is logged in, unless one is on its way; ends a start that has nothing left.</summary>
    private void Pump()
    {
        if (_inFlight is not null || _isUnreachable || _changes is null) return;

        var mine = ChangesOf(userId());
        if (mine.Find(each => each.State == ChangeState.Kept && !FollowsUnsettled(each)) is { } head)
            Move(head, ChangeSignal.Picked);
        else if (_start is { } start && !mine.Exists(each => each.State == ChangeState.Unwritten))
            EndStart(start);
    }

    private void OnBudgetSpent(Start start)
    {
        if (_start != start) return;
        if (_lastAnswerAt is null) start.IsOverdue = true;
        else EndStart(start);
    }

    /// <summary>What the start didn't get through waits for the background, and the start goes on.</summary>
    private void EndStart(Start start)
    {
        if (_start != start) return;
        _start = null;
        foreach (var each in ChangesOf(userId())) Move(each, ChangeSignal.StartEnds);
        foreach (var drain in start.Drains)
        {
            drain.OnNext(start.Settled);
            drain.OnCompleted();
        }

        Pump();
    }

    private void WakeLater(Queued change, TimeSpan pause, ChangeSignal signal)
    {
        var wake = change.Wake;
        clock.After(pause, () =>
        {
            if (change.Wake != wake) return;
            Move(change, signal);
            Pump();
        });
    }

    /// <summary>A new change or start tries again at once what waited for a backend that answered nothing.</summary>
    private void WakeUp()
    {
        _isUnreachable = false;
        _unreachableWake++;
    }

    private bool FollowsUnsettled(Queued change) =>
        change.Change.Leader is { } leader && _changes!.Exists(each => each.Change.Key == leader);

    /// <summary>Every player's changes, with what an earlier version kept in the preferences for this one put first.</summary>
    private List<Queued> All(string user)
    {
        _changes ??= store.Read().ConvertAll(change => new Queued(change) { State = ChangeState.Kept });
        if (user.Length > 0 && _readEarlier.Add(user))
        {
            var earlier = store.ReadEarlier(user).FindAll(change => !_changes.Exists(each => each.Change.Key == change.Key));
            if (earlier.Count > 0)
            {
                _earlier[user] = earlier;
                _changes.InsertRange(0, earlier.Select(change => new Queued(change)));
                Store();
            }
            else
            {
                store.KeepEarlier(user, []);
            }
        }

        return _changes;
    }

    private List<Queued> ChangesOf(string user) => user.Length == 0 ? [] : All(user).FindAll(each => each.Change.User == user);

    /// <summary>A change of the earlier record that is settled leaves the preferences too, whether or not the file could be written.</summary>
    private void ForgetEarlier(PendingChange change)
    {
        if (change.User is not { } user || !_earlier.TryGetValue(user, out var earlier) || earlier.RemoveAll(each => each.Key == change.Key) == 0) return;
        store.KeepEarlier(user, earlier);
        if (earlier.Count == 0) _earlier.Remove(user);
    }

    /// <summary>
    /// Writes every player's changes in the background, within the bound; those written may leave from then on. A disk that fails
    /// doesn't hold them back, but then they aren't on record: <paramref name="onStored"/> only runs once they are.
    /// </summary>
    private void Store(Action? onStored = null)
    {
        KeepWithinBound();
        var written = _changes!.ToList();
        store.Write(written.ConvertAll(each => each.Change), isWritten =>
        {
            foreach (var each in written) Move(each, ChangeSignal.Written);
            if (isWritten)
            {
                foreach (var user in _earlier.Keys.ToList()) store.KeepEarlier(user, []);
                _earlier.Clear();
                onStored?.Invoke();
            }

            Pump();
        });
    }

    /// <summary>
    /// Over the bound, other players lose their changes: a guest given up for a login first, then the ones not seen for longest;
    /// the logged-in player's are never dropped for room.
    /// </summary>
    private void KeepWithinBound()
    {
        var user = userId();
        if (user.Length == 0) return;

        var now = clock.UtcNow;
        var count = _changes!.Count;
        var bytes = _changes.Sum(each => SizeOf(each.Change));
        if (count <= MaxChanges && bytes <= MaxBytes) return;

        var players = _changes.Where(each => each.Change.User != user && each.State is ChangeState.Kept or ChangeState.SetAside)
            .GroupBy(each => each.Change.User)
            .OrderBy(player => player.Any(each => each.Change.IsGivenUp) ? 0 : 1)
            .ThenBy(player => player.Max(each => each.Change.KeptAt ?? DateTime.MinValue))
            .ToList();
        _isBounding = true;
        foreach (var player in players)
        {
            var seen = player.Max(each => each.Change.KeptAt ?? now);
            var isGivenUp = player.Any(each => each.Change.IsGivenUp);
            var dropped = 0;
            foreach (var each in player)
            {
                if (count <= MaxChanges && bytes <= MaxBytes) break;
                count--;
                bytes -= SizeOf(each.Change);
                dropped++;
                Move(each, ChangeSignal.Evicted);
            }

            if (dropped > 0)
                Log.Warning($"The record of unsent changes is full: {dropped} change(s) of a {(isGivenUp ? "guest given up for a login" : now - seen > Unseen ? "player not seen for 90 days" : $"player last seen {seen:yyyy-MM-dd}")} are dropped");
        }

        _isBounding = false;
    }

    private static long SizeOf(PendingChange change) =>
        change.Url.Length + (change.Body?.Length ?? 0) + change.Headers.Sum(header => header.Key.Length + header.Value.Length) + change.Key.Length + 160;

    private static string Describe(WebResponse? reply) => reply is null ? "no reply" : reply.Error ?? $"{reply.StatusCode}";

    private static Exception ErrorOf(WebResponse reply) => reply.IsHttpError
        ? new Zandrel.Core.Http.HttpError(reply.StatusCode, reply.Text, reply.Bytes, reply.Headers)
        : new Zandrel.Core.Http.NetworkError(reply.Error ?? Confirmation.NotJson);

    /// <summary>One start's round of the logged-in player's changes.</summary>
    private sealed class Start(DateTime deadline)
    {
        public DateTime Deadline { get; } = deadline;

        public List<AsyncSubject<int>> Drains { get; } = [];

        public int Settled { get; set; }

        /// <summary>Whether its time ran out before the backend had answered anything: it ends at the first answer.</summary>
        public bool IsOverdue { get; set; }
    }

    /// <summary>One change as this run knows it.</summary>
    internal sealed class Queued(PendingChange change)
    {
        public PendingChange Change { get; set; } = change;

        public ChangeState State { get; set; } = ChangeState.Unwritten;

        /// <summary>Whoever waits for the reply in this run; nobody, for a change left by an earlier run or told of a failure.</summary>
        public AsyncSubject<WebResponse>? Outcome { get; init; }

        /// <summary>The tries of this round so far.</summary>
        public int Tries { get; set; }

        /// <summary>How often it has been set aside in this run, which makes its pause grow.</summary>
        public int SetAsides { get; set; }

        /// <summary>When the first try of this round left.</summary>
        public DateTime RoundBegan { get; set; }

        /// <summary>Counts the moves, so that a wake-up meant for an earlier state is ignored.</summary>
        public int Wake { get; set; }

        private bool _isDelivered;

        /// <summary>Whether a caller of this run still waits to hear of it.</summary>
        public bool IsAwaited => Outcome is not null && !_isDelivered;

        public void Deliver(WebResponse reply)
        {
            if (_isDelivered || Outcome is null) return;
            _isDelivered = true;
            Outcome.OnNext(reply);
            Outcome.OnCompleted();
        }
    }
}
