/*
 * Plays through the life of a mission over HTTP: progress by events, completion, reward,
 * replacement and waiting. Which missions a player is given is not fixed, so Obtain first discards
 * until the wanted one is there, Send then reports events one by one, and StateOf reads the status
 * and progress back from the server. Missions are found by tier, as a replacement takes the place
 * of the old one in its tier.
 */
using System.Text.Json.Nodes;

namespace Quiddlet.Server.Tests.Missions;

public class MissionTests
{
    private static readonly object Solved = new { id = "word_sent", parameters = new { result = "win", is_image = "True" } };
    private static readonly object Missed = new { id = "word_sent", parameters = new { result = "lose" } };

    [Fact]
    public async Task A_completed_mission_pays_once_and_its_replacement_waits()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var claim = $"missions/{(await Obtain(ann, "BRONZE", "solve_riddles")).Text("userMissionProgress.id")}/reward";

        // Four wins count. The miss and the unknown event are accepted but change nothing, and
        // with 4 of 5 the reward is refused.
        await Send(ann, Solved, Solved, Solved, Solved, Missed, new { id = "unheard_of" });
        Assert.Equal(("ACTIVE", 4), await StateOf(ann, "BRONZE"));
        Assert.Equal(409, (await ann.Post(claim)).Status);

        // Six wins in all, but progress stops at the goal of 5.
        await Send(ann, Solved, Solved);
        Assert.Equal(("COMPLETE", 5), await StateOf(ann, "BRONZE"));
        Assert.Equal(404, (await bob.Post(claim)).Status);

        // Eight claims race for one reward. One must win, and its reply is the replacement
        // mission. The others get 409.
        var claims = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => ann.Post(claim)));
        var next = Assert.Single(claims, reply => reply.Status != 409).Json;
        // 500 coins to begin with plus a single reward of 40. A second payment would give 580.
        Assert.Equal(540, (await ann.Wallet()).Coins);
        Assert.Null(next.At("goal.resetProgressEvent"));

        // The replacement can be any of several missions, so the event to send is taken from the
        // mission itself. While it waits, the event is accepted but not counted.
        await Send(ann, next.At("goal.incrementProgressEvent")!);
        Assert.Equal(("WAITING", 0), await StateOf(ann, "BRONZE"));
        server.Advance(600);
        await Send(ann, next.At("goal.incrementProgressEvent")!);
        Assert.Equal(("ACTIVE", 1), await StateOf(ann, "BRONZE"));
    }

    [Fact]
    public async Task A_miss_resets_a_streak_until_it_is_complete_and_trinkets_are_paid_as_xp()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        var mission = await Obtain(ann, "SILVER", "answer_streak");

        // Three wins, a miss that sets progress back to 0, then one win, which leaves 1.
        await Send(ann, Solved, Solved, Solved, Missed, Solved);
        Assert.Equal(("ACTIVE", 1), await StateOf(ann, "SILVER"));
        // Three more wins reach the goal of 4, so the miss that follows comes too late to reset it
        // and the reward can be claimed.
        await Send(ann, Solved, Solved, Solved, Missed);
        (await ann.Post($"missions/{mission.Text("userMissionProgress.id")}/reward")).Succeeded();

        // The coins stay at 500: this reward shows in the level instead.
        Assert.Equal(((2, 0), (500, 20)), (await ann.Level(), await ann.Wallet()));
    }

    private static async Task<JsonNode> OfTier(TestPlayer player, string tier)
    {
        var missions = (await player.Get("missions")).Json.Items("missions");
        // Checked on each lookup, so a discard or claim that lost or added a mission fails here.
        Assert.Equal(3, missions.Count);
        return Assert.Single(missions, mission => (string?)mission.Items("tags")[0] == tier);
    }

    /// <summary>Discards until the wanted mission turns up.</summary>
    private static async Task<JsonNode> Obtain(TestPlayer player, string tier, string id)
    {
        var mission = await OfTier(player, tier);
        for (var discards = 0; mission.Text("id") != id; discards++)
        {
            // Stops a search that never meets the wanted mission, instead of looping forever.
            Assert.InRange(discards, 0, 100);
            var next = (await player.Post($"missions/{mission.Text("userMissionProgress.id")}/discard")).Json;
            // A discard must bring a different mission, otherwise the search could stay on the
            // same one.
            Assert.NotEqual(mission.Text("id"), next.Text("id"));
            mission = next;
        }

        return mission;
    }

    private static async Task<(string, int)> StateOf(TestPlayer player, string tier)
    {
        var progress = (await OfTier(player, tier)).At("userMissionProgress")!;
        return (progress.Text("status"), progress.Int("progress"));
    }

    /// <summary>
    /// Waits for each event before the next, because a streak depends on their order.
    /// </summary>
    private static async Task Send(TestPlayer player, params object[] events)
    {
        foreach (var happened in events)
            (await player.Post("missions/events", happened)).Succeeded();
    }
}
