using Cartridge.Core.Domain.Matches;
using Zandrel.Core.Friends;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Friends.Domain;

namespace Zandrel.Presentation.Modules.Friends;

public sealed class MyTurnOpponentSelectionAvatarView(OpponentCell cell, ITurnBasedMatch match, IProfiles profiles) : OpponentSelectionAvatarView(cell)
{
    private string _profileName = "";

    private string OpponentId => match.OpponentId.OrElse("");

    public override IObservable<string> GetOpponentId() => Observable.Return(OpponentId);

    public override string GetMatchId() => match.Id;

    public override string GetOpponentName() => _profileName;

    protected override void ShowOpponent()
    {
        Cell.MyTurnLabel.SetActive(true);
        ShowProfile(profiles, OpponentId, name => _profileName = name);
    }
}

public sealed class FacebookFriendOpponentSelectionAvatarView(OpponentCell cell, Friend friend, IQdxGetFriendUserId getFriendUserId)
    : OpponentSelectionAvatarView(cell)
{
    public override IObservable<string> GetOpponentId() => getFriendUserId.Invoke(friend);

    public override Maybe<OpponentType> GetOpponentType() => Maybe.Some(OpponentType.facebook_friend);

    protected override void ShowOpponent()
    {
        Cell.FacebookFrame.SetActive(true);
        ShowFriend(friend);
    }
}

public sealed class ApplicationFriendOpponentSelectionAvatarView(OpponentCell cell, Friend friend) : OpponentSelectionAvatarView(cell)
{
    public override IObservable<string> GetOpponentId() => Observable.Return(friend.ProviderUserId);

    public override Maybe<OpponentType> GetOpponentType() => Maybe.Some(OpponentType.friend);

    protected override void ShowOpponent() => ShowFriend(friend);
}

public sealed class RematchOpponentSelectionAvatarView(OpponentCell cell, string opponentId, IProfiles profiles) : OpponentSelectionAvatarView(cell)
{
    public override IObservable<string> GetOpponentId() => Observable.Return(opponentId);

    protected override void ShowOpponent() => ShowProfile(profiles, opponentId, name => Cell.Name.Text = name);
}
