namespace Zandrel.Core.Deeplinks;

public interface IDeeplinkService
{
    /// <exception cref="UriAlreadyExistsException">Another handler has that link.</exception>
    void Register(IDeeplinkHandler handler);

    /// <inheritdoc cref="DeeplinkAction"/>
    bool ExecuteActionFor(string deeplink, bool force);
}

public sealed class UriAlreadyExistsException(string uri) : Exception($"Uri: {uri} already exist");
