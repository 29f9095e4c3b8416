using Quiddlet.Server.Guards;

namespace Quiddlet.Server.Tests.Guards;

public class HashingSlotsTests
{
    private const long Day = 86_400_000;
    private const long Long = 1_000 * Day;

    [Fact]
    public async Task No_one_waits_while_a_slot_that_they_may_use_is_free_whichever_kind_comes_free()
    {
        var slots = new HashingSlots(shared: 1, kept: 1, new StillClock(), accountShare: 60, addressShare: 60);
        var first = await slots.WaitAsync(Owner("ann"), 0);
        var second = await slots.WaitAsync(Owner("bo"), 0);
        Assert.Equal([true, false], [first!.Value.Kept, second!.Value.Kept]);

        // An owner waiting while both are busy takes the shared one that comes free; a stranger can't take a kept one.
        var owner = slots.WaitAsync(Owner("cy"), 10_000);
        var stranger = slots.WaitAsync(Claimant.Stranger("203.0.113.9"), 10_000);
        slots.Release(second.Value);
        Assert.Equal(new Slot(Kept: false), await owner.WaitAsync(TimeSpan.FromSeconds(5)));
        slots.Release(first.Value);
        Assert.False(stranger.IsCompleted);
        Assert.Equal(new Slot(Kept: true), await slots.WaitAsync(Owner("di"), 0));

        slots.Release((await owner)!.Value);
        Assert.Equal(new Slot(Kept: false), await stranger.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.Null(await slots.WaitAsync(Claimant.Stranger("203.0.113.10"), 50));
    }

    [Fact]
    public async Task A_free_slot_goes_to_who_was_known_longest_then_a_device_before_an_address_then_strangers_in_the_order_they_came()
    {
        // In the order that they come: a crowd of new accounts' devices at addresses of their own, a stranger's sign-up, an
        // owner at an address known for long without a token, and an owner's device known for longer still.
        (string Name, Claimant Claimant)[] waiting =
        [
            ("sign-up", Claimant.Stranger("203.0.113.1")),
            ("new device 1", new(Standing.Device, Long, "2001:db8:1::/64", "new 1")),
            ("new device 2", new(Standing.Device, Long, "2001:db8:2::/64", "new 2")),
            ("another sign-up", Claimant.Stranger("203.0.113.2")),
            ("ann at her address", new(Standing.Address, Long - (2 * Day), "198.51.100.3", "ann")),
            ("bo's device", new(Standing.Device, Long - (3 * Day), "198.51.100.4", "bo")),
            ("cy's device", new(Standing.Device, Long - (2 * Day), "198.51.100.5", "cy")),
        ];
        Assert.Equal(
            ["bo's device", "cy's device", "ann at her address", "new device 1", "new device 2", "sign-up", "another sign-up"],
            await ServedAsync(new HashingSlots(shared: 1, kept: 0, new StillClock(), 60, 60), waiting));

        // Kept slots go only to the known, in the same order.
        Assert.Equal(
            ["bo's device", "cy's device", "ann at her address", "new device 1", "new device 2"],
            await ServedAsync(new HashingSlots(shared: 0, kept: 1, new StillClock(), 60, 60), waiting, strangersWait: false));
    }

    [Theory]
    [InlineData(1_000, "ann bo ann ann")]
    [InlineData(3_600_000, "ann ann ann bo")]
    public async Task Owners_known_about_as_long_take_turns_however_often_each_comes_back_and_one_known_far_longer_comes_first(long later, string served)
    {
        (string Name, Claimant Claimant)[] waiting =
        [
            ("ann", new(Standing.Device, 0, "198.51.100.1", "ann")),
            ("ann", new(Standing.Device, 0, "198.51.100.1", "ann")),
            ("ann", new(Standing.Device, 0, "198.51.100.1", "ann")),
            ("bo", new(Standing.Device, later, "198.51.100.2", "bo")),
        ];
        Assert.Equal(served, string.Join(' ', await ServedAsync(new HashingSlots(shared: 1, kept: 0, new StillClock(), 60, 60), waiting)));
    }

    [Fact]
    public async Task Many_devices_of_one_account_or_many_accounts_at_one_address_get_no_more_than_their_share_while_others_wait()
    {
        var clock = new StillClock();
        var slots = new HashingSlots(shared: 1, kept: 0, clock, accountShare: 2, addressShare: 3);
        const string Cafe = "203.0.113.1";

        // Five devices of one account, known for longer than anyone, spend the account's share of two...
        var waiting = Enumerable.Range(1, 5).Select(n => ($"token {n}", new Claimant(Standing.Device, n, "198.51.100.1", "many tokens")))

            // ...and four accounts of one address, known long too, the address's share of three.
            .Concat(Enumerable.Range(1, 4).Select(n => ($"café account {n}", new Claimant(Standing.Device, Day + n, Cafe, $"café {n}"))))
            .Append(("owner elsewhere", new Claimant(Standing.Device, Long, "198.51.100.2", "owner")))
            .Append(("sign-up", Claimant.Stranger("198.51.100.3")))
            .ToArray();
        Assert.Equal(
            ["token 1", "token 2", "café account 1", "café account 2", "café account 3", "owner elsewhere", "sign-up",
                "token 3", "token 4", "token 5", "café account 4"],
            await ServedAsync(slots, waiting));

        // A share is a minute's of the server's clock.
        clock.Now = clock.Now.AddMinutes(1);
        Assert.Equal(
            ["token 1", "token 2", "café account 1", "café account 2", "café account 3", "owner elsewhere", "sign-up",
                "token 3", "token 4", "token 5", "café account 4"],
            await ServedAsync(slots, waiting));
    }

    [Fact]
    public async Task A_wait_that_runs_out_or_is_abandoned_gives_up_its_place_and_the_slot_goes_to_the_next()
    {
        var slots = new HashingSlots(shared: 0, kept: 1, new StillClock(), 60, 60);
        var taken = (await slots.WaitAsync(Owner("x"), 0))!.Value;
        Assert.Null(await slots.WaitAsync(new(Standing.Device, 0, "203.0.113.1", "oldest"), 50));

        // A request that its client drops, known for longer than anyone, leaves the line at once and isn't handed the slot.
        using var dropped = new CancellationTokenSource();
        var abandoned = slots.WaitAsync(new(Standing.Device, 0, "203.0.113.2", "dropped"), 10_000, dropped.Token);
        await dropped.CancelAsync();
        Assert.Null(await abandoned.WaitAsync(TimeSpan.FromSeconds(5)));

        var next = slots.WaitAsync(Owner("ann"), 10_000);
        slots.Release(taken);
        slots.Release((await next.WaitAsync(TimeSpan.FromSeconds(5)))!.Value);
        Assert.NotNull(await slots.WaitAsync(Owner("bo"), 0));
    }

    [Fact]
    public async Task Waits_that_end_just_as_a_slot_is_handed_to_them_neither_lose_the_slot_nor_share_it()
    {
        var slots = new HashingSlots(shared: 2, kept: 1, new StillClock(), accountShare: 10, addressShare: 10);
        var (busy, busiest) = (0, 0);
        await Parallel.ForAsync(0, 3_000, new ParallelOptions { MaxDegreeOfParallelism = 24 }, async (n, _) =>
        {
            // Waits of a millisecond or two, some also dropped by their clients, so that many end as a slot comes free.
            using var dropped = new CancellationTokenSource(n % 3 == 0 ? 1 : Timeout.Infinite);
            var claimant = n % 2 == 0 ? Claimant.Stranger($"203.0.113.{n % 9}") : new Claimant(Standing.Device, n % 5, "198.51.100.1", $"account {n % 7}");
            if (await slots.WaitAsync(claimant, 1 + (n % 2), dropped.Token) is not { } slot)
                return;

            var now = Interlocked.Increment(ref busy);
            InterlockedMax(ref busiest, now);
            Thread.SpinWait(2_000);
            Interlocked.Decrement(ref busy);
            slots.Release(slot);
        });

        Assert.InRange(busiest, 1, 3);
        var all = new List<Slot?>();
        for (var n = 0; n < 4; n++)
            all.Add(await slots.WaitAsync(Owner($"after {n}"), 0));
        Assert.Equal([new Slot(Kept: true), new Slot(Kept: false), new Slot(Kept: false), null], all);

        static void InterlockedMax(ref int most, int value)
        {
            for (var seen = most; value > seen && Interlocked.CompareExchange(ref most, value, seen) != seen; seen = most)
            {
            }
        }
    }

    private static Claimant Owner(string account) => new(Standing.Device, Long, "198.51.100.9", account);

    /// <summary>
    /// Takes every slot, has each wait in the order given, then hands one slot on at a time until all were served. Strangers
    /// needn't wait when only kept slots are handed on.
    /// </summary>
    private static async Task<List<string>> ServedAsync(HashingSlots slots, (string Name, Claimant Claimant)[] waiting, bool strangersWait = true)
    {
        var taken = new List<Slot>();
        while (await slots.WaitAsync(Owner("taken"), 0) is { } slot)
            taken.Add(slot);

        var served = new List<string>();
        var handed = new List<Slot>();
        var waits = new List<Task>();
        foreach (var (name, claimant) in waiting.Where(waiter => strangersWait || waiter.Claimant.IsKnown))
        {
            // Each takes its place in line before the next comes: the wait joins the line before it first yields.
            var wait = slots.WaitAsync(claimant, 10_000);
            waits.Add(Record(wait, name));
        }

        async Task Record(Task<Slot?> wait, string name)
        {
            var slot = await wait;
            lock (served)
            {
                served.Add(name);
                handed.Add(slot!.Value);
            }
        }

        slots.Release(taken[0]);
        for (var count = 1; count <= waits.Count; count++)
        {
            Assert.True(SpinWait.SpinUntil(() => { lock (served) return served.Count >= count; }, TimeSpan.FromSeconds(5)));
            lock (served)
                slots.Release(handed[^1]);
        }

        await Task.WhenAll(waits);
        foreach (var slot in taken.Skip(1))
            slots.Release(slot);
        return served;
    }

    private sealed class StillClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 12, 30, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
