using Zandrel.Friends.Domain;

namespace Zandrel.Core.Friends;

/// <summary>The device's way of passing a text on to another program.</summary>
public interface IShareSheet
{
    bool Share(string text);
}

public sealed class ShareFriendService(IShareSheet shareSheet) : IShareFriendService
{
    public IObservable<bool> Share(string text) => CreateObservable.FromFunction(() => shareSheet.Share(text));
}
