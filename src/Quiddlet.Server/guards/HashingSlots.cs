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

    /// <summary>
    /// Whose turns it waits in, the widest first: its networks (<see cref="Sender.NetworksOf"/>), its address, then its account.
    /// Each is named with its level, so that no account's name is taken for a network's.
    /// </summary>
    public IEnumerable<string> Turns => Sender.NetworksOf(Address ?? "").Append(Address ?? "").Select(place => $"at {place}").Append($"for {Account}");
}

/// <summary>A slot had, to be given back with <see cref="HashingSlots.Release"/> once the hash is done.</summary>
/// <param name="Kept">Whether it is one of the slots that only known sign-ins use.</param>
internal readonly record struct Slot(bool Kept);

/// <summary>
/// The one place that decides who hashes next. There are shared slots, which anyone may use, and kept ones, which only a sign-in
/// from a known device or a known address uses. No one waits while a slot that they may use stands free: one that comes free,
/// of either kind, goes at once to the next of those who may use it, and one who comes while such a slot is free takes it.
/// <para>
/// Who is next goes down a tree of those waiting: the networks that have someone waiting, then within each of them the narrower
/// networks in it, then the sending addresses within the narrowest, then the accounts at each address. For IPv6 these are the
/// /32s that providers are handed, then the /48s that they hand their subscribers, then the /64s in one that a subscriber
/// sends from; for IPv4 a /16, then a /24, then the address. Within an account, its own device goes first, then a sign-in from
/// its known address, then strangers trying it: that is what a device is known for.
/// </para>
/// <para>
/// At each level the one that hashed least lately goes first: each network, address and account has a count of the hashes
/// that it had (<see cref="RecentHashes"/>), which fades with the clock handed in, to a third in a minute. So one who hashes
/// seldom, an owner who signs in once or a new player, comes before a crowd whose members each hash again and again, however
/// many networks it spreads over and whether it waits all along or comes in waves; and many /64s of one subscriber, many
/// addresses of one /24 or many devices of one account hash as one. No one waits without end: whoever is handed a slot counts
/// one more, while the counts of those left waiting fade. On a tie, the one that asked for a slot least lately goes first (so a
/// new player comes before a crowd's networks that have been turned away without a hash yet, as at the start of a crowd or a
/// server), then the one whose last hash was longest ago, and then the one that began to wait first. A kept slot goes the same way among the known alone, so that strangers (a flood of
/// sign-ups from new addresses) never take the turn of an owner at a known device or address.
/// </para>
/// <para>
/// A waiter is <see cref="Turn.Waiting"/> until it is <see cref="Turn.Handed"/> a slot or <see cref="Turn.GaveUp"/>: its wait ran
/// out on the clock handed in, or whoever asked no longer waits. Only <see cref="Join"/>, <see cref="Serve"/> and
/// <see cref="GiveUp"/> move it, under the one lock.
/// </para>
/// </summary>
internal sealed class HashingSlots(int shared, int kept, TimeProvider clock)
{
    private readonly Lock _lock = new();
    private readonly Queue _everyone = new();
    private readonly RecentHashes _recent = new(clock);
    private int _freeShared = shared;
    private int _freeKept = kept;
    private long _arrivals;

    internal enum Turn
    {
        Waiting,
        Handed,
        GaveUp,
    }

    /// <summary>How many networks, addresses and accounts have someone waiting.</summary>
    internal int Queues
    {
        get
        {
            lock (_lock)
                return _everyone.Size;
        }
    }

    /// <summary>How many networks, addresses and accounts have their recent hashes kept: at most <see cref="RecentHashes.DefaultCapacity"/>.</summary>
    internal int Remembered
    {
        get
        {
            lock (_lock)
                return _recent.Kept;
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
            _recent.Ask(claimant.Turns);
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

    // A known sign-in takes a kept slot first, so that a shared one stays free for whoever else comes. Nobody who may use the
    // slot waits, or it would have been handed on.
    private Slot? TakeFree(Claimant claimant)
    {
        Slot? slot = null;
        if (claimant.IsKnown && _freeKept > 0)
        {
            _freeKept--;
            slot = new Slot(Kept: true);
        }
        else if (_freeShared > 0)
        {
            _freeShared--;
            slot = new Slot(Kept: false);
        }

        if (slot is not null)
            _recent.Count(claimant.Turns);
        return slot;
    }

    /// <summary>Waiting: in line, and each of its networks, its address and its account waiting with it.</summary>
    private Waiter Join(Claimant claimant)
    {
        var arrival = _arrivals++;
        var path = new List<Queue>();
        var parent = _everyone;
        foreach (var key in claimant.Turns)
        {
            if (!parent.Children.TryGetValue(key, out var queue))
                parent.Children[key] = queue = new Queue { Key = key, Order = arrival };

            path.Add(queue);
            parent = queue;
        }

        var waiter = new Waiter(claimant, path, arrival);
        foreach (var queue in path.Prepend(_everyone))
            queue.Count(waiter, 1);
        parent.Waiters.Add(waiter);
        return waiter;
    }

    /// <summary>Waiting to handed: each of its networks, its address and its account has hashed once more.</summary>
    private void Serve(Waiter waiter, Slot slot)
    {
        _recent.Count(waiter.Path.Select(queue => queue.Key));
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

    // One with nobody waiting leaves the tree; what it hashed lately stays in the recent counts.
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
    /// The next of those who may use the slot: down the tree, at each level the one that hashed least lately of those with
    /// someone who may use it; on a tie the one that asked least lately, then the one whose last hash was longest ago, and then
    /// the one that began to wait first; within the account, the strongest standing, then whoever came first.
    /// </summary>
    private Waiter? Next(bool kept)
    {
        var queue = _everyone;
        if (queue.Waiting == 0 || (kept && queue.Known == 0))
            return null;

        var now = _recent.Now;
        while (queue.Children.Count > 0)
        {
            queue = queue.Children.Values.Where(child => !kept || child.Known > 0)
                .MinBy(child => (_recent.Of(child.Key, now), child.Order))!;
        }

        return queue.Waiters.Where(waiter => !kept || waiter.Claimant.IsKnown).MinBy(waiter => (waiter.Claimant.Standing, waiter.Arrival));
    }

    /// <summary>A network, an address or an account while someone in it waits.</summary>
    private sealed class Queue
    {
        public string Key { get; init; } = "";

        /// <summary>When it began to wait.</summary>
        public long Order { get; init; }

        public int Waiting { get; private set; }

        /// <summary>Those waiting in it who may use a kept slot.</summary>
        public int Known { get; private set; }

        /// <summary>The narrower networks, the addresses or the accounts within it that have someone waiting.</summary>
        public Dictionary<string, Queue> Children { get; } = [];

        /// <summary>Those who wait in the turns of an account.</summary>
        public List<Waiter> Waiters { get; } = [];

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

        /// <summary>Its networks, its address and then its account, the widest first.</summary>
        public List<Queue> Path { get; } = path;

        public long Arrival { get; } = arrival;

        public Turn Turn { get; set; } = Turn.Waiting;

        public TaskCompletionSource<Slot> Handed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
