namespace Zandrel.Web.Utilities;

/// <summary>
/// The way out for the game's requests to its backend. A change goes with an idempotency key of its own and is sent again, under
/// the same key, after a failure that may pass (<see cref="RetriedRequests"/>). A kept change is also put on record with its
/// player, off the frame, before it leaves, and goes on through the states of <see cref="ChangeTable"/> until the backend has
/// acknowledged it or refused it with its own error (<see cref="Replies"/>).
/// </summary>
public sealed class PendingChanges
{
    private readonly Func<string> _userId;
    private readonly ChangeMachine _machine;
    private readonly RetriedRequests _retried;

    public PendingChanges(Func<string> userId, Func<string> accessToken)
        : this(userId, new EngineChangeSender(accessToken), new FrameClock(), new ChangeJournal(App.DataFolder), App.Random.NextDouble)
    {
    }

    internal PendingChanges(Func<string> userId, IChangeSender sender, IChangeClock clock, IChangeStore store, Func<double> chance)
    {
        _userId = userId;
        _machine = new ChangeMachine(sender, clock, store, userId, chance);
        _machine.Settled += settled => Settled?.Invoke(settled);
        _machine.WaitChanged += reason => WaitChanged?.Invoke(reason);
        _machine.UpdateAsked += reply => UpdateAsked?.Invoke(reply);
        _retried = new RetriedRequests(clock, chance, _machine.Answered);
    }

    /// <summary>Raised for each kept change once it is settled: acknowledged, refused or dropped.</summary>
    public event Action<SettledChange>? Settled;

    /// <summary>Whether a change is on its way, waits to be tried again, or waits to be on record.</summary>
    public bool IsBusy => _retried.IsBusy || _machine.IsBusy;

    /// <summary>
    /// Raised with the backend's answer when it asks for a newer game, whichever request met the demand (a kept change's try, a
    /// start's, a try in the background, a read): once a demand, until a backend takes this game again.
    /// </summary>
    public event Action<WebResponse>? UpdateAsked;

    /// <summary>Raised with <see cref="WaitReason"/> whenever it has changed; null once nothing waits any more.</summary>
    public event Action<ChangeSignal?>? WaitChanged;

    /// <summary>
    /// Why the logged-in player's changes wait: <see cref="ChangeSignal.Failed"/> when the backend answered with an error,
    /// <see cref="ChangeSignal.Unanswered"/> when it couldn't be reached; null when nothing waits (see <see cref="ChangeMachine.WaitReason"/>).
    /// </summary>
    public ChangeSignal? WaitReason => _machine.WaitReason;

    internal ChangeMachine Machine => _machine;

    /// <summary>
    /// Sends at once, and gives the last reply. A kept change can be a member of a group, as <paramref name="role"/> says, and is
    /// written down with what it <paramref name="adds"/> to the player's figures.
    /// </summary>
    public IObservable<WebResponse> Send(WebRequest request, ChangeDelivery delivery, ChangeRole? role = null, IReadOnlyDictionary<string, long>? adds = null)
    {
        if (delivery == ChangeDelivery.Once || request.Method == "GET") return _retried.Send(request, lastTry: 0);

        // A caller may name the key, to know its change on record by it.
        var key = role is { Leads: true } ? role.Group.Key
            : request.Headers.TryGetValue(PendingChange.KeyHeader, out var named) && named.Length > 0 ? named : Guid.NewGuid().ToString();
        var user = _userId();
        if (delivery == ChangeDelivery.Retried || user is not { Length: > 0 })
            return _retried.Send(request.SetHeader(PendingChange.KeyHeader, key), lastTry: RetryPolicy.Pauses.Length);

        var change = new QueuedChange(PendingChange.From(request, key, user, adds) with { Leader = role is { Leads: false } ? role.Group.Key : null })
        {
            Outcome = new AsyncSubject<WebResponse>(),
            Delayed = role is { Leads: true } ? role.Group.Delayed : null,
        };
        if (role is null)
        {
            _machine.Keep([change]);
        }
        else
        {
            role.Group.Members.Add(change);
            Release(role.Group);
        }

        return change.Outcome;
    }

    /// <summary>Whether <paramref name="request"/>, sent now, goes on record: a kept change, with a player logged in.</summary>
    public bool Keeps(WebRequest request, ChangeDelivery delivery) => delivery == ChangeDelivery.Kept && request.Method != "GET" && _userId().Length > 0;

    /// <summary>A group of kept changes, which its owner closes once it has made them. See <see cref="ChangeGroup"/>.</summary>
    public ChangeGroup Group() => new(this);

    /// <summary>
    /// Sends, in order, what the player who is logged in has still unacknowledged, also from an earlier run, and yields how many
    /// changes were settled. What doesn't get through within the start's time stays on record and is tried again in the
    /// background. Fails when the backend answers nothing at all; what is unsent then stays on record.
    /// </summary>
    public IObservable<int> Drain() => _machine.Drain();

    /// <summary>Tries again at once what the logged-in player has set aside or waiting for the backend.</summary>
    public void TryAgainNow() => _machine.TryAgainNow();

    /// <summary>Whether a change of the logged-in player that answers to <paramref name="which"/> is still unsettled.</summary>
    public bool HasOnRecord(Func<PendingChange, bool> which) => _machine.HasOnRecord(which);

    /// <summary>Notes that <paramref name="guest"/> was given up for a login: its changes go first when the record is full.</summary>
    public void GivenUp(string guest) => _machine.GivenUp(guest);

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
        _machine.Keep(members, () =>
        {
            group.Kept.OnNext(Unit.Default);
            group.Kept.OnCompleted();
        });
    }
}
