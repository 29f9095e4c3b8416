namespace Zandrel.Core.Deeplinks;

public interface IDeeplinkHandler
{
    DeeplinkActionBinding DeeplinkMatcher();
}

/// <param name="force">Whether the player asked for the link, as by opening its notification.</param>
/// <returns>Whether a screen is being opened.</returns>
public delegate bool DeeplinkAction(DeeplinkInfo info, bool force);

/// <param name="Uri">A link without its query, with scheme and host in lower case.</param>
public sealed record DeeplinkActionBinding(string Uri, DeeplinkAction Callback);
