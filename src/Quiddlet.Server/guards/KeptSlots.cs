namespace Quiddlet.Server.Guards;

/// <summary>Who waits for a slot kept for owners: signing in from a device of theirs, or only from a known address.</summary>
/// <param name="Address">The sending address, as the bounds count it.</param>
/// <param name="Member">The account signed in to, at that address.</param>
internal sealed record Claimant(bool FromDevice, string Address, string Member);

/// <summary>
/// Slots shared fairly among those who wait for them. A slot that comes free goes to each sending address in turn; at an
/// address, to a sign-in from a device before one from that address alone, which anyone there may send for the account; and
/// among those, to each account in turn. So no address, device or account that sends many at once holds the slots while
/// others wait: each waits at most for one sign-in of every other address that waits beside it. A device is no stronger a
/// claim across addresses, as anyone's own accounts hand them tokens as readily as they make an address known.
/// </summary>
internal sealed class KeptSlots(int count)
{
    private readonly Lock _lock = new();
    private readonly Turns<string, AtAddress> _waiting = new();
    private int _free = count;

    /// <returns>Whether a slot was had within the wait; if so, it is to be given back with <see cref="Release"/>.</returns>
    public async Task<bool> WaitAsync(Claimant claimant, int milliseconds)
    {
        var waiter = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        LinkedListNode<TaskCompletionSource> place;
        lock (_lock)
        {
            if (_free > 0)
            {
                _free--;
                return true;
            }

            if (milliseconds == 0)
                return false;

            place = _waiting.Of(claimant.Address).Tier(claimant.FromDevice).Of(claimant.Member).AddLast(waiter);
        }

        if (await Task.WhenAny(waiter.Task, Task.Delay(milliseconds)) == waiter.Task)
            return true;

        lock (_lock)
        {
            // Handed a slot just as the wait ended.
            if (waiter.Task.IsCompleted)
                return true;

            place.List!.Remove(place);
            Tidy(claimant.Address, claimant.FromDevice, claimant.Member);
            return false;
        }
    }

    public void Release()
    {
        lock (_lock)
        {
            if (_waiting.Next() is not { } address)
            {
                _free++;
                return;
            }

            var fromDevice = !address.Devices.IsEmpty;
            var members = address.Tier(fromDevice);
            var waiters = members.Next()!;
            var next = waiters.First!.Value;
            waiters.RemoveFirst();
            Tidy(_waiting.Last!, fromDevice, members.Last!);
            next.SetResult();
        }
    }

    private void Tidy(string address, bool fromDevice, string member) => _waiting.Tidy(address, waiting =>
    {
        waiting.Tier(fromDevice).Tidy(member, waiters => waiters.Count == 0);
        return waiting.Devices.IsEmpty && waiting.Accounts.IsEmpty;
    });

    /// <summary>Who waits at one address: from devices, and from the address alone, each account in turn.</summary>
    private sealed class AtAddress
    {
        public Turns<string, LinkedList<TaskCompletionSource>> Devices { get; } = new();

        public Turns<string, LinkedList<TaskCompletionSource>> Accounts { get; } = new();

        public Turns<string, LinkedList<TaskCompletionSource>> Tier(bool fromDevice) => fromDevice ? Devices : Accounts;
    }

    /// <summary>Keys that take turns: each that has something waiting is served once before any is served again.</summary>
    private sealed class Turns<TKey, TValue>
        where TKey : notnull
        where TValue : class, new()
    {
        private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> _nodes = [];
        private readonly LinkedList<(TKey Key, TValue Value)> _order = new();

        public bool IsEmpty => _order.Count == 0;

        /// <summary>The key served by the last <see cref="Next"/>.</summary>
        public TKey? Last { get; private set; }

        public TValue Of(TKey key)
        {
            if (!_nodes.TryGetValue(key, out var node))
                _nodes[key] = node = _order.AddLast((key, new TValue()));
            return node.Value.Value;
        }

        /// <summary>The value of the key whose turn it is; that key then goes to the back.</summary>
        public TValue? Next()
        {
            if (_order.First is not { } first)
                return null;

            _order.RemoveFirst();
            _order.AddLast(first);
            Last = first.Value.Key;
            return first.Value.Value;
        }

        /// <summary>Drops the key if nothing waits under it any more.</summary>
        public void Tidy(TKey key, Func<TValue, bool> empty)
        {
            if (_nodes.TryGetValue(key, out var node) && empty(node.Value.Value))
            {
                _order.Remove(node);
                _nodes.Remove(key);
            }
        }
    }
}
