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
    public static Claimant SignUp(string address, Accounts.Identity identity) =>
        Stranger(address, $"new {identity.Provider} {identity.ProviderUserId}");

    public bool IsKnown => Standing != Standing.Stranger;

    /// <summary>The network whose turn it waits in: the IPv6 /48 that its address is in, or its IPv4 address.</summary>
    public string Network => Sender.NetworkOf(Address ?? "");
}

/// <summary>A slot had, to be given back with <see cref="HashingSlots.Release"/> once the hash is done.</summary>
/// <param name="Kept">Whether it is one of the slots that only known sign-ins use.</param>
internal readonly record struct Slot(bool Kept);

/// <summary>
/// The one place that decides who hashes next. There are shared slots, which anyone may use, and kept ones, which only a sign-in
/// from a known device or a known address uses. No one waits while a slot that they may use stands free: one that comes free,
/// of either kind, goes at once to the next of those who may use it, and one who comes while such a slot is free takes it.
/// <para>
/// Who is next is fair queuing in two levels, with turns counted in hashes. The networks that have someone waiting take turns
/// (an IPv6 /48, as networks are handed out, or an IPv4 address), so that many accounts and many /64s of one subscriber get what
/// one network gets. Within a network, its accounts take turns, so that many devices of one account get what one gets, and a
/// neighbour's many accounts at the owner's address leave the owner's account its turn. Within an account, its own device goes
/// first, then a sign-in from its known address, then strangers trying it. Each network and account keeps a count of the
/// turns that it had while it waited (its pass); the next slot goes to the least pass, and one that starts to wait comes in just
/// behind the network (or account) served last, so that it waits for no more than about one turn of each of the others,
/// however long they have waited and however often they come back, and banks nothing while it doesn't wait. Neither an account's age
/// nor its devices nor the addresses it sends from buy a turn: the owner who joined today waits as long as one made a month
/// before. A kept slot goes the same way among the known alone, so that strangers (a flood of sign-ups from new addresses)
/// never take the turn of an owner at a known device or address.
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
    private readonly List<Waiter> _waiting = [];
    private readonly Dictionary<string, Queue> _networks = [];
    private int _freeShared = shared;
    private int _freeKept = kept;

    // The pass of the network served last: a network that starts to wait comes in just behind it.
    private long _served = -1;
    private long _arrivals;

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
                return _networks.Count + _networks.Values.Sum(network => network.Accounts.Count);
        }
    }

    /// <param name="abandoned">Set when whoever asked no longer waits for the answer, such as a request that its client dropped.</param>
    /// <returns>The slot had within the wait, or null if none came free in time or the wait was abandoned first.</returns>
    public async Task<Slot?> WaitAsync(Claimant claimant, int milliseconds, CancellationToken abandoned = default)
    {
        Waiter waiter;
        lock (_lock)
        {
            if (TakeFree(claimant) is { } free)
                return free;

            if (milliseconds == 0 || abandoned.IsCancellationRequested)
                return null;

            waiter = Join(claimant);
        }

        // One given up leaves the line at once, so that no slot hashes for nobody while others wait.
        using var runsOut = new CancellationTokenSource(TimeSpan.FromMilliseconds(milliseconds), clock);
        using var ends = CancellationTokenSource.CreateLinkedTokenSource(abandoned, runsOut.Token);
        if (await Task.WhenAny(waiter.Handed.Task, Task.Delay(Timeout.Infinite, ends.Token)) == waiter.Handed.Task)
            return await waiter.Handed.Task;

        lock (_lock)
        {
            // Handed a slot just as the wait ended: whoever asked is given it, and gives it back.
            if (waiter.Turn == Turn.Handed)
                return waiter.Handed.Task.Result;

            GiveUp(waiter);
            return null;
        }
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
    // slot waits, or it would have been handed on: at most strangers of the same network wait for a shared one.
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

    /// <summary>
    /// Waiting: in line, and its network and account waiting with it, just behind the one served last if they weren't: after
    /// those yet to have their turn at that pass, and on a tie after those who came before.
    /// </summary>
    private Waiter Join(Claimant claimant)
    {
        var network = Of(_networks, claimant.Network, _served + 1);
        var account = Of(network.Accounts, claimant.Account, network.Served + 1);
        var waiter = new Waiter(claimant, network, account, _arrivals++);
        _waiting.Add(waiter);
        return waiter;

        static Queue Of(Dictionary<string, Queue> queues, string key, long pass)
        {
            if (!queues.TryGetValue(key, out var queue))
                queues[key] = queue = new Queue { Pass = pass };
            queue.Waiting++;
            return queue;
        }
    }

    /// <summary>Waiting to handed: its network and account have had a turn.</summary>
    private void Serve(Waiter waiter, Slot slot)
    {
        var (network, account) = (waiter.Network, waiter.Account);
        _served = network.Pass++;
        network.Served = account.Pass++;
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
        _waiting.Remove(waiter);
        if (--waiter.Account.Waiting == 0)
            waiter.Network.Accounts.Remove(waiter.Claimant.Account);
        if (--waiter.Network.Waiting == 0)
            _networks.Remove(waiter.Claimant.Network);
    }

    /// <summary>The next of those who may use the slot: the least pass of network, then of account, then standing, then arrival.</summary>
    private Waiter? Next(bool kept)
    {
        Waiter? next = null;
        foreach (var waiter in _waiting)
        {
            if ((!kept || waiter.Claimant.IsKnown) && (next is null || waiter.Place.CompareTo(next.Place) < 0))
                next = waiter;
        }

        return next;
    }

    /// <summary>The turns of a network, or of an account within it, while someone in it waits.</summary>
    private sealed class Queue
    {
        /// <summary>The turns that it had while it waited, counted on from where it came in.</summary>
        public long Pass { get; set; }

        public int Waiting { get; set; }

        /// <summary>A network's accounts that have someone waiting.</summary>
        public Dictionary<string, Queue> Accounts { get; } = [];

        /// <summary>The pass of the network's account served last: one of its accounts that starts to wait comes in just behind it.</summary>
        public long Served { get; set; } = -1;
    }

    private sealed class Waiter(Claimant claimant, Queue network, Queue account, long arrival)
    {
        public Claimant Claimant { get; } = claimant;

        public Queue Network { get; } = network;

        public Queue Account { get; } = account;

        public Turn Turn { get; set; } = Turn.Waiting;

        public (long, long, Standing, long) Place => (Network.Pass, Account.Pass, Claimant.Standing, arrival);

        public TaskCompletionSource<Slot> Handed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
