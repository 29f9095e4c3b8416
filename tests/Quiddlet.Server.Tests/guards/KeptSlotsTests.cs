/*
 * Checks the order in which waiters get a slot that comes free. Each test makes a KeptSlots with a
 * single slot and takes it at once with a wait of 0, so that later callers have to queue. The
 * helper at the end then queues a list of claimants, releases the slot once for each and returns
 * their names in the order served.
 */
using Quiddlet.Server.Guards;

namespace Quiddlet.Server.Tests.Guards;

public class KeptSlotsTests
{
    [Fact]
    public async Task A_slot_that_comes_free_goes_to_each_address_in_turn_and_there_to_devices_first_then_to_each_account_in_turn()
    {
        var slots = new KeptSlots(1);
        Assert.True(await slots.WaitAsync(new(true, "taken", "x"), 0));

        // In the order that they come: an owner at a known address without a token, then one address sending a lot, then another.
        const string Busy = "203.0.113.1";
        (string Name, Claimant Claimant)[] waiting =
        [
            ("ann at her address", new(false, "198.51.100.3", "ann")),
            ("bo at a busy address alone", new(false, Busy, "bo")),
            ("bo's device", new(true, Busy, "bo")),
            ("bo's device again", new(true, Busy, "bo")),
            ("bo's device once more", new(true, Busy, "bo")),
            ("cy's device", new(true, Busy, "cy")),
            ("di's device elsewhere", new(true, "198.51.100.2", "di")),
        ];
        Assert.Equal(
            ["ann at her address", "bo's device", "di's device elsewhere", "cy's device", "bo's device again", "bo's device once more", "bo at a busy address alone"],
            await ServedAsync(slots, waiting));
    }

    [Fact]
    public async Task At_an_address_the_fresh_tokens_of_one_account_wait_as_that_account_however_many_it_is_handed()
    {
        var slots = new KeptSlots(1);
        Assert.True(await slots.WaitAsync(new(true, "taken", "x"), 0));

        // A neighbour in the owner's café with tokens of their own account, one from each of their sign-ins without one.
        const string Cafe = "203.0.113.1";
        var waiting = Enumerable.Range(1, 3)
            .Select(n => ("neighbour", new Signer(Cafe, "neighbour's account", AtKnownAddress: true, $"device {n}").Claimant!))
            .Append(("owner", new Signer(Cafe, "owner's account", AtKnownAddress: true, "owner's device").Claimant!))
            .ToArray();
        // Both owners sit at one address with devices, so only the accounts take turns: neighbour,
        // owner, then the neighbour's two tokens left over. Were each token its own turn, the
        // owner would come last.
        Assert.Equal(["neighbour", "owner", "neighbour", "neighbour"], await ServedAsync(slots, waiting));
    }

    [Fact]
    public async Task A_wait_that_runs_out_gives_up_its_place_and_the_slot_goes_to_the_next()
    {
        var slots = new KeptSlots(1);
        Assert.True(await slots.WaitAsync(new(true, "taken", "x"), 0));
        Assert.False(await slots.WaitAsync(new(true, "203.0.113.1", "device 1"), 50));

        // Not awaited yet, since the wait can only end after the Release below.
        var next = slots.WaitAsync(new(false, "198.51.100.3", "ann"), 10_000);
        slots.Release();
        Assert.True(await next);
        slots.Release();
        // Passes with a wait of 0 only if the wait that ran out left nothing queued under the same
        // claimant.
        Assert.True(await slots.WaitAsync(new(true, "203.0.113.1", "device 1"), 0));
    }

    /// <summary>Has each wait for the one slot, in the order given, and hands the slot on until all were served.</summary>
    private static async Task<List<string>> ServedAsync(KeptSlots slots, (string Name, Claimant Claimant)[] waiting)
    {
        // ToList starts the waits one after another, each running up to its first unfinished
        // await, so they queue in the order given.
        var served = new List<string>();
        var waits = waiting.Select(async waiter =>
        {
            Assert.True(await slots.WaitAsync(waiter.Claimant, 10_000));
            lock (served)
                served.Add(waiter.Name);
        }).ToList();

        for (var release = 0; release < waiting.Length; release++)
        {
            // Read before the release, so that the loop goes on only when this release has served
            // someone; otherwise two names could be added out of order.
            var count = served.Count;
            slots.Release();
            Assert.True(SpinWait.SpinUntil(() => served.Count > count, TimeSpan.FromSeconds(5)));
        }

        await Task.WhenAll(waits);
        return served;
    }
}
