using Quiddlet.Server.Accounts;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Guards;

/// <summary>What a sign-in is known by, from the strongest sign to none.</summary>
internal enum Standing
{
    /// <summary>A device of the account's, by the token that an earlier sign-in handed it.</summary>
    Device,

    /// <summary>An address that the account signed in from lately, which anyone there may send from.</summary>
    Address,

    /// <summary>Nothing: a stranger, a new account, or a signed-in player changing their password.</summary>
    Stranger,
}

/// <summary>Who waits for a slot to hash in.</summary>
/// <param name="Standing">What the sign-in is known by.</param>
/// <param name="Address">The sending address, as the bounds count it; null for none.</param>
/// <param name="Account">
/// The account whose turn it waits in: the one signed in to, known or not, or for a sign-up the identity that it would make.
/// </param>
internal sealed record Claimant(Standing Standing, string? Address, string Account)
{
    public static Claimant Stranger(string? address, string account) => new(Standing.Stranger, address, account);

    /// <summary>A sign-in that makes an account: its turn is that of the identity it would make, which has no account yet.</summary>
    public static Claimant SignUp(string address, Identity identity) =>
        Stranger(address, $"new {identity.Provider} {identity.ProviderUserId}");

    public bool IsKnown => Standing != Standing.Stranger;

    /// <summary>Whose turns it waits in, the widest first: its networks (<see cref="Sender.NetworksOf"/>), then its account.</summary>
    public IEnumerable<string> Turns => Sender.NetworksOf(Address ?? "").Append(Account);
}

/// <summary>A slot had, to be given back with <see cref="HashingSlots.Release"/> once the hash is done.</summary>
/// <param name="Kept">Whether it is one of the slots that only known sign-ins use.</param>
internal readonly record struct Slot(bool Kept);

/// <summary>
/// The one place that decides who hashes next. There are shared slots, which anyone may use, and kept ones, which only a sign-in
/// from a known device or a known address uses. No one waits while a slot that they may use stands free: one that comes free,
/// of either kind, goes at once to the next of those who may use it, and one who comes while such a slot is free takes it.
/// <para>
/// Who is next is fair queuing over a tree of turns, counted in hashes: the networks that have someone waiting take turns,
/// then within each of them the narrower networks in it, then the accounts within the narrowest. For IPv6 these are the /32s
/// that providers are handed, then the /48s that they hand their subscribers, who may send from any of the /64s in one; an
/// IPv4 address is one network. So many /64s of one subscriber, or many subscribers of one provider, get what one network gets
/// while others wait; many devices of one account get what one account gets, and a neighbour's many accounts at the owner's
/// address leave the owner's account its turn. Within an account, its own device goes first, then a sign-in from its known
/// address, then strangers trying it: that is what a device is known for.
/// </para>
/// <para>
/// Each of them keeps, for each kind of slot, a count of the turns of that kind that it had while someone in it waited (its
/// pass). The next slot goes down the tree to the least pass of its kind at each level, and one that starts to wait comes in
/// one past the one of its level served last with that kind: after those yet to have their turn at that pass, and before
/// those who had theirs. So it waits for no more than one turn of each of the others, however long they have waited and
/// however often they come back, and has one turn at each pass, as they do; as nothing is kept for it while nobody in it
/// waits, it banks nothing while away. Neither an account's age nor its devices nor the addresses that it sends from buy a
/// turn: an owner who joined today waits as long as one who joined a month before.
/// A kept slot goes the same way among the known alone, so that strangers (a flood of sign-ups from new addresses) never take
/// the turn of an owner at a known device or address. Its turns are counted apart: the kept slots that a known crowd has had
/// don't raise its pass on the shared ones, or whoever came just after such a turn would come in past every stranger's, and
/// wait for all of their turns up to it.
/// </para>
/// <para>
/// A waiter is <see cref="Turn.Waiting"/> until it is <see cref="Turn.Handed"/> a slot or <see cref="Turn.GaveUp"/>: its wait ran
/// out on the clock handed in, or whoever asked no longer waits. Only <see cref="Join"/>, <see cref="Serve"/> and
/// <see cref="GiveUp"/> move it, under the one lock.
/// </para>
/// </summary>
internal sealed class HashingSlots(int shared, int kept, TimeProvider clock)
{
    // The kinds of slot, each shared in turns of its own.
    private const int Shared = 0;
    private const int Kept = 1;

