/*
 * Checks who gets a slot from KeptSlots when several are waiting. Each test makes a single slot
 * and takes it at once with a wait of 0, so that later callers must queue until Release is called.
 * One test follows the order of service, the other a wait that runs out.
 */
using Quiddlet.Server.Accounts;

namespace Quiddlet.Server.Tests.Accounts;

public class KeptSlotsTests
{
    [Fact]
    public async Task A_slot_that_comes_free_goes_to_devices_first_then_to_each_address_in_turn_and_at_an_address_to_each_device_in_turn()
    {
        var slots = new KeptSlots(1);
        Assert.True(await slots.WaitAsync(new(true, "taken", "x"), 0));

        // In the order that they come: a known address without a device, then one address sending a lot, then another.
        (string Name, Claimant Claimant)[] waiting =
        [
            ("known address", new(false, "198.51.100.3", "ann")),
            ("a's first device", new(true, "203.0.113.1", "device 1")),
            ("a's first device again", new(true, "203.0.113.1", "device 1")),
            ("a's first device once more", new(true, "203.0.113.1", "device 1")),
            ("a's second device", new(true, "203.0.113.1", "device 2")),
            ("b's device", new(true, "198.51.100.2", "device 3")),
        ];
        var served = new List<string>();
        // Select is lazy, so ToList is what starts the waits, one by one in the order of the
        // array.
        var waits = waiting.Select(async waiter =>
        {
            Assert.True(await slots.WaitAsync(waiter.Claimant, 10_000));
            lock (served)
                served.Add(waiter.Name);
        }).ToList();

        for (var release = 0; release < waiting.Length; release++)
        {
            // The next release waits until this one has been recorded, or the order in the list
            // could differ from the order of service.
            var count = served.Count;
            slots.Release();
            Assert.True(SpinWait.SpinUntil(() => served.Count > count, TimeSpan.FromSeconds(5)));
        }

        await Task.WhenAll(waits);
        // Address a and address b take turns, then a's second device goes before the first
        // device's repeats. The known address came first but has no device, so it is last.
        Assert.Equal(
            ["a's first device", "b's device", "a's second device", "a's first device again", "a's first device once more", "known address"],
            served);
    }

    [Fact]
    public async Task A_wait_that_runs_out_gives_up_its_place_and_the_slot_goes_to_the_next()
    {
        var slots = new KeptSlots(1);
        Assert.True(await slots.WaitAsync(new(true, "taken", "x"), 0));
        Assert.False(await slots.WaitAsync(new(true, "203.0.113.1", "device 1"), 50));

        var next = slots.WaitAsync(new(false, "198.51.100.3", "ann"), 10_000);
        slots.Release();
        Assert.True(await next);
        slots.Release();
        // A wait of 0 succeeds only if the slot is free, so the abandoned wait did not take it.
        Assert.True(await slots.WaitAsync(new(true, "203.0.113.1", "device 1"), 0));
    }
}
