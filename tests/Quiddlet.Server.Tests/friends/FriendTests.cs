/*
 * Checks how friendships are made by invitation codes: one player asks for a code, another accepts
 * it, and both lists of friends are read back. A code is base64 over JSON that names the inviter,
 * which lets the tests take one apart and build forgeries from it.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Quiddlet.Server.Tests.Friends;

public class FriendTests
{
    [Fact]
    public async Task An_accepted_invitation_makes_both_friends_once()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var code = (await ann.PostPlatform("friends/invite")).Json.Text("Code");

        // At least one padding sign is required, or the replacements below would send the same
        // code three times.
        Assert.Matches("^[A-Za-z0-9]+=+$", code);
        Assert.Equal(ann.Id, JsonNode.Parse(Convert.FromBase64String(code))!.Text("userId"));
        // The padding arrives plain, percent-encoded once and encoded twice. Accepting again
        // succeeds too, but must not list the friend twice.
        foreach (var padding in new[] { "=", "%3D", "%253D" })
            (await bob.PostPlatform($"friends/accept/{code.Replace("=", padding)}")).Succeeded();

        Assert.Equal([(bob.Id, "bob")], await FriendsOf(ann));
        Assert.Equal([(ann.Id, "ann")], await FriendsOf(bob));
    }

    [Fact]
    public async Task Your_own_forged_and_garbled_codes_are_refused()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var own = (await bob.PostPlatform("friends/invite")).Json.Text("Code");
        var ownJson = Encoding.UTF8.GetString(Convert.FromBase64String(own));
        string[] forged = [ownJson.Replace(bob.Id, ann.Id), $$"""{"userId":"{{ann.Id}}"}""", "[]"];

        // Bob sends his own code with Ann's id put in, a bare id, JSON that is no object, his own
        // valid code and text that isn't base64.
        foreach (var code in forged.Select(json => Convert.ToBase64String(Encoding.UTF8.GetBytes(json))).Concat([own, "not-base64"]))
            Assert.Equal(400, (await bob.PostPlatform($"friends/accept/{code}")).Status);
        Assert.Empty(await FriendsOf(bob));
    }

    private static async Task<IEnumerable<(string, string)>> FriendsOf(TestPlayer player) =>
        (await player.PostPlatform("providers/friends", """{"providers":[{"name":"application","options":{}}]}""")).Json
        .Items("friends").Select(friend => (friend.Text("providerUserId"), friend.Text("name")));
}
