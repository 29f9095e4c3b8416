using Zandrel.Core.Authorization;
using Zandrel.Web.Client;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.WebClient;

/// <summary>Adds the bearer token and the game's headers to a request that doesn't have them yet.</summary>
public sealed class WebClientRequestProxy(GetAccessToken getAccessToken) : IRequestProxy
{
    public IObservable<IHttpWebRequest> Proxy(IHttpWebRequest request) => CreateObservable.FromFunction(() =>
    {
        foreach (var (name, value) in GameHeaders.Client().Prepend((GameHeaders.Authorization, GameHeaders.Bearer(getAccessToken.Execute()))))
        {
            if (!request.GetHeaders().ContainsKey(name)) request.PutHeaders(name, value);
        }

        return request;
    });
}
