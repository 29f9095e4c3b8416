namespace Zandrel.Web.Utilities;

/// <summary>
/// Every kept change of every player on this device, each one in a <see cref="ChangeState"/>, the machine that moves them in a
/// <see cref="MachineMode"/> and a start's round in a <see cref="StartMode"/>, each moved by its table of <see cref="ChangeTable"/>:
/// what a move does, and when, is in its row, and this runner works out the facts that the guards read, finds the one row for a
/// signal, carries out its effects and tells who listens. What goes next, the hold for an update, the reason for the player's wait
/// and the update popup are rows' effects or states' properties. The runner sees every change at once, and so hands the signals
/// to the changes that hear them: a change of a player who has gone frees the slot, a follower kept after its leader was refused in
/// this run is refused at once (the leader is off the list, so no row of it reaches the follower), and a reply to a try that a
/// later one replaced moves nothing. After each round of moves it tells who listens if the reason for the player's wait has
/// changed (<see cref="WaitChanged"/>). The sender, the clock, the store and the random source are handed in, and everything runs
/// on the thread that they call back on.
/// </summary>
internal sealed class ChangeMachine(IChangeSender sender, IChangeClock clock, IChangeStore store, Func<string> userId, Func<double> chance)
{
    private readonly EarlierRecord _earlier = new(store);

    /// <summary>The refusals of leaders in this run, for the followers that come after them.</summary>
    private readonly Dictionary<string, WebResponse> _refusals = [];

    /// <summary>Every player's kept changes that are not yet settled, in their order; null until first needed.</summary>
    private List<QueuedChange>? _changes;

    /// <summary>The change of the logged-in player that is sending or waiting for its next try: one at a time.</summary>
    private QueuedChange? _slot;

    private StartRound? _start;
    private DateTime? _lastAnswerAt;
    private DateTime? _lastOwnAnswerAt;

    /// <summary>The outages since the backend last answered, which make the wait before the next try grow.</summary>
    private int _outages;
    private int _modeWake;
    private DateTime? _modeDueAt;

    /// <summary>
    /// Where the backend asked for a newer game (scheme, host and first segment of the path), as far as it is known: only an answer
    /// from there says that it takes this game again.
    /// </summary>
    private readonly HashSet<string> _outdatedAt = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The read that met the latest update demand, to ask again with where no change of the player is held from there.</summary>
    private PendingChange? _askRead;

    /// <summary>The reason for the player's wait that was last told.</summary>
    private ChangeSignal? _toldReason;

    /// <summary>Raised for each change that is settled: acknowledged, refused or dropped.</summary>
    public event Action<SettledChange>? Settled;

    /// <summary>Raised with the backend's answer when it asks for a newer game, whichever request met the demand: once a demand.</summary>
    public event Action<WebResponse>? UpdateAsked;

    /// <summary>Raised with <see cref="WaitReason"/> whenever it has changed, also when nothing waits any more (null).</summary>
    public event Action<ChangeSignal?>? WaitChanged;

    public MachineMode Mode { get; private set; } = MachineMode.Answering;

    public StartMode Start { get; private set; } = StartMode.NoStart;

    /// <summary>Whether a change is on its way, waits to be tried again within its round, or waits to be on record.</summary>
    public bool IsBusy => _changes?.Exists(each => ChangeTable.IsBusy(each.State)) == true;

    /// <summary>
    /// Why the logged-in player's changes wait for the backend, from the first failed try of one (in this run, and still unsettled,
    /// also while it is tried again), one set aside, or any while the backend is unreachable: <see cref="ChangeSignal.Failed"/> when
    /// the backend answered the latest failed try of each with an error, <see cref="ChangeSignal.Unanswered"/> when it couldn't be
    /// reached or didn't answer in time; null when nothing waits, and while the backend asks for a newer game, which its own popup
    /// tells. It never reads the record; <see cref="WaitChanged"/> says when it changes.
    /// </summary>
    public ChangeSignal? WaitReason
    {
        get
        {
            var told = ChangeTable.WaitOf(Mode);
            if (_changes is null || told == WaitTold.Nothing || userId() is not { Length: > 0 } user) return null;
            var (isWaiting, isAnswered) = (false, true);
            foreach (var each in _changes)
            {
                if (each.Change.User != user) continue;
                if (told == WaitTold.Unanswered) return ChangeSignal.Unanswered;
                if (!each.HasFailed && !ChangeTable.IsSetAside(each.State)) continue;
                isWaiting = true;
                isAnswered &= each.LastFailure == ChangeSignal.Failed;
            }

            return !isWaiting ? null : isAnswered ? ChangeSignal.Failed : ChangeSignal.Unanswered;
        }
    }

