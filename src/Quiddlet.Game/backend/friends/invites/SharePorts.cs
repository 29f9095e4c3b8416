namespace Zandrel.Friends.Domain;

public interface IShareMessageService
{
    /// <summary>Yields the link once and stays open.</summary>
    IObservable<string> GetInviteLink(string code);
}

public interface IInviteFriendMessageService
{
    IObservable<string> GetPlayTogetherMessage(string inviteLink);
}

public interface IShareFriendService
{
    /// <summary>Yields whether the text could be handed over.</summary>
    IObservable<bool> Share(string text);
}
