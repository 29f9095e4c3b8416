/*
 * Grid cells for a friend made in the game and for a past opponent, both of which hold the
 * opponent's id from the start.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Friends.Domain;

namespace Zandrel.Presentation.Modules.Friends;

public sealed class ApplicationFriendOpponentSelectionAvatarView(OpponentCell cell, Friend friend) : OpponentSelectionAvatarView(cell)
{
    public override IObservable<string> GetOpponentId() => Observable.Return(friend.ProviderUserId);

    public override Maybe<OpponentType> GetOpponentType() => Maybe.Some(OpponentType.friend);

    protected override void ShowOpponent() => ShowFriend(friend);
}

/// <summary>
/// Keeps the base's absent opponent type, and its name comes from a profile, so the cell can be on
/// screen before it has one.
/// </summary>
public sealed class RematchOpponentSelectionAvatarView(OpponentCell cell, string opponentId, IProfiles profiles) : OpponentSelectionAvatarView(cell)
{
    public override IObservable<string> GetOpponentId() => Observable.Return(opponentId);

    protected override void ShowOpponent() => ShowProfile(profiles, opponentId);
}
