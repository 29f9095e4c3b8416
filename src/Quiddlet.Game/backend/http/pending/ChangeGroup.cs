namespace Zandrel.Web.Utilities;

/// <summary>
/// Kept changes that stand or fall together, such as a turn and the coins and XP it earned. Each member is named as one when its
/// request is made (<see cref="Leader"/> or <see cref="Follower"/>); the members stay on the device only, and go nowhere, until the
/// owner closes the group, and then they are kept on record in one write. The followers go after the leader, and not at all if it
/// is refused, nor without it (<see cref="ChangeState.Following"/>): a follower whose leader never came stays unsent.
/// </summary>
public sealed class ChangeGroup
{
    private readonly PendingChanges _changes;

    internal ChangeGroup(PendingChanges changes)
    {
        _changes = changes;
        Leader = new ChangeRole(this, Leads: true);
        Follower = new ChangeRole(this, Leads: false);
    }

    /// <summary>The part of the change that the others follow from.</summary>
    public ChangeRole Leader { get; }

    /// <summary>The part of a change that follows from the leader.</summary>
    public ChangeRole Follower { get; }

    /// <summary>The leader's idempotency key, which the followers name as theirs.</summary>
    internal string Key { get; } = Guid.NewGuid().ToString();

    internal bool IsOpen { get; private set; } = true;

    /// <summary>Whether the leader has been handed over to be sent.</summary>
    internal bool HasLed { get; set; }

    internal List<QueuedChange> Members { get; } = [];

    /// <summary>Whoever waits for the group to be on record.</summary>
    internal AsyncSubject<Unit> Kept { get; } = new();

    /// <summary>Whoever waits for the leader to be delayed: a try of it has failed, it waits behind another change's try, or it is held for an update.</summary>
    internal AsyncSubject<Unit> Delayed { get; } = new();

    /// <summary>
    /// Ends the group: what has joined it is kept on record together and then sent. A member that comes later still follows its
    /// leader, but is kept on its own. Yields once the leader and its followers are on record.
    /// </summary>
    public IObservable<Unit> Close()
    {
        if (IsOpen)
        {
            IsOpen = false;
            _changes.Release(this);
        }

        return Kept;
    }

    /// <summary>
    /// Yields once the group is on record and its leader is delayed (a try of it has failed, it was kept behind another change's try,
    /// whatever that try does, or the backend asks for a newer game): the leader goes on from the record, however long that takes,
    /// and its reply still comes to whoever asked for it. Nothing is lost then by going on without it.
    /// </summary>
    public IObservable<Unit> WhenDelayed() => Kept.SelectMany(_ => Delayed);
}

/// <summary>What a kept change is in its <see cref="ChangeGroup"/>.</summary>
public sealed record ChangeRole(ChangeGroup Group, bool Leads);
