/*
 * Builds the HTTP handler that WebSender uses when it is given none. Its proxy wrapper forwards to
 * HttpClient.DefaultProxy but answers for loopback hosts itself.
 */
using System.Net;

namespace Quiddlet.Engine;

public static class NetworkHandler
{
    /// <summary>The real network: no cookies, and the system's proxy for every host but this machine.</summary>
    public static HttpMessageHandler Create() => new SocketsHttpHandler
    {
        UseCookies = false,
        MaxAutomaticRedirections = 5,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        Proxy = new RemoteOnlyProxy(),
    };

    private sealed class RemoteOnlyProxy : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
