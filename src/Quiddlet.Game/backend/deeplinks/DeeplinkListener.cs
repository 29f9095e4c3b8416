/*
 * Passes links from the platform to the deep link service, unforced. Empty links, and those that
 * arrive before Initialize, are dropped.
 */
namespace Zandrel.Core.Deeplinks;

public abstract class DeeplinkListener : Component, IDeeplinkListener
{
    private IDeeplinkService? _deeplinkService;

    public void Initialize(IDeeplinkService deeplinkService) => _deeplinkService = deeplinkService;

    public void OnDeeplinkReceived(string? deeplinkUri)
    {
        if (!string.IsNullOrEmpty(deeplinkUri)) _deeplinkService?.ExecuteActionFor(deeplinkUri, force: false);
    }
}
