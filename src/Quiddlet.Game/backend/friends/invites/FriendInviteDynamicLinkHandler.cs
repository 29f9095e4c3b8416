using System.Text.RegularExpressions;

namespace Zandrel.Core.Friends;

/// <summary>Picks the invitations out of the links that the game is opened with.</summary>
/// <param name="dynamicLink">The form of an invite link; its scheme, host and path are what a received link has to have.</param>
public sealed partial class FriendInviteDynamicLinkHandler(string dynamicLink, IInviteCodeHandler inviteCodeHandler, IDynamicLinks dynamicLinks)
{
    private const UriComponents Address = UriComponents.Scheme | UriComponents.Host | UriComponents.Path;

    private readonly Uri _inviteAddress = new(dynamicLink);

    [GeneratedRegex(@"[?&](\w[\w.]*)=([^?&]+)")]
    private static partial Regex QueryPair { get; }

    /// <summary>Starts listening. The loading jobs run again after a restart, and a link must still be handled once.</summary>
    public IObservable<Unit> Execute() => CreateObservable.FromAction(() =>
    {
        dynamicLinks.LinkReceived -= OnLinkReceived;
        dynamicLinks.LinkReceived += OnLinkReceived;
    });

    private void OnLinkReceived(Uri link)
    {
        if (Uri.Compare(link, _inviteAddress, Address, UriFormat.UriEscaped, StringComparison.Ordinal) != 0) return;

        var query = new Dictionary<string, string>();
        var isUnambiguous = QueryPair.Matches(link.Query).All(pair => query.TryAdd(pair.Groups[1].Value, pair.Groups[2].Value));
        if (isUnambiguous && query.TryGetValue("invitationId", out var inviteId)) inviteCodeHandler.HandleInvitationReceived(inviteId);
    }
}