    /// <summary>Every player's unsettled changes, in their order.</summary>
    public IReadOnlyList<QueuedChange> Changes => All(userId());

    /// <summary>
    /// Notes that the backend answered something, whichever request it was (to <paramref name="url"/>, when it is known), and sends
    /// what that lets go.
    /// </summary>
    public void Answered(WebResponse reply, string? url = null)
    {
        Note(reply, url);
        Pump();
    }

    /// <summary>
    /// Notes the backend's answer to a request that isn't kept, as <see cref="Answered(WebResponse, string?)"/>: a read that meets an
    /// update demand is the one to ask again with.
    /// </summary>
    public void Answered(WebResponse reply, WebRequest request)
    {
        Note(reply, request.Url, request.Method == "GET" && Replies.AsksForUpdate(reply) ? request : null);
        Pump();
    }

    /// <summary>Puts changes on record, and sends them once they are; a follower of a leader refused in this run is refused at once.</summary>
    public void Keep(List<QueuedChange> changes, Action? onKept = null)
    {
        var all = All(userId());
        MoveMachine(ModeSignal.WokenUp);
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
        FreeSlotOfAnother();
        MoveMachine(ModeSignal.WokenUp);
        foreach (var each in mine) Move(each, ChangeSignal.StartBegins);
        if (mine.Count == 0)
        {
            // Another player may have logged in: what the last one waited for is no reason now.
            TellWaitReason();
            return Observable.Return(0);
        }

        var drain = new AsyncSubject<int>();
        MoveStart(StartSignal.Begins);
        _start!.Drains.Add(drain);
        Pump();
        return drain;
    });

    /// <summary>Tries again at once what the logged-in player has set aside, and what waits for a backend that answered nothing.</summary>
    public void TryAgainNow()
    {
        MoveMachine(ModeSignal.WokenUp);
        foreach (var each in ChangesOf(userId())) Move(each, ChangeSignal.AskedAgain);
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
        var given = All(userId()).Where(each => each.Change.User == guest && !each.Change.IsGivenUp).ToList();
        if (given.Count == 0) return;

        foreach (var each in given) each.Change = each.Change with { IsGivenUp = true };
        Store();
    }

    /// <summary>Moves one change by its table, and carries out what the row says. A signal that means nothing in its state is ignored.</summary>
    private void Move(QueuedChange change, ChangeSignal signal, WebResponse? reply = null)
    {
        if (ChangeTable.Changes.Next(change.State, signal, FactsOf(change)) is not { } row) return;

        // A wake-up is meant for the state that it was set in: a move to another state forgets it, a row that stays keeps it.
        if (row.To != change.State) change.Wake++;
        change.State = row.To;
        foreach (var effect in row.Effects) Do(effect, change, signal, reply);
    }

    /// <summary>Moves the machine itself by its table.</summary>
    /// <param name="url">Where the answer that moves it came from, when it is known.</param>
    /// <param name="read">The read that met an update demand, if it was one.</param>
    private void MoveMachine(ModeSignal signal, WebResponse? reply = null, string? url = null, WebRequest? read = null)
    {
        if (ChangeTable.Modes.Next(Mode, signal, ModeFactsOf(url)) is not { } row) return;

        Mode = row.To;
        foreach (var effect in row.Effects) Do(effect, reply, url, read);
    }

    /// <summary>Moves a start's round by its table.</summary>
    private void MoveStart(StartSignal signal, WebResponse? reply = null)
    {
        if (ChangeTable.Starts.Next(Start, signal, new Circumstances<StartFact>().With(StartFact.HasAnswered, _lastAnswerAt is not null)) is not { } row) return;

        Start = row.To;
        foreach (var effect in row.Effects) Do(effect, reply);
    }

    private void Do(ChangeEffect effect, QueuedChange change, ChangeSignal signal, WebResponse? reply)
    {
        switch (effect)
        {
            case ChangeEffect.TakeSlot:
                _slot = change;
                break;
            case ChangeEffect.FreeSlot:
                if (_slot == change) _slot = null;
                break;
            case ChangeEffect.NoteHeld:
                ChangeLog.HeldForUpdate(change.Change, reply);
                break;
            case ChangeEffect.NoteWaitsForPlayer:
                ChangeLog.WaitsForItsPlayer(change.Change);
                break;
            case ChangeEffect.NoteStepsAside:
                ChangeLog.StepsAside(change.Change);
                break;
            case ChangeEffect.Send:
                Try(change);
                break;
            case ChangeEffect.MarkFailed:
                // Where a try's failure is noted, for the player to be told that the change waits.
                change.HasFailed = true;
                change.LastFailure = reply is null || reply.IsNetworkError ? ChangeSignal.Unanswered : signal;
                break;
            case ChangeEffect.ForgetFailure:
                change.HasFailed = false;
                change.LastFailure = null;
                break;
            case ChangeEffect.PauseBeforeRetry:
                ChangeLog.Retrying(change.Change, reply, change.Pause);
                WakeLater(change, change.Pause, ChangeSignal.PauseOver);
                break;
            case ChangeEffect.EndRound:
                change.Tries = 0;
                break;
            case ChangeEffect.WaitInBackground:
                WaitAside(change, reply, RetryPolicy.BackgroundPause(change.SetAsides++, chance()));
                break;
            case ChangeEffect.TrySoon:
                change.SetAsides = 0;
                // Sooner, never later: a wake already due before the drawn pause stays as it was.
                var soon = RetryPolicy.PauseAfterOutage(chance());
                if (change.DueAt - clock.UtcNow is { } left && left < soon) soon = left > TimeSpan.Zero ? left : TimeSpan.Zero;
                ChangeLog.TriedSoon(change.Change, soon);
                WakeLater(change, soon, ChangeSignal.Due);
                break;
            case ChangeEffect.TellCaller when reply is not null:
                change.Deliver(reply);
                break;
            case ChangeEffect.TellFollowers when reply is not null:
                foreach (var follower in FollowersOf(change)) follower.Deliver(reply);
                break;
            case ChangeEffect.TellDelayed:
                change.TellDelayed();
                break;
            case ChangeEffect.HoldUpOthers:
                foreach (var each in ChangesOf(change.Change.User ?? "").Where(each => each != change)) Move(each, ChangeSignal.HeldUp);
                break;
            case ChangeEffect.Forget:
                Forget(change, reply ?? Dropped);
                break;
            case ChangeEffect.Write:
                Store();
                break;
            case ChangeEffect.Settle:
                // Off the record before the callers hear of it, in this run: what they start next must not find it still there.
                change.Deliver(reply ?? Dropped);
                Settled?.Invoke(new SettledChange(change.Change, change.State, change.WasAwaited, IsStarting: _start is not null));
                break;
            case ChangeEffect.ReleaseFollowers:
                foreach (var follower in FollowersOf(change)) Move(follower, ChangeSignal.LeaderAcknowledged);
                break;
            case ChangeEffect.RefuseFollowers:
                _refusals[change.Change.Key] = reply!;
                Follow(change, ChangeSignal.LeaderRefused, reply!);
                break;
            case ChangeEffect.DropFollowers:
                Follow(change, ChangeSignal.Evicted, reply ?? Dropped);
                break;
            case ChangeEffect.Stall:
                MoveMachine(ModeSignal.Stalled, reply);
                break;
        }
    }

    private void Do(ModeEffect effect, WebResponse? reply, string? url, WebRequest? read)
    {
        switch (effect)
        {
            case ModeEffect.ForgetWhereAsked:
                _outdatedAt.Clear();
                _askRead = null;
                break;
            case ModeEffect.NoteWhereAsked:
                if (GateOf(url) is { } gate) _outdatedAt.Add(gate);
                if (read is not null && userId() is { Length: > 0 } user) _askRead = PendingChange.From(read, Guid.NewGuid().ToString(), user);
                break;
            case ModeEffect.WaitForBackend:
                WaitForBackend(reply);
                break;
            case ModeEffect.TellEveryone when reply is not null:
                foreach (var each in ChangesOf(userId())) each.Deliver(reply);
                break;
            case ModeEffect.StallStart:
                MoveStart(StartSignal.Stalled, reply);
                break;
            case ModeEffect.TellStartAnswered:
                MoveStart(StartSignal.BackendAnswered, reply);
                break;
            case ModeEffect.EndOutage:
                foreach (var each in _changes?.ToList() ?? []) Move(each, ChangeSignal.BackendItselfAnswered, reply);
                break;
            case ModeEffect.HoldForUpdate:
                foreach (var each in _changes?.ToList() ?? []) Move(each, ChangeSignal.GameOutdated, reply);
                break;
            case ModeEffect.ForgetOutages:
                _outages = 0;
                break;
            case ModeEffect.TellUpdate when reply is not null:
                UpdateAsked?.Invoke(reply);
                break;
            case ModeEffect.AskAgainLater:
                AskLater();
                break;
            case ModeEffect.AskAgain:
                AskAgain();
                break;
            case ModeEffect.PickNext:
                if (ChangesOf(userId()).Find(each => ChangeTable.Changes.Hears(each.State, ChangeSignal.Picked)) is { } head) Move(head, ChangeSignal.Picked);
                break;
            case ModeEffect.EndStartsRound:
                MoveStart(StartSignal.NothingLeft);
                break;
        }
    }

    private void Do(StartEffect effect, WebResponse? reply)
    {
        switch (effect)
        {
            case StartEffect.BeginStart:
                var start = _start = new StartRound(clock.UtcNow + StartRound.Budget);
                clock.After(StartRound.Budget, () =>
                {
                    if (_start == start) MoveStart(StartSignal.BudgetSpent);
                });
                break;
            case StartEffect.EndStart:
                EndStart();
                break;
            case StartEffect.FailStart:
                var failed = _start!;
                _start = null;
                failed.Fail(ErrorOf(reply));
                break;
        }
    }

    /// <summary>The facts that a change's guards read.</summary>
    private Circumstances<ChangeFact> FactsOf(QueuedChange change) => new Circumstances<ChangeFact>()
        .With(ChangeFact.PlayerHere, change.Change.User == userId())
        .With(ChangeFact.TryLeft, RetryPolicy.HasTryLeft(change.Tries, change.SetAsides, change.Pause, clock.UtcNow, _start?.Deadline, _lastAnswerAt is not null))
        .With(ChangeFact.BackendAnswers, _lastAnswerAt >= change.RoundBegan)
        .With(ChangeFact.BackendItselfAnswers, _lastOwnAnswerAt + RetryPolicy.AfterOutage >= change.RoundBegan)
        .With(ChangeFact.LeaderOnRecord, change.Change.Leader is { } leader && _changes!.Exists(each => each.Change.Key == leader && each != change))
        .With(ChangeFact.BehindAnother, _slot is { } held && held != change && held.Change.User == change.Change.User)
        .With(ChangeFact.UpdateDue, ChangeTable.HoldsForUpdate(Mode));

    /// <summary>The facts that the machine's guards read.</summary>
    /// <param name="url">Where the answer that moves the machine came from, when it is known.</param>
    private Circumstances<ModeFact> ModeFactsOf(string? url)
    {
        var (user, isKept, isUnwritten) = (userId(), false, false);
        foreach (var each in _changes ?? [])
        {
            if (each.Change.User != user || user.Length == 0) continue;
            isKept |= ChangeTable.Changes.Hears(each.State, ChangeSignal.Picked);
            isUnwritten |= ChangeTable.Changes.Hears(each.State, ChangeSignal.Written);
        }

        return new Circumstances<ModeFact>()
            .With(ModeFact.SlotFree, _slot is null)
            .With(ModeFact.NextKept, isKept)
            .With(ModeFact.SomeUnwritten, isUnwritten)
            .With(ModeFact.WhereUpdateAsked, IsWhereUpdateAsked(url));
    }

    /// <summary>
    /// Notes that the backend itself answered something, whichever request it was: that it asks for a newer game, that it answered at
    /// all, and that it answered in its own words.
    /// </summary>
    /// <param name="read">The read that met an update demand, if it was one.</param>
    private void Note(WebResponse reply, string? url, WebRequest? read = null)
    {
        if (!Replies.IsTheBackends("POST", reply)) return;
        _lastAnswerAt = clock.UtcNow;
        if (Replies.AsksForUpdate(reply))
        {
            MoveMachine(ModeSignal.UpdateAsked, reply, url, read);
            return;
        }

        MoveMachine(ModeSignal.BackendAnswered, reply);
        if (!Replies.IsTheBackendsOwn(reply)) return;
        _lastOwnAnswerAt = clock.UtcNow;
        MoveMachine(ModeSignal.BackendItselfAnswered, reply, url);
    }

    private void Try(QueuedChange change)
    {
        var isAside = ChangeTable.IsAside(change.State);
        if (change.Tries == 0) change.RoundBegan = clock.UtcNow;
        var timeout = RetryPolicy.TimeoutOf(change.Change, change.Tries, isAside);
        change.Tries++;
        if (change.Tries == 1) ChangeLog.Sending(change.Change, ChangesOf(userId()).Count);

        var attempt = ++change.Attempt;
        try
        {
            sender.Send(change.Change, timeout, reply =>
            {
                Note(reply, change.Change.Url);
                OnReply(change, attempt, Replies.SignalOf(change.Change.Method, reply), reply);
            });
        }
        catch (Exception error)
        {
            // A try that can't even leave may well pass later: it counts as a failure, and the other changes go on.
            ChangeLog.Threw(change.Change, error);
            var reply = WebResponse.NetworkError($"The change could not be sent: {error.Message}");
            clock.After(TimeSpan.Zero, () => OnReply(change, attempt, ChangeSignal.Failed, reply));
        }
    }

    /// <summary>The reply of a try moves its change on, however late it comes, as long as no later try has left.</summary>
    private void OnReply(QueuedChange change, int attempt, ChangeSignal signal, WebResponse reply)
    {
        if (change.Attempt == attempt)
        {
            change.Pause = change.Tries <= RetryPolicy.Pauses.Length ? RetryPolicy.PauseAfter(change.Tries, chance()) : TimeSpan.Zero;
            Move(change, signal, reply);
        }

        Pump();
    }

    private void Forget(QueuedChange change, WebResponse reply)
    {
        change.WasAwaited = change.IsAwaited;
        if (_changes!.Remove(change) && change.Change.User == userId() && _start is not null) _start.Settled++;
        ChangeLog.Settled(change.Change, change.State, reply);
        _earlier.Settled(change.Change);
    }

    /// <summary>A refused or dropped leader takes its followers with it: none of them may go without it.</summary>
    private void Follow(QueuedChange leader, ChangeSignal signal, WebResponse reply)
    {
        var followers = FollowersOf(leader);
        if (followers.Count > 0) ChangeLog.FollowersGone(leader.Change, leader.State, followers.Count);
        foreach (var follower in followers) Move(follower, signal, reply);
    }

    private void WaitForBackend(WebResponse? reply)
    {
        var pause = NoLaterThan(_modeDueAt, RetryPolicy.WaitForBackend(_outages++, chance()));
        ChangeLog.Stalled(ChangesOf(userId()).Count, reply, pause);
        WakeMachineLater(pause);
    }

    /// <summary>
    /// The machine is woken to ask again where the backend asked for a newer game, after a wait that grows. The wait is drawn anew:
    /// a wake for an outage that was due sooner is no reason to ask a backend that has just answered.
    /// </summary>
    private TimeSpan AskLater()
    {
        var pause = RetryPolicy.BackgroundPause(_outages++, chance());
        WakeMachineLater(pause);
        return pause;
    }

    /// <summary>
    /// Asks again where the backend asked for a newer game: with the logged-in player's first change held from there, in its order,
    /// or else with the read that met the demand. Only an answer from there can let what is held go.
    /// </summary>
    private void AskAgain()
    {
        var pause = AskLater();
        if (ChangesOf(userId()).Find(each => ChangeTable.Changes.Hears(each.State, ChangeSignal.AskedWhetherTaken) && IsWhereUpdateAsked(each.Change.Url)) is { } held)
        {
            ChangeLog.AskingAgain($" with {LogMask.Url(held.Change.Url)}", pause);
            Move(held, ChangeSignal.AskedWhetherTaken);
        }
        else if (_askRead is { } read)
        {
            ChangeLog.AskingAgain($" with {LogMask.Url(read.Url)}", pause);
            try
            {
                sender.Send(read, TimeSpan.FromSeconds(read.TimeoutSeconds), reply =>
                {
                    Note(reply, read.Url);
                    Pump();
                });
            }
            catch (Exception error)
            {
                ChangeLog.Threw(read, error);
            }
        }
    }

    private void WakeMachineLater(TimeSpan pause)
    {
        var wake = ++_modeWake;
        _modeDueAt = clock.UtcNow + pause;
        clock.After(pause, () =>
        {
            if (wake != _modeWake) return;

            // The wake that was due has come, a frame's time early or late: the next wait is drawn anew, not cut to what is left of it.
            _modeDueAt = null;
            MoveMachine(ModeSignal.WaitOver);
            Pump();
        });
    }

    /// <summary>Whether an answer from <paramref name="url"/> says that the backend takes this game, as far as it is known.</summary>
    private bool IsWhereUpdateAsked(string? url) => _outdatedAt.Count == 0 || GateOf(url) is not { } gate || _outdatedAt.Contains(gate);

    /// <summary>
    /// The machine hears that the changes have moved, which sends what may go now, and who listens is told if the reason for the
    /// player's wait has changed meanwhile. A change of another player that held the slot steps aside at once: that player has gone.
    /// </summary>
    private void Pump()
    {
        if (_changes is null) return;
        FreeSlotOfAnother();
        MoveMachine(ModeSignal.ChangesMoved);
        TellWaitReason();
    }

    /// <summary>Tells who listens of the reason for the logged-in player's wait, if it isn't the one told last.</summary>
    private void TellWaitReason()
    {
        var reason = WaitReason;
        if (reason == _toldReason) return;
        _toldReason = reason;
        WaitChanged?.Invoke(reason);
    }

    private void FreeSlotOfAnother()
    {
        if (_slot is { } held && held.Change.User != userId()) Move(held, ChangeSignal.PlayerLeft);
    }

    /// <summary>What the start didn't get through waits for the background, as the rows say, and the start goes on.</summary>
    private void EndStart()
    {
        var start = _start!;
        _start = null;
        foreach (var each in ChangesOf(userId())) Move(each, ChangeSignal.StartEnds);
        start.Complete();
        Pump();
    }

    /// <summary>
    /// A try that was asked for before its time (the player's, or a start's) puts off no wake that was due: the next comes no later
    /// than that one would have.
    /// </summary>
    private void WaitAside(QueuedChange change, WebResponse? reply, TimeSpan drawn)
    {
        var pause = NoLaterThan(change.DueAt, drawn);
        ChangeLog.SetAside(change.Change, reply, FollowersOf(change).Count, pause);
        WakeLater(change, pause, ChangeSignal.Due);
    }

    private void WakeLater(QueuedChange change, TimeSpan pause, ChangeSignal signal)
    {
        var wake = change.Wake;
        change.DueAt = clock.UtcNow + pause;
        clock.After(pause, () =>
        {
            if (change.Wake != wake) return;
            Move(change, signal);
            Pump();
        });
    }

    /// <summary>The drawn pause, or the time left until a wake that was due and hasn't come yet, whichever is shorter.</summary>
    private TimeSpan NoLaterThan(DateTime? due, TimeSpan drawn) =>
        due - clock.UtcNow is { } left && left < drawn ? (left > TimeSpan.Zero ? left : drawn) : drawn;

    /// <summary>The scheme, host and first segment of the path of an address; null when it is unknown or no absolute address.</summary>
    private static string? GateOf(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
            ? $"{address.GetLeftPart(UriPartial.Authority)}/{address.AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()}"
            : null;

    private List<QueuedChange> FollowersOf(QueuedChange leader) => _changes!.FindAll(each => each.Change.Leader == leader.Change.Key);

    /// <summary>Every player's changes, with what an earlier version kept in the preferences for this one put first.</summary>
    private List<QueuedChange> All(string user)
    {
        if (_changes is null)
        {
            // What the record holds is written: each change takes its state from there, a follower behind its leader.
            _changes = store.Read().ConvertAll(change => new QueuedChange(change));
            foreach (var each in _changes.ToList()) Move(each, ChangeSignal.Written);
        }

        var earlier = _earlier.Take(user, _changes);
        if (earlier.Count > 0)
        {
            _changes.InsertRange(0, earlier.Select(change => new QueuedChange(change)));
            Store();
        }

        return _changes;
    }

    private List<QueuedChange> ChangesOf(string user) => user.Length == 0 ? [] : All(user).FindAll(each => each.Change.User == user);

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
                _earlier.Written();
                onStored?.Invoke();
            }

            Pump();
        });
    }

    private void KeepWithinBound()
    {
        foreach (var (dropped, why) in RecordBound.Over(_changes!, userId(), clock.UtcNow, state => ChangeTable.Changes.Hears(state, ChangeSignal.Evicted)))
        {
            foreach (var each in dropped) Move(each, ChangeSignal.Evicted);
            ChangeLog.Full(dropped.Count, why);
        }
    }

    private static WebResponse Dropped => WebResponse.NetworkError("The change was dropped to keep the record within its bound");

    private static Exception ErrorOf(WebResponse? reply) => reply is { IsHttpError: true }
        ? new Zandrel.Core.Http.HttpError(reply.StatusCode, reply.Text, reply.Bytes, reply.Headers)
        : new Zandrel.Core.Http.NetworkError(reply?.Error ?? Confirmation.NotJson);
}