    private readonly Lock _lock = new();
    private readonly Queue _everyone = new();
    private int _freeShared = shared;
    private int _freeKept = kept;
    private long _arrivals;
    private long _turns;

    internal enum Turn
    {
        Waiting,
        Handed,
        GaveUp,
    }

    /// <summary>How many networks and accounts have turns kept: only those with someone waiting.</summary>
    internal int Queues
    {
        get
        {
            lock (_lock)
                return _everyone.Size;
        }
    }

    /// <param name="abandoned">Set when whoever asked no longer waits for the answer, such as a request that its client dropped.</param>
    /// <returns>The slot had within the wait, or null if none came free in time or the wait was abandoned first.</returns>
    public async Task<Slot?> WaitAsync(Claimant claimant, int milliseconds, CancellationToken abandoned = default)
    {
        if (abandoned.IsCancellationRequested)
            return null;

        Waiter waiter;
        lock (_lock)
        {
            if (TakeFree(claimant) is { } free)
                return free;

            if (milliseconds == 0)
                return null;

            waiter = Join(claimant);
        }

        // One given up leaves the line at once, so that no slot hashes for nobody while others wait.
        using var runsOut = new CancellationTokenSource(TimeSpan.FromMilliseconds(milliseconds), clock);
        using var ends = CancellationTokenSource.CreateLinkedTokenSource(abandoned, runsOut.Token);
        Slot slot;
        if (await Task.WhenAny(waiter.Handed.Task, Task.Delay(Timeout.Infinite, ends.Token)) == waiter.Handed.Task)
        {
            slot = await waiter.Handed.Task;
        }
        else
        {
            lock (_lock)
            {
                if (waiter.Turn != Turn.Handed)
                {
                    GiveUp(waiter);
                    return null;
                }

                // Handed a slot just as the wait ran out: whoever asked still waits, and is given it.
                slot = waiter.Handed.Task.Result;
            }
        }

        // Handed a slot just as whoever asked stopped waiting: it goes on to the next, rather than hash for nobody.
        if (!abandoned.IsCancellationRequested)
            return slot;

        Release(slot);
        return null;
    }

    public void Release(Slot slot)
    {
        lock (_lock)
        {
            if (Next(slot.Kept) is { } next)
                Serve(next, slot);
            else if (slot.Kept)
                _freeKept++;
            else
                _freeShared++;
        }
    }

    private static int KindOf(bool kept) => kept ? Kept : Shared;

    // A known sign-in takes a kept slot first, so that a shared one stays free for whoever else comes. Nobody who may use the
    // slot waits, or it would have been handed on.
    private Slot? TakeFree(Claimant claimant)
    {
        if (claimant.IsKnown && _freeKept > 0)
        {
            _freeKept--;
            return new Slot(Kept: true);
        }

        if (_freeShared > 0)
        {
            _freeShared--;
            return new Slot(Kept: false);
        }

        return null;
    }

    /// <summary>Waiting: in line, and each of its networks and its account waiting with it, coming in where they weren't.</summary>
    private Waiter Join(Claimant claimant)
    {
        var arrival = _arrivals++;
        var path = new List<Queue>();
        var parent = _everyone;
        foreach (var key in claimant.Turns)
        {
            if (!parent.Children.TryGetValue(key, out var queue))
            {
                parent.Children[key] = queue = new Queue { Key = key, Order = arrival };
                queue.Pass[Shared] = parent.Served[Shared] + 1;
            }

            // Only the known wait for kept slots: one that had none waiting comes in among them as a newcomer, whatever its
            // count from before, so that it neither banks kept turns while it had none to use nor waits for those it missed.
            if (claimant.IsKnown && queue.Known == 0)
                queue.Pass[Kept] = parent.Served[Kept] + 1;

            path.Add(queue);
            parent = queue;
        }

        var waiter = new Waiter(claimant, path, arrival);
        foreach (var queue in path.Prepend(_everyone))
            queue.Count(waiter, 1);
        parent.Waiters.Add(waiter);
        return waiter;
    }

