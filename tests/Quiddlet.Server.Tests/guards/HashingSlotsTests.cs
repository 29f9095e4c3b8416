using Quiddlet.Server.Guards;

namespace Quiddlet.Server.Tests.Guards;

public class HashingSlotsTests
{
    private const string Cafe = "203.0.113.50";

    [Fact]
    public async Task No_one_waits_while_a_slot_that_they_may_use_is_free_whichever_kind_comes_free()
    {
        var slots = new HashingSlots(shared: 1, kept: 1, new StillClock());
        var first = await slots.WaitAsync(Owner("ann"), 0);
        var second = await slots.WaitAsync(Owner("bo"), 0);
        Assert.Equal([true, false], [first!.Value.Kept, second!.Value.Kept]);

        // A stranger can't take a kept slot that comes free, though it hashed less lately than the owners; an owner waiting takes it.
        var stranger = slots.WaitAsync(Claimant.Stranger("203.0.113.9", "someone"), 10_000);
        var owner = slots.WaitAsync(Owner("cy"), 10_000);
        slots.Release(first!.Value);
        Assert.Equal(new Slot(Kept: true), await owner.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.False(stranger.IsCompleted);

        // An owner waiting while both are busy takes the shared one that comes free, once it is next.
        slots.Release(second!.Value);
        Assert.Equal(new Slot(Kept: false), await stranger.WaitAsync(TimeSpan.FromSeconds(5)));
        var another = slots.WaitAsync(Owner("di"), 10_000);
        slots.Release((await stranger)!.Value);
        Assert.Equal(new Slot(Kept: false), await another.WaitAsync(TimeSpan.FromSeconds(5)));

        slots.Release((await owner)!.Value);
        Assert.Equal(new Slot(Kept: true), await slots.WaitAsync(Owner("ei"), 0));
        Assert.Null(await slots.WaitAsync(Claimant.Stranger("203.0.113.10", "someone"), 50));
    }

    [Fact]
    public async Task Networks_take_turns_then_accounts_within_them_and_within_an_account_its_device_comes_first()
    {
        // In the order that they come: a crowd's accounts from four /64s of one /48, and one from another /48 of the same
        // provider's /32; at the café, a neighbour's two devices of one account, a stranger guessing Ann's password and Ann's own
        // device; and a sign-up elsewhere.
        (string Name, Claimant Claimant)[] waiting =
        [
            ("crowd 1", new(Standing.Device, "2001:db8:aa:1::/64", "crowd 1")),
            ("crowd 2", new(Standing.Device, "2001:db8:aa:2::/64", "crowd 2")),
            ("crowd 3", new(Standing.Device, "2001:db8:aa:3::/64", "crowd 3")),
            ("crowd 4", new(Standing.Device, "2001:db8:aa:4::/64", "crowd 4")),
            ("another /48", new(Standing.Device, "2001:db8:bb:1::/64", "another")),
            ("neighbour", new(Standing.Device, Cafe, "neighbour")),
            ("neighbour again", new(Standing.Device, Cafe, "neighbour")),
            ("guess at ann", Claimant.Stranger(Cafe, "ann")),
            ("ann's device", new(Standing.Device, Cafe, "ann")),
            ("sign-up", Claimant.Stranger("198.51.100.3", "new email someone@example.org")),
        ];
        // None of them hashed yet, so the networks, addresses and accounts that asked for fewer slots go first on the tie: the
        // café before the crowd's /32, the other /48 before the crowd's, Ann's account as soon as the neighbour's has had a turn.
        Assert.Equal(
            ["neighbour", "another /48", "sign-up", "ann's device", "crowd 1", "neighbour again", "crowd 2", "guess at ann", "crowd 3", "crowd 4"],
            await ServedAsync(new HashingSlots(shared: 1, kept: 0, new StillClock()), waiting));

        // Kept slots go only to the known, in turns the same way.
        Assert.Equal(
            ["ann's device", "another /48", "neighbour", "crowd 1", "neighbour again", "crowd 2", "crowd 3", "crowd 4"],
            await ServedAsync(new HashingSlots(shared: 0, kept: 1, new StillClock()), waiting, strangersWait: false));
    }

    [Fact]
    public async Task One_who_comes_back_again_and_again_takes_turns_with_those_who_wait_all_along_by_what_each_hashed_lately()
    {
        var slots = new HashingSlots(shared: 1, kept: 0, new StillClock());
        var slot = (await slots.WaitAsync(Owner("x"), 0))!.Value;
        var waits = new Dictionary<string, Task<Slot?>>();
        for (var n = 0; n < 8; n++)
            waits[$"crowd {n}"] = slots.WaitAsync(new(Standing.Device, $"2001:db8:aa:{n}::/64", $"crowd {n}"), 10_000);

        // Hands the slot on, to the one waiter who can have it.
        async Task<string> HandOn()
        {
            slots.Release(slot);
            var handed = await Task.WhenAny(waits.Values).WaitAsync(TimeSpan.FromSeconds(5));
            var name = waits.Single(pair => pair.Value == handed).Key;
            waits.Remove(name);
            slot = (await handed)!.Value;
            return name;
        }

        // The owner comes back as soon as each sign-in is done; the crowd's accounts, all of one /48, wait all along. They take
        // turns: on a tie of what each hashed, the one whose last hash was longest ago goes first.
        var served = new List<string>();
        for (var round = 0; round < 3; round++)
        {
            waits["owner"] = slots.WaitAsync(Owner("owner"), 10_000);
            served.AddRange([await HandOn(), await HandOn()]);
        }

        Assert.Equal(["crowd 0", "owner", "crowd 1", "owner", "crowd 2", "owner"], served);

        // Away while the crowd has three turns, and back with two devices at once: the owner, who hashed less lately, has two.
        served = [await HandOn(), await HandOn(), await HandOn()];
        (waits["owner"], waits["owner again"]) = (slots.WaitAsync(Owner("owner"), 10_000), slots.WaitAsync(Owner("owner"), 10_000));
        for (var n = 0; n < 4; n++)
            served.Add(await HandOn());
        Assert.Equal(["crowd 3", "crowd 4", "crowd 5", "owner", "owner again", "crowd 6", "crowd 7"], served);

        slots.Release(slot);
        Assert.Equal(0, slots.Queues);
    }

    [Fact]
    public async Task Kept_slots_that_a_known_crowd_has_had_put_no_newcomer_behind_the_strangers_turns_on_the_shared_ones()
    {
        // One shared slot and one kept, each handed on as soon as it is had: a known crowd at one address, and three stranger
        // networks, all waiting all along.
        var slots = new HashingSlots(shared: 1, kept: 1, new StillClock());
        var (kept, shared) = ((await slots.WaitAsync(Owner("x"), 0))!.Value, (await slots.WaitAsync(Owner("y"), 0))!.Value);
        using var end = new CancellationTokenSource();
        var waits = new List<Task<Slot?>>();
        for (var n = 0; n < 300; n++)
        {
            waits.Add(slots.WaitAsync(new(Standing.Device, "198.51.100.1", $"crowd {n}"), 60_000, end.Token));
            for (var network = 1; network <= 3; network++)
                waits.Add(slots.WaitAsync(Claimant.Stranger($"203.{network}.113.1", $"guess {n}"), 60_000, end.Token));
        }

        // The crowd has the kept slot each time and its turns on the shared one; then a new player comes just after a kept turn.
        for (var round = 0; round < 200; round++)
        {
            slots.Release(kept);
            slots.Release(shared);
        }

        slots.Release(kept);
        var newcomer = slots.WaitAsync(Claimant.Stranger("192.0.2.1", "new email newcomer@example.org"), 60_000, end.Token);

        // It never hashed, so it has the next shared turn, before the three strangers' and the crowd's: whoever is handed a slot
        // is handed it as the slot is released.
        slots.Release(shared);
        Assert.Equal(new Slot(Kept: false), await newcomer.WaitAsync(TimeSpan.FromSeconds(5)));
        await end.CancelAsync();
        await Task.WhenAll(waits);
    }

    [Fact]
    public async Task Who_hashed_least_in_the_last_minute_goes_first_whichever_networks_a_crowd_spreads_over_and_what_they_hashed_fades()
    {
        var clock = new SettableClock();
        var slots = new HashingSlots(shared: 1, kept: 0, clock);
        var owner = new Claimant(Standing.Device, "198.51.100.7", "owner");
        slots.Release((await slots.WaitAsync(owner, 0))!.Value);
        clock.Advance(TimeSpan.FromHours(1));

        // A crowd that signed in a minute before, and again since: each address in a /16 of its own, and 40 addresses of one /24.
        (string Name, Claimant Claimant)[] crowd =
        [
            .. Enumerable.Range(1, 40).Select(n => ($"/16 {n}", new Claimant(Standing.Device, $"10.{n}.0.1", $"crowd {n}"))),
            .. Enumerable.Range(1, 40).Select(n => ($"/24 {n}", new Claimant(Standing.Device, $"203.0.113.{n}", $"neighbour {n}"))),
        ];
        foreach (var (_, claimant) in crowd)
            slots.Release((await slots.WaitAsync(claimant, 0))!.Value);
        clock.Advance(TimeSpan.FromMinutes(1));
        foreach (var (_, claimant) in crowd)
            slots.Release((await slots.WaitAsync(claimant, 0))!.Value);

        // It waits all along, and an owner who signed in once an hour before and a new player come after it: both hash first. Then
        // the crowd's /16s, each of which hashed less than the /24, and the /24's addresses in turn.
        clock.Advance(TimeSpan.FromSeconds(1));
        (string, Claimant)[] waiting =
        [
            .. crowd,
            ("owner", owner),
            ("new player", Claimant.SignUp("192.0.2.1", Quiddlet.Server.Accounts.Identity.ForEmail("new@example.org"))),
        ];
        var served = await ServedAsync(slots, waiting);
        Assert.Equal(["new player", "owner"], served[..2].Order());
        Assert.All(served[2..42], name => Assert.StartsWith("/16", name, StringComparison.Ordinal));
        Assert.Equal(40, served.Skip(42).Distinct().Count());

        // What was hashed fades: ten minutes on, the /24 that hashed 80 times back then comes before an address that hashed once just now.
        clock.Advance(TimeSpan.FromMinutes(10));
        slots.Release((await slots.WaitAsync(Claimant.Stranger("192.0.2.1", "just now"), 0))!.Value);
        Assert.Equal(
            ["/24", "just now"],
            await ServedAsync(slots, [("just now", Claimant.Stranger("192.0.2.1", "just now")), ("/24", crowd[^1].Claimant)]));
    }

    [Fact]
    public async Task What_the_slots_remember_is_bounded_and_a_flood_of_new_addresses_makes_them_forget_the_least_and_not_the_busiest()
    {
        var slots = new HashingSlots(shared: 1, kept: 0, new StillClock());
        var busy = Claimant.Stranger("198.51.100.1", "busy");
        for (var n = 0; n < 100; n++)
            slots.Release((await slots.WaitAsync(busy, 0))!.Value);

        // Each a new account from a new address in a /16 of its own: five names to remember each.
        for (var n = 0; n < 40_000; n++)
            slots.Release((await slots.WaitAsync(Claimant.Stranger($"10.{n >> 8}.{n & 255}.1", $"flood {n}"), 0))!.Value);
        Assert.InRange(slots.Remembered, 1, RecentHashes.DefaultCapacity);

        Assert.Equal(["new", "busy"], await ServedAsync(slots, [("busy", busy), ("new", Claimant.Stranger("192.0.2.1", "new"))]));
    }

    [Fact]
    public async Task A_wait_that_runs_out_or_is_abandoned_gives_up_its_place_and_the_slot_goes_to_the_next()
    {
        var slots = new HashingSlots(shared: 0, kept: 1, new StillClock());
        var taken = (await slots.WaitAsync(Owner("x"), 0))!.Value;
        Assert.Null(await slots.WaitAsync(new(Standing.Device, "203.0.113.1", "first"), 50));

        // A request that its client drops, first in line, leaves it at once and isn't handed the slot.
        using var dropped = new CancellationTokenSource();
        var abandoned = slots.WaitAsync(new(Standing.Device, "203.0.113.2", "dropped"), 10_000, dropped.Token);
        await dropped.CancelAsync();
        Assert.Null(await abandoned.WaitAsync(TimeSpan.FromSeconds(5)));

        var next = slots.WaitAsync(Owner("ann"), 10_000);
        slots.Release(taken);
        taken = (await next.WaitAsync(TimeSpan.FromSeconds(5)))!.Value;

        // One handed the slot just as its client drops the request hands it on to the next, and hashes for nobody.
        using var droppedAsHanded = new CancellationTokenSource();
        var (handed, after) = (slots.WaitAsync(Owner("cy"), 10_000, droppedAsHanded.Token), slots.WaitAsync(Owner("di"), 10_000));
        slots.Release(taken);
        await droppedAsHanded.CancelAsync();
        Assert.Null(await handed.WaitAsync(TimeSpan.FromSeconds(5)));
        slots.Release((await after.WaitAsync(TimeSpan.FromSeconds(5)))!.Value);
        Assert.NotNull(await slots.WaitAsync(Owner("bo"), 0));
    }

    [Fact]
    public async Task Waits_that_end_just_as_a_slot_is_handed_to_them_neither_lose_the_slot_nor_share_it()
    {
        var slots = new HashingSlots(shared: 2, kept: 1, new StillClock());
        var (busy, busiest) = (0, 0);
        await Parallel.ForAsync(0, 3_000, new ParallelOptions { MaxDegreeOfParallelism = 24 }, async (n, _) =>
        {
            // Waits of a millisecond or two, some also dropped by their clients, so that many end as a slot comes free.
            using var dropped = new CancellationTokenSource(n % 3 == 0 ? 1 : Timeout.Infinite);
            var claimant = n % 2 == 0 ? Claimant.Stranger($"203.0.113.{n % 9}", $"account {n % 5}") : new Claimant(Standing.Device, $"198.51.100.{n % 3}", $"account {n % 7}");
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
        Assert.Equal(0, slots.Queues);

        static void InterlockedMax(ref int most, int value)
        {
            for (var seen = most; value > seen && Interlocked.CompareExchange(ref most, value, seen) != seen; seen = most)
            {
            }
        }
    }

    private static Claimant Owner(string account) => new(Standing.Device, "198.51.100.9", account);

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

    private sealed class SettableClock : TimeProvider
    {
        private DateTimeOffset _now = new(2030, 1, 1, 12, 30, 0, TimeSpan.Zero);

        public void Advance(TimeSpan by) => _now += by;

        public override DateTimeOffset GetUtcNow() => _now;
    }

    private sealed class StillClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2030, 1, 1, 12, 30, 0, TimeSpan.Zero);
    }
}
