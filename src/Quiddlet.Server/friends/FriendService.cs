/*
 * Makes friends of two players through an invitation and lists the friends that a player has.
 * Invite writes a key for the inviter and packs it with their id into a code; Accept unpacks such
 * a code from another player, checks it against the stored key and stores the friendship. List
 * then reads what Accept stored.
 */
using Quiddlet.Server.Accounts;
using Quiddlet.Server.Guards;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Friends;

internal sealed class FriendService(Database database, Tokens tokens, Throttle throttle)
{
    private const string ApplicationProvider = "application";

    public InviteReply Invite(string userId)
    {
        using var invitation = throttle.Hold(throttle.Own(Bound.Invitations, userId));
        var key = database.Write(db => tokens.Invite(db, userId));
        // Not reached if the write throws, so a failed invitation isn't counted here.
        invitation.Count();
        return new(new InviteCode(userId, key).Encode());
    }

    public void Accept(string userId, string code)
    {
        // The key must belong to the very player that the code names, so a code with its UserId
        // swapped for another fails as an unreadable one does.
        if (InviteCode.Decode(code) is not { } invite || tokens.Find(TokenKind.Invite, invite.Key)?.UserId != invite.UserId)
            throw ApiException.BadRequest("That is not a valid invitation.");
        if (invite.UserId == userId)
            throw ApiException.BadRequest("You can't accept your own invitation.");

        // List looks up by user_id alone, so the pair is stored both ways: when A accepts B's
        // code, the rows are (A, B) and (B, A). A row that a constraint rejects is skipped rather
        // than failing the request.
        database.Write(db => db.Execute(
            "INSERT OR IGNORE INTO friends VALUES (@userId, @inviterId), (@inviterId, @userId)", new { userId, inviterId = invite.UserId }));
    }

    /// <summary>Only friends made in the game: other providers can't be asked from here.</summary>
    public FriendListReply List(string userId, FriendListRequest request)
    {
        // All is true of an empty list, so asking for no providers gives no friends; a null entry
        // counts as some other provider.
        if (request.Providers.All(provider => provider?.Name != ApplicationProvider))
            return new FriendListReply([]);

        var friends = database.Read(db => db.Query<(string Id, string Name)>(
            "SELECT id, name FROM friends JOIN players ON id = friend_id WHERE user_id = @userId ORDER BY name COLLATE NOCASE",
            new { userId }));
        return new([.. friends.Select(friend => new FriendReply(ApplicationProvider, friend.Id, friend.Name, PictureUrl: ""))]);
    }
}
