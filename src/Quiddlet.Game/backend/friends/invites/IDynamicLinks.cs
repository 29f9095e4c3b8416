namespace Zandrel.Core.Friends;

/// <summary>The service that makes links which open the game, and delivers those that the player follows.</summary>
public interface IDynamicLinks
{
    event Action<Uri>? LinkReceived;

    Uri GetLongLink(DynamicLinkComponents components);

    /// <summary>Answers once, with null when no short link could be had.</summary>
    void GetShortLink(Uri longLink, Action<Uri?> onDone);
}

/// <param name="Link">What the game receives when the link is followed.</param>
/// <param name="ApplicationId">With <paramref name="AppStoreId"/>, leads someone without the game to its store page.</param>
public sealed record DynamicLinkComponents(Uri Link, string Domain, string ApplicationId, string AppStoreId);
