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
/// <param name="Since">
/// When its device, or its account at its address, first signed in, in milliseconds of the server's clock; unused for a stranger.
/// </param>
/// <param name="Address">The sending address, as the bounds count it; null for none.</param>
/// <param name="Account">The account that a known sign-in is for: only such sign-ins are charged to an account's share.</param>
internal sealed record Claimant(Standing Standing, long Since, string? Address, string? Account)
{
    public static Claimant Stranger(string? address) => new(Standing.Stranger, 0, address, null);

    public bool IsKnown => Standing != Standing.Stranger;
}

/// <summary>A slot had, to be given back with <see cref="HashingSlots.Release"/> once the hash is done.</summary>
/// <param name="Kept">Whether it is one of the slots that only known sign-ins use.</param>
internal readonly record struct Slot(bool Kept);

/// <summary>
/// The one place that decides who hashes next. There are shared slots, which anyone may use, and kept ones, which only a sign-in
/// from a known device or a known address uses. No one waits while a slot that they may use stands free: one that comes free,
/// of either kind, goes at once to the first in line of those who may use it, and one who comes while such a slot is free
/// takes it. The line:
/// <list type="number">
/// <item>Within their shares before past them. An account's sign-ins from its devices and known addresses share
/// <c>accountShare</c> hashes a minute of the server's clock, however many devices it has, and all the sign-ins of one
/// sending address share <c>addressShare</c>, whichever accounts and devices they are for. A share spent refuses nobody:
/// it only sends them behind everyone within theirs, so that many tokens and many accounts can't multiply what one address or one
/// account gets while others wait.</item>
/// <item>Known before strangers.</item>
/// <item>Among the known, the one known longest first: by when its device, or its account at its address, first signed in, and
/// a device before an address on a tie. Each hash that its account had this minute counts as a minute less, so that owners
/// known about as long take turns, however often each comes back; one known for an hour or more before another still comes
/// first within its share. So an owner known from before the accounts, devices and addresses that crowd the slots never waits
/// behind them, however many they are: these can be made in any number, but not made old.</item>
/// <item>Then in the order that they came.</item>
/// </list>
/// </summary>
internal sealed class HashingSlots(int shared, int kept, TimeProvider clock, int accountShare, int addressShare)
{
    private readonly Lock _lock = new();
    private readonly List<Waiter> _waiting = [];
    private readonly Dictionary<string, int> _byAccount = [];
    private readonly Dictionary<string, int> _byAddress = [];
    private int _freeShared = shared;
    private int _freeKept = kept;
    private long _minute = long.MinValue;
    private long _arrivals;

    /// <param name="abandoned">Set when whoever asked no longer waits for the answer, such as a request that its client dropped.</param>
    /// <returns>The slot had within the wait, or null if none came free in time or the wait was abandoned first.</returns>
    public async Task<Slot?> WaitAsync(Claimant claimant, int milliseconds, CancellationToken abandoned = default)
    {
        Waiter waiter;
        lock (_lock)
        {
            if (TakeFree(claimant) is { } free)
            {
                Charge(claimant);
                return free;
            }

            if (milliseconds == 0 || abandoned.IsCancellationRequested)
                return null;

            waiter = new Waiter(claimant, _arrivals++);
            _waiting.Add(waiter);
        }

        // One given up leaves the line at once, so that no slot hashes for nobody while others wait.
        using var ends = CancellationTokenSource.CreateLinkedTokenSource(abandoned);
        ends.CancelAfter(milliseconds);
        if (await Task.WhenAny(waiter.Handed.Task, Task.Delay(Timeout.Infinite, ends.Token)) == waiter.Handed.Task)
            return await waiter.Handed.Task;

        lock (_lock)
        {
            // Handed a slot just as the wait ended: whoever asked is given it, and gives it back.
            if (waiter.Handed.Task.IsCompleted)
                return waiter.Handed.Task.Result;

            _waiting.Remove(waiter);
            return null;
        }
    }

    public void Release(Slot slot)
    {
        lock (_lock)
        {
            if (Next(slot.Kept) is not { } next)
            {
                if (slot.Kept)
                    _freeKept++;
                else
                    _freeShared++;
                return;
            }

            _waiting.Remove(next);
            Charge(next.Claimant);
            next.Handed.SetResult(slot);
        }
    }

    // A known sign-in takes a kept slot first, so that a shared one stays free for whoever else comes.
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

    /// <summary>The first in line of those who may use the slot.</summary>
    private Waiter? Next(bool kept)
    {
        MoveTo(Minute);
        Waiter? first = null;
        var firstPlace = default((bool, bool, long, Standing, long));
        foreach (var waiter in _waiting)
        {
            if (kept && !waiter.Claimant.IsKnown)
                continue;

            var place = PlaceOf(waiter);
            if (first is null || place.CompareTo(firstPlace) < 0)
                (first, firstPlace) = (waiter, place);
        }

        return first;
    }

    /// <summary>Where a waiter stands in line: the lesser comes first.</summary>
    private (bool PastShare, bool Stranger, long Since, Standing Standing, long Arrival) PlaceOf(Waiter waiter)
    {
        var claimant = waiter.Claimant;
        var pastShare = Spent(_byAccount, claimant.Account, accountShare) || Spent(_byAddress, claimant.Address, addressShare);
        var since = claimant.IsKnown ? claimant.Since + (HashedThisMinute(claimant.Account) * TimeSpan.MillisecondsPerMinute) : 0;
        return (pastShare, !claimant.IsKnown, since, claimant.Standing, waiter.Arrival);
    }

    private long HashedThisMinute(string? account) => account is null ? 0 : _byAccount.GetValueOrDefault(account);

    private static bool Spent(Dictionary<string, int> counts, string? key, int share) =>
        key is not null && counts.GetValueOrDefault(key) >= share;

    // The counts hold one minute's hashes, so they are as many as the slots can hash in a minute at the most.
    private void Charge(Claimant claimant)
    {
        MoveTo(Minute);
        if (claimant.IsKnown && claimant.Account is { } account)
            _byAccount[account] = _byAccount.GetValueOrDefault(account) + 1;
        if (claimant.Address is { } address)
            _byAddress[address] = _byAddress.GetValueOrDefault(address) + 1;
    }

    private long Minute => clock.GetUtcNow().UtcTicks / TimeSpan.TicksPerMinute;

    private void MoveTo(long minute)
    {
        if (minute == _minute)
            return;

        _minute = minute;
        _byAccount.Clear();
        _byAddress.Clear();
    }

    private sealed class Waiter(Claimant claimant, long arrival)
    {
        public Claimant Claimant { get; } = claimant;

        public long Arrival { get; } = arrival;

        public TaskCompletionSource<Slot> Handed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