    /// <summary>Waiting to handed: each of its networks and its account has had a turn.</summary>
    private void Serve(Waiter waiter, Slot slot)
    {
        var (parent, turn, kind) = (_everyone, ++_turns, KindOf(slot.Kept));
        foreach (var queue in waiter.Path)
        {
            parent.Served[kind] = queue.Pass[kind]++;
            queue.LastTurn = turn;
            parent = queue;
        }

        Leave(waiter);
        waiter.Turn = Turn.Handed;
        waiter.Handed.SetResult(slot);
    }

    /// <summary>Waiting to gave up: it leaves the line and has had no turn.</summary>
    private void GiveUp(Waiter waiter)
    {
        Leave(waiter);
        waiter.Turn = Turn.GaveUp;
    }

    // A network or account with nobody waiting is forgotten: it banks nothing, and comes in again where the others are.
    private void Leave(Waiter waiter)
    {
        _everyone.Count(waiter, -1);
        var parent = _everyone;
        foreach (var queue in waiter.Path)
        {
            queue.Count(waiter, -1);
            if (queue.Waiting == 0)
            {
                parent.Children.Remove(queue.Key);
                return;
            }

            parent = queue;
        }

        parent.Waiters.Remove(waiter);
    }

    /// <summary>
    /// The next of those who may use the slot: down the tree, at each level the least pass of those with someone who may use it;
    /// on a tie the one whose last turn was longest ago, one that has had none first, and then the one that began to wait
    /// first; within the account, the strongest standing, then whoever came first.
    /// </summary>
    private Waiter? Next(bool kept)
    {
        var (queue, kind) = (_everyone, KindOf(kept));
        if (queue.Waiting == 0 || (kept && queue.Known == 0))
            return null;

        while (queue.Children.Count > 0)
        {
            queue = queue.Children.Values.Where(child => !kept || child.Known > 0)
                .MinBy(child => (child.Pass[kind], child.LastTurn, child.Order))!;
        }

        return queue.Waiters.Where(waiter => !kept || waiter.Claimant.IsKnown).MinBy(waiter => (waiter.Claimant.Standing, waiter.Arrival));
    }

    /// <summary>The turns of a network, or of an account, while someone in it waits.</summary>
    private sealed class Queue
    {
        public string Key { get; init; } = "";

        /// <summary>
        /// For each kind of slot, the turns of that kind that it had while someone in it who may use one waited, counted on
        /// from where it came in.
        /// </summary>
        public long[] Pass { get; } = new long[2];

        /// <summary>When it began to wait.</summary>
        public long Order { get; init; }

        /// <summary>When it last had a turn, counted in turns; none since it began to wait is -1.</summary>
        public long LastTurn { get; set; } = -1;

        public int Waiting { get; private set; }

        /// <summary>Those waiting in it who may use a kept slot.</summary>
        public int Known { get; private set; }

        /// <summary>The narrower networks or the accounts within it that have someone waiting.</summary>
        public Dictionary<string, Queue> Children { get; } = [];

        /// <summary>Those who wait in the turns of an account.</summary>
        public List<Waiter> Waiters { get; } = [];

        /// <summary>For each kind of slot, the pass of the one within it served last: one that starts to wait comes in just behind it.</summary>
        public long[] Served { get; } = [-1, -1];

        /// <summary>All the queues within it, itself left out.</summary>
        public int Size => Children.Values.Sum(child => 1 + child.Size);

        public void Count(Waiter waiter, int change)
        {
            Waiting += change;
            if (waiter.Claimant.IsKnown)
                Known += change;
        }
    }

    private sealed class Waiter(Claimant claimant, List<Queue> path, long arrival)
    {
        public Claimant Claimant { get; } = claimant;

        /// <summary>Its networks and then its account, the widest first.</summary>
        public List<Queue> Path { get; } = path;

        public long Arrival { get; } = arrival;

        public Turn Turn { get; set; } = Turn.Waiting;

        public TaskCompletionSource<Slot> Handed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
