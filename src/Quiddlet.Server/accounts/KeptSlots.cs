namespace Quiddlet.Server.Accounts;

/// <summary>Who waits for a slot kept for owners: signing in from a device of theirs, or only from a known address.</summary>
/// <param name="Address">The sending address, as the bounds count it.</param>
/// <param name="Member">The device, or else the account, at that address.</param>
internal sealed record Claimant(bool FromDevice, string Address, string Member);

/// <summary>
/// Slots shared fairly among those who wait for them. A slot that comes free goes to a sign-in from a device before one from
/// a known address alone; among those, to each sending address in turn, and at an address to each device or account in turn.
/// So no address, device or account that sends many at once holds the slots while others wait: each waits at most for one
/// sign-in of every other that waits beside it.
/// </summary>
internal sealed class KeptSlots(int count)
{
    private readonly Lock _lock = new();
    private readonly Turns<string, Turns<string, LinkedList<TaskCompletionSource>>>[] _waiting = [new(), new()];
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

            place = _waiting[claimant.FromDevice ? 0 : 1].Of(claimant.Address).Of(claimant.Member).AddLast(waiter);
        }

        if (await Task.WhenAny(waiter.Task, Task.Delay(milliseconds)) == waiter.Task)
            return true;

        lock (_lock)
        {
            // Handed a slot just as the wait ended.
            if (waiter.Task.IsCompleted)
                return true;

            var queue = place.List!;
            queue.Remove(place);
            Tidy(_waiting[claimant.FromDevice ? 0 : 1], claimant.Address, claimant.Member);
            return false;
        }
    }

    public void Release()
    {
        lock (_lock)
        {
            foreach (var tier in _waiting)
            {
                if (tier.Next()?.Next() is not { } waiters)
                    continue;

                var next = waiters.First!.Value;
                waiters.RemoveFirst();
                Tidy(tier, tier.Last!, tier.Of(tier.Last!).Last!);
                next.SetResult();
                return;
            }

            _free++;
        }
    }

    private static void Tidy(Turns<string, Turns<string, LinkedList<TaskCompletionSource>>> tier, string address, string member) =>
        tier.Tidy(address, members =>
        {
            members.Tidy(member, waiters => waiters.Count == 0);
            return members.IsEmpty;
        });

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
