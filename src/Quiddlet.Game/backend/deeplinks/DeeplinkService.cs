/*
 * Routes a deep link to the action registered for its address. Handlers register at construction
 * or later, and a second one for the same address throws.
 */
namespace Zandrel.Core.Deeplinks;

public sealed class DeeplinkService : IDeeplinkService
{
    private readonly Dictionary<string, DeeplinkAction> _actions = [];

    public DeeplinkService(params IDeeplinkHandler[] handlers) => Array.ForEach(handlers, Register);

    public bool Contains(string uri) => _actions.ContainsKey(uri);

    public void Register(IDeeplinkHandler handler)
    {
        var (uri, action) = handler.DeeplinkMatcher();
        if (!_actions.TryAdd(uri, action)) throw new UriAlreadyExistsException(uri);
    }

    public bool ExecuteActionFor(string deeplink, bool force)
    {
        var info = new DeeplinkInfo(deeplink);
        return _actions.TryGetValue(info.StrippedUri(), out var action) && action(info, force);
    }
}
